/*
 * Draws the footballers as a virtual list under tappable column headers, with a switch between
 * their condition and their skills. The order itself lives in the shared TeamPlayersData and
 * TeamManager; this tab asks for a sort and then redraws. UpdateViewInfo is the one path for
 * redrawing: opening, sorting, switching the view and outside events end there, and it binds the
 * list again so that Fill runs for the rows.
 */
using static Vantor.Client.Squad.PlayerInfoItem;
using static Vantor.Client.Squad.TeamPlayersData;

namespace Vantor.Client.Squad;

/// <summary>The squad page's list of footballers, sorted by the column whose header was tapped.</summary>
public sealed class SubPagePlayers(SetupDrafts drafts) : SubPageBase
{
    /// <summary>
    /// Filled by Header as a side effect of Build, and keyed by the sort column so that
    /// UpdateViewInfo can find the active one.
    /// </summary>
    readonly Dictionary<int, (Widget Title, Picture Arrow)> headers = [];
    Widget panel_info = null!;
    Label panel_skill = null!;
    Label text_count = null!;
    TextButton btn_showType = null!;
    bool showsSkills;

    public VirtualList list { get; private set; } = null!;

    static TeamManager Team => TeamManager.Instance;

    static TeamPlayersData Squad => Team.teamPlayerDataSelf;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        UpdateViewInfo();
        if (!isOpened)
            list.ScrollToStart();
        isOpened = true;
    }

    public override void UpdateViewInfo()
    {
        // PagePlayer calls this whichever tab is showing. Skipping a hidden tab loses nothing,
        // because Open redraws.
        if (!Active)
            return;
        // Compared before Bind passes the new count, while the list still has the old one.
        if (list.RowCount != Squad.allPlayer.Count)
            list.ScrollToStart();
        list.Bind<PlayerInfoItem>(Squad.allPlayer.Count, Fill);
        text_count.Text = LanguageManager.Format("球员数量：{0}", Squad.allPlayer.Count);
        (panel_info.Active, panel_skill.Active) = (!showsSkills, showsSkills);
        // The button names the view that a tap leads to, not the one on show.
        btn_showType.Label.Key = showsSkills ? "状态" : "技能";
        foreach (var (column, (title, arrow)) in headers)
        {
            title.Color = (arrow.Active = column == Team.curSortType) ? Theme.Go : Theme.Muted;
            arrow.LocalScale = new(1, Team.isUp ? 1 : -1, 1);
        }
    }

    // A footballer who joins or leaves changes the list without changing a setup.
    protected override void AddListener() => ObserverConfig.TeamFormationChange.ListenWhileShown(this, UpdateViewInfo);

    /// <summary>
    /// The widths come from PlayerInfoItem, and the skill caption is as wide as the four columns it
    /// replaces, so the name column keeps its place when the view is switched.
    /// </summary>
    protected override Node Build() =>
        new Column(
            new Row(
                Header(ByLineUp, Kit.Caption("阵容").OneLine(), PlaceWidth + ShirtWidth + 2 * Theme.Tight)
                    .Justify(Justify.Start),
                Kit.Caption("姓名").OneLine().Grow(),
                panel_info = new Row(
                    Header(ByNationality, Kit.Icon(Glyph.Earth, 26), FlagWidth),
                    Header(ByAge, Kit.Icon(Glyph.CakeVariant, 26), AgeWidth),
                    Header(ByMorale, Kit.Icon(Glyph.EmoticonOutline, 26), MoraleWidth),
                    Header(ByStrength, Kit.Caption("体力").OneLine(), StrengthWidth)
                ),
                panel_skill = Kit.Caption("技能")
                    .OneLine()
                    .Centered()
                    .Width(FlagWidth + AgeWidth + MoraleWidth + StrengthWidth)
            ).Pad(Theme.Gap, 0),
            list = Kit.List(),
            Kit.Line(
                    text_count = Kit.Muted().OneLine().Grow(),
                    btn_showType = Kit.Button(Tone.Info, "技能", OnClick_changeShowType).MinWidth(176)
                )
                .Pad(0, Theme.Gap, 0, 0)
        );

    Row Header(int column, Widget title, float width)
    {
        var arrow = Kit.Icon(Glyph.ArrowUpThin, 22).Toned(Tone.Go);
        headers[column] = (title, arrow);
        return new Row(title, arrow) { TouchMargin = 2 }
            .Gap(-4)
            .Middle()
            .Sized(width, 44)
            .Named($"sort{column}")
            .OnClick(() => SortBy(column));
    }

    void Fill(PlayerInfoItem row, int index)
    {
        // If no footballer has this index the row gets no new data, but its view is still set.
        if (Squad.GetPlayerDataByIndex(index) is { } player)
            row.SetData(player, drafts.curPlayerSetSave);
        if (showsSkills)
            row.ChangeShowSkill();
        else
            row.ChangeShowInfo();
    }

    void SortBy(int column)
    {
        // A new column starts ascending and a second tap turns it round: with ByAge current and
        // isUp true, tapping ByAge passes false, and the next tap passes true. ByLineUp is
        // ascending however often it is tapped.
        Squad.Sort(column, up: column == ByLineUp || column != Team.curSortType || !Team.isUp);
        UpdateViewInfo();
    }

    void OnClick_changeShowType()
    {
        Feedback.Click();
        showsSkills = !showsSkills;
        UpdateViewInfo();
    }
}
