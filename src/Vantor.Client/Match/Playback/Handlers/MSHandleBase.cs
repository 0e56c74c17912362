namespace Vantor.Client.Match;

/// <summary>Acts out one type of frame: first what all frames share, then the type's own work.</summary>
abstract class MSHandleBase(MatchPlayback playback, FrameType type)
{
    public FrameType MatchStateType => type;

    protected MatchPlayback Playback => playback;

    /// <summary>The playback if it is a live match, which alone has setups and substitutions.</summary>
    protected MatchController? Live => playback as MatchController;

    protected BallPVP ball => playback.ball;

    protected virtual bool ShowsSubstitutions => true;

    public void HandleState(Battle.MatchState frame)
    {
        ball.HandleState(frame.BallState, true);
        for (int i = 0; i < frame.PlayerStates.Count; i++)
        {
            var entry = frame.PlayerStates[i];
            playback.GetBPlayerWithID(entry.Id)?.HandleState(entry);
        }
        Live?.handleSetup(frame, true);
        Live?.handleSubstitutionBoards(frame, true);
        Act(frame);
        if (ShowsSubstitutions)
            Live?.ShowSubstitutionBoardsUI();
    }

    /// <summary>Stages the restart at the queue's head while play is held, and releases play when it is under way.</summary>
    public virtual void handlePlaceKick() { }

    protected virtual void Act(Battle.MatchState frame) { }

    protected void ReleasePlay() => playback.IsMatchStatePause = false;
}
