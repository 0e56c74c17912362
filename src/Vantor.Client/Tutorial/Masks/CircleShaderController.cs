namespace Vantor.Client.Tutorial;

/// <summary>The circular spotlight: an opening over one target that shrinks onto it from the size of the screen.</summary>
public sealed class CircleShaderController : Component
{
    /// <summary>The tutorial's canvas, whose space the opening is measured in.</summary>
    public Widget canvas { get; set; } = null!;

    /// <summary>The target while the opening shrinks; none when still.</summary>
    public Node? Target { get; private set; }

    EventPenetrate ev => Node.Get<EventPenetrate>()!;
    readonly Vector3[] _corners = new Vector3[4];
    float _radius;
    GuideMaskMaterial? _material;
    float _currentRadius;
    readonly float _shrinkTime = 0.3f;
    float _shrinkVelocity;

    /// <summary>The radius that the opening shrinks to, in canvas units.</summary>
    public float FinalRadius => _radius;

    /// <summary>A full-screen mask, hidden, with this spotlight and its click filter on it.</summary>
    public static CircleShaderController Create(Widget canvas, string name)
    {
        var mask = new CircleShaderController { canvas = canvas };
        new GuideMaskImage(isCircle: true).Fill().Named(name).With(new EventPenetrate()).With(mask).Hidden();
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
        _material.SetFloat(GuideMaskMaterial.Slider, 0);
        ev.ClearTarget();
    }

    public void ChangeTarget_ui(Node target, float scale)
    {
        Target = target;
        ev.SetTargetImage(target, canvas, (Vector2.Zero, Vector2.Zero), 1);
        var rect = ((Widget)target).CanvasRect;
        var (bottomLeft, topLeft, topRight, bottomRight) = (
            rect.Min,
            new Vector2(rect.Min.X, rect.Max.Y),
            rect.Max,
            new Vector2(rect.Max.X, rect.Min.Y)
        );
        _radius = Vector2.Distance(CanvasPos(bottomLeft), CanvasPos(topRight)) * 0.5f * scale;
        var center = CanvasPos(
            new(bottomLeft.X + (bottomRight.X - bottomLeft.X) / 2, bottomLeft.Y + (topLeft.Y - bottomLeft.Y) / 2)
        );
        Open(center);
    }

    public void ChangeTarget_3d(Node target, float scale)
    {
        Target = target;
        var (center, size) = buildCorners(target, canvas);
        ev.SetTargetImage(target, canvas, (center, size), scale);
        _radius = Vector3.Distance(_corners[0], _corners[2]) * 0.5f * scale;
        Open(center);
    }

    /// <summary>The on-screen rectangle of a 3D object, whose corners it keeps, counter-clockwise from bottom left.</summary>
    public (Vector2 center, Vector2 size) buildCorners(Node transform, Widget canvas) =>
        GuideMaskCorners.Build(transform, canvas, _corners);

    protected override void OnStep()
    {
        if (Target is null)
            return;
        float next = Maths.SmoothDamp(_currentRadius, _radius, ref _shrinkVelocity, _shrinkTime, Clock.Delta);
        if (Maths.Approximately(next, _currentRadius))
        {
            Target = null;
            return;
        }
        _currentRadius = next;
        Material.SetFloat(GuideMaskMaterial.Slider, _currentRadius);
    }

    GuideMaskMaterial Material => Node.Get<GuideMaskImage>()!.material;

    Vector2 CanvasPos(Vector2 screenPoint) => GeneralUtils.WorldToCanvasPos(canvas, new(screenPoint, 0));

    // The opening starts as large as the screen: at least as far as the canvas's farthest corner.
    void Open(Vector2 center)
    {
        _material = Material;
        _material.SetVector(GuideMaskMaterial.Center, new(center, 0, 0));
        var screen = canvas.CanvasRect;
        foreach (var corner in GuideMaskCorners.Of(screen))
            _currentRadius = MathF.Max(_currentRadius, Vector2.Distance(center, CanvasPos(corner)));
        _material.SetFloat(GuideMaskMaterial.Slider, _currentRadius);
    }
}
