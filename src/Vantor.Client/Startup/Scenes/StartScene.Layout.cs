/*
 * Assembles the title screen from a 3D set and a canvas over it, and fills the fields that the
 * class's other methods switch on and off. The start and language buttons, the update panel and
 * the overlays begin hidden: enter shows the update panel, and BecomeReady brings the buttons out
 * at the end of the start sequence. The logo and both notices are created empty and get their
 * content from changeLanguage, which OnStart calls.
 */
using Vantor.Art.Sets;

namespace Vantor.Client.Startup;

partial class StartScene
{
    SimpleTestCamera simpleTestCamera = null!;
    Node kitStage = null!;
    PlayerBody player_1 = null!;
    PlayerBody player_2 = null!;
    PlayerBody player_3 = null!;
    Picture obj_logo = null!;
    Widget startImg = null!;
    Button startButton = null!;
    Button btn_setup = null!;
    Label text_16words = null!;
    Label text_copyright = null!;
    CheckUpdateAndDownload panel_update = null!;
    Widget languageSelectLayer = null!;
    Label inputField = null!;
    PickList panel_items = null!;
    Widget panel_AgeRangeRestrictTip = null!;
    Widget panel_NetworkOrClientError = null!;
    PanelPrivacy panel_privacy = null!;

    protected override Node Build() => new Node().Add(BuildSet(), BuildInterface());

    /// <summary>
    /// Body and shadow share one parent, so placing that node moves both.
    /// </summary>
    static Node Standing(PlayerBody body, float x, float z, float yaw) =>
        new Node().Add(body, new BlobShadow(0.55f) { Opacity = 0.4f }).Placed(new(x, 0, z), yaw);

    /// <summary>
    /// A dimmed, hidden layer for a popup. Only the language layer passes onOutside; the refusals
    /// and the start failure have to be answered by their buttons.
    /// </summary>
    static Widget Overlay(Widget popup, Action? onOutside = null) =>
        new Widget(new Box(Theme.Scrim).Fill().ClosesOnTap(onOutside), popup).Fill().Hidden();

    /// <summary>
    /// Offers two ways on, quitting or the given action. HandleAntiAddictionError decides which
    /// refusal is visible.
    /// </summary>
    static Widget Refusal(Glyph glyph, string title, string message, string action, Action onAction) =>
        Overlay(
            Kit.Popup(
                title,
                onClose: null,
                Kit.IconTile(Tone.Reward, glyph, 104).AlignSelf(Align.Center),
                Kit.Body(message).Centered(),
                Kit.Buttons(Kit.Secondary("退出游戏", Runtime.Quit), Kit.Primary(action, onAction))
            )
        );

    Node BuildSet()
    {
        var stadium = TitleSets.Stadium();
        // The kit stage is built when first shown: most starts never show it.
        kitStage = new Node("kit stage");
        // The two anchors are the camera's siblings, because SimpleTestCamera copies their local
        // position and rotation onto the camera; under another parent the same numbers would mean
        // another place.
        var onPitch = new Node { LocalPosition = new(0, 1.25f, -8.2f), LocalAngles = new(-2.5f, 0, 0) };
        var onStage = new Node { LocalPosition = new(0, 2.3f, -8.6f), LocalAngles = new(14.5f, 0, 0) };
        var camera = new Camera { FieldOfView = 44, Sky = TitleSets.Night };
        // Created ahead of the tree, since the ball has to be hung on its bone first.
        player_1 = Layouts.Create<PlayerBody>();
        player_1.ball_bone.Add(Props.Football(Props.SmallBall));
        return new Node().Add(
            new Sun { Angles = new(32, 24, 0), Intensity = 1.15f },
            stadium,
            kitStage,
            onPitch,
            onStage,
            camera.With(simpleTestCamera = new(onPitch, stadium, onStage, kitStage)),
            Standing(player_1, 0, -0.5f, 180),
            Standing(player_2 = Layouts.Create<PlayerBody>(), -1.15f, 0.5f, 162),
            Standing(player_3 = Layouts.Create<PlayerBody>(), 1.15f, 0.5f, 198)
        );
    }

    /// <summary>
    /// ShowControls later toggles startImg, btn_setup and the logo together.
    /// </summary>
    Canvas BuildInterface() =>
        new(
            CanvasOrder.Scene,
            new Box(new Skin(Theme.PageBottom.WithAlpha(0), Theme.PageBottom)).Height(300).Dock(Anchor.Bottom),
            obj_logo = new Picture().Sized(560, 336).At(Anchor.Top, 0, -36),
            btn_setup = Kit.IconButton(Glyph.Translate, OnClick_setup)
                .At(Anchor.TopRight, -Theme.Margin, -Theme.Margin)
                .Hidden(),
            startImg = new Widget(startButton = Kit.Hero("开始游戏", closeButton_Click))
                .At(Anchor.Bottom, 0, 140)
                .Hidden(),
            (panel_update = Layouts.Create<CheckUpdateAndDownload>())
                .Widget.At(Anchor.Bottom, 0, 262)
                .Pivot(Anchor.Top)
                .Hidden(),
            Kit.Stack(text_16words = Kit.Caption().Centered(), text_copyright = Kit.Caption().Centered())
                .Gap(4)
                .Dock(Anchor.Bottom, Theme.Margin),
            languageSelectLayer = Overlay(
                Kit.Popup(
                    "选择语言",
                    CloseLanguageLayer,
                    panel_items = Layouts.Create(new PickList(inputField = Kit.Strong())),
                    Kit.Primary("确定", OnClick_setup_ok)
                ),
                CloseLanguageLayer
            ),
            panel_AgeRangeRestrictTip = Refusal(
                Glyph.AccountLock,
                "年龄限制",
                "该账号未达到本游戏的适龄要求。",
                "切换账号",
                OnClick_SwitchAccountForRestrict
            ),
            panel_NetworkOrClientError = Refusal(
                Glyph.WifiAlert,
                "验证失败",
                "暂时无法验证账号，请检查网络后重试。",
                "重试",
                OnClick_RetryAntiaddiction
            ),
            panel_privacy = Layouts.Create<PanelPrivacy>(),
            BuildFailure()
        );
}
