using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;

namespace Vantor.Engine.World;

/// <summary>Draws what one camera, or the sun, sees into the framebuffer that is bound.</summary>
sealed class ViewPass
{
    static readonly Surface SkyPaint = Surface.Unlit();
    static readonly Sky Haze = Sky.Day;

    readonly DrawList list = new();
    readonly DrawItem skyItem = new() { Surface = SkyPaint, Tint = Color.White };
    Matrix4x4 viewProjection;
    ShaderFeatures common;
    ShaderProgram? program;
    ShadowMap? shadows;
    Sun sun = Sun.Over(null);
    Sky sky = Haze;
    int view;
    GL gl = null!;

    // The states and the texture that the pass last set; none at its start, where others may have changed them.
    States? set;
    Texture? bound;

    /// <summary>The driver's calls for this frame: a frame that is recorded has calls of its own (see Gpu.Gl).</summary>
    public GL Gl
    {
        set => gl = value;
    }

    /// <summary>What the pass draws into, while the screen's first frames are recorded; null otherwise.</summary>
    public DrawTarget? Recorded { get; set; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Draw(Camera camera, Sun light, ShadowMap? shadowMap)
    {
        (sun, shadows, sky) = (light, shadowMap, camera.Sky ?? Haze);
        Begin(camera.ViewProjection, sky.FogStart < camera.Far ? ShaderFeatures.Fogged : ShaderFeatures.None);
        var ground = camera.Sky?.Horizon ?? Color.Clear;
        gl.ClearColor(ground.R * ground.A, ground.G * ground.A, ground.B * ground.A, ground.A);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthMask(true);
        gl.Clear(
            ClearBufferMask.DepthBufferBit
                | ClearBufferMask.StencilBufferBit
                | (camera.Sky is null ? 0 : ClearBufferMask.ColorBufferBit)
        );
        list.Gather(Studio.VisualsAround(camera), viewProjection, camera.Rotation, camera.Sees);
        var items = list.Items;
        int next = 0;
        while (next < items.Length && items[next].Surface.Cover == Cover.Opaque)
            Draw(items[next++]);
        DrawSky(camera);
        while (next < items.Length)
            Draw(items[next++]);
    }

    public void DrawSilhouettes(VisualList visuals, in Matrix4x4 fromSun, Quaternion rotation, Layers layers)
    {
        shadows = null;
        Begin(fromSun, ShaderFeatures.Silhouette);
        gl.Disable(EnableCap.DepthTest);
        list.Gather(visuals, fromSun, rotation, layers, castersOnly: true);
        foreach (var item in list.Items)
            Draw(item);
    }

    void Begin(in Matrix4x4 matrix, ShaderFeatures features)
    {
        (viewProjection, common, program, set, bound) = (matrix, features, null, null, null);
        view++;
    }

    void DrawSky(Camera camera)
    {
        if (camera.Sky is null || camera.Orthographic || sky.Zenith == sky.Horizon)
            return;
        skyItem.Mesh = camera.SkyDome;
        skyItem.Pose = Matrix4x4.CreateScale((camera.Near + camera.Far) / 2) with { Translation = camera.Position };
        var features = common;
        common = ShaderFeatures.None;
        gl.DepthRange(1d, 1d);
        Draw(skyItem);
        gl.DepthRange(0d, 1d);
        common = features;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Draw(DrawItem item)
    {
        var surface = item.Surface;
        bool silhouette = common == ShaderFeatures.Silhouette;
        var features = common | (item.Bones is null ? 0 : ShaderFeatures.Jointed);
        if (surface.Texture is { } texture && !silhouette)
        {
            features |= ShaderFeatures.Textured | (surface.Cover == Cover.Cutout ? ShaderFeatures.Cutout : 0);
            if (texture != bound)
            {
                texture.Bind(gl);
                bound = texture;
            }
        }
        features = item.Shadowed && shadows is not null ? features | ShaderFeatures.Shadowed : features;
        Use(Shaders.For(features));
        program!.SetItem(
            gl,
            item.Bones ?? new ReadOnlySpan<Matrix4x4>(in item.Pose),
            (surface.Color * item.Tint).ToVector(),
            new Vector4(surface.TextureOffset, surface.IsLit ? 1 : 0, 0)
        );
        bool culled = !surface.TwoSided && item.Mesh is not null;
        var states = new States(surface.Cover, culled, surface.IsDecal, silhouette, item.Pose.GetDeterminant() < 0);
        if (states != set)
        {
            SetStates(gl, states, set);
            set = states;
        }
        // A shadow's silhouette and what it falls on need a shadow map as well, which a rehearsal lacks.
        if (Recorded is { } target && !silhouette && !features.HasFlag(ShaderFeatures.Shadowed))
        {
            int picture = DrawKind.TextureOf(surface.Texture);
            DrawProfile.Note(new(features, surface.Cover, culled, surface.IsDecal, picture, target));
        }
        if (item.Mesh is null)
            item.Quads.Draw(gl);
        else
            item.Mesh.Draw(gl);
    }

    /// <summary>
    /// Draws one small triangle of each kind into the target that is bound, in the states that <see cref="Draw"/>
    /// would set for it, so that the driver has made its code for them before they are drawn for real.
    /// </summary>
    public static void Rehearse(GL gl, IEnumerable<DrawKind> kinds)
    {
        var triangle = new MeshBuffers();
        Vertex corner = new(default, Vector3.UnitY, Color.White);
        triangle.Fill(
            gl,
            [corner, corner with { Position = Vector3.UnitX }, corner with { Position = Vector3.UnitY }],
            [0, 1, 2],
            BufferUsageARB.StaticDraw
        );
        Dictionary<int, uint> pictures = [];
        gl.Enable(EnableCap.DepthTest);
        foreach (var kind in kinds)
        {
            if (kind.Texture >= 0)
            {
                if (!pictures.TryGetValue(kind.Texture, out uint picture))
                    pictures[kind.Texture] = picture = Texture.StandIn(gl, kind.Texture);
                gl.BindTexture(TextureTarget.Texture2D, picture);
            }
            Shaders.For(kind.Features).Use(gl);
            SetStates(gl, kind.Cover, kind.Culled, kind.Decal, silhouette: false);
            gl.FrontFace(FrontFaceDirection.CW);
            triangle.Draw(gl, 3);
        }
        triangle.Delete(gl);
        foreach (uint picture in pictures.Values)
            gl.DeleteTexture(picture);
    }

    static void SetStates(GL gl, Cover cover, bool culled, bool decal, bool silhouette)
    {
        gl.Switch(EnableCap.CullFace, culled);
        gl.Switch(EnableCap.PolygonOffsetFill, decal);
        gl.Switch(EnableCap.Blend, cover != Cover.Opaque && !silhouette);
        gl.BlendFunc(BlendingFactor.One, cover == Cover.Glow ? BlendingFactor.One : BlendingFactor.OneMinusSrcAlpha);
        gl.DepthMask(cover <= Cover.Cutout);
    }

    // Of the states that one item's draw sets, those that differ from the last item's: draws come sorted by their
    // cover, so most of a pass's items share them, and each call costs the driver's front end all the same.
    static void SetStates(GL gl, States next, States? last)
    {
        if (last is not { } was)
        {
            SetStates(gl, next.Cover, next.Culled, next.Decal, next.Silhouette);
            gl.FrontFace(next.Mirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
            return;
        }
        if (next.Culled != was.Culled)
            gl.Switch(EnableCap.CullFace, next.Culled);
        if (next.Decal != was.Decal)
            gl.Switch(EnableCap.PolygonOffsetFill, next.Decal);
        if (next.Blends != was.Blends)
            gl.Switch(EnableCap.Blend, next.Blends);
        if (next.Adds != was.Adds)
            gl.BlendFunc(BlendingFactor.One, next.Adds ? BlendingFactor.One : BlendingFactor.OneMinusSrcAlpha);
        if (next.WritesDepth != was.WritesDepth)
            gl.DepthMask(next.WritesDepth);
        if (next.Mirrored != was.Mirrored)
            gl.FrontFace(next.Mirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
    }

    /// <summary>What <see cref="SetStates(GL, Cover, bool, bool, bool)"/> and the winding set for one item.</summary>
    readonly record struct States(Cover Cover, bool Culled, bool Decal, bool Silhouette, bool Mirrored)
    {
        public bool Blends => Cover != Cover.Opaque && !Silhouette;

        public bool Adds => Cover == Cover.Glow;

        public bool WritesDepth => Cover <= Cover.Cutout;
    }

    void Use(ShaderProgram next)
    {
        if (next == program)
            return;
        program = next;
        next.Use(gl);
        if (next.View == view)
            return;
        next.View = view;
        next.Set(gl, "viewProjection", viewProjection);
        next.Set(gl, "toSun", new Vector4(-sun.Forward, 0));
        next.Set(gl, "sunlight", sun.Light);
        next.Set(gl, "upperLight", sky.UpperLight.ToVector());
        next.Set(gl, "lowerLight", sky.LowerLight.ToVector());
        next.Set(gl, "rimLight", sky.RimLight.ToVector());
        next.Set(gl, "ahead", new Vector4(list.Forward, 0));
        next.Set(gl, "fog", sky.Horizon.ToVector());
        next.Set(gl, "fogRange", new Vector4(sky.FogStart, 1 / (sky.FogEnd - sky.FogStart), 0, 0));
        if (shadows is null)
            return;
        next.Set(gl, "shadows", 1);
        next.Set(gl, "shadowMatrix", shadows.Matrix);
        next.Set(gl, "shade", (Vector4.One - shadows.Color.ToVector()) * shadows.Opacity * sun.ShadowStrength);
    }
}
