namespace Vantor.Client.Match;

/// <summary>The shoot-out: its opening panels, one staged kick per frame at red's goal, and the winners' celebration.</summary>
sealed class MSHandlePenaltyShootout(MatchPlayback playback) : MSHandleBase(playback, FrameType.PenaltyShootout)
{
    const float MaskSeconds = 0.5f;
    const float StandSeconds = 2;
    const float StrideSeconds = 0.3f;
    const float ReactionSeconds = 1;
    const float CelebrationSeconds = 9.1f;

    bool isEnter;

    GatePVP Goal => Playback.team_red.gate;

    Vector3 Spot => Goal.PenaltyPos.Flat();

    Vector3 Direction => GeneralUtils.GetHorizontalDir(Spot, Goal.CenterPos);

    protected override void Act(Battle.MatchState frame)
    {
        Playback.pause();

        // His entry has put the next taker on the penalty spot, where the last one still stands.
        foreach (var entry in frame.PlayerStates)
            Playback.GetBPlayerWithID(entry.Id)?.Put(Vector3.Zero, false);
        Playback.curMatchStage = enMatchStage.点球大战;
        Playback.Ui.CloseMinMap();
        if (!isEnter)
        {
            isEnter = true;
            ball.owner = null;
            Playback.Ui.HideBottom();
            if (Playback.penaltyShootoutResult_teamRed.Count + Playback.penaltyShootoutResult_teamBlue.Count == 0)
            {
                Playback.ShowEvent(enMatchEvent.match_PenaltyShootout, () => ShowTakers(frame));
                return;
            }
            TakeTheStage();
        }
        begin(frame);
        Playback.ShowEvent(enMatchEvent.match_PenaltyShootout_step);
    }

    void ShowTakers(Battle.MatchState frame) =>
        Playback.Ui.ShowPenaltyShootoutInfo(() =>
        {
            if (Playback.IsOver)
                return;
            TakeTheStage();
            begin(frame);
        });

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
        var entry = frame.PlayerStates.FirstOrDefault(entry => entry.Action.Shoot != null);
        if (entry is null || Playback.GetBPlayerWithID(entry.Id) is not { } kicker)
        {
            Log.Warning($"Kick {frame.PenaltyRound} of the shoot-out has no taker.");
            GoOnToNextKick();
            return;
        }
        Playback.Ui.ShowMaskDelay(
            MaskSeconds,
            MaskSeconds,
            StandSeconds,
            () => FixDealBall(kicker),
            () => handleDealBall(kicker, entry.Action.Shoot, frame),
            null
        );
    }

    void FixDealBall(PlayerPVPBase kicker)
    {
        if (Playback.IsOver)
            return;
        ball.owner = null;
        ball.Stop();
        ball.Put(Spot);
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

    void handleDealBall(PlayerPVPBase kicker, Battle.Shoot shot, Battle.MatchState frame)
    {
        if (!Playback.IsOver)
            RunUp.StepBack(kicker, Spot, Direction, RunUp.PenaltySidestep, Stride);

        void Stride()
        {
            if (!Playback.IsOver)
                RunUp.Stride(kicker, Spot, Goal.CenterPos, StrideSeconds, Kick);
        }

        void Kick()
        {
            if (Enum.IsDefined(shot.Outcome()))
                PenaltyShootoutHandle.HandleShoot(kicker, shot, frame, Arrived);
            else
                Arrived();
        }

        void Arrived() => Playback.wait(ReactionSeconds, () => handleResult(kicker, shot));
    }

    void handleResult(PlayerPVPBase kicker, Battle.Shoot shot)
    {
        if (Playback.IsOver)
            return;
        Playback.AddKickToBoard(kicker, shot);
        Playback.Record(Playback.FrameTime, SummaryType.PenaltyShootout, kicker.player!, shot.IsScored());
        Playback.Ui.RefreshPenaltyShootout();
        ball.owner = null;
        ball.FreeFall();

        var keeper = kicker.oppoTeam.keeper;
        var (winner, loser) = shot.IsScored() ? (kicker, keeper) : (keeper, kicker);
        loser?.PlayAnimation("lose");
        if (shot.PenaltyShootoutEnd && winner != null)
        {
            handlePenaltyShootoutEnd(winner);
            return;
        }
        winner?.myTeam.playGoalAni(winner);
        Playback.wait(ReactionSeconds, GoOnToNextKick);
    }

    void handlePenaltyShootoutEnd(PlayerPVPBase hero)
    {
        Playback.ShootPlayer = hero;
        hero.myTeam.OnHandleGoal(true, true);
        Playback.FollowShootoutHero(true);
        Tween.After(Playback, CelebrationSeconds, () => Playback.Ui.ShowMask(MaskSeconds, Finish, null));

        void Finish()
        {
            Playback.FollowShootoutHero(false);
            GoOnToNextKick();
        }
    }

    // Without a next frame the clock stays, and that frame is played when it comes.
    void GoOnToNextKick()
    {
        Playback.curPenaltyShootoutStep++;
        if (Playback.nextMatchState is { } next)
            Playback.SetClock(next.Time);
        ReleasePlay();
    }
}
