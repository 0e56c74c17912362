/*
 * Sets two teams' eleven dots on one pitch, red on the left and blue mirrored on the right.
 * SetData hands each side to Place, which turns the formation name into spots, line by line, and
 * slides the dots there from the keeper's spot. Build creates the captions that Place writes to,
 * so it has to run before SetData.
 */
namespace Vantor.Client.Competitions;

/// <summary>The formations of both sides, facing each other on a small pitch.</summary>
public sealed class MatchFormationPanel : View
{
    const int Eleven = 11;
    const float PitchHeight = 540;
    const float LineSpread = 470;

    // From the centre line: keeper, defence, midfield, attack.
    static readonly float[] LineDistances = [266, 196, 120, 44];

    /// <summary>
    /// The first dot has a tone of its own for the keeper, which relies on Place listing the
    /// keeper's line first.
    /// </summary>
    readonly Widget[] items_left = Dots(Tone.Danger);
    readonly Widget[] items_right = Dots(Tone.Info);
    Chip text_formation_left = null!;
    Chip text_formation_right = null!;

    public void SetData(string? red, string? blue)
    {
        Place(red, text_formation_left, items_left, side: -1);
        Place(blue, text_formation_right, items_right, side: 1);
    }

    protected override Node Build() =>
        Kit.Stack(
            Kit.Line(
                text_formation_left = Kit.Chip(Tone.Danger),
                Kit.Strong("阵型").Centered().Grow(),
                text_formation_right = Kit.Chip(Tone.Info)
            ),
            Kit.Pitch([.. items_left, .. items_right]).Height(PitchHeight)
        );

    static Widget[] Dots(Tone tone) =>
        [
            .. Enumerable
                .Range(0, Eleven)
                .Select(index =>
                    new Box(
                        Theme.Face(index == 0 ? Tone.Reward : tone) with
                        {
                            Radius = Skin.Round,
                            Rim = Theme.Text,
                            RimWidth = 3,
                        }
                    )
                        .Sized(38)
                        .At(Anchor.Center)
                ),
        ];

    static void Place(string? name, Chip caption, Widget[] dots, int side)
    {
        caption.Label.Text = TeamManager.GetTeamFormationTextEx(name);
        var formation = new GFormation();
        // A name that is null or does not parse falls back to a442.
        formation.Build(Enum.TryParse(name, out enTeamFormation known) ? known : enTeamFormation.a442);
        int[] lines = [1, formation.defNum, formation.middleNum, formation.attackNum];
        // Spreads a line evenly about the middle: four defenders of the left side get x = -196 and
        // y = -176.25, -58.75, 58.75 and 176.25, and the lone keeper gets y = 0. A line of zero
        // yields no spots, so the division never runs for it.
        var spots = lines.SelectMany(
            (count, line) =>
                Enumerable
                    .Range(0, count)
                    .Select(place => new Vector2(
                        side * LineDistances[line],
                        LineSpread * ((place + 0.5f) / count - 0.5f)
                    ))
        );
        foreach (var (dot, spot) in dots.Zip(spots))
        {
            // A slide left from an earlier call could otherwise go on moving the dot after its
            // reset.
            dot.StopTweens();
            dot.Offset = new(side * LineDistances[0], 0);
            dot.SlideTo(spot, Rng.Range(0.3f, 1f)).Delayed(0.3f);
        }
    }
}
