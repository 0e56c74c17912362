/*
 * Builds the band of the fan contest: two striped bars side by side in a clipped track, a
 * lightning bolt on their border and a sign for the winner, with names above and head counts
 * below. SetData fills the crests and names, SetProgress moves the border, and Crown places the
 * sign.
 */
namespace Vantor.Client.Match;

partial class BeforeStep4
{
    const float BarHeight = 40;

    /// <summary>
    /// Held in fields apart from the bars around them because OnLateStep shifts their regions to
    /// make the stripes run.
    /// </summary>
    readonly Picture image_self = Stripes();
    readonly Picture image_other = Stripes();

    Widget rt_image = null!;
    Widget img_bar_self = null!;
    Widget img_bar_other = null!;
    /// <summary>
    /// Hung from the bar's left edge by its own centre, so the x given to Park is where its middle
    /// stands: a left bar 100 wide puts it at 100.
    /// </summary>
    Widget lightning = null!;
    Widget img_sign = null!;
    Picture icon_team_self = null!;
    Picture icon_team_other = null!;
    Label text_team_name_self = null!;
    Label text_team_name_other = null!;
    Label text_people_num_self = null!;
    Label text_people_num_other = null!;

    protected override Node Build()
    {
        // Both bars start at half of lenght, 200 each, and SetProgress keeps their sum at 400.
        var bar = new Widget(
            new Row(
                img_bar_self = new Box(Theme.Danger, 0, image_self).Sized(lenght / 2, BarHeight),
                img_bar_other = new Box(Theme.Info, 0, image_other).Sized(lenght / 2, BarHeight)
            )
                .Skin(Theme.Track)
                .Clipped(),
            lightning = Kit.Icon(Glyph.LightningBolt, 76)
                .Tint(Theme.Star)
                .At(Anchor.Left, lenght / 2)
                .Pivot(Anchor.Center),
            img_sign = Kit.Image("img_smallGame_114", 72).At(Anchor.Left).Pivot(Anchor.Center)
        ).Sized(lenght, BarHeight);
        var content = Kit.Stack(
            Kit.Line(Kit.Image(GameImage.build_pup_fans_icon, 44), Kit.Title("球迷对决")).Middle(),
            Kit.Line(text_team_name_self = Kit.Name().Grow(), text_team_name_other = Kit.Name().RightAligned().Grow()),
            new Row(icon_team_self = Kit.Image(84), bar, icon_team_other = Kit.Image(84)).Gap(16),
            Kit.Line(
                    text_people_num_self = Kit.Title().OneLine().Grow(),
                    text_people_num_other = Kit.Title().OneLine().RightAligned().Grow()
                )
                .Height(40)
        );
        return Root(rt_image = Kit.Band(Tone.Special, content.Width(600).At(Anchor.Center)).Height(280).Across(-290));
    }

    /// <summary>
    /// The aspect is left free because the picture fills a bar whose width changes; the region set
    /// in OnLateStep follows width over height, which keeps the stripes in shape.
    /// </summary>
    static Picture Stripes() => new Picture(Sprites.Get("img_barStripes")) { KeepsAspect = false }.Fill();
}
