namespace Vantor.Art.Figures;

/// <summary>How a piece of a figure is coloured: by its vertices, or by a spot of one of the figure's surfaces.</summary>
readonly record struct Dye(Color Color, int Slot = 0, Vector2 Uv = default)
{
    public static implicit operator Dye(Color color) => new(color);

    public static implicit operator Dye(string hex) => new(Color.Hex(hex));

    public Dye Darker(float amount) => this with { Color = Color.Darker(amount) };

    /// <summary>Readies the builder for this dye and gives the colour to build with.</summary>
    public Color In(MeshBuilder mesh)
    {
        mesh.Slot = Slot;
        return Color;
    }
}

/// <summary>What a body wears. A null leaves that piece bare, or like the garment next to it.</summary>
sealed record Outfit(Dye Skin, Dye Shirt, Dye Shorts)
{
    public Dye? Sleeves { get; init; }

    /// <summary>Collar and cuffs.</summary>
    public Dye? Trim { get; init; }

    public Dye? Socks { get; init; }

    public Dye Shoes { get; init; } = "#262B38";

    public bool LongSleeves { get; init; }

    public bool Trousers { get; init; }

    /// <summary>The height of a skirt's hem.</summary>
    public float? Hem { get; init; }

    /// <summary>The waist, as a multiple of an athlete's.</summary>
    public float Girth { get; init; } = 1;

    /// <summary>The part of the shirt's surface that is laid over the trunk, the same on front and back.</summary>
    public UvRect? Pattern { get; init; }
}
