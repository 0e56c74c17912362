/*
 * Brings a dead ball back into play and makes the changes that are due meanwhile. Take gathers
 * substitutions and orders, chooses the taker, opens a frame, places everybody with LineUp,
 * carries out the changes and at last lets Kick choose how the ball is played. That order counts:
 * the taker has to be among those who stay, and standing entries are written while the leaving men
 * are still on the pitch. A casualty named by the restart goes off here as well.
 */
using System.Numerics;

namespace Vantor.LocalServer.Match;

// Kick-offs and set pieces, and the changes that are made while the ball is dead.
partial class Simulation
{
    const float FreeKickDistance = 6.5f;
    const float ShootingRange = 25;

    /// <summary>A dead ball: who restarts, how and where, and who must be carried off first.</summary>
    sealed record Restart(FrameType Type, Side Side, Vector2 Spot, Footballer? Casualty = null);

    /// <summary>A player who goes off, and the one who comes on for him.</summary>
    readonly record struct Swap(Footballer Leaving, Footballer? Coming, bool Injured = false);

    /// <summary>
    /// The sign of across picks the flag, seen in the side's own direction of attack; Orient then
    /// turns the spot into pitch coordinates.
    /// </summary>
    static Restart CornerFor(Side side, float across) =>
        new(
            FrameType.CornerBall,
            side,
            side.Orient(Pitch.Inside(new(MathF.CopySign(Pitch.HalfWidth, across), Pitch.HalfLength), Pitch.BallRadius))
        );

    /// <summary>
    /// Leaves deadBall and provider empty and the taker in possession before the run-up begins, so
    /// play is live again by the time he kicks.
    /// </summary>
    void Take(Restart restart)
    {
        var runUp = restart.Type switch
        {
            FrameType.Kickoff => 300,
            FrameType.ThrowIn => 130,
            _ => 100,
        };

        // Stoppage time must not be announced between a set piece's two frames.
        if (!Period.IsExtraTime && now < Period.End && now + runUp >= Period.End)
            Advance(Period.End - now);

        var (swaps, lineUps) = (new List<Swap>(), new List<(Side Side, Proto.Squad.Types.Setup? Accepted)>());
        var opensExtraTime = Period.IsExtraTime && now == Period.Start;
        // Free kicks, penalties and the start of extra time open no batch, so orders wait for
        // another restart. An injured man is still replaced at any of them.
        if (restart.Type is not (FrameType.FreeKick or FrameType.PenaltyKick) && !opensExtraTime)
            BeginBatch(swaps, lineUps);
        // The understudy may be missing, in which case his side goes on a man short.
        if (restart.Casualty is { } casualty)
            swaps.Add(new(casualty, casualty.Side.Understudy(casualty), Injured: true));

        // Chosen before LineUp moves anybody, because the nearest man is judged by where play
        // stopped.
        var taker = ChooseTaker(restart, swaps);
        // Substitution boards and answers are hung on this frame; it is null when nothing is
        // recorded.
        var frame = writer?.Begin(restart.Type, now);
        frame?.BallState = Actions.Lying(restart.Spot);
        LineUp(restart, taker);
        foreach (var player in red.OnPitch.Concat(blue.OnPitch))
        {
            var action =
                player == taker ? Actions.Mark(restart.Type, restart.Spot)
                : player == restart.Casualty ? Actions.Injured(player)
                : Actions.Plain(ActionType.Stand);
            Act(player, action, runUp);
        }
        // Only now do men leave, after everybody has his place and entry. The answers follow, so
        // that they report the substitutions left after these swaps.
        foreach (var swap in swaps)
            Substitute(swap, frame, runUp);
        foreach (var (side, accepted) in lineUps)
            Answer(side, accepted, frame);

        (deadBall, provider) = (null, null);
        // Comes after LineUp, because the ball is set to where the taker stands.
        GiveBall(taker);
        Advance(runUp);
        Kick(restart, taker);
    }

    /// <summary>
    /// Tried in this order: with little time left even a free kick in range becomes a short,
    /// uncontested pass. What is neither direct nor crossed, such as a goal kick, is passed up to
    /// 42 m.
    /// </summary>
    void Kick(Restart restart, Footballer taker)
    {
        const float ThrowHeight = 2;
        if (restart.Type == FrameType.PenaltyKick)
            Shoot(taker, ShotKind.Penalty);
        else if (restart.Type == FrameType.Kickoff || MustEndWithin(LongestMove))
            Pass(taker, contested: false, longest: 16);
        else if (restart.Type == FrameType.ThrowIn)
            Pass(taker, longest: 16, height: ThrowHeight);
        else if (IsDirect(restart))
            Shoot(taker, ShotKind.FreeKick);
        else if (IsCrossed(restart))
            Cross(taker);
        else
            Pass(taker, longest: 42);
    }

    /// <summary>
    /// Within 14 m of the middle and 25 m of goal. LineUp and ChooseTaker ask this too, so the
    /// wall, the taker and the shot always go together.
    /// </summary>
    static bool IsDirect(Restart restart) =>
        restart.Type == FrameType.FreeKick
        && MathF.Abs(restart.Spot.X) < 14
        && restart.Side.Orient(restart.Spot).DistanceTo(Pitch.GoalAhead) < ShootingRange;

    /// <summary>
    /// Leaves out the direct ones, so a free kick is never both.
    /// </summary>
    static bool IsCrossed(Restart restart) =>
        restart.Type is FrameType.CornerBall or FrameType.FreeKick
        && !IsDirect(restart)
        && restart.Side.Orient(restart.Spot).Y > 10;

    static Footballer ChooseTaker(Restart restart, List<Swap> swaps)
    {
        var side = restart.Side;
        // Nobody who is about to go off may take it.
        var staying = side.Outfield.Except(swaps.Select(swap => swap.Leaving)).ToList();
        // At kick-off it is the man whose starting place is nearest to the centre spot.
        var first = restart.Type switch
        {
            FrameType.Kickoff => staying.MinBy(player => Shape.AtKickOff(player).Length())!,
            FrameType.GoalKick => side.Keeper,
            FrameType.PenaltyKick => side.PenaltyOrder().First(staying.Contains),
            FrameType.CornerBall => side.Taker(Side.CornerTaker, Conf.AttrType.Center),
            _ when IsDirect(restart) || IsCrossed(restart) => side.Taker(Side.FreeKickTaker, Conf.AttrType.FreeKick),
            _ => side.Nearest(restart.Spot),
        };
        // The taker found above can be one who leaves; then the nearest outfield player who stays
        // steps in.
        return swaps.Exists(swap => swap.Leaving == first)
            ? staying.MinBy(player => player.Position.DistanceTo(restart.Spot))!
            : first;
    }

    /// <summary>Puts everybody where he stands for a restart, which the client shows only after a fade.</summary>
    void LineUp(Restart restart, Footballer taker)
    {
        var (spot, side) = (restart.Spot, restart.Side);
        // For a goal kick the teams line up as if the ball were further out: from Y -30 the focus
        // moves to -10.5. Otherwise they would gather around the goal.
        var focus = restart.Type == FrameType.GoalKick ? spot with { Y = spot.Y * 0.35f } : spot;
        foreach (var player in red.OnPitch.Concat(blue.OnPitch))
            player.Position =
                restart.Type == FrameType.Kickoff
                    ? Shape.AtKickOff(player)
                    : new Shape(player.Side, focus, player.Side == side).Zone(player);
        // Everybody has his zone by now, and the special cases overrule it. The taker is put on
        // the spot after them, as ClearBox would move him back too.
        if (IsCrossed(restart))
            CrowdBox(side, taker);
        if (restart.Type == FrameType.PenaltyKick)
            ClearBox(side);

        // Those in this list stay where they are, and each further player gives way to them before
        // joining it. The taker and the wall come first, so nobody pushes them aside.
        var placed = new List<Footballer> { taker };
        taker.Position = spot;
        if (IsDirect(restart))
            placed.AddRange(BuildWall(side.Opponent, spot));
        foreach (var player in side.Outfield.Concat(side.Opponent.Outfield).Except(placed).ToList())
        {
            // Opponents keep 6.5 m from the ball, except at throw-ins, where 4 m is enough for
            // both sides.
            var distance = player.Side == side || restart.Type == FrameType.ThrowIn ? 4 : FreeKickDistance;
            KeepAway(player, spot, distance);
            foreach (var other in placed)
                KeepAway(player, other.Position, 1.2f);
            placed.Add(player);
        }

        // He lies 2 m to the side of the ball and 4 m behind it, out of the way of the kick.
        if (restart.Casualty is { } casualty)
            casualty.Position = Pitch.Inside(spot - side.Orient(new(2, 4)));
    }

    static void KeepAway(Footballer player, Vector2 point, float distance)
    {
        // Pushes him straight outwards to exactly the distance, and leaves him alone if he is
        // already far enough.
        if (player.Position.DistanceTo(point) < distance)
            player.Position = Pitch.Inside(point + point.DirectionTo(player.Position) * distance, 0.5f);
    }

    void CrowdBox(Side side, Footballer taker)
    {
        const int Targets = 5;
        // The five with the highest Line are each paired with an opponent, beginning with the
        // lowest Line there.
        var attackers = side
            .Outfield.Where(player => player != taker)
            .OrderByDescending(player => player.Line)
            .Take(Targets);
        foreach (
            var (index, (attacker, marker)) in attackers
                .Zip(side.Opponent.Outfield.OrderBy(player => player.Line))
                .Index()
        )
        {
            // The pairs stand 3.6 m apart around the middle, from -7.2 to 7.2, before scatter.
            // Each marker is 1.5 m nearer to goal than his man.
            var ahead = new Vector2((index - 2) * 3.6f, 28.5f) + Scatter(1.6f);
            attacker.Position = side.Orient(ahead);
            marker.Position = side.Orient(ahead.Towards(Pitch.GoalAhead, 1.5f));
        }
    }

    /// <summary>
    /// Pulls both teams back to between Y 22 and 24.5, seen from the kicking side; those further
    /// back stay there. The keeper goes just in front of his line.
    /// </summary>
    void ClearBox(Side side)
    {
        foreach (var player in side.Outfield.Concat(side.Opponent.Outfield))
        {
            var at = side.Orient(player.Position);
            player.Position = side.Orient(at with { Y = MathF.Min(at.Y, Between(22, 24.5f)) });
        }
        side.Opponent.Keeper.Position = side.Orient(new(0, Pitch.HalfLength - 0.3f));
    }

    static List<Footballer> BuildWall(Side defence, Vector2 spot)
    {
        // Turned for the defending side, the opposite of GoalAhead is the goal it guards.
        var toGoal = spot.DirectionTo(defence.Orient(-Pitch.GoalAhead));
        var middle = spot + toGoal * FreeKickDistance;
        var wall = defence.Outfield.OrderBy(player => player.Position.DistanceTo(middle)).Take(3).ToList();
        // The indices 0, 1 and 2 become -1, 0 and 1, which puts the three 1.1 m apart at right
        // angles to the line of the shot.
        foreach (var (index, player) in wall.Index())
            player.Position = Pitch.Inside(middle + toGoal.Turned(MathF.PI / 2) * (index - 1) * 1.1f);
        return wall;
    }

    /// <summary>Cuts the frames here and gathers the changes that managers and coaches make at this point.</summary>
    void BeginBatch(List<Swap> swaps, List<(Side, Proto.Squad.Types.Setup?)> lineUps)
    {
        // Goes up before anything is looked up, as the planned changes and cheers are matched
        // against the new number.
        batch++;
        writer?.BeginBatch();
        if (batch > 0)
            foreach (var supporter in plan.Supporters.Where(supporter => supporter.Batch == batch))
                (supporter.Red ? red : blue).Cheer(supporter.Buff);
        foreach (var side in sides)
        {
            var orders = plan.Changes.FindAll(change => change.Batch == batch && change.Red == side.IsRed);
            // The latest order wins. Tactics and formation are looked up separately, so they can
            // come from different orders.
            side.Tactics = orders.FindLast(order => order.Setup.Tactics != null)?.Setup.Tactics ?? side.Tactics;
            if (orders.FindLast(order => order.Setup.Formation != null)?.Setup is { } setup)
            {
                // Null means that the line-up is refused: no swap is made, and the empty entry in
                // lineUps makes Answer cancel it. A coach steps in only where no formation was
                // ordered.
                var pairs = side.SubstitutionsFor(setup.Formation);
                swaps.AddRange((pairs ?? []).Select(pair => new Swap(pair.Leaving, pair.Coming)));
                lineUps.Add((side, pairs == null ? null : setup));
            }
            else if (CoachesChange(side) is { } swap)
                swaps.Add(swap);
        }
    }

    Swap? CoachesChange(Side side)
    {
        const int FirstChange = 115_000;
        // Never uses the last substitution, and otherwise acts in 30 percent of the batches from
        // this moment on.
        if (!side.Coached || now < FirstChange || side.SubstitutionsLeft < 2 || !Chance(0.3f))
            return null;
        // Each point of Injury weighs as much as 20 points of condition, so a man at 70 with an
        // Injury of 1 goes before a fit one at 60.
        var weariest = side.Outfield.MinBy(player => player.Condition - 20 * player.Injury)!;
        return side.Understudy(weariest) is { } fresh ? new(weariest, fresh) : null;
    }

    void Substitute(Swap swap, Battle.MatchState? frame, int runUp)
    {
        var (leaving, coming, injured) = swap;
        if (injured)
            sheet.Note(SummaryType.MajorInjury, now, leaving);
        sheet.NoteSubstitution(now, leaving, coming);
        leaving.Side.Replace(leaving, coming);
        // The newcomer missed the standing entries in Take, so he is held still for the run-up
        // here.
        coming?.Start(Vector2.Zero, now + runUp);
        frame?.SubstitutionBoards.Add(
            new Battle.MatchState.Types.SubstitutionBoard
            {
                OutId = leaving.Id,
                InPlayer = coming?.ToWire(),
                Injury = injured,
            }
        );
    }

    /// <summary>Tells a manager whether his new line-up stands.</summary>
    static void Answer(Side side, Proto.Squad.Types.Setup? accepted, Battle.MatchState? frame)
    {
        if (accepted != null)
            side.Regroup(accepted);
        if (frame == null)
            return;
        // Just one of the first two is true, for accepted or refused; the number left is told in
        // both cases.
        var answer = (accepted != null, accepted == null, side.SubstitutionsLeft);
        if (side.IsRed)
            (frame.RedSetup, frame.CancelRedSetup, frame.RedRemainingSubstitutions) = answer;
        else
            (frame.BlueSetup, frame.CancelBlueSetup, frame.BlueRemainingSubstitutions) = answer;
    }
}
