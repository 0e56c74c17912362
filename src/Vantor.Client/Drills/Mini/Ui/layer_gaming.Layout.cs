/*
 * Lays out the overlay shown during a drill: a touch area over the full screen, the score plate at
 * the top, the cheer label and a tap hint near the bottom. The touch area is the first child, and
 * the widgets after it are untouchable so that they do not take presses meant for it. Press and
 * release go to OnTouchDown and OnTouchUp.
 */
namespace Vantor.Client.Drills;

partial class layer_gaming
{
    /// <summary>
    /// Used with both signs: the cheer label waits at -135 and slides to +135.
    /// </summary>
    const float SayHeight = 135;

    Label text_times = null!;
    Label text_score = null!;
    Label text_limit = null!;
    Label text_tip = null!;
    Label text_say = null!;
    Widget obj_tip = null!;
    Widget touch = null!;

    protected override Node Build()
    {
        touch = new Widget().Fill().Named("touch_area");
        touch.Touchable = true;
        touch.Pressed += _ => OnTouchDown();
        touch.Released += _ => OnTouchUp();
        return new Widget(
            touch,
            Kit.Plate(
                    Score("得分", text_score = Kit.Display("0").Named("text_score")),
                    Score("达标", text_limit = Kit.Title("0").Named("text_limit")),
                    Score("剩余次数", text_times = Kit.Title("0").Named("text_times"))
                )
                .Width(440)
                .Untouchable()
                .At(Anchor.Top, 0, -96),
            text_say = Kit.Display()
                .Outlined()
                .Centered()
                .Named("text_say")
                .Untouchable()
                .At(Screen.Size.X, -SayHeight),
            obj_tip = new Widget(
                Kit.Icon(Glyph.GestureTap).Toned(Tone.Reward).Sized(64),
                text_tip = Kit.Strong().Outlined().Named("text_tip")
            )
                .Sized(140, 80)
                .Untouchable()
                .Named("obj_tip")
                .At(Anchor.Bottom, 0, 90)
        ).Fill();

        // Puts a caption over its value; Grow lets the columns share the width of the plate.
        static Widget Score(string key, Label value) =>
            Kit.Stack(Kit.Caption(key).Centered(), value.Centered()).Gap(2).Grow();
    }
}
