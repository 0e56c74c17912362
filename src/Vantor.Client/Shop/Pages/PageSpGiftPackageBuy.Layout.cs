/*
 * Builds the popup of the timed pack and keeps references to the widgets that the page's Open
 * fills afterwards. The three text groups and the five item tiles are made once per page; Open
 * only switches them on or off for the current offer.
 */
namespace Vantor.Client.Shop;

partial class PageSpGiftPackageBuy
{
    /// <summary>
    /// Keyed by item id, so Open finds the tile of a product entry directly. An entry whose id is
    /// not among these five has no tile and is passed over there.
    /// </summary>
    readonly Dictionary<uint, ItemValueItem> tiles = new[]
    {
        GameItemManager.CoinItemId,
        GameItemManager.MoneyItemId,
        GameItemManager.MoraleItemId,
        GameItemManager.StrengthItemId,
        GameItemManager.InjuryItemId,
    }.ToDictionary(id => id, _ => Layouts.Create<ItemValueItem>());
    readonly List<(Widget Group, Label First, Label Second)> groups = [];
    Label Text_title = null!;
    Picture Image_Icon = null!;
    Label Text_money = null!;
    Label Text_time = null!;
    Label Text_buyTimes = null!;
    Label text_buyTimesLimit = null!;

    protected override Node Build()
    {
        // Three groups answer to the numbers 1 to 3 from GroupOf: the group at index i is shown
        // for number i + 1. They start hidden, so a page whose package is not found shows none.
        for (int i = 0; i < 3; i++)
        {
            Label first = Kit.Heading().Toned(Tone.Reward).Centered(),
                second = Kit.Body().Centered();
            groups.Add((Kit.Stack(first, second).Gap(2).Hidden(), first, second));
        }
        return Kit.Popup(
            Text_title = Kit.Heading(),
            OnClickClose,
            new Widget(Kit.Radiance(Tone.Reward, 360), Image_Icon = Kit.Image(200)).Height(210),
            new Widget(groups.Select(group => group.Group)),
            new WrapRow(tiles.Values.Select(tile => tile.Widget.Pad(Theme.Tight, 6).Skin(Theme.Well)))
                .Gap(Theme.Tight)
                .Middle(),
            Kit.Line(
                    Kit.Icon(Glyph.Clock, 24),
                    Text_time = Kit.Strong(),
                    new Spacer(),
                    Kit.Caption("已购买"),
                    Text_buyTimes = Kit.Strong(),
                    Kit.Caption("/"),
                    text_buyTimesLimit = Kit.Strong()
                )
                .Gap(6),
            Kit.Primary("购买", onClickOk)
                .WithCost(Kit.Icon(Glyph.CreditCardOutline, 28), Text_money = Kit.Strong())
                .Named("Btn_ok")
        );
    }
}
