namespace Vantor.Client.Tutorial;

/// <summary>The circular spotlight: an opening over one target that shrinks onto it from the size of the screen.</summary>
public sealed class CircleShaderController : SpotlightController
{
    float _radius;
    float _currentRadius;
    float _shrinkVelocity;

    /// <summary>The radius that the opening shrinks to, in canvas units.</summary>
    public float FinalRadius => _radius;

    public static CircleShaderController Create(Widget canvas, string name) =>
        Create(new CircleShaderController { canvas = canvas }, isCircle: true, name);

    public override void ChangeTarget_ui(Node target, float scale)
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
        Open(
            CanvasPos(
                new(bottomLeft.X + (bottomRight.X - bottomLeft.X) / 2, bottomLeft.Y + (topLeft.Y - bottomLeft.Y) / 2)
            )
        );
    }

    public override void ChangeTarget_3d(Node target, float scale)
    {
        Target = target;
        var (center, size) = buildCorners(target, canvas);
        ev.SetTargetImage(target, canvas, (center, size), scale);
        _radius = Vector3.Distance(_corners[0], _corners[2]) * 0.5f * scale;
        Open(center);
    }

    protected override void Shut(GuideMaskMaterial material) => material.SetFloat(GuideMaskMaterial.Slider, 0);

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

    // The opening starts as large as the screen: at least as far as the canvas's farthest corner.
    void Open(Vector2 center)
    {
        var material = Centre(center);
        foreach (var corner in CornersOf(canvas.CanvasRect))
            _currentRadius = MathF.Max(_currentRadius, Vector2.Distance(center, CanvasPos(corner)));
        material.SetFloat(GuideMaskMaterial.Slider, _currentRadius);
    }
}
