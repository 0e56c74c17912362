namespace Vantor.Client.Tips;

/// <summary>Writes the frame rate, twice a second, into the label that it is attached to.</summary>
public sealed class ShowFPS : Component
{
    const float Period = 0.5f;

    float seconds;
    int frames;

    protected override void OnStep()
    {
        frames++;
        if ((seconds += Clock.RealDelta) < Period)
            return;
        ((Label)Node).Text = $"fps：{frames / seconds:F1}";
        (seconds, frames) = (0, 0);
    }
}
