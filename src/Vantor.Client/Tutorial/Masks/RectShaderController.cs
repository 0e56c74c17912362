namespace Vantor.Client.Tutorial;

/// <summary>The rectangular spotlight: an opening over one target that shrinks onto it from the size of the screen.</summary>
public sealed class RectShaderController : Component
{
    /// <summary>The tutorial's canvas, whose space the opening is measured in.</summary>
    public Widget canvas { get; set; } = null!;

    /// <summary>The target while the opening shrinks; none when still.</summary>
    public Node? Target { get; private set; }

    EventPenetrate ev => Node.Get<EventPenetrate>()!;
    readonly Vector3[] _corners = new Vector3[4];
    GuideMaskMaterial? _material;
    readonly float _shrinkTime = 0.3f;
    float _rect_width;
    float _rect_height;
    float _cur_rect_width;
    float _cur_rect_height;
    float _shrinkVelocity_x;
    float _shrinkVelocity_y;

    /// <summary>The size that the opening shrinks to, in canvas units.</summary>
    public Vector2 FinalSize => new(_rect_width, _rect_height);

    /// <summary>A full-screen mask, hidden, with this spotlight and its click filter on it.</summary>
    public static RectShaderController Create(Widget canvas, string name)
    {
        var mask = new RectShaderController { canvas = canvas };
        new GuideMaskImage(isCircle: false).Fill().Named(name).With(new EventPenetrate()).With(mask).Hidden();
        return mask;
    }

    public void SetTarget(Node target, float scale)
    {
        if (target is Widget)
            ChangeTarget_ui(target, scale);
        else
            ChangeTarget_3d(target, scale);
    }

    /// <summary>Covers the whole screen, and lets no touch through.</summary>
    public void Reset()
    {
        Target = null;
        _material ??= Material;
        _material.SetFloat(GuideMaskMaterial.RectWidth, 0);
        _material.SetFloat(GuideMaskMaterial.RectHeight, 0);
        ev.ClearTarget();
    }

    public void ChangeTarget_ui(Node target, float scale)
    {
        Target = target;
        ev.SetTargetImage(target, canvas, (Vector2.Zero, Vector2.Zero), 1);
        var control = (Widget)target;
        var rect = control.CanvasRect;
        var center = GeneralUtils.WorldToCanvasPos(canvas, new(rect.Center, 0));
        // The control's own size, not its size on the screen.
        (_rect_width, _rect_height) = (control.LocalRect.Width * scale, control.LocalRect.Height * scale);
        Open(center);
    }

    public void ChangeTarget_3d(Node target, float scale)
    {
        Target = target;
        var (center, size) = buildCorners(target, canvas);
        ev.SetTargetImage(target, canvas, (center, size), scale);
        (_rect_width, _rect_height) = (size.X * scale, size.Y * scale);
        Open(center);
    }

    /// <summary>The on-screen rectangle of a 3D object, whose corners it keeps, counter-clockwise from bottom left.</summary>
    public (Vector2 center, Vector2 size) buildCorners(Node transform, Widget canvas) =>
        GuideMaskCorners.Build(transform, canvas, _corners);

    protected override void OnStep()
    {
        if (Target is null)
            return;
        float delta = Clock.Delta;
        float width = Maths.SmoothDamp(_cur_rect_width, _rect_width, ref _shrinkVelocity_x, _shrinkTime, delta);
        if (!Maths.Approximately(width, _cur_rect_width))
        {
            _cur_rect_width = width;
            Material.SetFloat(GuideMaskMaterial.RectWidth, _cur_rect_width);
        }
        float height = Maths.SmoothDamp(_cur_rect_height, _rect_height, ref _shrinkVelocity_y, _shrinkTime, delta);
        if (Maths.Approximately(height, _cur_rect_height))
        {
            Target = null;
            Material.SetFloat(GuideMaskMaterial.RectWidth, _cur_rect_width = _rect_width);
            return;
        }
        _cur_rect_height = height;
        Material.SetFloat(GuideMaskMaterial.RectHeight, _cur_rect_height);
    }

    GuideMaskMaterial Material => Node.Get<GuideMaskImage>()!.material;

    // The opening starts as large as the canvas.
    void Open(Vector2 center)
    {
        _material = Material;
        _material.SetVector(GuideMaskMaterial.Center, new(center, 0, 0));
        var screen = canvas.LocalRect;
        (_cur_rect_width, _cur_rect_height) = (screen.Width, screen.Height);
        _material.SetFloat(GuideMaskMaterial.RectWidth, _cur_rect_width);
        _material.SetFloat(GuideMaskMaterial.RectHeight, _cur_rect_height);
    }
}
