using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Vantor.Engine.World;

/// <summary>How the steps on slanting edges are smoothed.</summary>
public enum EdgeSmoothing
{
    None,

    /// <summary>A short filter over the finished picture.</summary>
    Filter,

    /// <summary>Four samples in each pixel.</summary>
    Multisample,
}

/// <summary>The world's share of drawing a frame.</summary>
public static class WorldRenderer
{
    const int Samples = 4;
    const float SoftShadowBlur = 1.2f;

    static readonly List<Camera> cameras = [];
    static readonly RenderTarget unfiltered = new(1, 1);
    static readonly RenderTarget multisampled = new(1, 1) { Samples = Samples };
    static readonly ShadowMap sunShadows = new();
    static readonly HashSet<DrawKind> rehearsed = [];
    static ViewPass? pass;

    static WorldRenderer() => Runtime.Resetting += () => Smoothing = null;

    /// <summary>For the screen; null chooses what suits the machine.</summary>
    public static EdgeSmoothing? Smoothing { get; set; }

    /// <summary>In the last frame drawn, shadows and views in pages included.</summary>
    public static int DrawCalls { get; private set; }

    /// <inheritdoc cref="DrawCalls"/>
    public static int Triangles { get; private set; }

    /// <summary>How many visuals the last frame's views read to find what they draw, shadows included.</summary>
    internal static int VisualsRead { get; private set; }

    /// <summary>Starts a frame's counts and frees what nobody uses any more.</summary>
    internal static void BeginFrame()
    {
        (DrawCalls, Triangles, VisualsRead) = (0, 0, 0);
        GpuResource.DeleteAbandoned(Gpu.Gl);
        GpuResource.UploadListed(Gpu.Gl);
    }

    /// <summary>Draws every enabled camera; false if none of them is for the screen.</summary>
    internal static bool Draw(uint screenBuffer)
    {
        cameras.Clear();
        foreach (var camera in Camera.Shown)
        {
            if (camera is { Enabled: true, Target: not null })
                Draw(camera);
            else if (camera.Enabled)
                Enlist(camera);
        }
        if (cameras.Count == 0)
            return false;
        int first = Math.Max(cameras.FindLastIndex(static camera => camera.Sky is not null), 0);
        var smoothing = Smoothing ?? (Graphics.IsSoftware ? EdgeSmoothing.Filter : EdgeSmoothing.Multisample);
        var between = smoothing switch
        {
            _ when cameras[first].Haze.X > 0 => unfiltered,
            EdgeSmoothing.Filter => unfiltered,
            EdgeSmoothing.Multisample => multisampled,
            _ => null,
        };
        DrawTarget? recorded =
            !DrawProfile.IsRecording ? null
            : between == unfiltered ? DrawTarget.Picture
            : between == multisampled ? DrawTarget.Multisampled
            : DrawTarget.Frame;
        var views = CollectionsMarshal.AsSpan(cameras)[first..];
        Draw(views, between, screenBuffer, Screen.PixelWidth, Screen.PixelHeight, recorded);
        return true;
    }

    /// <summary>
    /// Does what drawing the screen's cameras would do first without the graphics card: measuring, joining figures and
    /// painting their pictures. The first frame does it while the context is still lent for the driver's set-up.
    /// </summary>
    internal static void Ready()
    {
        foreach (var camera in Camera.Shown)
        {
            if (!camera.Enabled || camera.Target is not null)
                continue;
            foreach (var visual in Studio.VisualsAround(camera).All)
            {
                if (!visual.Visible || !camera.Sees.Has(visual.Layer))
                    continue;
                _ = visual.Bounds;
                visual.ReadyWithoutGpu();
            }
        }
    }

    /// <summary>
    /// Has a software renderer make its code for these kinds of draw now, where their first frame would: meant for
    /// before a scene is built, while little else is held. The renderer's compiler runs through megabytes of its own
    /// code and working memory for them, which stay held until they are given back; given back before the scene is
    /// built, they are not held beside it. Kinds rehearsed before in this process, at the start or here, are skipped.
    /// </summary>
    /// <param name="kinds">In the form of the drawing profile's lines; a line that names no kind is passed over.</param>
    /// <returns>True if the driver made anything, so that there is something to give back.</returns>
    public static bool Prepare(IEnumerable<string> kinds)
    {
        // A thread that let go of the context draws nothing, and has nothing to prepare.
        if (!Gpu.IsCurrent)
            return false;
        // Taking the context back waits for a rehearsal on a lent one, and so for what it noted.
        _ = Gpu.Gl;
        if (!Graphics.IsSoftware)
            return false;
        var fresh = kinds.Select(DrawKind.Parse).OfType<DrawKind>().Where(kind => !rehearsed.Contains(kind)).ToList();
        if (fresh.Count == 0)
            return false;
        Rehearse(fresh, Screen.PixelWidth, Screen.PixelHeight, Frame.Buffer);
        return true;
    }

    /// <summary>
    /// Draws once in each kind, where nobody sees it, so that the driver makes its code for them now: in the targets
    /// that the screen's views are drawn into for a screen of this size, which are made meanwhile, and the frame's.
    /// </summary>
    internal static void Rehearse(IReadOnlyList<DrawKind> kinds, int width, int height, uint frame)
    {
        rehearsed.UnionWith(kinds);
        var gl = Gpu.Gl;
        gl.TakeOver();
        foreach (var group in kinds.Where(kind => !kind.IsPass).GroupBy(kind => kind.Target))
        {
            var target = group.Key switch
            {
                DrawTarget.Picture => unfiltered,
                DrawTarget.Multisampled => multisampled,
                _ => null,
            };
            target?.Resize(width, height);
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, target?.Bind(gl) ?? frame);
            gl.Viewport(0, 0, 1, 1);
            ViewPass.Rehearse(gl, group);
        }
        foreach (var kind in kinds.Where(kind => kind.IsPass))
        {
            unfiltered.Resize(width, height);
            unfiltered.Bind(gl);
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, frame);
            gl.Viewport(0, 0, 1, 1);
            unfiltered.BindAsTexture(gl);
            (kind.Target == DrawTarget.Haze ? Shaders.Haze : Shaders.SmoothEdges).Use(gl);
            gl.CoverViewport();
        }
        gl.HandBack();
        gl.UseProgram(0);
        gl.BindTexture(TextureTarget.Texture2D, 0);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    /// <summary>Draws a camera into its target now.</summary>
    internal static void Draw(Camera camera)
    {
        var target = camera.Target!;
        Gpu.Gl.TakeOver();
        Draw(
            [camera],
            camera.Multisampled ??= new(1, 1) { Samples = Samples },
            target.Bind(Gpu.Gl),
            target.Width,
            target.Height
        );
    }

    internal static void CountDraw(int triangles) => (DrawCalls, Triangles) = (DrawCalls + 1, Triangles + triangles);

    internal static void CountRead(int visuals) => VisualsRead += visuals;

    static void Enlist(Camera camera)
    {
        int place = cameras.Count;
        while (place > 0 && cameras[place - 1].Order > camera.Order)
            place--;
        cameras.Insert(place, camera);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Draw(
        ReadOnlySpan<Camera> views,
        RenderTarget? between,
        uint destination,
        int width,
        int height,
        DrawTarget? recorded = null
    )
    {
        var gl = Gpu.Gl;
        pass ??= new();
        (pass.Gl, pass.Recorded) = (gl, recorded);
        gl.TakeOver();
        between?.Resize(width, height);
        uint source = between?.Bind(gl) ?? destination;
        foreach (var camera in views)
        {
            var sun = Sun.Over(camera.GetAbove<Studio>());
            var shadows = ShadowsFor(camera, sun);
            shadows?.Draw(gl, pass, Studio.VisualsAround(camera));
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, source);
            gl.Viewport(0, 0, (uint)width, (uint)height);
            pass.Draw(camera, sun, shadows);
        }
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, destination);
        if (between == unfiltered)
        {
            unfiltered.BindAsTexture(gl);
            var haze = views[0].Haze;
            var filter = haze.X > 0 ? Shaders.Haze : Shaders.SmoothEdges;
            if (recorded is not null)
                DrawProfile.Note(DrawKind.Pass(haze.X > 0 ? DrawTarget.Haze : DrawTarget.SmoothEdges));
            filter.Use(gl);
            filter.Set(gl, "texel", new Vector4(1f / width, 1f / height, haze.X, haze.Y * MathF.Tau));
            gl.CoverViewport();
        }
        else if (between is not null)
            gl.BlitFramebuffer(
                0,
                0,
                width,
                height,
                0,
                0,
                width,
                height,
                ClearBufferMask.ColorBufferBit,
                GLEnum.Nearest
            );
        gl.HandBack();
        pass.Recorded = null;
    }

    static ShadowMap? ShadowsFor(Camera camera, Sun sun)
    {
        if (camera.OwnShadows is not null || Sun.Shadows == ShadowMode.Off || camera.ShadowDistance <= 0)
            return camera.OwnShadows;
        sunShadows.Blur = Sun.Shadows == ShadowMode.Soft ? SoftShadowBlur : 0;
        sunShadows.Casters = camera.Sees;
        sunShadows.AimAtGround(camera, sun.Rotation);
        return sunShadows;
    }
}
