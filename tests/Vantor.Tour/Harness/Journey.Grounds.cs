using Vantor.LocalServer.Grounds;

namespace Vantor.Tour;

public partial class Journey
{
    /// <summary>Puts every building at a level, or at its highest if that is lower.</summary>
    public void RaiseBuildings(uint level) =>
        Step(
            $"raise the buildings to level {level}",
            () =>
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
        );

    /// <summary>Moves the camera over a point of the grounds and lets it come to rest.</summary>
    public void LookAt(Vector3 point) =>
        Step(
            $"look at {point}",
            () =>
            {
                JYCamera.Instance.CameraMoveTo(point, null);
                WaitUntil(() => !JYCamera.Instance.CameraIsMoving);
                Wait(0.2f);
            }
        );
}
