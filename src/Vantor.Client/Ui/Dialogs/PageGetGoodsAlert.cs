/*
 * Announces one granted item on a tile, under a heading and above a sentence. Open keeps the
 * item's type in goodId, which OnClose reads to decide whether the item flies off and then resets.
 */
namespace Vantor.Client.Ui;

/// <summary>Announces one granted item. Opens with it and, in place of the board's wording, a title and a sentence.</summary>
[Layout(PageConfig.PageGetGoodsAlert)]
public sealed class PageGetGoodsAlert : PageBase
{
    const int Flights = 10;

    readonly SignInAwardItem tile = Layouts.Create<SignInAwardItem>();
    Label Text_title = null!;
    Label Text_tip = null!;
    Conf.ItemType goodId;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        // Without an item first, the tile, the labels and goodId all stay as they were.
        if (args is not [Proto.Item item, ..])
            return;
        tile.SetData(item);
        tile.ShowAtOnce();
        goodId = GameItemManager.GetItemType(item.ItemId);
        bool coins = goodId == Conf.ItemType.Gold;
        Text_title.Key = args.TextAt(1) ?? (coins ? "董事会送来的金币" : "董事会送来的道具");
        // A sentence from the caller wins, then the fixed one for gold; any other item has its
        // name put into the format. The name falls back to the item's own id when the type has no
        // table row.
        if ((args.TextAt(2) ?? (coins ? "董事会通过了你的金币申请" : null)) is { } sentence)
            Text_tip.Key = sentence;
        else
            Text_tip.Text = LanguageManager.Format(
                "董事会通过了你的{0}申请",
                GameItemManager.NameOf(ItemTable.Instance.GetItemData(goodId)?.Id ?? item.ItemId)
            );
    }

    // For these types the number is also the item's id.
    protected override void OnClose()
    {
        if (goodId is >= Conf.ItemType.Gold and <= Conf.ItemType.ExpGreen)
            GameItemManager.FlyItem((uint)goodId, Node, Flights);
        // Keeps a later opening that brings no item from flying this one again.
        goodId = Conf.ItemType.None;
    }

    protected override Node Build() =>
        Kit.Popup(
            Text_title = Kit.Heading(),
            OnClickClose,
            new Widget(Kit.Radiance(Tone.Reward, 280), tile).Height(160),
            Text_tip = Kit.Body().Centered(),
            Kit.Primary("确定", OnClickClose)
        );
}
