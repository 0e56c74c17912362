/*
 * Asks whether to pay coins for a skill slot whose task is unfinished, and unlocks it. Open
 * receives everything the page needs from its caller, in a fixed order; the pay button passes the
 * price and the request to TrainingParts.Pay. OnUnlocked writes the replied slot into the
 * footballer, closes the page and starts the effects.
 */
namespace Vantor.Client.Squad;

/// <summary>Unlocks a skill slot for coins, without waiting for its task.</summary>
[Layout(PageConfig.PageUnlockSkillWithCoin)]
public sealed class PageUnlockSkillWithCoin : PageBase
{
    Label text_unlock_price = null!;
    PlayerData playerData = null!;
    /// <summary>
    /// Null when the fourth argument is missing or is no GrowUpItem; the unlocking then goes ahead
    /// without the row's effect.
    /// </summary>
    GrowUpItem? item;
    uint slotIndex;
    /// <summary>
    /// Comes from the caller and is not looked up here, so the amount shown and the amount given to
    /// Pay are the same.
    /// </summary>
    int price;

    /// <summary>Takes the footballer, the slot's index, the price and the slot's row.</summary>
    public override void Open(params object?[] args)
    {
        base.Open(args);
        (playerData, slotIndex, price) = ((PlayerData)args[0]!, (uint)args.NumberAt(1), (int)args.NumberAt(2));
        item = args.ElementAtOrDefault(3) as GrowUpItem;
        text_unlock_price.Text = $"{price}";
    }

    protected override Node Build() =>
        Kit.Popup(
            "解锁技能",
            OnClickClose,
            Kit.Line(
                    Kit.Image(GameImage.image_skill_lock, 112),
                    TrainingParts.Arrow(),
                    Kit.IconTile(Tone.Special, Glyph.HelpRhombus, 104)
                )
                .Gap(Theme.Margin)
                .Middle(),
            Kit.Muted("解锁任务尚未完成。是否花费金币立即解锁，获得一个随机技能？").Centered(),
            Kit.Buttons(
                Kit.Secondary("取消", OnClickClose),
                Kit.Primary("解锁", OnClick_unlock).WithCoins(out text_unlock_price).Named("btn_pay")
            )
        );

    void OnClick_unlock() =>
        TrainingParts.Pay<Proto.UnlockSkillResponse>(
            price,
            "UnlockSkill",
            done => TeamManager.Instance.RequestUnlockSkill(playerData.ID, slotIndex, isTask: false, done),
            OnUnlocked
        );

    void OnUnlocked(Proto.UnlockSkillResponse reply)
    {
        // Both the slot and its index come from the reply, not from slotIndex. The record is
        // updated before ShowGetSkill receives it.
        playerData.UpdateSkillSlot(reply.Slot, reply.Slot.Idx);
        Close();
        item?.PlayUnlockOrUpEffect();
        SoundController.Instance.PlaySound(EnSound.skill);
        MainScene.Instance?.ShowGetSkill(playerData, reply.Slot.Id, null);
    }
}
