/*
 * Holds the shared colours of the grounds and the heights that decide which flat shape covers
 * which. Diorama paints a shadow as a face in the floor's Shaded colour, at a height just above
 * that floor, so it has to be told which floor the shadow falls on.
 */
namespace Vantor.Art.Grounds;

/// <summary>The colours of the grounds' materials.</summary>
static class Paints
{
    public static readonly Color Meadow = Color.Hex("#74C255");
    public static readonly Color Lawn = Color.Hex("#8AD462");
    public static readonly Color Turf = Color.Hex("#3FAE4E");
    public static readonly Color Leaf = Color.Hex("#3FA552");
    public static readonly Color Needle = Color.Hex("#23874D");
    public static readonly Color Sand = Color.Hex("#EBDCB8");
    public static readonly Color Kerb = Color.Hex("#D2BF96");
    public static readonly Color Paving = Color.Hex("#CDD5E1");
    public static readonly Color Asphalt = Color.Hex("#556078");
    public static readonly Color Soil = Color.Hex("#C99F68");
    public static readonly Color Timber = Color.Hex("#C98B4E");
    public static readonly Color Brick = Color.Hex("#DB6A4A");
    public static readonly Color Plaster = Color.Hex("#FFFFFF");
    public static readonly Color Glass = Color.Hex("#58B4F7");
    public static readonly Color Water = Color.Hex("#4CCFEA");
    public static readonly Color Stone = Color.Hex("#A6B0C2");
    public static readonly Color Track = Color.Hex("#E2694F");

    /// <summary>A floor's colour where the sun does not reach it.</summary>
    public static Color Shaded(this Color floor) => floor * new Color(0.74f, 0.8f, 0.86f);
}

/// <summary>The heights of the flat layers, all just under the feet of the people.</summary>
static class Layer
{
    /// <summary>
    /// Heights climb by 0.02, and a higher layer hides a lower one where they overlap, so their
    /// order matters more than their values. Landscape also fits its pavement between LandShade and
    /// Edging, at -0.11.
    /// </summary>
    public const float Land = -0.16f;
    public const float Field = -0.14f;
    /// <summary>
    /// Above the meadow but below the ways, so a tree's shadow is hidden where it meets a path.
    /// </summary>
    public const float LandShade = -0.12f;
    public const float Edging = -0.10f;
    public const float Way = -0.08f;
    public const float Yard = -0.06f;
    public const float YardShade = -0.04f;
    public const float Marking = -0.02f;
}
