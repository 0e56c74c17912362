/*
 * Frames that are passed over instead of acted out still have to leave the stage, score, cards,
 * injuries, setups and substitutions right. handleMatchStateList drops those behind the clock, and
 * the skip to the final whistle empties the whole queue; both send each frame through
 * handleThrowState, which works on match state and the log without showing the changes.
 * AbandonSequence clears a running sequence before the pitch is placed, and StartWithoutCountdown
 * resumes play afterwards.
 */
namespace Vantor.Client.Match;

// Joining a running match: the frames behind the clock are not acted out, but their lasting effects are kept.
partial class MatchController
{
    const int YellowCard = 1;
    const int RedCard = 2;

    /// <summary>Skips the queued frames up to the last one at or before <paramref name="time"/>, which stays.</summary>
    public void handleMatchStateList(long time)
    {
        if (time == 0)
            return;
        // Counting stops at the first later frame, so the queue must be in time order. With frames
        // at 10, 20 and 30 and a time of 25, two count and only the first is dropped; with none or
        // one, nothing is.
        int behind = matchStateList.TakeWhile(frame => frame.Time <= time).Count();
        for (int skipped = 1; skipped < behind; skipped++)
            handleThrowState(matchStateList.Dequeue());
    }

    /// <summary>Plays on from the frame at which the pitch has just been placed.</summary>
    public void StartWithoutCountdown()
    {
        // Settled first, because TakeSide and the check for the shoot-out below read the stage.
        if (curMatchStage == enMatchStage.开场前倒计时)
            curMatchStage = tempStage;
        if (isInBreakView)
            forceEndHalfTime();
        TakeSide(curMatchStage);
        SwitchMusic(EnMusic.ambient);
        if (curMatchStage != enMatchStage.点球大战)
            ui.ShowPlay();
        NextState();
    }

    /// <summary>Drops the sequence that is holding play, before the pitch is placed anew.</summary>
    public void AbandonSequence()
    {
        ui.CloseMask();
        pause_popupEvent();
        CancelWait();
        (IsMatchStatePause, IsGoal) = (false, false);
        Score.Landed();
    }

    void handleThrowState(Battle.MatchState frame)
    {
        // A skipped half-time frame leads straight into the second half, where MSHandleHaltTime
        // would have entered the interval.
        if (frame.Type == FrameType.HaltTime)
            (curMatchStage, secondHalfStartTime) = (enMatchStage.下半场, frame.Time);
        else if (frame.Type == FrameType.ExtraTime)
            (curMatchStage, extraTimeStartTime) = (enMatchStage.加时赛上半场, frame.Time);
        else if (frame.Type == FrameType.ExtraTimeSecondHalf)
            curMatchStage = enMatchStage.加时赛下半场;

        foreach (var entry in frame.PlayerStates)
        {
            if (GetPlayer(entry.Id) is { } player)
                KeepEffects(frame.Time, entry, player);
        }
        handleSetup(frame, false);
        handleSubstitutionBoards(frame, false);
    }

    void KeepEffects(long time, Battle.PlayerState entry, Battle.Player player)
    {
        // Zero leaves the player's last condition standing.
        if (entry.Condition != 0)
            player.Condition = entry.Condition;
        switch (entry.Action)
        {
            case { Type: ActionType.Shoot, Shoot: var shot }:
                KeepShot(time, shot, player);
                break;
            case { Type: ActionType.Tackling, Tackling.CardType: YellowCard }:
                player.YellowCards++;
                Record(time, SummaryType.YellowCard, player);
                break;
            // A red card is only logged here; the player leaves the pitch through the SentOff
            // action.
            case { Type: ActionType.Tackling, Tackling.CardType: RedCard }:
                Record(time, SummaryType.RedCard, player);
                break;
            case { Type: ActionType.Injured, Injured: { } injury }:
                player.Injury = injury.Type == 0 ? 1 : MajorInjury;
                Record(time, injury.Type == 0 ? SummaryType.MinorInjury : SummaryType.MajorInjury, player);
                break;
            case { Type: ActionType.SentOff } when GetBPlayerWithID(player.Id) is { } actor:
                HandlePlayerSendOff(actor, true);
                break;
        }
    }

    void KeepShot(long time, Battle.Shoot shot, Battle.Player player)
    {
        bool scored = shot.IsScored();
        if (scored)
            Score.Kept(GetPlayerTeamSide(player.Id));

        // A penalty is logged even when missed, with its result, while a missed shot from play
        // leaves no entry.
        if (shot.PenaltyShootout)
            Record(time, SummaryType.PenaltyShootout, player, scored);
        else if (shot.PenaltyKick)
            Record(time, SummaryType.PenaltyKick, player, scored);
        else if (scored)
            Record(time, SummaryType.Goal, player);
    }
}
