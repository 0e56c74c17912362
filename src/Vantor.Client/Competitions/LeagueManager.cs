/*
 * Holds the season, the league table and the league's fixtures, and answers questions about the
 * player's club from them. Requests park a callback in a PendingReply and go out through
 * LeagueModel; the handlers store the reply and then complete the pending one. The coroutine forms
 * do the same and then wait for the answer. A season-end notice is kept apart until its ceremony
 * is over, so that a running match or a missing club scene only delays it. Lookups read the
 * collections at the time of the call and find nothing before the first league reply.
 */
namespace Vantor.Client.Competitions;

/// <summary>The client's copy of the season: the league, the cups, the club's fixtures and the current match.</summary>
[GlobalManager]
public sealed partial class LeagueManager : SingletonComponent<LeagueManager>
{
    readonly PendingReply<Proto.SeasonInfoResponse> SeasonInfoCallback = new();
    /// <summary>
    /// Carries no reply: the callback reads the refilled collections instead.
    /// </summary>
    readonly PendingReply LeagueInfoCallback = new();
    readonly PendingReply<Proto.SuperLeagueGroupInfoResponse> SuperLeagueGroupInfoCallback = new();
    readonly PendingReply<Proto.LeaguePlayerRankingResponse> LeaguePlayerRankingCallback = new();

    /// <summary>
    /// An empty message until the first reply, so readers need no null check.
    /// </summary>
    public Proto.SeasonInfoResponse SeasonInfo { get; private set; } = new();

    /// <summary>The table, by rank.</summary>
    public List<LeagueTeam> teams { get; } = [];

    /// <summary>All matches of the league, by kick-off.</summary>
    public List<LeagueMatch> leagueMatchs { get; } = [];

    /// <summary>The same objects by round.</summary>
    public OrderedDictionary<int, List<LeagueMatch>> leagueMatchs_round { get; } = [];

    /// <summary>When the league will be formed, in Unix seconds, while there is no table.</summary>
    public long initTime { get; private set; }

    /// <summary>
    /// Lies in the far future until it is set, so a comparison with the present says that the
    /// league has not started.
    /// </summary>
    public DateTime leagueStarTime { get; set; } = DateTime.MaxValue;

    /// <summary>The season-end notice, until its ceremony has been shown.</summary>
    public Proto.SeasonEndNotify? seasonEndInfo { get; private set; }

    static ulong MyUid => GameDataManager.Instance.userData.ID;

    public static Color GetLeagueColor(Proto.MatchType type) =>
        type switch
        {
            Proto.MatchType.League => Color.Bytes(85, 31, 99),
            Proto.MatchType.Championship => Color.Bytes(1, 15, 94),
            Proto.MatchType.SuperLeague => Color.Bytes(223, 114, 1),
            Proto.MatchType.SuperCup or Proto.MatchType.Cup => Color.Bytes(119, 170, 37),
            _ => Color.Bytes(122, 78, 15),
        };

    [LoadStep(2)]
    public IEnumerator<Wait> asyncRequestSeasonInfo(Action<Proto.SeasonInfoResponse>? callback)
    {
        // Must come before the yield, which waits for the answer to this very request.
        RequestSeasonInfo(callback);
        yield return SeasonInfoCallback.Answered;
    }

    public void RequestSeasonInfo(Action<Proto.SeasonInfoResponse>? callback)
    {
        SeasonInfoCallback.Expect(callback);
        LeagueModel.Instance.CToSSeasonInfo();
    }

    public void OnHandleMessage(Proto.SeasonInfoResponse reply)
    {
        SeasonInfo = reply;
        SeasonInfoCallback.Complete(reply);
    }

    public IEnumerator<Wait> asyncRequestLeagueInfo(Action? callback)
    {
        RequestLeagueInfo(callback);
        yield return LeagueInfoCallback.Answered;
    }

    public void RequestLeagueInfo(Action? callback)
    {
        LeagueInfoCallback.Expect(callback);
        LeagueModel.Instance.CToSLeagueInfo();
    }

    public void OnHandleMessage(Proto.LeagueInfoResponse reply)
    {
        // The lists are refilled rather than replaced, so whoever holds one sees the new table.
        // The clones keep later edits out of the reply.
        teams.Clear();
        teams.AddRange(reply.Standings.Select(team => team.Clone()).OrderBy(team => team.Rank));
        // ToList matters: it makes the clones once. A lazy query would clone again for the rounds,
        // and the two collections would no longer share their matches.
        var copies = reply.Matches.Select(match => match.Clone()).ToList();
        leagueMatchs.Clear();
        leagueMatchs.AddRange(copies.OrderBy(match => match.Time));
        leagueMatchs_round.Clear();
        // Rounds stand in the order in which the reply first names them; just the matches within a
        // round are sorted. Lookups by index depend on that order: matches of rounds 1, 1, 2 give
        // position 0 to round 1 and position 1 to round 2.
        foreach (var round in copies.GroupBy(match => (int)match.Round))
            leagueMatchs_round[round.Key] = [.. round.OrderBy(match => match.Time)];

        // No teams means that the league is yet to be formed. initTime is written in that case
        // alone, so read it only while the table is empty.
        if (teams.Count > 0)
            ObserverConfig.RefreshLeagueJifeng_UI.Broadcast();
        else
            initTime = reply.NextTime;
        LeagueInfoCallback.Complete();
        ObserverConfig.RefreshMatchForecast.Broadcast();
    }

    /// <summary>
    /// Shares its pending reply with the overload that names no group. This one can also be told of
    /// a refusal.
    /// </summary>
    public void RequestSuperLeagueGroupInfo(
        uint group,
        Proto.MatchType type,
        Action<Proto.SuperLeagueGroupInfoResponse>? callback,
        Action? refused = null
    )
    {
        SuperLeagueGroupInfoCallback.Expect(callback, refused);
        LeagueModel.Instance.CToSSuperLeagueGroupInfo(group, type);
    }

    public void RequestSuperLeagueGroupInfo(Proto.MatchType type, Action<Proto.SuperLeagueGroupInfoResponse>? callback)
    {
        SuperLeagueGroupInfoCallback.Expect(callback);
        LeagueModel.Instance.CToSSuperLeagueGroupInfo(type);
    }

    public void OnHandleMessage(Proto.SuperLeagueGroupInfoResponse reply) =>
        SuperLeagueGroupInfoCallback.Complete(reply);

    public void OnSuperLeagueGroupInfoRefused() => SuperLeagueGroupInfoCallback.Fail();

    /// <summary>The callback also gets a refusal, after it has been reported: it reads the code.</summary>
    public void RequestLeaguePlayerRanking(Proto.MatchType type, Action<Proto.LeaguePlayerRankingResponse>? callback)
    {
        LeaguePlayerRankingCallback.Expect(callback);
        LeagueModel.Instance.CToSLeaguePlayerRanking(type);
    }

    public void OnHandleMessage(Proto.LeaguePlayerRankingResponse reply) => LeaguePlayerRankingCallback.Complete(reply);

    public void OnHandleMessage(Proto.NewSeasonNotify push)
    {
        // The new end time and the flag are in place before the page closes, so a page opened
        // afterwards finds them.
        PassportManager.Instance.SaveEndTime = TimeUtils.TimeStamp2DateTime(push.EndTime);
        PassportManager.Instance.NeedNewInfo = true;
        CloseOutdated(PageConfig.PagePassport);
        ActivityManager.Instance.NeedNewActivityInfo = true;
        CloseOutdated(PageConfig.PageSeasonPay);
        CloseOutdated(PageConfig.PageLuckyShoot);
        TeamManager.Instance.OnHandleNewSeasonNotify();
    }

    public void OnHandleMessage(Proto.SeasonEndNotify push)
    {
        // Kept first, because SeasonEnd reads the notice from here. During a current match the
        // ceremony is not started, and the notice waits for a later call.
        seasonEndInfo = push;
        if (!CurMatchData.IsCurrent)
            SeasonEnd();
        // Zero means no change. Any other value is the new level itself, not a step: 5 sets the
        // level to 5.
        if (push.LevelUp != 0)
        {
            GameDataManager.Instance.userData.Level = push.LevelUp;
            ObserverConfig.UserDataLevelUp.Broadcast();
        }
        GameDataManager.Instance.UpdataClubStar(push.NewStarInfo);
        TeamManager.Instance.UpdatePlayersStarChange(push.FbStarInfos);
    }

    /// <summary>Starts the ceremony of a kept notice. Without the club scene the notice waits for the next call.</summary>
    public void SeasonEnd()
    {
        if (seasonEndInfo is not { } notice)
            return;
        // Falls back to the first team listed if none has rank 1, and to null if the notice has no
        // teams.
        var champion = notice.Teams.FirstOrDefault(team => team.Rank == 1) ?? notice.Teams.FirstOrDefault();
        // The closing action holds on to the notice being shown, so a newer one that arrives
        // during the ceremony is not dropped with it.
        MainScene.Instance?.ShowWinStand(champion, () => DropSeasonEnd(notice));
    }

    /// <summary>Forgets a notice whose ceremony is over, unless a newer one has taken its place.</summary>
    public void DropSeasonEnd(Proto.SeasonEndNotify shown)
    {
        // Compares the objects, since protobuf messages are equal by content and a newer notice
        // with the same content must stay.
        if (ReferenceEquals(seasonEndInfo, shown))
            seasonEndInfo = null;
    }

    public LeagueTeam? GetTeamByIndex(int index) => teams.ElementAtOrDefault(index);

    /// <summary>
    /// Looks through the fixtures, not the table: the club's earliest league match gives the team
    /// from its own side. The result is null when no match has the club in it.
    /// </summary>
    public LeagueTeam? GetMyTeam() =>
        leagueMatchs.Find(MatchIsHaveMe) is not { } match ? null
        : IsMatchHome(match) ? match.RedTeam
        : match.BlueTeam;

    /// <summary>
    /// -1 stands for a club without a league match.
    /// </summary>
    public int GetMyTeamRank() => (int?)GetMyTeam()?.Rank ?? -1;

    /// <summary>
    /// An empty side compares as null and so matches no uid.
    /// </summary>
    public bool MatchIsHaveMe(LeagueMatch match) => IsMatchHome(match) || match.BlueTeam?.Uid == MyUid;

    public bool MatchIsHaveMe(Proto.MatchReport report) => report.Red?.Uid == MyUid || report.Blue?.Uid == MyUid;

    public bool IsMatchHome(LeagueMatch match) => match.RedTeam?.Uid == MyUid;

    public int GetMyTeamMatchedNumber_league() =>
        leagueMatchs.Count(match => match.Status == FixtureStatus.Finished && MatchIsHaveMe(match));

    /// <summary>
    /// The index is a position, not a round number. With three rounds, 0 to 2 are valid; 3, which
    /// GetMyLeagueMatchLastIndex returns when no match is left, gives -1 and null.
    /// </summary>
    public (int Round, List<LeagueMatch>? Matches) GetLeagueMatchRoundByIndex(int index) =>
        EntryAt(leagueMatchs_round, index);

    /// <summary>The position of the round of the club's next match; the number of rounds when none is left.</summary>
    public int GetMyLeagueMatchLastIndex() =>
        leagueMatchs_round
            .Values.TakeWhile(round =>
                !round.Exists(match => MatchIsHaveMe(match) && match.Time > GlobalData.ServerNow)
            )
            .Count();

    protected override void OnDestroy()
    {
        IsWatchMatchEnabled = false;
        base.OnDestroy();
    }

    static (int, T?) EntryAt<T>(OrderedDictionary<int, T> groups, int index)
        where T : class =>
        index >= 0 && index < groups.Count ? (groups.GetAt(index).Key, groups.GetAt(index).Value) : (-1, null);

    static void CloseOutdated(string pageName)
    {
        // The toast appears only if the player has the page open. The check also lets the page
        // lookup below count on a result.
        if (!PageManager.Instance.GetPageIsActive(pageName))
            return;
        Feedback.Toast("活动已更新");
        PageManager.Instance.GetPage_name(pageName)!.Close();
    }
}
