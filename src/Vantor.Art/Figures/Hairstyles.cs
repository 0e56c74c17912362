/*
 * Adds a hairstyle to a MeshBuilder in the same frame as the face: on the head's joint, with the
 * skull's centre as origin. Most styles call AddShell for a cap that ends at a hairline, then set
 * balls, cones or capsules on it. Places are mostly given to Faces.Around as degrees round from
 * the nose and up from level, so they follow the skull's size.
 */
namespace Vantor.Art.Figures;

/// <summary>The footballers' styles come first, from FX001 on.</summary>
enum Hair
{
    Short,
    SideParting,
    Spikes,
    Buzz,
    Afro,
    Quiff,
    Mohawk,
    Curls,
    TopKnot,
    Long,
    Dreadlocks,
    FlatTop,
    Receding,
    Bob,
    Ponytail,
    Bunches,
    Bald,
}

/// <summary>Models hair: a shell over the skull down to a hairline, with tufts on it.</summary>
static class Hairstyles
{
    /// <summary>
    /// Counts Short to FlatTop, the first twelve values of Hair, so it must change if a style is
    /// put in among them.
    /// </summary>
    public const int FootballerStyles = 12;
    const int Columns = 16;

    public static void Add(MeshBuilder mesh, Hair style, Color color)
    {
        mesh.Smooth = true;
        using var head = mesh.On(Joint.Head).At(Humanoid.HeadCenter);
        void Shell(float fringe, float sides, float nape, float thickness, float jag = 0, float sweep = 0) =>
            AddShell(mesh, color, new(fringe, sides, nape), thickness, jag, sweep);
        void Tuft(float round, float up, float height, Vector3 radii) =>
            mesh.Sphere(Faces.Around(round, up, height), radii, color, 7);
        void Spike(float round, float up, float length, float radius)
        {
            // The foot is 0.02 inside the skull, which hides the open base of the cone.
            var foot = Faces.Around(round, up, -0.02f);
            // The spike is aimed along the line from the skull's centre through its foot, with
            // 0.25 added upward, so spikes lean up instead of standing straight out.
            using (mesh.At(foot, Maths.Facing(foot + new Vector3(0, 0.25f, 0)).ToAngles() + new Vector3(90, 0, 0)))
                mesh.Cone(default, radius, length, color.Lighter(0.04f), 5);
        }

        // Bald has no case, so it adds nothing.
        switch (style)
        {
            case Hair.Short:
                Shell(30, 2, -38, 0.05f, jag: 5);
                break;
            case Hair.SideParting:
                Shell(34, 2, -36, 0.045f, sweep: 14);
                Tuft(18, 50, -0.02f, new(0.22f, 0.11f, 0.15f));
                break;
            case Hair.Spikes:
                Shell(35, 6, -34, 0.03f, jag: 4);
                // Seven spikes ring the head at 46 degrees up. The last three turn by 840, 960 and
                // 1080 degrees, which is 120, 240 and 0, and stand near the crown at 72.
                for (int i = 0; i < 10; i++)
                    Spike(i < 7 ? i * 360f / 7 : i * 120, i < 7 ? 46 : 72, 0.22f, 0.11f);
                break;
            case Hair.Buzz:
                Shell(38, 8, -32, 0.02f);
                break;
            case Hair.Afro:
                Shell(32, 0, -34, 0.04f);
                // The ball is set up and back: its front reaches z = 0.31, so it clears the face.
                mesh.Sphere(new(0, 0.19f, -0.1f), new Vector3(0.44f, 0.35f, 0.41f), color, 11);
                break;
            case Hair.Quiff:
                Shell(38, 4, -34, 0.03f);
                Tuft(0, 50, 0.03f, new(0.19f, 0.125f, 0.2f));
                Tuft(0, 80, -0.01f, new(0.19f, 0.1f, 0.22f));
                break;
            case Hair.Mohawk:
                // Calls AddShell directly because the shaved sides are darker than the crest, and
                // Shell would use the plain colour.
                AddShell(mesh, color.Darker(0.3f), new(42, 20, -25), 0.018f, 0, 0);
                // The angles run from 44 to 159. Past 90 they go over the crown and down the back,
                // so the crest is a single row.
                for (int i = 0; i < 6; i++)
                    Spike(0, 44 + i * 23, 0.25f, 0.095f);
                break;
            case Hair.Curls:
                Shell(34, 0, -36, 0.04f);
                // Tufts 0 to 7 form a ring, 45 degrees apart. Those from 90 to 270 degrees hang
                // lower, at 32, and the front three stay at 45, off the forehead. Tuft 8 is larger
                // and sunk into the crown to fill the middle.
                for (int i = 0; i < 9; i++)
                    Tuft(
                        i * 45,
                        i == 8 ? 90
                            : i is > 1 and < 7 ? 32
                            : 45,
                        i == 8 ? -0.11f : -0.02f,
                        new(i == 8 ? 0.22f : 0.135f)
                    );
                break;
            case Hair.TopKnot:
                Shell(38, 6, -32, 0.028f);
                Tuft(180, 62, 0.1f, new(0.12f));
                break;
            case Hair.Long:
                Shell(36, -30, -55, 0.06f, sweep: -10);
                break;
            case Hair.Dreadlocks:
                Shell(36, 4, -30, 0.045f, jag: 4);
                // Strands start at 75 degrees and end at 285, which keeps the face free. Every
                // second one is lighter, to tell neighbours apart.
                for (int i = 0; i < 8; i++)
                    mesh.Capsule(
                        Faces.Around(75 + i * 30, 35, 0.01f),
                        Faces.Around(75 + i * 30, -30, 0.13f),
                        0.06f,
                        color.Lighter(i % 2 * 0.06f),
                        5
                    );
                break;
            case Hair.FlatTop:
                Shell(36, 8, -32, 0.02f);
                mesh.Lathe(
                    new(0, 0.17f, -0.02f),
                    [new(0.29f, 0), new(0.3f, 0.21f), new(0.27f, 0.245f), new(0, 0.25f)],
                    color,
                    10
                );
                break;
            case Hair.Receding:
                // A band in place of a shell, from 68 degrees round the back to 292, with the
                // crown left bare. Its lower edge is at -32 degrees behind and -4 near the ears,
                // and its upper edge at 28. Only the middle row is raised, so both edges meet the
                // skin.
                mesh.Sheet(
                    8,
                    2,
                    (i, row) =>
                        Faces.Around(
                            68 + i * 28,
                            (i is > 1 and < 7 ? -32 : -4) * (1 - row / 2f) + row * 14,
                            row == 1 ? 0.05f : 0
                        ),
                    color
                );
                break;
            case Hair.Bob:
                Shell(27, -30, -45, 0.07f, jag: 2);
                break;
            case Hair.Ponytail:
                Shell(32, -4, -38, 0.045f, sweep: 12);
                mesh.Capsule(new(0, 0.22f, -0.37f), new(0, -0.2f, -0.46f), 0.12f, color, 7, 0.06f);
                break;
            case Hair.Bunches:
                Shell(28, -6, -38, 0.045f, jag: 3);
                mesh.BothSides(side =>
                    side.Capsule(new(0.35f, 0.18f, -0.1f), new(0.46f, -0.12f, -0.12f), 0.11f, color, 7, 0.06f)
                );
                break;
        }
    }

    /// <summary>The hairline is given as degrees above level at the forehead, the ears and the nape.</summary>
    public static void AddShell(
        MeshBuilder mesh,
        Color color,
        Vector3 hairline,
        float thickness,
        float jag,
        float sweep
    )
    {
        const int Rows = 5;
        mesh.Sheet(Columns, Rows, Point, color);

        Vector3 Point(int column, int row)
        {
            // Columns are 22.5 degrees apart. The turn is signed, so sweep can tell left from
            // right, and its size alone picks the zone below.
            float round = Maths.Turn(0, column * 360f / Columns);
            float away = MathF.Abs(round);
            // In front, odd columns rise and even ones fall by jag: a fringe of 30 with jag 5
            // alternates between 35 and 25. Sweep tilts the fringe, so 34 with sweep 14 is 27 at
            // 45 degrees and 41 at -45. At the sides the ear's value holds, and behind them the
            // line heads for the nape's, which it reaches at 135 degrees.
            float edge =
                away < 50 ? hairline.X + (column % 2 * 2 - 1) * jag - round / 45 * sweep / 2
                : away < 100 ? Maths.Lerp(hairline.Y, hairline.X, away < 80 ? 0.1f : 0)
                : Maths.Lerp(hairline.Y, hairline.Z, (away - 90) / 45);
            // The first row tucks the rim in against the skull.
            if (row == 0)
                return Faces.Around(round, edge - 2, -0.015f);
            // Row 1 lies on the hairline and row 5 at 90 degrees, where all columns meet at the
            // crown.
            float up = Maths.Lerp(edge, 90, (row - 1f) / (Rows - 1));
            // The rows are far apart, so the shell is puffed up to keep the skull from showing between them.
            return Faces.Around(round, up, thickness + (90 - edge) * (90 - edge) * 1e-6f + (row == Rows ? -0.008f : 0));
        }
    }
}
