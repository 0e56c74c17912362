/*
 * Draws a fixed frame straight through OpenGL and Skia and times it, as the yardstick that the
 * limits of other benchmarks are multiples of. Prepare builds the framebuffer, program and
 * vertices and returns two delegates that share them: one draws a frame, the other frees what was
 * made, after which the first must not be called. Measure runs them in that order.
 */
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Vantor.Benchmarks;

/// <summary>What a frame costs with no engine: one lit surface over the screen, 60,000 small triangles and a list.</summary>
static class Floor
{
    const int Width = 540;
    const int Height = 960;
    const int SmallTriangles = 60_000;
    const int Frames = 300;
    const int Rows = 20;

    /// <summary>
    /// Positions are already in clip space, so no matrix is needed. The normal leans with the
    /// position, to (0.3, 0.3, 1) at the top right corner, so that the light varies over the
    /// screen.
    /// </summary>
    const string VertexShader = """
        #version 330 core
        layout(location = 0) in vec3 position;
        out vec3 normal;
        void main() { normal = vec3(position.xy * 0.3, 1.0); gl_Position = vec4(position, 1.0); }
        """;

    /// <summary>
    /// The normal is normalized again because interpolation shortens it. The light's direction is
    /// about 0.99 long, so brightness runs from 0.5 to at most 1.49.
    /// </summary>
    const string FragmentShader = """
        #version 330 core
        in vec3 normal;
        out vec4 result;
        void main() { result = vec4(vec3(0.3, 0.7, 0.3) * (0.5 + max(dot(normalize(normal), vec3(0.3, 0.5, 0.8)), 0.0)), 1.0); }
        """;

    /// <summary>
    /// Sets the floor up and gives what draws one frame of it, and what takes it down again, so that the benchmarks
    /// after it, and the peak of the run, find none of it left.
    /// </summary>
    public static (Action Draw, Action Free) Prepare()
    {
        Gpu.OpenOffscreen();
        var gl = Gpu.Gl;
        var (buffer, pixels) = NewBuffer(gl);
        var (program, (array, corners)) = (Compile(gl), Upload(gl));
        using var target = new GRBackendRenderTarget(
            Width,
            Height,
            0,
            8,
            new GRGlFramebufferInfo(buffer, (uint)GLEnum.Rgba8)
        );
        // OpenGL counts rows from the bottom, hence the origin; with it, Skia's y still runs down
        // from the top.
        var surface = SKSurface.Create(Gpu.Skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        var font = new SKFont(SKTypeface.FromFamilyName("Inter"), 20);
        var card = new SKPaint { Color = SKColors.MidnightBlue, IsAntialias = true };
        var ink = new SKPaint { Color = SKColors.White };
        Action draw = () =>
        {
            // All of this is set anew in every frame, as Skia's drawing in the frame before leaves
            // its own state in the same context.
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, buffer);
            gl.Viewport(0, 0, Width, Height);
            gl.Disable(EnableCap.ScissorTest);
            gl.Disable(EnableCap.Blend);
            gl.Enable(EnableCap.DepthTest);
            gl.DepthMask(true);
            gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
            gl.UseProgram(program);
            gl.BindVertexArray(array);
            // The one large triangle and the small ones: 3 * 60,001 = 180,003 corners.
            gl.DrawArrays(PrimitiveType.Triangles, 0, 3 * (SmallTriangles + 1));
            // Skia remembers the state it last set, which the calls above have changed behind its
            // back; without the reset it could skip settings it needs.
            Gpu.Skia.ResetContext();
            for (int row = 0; row < Rows; row++)
            {
                // Rows are 48 apart and 42 high, so the last runs from 916 to 958 and just fits
                // the height of 960.
                surface.Canvas.DrawRoundRect(20, 4 + row * 48, 500, 42, 12, 12, card);
                surface.Canvas.DrawText("Tomas Reiner 92%", 40, 32 + row * 48, SKTextAlign.Left, font, ink);
            }
            Gpu.Skia.Flush();
            // Waits until the graphics work is done, so that the time taken covers the drawing and
            // not just the handing over of commands.
            gl.Finish();
        };
        return (
            draw,
            () =>
            {
                // Skia's objects go first, as the surface draws into the framebuffer that is
                // deleted next.
                foreach (var made in (IDisposable[])[surface, font, card, ink])
                    made.Dispose();
                gl.DeleteFramebuffer(buffer);
                gl.DeleteRenderbuffers(pixels);
                gl.DeleteProgram(program);
                gl.DeleteVertexArray(array);
                gl.DeleteBuffer(corners);
            }
        );
    }

    [Benchmark("floor", order: -1)]
    static void Measure(Report report)
    {
        var (frame, free) = Prepare();
        // One frame outside the measurement, so that costs of first use fall into neither the
        // median nor the processor time.
        frame();
        var atFirst = ProcessorTime.Now;
        report.Add("frame_ms", Report.Median(Frames, frame));
        atFirst.RemarkPerFrame(report, Frames);
        free();
        report.Add("start_ms", Starts.OfFloor());
    }

    static (uint Buffer, uint[] Pixels) NewBuffer(GL gl)
    {
        const RenderbufferTarget Target = RenderbufferTarget.Renderbuffer;
        uint buffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, buffer);
        return (
            buffer,
            [
                Attach(InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0),
                Attach(InternalFormat.Depth24Stencil8, FramebufferAttachment.DepthStencilAttachment),
            ]
        );

        // Attaches to whichever framebuffer is bound, so it relies on the binding made above.
        uint Attach(InternalFormat format, FramebufferAttachment attachment)
        {
            uint pixels = gl.GenRenderbuffer();
            gl.BindRenderbuffer(Target, pixels);
            gl.RenderbufferStorage(Target, format, Width, Height);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, Target, pixels);
            return pixels;
        }
    }

    static uint Compile(GL gl)
    {
        uint program = gl.CreateProgram();
        foreach (
            var (type, source) in new[]
            {
                (ShaderType.VertexShader, VertexShader),
                (ShaderType.FragmentShader, FragmentShader),
            }
        )
        {
            uint shader = gl.CreateShader(type);
            gl.ShaderSource(shader, source);
            gl.CompileShader(shader);
            gl.AttachShader(program, shader);
            // Marked for deletion, it goes with the program.
            gl.DeleteShader(shader);
        }
        gl.LinkProgram(program);
        return program;
    }

    static (uint Array, uint Corners) Upload(GL gl)
    {
        const float Side = 0.008f;
        // A fixed seed, so that each run draws the same triangles.
        var random = new Random(1);
        // One triangle reaching to 3 covers the whole screen once clipped. At depth 0.9 it lies
        // behind the small ones, whose depth stays below 0.5.
        List<Vector3> corners = [new(-1, -1, 0.9f), new(3, -1, 0.9f), new(-1, 3, 0.9f)];
        for (int i = 0; i < SmallTriangles; i++)
        {
            // Clip space is 2 wide, so a side of 0.008 is about 2.2 pixels across and 3.8 up.
            var at = new Vector3(random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1, random.NextSingle() / 2);
            corners.AddRange(at, at + Vector3.UnitX * Side, at + Vector3.UnitY * Side);
        }
        uint array = gl.GenVertexArray();
        uint buffer = gl.GenBuffer();
        gl.BindVertexArray(array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        gl.BufferData<Vector3>(BufferTargetARB.ArrayBuffer, corners.ToArray(), BufferUsageARB.StaticDraw);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, 0, 0);
        return (array, buffer);
    }
}
