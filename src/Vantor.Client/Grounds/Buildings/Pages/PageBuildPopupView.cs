/*
 * Runs a building's sheet, with one tab for what goes on inside and one for the next level's
 * conditions, gain and order buttons. Open takes the building from its first argument, fills the
 * view, decides what the buttons offer and picks the tab. While the sheet is shown, changes of
 * money or fans repeat the filling and the buttons, and OnStep redraws the countdown of a running
 * job. An order closes the sheet first and sends its request from the building item after a short
 * delay.
 */
using static Proto.BuildingState;

namespace Vantor.Client.Grounds;

/// <summary>A building's sheet: what goes on inside, and what its next level takes and brings.</summary>
[Layout(PageConfig.PageBuildPopupView)]
public sealed partial class PageBuildPopupView : PageBase
{
    const int HomeLayer = 0;
    const int BuildLayer = 1;
    const float SettleSeconds = 0.6f;
    const float SettleBeforeOrderSeconds = 0.3f;
    /// <summary>
    /// Floor for the bar of a running job: a progress of 0.02 is drawn as 0.1, so a job just begun
    /// still shows some fill.
    /// </summary>
    const float LeastProgressShown = 0.1f;

    /// <summary>
    /// The seconds last drawn. OnStep compares the timer with it to tell when a redraw is due.
    /// </summary>
    long shownSeconds;
    /// <summary>
    /// The price last drawn, which is also the amount that Order reports as spent.
    /// </summary>
    long fastPrice;

    public GBuildingItem g_buildItem { get; private set; } = null!;

    public override bool IsPopup => false;

    Proto.Building building => g_buildItem.building;

    BuildingKind baseid => g_buildItem.BuildingBase;

    BuildingDataStruct Data => g_buildItem.buildingDataStruct;

    /// <summary>
    /// Level 0 stands for a building not yet built, which changes the title, the button texts and
    /// the request that is sent.
    /// </summary>
    bool IsNew => g_buildItem.level == 0;

    bool HasHomeLayer => baseid is BuildingKind.Train or BuildingKind.Office || g_buildItem.havePlayerNum > 0;

    public override void Open(params object?[] args)
    {
        // The first argument must be a node that carries a GBuildingItem. It is stored before
        // anything else because the properties below read the building through it.
        g_buildItem = ((Node)args[0]!).Get<GBuildingItem>()!;
        base.Open(args);
        updateView();
        handleButton();
        // At the top level there is no job to switch to, so the tabs go and a building with a home
        // layer shows that alone.
        btnBg.Active = HasHomeLayer && !g_buildItem.IsTop;
        // The layout gives this tab a general caption; here it gets the one that suits the kind of
        // building.
        btnBg[HomeLayer].GetBelow<Label>().ToList().ForEach(label => label.Key = HomeTitle());
        ShowLayer(HasHomeLayer ? HomeLayer : BuildLayer);
    }

    public void onClick_close()
    {
        if (Feedback.ClickUnlessGuided())
            Close();
    }

    public void onClick_layer_build() => ChooseLayer(BuildLayer);

    public void onClick_layer_home() => ChooseLayer(HomeLayer);

    protected override void OnClose()
    {
        g_buildItem.SettleCamera(SettleSeconds);
        buildPlayerPanel.close();
    }

    protected override void OnStep()
    {
        // Steps come far more often than the timer changes, so the texts are rewritten only when
        // the number of seconds differs.
        if (g_buildItem.IsUnderWorks && g_buildItem.cdTimer != shownSeconds)
            updateTimeText();
    }

    // Money and fans can arrive while the sheet is open.
    protected override void AddListener()
    {
        ObserverConfig.change_money.ListenWhileShown(this, Reassess);
        ObserverConfig.change_fans.ListenWhileShown(this, Reassess);
    }

    /// <summary>
    /// Both conditions and buttons depend on the funds and fans, so they are worked out again
    /// together.
    /// </summary>
    void Reassess()
    {
        updateView();
        handleButton();
    }

    string HomeTitle() =>
        baseid switch
        {
            BuildingKind.Train => "训练项目",
            BuildingKind.Office => "管理",
            _ => "球员",
        };

    /// <summary>
    /// When the click is refused, the tab bar is set back to the panel still on show, so that its
    /// highlight and the content agree.
    /// </summary>
    void ChooseLayer(int layer)
    {
        if (Feedback.ClickUnlessGuided())
            ShowLayer(layer);
        else
            btnBg.Index = buildPanel.Active ? BuildLayer : HomeLayer;
    }

    /// <summary>
    /// Hides the three home panels before opening the one that fits the kind of building, so
    /// nothing of an earlier choice stays behind. Closing the player panel also returns its slots
    /// to the pool.
    /// </summary>
    void ShowLayer(int layer)
    {
        bool home = layer == HomeLayer;
        (btnBg.Index, buildPanel.Active, homePanel.Active) = (layer, !home, home);
        trainUIView.Active = buildOfficePanel.Active = false;
        buildPlayerPanel.close();
        if (!home)
            return;
        if (baseid == BuildingKind.Office)
            buildOfficePanel.Open();
        else if (baseid == BuildingKind.Train)
        {
            trainUIView.Active = true;
            trainUIView.init();
        }
        else
            showPlayerPanel();
    }

    void showPlayerPanel()
    {
        // The reply comes later, when the sheet may be closed, on the other tab or showing another
        // building. The building asked about is kept to detect that.
        var asked = g_buildItem;
        GBuildManager.Instance.RequestOneBuildingInfo(
            building.Id,
            null,
            ids =>
            {
                // Stands before the check below, so the infirmary's count is brought up to date
                // even if the sheet no longer wants the reply.
                if (asked.BuildingBase == BuildingKind.Infirmary)
                    BuildingController.Instance?.UpdateHospPlayerNum(ids);
                if (IsClose || asked != g_buildItem || !homePanel.Active)
                    return;
                // Pads the list with empty ids up to the number of places: 5 places and 3 ids give
                // 2 free ones. With more ids than places, as when some wait for a bed, Max keeps
                // the padding at 0.
                buildPlayerPanel.idList =
                [
                    .. ids,
                    .. Enumerable.Repeat("", Math.Max(0, asked.havePlayerNum - ids.Count)),
                ];
                buildPlayerPanel.Open(baseid);
            }
        );
    }

    void updateView()
    {
        string name = GameText.GetBuildName(baseid);
        titleName.Text = IsNew ? name : GameText.GetNamedLevelText(name, g_buildItem.level, g_buildItem.IsTop);
        picture.SetSprite($"img_building_{(int)baseid}");
        levelStars.Value = g_buildItem.level;
        msText.Text = LanguageManager.GetLanguageString(BuildTable.Instance.getBaseBuildItem(baseid).Desc);
        var row = BuildTable.Instance.getBuildItem(GBuildManager.RowToReach(building));
        // No row to reach, the top level or any other state hides the section. The flag is set
        // first because ShowConditions may still turn it off.
        conditionGameObj.Active = row is not null && !g_buildItem.IsTop && building.State is NormalUse or Unlocked;
        if (conditionGameObj.Active)
            ShowConditions(row!);
        handleBuffPanel();
    }

    void ShowConditions(Conf.BuildingDetailsDefine row)
    {
        var grounds = BuildingController.Instance;
        // The ordering key is false for a need not met, or for a building not found, and false
        // sorts before true. If one building has level 4 of 3 and another 1 of 2, the second is
        // shown; if every need is met, the first in the list is.
        var needs = BuildingController.LevelsNeededFor(row.Id);
        // Show switches a tile on but nothing switches it off, so both are cleared first; a need
        // that the row does not have then stays hidden.
        needBuild.Active = needFans.Active = false;
        // Of several buildings, the one that holds the job up.
        foreach (
            var (kind, level) in needs.OrderBy(need => grounds.getBuildItemById(need.Key)?.level >= need.Value).Take(1)
        )
            needBuild.Show(
                $"img_building_{(int)kind}",
                GameText.GetBuildName(kind),
                GameText.GetLevelText(level),
                grounds.getBuildIsBuildUnclock(row.Id)
            );
        // Zero means that the level asks for no fans.
        if (row.UnLockParam3 != 0)
            needFans.ShowItem(GameItemManager.FansItemId, row.UnLockParam3, grounds.getBuildIsFansUnclock(row.Id));
        // The tutorial's first building is paid before the top bar shows the funds, so its price is not shown as met.
        item_items_cost.Active = GuideManager.Instance.FundsHandedOver;
        if (item_items_cost.Active)
            item_items_cost.ShowItem(
                GameItemManager.MoneyItemId,
                Data.moneyCost,
                grounds.getBuildIsMoneyUnclock(Data.moneyCost)
            );
        // With no tile left, the heading would stand over nothing, so the section goes as well.
        conditionGameObj.Active = needBuild.Active || needFans.Active || item_items_cost.Active;
    }

    /// <summary>The requirements that the sheet lists: other buildings, fans, money.</summary>
    public (bool Buildings, bool Fans, bool Money) Requirements =>
        (
            conditionGameObj.Active && needBuild.Active,
            conditionGameObj.Active && needFans.Active,
            conditionGameObj.Active && item_items_cost.Active
        );

    /// <summary>
    /// Picks one figure to present, and the first match wins. The order matters: a gate shows its
    /// cap as a fan limit before the general test on Cap could call it room for people.
    /// </summary>
    void handleBuffPanel()
    {
        var (now, next) = (Data.curr_b_buff, Data.next_b_buff);
        if (baseid == BuildingKind.Gate)
            Show(Glyph.AccountHeart, "粉丝上限", buff => $"{buff.Cap}");
        else if (
            now.EffectValue > 0
            && BuildTable.Instance.getBuildItem(building.ConfId)?.Type == Conf.BuildingType.Revenue
        )
            Show(Glyph.CashMultiple, "收入", buff => LanguageManager.Format("{0}/分钟", buff.EffectValue));
        else if (now.TrainingScoreBonus > 0 || next.TrainingScoreBonus > 0)
            Show(Glyph.TrendingUp, "训练效果", buff => $"+{buff.TrainingScoreBonus * 100:0.#}%");
        else if (now.Cap >= 1)
            Show(Glyph.AccountGroup, "容纳人数", buff => $"{buff.Cap}");
        else
            buffGameObj.Active = false;

        // A new building has no present gain to compare and a top one has no next, so both show a
        // single figure.
        void Show(Glyph glyph, string key, Func<Conf.BuildingBuff, string> text) =>
            buffGameObj.Show(glyph, key, text(now), IsNew || g_buildItem.IsTop ? null : text(next));
    }

    void handleButton()
    {
        // The && binds tighter than the ||, so a running job is offered whatever the other two
        // say. A job not yet begun must be startable and not awaiting confirmation.
        bool offered = g_buildItem.IsUnderWorks || g_buildItem.CanStartWorks && !g_buildItem.AwaitsConfirmation;
        if (offered)
            updateTimeText();
        else if (g_buildItem.IsTop)
            works.Explain("已达到最高等级！", Tone.Go);
        else
            works.Explain(
                BuildingController.Instance.isHavenBuildOrUpgrade() ? "其它建筑正在建造中" : "未达到建造条件",
                Tone.Reward
            );
        // Listeners under "build" learn here whether something is on offer, so this runs on each
        // reassessment and not just on opening.
        ObserverConfig.change_redDot.Broadcast("build", offered, null);
    }

    void updateTimeText()
    {
        bool running = g_buildItem.IsUnderWorks;
        // A running job counts what is left, one not begun its full duration. The price follows
        // from the same seconds, and is rounded up only for a running job.
        shownSeconds = running ? g_buildItem.cdTimer : Data.buildCdTimer;
        fastPrice = Data.FastPrice(shownSeconds, roundsUp: running);
        works.Offer(
            IsNew,
            shownSeconds,
            fastPrice,
            running ? Math.Max(LeastProgressShown, g_buildItem.Progress) : null
        );
        // Compares with the price just computed, so the button greys out or comes back as the
        // price and the coins change.
        works.btn_fastBuild.Interactable = GameItemManager.Instance.GetItemNum(GameItemManager.CoinItemId) >= fastPrice;
        // Must follow Offer, which switches this button on. During the guide it is hidden again
        // unless the job is already running.
        works.btn_fastBuild.Active = running || !GuideManager.Instance.GuideIsNoOver();
    }

    void onClick_build()
    {
        if (GuideManager.Instance.GuideIsNoOver())
            GuideManager.Instance.hideHand();
        // Without enough money nothing is ordered and the sheet stays open.
        if (GameItemManager.Instance.CompareMoney(Data.moneyCost))
            Order(fast: false);
    }

    void onClick_fastBuild() => Order(fast: true);

    /// <summary>
    /// Closes the sheet, lets the camera settle, then sends a build request for a new building or
    /// an upgrade request for an existing one.
    /// </summary>
    void Order(bool fast)
    {
        if (!CanClose)
            return;
        // Copied because the delayed callback runs after closing, when the page's fields may
        // belong to another building or hold another price.
        var (item, id, isNew, coins) = (g_buildItem, building.Id, IsNew, fastPrice);
        SoundController.Instance.PlaySound(EnSound.build);
        Close();
        item.SettleCamera(SettleBeforeOrderSeconds);
        // Scheduled on the building and not on the page, which has been closed by now.
        item.After(
            SettleBeforeOrderSeconds,
            () =>
            {
                // Checked again after the delay: if a request is already pending by then, a second
                // one is not sent.
                if (item.AwaitsConfirmation)
                    return;
                PageManager.Instance.ShowLoading();
                if (isNew)
                    GBuildManager.Instance.RequestBuildBuilding(item.BuildingBase, fast, _ => Report());
                else
                    GBuildManager.Instance.RequestUpgradeBuilding(id, fast, _ => Report());
            }
        );

        void Report()
        {
            // Runs on the reply, so the spending is reported after the request has been answered,
            // with the price as it stood at the press.
            if (fast)
                PlatformReportManager.Instance.ReportSpendCoins("fastUpgradeBuild", coins);
        }
    }
}
