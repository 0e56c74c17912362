using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;
using SkiaSharp;
using Vantor.Engine.Ui;

namespace Vantor.Engine.Hosting;

/// <summary>Draws the world and then the interface into a buffer of the screen's size.</summary>
public static class Frame
{
    const int StencilBits = 8;
    const string RehearsedText = "Ab";
    const float RehearsedTextSize = 20;

    static SKSurface? surface;
    static uint colour;
    static uint depthAndStencil;
    static (int Width, int Height) size;

    /// <summary>The OpenGL framebuffer that holds the frame: colour, depth and stencil.</summary>
    public static uint Buffer { get; private set; }

    public static void Draw()
    {
        // The main thread would only wait for the context.
        if (Gpu.IsLent)
            WorldRenderer.Ready();
        var canvas = FitSurface().Canvas;
        WorldRenderer.BeginFrame();
        if (!UiSystem.CoversScreen && !WorldRenderer.Draw(Buffer))
            ClearFrame();
        Gpu.Skia.ResetContext();
        UiSystem.Draw(canvas);
        Gpu.Skia.Flush();
        DrawProfile.EndFrame();
    }

    /// <summary>
    /// Draws the present state as <see cref="Draw"/> does, and gives what draws the same again with no engine, layout
    /// or logic: the calls to the driver as they were made, and the interface as a picture. Null if the frame had to set
    /// something up (a texture, a buffer's size), and so stands for no other.
    /// </summary>
    public static Action? Record()
    {
        if (!Gpu.KeepsFrames)
            throw new InvalidOperationException("Frames can be recorded only where the context keeps them.");
        var target = FitSurface();
        GlRecorder.Begin();
        WorldRenderer.BeginFrame();
        if (!UiSystem.CoversScreen && !WorldRenderer.Draw(Buffer))
            ClearFrame();
        using var recorder = new SKPictureRecorder();
        Gpu.Skia.ResetContext();
        UiSystem.Draw(recorder.BeginRecording(new SKRect(0, 0, size.Width, size.Height)));
        var picture = recorder.EndRecording();
        var calls = GlRecorder.End();
        Paint(target, picture);
        if (calls is not null)
            return () =>
            {
                calls();
                Paint(target, picture);
            };
        picture.Dispose();
        return null;

        static void Paint(SKSurface target, SKPicture picture)
        {
            Gpu.Skia.ResetContext();
            target.Canvas.DrawPicture(picture);
            Gpu.Skia.Flush();
        }
    }

    /// <summary>Draws the present state and reads it back.</summary>
    public static SKImage Capture()
    {
        Draw();
        return Snapshot();
    }

    /// <summary>What the frame's buffer holds now.</summary>
    public static SKImage Snapshot()
    {
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        // Read straight into the image's own pixels, with no second copy of the frame on the way.
        using var pixels = SKData.Create(info.BytesSize64);
        surface!.ReadPixels(info, pixels.Data, info.RowBytes, 0, 0);
        return SKImage.FromPixels(info.WithAlphaType(SKAlphaType.Opaque), pixels, info.RowBytes);
    }

    /// <summary>
    /// Makes the frame's buffer for a screen of this size, draws in it once what the interface draws most, and copies
    /// it, black, to the window's hidden buffer, so that Skia makes its programs and the driver its code for that
    /// drawing and that copy: a software renderer builds code for each, which cost the first frame 60–70 ms.
    /// </summary>
    internal static void Prepare(int width, int height, int windowWidth)
    {
        var target = FitSurface(width, height);
        RehearseInterface(target.Canvas);
        ClearFrame();
        Present(windowWidth);
        Gpu.Gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    /// <summary>
    /// Loads, on the calling thread, what <see cref="Prepare"/> would otherwise load on the way and needs no context
    /// for: the driver's interface, Skia's drawing in memory and the rehearsed text's face, whose search first reads the
    /// system's font settings.
    /// </summary>
    internal static void LoadAhead()
    {
        RuntimeHelpers.RunClassConstructor(typeof(GL).TypeHandle);
        using var pixels = new SKBitmap(8, 8, SKColorType.Rgba8888, SKAlphaType.Premul);
        pixels.Erase(SKColors.White);
        using var image = SKImage.FromBitmap(pixels);
        Fonts.For(RehearsedText, RehearsedTextSize);
    }

    // Images copied and stretched, faded, tinted and sliced; rectangles, sharp and smooth, and rounded ones; a text;
    // an image inside a rounded clip.
    static void RehearseInterface(SKCanvas canvas)
    {
        Gpu.Skia.ResetContext();
        using var pixels = new SKBitmap(8, 8, SKColorType.Rgba8888, SKAlphaType.Premul);
        pixels.Erase(SKColors.White);
        using var image = SKImage.FromBitmap(pixels);
        using var paint = new SKPaint();
        var exact = new SKSamplingOptions(SKFilterMode.Nearest);
        canvas.DrawImage(image, 0, 0, exact, paint);
        canvas.DrawImage(image, new SKRect(0, 0, 13.5f, 13.5f), new SKSamplingOptions(SKFilterMode.Linear), paint);
        paint.Color = SKColors.White.WithAlpha(128);
        canvas.DrawImage(image, 0, 0, exact, paint);
        using var tint = SKColorFilter.CreateBlendMode(SKColors.Blue, SKBlendMode.Modulate);
        paint.ColorFilter = tint;
        canvas.DrawImage(image, 0, 0, exact, paint);
        canvas.DrawImageNinePatch(
            image,
            new SKRectI(2, 2, 6, 6),
            new SKRect(0, 0, 40, 40),
            SKFilterMode.Nearest,
            paint
        );
        using var fill = new SKPaint { Color = SKColors.Gray, IsAntialias = true };
        canvas.DrawRoundRect(1, 1, 30, 20, 5, 5, fill);
        canvas.DrawRect(2.5f, 2.5f, 10, 10, fill);
        // The font is shared, and stays open for the texts that use it.
        var font = Fonts.For(RehearsedText, RehearsedTextSize);
        canvas.DrawText(RehearsedText, 5, 20, SKTextAlign.Left, font, fill);
        fill.IsAntialias = false;
        canvas.DrawRect(2, 2, 10, 10, fill);
        canvas.Save();
        canvas.ClipRoundRect(new SKRoundRect(new SKRect(0, 0, 30, 30), 6), antialias: true);
        canvas.DrawImage(image, 0, 0, exact);
        canvas.Restore();
        Gpu.Skia.Flush();
    }

    /// <summary>Copies the frame to the middle of the window, between black bars if that is wider.</summary>
    internal static void Present(int windowWidth)
    {
        var gl = Gpu.Gl;
        var (width, height) = size;
        int left = (windowWidth - width) / 2;
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Buffer);
        gl.Disable(EnableCap.ScissorTest);
        if (windowWidth != width)
            Clear(ClearBufferMask.ColorBufferBit);
        gl.BlitFramebuffer(
            0,
            0,
            width,
            height,
            left,
            0,
            left + width,
            height,
            ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Nearest
        );
    }

    static void ClearFrame()
    {
        var gl = Gpu.Gl;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Buffer);
        gl.Viewport(0, 0, (uint)size.Width, (uint)size.Height);
        gl.Disable(EnableCap.ScissorTest);
        Clear(ClearBufferMask.ColorBufferBit);
    }

    static void Clear(ClearBufferMask what)
    {
        Gpu.Gl.ColorMask(true, true, true, true);
        Gpu.Gl.ClearColor(0, 0, 0, 1);
        Gpu.Gl.Clear(what);
    }

    static SKSurface FitSurface() => FitSurface(Screen.PixelWidth, Screen.PixelHeight);

    static SKSurface FitSurface(int width, int height)
    {
        if (surface is not null && size == (width, height))
            return surface;
        var gl = Gpu.Gl;
        surface?.Dispose();
        size = (width, height);
        if (Buffer == 0)
            (Buffer, colour, depthAndStencil) = (gl.GenFramebuffer(), gl.GenRenderbuffer(), gl.GenRenderbuffer());
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Buffer);
        Allocate(colour, InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
        Allocate(depthAndStencil, InternalFormat.Depth24Stencil8, FramebufferAttachment.DepthStencilAttachment);
        Gpu.Skia.ResetContext();
        var format = new GRGlFramebufferInfo(Buffer, SKColorType.Rgba8888.ToGlSizedFormat());
        using var target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, format);
        return surface = SKSurface.Create(Gpu.Skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }

    static void Allocate(uint renderbuffer, InternalFormat format, FramebufferAttachment attachment)
    {
        const RenderbufferTarget Target = RenderbufferTarget.Renderbuffer;
        Gpu.Gl.BindRenderbuffer(Target, renderbuffer);
        Gpu.Gl.RenderbufferStorage(Target, format, (uint)size.Width, (uint)size.Height);
        Gpu.Gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, Target, renderbuffer);
    }
}
