/*
 * Lays out the table row and the captions above it. Both go through Columns, which is what keeps
 * captions and figures aligned. The first five labels of figures become columns and the last two
 * go into the fold-out, while SetData in the other part writes them by position, so a change of
 * order has to be made in both places.
 */
namespace Vantor.Client.Competitions;

partial class LeagueScoreItem
{
    const float FigureWidth = 38;
    const float PointsWidth = 52;

    // Played, won, drawn, lost, points, goals for, goals against.
    readonly Label[] figures =
    [
        Kit.Caption(),
        Kit.Caption(),
        Kit.Caption(),
        Kit.Caption(),
        Kit.Strong(),
        Kit.Strong(),
        Kit.Strong(),
    ];
    readonly WinOrLoseGroup winOrLoseGroup = new();
    Chip rankBadge = null!;
    Picture img_arrow = null!;
    Picture img_emblem = null!;
    Label text_name = null!;
    Label text_difference = null!;
    FoldOut panel_bottom = null!;

    /// <summary>The captions that stand above a table of these rows.</summary>
    public static Widget Captions() =>
        Columns(
                Kit.Caption("俱乐部").Pad(4, 0),
                [Kit.Caption("赛"), Kit.Caption("胜"), Kit.Caption("平"), Kit.Caption("负"), Kit.Caption("积分")],
                new Widget().Sized(28)
            )
            .Height(28);

    protected override Node Build()
    {
        // Created before the header row, because that row takes the fold-out's arrow as its end
        // cell.
        panel_bottom = new(
            Kit.Line(
                    Detail("进球", figures[5]),
                    Detail("失球", figures[6]),
                    Detail("净胜球", text_difference = Kit.Strong()),
                    winOrLoseGroup
                )
                .Pad(Theme.Gap, 0, Theme.Gap, Theme.Tight)
                .Height(64)
        );
        var club = new Row(
            rankBadge = Kit.Chip(Tone.Neutral).Pad(0).MinWidth(34).Width(34),
            img_arrow = Kit.Icon(Glyph.CircleSmall, 28),
            new Button(
                OcClick_go,
                new Row(
                    img_emblem = Kit.Image(40),
                    text_name = Kit.Text("", Theme.Strong with { Size = 20 }).Plain().OneLine().Elided().Grow()
                ).Gap(Theme.Tight)
            )
                .Height(56)
                .Grow()
                .Named("btn_club")
        );
        // A tap on the card toggles the fold-out, while the club button inside it has its own
        // handler and opens the club.
        return new Column(Columns(club, figures[..5], panel_bottom.Arrow.Named("img_btn")).Height(56), panel_bottom)
            .Skin(Theme.Card)
            .OnClick(OnClick_showBottom);
    }

    /// <summary>
    /// The club cell takes the width that is left, so a long name can't shift the fixed columns.
    /// The last cell is found by reference and gets the wider PointsWidth. The captions pass an
    /// empty widget 28 wide as the end, in the place where rows have their arrow.
    /// </summary>
    static Row Columns(Widget club, Label[] cells, Widget end) =>
        new Row([
            club.Grow(),
            .. cells.Select(cell => cell.Centered().OneLine().Width(cell == cells[^1] ? PointsWidth : FigureWidth)),
            end,
        ]).Pad(Theme.Gap, 0, 4, 0);

    static Column Detail(string key, Label value) =>
        new Column(value.Centered(), Kit.Small(key).Tint(Theme.Muted).Centered().OneLine()).Grow();
}
