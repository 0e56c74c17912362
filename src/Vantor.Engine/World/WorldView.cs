namespace Vantor.Engine.World;

/// <summary>
/// Shows a model inside a page, on a clear ground. The camera looks along +z, so a figure faces it at yaw 180.
/// The model is live exactly while the widget is; <see cref="Widget.Color"/> tints and fades the picture.
/// </summary>
public class WorldView : Widget
{
    readonly Studio studio = new();
    readonly Node turntable = new("turntable");
    readonly RenderTarget target = new(1, 1);

    public WorldView(Node? model = null)
    {
        Camera = new()
        {
            Enabled = false,
            Sky = Sky.Clear with { RimLight = new(0.16f, 0.2f, 0.28f) },
            FieldOfView = 18,
            Target = target,
            ShadowDistance = 0,
        };
        studio.Add(Camera, turntable, new Sun { LocalAngles = new(32, 24, 0), Color = new(0.46f, 0.45f, 0.43f) });
        Model = model;
    }

    public Camera Camera { get; }

    /// <summary>
    /// Keeps the last picture instead of drawing the model every frame, for many small views such as list rows; call
    /// <see cref="Retake"/> once the model has changed.
    /// </summary>
    public bool IsStill { get; set; }

    bool taken;

    /// <summary>Draws a still view again at its next paint.</summary>
    public void Retake() => taken = false;

    /// <summary>Setting another destroys the one before.</summary>
    public Node? Model
    {
        get;
        set
        {
            if (field != value)
                field?.DestroyNow();
            field = value;
            // Out of its old scene first, so that it joins this view's world.
            value?.SetParent(null);
            value?.SetParent(turntable);
        }
    }

    /// <summary>The point of the model that is in the middle of the view; by default the waist of a figure.</summary>
    public Vector3 Focus { get; set; } = Vector3.UnitY;

    /// <summary>How many metres the view covers from bottom to top.</summary>
    public float ViewHeight { get; set; } = 2.6f;

    /// <summary>Degrees by which the camera looks down.</summary>
    public float Tilt { get; set; } = 6;

    public Vector3 ModelAngles { get; set; } = new(0, 180, 0);

    /// <summary>Moves the model right and up, in fractions of the view's height.</summary>
    public Vector2 ModelOffset { get; set; }

    /// <summary>Degrees a second by which the model turns by itself.</summary>
    public float TurnSpeed { get; set; }

    protected override bool Ticks => true;

    /// <summary>The model's first node or component of a type.</summary>
    public T? Find<T>()
        where T : class => Model?.GetBelow<T>().FirstOrDefault();

    protected internal override void Paint(Painter painter)
    {
        base.Paint(painter);
        var pixels = Vector2.Round(painter.Size * Screen.PixelsPerUnit);
        // A view that is not shown has no studio in a scene, and nothing to draw in it.
        if (Model is null || Color.A <= 0 || pixels.X < 1 || pixels.Y < 1 || !Gpu.IsAvailable || studio.Parent is null)
            return;
        bool resized = target.Image is null || target.Width != (int)pixels.X || target.Height != (int)pixels.Y;
        if (!IsStill || !taken || resized)
        {
            target.Resize((int)pixels.X, (int)pixels.Y);
            Arrange();
            WorldRenderer.Draw(Camera);
            Gpu.Skia.ResetContext();
            taken = true;
        }
        painter.DrawImage(target.Image!, painter.Bounds, Color);
    }

    protected override void Tick() => ModelAngles += Vector3.UnitY * TurnSpeed * Clock.Delta;

    protected override void OnShown()
    {
        base.OnShown();
        studio.SetParent(Stage.Persistent);
    }

    protected override void OnHidden() => studio.SetParent(null);

    protected override void OnDestroyed() => studio.DestroyNow();

    void Arrange()
    {
        float distance = ViewHeight / 2 / MathF.Tan(Camera.FieldOfView * Maths.ToRadians / 2);
        turntable.LocalAngles = ModelAngles;
        Camera.LocalAngles = new(Tilt, 0, 0);
        Camera.LocalPosition = Focus - Camera.LocalRotation.Rotate(new(ModelOffset * ViewHeight, distance));
        (Camera.Near, Camera.Far) = (distance / 10, distance * 10);
    }
}
