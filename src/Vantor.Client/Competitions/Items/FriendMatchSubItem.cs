/*
 * Adapts the self-updating row to a friend's card, which must be above it in the node tree before
 * it is filled. The card supplies the uid to highlight and is told of each drawn state.
 */
namespace Vantor.Client.Competitions;

/// <summary>One fixture on a friend's card; while it runs it can be watched.</summary>
public sealed class FriendMatchSubItem : FollowedFixtureRow
{
    /// <summary>
    /// Another club's live match is first polled 240 seconds after its kick-off.
    /// </summary>
    protected override long ShortestMatch => 240;

    protected override bool OffersWatching => true;

    protected override string LiveText => "正在比赛";

    FriendMatchItem parentMatchItem => field ??= Node.GetAbove<FriendMatchItem>()!;

    protected override Node Build() => Card(72);

    /// <summary>
    /// A fixture marked Live whose Time is 30 ahead of ServerNow still shows its kick-off; a later
    /// step sees the result change and turns the row live.
    /// </summary>
    protected override int StatusToShow(LeagueMatch match) =>
        match.Status == FixtureStatus.Live && match.Time > GlobalData.ServerNow
            ? FixtureStatus.NotStarted
            : match.Status;

    protected override Color NameColor(ulong uid) =>
        uid == parentMatchItem.friendUid ? Theme.Reward : base.NameColor(uid);

    protected override void OnClick_inMatch() => FixtureActions.Watch(matchData!, refresh_matchInfoResponse);

    protected override void ShowState(int status)
    {
        base.ShowState(status);
        parentMatchItem.Refresh();
    }
}
