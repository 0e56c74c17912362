/*
 * Builds the widget tree of the event page and holds the figures, panels and tap layers that the
 * page's flow moves and switches. Each sliding panel sits in a holder of fixed size that carries
 * the anchor, so an Offset of zero is its resting place and the start vectors are distances from
 * there. The five figures fill the same spot and the flow shows one of them at a time. The tap
 * layers come last in the tree, with Obj_notClick over them to hold taps back while things move.
 */
namespace Vantor.Client.Training;

partial class PagePlayerEvent
{
    // Where each panel waits off screen before it comes in, from its resting place.
    static readonly Vector2 TopStart = new(0, 632);
    /// <summary>
    /// Measured from rest like the others: the sheet waits 866 below its place and slides up to
    /// zero.
    /// </summary>
    static readonly Vector2 BottomStart = new(0, -866);
    static readonly Vector2 PlayerStart = new(-300, 0);
    static readonly Vector2 TalkStart = new(440, 0);

    // The figures stand a little lower in this page's view than the table's offsets say.
    static readonly Vector2 FigureOffset = new(0, -0.02f);

    /// <summary>
    /// These are made with the page itself, before Build can run, because Build puts them into the
    /// tree and reads the rows' Widget.
    /// </summary>
    readonly ReporterObjItem _reporterControl = Layouts.Create<ReporterObjItem>();
    readonly FansAllObjItem _fansControl = Layouts.Create<FansAllObjItem>();
    readonly FootballPlayer_UI _playerControl = Layouts.Create<FootballPlayer_UI>();
    readonly MatchCoach _coachControl = Layouts.Create<MatchCoach>();
    readonly Hinter _assistantControl = Layouts.Create<Hinter>();
    readonly PlayerGoodPlaceItem GoodPlaceItem = Layouts.Create(new PlayerGoodPlaceItem(3));
    /// <summary>
    /// The order matters: showInfoQ puts the friendly answer in slot 0 and the hostile one in slot
    /// 1.
    /// </summary>
    readonly List<ItemPlayerEventQ> _curItemQ =
    [
        .. Enumerable.Range(0, 2).Select(_ => Layouts.Create<ItemPlayerEventQ>()),
    ];
    /// <summary>
    /// Three rows are the most a reply can show; FillReactions hides those it has no change for and
    /// passes over a fourth change.
    /// </summary>
    readonly List<ItemPlayerEventA> _curItemA =
    [
        .. Enumerable.Range(0, 3).Select(_ => Layouts.Create<ItemPlayerEventA>()),
    ];

    Widget RT_BgTop = null!;
    Label text_title = null!;
    Widget RT_BgBottom = null!;
    Widget RT_player = null!;
    WorldView Obj_Reporter = null!;
    WorldView Obj_Fans = null!;
    WorldView Obj_FootballPlayer = null!;
    WorldView Obj_jiaoLian = null!;
    WorldView Obj_XiaoMei = null!;
    Widget RT_BgTalk = null!;
    Label Text_tip = null!;
    Widget Obj_Q = null!;
    Widget Obj_A = null!;
    /// <summary>
    /// This plate and Obj_otherNameInfo share one anchor, so the flow switches one off whenever it
    /// switches the other on.
    /// </summary>
    Widget Obj_playerNameInfo = null!;
    Label Text_name = null!;
    Label Text_level = null!;
    Widget Obj_otherNameInfo = null!;
    Label Text_otherName = null!;
    /// <summary>
    /// Three full-screen tap layers, one for each step: Btn_next after an answer, Btn_next2 once
    /// the reactions are in, Btn_close to leave.
    /// </summary>
    Button Btn_next = null!;
    Button Btn_next2 = null!;
    Button Btn_close = null!;
    Widget Obj_NextTip = null!;
    Widget Obj_CloseTip = null!;
    /// <summary>
    /// Active while panels move or a line is typed, so that a tap cannot start the next step early.
    /// Whatever switches it on must also see that it goes off again, or the page takes no more
    /// taps.
    /// </summary>
    Widget Obj_notClick = null!;

    /// <summary>
    /// Besides switching figures, the flow finds the current one as the first active view in here,
    /// so a new figure has to be added to this list.
    /// </summary>
    WorldView[] Views => [Obj_Reporter, Obj_Fans, Obj_FootballPlayer, Obj_jiaoLian, Obj_XiaoMei];

    static WorldView Figure(Node model) => new WorldView(model) { Focus = new(0, 1.2f, 0), ViewHeight = 2.4f }.Fill();

    /// <summary>
    /// The box is fully transparent but fills the screen, which gives the button an area to be
    /// tapped.
    /// </summary>
    static Button TapAnywhere(Action onClick) =>
        new Button(onClick, new Box(Color.Black.WithAlpha(0)).Fill()) { ShowsFeedback = false }.Fill();

    protected override Node Build()
    {
        // Pressed runs at the tap, before the half-second mark has popped and the answer is
        // chosen. Without the lock the other answer could be tapped in that time.
        _curItemQ.ForEach(item => item.Pressed = LockAnswers);
        return new Widget(
            // Solid, so that the grounds behind are not drawn while the story plays.
            new Widget()
                .Skin(Theme.Page)
                .Fill(),
            Kit.Radiance(Tone.Info, 600).At(Anchor.Top, 0, -380).Untouchable(),
            new Widget(
                RT_player = new Widget(
                    Obj_Reporter = Figure(_reporterControl),
                    Obj_Fans = Figure(_fansControl),
                    Obj_FootballPlayer = Figure(_playerControl),
                    Obj_jiaoLian = Figure(_coachControl),
                    Obj_XiaoMei = Figure(_assistantControl),
                    Obj_playerNameInfo = Kit.Plate(
                            Text_name = Kit.Heading().OneLine().Elided(),
                            Kit.Chip(Tone.Reward, "评分"),
                            Text_level = Kit.Strong().Toned(Tone.Reward),
                            GoodPlaceItem
                        )
                        .At(Anchor.Bottom, 0, 84),
                    Obj_otherNameInfo = Kit.Plate(Text_otherName = Kit.Heading().OneLine()).At(Anchor.Bottom, 0, 84)
                ).Fill()
            )
                .Sized(480, 470)
                .At(Anchor.Top, 0, -150)
                .Untouchable(),
            new Widget(
                RT_BgTop = Kit.Band(Tone.Special, text_title = Kit.Title().Outlined().Centered().OneLine())
                    .Sized(600, 88)
            )
                .Sized(600, 88)
                .At(Anchor.Top, 0, -64),
            new Widget(
                RT_BgBottom = Kit.Sheet(
                        Obj_Q = Kit.Stack([.. _curItemQ.Select(item => item.Widget)]).Gap(Theme.Margin),
                        Obj_A = Kit.Stack([.. _curItemA.Select(row => row.Widget)])
                    )
                    .At(Anchor.Bottom)
            )
                .Sized(640, 420)
                .At(Anchor.Bottom),
            new Widget(
                RT_BgTalk = Kit.Card(
                        Text_tip = Kit.Body().Lines(3).MinHeight(84),
                        new Widget(
                            Obj_NextTip = Kit.Line(Kit.Caption("点击屏幕继续"), Kit.Icon(Glyph.ChevronDoubleRight, 28))
                                .Toned(Tone.Go)
                                .At(Anchor.Right),
                            Obj_CloseTip = Kit.Line(Kit.Caption("点击屏幕继续"), Kit.Icon(Glyph.ChevronDoubleRight, 28))
                                .Toned(Tone.Go)
                                .At(Anchor.Right)
                        ).Height(28)
                    )
                    .Skin(Theme.Dialog)
                    .Width(600)
            )
                .Sized(600, 150)
                .At(Anchor.Bottom, 0, 440),
            Btn_next = TapAnywhere(onClickNext),
            Btn_next2 = TapAnywhere(onClickNext2),
            Btn_close = TapAnywhere(onClickClose),
            Obj_notClick = new Box(Color.Black.WithAlpha(0)).Fill()
        ).Fill();
    }
}
