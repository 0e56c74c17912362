/*
 * Shows a footballer's slots through a pool of items that grows on demand and is hidden, not
 * destroyed, on `Close`. `Open` remembers its arguments so that a skill change can run it again
 * for the same footballer.
 */
namespace Vantor.Client.Ui;

/// <summary>A footballer's skill slots in a row, each so large.</summary>
public sealed class PlayerSkillPanel(float slotSize) : View
{
    const int SlotsOfNobody = 3;

    readonly List<PlayerSkillItem> items = [];

    PlayerData? playerData;
    bool isSelf;
    bool isShowLock;

    public PlayerSkillPanel()
        : this(48) { }

    public void Open(PlayerData data, bool isSelf, bool isShowLock)
    {
        // Hides the items of the last showing, since fewer may be needed now.
        Close();
        (playerData, this.isSelf, this.isShowLock) = (data, isSelf, isShowLock);
        // By index, not by queries: a match's card of the footballer on the ball opens it at every change of holder.
        var slots = data.SkillSlotList;
        // Counts shown slots apart from `i`, so hidden locked ones leave no gap: unlocked, locked,
        // unlocked fills items 0 and 1.
        int shown = 0;
        for (int i = 0; i < (slots.Count > 0 ? slots.Count : SlotsOfNobody); i++)
        {
            var (unlocked, id) = slots.Count > 0 ? (slots[i].Unlocked, slots[i].Id) : (false, 0u);
            if (unlocked || isShowLock)
                Show(shown++, unlocked, id);
        }
    }

    void Show(int index, bool unlocked, uint id)
    {
        // Adding one item is enough because `shown` rises by one from 0.
        if (index == items.Count)
            items.Add(Layouts.Create(new PlayerSkillItem(slotSize)));
        items[index].Node.Under(Node).Active = true;
        items[index].SetData(unlocked, id);
    }

    public void Close()
    {
        playerData = null;
        foreach (var item in items)
            item.Active = false;
    }

    protected override void OnWake() =>
        ObserverConfig.change_skill.ListenUntilDestroyed(
            this,
            (id, _) =>
            {
                // After `Close` the null footballer matches no id, so a closed panel stays closed.
                if (isSelf && playerData?.ID == id)
                    Open(playerData, isSelf, isShowLock);
            }
        );

    protected override Node Build() => new Row().Gap(4);
}
