/*
 * Shows the club's league in three tabs: table, results and player rankings. A tap on the button
 * group reaches showForIndex, which switches the tab and then calls refresh to set the panels
 * around it. The RefreshLeagueJifeng_UI event has the current tab redraw itself and refreshes the
 * same panels. Until the league has teams, the start time is shown on the first two tabs.
 */
namespace Vantor.Client.Competitions;

/// <summary>The club's league: its table, its rounds and its best footballers.</summary>
[Layout(PageConfig.PageLeague)]
public sealed class PageLeague : PageBase
{
    const int TableTab = 0;
    const int ResultsTab = 1;
    const int RankingTab = 2;

    /// <summary>
    /// The order must match the three tab constants and the labels given to the button group, since
    /// a bare index links them all.
    /// </summary>
    readonly TabPages tabs = new(nameof(SubPageLeague_jifen), nameof(SubPageLeague_saiguo), nameof(SubPageLeague_QYBD));
    SubPageButtonGroup buttonGroup = null!;
    Widget panel_top = null!;
    Widget panel_noInit = null!;
    Label text_league_level = null!;
    Label text_time_countdown = null!;

    public override bool IsPopup => false;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        text_league_level.Text = LanguageManager.Format("{0}级联赛", GameDataManager.Instance.userData.Level);
        // Calls showForIndex directly, so opening skips the click handler's same-tab check and its
        // sound, and the table tab is shown even if the index has not changed.
        showForIndex(buttonGroup.Index = TableTab);
    }

    public void JumpSaiguoSubPage() => buttonGroup.SetDefult(ResultsTab);

    protected override void AddListener() =>
        ObserverConfig.RefreshLeagueJifeng_UI.ListenWhileShown(
            this,
            () =>
            {
                tabs.Current?.UpdateViewInfo();
                refresh();
            }
        );

    protected override void OnClose() => tabs.CloseAll();

    protected override Node Build() =>
        Kit.Page(
            Kit.Header(Kit.Title("联赛"), OnClickClose, Kit.IconButton(Glyph.Help, onClickHelp).Named("Btn_help")),
            Kit.Content(
                buttonGroup = Layouts.Create(
                    new SubPageButtonGroup(onHandleButtonGroupClick, "积分榜", "赛果", "球员榜单")
                ),
                panel_top = Kit.ListRow(
                    Kit.Image(GameImage.GetCupImage(Proto.MatchType.League), 64),
                    new Column(
                        text_league_level = Kit.Heading().OneLine(),
                        Kit.Caption("排名前8的球队将会晋级")
                    ).Grow(),
                    new Column(Kit.Chip(Tone.Reward, "冠军联赛"), Kit.Chip(Tone.Info, "超级联赛")).Gap(4)
                ),
                tabs.Grow(),
                panel_noInit = Kit.Empty(Glyph.CalendarClock, "联赛开始时间")
                    .Add(text_time_countdown = Kit.Heading().Centered())
                    .Fill()
                    .Untouchable()
            )
        );

    static void onClickHelp()
    {
        Feedback.Click();
        PageManager.Instance.ShowPage(
            PageConfig.PageGeneralHelp,
            LanguageManager.GetLanguageString("联赛说明"),
            GameText.GetPageLeagueInfo()
        );
    }

    void onHandleButtonGroupClick(int index)
    {
        // A tap on the tab already shown neither reopens it nor plays the sound.
        if (index == tabs.Index)
            return;
        showForIndex(index);
        SoundController.Instance.PlaySound(EnSound.switchh);
    }

    void showForIndex(int index)
    {
        tabs.Show(index, Proto.MatchType.League);
        // Must follow tabs.Show, because refresh reads tabs.Index to decide which panels belong to
        // the tab.
        refresh();
    }

    void refresh()
    {
        var league = LeagueManager.Instance;
        panel_top.Active = tabs.Index != RankingTab;
        // Builds on the line above: with no teams, the table and results tabs show both panels,
        // while the ranking tab shows neither. Once there is one team, only the top panel can
        // show.
        panel_noInit.Active = panel_top.Active && league.teams.Count == 0;
        text_time_countdown.Text = $"{TimeUtils.TimeStamp2DateTime(league.initTime)}";
    }
}
