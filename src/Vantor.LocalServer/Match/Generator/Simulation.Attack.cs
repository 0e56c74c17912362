/*
 * Plays one touch of the man on the ball and carries it through to the next possession, shot or
 * dead ball. Touch picks an action; the action writes entries at the present moment with RunTo,
 * SwerveTo or Act, then calls Advance so that the clock and all the players catch up. A pass goes
 * from ChoosePass through Interception and Release to Collect, while a cross settles its winner
 * before the ball leaves and ends in a shot, a clearance or the keeper's hands. The steps share
 * carrier, provider, attack, ball and deadBall, which must be set before Advance because steering
 * reads them while time passes.
 */
using System.Numerics;
using Effect = Conf.EffectType;
using Focus = Proto.Tactics.Types.FocusPassing;
using PassingStyle = Proto.Tactics.Types.PassingStyle;

namespace Vantor.LocalServer.Match;

// What the man on the ball does with it.
partial class Simulation
{
    /// <summary>From this length on the client lofts a pass, so it can only be cut out where it comes down.</summary>
    const float LongPass = 13;
    const float TacklingRange = 3;
    const float HeadHeight = 2.5f;
    const float OverheadHeight = 1.5f;
    /// <summary>
    /// Durations are in milliseconds and lengths in metres, as Reach shows by dividing speed times
    /// duration by 1000.
    /// </summary>
    const int FirstTouch = 140;
    const int LongestMove = 9_000;
    const int LongestSafePass = 3_500;

    /// <summary>
    /// Touches by the present carrier; GiveBall sets it back to 0 whenever somebody gets the ball.
    /// </summary>
    int touches;
    int offsides;

    /// <summary>
    /// Each chance is rolled only when the branches above it have failed, so every figure is
    /// conditional on those before it. Moving a branch or changing an early figure shifts how often
    /// all the later ones happen.
    /// </summary>
    void Touch(Footballer holder)
    {
        // The count goes up here, so it is already 1 in whatever the first touch calls.
        var (at, first) = (holder.Ahead, touches++ == 0);
        var marker = holder.Side.Opponent.Nearest(holder.Position);
        var room = marker.Position.DistanceTo(holder.Position);
        if (MustEndWithin(LongestMove))
            RunDownClock(holder);
        else if (room < TacklingRange && Pitch.InBoxAhead(at) && Chance(0.25f))
            Duel(holder, marker);
        else if (Chance(UrgeToShoot(holder, room)))
            Shoot(holder, ShotKind.OpenPlay);
        else if (at.Y > 21 && MathF.Abs(at.X) > 11 && Chance(0.55f))
            Cross(holder);
        else if (room < TacklingRange && Chance(0.24f + 0.05f * marker.Side.Aggression))
            Duel(holder, marker);
        else if (Chance((room > 5 ? 0.7f : 0.42f) * (first ? 1 : 0.55f) * (holder.Line == Line.Defence ? 0.6f : 1)))
            Dribble(holder, marker, random.Next(600, 1_100));
        else
            Pass(holder);
    }

    /// <summary>
    /// The distance to goal gives a base that the other factors scale. From 20 m it is 0.12; with
    /// more than 6 m of room and Y below 26 it halves to 0.06, as he can still carry the ball
    /// closer, and an Ambition of 1 makes it 0.066.
    /// </summary>
    static float UrgeToShoot(Footballer holder, float room)
    {
        var at = holder.Ahead;
        var urge = at.DistanceTo(Pitch.GoalAhead) switch
        {
            < 13 => 0.9f,
            < 18 => 0.45f,
            < 23 => 0.12f,
            < 28 => 0.02f,
            _ => 0,
        };
        // The width that still counts as a fair angle shrinks towards the goal line: 5 m short of
        // it the limit is 4 + 5.5 = 9.5 m from the middle. It stops growing at 13 m.
        var tightAngle = MathF.Abs(at.X) > MathF.Min(13, 4 + (Pitch.HalfLength - at.Y) * 1.1f);
        return urge * (tightAngle ? 0.06f : 1) * (room > 6 && at.Y < 26 ? 0.5f : 1) * (1 + 0.1f * holder.Side.Ambition);
    }

    /// <summary>
    /// An uncontested pass can be neither cut out nor flagged, but it needs more than 3.5 s and a
    /// second touch. Otherwise he dribbles: below 1.4 s for exactly what is left, so that the run
    /// ends on the whistle, and else for 0.9 s, which leaves at least half a second for another
    /// touch.
    /// </summary>
    void RunDownClock(Footballer holder)
    {
        var left = whistle - now;
        if (left > LongestSafePass && touches > 1)
            Pass(holder, contested: false);
        else
            Dribble(holder, holder.Side.Opponent.Nearest(holder.Position), left < 1_400 ? left : 900);
    }

    /// <summary>
    /// The ball is handed over before time passes, so that steering already treats him as the
    /// carrier and leaves him alone during the first touch.
    /// </summary>
    void Collect(Footballer player)
    {
        GiveBall(player);
        Act(player, Actions.Plain(ActionType.Receive));
        Advance(FirstTouch);
    }

    void GiveBall(Footballer player)
    {
        // This has to compare with the old attack, which the next statement overwrites. When the
        // ball changes sides, the last passer no longer counts as provider.
        if (player.Side != attack)
            provider = null;
        (carrier, attack, ball, touches) = (player, player.Side, player.Position, 0);
    }

    void Dribble(Footballer holder, Footballer marker, int duration)
    {
        var at = holder.Ahead;
        // Out wide he runs for the goal line, drifting in by a tenth of his width; in the middle,
        // or from Y 29 on, he turns for goal.
        var staysWide = MathF.Abs(at.X) > 12 && at.Y < 29;
        var aim = holder.Side.Orient(staysWide ? new(at.X * 0.9f, Pitch.HalfLength) : Pitch.GoalAhead);
        var heading = holder.Position.DirectionTo(aim);
        var toMarker = marker.Position - holder.Position;
        // The sign of the cross product tells on which side the marker is. Heading (0, 1) with the
        // marker at (-1, 1) gives 0 * 1 - 1 * -1 = 1, so away is -1 and he turns to the other
        // side.
        var away = heading.X * toMarker.Y - heading.Y * toMarker.X > 0 ? -1 : 1;
        // A marker in the way is closer than 5 m and in front, which is where the dot product is
        // positive.
        var blocked = toMarker.Length() < 5 && Vector2.Dot(heading, toMarker) > 0;
        heading = heading.Turned(blocked ? away * Between(0.5f, 1) : Between(-0.3f, 0.3f));

        holder.Use(Conf.AttrType.Dribble);
        // The ball is put at the end of the run straight away, so the defence steers for where he
        // is going. He covers 88 percent of what his top speed allows: about 6.5 m in a second at
        // 7.4 m/s.
        ball = Pitch.Inside(holder.Position + heading * Reach(holder, duration) * 0.88f, 1.5f);
        if (blocked && holder.Position.DistanceTo(ball) > 4 && Chance(0.35f))
            SwerveTo(holder, ball, away * 0.9f, duration);
        else
            RunTo(holder, ball, duration);
        Advance(duration);
    }

    /// <summary>
    /// A fixed 230 ms and 36 ms for each metre: 20 m take 950 ms.
    /// </summary>
    static int FlightTime(float distance) => 230 + (int)(distance * 36);

    /// <summary>
    /// Everything is settled before the ball leaves: the receiver, the flag and whether an opponent
    /// cuts it out. Whoever is to get the ball then runs so as to arrive with it.
    /// </summary>
    void Pass(Footballer passer, bool contested = true, float longest = 36, float height = Pitch.BallRadius)
    {
        longest *= passer.Gifts.Raise(Effect.LongPassDistance);
        var (receiver, spot) = ChoosePass(passer, longest);
        var flight = FlightTime(passer.Position.DistanceTo(spot));
        // Judged before anybody moves, since it is the positions when the ball is played that
        // count. An interception clears the result again.
        var offside = contested && IsFlaggedOffside(receiver, passer);
        if (contested && Interception(passer, spot, flight) is { } cut)
        {
            // The intended man still sets off, but covers only part of the way: a ball cut at 80
            // percent of its flight stops him at 48 percent. This must come before the next
            // statement, which puts the opponent in his place for the rest of the method.
            RunTo(receiver, Vector2.Lerp(receiver.Position, spot, 0.6f * cut.Flight / flight), cut.Flight);
            (receiver, spot, flight, offside) = (cut.Player, cut.Spot, cut.Flight, false);
            passer.Merit -= 0.08f;
            receiver.Merit += 0.15f;
            receiver.Use(Conf.AttrType.Intercept);
        }
        else
        {
            passer.Merit += 0.04f;
            passer.Use(Conf.AttrType.Pass);
        }

        // Release empties carrier and moves ball to the landing spot, so during the flight the
        // other side closes in on that spot and the passer is free to be steered.
        Release(passer, spot, flight, height);
        if (receiver.Position.DistanceTo(spot) > 4.5f && Chance(0.4f))
            SwerveTo(receiver, spot, Either(0.7f), flight);
        else
            RunTo(receiver, spot, flight);
        Advance(flight);
        if (offside)
            Offside(receiver);
        else
            Collect(receiver);
    }

    /// <summary>Whether the assistant sees the receiver beyond the last defender as the ball is played.</summary>
    bool IsFlaggedOffside(Footballer receiver, Footballer passer)
    {
        const float Margin = 0.3f;
        var beyond = receiver.Ahead.Y - Shape.OffsideLine(passer.Side, passer.Position);
        // The further beyond, the surer the flag: 0.75 m gives 0.5. Just over the margin it is
        // still 0.4, and from about 1.4 m on it stays at 0.95.
        return beyond > Margin && Chance(Math.Clamp(beyond / 1.5f, 0.4f, 0.95f));
    }

    /// <summary>The flag goes up as the ball reaches a man who was offside: a free kick where he stands.</summary>
    void Offside(Footballer receiver)
    {
        const int Whistle = 600;
        offsides++;
        Collect(receiver);
        foreach (var player in sides.SelectMany(side => side.OnPitch))
            Stand(player, Whistle);
        // With no carrier and a dead ball set, nobody presses during the whistle and whoever moves
        // does so at a walk.
        carrier = null;
        deadBall = new(FrameType.FreeKick, receiver.Side.Opponent, Pitch.Inside(receiver.Position));
        Advance(Whistle);
    }

    void Release(Footballer passer, Vector2 spot, int flight, float fromHeight, float toHeight = Pitch.BallRadius)
    {
        // The ball lands at now + flight, so the caller has to let exactly that time pass before
        // anybody takes it.
        Act(passer, Actions.Pass(Actions.Flying(passer.Position, spot, now + flight, fromHeight, toHeight)));
        (carrier, provider, ball) = (null, passer, spot);
    }

    (Footballer Receiver, Vector2 Spot) ChoosePass(Footballer passer, float longest)
    {
        // Scores every team-mate who is neither too near, too far nor too far forward, each at a
        // spot ahead of him that he can run to, and keeps the best.
        var side = passer.Side;
        // A runner may have strayed beyond the line: the pass is tried, and the flag may go up.
        var offside = Shape.OffsideLine(side, passer.Position) + 3.5f;
        // Returned when nobody passes the checks below, and not itself held to their limits of
        // distance and offside.
        var fallback = side.Nearest(passer.Position, passer);
        var (best, bestWorth) = ((fallback, Pitch.Inside(fallback.Position)), float.MinValue);
        foreach (var mate in side.OnPitch)
        {
            var distance = passer.Position.DistanceTo(mate.Position);
            if (mate == passer || mate.IsKeeper || distance < 4 || distance > longest || mate.Ahead.Y > offside)
                continue;
            // The ball is played in front of him: a little along his present run, plus 1 m forward
            // for a defender and 1 to 5 m for the others.
            var lead = mate.Velocity * 0.4f + side.Orient(new(0, mate.Line == Line.Defence ? 1 : Between(1, 5)));
            var spot = Pitch.Inside(
                mate.Position.Towards(mate.Position + lead, Reach(mate, FlightTime(distance)) * 0.7f),
                1.5f
            );
            // The random part of up to 5 keeps the choice from being the same each time, and 1.5
            // off for the man who just gave the ball makes straight returns rarer.
            var worth = PassWorth(passer, spot) + Between(0, 5) - (mate == provider ? 1.5f : 0);
            if (worth > bestWorth)
                (best, bestWorth) = ((mate, spot), worth);
        }
        return best;
    }

    /// <summary>
    /// Adds up what speaks for a spot. A 13 m pass in the default style that gains 10 m, finds 6 m
    /// of room and starts at Ambition 0 far from goal gets 3 + 3 + 2 = 8, if no gift shifts the
    /// liked length; a lane in focus adds 2.
    /// </summary>
    static float PassWorth(Footballer passer, Vector2 spot)
    {
        var (side, from) = (passer.Side, passer.Position);
        var (ahead, length) = (side.Orient(spot), from.DistanceTo(spot));
        float liked = side.Tactics.PassingStyle switch
        {
            PassingStyle.Short => 9,
            PassingStyle.Long => 20,
            _ => 13,
        };
        var gifts = passer.Gifts;
        liked *=
            gifts.Raise(Effect.LikesLongPass)
            * gifts.Lower(Effect.LikesShortPass)
            * gifts.Lower(Effect.LikesBallControlPass)
            * (passer.IsKeeper ? gifts.Raise(Effect.LikesBigFootPass) : 1);
        var lane =
            ahead.X < -8 ? Focus.LeftFlank
            : ahead.X > 8 ? Focus.RightFlank
            : Focus.Middle;
        var room = MathF.Min(6, spot.DistanceTo(side.Opponent.Nearest(spot).Position));
        var midway = (from + spot) / 2;
        // A ground pass is judged by the nearest opponent to its midpoint, up to 3. A lofted one
        // goes over him and gets a flat 2.
        var clearance = length < LongPass ? MathF.Min(3, midway.DistanceTo(side.Opponent.Nearest(midway).Position)) : 2;
        var danger = MathF.Max(0, 20 - ahead.DistanceTo(Pitch.GoalAhead));
        return (ahead.Y - passer.Ahead.Y) * (0.3f + 0.04f * side.Ambition)
            + room * 0.5f
            + clearance
            + danger * 0.2f
            - MathF.Abs(length - liked) * 0.33f
            + (side.Tactics.FocusPassing.Contains(lane) ? 2 : 0);
    }

    (Footballer Player, Vector2 Spot, int Flight)? Interception(Footballer passer, Vector2 spot, int flight)
    {
        // Tries a single opponent, the one nearest to the middle of the stretch where the ball can
        // be cut out, and returns null when the pass gets through. For a ground pass that middle
        // is 0.775 of the way, for a lofted one 0.925.
        var from = passer.Position;
        var lofted = from.DistanceTo(spot) >= LongPass;
        var earliest = lofted ? 0.85f : 0.55f;
        var opponent = passer.Side.Opponent.Nearest(Vector2.Lerp(from, spot, (1 + earliest) / 2));
        var share = Math.Clamp(opponent.Position.ShareAlong(from, spot), earliest, 0.93f);
        var (point, time) = (Vector2.Lerp(from, spot, share), (int)(flight * share));
        // The share of his possible run that he needs to meet the ball; from 1 on he comes too
        // late, whatever the chance below. A ground pass with stretch 0.5 and even skills is cut
        // out with 0.22 * 0.85 = 0.187 before gifts.
        var stretch = opponent.Position.DistanceTo(point) / Reach(opponent, time);
        var edge = passer.Edge(Conf.AttrType.Pass, opponent, Conf.AttrType.Intercept);
        var through = passer.Side.Orient(spot).Y > Pitch.HalfLength - 20;
        var gifts = passer.Gifts;
        var chance =
            (lofted ? 0.3f : 0.22f) * (1.2f - stretch * 0.7f) * (1 - 1.6f * edge)
            - gifts.Points(Effect.PassChanceChange)
            - (through ? gifts.Points(Effect.PenaltyPassChanceChange) : 0);
        return stretch < 1 && Chance(chance) ? (opponent, point, time) : null;
    }

    void Cross(Footballer crosser)
    {
        // The runners arrive this long before the ball, which leaves time to show the jump. The
        // two Advance calls together make up the whole flight.
        const int Leap = 100;
        var (side, foes) = (crosser.Side, crosser.Side.Opponent);
        var aim = side.Orient(new(Between(-5, 5), Between(28.5f, 33)));
        var flight = FlightTime(crosser.Position.DistanceTo(aim)) + 250;
        var attacker = side.Nearest(aim, crosser);
        var spot = attacker.Position.Towards(aim, Reach(attacker, flight - Leap));
        // If the nearest man cannot get into the box in time, or the ball would travel less than
        // 14 m, an ordinary pass is played instead.
        if (!Pitch.InBoxAhead(side.Orient(spot)) || crosser.Position.DistanceTo(spot) < LongPass + 1)
        {
            Pass(crosser);
            return;
        }

        var defender = side.Orient(spot).Y > 32 && Chance(0.3f) ? foes.Keeper : foes.Nearest(spot);
        var delivery = crosser.Edge(Conf.AttrType.Center, defender, Conf.AttrType.Marking);
        var leap = attacker.Edge(Conf.AttrType.Jump, defender, Conf.AttrType.Jump);
        var fromByline = side.Orient(crosser.Position).Y > Pitch.HalfLength - 6;
        var clearing =
            0.5f
            - 0.4f * (delivery + leap)
            - crosser.Gifts.Points(Effect.CrossChanceChange)
            - (fromByline ? crosser.Gifts.Points(Effect.CrossFromEndlineChanceChange) : 0);
        // The defender needs both the time to get there and the luck. With edges of 0.1 in
        // delivery and in the air for the attack, the chance is 0.5 - 0.08 = 0.42 before gifts.
        var cleared = TimeToRun(defender, spot) < flight - Leap && Chance(clearing);
        var (winner, loser) = cleared ? (defender, attacker) : (attacker, defender);
        crosser.Use(Conf.AttrType.Center);
        winner.Use(Conf.AttrType.Jump);

        // A man with the trick meets a lower ball with an overhead kick, which the client shows as one.
        var overhead = !cleared && attacker.Gifts.Has(Effect.BicycleKick) && Chance(0.5f);
        Release(crosser, spot, flight, Pitch.BallRadius, overhead ? OverheadHeight : HeadHeight);
        RunTo(winner, spot, flight - Leap);
        // The beaten man runs for a point 1.1 m short of the spot, so that the two do not end up
        // on top of each other; a beaten keeper is left to the steering.
        if (!loser.IsKeeper)
            RunTo(
                loser,
                loser.Position.Towards(spot.Towards(loser.Position, 1.1f), Reach(loser, flight - Leap)),
                flight - Leap
            );
        Advance(flight - Leap);
        if (winner.IsKeeper)
        {
            Stand(winner);
            Advance(Leap);
            Collect(winner);
            Distribute(winner);
            return;
        }

        // Drawn once and used for both the jump and the kind of shot, so that the two agree.
        var running = winner.Gifts.Has(Effect.DivingHeader) || Chance(0.3f);
        if (!overhead)
            Act(winner, cleared ? Actions.Plain(ActionType.DefendCross) : Actions.MeetCross(running));
        Advance(Leap);
        // GiveBall and not Collect, because the ball is played on at once without a first touch.
        GiveBall(winner);
        winner.Merit += 0.1f;
        if (cleared)
            Pass(winner, longest: 22, height: HeadHeight);
        else if (overhead)
            Shoot(winner, ShotKind.Overhead);
        else
            Shoot(winner, running ? ShotKind.DivingHeader : ShotKind.Header);
    }
}
