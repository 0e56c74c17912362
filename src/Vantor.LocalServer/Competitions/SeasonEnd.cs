/*
 * Closes a league season for the club and opens the next. SeasonRunner calls Close once no fixture
 * is left open and the season's end has passed; Close ranks the club, pays it, promotes it, pushes
 * the ceremony and then starts the new league and ages the squad. The ceremony is also kept in
 * LastCeremony, so that a season which ended during an absence can be shown when the player enters
 * the grounds.
 */
using System.Globalization;

namespace Vantor.LocalServer.Competitions;

/// <summary>The turn of a season: prizes, promotion, the ceremony, and the next league.</summary>
static class SeasonEnd
{
    const int PromotionPlaces = 8;
    const int ChampionsLeaguePlaces = 4;

    /// <summary>
    /// The order matters: prizes are scaled by the level before promotion, ratings are refreshed at
    /// the level after it, and the final table is read before the new league starts.
    /// </summary>
    public static void Close(Call call, long nextStart)
    {
        var (user, roster) = (call.State<Profile>().User, call.State<Roster>());
        var table = call.State<LeagueState>().Table();
        var own = table.First(row => row.Uid == call.Uid);
        // Merging fills the club details into the same row objects, so own, found above, also
        // gains the star info that the ceremony shows as old.
        table.ForEach(row => row.MergeFrom(Leagues.Side(call, row.Uid)));
        var ceremony = new Proto.SeasonEndNotify
        {
            Uid = call.Uid,
            Typ = Proto.MatchType.League,
            Rank = own.Rank,
            Wins = own.Wins,
            Losses = own.Losses,
            GoalsFor = (uint)own.GoalsFor,
            GoalsAgainst = (uint)own.GoalsAgainst,
            Teams = { table.Take(PromotionPlaces) },
            Players = { OnTheStand(call, table[0].Uid) },
            OldStarInfo = own.StarInfo,
        };
        Award(call, own.Rank);
        // Rank 8 still goes up and rank 9 stays. The increment comes first, so the ceremony and
        // the profile hold the same new level.
        if (own.Rank <= PromotionPlaces && user.Level < Tables.Setting(Tables.All.MatchMisc, "maxLeagueLv", 0))
            ceremony.LevelUp = ++user.Level;
        foreach (var player in roster.Players)
        {
            Ratings.Refresh(player, user.Level);
            ceremony.FbStarInfos[player.Id] = player.StarInfo;
        }
        ceremony.NewStarInfo = Squads.Stars(call, call.Uid);
        // Overwrites the previous notice, so after several missed seasons the latest ceremony is
        // the one shown.
        call.State<LastCeremony>().Notice = ceremony;
        call.Push(ceremony);

        call.State<Qualification>().LeagueRank = own.Rank;
        Leagues.StartSeason(call, nextStart);
        // EndTime is read after StartSeason, so that it belongs to the season just opened.
        call.Push(new Proto.NewSeasonNotify { StartTime = nextStart, EndTime = call.State<Season>().EndTime });
        Ageing.TurnSeason(call);
        call.Raise(Moment.NewSeason);
    }

    /// <summary>For a season that ended while the player was away.</summary>
    public static void KeepCeremonyForGrounds(Call call) => call.State<LastCeremony>().IsOwed = true;

    // No new-season push follows: the client has loaded the squad already aged.
    [On(Moment.EnteredGrounds)]
    static void ShowMissedCeremony(Call call)
    {
        var last = call.State<LastCeremony>();
        if (!last.IsOwed)
            return;
        // Cleared before the push, so a later entry to the grounds does not repeat the ceremony.
        last.IsOwed = false;
        // The stored star ratings date from before the ageing, so the footballers' are dropped and
        // the squad's is worked out again.
        last.Notice.FbStarInfos.Clear();
        last.Notice.NewStarInfo = Squads.Stars(call, call.Uid);
        call.PushAfter(last.Notice);
    }

    static void Award(Call call, uint rank)
    {
        var prizes = Tables.All.LeagueAward.Where(row => row.Rank == rank).SelectMany(row => row.Awards);
        // The ledger gets the cash alone, while the mail below carries all the prizes.
        Finances.Record(
            call,
            Conf.FinanceRecordType.MatchPrize,
            MatchPay.AtLevel(call, prizes).Where(prize => prize.Item == ItemIds.Cash).Sum(prize => prize.Count)
        );
        Mailbox.Send(
            call,
            Conf.MailID.LeagueRankAwards,
            [rank.ToString(CultureInfo.InvariantCulture)],
            MatchPay.AtLevel(call, prizes).Select(prize => Rewards.Shown(prize.Item, prize.Count))
        );
        // Arms are tried from the top: rank 3 gives LeagueEndWin1, rank 6 LeagueEndWin2 and rank 9
        // LeagueEndLose.
        var news = rank switch
        {
            1 => Conf.MsgId.LeagueEndChampion,
            <= ChampionsLeaguePlaces => Conf.MsgId.LeagueEndWin1,
            <= PromotionPlaces => Conf.MsgId.LeagueEndWin2,
            _ => Conf.MsgId.LeagueEndLose,
        };
        NoticeBoard.Post(call, news, [], time: call.State<Season>().EndTime);
        TaskProgress.Add(call, Conf.TaskType.CompleteSeasons);
        if (rank != 1)
            return;
        var titles = call.State<Profile>().Honours.Honors;
        titles[(uint)Proto.MatchType.League] = titles.GetValueOrDefault((uint)Proto.MatchType.League) + 1;
        call.State<Profile>().WonAt[(uint)Proto.MatchType.League] = call.State<Season>().EndTime;
        TaskProgress.Add(call, Conf.TaskType.WinLeagueChampionship);
    }

    /// <summary>The champion's starters. Only the best, who holds the cup, keeps his id.</summary>
    static List<Proto.Player> OnTheStand(Call call, ulong champion)
    {
        var roster = call.StateOf<Roster>(champion);
        // Footballers are cloned because the ids blanked below would otherwise be lost from the
        // champion's real roster.
        var starters = roster
            .Players.Where(player => roster.Current.Formation.Players.Contains(player.Number))
            .OrderByDescending(player => player.Score)
            .Select(player => player.Clone())
            .ToList();
        foreach (var player in starters.Skip(1))
            player.Id = "";
        return starters;
    }

    sealed class LastCeremony
    {
        public Proto.SeasonEndNotify Notice { get; set; } = new();
        public bool IsOwed { get; set; }
    }
}
