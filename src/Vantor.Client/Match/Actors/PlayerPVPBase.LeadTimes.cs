using System.Runtime.CompilerServices;
using static Vantor.Client.Core.PlayerArtConfig;

namespace Vantor.Client.Match;

/// <summary>A clip, and how many milliseconds after its start it meets the ball.</summary>
public readonly record struct Windup(string Clip, int Lead);

// Starting kicks, headers and slides ahead of their frames, so that foot and ball meet when the frame says.
partial class PlayerPVPBase
{
    const float LongestThrow = 20;
    const float LowestHeadedPass = 1.5f;
    const float LowestVolley = 1;
    const float HeadHeight = 2;
    const float DuelJumpHeight = 0.5f;
    const int DuelJumpLead = 150;
    const uint BackflipShotAction = 300;

    static readonly Windup ShortKick = new(kick_near, 200);
    static readonly Windup LongKick = new(kick_far, 166);
    static readonly Windup JumpingHeader = new(shoot_head, 100);
    static readonly Windup StandingHeader = new(shoot_head, 200);
    static readonly Windup DivingHeader = new(head2, 175);
    static readonly Windup Shot = new(shoot, 150);
    static readonly Windup Backflip = new(backflipshoot, 400);
    static readonly Windup Slide = new(slide, 330);
    static readonly Windup KeeperThrow = new(@throw, 200);
    static readonly Windup KeeperKick = new(def_bigkick, 300);

    // No kick, header, throw or slide starts sooner than this before its frame.
    static readonly int LongestLead = new[]
    {
        ShortKick,
        LongKick,
        JumpingHeader,
        StandingHeader,
        DivingHeader,
        Shot,
        Backflip,
        KeeperThrow,
        KeeperKick,
        Slide,
    }.Max(windup => windup.Lead);

    // Said outright, so that the windups are made with the first footballer, as the match is built, and not in the
    // frame where a footballer first looks at what he has to do.
    static PlayerPVPBase() { }

    readonly Queue<PlayerActionSt> actionList = new(32);
    readonly Queue<PlayerActionSt> actionList_jump = new(32);

    float IncomingHeight => ball.moveTargetPos.Y;

    /// <summary>How a keeper who holds the ball plays this pass.</summary>
    public static Windup KeeperRelease(Battle.Pass pass) =>
        GeneralUtils.GetHorizontalDis(pass.BallState.Pos.ToVector3(), pass.BallState.TargetPos.ToVector3())
        < LongestThrow
            ? KeeperThrow
            : KeeperKick;

    /// <summary>The kick that suits a pass from where he stands.</summary>
    public Windup PreHandlePass(Battle.Pass pass) =>
        GeneralUtils.GetHorizontalDis(Node.Position, pass.BallState.TargetPos.ToVector3()) > BallPVP.LongBall
            ? LongKick
            : ShortKick;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void UpdateAct()
    {
        var playback = Playback;
        if (
            nextState is null
            || !playback.IsInPlay
            || playback.curMatchState?.Type is not (FrameType.Running or FrameType.InjuryTime)
        )
            return;
        long now = playback.GetMatchTime_long();
        if (actionList_jump.TryPeek(out var duel) && (IsPast(duel) || PrepareDuel(duel.action, duel.time - now)))
            actionList_jump.Dequeue();
        if (IsAnimationing_SlidingTackle() || IsIsAnimationing_pass() || IsIsAnimationing_shoot())
            return;
        // A pass, a shot or a slide further off than the longest windup waits unasked. A tackle without a slide
        // needs nothing, and leaves the queue as soon as it is asked: the one behind it lies further off still.
        if (
            actionList.TryPeek(out var next)
            && (IsPast(next) || (next.time - now <= LongestLead && Prepare(next.action, next.time - now)))
        )
            actionList.Dequeue();
    }

    bool IsPast(PlayerActionSt pending) => Playback.FrameTime >= pending.time;

    // Each of these is true once the action needs nothing more, and false to be asked again in the next frame.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    bool Prepare(Battle.Action action, long lead) =>
        action.Type switch
        {
            ActionType.Pass => isKeeper ? PrepareRelease(action.Pass, lead) : PreparePass(action.Pass, lead),
            ActionType.Shoot => !isKeeper && PrepareShot(action.Shoot, lead),
            _ => !isKeeper && PrepareTackle(action.Tackling, lead),
        };

    bool PrepareDuel(Battle.Action action, long lead)
    {
        if (lead > DuelJumpLead)
            return false;
        if (action is { Type: ActionType.DefendCross } or { ReceiveCross.Mode: 0 } && !isPlanJump && !isSprintHead)
        {
            RotateTarget(oppoGate.CenterPos);
            PlayAnimation(shoot_head);
            Jump(DuelJumpHeight);
        }
        return true;
    }

    bool PrepareRelease(Battle.Pass pass, long lead) => ball.owner == this && WindUp(KeeperRelease(pass), lead);

    bool PreparePass(Battle.Pass pass, long lead)
    {
        var windup =
            isPlanJump ? JumpingHeader
            : IncomingHeight >= LowestHeadedPass ? StandingHeader
            : PreHandlePass(pass);
        if (!WindUp(windup, lead))
            return false;
        RotateTarget(pass.BallState.TargetPos.ToVector3());
        if (IncomingHeight > HeadHeight)
            Jump(IncomingHeight - HeadHeight);
        return true;
    }

    bool PrepareShot(Battle.Shoot shot, long lead)
    {
        var windup = ChooseShot();
        if (lead > windup.Lead)
            return false;
        if (shot.BallState?.TargetPos is { } aim)
            RotateTarget(aim.ToVector3());
        PlayAnimation(windup.Clip, endSprintHeader);
        if (IncomingHeight >= HeadHeight && !isSprintHead)
            Jump(IncomingHeight - HeadHeight);
        return true;
    }

    Windup ChooseShot() =>
        isSprintHead ? DivingHeader
        : isPlanJump ? JumpingHeader
        : ball.owner is not null || IncomingHeight < LowestVolley ? Shot
        : IncomingHeight < HeadHeight && player!.SpecialActions.Contains(BackflipShotAction) ? Backflip
        : JumpingHeader;

    bool PrepareTackle(Battle.Tackling tackle, long lead)
    {
        if (tackle.SlidingTackle && lead > Slide.Lead)
            return false;
        if (tackle.SlidingTackle)
            PlayAnimation(Slide.Clip, runOnIfMoving);
        return true;
    }

    bool WindUp(Windup windup, long lead)
    {
        if (lead > windup.Lead || IsAnimationing(windup.Clip))
            return false;
        PlayAnimation(windup.Clip);
        return true;
    }

    void EndSprintHeader() => isSprintHead = false;

    void RunOnIfMoving()
    {
        if (playerState is ActionType.Dribble or ActionType.Dribble2 or ActionType.Move or ActionType.Move2)
            PlayAnimation(run);
    }
}
