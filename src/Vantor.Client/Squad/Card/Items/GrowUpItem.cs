/*
 * Shows one skill slot of a footballer and handles its buttons. SetData sorts the slot into
 * unlocked, with a Skill, or locked, with a task if he is the viewer's own, and the rest of the
 * class branches on which of the two is null. Adding experience just piles items up in
 * AddItemNumber and tells the panel, which also knows what the other slots have pending. Unlocking
 * sends a request when the task is done and otherwise opens the page that unlocks for coins.
 */
namespace Vantor.Client.Squad;

/// <summary>One skill slot: the task that opens it, or its skill and the experience towards the next level.</summary>
public sealed partial class GrowUpItem(int slotIndex, PlayerGrowUpPanel panel) : View
{
    /// <summary>
    /// Serves both as the text to look for in a description and as the format that fills it, so it
    /// must match the descriptions exactly.
    /// </summary>
    const string Gain = "+{0}%";

    PlayerData playerDate = null!;
    Proto.Player.Types.SkillSlot? slot;
    Conf.SkillUnlockTasksDefine? task;

    public int SlotIndex => slotIndex;

    /// <summary>Null while the slot is locked.</summary>
    public Conf.SkillDefine? Skill { get; private set; }

    /// <summary>Experience items piled on the slot and not yet spent.</summary>
    public uint AddItemNumber
    {
        // The setter also redraws the button and the progress, which read Skill and slot; SetData
        // therefore assigns those two before it sets the pile to 0.
        get;
        set
        {
            field = value;
            btn_addExp.ShowPile(value);
            ShowProgress();
        }
    }

    /// <summary>
    /// Experience that one item gives, or 0 when the item or its effect is missing. Needs a Skill.
    /// </summary>
    long ExpPerItem => ItemTable.Instance.GetItemData(Skill!.ExpItem)?.ItemEffect.FirstOrDefault() ?? 0;

    /// <summary>
    /// Experience the slot would have once the pile is spent: 120 held and 3 items of 50 give 270.
    /// Needs a slot.
    /// </summary>
    long PendingExp => slot!.Exp + AddItemNumber * ExpPerItem;

    /// <summary>
    /// A comparison with null is false, so a missing slot or task counts as not done.
    /// </summary>
    bool IsTaskDone => slot?.Exp >= task?.Value;

    /// <summary>
    /// Puts the skill's first argument in place of the marker and drops whatever follows it: with
    /// 5, "Shots +{0}% more" becomes "Shots +5%". A description without the marker comes back
    /// whole.
    /// </summary>
    public static string DescriptionOf(Conf.SkillDefine skill, bool highlighted)
    {
        string text = LanguageManager.GetLanguageString(skill.Desc);
        int at = text.IndexOf(Gain, StringComparison.Ordinal);
        if (at < 0)
            return text;
        string gain = string.Format(Gain, skill.DescArgs.FirstOrDefault());
        return highlighted ? $"{text[..at]}<color=#00ff00>{gain}</color>" : text[..at] + gain;
    }

    /// <summary>How many items to pile on: those that fill the level, as far as they are at hand.</summary>
    public static uint ItemsToAdd(long missingExp, long expPerItem, long available) =>
        expPerItem <= 0 ? 0 : (uint)Math.Max(0, Math.Min(available, (missingExp + expPerItem - 1) / expPerItem));

    public void SetData(PlayerData player, bool isSelf)
    {
        (playerDate, slot) = (player, player.GetSkillSlot(slotIndex));
        Skill = slot is { Unlocked: true } ? SkillTable.Instance.GetSkillDefine(slot.Id) : null;
        // Stays null for another club's footballer, which hides the unlock button and the task's
        // progress.
        task = isSelf && slot is { Unlocked: false } ? SkillTable.Instance.GetSkillUnlockTasksDefine(slot.Id) : null;
        AddItemNumber = 0;
        (layer_unlock.Active, layer_lock.Active) = (Skill is not null, Skill is null);
        img_bg.SetSprite(BackgroundOf(Skill?.Quality));
        showLight(IsTaskDone);
        if (Skill is null)
            ShowLock();
        else
            ShowSkill(Skill, isSelf);
        // Without a family the badge gets an empty key, so another club's footballer is not
        // followed.
        redDot_skillUnlock.Follow(
            isSelf ? RedDotSystem.Instance.team_node_team_player_skill_skillUnlock : null,
            $"{player.ID}.{slotIndex}"
        );
    }

    public void showLight(bool isShow) => img_light.Active = isShow;

    public void PlayUnlockOrUpEffect() => addExpEffect.Emit(SparksPerEffect);

    static string BackgroundOf(Conf.Quality? quality) =>
        quality switch
        {
            Conf.Quality.Blue => "img_public_130",
            Conf.Quality.Purple => "img_public_131",
            Conf.Quality.Orange => "img_public_129",
            Conf.Quality.Red => "img_public_132",
            _ => "img_public_36",
        };

    void ShowSkill(Conf.SkillDefine skill, bool isSelf)
    {
        item_skill_icon.SetData(true, skill.Id);
        text_skill_name.Text = LanguageManager.GetLanguageString(skill.Name);
        text_skill_desc.Text = DescriptionOf(skill, highlighted: true);
        img_icon_exp.SetSprite(GameItemManager.GetItemIconWithId(skill.ExpItem));
        // A NextID of 0 marks the top level.
        panel_unlock_max.Active = skill.NextID == 0;
        panel_unlock_moMax.Active = btn_addExp.Active = isSelf && skill.NextID != 0;
        btn_refresh.Active = isSelf;
        Obj_good.Active = playerDate.goodPlace.Exists(place =>
            RecommendTable.Instance.CheckIsSuitableSkill(place, skill.Id)
        );
    }

    /// <summary>
    /// Tells three cases apart: no task, shown as plainly locked; a finished task, inviting a tap;
    /// and a running one, with its description and bar.
    /// </summary>
    void ShowLock()
    {
        img_lock.SetSprite(IsTaskDone ? "image_skill_3" : "image_skill_1");
        (btn_unlock.Active, btn_unlock.Tone) = (task is not null, IsTaskDone ? Tone.Go : Tone.Reward);
        pregressBar_lock.Active = task is not null && !IsTaskDone;
        text_task_desc.Text =
            task is null ? LanguageManager.GetLanguageString("未解锁")
            : IsTaskDone ? LanguageManager.GetLanguageString("点击解锁，获得技能。")
            : LanguageManager.Format(task.Desc, task.Value);
        if (task is null)
            return;
        // A task is set only together with a slot, so the slot cannot be null here.
        pregressBar_lock.Value = (float)slot!.Exp / task.Value;
        // Star tasks count in half steps, so both figures are halved: 3 of 10 reads 1.5/5. The bar
        // needs no halving, as the ratio is the same.
        text_preogress_lock.Text =
            task.Type == Conf.SkillUnlockType.PlayerStarUp
                ? $"{slot.Exp * 0.5}/{task.Value / 2}"
                : $"{slot.Exp}/{task.Value}";
    }

    /// <summary>
    /// Returns early for a locked slot and for a skill that needs no experience, which would divide
    /// by zero. The percentage is rounded down and may pass 100, as the last item can overfill the
    /// level: 250 of 200 gives 125%.
    /// </summary>
    void ShowProgress()
    {
        if (Skill is not { Exp: > 0 })
            return;
        progressBar_unlock.Value = (float)PendingExp / Skill.Exp;
        progress_unlock.Text = $"{PendingExp * 100 / Skill.Exp}%";
    }

    void OnClick_add()
    {
        if (Skill is null || TeamManager.HandleNoDoInBattling())
            return;
        SoundController.Instance.PlaySound(EnSound.add);
        // The pile counts here, so a level already filled by unspent items takes no more.
        if (PendingExp >= Skill.Exp)
            Feedback.Toast("经验已达上限");
        else if (GameItemManager.Instance.CheckItemEnough(Skill.ExpItem, 1))
        {
            // Items piled up but unspent are still in the inventory count, so the panel's pending
            // ones are taken off to avoid promising an item twice.
            long available = GameItemManager.Instance.GetItemNum(Skill.ExpItem) - panel.PendingOf(Skill.ExpItem);
            // Rounds up to fill the level in one tap: 250 missing at 100 an item asks for 3, but
            // with 2 at hand it adds 2.
            AddItemNumber += ItemsToAdd(Skill.Exp - PendingExp, ExpPerItem, available);
            panel.onHandleItemAddCallback(this);
        }
    }

    void OnClick_unlock()
    {
        if (task is null || TeamManager.HandleNoDoInBattling())
            return;
        panel.recoveryUseItemComposePanel();
        // An unfinished task leads to the coin page, which receives this item along with the cost.
        if (!IsTaskDone)
        {
            PageManager.Instance.ShowPage(
                PageConfig.PageUnlockSkillWithCoin,
                playerDate,
                slotIndex,
                (int)task.UnlockCost,
                this
            );
            return;
        }
        // Kept in a local because SetData may give this item another footballer before the reply
        // comes.
        var player = playerDate;
        TeamManager.Instance.RequestUnlockSkill(
            player.ID,
            (uint)slotIndex,
            isTask: true,
            Feedback.Masked<Proto.UnlockSkillResponse>(reply =>
            {
                player.UpdateSkillSlot(reply.Slot, reply.Slot.Idx);
                SoundController.Instance.PlaySound(EnSound.skill);
                MainScene.Instance?.ShowGetSkill(player, reply.Slot.Id, null);
            })
        );
    }

    void OnClick_refresh()
    {
        panel.recoveryUseItemComposePanel();
        CardParts.OpenEditor(PageConfig.PageRefreshSkillWithCoin, playerDate, slotIndex);
    }
}
