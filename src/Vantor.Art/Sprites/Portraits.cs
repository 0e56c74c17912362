/*
 * Describes each person as a Portrait and registers a sprite that draws it. Managers numbers its
 * sprites by position in an array and puts a coloured tile behind each person, while CutOuts takes
 * its names from a dictionary and draws the person alone. The constructor arguments run skin,
 * haircut, hair, garment, cloth, accent, and the flags follow in braces.
 */
using static Vantor.Art.Garment;
using static Vantor.Art.Haircut;
using static Vantor.Art.Palette;

namespace Vantor.Art;

/// <summary>Managers on tiles; referees, directors and the people who talk to the player as cut-outs.</summary>
static class Portraits
{
    /// <summary>
    /// This colour and the next three are used for skin.
    /// </summary>
    static readonly Color Fair = Color.Hex("#FBD3B6");
    static readonly Color Golden = Color.Hex("#F2C08E");
    static readonly Color Tan = Color.Hex("#D69A66");
    static readonly Color Dark = Color.Hex("#93603C");
    /// <summary>
    /// From here on the colours are for hair; Silver from the palette serves as grey hair too.
    /// </summary>
    static readonly Color Jet = Color.Hex("#2B2427");
    static readonly Color Chestnut = Color.Hex("#63391F");
    static readonly Color Blond = Color.Hex("#E3B048");
    static readonly Color Ginger = Color.Hex("#C4541E");

    [SpriteSet]
    static void Managers(SpriteTable table)
    {
        // Position decides both the sprite number and the tile colour, so the first is
        // img_avatar_1 on Blue. Inserting a manager shifts all that follow, and a ninth would get
        // Blue again.
        Portrait[] managers =
        [
            new(Golden, Cropped, Jet, Tracksuit, Red, White),
            new(Fair, Long, Blond, Suit, Navy, Azure),
            new(Fair, Parted, Chestnut, Suit, Navy, Red),
            new(Dark, Curly, Jet, Tracksuit, Forest, Gold) { HasBeard = true },
            new(Tan, Bun, Jet, Tracksuit, Teal, White),
            new(Fair, Parted, Silver, Suit, Coal, Gold) { HasGlasses = true },
            new(Tan, Bald, Chestnut, Scarf, Navy, White) { HasBeard = true },
            new(Fair, Cap, Ginger, Tracksuit, Blue, White) { HasMoustache = true },
        ];
        // The tile and its glow are drawn while the argument of Draw is evaluated, and so end up
        // behind the person.
        foreach (var (i, manager) in managers.Index())
            table.Add(
                $"img_avatar_{i + 1}",
                s =>
                    s.Framed(
                        100,
                        100,
                        20,
                        _ => manager.Draw(s.Rect(0, 0, 100, 100, Bright(i).Lit()).Glow(50, 42, 52, Light(0.45f)))
                    )
            );
    }

    [SpriteSet]
    static void CutOuts(SpriteTable table)
    {
        // Keys must differ: with this initializer a repeated name would replace the earlier person
        // without an error.
        Dictionary<string, Portrait> people = new()
        {
            ["img_referee_1"] = new(Fair, Cropped, Chestnut, RefereeShirt, Gold, Coal),
            ["img_referee_2"] = new(Tan, Parted, Jet, RefereeShirt, Red, Coal) { IsStern = true, HasMoustache = true },
            ["img_referee_3"] = new(Dark, Curly, Silver, RefereeShirt, Teal, Coal),
            ["img_director_1"] = new(Fair, Bald, Silver, Suit, Slate, Red) { HasMoustache = true },
            ["img_director_2"] = new(Dark, Bun, Jet, Suit, Violet, Gold) { HasGlasses = true },
            ["img_director_3"] = new(Golden, Parted, Jet, Suit, Blue, Amber),
            ["img_talker_assistant"] = new(Fair, Long, Ginger, Suit, Blue, Gold),
            ["img_talker_coach"] = new(Tan, Cap, Silver, Tracksuit, Red, White) { HasMoustache = true },
            ["img_talker_doctor"] = new(Golden, Bun, Chestnut, WhiteCoat, White, Teal) { HasGlasses = true },
            ["img_talker_scout"] = new(Fair, Cap, Chestnut, Scarf, Wood, Cream) { HasBeard = true },
            ["img_talker_fan"] = new(Dark, Curly, Jet, Scarf, Blue, White),
            ["img_talker_reporter"] = new(Tan, Long, Jet, Suit, Red, White),
            ["img_talker_builder"] = new(Golden, HardHat, Chestnut, Tracksuit, Orange, Cream) { HasBeard = true },
        };
        // The method is handed over bound to its person, so each sprite keeps its own portrait.
        foreach (var (name, person) in people)
            table.Add(name, person.Draw);
    }
}
