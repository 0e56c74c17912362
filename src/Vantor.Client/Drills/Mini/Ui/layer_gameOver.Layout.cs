/*
 * Builds the widget tree of the drill's result screen: a modal stack with the title, the 3D
 * figure, the verdict and a card for the gains. Build stores every widget that the rest of the
 * class fills or animates, so those fields hold null until it has run. The card contains one
 * single line and a hidden stack of two lines, and ShowGains decides which of them carries the
 * text.
 */
namespace Vantor.Client.Drills;

partial class layer_gameOver
{
    /// <summary>
    /// The verdict text waits at this horizontal offset and slides to ResultEnd, its resting place
    /// in the row.
    /// </summary>
    const float ResultStart = 350;
    const float ResultEnd = 0;

    WorldView player3D = null!;
    Widget playerImage = null!;
    Label text_title = null!;
    Label text_result = null!;
    Picture img_result = null!;
    Widget panel_attrAdd = null!;
    Label text_attrAdd_single = null!;
    Widget panel_twoAdd = null!;
    Label text_xunliandu = null!;
    Label text_attrAdd = null!;
    Label text_tip = null!;

    protected override Node Build()
    {
        // The figure is not kept in a field; DressFigure gets it back with player3D.Find.
        player3D = new WorldView(Layouts.Create<FootballPlayer_UI>())
        {
            Focus = default,
            ViewHeight = 2.6f,
            Tilt = 8,
        };
        var screen = new Widget(
            Kit.Modal(),
            Kit.Stack(
                    text_title = Kit.Display().Outlined().Centered().Named("text_title").Height(56),
                    playerImage = new Widget(player3D.Fill()).Height(330),
                    new Row(
                        img_result = Kit.Image(120).Named("img_result"),
                        text_result = Kit.Display().Outlined().Named("text_result")
                    )
                        .Gap(Theme.Gap)
                        .Middle()
                        .Justify(Justify.Center),
                    panel_attrAdd = Kit.Card(
                            text_attrAdd_single = Kit.Heading().Centered().Named("text_attrAdd_single"),
                            panel_twoAdd = Kit.Stack(
                                    text_xunliandu = Kit.Heading().Centered().Named("text_xunliandu"),
                                    text_attrAdd = Kit.Heading().Centered().Named("text_attrAdd")
                                )
                                .Hidden()
                        )
                        .Named("panel_attrAdd"),
                    text_tip = Kit.Muted("点击屏幕继续").Centered().Named("text_tip").Hidden()
                )
                .Width(480)
                .At(0, 20)
        ).Fill();
        // The handler sits on the whole filled screen, so a tap anywhere counts once OnClick
        // accepts it.
        screen.Clicked += OnClick;
        return screen;
    }
}
