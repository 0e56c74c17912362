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

    /// <summary>The straight run between the opening's round ends, in canvas units: none on a round target.</summary>
    public Vector2 FinalStretch { get; private set; }

    // How far beyond a wide control the opening that follows its shape stands, all round.
    const float Margin = 6;

    // A control no more than this much longer one way than the other is round enough for a circle.
    const float SquareEnough = 1.3f;

    public override void ChangeTarget_ui(Node target, float scale)
    {
        Target = target;
        ev.SetTargetImage(target, canvas, (Vector2.Zero, Vector2.Zero), 1);
        var control = (Widget)target;
        var rect = control.CanvasRect;
        var (min, max) = (CanvasPos(rect.Min), CanvasPos(rect.Max));
        var size = Vector2.Abs(max - min) * scale;
        float shortSide = MathF.Min(size.X, size.Y);
        if (MathF.Max(size.X, size.Y) <= SquareEnough * shortSide)
        {
            // A round or square control: the circle through its corners.
            _radius = size.Length() * 0.5f;
            FinalStretch = Vector2.Zero;
        }
        else
        {
            // A wide control: its own outline, its plate's rounded corners or a capsule's ends, a margin beyond it, so
            // that the rim runs close round it and not through the words above and below it, as a circle of half its
            // diagonal would.
            float corner = MathF.Min(control.Skin?.Radius * scale ?? 0, shortSide / 2);
            _radius = corner + Margin;
            FinalStretch = size - new Vector2(2 * corner);
        }
        Material.SetVector(GuideMaskMaterial.Stretch, new(FinalStretch, 0, 0));
        Open((min + max) / 2);
    }

    public override void ChangeTarget_3d(Node target, float scale)
    {
        Target = target;
        var (center, size) = buildCorners(target, canvas);
        ev.SetTargetImage(target, canvas, (center, size), scale);
        _radius = Vector3.Distance(_corners[0], _corners[2]) * 0.5f * scale;
        FinalStretch = Vector2.Zero;
        Material.SetVector(GuideMaskMaterial.Stretch, default);
        Open(center);
    }

    protected override void Shut(GuideMaskMaterial material) => material.SetFloat(GuideMaskMaterial.Slider, 0);

    protected override void OnStep()
    {
        // A frame of no length, as one whose time is held, moves nothing and ends nothing.
        if (Target is null || Clock.Delta <= 0)
            return;
        float next = Maths.SmoothDamp(_currentRadius, _radius, ref _shrinkVelocity, _shrinkTime, Clock.Delta);
        if (Maths.Approximately(next, _currentRadius))
        {
            Target = null;
            next = _radius;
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
