/*
 * Builds the feature buttons in four groups along the screen's sides, with the task and event
 * strips above the upper left one, and two callouts. Build needs the finished task strip passed to
 * the constructor, because it takes the strip into its own tree and borrows the effect on its
 * icon. Buttons are wrapped in MainMiddleButton and stored in fields while the tree is put
 * together, and the other half of the class shows, hides and fills them through those fields. The
 * callouts are made last, since they are attached to buttons that must exist first.
 */
using static Vantor.Client.Hud.HudRules;

namespace Vantor.Client.Hud;

partial class CanvasTopMiddle
{
    /// <summary>
    /// Large is for the two groups at the bottom, Small for the two further up.
    /// </summary>
    const float Large = 76;
    const float Small = 60;
    /// <summary>
    /// Two counter rows down from the edge. The header's plate is one pitch plus one counter tall,
    /// so the left column starts below it as long as a counter is no taller than the pitch.
    /// </summary>
    const float Top = Edge + 2 * RowPitch;

    // The match tips lie between the tab bar and the lowest buttons.
    const float Bottom = TabBarHeight + 124;

    /// <summary>
    /// Has the settings of the effect on the task icon, because CheckEventShow starts the two
    /// together; with another duration they would no longer match.
    /// </summary>
    readonly HuangDongEffect eventEffect = new() { isAuto = false, duration = 4 };
    readonly Label Text_playerEventName = Kit.Caption();
    readonly Label Text_playerEventNum = Kit.Small();
    readonly Label text_trainLevel = Kit.Small();
    readonly Label text_NewTiaozhan = Kit.Small();
    /// <summary>
    /// Belongs to the task strip's icon, not to this view's own widgets; Build looks it up.
    /// </summary>
    HuangDongEffect taskEffect = null!;
    MainMiddleButton btn_saishi = null!;
    MainMiddleButton btn_tiaozhan = null!;
    MainMiddleButton btn_huodong = null!;
    MainMiddleButton btn_duiyi = null!;
    MainMiddleButton btn_activity = null!;
    MainMiddleButton btn_task = null!;
    MainMiddleButton btn_train = null!;
    MainMiddleButton btn_menu = null!;
    MainMiddleButton btn_playerEvent = null!;
    MainMiddleButton btn_smallGame = null!;
    MainMiddleButton btn_FirstCharge = null!;
    MainMiddleButton btn_giftPack = null!;
    /// <summary>
    /// Has two separate switches: CheckEventShow sets Active by whether there are events, and the
    /// MainMiddleButton around it sets alpha and touches for the tutorial. The strip is seen only
    /// when both allow it.
    /// </summary>
    Button Obj_playerEvent = null!;
    Widget panel_haveNewTiaozhan = null!;
    Widget panel_newMatchTip = null!;
    Widget Obj_graySmallGame = null!;

    protected override Node Build()
    {
        // First throws if the strip holds no such effect, so a strip built without one fails here
        // and not later, when an event arrives.
        taskEffect = taskStrip.GetBelow<HuangDongEffect>().First();
        Obj_playerEvent = Kit.HudStrip(
                OnClickEventBtn,
                Kit.Icon(Glyph.MessageAlert, 36).Toned(Tone.Info).With(eventEffect),
                Text_playerEventName
            )
            .Add(Kit.Badge(Text_playerEventNum).At(Anchor.TopRight, 8, 8));
        // Covers the whole drills button with a lock. It carries only the look: OnClick_smallGame
        // asks for the unlock state itself, and a tap on a locked button tells the player what
        // opens it.
        Obj_graySmallGame = new Widget(Kit.Icon(Glyph.Lock).At(Anchor.Center)).Skin(Theme.Cover).Fill();
        // Made ahead of the tree because it goes to the training button as one of its marks;
        // updateTrainLevel fills in the text.
        var level = Kit.Pill(text_trainLevel).At(Anchor.TopLeft, -Theme.Tight, Theme.Tight);
        // The upper right group starts one pitch and a small gap below Top, because the fans
        // counter fills the third row on that side. On the left, the gift and first-charge group
        // sits in a column that is moved in by Edge, and its nudge of -Edge takes that back, so it
        // lines up with the screen's side as the other three groups do.
        var view = new Widget(
            Kit.Stack(
                    btn_task = MainMiddleButton.On(taskStrip.Width(PlateWidth)),
                    btn_playerEvent = MainMiddleButton.On(Obj_playerEvent.Width(PlateWidth)),
                    Side(
                            btn_giftPack = Feature(
                                Tone.Special,
                                Glyph.Gift,
                                "礼包",
                                OnClick_GiftPack,
                                Small,
                                Dot("giftPack")
                            ),
                            btn_FirstCharge = Feature(
                                Tone.Reward,
                                Glyph.TreasureChest,
                                "首充",
                                OnClick_FirstCharge,
                                Small,
                                Dot("firstCharge")
                            )
                        )
                        .Nudged(-Edge, 0)
                )
                .Gap(Theme.Tight)
                .Align(Align.Start)
                .At(Anchor.TopLeft, Edge, -Top),
            Side(
                    btn_menu = Feature(Tone.Info, Glyph.Menu, "菜单", OnClick_menu, Small, Dot("rightMenu")),
                    btn_huodong = Feature(
                        Tone.Danger,
                        Glyph.PartyPopper,
                        "活动",
                        OnClick_huodong,
                        Small,
                        Dot("activity")
                    ),
                    btn_activity = Feature(
                        Tone.Go,
                        Glyph.CalendarCheck,
                        "签到",
                        OnClick_activity,
                        Small,
                        Dot("rightMenu.signIn")
                    )
                )
                .At(Anchor.TopRight, 0, -Top - RowPitch - Theme.Tight),
            Side(
                    btn_smallGame = Feature(
                        Tone.Special,
                        Glyph.Bullseye,
                        "专项训练",
                        OnClick_smallGame,
                        Large,
                        Obj_graySmallGame,
                        Dot("drills")
                    ),
                    btn_saishi = Feature(Tone.Reward, Glyph.Trophy, "各项赛事", OnClick_saishi, Large),
                    btn_tiaozhan = Feature(
                        Tone.Danger,
                        Glyph.SwordCross,
                        "挑战",
                        OnClick_tiaozhan,
                        Large,
                        Dot("challenge")
                    )
                )
                .At(Anchor.BottomLeft, 0, Bottom),
            Side(
                    btn_train = Feature(
                        Tone.Go,
                        Glyph.Whistle,
                        "训练",
                        OnClick_train,
                        Large,
                        level,
                        Dot("trainAdditon")
                    ),
                    btn_duiyi = Feature(Tone.Info, Glyph.MedicalBag, "队医", OnClick_duiyi, Large)
                )
                .At(Anchor.BottomRight, 0, Bottom)
        ).Fill();
        // Needs btn_saishi, which is assigned inside the expression above, so the callouts can't
        // be made before the tree. Both start hidden.
        panel_newMatchTip = Callout(Kit.Small("今日赛事")).Under(btn_saishi.Node);
        panel_haveNewTiaozhan = Callout(text_NewTiaozhan).Under(btn_tiaozhan.Node);
        return view;
    }

    /// <summary>
    /// Only the vertical gap is common to the groups; each caller adds its own anchor, because the
    /// offsets differ from corner to corner.
    /// </summary>
    static Column Side(params IEnumerable<Node?> buttons) => Kit.Stack(buttons).Gap(10);

    static Node Dot(string key) => RedDot.For(key, dotOnly: true).Widget.Nudged(4, 4);

    /// <summary>
    /// The marks reach the button in the order given, so the drills pass the lock cover before the
    /// red dot. The result is the component attached to the new button, and its Widget is what the
    /// tutorial gets as a target.
    /// </summary>
    static MainMiddleButton Feature(
        Tone tone,
        Glyph glyph,
        string key,
        Action onClick,
        float size,
        params IEnumerable<Node?> marks
    ) => MainMiddleButton.On(Kit.HudButton(tone, glyph, key, onClick, size, marks));

    /// <summary>
    /// The callout's top left corner is pinned near the button's top right one, so longer text
    /// grows away from the button. It still overlaps the button by the inward offset, and being
    /// untouchable it leaves taps there to the button.
    /// </summary>
    static Widget Callout(Label text) =>
        new Widget(text.Tint(Theme.Ink).OneLine())
            .Skin(Theme.Face(Tone.Reward) with { Radius = Skin.Round })
            .Pad(Theme.Gap, 6)
            .At(Anchor.TopRight, -Theme.Loose, -Theme.Margin)
            .Pivot(Anchor.TopLeft)
            .Untouchable()
            .With(new LeftRightMoveEffect())
            .Hidden();
}
