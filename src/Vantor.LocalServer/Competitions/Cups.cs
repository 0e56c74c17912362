/*
 * Draws, advances and reports a season's knockout cup and two continental competitions. Draw lays
 * out the fixtures and ties of all rounds in LeagueState, with 0 for clubs that are not known yet.
 * Decide is to be called after each finished leg, in order of play: it carries a first leg's score
 * over, or finds the winner with WinnerOf and writes it into the next round through Place, as
 * CloseGroup does for the top two of a group. The handlers, Describe and Neighbours work out their
 * answers from the stored fixtures and ties, so no standing is kept apart.
 */
using System.Globalization;
using Kind = Proto.MatchType;

namespace Vantor.LocalServer.Competitions;

/// <summary>One tie of a knockout round: two legs, or the one match of a final.</summary>
public sealed class Tie
{
    public Kind Type { get; set; }

    /// <summary>The clubs in the round: 64 down to 2.</summary>
    public uint Round { get; set; }

    /// <summary>From 1; the winners of ties 2k−1 and 2k meet in tie k of the next round.</summary>
    public uint Index { get; set; }
    public string One { get; set; } = "";

    /// <summary>Empty in a final.</summary>
    public string Two { get; set; } = "";
}

/// <summary>Four clubs of a continental competition who meet home and away before the knockout rounds.</summary>
public sealed class CupGroup
{
    public Kind Type { get; set; }

    /// <summary>From 1, which the client shows as A.</summary>
    public uint Number { get; set; }
    public List<ulong> Clubs { get; set; } = [];
}

/// <summary>Where the club finished its last league, which decides the continental competition that it enters.</summary>
public sealed class Qualification
{
    public uint LeagueRank { get; set; }
}

/// <summary>
/// The cup and the two continental competitions: drawn with the season, played leg by leg with the league, and settled
/// tie by tie. A level total over two legs goes to the first leg's home club, as the client reads it.
/// </summary>
public static class Cups
{
    const int FirstLevel = 2;
    const uint Final = 2;
    const uint FirstCupRound = 64;
    const uint FirstKnockoutRound = 16;
    const int ContinentalClubs = 32;
    const int GroupSize = 4;
    const uint Matchdays = 6;
    const uint OverForTheSeason = 99;
    const int ChampionsLeaguePlaces = 4;
    const int SuperLeaguePlaces = 8;

    // The cup plays a leg a day six hours after the league's round, the continental competitions nine hours after it.
    const long CupHour = 6 * Periods.Hour;
    const long ContinentalHour = 9 * Periods.Hour;
    /// <summary>
    /// Days count from 1, the day of the league's first fixture. Each two-legged round takes two
    /// days, so the cup runs from day 2 to its final on day 12, and the continental knockout from
    /// day 7, after the six matchdays, to day 13.
    /// </summary>
    const int CupFirstDay = 2;
    const int ContinentalKnockoutDay = 7;

    /// <summary>Draws the season's cup, and the continental competitions when the club has qualified for one.</summary>
    public static void Draw(Call call)
    {
        if (call.State<Profile>().User.Level < FirstLevel)
            return;
        var league = call.State<LeagueState>();
        var start = league.Fixtures[0].Time;
        // Fills the cup up to 64 clubs: a league of 14, say, would need 50 new rivals. Their
        // strengths run from 80 to 110 percent, as Next leaves out its upper bound.
        var strengths = Enumerable
            .Range(0, (int)FirstCupRound - league.Clubs.Count)
            .Select(_ => call.Random.Next(80, 111));
        // Skip(1) takes the club itself to be the first in the league's list. It is added by hand
        // to each draw below, so it must not be among these 63 others as well.
        var others = call.Random.Shuffled([.. league.Clubs.Skip(1), .. Rivals.Found(call, [.. strengths])]);

        DrawKnockout(call, Kind.Cup, call.Random.Shuffled([call.Uid, .. others]), FirstCupRound, CupKickOff(start));
        // Cups[0] is read as the first leg of the cup's first tie, so this must follow the cup's
        // draw, and Cups must be empty before it.
        var cupStart = league.Cups[0].Time.ToString(CultureInfo.InvariantCulture);
        NoticeBoard.Post(call, Conf.MsgId.CupStart, [cupStart], time: call.State<Season>().StartTime);

        var rank = call.State<Qualification>().LeagueRank;
        // A rank of 0, the default, enters nothing, and neither does 9 or below. In that case
        // neither continental competition is drawn.
        if (rank is < 1 or > SuperLeaguePlaces)
            return;
        var (own, other) =
            rank <= ChampionsLeaguePlaces
                ? (Kind.Championship, Kind.SuperLeague)
                : (Kind.SuperLeague, Kind.Championship);
        // The club and the first 31 others fill its own competition, and the remaining 32 fill the
        // other. Its own must be drawn first, because Describe takes the type of the first group
        // fixture for the competition that the club plays in.
        DrawContinental(call, own, [call.Uid, .. others.Take(ContinentalClubs - 1)], start);
        DrawContinental(call, other, [.. others.Skip(ContinentalClubs - 1)], start);
        var groupStart = league.Cups.First(fixture => fixture.Type == own).Time.ToString(CultureInfo.InvariantCulture);
        NoticeBoard.Post(
            call,
            own == Kind.Championship ? Conf.MsgId.ChampionsLeagueStart : Conf.MsgId.SuperLeagueStart,
            [groupStart],
            time: call.State<Season>().StartTime
        );
    }

    /// <summary>
    /// The round of 16 is two steps after 64, so its first leg falls on day 2 + 2 × 2 + 1 − 1 = 6
    /// and its second on day 7.
    /// </summary>
    static Func<uint, int, long> CupKickOff(long start) =>
        (round, leg) => KickOff(start, CupFirstDay + 2 * StepsFrom(FirstCupRound, round) + leg - 1, CupHour);

    static Func<uint, int, long> ContinentalKickOff(long start) =>
        (round, leg) =>
            KickOff(
                start,
                ContinentalKnockoutDay + 2 * StepsFrom(FirstKnockoutRound, round) + leg - 1,
                ContinentalHour
            );

    static long KickOff(long start, int day, long hour) => start + (day - 1) * Periods.Day + hour;

    /// <summary>
    /// How often the field is halved between the two rounds: from 64 to 16 is log2(4) = 2.
    /// </summary>
    static int StepsFrom(uint first, uint round) => (int)Math.Log2(first / round);

    /// <summary>Every round at once; those after the first wait for their clubs.</summary>
    static void DrawKnockout(
        Call call,
        Kind type,
        IReadOnlyList<ulong> entrants,
        uint firstRound,
        Func<uint, int, long> kickOff
    )
    {
        var league = call.State<LeagueState>();
        for (var round = firstRound; round >= Final; round /= 2)
        for (uint index = 1; index <= round / 2; index++)
        {
            // Tie 1 takes entrants 0 and 1, tie 2 takes 2 and 3. Later rounds, and the first one
            // too when no entrants are given, hold club 0 on both sides until Place fills them in.
            var drawn = round == firstRound && entrants.Count > 0;
            var (home, away) = drawn ? (entrants[2 * (int)index - 2], entrants[2 * (int)index - 1]) : (0ul, 0ul);
            var one = AddLeg(call, type, round, home, away, kickOff(round, 1));
            var tie = new Tie
            {
                Type = type,
                Round = round,
                Index = index,
                One = one.Id,
            };
            // Knockout marks the match that decides a tie. A final is that from the start; with
            // two legs, Decide marks the second once the first is finished.
            if (round == Final)
                one.Knockout = true;
            else
                tie.Two = AddLeg(call, type, round, away, home, kickOff(round, 2)).Id;
            league.Ties.Add(tie);
        }
    }

    /// <summary>Eight groups of four, the first club in group A, then a bracket from the round of 16.</summary>
    static void DrawContinental(Call call, Kind type, IReadOnlyList<ulong> clubs, long start)
    {
        var league = call.State<LeagueState>();
        // In a group fixture Round holds the matchday, 1 to 6, which overlaps with the knockout
        // rounds 4 and 2. Code that looks at rounds must therefore tell the two apart by Group,
        // which is above 0 only for group fixtures.
        foreach (var (index, members) in clubs.Chunk(GroupSize).Index())
        {
            var group = new CupGroup
            {
                Type = type,
                Number = (uint)index + 1,
                Clubs = [.. members],
            };
            league.Groups.Add(group);
            foreach (var (matchday, home, away) in LeagueRules.Pairings(group.Clubs))
                AddLeg(call, type, matchday, home, away, KickOff(start, (int)matchday, ContinentalHour)).Group =
                    group.Number;
        }
        // The bracket starts without entrants; CloseGroup places them as each group ends.
        DrawKnockout(call, type, [], FirstKnockoutRound, ContinentalKickOff(start));
    }

    /// <summary>
    /// Stores the leg and returns it, so that the caller can set its group or link it to a tie. The
    /// id is numbered by the length of Cups, so ids stay unique within a season only while fixtures
    /// are added and none removed.
    /// </summary>
    static Fixture AddLeg(Call call, Kind type, uint round, ulong home, ulong away, long time)
    {
        var league = call.State<LeagueState>();
        var fixture = new Fixture
        {
            Id = $"L{call.Uid}-{call.State<Season>().Number}-{(int)type}x{league.Cups.Count + 1}",
            Type = type,
            Round = round,
            Home = home,
            Away = away,
            Time = time,
            Seed = call.Random.Next(),
            Weather = Leagues.DrawWeather(call),
        };
        league.Cups.Add(fixture);
        return fixture;
    }

    [Settles(Kind.Cup, Kind.Championship, Kind.SuperLeague)]
    static void FinishOwn(Call call, MatchRecord match, Proto.MatchReport report)
    {
        // A match that is not among the stored fixtures is neither finished nor paid here.
        if (call.State<LeagueState>().Find(match.Id) is not { } fixture)
            return;
        // The result goes in first and Replan runs last, so that the new plan starts from the
        // finished fixture.
        SeasonRunner.Finish(call, fixture, report);
        MatchPay.Grant(call, match, report, PayRow(fixture));
        SeasonRunner.Replan(call);
    }

    /// <summary>
    /// Rows of the income table. A continental group match has a row of its own, while the knockout
    /// rows must agree with those in KnockoutRow, from which the round prizes come.
    /// </summary>
    static uint PayRow(Fixture fixture) =>
        fixture.Type switch
        {
            Kind.Cup => 7,
            Kind.Championship => fixture.Group > 0 ? 2u : 3u,
            _ => fixture.Group > 0 ? 4u : 5u,
        };

    /// <summary>After a leg has been finished: carry its score into the second leg, or send the tie's winner on.</summary>
    public static void Decide(Call call, Fixture leg)
    {
        var league = call.State<LeagueState>();
        if (leg.Group > 0)
        {
            CloseGroup(call, league, leg);
            return;
        }
        if (league.Ties.Find(tie => tie.One == leg.Id || tie.Two == leg.Id) is not { } tie)
            return;
        if (tie.One == leg.Id && tie.Two != "")
        {
            // The second leg's home club played away in the first: its lead is the first leg's away score less the home.
            var second = league.Find(tie.Two)!;
            // After a first leg of 1–3 the second leg's home club brings a lead of 2; after 2–0 it
            // brings −2.
            second.CarriedLead = leg.AwayGoals - leg.HomeGoals;
            second.Knockout = true;
            return;
        }
        var winner = WinnerOf(league, tie);
        // Reached with a final or a second leg, when the whole tie should be finished. Ties
        // between rivals send their winner on too, but only the club's own ties lead to a notice
        // and a prize.
        if (tie.Round > Final)
            Advance(league, tie, winner);
        if (league.Find(tie.One)!.Involves(call.Uid))
            Reward(call, tie, won: winner == call.Uid);
    }

    /// <summary>The club that went through; 0 while a leg is still to be played.</summary>
    public static ulong WinnerOf(LeagueState league, Tie tie)
    {
        var one = league.Find(tie.One)!;
        var two = tie.Two == "" ? null : league.Find(tie.Two);
        if (one.Status != FixtureStatus.Finished || two is { Status: not FixtureStatus.Finished })
            return 0;
        // Goals are added up by club, so the second leg's sides are swapped. Legs of 2–1 and 1–0
        // make 2–2, which sends the first leg's home club through; penalties of 4–3 in that second
        // leg make it 5–6 and send the other.
        var home = one.HomeGoals + one.HomePenaltyGoals + (two == null ? 0 : two.AwayGoals + two.AwayPenaltyGoals);
        var away = one.AwayGoals + one.AwayPenaltyGoals + (two == null ? 0 : two.HomeGoals + two.HomePenaltyGoals);
        return away > home ? one.Away : one.Home;
    }

    // The winner of tie 2k−1 is the home club of the next tie's first leg, so a card keeps its sides.
    static void Advance(LeagueState league, Tie tie, ulong winner) =>
        Place(league, tie.Type, tie.Round / 2, (tie.Index + 1) / 2, atHome: tie.Index % 2 == 1, winner);

    /// <summary>
    /// Writes a club into both legs of a tie, with the sides swapped in the second; a final has no
    /// second. Ties 5 and 6 of the round of 32 both lead to tie 3 of the round of 16, the winner of
    /// 5 as home club and that of 6 as away club.
    /// </summary>
    static void Place(LeagueState league, Kind type, uint round, uint index, bool atHome, ulong club)
    {
        var next = league.Ties.First(tie => tie.Type == type && tie.Round == round && tie.Index == index);
        var (one, two) = (league.Find(next.One)!, next.Two == "" ? null : league.Find(next.Two));
        if (atHome)
        {
            one.Home = club;
            two?.Away = club;
        }
        else
        {
            one.Away = club;
            two?.Home = club;
        }
    }

    static void Reward(Call call, Tie tie, bool won)
    {
        var name = tie.Type switch
        {
            Kind.Cup => "Cup",
            Kind.Championship => "ChampionsLeague",
            _ => "SuperLeague",
        };
        // Builds the name of a MsgId, such as Cup64Win or SuperLeague16Lose. Parse throws on a
        // name that the enum lacks, so a new round or competition needs members to match.
        NoticeBoard.Post(call, Enum.Parse<Conf.MsgId>($"{name}{tie.Round}{(won ? "Win" : "Lose")}"), []);
        if (!won)
            return;
        var row = Tables.All.MatchIncome.First(income => income.Typ == KnockoutRow(tie.Type));
        Finances.Prizes(call, Holdings.Grant(call, MatchPay.AtLevel(call, RoundPrize(row, tie.Round))));
        // Going through any round brings its prize, but the honour, its time and the task progress
        // come with the final alone.
        if (tie.Round != Final)
            return;
        var profile = call.State<Profile>();
        var kind = (uint)tie.Type;
        profile.Honours.Honors[kind] = profile.Honours.Honors.GetValueOrDefault(kind) + 1;
        profile.WonAt[kind] = call.Now;
        TaskProgress.Add(
            call,
            tie.Type switch
            {
                Kind.Cup => Conf.TaskType.WinCup,
                Kind.Championship => Conf.TaskType.WinChampionsLeague,
                _ => Conf.TaskType.WinSuperLeague,
            }
        );
    }

    static uint KnockoutRow(Kind type) =>
        type switch
        {
            Kind.Cup => 7,
            Kind.Championship => 3,
            _ => 5,
        };

    /// <summary>What the club wins for going through a round, as the progress tab shows it.</summary>
    public static IEnumerable<Conf.Item> RoundPrize(Conf.MatchIncomeDefine row, uint round) =>
        round switch
        {
            64 => row.Round64,
            32 => row.Round32,
            16 => row.Round16,
            8 => row.Round8,
            4 => row.Round4,
            2 => row.Round2,
            _ => [],
        };

    static void CloseGroup(Call call, LeagueState league, Fixture leg)
    {
        var group = league.Groups.First(group => group.Type == leg.Type && group.Number == leg.Group);
        var fixtures = GroupFixtures(league, group).ToList();
        // Called after each group match, but goes on only when the last of the group is finished,
        // since the table can change until then.
        if (fixtures.Exists(fixture => fixture.Status != FixtureStatus.Finished))
            return;
        var table = LeagueRules.Table(group.Clubs, fixtures);
        // Group 2k−1's winner meets group 2k's runner-up, and the other way round.
        var pair = (group.Number + 1) / 2;
        var isOdd = group.Number % 2 == 1;
        // Groups 1 and 2 form pair 1: tie 1 is group 1's winner at home to group 2's runner-up,
        // and tie 2 is group 2's winner at home to group 1's runner-up. Groups 3 and 4 fill ties 3
        // and 4 in the same way.
        Place(league, group.Type, FirstKnockoutRound, isOdd ? 2 * pair - 1 : 2 * pair, atHome: true, table[0].Uid);
        Place(league, group.Type, FirstKnockoutRound, isOdd ? 2 * pair : 2 * pair - 1, atHome: false, table[1].Uid);
        // Groups of rivals fill the bracket as well, but bring no notice.
        if (!group.Clubs.Contains(call.Uid))
            return;
        var isThrough = table[0].Uid == call.Uid || table[1].Uid == call.Uid;
        var kind = (group.Type, isThrough) switch
        {
            (Kind.Championship, true) => Conf.MsgId.ChampionsLeagueGroup1,
            (Kind.Championship, false) => Conf.MsgId.ChampionsLeagueGroup2,
            (_, true) => Conf.MsgId.SuperLeagueGroup1,
            _ => Conf.MsgId.SuperLeagueGroup2,
        };
        NoticeBoard.Post(call, kind, []);
    }

    static IEnumerable<Fixture> GroupFixtures(LeagueState league, CupGroup group) =>
        league.Cups.Where(fixture => fixture.Type == group.Type && fixture.Group == group.Number);

    /// <summary>
    /// Both legs of each tie in a round, or just the first when that is asked for or the tie is a
    /// final.
    /// </summary>
    static IEnumerable<Fixture> Legs(LeagueState league, Kind type, uint round, bool firstOnly = false) =>
        from tie in league.Ties
        where tie.Type == type && tie.Round == round
        from id in firstOnly || tie.Two == "" ? [tie.One] : new[] { tie.One, tie.Two }
        select league.Find(id)!;

    /// <summary>
    /// The kick-offs of the legs before and after this one in its competition, between which it may be moved; null
    /// for a fixture of no cup.
    /// </summary>
    public static (long? After, long? Before)? Neighbours(LeagueState league, Fixture leg)
    {
        if (leg.Type is not (Kind.Cup or Kind.Championship or Kind.SuperLeague))
            return null;
        IEnumerable<Fixture> before,
            after;
        // Takes in the groups of the whole competition, not just the leg's own, so a moved leg
        // stays clear of the neighbouring matchdays in all of them.
        var groups = league.Cups.Where(fixture => fixture.Type == leg.Type && fixture.Group > 0);
        if (leg.Group > 0)
        {
            // Matchday 1 looks for a matchday 0 and finds nothing, which leaves that side without
            // a bound.
            before = groups.Where(fixture => fixture.Round == leg.Round - 1);
            after =
                leg.Round == Matchdays
                    ? Legs(league, leg.Type, FirstKnockoutRound, firstOnly: true)
                    : groups.Where(fixture => fixture.Round == leg.Round + 1);
        }
        else
        {
            var tie = league.Ties.First(tie => tie.One == leg.Id || tie.Two == leg.Id);
            var isFirst = tie.One == leg.Id;
            // A second leg follows its own first leg. A first leg of the continental round of 16
            // follows matchday 6, and any other follows the round before; the cup's round of 64
            // looks for a round of 128, finds none and has no earlier bound.
            before =
                !isFirst ? [league.Find(tie.One)!]
                : leg.Type != Kind.Cup && tie.Round == FirstKnockoutRound
                    ? groups.Where(fixture => fixture.Round == Matchdays)
                : Legs(league, leg.Type, tie.Round * 2);
            // A first leg must stay before its second, and a second leg before the earliest first
            // leg of the next round. Nothing follows a final.
            after =
                isFirst && tie.Two != "" ? [league.Find(tie.Two)!]
                : tie.Round == Final ? []
                : Legs(league, leg.Type, tie.Round / 2, firstOnly: true);
        }
        // The latest kick-off before and the earliest after. The cast to long? makes Max and Min
        // give null for an empty sequence, where a plain long would throw.
        return (
            before.Select(fixture => (long?)fixture.Time).Max(),
            after.Select(fixture => (long?)fixture.Time).Min()
        );
    }

    /// <summary>Fills in how the club stands in each competition.</summary>
    public static void Describe(Call call, Proto.SeasonInfoResponse season)
    {
        var league = call.State<LeagueState>();
        season.CupRound = RoundInPlay(league, Kind.Cup);
        season.CupStatus = Standing(league, Kind.Cup, call.Uid);
        // DefaultIfEmpty gives Min a 0 to return when no cup has been drawn; without it, Min would
        // throw.
        season.CupStartTime = league
            .Cups.Where(fixture => fixture.Type == Kind.Cup)
            .Select(f => f.Time)
            .DefaultIfEmpty()
            .Min();

        var groups = league.Cups.Where(fixture => fixture.Group > 0).ToList();
        // True from the first group match that is no longer NotStarted until the last one is
        // finished. Without groups both tests fail.
        season.GroupStage =
            groups.Exists(fixture => fixture.Status != FixtureStatus.NotStarted)
            && groups.Exists(fixture => fixture.Status != FixtureStatus.Finished);
        season.KnockoutRound = groups.Count == 0 ? 0 : RoundInPlay(league, groups[0].Type);
        season.SuperLeagueStartTime = groups.Select(fixture => fixture.Time).DefaultIfEmpty().Min();
        season.ChampionLeagueStatus = Standing(league, Kind.Championship, call.Uid);
        season.SuperLeagueStatus = Standing(league, Kind.SuperLeague, call.Uid);
    }

    /// <summary>The round of the earliest leg still open; 0 before the first leg, 99 after the final.</summary>
    static uint RoundInPlay(LeagueState league, Kind type)
    {
        // Each tie brings in all legs of its round, so legs appear more than once. That changes
        // neither the tests nor the minimum below.
        var legs = league.Ties.Where(tie => tie.Type == type).SelectMany(tie => Legs(league, type, tie.Round)).ToList();
        if (legs.Count == 0 || legs.TrueForAll(leg => leg.Status == FixtureStatus.NotStarted))
            return 0;
        // With no leg left open, MinBy returns null for the empty sequence, and the round becomes
        // 99.
        return legs.Where(leg => leg.Status != FixtureStatus.Finished).MinBy(leg => leg.Time)?.Round
            ?? OverForTheSeason;
    }

    /// <summary>0 not entered, 1 playing, −1 out, 2 champion.</summary>
    static int Standing(LeagueState league, Kind type, ulong uid)
    {
        var group = league.Groups.Find(group => group.Type == type && group.Clubs.Contains(uid));
        var ties = league.Ties.Where(tie => tie.Type == type && league.Find(tie.One)!.Involves(uid)).ToList();
        if (group == null && ties.Count == 0)
            return 0;
        foreach (var tie in ties)
        {
            // A winner of 0 means that the tie is still open and decides nothing. A tie won before
            // the final does not end the search either, as a later one may be lost.
            var winner = WinnerOf(league, tie);
            if (winner != 0 && winner != uid)
                return -1;
            if (winner == uid && tie.Round == Final)
                return 2;
        }
        // CloseGroup puts the top two into ties once the last group match is finished. A finished
        // group without any tie for the club therefore means that it is out.
        var groupIsOver =
            group != null && GroupFixtures(league, group).All(fixture => fixture.Status == FixtureStatus.Finished);
        return ties.Count == 0 && groupIsOver ? -1 : 1;
    }

    [Handles(Proto.Types.CupMatchInfoReq)]
    static Proto.CupMatchInfoResponse DescribeCup(Call call) => new() { Matches = { Bracket(call, Kind.Cup) } };

    [Handles(Proto.Types.SuperLeagueKnockoutInfoReq)]
    static Proto.SuperLeagueKnockoutInfoResponse DescribeKnockout(
        Call call,
        Proto.SuperLeagueKnockoutInfoRequest request
    )
    {
        RequireContinental(call, request.Typ);
        return new() { Matches = { Bracket(call, request.Typ) } };
    }

    [Handles(Proto.Types.SuperLeagueGroupInfoReq)]
    static Proto.SuperLeagueGroupInfoResponse DescribeGroup(Call call, Proto.SuperLeagueGroupInfoRequest request)
    {
        RequireContinental(call, request.Typ);
        var league = call.State<LeagueState>();
        var groups = league.Groups.Where(group => group.Type == request.Typ).ToList();
        var number = Math.Max(request.Group, 1);
        // Group 0, the value of an unset field, is read as group 1. Group 1 is accepted even when
        // no groups were drawn, and then gets a reply without standings or matches.
        call.Require(number <= Math.Max(groups.Count, 1), CupCodes.NoSuchGroup);
        var reply = new Proto.SuperLeagueGroupInfoResponse { Group = number };
        if (groups.Count == 0)
            return reply;
        var fixtures = GroupFixtures(league, groups.First(group => group.Number == number)).ToList();
        var side = Sides(call);
        var table = LeagueRules.Table(groups.First(group => group.Number == number).Clubs, fixtures);
        foreach (var row in table)
        {
            // The description is shared through the cache of Sides, so a copy takes the group
            // rank. MergeFrom overwrites the row with the fields set in the copy, so the rank is
            // copied first, lest another rank in the description replace it.
            var known = side(row.Uid).Clone();
            known.Rank = row.Rank;
            row.MergeFrom(known);
        }
        reply.Standings.Add(table);
        reply.Matches.Add(fixtures.Select(fixture => fixture.Describe(side)));
        reply.IsEnd = fixtures.TrueForAll(fixture => fixture.Status == FixtureStatus.Finished);
        return reply;
    }

    static void RequireContinental(Call call, Kind type) =>
        call.Require(type is Kind.Championship or Kind.SuperLeague, CupCodes.NoSuchCompetition);

    /// <summary>Rounds from the first to the final, each with all its ties by index.</summary>
    static IEnumerable<Proto.RoundMatch> Bracket(Call call, Kind type)
    {
        var league = call.State<LeagueState>();
        var side = Sides(call);
        return from tie in league.Ties
            where tie.Type == type
            group tie by tie.Round into round
            orderby round.Key descending
            select new Proto.RoundMatch
            {
                Round = round.Key,
                Matches =
                {
                    from tie in round
                    orderby tie.Index
                    select new Proto.HomeAwayFixture
                    {
                        Index = tie.Index,
                        One = league.Find(tie.One)!.Describe(side),
                        Two = tie.Two == "" ? null : league.Find(tie.Two)!.Describe(side),
                    },
                },
            };
    }

    /// <summary>Each club described once per reply, however often it appears.</summary>
    static Func<ulong, Proto.League.Types.Team> Sides(Call call)
    {
        // The cache lives in the returned function, so one call of Sides has to serve the whole
        // reply. Callers receive the shared object and must clone it before they change it.
        var known = new Dictionary<ulong, Proto.League.Types.Team>();
        return uid => known.TryGetValue(uid, out var side) ? side : known[uid] = Leagues.Side(call, uid);
    }
}
