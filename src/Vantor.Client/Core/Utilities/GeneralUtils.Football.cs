namespace Vantor.Client.Core;

public static partial class GeneralUtils
{
    // The upper limits of ability stages 1 to 5, in tenths of the league's average.
    static readonly int[] AbilityLimits = [6, 10, 12, 16, 18];

    static uint LeagueLevel => GameDataManager.Instance.userData?.Level ?? 1;

    /// <summary>The average attribute value at the player's league level.</summary>
    public static int GetPlayerAttrAverage() => PlayerTable.Instance.GetLeagueAttrAverage(LeagueLevel);

    public static int GetPlayerShowAttrMax() => PlayerTable.Instance.GetLeagueHighestScore(LeagueLevel);

    public static int GetPlayerScoreMax() => PlayerTable.Instance.GetPlayerScoreLimit(LeagueLevel);

    /// <summary>From 1, a youngster, to 4, about to retire.</summary>
    public static int GetPlayerAgeStage(long age) =>
        age switch
        {
            < 24 => 1,
            < 31 => 2,
            < 35 => 3,
            _ => 4,
        };

    /// <summary>From 1 to 6, against the player's league.</summary>
    public static int GetPlayerAbilityStage(long score) => GetPlayerAbilityStage(score, GetPlayerAttrAverage());

    public static int GetPlayerAbilityStage(long score, int average) =>
        1 + AbilityLimits.Count(tenths => score > average * tenths / 10);

    /// <summary>Grey well below the league's average, red well above it, orange between.</summary>
    public static Color GetAttrColor(long value) => GetAttrColor(value, GetPlayerAttrAverage());

    public static Color GetAttrColor(long value, int average) =>
        value < average * 8 / 10 ? new(0.5f, 0.5f, 0.5f)
        : value > average * 12 / 10 ? new(1, 0, 0)
        : new(1, 0.5f, 0);

    /// <summary>1 goalkeeping, 2 technical, 3 physical, 0 none.</summary>
    public static int GetAttrPlayerType(Conf.AttrType type) =>
        type switch
        {
            >= Conf.AttrType.Save and <= Conf.AttrType.Specialness => 1,
            >= Conf.AttrType.Shoot and <= Conf.AttrType.Intercept => 2,
            >= Conf.AttrType.Strong and <= Conf.AttrType.Stamina => 3,
            _ => 0,
        };

    /// <summary>1 goal, 2 defence, 3 midfield, 4 attack, 0 none.</summary>
    public static int GetPlaceType(Conf.EnPlayerPlaceType place) =>
        place switch
        {
            Conf.EnPlayerPlaceType.Gk => 1,
            >= Conf.EnPlayerPlaceType.Dc and <= Conf.EnPlayerPlaceType.Wbr => 2,
            >= Conf.EnPlayerPlaceType.Mc and <= Conf.EnPlayerPlaceType.Amc => 3,
            >= Conf.EnPlayerPlaceType.St and <= Conf.EnPlayerPlaceType.Amr => 4,
            _ => 0,
        };

    public static bool StarIsUp(Proto.StarInfo? before, Proto.StarInfo? after) =>
        before is not null && after is not null && CompareToStarInfo(before, after) > 0;

    /// <summary>1 when the rating rose, -1 when it fell; badges count before stars.</summary>
    public static int CompareToStarInfo(Proto.StarInfo before, Proto.StarInfo after) =>
        Math.Sign((after.Badge, after.Star).CompareTo((before.Badge, before.Star)));

    public static bool IsHardInjury(uint injuryId) =>
        InjuryTable.Instance.GetInjuryDefine(injuryId)?.State == Conf.EnInjuryState.Serious;

    /// <summary>Who a summary entry is about; for a substitution, who came on and who went off.</summary>
    public static (string First, string Second) GetPlayerNumberFromEntry(
        Proto.Battle.Types.Summary.Types.Entry entry
    ) =>
        entry.Type switch
        {
            SummaryType.ChangePlayer => (entry.IncomingPlayer, entry.OutgoingPlayer),
            >= SummaryType.Kickoff and <= SummaryType.PenaltyShootout => (entry.PlayerName, ""),
            _ => ("", ""),
        };

    public static Proto.MatchReport.Types.Player? GetPlayerNameFromMatchReport(
        uint number,
        bool isRed,
        Proto.MatchReport report
    ) => (isRed ? report.Red : report.Blue)?.Lineup.FirstOrDefault(player => player.Number == number);

    public static Proto.MatchReport.Types.Player? GetPlayerNameFromMatchReport(
        string id,
        bool isRed,
        Proto.MatchReport report
    ) => (isRed ? report.Red : report.Blue)?.Lineup.FirstOrDefault(player => player.Id == id);

    public static bool IsPVP(Proto.MatchType type) =>
        type is < Proto.MatchType.WarmUp or > Proto.MatchType.SpaceAdventure;

    /// <summary>Crests carry their own colours, so every one is drawn untinted.</summary>
    public static Color GetTeamIconColor(uint iconId) => Color.White;
}
