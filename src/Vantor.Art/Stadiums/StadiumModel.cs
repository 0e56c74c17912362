/*
 * Assembles a whole stadium from a design when it is constructed. The parts are gathered in three
 * mesh builders, one for each surface, and become child nodes at the end; the roof stays reachable
 * on its own. Stands, facade and seats all follow the section given by StadiumDesign.Row, swept
 * round the pitch by Bowl, so a change to that section moves them together. Seats computes places
 * for spectators from the same rows, and the banners fit any design because they use only the
 * lowest ones.
 */
using SkiaSharp;

namespace Vantor.Art.Stadiums;

/// <summary>A stadium with its pitch, goals, boards and stands.</summary>
public sealed partial class StadiumModel : Node
{
    const float Parapet = 2.2f;
    const float BoardHeight = 1.5f;
    /// <summary>
    /// A board's proportions, 7.1 to 1.5, nearly match those of an advert's strip, 304 to 64, so
    /// the lettering is not stretched.
    /// </summary>
    const float BoardLength = 7.1f;
    const int BoardWidth = 304;
    const int BoardPixelHeight = 64;

    // The match camera sees little beyond these rows, so the seats above them are set wider apart.
    const int CloseRows = 9;

    static readonly Color Concrete = Color.Hex("#C5CEDC");
    static readonly (string Text, Color Ground, Color Ink)[] Adverts =
    [
        ("VANTOR", Theme.Bar, Theme.Text),
        ("HARBOUR", Theme.Reward, Theme.Ink),
        ("KIVO AIR", Theme.Info, Theme.Text),
        ("ZUMO", Theme.Danger, Theme.Text),
    ];
    /// <summary>
    /// Must stay below Adverts: static fields are set in the order they are written, and this one
    /// reads the array's length.
    /// </summary>
    static readonly Surface Boards = Surface.Unlit(new(BoardWidth, BoardPixelHeight * Adverts.Length, PaintAdverts));

    readonly StadiumDesign design;

    /// <summary>Behind a crowd the seats are shaded, so that fans in the same colours stand out.</summary>
    public StadiumModel(StadiumDesign design, bool hasCrowd)
        : base("stadium")
    {
        // Comes first, because the stands, the dugouts and the roof read it while they are built.
        this.design = design;
        var (turf, stands, boards) = (new MeshBuilder(), new MeshBuilder(), new MeshBuilder());
        Pitch.Lay(turf, Bowl.Inside);
        Pitch.PlantCornerFlags(stands);
        Goals.AddFrames(stands);
        AddStands(stands, hasCrowd ? 0.3f : 0);
        AddBoards(stands, boards);
        AddDugouts(stands);
        var grass = turf.ToNode(Surface.Ground);
        grass.ReceivesShadow = true;
        Roof = BuildRoof();
        this.Add(grass, stands.ToNode(), boards.ToNode(Boards), Goals.Nets(), Roof);
    }

    /// <summary>Canopies and floodlights, which would get in the way of the match camera.</summary>
    public Node Roof { get; }

    /// <summary>Where a spectator can stand.</summary>
    public IEnumerable<Vector3> Seats()
    {
        const float Aisle = 0.4f;
        for (int row = 0; row < design.Rows; row++)
        {
            // The middle of the tread, so that a spectator stands neither on the edge nor in the
            // riser behind.
            var (place, spacing) = (
                StadiumDesign.Row(row) + new Vector2(StadiumDesign.Tread / 2, 0),
                row < CloseRows ? 0.7f : 1.3f
            );
            for (int sector = 0; sector < Bowl.Sectors; sector++)
            {
                var (from, to) = (Bowl.At(sector, place.X, place.Y), Bowl.At(sector + 1, place.X, place.Y));
                float length = Vector3.Distance(from, to);
                // Odd rows start half a space later, so that heads show between those in front. A
                // side sector is about 10.9 metres long, which gives an even close row 15 places
                // from 0.4 on, and the ends stay free as an aisle.
                for (float along = Aisle + row % 2 * spacing / 2; along < length - Aisle / 2; along += spacing)
                    yield return Vector3.Lerp(from, to, along / length);
            }
        }
    }

    /// <summary>The home club's banners: one on the east stand and one at each end.</summary>
    public static MeshNode Banners()
    {
        var (mesh, size) = (new MeshBuilder(), new Vector2(7, 3.5f));
        // Row 2 begins at (2.1, 3.2), so the middle of a banner is 0.7 metres behind the front
        // wall and 4.4 high.
        var at = StadiumDesign.Row(2) + new Vector2(-1.4f, 1.2f);
        mesh.Panel(new(Bowl.Inside.X + at.X, at.Y, 0), size, Color.White, 90);
        // The half turn puts the second banner at x = +14.4, so both hang on the same hand for
        // someone looking at them from the centre spot.
        Pitch.AtBothEnds(mesh, () => mesh.Panel(new(-14.4f, at.Y, Bowl.Inside.Y + at.X), size, Color.White));
        return mesh.ToNode(Surface.Unlit(cover: Cover.Cutout));
    }

    /// <summary>
    /// Twice as wide as high, like the 7 by 3.5 metre banner it is made for.
    /// </summary>
    public static Texture BannerTexture(Sprite poster) =>
        new(384, 192, canvas => poster.Draw(canvas, new(0, 0, 384, 192)), poster.Name);

    static void AddBoards(MeshBuilder backs, MeshBuilder faces)
    {
        int advert = 0;
        // The lines close into a rectangle: 12 boards reach 6 lengths either way, which is the
        // distance of the ends, and 8 reach 4, the distance of the sides.
        Line(12, 4 * BoardLength, 90);
        Line(8, 6 * BoardLength, 0);
        Line(12, 4 * BoardLength, 270);
        Line(8, 6 * BoardLength, 180);

        void Line(int count, float distance, float yaw)
        {
            // Both builders need the same turn, since backs and faces are separate meshes. Each
            // turn ends with the call.
            using var back = backs.At(default, yaw);
            using var face = faces.At(default, yaw);
            backs.Box(new(0, 0, distance + 0.2f), new(count * BoardLength, BoardHeight, 0.3f), Theme.Bar, Theme.Line);
            for (int i = 0; i < count; i++)
            {
                // Centred on the line: with 8 boards the middles run from -3.5 to 3.5 lengths, and
                // the two at 3.55 metres either side fall behind a goal.
                var center = new Vector3((i + 0.5f - count / 2f) * BoardLength, BoardHeight / 2, distance);

                // Lettering behind a net would hide the ball.
                if (yaw % 180 == 0 && MathF.Abs(center.X) < Goals.HalfWidth)
                    continue;
                // The count goes up only for a board that is drawn and carries on from line to
                // line, so the adverts keep their order past a goal and round a corner.
                faces.Panel(
                    center,
                    new(BoardLength, BoardHeight),
                    Color.White,
                    uv: UvRect.Cell(0, advert++ % Adverts.Length, 1, Adverts.Length)
                );
            }
        }
    }

    static void PaintAdverts(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // The strip's number here must match the cell that AddBoards asks for.
        foreach (var (row, (text, ground, ink)) in Adverts.Index())
        {
            paint.Color = ground;
            canvas.DrawRect(0, row * BoardPixelHeight, BoardWidth, BoardPixelHeight, paint);
            paint.Color = ink;
            canvas.DrawText(
                text,
                BoardWidth / 2f,
                row * BoardPixelHeight + 48,
                SKTextAlign.Center,
                Fonts.For(text, 44, FontWeight.Heavy),
                paint
            );
        }
    }

    void AddStands(MeshBuilder mesh, float shade)
    {
        // The front wall, from the grass up to the first row.
        mesh.Band(default, StadiumDesign.Row(0), design.Seats.Darker(0.45f));
        for (int row = 0; row < design.Rows; row++)
        {
            var (front, next) = (StadiumDesign.Row(row), StadiumDesign.Row(row + 1));
            // A row is a flat tread at the height of its front and then a riser up to the next.
            // Treads are darker, so that the steps can be told apart.
            var back = front with { X = next.X };
            bool isStripe = row == design.Rows - 3;
            mesh.Band(front, back, sector => SeatColor(sector, isStripe).Darker(shade + 0.22f))
                .Band(back, next, sector => SeatColor(sector, isStripe).Darker(shade));
        }
        // The last riser ends at Top, and the parapet goes on from there.
        var (top, rim) = (design.Top, design.Top + new Vector2(0, Parapet));
        var outer = rim + Vector2.UnitX * 1.2f;
        var rail = rim - new Vector2(0, 0.5f);
        mesh.Band(top, rail, sector => design.Seats.Darker(0.35f + sector % 2 * 0.12f))
            .Band(rail, rim, design.Accent)
            .Band(rim, outer, Concrete);
        AddFacade(mesh, outer);
    }

    Color SeatColor(int sector, bool isStripe) => isStripe ? design.Accent : design.Seats.Lighter(sector % 2 * 0.12f);

    void AddFacade(MeshBuilder mesh, Vector2 top)
    {
        // Each share is measured down from the top and marks where a storey ends; they must grow,
        // and the last must be 1 to reach the ground. With 9 rows the wall is 11 metres high and
        // the first storey ends at 11 * 0.86 = 9.46.
        var glass = Color.Hex("#2B4A7C");
        (float Down, Color Color)[] storeys =
        [
            (0.14f, design.Accent),
            (0.36f, design.Wall),
            (0.52f, glass),
            (0.74f, design.Wall),
            (1, glass),
        ];
        var from = top;
        foreach (var (down, color) in storeys)
        {
            var to = top with { Y = top.Y * (1 - down) };
            // The bands run downwards, which turns them to face away from the pitch.
            mesh.Band(from, to, color);
            from = to;
        }
        for (int sector = 0; sector < Bowl.Sectors; sector++)
            mesh.Rod(
                Bowl.At(sector, top.X + 1.6f, 0),
                Bowl.At(sector, top.X, top.Y),
                0.55f,
                design.Wall.Lighter(0.3f),
                4
            );
    }

    void AddDugouts(MeshBuilder mesh)
    {
        const int Places = 6;
        const float PlaceWidth = 1.1f;
        // The profile from the foot of the back wall to the front of the roof, as (depth, height);
        // Point swaps the two.
        Vector2[] shell = [new(0.7f, 0), new(0.7f, 1.5f), new(0.35f, 2.1f), new(-0.4f, 2.3f)];
        foreach (float z in (ReadOnlySpan<float>)[-9, 9])
        {
            using var place = mesh.At(new(-Pitch.HalfWidth - 2.9f, 0, z), 270);
            // One more frame than there are seats, so the last round adds a frame alone.
            for (int i = 0; i <= Places; i++)
            {
                float x = (i - Places / 2f) * PlaceWidth;
                for (int bend = 1; bend < shell.Length; bend++)
                    mesh.Rod(Point(x, bend - 1), Point(x, bend), 0.07f, Theme.Text, 4);
                if (i < Places)
                    mesh.Box(new(x + PlaceWidth / 2, 0, 0), new(0.8f, 0.55f, 0.7f), Theme.Danger)
                        .Box(new(x + PlaceWidth / 2, 0, 0.42f), new(0.8f, 1.3f, 0.16f), Theme.Danger);
            }
            // Two sheets in the same place with their ends swapped, which turns one to the inside
            // and the other to the outside.
            foreach (float half in (ReadOnlySpan<float>)[-Places * PlaceWidth / 2, Places * PlaceWidth / 2])
                mesh.Sheet(
                    1,
                    shell.Length - 1,
                    (end, bend) => Point(end == 0 ? half : -half, bend),
                    design.Seats.Lighter(0.45f)
                );
        }

        Vector3 Point(float x, int bend) => new(x, shell[bend].Y, shell[bend].X);
    }
}
