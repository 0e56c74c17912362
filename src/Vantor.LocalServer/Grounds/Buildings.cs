namespace Vantor.LocalServer.Grounds;

/// <summary>The club's sixteen plots, in the order of their kinds.</summary>
public sealed class Estate
{
    public List<Plot> Plots { get; } = [];

    public Plot Of(Conf.BuildingBaseId kind) => Plots[(int)kind];
}

/// <summary>The buildings of the club grounds.</summary>
public static class Buildings
{
    /// <summary>Lays out the plots of a new club, with the buildings that the game data gives it.</summary>
    public static void Lay(Call call)
    {
        foreach (var kind in Enum.GetValues<Conf.BuildingBaseId>())
        {
            var given = Tables.All.BuildingDetails.FirstOrDefault(row => row.BaseId == kind && row.Default != 0);
            call.State<Estate>().Plots.Add(new() { Kind = kind, Level = given?.Lv ?? 0 });
        }
    }

    /// <summary>Refuses unless the building has been built.</summary>
    public static Plot Standing(Call call, string id) =>
        call.State<Estate>().Plots.Named(plot => plot.Id == id && plot.Level > 0);

    public static Conf.BuildingBuff BuffOf(Plot plot) =>
        Tables.All.BuildingDetails.Named(row => row.Id == plot.RowId).Buff ?? new();

    [Handles(Proto.Types.BuildingStartSimulationReq)]
    static void StartSimulation(Call call) { }

    [Handles(Proto.Types.BuildingReq)]
    static Proto.AllBuildingsInfoResponse List(Call call) =>
        new() { AllInfo = { call.State<Estate>().Plots.Select(plot => plot.Describe(call.Now)) } };
}
