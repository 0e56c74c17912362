namespace Vantor.Engine.World;

/// <summary>How a surface covers what lies behind it.</summary>
public enum Cover
{
    Opaque,

    /// <summary>Solid, except where the texture is clear: leaves, crests, a crowd.</summary>
    Cutout,

    /// <summary>Glass, nets, shadows.</summary>
    Transparent,

    /// <summary>Adds its light: sparks, beams.</summary>
    Glow,
}

/// <summary>How a mesh is painted: vertex colour × <see cref="Color"/> × <see cref="Texture"/> × light.</summary>
public sealed class Surface
{
    public Color Color
    {
        get;
        set => Change(ref field, value);
    } = Color.White;

    public Texture? Texture
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Changed();
        }
    }

    /// <summary>Added to the mesh's texture coordinates.</summary>
    public Vector2 TextureOffset
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Goes up whenever the colour, the texture or its offset is set to another value.</summary>
    internal uint Changes { get; private set; }

    /// <summary>Goes up whenever any surface's <see cref="Changes"/> does.</summary>
    internal static uint AnyChanges { get; private set; }

    public bool IsLit { get; init; } = true;

    public Cover Cover { get; init; }

    /// <summary>Back faces are drawn too.</summary>
    public bool TwoSided { get; init; }

    /// <summary>Wins against a surface in the same plane: markings, signs, blob shadows.</summary>
    public bool IsDecal { get; init; }

    /// <summary>
    /// Among surfaces of one cover, a higher order is drawn later whatever the distance. Give the ground 1, so that
    /// the pixels that things stand on are never painted twice.
    /// </summary>
    public int Order { get; init; }

    /// <summary>Lit vertex colours. Every node without a surface of its own shares it, so never change it.</summary>
    public static Surface Plain { get; } = new();

    /// <summary>As <see cref="Plain"/>, drawn after what stands on it.</summary>
    public static Surface Ground { get; } = new() { Order = 1 };

    public static Surface Lit(Texture? texture = null, Cover cover = Cover.Opaque) =>
        new() { Texture = texture, Cover = cover };

    public static Surface Unlit(Texture? texture = null, Cover cover = Cover.Opaque) =>
        new()
        {
            Texture = texture,
            Cover = cover,
            IsLit = false,
        };

    public Surface Copy() => (Surface)MemberwiseClone();

    void Change<T>(ref T member, T value)
        where T : IEquatable<T>
    {
        if (member.Equals(value))
            return;
        member = value;
        Changed();
    }

    void Changed() => (Changes, AnyChanges) = (Changes + 1, AnyChanges + 1);
}
