/*
 * Plays a shoot-out as a chain of delayed callbacks, one kick per frame. Act pauses play and begin
 * finds the kick; then FixDealBall, handleDealBall, Stride, Kick, Arrived and handleResult follow,
 * each started by the mask, movement or wait before it. GoOnToNextKick closes the chain by moving
 * the clock on and releasing play. The steps share staged, kicker and shot, so a kick has to
 * finish before another begins. SettleKick books the current kick from outside the chain when the
 * match is ended early.
 */
namespace Vantor.Client.Match;

/// <summary>The shoot-out: its opening panels, one staged kick per frame at red's goal, and the winners' celebration.</summary>
sealed class MSHandlePenaltyShootout : MSHandleBase
{
    const float MaskSeconds = 0.5f;
    const float StandSeconds = 2;
    const float StrideSeconds = 0.3f;
    const float ReactionSeconds = 1;
    const float CelebrationSeconds = 9.1f;

    // The steps of a kick, made once: the kicks come one at a time, each after the last one's result, and read the
    // kick being staged from the fields below.
    readonly Action showTakers;
    readonly Action takersShown;
    readonly Action fixDealBall;
    readonly Action dealBall;
    readonly Action stride;
    readonly Action kick;
    readonly Action arrived;
    readonly Action result;
    readonly Action nextKick;
    readonly Action coverCelebration;
    readonly Action celebrated;
    readonly Delay celebration;

    /// <summary>
    /// Set by the first frame handled, so that the opening runs once and later frames go straight
    /// to their kick.
    /// </summary>
    bool isEnter;
    Battle.MatchState staged = null!;

    // The frames whose kick has been taken, and whose result is on the board.
    Battle.MatchState? kicked;
    Battle.MatchState? boarded;
    PlayerPVPBase kicker = null!;
    Battle.Shoot shot = null!;

    public MSHandlePenaltyShootout(MatchPlayback playback)
        : base(playback, FrameType.PenaltyShootout)
    {
        (showTakers, takersShown, fixDealBall, dealBall, stride, kick, arrived, result, nextKick) = (
            ShowTakers,
            TakersShown,
            FixDealBall,
            handleDealBall,
            Stride,
            Kick,
            Arrived,
            handleResult,
            GoOnToNextKick
        );
        (coverCelebration, celebrated, celebration) = (CoverCelebration, Celebrated, new(playback));
    }

    GatePVP Goal => Playback.team_red.gate;

    Vector3 Spot => Goal.PenaltyPos.Flat();

    Vector3 Direction => GeneralUtils.GetHorizontalDir(Spot, Goal.CenterPos);

    protected override void Act(Battle.MatchState frame)
    {
        Playback.pause();

        // His entry has put the next taker on the penalty spot, where the last one still stands.
        var entries = frame.PlayerStates;
        // The base class applies the frame's entries before it calls Act, so this overrides the
        // positions they have just set.
        for (int i = 0; i < entries.Count; i++)
            Playback.GetBPlayerWithID(entries[i].Id)?.Put(Vector3.Zero, false);
        Playback.curMatchStage = enMatchStage.点球大战;
        Playback.Ui.CloseMinMap();
        if (!isEnter)
        {
            isEnter = true;
            ball.owner = null;
            Playback.Ui.HideBottom();
            // An empty board means that the shoot-out is only starting, so its panels come first.
            // With two red kicks and one blue on it the sum is 3, and the stage is taken at once.
            if (Playback.penaltyShootoutResult_teamRed.Count + Playback.penaltyShootoutResult_teamBlue.Count == 0)
            {
                // Kept for TakersShown, which begins this frame once the event and the takers'
                // panel are done.
                staged = frame;
                Playback.ShowEvent(enMatchEvent.match_PenaltyShootout, showTakers);
                return;
            }
            TakeTheStage();
        }
        begin(frame);
        Playback.ShowEvent(enMatchEvent.match_PenaltyShootout_step);
    }

    void ShowTakers() => Playback.Ui.ShowPenaltyShootoutInfo(takersShown);

    void TakersShown()
    {
        // The match can be ended while the panels are up, and then no kick may be staged. The
        // later steps check IsOver for the same reason.
        if (Playback.IsOver)
            return;
        TakeTheStage();
        begin(staged);
    }

    void TakeTheStage()
    {
        LineUp();
        Playback.BeginShootoutView();
    }

    void LineUp()
    {
        Playback.pause_popupEvent();
        Playback.team_red.OnPenaltyShootout();
        Playback.team_blue.OnPenaltyShootout();
    }

    void begin(Battle.MatchState frame)
    {
        if (TakerOf(frame) is not { } entry || Playback.GetBPlayerWithID(entry.Id) is not { } taker)
        {
            Log.Warning($"Kick {frame.PenaltyRound} of the shoot-out has no taker.");
            // Play has been paused by Act, so a frame without a taker still has to go on, or the
            // match would stand still.
            GoOnToNextKick();
            return;
        }
        (staged, kicker, shot) = (frame, taker, entry.Action.Shoot);
        // The mask covers the jump of ball and players to their places in fixDealBall; dealBall
        // then starts the run-up.
        Playback.Ui.ShowMaskDelay(MaskSeconds, MaskSeconds, StandSeconds, fixDealBall, dealBall, null);
    }

    static Battle.PlayerState? TakerOf(Battle.MatchState frame)
    {
        var entries = frame.PlayerStates;
        for (int i = 0; i < entries.Count; i++)
        {
            // The taker is the first entry that carries a shot; the other entries are passed over.
            if (entries[i].Action.Shoot != null)
                return entries[i];
        }
        return null;
    }

    void FixDealBall()
    {
        if (Playback.IsOver)
            return;
        ball.owner = null;
        ball.Stop();
        ball.Put(Spot);
        // Arranges both whole teams, so it comes before the kicker and the keeper are given their
        // own places.
        LineUp();
        RunUp.StandAt(kicker, Spot, Direction, Goal.CenterPos);
        if (kicker.oppoTeam.keeper is { } keeper)
        {
            keeper.Put(Goal.CenterPos, false);
            keeper.NowRotateTarget(Spot);
            keeper.PlayAnimation("def_idle");
        }
        Playback.Ui.ShowPenaltyShootout();
    }

    void handleDealBall()
    {
        if (!Playback.IsOver)
            RunUp.StepBack(kicker, Spot, Direction, RunUp.PenaltySidestep, stride);
    }

    void Stride()
    {
        if (!Playback.IsOver)
            RunUp.Stride(kicker, Spot, Goal.CenterPos, StrideSeconds, kick);
    }

    /// <summary>
    /// Gives the kick of the current frame its goal, its mark on the board and its line in the log, as the match is
    /// ended before its result.
    /// </summary>
    public void SettleKick()
    {
        // Leaves a kick alone that handleResult has already put on the board, so calling this
        // twice adds nothing.
        if (Playback.curMatchState is not { Type: FrameType.PenaltyShootout } frame || frame == boarded)
            return;
        if (TakerOf(frame) is not { } entry || Playback.GetBPlayerWithID(entry.Id) is not { } taker)
            return;
        var kick = entry.Action.Shoot;
        // Ended during the run-up, the frame is not yet kicked and a goal is added here. Ended
        // with the ball in flight, Kick has already marked the frame, so only the board and the
        // log are filled in.
        if (frame != kicked && kick.IsScored())
            Playback.Score.Kept(taker.myTeam.TeamSide);
        Playback.AddKickToBoard(taker, kick);
        Playback.Record(frame.Time, SummaryType.PenaltyShootout, taker.player!, kick.IsScored());
        (kicked, boarded) = (frame, frame);
    }

    void Kick()
    {
        // Marked before the shot starts, so that SettleKick can tell a kick under way from one not
        // yet taken.
        kicked = staged;
        // A shot of unknown outcome is not acted out, but still goes on to its result, as the
        // chain would otherwise stop here.
        if (shot.Outcome().IsKnown())
            PenaltyShootoutHandle.HandleShoot(kicker, shot, staged, arrived);
        else
            Arrived();
    }

    void Arrived() => Playback.wait(ReactionSeconds, result);

    void handleResult()
    {
        // Once the match is over SettleKick may have booked this kick, and going on would put it
        // on the board and in the log twice.
        if (Playback.IsOver)
            return;
        boarded = staged;
        Playback.AddKickToBoard(kicker, shot);
        Playback.Record(Playback.FrameTime, SummaryType.PenaltyShootout, kicker.player!, shot.IsScored());
        Playback.Ui.RefreshPenaltyShootout();
        ball.owner = null;
        ball.FreeFall();

        var keeper = kicker.oppoTeam.keeper;
        // A goal makes the kicker the winner, anything else the keeper. The keeper may be null, so
        // either of the two can be missing.
        var (winner, loser) = shot.IsScored() ? (kicker, keeper) : (keeper, kicker);
        loser?.PlayAnimation("lose");
        // If the last kick is missed and there is no keeper, nobody can celebrate, and it goes on
        // after the wait like any other kick.
        if (shot.PenaltyShootoutEnd && winner != null)
        {
            handlePenaltyShootoutEnd(winner);
            return;
        }
        winner?.myTeam.playGoalAni(winner);
        Playback.wait(ReactionSeconds, nextKick);
    }

    void handlePenaltyShootoutEnd(PlayerPVPBase hero)
    {
        Playback.ShootPlayer = hero;
        hero.myTeam.OnHandleGoal(true, true);
        Playback.FollowShootoutHero(true);
        // The prepared delay is used if it is free; otherwise a new tween is made, so that the
        // celebration still comes to an end.
        if (celebration.IsFree)
            celebration.Go(CelebrationSeconds).OnComplete(coverCelebration);
        else
            Tween.After(Playback, CelebrationSeconds, coverCelebration);
    }

    /// <summary>
    /// The view leaves the hero in Celebrated, behind the mask, so that the cut is not seen.
    /// </summary>
    void CoverCelebration() => Playback.Ui.ShowMask(MaskSeconds, celebrated, null);

    void Celebrated()
    {
        Playback.FollowShootoutHero(false);
        GoOnToNextKick();
    }

    // Without a next frame the clock stays, and that frame is played when it comes.
    void GoOnToNextKick()
    {
        Playback.curPenaltyShootoutStep++;
        if (Playback.nextMatchState is { } next)
            Playback.SetClock(next.Time);
        // Released last, when the clock already stands at the next frame.
        ReleasePlay();
    }
}
