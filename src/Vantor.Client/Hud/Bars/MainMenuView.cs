/*
 * Runs the five bottom tabs and keeps the selected one, if any, in curSelectBtn. A tap passes
 * through Select, which refuses or marks the tab, and then OpenTab, either at once or from a
 * server reply. OpenTab leaves the deselecting to the page's close callback, or does it straight
 * away if no page stays open. For requests, GiveUpOn deselects on failure or after too long a
 * wait, so a tab can't stay lit without a page.
 */
using static Vantor.Client.Hud.HudRules;

namespace Vantor.Client.Hud;

/// <summary>The bottom tab bar. A tab is selected from the tap until its page closes or turns out not to open.</summary>
public sealed class MainMenuView : View
{
    // A reply that went down with the connection is neither accepted nor refused.
    const float ReplyPatience = 10;

    /// <summary>
    /// Empty until Build fills it. Before that the loops and ShowTarget do nothing, but mainBtn_1
    /// to mainBtn_5 throw.
    /// </summary>
    MainBottomButton[] tabs = [];
    /// <summary>
    /// The wait for the selected tab's reply; one timer is enough because a new selection stops the
    /// old one.
    /// </summary>
    Tween? patience;

    public MainBottomButton mainBtn_1 => tabs[0];

    public MainBottomButton mainBtn_2 => tabs[1];

    public MainBottomButton mainBtn_3 => tabs[2];

    public MainBottomButton mainBtn_4 => tabs[3];

    public MainBottomButton mainBtn_5 => tabs[4];

    public MainBottomButton? curSelectBtn { get; private set; }

    public void ShowSelf() => Active = true;

    public void HideSelf() => Active = false;

    public void ShowAll() => Array.ForEach(tabs, tab => tab.Show());

    public void HideAll() => Array.ForEach(tabs, tab => tab.Hide());

    /// <summary>
    /// The enum's number is used as the index, so 1 means mainBtn_2. Numbers beyond the tabs give
    /// null and are ignored, which lets callers pass systems that belong to other bars.
    /// </summary>
    public void ShowTarget(enGameSystem sys) => tabs.ElementAtOrDefault((int)sys)?.Show();

    public Widget? GetTarget(enGameSystem sys) => tabs.ElementAtOrDefault((int)sys)?.Widget;

    public void ShowTransButtonForGuide() => mainBtn_5.Show();

    public void ShowPlayerButtonForGuide() => mainBtn_2.Show();

    public void OnClick_1()
    {
        if (Select(mainBtn_1))
            OpenTab(mainBtn_1, PageConfig.PageNotive);
    }

    public void OnClick_2()
    {
        if (
            !Select(
                mainBtn_2,
                EnGuideStage.stage_formation,
                EnGuideStage.guide_trigger_veiwTeamList,
                EnGuideStage.guide_trigger_formation
            )
        )
            return;
        // Outside the tutorial opening the page is all there is to do. In it, the formation
        // sub-page has to be showing before NextStep moves on.
        if (OpenTab(mainBtn_2, PageConfig.PagePlayer) is not PagePlayer page || !IsGuided)
            return;
        if (GuideStage == EnGuideStage.stage_formation)
            page.JumpFormationSubPage();
        GuideManager.Instance.NextStep();
    }

    public void OnClick_3()
    {
        // The tab lights up on the tap, before the reply. GiveUpOn is evaluated as an argument, so
        // its timer is running by the time the request goes out.
        if (Select(mainBtn_3))
            LeagueManager.Instance.RequestMyFixtures(
                Feedback.Masked<Proto.MyFixturesResponse>(_ => OpenTab(mainBtn_3, PageConfig.PageMyMatch)),
                GiveUpOn(mainBtn_3)
            );
    }

    public void OnClick_4()
    {
        if (!Select(mainBtn_4))
            return;
        // Comes after Select, so a refused or repeated tap doesn't ring.
        SoundController.Instance.PlaySound(EnSound.bell);
        OpenTab(mainBtn_4, PageConfig.PageShop);
    }

    public void OnClick_5()
    {
        if (!Select(mainBtn_5, EnGuideStage.stage_transfer, EnGuideStage.guide_trigger_jingbiao))
            return;
        // Only a list that needs an update goes to the server; otherwise the page opens at once
        // and no timer is started.
        if (TransferManager.Instance.IsNeedUpdateByTos)
            TransferManager.Instance.RequestBallScoutList(
                _ => OpenTab(mainBtn_5, PageConfig.PageTransfer),
                GiveUpOn(mainBtn_5)
            );
        else
            OpenTab(mainBtn_5, PageConfig.PageTransfer);
    }

    /// <summary>
    /// The plus buttons on the coins and the money arrive here, and are refused like a tap if the
    /// shop is already selected.
    /// </summary>
    protected override void OnStart() => ObserverConfig.openShopPage.ListenUntilDestroyed(this, OnClick_4);

    protected override Node Build()
    {
        // The order is fixed by mainBtn_1 to mainBtn_5 and by the numbers of enGameSystem, so
        // moving an entry changes which tab both of them reach.
        tabs =
        [
            Layouts.Create(new MainBottomButton(Glyph.Bell, "待办", OnClick_1, "upcoming")),
            Layouts.Create(new MainBottomButton(Glyph.TshirtCrew, "球员", OnClick_2, "team")),
            Layouts.Create(new MainBottomButton(Glyph.CalendarMonth, "赛程", OnClick_3)),
            Layouts.Create(new MainBottomButton(Glyph.Store, "商城", OnClick_4)),
            Layouts.Create(new MainBottomButton(Glyph.SwapHorizontalBold, "转会", OnClick_5)),
        ];
        return Kit.Footer(tabs.Select(tab => tab.Node))
            .Gap(0)
            .Pad(0)
            .Align(Align.Stretch)
            .Add(Kit.Divider().Dock(Anchor.Top))
            .Height(TabBarHeight)
            .Dock(Anchor.Bottom);
    }

    bool Select(MainBottomButton tab, params ReadOnlySpan<EnGuideStage> guidedStages)
    {
        Feedback.Click();
        // A second tap on the selected tab is refused, so its page isn't opened or requested
        // twice.
        if (!Allows(guidedStages) || curSelectBtn == tab)
            return false;
        // Without this, tapping the fixtures, another tab and the fixtures again within ten
        // seconds would let the first timer put out the tab just chosen.
        patience?.Stop();
        curSelectBtn?.IsSelect = false;
        (curSelectBtn = tab).IsSelect = true;
        return true;
    }

    void Deselect(MainBottomButton tab)
    {
        tab.IsSelect = false;
        // An earlier tab's page may close after another tab was chosen; that one must stay the
        // current tab.
        if (curSelectBtn == tab)
            curSelectBtn = null;
    }

    PageBase? OpenTab(MainBottomButton tab, string pageName)
    {
        // A late reply for an earlier tab must not stop the timer that now guards another tab's
        // request.
        if (curSelectBtn == tab)
            patience?.Stop();
        var page = Open(pageName);
        // Open may give no page, or one that has already closed; its close callback would come too
        // late, so the tab is put out here.
        if (page is { IsClose: false })
            page.Callback_close += () => Deselect(tab);
        else
            Deselect(tab);
        return page;
    }

    // A request's failure callback, which also runs if no reply comes.
    Action GiveUpOn(MainBottomButton tab)
    {
        void GiveUp() => Deselect(tab);
        // Real time keeps the wait at ten seconds even when game time is slowed or paused. The
        // timer and the failure callback share one function, and a second run finds the tab
        // already deselected.
        patience = Tween.After(this, ReplyPatience, GiveUp).InRealTime();
        return GiveUp;
    }
}
