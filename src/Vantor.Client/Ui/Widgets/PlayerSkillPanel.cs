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
        Close();
        (playerData, this.isSelf, this.isShowLock) = (data, isSelf, isShowLock);
        var slots = data.SkillSlotList.Select(slot => (slot.Unlocked, slot.Id)).ToList();
        if (slots.Count == 0)
            slots.AddRange(Enumerable.Repeat((false, 0u), SlotsOfNobody));
        foreach (var (index, slot) in slots.Where(slot => slot.Unlocked || isShowLock).Index())
        {
            if (index == items.Count)
                items.Add(Layouts.Create(new PlayerSkillItem(slotSize)));
            items[index].Node.Under(Node).Active = true;
            items[index].SetData(slot.Unlocked, slot.Id);
        }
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
                if (isSelf && playerData?.ID == id)
                    Open(playerData, isSelf, isShowLock);
            }
        );

    protected override Node Build() => new Row().Gap(4);
}
