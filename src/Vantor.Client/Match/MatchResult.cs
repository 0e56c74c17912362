namespace Vantor.Client.Match;

/// <summary>What a final score means for the user.</summary>
public static class MatchResult
{
    public const int Rout = 99;
    const int RoutMargin = 3;

    /// <summary>The goals by which the user's club won or lost; null if it did not play.</summary>
    public static int? OwnMargin(ulong redUid, ulong blueUid, int redScore, int blueScore) =>
        FixtureActions.IsOwnClub(redUid) ? redScore - blueScore
        : FixtureActions.IsOwnClub(blueUid) ? blueScore - redScore
        : null;

    /// <summary>The code that the talk after the match is chosen by: <see cref="Rout"/>, 1, 0 or -1.</summary>
    public static int CodeOf(int margin) => margin >= RoutMargin ? Rout : Math.Sign(margin);

    public static (string Word, Tone Tone) Verdict(int margin) =>
        margin switch
        {
            > 0 => ("胜利", Tone.Go),
            < 0 => ("失败", Tone.Danger),
            _ => ("平局", Tone.Reward),
        };
}
