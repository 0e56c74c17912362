/*
 * Lays out the footballer showcase and supplies the Drawer and Grid helpers that the figure
 * showcase uses too. Build makes the backgrounds, the picture with the figure, the stage around it
 * and then the page; the text handlers and ShowcaseDrawers follow, as they need fields the page
 * expression fills. The left drawer holds clips, speed, kits, emblems and backgrounds, the right
 * one the number, faces, hair, skin colours and full looks. The grids are empty until the page's
 * code calls SetData on their lists.
 */
namespace Vantor.Client.DevTools;

// Untranslated: developer tool
partial class PageShowPlayer
{
    // Slid out by 635, a drawer stands 35 from its edge.
    const float DrawerWidth = ShowcaseStage.DrawerSlide - 35;

    /// <summary>
    /// Created once with the page object and dressed again by every rebuild, so the world view made
    /// in Build keeps showing the same figure.
    /// </summary>
    readonly BusinessPlayerItem _playerUI = Layouts.Create<BusinessPlayerItem>();
    ShowcaseStage stage = null!;
    ShowcaseDrawers drawers = null!;
    Widget RT_left = null!;
    Widget RT_right = null!;
    Widget Btn_Left = null!;
    Widget Btn_LeftOk = null!;
    Widget Btn_Right = null!;
    Widget Btn_RightOk = null!;
    Widget Btn_close = null!;
    /// <summary>
    /// A percentage: 50 typed here becomes the factor 0.5 in SetPlayerSteps, once the button beside
    /// it is pressed.
    /// </summary>
    TextField Input_ActionSpeed = null!;
    TextField Input_Num = null!;
    Slider Scr_Scale = null!;
    Widget TF_bg = null!;
    Widget playerImage = null!;
    WorldView player3D_role = null!;
    /// <summary>
    /// The position in the list is the background's number, used by both showBG and ShowBackground.
    /// </summary>
    List<Widget> _bgList = [];
    ScrItemPrefabScript<ItemShowPlayerTest, object> _clothesScr = null!;
    ScrItemPrefabScript<ItemShowPlayerTest, object> _badgeScr = null!;
    ScrItemPrefabScript<ItemShowPlayerTest, object> _faceScr = null!;
    ScrItemPrefabScript<ItemShowPlayerTest, object> _hairScr = null!;
    ScrItemPrefabScript<ItemShowPlayerTest, object> _suitScr = null!;
    ScrItemPrefabScript<ItemShowPlayerTest, object> _colorScr = null!;
    ScrItemPrefabScript<ItemShowPlayerTest, object> _actionScr = null!;
    ScrItemPrefabScript<ItemShowPlayerTest, object> _bgScr = null!;

    /// <summary>
    /// The order sets the numbers: the row 背景1 has index 1 and shows the second name,
    /// img_matchEvent_0. A name added at the end gets its own row, since showBG counts the list
    /// built from this array.
    /// </summary>
    static readonly string[] Backgrounds = ["img_stadium_4", "img_matchEvent_0", "img_clubFans_2"];

    protected override Node Build()
    {
        // The same widgets become TF_bg's children below, so switching one through the list
        // changes what the page shows.
        _bgList = [.. Backgrounds.Select(name => (Widget)Kit.Banner(name).Fill())];
        var image = playerImage = new Widget(
            player3D_role = new WorldView(_playerUI) { ViewHeight = 2.4f }
                .Fill()
                .Named("player3D_role")
        ).Sized(520, 760).Named("RT_PlayerImage");
        image.Pressed += OnPressed;
        image.Dragged += OnDragged;
        // No starting turn is given here; SetPlayerSteps stores the figure's own turn at the end
        // of each rebuild.
        stage = new ShowcaseStage(image, player3D_role);
        var page = new Widget([
            TF_bg = new Widget(_bgList).Fill().Named("TF_bg"),
            image,
            .. stage.Controls(
                (onClickMUp, onClickMDown, onClickMLeft, onClickMRight),
                onClickClose,
                out Scr_Scale,
                out Btn_close
            ),
            Btn_Left = Kit.Button(Tone.Info, "装扮", onClickLeft).At(Anchor.Left, Theme.Margin, 200).Named("Btn_Left"),
            Btn_Right = Kit.Button(Tone.Info, "外形", onClickRight)
                .At(Anchor.Right, -Theme.Margin, 200)
                .Named("Btn_Right"),
            RT_left = Drawer(
                    true,
                    Btn_LeftOk = Kit.Primary("确定", onClickLeftOK).Hidden().Named("Btn_LeftOk"),
                    Kit.Section("动作"),
                    Grid(out _actionScr, "Obj_Action"),
                    Kit.Line(
                        Input_ActionSpeed = Kit.Input(hint: "速度%").Grow(),
                        Kit.Secondary("改速度", onClickChangeSpeed).Named("Btn_ChangeSpeed")
                    ),
                    Kit.Section("球衣"),
                    Grid(out _clothesScr, "Obj_Clothes"),
                    Kit.Section("队徽", Kit.Secondary("去掉队徽", onClickRemoveBadge).Named("Btn_RemoveBadge")),
                    Grid(out _badgeScr, "Obj_Badge"),
                    Kit.Section("背景"),
                    Grid(out _bgScr, "Obj_BG")
                )
                .Named("RT_left"),
            RT_right = Drawer(
                    false,
                    Btn_RightOk = Kit.Primary("确定", onClickRightOK).Hidden().Named("Btn_RightOk"),
                    Kit.Line(Kit.Caption("号码"), Input_Num = Kit.Input(limit: 2).Grow()),
                    Kit.Section("脸型"),
                    Grid(out _faceScr, "Obj_Face"),
                    Kit.Section("发型"),
                    Grid(out _hairScr, "Obj_Hair"),
                    Kit.Section("肤色"),
                    Grid(out _colorScr, "Obj_Color"),
                    Kit.Section("整套造型"),
                    Grid(out _suitScr, "Obj_Suit")
                )
                .Named("RT_right"),
        ]).Fill();
        // Both fields exist only once the page expression has run, so the handlers are attached
        // after it. A typed number is applied at once, while a typed speed is just noted until its
        // button is pressed.
        Input_Num.Changed += onInputValueChange;
        Input_ActionSpeed.Changed += onInputValueChangeAction;
        // ShowcaseDrawers takes each side as drawer, opening button and closing button, and must
        // be made before Open, which calls it first.
        drawers = new ShowcaseDrawers(
            stage,
            (RT_left, Btn_Left, Btn_LeftOk),
            (RT_right, Btn_Right, Btn_RightOk),
            Btn_close,
            Scr_Scale
        );
        return page;
    }

    // A drawer waits just off its side of the screen, and slides in by the drawer's slide.
    internal static Widget Drawer(bool left, params Node[] content) =>
        new Widget(new ScrollView(Kit.Stack(content).Pad(Theme.Margin)).Fill())
            .Skin(Theme.Dialog)
            .Sized(DrawerWidth, 1000)
            .At(left ? Anchor.Left : Anchor.Right, left ? -DrawerWidth : DrawerWidth, 0);

    /// <summary>
    /// Returns the container for the layout and hands out the list script built on that same
    /// container, so rows set through the list appear where the caller placed the result. It is an
    /// out parameter so that a field can be filled in the middle of the page expression.
    /// </summary>
    internal static Widget Grid(out ScrItemPrefabScript<ItemShowPlayerTest, object> list, string name)
    {
        var rows = new WrapRow().Gap(6).Named(name);
        list = new ScrItemPrefabScript<ItemShowPlayerTest, object>(rows);
        return rows;
    }
}
