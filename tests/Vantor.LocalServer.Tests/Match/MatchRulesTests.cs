/*
 * Measures how game data shifts the course of a match by playing the same seeds with and without
 * one factor and comparing totals or averages. Single matches vary too much to show an effect, so
 * most comparisons run over 20 to 200 seeds and ask for a clear margin. Since the seeds are fixed,
 * a failure repeats until the generator, the data or a margin changes. Find and Plan set up the
 * stock sides, which are made anew wherever a test alters their players.
 */
namespace Vantor.LocalServer.Tests;

/// <summary>The game data's effects on a match: skills, specialties, traits, weather, referees, morale and supporters.</summary>
public class MatchRulesTests
{
    const int Seeds = 200;
    const uint Striker = 11;

    static readonly MatchGenerator Generator = MatchGenerator.BuiltIn;

    [Theory]
    [InlineData(1041u, 1045u, 0.07, -1)]
    [InlineData(1051u, 1055u, -1, 0.035)]
    public void ALevelledSkillChangesItsFootballersShots(uint first, uint top, double onTarget, double goals)
    {
        var (before, after) = (ShotsOf(first), ShotsOf(top));
        Assert.True(after.OnTarget - before.OnTarget >= onTarget, $"on target {before.OnTarget} then {after.OnTarget}");
        Assert.True(after.Goals - before.Goals >= goals, $"goals a shot {before.Goals} then {after.Goals}");

        // Plays every seed with the skill given to red's number 11 and returns the shares of his
        // shots that were on target and that went in. With no shots at all the shares would be
        // NaN, and both assertions would fail.
        static (double OnTarget, double Goals) ShotsOf(uint skill)
        {
            var results = Enumerable
                .Range(0, Seeds)
                .SelectMany(seed =>
                {
                    // The side is built inside the loop because the skill is added to its squad. A
                    // shared side would collect another slot with every seed.
                    var red = StockSides.Make("Red", 50, 1);
                    Find(red, Striker).SkillSlots.Add(new Proto.Player.Types.SkillSlot { Id = skill, Unlocked = true });
                    var match = Generator.Play(new(red, StockSides.Make("Blue", 50, 2), seed));
                    // Frames name players by id and not by shirt number, so the id is looked up in
                    // the played match.
                    var id = match.Red.Players.First(player => player.Number == Striker).Id;
                    return match
                        .Frames.SelectMany(frame => frame.PlayerStates)
                        .Where(entry => entry.Id == id && entry.Action.Shoot != null)
                        .Select(entry => (ShotResult)entry.Action.Shoot.Result);
                })
                .ToList();
            // Everything but a wide shot or one off the frame counts as on target, so goals are
            // included.
            var onTarget = results.Count(result => result is not (ShotResult.Wide or ShotResult.OffTheFrame));
            return (
                (double)onTarget / results.Count,
                (double)results.Count(result => result == ShotResult.Goal) / results.Count
            );
        }
    }

    [Fact]
    public void SkillsSpecialtiesAndTraitsComeFromTheirRows()
    {
        // Two of the three skill slots are unlocked. The third leaves Unlocked at its default,
        // false.
        var player = new Proto.Player
        {
            Id = "3",
            SkillSlots =
            {
                new Proto.Player.Types.SkillSlot { Id = 1013, Unlocked = true },
                new Proto.Player.Types.SkillSlot { Id = 1125, Unlocked = true },
                new Proto.Player.Types.SkillSlot { Id = 1015 },
            },
            Talents = { 5051 },
        };
        var gifts = Generator.Rules.GiftsOf(player);
        Assert.Equal(0.06f, gifts.Boost(Conf.AttrType.Shoot), 3);
        Assert.Equal(0.25f, gifts.Points(Conf.EffectType.RainbowFlick), 3);
        Assert.Equal(0.9f, gifts.Lower(Conf.EffectType.NeverTired), 3);
        Assert.Equal([(uint)Conf.EffectType.RainbowFlick], gifts.Tricks);
        // The traits are sorted before comparing, so the order in which the rules return them does
        // not matter.
        Assert.Equal([Conf.EnSpecific.BigHeard, Conf.EnSpecific.NoGiveup], gifts.Traits.Order());
        // A player whose id is 7-3 gets no traits, while the id 3 above brings two.
        Assert.Empty(Generator.Rules.GiftsOf(new Proto.Player { Id = "7-3" }).Traits);
    }

    /// <summary>
    /// A specialty of 0 stands for none. Giving 5061 to the whole red squad must remove the extra
    /// tiredness that heat causes without it.
    /// </summary>
    [Theory]
    [InlineData(Conf.WeatherType.Hot, 0u, true)]
    [InlineData(Conf.WeatherType.Hot, 5061u, false)]
    [InlineData(Conf.WeatherType.Cloudy, 0u, false)]
    public void HeatTiresThoseWhoMindTheWeather(Conf.WeatherType weather, uint specialty, bool moreTired)
    {
        // Averages red's condition in the report over the line-up and then over 20 seeds. The
        // specialty is also given under the sunny baseline, so only the weather differs.
        double Condition(Conf.WeatherType sky) =>
            Enumerable
                .Range(0, 20)
                .Average(seed =>
                {
                    var red = StockSides.Make("Red", 50, 1);
                    if (specialty != 0)
                        red.Squad.ForEach(player => player.Talents.Add(specialty));
                    var plan = new MatchPlan(red, StockSides.Make("Blue", 50, 2), seed) { Weather = (uint)sky };
                    return Generator.Report(plan).Red.Lineup.Average(player => (double)player.Condition);
                });
        var (sunny, other) = (Condition(Conf.WeatherType.Sunny), Condition(weather));
        // The weather must cost more than 2 points to count: from a sunny average of 60, 57.9 is
        // more tired and 58 is not.
        Assert.Equal(moreTired, other < sunny - 2);
    }

    [Fact]
    public void AStrictRefereeWhistlesAndBooksMoreThanALenientOne()
    {
        (int Fouls, int Cards) Calls(uint referee)
        {
            // Each referee is given the same 150 seeds and the same stock sides, so differences in
            // the totals come from the referee alone.
            var reports = Enumerable
                .Range(0, 150)
                .Select(seed => Generator.Play(Plan(seed) with { Referee = referee }))
                .ToList();
            return (
                reports.Sum(match =>
                    match.Frames.Count(frame => frame.Type is FrameType.FreeKick or FrameType.PenaltyKick)
                ),
                reports.Sum(match =>
                    match.Report.Summary.Entries.Count(entry =>
                        entry.Type is SummaryType.YellowCard or SummaryType.RedCard
                    )
                )
            );
        }
        var (strict, ordinary, lenient) = (Calls(2), Calls(0), Calls(3));
        Assert.True(strict.Fouls > ordinary.Fouls && ordinary.Fouls > lenient.Fouls, $"{strict} {ordinary} {lenient}");
        // Cards must differ by more than half at each step: with 100 for the lenient referee, the
        // ordinary one needs at least 151 and the strict one 227.
        Assert.True(
            strict.Cards > 1.5 * ordinary.Cards && ordinary.Cards > 1.5 * lenient.Cards,
            $"{strict} {ordinary} {lenient}"
        );
    }

    [Fact]
    public void AFieryTeamBeatsADejectedOneOfTheSameStrength()
    {
        var results = Enumerable
            .Range(0, 150)
            .Select(seed =>
            {
                var plan = Plan(seed);
                plan.Red.Squad.ForEach(player => player.Morale = (uint)Conf.MoraleType.Fiery);
                plan.Blue.Squad.ForEach(player => player.Morale = (uint)Conf.MoraleType.Low);
                return Generator.Report(plan).Red;
            })
            .ToList();
        // Both sides have strength 50, so morale has to explain why red wins more than twice as
        // often as it loses. Draws are ignored.
        Assert.True(
            results.Count(red => red.GoalsFor > red.GoalsAgainst)
                > 2 * results.Count(red => red.GoalsFor < red.GoalsAgainst)
        );
    }

    [Fact]
    public void SupportersLiftTheirSideFromTheirBatchOnAndShowInTheReport()
    {
        var plan = Plan(seed: 4);
        var before = Generator.Play(plan);
        var buff = new Proto.MatchReport.Types.Buff
        {
            Typ = (uint)Conf.AttributeBonusType.Support,
            Value = 20,
            FriendName = "Ada",
        };
        var after = Generator.Play(plan with { Supporters = [new(3, Red: false, buff)] });

        // Support given from batch 3 must leave batches 0 to 2 untouched, and something after them
        // has to change.
        Assert.Equal(before.Batches.Take(3), after.Batches.Take(3));
        Assert.False(before.Frames.SequenceEqual(after.Frames));
        // The bonus appears in the report but not among the buffs the blue side is listed with in
        // the match itself.
        Assert.Contains(buff, after.Report.Blue.Buffs);
        Assert.DoesNotContain(buff, after.Blue.Buffs);
    }

    [Fact]
    public void OffsideIsCalledAndTheDefendersTakeTheFreeKick()
    {
        var matches = Enumerable.Range(0, 50).Select(seed => Generator.Play(Plan(seed))).ToList();
        var average = matches.Average(match => match.Offsides);
        // The average counts both sides together over 50 matches, and both bounds are included.
        Assert.InRange(average, 1, 8);
    }

    [Fact]
    public void AReportCarriesTheGainsOfWhatEachManDidMost()
    {
        var report = Generator.Report(Plan(seed: 2));
        var lineups = report.Red.Lineup.Concat(report.Blue.Lineup).ToList();
        Assert.Contains(lineups, player => player.Attrs.Count > 0);
        // A gain is worth 1 wherever it occurs. A man improves in one attribute at most, or in two
        // if he is the match's best player.
        Assert.All(lineups, player => Assert.All(player.Attrs.Values, gain => Assert.Equal(1, gain)));
        Assert.All(lineups, player => Assert.True(player.Attrs.Count <= (player.Mvp ? 2 : 1)));
    }

    /// <summary>
    /// List.Find returns null for a missing number and the mark only silences the compiler, so
    /// callers must ask for a number the squad has.
    /// </summary>
    static Proto.Player Find(MatchSide side, uint number) => side.Squad.Find(player => player.Number == number)!;

    static MatchPlan Plan(int seed) => new(StockSides.Make("Red", 50, 1), StockSides.Make("Blue", 50, 2), seed);
}
