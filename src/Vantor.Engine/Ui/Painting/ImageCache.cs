using SkiaSharp;

namespace Vantor.Engine.Ui;

/// <summary>The pixels of sprites and skins by drawn size. Those unused the longest go when it is over its budget.</summary>
static class ImageCache
{
    const long BudgetBytes = 96 << 20;
    const int MostImages = 4000;
    const int BytesPerPixel = 4;

    static readonly Dictionary<Key, Entry> entries = [];
    static long bytes;
    static int drawing;

    /// <summary>What is drawn, its size in pixels, and whatever else the pixels depend on.</summary>
    public readonly record struct Key(
        object Source,
        int Width,
        int Height,
        float Scale = 0,
        float Radius = 0,
        SKColor Tint = default
    );

    public static SKSurface NewSurface(int width, int height) =>
        SKSurface.Create(
            new SKImageInfo(Math.Max(width, 1), Math.Max(height, 1), SKColorType.Rgba8888, SKAlphaType.Premul)
        );

    /// <summary>How many images have been made in the run: a first paint makes some, a painting of the same none.</summary>
    internal static int Made { get; private set; }

    public static SKImage Get(in Key key, Func<Key, SKImage> render)
    {
        if (!entries.TryGetValue(key, out var entry))
        {
            entries[key] = entry = new(render(key));
            bytes += entry.Bytes;
            Made++;
        }
        entry.LastDrawing = drawing;
        return entry.Image;
    }

    /// <summary>Call between drawings, when no image is held.</summary>
    public static void Trim()
    {
        if (bytes > BudgetBytes || entries.Count > MostImages)
            DropOlderHalf();
        drawing++;
    }

    static void DropOlderHalf()
    {
        var older = entries.OrderBy(pair => pair.Value.LastDrawing).Take(entries.Count / 2);
        foreach (var (key, entry) in older.Where(pair => pair.Value.LastDrawing != drawing).ToList())
        {
            entries.Remove(key);
            bytes -= entry.Bytes;
            entry.Image.Dispose();
        }
    }

    sealed class Entry(SKImage image)
    {
        public SKImage Image => image;

        public long Bytes { get; } = (long)image.Width * image.Height * BytesPerPixel;

        public int LastDrawing { get; set; }
    }
}
