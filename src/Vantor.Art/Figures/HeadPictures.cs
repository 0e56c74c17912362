/*
 * Turns a named face, hairstyle and pair of colours into an icon. Of looks up the meshes, and its
 * sprite's callback has Posed join them into one coloured mesh, which MeshPicture renders and the
 * canvas receives. AddIcons ties this to three families of sprite names, whose endings carry the
 * names that Of needs.
 */
namespace Vantor.Art.Figures;

/// <summary>Flat pictures of the footballers' heads, for item icons and list rows.</summary>
public static class HeadPictures
{
    const int Pixels = 256;
    const float IconSize = 96;
    const string PlainFace = "BQ001";
    const string PlainSkin = "FS002";

    /// <summary>A new sprite, which the caller keeps. Null for an unknown face; an unknown hairstyle leaves it bald.</summary>
    public static Sprite? Of(string face, string hair, string hairColor, string skin)
    {
        if (Looks.Faces.FirstOrDefault(mesh => mesh.Name == face) is not { } head)
            return null;
        // Stays null when no style has this name, and Posed then frames a bare head.
        var hairstyle = Looks.Hair.FirstOrDefault(mesh => mesh.Name == hair);
        return new(
            IconSize,
            IconSize,
            canvas =>
            {
                using var picture = MeshPicture.Of(
                    Posed(head, ColorOf(Looks.Skins, skin), hairstyle, ColorOf(Looks.HairColors, hairColor)),
                    Pixels
                );
                Sprite.FromImage(picture).Draw(canvas, new(0, 0, IconSize, IconSize));
            }
        );
    }

    [SpriteSet]
    static void AddIcons(SpriteTable table)
    {
        table.AddFamily("img_face_", face => Of(face, "", "", PlainSkin));
        // The ending must split into exactly two names, or four for a suit; any other count gives
        // no sprite. A name with an underscore in it would therefore not be found.
        table.AddFamily(
            "img_hair_",
            rest => rest.Split('_') is [var hair, var color] ? Of(PlainFace, hair, color, PlainSkin) : null
        );
        table.AddFamily(
            "img_suit_",
            rest => rest.Split('_') is [var face, var hair, var color, var skin] ? Of(face, hair, color, skin) : null
        );
    }

    /// <summary>
    /// An unknown name falls back to the first shade, so the list must not be empty and its shades
    /// must be solid colours.
    /// </summary>
    static Color ColorOf(IReadOnlyList<Texture> shades, string name) =>
        (shades.FirstOrDefault(shade => shade.Name == name) ?? shades[0]).SolidColor!.Value;

    static Mesh Posed(Mesh head, Color skin, Mesh? hair, Color hairColor)
    {
        var builder = new MeshBuilder();
        // Skin is multiplied into slot 0 alone, which leaves eyes and mouth their own colours.
        // ConvertAll fills a new array, so the head's mesh in Looks is not changed.
        var tinted = Array.ConvertAll(
            head.Vertices,
            vertex => vertex.Slot == 0 ? vertex with { Color = vertex.Color * skin } : vertex
        );
        // The inner move brings the skull's centre to the origin, so that the turn and the scale
        // work about it. With hair, the head is smaller and 0.2 lower, to leave room above.
        using (builder.At(new(0, hair is null ? 0 : -0.2f, 0), yaw: 168, scale: hair is null ? 2.4f : 2))
        using (builder.At(-Humanoid.HeadCenter))
        {
            builder.Add(new Mesh(tinted, head.Indices));
            if (hair is not null)
                builder.Add(hair, hairColor);
        }
        return builder.ToMesh();
    }
}
