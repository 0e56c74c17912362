/*
 * Builds two event sets as meshes and registers the mood bubbles as sprites. Stage and Market each
 * fill a MeshBuilder around the local origin, coloured by hue, and hand it to Festive, which adds
 * the ring of poles and turns it into a node. Moods is separate and only fills the sprite table.
 */
using static Vantor.Art.Palette;

namespace Vantor.Art.Grounds;

/// <summary>The visitors' mood bubbles and the sets of the fans' events.</summary>
public static class VisitorArt
{
    /// <summary>Where the host of an event stands.</summary>
    public static readonly Vector3 HostSpot = new(0, 0.6f, 0);

    /// <summary>A stage under bunting.</summary>
    public static Node Stage(int hue)
    {
        var color = Bright(hue);
        // The platform is as high as HostSpot.Y, so a host at that spot stands on its top; the
        // back wall starts at 0.6, the same height written out, and has to follow if HostSpot
        // moves.
        var mesh = new MeshBuilder()
            .Cylinder(default, 3.4f, HostSpot.Y, color)
            .Box(new(0, 0.6f, 2.4f), new(5, 3.6f, 0.3f), color.Darker(0.25f));
        return Festive(mesh.Sphere(new(0, 3, 2.2f), 0.7f, Gold));
    }

    /// <summary>Two market stalls with striped roofs.</summary>
    public static Node Market(int hue)
    {
        var color = Bright(hue);
        var mesh = new MeshBuilder();
        foreach (float x in (ReadOnlySpan<float>)[-2.2f, 2.2f])
        {
            mesh.Box(new(x, 0, 0), new(3.4f, 1.2f, 1.8f), Wood, Cream)
                .Box(new(x, 0, 1.6f), new(3.4f, 3.2f, 0.2f), Wood);
            for (int i = 0; i < 5; i++)
            {
                // Five stripes of 0.72 make a roof 3.6 wide, 0.1 past the 3.4 counter at each end;
                // stripes 0, 2 and 4 take the event's colour.
                mesh.Box(new(x + (i - 2) * 0.72f, 3.2f, 0.8f), new(0.72f, 0.2f, 2.2f), i % 2 == 0 ? color : White)
                    .Box(new(x + (i - 2) * 0.6f, 1.2f, -0.3f), new(0.45f, 0.4f, 0.6f), Bright(i));
            }
        }
        return Festive(mesh);
    }

    static Node Festive(MeshBuilder mesh)
    {
        // Odd poles are 4 high and even ones 3, each with its ball's centre 0.4 above the tip.
        foreach (var (i, spot) in Outline.Circle(4.8f, 8).Index())
            mesh.Rod(new(spot.X, 0, spot.Y), new(spot.X, 3 + i % 2, spot.Y), 0.04f, White)
                .Sphere(new(spot.X, 3.4f + i % 2, spot.Y), 0.55f, Bright(i));
        return mesh.ToNode();
    }

    [SpriteSet]
    static void Moods(SpriteTable table)
    {
        (string Name, Color Color, Glyph Glyph)[] moods =
        [
            ("canTransform", Blue, Glyph.AccountPlus),
            ("fansHappy", Mint, Glyph.EmoticonHappy),
            ("fansAngry", Red, Glyph.EmoticonAngry),
            ("transformSuccess", Pink, Glyph.Heart),
            ("transformFail", Slate, Glyph.HeartBroken),
            ("playerNoHappy", Orange, Glyph.EmoticonSad),
            ("playerTalk", Teal, Glyph.Whistle),
        ];
        foreach (var (name, color, glyph) in moods)
            table.Add($"img_mood_{name}", s => s.Bubble(color, glyph));
    }
}
