using Vantor.Client.GameData;

namespace Vantor.Benchmarks;

/// <summary>What loading the game data adds to start-up; the budget is 300 ms.</summary>
static class GameDataBenchmarks
{
    // Before all others, so that the first load pays for compiling the parser as the game's does.
    [Benchmark("gamedata", order: -100)]
    static void Load(Report report)
    {
        string document = "";
        report.Add("join_ms", Report.Time(() => document = TableManager.GetJson()));
        report.Add("first_load_ms", Report.Time(() => TableManager.Instance.Init(document)));
        report.Add("later_load_ms", Report.Median(9, () => TableManager.Instance.Init(document)));
        report.Add("document_kb", System.Text.Encoding.UTF8.GetByteCount(document) / 1024);
    }
}
