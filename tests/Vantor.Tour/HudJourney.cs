/*
 * Plays through the main screen the way a user would, once for each language, and checks the
 * game's state between taps. Both tests make their own Journey, enter the club and hand that
 * Journey to static helpers, which tidy up what they opened before the next step. Steps build on
 * earlier ones: the settings changed in the first test are checked again after it quits and
 * re-enters.
 */
using Vantor.Client.LiveOps;

namespace Vantor.Tour;

public class HudJourney
{
    /// <summary>
    /// Reads the singleton at each use, so nothing is held across the quits and re-entries in
    /// mid-test.
    /// </summary>
    static MainUIController Hud => MainUIController.Instance;

    static PageManager Pages => PageManager.Instance;

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void MainScreen(string language)
    {
        using var j = new Journey("hud", language).EnterClub();
        j.Shoot("new-club");
        Assert.True(Hud.gameTip.matchForecast.isShow);
        VisitTabsAndFeatures(j);
        CollectFirstTask(j);
        VisitMenu(j);
        ChangeSettings(j);

        j.Wait(1);
        // Lands 50 seconds before the next match: with two hours to go, it skips 1:59:10. The tip
        // awaited below needs that short lead.
        j.Skip(MatchForecast.nextMatchTime - GlobalData.RealTime - TimeSpan.FromSeconds(50));
        j.Quit().EnterClub();
        j.Await<PageOffLine>();
        j.Tap("closeBtn");
        // ChangeSettings left quality at 2, its last choice, and tapped each switch once. Checking
        // after Quit and EnterClub shows that the values outlive the session.
        Assert.Equal((2, false, false), (GameSetup.ShadowQuality, GameSetup.IsMusic, GameSetup.IsSound));
        Assert.True(j.Shows("比赛即将开始"));
        j.Await<TipItem>(60);
        j.Wait(0.5f);
        j.Shoot("match-tip");
        Assert.False(Hud.gameTip.matchForecast.Active);
        j.Tap("matchBegin_item");
        j.WaitUntil(TeamManager.IsInViewMatching);
        j.Wait(3);
        // Leaves the match view by switching scene directly, so the main screen has a match to
        // return to through its button.
        SceneSwitchManager.Instance.TransitionToScene(EnGameSceneType.PVEScene, EnGameSceneType.MainScene);
        j.Wait(3);
        j.Shoot("back-to-match");
        j.Tap("button_returnMatch");
        j.WaitUntil(TeamManager.IsInViewMatching);
    }

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void ReturnAndPanels(string language)
    {
        using var j = new Journey("hud-return", language).EnterClub();
        // The clock must move between Quit and EnterClub to count as absence. Nine hours pass, yet
        // the page is expected to show 8 * 3600 = 28800 seconds.
        j.Quit().Calendar.Advance(TimeSpan.FromHours(9));
        j.EnterClub().Await<PageOffLine>();
        j.Wait(0.5f);
        j.Shoot("welcome-back");
        Assert.True(
            j.Shows(LanguageManager.Format("你离开了超过{0}", Tool.Sec2Min(8 * 3600))),
            "The page says 8 hours are counted"
        );
        j.TapTwice("trainBtn");
        j.Tap(Autopilot.All<BbsinessoffplayerUpItem>().ElementAt(1).Node);
        j.Shoot("training-report");
        j.Tap("closeBtn", settle: 3);

        j.Tap("crest");
        j.Tap("退出登录");
        j.Await<StartScene>();
        j.PressStart();
        // No time was skipped around this second entry, so the return page must not open again.
        Assert.False(Pages.IsHavePageActive());

        SignSponsor(j);
        Pages.ShowPage(PageConfig.PageToScoring);
        j.Wait(0.5f);
        j.Shoot("rating");
        j.Tap("我要吐槽");
        j.Type("input_comment", "More rain, please");
        j.Shoot("comment");
        j.Tap("确定");
        Assert.True(j.Shows("感谢您的评价"));
        j.Wait(3);

        // Must be set before the tap below, so that no real link is opened. The page itself has to
        // stay open after the tap.
        Device.UrlOpener = _ => { };
        var store = Pages.ShowPage(PageConfig.PageGoAppstore, "1.2.0", true)!;
        j.Tap("前往");
        j.Shoot("store");
        Assert.False(store.IsClose);
    }

    // Whether or not its page exists, no button may leave a tab selected or the mask up.
    static void VisitTabsAndFeatures(Journey j)
    {
        var tabs = Enumerable.Range(0, 5).Select(tab => Hud.GetTarget((enGameSystem)tab)!);
        string[] buttons =
        [
            .. "saishi tiaozhan huodong duiyi activity train smallGame giftPack"
                .Split(' ')
                .Select(name => $"btn_{name}"),
            .. "league coins points training fans".Split(' '),
        ];
        // Both sequences are lazy, so each control is looked up just before its tap, once the
        // previous control's pages are closed.
        foreach (var control in tabs.Concat(buttons.Select(name => j.Find(name))))
        {
            j.Tap(control);
            Pages.CloseAllPage();
            j.Wait(0.2f);
            Assert.Null(Hud.mainUI_bottom.curSelectBtn);
            Assert.False(Pages.IsLoading);
        }
        j.Wait(3);
    }

    static void CollectFirstTask(Journey j)
    {
        // Reports the progress directly instead of opening a player, so there is a finished task
        // to collect.
        TaskManager.Instance.UpdateProgressRequest(Conf.TaskType.ViewPlayer);
        Hud.mainUI_middle.ShowNewTiaozhanPanel();
        j.Wait(0.5f);
        j.Shoot("task-done");
        j.Tap("Obj_task", settle: 1.5f);
        j.Shoot("task");
        Pages.CloseAllPage();
        j.Wait(2);
    }

    static void VisitMenu(Journey j)
    {
        j.Tap("btn_menu");
        j.Shoot("menu");
        j.TapTwice("Btn_close");
        // Choosing an entry closes the menu, so it is reopened each time. The search is limited to
        // the menu page, since the same words may show elsewhere.
        foreach (string entry in "签到 好友 邮件 公告 手册 排行榜 邀请 精彩回放".Split(' '))
        {
            j.Tap("btn_menu");
            j.Tap(entry, within: Pages.GetOpenPage<PageRightMenu>());
            Assert.Null(Pages.GetOpenPage<PageRightMenu>());
            Assert.False(Pages.IsLoading);
            Pages.CloseAllPage();
        }
        j.Wait(3);
    }

    static void ChangeSettings(Journey j)
    {
        j.Tap("crest");
        // Index pairs the names with 0, 1 and 2, the values expected in ShadowQuality. The last
        // one stays set for MainScreen's later check.
        foreach (var (quality, name) in "低 中 高".Split(' ').Index())
        {
            j.Tap(name);
            Assert.Equal(quality, GameSetup.ShadowQuality);
        }
        var switches = Autopilot.All<Button_onOrOff>().ToList();
        j.Tap("toggle", within: switches[0]);
        j.Shoot("settings");
        j.Tap("toggle", within: switches[1]);
        j.Tap("复制");
        Assert.Equal($"{Journey.Uid}", Input.Clipboard);
        j.Tap("close");
    }

    /// <summary>
    /// Shows the card on a canvas of its own, one step below the page layer. CloseAllPage leaves
    /// that canvas standing, so the signed state can still be checked.
    /// </summary>
    static void SignSponsor(Journey j)
    {
        var card = Layouts.Create<SponsorInfo>();
        var strip = Kit.Plate(Layouts.Create<panelTopChallengeTimes>(), Layouts.Create(new ButtonAdVideo(1, "领取")));
        var canvas = new Canvas(CanvasOrder.Pages - 1, card, strip.At(0, 340)).Under(Hud.Node);
        card.SetData(SponsorManager.Instance.GetSponsorData(1)!);
        card.Show();
        j.Shoot("sponsor");
        j.Tap("btn_sign", settle: 1.5f);
        Pages.CloseAllPage();
        j.Shoot("signed");
        Assert.True(j.Shows("合约生效中"));
        // The canvas hangs under the HUD node and would stay on the main screen for the steps that
        // follow.
        canvas.DestroyNow();
    }
}
