/*
 * Owns a framebuffer and what is attached to it: a colour texture, or a colour renderbuffer when
 * multisampled, and depth with stencil unless it is a mask. Resize records a size and marks the
 * change; Bind runs Prepare before it hands out the framebuffer, and Upload builds everything at
 * the recorded size. BindAsTexture and Image prepare nothing themselves, so Bind has to come
 * first.
 */
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Vantor.Engine.World;

/// <summary>A picture on the graphics card that a camera draws into. It is freed with that camera.</summary>
public sealed class RenderTarget(int width, int height) : GpuResource
{
    uint framebuffer;
    /// <summary>
    /// A renderbuffer's handle when Samples is above 0, otherwise a texture's; 0 until Upload has
    /// run, which Image reads as nothing drawn.
    /// </summary>
    uint color;
    uint depth;
    SKImage? image;

    public int Width { get; private set; } = width;

    public int Height { get; private set; } = height;

    /// <summary>What was last drawn, for Skia; null before that. Good until the size changes.</summary>
    public SKImage? Image => color == 0 ? null : image ??= Wrap();

    /// <summary>Above 0 it can only be resolved into another target.</summary>
    internal int Samples { get; init; }

    /// <summary>One channel and no depth.</summary>
    internal bool IsMask { get; init; }

    public void Resize(int newWidth, int newHeight)
    {
        if (newWidth == Width && newHeight == Height)
            return;
        (Width, Height) = (newWidth, newHeight);
        MarkChanged();
    }

    /// <summary>Makes it what is drawn into, and gives its framebuffer.</summary>
    internal uint Bind(GL gl)
    {
        // Has to come before the handle is read, as Upload replaces it.
        Prepare(gl);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)Width, (uint)Height);
        return framebuffer;
    }

    internal void BindAsTexture(GL gl) => gl.BindTexture(TextureTarget.Texture2D, color);

    private protected override unsafe void Upload(GL gl)
    {
        // Before the first upload the handles are 0, which OpenGL ignores when deleting.
        Delete(gl);
        framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        if (!IsMask)
            depth = AttachBuffer(gl, GLEnum.Depth24Stencil8, GLEnum.DepthStencilAttachment);
        if (Samples > 0)
        {
            color = AttachBuffer(gl, GLEnum.Rgba8, GLEnum.ColorAttachment0);
            return;
        }
        color = gl.GenTexture();
        BindAsTexture(gl);
        // With an unpack buffer bound, the null below would mean offset 0 in that buffer and not
        // "no pixels".
        gl.BindBuffer(BufferTargetARB.PixelUnpackBuffer, 0);
        gl.TexImage2D(
            GLEnum.Texture2D,
            0,
            IsMask ? InternalFormat.R8 : InternalFormat.Rgba8,
            (uint)Width,
            (uint)Height,
            0,
            GLEnum.Rgba,
            GLEnum.UnsignedByte,
            null
        );
        gl.SetSampling(GLEnum.Linear, GLEnum.ClampToEdge);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, color, 0);
    }

    private protected override void Delete(GL gl)
    {
        // The image borrows the colour texture, so it goes before the texture does.
        image?.Dispose();
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteRenderbuffer(depth);
        if (Samples > 0)
            gl.DeleteRenderbuffer(color);
        else
            gl.DeleteTexture(color);
        (image, framebuffer, color, depth) = (null, 0, 0, 0);
    }

    uint AttachBuffer(GL gl, GLEnum format, GLEnum attachment)
    {
        uint buffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(GLEnum.Renderbuffer, buffer);
        // 0 samples gives ordinary storage, which matches a plain colour texture; attachments
        // whose sample counts differ would leave the framebuffer incomplete.
        gl.RenderbufferStorageMultisample(GLEnum.Renderbuffer, (uint)Samples, format, (uint)Width, (uint)Height);
        gl.FramebufferRenderbuffer(GLEnum.Framebuffer, attachment, GLEnum.Renderbuffer, buffer);
        return buffer;
    }

    SKImage Wrap()
    {
        var info = new GRGlTextureInfo((uint)GLEnum.Texture2D, color, (uint)GLEnum.Rgba8);
        using var texture = new GRBackendTexture(Width, Height, false, info);
        // OpenGL's first row is the bottom one, and the surface shaders write colour already
        // multiplied by alpha.
        return SKImage.FromTexture(
            Gpu.Skia,
            texture,
            GRSurfaceOrigin.BottomLeft,
            SKColorType.Rgba8888,
            SKAlphaType.Premul
        );
    }
}
