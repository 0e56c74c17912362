/*
 * Shows the stadium's standing level beside the next one and sends the requests that enlarge it.
 * Open stores the building and calls refresh, which runs again when the stadium's name or the
 * chosen design changes and after either upgrade reply. While a next row exists, refresh goes on
 * to ShowNextLevel, and that to ShowOffer if works are running or the conditions are met.
 * ShowOffer keeps the seconds and price it drew, which OnStep and the fast upgrade then read.
 */
namespace Vantor.Client.Grounds;

/// <summary>The stadium's level, seats and home advantage, and its enlargement; shown over the stadium view.</summary>
[Layout(PageConfig.PageBuildField)]
public sealed partial class PageBuildField : PageBase
{
    /// <summary>
    /// Null if Open got no building as its first argument; refresh and OnStep then do nothing.
    /// </summary>
    GBuildingItem? build;
    /// <summary>
    /// The seconds ShowOffer drew last, so that OnStep redraws only when the timer has moved on.
    /// </summary>
    long shownSeconds;
    /// <summary>
    /// The price on show, kept so that a click checks the same amount the player saw.
    /// </summary>
    long fastPrice;

    public override bool IsPopup => false;

    static PageManager Pages => PageManager.Instance;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        build = args.ElementAtOrDefault(0) as GBuildingItem;
        refresh();
    }

    public void refresh()
    {
        // While an upgrade runs the record names the row it builds; the page shows the level that stands.
        if (
            build is null
            || BuildTable.Instance.getBuildItem(GBuildManager.RowBeforeWorks(build.building)) is not { } buildDefine
        )
            return;
        var buff = buildDefine.Buff ?? new();
        // Comes from the chosen design, not from the level, and is 0 if the table lacks that
        // design. With a level bonus of 10 and 5 here, the page shows 15% and then the two parts.
        long special =
            FieldTable.Instance.GetFiledDefine(GameDataManager.Instance.clubData.MatchStadium)?.HomeAdvantage ?? 0;
        text_field_name.Text = GameText.GetNamedLevelText(GameText.GetMyMtachStadiumName(), build.level);
        (text_field_site_count.Text, text_home_count.Text) = ($"{buff.Cap}", $"{buff.EffectValue + special}%");
        text_special_add.Text = LanguageManager.Format("等级加成{0}% + 球场加成{1}%", buff.EffectValue, special);
        // Levels follow each other by id. During works buildDefine is the row before them, so the
        // next id is the level being built.
        var buildDefine_next = build.IsTop ? null : BuildTable.Instance.getBuildItem(buildDefine.Id + 1);
        FieldViewScene.Instance?.SetFieldForMyHome();
        FieldViewScene.Instance?.FixCameraPos(isCenter: buildDefine_next is null);
        panel_build.Active = buildDefine_next is not null;
        if (buildDefine_next is null)
            works.Explain("已达到最高等级！", Tone.Go);
        else
            ShowNextLevel(build, buff, buildDefine_next);
    }

    protected override void AddListener()
    {
        ObserverConfig.fieldNameChange.ListenWhileShown(this, refresh);
        ObserverConfig.StadiumSetChange.ListenWhileShown(this, refresh);
    }

    protected override void OnStep()
    {
        // Compared at every step, but drawn only when the timer differs from what is shown.
        if (build is { IsUnderWorks: true } && build.cdTimer != shownSeconds)
            ShowOffer(build);
    }

    // The scene is gone already if a match or a reconnection has closed the page.
    protected override void OnClose()
    {
        // With the scene alive a transition leads back to the main scene; otherwise only the
        // record of the current scene is set back, if it still names this one.
        if (FieldViewScene.Exists)
            SceneSwitchManager.Instance.TransitionToScene(
                EnGameSceneType.FieldViewScene,
                EnGameSceneType.MainScene,
                easySimple: true
            );
        else if (SceneSwitchManager.SceneIsActive(EnGameSceneType.FieldViewScene))
            SceneSwitchManager.CurrentGameScene = EnGameSceneType.MainScene;
    }

    void ShowNextLevel(GBuildingItem stadium, Conf.BuildingBuff now, Conf.BuildingDetailsDefine row)
    {
        var (data, grounds) = (stadium.buildingDataStruct, BuildingController.Instance);
        var next = row.Buff ?? new();
        text_level_new.Text = LanguageManager.Format("下一级：{0}", GameText.GetLevelText(row.Lv));
        seats.Show(Glyph.Seat, "座位数", $"{now.Cap}", $"{next.Cap}");
        buildNrItem_home.Show(Glyph.ShieldHome, "主场优势", $"{now.EffectValue}%", $"{next.EffectValue}%");
        // A level that adds seats but leaves the advantage alone, say 10% to 10%, hides this row.
        buildNrItem_home.Active = now.EffectValue != next.EffectValue;
        needFans.ShowItem(GameItemManager.FansItemId, row.UnLockParam3, grounds.getBuildIsFansUnclock(row.Id));
        item_items_cost.ShowItem(
            GameItemManager.MoneyItemId,
            data.moneyCost,
            grounds.getBuildIsMoneyUnclock(data.moneyCost)
        );
        panel_build_item.Active = !stadium.IsUnderWorks;
        // Works already running keep their offer without the conditions being asked again; they
        // matter only before the start.
        if (stadium.IsUnderWorks || grounds.CheckStadiumIsOK())
            ShowOffer(stadium);
        else
            works.Explain("建造条件未达成", Tone.Reward);
    }

    void ShowOffer(GBuildingItem stadium)
    {
        // The time left during works, or the whole building time before them. The price follows
        // from it, so it is worked out anew with each redraw.
        shownSeconds = stadium.IsUnderWorks ? stadium.cdTimer : stadium.buildingDataStruct.buildCdTimer;
        fastPrice = stadium.buildingDataStruct.FastPrice(shownSeconds, roundsUp: false);
        works.Offer(isNew: false, shownSeconds, fastPrice, stadium.IsUnderWorks ? stadium.Progress : null);
    }

    void OnClick_build() =>
        GBuildManager.Instance.RequestUpgradeBuilding(
            build!.building.Id,
            fast: false,
            Feedback.Masked<Proto.UpgradeBuildingResponse>(_ =>
            {
                SoundController.Instance.PlaySound(EnSound.build);
                refresh();
                Feedback.Toast("开始扩建");
            })
        );

    void OnClick_fastBuild()
    {
        // Both are read before the request, since the refresh in the reply may change the price
        // and the record may name another row by then.
        var (before, coins) = (GBuildManager.RowBeforeWorks(build!.building), fastPrice);
        if (!GameItemManager.Instance.CompareCoin(coins))
            return;
        GBuildManager.Instance.RequestUpgradeBuilding(
            build.building.Id,
            fast: true,
            Feedback.Masked<Proto.UpgradeBuildingResponse>(reply =>
            {
                refresh();
                PlatformReportManager.Instance.ReportSpendCoins("fastUpgradeBuild_field", coins);
                // The success page reads these by position: the old row first, then the new one.
                Pages.ShowPage(PageConfig.PageFieldBuildSuccess, before, reply.BuildingInfo.ConfId);
            })
        );
    }

    static void Visit(string page)
    {
        Feedback.Click();
        Pages.ShowPage(page);
    }
}
