/*
 * Moves a bar of counters and a tray of items on and off the screen as a pair. Build places both
 * out of view, ShowUseItem brings them to offset 0, and HideUseItem sends them back; Open puts
 * them out of view with a zero duration. All of these go through Slide, which needs the view to be
 * built, since Build assigns the top bar.
 */
namespace Vantor.Client.Ui;

/// <summary>Counters that slide in from the top of the screen together with a tray from the bottom.</summary>
public abstract class ItemComposePanel<TCounters, TTray> : View
    where TCounters : View, new()
    where TTray : ItemTray, new()
{
    const float CountersAway = 172;
    const float TrayAway = -260;
    const float SlideSeconds = 0.2f;

    Widget top = null!;

    public TCounters itemPanel_1 { get; } = Layouts.Create<TCounters>();

    public TTray itemUsePanel { get; } = Layouts.Create<TTray>();

    public void Open() => Slide(CountersAway, TrayAway, 0);

    public void ShowUseItem() => Slide(0, 0, SlideSeconds);

    /// <summary>Lists the piled items and, if there are any, slides in and pops the count that has just grown.</summary>
    public void ShowPiles(IEnumerable<(uint ItemId, long Count)> piles, uint grown)
    {
        // Zero counts are passed on too, as that hides their entries: counts of 0 and 2 hide the
        // first, show the second and slide the tray in.
        bool any = false;
        foreach (var (itemId, count) in piles)
        {
            itemUsePanel.SetCount(itemId, count);
            any |= count > 0;
        }
        // With nothing piled the panel stays where it is; it is not slid out.
        if (!any)
            return;
        ShowUseItem();
        itemUsePanel.Pop(grown);
    }

    public void HideUseItem() => Slide(CountersAway, TrayAway, SlideSeconds);

    public void Close() => HideUseItem();

    protected override Node Build() =>
        new Widget(
            top = Kit.Footer(itemPanel_1).Middle().Height(96).Dock(Anchor.Top).Nudged(0, CountersAway),
            itemUsePanel.Widget.Dock(Anchor.Bottom).Nudged(0, TrayAway)
        ).Fill();

    void Slide(float countersY, float trayY, float seconds)
    {
        // A slide still under way is stopped first, or it would pull against the new one.
        top.StopTweens();
        itemUsePanel.Node.StopTweens();
        top.SlideYTo(countersY, seconds);
        itemUsePanel.Widget.SlideYTo(trayY, seconds);
    }
}

public sealed class GeneralUseItemComposePanel : ItemComposePanel<GeneralItemPanel, ItemUsePanel>;

public sealed class GeneralUseIExpItemComposePanel : ItemComposePanel<GeneralExpItemPanel, ItemExpUsePanel>
{
    public void ShowCoin() => itemPanel_1.panel_coin.Active = true;

    public void HideCoin() => itemPanel_1.panel_coin.Active = false;
}
