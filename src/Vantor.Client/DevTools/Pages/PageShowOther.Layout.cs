/*
 * Lays out the figure showcase and wires its controls to the page's handlers. Build makes the
 * picture first because the stage wraps it, then the page, whose controls come from the stage and
 * whose drawers come from PageShowPlayer's helpers. ShowcaseDrawers comes last, since it takes
 * widgets that the page expression has just assigned. Open works through these fields, so Build
 * must have run before it.
 */
namespace Vantor.Client.DevTools;

// Untranslated: developer tool
partial class PageShowOther
{
    ShowcaseStage stage = null!;
    ShowcaseDrawers drawers = null!;
    Widget RT_left = null!;
    Widget RT_right = null!;
    Widget Btn_Left = null!;
    Widget Btn_LeftOk = null!;
    Widget Btn_Right = null!;
    Widget Btn_RightOk = null!;
    Widget Btn_close = null!;
    Slider Scr_Scale = null!;
    Slider Scr_actionSpeed = null!;
    Widget PlayerImage = null!;
    WorldView player3D = null!;
    /// <summary>
    /// Open fills this list from Models, while ShowFigure refills _actionScr with the clips of the
    /// figure on show.
    /// </summary>
    ScrItemPrefabScript<ItemShowPlayerTest, object> _modelNameScr = null!;
    ScrItemPrefabScript<ItemShowPlayerTest, object> _actionScr = null!;

    protected override Node Build()
    {
        var image = PlayerImage = new Widget(
            player3D = new WorldView { ViewHeight = 2.4f }
                .Fill()
                .Named("player3D")
        ).Sized(520, 760).Named("RT_PlayerImage");
        // The two handlers belong together: the press stores the point from which the first drag
        // is measured.
        image.Pressed += OnPressed;
        image.Dragged += OnDragged;
        // A view's figure faces the camera at yaw 180: that is where the kept turn starts.
        stage = new ShowcaseStage(image, player3D) { SaveTargetRo = new(0, 180, 0) };
        // The list's elements are evaluated in order, and fields and out arguments are filled on
        // the way. Each of the four move actions passes the stage a unit step along one axis.
        var page = new Widget([
            Kit.Banner("img_stadium_4").Fill(),
            image,
            .. stage.Controls(
                (() => stage.Move(0, 1), () => stage.Move(0, -1), () => stage.Move(-1, 0), () => stage.Move(1, 0)),
                onClickClose,
                out Scr_Scale,
                out Btn_close
            ),
            Btn_Left = Kit.Button(Tone.Info, "人物", onClickLeft).At(Anchor.Left, Theme.Margin, 200).Named("Btn_Left"),
            Btn_Right = Kit.Button(Tone.Info, "动作", onClickRight)
                .At(Anchor.Right, -Theme.Margin, 200)
                .Named("Btn_Right"),
            RT_left = PageShowPlayer
                .Drawer(
                    true,
                    Btn_LeftOk = Kit.Primary("确定", onClickLeftOk).Hidden().Named("Btn_LeftOk"),
                    Kit.Section("人物"),
                    PageShowPlayer.Grid(out _modelNameScr, "Obj_Clothes")
                )
                .Named("RT_left"),
            RT_right = PageShowPlayer
                .Drawer(
                    false,
                    Btn_RightOk = Kit.Primary("确定", onClickRightOk).Hidden().Named("Btn_RightOk"),
                    Kit.Section("动作"),
                    PageShowPlayer.Grid(out _actionScr, "Obj_Action"),
                    Kit.Line(
                        Scr_actionSpeed = Kit.Slider(onScaleSpeedChange).Grow(),
                        Kit.Secondary("改速度", onClickChangeSpeed).Named("Btn_ChangeSpeed")
                    )
                )
                .Named("RT_right"),
        ]).Fill();
        // Each side is given as the drawer, the button that opens it and the button that closes
        // it.
        drawers = new ShowcaseDrawers(
            stage,
            (RT_left, Btn_Left, Btn_LeftOk),
            (RT_right, Btn_Right, Btn_RightOk),
            Btn_close,
            Scr_Scale
        );
        return page;
    }
}
