using SkiaSharp;

namespace Vantor.Art;

/// <summary>A picture that covers a card of any shape: what does not fit is cut off, never squeezed.</summary>
sealed class BannerView(Sprite? sprite, IEnumerable<Node?> content, float focus = 0.5f) : Picture(sprite, content)
{
    readonly SKRoundRect frame = new();

    protected override void Paint(Painter painter)
    {
        if (Sprite is null)
            return;
        var size = painter.Size;
        var covering = Sprite.Size * MathF.Max(size.X / Sprite.Width, size.Y / Sprite.Height);
        frame.SetRect(new(0, 0, size.X, size.Y), Theme.Radius, Theme.Radius);
        painter.Canvas.Save();
        painter.Canvas.ClipRoundRect(frame, antialias: true);
        // What is cut off at the sides is shared out by the focus: 0 keeps the left edge, 1 the right.
        var centre = size / 2 - new Vector2((covering.X - size.X) * (focus - 0.5f), 0);
        painter.DrawSprite(Sprite, Rect.Around(centre, covering), Color);
        painter.Pop();
    }
}

public static partial class Kit
{
    /// <summary>A wide illustration with content over it. Without a height it shows whole.</summary>
    public static Picture Banner(string sprite = "", params IEnumerable<Node?> content) =>
        new BannerView(sprite.Length == 0 ? null : Sprites.Get(sprite), content);

    /// <summary>
    /// A banner that grows into the room that a page leaves it. When it is taller than wide illustrations, the sides
    /// are cut and their subject, which stands at the right, stays in sight.
    /// </summary>
    public static Picture Poster(string sprite = "") =>
        new BannerView(sprite.Length == 0 ? null : Sprites.Get(sprite), [], focus: SubjectAt) { Grow = 1 };

    const float SubjectAt = 0.85f;
}
