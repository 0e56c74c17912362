/*
 * Shows one floating line of text, either an attribute name with an arrow or a training score
 * without one; Build creates the label and icon that updateAttr fills, so it must have run first.
 */
namespace Vantor.Client.Grounds;

/// <summary>A label in the world for an attribute that rose, or for training points.</summary>
public sealed class BusinessPlayerAttrItem : View
{
    public const int NoScore = -1;

    Label attrName = null!;
    Picture img = null!;

    /// <summary>
    /// NoScore selects the attribute look; any other score, 0 included, is shown instead of
    /// nameText, which is then ignored.
    /// </summary>
    public void updateAttr(string nameText, int trainingScore) =>
        (attrName.Text, attrName.Color, img.Active) =
            trainingScore == NoScore
                ? (nameText, Theme.Star, true)
                : (LanguageManager.Format("训练度+{0}", trainingScore), Color.White, false);

    protected override Node Build() =>
        new FloatingCanvas(
            CanvasOrder.WorldLabels,
            new Row(
                img = Kit.Icon(Glyph.ArrowUpBold, 24).Toned(Tone.Go),
                attrName = Kit.Strong().Outlined()
            ).Untouchable()
        );
}
