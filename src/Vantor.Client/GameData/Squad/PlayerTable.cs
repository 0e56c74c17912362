namespace Vantor.Client.GameData;

/// <summary>The squad's settings and the attribute limits of each league level.</summary>
public class PlayerTable : Table<PlayerTable>
{
    const float BarHeadroom = 1.1f;

    Dictionary<string, Conf.PlayersDefine> players = [];
    Dictionary<uint, Conf.PlayerAttrLimitDefine> limits = [];
    IReadOnlyList<Conf.PlayerMiscDefine> settings = [];

    public override void Initialize(Conf.Config config)
    {
        players = config.Players.FirstBy(row => $"{row.Id}");
        limits = config.PlayerAttrLimit.FirstBy(row => row.Level);
        settings = config.PlayerMisc;
    }

    public Conf.PlayersDefine? GetPlayerInfo(string id) => players.GetValueOrDefault(id);

    /// <summary>The highest rating that a footballer can show.</summary>
    public int GetPlayerScoreLimit(uint leagueLevel) => limits.GetValueOrDefault(leagueLevel)?.HighestScore ?? 0;

    /// <summary>The value at which an attribute bar is full.</summary>
    public int GetLeagueHighestScore(uint leagueLevel) => (int)(GetPlayerScoreLimit(leagueLevel) * BarHeadroom);

    public int GetLeagueAttrAverage(uint leagueLevel) => limits.GetValueOrDefault(leagueLevel)?.Reference ?? 0;

    public int GetTeamNumLimit() => settings.Get("teamNumLimit", fallback: 30);

    public int GetNameChangeCost() => settings.Get("renameGoldCost", fallback: 1);

    public double GetSellCoefficient() => settings.Get("sellCoefficient", fallback: 1.0);

    /// <summary>In seasons.</summary>
    public int GetMaxContractDuration() => settings.Get("maxContractDuration", fallback: 1);
}
