namespace Vantor.Client.Ui;

/// <summary>Takes everything that shows under its node out of the shadows, once.</summary>
public sealed class CloseMeshShadow : Component
{
    protected override void OnStart()
    {
        foreach (var visual in Node.GetBelow<Visual>().Where(visual => visual.IsLive))
            visual.CastsShadow = visual.ReceivesShadow = false;
    }
}
