namespace Vantor.LocalServer.Match;

/// <summary>Plays football: a pure function from a plan to frames and a report.</summary>
public sealed class MatchGenerator(IEnumerable<Conf.TeamFormationDefine> formationRows, MatchRules rules)
{
    readonly Dictionary<string, Slot[]> formations = formationRows
        .GroupBy(row => row.Formation)
        .ToDictionary(
            rows => rows.Key,
            rows => rows.Select(row => new Slot(row.Name, new(row.OffsetX, row.OffsetZ))).ToArray()
        );

    /// <summary>The generator for the formations and rules of the shipped game data.</summary>
    public static MatchGenerator BuiltIn => field ??= new(Tables.All.TeamFormation, MatchRules.BuiltIn);

    public IReadOnlyDictionary<string, Slot[]> Formations => formations;

    public MatchRules Rules => rules;

    public PlayedMatch Play(MatchPlan plan) => new Simulation(plan, formations, rules, new FrameWriter()).Play();

    /// <summary>The report that <see cref="Play"/> gives, without the cost of writing frames.</summary>
    public Proto.MatchReport Report(MatchPlan plan) => new Simulation(plan, formations, rules, null).Play().Report;
}
