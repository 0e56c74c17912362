namespace Vantor.Client.Competitions;

/// <summary>What a tap on a fixture can lead to, wherever the fixture is shown.</summary>
public static class FixtureActions
{
    /// <summary>Asks for a match behind the mask, and opens its report or, if it has none yet, its preview.</summary>
    public static void Open(
        Proto.MatchType type,
        string id,
        bool mayWatch = false,
        Action<Proto.MatchInfoResponse>? then = null
    ) =>
        Ask(
            type,
            id,
            reply =>
            {
                if (reply.Report is null)
                    PageManager.Instance.ShowPage(PageConfig.PageMatchPreview, reply, mayWatch);
                else
                    PageManager.Instance.ShowPage(PageConfig.PageMatchReport, reply);
                then?.Invoke(reply);
            }
        );

    /// <summary>Watches another club's match, or enters the player's own. If it is over, <paramref name="ended"/> gets its state.</summary>
    public static void Watch(LeagueMatch match, Action<Proto.MatchInfoResponse> ended)
    {
        if (!LeagueManager.IsWatchMatchEnabled)
            return;
        if (LeagueManager.Instance.MatchIsHaveMe(match))
            EnterOwn(match);
        else if (TeamManager.IsMatching())
            Feedback.Toast("你正在进行比赛，无法观战好友比赛");
        else
            LeagueManager.Instance.WatchFriendMatch(match.Typ, match.Id, () => Ask(match.Typ, match.Id, ended));
    }

    /// <summary>Whether the main screen is calling the player to this match, or back to it.</summary>
    public static bool IsCalling(LeagueMatch match) =>
        match.Id == LeagueManager.Instance.CurMatchData.MatchID
        && MainUIController.Instance?.gameTip.ShownTip is not null;

    public static void EnterOwn(LeagueMatch match)
    {
        if (IsCalling(match))
            MainUIController.Instance.gameTip.ShownTip?.OnClick();
    }

    /// <summary>Opens a club's page; a bracket opens the player's own club too.</summary>
    public static void VisitClub(ulong uid, bool ownToo = false)
    {
        if (IsOwnClub(uid) && !ownToo)
            return;
        ClubManager.Instance.VisitClub(uid);
    }

    /// <summary>Asks behind the mask which times are taken, and opens the choice of another kick-off.</summary>
    public static void ChangeTime(Proto.MatchType type, LeagueMatch match) =>
        LeagueManager.Instance.RequestQueryUnavailableMatchTime(
            type,
            match.Id,
            0,
            Feedback.Masked<Proto.QueryUnavailableMatchTimeResponse>(reply =>
                PageManager.Instance.Show(new PageSelectTime.Args(match, type, reply))
            )
        );

    public static void Replay(string matchId, long goalTime)
    {
        Feedback.Click();
        LeagueManager.Instance.RequestReplay(
            matchId,
            goalTime,
            Feedback.Masked<Proto.ReplayResponse>(reply =>
                MainScene.Instance?.ShowReplay(reply.Data, matchId, goalTime, null)
            )
        );
    }

    /// <summary>A side's goals with those of extra time and the shoot-out.</summary>
    public static int AllGoals(this Proto.MatchReport.Types.Team team) =>
        (int)(team.GoalsFor + team.EtGoalsFor + team.PenaltyGoalsFor);

    public static bool IsOwnClub(ulong uid) => uid == GameDataManager.Instance.userData.ID;

    /// <summary>The colour of a club's name.</summary>
    public static Color NameColor(ulong uid) => IsOwnClub(uid) ? Theme.Go : Theme.Text;

    /// <summary>The story's opponents are named by text keys.</summary>
    public static string ShownName(ulong uid, string name, Proto.MatchType type) =>
        type == Proto.MatchType.MainInstance && !IsOwnClub(uid) ? LanguageManager.GetLanguageString(name) : name;

    public static string Score(LeagueMatch match, int lowerSize, int upperSize = 0) =>
        GameText.GetMatchScoreString(
            match.RedGoals,
            0,
            match.RedPenaltyGoals,
            match.BlueGoals,
            0,
            match.BluePenaltyGoals,
            match.ExtraTime,
            match.Penalty,
            lowerSize,
            upperSize
        );

    public static string Score(Proto.MatchReport report, int lowerSize, int upperSize = 0)
    {
        var (red, blue) = (report.Red, report.Blue);
        return GameText.GetMatchScoreString(
            red.GoalsFor,
            red.EtGoalsFor,
            red.PenaltyGoalsFor,
            blue.GoalsFor,
            blue.EtGoalsFor,
            blue.PenaltyGoalsFor,
            report.ExtraTime,
            report.PenaltyShootout,
            lowerSize,
            upperSize
        );
    }

    static void Ask(Proto.MatchType type, string id, Action<Proto.MatchInfoResponse> then) =>
        LeagueManager.Instance.RequestMatchInfo(
            type,
            id,
            Feedback.Masked<Proto.MatchInfoResponse>(reply =>
            {
                if (reply.Match != null)
                    then(reply);
            })
        );
}
