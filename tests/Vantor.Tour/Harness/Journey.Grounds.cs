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

    /// <summary>
    /// Moves the camera so that what the main scene's camera draws at a place of the grounds moves <paramref name="by"/>
    /// on the screen, solving for the move over the ground at that place's foot.
    /// </summary>
    public void Pan(Vector2 by, Vector3 at)
    {
        var camera = MainScene.Instance.mainSceneCamera;
        var ground = at with { Y = 0 };
        var (along, across) = (
            camera.ToCanvas(ground + Vector3.UnitX) - camera.ToCanvas(ground),
            camera.ToCanvas(ground + Vector3.UnitZ) - camera.ToCanvas(ground)
        );
        float det = along.X * across.Y - across.X * along.Y;
        LookAt(
            JYCamera.Instance.Focus
                + new Vector3((by.X * across.Y - by.Y * across.X) / det, 0, (by.Y * along.X - by.X * along.Y) / det)
        );
    }
}
