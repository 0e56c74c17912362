namespace Vantor.Client.Social;

/// <summary>The counter of friendship points that the list and shop tabs show, which explains them when tapped.</summary>
static class FriendCoin
{
    // The item of friendship points, whose tooltip the counter opens.
    const uint FriendshipPointsItem = 12;

    public static Button Counter(out Widget icon, out Label amount) =>
        new Button(
            () => PageGoodItemTip.ShowItem(FriendshipPointsItem),
            Kit.Counter((Picture)(icon = Kit.Image("img_friends1", 40)), amount = Kit.Strong()).Untouchable()
        ).Named("Btn_goodJob");
}
