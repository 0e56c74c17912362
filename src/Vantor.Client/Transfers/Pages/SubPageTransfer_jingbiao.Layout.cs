/*
 * Builds the auctions tab: a bar with time, bid count and balances, the player's own bids above,
 * and a two-column grid of open footballers below. The whole panel and the "not started" notice
 * are siblings, and OnList shows one or the other from the server's answer. The sort button steps
 * through SortKeys and hands the new index to OnChooseSort, which stores it and rebuilds the grid.
 */
namespace Vantor.Client.Transfers;

partial class SubPageTransfer_jingbiao
{
    /// <summary>
    /// The position of a key is the sort index kept in TransferManager.curSelectSortIndex, so order
    /// matters here.
    /// </summary>
    static readonly string[] SortKeys = ["按星级排序", "按年龄排序", "按身价排序"];

    ScrItemPrefabScript<TransferHistoryItem, Proto.AuctionItem> _historyScr = null!;
    VirtualList loopListView = null!;
    Label Text_time = null!;
    Label text_coin = null!;
    Label text_money = null!;
    Label Text_payTimes = null!;
    Label dropDown_text = null!;
    Widget Obj_empty = null!;
    Widget Obj_panelMiddle = null!;
    Widget Obj_notTransfer = null!;
    Widget Obj_gridEmpty = null!;

    protected override Node Build()
    {
        // Has to exist before the tree below, which takes it as a child of the scroll view.
        _historyScr = new(new Column().Gap(Theme.Tight));
        // The panel is visible and Obj_empty hidden until the first answer arrives.
        return new Widget(Obj_panelMiddle = new Column(
                Kit.Line(
                    Kit.Line(Kit.Icon(Glyph.TimerOutline, 26), Text_time = Kit.Strong())
                        .Gap(6)
                        .Pad(12, 4)
                        .Skin(Theme.Pill),
                    Kit.Line(Kit.Icon(Glyph.Gavel, 26), Text_payTimes = Kit.Strong())
                        .Gap(6)
                        .Pad(12, 4)
                        .Skin(Theme.Pill),
                    new Spacer(),
                    Kit.Line(Kit.Image("img_public_65", 30), text_coin = Kit.Strong()).Gap(4),
                    Kit.Line(Kit.Image("img_public_64", 30), text_money = Kit.Strong()).Gap(4)
                ),
                Kit.Section("我的竞标"),
                new ScrollView(
                    new Column(
                        Obj_notTransfer = Kit.Muted("还没有竞标，从下面挑选一名球员出价吧").Centered().Pad(0, 12),
                        _historyScr
                    ).Gap(Theme.Tight)
                ).MaxHeight(330),
                Kit.Divider(),
                Kit.Section("本轮竞标球员", SortButton()),
                new Widget(
                    loopListView = new VirtualList { Columns = 2 }
                        .Gap(Theme.Tight)
                        .Grow(),
                    Obj_gridEmpty = Kit.Empty(Glyph.AccountSearch, "本轮的球员都已被竞标").Hidden()
                ).Grow()
            ).Gap(Theme.Gap).Fill(), Obj_empty = Kit.Empty(Glyph.TimerSand, "本轮竞标尚未开始，请稍后再来").Fill().Hidden()).Fill();
    }

    TextButton SortButton()
    {
        var sort = Kit.Secondary(SortKeys[0], CycleSort).Compact().WithIcon(Glyph.SortDescending);
        // This is the button's own label, so CycleSort changes the caption by writing to it.
        dropDown_text = sort.Label;
        return sort.Named("dropDown_sort");
    }

    void CycleSort()
    {
        Feedback.Click();
        // Wraps after the last key: from index 2, (2 + 1) % 3 gives 0.
        int next = (TransferManager.Instance.curSelectSortIndex + 1) % SortKeys.Length;
        dropDown_text.Key = SortKeys[next];
        // OnChooseSort ignores the index already stored, so the stored one must not be changed
        // before this call.
        OnChooseSort(next);
    }
}
