/*
 * Runs a match from kickoff to the final whistle or shoot-out and returns it as a PlayedMatch.
 * Play checks for a forfeit, PlayPeriods chains the periods, and PlayPeriod alternates between
 * restarts and touches until the referee ends it. Restarts and touches communicate through
 * deadBall, carrier, attack and ball, while now is the one clock they share. The frame writer is
 * optional, and without it the match is still played and reported.
 */
using System.Numerics;

namespace Vantor.LocalServer.Match;

/// <summary>
/// One match being played, touch by touch. Each touch lets the clock run for as long as it takes, and everybody
/// whom it does not involve steers to his place in the team's shape meanwhile. Times are milliseconds.
/// </summary>
sealed partial class Simulation
{
    public const int BreakLength = 30_000;

    const uint ForfeitGoals = 3;
    const int ShootOutKicks = 5;

    readonly MatchPlan plan;
    readonly Conf.RefereesDefine referee;
    readonly FrameWriter? writer;
    /// <summary>
    /// Seeded from the plan. Adding, dropping or reordering a draw shifts every later one, and so
    /// changes how a given seed plays out.
    /// </summary>
    readonly Random random;
    readonly Side red;
    readonly Side blue;
    readonly Side[] sides;
    readonly Scoresheet sheet = new();
    readonly List<GoalScene> goals = [];

    int now;
    int batch = -1;
    /// <summary>
    /// The earliest moment at which the period may end, on the same clock as now.
    /// </summary>
    int whistle;

    /// <summary>Where the ball is or, while it travels, where it will arrive.</summary>
    Vector2 ball;

    /// <summary>The side that has the ball, or last had it.</summary>
    Side attack;
    /// <summary>
    /// Null while a shot is on its way. Whenever deadBall is null at the top of PlayPeriod's loop,
    /// this must be set.
    /// </summary>
    Footballer? carrier;
    /// <summary>
    /// Whoever would be credited with the assist if the next shot went in.
    /// </summary>
    Footballer? provider;

    /// <summary>How play goes on once the ball is dead; null while it is in play.</summary>
    Restart? deadBall;

    public Simulation(
        MatchPlan plan,
        IReadOnlyDictionary<string, Slot[]> formations,
        MatchRules rules,
        FrameWriter? frames
    )
    {
        (this.plan, writer, random, referee) = (plan, frames, new Random(plan.Seed), rules.Referee(plan.Referee));
        var climate = rules.Weather(plan.Weather);
        (red, blue) = (
            new(plan.Red, true, formations, rules, climate),
            new(plan.Blue, false, formations, rules, climate)
        );
        (red.Opponent, blue.Opponent) = (blue, red);
        sides = [red, blue];
        // Only support that counts from the start is applied here; a later batch number is left
        // out.
        foreach (var supporter in plan.Supporters.Where(supporter => supporter.Batch <= 0))
            (supporter.Red ? red : blue).Cheer(supporter.Buff);
        attack = red;
    }

    Period Period => sheet.Period;

    /// <summary>Extra time has no stoppage time, so nothing may start that would outlast it.</summary>
    bool MustEndWithin(int time) => Period.IsExtraTime && whistle - now < time;

    /// <summary>
    /// The wire forms of both sides are taken before anything is played. The locals hide the fields
    /// of the same name, hence this.red for the report.
    /// </summary>
    public PlayedMatch Play()
    {
        var (red, blue) = (this.red.ToWire(), this.blue.ToWire());
        // On equal numbers MinBy returns the first, so if both sides are equally short, red
        // forfeits.
        var shortSide = sides.MinBy(side => side.OnPitch.Count)!;
        var forfeited = shortSide.OnPitch.Count < Side.FewestPlayers;
        if (forfeited)
            shortSide.Opponent.Goals = ForfeitGoals;
        else
            PlayPeriods();

        var report = sheet.Report(this.red, red, blue);
        report.Understaffed = forfeited;
        return new(red, blue, writer?.Batches ?? [], goals, report) { Offsides = offsides };
    }

    /// <summary>
    /// A lead carried into the match counts for red: 1 goal and a carried lead of 1 are level with
    /// blue's 2.
    /// </summary>
    bool IsTieLevel => red.Score + plan.CarriedLead == blue.Score;

    void PlayPeriods()
    {
        SetPaces();
        PlayPeriod(0, red);
        writer?.Begin(FrameType.HaltTime, now).RemainingTime = BreakLength;
        PlayPeriod(Period.Half, blue);
        if (plan.Knockout && IsTieLevel)
        {
            writer?.Begin(FrameType.ExtraTime, now);
            PlayPeriod(2 * Period.Half, red);
            writer?.Begin(FrameType.ExtraTimeSecondHalf, now);
            PlayPeriod(2 * Period.Half + Period.ExtraHalf, blue);
            if (IsTieLevel)
                ShootOut();
        }
        writer?.Begin(FrameType.End, now);
    }

    void PlayPeriod(int shownStart, Side first)
    {
        sheet.Period = new(now, shownStart);
        // Normal halves get 2 to 7 seconds of stoppage on this clock.
        whistle = Period.End + (Period.IsExtraTime ? 0 : random.Next(2_000, 7_000));
        deadBall = new(FrameType.Kickoff, first, Vector2.Zero);
        while (!IsPeriodOver())
        {
            if (deadBall is { } restart)
                Take(restart);
            else
                Touch(carrier!);
        }
    }

    /// <summary>The referee lets a set piece be taken and a promising attack run on, for a while.</summary>
    bool IsPeriodOver()
    {
        const int LongestGrace = 4_000;
        if (now < whistle)
            return false;
        // A kickoff due after the whistle is not taken, but other restarts are, even in extra
        // time.
        if (deadBall != null)
            return deadBall.Type == FrameType.Kickoff;
        // In normal time an attack at least 15 m into the opponents' half may go on, for up to 4
        // seconds past the whistle.
        return Period.IsExtraTime || attack.Orient(ball).Y < 15 || now > whistle + LongestGrace;
    }

    void ShootOut()
    {
        const int KickInterval = 100;
        List<Footballer>[] takers = [red.PenaltyOrder(), blue.PenaltyOrder()];
        for (var (kick, decided) = (0, false); !decided; kick++)
        {
            // Even kicks are red's and odd ones blue's; a list that runs out starts again from its
            // first taker.
            var kicker = takers[kick % 2][kick / 2 % takers[kick % 2].Count];
            var result = DrawResult(PenaltyChance(kicker), kicker, kicker.Side.Opponent.Keeper);
            if (result == ShotResult.Goal)
                kicker.Side.ShootOutGoals++;
            sheet.Note(SummaryType.PenaltyShootout, now, kicker).PenaltyShootoutGoal = result == ShotResult.Goal;

            // Five rounds are planned, then one more at a time. At 3–0 after three kicks each,
            // blue has 2 left and cannot catch up, so it ends. In round six red's goal decides
            // nothing while blue still has a kick.
            var rounds = Math.Max(ShootOutKicks, kick / 2 + 1);
            var (redLeft, blueLeft) = (rounds - (kick / 2 + 1), rounds - (kick + 1) / 2);
            decided =
                red.ShootOutGoals > blue.ShootOutGoals + blueLeft || blue.ShootOutGoals > red.ShootOutGoals + redLeft;

            if (writer?.Begin(FrameType.PenaltyShootout, now) is { } frame)
            {
                frame.PenaltyRound = (uint)kick + 1;
                frame.PenaltyRedIds.Add(takers[0].Select(player => player.Id));
                frame.PenaltyBlueIds.Add(takers[1].Select(player => player.Id));
            }
            kicker.Position = -Pitch.PenaltySpotAhead;
            Act(
                kicker,
                Actions.Shoot(
                    new()
                    {
                        Result = (int)result,
                        PenaltyShootout = true,
                        PenaltyShootoutEnd = decided,
                    }
                )
            );
            // The clock is moved directly and not through Advance.
            now += KickInterval;
        }
    }

    /// <summary>
    /// Draws lie in [0, 1), so 0 or less never happens and 1 or more always does.
    /// </summary>
    bool Chance(float probability) => random.NextSingle() < probability;

    float Between(float low, float high) => low + (high - low) * random.NextSingle();

    float Either(float value) => Chance(0.5f) ? value : -value;

    /// <summary>
    /// Spreads over a square, so a corner lies about 1.4 times reach away.
    /// </summary>
    Vector2 Scatter(float reach) => new(Between(-reach, reach), Between(-reach, reach));
}
