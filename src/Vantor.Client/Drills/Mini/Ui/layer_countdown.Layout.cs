/*
 * Lays out the countdown: a faint dimmer, the drill's name and tip at the top, and the number's
 * picture near the middle.
 */
namespace Vantor.Client.Drills;

partial class layer_countdown
{
    /// <summary>
    /// Shared with OnStep, which applies it again after each change of sprite.
    /// </summary>
    const float CountdownSize = 220;

    Label text_gameName = null!;
    Label text_tip = null!;
    Picture img_countdown = null!;

    protected override Node Build() =>
        new Widget(
            Kit.Dimmer().Faded(1).Tint(Theme.Ink.WithAlpha(0.35f)),
            Kit.Stack(
                    text_gameName = Kit.Display().Outlined().Centered().Named("text_gameName"),
                    text_tip = Kit.Heading().Outlined().Centered().Named("text_tip")
                )
                .Width(480)
                .At(Anchor.Top, 0, -180),
            img_countdown = Kit.Image(CountdownSize).Named("img_countdown").At(0, 40)
        )
            .Fill()
            .Untouchable();
}
