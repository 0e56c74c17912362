/*
 * Builds the widgets that the page's logic fills: four balances, a countdown, the row of cards and
 * the two buttons. Labels are assigned inside the tree as it is built, so Build has to run before
 * Open or ShowBalances touches them.
 */
namespace Vantor.Client.Transfers;

partial class PageDrawPlayerSelect
{
    ScrItemPrefabScript<BallScoutSearchPlayerItem, Proto.AuctionItem> _drawPlayerScr = null!;
    Picture Image_coin = null!;
    Label Text_buyMoney = null!;
    Label Text_limitTime = null!;
    Label Text_coin = null!;
    Label Text_money = null!;
    Label text_drawTimes = null!;
    Label Text_activityTimes = null!;

    protected override Node Build()
    {
        // Created before the tree, because the tree wraps it in a growing widget; Open later gives
        // it the finds.
        _drawPlayerScr = new(new Row().Gap(Theme.Tight).Justify(Justify.Center).Align(Align.Start));
        return Kit.Page(
            Kit.Header(Kit.Title("球探推荐"), onClickClose),
            Kit.Content(
                Kit.Line(
                    Balance("img_public_65", Text_coin = Kit.Strong()),
                    Balance("img_public_64", Text_money = Kit.Strong()),
                    Balance("transfer14", text_drawTimes = Kit.Strong()),
                    Balance("transfer_brightvale2", Text_activityTimes = Kit.Strong())
                ),
                Kit.Muted("球探为你找到了以下球员，请在倒计时结束前签约其中一名").Centered(),
                Text_limitTime = Kit.Heading().Centered(),
                new Widget(_drawPlayerScr).Grow(),
                Kit.Buttons(
                    Kit.Secondary("放弃签约", onClickClose).Named("Btn_close"),
                    Kit.Button(Tone.Info, "重新探索", onClickAgain)
                        .WithCost(Image_coin = Kit.Image(30), Text_buyMoney = Kit.Strong())
                        .Named("Btn_again")
                )
            )
        );
    }

    /// <summary>
    /// Frames an icon and a label the caller has already stored in a field; Grow lets the four
    /// pills share the line.
    /// </summary>
    static Widget Balance(string sprite, Label amount) =>
        Kit.Line(Kit.Image(sprite, 30), amount).Gap(4).Pad(12, 4).Skin(Theme.Pill).Grow();
}
