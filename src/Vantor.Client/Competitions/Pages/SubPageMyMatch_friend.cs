/*
 * Shows the date, the number of friends and a card for each key of LeagueManager's
 * friendMatchsDic. Open calls Refresh, which reads the friends and fixtures and turns on one of
 * three panels. RefreshMatch passes a newer record to the rows already there without building the
 * cards again, and Close clears the cards before the base closes.
 */
namespace Vantor.Client.Competitions;

/// <summary>A card for each friend whose club has a fixture.</summary>
[Layout(nameof(SubPageMyMatch_friend))]
public sealed class SubPageMyMatch_friend : SubPageBase
{
    readonly ScrItemPrefabScript<FriendMatchItem, ulong> items = new(Kit.Stack());
    Widget panel_middle = null!;
    Widget panel_middle_noFriend = null!;
    Widget panel_middle_noMatch = null!;
    Label text_friendCound = null!;
    Label text_day = null!;

    public static int FriendCount => FriendManager.Instance.myFriendList.Count;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        Refresh();
    }

    public override void Close()
    {
        items.Clear();
        base.Close();
    }

    public void Refresh()
    {
        var (now, fixtures) = (GlobalData.RealTime, LeagueManager.Instance.friendMatchsDic);
        text_friendCound.Text = $"{FriendCount}/{AvatarTable.Instance.MaxFriendNum}";
        text_day.Text = $"{TimeUtils.TimeToString_year_month_day(now)} {GameText.GetDayOfWeekName(now.DayOfWeek)}";
        // The three conditions shut each other out: no friends, friends but no fixtures, or both.
        // With three friends and no fixtures only panel_middle_noMatch is on.
        panel_middle_noFriend.Active = FriendCount == 0;
        panel_middle_noMatch.Active = FriendCount > 0 && fixtures.Count == 0;
        panel_middle.Active = FriendCount > 0 && fixtures.Count > 0;
        // When the list's panel is off, the empty set takes away the cards of the last refresh.
        items.SetData(panel_middle.Active ? fixtures.Keys : []);
    }

    /// <summary>Passes a fresh record to the rows that show its match.</summary>
    public void RefreshMatch(Proto.MatchInfoResponse response)
    {
        // The response goes to the rows of all cards; no choice by match is made here.
        foreach (var row in items.GetItemList().SelectMany(card => card.items))
            row.refresh_matchInfoResponse(response);
    }

    protected override Node Build() =>
        Kit.Stack(
            Kit.Section(
                text_day = Kit.Strong(),
                Kit.Icon(Glyph.AccountMultiple, 28).Tint(Theme.Muted),
                text_friendCound = Kit.Caption()
            ),
            panel_middle = Kit.Scroll(items),
            panel_middle_noFriend = Kit.Empty(Glyph.AccountPlus, "添加好友后，可以在这里观看他们的比赛").Grow(),
            panel_middle_noMatch = Kit.Empty(Glyph.CalendarBlank, "好友今天没有比赛").Grow()
        );
}
