namespace Vantor.Client.Ui;

/// <summary>A band of light that sweeps over its parent, once every <see cref="DelayTime"/>.</summary>
public sealed class UIShinyEffect : View
{
    const float BandWidth = 36;

    Widget shiny = null!;
    float time;

    public float DelayTime { get; init; } = 2;

    public float Scale { get; init; } = 1;

    protected override void OnStep()
    {
        time = (time + Clock.Delta * Scale) % DelayTime;
        float reach = (this.Widget.Width + this.Widget.Height + BandWidth) / 2;
        shiny.Offset = new(Maths.Lerp(-reach, reach, time), 0);
    }

    protected override Node Build() =>
        new Widget(shiny = new Box(Color.White.WithAlpha(0.3f)).Sized(BandWidth, 600).At(Anchor.Center).Turned(-25))
            .Skin(new(Color.Clear) { Radius = Theme.Radius })
            .Clipped()
            .Fill()
            .Untouchable();
}

/// <summary>A light with a fading tail that runs clockwise round the widget's edge.</summary>
public sealed class UIFlowingLight : Widget
{
    const int TailSteps = 24;
    const float TailLaps = 0.25f;

    public float borderSize { get; init; } = 10;

    /// <summary>Laps a second.</summary>
    public float speed { get; init; } = 0.3f;

    protected override void Paint(Painter painter)
    {
        for (float step = 0; step < TailSteps; step++)
        {
            float lap = Clock.Time * speed - step / TailSteps * TailLaps;
            var (from, to) = (OnEdge(lap, painter.Size), OnEdge(lap - TailLaps / TailSteps, painter.Size));
            float strength = 1 - step / TailSteps;
            painter.Canvas.DrawLine(
                from.X,
                from.Y,
                to.X,
                to.Y,
                painter.Stroke(Color.WithAlpha(strength), borderSize * strength)
            );
        }
    }

    Vector2 OnEdge(float lap, Vector2 size)
    {
        var ring = size - new Vector2(borderSize);
        float along = Maths.Wrap(lap, 1) * 2 * (ring.X + ring.Y);
        float x = Travelled(0, ring.X) - Travelled(ring.X + ring.Y, ring.X);
        float y = Travelled(ring.X, ring.Y) - Travelled(2 * ring.X + ring.Y, ring.Y);
        return new Vector2(x, y) + new Vector2(borderSize / 2);

        float Travelled(float sideStart, float side) => Math.Clamp(along - sideStart, 0, MathF.Max(side, 0));
    }
}

/// <summary>Scrolls the repeating picture that it is attached to: a full-screen background, behind which no scene is drawn.</summary>
public sealed class BackgroundMove(float speed) : Component
{
    Picture img_move => (Picture)Node;

    protected override void OnEnable()
    {
        img_move.Opaque = true;
        PageManager.Count_backgroundMove++;
        if (SceneBase.Backdropped is { } scene)
        {
            scene.HideCamera();
            scene.OnBackdropShown();
        }
    }

    protected override void OnDisable()
    {
        if (--PageManager.Count_backgroundMove <= 0)
            SceneBase.Backdropped?.ShowCamera();
    }

    protected override void OnStep()
    {
        var step = new Vector2(-speed, speed) * Clock.Delta;
        img_move.Region = new(img_move.Region.Min + step, img_move.Region.Max + step);
    }
}

/// <summary>Makes the picture of the camera that it is attached to waver, as in hot air.</summary>
public sealed class DistortEffect : Component
{
    public float DistortTimeFactor { get; init; } = 0.15f;

    /// <summary>How far a point moves, as a share of the screen.</summary>
    public float DistortStrength { get; init; } = 0.01f;

    protected override void OnStep() => ((Camera)Node).Haze = new(DistortStrength, Clock.Time * DistortTimeFactor);

    protected override void OnDisable() => ((Camera)Node).Haze = default;
}
