/*
 * Builds a head into a MeshBuilder from a Face, which names the eyes, mouth, marks, brow slant and
 * nose size. Add lays the parts of skin first and then switches the slot for the mouth, the marks
 * and the eyes, in that order. Features are outlines in a flat plane whose origin is the skull's
 * centre, x outward and y up. Oval, Line and Shape turn them into sheets, and OnHead wraps each
 * point round the skull and lifts it by its layer, so a higher layer covers a lower one. Paired
 * features are described for positive x and added through BothSides.
 */
namespace Vantor.Art.Figures;

/// <summary>
/// Smiling is an arc in place of the eyeball, Dots leaves out the white, Narrow squashes the eye
/// and Lashes adds a stroke and thins the brow.
/// </summary>
enum Eyes
{
    Dots,
    Round,
    Narrow,
    Smiling,
    Lashes,
}

enum Mouth
{
    Smile,
    Grin,
    Laugh,
    Flat,
    Smirk,
    Open,
    BuckTeeth,
}

/// <summary>
/// Each mark has a bit of its own so that a face can wear several: Moustache | Goatee is 4 + 8 =
/// 12. A new mark needs the next free power of two.
/// </summary>
[Flags]
enum Marks
{
    None = 0,
    Blush = 1,
    Freckles = 2,
    Moustache = 4,
    Goatee = 8,
    Beard = 16,
    Glasses = 32,
    Shades = 64,
    Plaster = 128,
    WarPaint = 256,
}

/// <summary>A face. A positive <paramref name="Frown"/> slants the brows down to the nose, in degrees.</summary>
sealed record Face(Eyes Eyes, Mouth Mouth, float Frown = 0, Marks Marks = Marks.None, float Nose = 1);

/// <summary>Models heads: a ball of skin with the features laid on it as flat shapes.</summary>
static class Faces
{
    const float EyeX = 0.125f;
    /// <summary>
    /// Comes to 1.6 - 1.61 = -0.01, because features are measured from the skull's centre and not
    /// from the ground.
    /// </summary>
    const float EyeY = Humanoid.EyeHeight - 1.61f;
    const float MouthY = -0.165f;
    static readonly Color Ink = Color.Hex("#23191B");
    static readonly Color Whiskers = Color.Hex("#3D2B22");
    static readonly Color Lips = Color.Hex("#7C2630");

    /// <summary>The footballers' faces, from BQ001 on.</summary>
    public static IReadOnlyList<Face> All { get; } =
    [
        new(Eyes.Round, Mouth.Smile),
        new(Eyes.Dots, Mouth.Grin, 8),
        new(Eyes.Narrow, Mouth.Flat, 16),
        new(Eyes.Round, Mouth.Laugh, -8, Marks.Blush),
        new(Eyes.Dots, Mouth.Smirk, 14),
        new(Eyes.Round, Mouth.Grin, 12, Marks.Goatee),
        new(Eyes.Smiling, Mouth.Laugh, -6),
        new(Eyes.Dots, Mouth.Smile, -5, Marks.Freckles),
        new(Eyes.Narrow, Mouth.Smirk, 6, Marks.Goatee, 1.2f),
        new(Eyes.Round, Mouth.Flat, 20, Nose: 1.3f),
        new(Eyes.Dots, Mouth.Grin, 4, Marks.Beard),
        new(Eyes.Round, Mouth.Open, -14),
        new(Eyes.Dots, Mouth.Smile, 0, Marks.Moustache, 1.3f),
        new(Eyes.Narrow, Mouth.Grin, 18),
        new(Eyes.Round, Mouth.BuckTeeth, -6, Marks.Freckles),
        new(Eyes.Smiling, Mouth.Smile, 0, Marks.Blush, 0.8f),
        new(Eyes.Round, Mouth.Smirk, 16, Marks.Plaster),
        new(Eyes.Dots, Mouth.Smirk, 8, Marks.Shades),
        new(Eyes.Narrow, Mouth.Grin, 22, Marks.WarPaint),
        new(Eyes.Round, Mouth.Laugh, 6, Marks.Beard, 1.2f),
        new(Eyes.Dots, Mouth.Smile, -4, Marks.Glasses),
        new(Eyes.Round, Mouth.Grin, 10),
        new(Eyes.Narrow, Mouth.Flat, 10, Marks.Moustache | Marks.Goatee),
        new(Eyes.Dots, Mouth.Laugh, 0, Marks.Shades | Marks.Goatee),
    ];

    /// <summary>The features go in <paramref name="featureSlot"/>, so that the skin's colour does not tint them.</summary>
    public static void Add(MeshBuilder mesh, Face face, Dye skin, int featureSlot = 0)
    {
        mesh.Smooth = true;
        using var head = mesh.On(Joint.Head).At(Humanoid.HeadCenter);
        mesh.Sphere(default, Humanoid.HeadRadii, skin.In(mesh), 12);
        // Layer -2 sinks the nose's centre 0.008 under the skin, so the ball reads as a bump and
        // not as a sphere resting on the face.
        mesh.Sphere(
            OnHead(new(0, -0.075f), -2),
            new Vector3(0.042f, 0.034f, 0.04f) * face.Nose,
            skin.Color * new Color(0.97f, 0.86f, 0.84f),
            5
        );
        mesh.BothSides(side =>
            side.Sphere(new(0.325f, -0.04f, -0.01f), new Vector3(0.05f, 0.072f, 0.045f), skin.Color.Darker(0.05f), 5)
        );
        // Blush is a shade of the skin, so it must be added before the slot changes and take the
        // skin's tint.
        if (face.Marks.HasFlag(Marks.Blush))
            mesh.BothSides(side =>
                Oval(side, new(0.19f, -0.11f), new(0.045f, 0.028f), skin.Color * new Color(1, 0.7f, 0.72f), 0)
            );
        // What is added from here on belongs to the features. Moving a part across this line
        // changes which surface colours it.
        mesh.Slot = featureSlot;
        AddMouth(mesh, face.Mouth);
        mesh.BothSides(side => AddMarks(side, face.Marks));
        // The eyes come last because AddEye can leave the builder on Joint.Eyes, and a part added
        // after that would move with the eyes.
        mesh.BothSides(side => AddEye(side, face));
    }

    /// <summary>
    /// Adds the brow and then the eye of one side. Negative x offsets point to the nose and
    /// positive ones to the ear.
    /// </summary>
    static void AddEye(MeshBuilder mesh, Face face)
    {
        // The slant lowers the brow's inner end and raises its outer end. A frown of 20 gives tan
        // 20° * 0.05 = 0.018, so the inner end drops from 0.1 to 0.082 above the eye and the outer
        // one climbs from 0.095 to 0.113. A negative frown does the reverse.
        var (at, slant) = (new Vector2(EyeX, EyeY), MathF.Tan(face.Frown * Maths.ToRadians) * 0.05f);
        // The joint is set again here because the eye of the other side may have left it on
        // Joint.Eyes, and brows must stay with the head.
        Line(
            mesh.On(Joint.Head),
            [
                at + new Vector2(-0.055f, 0.1f - slant),
                at + new Vector2(0, 0.11f),
                at + new Vector2(0.055f, 0.095f + slant),
            ],
            face.Eyes == Eyes.Lashes ? 0.014f : 0.027f,
            Whiskers,
            1
        );
        // The lenses cover the eyes, so only the brow is needed.
        if (face.Marks.HasFlag(Marks.Shades))
            return;
        if (face.Eyes == Eyes.Smiling)
        {
            // The upper part of a circle, left on the head's joint, so a smiling eye does not move
            // with Joint.Eyes.
            Line(mesh, Outline.Arc(0.045f, 10, 170, 4, at - new Vector2(0, 0.02f)), 0.022f, Ink, 1);
            return;
        }
        // Scales heights only: a narrow eye's white is 0.066 * 0.62 = 0.041 high from its middle
        // and keeps its full width.
        float open = face.Eyes == Eyes.Narrow ? 0.62f : 1;
        var pupil = at - new Vector2(0.008f, 0.003f);
        // White, pupil, glint and lashes follow this joint, so they can move while the brow stays.
        // Their layers run from 1 to 3 to keep that order of covering.
        mesh.On(Joint.Eyes);
        if (face.Eyes != Eyes.Dots)
            Oval(mesh, at, new(0.058f, 0.066f * open), Color.White, 1);
        Oval(mesh, pupil, new(0.037f, 0.052f * open), Ink, 2);
        Oval(mesh, pupil + new Vector2(0.008f, 0.02f * open), new(0.013f), Color.White, 3, 4);
        if (face.Eyes == Eyes.Lashes)
            Line(
                mesh,
                [
                    at + new Vector2(-0.045f, 0.045f),
                    at + new Vector2(0, 0.066f),
                    at + new Vector2(0.05f, 0.042f),
                    at + new Vector2(0.085f, 0.055f),
                ],
                0.017f,
                Ink,
                3
            );
    }

    static void AddMouth(MeshBuilder mesh, Mouth mouth)
    {
        var at = new Vector2(0, MouthY);
        // The lower half of a unit circle, stretched to the width and depth. Shape closes it with
        // a straight upper edge at MouthY + 0.025 = -0.14, so two bowls of different size share
        // their top.
        Vector2[] Bowl(float width, float depth) =>
            [
                .. Outline
                    .Arc(1, 180, 360, 6)
                    .Select(point => at + point * new Vector2(width, depth) + new Vector2(0, 0.025f)),
            ];
        switch (mouth)
        {
            case Mouth.Grin:
                Shape(mesh, Bowl(0.095f, 0.068f), Lips, 1);
                // The smaller white bowl leaves a rim of lip 0.011 wide at the corners and 0.018
                // below.
                Shape(mesh, Bowl(0.084f, 0.05f), Color.White, 2);
                break;
            case Mouth.Laugh:
                Shape(mesh, Bowl(0.085f, 0.088f), Lips, 1);
                // The teeth are only 0.028 deep in a bowl of 0.088, which leaves the rest of the
                // mouth dark and open.
                Shape(mesh, Bowl(0.072f, 0.028f), Color.White, 2);
                break;
            case Mouth.Open:
                Oval(mesh, at, new(0.035f, 0.038f), Lips, 1);
                break;
            case Mouth.Flat:
                Line(mesh, [at - new Vector2(0.055f, 0.004f), at, at + new Vector2(0.055f, -0.004f)], 0.018f, Lips, 1);
                break;
            case Mouth.Smirk:
                // The arc is lopsided about its lowest point at 270 degrees: the end at 250 is
                // 0.002 above the mouth's middle and the end at 315 is 0.03 above it, so one
                // corner is raised.
                Line(mesh, Outline.Arc(0.12f, 250, 315, 3, at + new Vector2(0, 0.115f)), 0.019f, Lips, 1);
                break;
            // Takes Smile and BuckTeeth. The lip is on layer 2 so that it hides the upper edge of
            // the teeth on layer 1.
            default:
                Line(mesh, Outline.Arc(0.11f, 225, 315, 4, at + new Vector2(0, 0.1f)), 0.02f, Lips, 2);
                if (mouth == Mouth.BuckTeeth)
                    Line(mesh, [at - new Vector2(0, 0.012f), at - new Vector2(0, 0.058f)], 0.062f, Color.White, 1);
                break;
        }
    }

    // Marks are drawn for the right half of the face.
    static void AddMarks(MeshBuilder mesh, Marks marks)
    {
        var eye = new Vector2(EyeX, EyeY);
        if (marks.HasFlag(Marks.Freckles))
        {
            foreach (var spot in new Vector2[] { new(0.13f, -0.1f), new(0.17f, -0.118f), new(0.195f, -0.088f) })
                Oval(mesh, spot, new(0.011f), Color.Hex("#A8623C"), 1, 4);
        }
        // The outline starts and ends at x = 0, so the two mirrored halves meet without a gap. The
        // goatee, the plaster and the bridge of the glasses rely on the same thing.
        if (marks.HasFlag(Marks.Moustache))
            Shape(
                mesh,
                [new(0, -0.14f), new(0.06f, -0.15f), new(0.125f, -0.15f), new(0.06f, -0.1f), new(0, -0.105f)],
                Whiskers,
                3
            );
        if (marks.HasFlag(Marks.Goatee))
            Shape(mesh, [new(0, -0.3f), new(0.045f, -0.285f), new(0.06f, -0.235f), new(0, -0.225f)], Whiskers, 1);
        // Columns 0 to 4 go from the middle of the chin to 88 degrees round. The lower edge stays
        // at -62 degrees, while the upper one climbs with the square of the column, from -44 at
        // the chin to -2.4 by the ear.
        if (marks.HasFlag(Marks.Beard))
            mesh.Sheet(
                4,
                2,
                (column, row) => Around(column * 22, row * (column * column * 2.6f + 18) / 2 - 62, 0.018f),
                Whiskers
            );
        if (marks.HasFlag(Marks.Plaster))
            Line(mesh, [new(0, -0.03f), new(0.06f, -0.045f)], 0.036f, Color.Hex("#FFF1DC"), 5);
        if (marks.HasFlag(Marks.WarPaint))
            Line(mesh, [new(0.085f, -0.09f), new(0.15f, -0.095f), new(0.215f, -0.085f)], 0.03f, Ink, 1);
        if (marks.HasFlag(Marks.Glasses))
            Line(mesh, Outline.Arc(0.085f, 0, 360, 10, eye), 0.017f, Ink, 5);
        if (marks.HasFlag(Marks.Shades))
            Shape(
                mesh,
                [.. Outline.Rounded(0.19f, 0.125f, 0.04f, 2).Select(point => point + eye)],
                Color.Hex("#151A26"),
                5
            );
        // Glasses and shades share the bridge and the side arms below; other faces are done here.
        if ((marks & (Marks.Glasses | Marks.Shades)) == 0)
            return;
        Line(mesh, [new(0, 0.02f), new(0.045f, 0.02f)], 0.018f, Ink, 5);
        // The middle point lets the arm bend round the temple, since a line follows the skull only
        // at its points.
        Line(mesh, [new(0.205f, 0.02f), new(0.28f, 0.02f), new(0.33f, 0.02f)], 0.018f, Ink, 3);
    }

    /// <summary>A point over the skull, relative to its centre: degrees round from the nose, and up from level.</summary>
    public static Vector3 Around(float round, float up, float height) =>
        Maths.Euler(-up, -round, 0).Rotate(Vector3.UnitZ) * (Humanoid.HeadRadii + new Vector3(height));

    static void Oval(MeshBuilder mesh, Vector2 center, Vector2 radii, Color color, int layer, int sides = 8) =>
        Shape(mesh, [.. Outline.Circle(1, sides).Select(point => center + point * radii)], color, layer);

    // A fan from the middle, so that a wide shape follows the curve of the head.
    static void Shape(MeshBuilder mesh, Vector2[] outline, Color color, int layer)
    {
        // The mean of the corners, which becomes the hub of the fan.
        var middle = outline.Aggregate(Vector2.Add) / outline.Length;
        mesh.Sheet(
            outline.Length,
            1,
            (i, inner) => OnHead(inner == 1 ? middle : outline[^(i % outline.Length + 1)], layer),
            color
        );
    }

    /// <summary>
    /// A ribbon centred on the points. It needs at least two of them, as each pair of neighbours
    /// makes one column.
    /// </summary>
    static void Line(MeshBuilder mesh, Vector2[] points, float width, Color color, int layer) =>
        mesh.Sheet(
            points.Length - 1,
            1,
            (i, row) =>
            {
                // The direction at a point runs from the neighbour before to the one after, which
                // mitres the bends. At the ends the index is clamped, so the point itself stands
                // in for the missing neighbour.
                var along = (points[Math.Min(i + 1, points.Length - 1)] - points[Math.Max(i - 1, 0)]).Normalized();
                return OnHead(points[i] + new Vector2(along.Y, -along.X) * width * (row - 0.5f), layer);
            },
            color
        );

    /// <summary>
    /// Reads the depth off the skull's ellipsoid, then pushes the point away from the centre by
    /// 0.004 a layer: layer 5 floats 0.02 above the skin and a negative layer sinks. Without the
    /// gaps, overlapping shapes would lie in the same place.
    /// </summary>
    static Vector3 OnHead(Vector2 point, int layer)
    {
        const float LayerGap = 0.004f;
        // Outside the skull's silhouette the root would be of a negative number, so it is held at
        // 0 and the point stays in the plane z = 0.
        float depth = MathF.Sqrt(MathF.Max(1 - (point / Humanoid.HeadRadii.AsVector2()).LengthSquared(), 0));
        var onSkull = new Vector3(point, depth * Humanoid.HeadRadii.Z);
        return onSkull + onSkull.Normalized() * layer * LayerGap;
    }
}
