/*
 * Lays out the panel: a stadium stage with the 3D footballer, his crest, cards and attribute
 * radar, above the attribute tiles and a row for skills and training. Build calls Stage, which
 * calls Radar, and between them they assign the fields that the data methods write to, so nothing
 * can be shown before Build has run. Tiles, radar axes and corner icons share one count and one
 * set of attributes.
 */
namespace Vantor.Client.Squad;

partial class PlayerAbilityPanel
{
    /// <summary>
    /// ShowKeyAttributes indexes tiles and corners by place in the key set. A set with more entries
    /// than this would run past their end, and a shorter one would leave old values in the last
    /// tiles.
    /// </summary>
    const int Keys = 6;

    readonly FootballPlayer_UI player = Layouts.Create<FootballPlayer_UI>();
    readonly PlayerAttribItemMain[] tiles =
    [
        .. Enumerable.Range(0, Keys).Select(_ => Layouts.Create<PlayerAttribItemMain>()),
    ];
    readonly RadarChart radarChart = new(Keys, 80) { FirstAxis = 150 };
    readonly TipBubble panel_trainFullTip = TipBubble.Above(x: -100);
    Picture[] corners = [];
    WorldView player3D = null!;
    Picture img_team_icon = null!;
    Widget panel_yellowCard = null!;
    Widget panel_redCard = null!;
    Label text_yellowCard_num = null!;
    Label text_redCard_num = null!;
    Button btn_toAvatar = null!;
    Button btn_trainFullTip = null!;
    PlayerSkillPanel playerSkillPanel = null!;
    PlayerTrainProgressPanel playerTrainProgressPanel = null!;

    /// <summary>
    /// The caller's beneathTiles goes between the tiles and the training row; it is null when the
    /// caller has nothing to put there.
    /// </summary>
    protected override Node Build() =>
        Kit.Stack(
                Stage().Grow(),
                Kit.Grid(3, tiles.Select(tile => tile.Node)).Gap(6),
                beneathTiles,
                Kit.Line(
                        playerSkillPanel = Layouts.Create(new PlayerSkillPanel(52)),
                        (playerTrainProgressPanel = Layouts.Create<PlayerTrainProgressPanel>()).Widget.Grow(),
                        btn_trainFullTip = new Button(
                            OnClick_trainFullTip,
                            Kit.Icon(Glyph.AlertCircle).Toned(Tone.Reward),
                            panel_trainFullTip
                        ).Sized(56)
                    )
                    .Pad(Theme.Gap, 0)
                    .Height(Theme.TapHeight)
                    .Skin(Theme.Card)
            )
            .Gap(Theme.Tight);

    Widget Stage()
    {
        var turning = new DragPlayer3DRole();
        player3D = new WorldView(new Node().Add(player))
        {
            ModelAngles = new(0, 160, 0),
            ViewHeight = 2.45f,
            Focus = new(0, 1.08f, 0),
        };
        // The drag behaviour is attached to the view, which receives the touch, but turns the
        // footballer inside it, so it must be given the same object that the view shows.
        turning.SetTransfer(player);
        return Kit.Banner(
            "img_stadium_4",
            player3D.Width(380).Dock(Anchor.Left).With(turning),
            Kit.Stack(
                    img_team_icon = Kit.Image(56),
                    panel_yellowCard = Kit.Image("img_21", 44)
                        .Add(text_yellowCard_num = Kit.Strong().Outlined().Centered()),
                    panel_redCard = Kit.Image("img_20", 44).Add(text_redCard_num = Kit.Strong().Outlined().Centered())
                )
                .Gap(4)
                .Align(Align.Center)
                .At(Anchor.TopLeft, Theme.Gap, -Theme.Gap),
            btn_toAvatar = Kit.IconButton(Glyph.Hanger, OnClick_toAvatar, Tone.Special)
                .At(Anchor.BottomLeft, Theme.Gap, Theme.Gap),
            Radar().At(Anchor.Right, -Theme.Gap)
        );
    }

    Widget Radar()
    {
        // The chart itself works out each icon's place, at 1.26 times the axis, just beyond a full
        // value of 1. Places are fixed here once; ShowKeyAttributes only swaps the sprites.
        corners =
        [
            .. Enumerable
                .Range(0, Keys)
                .Select(axis => radarChart.PointOn(axis, 1.26f))
                .Select(point => Kit.Image(26).At(point.X, point.Y)),
        ];
        var info = Kit.Icon(Glyph.InformationOutline, 24).Tint(Theme.Muted);
        // A tap looks up the tree for the card page and opens its attribute tab. Where the panel
        // stands in another page, none is found and the tap does nothing. The small button inside
        // has its own handler for the tip.
        return new Button(
            () => Node.GetAbove<PagePlayerInfo>()?.OnClick_attrPicture(),
            radarChart.Add(corners),
            new Button(OnClick_TipInfo, info).Sized(56).At(Anchor.TopRight).Named("btn_tipInfo")
        )
            .Skin(Theme.Plate)
            .Sized(228, 256)
            .Named("btn_radar");
    }
}
