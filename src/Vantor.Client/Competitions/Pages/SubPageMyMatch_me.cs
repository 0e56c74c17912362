/*
 * Shows the club's own matches by week and scrolls to the first one that has not started. setData
 * fills the list and has Centre run after a short wait; isCentred turns true only when that scroll
 * has settled, and from then on scrolling brings up the button that leads back. A notice from
 * either match observer fills and centres the list again, while reopening a list that is already
 * centred leaves it alone.
 */
namespace Vantor.Client.Competitions;

/// <summary>The club's own fixtures week by week, centred on the next one.</summary>
[Layout(nameof(SubPageMyMatch_me))]
public sealed class SubPageMyMatch_me : SubPageBase
{
    const float LayoutSeconds = 0.2f;
    const float SettlingSeconds = 0.5f;

    readonly ScrItemPrefabScript<
        MyMatchItemWeekGroup,
        KeyValuePair<int, OrderedDictionary<DayOfWeek, List<LeagueMatch>>>
    > items = new(Kit.Stack());
    ScrollView scrollRect = null!;
    Widget text_noMatch = null!;
    Button btn_move = null!;
    bool isCentred;

    /// <summary>
    /// Searched anew on each use, in the order of weeks, days and rows. It is null when no row has
    /// a match still to start, and Centre then neither scrolls nor sets isCentred.
    /// </summary>
    MyMatchItem? item_moveTo =>
        items
            .GetItemList()
            .SelectMany(week => week.items)
            .SelectMany(day => day.items)
            .FirstOrDefault(row => row.matchData?.Status == FixtureStatus.NotStarted);

    public override void Open(params object?[] args)
    {
        base.Open(args);
        btn_move.Active = false;
        // isCentred is also false when the last centring did not finish or found no match, and the
        // list is then filled again.
        if (!isOpened || !isCentred)
            setData();
        isOpened = true;
    }

    public override void ParentUIClose()
    {
        base.ParentUIClose();
        items.Clear();
    }

    protected override void AddListener()
    {
        ObserverConfig.change_match_time.ListenWhileShown(this, (_, _, _) => setData());
        ObserverConfig.change_match_weatch.ListenWhileShown(this, (_, _, _) => setData());
    }

    protected override Node Build()
    {
        scrollRect = new ScrollView(items.Content);
        // The button is only ever turned on here, and only after settling, so the scroll that
        // Centre makes does not bring it up.
        scrollRect.Scrolled += () => btn_move.Active |= isCentred;
        return new Widget(
            scrollRect,
            text_noMatch = Kit.Empty(Glyph.CalendarBlank, "暂时没有比赛"),
            btn_move = Kit.Button(Tone.Info, "下一场", OnClick_move)
                .WithIcon(Glyph.CrosshairsGps)
                .At(Anchor.Bottom, 0, Theme.Gap)
        );
    }

    void setData()
    {
        var weeks = LeagueManager.Instance.myMatchDic;
        text_noMatch.Active = weeks.Count == 0;
        items.SetData(weeks);
        isCentred = false;
        // The new rows need time to be laid out before Centre can scroll to one of them.
        After(LayoutSeconds, Centre);
    }

    void OnClick_move()
    {
        Feedback.Click();
        Centre();
    }

    void Centre()
    {
        isCentred = btn_move.Active = false;
        if (item_moveTo is { } next)
            GeneralUtils.CenterOnItem(
                scrollRect,
                next.Widget,
                () => Tween.After(scrollRect, SettlingSeconds, () => isCentred = true)
            );
    }
}
