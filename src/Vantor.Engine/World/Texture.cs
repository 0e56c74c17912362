using Silk.NET.OpenGL;
using SkiaSharp;

namespace Vantor.Engine.World;

/// <summary>A picture for meshes, kept as the code that paints it; it is painted when it is first drawn.</summary>
public sealed class Texture : GpuResource
{
    uint handle;
    int version;
    Painting? ahead;

    sealed record Painting(int Version, Task<List<SKBitmap>> Levels);

    /// <summary>The painter draws in pixels from the top left corner, on a clear ground.</summary>
    public Texture(int width, int height, Action<SKCanvas> paint, string name = "") =>
        (Width, Height, Paint, Name) = (width, height, paint, name);

    /// <summary>A white dot that fades out to its rim.</summary>
    public static Texture SoftDot { get; } = Dot(solid: 0);

    /// <summary>A white dot with a narrow soft rim.</summary>
    public static Texture RoundDot { get; } = Dot(solid: 0.62f);

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public Action<SKCanvas> Paint { get; }

    /// <summary>Tiles beyond its edges.</summary>
    public bool Repeats { get; init; }

    /// <summary>The colour of a texture made by <see cref="Solid"/>.</summary>
    public Color? SolidColor { get; private init; }

    /// <summary>One colour all over; in a <see cref="Rig"/> it costs no texture at all.</summary>
    public static Texture Solid(Color color, string name = "") =>
        new(1, 1, canvas => canvas.DrawColor(color), name) { SolidColor = color };

    internal void Bind(GL gl)
    {
        Prepare(gl);
        gl.BindTexture(TextureTarget.Texture2D, handle);
    }

    /// <summary>
    /// Paints it, and averages its smaller levels, on a thread of its own, so that its first drawing only copies them;
    /// for a painter that shares nothing unguarded with the main thread, and a texture that is soon drawn, as the
    /// painting is kept until then. A change before it is drawn paints afresh.
    /// </summary>
    public void PaintAhead()
    {
        if (!IsStale || ahead?.Version == version)
            return;
        Discard();
        var levels = Task.Factory.StartNew(PaintLevels, TaskCreationOptions.LongRunning);
        ahead = new(version, levels);
    }

    /// <summary>
    /// Paints it, and averages its smaller levels, here and now, for a drawing to come that would otherwise do it: for
    /// a painter that reads what only the main thread may.
    /// </summary>
    internal void PaintNow()
    {
        if (!IsStale || ahead?.Version == version)
            return;
        Discard();
        ahead = new(version, Task.FromResult(PaintLevels()));
    }

    /// <summary>Paints afresh before it is next drawn.</summary>
    public override void MarkChanged()
    {
        version++;
        Discard();
        base.MarkChanged();
    }

    private protected override unsafe void Upload(GL gl)
    {
        var levels = ahead?.Version == version ? ahead.Levels.Result : PaintLevels();
        ahead = null;
        if (handle == 0)
            handle = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, handle);
        gl.BindBuffer(BufferTargetARB.PixelUnpackBuffer, 0);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        for (int index = 0; index < levels.Count; index++)
        {
            var level = levels[index];
            gl.TexImage2D(
                TextureTarget.Texture2D,
                index,
                InternalFormat.Rgba8,
                (uint)level.Width,
                (uint)level.Height,
                0,
                PixelFormat.Rgba,
                PixelType.UnsignedByte,
                (void*)level.GetPixels()
            );
            level.Dispose();
        }
        SetSampling(gl, Repeats);
    }

    /// <summary>
    /// A texture of two or three pixels a side, with its smaller levels, that the driver samples as it would one of
    /// these whose sides are powers of two or not alike (bits 0 and 1 of <paramref name="kind"/>) and that repeats
    /// alike (bit 2).
    /// </summary>
    internal static unsafe uint StandIn(GL gl, int kind)
    {
        uint made = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, made);
        gl.BindBuffer(BufferTargetARB.PixelUnpackBuffer, 0);
        var pixels = stackalloc uint[9];
        var (width, height) = ((kind & 1) != 0 ? 2 : 3, (kind & 2) != 0 ? 2 : 3);
        for (int level = 0; ; level++)
        {
            gl.TexImage2D(
                TextureTarget.Texture2D,
                level,
                InternalFormat.Rgba8,
                (uint)width,
                (uint)height,
                0,
                PixelFormat.Rgba,
                PixelType.UnsignedByte,
                pixels
            );
            if (width == 1 && height == 1)
                break;
            (width, height) = (Math.Max(width / 2, 1), Math.Max(height / 2, 1));
        }
        SetSampling(gl, (kind & 4) != 0);
        return made;
    }

    // Blending two levels doubles what a software renderer pays for each pixel.
    static void SetSampling(GL gl, bool repeats) =>
        gl.SetSampling(
            Graphics.IsSoftware ? GLEnum.LinearMipmapNearest : GLEnum.LinearMipmapLinear,
            repeats ? GLEnum.Repeat : GLEnum.ClampToEdge
        );

    // A painting that was overtaken by a change is let go once it is done.
    void Discard()
    {
        ahead?.Levels.ContinueWith(
            done =>
            {
                foreach (var level in done.Result)
                    level.Dispose();
            },
            TaskContinuationOptions.OnlyOnRanToCompletion
        );
        ahead = null;
    }

    List<SKBitmap> PaintLevels()
    {
        var top = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(top))
        {
            canvas.Clear();
            canvas.Scale(1, -1, 0, Height / 2f);
            Log.Guard(Paint, canvas);
        }
        return Levels(top);
    }

    // Each smaller level is the one above at half the size, averaged here: a software renderer would make them by
    // drawing, and its first drawing of that kind costs a start a third of a second.
    static List<SKBitmap> Levels(SKBitmap top)
    {
        var sampling = new SKSamplingOptions(SKFilterMode.Linear);
        List<SKBitmap> levels = [top];
        for (var level = top; level.Width > 1 || level.Height > 1; )
        {
            var smaller = new SKBitmap(
                Math.Max(level.Width / 2, 1),
                Math.Max(level.Height / 2, 1),
                SKColorType.Rgba8888,
                SKAlphaType.Premul
            );
            level.ScalePixels(smaller, sampling);
            levels.Add(level = smaller);
        }
        return levels;
    }

    private protected override void Delete(GL gl)
    {
        gl.DeleteTexture(handle);
        handle = 0;
    }

    static Texture Dot(float solid)
    {
        const int Radius = 32;
        return new(
            2 * Radius,
            2 * Radius,
            canvas =>
            {
                SKColor[] colors = [SKColors.White, SKColors.White.WithAlpha(0)];
                using var shader = SKShader.CreateRadialGradient(
                    new(Radius, Radius),
                    Radius - 1,
                    colors,
                    [solid, 1],
                    SKShaderTileMode.Clamp
                );
                using var paint = new SKPaint { Shader = shader };
                canvas.DrawPaint(paint);
            }
        );
    }
}
