/*
 * Plays 1,000 knockout ties between sides of strength 50, adding what happens in each to a tally
 * keyed by figure name, then reports every total divided by the number of matches. A second set of
 * 1,000 plans, with red at 65, goes through the report-only path to count red's wins. The two
 * timings at the end play the even plans again, apart from the tallying.
 */
using Vantor.LocalServer.Match;
using Battle = Proto.Battle.Types;

namespace Vantor.Benchmarks;

/// <summary>What the match generator plays in an average cup tie of equal sides, in every weather and with every referee, and how fast.</summary>
static class MatchStatistics
{
    const int Matches = 1_000;

    [Benchmark("generator", order: 50)]
    static void Run(Report report)
    {
        var generator = MatchGenerator.BuiltIn;
        var tally = new SortedDictionary<string, int>();
        var (draws, seconds) = (0, 0.0);
        foreach (var plan in Plans(redStrength: 50))
        {
            var match = generator.Play(plan);
            // The frames are a lazy query that stops at the first extra-time frame, so the shots
            // counted from it leave out that frame and all after it. The frame and action tallies
            // further down run over the whole match.
            var (red, frames) = (match.Report.Red, match.Frames.TakeWhile(frame => !IsOvertime(frame)));
            draws += red.GoalsFor == red.GoalsAgainst ? 1 : 0;
            seconds += new MatchTimeline(match).Length / 1000.0;
            Count("goals_in_90", (int)(red.GoalsFor + red.GoalsAgainst));
            Count("shots_in_90", frames.Sum(frame => frame.PlayerStates.Count(entry => entry.Action.Shoot != null)));
            Count("offsides", match.Offsides);
            Count(
                "attribute_gains",
                match.Report.Red.Lineup.Concat(match.Report.Blue.Lineup).Sum(player => player.Attrs.Count)
            );
            foreach (var entry in match.Report.Summary.Entries)
                Count($"event_{entry.Type}");
            foreach (var frame in match.Frames)
            {
                Count($"frame_{frame.Type}");
                // A shot is tallied by its result in place of its action type, so each player
                // state adds to exactly one count.
                foreach (var action in frame.PlayerStates.Select(entry => entry.Action))
                    Count(action.Shoot is { } shot ? $"shot_{(ShotResult)shot.Result}" : $"action_{action.Type}");
            }
        }

        var wins = Plans(redStrength: 65)
            .Select(generator.Report)
            .Count(result => result.Red.GoalsFor > result.Blue.GoalsFor);
        // An event seen 250 times in the 1,000 matches is reported as 0.25; a type that never
        // occurs has no key, and so no figure.
        foreach (var (name, count) in tally)
            report.Add(name, (double)count / Matches);
        report.Add("level_after_90_percent", 100.0 * draws / Matches);
        report.Add("stronger_wins_percent", 100.0 * wins / Matches);
        report.Add("real_length_s", seconds / Matches);
        report.Add("match_ms", MedianTime(generator.Play));
        report.Add("report_only_ms", MedianTime(generator.Report));

        void Count(string name, int times = 1) => tally[name] = tally.GetValueOrDefault(name) + times;
    }

    static bool IsOvertime(Battle.MatchState frame) => frame.Type == Battle.MatchState.Types.Type.ExtraTime;

    /// <summary>
    /// Everything follows from the seed, so each call gives the same ties. Red's club seeds run
    /// from 0 to 999 and blue's from -1000 down to -1999, so they never meet. Red's formation
    /// changes with every seed and blue's once red has gone through them all, which pairs each with
    /// each: with three formations, seed 5 gives red index 2 and blue index 1.
    /// </summary>
    static List<MatchPlan> Plans(int redStrength)
    {
        var formations = MatchGenerator.BuiltIn.Formations.Keys.ToList();
        return
        [
            .. Enumerable
                .Range(0, Matches)
                .Select(seed => new MatchPlan(
                    Side(redStrength, seed, seed),
                    Side(50, -seed - Matches, seed / formations.Count),
                    seed
                )
                {
                    Knockout = true,
                    Weather = (uint)(1 + seed % 7),
                    Referee = (uint)(1 + seed % 3),
                }),
        ];

        MatchSide Side(int strength, int seed, int formation) =>
            StockSides.Make("Side", strength, seed, formations[formation % formations.Count]);
    }

    /// <summary>
    /// The plans are built before the clock starts, so only the play itself is timed, once for each
    /// plan.
    /// </summary>
    static double MedianTime(Func<MatchPlan, object> play) =>
        Report.Percentile([.. Plans(redStrength: 50).Select(plan => Report.Time(() => play(plan)))], 50);
}
