/*
 * Shows who is inside a building and lets the player choose and use recovery packs for them. The
 * caller sets idList and then calls Open, which fills the slots through refresh. The slots own the
 * chosen numbers; totals and the use request are summed up from them when needed, and ShowChoice
 * must follow a change to keep the footer right. Events about people entering or leaving update
 * idList first and then the slots, so the two stay in step.
 */
namespace Vantor.Client.Grounds;

/// <summary>The footballers inside a building, and the choosing of recovery packs for them.</summary>
public sealed partial class BuildPlayerPanel : View
{
    BuildingKind buildId;

    /// <summary>A footballer's id for each place of the building, empty for a free one.</summary>
    public List<string> idList { get; set; } = [];

    /// <summary>The packs chosen, by footballer. The slots keep the counts, so that they leave with him.</summary>
    public Dictionary<string, uint> idDictionary =>
        Slots.Where(slot => slot.plusNum > 0).ToDictionary(slot => slot.playData!.ID, slot => slot.plusNum);

    /// <summary>
    /// Computed from the slots on each reading, so it needs no upkeep when someone leaves.
    /// </summary>
    public long useItemOnce => Slots.Sum(slot => slot.plusNum);

    IEnumerable<BuildPlayerItem> Slots =>
        buildPlayerItemsPanel.playItemList.Concat(buildPlayerItemsPanel_wait.playItemList);

    bool IsInfirmary => buildId == BuildingKind.Infirmary;

    uint PackId => IsInfirmary ? GameItemManager.InjuryItemId : GameItemManager.StrengthItemId;

    public void Open(BuildingKind builid)
    {
        // Empties the slots before the new building is set, so that refresh finds no choices from
        // the last one to carry over.
        close();
        (buildId, Active) = (builid, true);
        footer.Active = BuildPlayerItem.TakesPacks(builid);
        purpose.Active = !footer.Active;
        purpose.Text = LanguageManager.GetLanguageString(BuildTable.Instance.getBaseBuildItem(builid).Desc);
        (injuryPacks.Active, strengthPacks.Active) = (IsInfirmary, !IsInfirmary);
        packIcon.SetSprite(GameItemManager.GetItemIconWithId(PackId));
        // Reads idList, which therefore has to be set before Open is called.
        refresh();
        scroll.ScrollToStart();
    }

    public void close()
    {
        buildPlayerItemsPanel.Clear();
        buildPlayerItemsPanel_wait.Clear();
        Active = false;
    }

    public void refresh()
    {
        // Read before SetData, which recycles the slots and resets their numbers to zero.
        var chosen = idDictionary;
        // An id without a footballer, such as that of a free place, compares as false and stays in
        // the first row.
        var waiting = idList.FindAll(id => IsInfirmary && TeamManager.Instance.GetPlayerData(id)?.levelHospTime < 1);
        buildPlayerItemsPanel.SetData(buildId, idList.Where(id => !waiting.Contains(id)), isWait: false);
        buildPlayerItemsPanel_wait.SetData(buildId, waiting, isWait: true);
        buildPlayerItemsPanel_wait.Active = waiting.Count > 0;
        // Gives the old numbers back by id. Newcomers and free places get 0, and a number above
        // the present need is cut down.
        Choose(Slots, slot => chosen.GetValueOrDefault(slot.playData?.ID ?? ""));
    }

    public void huifuFunc()
    {
        SoundController.Instance.PlaySound(EnSound.add);
        // Leaves out those who wait, as the test in upDateHuiFuBtn does, so the button disappears
        // once it has done its work.
        Choose(buildPlayerItemsPanel.playItemList, slot => slot.PacksNeeded);
    }

    public void resetDataFunc() => Choose(Slots, _ => 0);

    public void usePropItemFunc()
    {
        // The choice is cleared whether or not the packs suffice. The request is put together
        // before that, while the slots still hold their numbers.
        if (useItemOnce > 0 && GameItemManager.Instance.CompareItem(PackId, useItemOnce))
            UsePacks();
        resetDataFunc();
    }

    protected override void OnEnable()
    {
        ObserverConfig.change_business_type_UI.ListenWhileShown(this, _ => ShowChoice());
        ObserverConfig.change_strength.ListenWhileShown(this, OnConditionChanged);
        ObserverConfig.change_injury.ListenWhileShown(this, OnConditionChanged);
        ObserverConfig.change_injuryDays.ListenWhileShown(this, OnConditionChanged);
        ObserverConfig.change_businees_play_in.ListenWhileShown(this, OnEntered);
        ObserverConfig.change_businees_play_out.ListenWhileShown(this, (id, _, kind) => OnLeft(id, kind));
        // The infirmary's events name no building, so the kind is added here to share the common
        // handlers.
        ObserverConfig.PlayerEnterHosp.ListenWhileShown(this, id => OnEntered(id, BuildingKind.Infirmary));
        ObserverConfig.PlayerOutHosp.ListenWhileShown(this, id => OnLeft(id, BuildingKind.Infirmary));
        // Someone who leaves altogether leaves this building too, whichever it is.
        ObserverConfig.Player_leave_notify.ListenWhileShown(this, id => OnLeft(id, buildId));
    }

    void UsePacks()
    {
        var items = GameItemManager.Instance;
        // Noted now because the panel may show another building when the reply arrives.
        bool restoresEnergy = !IsInfirmary;
        List<Proto.ItemUseForFootballer> uses =
        [
            .. idDictionary.Select(choice => new Proto.ItemUseForFootballer
            {
                ItemId = PackId,
                SelectFootballerId = choice.Key,
                UseCount = choice.Value,
            }),
        ];
        // Has to run before the choice is reset, as it finds the slots by their numbers.
        foreach (var slot in Slots.Where(slot => slot.plusNum > 0))
            slot.playEffect();
        items.RequestUseItem(
            uses,
            Feedback.Masked(() =>
            {
                items.HandleUseBoxTip(uses);
                if (restoresEnergy)
                    SoundController.Instance.PlaySound(EnSound.heal);
            })
        );
    }

    void Choose(IEnumerable<BuildPlayerItem> slots, Func<BuildPlayerItem, uint> packs)
    {
        foreach (var slot in slots)
            slot.Choose(packs(slot));
        // Once after the loop, since the total depends on all the slots together.
        ShowChoice();
    }

    void ShowChoice()
    {
        text_packs.Text = $"×{useItemOnce}";
        ClosingShield.Show(Panel_item, useItemOnce > 0);
        upDateHuiFuBtn();
    }

    /// <summary>
    /// True while someone in the first row could still take a pack beyond those chosen.
    /// </summary>
    void upDateHuiFuBtn() =>
        huifuBtn.Active = buildPlayerItemsPanel.playItemList.Exists(slot => slot.plusNum < slot.PacksNeeded);

    // His slot may hear of the change only after the panel does.
    void OnConditionChanged(string id)
    {
        // Choosing the same numbers again applies the limit anew: with 3 chosen and a need that
        // has dropped to 1, 1 remains and the total follows.
        if (idList.Contains(id))
            Choose(Slots, slot => slot.plusNum);
    }

    void OnEntered(string id, BuildingKind kind)
    {
        // Whoever enters another building can no longer be in this one, so he is taken out if he
        // was listed.
        if (kind != buildId)
        {
            OnLeft(id, buildId);
            return;
        }
        // Takes the first free place and skips an id already listed, so a repeated event adds
        // nobody twice.
        if (!idList.Contains(id) && idList.IndexOf("") is >= 0 and var free)
            idList[free] = id;
        // In the infirmary he may belong in either row, so both are rebuilt. Elsewhere one slot
        // changes and the rest keep their state.
        if (IsInfirmary)
            refresh();
        else if (!buildPlayerItemsPanel.IsHavePlayer(id))
            buildPlayerItemsPanel.addPlayer(id, kind);
        ShowChoice();
    }

    void OnLeft(string id, BuildingKind kind)
    {
        // Remove both tests and deletes, so an unknown id ends here. With 3 places, going from 3
        // ids to 2 adds a free place below, but going from 4 to 3 does not.
        if (kind != buildId || !idList.Remove(id))
            return;
        // Those who wait for a bed have no place to leave free.
        if (idList.Count < BuildingController.Instance?.getBuildItemById(kind)?.havePlayerNum)
            idList.Add("");
        // A departure can also move someone from waiting to a bed, so the rows are sorted out
        // afresh; refresh keeps the choices of those who remain.
        if (IsInfirmary)
            refresh();
        else
            buildPlayerItemsPanel.removePlayer(id);
        ShowChoice();
    }
}
