/*
 * Shows a friend's card and folds the club's fixtures beneath it. SetData fills the header, then
 * the rows, and closes the list. The rows work upwards as well: they read friendUid to colour the
 * friend's club, and call Refresh after each change of state, so the live chip follows them
 * without the card polling. A tap on the header visits the club; the arrow button only folds or
 * unfolds the list.
 */
namespace Vantor.Client.Competitions;

/// <summary>A friend, with the fixtures of the friend's club folded beneath.</summary>
public sealed class FriendMatchItem : ScrBaseItemScript<ulong>
{
    readonly ScrItemPrefabScript<FriendMatchSubItem, LeagueMatch> rows = new(new Column().Gap(Theme.Tight));
    FoldOut list = null!;
    Picture img_avatar = null!;
    Picture img_emblem = null!;
    Label text_name = null!;
    Label text_club = null!;
    Label text_level = null!;
    Chip panel_ing = null!;

    public ulong friendUid { get; private set; }

    public IReadOnlyList<FriendMatchSubItem> items => rows.GetItemList();

    public override void SetData(ulong uid)
    {
        // Set before the rows are filled, because they compare it with each team's uid while
        // drawing.
        friendUid = uid;
        if (FriendManager.Instance.GetFriend(uid) is { } friend)
            ShowFriend(friend);
        // The uid needs an entry in friendMatchsDic, as nothing here falls back to an empty list.
        rows.SetData(LeagueManager.Instance.friendMatchsDic[uid]);
        // A reused card may have been left open; it is folded without animation so that the new
        // friend starts closed.
        list.Show(false, atOnce: true);
    }

    /// <summary>Shows whether one of the fixtures is being played.</summary>
    public void Refresh() => panel_ing.Active = items.Any(row => row.matchData?.Status == FixtureStatus.Live);

    public override void OnClear() => rows.Clear();

    protected override Node Build()
    {
        list = new(new Widget(rows).Pad(Theme.Tight));
        var header = Kit.Line(
            img_avatar = Kit.Image(72),
            new Column(
                Kit.Line(text_name = Kit.Name().Toned(Tone.Reward), panel_ing = Kit.Chip(Tone.Danger, "正在比赛")),
                new Row(
                    img_emblem = Kit.Image(32),
                    text_club = Kit.Caption().Plain().OneLine().Elided(),
                    Kit.Pill(text_level = Kit.Small())
                ).Gap(Theme.Tight)
            )
                .Gap(4)
                .Grow(),
            new Button(OnClick_list, list.Arrow).Skin(Theme.Well).Sized(56).Named("btn_list")
        );
        return new Column(header.Pad(Theme.Gap).OnClick(OnClick), list).Skin(Theme.Card);
    }

    void ShowFriend(Proto.Friend friend)
    {
        img_avatar.SetSprite(GameImage.GetManagerAavtarImage(friend.Avatar));
        img_emblem.SetSprite(GameImage.GetTeamIcon(friend.Emblem));
        (text_name.Text, text_club.Text) = (friend.Name, friend.ClubName);
        // Levels below 1 are shown as 1, so a friend at level 0 reads as being in league 1.
        text_level.Text = LanguageManager.Format("{0}级联赛", Math.Max(1, friend.Level));
    }

    void OnClick()
    {
        Feedback.Click();
        FixtureActions.VisitClub(friendUid);
    }

    void OnClick_list()
    {
        Feedback.Click();
        list.Show(!list.IsOpen);
    }
}
