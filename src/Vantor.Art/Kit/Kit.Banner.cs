using SkiaSharp;

namespace Vantor.Art;

/// <summary>A picture that covers a card of any shape: what does not fit is cut off, never squeezed.</summary>
sealed class BannerView(Sprite? sprite, IEnumerable<Node?> content) : Picture(sprite, content)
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
        painter.DrawSprite(Sprite, Rect.Around(size / 2, covering), Color);
        painter.Pop();
    }
}

public static partial class Kit
{
    /// <summary>A wide illustration with content over it. Without a height it shows whole.</summary>
    public static Picture Banner(string sprite = "", params IEnumerable<Node?> content) =>
        new BannerView(sprite.Length == 0 ? null : Sprites.Get(sprite), content);
}
