namespace Vantor.Art.Stadiums;

/// <summary>What stands above the seats.</summary>
public enum Canopy
{
    MainStand,
    Sides,
    FourStands,
    Ring,
    Arches,
    Crown,
}

/// <summary>What tells one stadium from another.</summary>
public sealed record StadiumDesign(uint Id, int Rows, Canopy Canopy, Color Seats, Color Accent, Color Wall, Color Roof)
{
    internal const float FrontWall = 1.6f;
    internal const float Tread = 1.05f;
    internal const float Rise = 0.8f;

    public static IReadOnlyList<StadiumDesign> All { get; } =
    [
        Of(1, 9, Canopy.MainStand, "#2F6FD6", "#5FA2F7", "#DCE3EE", "#F4F7FC"),
        Of(2, 11, Canopy.Sides, "#159A77", "#E9F3EE", "#E8E1CF", "#2FB592"),
        Of(3, 12, Canopy.FourStands, "#B93A44", "#F0D9B0", "#B5654A", "#56627A"),
        Of(4, 14, Canopy.Ring, "#1F4FA8", "#FFAE01", "#C9D8EC", "#F4F7FC"),
        Of(101, 16, Canopy.Arches, "#5B45C4", "#49C6F0", "#39407E", "#E4E9FF"),
        Of(102, 17, Canopy.Crown, "#A82340", "#FFD23E", "#F3E9D2", "#FFF8E6"),
    ];

    /// <summary>The back of the last row, as a point of the <see cref="Bowl"/>'s section.</summary>
    internal Vector2 Top => Row(Rows);

    public static StadiumDesign? Find(uint id) => All.FirstOrDefault(design => design.Id == id);

    /// <summary>The front edge of a row.</summary>
    internal static Vector2 Row(int row) => new(row * Tread, FrontWall + row * Rise);

    static StadiumDesign Of(uint id, int rows, Canopy canopy, string seats, string accent, string wall, string roof) =>
        new(id, rows, canopy, Color.Hex(seats), Color.Hex(accent), Color.Hex(wall), Color.Hex(roof));
}
