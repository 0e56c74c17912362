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
    ScrItemPrefabScript<ItemShowPlayerTest, object> _modelNameScr = null!;
    ScrItemPrefabScript<ItemShowPlayerTest, object> _actionScr = null!;

    protected override Node Build()
    {
        Label Text_scaleValue;
        Widget tip;
        var image = PlayerImage = new Widget(
            player3D = new WorldView { ViewHeight = 2.4f }
                .Fill()
                .Named("player3D")
        ).Sized(520, 760).Named("RT_PlayerImage");
        image.Pressed += OnPressed;
        image.Dragged += OnDragged;
        var page = new Widget(
            Kit.Banner("img_stadium_4").Fill(),
            image,
            tip = Kit.Stack(Text_scaleValue = Kit.Strong())
                .Pad(Theme.Tight)
                .Skin(Theme.Plate)
                .At(Anchor.Top, 0, -140)
                .Hidden()
                .Named("Obj_Scale"),
            Kit.Line(
                    Kit.IconButton(Glyph.ArrowUp, () => stage.Move(0, 1)).Named("Btn_MUp"),
                    Kit.IconButton(Glyph.ArrowDown, () => stage.Move(0, -1)).Named("Btn_MDown"),
                    Kit.IconButton(Glyph.ArrowLeft, () => stage.Move(-1, 0)).Named("Btn_MLeft"),
                    Kit.IconButton(Glyph.ArrowRight, () => stage.Move(1, 0)).Named("Btn_MRight")
                )
                .At(Anchor.Bottom, 0, 150),
            (Scr_Scale = Kit.Slider(value => stage.OnScaleValueChange(value)))
                .Width(420)
                .At(Anchor.Bottom, 0, 80)
                .Named("Scr_Scale"),
            Btn_close = Kit.CloseButton(onClickClose)
                .At(Anchor.TopRight, -Theme.Margin, -Theme.Margin)
                .Named("Btn_close"),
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
                .Named("RT_right")
        ).Fill();
        // A view's figure faces the camera at yaw 180: that is where the kept turn starts.
        stage = new ShowcaseStage(image, player3D, Text_scaleValue, tip) { SaveTargetRo = new(0, 180, 0) };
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
