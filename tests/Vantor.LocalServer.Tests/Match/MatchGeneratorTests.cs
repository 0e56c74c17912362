/*
 * Checks the match generator by playing plans made from stock sides and inspecting the frames,
 * batches and reports that come back. One test draws random plans and holds them to the frame
 * contract, others fix the seed and vary a single thing such as a line-up change, a carried lead
 * or a side's strength, and the last reads a recorded match from the game data. Plan and LineUp
 * build the inputs, and a repeated seed has to repeat the match for the comparisons to mean
 * anything.
 */
using CsCheck;
using Setup = Proto.Squad.Types.Setup;

namespace Vantor.LocalServer.Tests;

public class MatchGeneratorTests
{
    static readonly MatchGenerator Generator = MatchGenerator.BuiltIn;

    static readonly Gen<Proto.Tactics> AnyTactics = Gen.Select(
        Gen.Enum<Proto.Tactics.Types.Mentality>(),
        Gen.Enum<Proto.Tactics.Types.FocusPassing>(),
        Gen.Enum<Proto.Tactics.Types.PassingStyle>(),
        Gen.Enum<Proto.Tactics.Types.TacklingStyle>(),
        (mentality, focus, passing, tackling) =>
            new Proto.Tactics
            {
                Mentality = mentality,
                FocusPassing = { focus },
                PassingStyle = passing,
                TacklingStyle = tackling,
            }
    );

    /// <summary>
    /// The line-up type is the enum name in lower case, such as a442.
    /// </summary>
    static readonly Gen<string> AnyFormation = Gen.Enum<Conf.Formation>()
        .Select(name => name.ToString().ToLowerInvariant());

    /// <summary>
    /// Up to four shirt numbers are removed from the squad while the setup still names them, so the
    /// generator also meets line-ups with missing men. Repeated numbers remove fewer.
    /// </summary>
    static readonly Gen<MatchSide> AnySide = Gen.Select(
        Gen.Int[20, 200],
        Gen.Int,
        AnyFormation,
        AnyTactics,
        Gen.Int[1, 16].Array[0, 4],
        Gen.UInt[0, 100],
        (strength, seed, formation, tactics, absent, condition) =>
        {
            var side = StockSides.Make("Side", strength, seed, formation);
            side.Team.Setup.Tactics = tactics;
            side.Squad.RemoveAll(player => absent.Contains((int)player.Number));
            side.Squad.ForEach(player => player.Condition = condition);
            return side;
        }
    );

    /// <summary>
    /// The first index is always on the pitch and the second may be anywhere, so a swap can bring
    /// on a substitute, reorder the eleven or do nothing. Changes may therefore be valid or not.
    /// </summary>
    static readonly Gen<SetupChange> AnyChange = Gen.Select(
        Gen.Int[0, 12],
        Gen.Bool,
        AnyFormation,
        Gen.Select(Gen.Int[0, 10], Gen.Int[0, 15]).Array[0, 4],
        (batch, red, formation, swaps) => new SetupChange(batch, red, LineUp(formation, swaps))
    );

    /// <summary>
    /// Play and Report are separate calls on the same plan, and their reports must be equal. Each
    /// of the 100 samples is also checked frame by frame.
    /// </summary>
    [Fact]
    public void EveryMatchKeepsTheContractAndAgreesWithItsQuickReport() =>
        Gen.Select(
                AnySide,
                AnySide,
                Gen.Int,
                Gen.Bool,
                AnyChange.List[0, 3],
                (red, blue, seed, knockout, changes) =>
                    new MatchPlan(red, blue, seed) { Knockout = knockout, Changes = changes }
            )
            .Sample(
                plan =>
                {
                    var match = Generator.Play(plan);
                    FrameContract.Check(match);
                    Assert.Equal(match.Report, Generator.Report(plan));
                },
                iter: 100
            );

    [Fact]
    public void ASecondLegGoesToExtraTimeOnlyWhenBothLegsTogetherAreLevel()
    {
        // Finds the first seed whose match has a winner. The query is lazy and stops there. Goals
        // are unsigned, so they are cast before subtracting to let the lead be negative.
        var (seed, lead) = Enumerable
            .Range(0, 50)
            .Select(seed => (seed, Generator.Play(Plan(seed)).Report))
            .Select(played => (played.seed, lead: (int)played.Report.Red.GoalsFor - (int)played.Report.Blue.GoalsFor))
            .First(played => played.lead != 0);

        // With a lead of 1, carrying -1 makes the two legs level and must bring extra time, while
        // 0 and 1 leave red ahead by 1 and 2 and must not.
        foreach (var (carried, extraTime) in ((int, bool)[])[(-lead, true), (0, false), (lead, false)])
        {
            var plan = Plan(seed) with { Knockout = true, CarriedLead = carried };
            var match = Generator.Play(plan);
            FrameContract.Check(match);
            var frames = match.Batches.SelectMany(batch => batch).ToList();
            Assert.Equal(extraTime, frames.Exists(frame => frame.Type == FrameType.ExtraTime));
            var (red, blue) = (match.Report.Red, match.Report.Blue);
            // Goals in extra time are held apart from GoalsFor, so both are added before the
            // carried lead. Penalties are due only if this total is level too.
            bool levelAfterExtraTime = red.GoalsFor + red.EtGoalsFor + carried == blue.GoalsFor + blue.EtGoalsFor;
            Assert.Equal(
                extraTime && levelAfterExtraTime,
                frames.Exists(frame => frame.Type == FrameType.PenaltyShootout)
            );
        }
    }

    [Fact]
    public void AChangeAltersOnlyWhatFollowsIt()
    {
        var plan = Plan(seed: 5);
        var before = Generator.Play(plan);
        // Indexes 10 and 15 hold numbers 11 and 16, so 16 comes on for 11. The change is added to
        // the same plan only after the first match has been played.
        plan.Changes.Add(new(2, Red: true, LineUp("a433", (10, 15))));
        var after = Generator.Play(plan);

        // Batches 0 and 1 come before the change and must stay identical. Its effect shows in the
        // first frame of batch 2.
        Assert.Equal(before.Batches.Take(2), after.Batches.Take(2));
        var restart = after.Batches[2][0];
        Assert.Equal((true, 2), (restart.RedSetup, restart.RedRemainingSubstitutions));
        Assert.Equal(16u, Assert.Single(restart.SubstitutionBoards).InPlayer.Number);
        Assert.Contains(after.Report.Red.Lineup, player => player.Number == 16);
    }

    [Fact]
    public void ALineUpAgainstTheRulesIsCancelled()
    {
        // The first line-up only trades places within the eleven, numbers 1 and 6. The second
        // brings on four men, one more than allowed, as a single substitution leaves 2.
        Setup[] lineUps = [LineUp("a442", (0, 5)), LineUp("a442", (1, 12), (2, 13), (3, 14), (4, 15))];
        foreach (var lineUp in lineUps)
        {
            var restart = Generator.Play(Plan(seed: 5) with { Changes = [new(1, Red: false, lineUp)] }).Batches[1][0];
            Assert.True(restart.CancelBlueSetup);
            Assert.Empty(restart.SubstitutionBoards);
        }
    }

    [Fact]
    public void ASideOfSixForfeits()
    {
        var plan = Plan(seed: 1);
        // Only numbers 1 to 6 stay. The match is awarded 3-0 to the other side and has no batches
        // at all.
        plan.Red.Squad.RemoveAll(player => player.Number > 6);
        var match = Generator.Play(plan);
        Assert.Equal(
            (true, 0u, 3u),
            (match.Report.Understaffed, match.Report.Red.GoalsFor, match.Report.Blue.GoalsFor)
        );
        Assert.Empty(match.Batches);
    }

    [Theory]
    [InlineData(65, 100u)]
    [InlineData(50, 20u)]
    public void StrongerOrFresherSidesWinMore(int redStrength, uint blueCondition)
    {
        var plan = Plan(seed: 0, redStrength);
        plan.Blue.Squad.ForEach(player => player.Condition = blueCondition);
        var margins = Enumerable.Range(0, 150).Select(seed => Generator.Report(plan with { Seed = seed }).Red).ToList();
        // Draws count for neither side, and the comparison is strict: 80 wins to 39 defeats
        // passes, 78 to 39 does not.
        Assert.True(
            margins.Count(red => red.GoalsFor > red.GoalsAgainst)
                > 2 * margins.Count(red => red.GoalsFor < red.GoalsAgainst)
        );
    }

    [Fact]
    public void TheTutorialMatchIsWonByRed()
    {
        var text = File.ReadAllText(Path.Combine(Protocol.GameDataFiles.ContentFolder, "battle.log"));
        var file = Proto.BattleReport.Parser.ParseJson(text);
        var scorers = file
            .States.SelectMany(frame => frame.PlayerStates)
            .Where(entry => entry.Action.Shoot?.Result == 1);
        // The scorers stand in frame order, so this fixes the course of the match as well as the
        // 3-1 result: red, blue, red, red.
        Assert.Equal(
            [true, false, true, true],
            scorers.Select(entry => file.Info.Red.Players.Any(player => player.Id == entry.Id))
        );
        Assert.Equal(FrameType.End, file.States[^1].Type);
    }

    /// <summary>
    /// Builds new sides on each call, so a test may alter the squads without affecting another
    /// plan.
    /// </summary>
    static MatchPlan Plan(int seed, int redStrength = 50) =>
        new(StockSides.Make("Red", redStrength, 1), StockSides.Make("Blue", 50, 2), seed);

    /// <summary>A stock side's line-up after swapping the men at pairs of indexes; from 11 on they sit on the bench.</summary>
    internal static Setup LineUp(string formation, params (int, int)[] swaps)
    {
        var numbers = Enumerable.Range(1, 16).Select(number => (uint)number).ToArray();
        // Swaps are applied in turn, so a later pair acts on the result of earlier ones. Swapping
        // keeps each number from 1 to 16 present once, and an index outside 0 to 15 throws.
        foreach (var (first, second) in swaps)
            (numbers[first], numbers[second]) = (numbers[second], numbers[first]);
        return new()
        {
            Formation = new() { Type = formation, Players = { numbers[..11] } },
            BenchPlayers = { numbers[11..] },
        };
    }
}
