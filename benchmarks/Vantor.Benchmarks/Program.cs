using System.CommandLine;
using System.Text.Json;
using Vantor.Benchmarks;
using Vantor.Desktop;

// The game runs in the environment that run.sh gives it; so must what measures it, and the processes it starts.
if (!RuntimeEnvironment.IsGiven)
    return RuntimeEnvironment.RunAgain(args);
if (Starts.RunAsChild(args))
    return 0;

// The raw replays of frames need the driver's calls kept.
Gpu.KeepsFrames = true;

var known = Catalog
    .Methods<BenchmarkAttribute>()
    .OrderBy(found => found.Attribute.Order)
    .ToDictionary(found => found.Attribute.Name, found => found.Method.CreateDelegate<Action<Report>>());
var json = new Option<FileInfo>("--json") { Description = "Also write the figures to this file" };
var only = new Option<string[]>("--only")
{
    Description = $"Run these in place of the usual five: {string.Join(", ", known.Keys)}",
    HelpName = "NAME",
    AllowMultipleArgumentsPerToken = true,
};
only.AcceptOnlyFromAmong([.. known.Keys]);
var seed = new Option<int>("--seed")
{
    Description = "The seed of the cup tie that match-whole plays",
    DefaultValueFactory = _ => MatchPlaybackBenchmarks.WholeMatchSeed,
};
var minutes = new Option<double>("--soak-minutes")
{
    Description = "How long soak leaves the grounds open, a match and ten drills included",
    DefaultValueFactory = _ => SoakBenchmarks.Minutes,
};
var command = new RootCommand("Measures Vantor's speed; needs no display") { json, only, seed, minutes };
command.SetAction(given =>
{
    MatchPlaybackBenchmarks.WholeMatchSeed = given.GetValue(seed);
    SoakBenchmarks.Minutes = given.GetValue(minutes);
    var chosen = given.GetValue(only) is { Length: > 0 } named ? known.Keys.Intersect(named) : Limits.Benchmarks;
    var results = new Dictionary<string, Dictionary<string, double>>();
    foreach (string name in chosen)
    {
        var report = new Report(name);
        Runtime.Reset();
        // The game gives back what one scene held before it builds the next; so does a journey here before the next
        // starts, or the next would begin with the last one's memory still held, a high that the game never has. The
        // process's own figures are of what the journeys before it left, and are taken as they left it.
        if (name != "process")
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            Runtime.GiveBackMemory();
        }
        known[name](report);
        results[name] = report.Figures;
    }
    Limits.Print(results);
    if (given.GetValue(json) is { } file)
        File.WriteAllText(
            file.FullName,
            JsonSerializer.Serialize(results, new JsonSerializerOptions { WriteIndented = true })
        );
});
return command.Parse(args).Invoke();
