/*
 * Builds the club header: a plate with the crest and the name over its stars, and the league
 * button beside the counters. Create makes the component, lets it build its own widget and
 * attaches it there through With, so the header is to be made by Create and not by placing the
 * component on a finished widget. Build also sets plate and league, which PlatesBottom reads; the
 * lower end is the smaller Y.
 */
using static Vantor.Client.Hud.HudRules;

namespace Vantor.Client.Hud;

partial class MainTopMenuView
{
    readonly Label text_club_level = Kit.Caption().Tint(Theme.Text).OneLine();
    readonly Label clubName = Kit.Heading().OneLine().Plain().Elided();
    readonly Picture img_team_icon = Kit.Image(64);
    readonly Picture img_head_bg = Kit.Image(GameImage.img_player_35, 76);
    readonly PlayerStarItem starItem = Layouts.Create<PlayerStarItem>();
    /// <summary>
    /// One pitch plus one counter tall, so it reaches from the top of the first counter row to the
    /// bottom of the second.
    /// </summary>
    Widget plate = null!;
    /// <summary>
    /// Placed in the cell the counters' grid leaves empty: two pitches down, and one counter and a
    /// small gap in from the right edge.
    /// </summary>
    Widget league = null!;

    internal static Widget Create() => new MainTopMenuView().Build();

    /// <summary>Where the club's plate and the league's button end, whichever reaches lower.</summary>
    internal float PlatesBottom => MathF.Min(plate.CanvasRect.Min.Y, league.CanvasRect.Min.Y);

    Widget Build() =>
        new Widget(
            plate = Kit.Plate(
                    new Button(
                        OnClick_team_icon,
                        img_head_bg,
                        img_team_icon,
                        Kit.IconTile(Tone.Neutral, Glyph.Cog, 28).At(Anchor.BottomRight, 4, -4)
                    ).Named("crest"),
                    new Button(CanvasTopMain.OnClick_starAndScore, new Column(clubName, starItem).Gap(4)).Grow()
                )
                .Pad(10, 0)
                .Sized(PlateWidth, RowPitch + CounterHeight)
                .At(Anchor.TopLeft, Edge, -Edge),
            league = new Button(
                OnClick_goLeaguePage,
                Kit.Line(Kit.Icon(Glyph.Podium, 26).Toned(Tone.Reward), text_club_level.Grow()).Gap(Theme.Tight)
            )
                .Named("league")
                .Skin(Theme.Plate with { Radius = Skin.Round })
                .Pad(Theme.Gap, 0)
                .Sized(CounterWidth, CounterHeight)
                .At(Anchor.TopRight, -Edge - CounterWidth - Theme.Tight, -Edge - 2 * RowPitch)
        )
            .Fill()
            .With(this);
}
