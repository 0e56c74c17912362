namespace Vantor.Client.Tutorial;

/// <summary>
/// What the two spotlights share: a full-screen mask whose opening is set on a control or a 3D object and shrinks onto
/// it from the size of the screen, with the click filter on the same mask.
/// </summary>
public abstract class SpotlightController : Component
{
    /// <summary>The tutorial's canvas, whose space the opening is measured in.</summary>
    public Widget canvas { get; init; } = null!;

    /// <summary>The target while the opening shrinks; none when still.</summary>
    public Node? Target { get; protected set; }

    protected readonly Vector3[] _corners = new Vector3[4];
    protected GuideMaskMaterial? _material;
    protected readonly float _shrinkTime = 0.3f;

    protected EventPenetrate ev => Node.Get<EventPenetrate>()!;

    protected GuideMaskMaterial Material => Node.Get<GuideMaskImage>()!.material;

    /// <summary>A full-screen mask, hidden, with this spotlight and its click filter on it.</summary>
    protected static T Create<T>(T spotlight, bool isCircle, string name)
        where T : SpotlightController
    {
        new GuideMaskImage(isCircle).Fill().Named(name).With(new EventPenetrate()).With(spotlight).Hidden();
        return spotlight;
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
        Shut(_material);
        ev.ClearTarget();
    }

    public abstract void ChangeTarget_ui(Node target, float scale);

    public abstract void ChangeTarget_3d(Node target, float scale);

    /// <summary>The on-screen rectangle of a 3D object, whose corners it keeps, counter-clockwise from bottom left.</summary>
    public (Vector2 center, Vector2 size) buildCorners(Node transform, Widget canvas)
    {
        var (center, size) = EventPenetrate.GetUISize(transform, canvas);
        var half = size / 2;
        _corners[0] = new(center.X - half.X, center.Y - half.Y, 0);
        _corners[1] = new(center.X + half.X, center.Y - half.Y, 0);
        _corners[2] = new(center.X + half.X, center.Y + half.Y, 0);
        _corners[3] = new(center.X - half.X, center.Y + half.Y, 0);
        return (center, size);
    }

    /// <summary>Closes the opening: the mask covers everything.</summary>
    protected abstract void Shut(GuideMaskMaterial material);

    protected Vector2 CanvasPos(Vector2 screenPoint) => GeneralUtils.WorldToCanvasPos(canvas, new(screenPoint, 0));

    /// <summary>Puts the opening's centre, and returns the material for the rest.</summary>
    protected GuideMaskMaterial Centre(Vector2 center)
    {
        _material = Material;
        _material.SetVector(GuideMaskMaterial.Center, new(center, 0, 0));
        return _material;
    }

    protected static Vector2[] CornersOf(Rect rect) =>
        [rect.Min, new(rect.Min.X, rect.Max.Y), rect.Max, new(rect.Max.X, rect.Min.Y)];
}
