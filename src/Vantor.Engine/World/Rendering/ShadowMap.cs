using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;

namespace Vantor.Engine.World;

/// <summary>The casters' silhouettes as the sun sees them, which the receivers are darkened by.</summary>
public sealed class ShadowMap
{
    readonly RenderTarget sharp = new(1, 1) { IsMask = true };
    readonly RenderTarget softened = new(1, 1) { IsMask = true };
    Matrix4x4 viewProjection = Matrix4x4.Identity;
    Quaternion rotation = Quaternion.Identity;

    /// <summary>The side of the square picture, in pixels.</summary>
    public int Size { get; set; } = 1024;

    public Layers Casters { get; set; } = Layers.All;

    /// <summary>In pixels of the picture; 0 leaves the edges hard.</summary>
    public float Blur { get; set; }

    /// <summary>Lets shadows fade towards the rim of the covered square even when they are not blurred.</summary>
    public bool FadesAtRim { get; set; }

    public float Opacity { get; set; } = 0.36f;

    /// <summary>What a fully opaque shadow multiplies the ground by.</summary>
    public Color Color { get; set; } = Color.Black;

    /// <summary>Takes the world to the picture's 0 to 1.</summary>
    public Matrix4x4 Matrix => viewProjection * Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new(0.5f));

    bool IsSoftened => Blur > 0 || FadesAtRim;

    /// <summary>Moves a point onto the picture's pixel grid, so that shadows do not shimmer as the view moves.</summary>
    public Vector3 Snap(Vector3 center, float radius, Quaternion sun)
    {
        float pixelsPerMetre = Size / (2 * radius);
        var seen = Quaternion.Conjugate(sun).Rotate(center) * pixelsPerMetre;
        return sun.Rotate(new Vector3(MathF.Floor(seen.X), MathF.Floor(seen.Y), seen.Z) / pixelsPerMetre);
    }

    /// <summary>Covers the square of this half side around a point, as seen along the sun's rays.</summary>
    public void Aim(Vector3 center, float radius, Quaternion sun)
    {
        rotation = sun;
        viewProjection =
            Camera.ViewFrom(center - sun.Rotate(Vector3.UnitZ) * 2 * radius, sun)
            * Camera.Parallel(radius, radius, 0, 6 * radius);
    }

    /// <summary>Takes the pictures off the graphics card; they come back if the map is used again.</summary>
    public void Free()
    {
        sharp.Free();
        softened.Free();
    }

    /// <summary>Covers the ground that a camera sees.</summary>
    internal void AimAtGround(Camera camera, Quaternion sun)
    {
        const float RadiusStep = 4;
        var seen = Bounds.Empty;
        for (int corner = 0; corner < 4; corner++)
        {
            var near = camera.FromViewport(new(corner % 2, corner / 2, 0));
            var far = camera.FromViewport(new(corner % 2, corner / 2, camera.ShadowDistance));
            var ground = near.Y > 0 && far.Y < 0 ? Vector3.Lerp(near, far, near.Y / (near.Y - far.Y)) : far.Flat();
            seen = seen.Including(Quaternion.Conjugate(sun).Rotate(ground));
        }
        float radius = MathF.Ceiling(MathF.Max(seen.Size.X, seen.Size.Y) * 0.55f / RadiusStep + 0.5f) * RadiusStep;
        Aim(Snap(sun.Rotate(seen.Center), radius, sun), radius, sun);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void Draw(GL gl, ViewPass pass, VisualList visuals)
    {
        sharp.Resize(Size, Size);
        sharp.Bind(gl);
        gl.ClearColor(0, 0, 0, 0);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        // The rim stays clear, as it is what all the ground beyond the picture reads.
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(1, 1, (uint)Size - 2, (uint)Size - 2);
        pass.DrawSilhouettes(visuals, viewProjection, rotation, Casters);
        gl.Disable(EnableCap.ScissorTest);
        if (IsSoftened)
        {
            // A blurred picture loses nothing at half the size.
            int side = Blur > 0 ? Size / 2 : Size;
            softened.Resize(side, side);
            softened.Bind(gl);
            sharp.BindAsTexture(gl);
            Shaders.Soften.Use(gl);
            Shaders.Soften.Set(gl, "reach", new Vector4(Blur / Size));
            gl.CoverViewport();
        }
        gl.ActiveTexture(TextureUnit.Texture1);
        (IsSoftened ? softened : sharp).BindAsTexture(gl);
        gl.ActiveTexture(TextureUnit.Texture0);
    }
}
