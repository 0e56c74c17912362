/*
 * Builds the auction tab's widgets once and leaves them in fields that checkObjPos, showList,
 * showLimitTime and ShowInfo later fill, show or hide. Six bid rows are made up front, and a slot
 * number is the key to all of them: the same index picks a row's content, its wrapper and its
 * resting place. Build has to run before any of those methods, since the label and widget fields
 * are null until then.
 */
using System.Numerics;

namespace Vantor.Client.Transfers;

partial class SubPageOtherPlayerTransfer
{
    /// <summary>
    /// Distance between row centres. With rows 72 high it leaves 12 between them, so three rows
    /// take 3 * 72 + 2 * 12 = 240, the height of the clipped area in Build.
    /// </summary>
    const float RowGap = 84;

    readonly AuctionFigure figure = Layouts.Create(new AuctionFigure(220, 300, 150));
    readonly PlayerStarItem infoStars = Layouts.Create(new PlayerStarItem(22));
    readonly PlayerGoodPlaceItem infoPlaces = Layouts.Create(new PlayerGoodPlaceItem(3));
    Widget[] _transArray = [];
    Widget[] _rectArray = [];
    Vector2[] _objPosArray = [];
    TransferPlayerItem[] _itemArray = [];
    Widget Obj_transderItemPrarent = null!;
    Label Text_transPlayerNum = null!;
    Widget Obj_tip = null!;
    Label Text_coin = null!;
    Widget Obj_coinUp = null!;
    Label Text_money = null!;
    Widget Obj_moneyUp = null!;
    Label Text_transferLimitTime = null!;
    TextButton Btn_goUp = null!;
    Label Text_infoName = null!;
    Label Text_infoAge = null!;
    Picture Image_infoFlag = null!;

    protected override Node Build()
    {
        // Slots 0 to 2 show the rows; 3 to 5, off to the right, are where rows slide in from and out to.
        _objPosArray = [.. Enumerable.Range(0, 6).Select(i => new Vector2(i < 3 ? 0 : 620, RowGap - (i % 3) * RowGap))];
        // Slot i of this array is the content of slot i in _transArray, so SetData here changes
        // what that wrapper shows.
        _itemArray = [.. Enumerable.Range(0, 6).Select(_ => Layouts.Create<TransferPlayerItem>())];
        // Wrappers start hidden; showList turns on slots 0 to 2 as bids exist, and showObjAnim
        // turns on 3 to 5 only while a row slides out.
        _transArray =
        [
            .. _itemArray.Select(
                (row, i) =>
                    new Widget(row)
                        .Sized(TransferPlayerItem.Width, 72)
                        .At(_objPosArray[i].X, _objPosArray[i].Y)
                        .Hidden()
            ),
        ];
        // The same array under a second name: Slide moves the very widgets that showList shows and
        // hides.
        _rectArray = _transArray;
        // The empty tip and the bid block share one 300 high space, and checkObjPos keeps just one
        // of them active.
        return new Column(
            Kit.Line(
                figure,
                Kit.Card(
                        Kit.Line(Image_infoFlag = Kit.Image(30), Text_infoName = Kit.Name().Grow()).Gap(6),
                        infoStars,
                        infoPlaces,
                        Text_infoAge = Kit.Caption().Tint(Theme.Muted)
                    )
                    .Grow()
                    .Named("Obj_easyPlayerInfo")
            ),
            new Widget(
                Obj_tip = Kit.Empty(Glyph.Gavel, "还没有人出价，快来抢先竞标吧").Hidden(),
                Obj_transderItemPrarent = new Column(
                    Text_transPlayerNum = Kit.Strong().Centered(),
                    new Widget(_transArray).Sized(TransferPlayerItem.Width, 240).Clipped()
                ).Gap(6)
            ).Height(300),
            Kit.Card(
                Kit.Line(
                    Kit.Icon(Glyph.TimerOutline, 30),
                    Kit.Muted("剩余时间").Grow(),
                    Text_transferLimitTime = Kit.Title().Named("Text_transferLimitTime")
                ),
                Kit.Line(
                    Kit.Muted("下次出价").Grow(),
                    Kit.Line(Kit.Image("img_public_65", 30), Text_coin = Kit.Strong(), Obj_coinUp = Rise()).Gap(4),
                    Kit.Line(Kit.Image("img_public_64", 30), Text_money = Kit.Strong(), Obj_moneyUp = Rise()).Gap(4)
                ),
                Btn_goUp = Kit.Primary("加价竞标", onClickGoUp).Named("Btn_goUp")
            )
        )
            .Gap(Theme.Gap)
            .Fill();
    }

    /// <summary>
    /// Makes a new arrow on each call, as the coin and money arrows are switched separately by
    /// updateGoUpMoney.
    /// </summary>
    static Widget Rise() => Kit.Icon(Glyph.ArrowUpBold, 22).Tint(Theme.Go);
}
