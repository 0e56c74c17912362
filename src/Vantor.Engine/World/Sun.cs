namespace Vantor.Engine.World;

/// <summary>Which shadows are cast, beside any <see cref="BlobShadow"/>.</summary>
public enum ShadowMode
{
    Off,
    Hard,
    Soft,
}

/// <summary>The one directional light, shining along its forward axis. Cameras use the one shown last.</summary>
public sealed class Sun : Node
{
    static readonly List<Sun> shown = [];
    static readonly Sun fallback = new();

    static Sun() => Runtime.Resetting += () => Shadows = ShadowMode.Off;

    public Sun()
        : base("sun") => LocalAngles = new(50, 35, 0);

    public static ShadowMode Shadows { get; set; }

    public bool Enabled { get; set; } = true;

    /// <summary>Mid grey is daylight: with the sky's light it shows a level face in its own colour.</summary>
    public Color Color { get; set; } = new(0.5f, 0.5f, 0.5f);

    public float Intensity { get; set; } = 1;

    /// <summary>How much of its colour's hue reaches what it shines on: at 0 the light is grey and as bright.</summary>
    public float Saturation { get; set; } = 1;

    /// <summary>From 0 to 1.</summary>
    public float ShadowStrength { get; set; } = 1;

    /// <summary>Never more than full white, so that a flash brightens the picture without blanking it.</summary>
    internal Vector4 Light
    {
        get
        {
            var grey = new Vector4(MathF.Max(Color.R, MathF.Max(Color.G, Color.B)));
            return Vector4.Min(Vector4.Lerp(grey, Color.ToVector(), Saturation) * Intensity, Vector4.One);
        }
    }

    internal static Sun Over(Studio? studio)
    {
        for (int i = shown.Count - 1; i >= 0; i--)
        {
            if (shown[i].Enabled && shown[i].GetAbove<Studio>() == studio)
                return shown[i];
        }
        return fallback;
    }

    protected override void OnShown() => shown.Add(this);

    protected override void OnHidden() => shown.RemoveSame(this);
}
