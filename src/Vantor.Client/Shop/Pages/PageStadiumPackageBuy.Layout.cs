/*
 * Builds the popup of the stadium pack: picture with preview button, name and home advantage, the
 * list of other contents, and the buy button. The labels and picture are assigned while the tree
 * is built, and the page's Open fills them, so Build has to run first.
 */
namespace Vantor.Client.Shop;

partial class PageStadiumPackageBuy
{
    /// <summary>
    /// Made in the field initialiser, so it exists when Build places it in the popup. Open feeds it
    /// the items that are not stadiums.
    /// </summary>
    readonly ScrItemPrefabScript<ItemMailAward, Proto.Item> _awardScr = new(new WrapRow().Gap(Theme.Tight).Middle());
    Label Text_title = null!;
    Picture Image_Icon = null!;
    Label Text_stadiumName = null!;
    Label Text_stadiumAdd = null!;
    Label Text_money = null!;

    protected override Node Build() =>
        Kit.Popup(
            Text_title = Kit.Heading(),
            OnClickClose,
            new Widget(
                Image_Icon = new Picture { KeepsAspect = true }.Fill(),
                Kit.Button(Tone.Info, "预览", onClickPreView)
                    .WithIcon(Glyph.Eye)
                    .Compact()
                    .Named("Btn_preView")
                    .At(Anchor.BottomRight, -Theme.Tight, Theme.Tight)
            )
                .Height(250)
                .Clipped(),
            Kit.Line(
                    Kit.Icon(Glyph.Stadium, 32).Toned(Tone.Info),
                    Text_stadiumName = Kit.Heading().OneLine().Grow(),
                    Kit.Caption("主场优势"),
                    Text_stadiumAdd = Kit.Strong().Toned(Tone.Go)
                )
                .Gap(Theme.Tight),
            Kit.Section("礼包内容"),
            _awardScr,
            Kit.Primary("购买", onClickOk)
                .WithCost(Kit.Icon(Glyph.CreditCardOutline, 28), Text_money = Kit.Strong())
                .Named("Btn_ok")
        );
}
