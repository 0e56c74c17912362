namespace Vantor.Client.Competitions;

/// <summary>What a season's end means for the club.</summary>
public static class SeasonOutcome
{
    public static uint OwnLevel => GameDataManager.Instance.userData.Level;

    public static bool IsAtTop => OwnLevel >= MatchTable.MaxLeagueLv;

    /// <summary>Promoted, or already as high as it goes.</summary>
    public static bool IsCheerful(Proto.SeasonEndNotify season) => season.LevelUp > 0 || IsAtTop;

    public static Conf.LeagueLevelUnlocksDefine? UnlocksOf(uint level) =>
        LeagueLevelUnlocksTable.Instance.GetLeagueLevelUnlocksInfo(level);

    public static bool SponsorsMaxIsUp(Proto.SeasonEndNotify season) =>
        season.LevelUp > 0
        && UnlocksOf(season.LevelUp - 1)?.MaxAvailableSponsors < UnlocksOf(season.LevelUp)?.MaxAvailableSponsors;

    public static bool HasUnlocks(Proto.SeasonEndNotify season) =>
        UnlocksOf(season.LevelUp) is { } row
        && (
            row.Skills.Count + row.Talents.Count + row.GameDrills.Count + row.Sponsors.Count > 0
            || SponsorsMaxIsUp(season)
        );

    /// <summary>Wins among the matches that were not drawn.</summary>
    public static string WinRate(uint wins, uint losses) => $"{(wins == 0 ? 0 : 100f * wins / (wins + losses)):0.00}%";

    /// <summary>The key of the coach's comment; he has none for staying at the top.</summary>
    public static string? CoachLine(Proto.SeasonEndNotify season) =>
        season.LevelUp > 0 ? "真棒！我们成功晋级了，下个赛季继续努力吧！"
        : IsAtTop ? null
        : "未能联赛晋级，真是遗憾！下赛季我们要努力了！";
}
