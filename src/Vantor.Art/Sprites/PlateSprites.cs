/*
 * Registers the plain rounded plates that lie behind other content. Add goes through two tables of
 * names and colours and one list of tones, and Plate turns each brush and corner radius into a
 * small square sprite whose borders let it stretch.
 */
using static Vantor.Art.Palette;

namespace Vantor.Art;

/// <summary>Backgrounds that stretch to any size: rows, tags, frames and buttons.</summary>
static class PlateSprites
{
    /// <summary>
    /// Must stay above twice the largest radius, or no middle is left to stretch between the
    /// corners; a tag keeps 48 - 2 * 8 = 32.
    /// </summary>
    const float Side = 48;
    const float TagRadius = 8;

    /// <summary>
    /// Each row pairs one colour with a list of names separated by spaces.
    /// </summary>
    [SpriteSet]
    static void Add(SpriteTable table)
    {
        (string Names, Color Color)[] tags =
        [
            ("img_public_53", Theme.Reward),
            ("img_public_51", Theme.Info),
            ("img_public_52 img_league_8", Theme.Go),
            ("img_public_54", Theme.Danger.Lighter(0.15f)),
            ("img_league_5 img_player_9 transfer2", Theme.Neutral),
            ("img_player_32", Blue),
            ("img_player_33", Orange),
            ("transfer1", Forest),
        ];
        (string Names, Color Color)[] plates =
        [
            ("img_public_25 img_sponsor_bg_2", Theme.Card.Bottom),
            ("img_public_37 SignIn12", Theme.Card.Top),
            ("img_public_38", Theme.Chosen.Top),
            ("img_public_36 img_player_35 img_challenge_story_18", Theme.Neutral),
            ("img_public_130 img_public_27 img_sponsor_bg_1", Blue),
            ("img_public_131", Violet),
            ("img_public_129 img_public_26 img_player_36 img_challenge_story_17 SignIn11", Amber),
            ("img_public_132", Red),
            ("img_public_121", Gold.Darker(0.15f)),
            ("img_public_120", Silver.Darker(0.25f)),
            ("img_public_139", Bronze.Darker(0.1f)),
            ("Img_event_5", Grass),
            ("Img_event_4", Wine),
        ];
        // A tag is flat: its colour converts to a Brush with the same top and bottom.
        foreach (var (names, color) in tags)
            table.Add(names, Plate(color, TagRadius));
        foreach (var (names, color) in plates)
            table.Add(names, Plate((color.Lighter(0.08f), color.Darker(0.1f)), Theme.Radius));
        // The order of the tones sets the number, from img_itemBg1 for Neutral to img_itemBg4 for
        // Reward.
        foreach (var (i, tone) in new[] { Tone.Neutral, Tone.Info, Tone.Special, Tone.Reward }.Index())
            table.Add($"img_itemBg{i + 1}", Plate((Theme.Socket(tone).Top, Theme.Socket(tone).Bottom), Theme.Radius));
    }

    /// <summary>
    /// The rim is inset by 0.75, half its line width of 1.5, so that it stays within the plate's
    /// edge.
    /// </summary>
    static Sprite Plate(Brush brush, float radius) =>
        new(
            Side,
            Side,
            canvas =>
                new Sketch(canvas)
                    .Box(0, 0, Side, Side, radius, brush)
                    .Box(0.75f, 0.75f, Side - 1.5f, Side - 1.5f, radius, Light(0.12f), 1.5f)
        )
        {
            // Equal to the corner radius, so the corners keep their shape while the rest
            // stretches.
            Borders = new(radius),
        };
}
