/*
 * Shows one player's training plan, or the reason why none can be had, and carries its purchase
 * and replacement. Open takes the player and the server's answer, and show picks the view from
 * solutionState. A purchase goes from OnClick_buy to Bought, which stores the next plan unseen
 * until OnClick_goon draws it. A replacement, asked for by the refresh button or by the countdown
 * in OnStep, ends in Replaced. updateSolutionInfoChange draws what solutionInfo holds, so that
 * field is set first. A reply can arrive after the tab has closed or changed player, so Bought and
 * Replaced check both before touching the view.
 */
using Attr = Conf.AttrType;

namespace Vantor.Client.Training;

/// <summary>The card's special-training tab: one coach's plan at a time, bought or replaced for coins.</summary>
[Layout(PageConfig.SubPageTrain)]
public sealed partial class SubPageTrain : SubPageBase
{
    [Inject]
    PageManager pages = null!;

    [Inject]
    SoundController sound = null!;

    [Inject]
    TeamManager team = null!;

    [Inject]
    GameItemManager items = null!;

    const int DiscountBelow = 31;
    const float CoachDelay = 0.1f;
    const float ReopenDelay = 1.5f;
    const float TypingSeconds = 1;

    /// <summary>
    /// SetRows pairs these arrays with the row items by position, so moving an entry moves its
    /// attribute to another row.
    /// </summary>
    static readonly Attr[] Body = [Attr.Strong, Attr.Stamina, Attr.Speed, Attr.Jump, Attr.Agility];
    static readonly Attr[] Keeping =
    [
        Attr.Save,
        Attr.Reflexes,
        Attr.Start,
        Attr.OneOnOne,
        Attr.SavePenaltyKick,
        Attr.Concentration,
        Attr.Anticipation,
        Attr.Command,
        Attr.HandControl,
        Attr.Specialness,
    ];
    static readonly Attr[] Outfield =
    [
        Attr.Shoot,
        Attr.Header,
        Attr.LongShot,
        Attr.FreeKick,
        Attr.PenaltyKick,
        Attr.Pass,
        Attr.Center,
        Attr.Dribble,
        Attr.Marking,
        Attr.Intercept,
    ];

    PlayerData curPlayer = null!;
    Proto.SpecialTrainingGetInfoResponse solutionRes = new();
    /// <summary>
    /// Null when no plan is on offer; the buy and refresh buttons then do nothing.
    /// </summary>
    Proto.SolutionInfo? solutionInfo;
    Proto.SpecialTrainingPermit solutionState;
    /// <summary>
    /// Gain by attribute for the plan on display, empty when there is none. SetRows marks the
    /// attributes found here, so it is filled or cleared before the rows are set.
    /// </summary>
    readonly OrderedDictionary<Attr, int> needTipAttrList = [];
    /// <summary>
    /// Whole seconds until the plan is due for replacement; time gathers the fraction of the
    /// running second.
    /// </summary>
    long countdown;
    float time;
    Tween? seq;
    Tween? coachLook;
    Tween? reopen;
    bool listening;

    /// <summary>The timed replacement of this plan has been asked for; it is asked once.</summary>
    bool timedAsked;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        // The caller passes the PlayerData first and the info response second; another order fails
        // in these casts.
        curPlayer = (PlayerData)args[0]!;
        solutionRes = (Proto.SpecialTrainingGetInfoResponse)args[1]!;
        (solutionInfo, solutionState) = (solutionRes.Info, solutionRes.State);
        // OnDisable may have stopped the tween that gives this button back, so it starts out
        // usable.
        text_goon.Interactable = true;
        show();
        AddListener();
    }

    public override void Close()
    {
        player3D.Active = false;
        // A purchase switches the button off, and its reopen tween may not have run by now.
        btn_train.Interactable = true;
        ResetBanner();
        base.Close();
        RemoveListener();
        StopPulse();
    }

    protected override void AddListener()
    {
        // A second Open without a Close would otherwise subscribe twice, and each change would be
        // handled twice.
        if (listening)
            return;
        listening = true;
        ObserverConfig.change_Attribute.AddListener(OnAttribute);
    }

    protected override void RemoveListener()
    {
        listening = false;
        ObserverConfig.change_Attribute.RemoveListener(OnAttribute);
    }

    protected override void OnWake() => ResetBanner();

    protected override void OnDisable()
    {
        // Both tweens act on the page after a delay, so they must not fire once it is disabled.
        coachLook?.Stop();
        reopen?.Stop();
    }

    protected override void OnStep()
    {
        // Seconds pass only while the plan panel is up. A plan that arrives with a countdown of 0
        // does not start a timed replacement from here.
        if (isClose || countdown < 1 || !panel_train.Active)
            return;
        time += Clock.Delta;
        if (time < 1)
            return;
        time = 0;
        // A countdown of 2 becomes 1 after one second and 0 after the next, which asks for the
        // replacement; the check at the top then ends the ticking.
        countdown--;
        ShowCountdown();
        if (countdown < 1)
            ReplaceWhenDue();
    }

    void show()
    {
        if (solutionState != Proto.SpecialTrainingPermit.CanTraining)
            updateCanTrain();
        else
            updateSolutionInfoChange();
    }

    void updateCanTrain()
    {
        (panel_goon.Active, text_goon.Active, panel_train.Active) = (true, false, false);
        text_coach_name.Text = text_coach_name_goon.Text = LanguageManager.GetLanguageString("教练");
        // The first match wins: with no coins, a player over the age limit is told about the
        // funds. A state outside these cases leaves the text empty.
        string reason =
            items.GetCoin() == 0 ? "俱乐部的经费不足，无法进行特训。"
            : solutionState == Proto.SpecialTrainingPermit.Overage ? "已经超过年龄，无法通过特训提升。"
            : solutionState == Proto.SpecialTrainingPermit.UpperLimit ? "本赛季已达训练上限，能力无法再提升了。"
            : "";
        Say(reason.Length == 0 ? "" : LanguageManager.GetLanguageString(reason));
        // Cleared before SetRows, which would otherwise still mark the gains of the last plan.
        needTipAttrList.Clear();
        SetRows();
        ShowCoach(isSuper: false);
    }

    void updateSolutionInfoChange()
    {
        // Without a plan the view stays as it was.
        if (solutionInfo is not { } plan)
            return;
        // The plan's buy button comes where continue was.
        ClosingShield.Hide(panel_goon);
        panel_train.Active = true;
        (countdown, time, timedAsked) = (plan.CountDownTime, 0, false);
        // With timedAsked false again, this plan may ask for its own replacement when its seconds
        // run out.
        ShowCountdown();
        text_price.Text = $"{plan.UsePrice}";
        // A price of 30 shows the discount sign, 31 does not.
        panel_Discounts.Active = plan.UsePrice < DiscountBelow;
        text_refresh_price.Text =
            plan.RefreshPrice == 0 ? LanguageManager.GetLanguageString("免费") : $"{plan.RefreshPrice}";

        // A ConfigId without a table row still gives a usable plan: the general coach name, and
        // isSuper false because a null type does not equal CoachSuper.
        var row = SpecialTrainingTable.Instance.GetSpecialTrainingSolution((int)plan.ConfigId);
        string coach = row is null
            ? LanguageManager.GetLanguageString("教练")
            : LanguageManager.GetLanguageString(row.CoachNameText);
        text_coach_name.Text = text_coach_name_goon.Text = coach;
        bool isSuper = row?.Type == Conf.CoachType.CoachSuper;
        img_super_sign.Active = isSuper;
        img_panel_train_bg.Color = isSuper ? Theme.Star : Color.White;
        img_buyBtn_bg.SetSprite(isSuper ? "img_public_26" : "img_public_27");
        if (isSuper)
            PlayBanner();
        ShowCoach(isSuper);

        needTipAttrList.Clear();
        foreach (var (attr, gain) in plan.Attrs)
            needTipAttrList[(Attr)attr] = gain;
        // Gains of 2 and 3 give two names and a total of 5, so the list has to be complete before
        // the sentence is built.
        Say(
            LanguageManager.Format(
                "为你的球员聘请{0}！可以提升球员的{1}累计{2}点属性",
                coach,
                GainNames(needTipAttrList.Keys),
                needTipAttrList.Values.Sum()
            )
        );
        SetRows();
        StartPulse();
    }

    /// <summary>Each name in red, joined by "、", or by a comma where words are spaced apart.</summary>
    public static string GainNames(IEnumerable<Attr> attrs) =>
        string.Join(
            GlobalData.GameSelectLanguage.HasChineseSpacing() ? "、" : ", ",
            attrs.Select(attr => $"<color=#ff0000>{GameText.AttrTypeToString(attr)}</color>")
        );

    void ShowCountdown()
    {
        // A failed timed replacement hides the clock, so the next plan has to bring it back.
        text_countdown.Active = true;
        text_countdown.Text = LanguageManager.Format("{0}后刷新", TimeUtils.GetTimeString(Math.Max(0, countdown)));
    }

    void Say(string text)
    {
        // A sentence still being typed is stopped first, or it would go on writing over the new
        // one.
        text_info.StopPaintTweens();
        text_info.Text = "";
        text_info.TypeOut(text, TypingSeconds);
    }

    void ShowCoach(bool isSuper)
    {
        player3D.Active = true;
        // The latest call wins: two calls within the delay show the second coach alone.
        coachLook?.Stop();
        coachLook = Tween.After(
            this,
            CoachDelay,
            () =>
            {
                if (Active)
                    coach.Show(isSuper);
            }
        );
    }

    IEnumerable<PlayerAttribItem> AllRows => bodyAttribItems.Concat(playerAttribItems);

    void SetRows()
    {
        var others = curPlayer.IsKeeper ? Keeping : Outfield;
        // Zip ends with the shorter side, so a row without an attribute is left untouched. The
        // keeper's and the outfield list have ten entries each and fill the same rows.
        foreach (var (row, attr) in bodyAttribItems.Zip(Body).Concat(playerAttribItems.Zip(others)))
        {
            int value = curPlayer.GetAttrValue(attr);
            if (needTipAttrList.TryGetValue(attr, out int gain))
                row.SetData_tip(attr, value, gain, true);
            else
                row.SetData(attr, value, false, false);
        }
    }

    void StartPulse()
    {
        StopPulse();
        seq = Tween
            .Progress(
                img_icon_effect,
                1,
                t =>
                {
                    // At t = 0.25 the icon has 1.25 times its size and an alpha of 0.75: it swells
                    // while it fades, then starts over.
                    img_icon_effect.LocalScale = new(1 + t);
                    img_icon_effect.Alpha = 1 - t;
                }
            )
            .Loops(Tween.Forever);
    }

    void StopPulse()
    {
        seq?.Stop();
        seq = null;
        // A pulse stopped midway would leave the icon enlarged and pale.
        img_icon_effect.LocalScale = Vector3.One;
        img_icon_effect.Alpha = 1;
    }

    void ResetBanner()
    {
        panel_super_move_tip.StopTweens();
        panel_super_move_tip.Offset = new(Screen.Size.X, 0);
    }

    void PlayBanner()
    {
        ResetBanner();
        float width = Screen.Size.X;
        // On a screen 1000 wide the banner slides from 1000 to 0, waits 2 seconds, leaves to -1000
        // and is put back at 1000 for the next run.
        panel_super_move_tip
            .SlideXTo(0, 0.5f)
            .Eased(Ease.OutElastic)
            .OnComplete(() => panel_super_move_tip.SlideXTo(-width, 0.5f).Delayed(2).OnComplete(ResetBanner));
    }

    void OnClick_buy()
    {
        if (solutionInfo is not { } plan || TeamManager.HandleNoDoInBattling())
            return;
        if (!items.CompareCoin(plan.UsePrice))
            return;
        // Off until the reply or the refusal, so that quick taps do not send a second purchase.
        btn_train.Interactable = false;
        StopPulse();
        // Held for the reply, by which time Open may have put another player in curPlayer.
        var player = curPlayer;
        team.RequestSpecialTrainingDoIt(
            player.ID,
            Feedback.Masked<Proto.SpecialTrainingDoItResponse>(reply => Bought(player, plan.UsePrice, reply)),
            () =>
            {
                // A refusal leaves the plan as it was, on offer again.
                pages.CloseLoading();
                btn_train.Interactable = true;
                StartPulse();
            }
        );
    }

    void Bought(PlayerData player, long price, Proto.SpecialTrainingDoItResponse reply)
    {
        // The report, the attributes and the star rise belong to the purchase itself, so they are
        // handled even when the tab has closed or shows another player. What follows the check on
        // curPlayer is display.
        PlatformReportManager.Instance.ReportSpendCoins("SpecialTraining", price);
        sound.PlaySound(EnSound.special);
        player.UpdateAttrs(reply.Attrs);
        if (reply.StarBefore is { } before && reply.StarAfter is { } after && GeneralUtils.StarIsUp(before, after))
        {
            player.starInfo = after;
            pages.ShowPage(PageConfig.PagePlayerStarUp, player, PagePlayerStarUp.StarRise, before, after);
        }
        if (player != curPlayer || isClose)
            return;
        (panel_goon.Active, text_goon.Active, panel_train.Active) = (true, true, false);
        // Continue takes the place of the buy button: a quick second tap on buy must not skip the result.
        text_goon.Interactable = false;
        Say(LanguageManager.GetLanguageString("特训成功！球员感到变强了！"));
        Feedback.Toast("特训成功！已有新的特训方案送达");
        // The next plan is only stored here and stays hidden until OnClick_goon. Null means that
        // no further plan came, and reply.State then chooses the text in updateCanTrain.
        solutionInfo = reply.NewSolution;
        if (solutionInfo is not null)
        {
            foreach (var row in AllRows)
                row.PlayerEffect();
            reopen?.Stop();
            reopen = Tween.After(
                this,
                ReopenDelay,
                () =>
                {
                    (btn_train.Interactable, text_goon.Interactable) = (true, true);
                    StartPulse();
                }
            );
            return;
        }
        reopen?.Stop();
        reopen = Tween.After(this, ReopenDelay, () => text_goon.Interactable = true);
        solutionState = reply.State;
        StopPulse();
        updateCanTrain();
    }

    void OnClick_goon()
    {
        // updateCanTrain leaves panel_goon up but hides text_goon, so a tap there does nothing.
        // Both are up after a purchase that brought a new plan.
        if (TeamManager.HandleNoDoInBattling() || !(panel_goon.Active && text_goon.Active))
            return;
        foreach (var row in AllRows)
            row.Refresh();
        btn_train.Interactable = true;
        updateSolutionInfoChange();
    }

    void OnClick_refresh()
    {
        if (solutionInfo is not { } plan || TeamManager.HandleNoDoInBattling())
            return;
        if (!items.CompareCoin(plan.RefreshPrice))
            return;
        var player = curPlayer;
        team.RequestSpecialTrainingUpdate(
            player.ID,
            Feedback.Masked<Proto.SpecialTrainingUpdateResponse>(reply =>
            {
                // A free replacement is no spending, so it is not reported. Report and sound come
                // before Replaced, which may drop the reply.
                if (plan.RefreshPrice > 0)
                    PlatformReportManager.Instance.ReportSpendCoins("SpecialTrainingUpdate", plan.RefreshPrice);
                sound.PlaySound(EnSound.refresh);
                Replaced(player, reply);
            }),
            pages.CloseLoading
        );
    }

    /// <summary>The server decides by its own clock whether the replacement is free; this asks once for each plan.</summary>
    void ReplaceWhenDue()
    {
        if (timedAsked)
            return;
        // Set before sending and left set after a failure, so the clock does not ask again for
        // this plan; the refresh button remains.
        timedAsked = true;
        var player = curPlayer;
        pages.ShowLoading();
        team.RequestSpecialTrainingUpdate(
            player.ID,
            Feedback.Masked<Proto.SpecialTrainingUpdateResponse>(reply => Replaced(player, reply)),
            () =>
            {
                pages.CloseLoading();
                // The old plan stays, and its replacement is offered for nothing rather than behind a frozen clock.
                text_countdown.Active = false;
                text_refresh_price.Text = LanguageManager.GetLanguageString("免费");
                // The stored price changes with the label, so that OnClick_refresh compares the
                // coins with 0 and reports no spending.
                if (solutionInfo is not null)
                    solutionInfo.RefreshPrice = 0;
            }
        );
    }

    void Replaced(PlayerData player, Proto.SpecialTrainingUpdateResponse reply)
    {
        // A reply for another player or a closed tab must not overwrite the plan on display.
        if (player != curPlayer || isClose)
            return;
        solutionInfo = reply.Info;
        updateSolutionInfoChange();
        Feedback.Toast("特训方案已更新");
    }

    void OnAttribute(string id, Attr attr)
    {
        if (isClose || id != curPlayer.ID)
            return;
        // Body rows are searched first, then the others. An attribute without a row on this tab
        // gives null and is ignored.
        var row =
            bodyAttribItems.FirstOrDefault(row => row.attrType == attr)
            ?? playerAttribItems.FirstOrDefault(row => row.attrType == attr);
        row?.UpdateData(curPlayer.GetAttrValue(attr));
    }
}
