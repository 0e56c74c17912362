using static Conf.BuildingBaseId;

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
    static readonly Conf.BuildingBaseId[] BuiltAtFounding =
    [
        Conf.BuildingBaseId.Gate,
        Train,
        Office,
        Ice,
        HotDogCar,
        Stadium,
    ];

    public static void Lay(Call call) =>
        call.State<Estate>()
            .Plots.AddRange(
                Enum.GetValues<Conf.BuildingBaseId>()
                    .Select(kind => new Plot { Kind = kind, Level = BuiltAtFounding.Contains(kind) ? 1u : 0 })
            );

    [Handles(Proto.Types.BuildingReq)]
    static Proto.AllBuildingsInfoResponse List(Call call) =>
        new() { AllInfo = { call.State<Estate>().Plots.Select(plot => plot.Describe(call.Now)) } };
}
