using Silk.NET.OpenGL;
using SkiaSharp;

namespace Vantor.Engine.World;

/// <summary>A picture for meshes, kept as the code that paints it; it is painted when it is first drawn.</summary>
public sealed class Texture : GpuResource
{
    uint handle;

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

    private protected override unsafe void Upload(GL gl)
    {
        using var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Scale(1, -1, 0, Height / 2f);
            Log.Guard(Paint, canvas);
        }
        if (handle == 0)
            handle = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, handle);
        gl.BindBuffer(BufferTargetARB.PixelUnpackBuffer, 0);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        UploadLevels(gl, bitmap);
        // Blending two levels doubles what a software renderer pays for each pixel.
        gl.SetSampling(
            Graphics.IsSoftware ? GLEnum.LinearMipmapNearest : GLEnum.LinearMipmapLinear,
            Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge
        );
    }

    // Each smaller level is the one above at half the size, averaged here: a software renderer would make them by
    // drawing, and its first drawing of that kind costs a start a third of a second.
    static unsafe void UploadLevels(GL gl, SKBitmap top)
    {
        var sampling = new SKSamplingOptions(SKFilterMode.Linear);
        var level = top;
        for (int index = 0; ; index++)
        {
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
            if (level.Width == 1 && level.Height == 1)
                break;
            var smaller = new SKBitmap(
                Math.Max(level.Width / 2, 1),
                Math.Max(level.Height / 2, 1),
                SKColorType.Rgba8888,
                SKAlphaType.Premul
            );
            level.ScalePixels(smaller, sampling);
            if (level != top)
                level.Dispose();
            level = smaller;
        }
        if (level != top)
            level.Dispose();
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
