using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;

namespace Vantor.Engine.World;

/// <summary>Draws what one camera, or the sun, sees into the framebuffer that is bound.</summary>
sealed class ViewPass(GL gl)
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

    public void DrawSilhouettes(List<Visual> visuals, in Matrix4x4 fromSun, Quaternion rotation, Layers layers)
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
        (viewProjection, common, program) = (matrix, features, null);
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
            texture.Bind(gl);
        }
        Use(Shaders.For(item.Shadowed && shadows is not null ? features | ShaderFeatures.Shadowed : features));
        program!.Set("poses", item.Bones ?? new ReadOnlySpan<Matrix4x4>(in item.Pose));
        program.Set("tint", (surface.Color * item.Tint).ToVector());
        program.Set("surface", new Vector4(surface.TextureOffset, surface.IsLit ? 1 : 0, 0));
        gl.Switch(EnableCap.CullFace, !surface.TwoSided && item.Mesh is not null);
        gl.Switch(EnableCap.PolygonOffsetFill, surface.IsDecal);
        gl.Switch(EnableCap.Blend, surface.Cover != Cover.Opaque && !silhouette);
        gl.BlendFunc(
            BlendingFactor.One,
            surface.Cover == Cover.Glow ? BlendingFactor.One : BlendingFactor.OneMinusSrcAlpha
        );
        gl.DepthMask(surface.Cover <= Cover.Cutout);
        gl.FrontFace(item.Pose.GetDeterminant() < 0 ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        if (item.Mesh is null)
            item.Quads.Draw(gl);
        else
            item.Mesh.Draw(gl);
    }

    void Use(ShaderProgram next)
    {
        if (next == program)
            return;
        program = next;
        next.Use();
        if (next.View == view)
            return;
        next.View = view;
        next.Set("viewProjection", viewProjection);
        next.Set("toSun", new Vector4(-sun.Forward, 0));
        next.Set("sunlight", sun.Light);
        next.Set("upperLight", sky.UpperLight.ToVector());
        next.Set("lowerLight", sky.LowerLight.ToVector());
        next.Set("rimLight", sky.RimLight.ToVector());
        next.Set("ahead", new Vector4(list.Forward, 0));
        next.Set("fog", sky.Horizon.ToVector());
        next.Set("fogRange", new Vector4(sky.FogStart, 1 / (sky.FogEnd - sky.FogStart), 0, 0));
        if (shadows is null)
            return;
        next.Set("shadows", 1);
        next.Set("shadowMatrix", shadows.Matrix);
        next.Set("shade", (Vector4.One - shadows.Color.ToVector()) * shadows.Opacity * sun.ShadowStrength);
    }
}
