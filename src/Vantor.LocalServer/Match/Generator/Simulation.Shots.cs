/*
 * Plays out a shot from the strike to the next restart or possession. Shoot works out a scoring
 * chance, draws a result from it, picks an aim to match, and only then lets the clock run for the
 * flight. The outcome is handed on through shared state: deadBall for a goal, a miss or a parry,
 * and the carrier or a loose ball for a save. The steps build on each other, because the aim
 * depends on the result and both depend on where the keeper stands at the strike.
 */
using System.Numerics;
using Effect = Conf.EffectType;
using Trait = Conf.EnSpecific;

namespace Vantor.LocalServer.Match;

// Shots, and what the keeper makes of them.
partial class Simulation
{
    /// <summary>
    /// Speeds are metres per second; Shoot multiplies by 1000 to get the flight in milliseconds.
    /// </summary>
    const float ShotSpeed = 27;
    const float HeaderSpeed = 17;
    /// <summary>
    /// Milliseconds the clock runs on after a goal, a miss or a parry. Saves don't use this pause,
    /// since Save keeps its own time.
    /// </summary>
    const int AfterShot = 1_000;

    /// <summary>No gift makes a shot surer than this.</summary>
    const float MostLikelyGoal = 0.9f;

    /// <summary>Within this distance of the aim the client makes the keeper dive.</summary>
    const float DivingRange = 5;

    /// <summary>
    /// The kind decides ball speed, the pair of skills compared and which gifts count. OpenPlay has
    /// no arm of its own in GoalChance, so distance and room choose its skills there.
    /// </summary>
    enum ShotKind
    {
        OpenPlay,
        Header,
        DivingHeader,
        Overhead,
        FreeKick,
        Penalty,
    }

    /// <summary>
    /// Settles the whole shot at the moment of the strike, then plays it out. Goals are booked
    /// before the clock advances, so they carry the time of the kick and not of the ball's arrival.
    /// </summary>
    void Shoot(Footballer shooter, ShotKind kind)
    {
        var keeper = shooter.Side.Opponent.Keeper;
        var chance = kind == ShotKind.Penalty ? PenaltyChance(shooter) : GoalChance(shooter, keeper, kind);
        var result = DrawResult(chance, shooter, keeper);
        var (aim, height) = Aim(shooter, keeper, result);
        var header = kind is ShotKind.Header or ShotKind.DivingHeader;
        // A shot from 13.5 m at 27 m/s flies 500 ms; anything that would take less than 300 ms is
        // stretched to 300.
        var flight = Math.Max(300, (int)(shooter.Position.DistanceTo(aim) / (header ? HeaderSpeed : ShotSpeed) * 1000));
        var ball = Actions.Flying(shooter.Position, aim, now + flight, header ? HeadHeight : Pitch.BallRadius, height);

        // The aim was computed from the keeper's present position, so he is held for the flight
        // and the pause after it.
        Stand(keeper, flight + AfterShot);
        Act(
            shooter,
            Actions.Shoot(
                new()
                {
                    Result = (int)result,
                    BallState = ball,
                    PenaltyKick = kind == ShotKind.Penalty,
                }
            ),
            flight
        );
        carrier = null;
        // A penalty gets this one note, scored or not; Score therefore adds no Goal note for it,
        // or the kick would be listed twice.
        if (kind == ShotKind.Penalty)
            sheet.Note(SummaryType.PenaltyKick, now, shooter).PenaltyKickGoal = result == ShotResult.Goal;
        if (result == ShotResult.Goal)
            Score(shooter, kind);
        Advance(flight);

        switch (result)
        {
            case ShotResult.Goal:
                Celebrate(shooter, keeper, aim);
                break;
            case ShotResult.Wide or ShotResult.OffTheFrame:
                var spot = shooter.Side.Orient(new(Either(4), Pitch.HalfLength - 4));
                deadBall = new(FrameType.GoalKick, keeper.Side, spot);
                break;
            case ShotResult.Parried:
                keeper.Merit += 0.3f;
                keeper.Use(Conf.AttrType.Reflexes);
                deadBall = CornerFor(shooter.Side, shooter.Side.Orient(aim).X);
                break;
            default:
                // Save advances the clock and decides who has the ball, so this arm returns before
                // the common pause below.
                Save(keeper, aim, result);
                return;
        }
        Advance(AfterShot);
    }

    /// <summary>
    /// Falls off exponentially with distance: with ease and exposure 1 and no edge, 14 m gives 0.58
    /// / e, about 0.21. Skill and tactics alone are held to 0.02–0.7; gifts and luck come
    /// afterwards and may lift the result to MostLikelyGoal.
    /// </summary>
    float GoalChance(Footballer shooter, Footballer keeper, ShotKind kind)
    {
        var distance = shooter.Ahead.DistanceTo(Pitch.GoalAhead);
        var room = shooter.Position.DistanceTo(keeper.Side.Nearest(shooter.Position).Position);
        var gifts = shooter.Gifts;
        // The order of the arms matters. A header or free kick is judged as such at any distance,
        // and a shot from beyond 18 m is a long shot even when the shooter has plenty of room.
        var (skill, answer, ease) = kind switch
        {
            ShotKind.Header or ShotKind.DivingHeader => (Conf.AttrType.Header, Conf.AttrType.Reflexes, 0.6f),
            ShotKind.Overhead => (Conf.AttrType.Shoot, Conf.AttrType.Reflexes, 0.6f),
            ShotKind.FreeKick => (Conf.AttrType.FreeKick, Conf.AttrType.Save, 1.1f),
            _ when distance > 18 => (Conf.AttrType.LongShot, Conf.AttrType.Save, 0.9f),
            _ when room > 4 => (Conf.AttrType.Shoot, Conf.AttrType.OneOnOne, 1.3f),
            _ => (Conf.AttrType.Shoot, Conf.AttrType.Reflexes, 1),
        };
        shooter.Use(skill);
        keeper.Use(answer);

        // A side that sits deep blocks the way to goal; one that pushes up leaves it open.
        var exposure = 1 + 0.2f * keeper.Side.Ambition;
        var chance = Math.Clamp(
            0.58f * MathF.Exp(-distance / 14) * ease * exposure * (1 + 1.5f * shooter.Edge(skill, keeper, answer)),
            0.02f,
            0.7f
        );
        // Gifts are added as plain probability, not multiplied, so they weigh the same from near
        // and far. The long-shot gift follows the skill chosen above, so a free kick from 25 m
        // does not earn it.
        var gift =
            gifts.Points(Effect.GoalChanceChange)
            + (Pitch.InBoxAhead(shooter.Ahead) ? gifts.Points(Effect.GoalInPenaltyChanceChange) : 0)
            + kind switch
            {
                ShotKind.DivingHeader => gifts.Points(Effect.DivingHeader),
                ShotKind.Overhead => gifts.Points(Effect.BicycleKick),
                _ when skill == Conf.AttrType.LongShot => gifts.Points(Effect.LongShotChanceChange),
                _ => 0,
            };
        var saving = keeper.Gifts.Points(Effect.DiveChanceChange);
        return Math.Clamp((chance + gift - saving) * Luck(shooter), 0.02f, MostLikelyGoal);
    }

    /// <summary>
    /// Distance plays no part. Evenly matched men without traits or gifts score 0.76 of the time;
    /// an edge of 0.1 adds 0.04. Shoot and ShootOut both draw on this.
    /// </summary>
    float PenaltyChance(Footballer taker)
    {
        var keeper = taker.Side.Opponent.Keeper;
        taker.Use(Conf.AttrType.PenaltyKick);
        keeper.Use(Conf.AttrType.SavePenaltyKick);
        // The first trait found wins, so a taker with both gets the bonus and no deduction.
        var nerve =
            taker.Gifts.Has(Trait.BigHeard) ? 0.05f
            : taker.Gifts.Has(Trait.Nervous) ? -0.08f
            : 0;
        var chance = Math.Clamp(
            0.76f + nerve + 0.4f * taker.Edge(Conf.AttrType.PenaltyKick, keeper, Conf.AttrType.SavePenaltyKick),
            0.5f,
            0.92f
        );
        var gift = taker.Gifts.Points(Effect.GoalChanceChange) - keeper.Gifts.Points(Effect.DiveChanceChange);
        return Math.Clamp((chance + gift) * Luck(taker), 0.3f, 0.97f);
    }

    /// <summary>A lucky man's chances rise when it matters: late in a half that his side does not lead, and in a shoot-out.</summary>
    float Luck(Footballer shooter)
    {
        const int LateShare = 6;
        // Late means the last sixth of the current period.
        var late = now > Period.End - Period.Length / LateShare || red.ShootOutGoals + blue.ShootOutGoals > 0;
        // A level score counts as not leading. Outside these moments the factor is 1, which leaves
        // the chance as it was.
        var matters = late && shooter.Side.Score <= shooter.Side.Opponent.Score;
        return matters ? shooter.Gifts.Raise(Effect.LuckyStar) : 1;
    }

    /// <summary>
    /// How a shot ends. Of those that miss the goal, a sure shooter puts more on target; of those on target, a keeper
    /// who likes to hold the ball parries fewer and catches more.
    /// </summary>
    ShotResult DrawResult(float goalChance, Footballer shooter, Footballer keeper)
    {
        // Scoring has its own draw; the shares below divide up only the shots that did not go in.
        if (Chance(goalChance))
            return ShotResult.Goal;
        var (gifts, hands) = (shooter.Gifts, keeper.Gifts);
        // Without gifts 0.38 miss and 0.62 are on target. The fractions below keep the proportions
        // when gifts shift that split: 0.32 wide, 0.06 off the frame, 0.2 parried, 0.22 caught and
        // 0.2 saved.
        var miss =
            MathF.Max(0, 0.38f - gifts.Points(Effect.ShotOnTargetChanceChange)) * gifts.Lower(Effect.AccurateShot);
        var wide = miss * 0.32f / 0.38f;
        var onTarget = 1 - miss;
        var parried = MathF.Max(
            0,
            onTarget * 0.2f / 0.62f * hands.Lower(Effect.LikesBallHolding) - hands.Points(Effect.HoldBallChance)
        );
        // Parries and catches share a fixed part of the shots on target, so each parry that the
        // keeper's gifts take away becomes a catch.
        var caught = onTarget * 0.42f / 0.62f - parried;
        // Each arm tests a running total, so their order must match the sums. With the plain
        // shares, a draw of 0.35 is off the frame, 0.5 is parried and 0.9 is saved.
        return random.NextSingle() switch
        {
            var draw when draw < wide => ShotResult.Wide,
            var draw when draw < miss => ShotResult.OffTheFrame,
            var draw when draw < miss + parried => ShotResult.Parried,
            var draw when draw < miss + parried + caught => ShotResult.Caught,
            _ => ShotResult.Saved,
        };
    }

    (Vector2 Point, float Height) Aim(Footballer shooter, Footballer keeper, ShotResult result)
    {
        const float Post = 5.27f;
        const float Bar = 4.15f;
        var line = shooter.Side.Orient(Pitch.GoalAhead).Y;
        var low = Between(Pitch.BallRadius, 2.2f);
        // A goal goes to the side the keeper has left open. Within half a metre of the middle
        // neither side is open, so chance picks one.
        var farSide = MathF.Abs(keeper.Position.X) > 0.5f ? -MathF.Sign(keeper.Position.X) : Either(1);
        var (across, height) = result switch
        {
            ShotResult.Goal => (farSide * Between(2.6f, 4.6f), Chance(0.35f) ? Between(2.2f, 3.6f) : low),
            ShotResult.Wide => Chance(0.35f) ? (Between(-5, 5), Between(5, 6.2f)) : (Either(Between(6, 8)), low),
            ShotResult.OffTheFrame => Chance(0.4f) ? (Between(-4.5f, 4.5f), Bar) : (Either(Post), low),
            ShotResult.Parried => (keeper.Position.X + Either(Between(1.5f, 3)), Between(0.5f, 3.2f)),
            _ => (keeper.Position.X + Between(-1.8f, 1.8f), low),
        };
        if (result is ShotResult.Goal or ShotResult.Wide or ShotResult.OffTheFrame)
            return (new(across, line), height);

        // The keeper dives sideways, so a save happens at his own distance from the line.
        return (new(Math.Clamp(across, -Pitch.GoalHalfWidth, Pitch.GoalHalfWidth), keeper.Position.Y), height);
    }

    void Score(Footballer scorer, ShotKind kind)
    {
        // Goal scenes are kept only when frames are being written.
        if (writer != null)
            goals.Add(new(now, scorer.Id, red.ToWire(), blue.ToWire()));
        if (kind != ShotKind.Penalty)
            sheet.Note(SummaryType.Goal, now, scorer);
        if (Period.IsExtraTime)
            scorer.Side.ExtraTimeGoals++;
        else
            scorer.Side.Goals++;
        scorer.Goals++;
        // The provider may be unknown, or may be the scorer himself after the ball came back to
        // him; neither earns an assist.
        if (provider != null && provider != scorer)
            provider.Assists++;
    }

    void Celebrate(Footballer scorer, Footballer keeper, Vector2 aim)
    {
        deadBall = new(FrameType.Kickoff, keeper.Side, Vector2.Zero);
        // He runs for the corner on his own side of the pitch, covering 80% of what he could reach
        // in the pause.
        var flag = scorer.Side.Orient(
            Pitch.Inside(new(MathF.CopySign(Pitch.HalfWidth, scorer.Ahead.X), Pitch.HalfLength))
        );
        RunTo(scorer, scorer.Position.Towards(flag, Reach(scorer, AfterShot) * 0.8f), AfterShot);
        if (keeper.Position.DistanceTo(aim) is > DivingRange and < DivingRange + 0.1f)
            Act(keeper, Actions.Plain(ActionType.SaveBall), AfterShot);
    }

    /// <summary>
    /// Handles both Caught and Saved. Only a Saved ball can spill, 65% of the time; otherwise the
    /// keeper keeps it and distributes.
    /// </summary>
    void Save(Footballer keeper, Vector2 aim, ShotResult result)
    {
        const int Landing = 120;
        const int Recovery = 450;
        const float ArmsLength = 0.5f;
        keeper.Merit += 0.25f;
        // He ends half a metre short of the aim, on the side he dived from.
        keeper.Position = aim.Towards(keeper.Position, ArmsLength);
        Advance(Landing);
        if (result == ShotResult.Saved && Chance(0.65f))
        {
            var drop = keeper.Side.Orient(new(Between(-11, 11), Between(-31, -27)));
            // The defending side gets to the spilled ball first 70% of the time. The ball ends
            // where the chosen man can get to in 900 ms, not necessarily at the drawn point.
            var finder = (Chance(0.3f) ? attack : keeper.Side).Nearest(drop);
            var spot = finder.Position.Towards(drop, Reach(finder, 900));
            Act(keeper, Actions.Save(Actions.Flying(aim, spot, now + LooseBallTime(finder, spot))), Stagger);
            // The last pass led to a shot that was stopped, so it must not count as an assist for
            // a goal from the rebound.
            provider = null;
            ChaseLooseBall(finder, spot);
            return;
        }

        if (result == ShotResult.Saved)
            Act(keeper, Actions.Save(null));
        GiveBall(keeper);
        Advance(Recovery);
        Distribute(keeper);
    }

    /// <summary>The keeper, with the ball in his hands, lets his side spread out and then throws or kicks it.</summary>
    void Distribute(Footballer keeper)
    {
        const int Survey = 800;
        const float HandHeight = 1.2f;
        writer?.Begin(FrameType.GoalkeeperKickoff, now);
        Act(keeper, Actions.Mark(FrameType.GoalkeeperKickoff, keeper.Position));

        // Backing off goes on only under a frame of open play.
        foreach (var player in red.OnPitch.Concat(blue.OnPitch).Where(player => player.IsBackingOff))
            Stand(player);
        // For the length of the survey the ball counts as lying 14 m inside the keeper's own half,
        // not in his hands.
        ball = keeper.Side.Orient(new(0, -14));
        Advance(Survey);
        Pass(keeper, contested: false, longest: 42, HandHeight);
    }
}
