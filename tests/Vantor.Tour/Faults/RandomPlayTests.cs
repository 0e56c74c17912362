/*
 * Lets a random player loose for 500 moves per seed. After every twentieth move Play usually sends
 * the player home, then starts a match or, in a rich club, skips time. Autopilot failures go into
 * faults through Attempt and the run continues, whereas being stuck ends it early. The test prints
 * the pages met and then requires faults to be empty.
 */
using Vantor.LocalServer.Challenges;
using Vantor.LocalServer.GameData;
using Vantor.LocalServer.Match;
using Vantor.LocalServer.Shop;
using Vantor.Tests;
using Xunit.Abstractions;

namespace Vantor.Tour;

/// <summary>Random taps, drags and texts log no error, and there is always a way back to the grounds.</summary>
[Trait(Trial.Kind, Trial.Faults)]
public class RandomPlayTests(ITestOutputHelper output)
{
    const int MovesPerClub = 500;
    /// <summary>
    /// 500 moves allow at most 25 outings, so a match is tried after the 1st, 13th and 25th.
    /// </summary>
    const int OutingsPerMatch = 12;
    /// <summary>
    /// Keep this a multiple of MovesPerOuting: the picture is considered only on moves that pass
    /// that check first.
    /// </summary>
    const int MovesPerPicture = 100;
    const int MovesPerOuting = 20;

    readonly Dictionary<string, string> faults = [];
    readonly SortedSet<string> pages = [];

    /// <summary>
    /// Consecutive seeds alternate between even and odd, so two of them cover both the rich and the
    /// plain club.
    /// </summary>
    public static TheoryData<int> Seeds => [.. Enumerable.Range(Trial.Seed, Trial.Size(2, 40))];

    [Theory, MemberData(nameof(Seeds))]
    public void Random_play_breaks_nothing_and_never_gets_stuck(int seed)
    {
        Play(seed);
        output.WriteLine($"{MovesPerClub} moves on {pages.Count} pages: {string.Join(' ', pages)}");
        Assert.True(faults.Count == 0, string.Join("\n\n", faults.Values));
    }

    // Few random roads lead into a match, and none of them far.
    static void JoinAMatch(Journey j, Random random)
    {
        if (j.Server.Run(Journey.Uid, Matches.IsPlaying))
            return;
        var type = random.Pick([Proto.MatchType.WarmUp, Proto.MatchType.Friendly]);
        j.EnterMatch(type, startsIn: random.Pick([10, -20, -120]));
        j.Wait(random.Pick([0, 15, 40]));
    }

    // Every other club is rich, advanced and soon some days old, so that both the refusals and what lies behind them are met.
    void Play(int seed)
    {
        // Setup, player and outings draw from this one sequence, so an added or moved draw changes
        // everything after it for the same seed.
        var random = new Random(seed);
        using var j = new Journey($"random-play-{seed}", random.Pick(["en", "pt", "zh"]))
        {
            FrameTime = 0.1f,
            ShowsTimedTips = true,
            JudgesToastsInEveryFrame = false,
        }.EnterClub();
        var player = new RandomPlayer(j, random);
        int outings = 0;
        bool isVeteran = seed % 2 == 0;
        if (isVeteran)
        {
            j.Arrange(call => Holdings.Grant(call, (ItemIds.Coins, 1_000_000), (ItemIds.Cash, 1_000_000_000)));
            j.Arrange(call => call.State<ChallengeState>().StoryStagesWon = random.Next(Tables.All.Instance.Count));
            j.RaiseBuildings(3);
            // The grants were made on the server's side; a new login starts the client from them.
            j.Quit().EnterClub();
        }
        for (int move = 1; move <= MovesPerClub; move++)
        {
            Attempt(player.Move);
            pages.UnionWith(Journey.All<PageBase>().Select(page => page.GetType().Name));
            if (Journey.All<NewInfoPopupTip>().Any(banner => banner.IsShowing))
                pages.Add(nameof(NewInfoPopupTip));
            if (Runtime.QuitRequested)
                j.Quit().EnterClub();
            if (move % MovesPerOuting > 0)
                continue;
            if (move % MovesPerPicture == 0)
                Attempt(() => Frame.Capture().Dispose());
            // During a match, three outings in four are passed over, so that play in the match
            // goes on.
            if (MatchController.Exists && random.Next(4) > 0)
                continue;
            bool isStuck = false;
            // If GoHome throws, isStuck stays false: the failure is reported and the run goes on.
            Attempt(() => isStuck = !player.GoHome());
            if (isStuck)
            {
                j.Keep("stuck", Frame.Capture());
                Report($"No way home from the screen in artifacts/shots/random-play-{seed}");
                return;
            }
            if (++outings % OutingsPerMatch == 1)
                Attempt(() => JoinAMatch(j, random));
            else if (isVeteran)
                Attempt(() => j.Skip(TimeSpan.FromMinutes(random.Pick([0, 1, 11, 60, 720, 3000]))));
        }

        void Attempt(Action action)
        {
            try
            {
                action();
            }
            catch (AutopilotException failure)
            {
                Report(failure.Message);
            }
        }

        // Faults with the same first three lines count as one, and the first keeps its moves.
        void Report(string fault) =>
            faults.TryAdd(string.Concat(fault.Split('\n').Take(3)), $"{fault}\nafter\n{player.LastMoves}");
    }
}
