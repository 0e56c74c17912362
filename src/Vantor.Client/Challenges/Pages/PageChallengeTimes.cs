/*
 * Fills a grid with one tile per ticket pack and shows the number of tickets held, which
 * OnHandleChallengeChange reads again from ChallengeManager on each call.
 */
namespace Vantor.Client.Challenges;

/// <summary>Sells challenge tickets in three packs.</summary>
[Layout(PageConfig.PageChallengeTimes)]
public sealed class PageChallengeTimes : PageBase
{
    readonly ScrItemPrefabScript<ItemChallengeBuyTimes, int> buyList = new(Kit.Grid(ItemChallengeBuyTimes.PackCount));
    Label Text_haveNum = null!;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        SoundController.Instance.PlaySound(EnSound.buy);
        // The tiles' data is just the pack index, from 0 to PackCount - 1.
        buyList.SetData(Enumerable.Range(0, ItemChallengeBuyTimes.PackCount));
        OnHandleChallengeChange();
    }

    /// <summary>
    /// Open calls it for the first figure; a later call updates the count and leaves the tiles
    /// alone.
    /// </summary>
    public void OnHandleChallengeChange() => Text_haveNum.Text = $"{ChallengeManager.Instance.ChallengeTimes}";

    protected override Node Build() =>
        Kit.Popup(
            "购买挑战券",
            OnClickClose,
            Kit.Muted("每场挑战都需要挑战券，挑战券会随时间恢复。").Centered(),
            buyList,
            Kit.Well(Kit.Stat("持有挑战券", Kit.Image("img_ticket", 36), Text_haveNum = Kit.Heading()))
        );
}
