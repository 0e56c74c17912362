/*
 * Plays out challenges for the ball and what follows from them. Duel brings holder and tackler
 * together and then rolls for a foul, a jostle, a won tackle or a holder who gets past; Jostle and
 * Dispossess carry on from there, and Foul books, sends off and may pass the victim to Injure.
 * Each path ends either with somebody as carrier or with carrier empty and deadBall set for the
 * restart. Animations outlast the time that passes here on purpose, which keeps the loser out of
 * play for a moment.
 */
using System.Numerics;
using Effect = Conf.EffectType;
using Trait = Conf.EnSpecific;

namespace Vantor.LocalServer.Match;

// Tackles, and the fouls, cards and injuries that come of them.
partial class Simulation
{
    const int Approach = 450;
    const int Stagger = 900;
    /// <summary>
    /// The numbers also enter the arithmetic in Foul, where the loss of merit grows with the
    /// square: 0.1 without a card, 0.4 for yellow and 1.3 for red.
    /// </summary>
    const int YellowCard = 1;
    const int RedCard = 2;

    /// <summary>
    /// The holder pushes 1.2 m towards goal while the tackler comes to within 0.9 m of the ball.
    /// </summary>
    void Duel(Footballer holder, Footballer tackler)
    {
        var heading = holder.Position.DirectionTo(holder.Side.Orient(Pitch.GoalAhead));
        ball = Pitch.Inside(holder.Position + heading * 1.2f, 1.5f);
        RunTo(holder, ball, Approach);
        RunTo(tackler, Pitch.Inside(ball + ball.DirectionTo(tackler.Position) * 0.9f, 0.5f), Approach);
        // The dice are rolled after this, so whether a foul is in the box depends on where the two
        // have met.
        Advance(Approach);

        var aggression = tackler.Side.Aggression;
        // A man already booked fouls only 35 percent as often.
        var caution = tackler.YellowCards > 0 ? 0.35f : 1;
        var sliding = Chance(0.4f + 0.12f * aggression + SlidingHabit(tackler));
        var edge = holder.Edge(Conf.AttrType.Dribble, tackler, Conf.AttrType.Marking);
        // Evenly matched men win and lose alike. With Aggression 1 and an edge of 0.1 for the
        // holder it is 0.5 + 0.06 - 0.08 = 0.48 before gifts.
        var winning =
            0.5f
            + 0.06f * aggression
            - 0.8f * edge
            + tackler.Gifts.Points(Effect.TackleChanceChange)
            - holder.Gifts.Points(Effect.RainbowFlick)
            - holder.Gifts.Points(Effect.FlipFlap);
        if (Chance(FoulChance(holder, tackler) * caution))
            Foul(holder, tackler, sliding);
        else if (!sliding && Chance(0.25f))
            Jostle(holder, tackler);
        else if (Chance(winning))
        {
            tackler.Use(Conf.AttrType.Marking);
            // A tackle that was already won may still become a foul. With a FoulChance of 20 a
            // diver gets it in 0.4 * 0.2 = 8 percent of them.
            if (holder.Gifts.Has(Trait.Diving) && Chance(DivingHabit) && Chance(referee.FoulChance / 100f))
                Foul(holder, tackler, sliding);
            else
                Dispossess(holder, tackler, sliding);
        }
        else
        {
            const int Burst = 700;
            // He slips past on either side. The tackler stays busy for 900 ms and the burst takes
            // 700, so he cannot give chase before it is over.
            ball = Pitch.Inside(holder.Position + heading.Turned(Either(0.35f)) * Reach(holder, Burst) * 0.95f, 1.5f);
            RunTo(holder, ball, Burst);
            Act(tackler, Actions.Tackle(new() { SlidingTackle = sliding }), Stagger);
            holder.Merit += 0.12f;
            holder.Use(Conf.AttrType.Dribble);
            Advance(Burst);
        }
    }

    void Jostle(Footballer holder, Footballer challenger)
    {
        const int Struggle = 550;
        Act(holder, Actions.Jostle(challenger), Struggle);
        Act(challenger, Actions.Jostle(holder), Struggle);
        Advance(Struggle);

        // Strength shifts an even chance: an edge of 0.1 makes it 0.58.
        var kept = Chance(0.5f + 0.8f * holder.Edge(Conf.AttrType.Strong, challenger, Conf.AttrType.Strong));
        // Only a challenger who would have won the ball can be called for a foul here.
        if (!kept && Chance(referee.FoulChance / 1000f * referee.Foul))
        {
            Foul(holder, challenger, sliding: false);
            return;
        }
        var (winner, loser) = kept ? (holder, challenger) : (challenger, holder);
        winner.Use(Conf.AttrType.Strong);
        Act(winner, Actions.EndJostle(loser, winner));
        // First touch and dribble take 840 ms together, less than Stagger, so the loser stands
        // still until the winner is away.
        Act(loser, Actions.EndJostle(winner, winner), Stagger);
        winner.Merit += 0.1f;
        GiveBall(winner);
        Advance(FirstTouch);
        Dribble(winner, loser, 700);
    }

    void Dispossess(Footballer holder, Footballer tackler, bool sliding)
    {
        tackler.Merit += 0.2f;
        Stand(holder, Stagger);
        carrier = null;
        // A standing tackler keeps the ball at his feet and carries it off; a sliding one is on
        // the ground, so the ball runs loose or out of play.
        if (!sliding)
        {
            Act(tackler, Actions.Tackle(new() { Result = 1 }));
            Advance(FirstTouch);
            Collect(tackler);
            Dribble(tackler, holder, 600);
            return;
        }

        var (from, at) = (holder.Position, holder.Ahead);
        var flank = MathF.CopySign(1, at.X);
        // Near the goal line it goes out for a corner, at least 8 m from the middle and on the
        // side where the holder was. The tackler touched it last, so the holder's side restarts
        // here and at the throw-in.
        if (at.Y > 27)
            KnockOut(new(flank * MathF.Max(MathF.Abs(at.X), 8), Pitch.HalfLength + 2), CornerFor(holder.Side, at.X));
        else if (MathF.Abs(at.X) > 9)
        {
            // The restart is on the touchline itself, while the ball rolls on to 2 m beyond it.
            var line = new Vector2(flank * Pitch.HalfWidth, Math.Clamp(at.Y + Between(-2, 4), -34, 34));
            KnockOut(line + new Vector2(flank * 2, 0), new(FrameType.ThrowIn, holder.Side, holder.Side.Orient(line)));
        }
        else
        {
            // The ball runs 6 m on from the tackler through the holder, up to 0.8 radians to
            // either side.
            var spot = Pitch.Inside(from + tackler.Position.DirectionTo(from).Turned(Between(-0.8f, 0.8f)) * 6);
            var finder = tackler.Side.Nearest(spot, tackler);
            // ChaseLooseBall works out the same time again, since nobody moves in between, so the
            // ball and its finder arrive together. An Advance between the two calls would break
            // that.
            Slide(spot, LooseBallTime(finder, spot));
            ChaseLooseBall(finder, spot);
        }

        void KnockOut(Vector2 ahead, Restart restart)
        {
            var spot = holder.Side.Orient(ahead);
            var flight = FlightTime(from.DistanceTo(spot)) + 200;
            Slide(spot, flight);
            // Set before time passes, so that nobody presses for a ball that is going out.
            deadBall = restart;
            Advance(flight + 200);
        }

        void Slide(Vector2 spot, int flight) =>
            Act(
                tackler,
                Actions.Tackle(
                    new()
                    {
                        Result = 1,
                        SlidingTackle = true,
                        BallState = Actions.Flying(from, spot, now + flight),
                    }
                ),
                Stagger
            );
    }

    /// <summary>
    /// At least 600 ms, so that a ball right beside the finder still has time to roll.
    /// </summary>
    static int LooseBallTime(Footballer finder, Vector2 spot) => Math.Max(600, TimeToRun(finder, spot));

    void ChaseLooseBall(Footballer finder, Vector2 spot)
    {
        var time = LooseBallTime(finder, spot);
        ball = spot;
        RunTo(finder, spot, time);
        Advance(time);
        Collect(finder);
    }

    /// <summary>
    /// Books the tackler, stops play, sets up the restart and lets 750 ms pass, or half as long
    /// again as Protest.
    /// </summary>
    void Foul(Footballer victim, Footballer tackler, bool sliding)
    {
        const int Protest = 500;
        const int UntilRestart = 4 * Protest;
        // Remembered for later: FoulChance makes a vengeful man foul more once this is set.
        victim.Wronged = true;
        var card = DrawCard(tackler, sliding);
        // Has to be read before the count goes up, or every first booking would look like a
        // second. The card turns red only after the yellow is counted, so the sheet gets one red
        // entry.
        var secondYellow = card == YellowCard && tackler.YellowCards > 0;
        if (card == YellowCard)
            tackler.YellowCards++;
        if (secondYellow)
            card = RedCard;
        if (card != 0)
            sheet.Note(card == RedCard ? SummaryType.RedCard : SummaryType.YellowCard, now, tackler);
        tackler.Merit -= 0.1f + 0.3f * card * card;

        // The client stops everybody at the whistle; whoever ran on here would jump when its clock goes on.
        foreach (var player in sides.SelectMany(side => side.OnPitch).Except([victim, tackler]))
            Stand(player, Protest + Protest / 2);
        Stand(victim, UntilRestart);
        Act(
            tackler,
            Actions.Tackle(
                new()
                {
                    SlidingTackle = sliding,
                    Foul = true,
                    CardType = card,
                    SecondYellow = secondYellow,
                }
            ),
            UntilRestart
        );
        // Judged by the victim's position in his own direction of attack. The penalty moves to its
        // spot; a free kick stays where he fell.
        var restart = Pitch.InBoxAhead(victim.Ahead)
            ? new Restart(FrameType.PenaltyKick, victim.Side, victim.Side.Orient(Pitch.PenaltySpotAhead))
            : new Restart(FrameType.FreeKick, victim.Side, victim.Position);
        (carrier, deadBall) = (null, restart);
        Advance(Protest);
        if (card == RedCard)
        {
            // He is shown walking off half a second after the whistle, and nobody comes on for
            // him.
            Act(tackler, Actions.Plain(ActionType.SentOff));
            tackler.SentOff = true;
            tackler.Side.Replace(tackler, null);
        }
        Advance(Protest / 2);
        // A sliding foul on a man whose condition is below 60 gives 0.12 * 1.6 = 0.192, which
        // Frailty then adapts to him.
        var hurt = (sliding ? 0.12f : 0.06f) * (victim.Condition < 60 ? 1.6f : 1);
        if (Chance(Frailty(victim, hurt)))
            Injure(victim, restart);
    }

    /// <summary>The chance that a challenge is a foul, as the referee judges it.</summary>
    float FoulChance(Footballer holder, Footballer tackler)
    {
        // The factors multiply: at Aggression 0 with neutral factors it is 0.19, and a vengeful
        // tackler makes it 0.285.
        var inBox = Pitch.InBoxAhead(holder.Ahead);
        var vengeful = tackler.Wronged && tackler.Gifts.Has(Trait.Revenge) ? 1.5f : 1;
        return (0.19f + 0.07f * tackler.Side.Aggression)
            * referee.Foul
            * (inBox ? referee.Penalty : 1)
            * holder.Gifts.Raise(Effect.Taunt)
            * vengeful;
    }

    /// <summary>How much more or less often than others a man goes to ground in a tackle.</summary>
    static float SlidingHabit(Footballer tackler) =>
        tackler.Gifts.Has(Trait.Tackle) ? 0.2f
        : tackler.Gifts.Has(Trait.NoTackle) ? -0.2f
        : 0;

    /// <summary>A diver goes down in this share of the tackles that he loses.</summary>
    const float DivingHabit = 0.4f;

    /// <summary>The referee's share of bookings, 20 percent being ordinary, and his share of red cards, 2 ordinary.</summary>
    int DrawCard(Footballer tackler, bool sliding)
    {
        // Low numbers are the severe ones, and a slide or aggression squeezes the range downwards.
        // With ordinary referee values and Aggression 0, a slide brings a card in 0.4 * 1.4 = 56
        // percent of fouls and a standing tackle in 32.
        var severity = random.NextSingle() / (sliding ? 1.4f : 0.8f) / (1 + 0.25f * tackler.Side.Aggression);
        // A side at its minimum gets no card at all, not even a yellow, which could be a second
        // one.
        if (!CanSpare(tackler.Side))
            return 0;
        var gifts = tackler.Gifts;
        var talker = gifts.Has(Trait.Talk) ? 1.3f : 1;
        var red = 0.013f * referee.RedCardChance / 2 + gifts.Points(Effect.RedCardChanceChange);
        var yellow = 0.4f * referee.PenaltyCardChance / 20 * talker + gifts.Points(Effect.PenaltyCardChanceChange);
        return severity < red ? RedCard
            : severity < yellow ? YellowCard
            : 0;
    }

    /// <summary>The chance that he is hurt where others would be with the given chance.</summary>
    static float Frailty(Footballer player, float ordinary) =>
        player.Gifts.Has(Trait.NoWound)
            ? 0
            : ordinary * (player.Gifts.Has(Trait.Glass) ? 2 : 1) + player.Gifts.Points(Effect.InjuryChanceChange);

    /// <summary>
    /// Strictly more, so that the side still has the minimum after losing one.
    /// </summary>
    static bool CanSpare(Side side) => side.OnPitch.Count > Side.FewestPlayers;

    void Injure(Footballer victim, Restart restart)
    {
        // Somebody already hurt goes off for certain, others in 30 percent of cases, but only
        // where the side could go on without a substitute. The casualty travels with the restart
        // and is noted when he is replaced; a minor injury is noted at once.
        if (CanSpare(victim.Side) && (victim.Injury != 0 || Chance(0.3f)))
        {
            victim.Injury = Footballer.MajorInjury;
            deadBall = restart with { Casualty = victim };
            return;
        }
        victim.Injury = Footballer.MinorInjury;
        sheet.Note(SummaryType.MinorInjury, now, victim);
        Act(victim, Actions.Injured(victim));
    }
}
