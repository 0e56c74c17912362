namespace Vantor.Client.Core;

public static partial class GeneralUtils
{
    // TODO(GameDataManager): the level of its UserInfo
    static uint LeagueLevel => 1;

    /// <summary>The highest rating that a footballer can show in the club's league.</summary>
    public static int GetPlayerScoreMax() => PlayerTable.Instance.GetPlayerScoreLimit(LeagueLevel);

    public static bool StarIsUp(Proto.StarInfo? before, Proto.StarInfo? after) =>
        before is not null
        && after is not null
        && (after.Badge > before.Badge || after.Badge == before.Badge && after.Star > before.Star);

    public static bool IsHardInjury(uint injury) =>
        InjuryTable.Instance.GetInjuryDefine(injury)?.State == Conf.EnInjuryState.Serious;
}
