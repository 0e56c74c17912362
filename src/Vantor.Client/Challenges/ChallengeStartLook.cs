namespace Vantor.Client.Challenges;

/// <summary>
/// Greys a button that starts a challenge match while no such match may start: while a match is on, and in the minutes
/// before one of the club's fixtures. It still takes taps, so that the player is told why.
/// </summary>
public sealed class ChallengeStartLook : Component
{
    const float CheckSeconds = 0.5f;

    float untilCheck;

    public static T On<T>(T button)
        where T : Widget
    {
        button.Attach<ChallengeStartLook>();
        return button;
    }

    /// <summary>Whether a challenge match would be refused now, asked without a word to the player.</summary>
    public static bool AreClosed =>
        TeamManager.IsMatching()
        || LeagueManager.Instance.CurMatchData.IsCurrent
        || LeagueManager.KicksOffWithin(TeamManager.MinutesKeptFree);

    /// <summary>Whether a challenge match would be refused now; if so, the player has been told why.</summary>
    public static bool SaysWhyClosed() =>
        TeamManager.HandleNoDoInBattling() || LeagueManager.Instance.BattleIsStartNow(TeamManager.MinutesKeptFree);

    protected override void OnEnable() => untilCheck = 0;

    protected override void OnStep()
    {
        if ((untilCheck -= Clock.Delta) > 0)
            return;
        untilCheck = CheckSeconds;
        Widget.Greyed = AreClosed;
    }
}
