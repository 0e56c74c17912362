/*
 * Builds the widget tree of the opponent report and keeps the references through which the step
 * logic fills, switches and moves it. Build runs the tree together once, storing widgets in fields
 * as it goes. Blocks then pairs a top and a bottom block for each step, and showCurType switches
 * them by position, so the order in that array matters. The top card, the bottom sheet and the
 * figure are the three panels that slide; the pitch, its spots and the line markers serve the
 * formation drawing.
 */
namespace Vantor.Client.Training;

partial class PagePlayerEvent2
{
    // Where each panel waits off screen before it comes in, from its resting place.
    static readonly Vector2 TopStart = new(0, 1034);
    /// <summary>
    /// CloseWithMove slides the panels back to these same offsets, so a change here alters both the
    /// first entrance and the final exit. Moving from one step to the next uses _upValue instead.
    /// </summary>
    static readonly Vector2 BottomStart = new(0, -848);
    static readonly Vector2 PlayerStart = new(-300, 0);
    /// <summary>
    /// Size of the picture in an ordinary spot; a marked one grows to MarkedSpot. The widget around
    /// the picture keeps the larger size in both cases, so marking changes only the picture.
    /// </summary>
    const float Spot = 26;
    const float MarkedSpot = 40;

    readonly MatchCoach _coachControl = Layouts.Create<MatchCoach>();
    readonly FootballPlayer_UI _playerControl = Layouts.Create<FootballPlayer_UI>();
    readonly ItemPlayerEventQ IPEQ_yes = Layouts.Create<ItemPlayerEventQ>();
    readonly ItemPlayerEventQ IPEQ_no = Layouts.Create<ItemPlayerEventQ>();
    readonly PlayerStarItem Type1EnemyStar = Layouts.Create(new PlayerStarItem(26));
    readonly PlayerStarItem PlayerStarItemType3 = Layouts.Create(new PlayerStarItem(24));
    readonly PlayerStarItem PlayerStarItemType4 = Layouts.Create(new PlayerStarItem(24));
    readonly PlayerGoodPlaceItem PlayerGoodPlaceItemType3 = Layouts.Create(new PlayerGoodPlaceItem(3));
    readonly PlayerGoodPlaceItem PlayerGoodPlaceItemType4 = Layouts.Create(new PlayerGoodPlaceItem(3));
    /// <summary>
    /// Runs parallel to Image_spotList: index i in both is the same spot, and also row i of the
    /// formation table. Build fills the two together, and setPanelFormation relies on their equal
    /// length and order.
    /// </summary>
    readonly List<Widget> Rect_spotList = [];
    readonly List<Picture> Image_spotList = [];
    /// <summary>
    /// Stays null until Build, because it needs the list widget that it fills with recommendations.
    /// </summary>
    ScrItemPrefabScript<ItemPlayerEventRecommendation, int> _buttonScr = null!;

    /// <summary>
    /// This panel, RT_BgBottom and RT_player are the ones that the entrances and exits slide. Each
    /// moves inside a fixed parent, so code that moves them sets offsets relative to that parent.
    /// </summary>
    Widget RT_BgTop = null!;
    Widget RT_BgBottom = null!;
    Widget RT_player = null!;
    WorldView Obj_jiaoLian = null!;
    WorldView Obj_FootballPlayer = null!;
    Widget Obj_Type1 = null!;
    Widget Obj_Type2 = null!;
    Widget Obj_Type3 = null!;
    Widget Obj_Type4 = null!;
    Widget Obj_Type5 = null!;
    Widget Obj_topType1 = null!;
    Widget Obj_topType2 = null!;
    Widget Obj_topType3 = null!;
    Widget Obj_topType4 = null!;
    Widget Obj_topType5 = null!;
    /// <summary>
    /// Hidden at step 1, which is answered with the two answer items instead. From step 2 the row
    /// is shown, and at step 5 Btn_next goes, which leaves only Btn_close.
    /// </summary>
    Widget Obj_Button = null!;
    /// <summary>
    /// Shared by steps 2 to 4, so it is not one of the Blocks; showCurType switches it by itself.
    /// </summary>
    Widget Obj_Court = null!;
    /// <summary>
    /// A transparent cover over the page that takes the touches while panels move. Its Active value
    /// doubles as the busy flag: onClickNext and onClickClose return while it is on, so each
    /// entrance has to switch it off at its end.
    /// </summary>
    Widget Obj_notClick = null!;
    /// <summary>
    /// The same widget as Obj_Type5, so switching the fifth block also shows or hides the
    /// recommendations.
    /// </summary>
    Widget Obj_type5ItemLIst = null!;
    Button Btn_type1Yes = null!;
    Button Btn_type1No = null!;
    Label Text_type1Name = null!;
    Picture Image_type1Icon = null!;
    Label Text_type1Tip = null!;
    Label Text_type2Title = null!;
    Label Text_type2Des = null!;
    Label Text_type2Tip = null!;
    Label Text_type3Name = null!;
    Picture Image_type3National = null!;
    Label Text_type3Age = null!;
    Label Text_type3Tip = null!;
    Label Text_type4Name = null!;
    Picture Image_type4National = null!;
    Label Text_type4Age = null!;
    Label Text_type4Tip = null!;
    /// <summary>
    /// This and the next three widgets mark the heights of the pitch's lines. Only their Y offset
    /// is used, as the base to which setPanelFormation adds a row's own offset.
    /// </summary>
    Widget Rect_attack = null!;
    Widget Rect_middle = null!;
    Widget Rect_deff = null!;
    Widget Rect_keeper = null!;
    TextButton Btn_next = null!;
    TextButton Btn_close = null!;

    /// <summary>The step blocks: the five top ones, then the five bottom ones.</summary>
    Widget[] Blocks =>
        [
            Obj_topType1,
            Obj_topType2,
            Obj_topType3,
            Obj_topType4,
            Obj_topType5,
            Obj_Type1,
            Obj_Type2,
            Obj_Type3,
            Obj_Type4,
            Obj_Type5,
        ];

    /// <summary>
    /// Makes a widget of size 1 that serves as a position. For example, Marker(80) for the attack
    /// line adds 80 * 1.26 = 100.8 to the height of each spot on that line.
    /// </summary>
    static Widget Marker(float y) => new Widget().Sized(1).At(0, y);

    /// <summary>
    /// Shared by steps 3 and 4, which look alike but keep separate widgets. The labels and the flag
    /// are created here and handed back through the out parameters, while the stars and places come
    /// in ready made because they are readonly fields of the page.
    /// </summary>
    Widget FootballerTop(
        out Label name,
        out Picture flag,
        out Label age,
        PlayerStarItem stars,
        PlayerGoodPlaceItem places,
        string title
    ) =>
        Kit.Stack(
                Kit.Chip(Tone.Special, title).AlignSelf(Align.Center),
                Kit.Line(name = Kit.Heading().OneLine().Elided(), flag = Kit.Image(36), age = Kit.Strong())
                    .Justify(Justify.Center),
                Kit.Line(stars, places).Justify(Justify.Center)
            )
            .Gap(Theme.Tight);

    protected override Node Build()
    {
        // A press on either answer runs LockAnswers, which disables both, so that the other one
        // cannot be chosen as well.
        IPEQ_yes.Pressed = IPEQ_no.Pressed = LockAnswers;
        (Btn_type1Yes, Btn_type1No) = (IPEQ_yes.Button, IPEQ_no.Button);
        // The projection has side effects: it adds to both spot lists. ToList runs it exactly
        // once, here; left lazy, every further enumeration would create more spots and break the
        // match between list index and formation row.
        var spots = Enumerable
            .Range(0, TeamManager.StarterNum)
            .Select(_ =>
            {
                var image = Kit.Image("img_24", Spot);
                Image_spotList.Add(image);
                var spot = new Widget(image).Sized(MarkedSpot).At(Anchor.Center);
                Rect_spotList.Add(spot);
                return spot;
            })
            .ToList();
        // Created ahead of the tree because _buttonScr has to wrap it; the tree places it further
        // down as Obj_Type5.
        Obj_type5ItemLIst = Kit.Stack();
        _buttonScr = new(Obj_type5ItemLIst);
        // The sliding panels are nested in parents that carry the size and the anchor. Offset zero
        // is therefore each panel's resting place, and the entrances can end at Vector2.Zero
        // without knowing the layout.
        return new Widget(
            // Solid, so that the grounds behind are not drawn while the story plays.
            new Widget()
                .Skin(Theme.Page)
                .Fill(),
            Kit.Radiance(Tone.Info).At(Anchor.Top, 0, -400).Untouchable(),
            new Widget(
                RT_player = new Widget(
                    Obj_jiaoLian = new WorldView(_coachControl) { Focus = new(0, 1.2f, 0), ViewHeight = 2.4f }.Fill(),
                    Obj_FootballPlayer = new WorldView(_playerControl)
                    {
                        Focus = new(0, 1.1f, 0),
                        ViewHeight = 2.4f,
                    }.Fill()
                ).Fill()
            )
                .Sized(420, 400)
                .At(Anchor.Top, 0, -190)
                .Untouchable(),
            new Widget(
                RT_BgTop = Kit.Card(
                        Obj_topType1 = Kit.Line(
                                Image_type1Icon = Kit.Image(72),
                                Kit.Stack(Text_type1Name = Kit.Title().OneLine().Elided(), Type1EnemyStar).Grow()
                            )
                            .Justify(Justify.Center),
                        Obj_topType2 = Kit.Stack(
                            Kit.Chip(Tone.Special, "对手情报").AlignSelf(Align.Center),
                            Text_type2Title = Kit.Title().Centered().OneLine()
                        ),
                        Obj_topType3 = FootballerTop(
                            out Text_type3Name,
                            out Image_type3National,
                            out Text_type3Age,
                            PlayerStarItemType3,
                            PlayerGoodPlaceItemType3,
                            "核心球员"
                        ),
                        Obj_topType4 = FootballerTop(
                            out Text_type4Name,
                            out Image_type4National,
                            out Text_type4Age,
                            PlayerStarItemType4,
                            PlayerGoodPlaceItemType4,
                            "薄弱环节"
                        ),
                        Obj_topType5 = Kit.Stack(
                            Kit.Chip(Tone.Special, "对手情报").AlignSelf(Align.Center),
                            Kit.Title("战术建议").Centered()
                        )
                    )
                    .Skin(Theme.Dialog)
                    .Width(600)
            )
                .Sized(600, 150)
                .At(Anchor.Top, 0, -40),
            new Widget(
                RT_BgBottom = Kit.Sheet(
                        Obj_Type1 = Kit.Stack(Text_type1Tip = Kit.Body().Lines(3), IPEQ_yes.Widget, IPEQ_no.Widget)
                            .Gap(Theme.Margin),
                        Kit.Line(
                                Obj_Court = Kit.Pitch([
                                        Rect_keeper = Marker(-95),
                                        Rect_deff = Marker(-44),
                                        Rect_middle = Marker(16),
                                        Rect_attack = Marker(80),
                                        .. spots,
                                    ])
                                    .Sized(260, 300),
                                Kit.Stack(
                                        Obj_Type2 = Kit.Stack(
                                            Text_type2Des = Kit.Display().Toned(Tone.Reward),
                                            Text_type2Tip = Kit.Body()
                                        ),
                                        Obj_Type3 = Kit.Stack(Text_type3Tip = Kit.Body()),
                                        Obj_Type4 = Kit.Stack(Text_type4Tip = Kit.Body())
                                    )
                                    .Grow()
                            )
                            .Align(Align.Start),
                        Obj_Type5 = Obj_type5ItemLIst,
                        Obj_Button = Kit.Buttons(
                            Btn_close = Kit.Secondary("知道了", onClickClose),
                            Btn_next = Kit.Primary("下一步", onClickNext)
                        )
                    )
                    .At(Anchor.Bottom)
            )
                .Sized(640, 520)
                .At(Anchor.Bottom),
            Obj_notClick = new Box(Color.Black.WithAlpha(0)).Fill()
        ).Fill();
    }
}
