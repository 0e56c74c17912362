namespace Vantor.Client.DevTools;

// Untranslated: developer tool
partial class PageShowOther
{
    ShowcaseStage stage = null!;
    Slider Scr_actionSpeed = null!;
    Widget PlayerImage = null!;
    WorldView player3D = null!;
    ScrItemPrefabScript<ItemShowPlayerTest, object> _modelNameScr = null!;
    ScrItemPrefabScript<ItemShowPlayerTest, object> _actionScr = null!;

    protected override Node Build()
    {
        stage = new ShowcaseStage(
            Kit.Banner("img_stadium_4").Fill(),
            player3D = new WorldView { ViewHeight = 2.4f }.Named("player3D"),
            ("人物", [Kit.Section("人物"), ShowcaseStage.Grid(out _modelNameScr, "Obj_Clothes")]),
            (
                "动作",
                [
                    Kit.Section("动作"),
                    ShowcaseStage.Grid(out _actionScr, "Obj_Action"),
                    Kit.Line(
                        Scr_actionSpeed = Kit.Slider(onScaleSpeedChange).Grow(),
                        Kit.Secondary("改速度", onClickChangeSpeed).Named("Btn_ChangeSpeed")
                    ),
                ]
            ),
            OnClickClose
        )
        {
            // A view's figure faces the camera at yaw 180: that is where the kept turn starts.
            SaveTargetRo = new(0, 180, 0),
        };
        PlayerImage = stage.Image;
        return stage.Page;
    }
}
