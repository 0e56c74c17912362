/*
 * Shows received items as pooled tiles that play their entrance in turn. Open borrows a tile for
 * each item and records it in the list, from which OnClose hands them back.
 */
namespace Vantor.Client.Ui;

/// <summary>Received items, arriving one after another. Opens with the list of them.</summary>
[Layout(PageConfig.PageGetItems)]
public sealed class PageGetItems : PageBase
{
    const float SecondsApart = 0.2f;

    readonly List<PropItem> items = [];
    Widget panel_item = null!;

    public override bool IsPopup => false;

    public override bool IsNeedBG => true;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        foreach (var item in (IEnumerable<Proto.Item>)args[0]!)
        {
            var tile = Pool.Take<PropItem>(panel_item);
            tile.SetData(item, isShowName: false);
            items.Add(tile);
            // The tile is already counted here, so the first plays after 0.2 s and the third after
            // 0.6 s.
            After(SecondsApart * items.Count, tile.PlayGetEffect);
        }
    }

    protected override void OnClose()
    {
        // The list is this page's record of borrowed tiles, so they go back before it is cleared.
        items.ForEach(tile => tile.RecylseToPool());
        items.Clear();
    }

    protected override Node Build() =>
        Kit.Stack(
                Kit.Radiance(Tone.Reward),
                Kit.Title("恭喜获得").Outlined().Centered(),
                panel_item = new WrapRow().Middle()
            )
            .Gap(Theme.Loose)
            .Justify(Justify.Center)
            .Fill()
            .ClosesOnTap(Close);
}
