/*
 * Lets experience items be piled on a footballer's skill slots and sent to the server in one
 * request. Each GrowUpItem row holds its own pending count in AddItemNumber; the panel keeps no
 * second tally and adds the rows up whenever the tray must show totals. Open wires the tray's two
 * buttons to this panel, confirm turns the piles into a request, and cancel or Close sets them
 * back to zero. Without a tray the slots are only displayed.
 */
namespace Vantor.Client.Squad;

/// <summary>A footballer's skill slots. Experience is piled on them and spent through the page's tray, if it has one.</summary>
public sealed class PlayerGrowUpPanel(GeneralUseIExpItemComposePanel? useItemComposePanel) : View
{
    const int Slots = 3;
    static readonly uint[] expItems =
    [
        GameItemManager.ExpRedItemId,
        GameItemManager.ExpYellowItemId,
        GameItemManager.ExpGreenItemId,
    ];

    GrowUpItem[] items = [];
    PlayerData? playerData;
    bool isSelf;

    public Button Btn_showRecommend { get; private set; } = null!;

    public void Open(PlayerData data, bool isSelf)
    {
        (playerData, this.isSelf, Btn_showRecommend.Active) = (data, isSelf, isSelf);
        // Must follow the assignment above, because the rows are filled from playerData and
        // isSelf.
        RefreshUI();
        if (useItemComposePanel is not { } tray)
            return;
        (tray.itemUsePanel.okCallback, tray.itemUsePanel.cancelCallback) = (
            OnClick_useItem,
            recoveryUseItemComposePanel
        );
        tray.Open();
        tray.HideCoin();
    }

    public void Close()
    {
        playerData = null;
        recoveryUseItemComposePanel();
    }

    /// <summary>
    /// Needs a footballer to be set; before Build the array is empty and nothing happens.
    /// </summary>
    public void RefreshUI() => Array.ForEach(items, row => row.SetData(playerData!, isSelf));

    public GrowUpItem? GetGrowUpItem(int index) => items.ElementAtOrDefault(index);

    /// <summary>Drops every piled item.</summary>
    public void recoveryUseItemComposePanel()
    {
        Array.ForEach(items, row => row.AddItemNumber = 0);
        useItemComposePanel?.HideUseItem();
    }

    /// <summary>
    /// Slots that take the same item are added together: piles of 3 and 2 give 5. A row without a
    /// skill matches no item.
    /// </summary>
    internal long PendingOf(uint itemId) =>
        items.Where(row => row.Skill?.ExpItem == itemId).Sum(row => row.AddItemNumber);

    internal void onHandleItemAddCallback(GrowUpItem row) =>
        useItemComposePanel?.ShowPiles(expItems.Select(id => (id, PendingOf(id))), row.Skill!.ExpItem);

    protected override void OnWake() =>
        ObserverConfig.change_skill.ListenUntilDestroyed(
            this,
            (id, index) =>
            {
                // Other footballers' changes and indexes beyond the slots are ignored.
                if (id != playerData?.ID || GetGrowUpItem((int)index) is not { } row)
                    return;
                row.SetData(playerData, isSelf);
                row.PlayUnlockOrUpEffect();
            }
        );

    protected override Node Build()
    {
        items = [.. Enumerable.Range(0, Slots).Select(index => Layouts.Create(new GrowUpItem(index, this)))];
        Btn_showRecommend = Kit.IconButton(
            Glyph.ThumbUp,
            () => PageManager.Instance.ShowPage(PageConfig.PageRecommendSkill, playerData)
        );
        return Kit.Stack(items.Select(row => row.Node)).Gap(Theme.Tight).Grow();
    }

    void OnClick_useItem()
    {
        // ToList must run before the counts are reset below; a lazy query would then find every
        // row at zero and send nothing.
        var piles = items
            .Where(row => row.AddItemNumber > 0)
            .Select(row => new Proto.SkillSlotItem
            {
                SlotIdx = (uint)row.SlotIndex,
                ItemId = row.Skill!.ExpItem,
                Count = row.AddItemNumber,
            })
            .ToList();
        recoveryUseItemComposePanel();
        // The footballer is captured here, so the reply updates the one who was paid for even if
        // the panel has since closed or moved on.
        if (piles.Count == 0 || playerData is not { } player)
            return;
        SoundController.Instance.PlaySound(EnSound.heal);
        TeamManager.Instance.RequestAddSkillExp(
            player.ID,
            piles,
            Feedback.Masked<Proto.UseSkillExpItemResponse>(reply => player.UpdateSkillSlot(reply.Slots))
        );
    }
}
