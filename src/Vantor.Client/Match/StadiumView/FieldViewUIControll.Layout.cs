/*
 * Lays out the viewing screen: a card with the stadium's name and home advantage at the top, two
 * buttons at the bottom, and a centred tip above both. The canvas starts hidden until Show
 * activates it.
 */
namespace Vantor.Client.Match;

partial class FieldViewUIControll
{
    /// <summary>
    /// These fields are assigned inside the Build expression, so the methods that fill or toggle
    /// them must run after it.
    /// </summary>
    Label text_fieldName = null!;
    Label Text_AddValue2 = null!;
    Label text_tip = null!;
    Widget panel_newBuildOk = null!;
    Widget panel_tip = null!;
    Widget img_tip_bg = null!;

    /// <summary>
    /// The tip fills the screen but is untouchable, so it does not block the buttons beneath while
    /// it plays.
    /// </summary>
    protected override Node Build() =>
        new Canvas(
            CanvasOrder.Scene,
            Kit.Card(
                    text_fieldName = Kit.Title().Centered().OneLine(),
                    Kit.Line(
                        new Spacer(),
                        Kit.Icon(Glyph.ShieldHome).Toned(Tone.Reward),
                        Kit.Muted("主场优势"),
                        Text_AddValue2 = Kit.Heading().Toned(Tone.Reward),
                        new Spacer()
                    )
                )
                .Width(520)
                .At(Anchor.Top, 0, -Theme.Loose),
            Kit.Buttons(
                    Kit.Secondary("返回", OnClick_return),
                    panel_newBuildOk = Kit.Primary("设为主场", onClick_setHome)
                )
                .Width(520)
                .At(Anchor.Bottom, 0, Theme.Loose),
            panel_tip = new Widget(
                img_tip_bg = Kit.Radiance(Tone.Reward, 160).At(Anchor.Center),
                Kit.Plate(Kit.Icon(Glyph.CheckCircle).Toned(Tone.Go), text_tip = Kit.Strong()).At(Anchor.Center)
            )
                .Fill()
                .Untouchable()
                .Hidden()
        ).Hidden();
}
