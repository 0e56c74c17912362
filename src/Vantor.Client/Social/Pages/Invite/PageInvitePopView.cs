namespace Vantor.Client.Social;

/// <summary>The prompt after a fame notice: invite friends, with the binding rewards; it may be closed after 5 s.</summary>
[Layout(PageConfig.PageInvitePopView)]
public sealed class PageInvitePopView : PageBase<NoArgs>
{
    const float CloseDelay = 5;

    readonly ScrItemPrefabScript<ItemInviteGift2, (uint ItemId, long Count)> _awardScr = new(Kit.Line());
    Button Btn_close = null!;
    int opening;

    public override bool TapOutsideCloses => true;

    protected override void Open(NoArgs args)
    {
        _awardScr.SetData(InviteTable.Instance.GetBindAward());
        Btn_close.Active = false;
        // Only the timer of this opening shows the button: an earlier one left running does nothing.
        int mine = ++opening;
        Tween.After(
            this,
            CloseDelay,
            () =>
            {
                if (mine == opening)
                    Btn_close.Active = true;
            }
        );
    }

    public override void OnClickClose()
    {
        base.OnClickClose();
        ChallengeStoryManager.Instance.AfterClosePageAddFameValue();
    }

    void OnClickGo()
    {
        Feedback.Click();
        foreach (string page in new[] { PageConfig.PageBuildPopupView, PageConfig.PageAchieve })
            if (Layouts.Has(page) && PageManager.Instance.GetPage(page, false) is { IsClose: false } open)
                open.OnClickClose();
        // The close of the invitations page continues the fame sequence.
        CloseNow();
        PageManager.Instance.Show(new PageInvite.Args(InviteManager.Instance.InviterUid != 0 ? 0 : 1));
    }

    protected override Node Build() =>
        Kit.Popup(
            Kit.Title("邀请好友"),
            Btn_close = Kit.CloseButton(OnClickClose),
            [
                Kit.Body("邀请好友加入，绑定你的邀请码，就能领取丰厚的奖励哦。"),
                _awardScr,
                Kit.Primary("去邀请", OnClickGo).Named("Btn_go"),
            ]
        );
}

/// <summary>How invitations work.</summary>
[Layout(PageConfig.PageInviteHelp)]
public sealed class PageInviteHelp : PageBase<NoArgs>
{
    protected override void Open(NoArgs args) { }

    protected override Node Build() =>
        Kit.Popup(
            "邀请说明",
            OnClickClose,
            Kit.Body(
                "把你的邀请码发给好友。好友创建俱乐部后输入你的邀请码，双方都能获得奖励；好友的联赛等级提升时，你还能领取更多奖励。"
            )
        );
}
