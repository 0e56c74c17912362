namespace Vantor.Engine.Ui;

/// <summary>How a label's text looks; lengths are in canvas units.</summary>
public sealed record TextStyle(float Size, Color Color, FontWeight Weight = FontWeight.Regular)
{
    public static readonly TextStyle Default = new(22, Color.White);

    /// <summary>The size down to which text shrinks to fit.</summary>
    public float MinSize { get; init; } = 16;

    /// <summary>From one line to the next, as a multiple of the size.</summary>
    public float LineHeight { get; init; } = 1.28f;

    public Color Outline { get; init; }

    public float OutlineWidth { get; init; } = 2;

    public Color Shadow { get; init; }

    public float ShadowDrop { get; init; } = 2;

    /// <summary>With no drop and a bright colour, a blurred shadow is a glow.</summary>
    public float ShadowBlur { get; init; }
}
