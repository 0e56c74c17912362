/*
 * Checks the cup, the Championship and the Super League over whole seasons. StartSeasonAt gives
 * the club a level and a league rank and starts a season on them; Season, Group and Knockout then
 * read the server's view of it. Decided works out anew from the match reports who won each tie and
 * what the club should have been paid, and the test compares that with the brackets, the cash, the
 * books and the honours. The clock and match helpers used here come from the base class
 * SeasonClub.
 */
using LeagueMatch = Proto.League.Types.Match;

namespace Vantor.LocalServer.Tests.Competitions;

public sealed class CupTests : SeasonClub
{
    [Fact]
    public void AfterTwoSeasonsEveryTieWentToTheWinnerOfItsLegsAndEachPrizeWasPaidOnce()
    {
        StartSeasonAt(level: 2, leagueRank: 2);
        // Taken after the season has started, as the base for the expected cash, which is then
        // built up from reports and prizes.
        var cash = server.Held(client, ItemIds.Cash);
        var (founded, roundPrizes) = (cash, 0L);
        var titles = new Dictionary<uint, int>();
        for (var season = 1; season <= 2; season++)
        {
            var info = Season();
            Assert.Equal((0u, 1), (info.CupRound, info.CupStatus));
            // Goes through most of the season, then comes back a minute before its end, when the
            // cups are decided but the next season has not yet replaced them.
            AdvanceTo(info.EndTime - 6 * Periods.Day);
            ComeBackAt(info.EndTime - 60);
            info = Season();
            Assert.Equal(99u, info.CupRound);

            // Read in each season, since round prizes are multiplied by the level and it may have
            // risen.
            var level = client.Ask<Proto.StartGameResponse>(new Proto.StartGameRequest()).UserInfo.Level;
            var prizes = 0L;
            var brackets = new List<(Proto.MatchType Type, IList<Proto.RoundMatch> Rounds)>
            {
                (Proto.MatchType.Cup, client.Ask<Proto.CupMatchInfoResponse>(new Proto.CupMatchInfoRequest()).Matches),
            };
            // These two are checked only if their first group has matches, because a competition
            // that was not held has no bracket.
            foreach (var type in new[] { Proto.MatchType.Championship, Proto.MatchType.SuperLeague })
                if (Group(type, 1).Matches.Count > 0)
                    brackets.Add((type, Knockout(type)));
            foreach (var (type, rounds) in brackets)
            {
                // Rounds come first to last with falling numbers, such as 16, 8, 4, 2. Decided
                // relies on this order to find the next round.
                Assert.Equal(
                    rounds.Select(round => round.Round),
                    rounds.Select(round => round.Round).OrderDescending()
                );
                var status = Decided(type, rounds, ref prizes);
                // Titles are kept under the number of the match type, the same key the honours use
                // further down.
                if (status == 2)
                    titles[(uint)type] = titles.GetValueOrDefault((uint)type) + 1;
                // A club that never reached the knockout rounds went out in its group.
                if (status == 0 && Group(type, 1).Standings.Any(row => row.Uid == client.Uid))
                    status = -1;
                Assert.Equal(
                    status,
                    type switch
                    {
                        Proto.MatchType.Cup => info.CupStatus,
                        Proto.MatchType.Championship => info.ChampionLeagueStatus,
                        _ => info.SuperLeagueStatus,
                    }
                );
            }
            // Adds the pay of each of the club's matches, then the round prizes times the level:
            // prizes of 300 at level 2 would add 600.
            cash += Own().Sum(match => Earned(Info(match).Report)) + prizes * level;
            roundPrizes += prizes * level;
            AdvanceTo(info.EndTime);
        }
        // An exact total, so a prize that was left out or paid twice would show here.
        Assert.Equal(cash, server.Held(client, ItemIds.Cash));
        // The books hold every match's pay and prize, and the season's awards that wait in the mailbox.
        var books = client.Ask<Proto.FinanceInfoResponse>(Proto.Types.FinanceInfoReq).Records;
        var mailed = client
            .Ask<Proto.MailListResponse>(new Proto.MailListRequest())
            .Mails.Where(mail => mail.ConfigId == (uint)Conf.MailID.LeagueRankAwards)
            .SelectMany(mail => mail.Items)
            .Where(item => item.ItemId == ItemIds.Cash)
            .Sum(item => item.Count);
        // Makes sure that at least one round prize was paid; without one the sums could agree and
        // prove nothing about prizes.
        Assert.True(roundPrizes > 0);
        // Awards in the mailbox are booked but not yet in the club's cash, so they are added to
        // what it gained.
        Assert.Equal(cash - founded + mailed, books.Values.Sum());
        var honours = client.Ask<Proto.ClubHonorInfoResponse>(new Proto.ClubHonorInfoRequest()).Honors;
        // A competition never won has no entry on either side and counts as 0.
        foreach (var kind in new uint[] { 1, 2, 5 })
            Assert.Equal(titles.GetValueOrDefault(kind), honours.GetValueOrDefault(kind));
    }

    [Fact]
    public void AClubBelowTheSecondLevelHasNoCup()
    {
        Assert.Empty(client.Ask<Proto.CupMatchInfoResponse>(new Proto.CupMatchInfoRequest()).Matches);
        Assert.Empty(Group(Proto.MatchType.Championship, 0).Matches);
        Assert.Equal((0u, 0), (Season().CupRound, Season().CupStatus));
    }

    [Fact]
    public void TheClubIsDrawnIntoGroupAAndOddRequestsAreRefused()
    {
        StartSeasonAt(level: 2, leagueRank: 6);
        var group = Group(Proto.MatchType.SuperLeague, 0);
        // Group 0 in the request stands for the club's own group, answered here as group 1. Four
        // clubs that meet home and away make 4 * 3 = 12 matches, two in each of six rounds.
        Assert.Equal((1u, 4, 12), (group.Group, group.Standings.Count, group.Matches.Count));
        Assert.Contains(group.Standings, row => row.Uid == client.Uid && row.Name != "");
        Assert.Equal([1, 1, 2, 2, 3, 3, 4, 4, 5, 5, 6, 6], group.Matches.Select(match => (int)match.Round).Order());
        Assert.Equal(4, Group(Proto.MatchType.Championship, 8).Standings.Count);
        Assert.DoesNotContain(Group(Proto.MatchType.Championship, 1).Standings, row => row.Uid == client.Uid);

        // Groups run from 1 to 8: the eighth was answered above and a ninth does not exist.
        Assert.Equal(CupCodes.NoSuchGroup, Group(Proto.MatchType.SuperLeague, 9).Code);
        Assert.Equal(CupCodes.NoSuchCompetition, Group(Proto.MatchType.Cup, 1).Code);
        Assert.Equal(
            CupCodes.NoSuchCompetition,
            client
                .Ask<Proto.SuperLeagueKnockoutInfoResponse>(
                    new Proto.SuperLeagueKnockoutInfoRequest { Typ = Proto.MatchType.League }
                )
                .Code
        );
        var bracket = Knockout(Proto.MatchType.SuperLeague);
        Assert.Equal([16u, 8, 4, 2], bracket.Select(round => round.Round));
        // The bracket is laid out from the start with its ties still empty, as no club has come
        // through the groups.
        Assert.All(bracket.SelectMany(round => round.Matches), tie => Assert.Null(tie.One.RedTeam));
    }

    [Fact]
    public void AHomeCupLegMovesOnlyWithinItsRound()
    {
        StartSeasonAt(level: 2, leagueRank: 0);
        var cup = client.Ask<Proto.CupMatchInfoResponse>(new Proto.CupMatchInfoRequest()).Matches[0];
        // The red team is the home side, and the two legs swap sides, so the club is red in one of
        // them.
        var tie = cup.Matches.First(tie => tie.One.RedTeam.Uid == client.Uid || tie.Two.RedTeam.Uid == client.Uid);
        var (home, away) = tie.One.RedTeam.Uid == client.Uid ? (tie.One, tie.Two) : (tie.Two, tie.One);

        Assert.Equal(FixtureCodes.NotChangeable, Move(away, away.Time + Periods.Hour));
        var second = home == tie.Two;
        // Aims the home leg at 40 minutes from the other one: after it if the home leg is second,
        // before it if first. That is too close either way.
        Assert.Equal(
            FixtureCodes.TimeUnavailable,
            Move(home, second ? tie.One.Time + 40 * Periods.Minute : tie.Two.Time - 40 * Periods.Minute)
        );
        // Moves the leg two hours away from the other one, later for a second leg and earlier for
        // a first, so that the two cannot clash.
        Assert.Equal(0, Move(home, home.Time + (second ? 2 : -2) * Periods.Hour));
        var moved = client.Ask<Proto.MatchInfoResponse>(
            new Proto.MatchInfoRequest { Typ = Proto.MatchType.Cup, MatchId = home.Id }
        );
        Assert.Equal(home.Time + (second ? 2 : -2) * Periods.Hour, moved.Match.Time);

        int Move(LeagueMatch match, long to) =>
            client
                .Ask<Proto.ModifyMatchTimeResponse>(new Proto.ModifyMatchTimeRequest { MatchId = match.Id, Time = to })
                .Code;
    }

    /// <summary>Checks each tie against its legs' reports; gives the club's standing and adds its round prizes.</summary>
    int Decided(Proto.MatchType type, IList<Proto.RoundMatch> rounds, ref long prizes)
    {
        // Picks the income row for this competition; Cups.RoundPrize reads the prizes of a round
        // from it.
        var row = Tables.All.MatchIncome.First(income =>
            income.Typ
            == (
                type == Proto.MatchType.Cup ? 7u
                : type == Proto.MatchType.Championship ? 3u
                : 5u
            )
        );
        // Stays 0 if the club is in no tie, becomes 1 after a won round, 2 after the final and -1
        // after a defeat. Rounds are walked from first to last, so the latest result stands.
        var status = 0;
        foreach (var (position, round) in rounds.Index())
        foreach (var tie in round.Matches)
        {
            var (one, two) = (Info(tie.One).Report, tie.Two == null ? null : Info(tie.Two).Report);
            // The score shown for a match counts extra time but not penalties, which Total adds
            // below.
            Assert.Equal(tie.One.RedGoals, (int)(one.Red.GoalsFor + one.Red.EtGoalsFor));
            // Sides swap in the second leg, so the first leg's red team is blue there. First leg
            // 2-1 and second leg 2-0 for its own red team give 2 + 0 = 2 against 1 + 2 = 3, and
            // the first leg's blue team goes through. A tie of one match counts that match alone.
            var home = Total(one.Red) + (two == null ? 0 : Total(two.Blue));
            var away = Total(one.Blue) + (two == null ? 0 : Total(two.Red));
            var (winner, loser) = away > home ? (one.Blue.Uid, one.Red.Uid) : (one.Red.Uid, one.Blue.Uid);
            if (position + 1 < rounds.Count)
            {
                // Ties 1 and 2 feed tie 1 of the next round, and 3 and 4 feed tie 2, as (3 + 1) /
                // 2 and (4 + 1) / 2 both give 2 in whole numbers. The winner of an odd tie is red
                // in the next first leg, that of an even one blue.
                var next = rounds[position + 1].Matches.Single(later => later.Index == (tie.Index + 1) / 2);
                Assert.Equal(winner, tie.Index % 2 == 1 ? next.One.RedTeam.Uid : next.One.BlueTeam.Uid);
            }
            if (winner == client.Uid)
            {
                // Adds the cash for each round won, before the level is applied; the caller
                // multiplies it.
                prizes += Cups.RoundPrize(row, round.Round)
                    .Where(item => item.Id == ItemIds.Cash)
                    .Sum(item => item.Count);
                status = round.Round == 2 ? 2 : 1;
            }
            else if (loser == client.Uid)
                status = -1;
        }
        return status;

        static long Total(Proto.MatchReport.Types.Team team) => team.GoalsFor + team.EtGoalsFor + team.PenaltyGoalsFor;
    }

    /// <summary>
    /// Level and league rank are written before the season starts, because the start decides from
    /// them which cups the club enters. The attribute keys are copied to a list first, as the loop
    /// writes to the same map it walks through.
    /// </summary>
    void StartSeasonAt(uint level, uint leagueRank)
    {
        server.Game.Run(
            client.Uid,
            call =>
            {
                call.State<Profile>().User.Level = level;
                // Strong enough to win ties, so that round prizes are paid.
                foreach (var player in call.State<Roster>().Players)
                foreach (var attribute in player.Attrs.Keys.ToList())
                    player.Attrs[attribute] = 99;
                call.State<Qualification>().LeagueRank = leagueRank;
                Leagues.StartSeason(call, call.Now);
            }
        );
        client.Sync();
    }

    Proto.SeasonInfoResponse Season() => client.Ask<Proto.SeasonInfoResponse>(new Proto.SeasonInfoRequest());

    Proto.SuperLeagueGroupInfoResponse Group(Proto.MatchType type, uint group) =>
        client.Ask<Proto.SuperLeagueGroupInfoResponse>(
            new Proto.SuperLeagueGroupInfoRequest { Typ = type, Group = group }
        );

    IList<Proto.RoundMatch> Knockout(Proto.MatchType type) =>
        client
            .Ask<Proto.SuperLeagueKnockoutInfoResponse>(new Proto.SuperLeagueKnockoutInfoRequest { Typ = type })
            .Matches;
}
