/*
 * Steps scripted matches up to the penalty shoot-out and compares positions before and after each
 * step. Watch judges one actor's movement, the loop judges the ball, and both report through
 * Check, which collects faults so that one run shows them all. The counts and faults are instance
 * fields, and xUnit makes a new instance for each seed, so runs do not mix.
 */
using Vantor.Art.Stadiums;
using static Vantor.Tour.ScriptedMatch;

namespace Vantor.Tour;

/// <summary>Watches every step of a match for what would not look like football.</summary>
public class MatchMotionTests
{
    // Metres in a thirtieth of a second.
    const float LongestStride = 1;
    const float LongestBallStep = 2.5f;
    /// <summary>
    /// Movement up to this much counts as standing still. The same figure bounds how far an
    /// outfield player may be off the ground.
    /// </summary>
    const float Creep = 0.05f;

    /// <summary>The last step of a run ends in the standing clip already.</summary>
    const int LongestSlide = 2;
    const float Reach = 1.5f;

    /// <summary>
    /// Sliding steps in a row for each actor, back to zero at the first step without a slide.
    /// </summary>
    readonly Dictionary<PlayerPVPBase, int> slidFor = [];
    readonly List<string> faults = [];

    static bool IsRunning =>
        Controller is { IsInPlay: true, IsMatchStatePause: false } && !Controller.curMatchState!.Type.IsNoRuning();

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void NobodyJumpsOrSlidesPassesMeetAFootAndTheBallStaysInView(int seed)
    {
        using var match = new ScriptedMatch(seed).Join(-1);
        match.WaitUntil(() => Controller.IsInPlay);
        var ball = Controller.ball;
        // Relies on the order of the stages in the enum: the shoot-out and whatever follows it are
        // not watched.
        while (Controller.curMatchStage < enMatchStage.点球大战)
        {
            var places = Controller.allPlayers.ConvertAll(actor => actor.Node.Position);
            var (ballWas, ownerWas, wasRunning) = (ball.Node.Position, ball.owner, IsRunning);
            match.Step();
            // Play must be running on both sides of the step, as a pause or restart may set actors
            // and ball in new places.
            if (!wasRunning || !IsRunning)
                continue;
            foreach (var (actor, was) in Controller.allPlayers.Zip(places).Where(pair => !pair.First.IsSendOff))
                Watch(actor, GeneralUtils.GetHorizontalDis(was, actor.Node.Position));
            var ballIs = ball.Node.Position;
            Check(Vector3.Distance(ballWas, ballIs) < LongestBallStep, "the ball jumps");
            Check(
                !Pitch.Contains(ballIs) || MatchCameraController.Instance.curCamera.Shows(ballIs),
                "the ball is out of view"
            );
            // Judged only on the step when the receiver becomes owner, and from where the ball was
            // before it, since the ball may already have been moved to him.
            if (
                ball.owner is { playerState: Proto.Battle.Types.Action.Types.Type.Receive } receiver
                && receiver != ownerWas
            )
                Check(GeneralUtils.GetHorizontalDis(ballWas, receiver.Node.Position) < Reach, "a pass falls short");
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct().Take(20)));
    }

    void Watch(PlayerPVPBase actor, float stride)
    {
        bool slides = stride > Creep && actor.curAnimationName is "idle" or "def_idle";
        // Three sliding steps in a row count 1, 2, 3, and the third is a fault. A normal step
        // after the second starts again from 0.
        slidFor[actor] = slides ? slidFor.GetValueOrDefault(actor) + 1 : 0;
        Check(stride < LongestStride, "an actor jumps");
        Check(slidFor[actor] <= LongestSlide, "an actor slides");
        Check(actor.Node.Position.Y < Creep || actor.isKeeper, "an actor floats");
    }

    void Check(bool holds, string fault)
    {
        if (!holds)
            faults.Add($"At {Controller.FrameTime} ms {fault}");
    }
}
