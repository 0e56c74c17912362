/*
 * Drives a test server through its match requests, by a signed-in client and by signed HTTP posts,
 * and checks what is sent, when, and that a finished match is settled once. A test usually records
 * a match with Start, moves the server's clock with Wait or Advance, and reads the outcome through
 * Info, Frames and Leave. Hooks added once for the assembly count settlements in TestPayments and
 * supply a fixed match between two stock sides. The helpers share the client field, which Restart
 * replaces, so a check made after a restart reads the new client.
 */
using System.Net;
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text;
using Google.Protobuf;
using Vantor.Protocol;

namespace Vantor.LocalServer.Tests;

public sealed class MatchFeedTests : IDisposable
{
    /// <summary>
    /// The settlement hook counts a match only when its tag equals this text, so Start has to set
    /// it for Payments to move.
    /// </summary>
    const string Paid = "paid by the test";
    const string RivalsMatch = "between rivals of the test";
    const int Delay = 60;

    /// <summary>
    /// Kick-off in Unix seconds, 60 after the time the server starts at. A test that has not yet
    /// moved the clock reaches it by advancing Delay seconds.
    /// </summary>
    static readonly long KickOff = TestServer.Start.ToUnixTimeSeconds() + Delay;

    readonly TestServer server = new();
    TestClient client;

    /// <summary>
    /// xUnit builds a new instance for each test, so each one gets its own server and a newly
    /// founded club, and Dispose ends that server afterwards.
    /// </summary>
    public MatchFeedTests() => client = server.FoundClub();

    /// <summary>
    /// The runtime runs this once, before other code of the assembly uses it. Both lists are
    /// static, so adding the hooks in the constructor instead would add them again for each test
    /// and count a payment several times.
    /// </summary>
    [ModuleInitializer]
    internal static void AddHooks()
    {
        // Adds 1 to the club's own counter for a tagged match and 0 for others, so a second
        // settlement of the same match would show up as 2.
        Matches.Settlements.Add(
            (new(), (call, match, _) => call.State<TestPayments>().Count += match.Tag == Paid ? 1 : 0)
        );
        // Answers null for ids other than its own. The record is built anew on each lookup, but
        // from the same strengths and seeds, which lets a test play the plan itself and know what
        // the server will send.
        Matches.Finders.Add(
            (_, id) =>
                id != RivalsMatch
                    ? null
                    : new MatchRecord
                    {
                        Id = id,
                        StartTime = KickOff,
                        Plan = new(StockSides.Make("A", 50, 1), StockSides.Make("B", 50, 2), Seed: 3),
                    }
        );
    }

    public void Dispose() => server.Dispose();

    [Fact]
    public void AnOnDemandMatchComesWholeAndPaysOnceAcrossARestart()
    {
        var id = Start(Proto.MatchType.WarmUp);
        client.Sync();
        Assert.Equal(id, Assert.Single(client.Pushed<Proto.MatchStartNotify>()).Id);
        // A warm-up needs no wait: one request for batch 0 returns the match from its kick-off
        // frame to its end frame.
        var frames = Frames(id, 0).States;
        Assert.Equal((FrameType.Kickoff, FrameType.End), (frames[0].Type, frames[^1].Type));

        var report = Leave(id).Report;
        Assert.NotEmpty(client.Pushed<Proto.FootballerUpdateNotify>());
        Restart();
        // The same report must come back after the restart, and asking for it a second time must
        // not settle the match again.
        Assert.Equal(report, Leave(id).Report);
        Assert.Single(client.Received);
        Assert.Equal(1, Payments());
        // Counts the shots with result 1 in the frames and compares them with both sides' goals,
        // tying the frames to the report.
        var goals = frames.Sum(frame => frame.PlayerStates.Count(entry => entry.Action.Shoot?.Result == 1));
        Assert.Equal(goals, (int)(report.Red.GoalsFor + report.Blue.GoalsFor));
    }

    [Fact]
    public void AnAbandonedMatchIsPaidOnceBeforeTheClientLoadsItsHoldings()
    {
        var id = Start(Proto.MatchType.WarmUp);
        // The match is neither fetched nor left before the restart, so the payment counted next
        // can only come from the server settling it by itself, before Leave is called.
        Restart();
        Assert.Equal(1, Payments());
        Assert.NotNull(Leave(id).Report);
        Assert.Equal(1, Payments());
    }

    [Fact]
    public void ALiveMatchIsFedAheadOfItsClockTakesAChangeAndEndsOnce()
    {
        var id = Start(Proto.MatchType.Friendly);
        Assert.Equal(MatchCodes.NotStarted, Frames(id, 0).Code);
        Assert.Single(Wait<Proto.MatchStartNotify>(Delay));
        // Edits the setup received in the reply: the man at line-up index 10 changes places with
        // the one at bench index 1. That is one substitution, which is why two remain after the
        // save.
        var setup = Info(id).Red.Setup;
        (setup.Formation.Players[10], setup.BenchPlayers[1]) = (setup.BenchPlayers[1], setup.Formation.Players[10]);
        setup.Tactics.TacklingStyle = Proto.Tactics.Types.TacklingStyle.Hard;

        // The first batch is fetched before the change is saved, so the change can only affect
        // batches still to come.
        var reply = Frames(id, 0);
        var seen = reply.States.ToList();
        var saved = client.Ask<Proto.SquadSetupSaveResponse>(
            new Proto.SquadSetupSaveRequest { MatchId = id, Setup = setup }
        );
        Assert.Equal((id, 2), (saved.MatchId, saved.RemainingSubstitutions));
        Assert.Equal(setup, Info(id).PendingSquadSetup);
        var squad = client.Ask<Proto.SquadInfoResponse>(Proto.Types.SquadInfoReq);
        Assert.Equal(setup.Tactics, squad.Setups[squad.Index].Tactics);
        Assert.Equal(MatchCodes.NotOver, Leave(id).Code);
        Restart();
        client.Ask<Proto.EnterSceneResponse>(Proto.Types.EnterSceneReq);
        Assert.Single(client.Pushed<Proto.MatchStartNotify>());

        // Each round moves the clock to the last frame time received so far and asks for the next
        // batch. The assertion requires the new reply's elapsed time to be no later than the last
        // frame already seen, so a viewer never runs out of frames, and requires the sequence and
        // time to grow, so the loop makes progress.
        while (seen[^1].Type != FrameType.End)
        {
            server.Advance(DateTimeOffset.FromUnixTimeMilliseconds(reply.LastFrameTime) - server.Game.Time);
            var next = Frames(id, reply.NextSeq);
            Assert.True(
                next.ElapsedTime <= seen[^1].Time
                    && next.NextSeq > reply.NextSeq
                    && next.LastFrameTime > reply.LastFrameTime
            );
            seen.AddRange((reply = next).States);
        }
        // The saved change must take effect in one frame only, even though the server was
        // restarted between the save and that frame.
        Assert.Single(seen, frame => frame.RedSetup);
        // The end frame has been delivered ahead of the clock at this point, and delivery alone
        // must not settle the match.
        Assert.Equal(0, Payments());

        // Once the clock reaches the last frame time, the end notice must still be absent 3
        // seconds later and present after 2 more, so it falls between 3 and 5 seconds after that
        // time.
        server.Advance(DateTimeOffset.FromUnixTimeMilliseconds(reply.LastFrameTime) - server.Game.Time);
        Assert.Empty(Wait<Proto.MatchEndNotify>(3));
        Assert.Single(Wait<Proto.MatchEndNotify>(2));
        Assert.True(Info(id).End);
        // Asking for batch 0 after the end returns the whole match, which must equal the batches
        // collected one by one.
        Assert.Equal(seen, Frames(id, 0).States);
        Assert.Contains(Leave(id).Report.Red.Lineup, player => player.Number == setup.Formation.Players[10]);
        Assert.Equal(1, Payments());
    }

    [Fact]
    public void AHomeSidePlaysWithItsGroundsBonusAndItsFootballersKeepWhatTheyGained()
    {
        // The players are cloned because the roster's own objects may change when the match is
        // settled, which would make before and after the same.
        var before = server.Game.Run(
            client.Uid,
            call => call.State<Roster>().Players.ToDictionary(p => p.Id, p => p.Clone())
        );
        var report = Leave(Start(Proto.MatchType.WarmUp)).Report;

        // The stadium building's first level and the first stadium each give 1 percent.
        var home = Assert.Single(report.Red.Buffs);
        Assert.Equal(((uint)Conf.AttributeBonusType.HomeAdvantage, 2u), (home.Typ, home.Value));
        Assert.Empty(report.Blue.Buffs);

        var gained = report.Red.Lineup.Where(player => player.Attrs.Count > 0).ToList();
        Assert.NotEmpty(gained);
        var after = server.Game.Run(
            client.Uid,
            call => call.State<Roster>().Players.ToDictionary(p => p.Id, p => p.Clone())
        );
        // Each gain in the report must be exactly the difference in the roster: an attribute at 50
        // with a gain of 1 has to read 51 afterwards.
        foreach (var player in gained)
        foreach (var (attribute, gain) in player.Attrs)
            Assert.Equal(before[player.Id].Attrs[attribute] + gain, after[player.Id].Attrs[attribute]);
        var pushed = client.Pushed<Proto.FootballerUpdateNotify>().SelectMany(update => update.PlayerInfo);
        Assert.Contains(pushed, player => player.Id == gained[0].Id);
    }

    [Fact]
    public void ASpectatorsSupportLiftsTheSideHeChoseFromTheNextBatch()
    {
        var id = Start(Proto.MatchType.Friendly);
        // Goes 20 seconds past kick-off, so the support is given while the match is being played.
        Wait<Proto.MatchStartNotify>(Delay + 20);
        var fan = server.FoundClub("fan");
        fan.Ask<Proto.SupportTeamResponse>(new Proto.SupportTeamRequest { MatchId = id, Red = false });

        var bonuses = client.Ask<Proto.ViewTeamBuffResponse>(new Proto.ViewTeamBuffRequest { MatchId = id });
        var support = Assert.Single(bonuses.BlueBuffs);
        Assert.Equal((uint)Conf.AttributeBonusType.Support, support.Typ);
        // The bonus carries the name of the supporter's profile, read from the fan's state and not
        // from the client's.
        Assert.Equal(server.Game.Run(fan.Uid, call => call.State<Profile>().User.Name), support.FriendName);
        Assert.DoesNotContain(bonuses.RedBuffs, buff => buff.Typ == (uint)Conf.AttributeBonusType.Support);
    }

    [Fact]
    public void AMatchMissedAltogetherIsSettledWithoutACall()
    {
        var id = Start(Proto.MatchType.Friendly);
        // One jump of an hour passes both kick-off and the end, so neither notice is pushed for a
        // match that is already over.
        Assert.Empty(Wait<Proto.MatchStartNotify>(3_600));
        Assert.Empty(client.Pushed<Proto.MatchEndNotify>());
        // Starting the same id again must leave the single settlement as it is.
        Start(Proto.MatchType.Friendly, id);
        Assert.Equal(1, Payments());
    }

    [Fact]
    public void ASpectatorJoinsInTheBreakAndReplaysAGoalAfterwards()
    {
        // Plays the finder's plan locally to learn when the batch that ends in the half-time frame
        // is over. This works because the same plan and seed give the same match on the server.
        var played = server.Game.Run(
            client.Uid,
            call => MatchGenerator.BuiltIn.Play(Matches.Get(call, RivalsMatch).Plan)
        );
        var breakEnds = new MatchTimeline(played).EndOf(
            played.Batches.FindIndex(batch => batch[^1].Type == FrameType.HaltTime)
        );
        // Kick-off is 60 seconds away and breakEnds counts milliseconds from it, so this stops
        // five seconds before that batch ends.
        server.Advance(TimeSpan.FromSeconds(Delay, breakEnds - 5_000));
        client.Ask<Proto.SupportTeamResponse>(new Proto.SupportTeamRequest { MatchId = RivalsMatch });

        var info = Post<Proto.BattleInfoResponse>(
            "/matchInfo",
            new Proto.BattleInfoRequest
            {
                Id = RivalsMatch,
                Uid = client.Uid,
                Watch = true,
            }
        );
        var joined = Post<Proto.BattleStateResponse>(
            "/matchSegment",
            new Proto.BattleStateRequest { Id = RivalsMatch }
        );
        // Red was left out of the support request and so is false, which the reply reports as
        // supported team 2. The second half has no start time yet.
        Assert.Equal((0L, 2, false), (info.SecondHalfStartTime, info.SupportedTeam, info.End));
        Assert.Equal((FrameType.HaltTime, joined.ElapsedTime), (joined.States[^1].Type, joined.States[^1].Time));
        Assert.Equal(25_000, joined.Wait);
        // Resuming must give the same wait as the segment reply, since the clock has not moved
        // between the two.
        Assert.Equal(
            25_000,
            Post<Proto.BattleResumeResponse>("/resumeMatch", new Proto.BattleResumeRequest { Id = RivalsMatch }).Wait
        );

        server.Advance(TimeSpan.FromMinutes(10));
        var goals = Leave(RivalsMatch)
            .Report.Summary.Entries.Where(entry => entry.Type == SummaryType.Goal || entry.PenaltyKickGoal)
            .ToList();
        // Takes the last goal, so that the score shown in the replay can be checked against all
        // the goals before it.
        var goal = new Proto.ReplayRequest { MatchId = RivalsMatch, GoalTime = goals[^1].RawTime };
        var replay = client.Ask<Proto.ReplayResponse>(goal).Data;
        var playing = replay.Red.Players.Concat(replay.Blue.Players).Where(player => player.PosType >= 0);
        // The first frame must hold exactly the men with a position of 0 or more. Both lists are
        // sorted because their order does not matter.
        Assert.Equal(
            playing.Select(player => player.Id).Order(),
            replay.States[0].PlayerStates.Select(entry => entry.Id).Order()
        );
        Assert.DoesNotContain(replay.States.Skip(1), frame => frame.IsStop());
        var shot = Assert.Single(
            replay.States.SelectMany(frame => frame.PlayerStates),
            entry => entry.Action.Shoot?.Result == 1
        );
        // The clip stops when the scoring ball reaches its target. The score it shows leaves this
        // goal out: with 3 goals in the match, it has to read 2 in total.
        Assert.Equal(shot.Action.Shoot.BallState.TargetTime, replay.States[^1].Time);
        Assert.Equal(goals.Count - 1, (int)(replay.Red.Goals + replay.Blue.Goals));

        var kept = client
            .Ask<Proto.FavoriteReplayResponse>(
                new Proto.FavoriteReplayRequest { MatchId = RivalsMatch, GoalTime = goal.GoalTime }
            )
            .Item;
        Assert.Equal([kept], client.Ask<Proto.ReplayListResponse>(Proto.Types.ReplayListReq).List);
        client.Ask<Proto.DeleteFavoriteReplayResponse>(new Proto.DeleteFavoriteReplayRequest { Id = kept.Id });
        Assert.Empty(client.Ask<Proto.ReplayListResponse>(Proto.Types.ReplayListReq).List);
    }

    [Fact]
    public void BadRequestsAreRefused()
    {
        var id = Start(Proto.MatchType.WarmUp);
        Assert.Equal(MatchCodes.UnknownMatch, Info("nowhere").Code);
        // Numbers past the end and below zero are refused alike, and neither request delivers a
        // batch, so the match still counts as unseen for the checks below.
        Assert.Equal(MatchCodes.NoSuchBatch, Frames(id, 999).Code);
        Assert.Equal(MatchCodes.NoSuchBatch, Frames(id, -1).Code);
        Assert.Equal(
            HttpStatusCode.Forbidden,
            Send("/matchInfo", new Proto.BattleInfoRequest { Id = id }, "wrong key").StatusCode
        );
        Assert.Equal(
            MatchCodes.NotOver,
            server
                .FoundClub("other")
                .Ask<Proto.LeaveMatchSceneResponse>(new Proto.LeaveMatchSceneRequest { MatchId = id })
                .Code
        );

        var setup = Info(id).Red.Setup;
        // Puts one man in two places. The same line-up gets a different code depending on whether
        // the request names a match.
        setup.Formation.Players[3] = setup.Formation.Players[4];
        Assert.Equal(SquadCodes.InvalidLineUp, Save(new() { Setup = setup }));
        Assert.Equal(Codes.BadRequest, Save(new() { Setup = setup, MatchId = id }));
        // Fetching batch 0 hands out the whole warm-up, after which even a change of tactics alone
        // comes too late.
        Frames(id, 0);
        Assert.Equal(
            MatchCodes.TooLateToChange,
            Save(
                new()
                {
                    Setup = new() { Tactics = new() },
                    MatchId = id,
                }
            )
        );

        int Save(Proto.SquadSetupSaveRequest request) => client.Ask<Proto.SquadSetupSaveResponse>(request).Code;
    }

    [Fact]
    public void AClubVisitingInItsHostsKitChangesAtTheCallUpAndTheKeepersDifferToo()
    {
        server.Game.Run(
            client.Uid,
            call =>
            {
                // Gives the club the hosts' first jersey in both of its kits and their second for
                // both keepers, so switching between its own home and away kit cannot resolve the
                // clash.
                var hosts = Teams.Of(call, call.State<LeagueState>().Clubs[1]).Jerseys;
                var club = call.State<Profile>().Club;
                (club.HomeKit.Jersey, club.AwayKit.Jersey) = (hosts[0], hosts[0]);
                (club.HomeKit.GkJersey, club.AwayKit.GkJersey) = (hosts[1], hosts[1]);
            }
        );
        var id = Start(Proto.MatchType.Friendly, visiting: true);
        Assert.Single(Wait<Proto.MatchStartNotify>(Delay));
        var (red, blue) = (Info(id).Red, Info(id).Blue);
        Assert.Equal(client.Uid, blue.Uid);
        var kits = new MatchKits(Tables.All.Item);
        uint[] worn = [red.Jersey, blue.Jersey, red.GkJersey, blue.GkJersey];
        // Compares each pair once: four jerseys make six pairs, covering outfield players and
        // keepers of both sides.
        foreach (var (a, b) in worn.SelectMany((a, i) => worn.Skip(i + 1).Select(b => (a, b))))
            Assert.True(kits.AreApart(a, b), $"kits {a} and {b} of {string.Join(", ", worn)}");
    }

    /// <summary>
    /// Records a match against the second club of the league and returns the id that Matches.Start
    /// gives it. Visiting swaps the sides, which makes the client's club blue. The fixed seed keeps
    /// the match the same from run to run.
    /// </summary>
    string Start(Proto.MatchType type, string id = "", bool visiting = false) =>
        server.Game.Run(
            client.Uid,
            call =>
            {
                var (own, rival) = (Teams.Of(call, call.Uid), Teams.Of(call, call.State<LeagueState>().Clubs[1]));
                return Matches.Start(
                    call,
                    MatchRecord.Of(call, type, visiting ? rival : own, visiting ? own : rival, seed: 7) with
                    {
                        Id = id,
                        StartTime = KickOff,
                        Tag = Paid,
                    }
                );
            }
        );

    /// <summary>
    /// The restarted server needs a new sign-in, and StartGame is asked again before the test goes
    /// on.
    /// </summary>
    void Restart()
    {
        server.Restart();
        client = server.SignIn();
        client.Ask<Proto.StartGameResponse>(new Proto.StartGameRequest());
    }

    /// <summary>
    /// Advances first and syncs second, so that notices caused by the jump have arrived when they
    /// are read.
    /// </summary>
    List<T> Wait<T>(int seconds)
    {
        server.Advance(TimeSpan.FromSeconds(seconds));
        client.Sync();
        return client.Pushed<T>();
    }

    int Payments() => server.Game.Run(client.Uid, call => call.State<TestPayments>().Count);

    Proto.BattleInfoResponse Info(string id) =>
        client.Ask<Proto.BattleInfoResponse>(new Proto.BattleInfoRequest { Id = id });

    Proto.BattleStateResponse Frames(string id, int seq) =>
        client.Ask<Proto.BattleStateResponse>(new Proto.BattleStateRequest { Id = id, Seq = seq });

    Proto.LeaveMatchSceneResponse Leave(string id) =>
        client.Ask<Proto.LeaveMatchSceneResponse>(new Proto.LeaveMatchSceneRequest { MatchId = id });

    /// <summary>
    /// Sends with the server's own key and parses the body into an empty message, for the requests
    /// that go over plain HTTP.
    /// </summary>
    T Post<T>(string path, IMessage request)
        where T : IMessage, new()
    {
        var reply = new T();
        reply.MergeFrom(Send(path, request, server.Game.Options.SignKey).Content.ReadAsStream());
        return reply;
    }

    HttpResponseMessage Send(string path, IMessage request, string key)
    {
        var body = request.ToByteArray();
        // The code covers the body followed by the characters 17, and the header repeats that 17
        // after the dash. Both places must change together or the signature no longer matches.
        var mac = HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), (byte[])[.. body, .. "17"u8]);
        using var http = new HttpClient();
        // Send buffers the whole content before it returns, so the response stays readable after
        // the client is disposed.
        return http.Send(
            new(HttpMethod.Post, server.Game.BaseUrl + path)
            {
                Content = new ByteArrayContent(body),
                Headers = { { "Sign", $"{Convert.ToHexStringLower(mac)}-17" } },
            }
        );
    }

    /// <summary>
    /// Kept in the club's state through call.State, so the count survives a server restart and can
    /// reveal a double payment.
    /// </summary>
    sealed class TestPayments
    {
        public int Count { get; set; }
    }
}
