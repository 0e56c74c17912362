/*
 * Swaps the skill in one slot of a footballer for another, paid in coins. Open stores the
 * footballer, the slot and both prices, and refreshUI shows the held skill and decides whether the
 * super draw is offered. Both buttons go through Draw, which gives TrainingParts.Pay the cost, the
 * request and a reply handler. The handler updates the slot, closes the popup and runs the step
 * that differs between the two draws.
 */
namespace Vantor.Client.Squad;

/// <summary>Draws a slot's skill again for coins. After five draws it also offers the dearer super draw.</summary>
[Layout(PageConfig.PageRefreshSkillWithCoin)]
public sealed class PageRefreshSkillWithCoin : PageBase
{
    /// <summary>
    /// Sent with the request to tell the two kinds of draw apart.
    /// </summary>
    const uint Normal = 0;
    const uint Super = 1;
    const int DrawsBeforeSuper = 5;

    readonly PlayerSkillItem skill = Layouts.Create(new PlayerSkillItem(112));
    Widget panel_super = null!;
    Label text_name = null!;
    Label text_price = null!;
    Label text_super_price = null!;
    PlayerData playerData = null!;
    uint slotIndex;
    /// <summary>
    /// Both prices are read once at opening, so a button shows the same amount that Draw passes on.
    /// </summary>
    int price;
    int superPrice;

    /// <summary>Takes the footballer and the slot's index.</summary>
    public override void Open(params object?[] args)
    {
        base.Open(args);
        (playerData, slotIndex) = ((PlayerData)args[0]!, (uint)args.NumberAt(1));
        (price, superPrice) = (SkillTable.Instance.GetNormalRefreshCost(), SkillTable.Instance.GetSuperRefreshCost());
        refreshUI();
    }

    protected override Node Build() =>
        Kit.Popup(
            "刷新技能",
            OnClickClose,
            Kit.Line(skill, TrainingParts.Arrow(), Kit.IconTile(Tone.Special, Glyph.HelpRhombus, 104))
                .Gap(Theme.Margin)
                .Middle(),
            text_name = Kit.Muted().Centered(),
            Kit.Primary("普通刷新", OnClick_refresh).WithCoins(out text_price).Named("btn_normal_refresh"),
            panel_super = Kit.Well(
                Kit.Body("超级刷新更容易获得稀有技能。").Toned(Tone.Reward).Centered(),
                Kit.Button(Tone.Reward, "超级刷新", OnClick_superRefresh)
                    .WithCoins(out text_super_price)
                    .Named("btn_super_refresh")
            )
        );

    void refreshUI()
    {
        // 0 if the slot is missing; the name lookup below copes with an id that has no definition.
        uint held = playerData.GetSkillSlot((int)slotIndex)?.Id ?? 0;
        skill.SetData(true, held);
        text_name.Text = LanguageManager.Format(
            "<color=#ffae01>{0}</color>将被一个随机的新技能替换。",
            LanguageManager.GetLanguageString(SkillTable.Instance.GetSkillDefine(held)?.Name)
        );
        (text_price.Text, text_super_price.Text) = ($"{price}", $"{superPrice}");
        // A count of 4 hides the offer and 5 shows it. Checking at opening is enough, as the reply
        // to a draw closes the popup.
        panel_super.Active = GameDataManager.Instance.userData.SkillRefreshCount >= DrawsBeforeSuper;
    }

    /// <summary>
    /// The count is raised in the reply handler, so a draw without a reply doesn't bring the super
    /// draw nearer.
    /// </summary>
    void OnClick_refresh() =>
        Draw(Normal, price, "RefreshSkill", _ => GameDataManager.Instance.userData.SkillRefreshCount++);

    /// <summary>
    /// Presents the drawn skill in the main scene, if there is one; by then the popup has been
    /// closed.
    /// </summary>
    void OnClick_superRefresh() =>
        Draw(
            Super,
            superPrice,
            "RefreshSkillSuper",
            drawn => MainScene.Instance?.ShowGetSkill(playerData, drawn, null)
        );

    /// <summary>
    /// The last argument gets the new skill's id and runs at the very end, when the slot already
    /// holds that skill.
    /// </summary>
    void Draw(uint type, int cost, string reason, Action<uint> then) =>
        TrainingParts.Pay<Proto.RefreshSkillResponse>(
            cost,
            reason,
            done => TeamManager.Instance.RequestRefreshSkill(playerData.ID, slotIndex, type, done),
            reply =>
            {
                // Takes the index from the reply, not from slotIndex, and changes the PlayerData
                // that was passed to Open.
                playerData.UpdateSkillSlot(reply.Slot, reply.Slot.Idx);
                Close();
                SoundController.Instance.PlaySound(EnSound.skill);
                then(reply.Slot.Id);
            }
        );
}
