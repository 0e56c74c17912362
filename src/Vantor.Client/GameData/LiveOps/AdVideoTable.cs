/*
 * Finds an advert row by id and holds one overall setting, read through the shared Instance.
 */
namespace Vantor.Client.GameData;

/// <summary>The placements of rewarded adverts and their daily limits.</summary>
public class AdVideoTable : Table<AdVideoTable>
{
    IReadOnlyList<Conf.AdRewardDefine> adList = [];
    int maxAdPlays;

    public static int DailyMaxAdPlays => Instance.maxAdPlays;

    public override void Initialize(Conf.Config config)
    {
        adList = config.AdReward;
        // The 50 replaces a malformed value only; an absent key leaves the field unchanged.
        config.AdMisc.Read("maxAdPlays", ref maxAdPlays, fallback: 50);
    }

    public Conf.AdRewardDefine? GetAdRewardDefine(uint configId) => adList.FirstOrDefault(row => row.Id == configId);
}
