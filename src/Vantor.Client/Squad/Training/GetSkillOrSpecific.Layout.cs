/*
 * Builds the reveal page as one screen-wide button that carries the footballer's figure, the
 * title, the effects and the texts. The parts of both presentations are created together and start
 * out of sight; the other half of the class shows those that it needs. Fields marked null! are
 * assigned while Build runs and cannot be used earlier.
 */
namespace Vantor.Client.Squad;

partial class GetSkillOrSpecific
{
    const float CardSize = 104;
    /// <summary>
    /// Shared by the card, the icon, the glows and the bursts, so that the effects stay centred on
    /// the card. Move them together.
    /// </summary>
    const float CardY = 290;

    readonly PlayerBody playerBody = Layouts.Create<PlayerBody>();
    readonly PlayerSkillItem sprite_skillIcon = Layouts.Create(new PlayerSkillItem(CardSize));
    readonly ScrollTextV scrollText_specific = Layouts.Create<ScrollTextV>();
    Widget particle_skillGet_1 = null!;
    Widget particle_skillGet_2 = null!;
    Widget particle_specific_success = null!;
    Widget particle_specific_fail = null!;
    Widget image_skill_noOpen = null!;
    Widget image_light_s = null!;
    Widget image_light = null!;
    Widget obj_text_goon = null!;
    Label text_title = null!;
    Label text_bottom_info = null!;
    Label text_noTip = null!;

    /// <summary>
    /// Parts start unseen in two ways: hidden ones wait for Active to be set, while the card, icon
    /// and glows are active at scale 0 and appear when a tween scales them up. Swapping one for the
    /// other would leave a part invisible or show it too soon.
    /// </summary>
    protected override Node Build() =>
        new Canvas(
            CanvasOrder.Pages + 1,
            new Button(
                OnClick_bg_close,
                Kit.Radiance(Tone.Info).Nudged(0, -60),
                new WorldView(playerBody) { ViewHeight = 3.1f, Focus = new(0, 1.25f, 0) }
                    .Sized(560, 640)
                    .At(0, -70),
                Kit.Band(Tone.Special, text_title = Kit.Title().Centered().OneLine()).Height(88).Across(470),
                particle_skillGet_1 = Kit.Burst(Tone.Info).At(0, CardY).Hidden(),
                particle_skillGet_2 = Kit.Burst(Tone.Reward, 140).At(0, CardY).Hidden(),
                particle_specific_success = Kit.Burst(Tone.Go).At(0, CardY).Hidden(),
                particle_specific_fail = Kit.Burst(Tone.Neutral, 16).At(0, CardY).Hidden(),
                image_light_s = Kit.Glow(CardSize).At(0, CardY).Scaled(0),
                image_skill_noOpen = Kit.IconTile(Tone.Special, Glyph.HelpRhombus, CardSize).At(0, CardY).Scaled(0),
                sprite_skillIcon.Widget.At(0, CardY).Scaled(0),
                image_light = Kit.Glow(CardSize / 2).At(0, CardY).Scaled(0),
                scrollText_specific.Widget.At(0, 190).Scaled(1.4f).Hidden(),
                text_noTip = Kit.Heading("这次没有获得个性").Centered().Width(560).At(0, CardY).Hidden(),
                text_bottom_info = Kit.Heading().Tint(Theme.Star).Centered().Width(560).At(0, -410),
                obj_text_goon = Kit.Muted("点击屏幕继续").Centered().Width(560).At(0, -500).Hidden()
            )
            {
                // The button is the whole page, so a press would otherwise set the entire screen
                // reacting.
                ShowsFeedback = false,
            }
                .Skin(Theme.Page)
                .Fill()
        );
}
