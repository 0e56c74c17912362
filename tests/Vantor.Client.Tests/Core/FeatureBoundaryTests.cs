/*
 * Compiles the client's sources in memory with Roslyn and works out which feature folder uses
 * which other one. Edges parses the files, resolves every simple name to its symbol and records an
 * edge when FeatureOf places that symbol in another folder. The test then compares the edges with
 * the Allowed table in both directions, so the table must match the code exactly. The sources are
 * read from disk, so the test needs the source tree at the place where it was built.
 */
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Vantor.Client.Tests.Core;

/// <summary>
/// Which feature folders of the client use which others: a type, or a member of a type, of one folder named in another.
/// A new edge fails until it is added to <see cref="Allowed"/>, so that each one is a decision.
/// </summary>
public sealed class FeatureBoundaryTests
{
    /// <summary>
    /// The trailing dot matters: a type directly in the Vantor.Client namespace does not match and
    /// so belongs to no feature.
    /// </summary>
    const string Prefix = "Vantor.Client.";

    /// <summary>The services that every feature may use.</summary>
    static readonly string[] OpenToAll = ["Core", "Ui", "Net", "GameData", "Platform"];

    /// <summary>
    /// The base path is this file itself, so the first ".." only strips the file name. The next
    /// three climb out of Core, Vantor.Client.Tests and tests to the root that holds src.
    /// </summary>
    static readonly string Client = Path.GetFullPath("../../../../src/Vantor.Client", ThisFile());

    /// <summary>"From -> To": code in folder From uses To.</summary>
    static readonly string[] Allowed =
    [
        "Challenges -> Competitions",
        "Challenges -> Grounds",
        "Challenges -> Hud",
        "Challenges -> LiveOps",
        "Challenges -> Match",
        "Challenges -> Shop",
        "Challenges -> Squad",
        "Challenges -> Startup",
        "Challenges -> Transfers",
        "Challenges -> Tutorial",
        "Club -> Competitions",
        "Club -> Drills",
        "Club -> Grounds",
        "Club -> Hud",
        "Club -> Shop",
        "Club -> Squad",
        "Club -> Social",
        "Club -> Startup",
        "Club -> Tips",
        "Club -> Training",
        "Club -> Transfers",
        "Competitions -> Challenges",
        "Competitions -> Club",
        "Competitions -> Grounds",
        "Competitions -> Hud",
        "Competitions -> LiveOps",
        "Competitions -> Match",
        "Competitions -> Shop",
        "Competitions -> Social",
        "Competitions -> Squad",
        "Competitions -> Startup",
        "Competitions -> Tips",
        "Competitions -> Tutorial",
        "Core -> Challenges",
        "Core -> DevTools",
        "Core -> Squad",
        "Core -> Startup",
        "Core -> Tips",
        "DevTools -> Drills",
        "DevTools -> Grounds",
        "DevTools -> Hud",
        "DevTools -> Match",
        "DevTools -> Squad",
        "DevTools -> Startup",
        "DevTools -> Tips",
        "DevTools -> Tutorial",
        "Drills -> Club",
        "Drills -> Grounds",
        "Drills -> Shop",
        "Drills -> Squad",
        "Drills -> Startup",
        "Drills -> Tips",
        "Drills -> Transfers",
        "GameData -> Competitions",
        "GameData -> Tips",
        "Grounds -> Club",
        "Grounds -> Competitions",
        "Grounds -> Drills",
        "Grounds -> Hud",
        "Grounds -> LiveOps",
        "Grounds -> Match",
        "Grounds -> Shop",
        "Grounds -> Squad",
        "Grounds -> Startup",
        "Grounds -> Tips",
        "Grounds -> Training",
        "Grounds -> Tutorial",
        "Hud -> Challenges",
        "Hud -> Club",
        "Hud -> Competitions",
        "Hud -> Drills",
        "Hud -> Grounds",
        "Hud -> LiveOps",
        "Hud -> Match",
        "Hud -> Shop",
        "Hud -> Social",
        "Hud -> Squad",
        "Hud -> Startup",
        "Hud -> Tips",
        "Hud -> Transfers",
        "Hud -> Tutorial",
        "LiveOps -> Challenges",
        "LiveOps -> Club",
        "LiveOps -> Competitions",
        "LiveOps -> Drills",
        "LiveOps -> Grounds",
        "LiveOps -> Hud",
        "LiveOps -> Match",
        "LiveOps -> Shop",
        "LiveOps -> Squad",
        "LiveOps -> Startup",
        "LiveOps -> Tips",
        "LiveOps -> Transfers",
        "LiveOps -> Tutorial",
        "Match -> Challenges",
        "Match -> Club",
        "Match -> Competitions",
        "Match -> DevTools",
        "Match -> Grounds",
        "Match -> LiveOps",
        "Match -> Social",
        "Match -> Squad",
        "Match -> Startup",
        "Match -> Tutorial",
        "Net -> Challenges",
        "Net -> Competitions",
        "Net -> Drills",
        "Net -> LiveOps",
        "Net -> Shop",
        "Net -> Startup",
        "Net -> Tutorial",
        "Net -> Tips",
        "Platform -> Shop",
        "Platform -> Startup",
        "Shop -> Challenges",
        "Shop -> Club",
        "Shop -> Grounds",
        "Shop -> Hud",
        "Shop -> LiveOps",
        "Shop -> Match",
        "Shop -> Social",
        "Shop -> Squad",
        "Shop -> Startup",
        "Shop -> Tips",
        "Shop -> Tutorial",
        "Social -> Challenges",
        "Social -> Club",
        "Social -> Shop",
        "Social -> Startup",
        "Social -> Tips",
        "Squad -> Club",
        "Squad -> Competitions",
        "Squad -> Grounds",
        "Squad -> LiveOps",
        "Squad -> Match",
        "Squad -> Shop",
        "Squad -> Startup",
        "Squad -> Tips",
        "Squad -> Training",
        "Squad -> Transfers",
        "Squad -> Tutorial",
        "Startup -> Challenges",
        "Startup -> Club",
        "Startup -> Competitions",
        "Startup -> Grounds",
        "Startup -> LiveOps",
        "Startup -> Match",
        "Startup -> Shop",
        "Startup -> Social",
        "Startup -> Transfers",
        "Startup -> Tutorial",
        "Tips -> Challenges",
        "Tips -> Club",
        "Tips -> Competitions",
        "Tips -> Grounds",
        "Tips -> LiveOps",
        "Tips -> Match",
        "Tips -> Shop",
        "Tips -> Social",
        "Tips -> Squad",
        "Tips -> Startup",
        "Tips -> Tutorial",
        "Training -> Competitions",
        "Training -> Grounds",
        "Training -> LiveOps",
        "Training -> Match",
        "Training -> Shop",
        "Training -> Squad",
        "Training -> Startup",
        "Training -> Tutorial",
        "Transfers -> Challenges",
        "Transfers -> Club",
        "Transfers -> Hud",
        "Transfers -> Shop",
        "Transfers -> Squad",
        "Transfers -> Startup",
        "Transfers -> Tutorial",
        "Tutorial -> Challenges",
        "Tutorial -> Competitions",
        // The guide stands aside while a developer's replay shows.
        "Tutorial -> DevTools",
        "Tutorial -> Grounds",
        "Tutorial -> Hud",
        "Tutorial -> Match",
        "Tutorial -> Shop",
        "Tutorial -> Squad",
        "Tutorial -> Startup",
        "Tutorial -> Tips",
        "Tutorial -> Transfers",
        "Ui -> Challenges",
        "Ui -> DevTools",
        "Ui -> Grounds",
        "Ui -> Shop",
        "Ui -> Squad",
        "Ui -> Startup",
        "Ui -> Tips",
        "Ui -> Tutorial",
    ];

    [Fact]
    public void No_feature_reaches_into_another_by_an_edge_that_is_not_allowed()
    {
        var edges = Edges();
        // Except compares as sets, so the order of the table's rows has no effect on the result.
        var added = edges.Keys.Except(Allowed).Order().ToList();
        // An allowed edge that no code uses any more fails too; otherwise it could come back later
        // without anyone deciding on it.
        var gone = Allowed.Except(edges.Keys).Order().ToList();
        // The message names up to three files for each new edge and then prints the whole table,
        // indented and quoted for pasting over the old rows. Comments inside the table are not
        // printed and have to be carried over by hand.
        Assert.True(
            added.Count == 0 && gone.Count == 0,
            string.Join(
                '\n',
                [
                    .. added.Select(edge => $"New edge {edge}, by {string.Join(", ", edges[edge].Take(3))}"),
                    .. gone.Select(edge => $"Edge {edge} is gone: strike it off the table"),
                    "",
                    "The table as it is now:",
                    .. edges.Keys.Order().Select(edge => $"        \"{edge}\","),
                ]
            )
        );
    }

    /// <summary>
    /// Returns each edge, written as in the table, with the sorted paths of the files that cause
    /// it.
    /// </summary>
    static Dictionary<string, List<string>> Edges()
    {
        // Build output under obj and bin is left out, since generated files there would be taken
        // for features. That also drops the generated global usings, so they are added as a tree
        // of their own, which has no file path.
        var trees = Directory
            .EnumerateFiles(Client, "*.cs", SearchOption.AllDirectories)
            .Where(file =>
                !Path.GetRelativePath(Client, file).Split(Path.DirectorySeparatorChar)[0].StartsWith("obj")
                && !Path.GetRelativePath(Client, file).StartsWith("bin")
            )
            .Select(file => CSharpSyntaxTree.ParseText(File.ReadAllText(file), Options, file))
            .Append(CSharpSyntaxTree.ParseText(ImplicitUsings, Options))
            .ToList();
        // Nothing is emitted; the compilation exists only to resolve names. All trees go into one
        // compilation because a name in one folder has to resolve to its declaration in another.
        var compilation = CSharpCompilation.Create(
            "Boundaries",
            trees,
            References(),
            new(
                OutputKind.DynamicallyLinkedLibrary,
                nullableContextOptions: NullableContextOptions.Enable,
                allowUnsafe: true
            )
        );
        // Files are examined in parallel, so both the map and the lists in it must take concurrent
        // writes. A file is added once for each name it uses; the repeats are removed at the end.
        ConcurrentDictionary<string, ConcurrentBag<string>> found = [];
        Parallel.ForEach(
            trees.Where(tree => tree.FilePath.Length > 0),
            tree =>
            {
                // The first part of the relative path is the feature. For a file lying directly in
                // the client's folder that part is the file name itself, so it ends in ".cs" and
                // the file is skipped.
                string from = Path.GetRelativePath(Client, tree.FilePath).Split(Path.DirectorySeparatorChar)[0];
                if (from.EndsWith(".cs"))
                    return;
                var model = compilation.GetSemanticModel(tree);
                // Simple names include the member after a dot, so calling a method of another
                // feature's type counts even when the type itself is never written.
                foreach (var name in tree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>())
                {
                    // When a name does not resolve to exactly one symbol, the first candidate
                    // still tells which type it belongs to.
                    var info = model.GetSymbolInfo(name);
                    // The source side comes from the folder and the target side from the
                    // namespace, so the two must agree: a file whose namespace names another
                    // feature would seem to reach out of its own folder. Library symbols give
                    // null, and locals lead back to their own type.
                    if (FeatureOf(info.Symbol ?? info.CandidateSymbols.FirstOrDefault()) is not { } to || to == from)
                        continue;
                    // The open services are exempt only as targets. What they use themselves is
                    // still recorded, hence rows such as "Core -> Squad".
                    if (!OpenToAll.Contains(to))
                        found.GetOrAdd($"{from} -> {to}", _ => []).Add(Path.GetRelativePath(Client, tree.FilePath));
                }
            }
        );
        return found.ToDictionary(edge => edge.Key, edge => edge.Value.Distinct().Order().ToList());
    }

    /// <summary>
    /// Gives the first namespace part after the prefix, so a type in Vantor.Client.Match.X belongs
    /// to "Match". Anything outside the client gives null.
    /// </summary>
    static string? FeatureOf(ISymbol? symbol)
    {
        // A type stands for itself, while a method, field or local stands for the type that
        // contains it. A namespace has neither and ends up as null.
        var type = symbol as INamedTypeSymbol ?? symbol?.ContainingType;
        string? space = type?.ContainingNamespace?.ToDisplayString();
        return space is not null && space.StartsWith(Prefix) ? space[Prefix.Length..].Split('.')[0] : null;
    }

    static readonly CSharpParseOptions Options = new(LanguageVersion.Preview);

    /// <summary>
    /// The sources rely on these usings without writing them. Without them many names would not
    /// resolve, and an unresolved name yields no edge.
    /// </summary>
    const string ImplicitUsings = """
        global using System;
        global using System.Collections.Generic;
        global using System.IO;
        global using System.Linq;
        global using System.Net.Http;
        global using System.Threading;
        global using System.Threading.Tasks;
        """;

    /// <summary>
    /// Gathers the runtime's own assemblies and those loaded by the test process, which bring in
    /// the libraries the client uses. Dynamic assemblies are left out because they have no file,
    /// and so are those with an empty location. The client's own assembly is excluded because its
    /// types come from the sources. A file name found in both lists is taken once, from the first.
    /// </summary>
    static IEnumerable<MetadataReference> References() =>
        from path in ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!)
            .Split(Path.PathSeparator)
            .Concat(
                AppDomain.CurrentDomain.GetAssemblies().Where(each => !each.IsDynamic).Select(each => each.Location)
            )
        where path.Length > 0 && Path.GetFileName(path) != "Vantor.Client.dll"
        group path by Path.GetFileName(path) into same
        select MetadataReference.CreateFromFile(same.First());

    /// <summary>
    /// The compiler fills in the path at the call, so it must be called without an argument and
    /// from this file.
    /// </summary>
    static string ThisFile([CallerFilePath] string path = "") => path;
}
