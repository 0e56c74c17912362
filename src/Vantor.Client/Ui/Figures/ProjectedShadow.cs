namespace Vantor.Client.Ui;

/// <summary>Gives the camera that it is attached to a cheap shadow of its own, over one slice of its view.</summary>
public sealed class ProjectedShadow : Component
{
    const int CornerCount = 8;

    readonly Vector3[] _frustrumCorners = new Vector3[CornerCount];
    ShadowMap? _shadowTexture;
    float _focusRadius;

    public enum Dimension
    {
        x256 = 256,
        x512 = 512,
        x1024 = 1024,
        x2048 = 2048,
    }

    public Sun? SunLight { get; set; }

    public Dimension TextureSize { get; set; } = Dimension.x512;

    public Layers CastShadowLayers { get; set; } = Layers.All;

    public float ShadowDistance { get; set; } = 25;

    /// <summary>Where the slice starts, as a fraction of <see cref="ShadowDistance"/>.</summary>
    public float NearPlaneOffset { get; set; } = 0.9f;

    public float ShadowOpacity { get; set; } = 0.7f;

    public bool SoftShadow { get; set; }

    public float BlurSize { get; set; } = 1;

    public bool TintShadow { get; set; }

    public Color ShadowColor { get; set; } = Color.Black;

    Camera _viewCamera => (Camera)Node;

    protected override void OnLateStep()
    {
        if (SunLight is null)
            return;
        var map = _viewCamera.OwnShadows = _shadowTexture ??= new() { FadesAtRim = true };
        (map.Size, map.Casters, map.Opacity) = ((int)TextureSize, CastShadowLayers, ShadowOpacity);
        (map.Blur, map.Color) = (SoftShadow ? BlurSize : 0, TintShadow ? ShadowColor : Color.Black);
        UpdateFocus(map, Maths.Facing(SunLight.Forward));
    }

    protected override void OnDisable() => ReleaseTarget();

    void UpdateFocus(ShadowMap map, Quaternion sun)
    {
        var center = FindFrustrumCenter();
        map.Aim(map.Snap(center, _focusRadius, sun), _focusRadius, sun);
    }

    Vector3 FindFrustrumCenter()
    {
        FindFrustrumCorners(ShadowDistance * NearPlaneOffset, ShadowDistance);
        _focusRadius = Vector3.Distance(_frustrumCorners[0], _frustrumCorners[6]) / 2;
        var sum = Vector3.Zero;
        foreach (var corner in _frustrumCorners)
            sum += corner;
        return sum / CornerCount;
    }

    // Clockwise from the top left, the near four first.
    void FindFrustrumCorners(float nearDistance, float farDistance)
    {
        for (int i = 0; i < CornerCount; i++)
            _frustrumCorners[i] = _viewCamera.FromViewport(
                new(i % 4 is 1 or 2 ? 1 : 0, i % 4 < 2 ? 1 : 0, i < 4 ? nearDistance : farDistance)
            );
    }

    void ReleaseTarget()
    {
        _shadowTexture?.Free();
        _viewCamera.OwnShadows = _shadowTexture = null;
    }
}
