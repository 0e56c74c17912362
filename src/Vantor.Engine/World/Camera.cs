using System.Runtime.CompilerServices;

namespace Vantor.Engine.World;

/// <summary>Draws the world along its forward axis, to the screen or into a <see cref="RenderTarget"/>.</summary>
public sealed class Camera() : Node("camera")
{
    (Matrix4x4 Pose, Vector4 Lens, bool Orthographic) cachedFor;
    (Studio? Studio, int Arrangement) studioFor = (null, -1);
    Matrix4x4 viewProjection;
    (Sky? For, Mesh? Mesh) dome;

    /// <summary>The enabled camera that fills the screen, if any.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? main = null;
            foreach (var camera in Shown)
            {
                if (camera is { Enabled: true, Target: null, Sky: not null } && !(camera.Order < main?.Order))
                    main = camera;
            }
            return main;
        }
    }

    /// <summary>The studio that it is in, if any: found again only once a node has changed its parent.</summary>
    internal Studio? Studio
    {
        get
        {
            if (studioFor.Arrangement != Arrangement)
                studioFor = (Studio.Around(this), Arrangement);
            return studioFor.Studio;
        }
    }

    /// <summary>A disabled camera draws nothing, but its components and children live on.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public bool Orthographic { get; set; }

    /// <summary>Half the height that an orthographic camera sees.</summary>
    public float HalfHeight { get; set; } = 5;

    /// <summary>Keep it as large as the scene allows: distant layers of ground flicker when it is small.</summary>
    public float Near { get; set; } = 0.5f;

    public float Far { get; set; } = 1000;

    public Layers Sees { get; set; } = Layers.All;

    /// <summary>Higher orders draw later.</summary>
    public int Order { get; set; }

    /// <summary>Null draws on top of the cameras of lower order; a sky covers them, and they are not drawn.</summary>
    public Sky? Sky { get; set; } = Sky.Day;

    /// <summary>Null for the screen.</summary>
    public RenderTarget? Target { get; set; }

    /// <summary>How far ahead the sun's shadows are drawn.</summary>
    public float ShadowDistance { get; set; } = 120;

    /// <summary>Shadows aimed by game code, used in place of those that <see cref="Sun.Shadows"/> asks for.</summary>
    public ShadowMap? OwnShadows { get; set; }

    /// <summary>Makes a screen camera's picture waver: X is how far, as a share of the screen, and Y the phase in turns.</summary>
    public Vector2 Haze { get; set; }

    public float Aspect => Target is { } target ? target.Width / (float)target.Height : Screen.Size.X / Screen.Size.Y;

    /// <summary>Takes row vectors from the world to the view's cube, -1 to 1 on each axis.</summary>
    public Matrix4x4 ViewProjection
    {
        get
        {
            // The lens by what sets it, not by its spread, whose tangent would be taken at every reading.
            var key = (
                WorldMatrix,
                new Vector4(Orthographic ? HalfHeight : FieldOfView, Aspect, Near, Far),
                Orthographic
            );
            if (!key.Equals(cachedFor))
                (cachedFor, viewProjection) = (key, ViewFrom(Position, Rotation) * Projection());
            return viewProjection;
        }
    }

    internal static List<Camera> Shown { get; } = [];

    /// <summary>Where the picture is drawn before it is resolved into the target.</summary>
    internal RenderTarget? Multisampled { get; set; }

    internal Mesh SkyDome
    {
        get
        {
            if (dome.For != Sky)
            {
                dome.Mesh?.Free();
                dome = (Sky, Sky!.Dome());
            }
            return dome.Mesh!;
        }
    }

    // Half the height seen at a distance of one.
    float Spread => Orthographic ? HalfHeight : MathF.Tan(FieldOfView * Maths.ToRadians / 2);

    /// <summary>x and y run from 0 to 1 across and up the view; z is the distance ahead, negative behind.</summary>
    public Vector3 ToViewport(Vector3 world) => ToViewport(world, ViewProjection);

    Vector3 ToViewport(Vector3 world, in Matrix4x4 viewProjection)
    {
        var clip = Vector4.Transform(world, viewProjection);
        float ahead = Orthographic ? Near + (clip.Z + 1) / 2 * (Far - Near) : clip.W;
        return new(clip.X / clip.W / 2 + 0.5f, clip.Y / clip.W / 2 + 0.5f, ahead);
    }

    /// <summary>The reverse of <see cref="ToViewport"/>.</summary>
    public Vector3 FromViewport(Vector3 point)
    {
        float height = 2 * Spread * (Orthographic ? 1 : point.Z);
        return Position + Rotation.Rotate(new((point.X - 0.5f) * height * Aspect, (point.Y - 0.5f) * height, point.Z));
    }

    /// <summary>Whether the point is ahead and strictly inside the view, grown by a fraction of it on each side.</summary>
    public bool Shows(Vector3 world, float margin = 0) => Shows(world, ViewProjection, margin);

    /// <summary>
    /// As <see cref="Shows(Vector3, float)"/>, with <see cref="ViewProjection"/> read once for many points: reading it
    /// checks that the camera has not moved.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Shows(Vector3 world, in Matrix4x4 viewProjection, float margin = 0)
    {
        var point = ToViewport(world, viewProjection);
        return point.Z > 0 && MathF.Max(MathF.Abs(point.X - 0.5f), MathF.Abs(point.Y - 0.5f)) < 0.5f + margin;
    }

    /// <summary>
    /// As <see cref="Shows(Vector3, float)"/>, for many points, without a division for each: every one, or the first
    /// of every <paramref name="step"/>, whose answers alone are written.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Shows(ReadOnlySpan<Vector3> points, Span<bool> seen, float margin = 0, int step = 1)
    {
        var sight = ViewProjection;
        if (Orthographic)
        {
            for (int i = 0; i < points.Length; i += step)
                seen[i] = Shows(points[i], sight, margin);
            return;
        }
        // Ahead is w, and the view's cube runs from -w to w across and up.
        float reach = 1 + 2 * margin;
        for (int i = 0; i < points.Length; i += step)
        {
            var clip = Vector4.Transform(points[i], sight);
            float edge = reach * clip.W;
            // Without branches: in a crowd, whether the next point is seen is hard to foretell.
            seen[i] = (clip.W > 0) & (MathF.Abs(clip.X) < edge) & (MathF.Abs(clip.Y) < edge);
        }
    }

    /// <summary>Where the point appears, in canvas units.</summary>
    public Vector2 ToCanvas(Vector3 world) => (ToViewport(world).AsVector2() - new Vector2(0.5f)) * Screen.Size;

    public Vector3 FromCanvas(Vector2 point, float distance) =>
        FromViewport(new(point / Screen.Size + new Vector2(0.5f), distance));

    /// <summary>The ray through a point given in canvas units.</summary>
    public Ray RayThrough(Vector2 point)
    {
        var origin = FromCanvas(point, 0);
        return new(origin, (FromCanvas(point, Far) - origin).Normalized());
    }

    /// <summary>The nearest volume under a point given in canvas units.</summary>
    public Hit? Pick(Vector2 point) => Physics.Cast(RayThrough(point), Far, Sees, within: GetAbove<Studio>());

    /// <summary>How many points have been projected for the interface, for the tests.</summary>
    internal static int Projections { get; private set; }

    /// <summary>Where a node appears through the main camera; null when it is behind it, or in another studio.</summary>
    internal static Vector2? Project(Node node) => Project(node, Studio.Around(node));

    /// <summary>As <see cref="Project(Node)"/>, for a node that knows its studio.</summary>
    internal static Vector2? Project(Node node, Studio? studio)
    {
        Projections++;
        if (Main is not { } main || (studio is not null && !main.IsUnder(studio)))
            return null;
        var point = main.ToViewport(node.Position);
        return point.Z > 0 ? (point.AsVector2() - new Vector2(0.5f)) * Screen.Size : null;
    }

    internal static Matrix4x4 ViewFrom(Vector3 position, Quaternion rotation) =>
        Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));

    internal static Matrix4x4 Parallel(float halfWidth, float halfHeight, float near, float far) =>
        Matrix4x4.CreateTranslation(0, 0, -(near + far) / 2)
        * Matrix4x4.CreateScale(1 / halfWidth, 1 / halfHeight, 2 / (far - near));

    protected override void OnShown() => Shown.Add(this);

    protected override void OnHidden() => Shown.RemoveSame(this);

    protected override void OnDestroyed()
    {
        Target?.Free();
        Multisampled?.Free();
        dome.Mesh?.Free();
    }

    Matrix4x4 Projection() =>
        Orthographic
            ? Parallel(Spread * Aspect, Spread, Near, Far)
            : new()
            {
                M11 = 1 / (Spread * Aspect),
                M22 = 1 / Spread,
                M33 = (Far + Near) / (Far - Near),
                M34 = 1,
                M43 = -2 * Far * Near / (Far - Near),
            };
}
