namespace Vantor.Client.Tutorial;

/// <summary>The rectangular spotlight: an opening over one target that shrinks onto it from the size of the screen.</summary>
public sealed class RectShaderController : SpotlightController
{
    float _rect_width;
    float _rect_height;
    float _cur_rect_width;
    float _cur_rect_height;
    float _shrinkVelocity_x;
    float _shrinkVelocity_y;

    /// <summary>The size that the opening shrinks to, in canvas units.</summary>
    public Vector2 FinalSize => new(_rect_width, _rect_height);

    // The most that a larger opening stands beyond each side of a control.
    const float Margin = 6;

    public static RectShaderController Create(Widget canvas, string name) =>
        Create(new RectShaderController { canvas = canvas }, isCircle: false, name);

    public override void ChangeTarget_ui(Node target, float scale)
    {
        Target = target;
        ev.SetTargetImage(target, canvas, (Vector2.Zero, Vector2.Zero), 1);
        var control = (Widget)target;
        // The control's own size, not its size on the screen, grown by the scale but never more than a margin beyond
        // each side, so that the rim about a card of a list does not run over the headings of the cards beside it.
        var size = control.LocalRect.Size;
        var grown = size + Vector2.Min(size * (scale - 1), new Vector2(2 * Margin));
        (_rect_width, _rect_height) = (grown.X, grown.Y);
        Open(CanvasPos(control.CanvasRect.Center));
    }

    public override void ChangeTarget_3d(Node target, float scale)
    {
        Target = target;
        var (center, size) = buildCorners(target, canvas);
        ev.SetTargetImage(target, canvas, (center, size), scale);
        (_rect_width, _rect_height) = (size.X * scale, size.Y * scale);
        Open(center);
    }

    protected override void Shut(GuideMaskMaterial material)
    {
        material.SetFloat(GuideMaskMaterial.RectWidth, 0);
        material.SetFloat(GuideMaskMaterial.RectHeight, 0);
    }

    protected override void OnStep()
    {
        float delta = Clock.Delta;
        // A frame of no length, as one whose time is held, moves nothing and ends nothing.
        if (Target is null || delta <= 0)
            return;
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
            Material.SetFloat(GuideMaskMaterial.RectHeight, _cur_rect_height = _rect_height);
            return;
        }
        _cur_rect_height = height;
        Material.SetFloat(GuideMaskMaterial.RectHeight, _cur_rect_height);
    }

    // The opening starts as large as the canvas.
    void Open(Vector2 center)
    {
        var material = Centre(center);
        var screen = canvas.LocalRect;
        (_cur_rect_width, _cur_rect_height) = (screen.Width, screen.Height);
        material.SetFloat(GuideMaskMaterial.RectWidth, _cur_rect_width);
        material.SetFloat(GuideMaskMaterial.RectHeight, _cur_rect_height);
    }
}
