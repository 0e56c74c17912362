namespace Vantor.Client.Match;

// Skipping to the final whistle: the frames still to come are not acted out, but they count.
partial class MatchController
{
    bool isSkipping;

    /// <summary>
    /// Ends the match at once, with the score, the log and the shoot-out's board as the server's last frame leaves
    /// them. Frames that have not come yet are asked for first, while play stands.
    /// </summary>
    public void SkipToEnd(Action? ended = null)
    {
        if (IsOver || isSkipping)
            return;
        isSkipping = true;
        pause();
        if (Feed is { HasFinalFrame: false } feed)
        {
            ui.ShowWait(false);
            feed.RequestRemainingFrames(Finish);
        }
        else
            Finish();

        void Finish()
        {
            ui.CloseWaitingPanels();
            TakeInRemainingFrames();
            curMatchStage = enMatchStage.结束;
            end();
            ended?.Invoke();
        }
    }

    // What is in flight is settled, and each queued frame leaves its effects as it would for a late joiner.
    void TakeInRemainingFrames()
    {
        keptShot?.Land();
        matchStateHandle.SettleKick();
        Score.Landed();
        bool kicksTaken = curMatchStage == enMatchStage.点球大战;
        while (matchStateList.TryDequeue(out var frame))
        {
            handleThrowState(frame);
            if (frame.Type != FrameType.PenaltyShootout)
                continue;
            PutKicksOnBoard(frame);
            kicksTaken = true;
        }
        if (kicksTaken)
            ui.RefreshPenaltyShootout();
    }

    void PutKicksOnBoard(Battle.MatchState frame)
    {
        foreach (var entry in frame.PlayerStates)
        {
            if (entry.Action.Shoot is { PenaltyShootout: true } kick && GetBPlayerWithID(entry.Id) is { } kicker)
                AddKickToBoard(kicker, kick);
        }
    }
}
