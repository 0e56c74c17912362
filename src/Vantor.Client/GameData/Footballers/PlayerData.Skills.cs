/*
 * Holds a footballer's skill slots and talents and decides which of his red dots are lit. The
 * update methods change the data first, then broadcast, then recompute the dots, so listeners find
 * the new state. Dot keys end in his id, and for skills also in the slot index, which keeps
 * footballers apart.
 */
using static Proto.Player.Types;

namespace Vantor.Client.GameData;

public partial class PlayerData
{
    const string ContractRedDot = "team.team.player.contract.keep";
    const string TalentRedDot = "team.team.player.skill.specific";
    const string SkillUnlockRedDot = "team.team.player.skill.skillUnlock";
    const int OldestToRenew = 33;
    const int MatchesToRenewWithin = 11;

    /// <summary>League matches still to play before his specialties show.</summary>
    public uint TalentProgress;

    /// <summary>The very list of the last record applied.</summary>
    public IList<SkillSlot> SkillSlotList { get; private set; } = [];
    public IList<uint> TalentList { get; private set; } = [];

    public SkillSlot? GetSkillSlot(int index) => SkillSlotList.FirstOrDefault(slot => slot.Idx == index);

    /// <summary>True while at least one slot is still locked.</summary>
    public bool HaveSkillIsUnlock() => SkillSlotList.Any(slot => !slot.Unlocked);

    public void UpdateTalentList(IList<uint> newList)
    {
        TalentList = newList;
        ObserverConfig.change_specific.Broadcast();
        RefreshTalentRedDot();
    }

    public void UpdateSkillSlot(IEnumerable<SkillSlot> slots)
    {
        // The copy lets the caller pass SkillSlotList itself, whose entries are replaced during
        // the loop.
        foreach (var slot in slots.ToList())
        {
            if (ReplaceSlot(slot.Idx, slot))
                ObserverConfig.change_skill.Broadcast(ID, slot.Idx);
        }
        RefreshSkillRedDots();
    }

    public void UpdateSkillSlot(SkillSlot slot, uint index)
    {
        ReplaceSlot(index, slot);
        ObserverConfig.change_skill.Broadcast(ID, slot.Idx);
        RefreshSkillRedDots();
    }

    /// <summary>
    /// UpdateForMessage with a full record sets the contract, slots and talents without touching
    /// the dots, so this call brings them up to date.
    /// </summary>
    public void handleRedDot()
    {
        RefreshTalentRedDot();
        RefreshSkillRedDots();
        RefreshContractRedDot();
    }

    bool ReplaceSlot(uint index, SkillSlot slot)
    {
        // Slots are only replaced, never added: an index not in the list leaves it as it was.
        if (GetSkillSlot((int)index) is not { } old)
            return false;
        SkillSlotList[SkillSlotList.IndexOf(old)] = slot;
        // The new slot takes over the index it was filed under, so that later lookups still find
        // it.
        slot.Idx = index;
        return true;
    }

    void RefreshContractRedDot()
    {
        // All three must hold: at age 33 with one season left the dot is lit after 10 league
        // matches, but not after 11.
        bool due =
            age <= OldestToRenew
            && contactLeft <= 1
            && LeagueManager.Instance.GetMyTeamMatchedNumber_league() < MatchesToRenewWithin;
        ShowRedDot($"{ContractRedDot}.{ID}", due);
    }

    void RefreshTalentRedDot()
    {
        // Lit when the countdown has reached 0 and he still has no talents.
        bool waiting = TalentList.Count == 0 && TalentProgress == 0;
        ShowRedDot($"{TalentRedDot}.{ID}", waiting);
        if (NewInfoPopupTipManager.Exists)
            NewInfoPopupTipManager.Instance.Check20(waiting, this);
    }

    void RefreshSkillRedDots()
    {
        foreach (var slot in SkillSlotList)
            ShowRedDot($"{SkillUnlockRedDot}.{ID}.{slot.Idx}", !slot.Unlocked && IsTaskDone(slot));
    }

    static bool IsTaskDone(SkillSlot slot)
    {
        var task = SkillTable.Instance.GetSkillUnlockTasksDefine(slot.Id);
        if (task is null)
            Log.Missing("SkillUnlockTasks row", $"{slot.Id}");
        // With no task row the comparison is with null and so false, which keeps the dot off.
        return slot.Exp >= task?.Value;
    }

    static void ShowRedDot(string key, bool shown) => ObserverConfig.change_redDot.Broadcast(key, shown, null);
}
