namespace Vantor.Client.Hud;

partial class MainUIController
{
    Widget cg_top = null!;
    Widget cg_bottom = null!;
    Widget cg_middle = null!;
    Widget cg_tip = null!;
    MainTopMenuView topMenu = null!;

    public CanvasTopMain mainUI_top { get; } = Layouts.Create<CanvasTopMain>();

    public MainMenuView mainUI_bottom { get; } = Layouts.Create<MainMenuView>();

    public CanvasTopMiddle mainUI_middle { get; private set; } = null!;

    public GameTip gameTip { get; } = Layouts.Create<GameTip>();

    public GetPlayerView getPlayerView { get; } = Layouts.Create<GetPlayerView>();

    /// <summary>The whole main screen, for the club scene to add to its tree.</summary>
    public static Canvas Create() => new MainUIController().Build();

    Canvas Build()
    {
        getPlayerView.closeCallback = OnRevealClosed;
        mainUI_middle = Layouts.Create(new CanvasTopMiddle(mainUI_top.Obj_task));
        var header = MainTopMenuView.Create();
        topMenu = header.Get<MainTopMenuView>()!;
        return new Canvas(
            CanvasOrder.Scene,
            new Widget(
                cg_middle = mainUI_middle.Widget,
                cg_top = new Widget(header, mainUI_top).Fill(),
                cg_bottom = mainUI_bottom.Widget,
                cg_tip = gameTip.Widget
            ).With(new UiAdaptScreenSafeArea()),
            new Canvas(CanvasOrder.Reveal, getPlayerView).Fill()
        )
            .Named(nameof(MainUIController))
            .With(this);
    }
}
