/*
 * Composes the board: a row of tabs and switches, a scroll view with both pages and the three
 * strips, a row of buttons, and above them the info panel and the dragged shirt. The slots and
 * strips are created with the panel itself, before Build places them, and live as long as it does.
 * Build wires the drag handlers last, and switchSubPage later decides which parts are visible.
 */
namespace Vantor.Client.Squad;

partial class TeamFormationPanel
{
    /// <summary>
    /// refreshCountryTies fills at most this many rows, the largest groups first; further ties are
    /// left out.
    /// </summary>
    const int MostCountryTies = 3;

    ScrollView scrollRect = null!;
    ScrollView scroll_recommend = null!;
    Widget panel_field = null!;
    Widget panel_set = null!;
    /// <summary>
    /// Holds the two one-key buttons on top of each other; switchSubPage activates one of them for
    /// the page, while Open hides the whole panel during a match.
    /// </summary>
    Widget panel_oneKey = null!;
    Widget panel_countryTies = null!;
    Widget panel_player_info = null!;
    Widget content_player_info = null!;
    Widget text_recommend = null!;
    Picture img_team_icon = null!;
    /// <summary>
    /// The shirt that follows the pointer during a drag. It is untouchable, so that drops reach
    /// what lies beneath it.
    /// </summary>
    ShirtView img_touch = null!;
    Button btn_cocahReport = null!;
    TextButton btn_selectFormation = null!;
    TextButton btn_recommend_setup = null!;
    ButtonTwoSwitch buttonTwoSwitch_player = null!;
    ButtonTwoSwitch buttonTwoSwitch_set = null!;
    PlayerStarItem starItem = null!;
    PlayerItem2 playerItem_select = null!;
    CountryTiesItem[] countryTiesItems = [];

    /// <summary>
    /// An index here is also the index into a formation's allPos, which UpdatePlaceBorder relies
    /// on.
    /// </summary>
    public PlaceBorder[] placeBorders { get; } = Make(TeamManager.StarterNum, _ => new PlaceBorder());
    /// <summary>
    /// The index is the taker's slot number: the penalty takers come first, and the free kick,
    /// captain and corner slots are looked up by their constants.
    /// </summary>
    public PlayerBorder[] playerBorders { get; } = Make(TeamSetupData.TakerSlots, slot => new PlayerBorder(slot));
    public PlayerPartItem onMatchPartItem { get; } = Layouts.Create(new PlayerPartItem(TeamPlayersData.Starter));
    public PlayerPartItem benchPartItem { get; } = Layouts.Create(new PlayerPartItem(TeamPlayersData.Substitute));
    public PlayerPartItem reservePartItem { get; } = Layouts.Create(new PlayerPartItem(TeamPlayersData.Reserve));
    public SubPageButtonGroup buttonGroup { get; private set; } = null!;
    public TextButton btn_recommend_tormation { get; private set; } = null!;

    protected override Node Build()
    {
        // The icons of both switches stand in the order of the values they report: star, state and
        // country match ShowsInfo, ShowsState and ShowsCountry, and the field and the flag match
        // PitchPage and SetPiecePage. Reordering the icons means changing those constants too.
        var board = Kit.Stack(
            Kit.Line(
                    buttonGroup = Layouts.Create(
                        new SubPageButtonGroup(tab => Logic?.onHandleButtonGroupClick(tab), "阵容1", "阵容2")
                    ),
                    buttonTwoSwitch_player = Layouts.Create(
                        new ButtonTwoSwitch(SwitchShowType, Glyph.Star, Glyph.HeartPulse, Glyph.Earth)
                    ),
                    buttonTwoSwitch_set = Layouts.Create(
                        new ButtonTwoSwitch(switchSubPage, Glyph.SoccerField, Glyph.FlagVariant)
                    )
                )
                .Gap(Theme.Tight),
            scrollRect = Kit.Scroll(
                panel_field = Field(),
                panel_set = SetPieces(),
                onMatchPartItem,
                benchPartItem,
                reservePartItem
            ),
            // The formation's button is as wide as its name; the line-up's, the one that the coach asks for, takes
            // the rest of the row, which leaves room on its face for the guide's hand beside a long label.
            Kit.Line(
                btn_selectFormation = Kit.Button(Tone.Info, "", OnClick_selectFormation),
                panel_oneKey = new Widget(
                    btn_recommend_tormation = Kit.Primary("一键布阵", OnClick_oneKey).Fill(),
                    btn_recommend_setup = Kit.Primary("一键设置", OnClick_onekey_setup).Fill()
                )
                    .Height(Theme.TapHeight)
                    .Grow()
            ),
            content_player_info = InfoPart(),
            img_touch = Kit.Shirt(88).At(Anchor.Center).Untouchable()
        );
        buttonGroup.Widget.Grow();
        btn_selectFormation.Add(RedDot.For(TeamManager.NewFormationBadge));
        // Has to follow the composition above, since it subscribes to img_touch and panel_set,
        // which are assigned there.
        ListenToDrags();
        // A tap on the board itself closes the info panel.
        return board.Gap(Theme.Tight).ClosesOnTap(ClosePlayerInfoPanel);
    }

    /// <summary>
    /// Creates each view through Layouts with its own index; the spread into an array runs the lazy
    /// query once, so the views aren't created again on later reads.
    /// </summary>
    static T[] Make<T>(int count, Func<int, T> make)
        where T : View => [.. Enumerable.Range(0, count).Select(index => Layouts.Create(make(index)))];

    /// <summary>
    /// The pitch page. Each slot is anchored to the centre and gets its offset when it is bound to
    /// a position, so the order of the slots here doesn't place them.
    /// </summary>
    PitchView Field()
    {
        // Filled before the plate below is composed, which takes its rows from this array.
        countryTiesItems = Make(MostCountryTies, _ => new CountryTiesItem());
        return Kit.Pitch()
            .Sized(600, 620)
            .AlignSelf(Align.Center)
            .Add(placeBorders.Select(slot => slot.Node))
            .Add(
                Kit.Plate(img_team_icon = Kit.Image(32), starItem = Layouts.Create<PlayerStarItem>())
                    .Gap(Theme.Tight)
                    .Pad(Theme.Gap, 6)
                    .At(Anchor.TopLeft, Theme.Tight, -Theme.Tight),
                btn_cocahReport = Kit.IconButton(Glyph.ClipboardText, OnClick_coachReport)
                    .At(Anchor.BottomRight, -Theme.Tight, Theme.Tight),
                panel_countryTies = Kit.Plate(
                        new Column(countryTiesItems.Select(item => item.Node)).Gap(2),
                        Kit.Icon(Glyph.HelpCircle, 24).Tint(Theme.Muted)
                    )
                    .Gap(Theme.Tight)
                    .Pad(Theme.Gap, Theme.Tight)
                    .MinHeight(56)
                    .OnClick(OnClick_TipInfo)
                    .At(Anchor.BottomLeft, Theme.Tight, Theme.Tight)
            );
    }

    /// <summary>
    /// The set-piece page: the penalty takers in a row by index, and beneath them one slot for each
    /// of the three roles. It reuses the views in playerBorders, so each slot may appear only once.
    /// </summary>
    PitchView SetPieces() =>
        Kit.Pitch()
            .Sized(600, 500)
            .AlignSelf(Align.Center)
            .Add(
                Kit.Stack(
                        Heading(Glyph.Soccer, "点球顺序").AlignSelf(Align.Center),
                        Kit.Line(playerBorders[..TeamSetupData.PenaltyTakers].Select(slot => slot.Node)).Middle(),
                        new Spacer(),
                        Kit.Buttons(
                            Role(Glyph.Bullseye, "任意球", TeamSetupData.FreeKickSlot),
                            Role(Glyph.Crown, "队长", TeamSetupData.CaptainSlot),
                            Role(Glyph.FlagVariant, "角球", TeamSetupData.CornerSlot)
                        )
                    )
                    .Fill(Theme.Margin, Theme.Loose, Theme.Margin, Theme.Loose)
            );

    /// <summary>
    /// The slot argument is an index into playerBorders, not a position on the page.
    /// </summary>
    Column Role(Glyph glyph, string key, int slot) =>
        Kit.Stack(Heading(glyph, key), playerBorders[slot]).Align(Align.Center);

    static Row Heading(Glyph glyph, string key) =>
        Kit.Plate(Kit.Icon(glyph, 24).Toned(Tone.Reward), Kit.Strong(key)).Gap(Theme.Tight).Pad(Theme.Gap, Theme.Tight);

    /// <summary>
    /// The panel that Select fills: the chosen footballer on top, and under him a list of
    /// candidates that scrolls once it is higher than 216. Suggest adds the rows and
    /// ClosePlayerInfoPanel returns them to the pool.
    /// </summary>
    Column InfoPart()
    {
        playerItem_select = Layouts.Create<PlayerItem2>();
        playerItem_select.clickInfoCallback = ClosePlayerInfoPanel;
        return Kit.Stack(
                playerItem_select,
                text_recommend = Kit.Section("推荐替换"),
                scroll_recommend = new ScrollView(panel_player_info = Kit.Stack().Gap(Theme.Tight)).MaxHeight(216)
            )
            .Gap(Theme.Tight)
            .Pad(Theme.Tight)
            .Skin(Theme.Dialog);
    }

    /// <summary>
    /// Docks the panel on the far side so that it doesn't cover the chosen token. Heights grow
    /// upwards, so a token with its centre below the board's centre puts the panel at the top.
    /// </summary>
    void ShowInfoAwayFrom(FormationPlayerItem token) =>
        content_player_info
            .Dock(token.Widget.CanvasRect.Center.Y < Widget.CanvasRect.Center.Y ? Anchor.Top : Anchor.Bottom)
            .Active = true;
}
