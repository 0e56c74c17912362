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

    /// <summary>
    /// An image that a caller found, with the source that it asked with: another source that equals it is looked for
    /// again, as the entry holds the key of whoever made it.
    /// </summary>
    internal struct Held
    {
        internal object? Source;
        internal Entry? Entry;

        // The same source by reference: a skin compared by value hashes and compares every colour and length in it.
        internal readonly bool Holds(in Key key) =>
            Entry is { IsDropped: false, Key: var found }
            && ReferenceEquals(Source, key.Source)
            && (key.Width, key.Height, key.Scale, key.Radius, key.Tint)
                == (found.Width, found.Height, found.Scale, found.Radius, found.Tint);
    }

    public static SKSurface NewSurface(int width, int height) =>
        SKSurface.Create(
            new SKImageInfo(Math.Max(width, 1), Math.Max(height, 1), SKColorType.Rgba8888, SKAlphaType.Premul)
        );

    /// <summary>How many images have been made in the run: a first paint makes some, a painting of the same none.</summary>
    internal static int Made { get; private set; }

    /// <summary>How many times an image has been looked for by its key's value.</summary>
    internal static int Searches { get; private set; }

    public static SKImage Get(in Key key, Func<Key, SKImage> render)
    {
        Held none = default;
        return Get(key, render, ref none);
    }

    /// <summary>
    /// As <see cref="Get(in Key, Func{Key, SKImage})"/>, first trying the entry that the caller holds from its last
    /// drawing, which it keeps in <paramref name="held"/>: the same source and size need no search.
    /// </summary>
    public static SKImage Get(in Key key, Func<Key, SKImage> render, ref Held held)
    {
        var entry = held.Entry;
        if (entry is null || !held.Holds(key))
        {
            Searches++;
            if (!entries.TryGetValue(key, out entry))
            {
                entries[key] = entry = new(key, render(key));
                bytes += entry.Bytes;
                Made++;
            }
            held = new() { Source = key.Source, Entry = entry };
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
            entry.IsDropped = true;
            entry.Image.Dispose();
        }
    }

    /// <summary>An image in the cache, which a painter may hold by reference until it is dropped.</summary>
    internal sealed class Entry(Key key, SKImage image)
    {
        public Key Key => key;

        public SKImage Image => image;

        public long Bytes { get; } = (long)image.Width * image.Height * BytesPerPixel;

        public int LastDrawing { get; set; }

        public bool IsDropped { get; set; }
    }
}
