/*
 * Plays a seeded match in the match scene, with no window or real server, and checks what the
 * client makes of it. ScriptedMatch generates the match from a seed, Join opens the scene a number
 * of seconds after the kick-off, and PlayOut runs to the final whistle and lists differences from
 * the report, so an empty list means agreement. Tests disturb the run through Tamper, the online
 * flag or a jump in time. Controller is the scene's singleton, so it is read only after Join. The
 * last two theories call pure functions and need no scene.
 */
using Vantor.LocalServer.Match;
using static Vantor.Tour.ScriptedMatch;
using FrameType = Proto.Battle.Types.MatchState.Types.Type;
using SummaryType = Proto.Battle.Types.Summary.Types.Type;

namespace Vantor.Tour;

public class MatchPlaybackTests
{
    /// <summary>
    /// Found once by generating matches from seed 0 upwards, then shared by the tests that need a
    /// shoot-out. SeedWith throws if none of the first 1000 seeds fits.
    /// </summary>
    static readonly int shootOut = SeedWith(match => match.Report.PenaltyShootout && match.Report.Red.GoalsFor > 0);

    [Theory]
    [InlineData(SummaryType.RedCard, Proto.MatchType.Cup)]
    [InlineData(SummaryType.MajorInjury, Proto.MatchType.WarmUp)]
    [InlineData(SummaryType.PenaltyShootout, Proto.MatchType.Cup)]
    public void AMatchEndsWithTheReportsScoreAndEvents(SummaryType having, Proto.MatchType type)
    {
        using var match = new ScriptedMatch(SeedWith(played => played.Report.Has(having)));
        // A negative join puts the kick-off three seconds ahead, so the scene is open before play
        // begins.
        Assert.Empty(match.Join(-3, type).PlayOut());
    }

    // In the second, two footballers are hurt; the third is decided by a shoot-out, and has a shot while the last
    // one's ball still flies.
    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    [InlineData(13)]
    public void OpenPlayAllocatesNothing(int seed)
    {
        const long MostInAFrame = 12 << 10;
        using var match = new ScriptedMatch(seed).Join();
        // The reference is kept so that the end of the match can show the same object still in
        // use, not a replacement.
        var shots = Controller.keptShot;
        var frames = match.AllocationsToTheEnd();

        // AllocationsToTheEnd also stops when its list of 200,000 frames is full, so a finished
        // match has to be checked apart.
        Assert.True(Controller.IsOver);
        Assert.Same(shots, Controller.keptShot);
        // No frame allocates. One may seem to, with a few kilobytes and no object: the runtime's own counting of calls
        // charges the thread that it interrupts, and the game's full collection every few minutes what was left of
        // the thread's allocation quantum.
        var allocating = frames.Where(frame => frame.Bytes > 0).ToList();
        Assert.InRange(allocating.Count, 0, 1);
        Assert.All(allocating, frame => Assert.InRange(frame.Bytes, 1, MostInAFrame));
    }

    [Theory]
    [InlineData(FrameType.HaltTime, 0, enMatchStage.中场休息)]
    [InlineData(FrameType.HaltTime, 40_000, enMatchStage.下半场)]
    [InlineData(FrameType.ExtraTimeSecondHalf, 5_000, enMatchStage.加时赛下半场)]
    [InlineData(FrameType.PenaltyShootout, 1, enMatchStage.点球大战)]
    public void ALateJoinerMissesNothing(FrameType after, int milliseconds, enMatchStage stage)
    {
        using var match = new ScriptedMatch(shootOut);
        // Frame times are on the match clock, which can stand while real time passes. SecondWhen
        // therefore looks up the real second at which the clock gets there, and the join comes ten
        // seconds after that.
        long time = match.Played.Frames.First(frame => frame.Type == after).Time + milliseconds;
        match.Join(match.SecondWhen(now => now.Clock >= time) + 10);

        Assert.Equal(stage, Controller.curMatchStage);
        if (stage == enMatchStage.中场休息)
            Assert.InRange(Controller.PauseTime, 18, 21);
        // Kicks taken before the join must be on the board already, not only those that are
        // watched.
        Assert.Equal(Controller.curPenaltyShootoutStep, KicksOnTheBoard);
        Assert.Empty(match.PlayOut());
        Assert.Equal(match.Played.Frames.Count(frame => frame.Type == FrameType.PenaltyShootout), KicksOnTheBoard);
    }

    [Theory]
    [InlineData(FrameType.HaltTime)]
    [InlineData(FrameType.ExtraTime)]
    [InlineData(FrameType.PenaltyShootout)]
    public void AGoalJustBeforeAnIntervalKeepsPlayHeldForIt(FrameType interval)
    {
        using var match = new ScriptedMatch(shootOut);
        var due = match.Played.Frames.First(frame => frame.Type == interval);
        // Joining within two seconds of the interval leaves time to force a goal once the interval
        // is the next state but has not begun.
        match.Join(match.SecondWhen(now => now.Clock >= due.Time - 2000));
        match.WaitUntil(() => Controller.nextMatchState?.Type == interval);
        (Controller.IsGoal, Controller.ShootPlayer) = (true, Controller.allPlayers[9]);

        match.WaitUntil(() => Controller.goalCelebratingTime > 0);
        match.WaitUntil(() => !Controller.IsMatchStatePause, atMost: 60);
        // Each kick of a shoot-out has a frame of the same type, so the next state may rightly be
        // PenaltyShootout again. Comparing with End lets that case pass here, and the count of one
        // kick on the board below covers it instead.
        Assert.NotEqual(
            interval,
            interval == FrameType.PenaltyShootout ? FrameType.End : Controller.nextMatchState?.Type
        );
        Assert.Equal(interval == FrameType.PenaltyShootout ? 1 : 0, KicksOnTheBoard);
        // The forced goal is not in the report, so it must leave neither a score nor an event
        // behind.
        Assert.Empty(match.PlayOut());
    }

    [Theory]
    [InlineData(Proto.MatchType.Cup)]
    [InlineData(Proto.MatchType.WarmUp)]
    public void EmptyLostAndRepeatedBatchesOnlyDelayTheMatch(Proto.MatchType type)
    {
        using var match = new ScriptedMatch(1);
        Proto.BattleStateResponse? previous = null;
        // Set before Join, so that the first request is hit too. Requests count from 1: the first
        // gets an empty reply, the second a true one that is remembered, the third that same one
        // again, the fifth nothing, and the eighth starts the round anew. Frames answers by the
        // sequence number asked for, so a lost batch can be asked for again.
        match.Tamper = (request, reply) =>
            (request % 7) switch
            {
                1 => new(),
                3 => previous,
                5 => null,
                _ => (previous = reply).Clone(),
            };
        Assert.Empty(match.Join(0, type).PlayOut());
    }

    // A challenge's frames come batch by batch here, so that a skip in open play comes before the last of them; the
    // shoot-out comes with them.
    [Theory]
    [InlineData(enMatchStage.上半场, 0)]
    [InlineData(enMatchStage.点球大战, 0)]
    [InlineData(enMatchStage.点球大战, 3)]
    public void ASkipEndsWithTheReportsScoreEventsAndBoard(enMatchStage stage, int kicksTaken)
    {
        using var match = new ScriptedMatch(shootOut).Join(0, Proto.MatchType.WarmUp);
        match.WaitUntil(
            () => Controller.curMatchStage == stage && Controller.curPenaltyShootoutStep == kicksTaken,
            atMost: 900
        );
        // Makes sure that the skip is tried both with and without the final frame in hand.
        Assert.Equal(stage == enMatchStage.点球大战, MatchManager.Instance.curMatchHandler!.HasFinalFrame);

        match.Tap("btn_jump");
        Assert.Empty(match.PlayOut());
        Assert.Equal(match.Played.Frames.Count(frame => frame.Type == FrameType.PenaltyShootout), KicksOnTheBoard);
    }

    [Fact]
    public void AFeedThatDriesUpOffersTheWayOutAndRecovers()
    {
        using var match = new ScriptedMatch(1).Join(5);
        // Changed only after Join, so the match is already running when its frames stop coming.
        match.Tamper = (_, _) => new();
        match.WaitUntil(() => IsUp<matchTempWait>(), atMost: 90);
        match.WaitUntil(() => match.Shows("比赛中断"));

        double stood = Controller.MatchTime;
        match.Tamper = (_, reply) => reply;
        match.WaitUntil(() => Controller.MatchTime > stood + 1);
        Assert.False(match.Shows("比赛中断") || IsUp<matchTempWait>() || IsUp<matchWait>());
    }

    [Fact]
    public void ARefusedRequestEndsInTheErrorPanel()
    {
        // The initializer sets Tamper before Join, so even the first request for frames is
        // refused.
        using var match = new ScriptedMatch(1) { Tamper = (_, _) => new() { Code = 60 } }.Join(5);
        Assert.True(IsUp<matchError>());
    }

    [Fact]
    public void BrokenEntriesAreSkipped()
    {
        using var match = new ScriptedMatch(shootOut);
        int count = 0;
        match.Tamper = (_, reply) =>
        {
            // Frames clones what it sends, so the damage never reaches the played match.
            foreach (var entry in reply.States.SelectMany(frame => frame.PlayerStates))
            {
                var action = entry.Action!;
                // The count runs on across replies: entries 0, 13 and 26 lose their action, 1, 14
                // and 27 their position, and nine in every thirteen arrive whole.
                switch (count++ % 13)
                {
                    case 0:
                        entry.Action = null;
                        break;
                    case 1:
                        entry.Pos = null;
                        break;
                    case 2:
                        entry.Action = new() { Type = action.Type };
                        break;
                    case 3:
                        action.Move2?.Speeds.Clear();
                        action.Shoot?.Result = 99;
                        break;
                }
            }
            return reply;
        };
        // Only reaching the end is asked for; the score and events are not compared.
        match.Join().WaitUntil(() => Controller.IsOver, atMost: 900);
    }

    [Fact]
    public void TheClockStandsWhileTheLinkIsDownAndCatchesUpAfterAnAbsence()
    {
        using var match = new ScriptedMatch(1).Join(20);
        LoginManager.Online = false;
        double stood = Controller.MatchTime;
        match.Wait(3);
        Assert.Equal(stood, Controller.MatchTime);

        LoginManager.Online = true;
        // Time passes here without a frame, so the clock has to jump on return instead of running
        // through the gap.
        match.Sleep(40);
        match.Wait(0.5f);
        Assert.True(Controller.MatchTime > stood + 15);
        Assert.Empty(match.PlayOut());
    }

    [Theory]
    [InlineData(21, true, 2)]
    [InlineData(21, false, 1)]
    [InlineData(5, true, 5)]
    [InlineData(5, false, 0)]
    public void TheIntroFitsTheTimeLeft(double seconds, bool hasTrophies, int step) =>
        Assert.Equal(step, LiveMatchHandler.IntroStepFor(seconds, hasTrophies));

    /// <summary>
    /// In order: a full tie goes to red; of two flagged players the one on the side with 2 goals to
    /// 1 wins despite a rating of 6 against 9; a lone flag beats both a 3 to 0 win and a better
    /// rating; with no flag and a draw, 7 beats 6.
    /// </summary>
    [Theory]
    [InlineData(2, 7.5f, true, 2, 7.5f, true, true)]
    [InlineData(1, 9f, true, 2, 6f, true, false)]
    [InlineData(3, 9f, false, 0, 6f, true, false)]
    [InlineData(1, 6f, false, 1, 7f, false, false)]
    public void TheBestPlayerIsFlaggedThenOnTheWinningSideThenBestRated(
        uint redGoals,
        float redRating,
        bool redFlag,
        uint blueGoals,
        float blueRating,
        bool blueFlag,
        bool isRed
    )
    {
        // One player a side, numbered 7 and 9, so the number returned tells whose player was
        // picked.
        var report = new Proto.MatchReport
        {
            Red = Side(7, redGoals, redRating, redFlag),
            Blue = Side(9, blueGoals, blueRating, blueFlag),
        };
        Assert.Equal((isRed ? 7u : 9u, isRed), MatchHandlerBase.GetMVP(report));

        static Proto.MatchReport.Types.Team Side(uint number, uint goals, float rating, bool flagged) =>
            new()
            {
                GoalsFor = goals,
                Lineup =
                {
                    new Proto.MatchReport.Types.Player
                    {
                        Number = number,
                        Rating = rating,
                        Mvp = flagged,
                    },
                },
            };
    }

    static int KicksOnTheBoard =>
        Controller.penaltyShootoutResult_teamRed.Count + Controller.penaltyShootoutResult_teamBlue.Count;

    /// <summary>
    /// Single throws unless exactly one such view is below the match UI, so a missing panel fails
    /// the test and does not pass for a hidden one.
    /// </summary>
    static bool IsUp<T>()
        where T : View => MatchUIController.Instance.Node.GetBelow<T>().Single().Active;
}
