/*
 * Gathers captioned images and draws them as a grid on one PNG, scaled to a common width. Add only
 * stores a picture; Save lays out and writes them, and may run before Dispose alone, which frees
 * the pictures.
 */
using SkiaSharp;

namespace Vantor.Tour;

/// <summary>Captioned pictures side by side on one PNG. It owns the pictures added to it.</summary>
public sealed class ContactSheet(int columns = 6, int cellWidth = 324) : IDisposable
{
    const int Gap = 8;
    const int CaptionHeight = 24;

    readonly List<(string Caption, SKImage Picture)> cells = [];

    public static void SavePng(SKImage picture, string path)
    {
        // Needs an image whose pixels lie in memory. The folder must exist, and a file already
        // there is overwritten.
        using var pixels = picture.PeekPixels();
        using var file = File.Create(path);
        pixels.Encode(file, new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2));
    }

    public void Add(string caption, SKImage picture) => cells.Add((caption, picture));

    public void Save(string path)
    {
        // An empty sheet writes no file.
        if (cells.Count == 0)
            return;
        var lines = cells.Chunk(columns).ToList();
        int pitch = cells.Max(cell => HeightOf(cell.Picture)) + CaptionHeight + Gap;
        // The first line is the widest, since only the last can be shorter. Three columns of 324
        // with gaps of 8 give 996 pixels.
        using var surface = SKSurface.Create(new SKImageInfo(lines[0].Length * (cellWidth + Gap), lines.Count * pitch));
        using var font = new SKFont(SKTypeface.FromFamilyName("Inter"), 15);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        var smooth = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        surface.Canvas.Clear(SKColors.Black);
        foreach (var (index, (caption, picture)) in cells.Index())
        {
            float x = index % columns * (cellWidth + Gap) + Gap / 2;
            float y = index / columns * pitch + CaptionHeight;
            surface.Canvas.DrawText(caption, x, y - 6, SKTextAlign.Left, font, ink);
            surface.Canvas.DrawImage(picture, SKRect.Create(x, y, cellWidth, HeightOf(picture)), smooth);
        }
        using var whole = surface.Snapshot();
        SavePng(whole, path);
    }

    public void Dispose() => cells.ForEach(cell => cell.Picture.Dispose());

    /// <summary>
    /// Multiplies before dividing, as these are integers: 1920 by 1080 at width 324 gives 182,
    /// while dividing first would give 0.
    /// </summary>
    int HeightOf(SKImage picture) => picture.Height * cellWidth / picture.Width;
}
