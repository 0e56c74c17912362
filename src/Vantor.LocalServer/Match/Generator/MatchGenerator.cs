namespace Vantor.LocalServer.Match;

/// <summary>Plays football: a pure function from a plan to frames and a report.</summary>
public sealed class MatchGenerator(IEnumerable<Conf.TeamFormationDefine> formationRows)
{
    readonly Dictionary<string, Slot[]> formations = formationRows
        .GroupBy(row => row.Formation)
        .ToDictionary(
            rows => rows.Key,
            rows => rows.Select(row => new Slot(row.Name, new(row.OffsetX, row.OffsetZ))).ToArray()
        );

    /// <summary>The generator for the formations of the shipped game data.</summary>
    public static MatchGenerator BuiltIn => field ??= new(Tables.All.TeamFormation);

    public IReadOnlyDictionary<string, Slot[]> Formations => formations;

    public PlayedMatch Play(MatchPlan plan) => new Simulation(plan, formations, new FrameWriter()).Play();

    /// <summary>The report that <see cref="Play"/> gives, without the cost of writing frames.</summary>
    public Proto.MatchReport Report(MatchPlan plan) => new Simulation(plan, formations, null).Play().Report;
}
