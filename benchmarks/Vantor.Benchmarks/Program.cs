using System.CommandLine;
using System.Text.Json;
using Vantor.Benchmarks;

var json = new Option<FileInfo>("--json") { Description = "Also write the figures to this file" };
var only = new Option<string[]>("--only")
{
    Description = "Run only the benchmarks with these names",
    AllowMultipleArgumentsPerToken = true,
};
var command = new RootCommand("Measures Vantor's speed; needs no display") { json, only };
command.SetAction(given =>
{
    string[] chosen = given.GetValue(only) ?? [];
    var results = new Dictionary<string, Dictionary<string, double>>();
    foreach (var (method, benchmark) in Catalog.Methods<BenchmarkAttribute>().OrderBy(found => found.Attribute.Order))
    {
        if (chosen.Length > 0 && !chosen.Contains(benchmark.Name))
            continue;
        var report = new Report(benchmark.Name);
        Runtime.Reset();
        method.CreateDelegate<Action<Report>>()(report);
        results[benchmark.Name] = report.Figures;
    }
    if (given.GetValue(json) is { } file)
        File.WriteAllText(
            file.FullName,
            JsonSerializer.Serialize(results, new JsonSerializerOptions { WriteIndented = true })
        );
});
return command.Parse(args).Invoke();
