/*
 * Runs the contract tab: it shows the terms, works out which sale or renewal is on offer, and
 * sends the player's choice to the server. Open stores the footballer once and calls show, which
 * fills the texts, then refresh for the buttons and updateAuctionType for the visible block;
 * changes of age or contract length take the same path. OnStep drives the countdown of a loan or a
 * coming auction and switches state when it ends. Most handlers copy curPlayer first, so that a
 * later confirmation or reply concerns the footballer who was tapped.
 */
namespace Vantor.Client.Squad;

/// <summary>The card's contract tab: worth, wage, renewal, sale and loan. Opens with the footballer.</summary>
public sealed partial class SubPageContract : SubPageBase
{
    const uint ContractTalk = 1;

    PlayerData curPlayer = null!;
    /// <summary>
    /// The countdown value last drawn; long.MinValue means none, which forces the next step to
    /// draw.
    /// </summary>
    long shownSeconds;

    static PageManager Pages => PageManager.Instance;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        // Coming back to the tab skips the fill, but the red dot and the coach's talk below start
        // again each time.
        if (!isOpened)
        {
            curPlayer = (PlayerData)args[0]!;
            skillPanel.Open(curPlayer, true, true);
            show(curPlayer);
            isOpened = true;
        }
        redDot_keep.Follow(RedDotSystem.Instance.team_node_team_player_contract_keep, curPlayer.ID);
        coach.PlayTalk();
    }

    public override void ParentUIClose()
    {
        base.ParentUIClose();
        skillPanel.Close();
    }

    /// <summary>Shows the one block that applies; a countdown runs while its block shows.</summary>
    public void updateAuctionType()
    {
        // A loan takes precedence over an auction, so a loaned footballer shows only the loan
        // card.
        bool loan = Obj_loanPlayer.Active = curPlayer.IsLoanPlayer();
        bool listed = !loan && curPlayer.IsInAuction();
        // A cancelled auction puts the sale's buttons where its cancel was.
        ClosingShield.Show(Obj_beforeTransfer, listed && curPlayer.GetDelTime() > 0);
        // Reads the block set just above, so the order matters: listed with 40 seconds left shows
        // the countdown, and with 0 left this notice.
        Obj_transfering.Active = listed && !Obj_beforeTransfer.Active;
        ClosingShield.Show(Obj_notTransfer, !loan && !listed);
        shownSeconds = long.MinValue;
    }

    protected override void OnWake()
    {
        // Gives null until the tab is filled, because curPlayer holds nothing before that.
        ObserverConfig.change_player_contactLeft.FollowFootballer(this, () => isOpened ? curPlayer : null, show);
        ObserverConfig.change_player_age.FollowFootballer(this, () => isOpened ? curPlayer : null, show);
    }

    protected override void OnStep()
    {
        // Only these two blocks have a countdown; in the other states a step costs nothing more.
        if (!isOpened || !(Obj_loanPlayer.Active || Obj_beforeTransfer.Active))
            return;
        long left = Obj_loanPlayer.Active ? TimeUtils.SecondsUntil(curPlayer.LoanExpire) : curPlayer.GetDelTime();
        // Steps come more often than the seconds change, so the text is rewritten only for a new
        // value.
        if (left == shownSeconds)
            return;
        shownSeconds = left;
        if (Obj_loanPlayer.Active)
            ShowLoanTime(left);
        else if (left > 0)
            Text_beforeTransferTime.Text = TimeUtils.GetTimeString_s(left);
        else
            updateAuctionType();
    }

    static void Ask(string title, string question, Action confirmed) =>
        Pages.Show(new PageNormalAlert.Args(title, question))?.SetDoubleType(confirmed);

    static string T(string key) => LanguageManager.GetLanguageString(key);

    /// <summary>
    /// Returns false when the battle check stops the action; the sound plays only if it may go
    /// ahead.
    /// </summary>
    static bool MayAct(EnSound sound)
    {
        if (TeamManager.HandleNoDoInBattling())
            return false;
        SoundController.Instance.PlaySound(sound);
        return true;
    }

    void ShowLoanTime(long left)
    {
        // A negative remainder is shown as zero; at zero or below the page is also closed, as the
        // loan is over.
        Text_loanTime.Text = LanguageManager.Format(
            "距离租借结束还剩：<color=#ff0000>{0}</color>",
            TimeUtils.GetTimeString(Math.Max(left, 0))
        );
        if (left > 0)
            return;
        Feedback.Toast("该租借球员已到期");
        parentPage.CloseNow();
    }

    /// <summary>
    /// The texts use the argument, but refresh and updateAuctionType read curPlayer, so both must
    /// be the same footballer.
    /// </summary>
    void show(PlayerData player)
    {
        text_worth.Text = Text_loanMoney.Text = GeneralUtils.ToKMB(player.worth);
        (text_salary.Text, Text_loanCoin.Text) = (GeneralUtils.ToKMB(player.salary), $"{player.LoanSigningCost}");
        string talk = BusinessTalksTable.Instance.GetContractTalk(
            ContractTalk,
            GeneralUtils.GetPlayerAgeStage(player.age),
            (uint)GeneralUtils.GetPlayerAbilityStage(player.score)
        );
        // A change can arrive while the last talk is still being typed, so that is stopped before
        // the label is emptied.
        text_jiaolian_talk.StopPaintTweens();
        text_jiaolian_talk.Text = "";
        text_jiaolian_talk.TypeOut(talk, 1);
        refresh();
        updateAuctionType();
    }

    void refresh()
    {
        int played = LeagueManager.Instance.GetMyTeamMatchedNumber_league();
        bool loan = curPlayer.IsLoanPlayer();
        // A loan never counts as ending, which hides both the renewal button and the tip.
        bool ending = !loan && ContractRules.IsEnding(curPlayer.contactLeft);
        text_heyue_time.Color = loan ? ColorManager.Instance.LoanPlayerNameColor : Theme.Text;
        text_heyue_time.Text = loan
            ? T("租借")
            : LanguageManager.Format(
                ending ? "还剩<color=#ff8000>{0}</color>年" : "还剩<color=#ff0000>{0}</color>年",
                curPlayer.contactLeft
            );
        // With one season left, age 31 and 5 matches played, renewal is offered; at 11 matches, or
        // at age 34, the tip shows instead.
        btn_xuyue.Active = ending && ContractRules.WouldRenew(curPlayer.age, played);
        text_tuiyi_tip.Active = ending && !btn_xuyue.Active;
        // Age 31 goes to auction after 5 matches but is sold immediately after 11; age 30 or less
        // goes to auction at any count.
        var sale = ContractRules.SaleOf(curPlayer.age, played);
        btn_JBMC.Active = sale == SaleOffer.Auction;
        btn_JBMC34.Active = sale == SaleOffer.BeforeRetirement;
        Obj_LiJiMaiChu.Active = sale == SaleOffer.Immediate;
    }

    (long Cost, int Years) getXuyueMoney(int age)
    {
        // The smaller of the years until 34 and the room under the longest contract: age 32 with 1
        // year left and a limit of 5 gives min(2, 4) = 2 years, at twice the salary.
        int years = ContractRules.RenewalYears(
            age,
            curPlayer.contactLeft,
            PlayerTable.Instance.GetMaxContractDuration()
        );
        return (curPlayer.salary * years, years);
    }

    void OnClick_xuyue()
    {
        // Cost and years are fixed before the dialog opens, so the years requested are the ones it
        // displayed.
        var (player, (cost, years)) = (curPlayer, getXuyueMoney(curPlayer.age));
        if (!MayAct(EnSound.sign) || !GameItemManager.Instance.CompareMoney(cost))
            return;
        MsgBoxManager.Instance.ShowMsgBox(
            T("续约球员"),
            LanguageManager.Format("是否续约该球员<color=#ff8000>{0}</color>年？", years),
            T("需支付："),
            [new(GameItemManager.MoneyItemId, cost)],
            isHaveCancel: true,
            isHaveClose: false,
            () =>
                ClubManager.Instance.RequestRenewContract(
                    [new() { Number = player.number, Time = years }],
                    Feedback.Masked<Proto.RenewContractResponse>(_ =>
                        PagePlayerHandleTalk.Show(ContractOutcome.Renewed, player)
                    )
                )
        );
    }

    void OnClick_JBMC()
    {
        // Opens the same page as OnClick_sell, with 0 as the last argument where that passes 1.
        if (MayAct(EnSound.sellPlayers))
            Pages.ShowPage(PageConfig.PageTransferOfferPrice, curPlayer, 0);
    }

    void OnClick_sell() => CardParts.OpenEditor(PageConfig.PageTransferOfferPrice, curPlayer, 1);

    void OnClick_JBMC34()
    {
        var player = curPlayer;
        if (MayAct(EnSound.sellPlayers))
            Ask(
                T("提醒"),
                T("当前球员即将退役，售出现金为0，是否售出球员？"),
                () =>
                    ClubManager.Instance.RequestClubSellPlayer(
                        player.ID,
                        0,
                        _ => PagePlayerHandleTalk.Show(ContractOutcome.Sold, player)
                    )
            );
    }

    void OnClick_QXJB()
    {
        var player = curPlayer;
        if (!MayAct(EnSound.cancelBidding))
            return;
        // Masked until the answer, so that a second tap sends no second cancel.
        TransferManager.Instance.RequestAuctionCancel(
            player.ID,
            Feedback.Masked<Proto.AuctionCancelResponse>(_ =>
            {
                Feedback.Toast("取消竞标成功");
                // Cleared before the blocks are chosen again and before the broadcast, so that
                // listeners find the new state.
                player.InAuction = 0;
                updateAuctionType();
                ObserverConfig.InAuctionChange.Broadcast();
            })
        );
    }

    void OnClick_loanJY()
    {
        var player = curPlayer;
        Ask(
            T("解约球员"),
            T("解约后球员将立即离开球队，是否要解约？"),
            () =>
                LoanPlayerManager.Instance.RequestLoanPlayerTerminate(
                    player.ID,
                    Feedback.Masked<Proto.LoanPlayerTerminateResponse>(_ =>
                    {
                        // The page closes before the farewell talk is shown, which uses the local
                        // copy of the footballer.
                        parentPage.Close();
                        PagePlayerHandleTalk.Show(ContractOutcome.Ended, player);
                    })
                )
        );
    }

    void OnClick_loanQY() => Pages.ShowPage(PageConfig.PageLoanPlayerSign, curPlayer);
}
