/*
 * Watches the football from its different sources: the tutorial, a warm-up, a cup tie joined late,
 * a match of two other clubs, and a goal's replay. The tests step the client until something worth
 * seeing is due, take single pictures or strips of it, and at the end compare the score with the
 * server's report. The match must be left before a replay is opened or the main screen is expected
 * to move again. Two helpers also check that the main screen rests while a match covers it.
 */
using Vantor.Client.Tutorial;
using Vantor.LocalServer.Competitions;
using ActionType = Proto.Battle.Types.Action.Types.Type;
using Battle = Proto.Battle.Types;
using FrameType = Proto.Battle.Types.MatchState.Types.Type;
using SummaryType = Proto.Battle.Types.Summary.Types.Type;

namespace Vantor.Tour;

/// <summary>The football itself, through each feed. What is on the pitch is the same in every language.</summary>
public class MatchPlayJourney
{
    static MatchController Match => MatchController.Instance;

    [Fact]
    public void TheTutorialMatchIsPlayedFromItsFile()
    {
        using var j = new Journey("match-tutorial").EnterClub();
        // Set before EnterBattle, which is given no match and has to find the tutorial's from the
        // guide's stage.
        GuideManager.Instance.curGuideStage = new AtTheMatch();
        MainScene.Instance.EnterBattle();
        j.WaitUntil(() => MatchController.Instance?.IsInPlay == true, atMost: 40);
        for (int shot = 0; shot < 18; shot++)
        {
            // A paused match would give the same picture again, so it is waited out, unless the
            // pause is a goal being celebrated.
            j.WaitUntil(() => !Match.IsMatchStatePause || Match.goalCelebratingTime > 0, atMost: 60);
            // Match time is in milliseconds: 83500 names the picture "play-83s".
            j.Shoot($"play-{Match.GetMatchTime_long() / 1000}s");
            j.Wait(4);
        }
        j.WaitUntil(() => Match.IsOver, atMost: 400);
        Assert.True(Match.score_self > Match.score_other);
        LeaveFromTheResult(j);
    }

    [Fact]
    public void AChallengeShowsPassesShotsSavesAndGoals()
    {
        using var j = new Journey("match-moves").EnterClub();
        var record = j.EnterMatch(
            Proto.MatchType.WarmUp,
            wanted: report => report.Has(SummaryType.Goal) && report.Has(SummaryType.YellowCard)
        );
        j.WaitUntil(() => Match.IsInPlay, atMost: 40);
        // Checked now, with the match over the main screen, and again with true once it is left.
        // The pair shows that things rest and then resume.
        j.Step("see the main screen's decorations wait behind the match", () => AssertDecorationsMove(j, false));
        j.Step("see the main screen's badges and tip wait behind the match", () => AssertMainScreenSteps(false));
        // Each test looks at one frame of the feed. Unlike the broadcast's panels, a move that
        // never comes is no failure: it just gets no strip.
        Dictionary<string, Func<Battle.MatchState, bool>> moves = new()
        {
            ["pass"] = frame => frame.Time > 2000 && Does(frame, action => action.Type == ActionType.Pass),
            ["wide"] = frame => Does(frame, action => action.Shoot?.Outcome() == ShotResult.Wide),
            ["save"] = frame =>
                Does(
                    frame,
                    action => action.Shoot?.Outcome() is ShotResult.Saved or ShotResult.Caught or ShotResult.Parried
                ),
            ["goal"] = frame => frame.IsGoalInMatchState(),
            ["foul"] = frame => Does(frame, action => action.Tackling?.Foul == true),
        };
        Dictionary<FrameType, string> restarts = new()
        {
            [FrameType.CornerBall] = "corner",
            [FrameType.ThrowIn] = "throw-in",
            [FrameType.FreeKick] = "free-kick",
            [FrameType.GoalKick] = "goal-kick",
        };
        // Counts the turns on which a celebration was seen, so that just the first gets a picture.
        int celebrations = 0;
        while (!Match.IsOver)
        {
            j.Step();
            // Frames due within the next 300 ms: at 10000 that is up to 10299. Looking ahead
            // starts a strip just before the move, not after it. TakeWhile relies on the frames
            // being in order of time.
            var soon = Match.matchStateList.TakeWhile(frame => frame.Time - Match.GetMatchTime_long() < 300);
            // A coming move goes before a restart, and a restart before a celebration; one turn
            // shoots at most one of them.
            if (!Match.IsMatchStatePause && moves.FirstOrDefault(move => soon.Any(move.Value)).Key is { } name)
            {
                // Taken out before shooting, so the same move is not shot again while its frame is
                // still in the list.
                moves.Remove(name);
                j.ShootStrip(name, 8, 0.16f);
            }
            else if (Match.curMatchState is { } current && restarts.Remove(current.Type, out var restart))
                j.ShootStrip(restart, 8, 0.5f);
            else if (Match.goalCelebratingTime is > 5 and < 6 && celebrations++ == 0)
                j.Shoot("celebration");
        }
        AssertScore(record.Report());
        MatchManager.Instance.curMatchHandler!.handleMatchEnd(false, 0);
        j.WaitUntil(() => !MatchController.Exists);
        j.Step("see the main screen's decorations go on at home", () => AssertDecorationsMove(j, true));
        j.Step("see the main screen's badges and tip step again at home", () => AssertMainScreenSteps(true));
    }

    // Behind a match nobody sees the main screen: its callouts' sways, its plates' rattles and the way back's echo
    // wait where they stand, and go on from there once it shows.
    static void AssertDecorationsMove(Journey j, bool move)
    {
        // Effects that are off or not live are left out, since they would stand still in either
        // case.
        var decorations = MainScene
            .Instance.mainSceneUIRootObj.GetBelow<LoopingEffect>()
            .Where(effect => effect.Node is Widget { IsLive: true } && effect.Enabled)
            .Select(effect => (Widget)effect.Node)
            .ToArray();
        var before = decorations.Select(Pose).ToArray();
        j.Wait(1);
        // Without this, an empty list would pass as "nothing moves".
        Assert.NotEmpty(decorations);
        var moved = decorations.Where((widget, index) => Pose(widget) != before[index]).ToArray();
        // At home one moving decoration is enough, as some may be pausing; behind a match not one
        // may move.
        if (move)
            Assert.NotEmpty(moved);
        else
            Assert.Empty(moved);

        // Compared exactly, so the slightest change in place, angle, scale or alpha counts as
        // movement.
        static (Vector2, Vector3, Vector3, float) Pose(Widget widget) =>
            (widget.Offset, widget.LocalAngles, widget.LocalScale, widget.Alpha);
    }

    // Under the main screen behind a match, its badges, its tip and its decorations stepped in every frame to read
    // and show what nobody saw: they wait set aside, but for a timed tip that counts its seconds, and step again, all
    // of them, once the screen shows.
    static void AssertMainScreenSteps(bool steps)
    {
        var screen = MainScene.Instance.mainSceneUIRootObj;
        // Takes the census of the three phases, keeps the members under the main screen, and joins
        // them into one list of those stepping and one of those set aside. A member without a node
        // counts as not under it.
        var (listed, aside) = new[] { StepPhases.Fixed, StepPhases.Step, StepPhases.Late }
            .Select(phase => ComponentLoop.Census(phase, member => member.NodeIfAny?.IsUnder(screen) == true))
            .Aggregate((all, phase) => ([.. all.Listed, .. phase.Listed], [.. all.Aside, .. phase.Aside]));
        if (steps)
        {
            Assert.NotEmpty(listed);
            Assert.Empty(aside);
        }
        else
        {
            Assert.All(
                listed,
                member => Assert.True(member is NewInfoPopupTip or MatchForecast, member.GetType().Name)
            );
            // Makes sure that something really was set aside, since an empty census would pass the
            // check above.
            Assert.Contains(aside, member => member is RedDot);
        }
    }

    [Fact]
    public void ACupTieIsJoinedLateAndOneOfItsGoalsReplayed()
    {
        using var j = new Journey("match-cup").EnterClub();
        // The start lies far enough back for the client to join in the second half, and the tie
        // must go to penalties with a goal on the way for the replay.
        var record = j.EnterMatch(
            Proto.MatchType.Cup,
            -230,
            report => report.PenaltyShootout && report.Has(SummaryType.Goal),
            Conf.WeatherType.Rainy
        );
        j.Wait(3);
        Assert.Equal(enMatchStage.下半场, Match.curMatchStage);
        j.Shoot("joined");
        j.WaitUntil(() => Match.curMatchStage == enMatchStage.加时赛下半场, atMost: 300);
        j.Shoot("extra-time");
        j.WaitUntil(() => Match.curPenaltyShootoutStep == 1, atMost: 120);
        j.Wait(3.5f);
        j.ShootStrip("shoot-out", 8, 0.4f);
        j.WaitUntil(() => Match.IsOver, atMost: 300);
        var report = record.Report();
        AssertScore(report);
        j.Wait(4);
        MatchManager.Instance.curMatchHandler!.handleMatchEnd(false, 0);
        j.WaitUntil(() => !MatchController.Exists);
        j.Wait(1);

        // Counts the calls of the replay's closing callback, which must come once although the
        // goal is shown twice.
        int closed = 0;
        long time = report.Summary.Entries.First(entry => entry.Type == SummaryType.Goal).RawTime;
        LeagueManager.Instance.RequestReplay(
            record.Id,
            time,
            reply => MainScene.Instance.ShowReplay(reply.Data, record.Id, time, () => closed++)
        );
        j.WaitUntil(() => MatchControllerReplay.Exists);
        var replay = MatchControllerReplay.Instance;
        // The score before the goal. Both showings start again from it, so both must reach before
        // + 1.
        int before = replay.score_self + replay.score_other;
        foreach (bool second in (bool[])[false, true])
        {
            j.WaitUntil(() => replay.IsSecondShowing == second);
            // Waits until the new showing is really running: with no previous frame yet the
            // comparison with null is false, and the wait goes on.
            j.WaitUntil(() => !replay.IsMatchStatePause && replay.prevMatchState?.Time < replay.FrameTime);
            j.Wait(1);
            j.Shoot("replay");
            // The controller counts the goal ahead of the bar, and AssertBarWaits needs to be
            // called in that gap.
            j.WaitUntil(() => replay.score_self + replay.score_other == before + 1);
            j.Step(
                "see the bar keep the score as the ball flies, and raise it as it crosses",
                () => AssertBarWaits(j, before)
            );
            j.Shoot("replay-shot");
            j.Wait(5);
            j.Shoot("replay-celebration");
        }
        j.WaitUntil(() => !MatchControllerReplay.Exists);
        Assert.Equal(1, closed);
    }

    // The goal has left the scorer's boot: the replay's bar shows it from the frame its ball is over the line.
    static void AssertBarWaits(Journey j, int before)
    {
        var ball = MatchControllerReplay.Instance.ball;
        // The controller's score is already one higher here, so this fails if the bar simply
        // copies it.
        Assert.Equal(before, GoalsOnBar());
        j.WaitUntil(() => GoalsOnBar() == before + 1, atMost: 5);
        // The whole ball must be past the line, hence the radius on top of half the pitch. The
        // absolute value makes it hold at either goal.
        Assert.True(MathF.Abs(ball.Node.Position.Z) >= Vantor.Art.Stadiums.Pitch.HalfLength + BallPVP.Radius);

        static int GoalsOnBar()
        {
            var bar = Autopilot
                .All<CanvasTopReplay>()
                .Single()
                .Node.GetBelow<Label>()
                .Select(label => label.Text)
                .ToList();
            // The goals are the labels on either side of the colon: "2", ":", "1" gives 3. A bar
            // without a colon makes the lookup throw.
            int colon = bar.IndexOf(":");
            return int.Parse(bar[colon - 1]) + int.Parse(bar[colon + 1]);
        }
    }

    [Fact]
    public void AMatchOfTwoOtherClubsIsWatchedToItsEnd()
    {
        using var j = new Journey("match-watch").EnterClub();
        // The greatest negated time is the earliest kick-off: of 500 and 900, -500 is greater, so
        // 500 is taken.
        var fixture = j.Server.Run(
            Journey.Uid,
            call =>
                call.State<LeagueState>()
                    .Fixtures.Where(other => !other.Involves(call.Uid))
                    .MaxBy(other => -other.Time)!
        );
        // Moves the kick-off to a minute ago, so that the match is in play when it is opened.
        j.Arrange(call => call.State<LeagueState>().Find(fixture.Id)!.Time = call.Now - 60);
        LeagueManager.Instance.WatchFriendMatch(fixture.Type, fixture.Id, null);
        j.WaitUntil(() => MatchController.Instance?.IsInPlay == true);
        j.Wait(2);
        j.Shoot("watching");
        // The club has no side in this match, so there are no settings of its own to manage.
        Assert.Null(Match.teamPlayerDataPlayingSelf);
        j.WaitUntil(() => Match.IsOver, atMost: 500);
        AssertScore(j.Server.Run(Journey.Uid, call => LocalServer.Match.Matches.Get(call, fixture.Id).Report()));
        LeaveFromTheResult(j);
    }

    /// <summary>
    /// Waits for the result page, which comes by itself once the match is over, and goes home from
    /// it. Returns when the match is gone.
    /// </summary>
    static void LeaveFromTheResult(Journey j)
    {
        j.WaitUntil(() => PageManager.Instance.GetOpenPage<PageMatchOver_result>() != null);
        j.Wait(4);
        j.Shoot("result");
        j.Tap("btn_goon");
        j.WaitUntil(() => !MatchController.Exists);
        j.Wait(1);
        j.Shoot("home");
    }

    /// <summary>
    /// True if at least one footballer's action in the frame fits, and false for a frame without
    /// footballers.
    /// </summary>
    static bool Does(Battle.MatchState frame, Func<Battle.Action, bool> what) =>
        frame.PlayerStates.Any(entry => what(entry.Action));

    /// <summary>
    /// Holds for a watched match too: red is counted as self even when neither side is the
    /// player's.
    /// </summary>
    static void AssertScore(Proto.MatchReport report) =>
        Assert.Equal((report.Red.AllGoals(), report.Blue.AllGoals()), (Match.score_self, Match.score_other));

    /// <summary>
    /// Gives the guide a stage at the battle, so that the tutorial can start there without its
    /// earlier steps being played.
    /// </summary>
    sealed class AtTheMatch() : GuideStageBase(EnGuideStage.stage_battle, 0);
}
