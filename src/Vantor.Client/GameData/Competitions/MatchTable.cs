/*
 * Keeps the match income rows and the league level cap from the config; a reward lookup turns
 * match type and stage into a row number, then scans for it.
 */
namespace Vantor.Client.GameData;

/// <summary>What each competition pays, and the highest league level.</summary>
public class MatchTable : Table<MatchTable>
{
    IReadOnlyList<Conf.MatchIncomeDefine> matchIncomeList = [];
    uint maxLeagueLv;

    public static uint MaxLeagueLv => Instance.maxLeagueLv;

    public override void Initialize(Conf.Config config)
    {
        matchIncomeList = config.MatchIncome;
        config.MatchMisc.Read("maxLeagueLv", ref maxLeagueLv, fallback: 10u);
    }

    public Conf.MatchIncomeDefine? GetCupMatchRewardInfo(Proto.MatchType typ, bool isKnockout)
    {
        // A knockout Championship match gives 3 and a group one 2. A type not listed gives a null
        // key, which equals no row's number, so the lookup returns null.
        int? key = typ switch
        {
            Proto.MatchType.League => 1,
            Proto.MatchType.Championship => isKnockout ? 3 : 2,
            Proto.MatchType.SuperLeague => isKnockout ? 5 : 4,
            Proto.MatchType.Cup => 7,
            _ => null,
        };
        return matchIncomeList.FirstOrDefault(row => row.Typ == key);
    }
}
