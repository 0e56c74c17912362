namespace Vantor.Client.Tutorial;

/// <summary>
/// The spotlight's click filter: the mask takes every touch except those inside its target's window, which go on to
/// whatever lies under the mask, a control of a page or a building of the grounds.
/// </summary>
public sealed class EventPenetrate : Component
{
    Widget? window;
    Rect windowArea;

    /// <summary>The target whose window lets touches through; none, and the mask takes them all.</summary>
    public Node? target { get; private set; }

    /// <summary>That window: the target itself when it is a control, or an invisible rectangle over a 3D one.</summary>
    public Widget? tempRect { get; private set; }

    protected override void OnWake() => Widget.HitFilter = point => IsRaycastLocationValid(point, null);

    /// <summary>Lets touches through over the target; a 3D target's window is its on-screen rectangle, scaled.</summary>
    public void SetTargetImage(Node? tg, Widget canvas, (Vector2 center, Vector2 size) rect, float scale)
    {
        target = tg;
        if (tg is Widget control)
        {
            tempRect = control;
            return;
        }
        // One window serves every 3D target in turn, so none pile up under the mask.
        window ??= new Widget { Name = "guide_window", BlocksTouches = false }
            .At(Anchor.Center)
            .Under(Widget);
        var center = canvas.ToCanvas(rect.center);
        window.Size = rect.size * scale;
        window.Offset = Widget.FromCanvas(center);
        windowArea = Rect.Around(center, rect.size * scale);
        tempRect = tg is null ? null : window;
    }

    /// <summary>Forgets the target: the mask takes every touch again.</summary>
    public void ClearTarget() => (target, tempRect) = (null, null);

    /// <summary>True when the mask takes the touch at this point of the screen.</summary>
    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) =>
        target switch
        {
            null => true,
            Widget control => !control.IsLive || !control.CanvasRect.Contains(screenPoint),
            _ => !windowArea.Contains(screenPoint),
        };

    /// <summary>
    /// The mean of the centres of everything that the object and its children show. A particle emitter with nothing
    /// alive shows nothing and has no centre; an object that shows nothing at all is taken at its own position.
    /// </summary>
    public static Vector3 GetCenterPos(Node transform)
    {
        var shown = Shown(transform).ToList();
        return shown.Count == 0
            ? transform.Position
            : shown.Aggregate(Vector3.Zero, (sum, box) => sum + box.Center) / shown.Count;
    }

    static IEnumerable<Bounds> Shown(Node transform) =>
        transform.GetBelow<Visual>().Select(visual => visual.Bounds).Where(box => !box.IsEmpty);

    /// <summary>The rectangle that a 3D object covers on the screen, in the canvas's units.</summary>
    public static (Vector2 center, Vector2 size) GetUISize(Node obj, Widget canvas)
    {
        var middle = GetCenterPos(obj);
        var box = obj.GetBelow<Visual>()
            .Aggregate(new Bounds(middle, middle), (all, visual) => all.Including(visual.Bounds));
        var (min, max) = (box.Min, box.Max);
        Vector3[] corners =
        [
            new(min.X, min.Y, min.Z),
            new(max.X, min.Y, min.Z),
            new(max.X, max.Y, min.Z),
            new(min.X, max.Y, min.Z),
            new(min.X, min.Y, max.Z),
            new(max.X, min.Y, max.Z),
            new(max.X, max.Y, max.Z),
            new(min.X, max.Y, max.Z),
        ];
        if (Camera.Main is not { } camera)
            return default;
        var onCanvas = corners.Select(corner => ToCanvasPos(camera, canvas, corner)).ToList();
        var size = new Vector2(
            onCanvas.Max(p => p.X) - onCanvas.Min(p => p.X),
            onCanvas.Max(p => p.Y) - onCanvas.Min(p => p.Y)
        );
        return (ToCanvasPos(camera, canvas, box.Center), size);
    }

    internal static Vector2 ToCanvasPos(Camera camera, Widget canvas, Vector3 world)
    {
        var screen = camera.ToCanvas(world);
        return GeneralUtils.WorldToCanvasPos(canvas, new(screen, 0));
    }
}
