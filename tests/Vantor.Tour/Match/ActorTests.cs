/*
 * Tests footballers and the ball one at a time inside a live scripted match. The constructor lets
 * the match kick off, pauses it, stops the ball and resets the actors, so that afterwards what
 * moves is what a test sets going. Tests then call an actor's or the ball's methods directly,
 * advance with match.Wait for a span of time or match.Step for a frame, and compare positions,
 * owners or what the score bar draws. Controller is a singleton and Red and Blue are looked up
 * through it on each use, so the match must stay open until Dispose.
 */
using System.Numerics;
using ActionType = Proto.Battle.Types.Action.Types.Type;
using Battle = Proto.Battle.Types;

namespace Vantor.Tour;

/// <summary>Single actors and the ball, on a pitch whose clock has been stopped after the kick-off.</summary>
public sealed class ActorTests : IDisposable
{
    readonly ScriptedMatch match = new ScriptedMatch(1).Join(-1);

    public ActorTests()
    {
        // Pausing has to wait until play is under way, so that the teams and the ball are there to
        // be reset.
        match.WaitUntil(() => Controller.MatchTime > 0.5);
        Controller.pause();
        Ball.Stop();
        foreach (var actor in Controller.allPlayers)
            actor.ResetForReplay();
        Red.Put(default, false);
    }

    static MatchController Controller => MatchController.Instance;
    static BallPVP Ball => Controller.ball;
    /// <summary>
    /// The first outfield player of the side, found anew on each use. It stays the same footballer
    /// as long as the order of the players does not change.
    /// </summary>
    static PlayerPVPBase Red => Controller.team_red.players.First(actor => !actor.isKeeper);
    static PlayerPVPBase Blue => Controller.team_blue.players.First(actor => !actor.isKeeper);

    public void Dispose() => match.Dispose();

    /// <summary>
    /// The cases are a short glide that finishes, a longer one that finishes, and one that is cut
    /// short. Each runs through all three ways of gliding.
    /// </summary>
    [Theory]
    [InlineData(0.2f, false)]
    [InlineData(4, false)]
    [InlineData(4, true)]
    public void AGlideCallsBackExactlyOnce(float metres, bool isStopped)
    {
        Action<Vector3, Action>[] glides =
        [
            (target, done) => Red.MoveToTargetWithTime(target, 0.5f, done),
            (target, done) => Red.OnlyMoveToTargetWithSpeed(target, 8, true, done),
            (target, done) => Red.KeepSaveMove(target, 0.5f, done),
        ];
        foreach (var glide in glides)
        {
            int calls = 0;
            Red.Put(default, false);
            glide(Vector3.UnitX * metres, () => calls++);
            // The 4 m glides take 0.5 s, either as given or as 4 m at a speed of 8. Waiting 1 s
            // lets them finish, while 0.1 s catches them under way.
            match.Wait(isStopped ? 0.1f : 1);
            // Called in both cases on purpose. A glide under way must call back when it is
            // stopped, and a finished one, which has already called back, must not do so again.
            Red.StopTransformTweens();
            Assert.Equal((1, false), (calls, Red.IsMoving));
        }
    }

    [Fact]
    public void APathCanBeWalkedTwice()
    {
        // 3 m at 6 and then 4 m at 8 take half a second each, 1 s in all. He is therefore still
        // moving at 0.7 s and stands at (3, 0, 4) by 1.4 s.
        var run = new Battle.Move2
        {
            Path =
            {
                new Proto.Position { X = 3 },
                new Proto.Position { X = 3, Z = 4 },
            },
            Speeds = { 6, 8 },
        };
        // The same message is handed over twice. If walking used up its points or speeds, the
        // second showing would fail.
        for (int showing = 0; showing < 2; showing++)
        {
            Red.Put(default, false);
            Red.handleAction(new() { Type = ActionType.Move2, Move2 = run });
            match.Wait(0.7f);
            Assert.True(Red.IsMoving);
            match.Wait(0.7f);
            Assert.Equal(new(3, 0, 4), Red.Node.Position);
        }
    }

    /// <summary>
    /// Result 1 gives the ball to the tackler and 0 leaves it with the dribbler, but a foul
    /// overrides the result: 1 with a foul leaves it with neither.
    /// </summary>
    [Theory]
    [InlineData(1, false, "tackler")]
    [InlineData(0, false, "dribbler")]
    [InlineData(1, true, "nobody")]
    public void AStandingTackleLeavesTheBallWith(int result, bool foul, string holder)
    {
        Ball.owner = Red;
        Blue.handleAction(
            new()
            {
                Type = ActionType.Tackling,
                Tackling = new() { Result = result, Foul = foul },
            }
        );
        Assert.Equal(
            holder,
            Ball.owner == Blue ? "tackler"
                : Ball.owner == Red ? "dribbler"
                : "nobody"
        );
    }

    /// <summary>
    /// With entries at 100 and 200, a time of 99 comes before both and finds none, 100 finds its
    /// own entry, 199 still finds the one at 100, and 900 finds the last.
    /// </summary>
    [Theory]
    [InlineData(99, null)]
    [InlineData(100, 100L)]
    [InlineData(199, 100L)]
    [InlineData(900, 200L)]
    public void TheEntryInForceIsTheLastAtOrBeforeATime(long time, long? expected)
    {
        foreach (long at in (long[])[100, 200])
            Red.Enqueue(new() { Id = Red.id, Action = new() }, new() { Time = at });
        Assert.Equal(expected, Red.GetPlayerStateSt(time)?.matchState.Time);
    }

    /// <summary>
    /// The two distances lie on either side of the limit: at 12.9 m the ball stays low, and from 13
    /// m it rises.
    /// </summary>
    [Theory]
    [InlineData(12.9f, false)]
    [InlineData(13, true)]
    public void ABallArrivesOnTimeAndOnlyALongOneRises(float metres, bool rises)
    {
        Ball.HandleState(
            new()
            {
                Pos = new(),
                TargetPos = new() { Z = metres },
                TargetTime = Controller.GetMatchTime_long() + 1000,
            },
            true
        );
        // The flight lasts 1000 ms. At 0.3 s the ball is well on its way and its height tells the
        // two cases apart; 0.75 s more makes 1.05 s, just past the arrival. Its centre then lies
        // one radius above the ground.
        match.Wait(0.3f);
        Assert.Equal(rises, Ball.Node.Position.Y > 1);
        match.Wait(0.75f);
        Assert.True(Vector3.Distance(new(0, BallPVP.Radius, metres), Ball.Node.Position) < 0.01f);
    }

    [Fact]
    public void AScoredBallComesToRestInTheNet()
    {
        ShootAGoal(4.5f, 3.5f, milliseconds: 600);
        match.Wait(4);
        var rest = Ball.Node.Position;
        Assert.Equal(1, Controller.score_self);
        // Inside the goal to the side it was shot at, down near the ground, and at most 3 m behind
        // the line at 38.1, so it has neither bounced back out nor gone through the net.
        Assert.True(rest is { X: > 0 and < 5.2f, Y: < 0.4f, Z: > 38.1f and < 41.1f }, $"{rest}");
        // The keeper must be back on the ground too, with nothing left of his dive.
        Assert.Equal(0, Controller.team_blue.keeper!.Node.Position.Y);
    }

    [Fact]
    public void TheBarShowsAGoalFromTheFrameItsBallIsOverTheLineAndNotBefore()
    {
        string before = BarScore();
        ShootAGoal(2, 1.5f, milliseconds: 1200);
        var frames = new List<(bool IsOver, string Shown)>();
        for (int frame = 0; frame < 60; frame++)
        {
            match.Step();
            // The whole ball has to be over, so its centre must be a radius beyond the line. The
            // score is read in the same frame, after the step.
            frames.Add((Ball.Node.Position.Z >= Vantor.Art.Stadiums.Pitch.HalfLength + BallPVP.Radius, BarScore()));
        }
        int over = frames.FindIndex(frame => frame.IsOver);
        // FindIndex gives -1 if the ball never crosses, which fails here. The range also leaves at
        // least 10 of the 60 frames on each side, so neither of the checks below can pass on an
        // empty slice.
        Assert.InRange(over, 10, 50);
        Assert.Equal(1, Controller.score_self);
        Assert.All(frames[..over], frame => Assert.Equal(before, frame.Shown));
        Assert.All(frames[over..], frame => Assert.Equal(ShirtView.Digits(1), frame.Shown));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBestPlayersCardShowsTheShirtThatHeWears(bool isKeeper)
    {
        var side = Controller.team_blue;
        var best = isKeeper ? side.keeper! : side.players.First(actor => !actor.isKeeper);
        (side.team.Jersey, side.team.GkJersey) = (2006, 2101);
        best.handleGK(best.place);
        ((MatchUIController)Controller.Ui).ShowMVP(best, () => { });
        var shirt = Autopilot.All<panel_mvp>().Single().Node.GetBelow<ShirtView>().Single();
        uint worn = isKeeper ? side.team.GkJersey : side.team.Jersey;
        // Compares by reference: the card must hold the very sprite that Sprites.Get returns for
        // this name.
        Assert.Same(Sprites.Get(GameImage.GetTeamClothIconFileName(worn)), shirt.Sprite);
    }

    // Whether the camera sees a footballer is asked by his side, for the eleven at once, as his shadow is placed: the
    // late steps call no member for any footballer, where they called him and his shadow; and his body still shows as
    // the camera sees him.
    [Fact]
    public void EachSideAsksWhetherTheCameraSeesItsFootballers()
    {
        // One footballer stands at the ball, in view, and the other far out of sight. Later the
        // two change places, so that each answer has to change as well.
        var (near, far) = (Red.Node, Blue.Node);
        (near.Position, far.Position) = (Ball.Node.Position, MatchPlayback.OutOfSight);
        match.Step();
        // The number of members listed for the late steps, kept to show that it stays the same
        // when footballers leave the view or their side is hidden.
        var late = ComponentLoop.Census(StepPhases.Late).Listed;
        Assert.Equal((false, true), (((PlayerPVP)Red).isOutScreen, ((PlayerPVP)Blue).isOutScreen));

        (near.Position, far.Position) = (MatchPlayback.OutOfSight, Ball.Node.Position);
        // Blue is hidden before he is seen at his new place, so his old answer, out of view, must
        // stand until his side is shown again.
        Controller.team_blue.Hide();
        match.Step();
        Assert.Equal(late, ComponentLoop.Census(StepPhases.Late).Listed);
        Assert.True(((PlayerPVP)Red).isOutScreen);
        // One off the pitch is asked again once he is back.
        Assert.True(((PlayerPVP)Blue).isOutScreen);
        Controller.team_blue.Show();
        match.Step();
        Assert.False(((PlayerPVP)Blue).isOutScreen);
    }

    // His side keeps a footballer's blob shadow under him whatever moved him, his side or the blob; while he is off the
    // pitch it is left where it lies, and put back once he is on again.
    [Fact]
    public void EachSideKeepsItsFootballersShadowsUnderThem()
    {
        // The quality is a static setting that outlives this match, so it is remembered here and
        // put back in the finally block.
        int quality = GameSetup.ShadowQuality;
        GameSetup.ShadowQuality = 0;
        var (side, blob) = (Controller.team_red, Red.Node.Get<ShadowController>()!.untrueShadow!);
        try
        {
            // The moves run in order on the same side and build on one another: the last one shows
            // the side again and expects the shadow under the place where he was put while hidden.
            // The flag says whether the shadow should have followed.
            foreach (
                var (move, placed) in new (Action, bool)[]
                {
                    (() => { }, true),
                    (() => Red.Node.Position = new(3, 2, 1), true),
                    (() => side.Node.Position = new(-4, 0, 2), true),
                    (() => blob.LocalPosition = default, true),
                    (
                        () =>
                        {
                            side.Hide();
                            Red.Node.Position = new(5, 0, 5);
                        },
                        false
                    ),
                    (side.Show, true),
                }
            )
            {
                // Noted before the move, as this is where the blob must still lie if it is not to
                // be placed.
                var lying = blob.LocalPosition;
                move();
                match.Step();
                // The shadow follows him over the ground but not upwards: with him at a height of
                // 2 it still belongs at 0.1.
                var under = Red.Node.WorldMatrix.Translation with { Y = 0.1f };
                var (wanted, found) = placed ? (under, blob.Position) : (lying, blob.LocalPosition);
                Assert.True(Vector3.Distance(wanted, found) < 1e-4f, $"{found}");
            }
        }
        finally
        {
            (side.Node.Position, GameSetup.ShadowQuality) = (default, quality);
            // Repeated here because a failed check between hiding and showing would otherwise
            // leave the side hidden.
            side.Show();
        }
    }

    // Red scores from 20 m out, aiming at a point of blue's goal line.
    static void ShootAGoal(float x, float y, long milliseconds)
    {
        // The ball is put where the flight's Pos begins, so it does not jump at the shot. The
        // result is given as a goal from the outset; x and y only choose where the ball crosses,
        // and the arrival is an absolute time, the current frame's plus the milliseconds.
        Ball.Put(new(0, 0, 20));
        var flight = new Battle.BallState
        {
            Pos = new() { Z = 20 },
            TargetPos = new()
            {
                X = x,
                Y = y,
                Z = 38.1f,
            },
            TargetTime = Controller.FrameTime + milliseconds,
        };
        NormalShootHandle.HandleShoot(Red, new() { Result = (int)ShotResult.Goal, BallState = flight });
    }

    // The red side's goals as the score bar draws them.
    static string BarScore()
    {
        // Finds the colon between the two scores and takes the label just before it: from "1",
        // ":", "0" it returns "1". Without a colon IndexOf gives -1 and the lookup throws, so a
        // changed bar fails loudly.
        var bar = Autopilot.All<Canvas_top>().Single().Node.GetBelow<Label>().Select(label => label.Text).ToList();
        return bar[bar.IndexOf(":") - 1];
    }
}
