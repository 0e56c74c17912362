/*
 * Shows one of two messages after a gain of fame: a new level, or the amount gained. Open compares
 * the levels of the old and the new value and leaves in _isShowInvite what OnClickClose has to do
 * next.
 */
namespace Vantor.Client.Challenges;

/// <summary>Tells of fame gained, or of the new fame level that the gain has reached.</summary>
[Layout(PageConfig.PageAddFameValueTip)]
public sealed class PageAddFameValueTip : PageBase
{
    const uint InvitingLevel = 4;

    Label Text_msg1 = null!;
    Label Text_msg2 = null!;
    Label Text_msg3 = null!;
    bool _isShowInvite;

    public override bool TapOutsideCloses => true;

    /// <summary>Takes the old fame and the new.</summary>
    public override void Open(params object?[] args)
    {
        base.Open(args);
        SoundController.Instance.PlaySound(EnSound.fame);
        // Both arguments must be boxed longs, old value first. Unboxing does not convert, so a
        // boxed int would throw an InvalidCastException.
        var (before, now) = ((long)args[0]!, (long)args[1]!);
        var level = FameTable.Instance.GetDefineByFameValue(now);
        bool isLevelUp = level.FameLevel != FameTable.Instance.GetDefineByFameValue(before).FameLevel;
        // Only a change that ends exactly on level 4 invites: 3 to 4 does, while 4 to 4 and 3 to 5
        // do not.
        _isShowInvite = isLevelUp && level.FameLevel == InvitingLevel;
        if (isLevelUp)
        {
            (Text_msg1.Key, Text_msg2.Key) = ("声望升级", "球队的声望等级提高了！提升为：");
            Text_msg3.Text = LanguageManager.GetLanguageString(level.FameName);
            return;
        }
        Text_msg1.Key = PageManager.Instance.GetPageIsActive(PageConfig.PageAchieve) ? "获得了新成就" : "成功战胜对手";
        Text_msg2.Key = "董事会和粉丝们都很高兴，知名度增加了！";
        Text_msg3.Text = LanguageManager.Format("获得知名度：{0}", now - before);
    }

    public override void OnClickClose()
    {
        base.OnClickClose();
        // The follow-up waits until the base class has really closed the page. Then exactly one
        // path runs, the invitation or the story manager's next step.
        if (!IsClose)
            return;
        if (_isShowInvite)
            PageManager.Instance.ShowPage(PageConfig.PageInvitePopView);
        else
            ChallengeStoryManager.Instance.AfterClosePageAddFameValue();
    }

    protected override Node Build() =>
        Kit.Popup(
            Text_msg1 = Kit.Heading(),
            OnClickClose,
            new Widget(Kit.Radiance(Tone.Special, 340), Kit.Image("img_fame", 150)).Height(240).Clipped(),
            Text_msg2 = Kit.Body().Centered(),
            Text_msg3 = Kit.Title().Toned(Tone.Reward).Centered(),
            Kit.Primary("确定", OnClickClose).Named("Btn_buy")
        );
}
