/*
 * Lays out one row of the booked drills: the figure on the left, the footballer's details in the
 * middle, and the drill with its cost, tries and start button on the right. The figure, stars and
 * places are created together with the row and belong to it, so SetData and DressFigure only give
 * them new data.
 */
namespace Vantor.Client.Drills;

partial class smallGamePlayerItem
{
    /// <summary>
    /// Kept in a field because DressFigure sets the player on it directly, while angle and offset
    /// are set on the player3D view around it.
    /// </summary>
    readonly FootballPlayer_UI figure = Layouts.Create<FootballPlayer_UI>();
    readonly PlayerStarItem stars = new(18);
    readonly PlayerGoodPlaceItem places = new(2);
    WorldView player3D = null!;
    Label text_name = null!;
    Label text_number = null!;
    Label text_drill = null!;
    Label text_level = null!;
    Label text_attr = null!;
    Label text_cost = null!;
    Label text_times = null!;
    TextButton btn_go = null!;

    protected override Node Build()
    {
        player3D = new WorldView(figure)
        {
            Focus = new(0, 0.6f, 0),
            ViewHeight = 1.9f,
            Tilt = 6,
        };
        var row = Kit.ListRow(
            player3D.Sized(76, 96),
            Kit.Stack(
                    Kit.Line(
                        text_number = Kit.Caption().OneLine().Named("text_number"),
                        text_name = Kit.Name().Named("text_name")
                    ),
                    Kit.Line(Layouts.Create(stars), Layouts.Create(places)),
                    text_attr = Kit.Small().OneLine().Named("text_attr")
                )
                .Gap(2)
                .Grow(),
            Kit.Stack(
                    text_drill = Kit.Strong().OneLine().Elided().Named("text_drill"),
                    Kit.Line(
                        text_level = Kit.Small().OneLine().Outlined().Named("text_level"),
                        Kit.Image(GameImage.GetPropIcon(GameItemManager.TrainPointId), 22),
                        text_cost = Kit.Small().OneLine().Named("text_cost")
                    ),
                    text_times = Kit.Small().OneLine().Named("text_times"),
                    btn_go = Kit.Primary("开始", OnClick_go).Compact().Named("btn_go")
                )
                .Gap(4)
                .Width(200)
        );
        // A click on the row opens the footballer's page through OnClick_bg, apart from the start
        // button's own handler.
        row.Clicked += OnClick_bg;
        return row;
    }
}
