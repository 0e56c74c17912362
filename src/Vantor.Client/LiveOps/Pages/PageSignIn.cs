/*
 * Shows how far the player has come in the seven-day sign-in and collects the day's reward, once
 * by the button and again by watching a video. Open draws days, month-card line and buttons from
 * what the managers hold. Both ways of collecting send the same request, told apart by a flag, and
 * end in AfterCollect, which shows the goods and then redraws days and buttons from the managers.
 */
namespace Vantor.Client.LiveOps;

/// <summary>The seven-day sign-in: six day rows, the seventh day's big reward, the month card's bonus and today's button.</summary>
[Layout(PageConfig.PageSignIn)]
public sealed partial class PageSignIn : PageBase<NoArgs>
{
    const uint VideoPlacement = 7;
    const int DayRows = 6;
    const uint CycleDays = 7;

    [Inject]
    ActivityManager activities = null!;

    [Inject]
    ShopManager shop = null!;

    readonly List<SignInItem> signInItems = [];

    public IReadOnlyList<SignInItem> Rows => signInItems;

    protected override void Open(NoArgs args)
    {
        FillDays();
        bool hasCard = shop.IsHaveMonthCard(Proto.MonthCard.Types.Type.Normal);
        (Obj_hadBuyMonthCard.Active, Obj_notByMonthCard.Active) = (hasCard, !hasCard);
        FillButtons();
        long bonus = VIPTable.Instance.GetDailyRewardBonus();
        Text_monthCardCoin.Text = Text_monthCardCoin2.Text = $"x{bonus}";
    }

    void FillDays()
    {
        var table = SignInTable.Instance.GetDailyList();
        uint signed = activities.GetHadSignDay();
        // The rows are taken once and kept, because this method also runs after each collection
        // and would otherwise add six more every time.
        if (signInItems.Count == 0)
            for (int index = 0; index < DayRows; index++)
                signInItems.Add(Pool.Take<SignInItem>(Obj_itemParent));
        foreach (var (index, row) in signInItems.Index())
            if (table.ElementAtOrDefault(index) is { } day)
                row.SetData(index, day, signed);
        bool first = activities.IsFirstSign();
        (Btn_bigAward.Active, Btn_bigAward2.Active) = (first, !first);
        Obj_bigAwardLight.Active = first;
        // Six signed days leave the card uncovered; seven cover it. Only the card in view can be
        // covered.
        Obj_bigAwardGray.Active = first && signed > DayRows;
        Obj_bigAwardLight2.Active = !first && signed < CycleDays;
        Obj_bigAwardGray2.Active = !first && signed > DayRows;
        Text_SubTitle.Text = LanguageManager.GetLanguageString(
            first
                ? "连续登录<color=#F0FF00>7日</color>可获得<color=#24FF00>强力前锋</color>！"
                : "连续登录<color=#F0FF00>7日</color>可获得<color=#24FF00>道具大礼包</color>！"
        );
    }

    void FillButtons()
    {
        // While the day's reward is still to be collected, only the claim button shows and no ad
        // is looked up.
        if (!activities.GetCollectedType())
        {
            (button_ok.Active, Btn_ok.Active, btn_adVideo.Active, Obj_notOK.Active) = (true, true, false, false);
            return;
        }
        btn_adVideo.Active = true;
        // With 6 signed days the placement is 7; from 7 signed days on it is 0, and the lookups
        // below use that id.
        btn_adVideo.AdConfigId = activities.GetHadSignDay() < CycleDays ? VideoPlacement : 0;
        btn_adVideo.HandleAdVideoButton();
        var ad = PlatformAdVideoManager.Instance.GetAd(btn_adVideo.AdConfigId);
        var limit = AdVideoTable.Instance.GetAdRewardDefine(btn_adVideo.AdConfigId)?.Limit;
        // Active was set above and is read again here, so a button that has been switched off in
        // between counts as no offer. An unknown ad or limit does too, and so does a used-up
        // limit: with a limit of 1, a count of 0 offers the video and a count of 1 shows the
        // claimed note.
        if (!btn_adVideo.Active || ad is null || limit is null || ad.Count >= limit)
            (button_ok.Active, Obj_notOK.Active, btn_adVideo.Active, Btn_ok.Active) = (true, true, false, false);
        else
            (button_ok.Active, btn_adVideo.Active) = (false, true);
    }

    void OnClick_ok()
    {
        // The loading mask takes the taps until the answer; a refusal lowers it and leaves the page as it was.
        Feedback.Click();
        activities.RequestDailyRewardCollect(false, Feedback.Masked<Proto.DailyRewardCollectResponse>(AfterCollect));
    }

    void OnClick_adVideo()
    {
        // Kept in a local, because FillButtons can change the button's id before the video ends.
        uint placement = btn_adVideo.AdConfigId;
        PlatformAdVideoManager.Instance.ViewVideo(
            placement,
            () =>
            {
                // The view is counted before the request goes out, so it stays counted if the
                // request is refused, and the redraw after a collection compares the new count
                // with the limit.
                PlatformAdVideoManager.Instance.GetAd(placement)?.Count += 1;
                btn_adVideo.RefreshCount();
                activities.RequestDailyRewardCollect(
                    true,
                    Feedback.Masked<Proto.DailyRewardCollectResponse>(AfterCollect)
                );
            }
        );
    }

    void AfterCollect(Proto.DailyRewardCollectResponse reply)
    {
        PageManager.Instance.ShowPage(PageConfig.PageSignInGetGoods, 1, reply);
        FillDays();
        FillButtons();
    }
}
