/*
 * Handles friendlies, the fixtures of friends and the way into a match as a spectator. The two
 * requests register a callback, then send through LeagueModel, whose handlers come back to the
 * OnHandleMessage overloads. A reply with friends' fixtures refills friendMatchs first and then
 * derives friendMatchsDic from it. Watching takes another road: an HTTP post, whose body is parsed
 * and checked before CurMatchData and battleInfoResponse are set and the scene is entered.
 */
using Google.Protobuf;

namespace Vantor.Client.Competitions;

// Friendlies, the fixtures of friends, and watching them play.
partial class LeagueManager
{
    /// <summary>
    /// The uid travels with the callback because the reply handler takes it from this entry, not
    /// from the reply.
    /// </summary>
    readonly RequestQueue<(ulong FriendlyMatchUid, Action<Proto.FriendlyMatchResponse>? Done)> FriendlyMatchCallback =
        new();
    readonly PendingReply<Proto.FriendFixturesResponse> FriendFixturesCallback = new();

    /// <summary>
    /// Follows the latest fixtures reply. Being static it would outlive the component, so OnDestroy
    /// clears it.
    /// </summary>
    public static bool IsWatchMatchEnabled { get; private set; }

    /// <summary>The fixtures of friends' clubs, by kick-off.</summary>
    public List<LeagueMatch> friendMatchs { get; } = [];

    /// <summary>The same objects under each friend who plays in them.</summary>
    public OrderedDictionary<ulong, List<LeagueMatch>> friendMatchsDic { get; } = [];

    public void RequestFriendlyMatch(ulong uid, long time, Action<Proto.FriendlyMatchResponse>? callback)
    {
        FriendlyMatchCallback.Add((uid, callback));
        LeagueModel.Instance.CToSFriendlyMatch(uid, time);
    }

    public void OnHandleMessage(Proto.FriendlyMatchResponse reply)
    {
        // Without an open request the reply is ignored: no callback, no refresh.
        if (!FriendlyMatchCallback.TryTake(out var asked))
            return;
        asked.Done?.Invoke(reply);
        // Fetches the fixtures again only if the player asked is a friend and the friends tab is
        // open. The tab is looked up a second time when the answer comes, as it may have closed
        // meanwhile.
        if (IsFriend(asked.FriendlyMatchUid) && PageMyMatch.ShownFriendsTab != null)
            RequestFriendFixtures(_ => PageMyMatch.ShownFriendsTab?.Refresh(), null);
    }

    public void OnFriendlyMatchRefused() => FriendlyMatchCallback.Drop();

    public void OnHandleMessage(Proto.FriendlyMatchNotify push)
    {
        // The pushed match is kept just for an unfinished guide; otherwise the push serves as a
        // signal to refresh the forecast.
        if (GuideManager.Instance.GuideIsNoOver())
            GuideManager.Instance.guideFriendMatch = push.Match;
        ObserverConfig.RefreshMatchForecast.Broadcast();
    }

    public void RequestFriendFixtures(Action<Proto.FriendFixturesResponse>? callback, Action? failCallback)
    {
        FriendFixturesCallback.Expect(callback, failCallback);
        LeagueModel.Instance.CToSFriendFixtures();
    }

    public void OnHandleMessage(Proto.FriendFixturesResponse reply)
    {
        IsWatchMatchEnabled = reply.SpectateEnabled;
        CopyByKickOff(reply.Matches, friendMatchs);
        friendMatchsDic.Clear();
        // A match between two friends is listed under both, and an empty side is skipped. With
        // friends A and B, the matches A-B and B-C give A one entry and B two. The query runs in
        // the loop below, so friendMatchs must be filled by then.
        var byFriend =
            from match in friendMatchs
            from team in new[] { match.RedTeam, match.BlueTeam }
            where team != null && IsFriend(team.Uid)
            group match by team.Uid;
        foreach (var friend in byFriend)
            friendMatchsDic[friend.Key] = [.. friend];
        // Comes last, so that the callback reads the new list and the new groups.
        FriendFixturesCallback.Complete(reply);
    }

    public void OnHandleMessage_fail(Proto.FriendFixturesResponse reply) => FriendFixturesCallback.Fail();

    /// <summary>Enters a match as a spectator; <paramref name="endCallback"/> runs if it is over or may not be watched.</summary>
    public void WatchFriendMatch(Proto.MatchType type, string id, Action? endCallback)
    {
        var request = new Proto.BattleInfoRequest
        {
            Typ = type,
            Id = id,
            LeagueLv = GameDataManager.Instance.userData.Level,
            Uid = MyUid,
            Watch = true,
        };
        PageManager.Instance.ShowLoading();
        new HttpClient(this).Post(
            $"{GlobalData.serverData.spectator_addr}/matchInfo",
            request.ToByteArray(),
            body => OnWatchReply(request, body, endCallback),
            ShowMatchErrorTip
        );
    }

    static bool IsFriend(ulong uid) => FriendManager.Instance.CheckIsMyFriend(uid);

    /// <summary>
    /// An unreadable body shows the error tip alone. A refused code shows the tip and runs
    /// endCallback; a match that is over or understaffed runs endCallback and then the toast.
    /// </summary>
    void OnWatchReply(Proto.BattleInfoRequest request, byte[] body, Action? endCallback)
    {
        Proto.BattleInfoResponse reply;
        try
        {
            reply = Proto.BattleInfoResponse.Parser.ParseFrom(body);
        }
        catch (InvalidProtocolBufferException)
        {
            ShowMatchErrorTip();
            return;
        }

        if (!NetManager.HandleCode(reply.Code))
        {
            ShowMatchErrorTip();
            endCallback?.Invoke();
        }
        else if (reply.End || reply.Understaffed)
        {
            endCallback?.Invoke();
            Feedback.Toast("比赛已经结束");
        }
        else
        {
            // Type and id come from the request, the rest from the reply. Both this and
            // battleInfoResponse are set before the scene is entered.
            CurMatchData = new()
            {
                Match_Type = request.Typ,
                MatchID = request.Id,
                MatchStartTime = TimeUtils.TimeStamp2DateTime(reply.StartTime),
                IsWatchMatch = true,
                SupportedTeam = (int)reply.SupportedTeam,
            };
            battleInfoResponse = reply;
            EnterBattle_watch();
        }
    }
}
