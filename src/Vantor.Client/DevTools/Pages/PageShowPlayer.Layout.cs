namespace Vantor.Client.DevTools;

// Untranslated: developer tool
partial class PageShowPlayer
{
    readonly BusinessPlayerItem _playerUI = Layouts.Create<BusinessPlayerItem>();
    ShowcaseStage stage = null!;
    TextField Input_ActionSpeed = null!;
    TextField Input_Num = null!;
    Widget TF_bg = null!;
    Widget playerImage = null!;
    WorldView player3D_role = null!;
    List<Widget> _bgList = [];
    ScrItemPrefabScript<ItemShowPlayerTest, object> _clothesScr = null!;
    ScrItemPrefabScript<ItemShowPlayerTest, object> _badgeScr = null!;
    ScrItemPrefabScript<ItemShowPlayerTest, object> _faceScr = null!;
    ScrItemPrefabScript<ItemShowPlayerTest, object> _hairScr = null!;
    ScrItemPrefabScript<ItemShowPlayerTest, object> _suitScr = null!;
    ScrItemPrefabScript<ItemShowPlayerTest, object> _colorScr = null!;
    ScrItemPrefabScript<ItemShowPlayerTest, object> _actionScr = null!;
    ScrItemPrefabScript<ItemShowPlayerTest, object> _bgScr = null!;

    static readonly string[] Backgrounds = ["img_stadium_4", "img_matchEvent_0", "img_clubFans_2"];

    protected override Node Build()
    {
        _bgList = [.. Backgrounds.Select(name => (Widget)Kit.Banner(name).Fill())];
        stage = new ShowcaseStage(
            TF_bg = new Widget(_bgList).Fill().Named("TF_bg"),
            player3D_role = new WorldView(_playerUI) { ViewHeight = 2.4f }.Named("player3D_role"),
            (
                "装扮",
                [
                    Kit.Section("动作"),
                    ShowcaseStage.Grid(out _actionScr, "Obj_Action"),
                    Kit.Line(
                        Input_ActionSpeed = Kit.Input(hint: "速度%").Grow(),
                        Kit.Secondary("改速度", onClickChangeSpeed).Named("Btn_ChangeSpeed")
                    ),
                    Kit.Section("球衣"),
                    ShowcaseStage.Grid(out _clothesScr, "Obj_Clothes"),
                    Kit.Section("队徽", Kit.Secondary("去掉队徽", onClickRemoveBadge).Named("Btn_RemoveBadge")),
                    ShowcaseStage.Grid(out _badgeScr, "Obj_Badge"),
                    Kit.Section("背景"),
                    ShowcaseStage.Grid(out _bgScr, "Obj_BG"),
                ]
            ),
            (
                "外形",
                [
                    Kit.Line(Kit.Caption("号码"), Input_Num = Kit.Input(limit: 2).Grow()),
                    Kit.Section("脸型"),
                    ShowcaseStage.Grid(out _faceScr, "Obj_Face"),
                    Kit.Section("发型"),
                    ShowcaseStage.Grid(out _hairScr, "Obj_Hair"),
                    Kit.Section("肤色"),
                    ShowcaseStage.Grid(out _colorScr, "Obj_Color"),
                    Kit.Section("整套造型"),
                    ShowcaseStage.Grid(out _suitScr, "Obj_Suit"),
                ]
            ),
            OnClickClose
        )
        {
            LeftOpening = () => Input_ActionSpeed.Text = $"{_actionSpeedTrue}",
        };
        playerImage = stage.Image;
        Input_Num.Changed += onInputValueChange;
        Input_ActionSpeed.Changed += onInputValueChangeAction;
        return stage.Page;
    }
}
