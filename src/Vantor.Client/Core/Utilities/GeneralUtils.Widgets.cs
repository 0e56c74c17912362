namespace Vantor.Client.Core;

public static partial class GeneralUtils
{
    const float CentringSeconds = 1;

    /// <summary>The alpha of what the widget itself paints, not of its children.</summary>
    public static void SetAlpha(this Widget widget, float alpha) => widget.Color = widget.Color.WithAlpha(alpha);

    public static void SetColor(Widget widget, Color color) => widget.Color = color;

    public static void SetTextEx(Label label, string text)
    {
        if (label.Text != text)
            label.Text = text;
    }

    /// <summary>Shows the named sprite, or nothing for an empty name.</summary>
    public static void SetSprite(this Picture image, string? name, bool setNativeSize = false)
    {
        if ((image.Sprite?.Name ?? "") != (name ?? ""))
            image.Sprite = SpriteManager.Instance.GetSprite(name);
        if (setNativeSize)
            image.UseNaturalSize();
    }

    public static void SetSpriteNoNativeSize(Picture image, string? name) => image.SetSprite(name);

    /// <summary>Whether any widget takes touches at this point, in canvas units.</summary>
    public static bool IsPointerOverObject(Vector2 point) => UiSystem.HitTest(point) is not null;

    public static bool IsTouchUI() => Input.IsOverUi;

    /// <summary>The widget's centre in canvas units.</summary>
    public static Vector2 GetWidgetWorldPoint(Widget widget) =>
        widget.ToCanvas((widget.LocalRect.Min + widget.LocalRect.Max) / 2);

    public static Vector2 GetWorldPointInWidget(Widget widget, Vector2 point) => widget.FromCanvas(point);

    /// <summary>A point of the screen in a canvas's own space; z is ignored.</summary>
    public static Vector2 WorldToCanvasPos(Widget canvas, Vector3 point) => canvas.FromCanvas(new(point.X, point.Y));

    /// <summary>Glides the view, in real time, until the target is in its middle.</summary>
    public static void CenterOnItem(ScrollView scrollView, Widget target, Action? done = null)
    {
        scrollView.ScrollTo(target, CentringSeconds);
        Tween.After(scrollView, CentringSeconds, done).InRealTime();
    }
}
