/*
 * Builds the widgets that the other half of FixtureRow fills. A subclass calls Card from its
 * Build, which assigns the fields below, so a row must be built before it is given a fixture. The
 * score well and the live button lie in the same 92 by 56 box, and ShowState keeps just one of
 * them active. The well is untouchable, so its taps are left to the row's own button, while the
 * live button has its own handler, OnClick_inMatch.
 */
namespace Vantor.Client.Competitions;

partial class FixtureRow
{
    /// <summary>
    /// White only until the first refresh, which gives the strip the competition's colour.
    /// </summary>
    Box mark = null!;
    Label text_left = null!;
    Label text_right = null!;
    Picture img_left = null!;
    Picture img_right = null!;
    Widget panel_normal = null!;
    Widget panel_ing = null!;

    protected Label text_score { get; private set; } = null!;

    /// <summary>The row, with whatever stands before and after the clubs.</summary>
    protected Widget Card(float height, Widget? before = null, Widget? after = null) =>
        new Button(
            OnClick,
            new Row(
                before,
                text_left = ClubName().RightAligned(),
                img_left = Kit.Image(44),
                new Widget(
                    panel_normal = new Widget(
                        text_score = Kit.Text("", Theme.Caption with { LineHeight = 1.1f }).Centered()
                    )
                        .Skin(Theme.Well)
                        .Untouchable(),
                    panel_ing = new Button(
                        OnClick_inMatch,
                        Kit.Small(LiveText).Centered().Lines(2).With(new BreatheEffec { fudu = 1.08f })
                    ).Skin(Theme.Face(Tone.Danger) with { Radius = 12 })
                ).Sized(92, 56),
                img_right = Kit.Image(44),
                text_right = ClubName(),
                after
            )
                .Gap(Theme.Tight)
                .Pad(Theme.Gap, 0),
            mark = new Box(Color.White, 3).Sized(6, height - Theme.Loose).At(Anchor.Left).Untouchable()
        )
            .Skin(Theme.Card)
            .Height(height);

    static Label ClubName() => Kit.Text("", Theme.Caption with { LineHeight = 1.15f }).Plain().Elided().Lines(2).Grow();
}
