/*
 * Lists what the cards of one lucky-shot level hold, with the goal card's reward shown again in a
 * section below. Open fetches the level's table rows, ItemShootAwardData.Of merges equal rewards
 * and sorts them, and each resulting entry fills one ItemShootAward tile. The lower tile is
 * borrowed from the pool, so it is handed back both before a new one is taken and when the page
 * closes.
 */
namespace Vantor.Client.LiveOps;

/// <summary>One entry of the lucky-shot overview: a reward with how many cards hold it, or the double or goal card.</summary>
public sealed class ItemShootAwardData
{
    /// <summary>
    /// Sort keys for the two special cards. They come last only as long as reward counts stay below
    /// these numbers.
    /// </summary>
    const uint DoubleSort = 9_999_998;
    const uint GoalSort = 9_999_999;

    public bool isDoubel { get; init; }
    public bool isFootball { get; init; }
    /// <summary>
    /// Starts at 1 to count the card that created the entry; AddNum is called for each further
    /// equal card.
    /// </summary>
    public int allNum { get; private set; } = 1;
    public uint itemID { get; init; }
    public long itemCount { get; init; } = 1;
    public string icon { get; init; } = "";

    /// <summary>
    /// Rewards rise by amount: counts of 500 and 100 give 100, 500, then the double card, then the
    /// goal card.
    /// </summary>
    public long Sort =>
        isDoubel ? DoubleSort
        : isFootball ? GoalSort
        : itemCount;

    public static ItemShootAwardData Reward(Conf.Item item, string sprite) =>
        new()
        {
            itemID = item.Id,
            itemCount = item.Count,
            icon = sprite,
        };

    /// <summary>
    /// Special entries are excluded because they carry the default id and count, which could
    /// otherwise match a reward.
    /// </summary>
    public bool IsSame(uint id, long count) => !isDoubel && !isFootball && itemID == id && itemCount == count;

    public void AddNum() => allNum++;

    /// <summary>The level's cards, with equal rewards counted together, then the double card and the goal card.</summary>
    public static List<ItemShootAwardData> Of(IEnumerable<Conf.LuckyShotDefine> rows)
    {
        var entries = new List<ItemShootAwardData>();
        foreach (var row in rows)
        {
            // The goal is tested first, so its own reward is not counted among the ordinary ones.
            // A plain row without items is left out.
            if (row.Football == 1)
                entries.Add(new() { isFootball = true });
            else if (row.Double == 1)
                entries.Add(new() { isDoubel = true });
            else if (row.Items.FirstOrDefault() is { } item)
            {
                // Both id and count must agree: two cards with 100 of an item become one entry of
                // x2, while a card with 200 of it gets its own. The icon of the first card is
                // kept.
                if (entries.Find(entry => entry.IsSame(item.Id, item.Count)) is { } same)
                    same.AddNum();
                else
                    entries.Add(Reward(item, row.Icon));
            }
        }
        // A stable sort, so that equal entries keep their order from one opening to the next.
        return [.. entries.OrderBy(entry => entry.Sort)];
    }
}

/// <summary>A row of the lucky-shot overview.</summary>
public sealed class ItemShootAward : ScrBaseItemScript<ItemShootAwardData>
{
    const uint DoubleTip = 14;
    const uint GoalTip = 15;

    Picture Image_icon = null!;
    Label Text_number = null!;
    Label Text_doubleText = null!;
    Widget Btn_tipLeft = null!;
    /// <summary>
    /// Begins as an empty entry, so that OnClick_tip has something to read before SetData is
    /// called.
    /// </summary>
    ItemShootAwardData item = new();

    public override void SetData(ItemShootAwardData data)
    {
        // Every visible part is set on each call, including the tip button's state, because a
        // pooled tile may still show its former entry.
        item = data;
        Image_icon.SetSprite(
            data.isDoubel ? "Img_activity_shoot1"
            : data.isFootball ? "Img_activity_shoot2"
            : data.icon
        );
        Btn_tipLeft.Active = data.isDoubel || data.isFootball;
        Text_doubleText.Text = $"x{data.allNum}";
        Text_number.Text = GeneralUtils.ToKMB(data.itemCount, true);
    }

    protected override Node Build() =>
        new Widget(
            Kit.Stack(
                    Kit.ItemTile(Image_icon = new Picture(), Text_number = Kit.Strong(), 104, Tone.Info),
                    Text_doubleText = Kit.Caption().Centered()
                )
                .Gap(2),
            Btn_tipLeft = Kit.InfoButton(OnClick_tip).At(Anchor.TopLeft, -4, -4)
        ).Width(120);

    void OnClick_tip() =>
        PageManager.Instance.ShowPage(
            PageConfig.PageGoodItemTip,
            2,
            item.isDoubel ? InfoPopupTipTable.Instance.getGoodItemTipById(DoubleTip)
                : item.isFootball ? InfoPopupTipTable.Instance.getGoodItemTipById(GoalTip)
                : ""
        );
}

/// <summary>What the cards of one lucky-shot level hold, and the level's reward.</summary>
[Layout(PageConfig.PageShootAward)]
public sealed class PageShootAward : PageBase<PageShootAward.Args>
{
    readonly ScrItemPrefabScript<ItemShootAward, ItemShootAwardData> _awardScr = new(
        new WrapRow().Gap(Theme.Tight).Middle()
    );
    readonly List<ItemShootAward> awardListBottom = [];
    Widget Obj_subAwardParent = null!;
    Label title = null!;

    /// <param name="Level">The level's index, from 0.</param>
    public sealed record Args(int Level) : PageArgs<PageShootAward>;

    public IReadOnlyList<ItemShootAward> Rows => _awardScr.GetItemList();

    public int BottomTiles => awardListBottom.Count;

    protected override void Open(Args args)
    {
        // The table counts levels from 1, the argument from 0.
        var rows = LuckyShootTable.Instance.GetConfigListByLevel(args.Level + 1);
        title.Text = LanguageManager.Format("关卡：{0}", args.Level + 1);
        _awardScr.SetData(ItemShootAwardData.Of(rows));
        // Guards against a second Open without a close between, which would otherwise add another
        // tile beside the old one.
        DropBottom();
        // Matches only a goal row with at least one item and takes the first; otherwise the lower
        // section stays empty.
        if (rows.Find(row => row.Football == 1) is { Items: [var reward, ..] } goal)
        {
            var tile = Pool.Take<ItemShootAward>(Obj_subAwardParent);
            tile.SetData(ItemShootAwardData.Reward(reward, goal.Icon));
            awardListBottom.Add(tile);
        }
    }

    protected override void OnClose() => DropBottom();

    protected override Node Build() =>
        Kit.Popup(
            "奖励一览",
            OnClickClose,
            title = Kit.Heading().Centered(),
            new ScrollView(_awardScr).Height(420),
            Kit.Section("过关奖励"),
            Obj_subAwardParent = new Row().Gap(Theme.Tight).Middle()
        );

    void DropBottom()
    {
        foreach (var tile in awardListBottom)
            Pool.Return(tile.Node);
        // Forgetting the tiles once they are returned keeps a later call from returning the same
        // node twice.
        awardListBottom.Clear();
    }
}
