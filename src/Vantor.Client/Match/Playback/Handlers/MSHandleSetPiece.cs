namespace Vantor.Client.Match;

/// <summary>The seconds of a set piece's mask: before it covers, while it is black, and after it has cleared.</summary>
readonly record struct SetPieceMask(float StartDelay, float Time, float EndHold);

/// <summary>A restart: the pitch is set up behind the mask, the taker runs up, and play goes on into the kick.</summary>
abstract class MSHandleSetPiece : MSHandleBase
{
    const float ReplayHoldSeconds = 1.5f;
    const float StrideSeconds = 0.5f;

    // Play resumes a moment before the taker reaches the ball, so that the kick's own frame meets his foot.
    const float ReleaseSeconds = 0.4f;

    /// <summary>The referee has announced a foul already, and may have sent somebody off.</summary>
    bool FollowsFoul => MatchStateType is FrameType.FreeKick or FrameType.PenaltyKick;

    readonly ActionType mark;
    readonly enMatchEvent banner;
    readonly SetPieceMask mask;

    // The steps, made with the handler: a match has dozens of set pieces.
    readonly Action setUp;
    readonly Action take;
    readonly Action announce;
    readonly Action stride;
    readonly Action release;
    PlayerPVPBase? strider;
    Vector3 strideSpot;
    Vector3 strideFacing;

    protected MSHandleSetPiece(
        MatchPlayback playback,
        FrameType type,
        ActionType mark,
        enMatchEvent banner,
        SetPieceMask mask
    )
        : base(playback, type)
    {
        (this.mark, this.banner, this.mask) = (mark, banner, mask);
        (setUp, take, announce, stride, release) = (SetUp, Take, Announce, Stride, ReleasePlay);
    }

    protected virtual bool IsMaskedInReplay => false;

    protected Vector3 Spot => ball.Node.Position.Flat();

    public override void handlePlaceKick()
    {
        if (Playback.IsReplay && !IsMaskedInReplay)
        {
            SetUp();
            Playback.wait(ReplayHoldSeconds, take);
            Announce();
        }
        else
            Playback.Ui.ShowMaskDelay(
                mask.Time,
                mask.StartDelay,
                mask.EndHold,
                setUp,
                take,
                FollowsFoul ? null : announce
            );
    }

    /// <summary>The way the taker runs at the ball.</summary>
    protected virtual Vector3 Direction(PlayerPVPBase taker) => GeneralUtils.GetHorizontalDir(Spot, Facing(taker));

    /// <summary>What the taker looks at while he stands at the ball.</summary>
    protected virtual Vector3 Facing(PlayerPVPBase taker) => taker.oppoGate.CenterPos;

    /// <summary>How far along x his run-up starts beside the line of the kick.</summary>
    protected virtual float Sidestep => 0;

    /// <summary>Places the taker.</summary>
    protected virtual void FixDealBall(PlayerPVPBase taker) =>
        RunUp.StandAt(taker, Spot, Direction(taker), Facing(taker));

    /// <summary>Plays the run-up and releases play.</summary>
    protected virtual void handleDealBall(PlayerPVPBase taker)
    {
        FixDealBall(taker);
        (strider, strideSpot, strideFacing) = (taker, Spot, Facing(taker));
        RunUp.StepBack(taker, strideSpot, Direction(taker), Sidestep, stride);
    }

    void Stride()
    {
        if (!Playback.IsOver && strider is not null)
            RunUp.Stride(strider, strideSpot, strideFacing, StrideSeconds, null);
        Playback.wait(ReleaseSeconds, release);
    }

    void SetUp()
    {
        Playback.NextState();
        if (Playback.getPlayerOnState(mark) is { } taker)
            FixDealBall(taker);
        if (FollowsFoul)
            Playback.MoveOutSendOffPlayer();
        Playback.SnapCamera();
    }

    void Announce()
    {
        if (!Playback.IsOver)
            Playback.ShowEvent(banner);
    }

    void Take()
    {
        if (Playback.getPlayerOnState(mark) is { } taker)
            handleDealBall(taker);
        else
            ReleasePlay();
    }
}
