using Vantor.LocalServer.Grounds;

namespace Vantor.Tour;

public partial class Journey
{
    /// <summary>Puts every building at a level, or at its highest if that is lower.</summary>
    public void RaiseBuildings(uint level)
    {
        Arrange(call =>
            call.State<Estate>()
                .Plots.ForEach(plot =>
                    plot.Level = Math.Min(level, (uint)BuildTable.Instance.GetBuildMaxLevel(plot.Kind))
                )
        );
        GBuildManager.Instance.RequestAllBuildingsInfo();
        Step();
    }
}
