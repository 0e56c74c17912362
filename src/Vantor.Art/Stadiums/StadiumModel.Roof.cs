/*
 * Builds everything above the rim of the stands as one mesh. The height and depth of the seating
 * set the eaves, and from them follow the roof, its ribs and the larger ornaments. The kind of
 * canopy decides twice: Covers picks the sectors that get a roof, and BuildRoof then picks
 * floodlights, arches, a crown or nothing more.
 */
namespace Vantor.Art.Stadiums;

// Canopies, floodlights, and the crowning piece of the grand stadiums.
partial class StadiumModel
{
    const float Headroom = 6;

    static readonly Color Steel = Color.Hex("#8E9BB3");
    static readonly Color Lamp = Color.Hex("#FFFBD8");

    /// <summary>
    /// The outer, lower edge of the roof, behind and above the last row.
    /// </summary>
    Vector2 Eaves => design.Top + new Vector2(1.6f, Headroom - 1);

    MeshNode BuildRoof()
    {
        var mesh = new MeshBuilder();
        var lip = new Vector2(design.Top.X * 0.45f, design.Top.Y + Headroom + 1.5f);
        var fascia = lip - new Vector2(0, 0.9f);
        // The direction of each band decides the side it is seen from: outwards for the top, back
        // inwards for the underside, and upwards for the edge that faces the pitch.
        mesh.Band(lip, Eaves, sector => Covered(sector, design.Roof.Darker(sector % 2 * 0.07f)))
            .Band(Eaves, fascia, sector => Covered(sector, design.Roof.Darker(0.25f)))
            .Band(fascia, lip, sector => Covered(sector, design.Accent));
        for (int rib = 0; rib < Bowl.Sectors; rib++)
        {
            // A rib stands between two sectors and is needed if either has a roof, so the seven
            // sectors of a main stand get eight. Adding Sectors - 1 takes rib 0 to the last sector
            // without a negative index.
            if (!Covers(rib) && !Covers((rib + Bowl.Sectors - 1) % Bowl.Sectors))
                continue;
            var knee = Bowl.At(rib, Eaves.X - 0.8f, Eaves.Y + 0.3f);
            mesh.Rod(knee with { Y = design.Top.Y }, knee, 0.3f, Steel, 4)
                .Rod(knee, Bowl.At(rib, lip.X, lip.Y + 0.1f), 0.3f, design.Accent, 4);
        }
        // Relies on the order of the enum: the kinds before Ring are the ones with open corners,
        // and a Ring gets no extra piece.
        if (design.Canopy < Canopy.Ring)
            AddFloodlights(mesh);
        else if (design.Canopy == Canopy.Arches)
            AddArches(mesh);
        else if (design.Canopy == Canopy.Crown)
            AddCrown(mesh);
        return mesh.ToNode();

        Color? Covered(int sector, Color color) => Covers(sector) ? color : null;
    }

    bool Covers(int sector) =>
        design.Canopy switch
        {
            Canopy.MainStand => Bowl.IsMainStand(sector),
            Canopy.Sides => Bowl.IsSide(sector),
            Canopy.FourStands => Bowl.IsSide(sector) || Bowl.IsEnd(sector),
            _ => true,
        };

    void AddFloodlights(MeshBuilder mesh)
    {
        // Three quarters of the depth on both axes clears the rounded corner: with 9 rows the mast
        // is 22.7 metres from the corner's centre, and the rim 18.7.
        var foot = new Vector3(Bowl.Inside.X + design.Top.X * 0.75f + 1, 0, Bowl.Inside.Y + design.Top.X * 0.75f + 1);
        float height = design.Top.Y + 18;
        Pitch.AtBothEnds(
            mesh,
            () =>
                mesh.BothSides(side =>
                {
                    side.Cylinder(foot, 0.9f, height, Steel, 6, 0.45f);
                    using var head = side.At(foot with { Y = height }, new Vector3(-20, Maths.Yaw(foot), 0));
                    side.Box(default, new(7.4f, 4.6f, 0.8f), Theme.Neutral, closed: true);
                    // Two rows of three: the remainder gives the column and the whole-number
                    // division the row.
                    for (int lamp = 0; lamp < 6; lamp++)
                        side.Box(
                            new((lamp % 3 - 1) * 2.3f, 0.4f + lamp / 3 * 2.1f, -0.5f),
                            new(1.8f, 1.7f, 0.3f),
                            Lamp
                        );
                })
        );
    }

    void AddArches(MeshBuilder mesh)
    {
        const int Pieces = 16;
        float span = Bowl.Inside.Y + Eaves.X + 6;
        mesh.BothSides(side =>
        {
            for (int i = 0; i < Pieces; i++)
            {
                side.Rod(Point(i), Point(i + 1), 1.2f, design.Accent);
                // Hangers start at the fourth point and end at the fourth from last, since the
                // feet of the arch are too low to hold up a roof.
                if (i is > 2 and < Pieces - 2)
                    side.Rod(
                        Point(i),
                        new(Bowl.Inside.X + Eaves.X / 2, Eaves.Y + 1.5f, Point(i).Z * 0.8f),
                        0.18f,
                        design.Roof,
                        4
                    );
            }
        });

        Vector3 Point(int i)
        {
            // Half a turn from one foot to the other. At i = 8 the sine is 1, so the arch is 46
            // metres high and leans in from x = 46 to x = 24.
            var (sin, cos) = float.SinCosPi(i / (float)Pieces);
            return new(Bowl.Inside.X + 14 - 22 * sin, 46 * sin, span * cos);
        }
    }

    void AddCrown(MeshBuilder mesh)
    {
        for (int sector = 0; sector < Bowl.Sectors; sector++)
        {
            var (left, right) = (Bowl.At(sector, Eaves.X, Eaves.Y - 2), Bowl.At(sector + 1, Eaves.X, Eaves.Y - 2));
            // Midway between two ribs. The number of sectors is even, so tall and short spikes
            // alternate all the way round.
            var tip =
                (Bowl.At(sector, Eaves.X + 4, 0) + Bowl.At(sector + 1, Eaves.X + 4, 0)) / 2
                + Vector3.UnitY * (Eaves.Y + (sector % 2 == 0 ? 11 : 6));
            // The same triangle in both windings, to be seen from inside and outside.
            mesh.Triangle(left, tip, right, design.Accent)
                .Triangle(right, tip, left, design.Accent.Darker(0.12f))
                .Sphere(tip, 0.9f, design.Seats, 5);
        }
    }
}
