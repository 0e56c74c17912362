/*
 * Builds the widget tree of the lucky-shot page and holds the references that the page's logic
 * animates and fills. Build lays twelve cards on a grid of four columns and three rows, makes one
 * tab per level, and then stacks counters, tabs, board and buttons. The card, slot and
 * home-position lists are parallel: one index from 0 to 11 means the same place in all three. The
 * overlays start hidden and are switched on by the logic during a shot, a shuffle or a level
 * change.
 */
namespace Vantor.Client.LiveOps;

partial class PageLuckyShoot
{
    /// <summary>
    /// Distance between the centres of neighbouring cards. Slots are 128 by 140, so a gap of 12 is
    /// left both across and down.
    /// </summary>
    const float CardPitchX = 140;
    const float CardPitchY = 152;

    readonly List<ItemShootAim> _listItems = [];
    /// <summary>
    /// The slots that wrap the cards. The shuffle slides these and leaves each card's own widget
    /// free for its own effects.
    /// </summary>
    readonly List<Widget> _listRTs = [];
    /// <summary>
    /// Resting offset of each slot from the grid's centre, used to bring slots back after the
    /// shuffle or an early close, and as the ball's target.
    /// </summary>
    readonly List<Vector2> _listRTPos = [];
    readonly List<ItemShootLevel> _listLevels = [];
    Label Text_item1Num = null!;
    Label Text_redExp = null!;
    Label Text_yellowExp = null!;
    Label Text_greenExp = null!;
    Widget Obj_redExp = null!;
    Widget Obj_yellowExp = null!;
    Widget Obj_greenExp = null!;
    Widget Btn_start = null!;
    TextButton Btn_reStart = null!;
    /// <summary>
    /// A button without an action that fills the board area while active, so that taps do not reach
    /// the cards. The level tabs and the bottom buttons lie outside the area it fills.
    /// </summary>
    Widget Obj_notClick = null!;
    Widget Obj_hand = null!;
    Widget Transform_double = null!;
    Widget Obj_NextLevel = null!;
    Label Text_thisLevel = null!;
    Widget Obj_effectParent = null!;
    Widget shotBall = null!;
    /// <summary>
    /// Groups the stadium picture, its scrim and the card grid, so that a reset can fade and shrink
    /// the whole board as one widget.
    /// </summary>
    Widget CG_c = null!;

    public override bool IsPopup => false;

    protected override Node Build()
    {
        var grid = new Widget().Sized(4 * CardPitchX, 3 * CardPitchY);
        for (int n = 1; n <= Cards; n++)
        {
            var card = Layouts.Create<ItemShootAim>();
            int column = (n - 1) % 4,
                row = (n - 1) / 4;
            // Centres the grid on zero: columns 0 to 3 give x of -210, -70, 70 and 210, and rows 0
            // to 2 give y of 152, 0 and -152. Card 1 is thus at (-210, 152) and card 12 at (210,
            // -152).
            var home = new Vector2((column - 1.5f) * CardPitchX, (1 - row) * CardPitchY);
            var slot = new Widget(card.Widget).Named($"Obj{n}").Sized(128, 140).At(Anchor.Center, home.X, home.Y);
            // Names count from 1, but the index given to the card counts from 0, because
            // OnClickCard uses the slot it receives to index these lists.
            card.SetIndex(n - 1);
            card.SetCallBack(OnClickCard);
            grid.Add(slot);
            _listItems.Add(card);
            _listRTs.Add(slot);
            _listRTPos.Add(home);
        }
        for (int n = 1; n <= LastLevel; n++)
        {
            var tab = Layouts.Create(new ItemShootLevel(onClickLevel));
            // The tab is given a number from 1, while its place in _listLevels, which the page
            // compares with the current level, counts from 0.
            tab.SetData(n);
            tab.Widget.Named($"ItemShootLevel{n}");
            _listLevels.Add(tab);
        }
        Obj_redExp = Counter("img_skillExp_red", out Text_redExp);
        Obj_yellowExp = Counter("img_skillExp_yellow", out Text_yellowExp);
        Obj_greenExp = Counter("img_skillExp_green", out Text_greenExp);
        // Needs a second pass over the cards, since the counters they aim at did not exist while
        // the grid was being filled.
        foreach (var card in _listItems)
            card.SetFlyAim(Obj_redExp, Obj_yellowExp, Obj_greenExp);
        return Kit.Page(
            Kit.Header(
                Kit.Title("幸运射门"),
                OnClickClose,
                Kit.IconButton(Glyph.HelpCircleOutline, OnClick_help, Tone.Info).Named("Btn_help")
            ),
            Kit.Content(
                    Kit.Line(
                            Obj_redExp,
                            Obj_yellowExp,
                            Obj_greenExp,
                            new Spacer(),
                            Kit.Counter(
                                    Kit.Image("Img_activity_icon1", 36),
                                    Text_item1Num = Kit.Strong(),
                                    OnClick_addBall
                                )
                                .Named("Btn_addBall")
                        )
                        .Gap(Theme.Tight),
                    new Row(_listLevels.Select(tab => tab.Widget)).Gap(Theme.Tight).Middle(),
                    new Widget(
                        CG_c = new Widget(
                            Kit.Banner("img_stadium_4").Fill(),
                            new Box(Theme.Scrim).Fill(),
                            grid.At(Anchor.Center)
                        )
                            .Clipped()
                            .Skin(Theme.Card),
                        Obj_effectParent = new Widget().Sized(10).At(Anchor.Bottom, 0, -40),
                        shotBall = Kit.Icon(Glyph.Soccer, 56).Tint(Theme.Text).At(Anchor.Center).Hidden().Untouchable(),
                        Obj_hand = Kit.Icon(Glyph.HandPointingUp, 72)
                            .Toned(Tone.Reward)
                            .At(Anchor.Center, -1.5f * CardPitchX, CardPitchY - 70)
                            .Hidden()
                            .Untouchable(),
                        Transform_double = new Widget(
                            Kit.Radiance(Tone.Reward, 300),
                            Kit.Image("Img_activity_shoot1", 200)
                        )
                            .At(Anchor.Center)
                            .Hidden()
                            .Untouchable(),
                        Obj_NextLevel = Kit.Band(Tone.Go, Text_thisLevel = Kit.Display().Outlined())
                            .At(Anchor.Center)
                            .Hidden()
                            .Untouchable(),
                        Obj_notClick = new Button(null, new Widget()) { ShowsFeedback = false }
                            .Fill()
                            .Hidden()
                    ).Grow(),
                    Kit.Line(
                            Kit.Button(Tone.Info, "奖励一览", OnClick_award).Compact().Named("Btn_award"),
                            new Spacer(),
                            Btn_reStart = Kit.Button(Tone.Danger, "", OnClick_reStart).Compact(),
                            Btn_start = Kit.Primary("开始", OnClick_start).Named("Btn_start")
                        )
                        .Gap(Theme.Tight)
                )
                .Gap(Theme.Tight)
        );
    }

    /// <summary>
    /// The button is built with an empty caption; ShowReset writes the real one, with the reset
    /// count, through this label.
    /// </summary>
    Label Text_reStart => Btn_reStart.Label;

    /// <summary>
    /// Returns the widget and hands out its label, so one call fills both the field that is a
    /// flight target and the field that shows the amount.
    /// </summary>
    static Widget Counter(string icon, out Label amount) =>
        Kit.Counter(Kit.Image(icon, 32), amount = Kit.Strong()).MinWidth(110).Untouchable();
}
