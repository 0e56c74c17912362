/*
 * Runs the two-tab invitations page. Open resets the tab index and goes through OnChooseTab, which
 * shows one sub-page, hides the other and calls the Open of the one shown; UpdateView later
 * redraws just that one. Both sub-pages read the codes, counts and inviter from InviteManager and
 * the award lists from InviteTable, so they hold no invitation data of their own. Binding a code
 * is a request whose answer reopens the gift tab.
 */
namespace Vantor.Client.Social;

/// <summary>Invitations: the own code and the rewards for clubs invited, and the code of the club that invited us.</summary>
[Layout(PageConfig.PageInvite)]
public sealed partial class PageInvite : PageBase<PageInvite.Args>
{
    /// <summary>
    /// Index of the tab shown, 0 for the award and 1 for the gift; -1 until a tab has been chosen
    /// in this opening.
    /// </summary>
    int _curTabIndex = -1;

    public sealed record Args(int Tab = 0) : PageArgs<PageInvite>;

    public override bool IsPopup => false;

    protected override void Open(Args args)
    {
        // Without this reset, reopening on the tab shown last would end at the equal-index check
        // in OnChooseTab and leave that tab's old contents.
        _curTabIndex = -1;
        // Clamped because there are two tabs: a Tab of 5 opens tab 1, and -3 opens tab 0.
        ButtonGroup.Index = Math.Clamp(args.Tab, 0, 1);
        // Called outright, so the tab is filled whether or not setting Index reports the choice; a
        // repeated report of the same index ends at the check in OnChooseTab.
        OnChooseTab(ButtonGroup.Index);
    }

    /// <summary>Redraws the tab shown from the manager.</summary>
    public void UpdateView()
    {
        // The two tabs redraw differently: the award keeps its rows and updates their state, while
        // the gift runs its full Open, which empties the code field as long as no inviter is
        // bound. At -1 nothing is drawn.
        if (_curTabIndex == 0)
            award.Refresh();
        else if (_curTabIndex == 1)
            gift.Open();
    }

    public override void OnClickClose()
    {
        // A fame notice that offered the invitations goes on when they close.
        ChallengeStoryManager.Instance.AfterClosePageAddFameValue();
        base.OnClickClose();
    }

    void OnChooseTab(int index)
    {
        // Choosing the tab already shown does nothing, so it neither reloads the sub-page nor
        // repeats the sound.
        if (index == _curTabIndex)
            return;
        _curTabIndex = index;
        award.Active = index == 0;
        gift.Active = index == 1;
        if (index == 0)
            award.Open();
        else
            gift.Open();
        // Also plays when the page opens, since Open comes through here with the index reset.
        SoundController.Instance.PlaySound(EnSound.switchh);
    }
}

/// <summary>The own code, the count of clubs invited and the tasks that reward them.</summary>
[Layout(PageConfig.SubPageInviteAward)]
public sealed class SubPageInviteAward : SubPageBase
{
    const float SlideSeconds = 0.5f;

    readonly ScrItemPrefabScript<ItemInviteGift, Conf.InviteTaskDefine> LLV_scrollView = new(Kit.Stack());
    Label Text_MyId = null!;
    Label Text_InviteNum = null!;
    Widget Obj_xiaoMeiTalk = null!;
    Widget Tran_xiaoMeiTalk = null!;
    Label Text_talk = null!;
    Widget Obj_goOn = null!;

    static InviteManager Invites => InviteManager.Instance;

    public void Open()
    {
        // Set here and not in Refresh, which updates the count and the rows but leaves the code as
        // it was.
        Text_MyId.Text = Invites.MyInviteCode;
        Text_InviteNum.Text = LanguageManager.Format("已邀请人数：{0}", Invites.MyInviteCount);
        LLV_scrollView.SetData(InviteTable.Instance.GetTaskList());
        // Hidden first, so a talk left over from an earlier opening does not stay when
        // IsShowXiaoMei answers false.
        Obj_xiaoMeiTalk.Active = false;
        if (InviteManager.IsShowXiaoMei())
            ShowTalk();
    }

    /// <summary>
    /// Lighter than Open: it asks the existing rows to show their state again instead of setting
    /// the list anew, and it does not restart the talk.
    /// </summary>
    public void Refresh()
    {
        Text_InviteNum.Text = LanguageManager.Format("已邀请人数：{0}", Invites.MyInviteCount);
        foreach (var row in LLV_scrollView.GetItemList())
            row.ShowState();
    }

    /// <summary>
    /// Runs on a tap anywhere on Obj_xiaoMeiTalk, which is a button that fills the sub-page. The
    /// talk slides out to the right, and its hiding waits for the end of the slide so that the
    /// movement can be seen.
    /// </summary>
    public void CloseGuidePanel()
    {
        Obj_goOn.Active = false;
        ClosingShield.Leave(Obj_xiaoMeiTalk);
        Tran_xiaoMeiTalk.SlideXTo(Screen.Size.X, SlideSeconds).OnComplete(() => ClosingShield.Hide(Obj_xiaoMeiTalk));
    }

    /// <summary>
    /// Plays the talk as a chain: the line slides in from the right edge in 0.5 s, then the text
    /// types out, and then the arrow Obj_goOn appears. Each step starts from the completion of the
    /// one before.
    /// </summary>
    void ShowTalk()
    {
        Obj_xiaoMeiTalk.Active = true;
        Obj_goOn.Active = false;
        // Typing left from an earlier showing has to stop before the label is emptied, or it could
        // go on writing into it.
        Text_talk.StopPaintTweens();
        Text_talk.Text = "";
        // Starts one screen width to the right; only X is replaced, so the vertical offset from
        // the layout is kept.
        Tran_xiaoMeiTalk.Offset = Tran_xiaoMeiTalk.Offset with { X = Screen.Size.X };
        Tran_xiaoMeiTalk
            .SlideXTo(0, SlideSeconds)
            .OnComplete(() =>
                Text_talk
                    .TypeOut(
                        LanguageManager.GetLanguageString("邀请好友加入，绑定你的邀请码，就能领取丰厚的奖励哦。"),
                        1
                    )
                    .OnComplete(() => Obj_goOn.Active = true)
            );
    }

    static void OnClickCopy()
    {
        Feedback.Click();
        Input.Clipboard = Invites.MyInviteCode;
        Feedback.Toast("已复制");
    }

    static void OnClickHelp() => PageManager.Instance.ShowPage(PageConfig.PageInviteHelp);

    protected override Node Build() =>
        new Widget(
            Kit.Stack(
                    Kit.Card(
                        Kit.Line(
                            Kit.Strong("我的邀请码"),
                            Text_MyId = Kit.Heading().Grow(),
                            Kit.Secondary("复制", OnClickCopy).Compact().Named("Btn_copy"),
                            Kit.IconButton(Glyph.HelpCircleOutline, OnClickHelp).Named("Btn_help")
                        ),
                        Text_InviteNum = Kit.Muted()
                    ),
                    Kit.Scroll(LLV_scrollView)
                )
                .Fill(),
            Obj_xiaoMeiTalk = new Button(
                CloseGuidePanel,
                Tran_xiaoMeiTalk = Kit.Line(
                        Kit.Image("img_avatar_3", 120),
                        new Widget(
                            Kit.Bubble(Text_talk = Kit.Body()).Fill(),
                            Obj_goOn = Kit.Icon(Glyph.ChevronDown).At(Anchor.BottomRight)
                        ).Grow()
                    )
                    .At(Anchor.Bottom)
            )
                .Named("Obj_xiaoMeiTalk")
                .Fill()
        ).Grow();
}

/// <summary>The inviter's code: entered once, for the binding rewards, and then shown.</summary>
[Layout(PageConfig.SubPageInviteGift)]
public sealed class SubPageInviteGift : SubPageBase
{
    readonly ScrItemPrefabScript<ItemInviteGift2, (uint ItemId, long Count)> _awardScr = new(Kit.Line());
    Widget Obj_type1 = null!;
    Widget Obj_type2 = null!;
    internal TextField Input_Search = null!;
    internal Button Btn_Search = null!;
    Label Text_LinkId = null!;

    static InviteManager Invites => InviteManager.Instance;

    /// <summary>
    /// Shows one of two cards by the inviter's UID, where 0 means that none is bound: the entry
    /// field at 0, the UID with its copy button otherwise. It also runs after a successful bind, to
    /// change from the first card to the second.
    /// </summary>
    public void Open()
    {
        _awardScr.SetData(InviteTable.Instance.GetBindAward());
        bool bound = Invites.InviterUid != 0;
        Obj_type1.Active = !bound;
        Obj_type2.Active = bound;
        // Comes after SetData because it marks the tiles that the list holds now.
        foreach (var tile in _awardScr.GetItemList())
            tile.SetOKType(bound);
        if (bound)
            Text_LinkId.Text = LanguageManager.Format("绑定玩家UID：{0}", Invites.InviterUid);
        else
            Input_Search.Text = "";
    }

    void OnClickBind()
    {
        Feedback.Click();
        // The filtered text is what gets compared and sent, so it can differ from what the field
        // shows.
        string code = FilterWord.ReplaceFilterWords(Input_Search.Text);
        // An empty code ends here without a toast or a request.
        if (code.Length == 0)
            return;
        // The own code is refused on the client: the field is emptied and no request goes out.
        if (code == Invites.MyInviteCode)
        {
            Input_Search.Text = "";
            Feedback.Toast("请勿输入自己的邀请码");
            return;
        }
        // Off until the answer, so that a second tap sends no second code.
        Btn_Search.Interactable = false;
        Invites.RequestInviteBind(
            code,
            _ =>
            {
                // The button comes back on success and on failure alike. Only success calls Open,
                // which reads InviterUid again, so the bound card appears only if the manager
                // holds the new UID by then. On failure the typed code stays for another try.
                Btn_Search.Interactable = true;
                Open();
            },
            () => Btn_Search.Interactable = true
        );
    }

    static void OnClickCopy()
    {
        Feedback.Click();
        // Copies the bare UID, not the caption around it in Text_LinkId.
        Input.Clipboard = $"{Invites.InviterUid}";
        Feedback.Toast("已复制");
    }

    protected override Node Build() =>
        Kit.Stack(
                Kit.Card(Kit.Strong("绑定奖励"), _awardScr),
                Obj_type1 = Kit.Card(
                    Kit.Muted("输入邀请你的玩家的邀请码，领取绑定奖励。"),
                    Kit.Line(
                        (Input_Search = Kit.Input(limit: 20, hint: "请输入邀请码")).Grow(),
                        Btn_Search = Kit.Primary("绑定", OnClickBind).Named("Btn_Search")
                    )
                ),
                Obj_type2 = Kit.Card(
                    Kit.Line(
                        Text_LinkId = Kit.Strong().Grow(),
                        Kit.Secondary("复制", OnClickCopy).Compact().Named("Btn_Copy")
                    )
                )
            )
            .Grow();
}
