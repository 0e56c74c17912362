using Google.Protobuf;

namespace Vantor.LocalServer.Match;

/// <summary>Writes battle.log, the match that a new manager watches first.</summary>
public static class TutorialMatch
{
    const int FirstSeed = 1;

    public static string ToJson()
    {
        // Named by the game's own texts, which a replay of the file shows in the game's language.
        var red = StockSides.Make("主队", strength: 44, seed: 1) with
        {
            Coached = false,
        };
        var blue = StockSides.Make("明谷俱乐部", strength: 40, seed: 2) with { Coached = false };
        var plan = Enumerable
            .InfiniteSequence(FirstSeed, 1)
            .Select(seed => new MatchPlan(red, blue, seed))
            .First(plan => MakesAGoodStart(MatchGenerator.BuiltIn.Report(plan)));
        var match = MatchGenerator.BuiltIn.Play(plan);
        var report = new Proto.BattleReport
        {
            Info = new() { Red = match.Red, Blue = match.Blue },
            States = { match.Frames },
        };
        return JsonFormatter.Default.Format(report).Replace(", \"", ",\"").Replace("\": ", "\":") + "\n";
    }

    /// <summary>An early lead, an equaliser and two late goals, with nobody hurt or sent off.</summary>
    static bool MakesAGoodStart(Proto.MatchReport report)
    {
        var events = report.Summary.Entries.Where(entry => entry.Type != SummaryType.YellowCard).ToList();
        return events.All(entry => entry.Type == SummaryType.Goal)
            && events.Select(entry => entry.Red).SequenceEqual([true, false, true, true])
            && events[0].Time < Period.Half / 3
            && events[^1].Time > Period.Half * 5 / 3;
    }
}
