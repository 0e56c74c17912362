/*
 * Works out where each player of a side should stand for one ball position. Target starts from
 * Zone, which places the keeper by InGoal and others by InLine in the side's own view, then turns
 * the point back to the pitch. Orient undoes itself, so the same call converts both ways, but
 * points of the two views must not be mixed. The ball and offside line are fixed on construction,
 * so a moved ball needs a new Shape.
 */
using System.Numerics;

namespace Vantor.LocalServer.Match;

/// <summary>Where a side's players want to be for one position of the ball; worked out in the side's own view.</summary>
readonly struct Shape(Side side, Vector2 ballOnPitch, bool attacking)
{
    const float MarkingRange = 7;
    const float FinalThird = 14;

    readonly Vector2 ball = side.Orient(ballOnPitch);
    readonly float offsideLine = OffsideLine(side, ballOnPitch);

    /// <summary>How far ahead a side's players may stand.</summary>
    public static float OffsideLine(Side side, Vector2 ball)
    {
        // The line is the furthest of halfway, the ball and the last outfield opponent, whose own
        // view is negated to match this side's.
        var line = MathF.Max(0, side.Orient(ball).Y);
        foreach (var opponent in side.Opponent.OnPitch)
            if (!opponent.IsKeeper)
                line = MathF.Max(line, -opponent.Ahead.Y);
        return line;
    }

    public static Vector2 AtKickOff(Footballer player)
    {
        var offset = player.Slot!.Value.Offset;
        var depth = player.Line switch
        {
            Line.Goal => -36.5f,
            Line.Defence => -23,
            Line.Midfield => -13,
            _ => -5,
        };
        // The cap at -1 keeps everyone in his own half: an attacker with offset Y 8 would reach
        // 0.6 without it.
        var spot = new Vector2(offset.X * 0.9f, MathF.Min(-1, depth + (player.IsKeeper ? 0 : offset.Y * 0.7f)));
        return player.Side.Orient(spot);
    }

    /// <summary>His place in the formation, moved with the ball.</summary>
    public Vector2 Zone(Footballer player) =>
        side.Orient(Pitch.Inside(player.IsKeeper ? InGoal() : InLine(player) + player.Drift));

    /// <summary>His zone, bent by those near it: attackers stay onside and seek room, defenders get goal side.</summary>
    public Vector2 Target(Footballer player)
    {
        var zone = Zone(player);
        if (player.IsKeeper)
            return zone;
        var opponent = side.Opponent.Nearest(zone).Position;
        var gap = zone.DistanceTo(opponent);
        if (attacking)
        {
            // An opponent 1 m away pushes the spot 2 m further off, to leave 3 m between them.
            var free = side.Orient(zone + opponent.DirectionTo(zone) * MathF.Max(0, 3 - gap));
            return side.Orient(Pitch.Inside(free with { Y = MathF.Min(free.Y, offsideLine - 0.5f) }));
        }
        if (gap > MarkingRange || player.Line == Line.Attack)
            return zone;
        // Goes just over half way to the marking spot, so the formation keeps some hold on him.
        return Vector2.Lerp(zone, GoalSide(opponent, 1.8f), 0.55f);
    }

    public Vector2 GoalSide(Vector2 point, float distance) =>
        Pitch.Inside(point.Towards(side.Orient(-Pitch.GoalAhead), distance));

    Vector2 InGoal()
    {
        var distance = ball.DistanceTo(-Pitch.GoalAhead);
        // With the ball 20 m from goal and 10 m to one side, he stands 2 m across and 1 m off his
        // line; the floor of 8 stops close balls from inflating the shift.
        var across = Math.Clamp(ball.X * 4 / MathF.Max(distance, 8), -2.8f, 2.8f);
        return new(across, -Pitch.HalfLength + Math.Clamp((distance - 18) * 0.14f, 1, 7));
    }

    Vector2 InLine(Footballer player)
    {
        var offset = player.Slot!.Value.Offset;
        // With normal ambition, an attack with the ball at Y 10 centres on 10.6, putting defence
        // at -2.4 and attack at 23.6 before offsets.
        var centre = ball.Y * 0.56f + (attacking ? 5 : -5) + side.Ambition * 2.5f;
        var spacing = attacking ? 13 : 9.5f;
        var depth = player.Line switch
        {
            Line.Defence => Math.Clamp(centre - spacing, -32.5f, 6),
            Line.Attack => MathF.Min(centre + spacing, 31),
            _ => centre,
        };
        var onFlank = MathF.Abs(offset.X) > 12;
        if (attacking && onFlank && offset.X * ball.X > 0 && player.Line != Line.Attack)
            depth += 5;

        var width = attacking ? 1.05f : 0.7f;
        // Men away from the ball's flank tuck in; a ball at X 0 counts as away from both.
        if (attacking && ball.Y > FinalThird && player.Line != Line.Defence && offset.X * ball.X <= 0)
            width = 0.65f;
        return new(offset.X * width + ball.X * (attacking ? 0.16f : 0.3f), depth + offset.Y * 0.8f);
    }
}
