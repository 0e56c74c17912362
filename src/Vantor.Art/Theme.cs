namespace Vantor.Art;

/// <summary>The meanings that a button, a tile, a chip or a bar can be coloured for.</summary>
public enum Tone
{
    Neutral,
    Go,
    Reward,
    Info,
    Danger,
    Special,
}

/// <summary>The game's colours, type and spacing. Layouts take them from here or from the <see cref="Kit"/>.</summary>
public static class Theme
{
    public const float Tight = 8;
    public const float Gap = 12;
    public const float Margin = 20;
    public const float Loose = 32;
    public const float TapHeight = 64;
    public const float Radius = 16;

    public static readonly Color PageTop = Color.Hex("#12213F");
    public static readonly Color PageBottom = Color.Hex("#0B1426");
    public static readonly Color Bar = Color.Hex("#14223D");
    public static readonly Color Line = Color.Hex("#2E4777");
    public static readonly Color Text = Color.Hex("#F4F7FC");
    public static readonly Color Muted = Color.Hex("#9DB0D0");

    /// <summary>Text on light or bright surfaces.</summary>
    public static readonly Color Ink = Color.Hex("#0B1A2E");
    public static readonly Color Go = Color.Hex("#19CE87");
    public static readonly Color Reward = Color.Hex("#FFAE01");
    public static readonly Color Info = Color.Hex("#3D9BFF");
    public static readonly Color Danger = Color.Hex("#F2495C");
    public static readonly Color Special = Color.Hex("#A070F5");
    public static readonly Color Neutral = Color.Hex("#465D8C");
    public static readonly Color Star = Color.Hex("#FFD23E");
    public static readonly Color Scrim = Color.Black.WithAlpha(0.6f);

    public static readonly TextStyle Display = new(52, Text, FontWeight.Heavy) { MinSize = 24, LineHeight = 1.15f };
    public static readonly TextStyle Title = new(32, Text, FontWeight.Heavy);
    public static readonly TextStyle Heading = new(26, Text, FontWeight.Bold);
    public static readonly TextStyle Strong = new(22, Text, FontWeight.Bold);
    public static readonly TextStyle Body = new(22, Text, FontWeight.Medium);
    public static readonly TextStyle Caption = new(18, Muted, FontWeight.SemiBold);
    public static readonly TextStyle Small = new(16, Text, FontWeight.Bold) { LineHeight = 1.15f };

    public static readonly Skin Page = new(PageTop, PageBottom);
    public static readonly Skin Card = Raised(new(Color.Hex("#223862"), Color.Hex("#1A2B4C")), Radius);
    public static readonly Skin LightCard = Raised(new(Color.Hex("#EAF1FB")), Radius);
    public static readonly Skin Dialog = Raised(new(Color.Hex("#1D3158"), Bar), 24) with { ShadowBlur = 24 };

    /// <summary>A card that is chosen, or is the player's own.</summary>
    public static readonly Skin Chosen = Card with { Top = Color.Hex("#27507A"), Rim = Go, RimWidth = 2.5f };

    /// <summary>A hollow: the track of a bar, a text field, a group within a card.</summary>
    public static readonly Skin Well = new(PageBottom.WithAlpha(0.75f)) { Radius = 12 };

    /// <summary>A plate that floats over the 3D world.</summary>
    public static readonly Skin Plate = Raised(new(Bar.WithAlpha(0.94f)), Radius);

    /// <summary>Dims a tile or a button that cannot be used yet.</summary>
    public static readonly Skin Cover = new(Scrim) { Radius = Radius };

    /// <summary>A dark capsule behind a short text.</summary>
    public static readonly Skin Pill = new(PageBottom.WithAlpha(0.85f)) { Radius = Skin.Round };

    /// <summary>The empty part of a bar, rimmed so that it shows on the bare page too.</summary>
    public static readonly Skin Track = Pill with { Rim = Line.WithAlpha(0.7f), RimWidth = 1 };

    static readonly Skin[] faces = [.. Enum.GetValues<Tone>().Select(tone => FaceOf(Of(tone)))];

    public static Color Of(Tone tone) =>
        tone switch
        {
            Tone.Go => Go,
            Tone.Reward => Reward,
            Tone.Info => Info,
            Tone.Danger => Danger,
            Tone.Special => Special,
            _ => Neutral,
        };

    /// <summary>The text colour that reads on a tone.</summary>
    public static Color On(Tone tone) => tone is Tone.Go or Tone.Reward ? Ink : Text;

    /// <summary>The glossy surface of buttons and tiles.</summary>
    public static Skin Face(Tone tone) => faces[(int)tone];

    /// <summary>A tile behind an item: deep, so that an item of the same colour still stands out.</summary>
    public static Skin Socket(Tone tone) =>
        Face(tone) with
        {
            Top = Color.Lerp(Of(tone), Bar, 0.68f),
            Bottom = Color.Lerp(Of(tone), Bar, 0.25f),
            Rim = Of(tone).Lighter(0.15f),
            RimWidth = 2,
        };

    static Skin FaceOf(Color color) => Raised(new(color.Lighter(0.18f), color.Darker(0.12f)), Radius, rim: 0.22f);

    static Skin Raised(Skin skin, float radius, float rim = 0.08f) =>
        skin with
        {
            Radius = radius,
            Rim = Color.White.WithAlpha(rim),
            RimWidth = 1.5f,
            Shadow = Color.Black.WithAlpha(0.3f),
            ShadowBlur = 6,
            ShadowDrop = 3,
        };
}
