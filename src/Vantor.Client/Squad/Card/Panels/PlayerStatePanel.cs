/*
 * Lets packs be piled on a footballer's condition rows and spent together. The rows hold the
 * pending counts, and a tap on one sends the totals of all rows to the tray. Confirm checks the
 * stock, clears the piles and sends one request; cancel and Close only clear them. Broadcasts
 * about injury, morale or strength refresh the rows if they concern the footballer on show.
 */
namespace Vantor.Client.Squad;

/// <summary>A footballer's injury, morale and energy. Packs are piled on him and spent through the page's tray, if it has one.</summary>
public sealed class PlayerStatePanel(GeneralUseItemComposePanel? useItemComposePanel) : View
{
    PlayerData? curPlayer;

    /// <summary>Injury, morale and energy.</summary>
    public IReadOnlyList<PlayerStateItem> Rows { get; } =
    [.. Enum.GetValues<ConditionKind>().Select(kind => Layouts.Create(new PlayerStateItem(kind)))];

    public void Open(PlayerData data)
    {
        curPlayer = data;
        foreach (var row in Rows)
        {
            row.SetData(data);
            row.buttonClickCallback = ohHandelItemButtonClick;
        }
        if (useItemComposePanel is not { } tray)
            return;
        (tray.itemUsePanel.okCallback, tray.itemUsePanel.cancelCallback) = (OnClick_useItem, OnClick_noUseItem);
        tray.Open();
    }

    public void Close()
    {
        // Has to come before curPlayer is cleared, since dropping the piles does nothing without a
        // footballer.
        OnClick_noUseItem();
        curPlayer = null;
    }

    /// <summary>Drops every piled pack.</summary>
    public void OnClick_noUseItem()
    {
        if (curPlayer is null)
            return;
        foreach (var row in Rows)
            row.Recovery();
        useItemComposePanel?.HideUseItem();
    }

    protected override void OnWake()
    {
        EventName<string>[] changes =
        [
            ObserverConfig.change_injury,
            ObserverConfig.change_injuryDays,
            ObserverConfig.change_morale,
            ObserverConfig.change_strength,
        ];
        foreach (var change in changes)
            change.ListenUntilDestroyed(this, Refresh);
    }

    protected override Node Build() => Kit.Stack(Rows.Select(row => row.Node.Named($"{row.Kind}"))).Gap(6);

    void Refresh(string id)
    {
        // After Close the right side is null, so late broadcasts and replies are ignored.
        if (id != curPlayer?.ID)
            return;
        foreach (var row in Rows)
            row.Refresh();
    }

    void ohHandelItemButtonClick(PlayerStateItem tapped) =>
        useItemComposePanel?.ShowPiles(Rows.Select(row => (row.ItemId, (long)row.AddItemNumber)), tapped.ItemId);

    void OnClick_useItem()
    {
        if (curPlayer is not { ID: var id } || TeamManager.HandleNoDoInBattling())
            return;
        var items = GameItemManager.Instance;
        var uses = Rows.Where(row => row.AddItemNumber > 0)
            .Select(row => new Proto.ItemUseForFootballer
            {
                ItemId = row.ItemId,
                UseCount = row.AddItemNumber,
                SelectFootballerId = id,
            })
            .ToList();
        // Every pile is checked before anything is cleared or sent, so one shortage leaves all the
        // piles in place. An empty list passes.
        if (!uses.TrueForAll(use => items.CompareItem(use.ItemId, use.UseCount)))
            return;
        // The uses are already copied into a list, so resetting the rows doesn't alter the
        // request. It precedes the empty test so that confirming with no piles still hides the
        // tray's item.
        OnClick_noUseItem();
        if (uses.Count == 0)
            return;
        items.RequestUseItem(
            uses,
            Feedback.Masked(() =>
            {
                items.HandleUseBoxTip(uses);
                // Refreshes by ID, so nothing is redrawn if another footballer is on show by now.
                Refresh(id);
                SoundController.Instance.PlaySound(EnSound.heal);
            })
        );
    }
}
