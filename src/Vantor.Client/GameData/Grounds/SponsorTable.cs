/*
 * Keeps the contract and league reward rows, and reads two contract limits from one
 * comma-separated setting.
 */
namespace Vantor.Client.GameData;

/// <summary>The sponsor contracts and how many may run at once.</summary>
public class SponsorTable : Table<SponsorTable>
{
    IReadOnlyList<Conf.SponsorLeagueRewardsDefine> rewardsList = [];
    (uint Main, uint Other) limits;

    public static uint Sponsor_maxNumber => Instance.limits.Main;
    public static uint OtherSponsor_maxNumber => Instance.limits.Other;

    public IReadOnlyList<Conf.ContractDetailDefine> itemList { get; private set; } = [];

    public override void Initialize(Conf.Config config)
    {
        (itemList, rewardsList) = (config.ContractDetail, config.SponsorLeagueRewards);
        // The first two parts must both parse; further parts are ignored. "2,5,9" gives (2, 5),
        // while "2" or "2,x" gives (1, 3). A later row with the key replaces an earlier one, and
        // without any such row the limits stay unchanged.
        foreach (var row in config.SponsorMisc.WithKey("maxContractCount"))
            limits = row.Value.Split(',').Select(Settings.Parse<uint>).ToArray() is [{ } main, { } other, ..]
                ? (main, other)
                : (1, 3);
    }

    public Conf.ContractDetailDefine? GetContractDetailDefine(uint id) => itemList.FirstOrDefault(row => row.Id == id);

    public Conf.ContractDetailDefine? GetContractDetailForActivityUnlock(uint level) =>
        itemList.FirstOrDefault(row => row.UnlockedLevel == level);

    public Conf.SponsorLeagueRewardsDefine? GetRewardDefine(uint id) => rewardsList.FirstOrDefault(row => row.Id == id);
}
