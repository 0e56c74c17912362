/*
 * Lets time pass and moves everybody through it. Actions first give players a velocity and a time
 * until which they are busy; Advance then goes forward in short steps, in which Steer sets idle
 * players moving and Travel shifts and tires everyone on the pitch. Steering reads ball, attack,
 * carrier and deadBall, so callers set these before they advance. Entries go to writer only if
 * there is one, and the players move the same way without it.
 */
using System.Numerics;

namespace Vantor.LocalServer.Match;

// Everybody moves at exactly the velocity of his last entry, so gliding to the next one and running on agree.
partial class Simulation
{
    const int Stride = 400;
    const int Reaction = 300;
    const float OrdinaryTopSpeed = 7.4f;
    const float SlowestWalk = 1.8f;
    const float FastestBackwards = 3.6f;

    /// <summary>A smaller change of velocity, in m/s, is not worth an entry.</summary>
    const float SteeringSlack = 1.9f;

    /// <summary>Condition that an ordinary outfield player loses in a half.</summary>
    const float EffortOfHalf = 11;

    /// <summary>
    /// Gives each player his top speed and how fast he tires, measured against the average of both
    /// squads. It must run before anybody moves, since running times divide by TopSpeed.
    /// </summary>
    void SetPaces()
    {
        var everybody = red.Squad.Concat(blue.Squad).ToList();
        var ordinarySpeed = everybody.Average(player => player.Attribute(Conf.AttrType.Speed));
        var ordinaryStamina = everybody.Average(player => player.Attribute(Conf.AttrType.Stamina));
        foreach (var player in everybody)
        {
            var gift = player.Rated(Conf.AttrType.Speed) / (float)ordinarySpeed;
            // Differences in speed are softened: a rating 20 percent above average gives a factor
            // of 1.06, or about 7.8 m/s, and nobody is more than 15 percent off the ordinary.
            player.TopSpeed = OrdinaryTopSpeed * Math.Clamp(0.7f + 0.3f * gift, 0.85f, 1.15f);
            // The ratio is turned over, so that less stamina means more tiring: 80 against an
            // average of 100 gives 1.25.
            var frailty = Math.Clamp((float)ordinaryStamina / player.Rated(Conf.AttrType.Stamina), 0.7f, 1.4f);
            player.Frailty = frailty * player.Strain;
        }
    }

    /// <summary>Does something on the spot.</summary>
    void Act(Footballer player, Battle.Action action, int duration = Reaction)
    {
        // He stops dead and is not steered again until the duration is over.
        player.Start(Vector2.Zero, now + duration);
        writer?.Add(now, player, action);
    }

    void Stand(Footballer player, int duration = Reaction) => Act(player, Actions.Plain(ActionType.Stand), duration);

    void Go(Footballer player, ActionType gait, Vector2 velocity, int duration)
    {
        player.Start(velocity, now + duration);
        player.IsBackingOff = gait == ActionType.MoveBack;
        writer?.Add(now, player, Actions.Run(gait, velocity));
    }

    /// <summary>Sets off so as to be at a point after the given time; the caller lets exactly that time pass.</summary>
    void RunTo(Footballer player, Vector2 point, int duration)
    {
        // With nowhere to go he gets a standing entry instead of a run without direction, but
        // stays busy just as long.
        if (player.Position.DistanceTo(point) < 0.01f)
            Stand(player, duration);
        else
            Go(
                player,
                player == carrier ? ActionType.Dribble : ActionType.Move,
                (point - player.Position) * 1000 / duration,
                duration
            );
    }

    /// <summary>As <see cref="RunTo"/>, swerving to one side on the way.</summary>
    void SwerveTo(Footballer player, Vector2 point, float swerve, int duration)
    {
        var from = player.Position;
        // The turning point lies beside the middle of the straight line, at right angles to it;
        // the sign of swerve picks the side.
        var via = Pitch.Inside((from + point) / 2 + from.DirectionTo(point).Turned(MathF.PI / 2) * swerve, 0.2f);
        var half = duration / 2;
        // The second leg takes whatever the halving left over, so an odd duration loses nothing:
        // 701 ms become 350 and 351.
        var (first, second) = ((via - from) * 1000 / half, (point - via) * 1000 / (duration - half));
        player.Start(first, now + duration, (now + half, second));
        writer?.Add(
            now,
            player,
            Actions.Path(player == carrier, [via.ToWire(), point.ToWire()], [first.Length(), second.Length()])
        );
    }

    static float Reach(Footballer player, int duration) => player.TopSpeed * duration / 1000;

    /// <summary>
    /// The reverse of Reach, cut to whole milliseconds: 14.8 m at 7.4 m/s take 2,000.
    /// </summary>
    static int TimeToRun(Footballer player, Vector2 point) =>
        (int)(player.Position.DistanceTo(point) / player.TopSpeed * 1000);

    void Advance(int duration)
    {
        for (var end = now + duration; now < end; )
        {
            // The last step takes the remainder along, so that it does not become shorter than
            // Reaction: 1,000 ms are split into 400 and 600, not 400, 400 and 200.
            var next = end - now < Stride + Reaction ? end : now + Stride;
            // The step is cut at the end of normal time, so that the stoppage frame begins exactly
            // there. It happens once, as now is no longer before the end afterwards.
            var stoppageBegins = !Period.IsExtraTime && now < Period.End && next >= Period.End;
            if (stoppageBegins)
                next = Period.End;
            // Both sides steer before either travels, so neither reacts to where the other has
            // only just gone.
            foreach (var side in sides)
                Steer(side, next - now);
            foreach (var side in sides)
                Travel(side, next);
            now = next;
            if (stoppageBegins)
                writer?.Begin(FrameType.InjuryTime, now);
        }
    }

    void Travel(Side side, int until)
    {
        // The cost is shared out by time: a whole half at Ambition 0 takes 11 points from an
        // outfield player with a Frailty of 1.
        var effort = EffortOfHalf * (until - now) / Period.Half * (1 + 0.1f * side.Ambition);
        foreach (var player in side.OnPitch)
        {
            player.Travel(now, until);
            player.Condition = MathF.Max(
                1,
                player.Condition - effort * (player.IsKeeper ? 0.5f * player.Strain : player.Frailty)
            );
        }
    }

    void Steer(Side side, int duration)
    {
        var shape = new Shape(side, ball, side == attack);
        // A ball in flight has no carrier and is still pressed; a keeper who holds it is not.
        var presses = side != attack && deadBall == null && carrier?.IsKeeper != true;
        var presser = presses ? side.Nearest(ball) : null;
        // A second man backs up the presser only when the ball is deep enough, and a bolder side
        // does so further up: at Ambition 1 below Y 15, at -1 below -15.
        var cover = presses && side.Orient(ball).Y < side.Ambition * 15 ? side.Nearest(ball, presser) : null;
        foreach (var player in side.OnPitch)
        {
            // The carrier's path is laid down by the action he is in.
            if (player == carrier)
                continue;
            if (player.BusyUntil > now)
            {
                // A busy man is left alone, unless steering sent him off and he would now run off
                // the pitch.
                if (player.IsSteered && !StaysOnPitch(player, player.Velocity, duration))
                    Stand(player);
                continue;
            }
            // His offset from the ideal place changes only now and then, as a new one at every
            // step would make him jitter.
            if (Chance(0.1f))
                player.Drift = Scatter(1.8f);
            var target =
                player == presser ? shape.GoalSide(ball, 1.4f)
                : player == cover ? shape.GoalSide(ball, 5)
                : shape.Target(player);
            Steer(player, target, urgent: player == presser || player.IsKeeper, duration);
        }
    }

    void Steer(Footballer player, Vector2 target, bool urgent, int duration)
    {
        var distance = player.Position.DistanceTo(target);
        var direction = player.Position.DirectionTo(target);
        var top = deadBall == null ? player.TopSpeed : SlowestWalk * 1.5f;
        // He slows down as he gets near: 4 m away he goes at 3.6 m/s, or at 7.2 if urgent, within
        // his top speed. While the ball is dead the top is 2.7 m/s.
        var speed = Math.Clamp(distance * (urgent ? 1.8f : 0.9f), SlowestWalk, top);
        // Close enough counts as there, which keeps him from shuffling around his target.
        var wanted = distance < (urgent ? 0.6f : 1.4f) ? Vector2.Zero : direction * speed;
        if (wanted == Vector2.Zero || !StaysOnPitch(player, wanted, duration))
        {
            if (player.Velocity != Vector2.Zero)
                Stand(player);
            return;
        }

        // Small corrections are skipped to save entries, unless the old course would take him off
        // the pitch.
        var onCourse = player.IsSteered && wanted.DistanceTo(player.Velocity) < SteeringSlack;
        if (onCourse && StaysOnPitch(player, player.Velocity, duration))
            return;
        // He backs off when his way leads more or less straight away from the ball, at about 135
        // degrees or more from it.
        var retreating = player.Side != attack && Vector2.Dot(direction, player.Position.DirectionTo(ball)) < -0.7f;
        var backwards = retreating && speed < FastestBackwards && !player.IsKeeper && deadBall == null;
        Go(player, backwards ? ActionType.MoveBack : ActionType.Move, wanted, Reaction);
        // Marks the run as one that later steps may correct or cut short, unlike a run laid down
        // by an action.
        player.IsSteered = true;
    }

    /// <summary>
    /// Looks 10 ms beyond the step, so that he is turned before he touches the edge.
    /// </summary>
    static bool StaysOnPitch(Footballer player, Vector2 velocity, int duration) =>
        Pitch.Holds(player.Position + velocity * ((duration + 10) / 1000f));
}
