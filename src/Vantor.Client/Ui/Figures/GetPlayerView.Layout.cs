namespace Vantor.Client.Ui;

partial class GetPlayerView
{
    static readonly AniStep[] entrance =
    [
        new("run", 1, speedDecr: 0.5f, speedIncr: 3),
        new("SP_shoot", 1, speedDecr: 0.8f),
        new("SC_high", 0.3f),
        new("END", 1),
    ];

    readonly PlayerBody playerBody = Layouts.Create<PlayerBody>();
    Widget playerView_normal = null!;
    Widget playerView_fire = null!;
    Widget panel_talk = null!;
    Widget panel_bottom = null!;
    Widget hand = null!;
    Label text_player_name = null!;
    Label text_player_talk = null!;
    PlayerStarItem starItem = null!;

    protected override Node Build()
    {
        var script = new SimpleAniPlayer(playerBody.body_animation, entrance) { endCallback = OnHandleEndCallback };
        var set = new Node().Add(playerBody.Node.Placed(new(0, 0, -6.3f)).With(script));
        return new Button(
            OnClickClose,
            playerView_normal = Kit.Radiance(Tone.Info),
            playerView_fire = Kit.Radiance(Tone.Reward),
            new WorldView(set) { ViewHeight = 3.2f }
                .Sized(640, 720)
                .At(0, 40),
            panel_talk = Kit.Bubble(text_player_talk = Kit.Body().Centered()).MaxWidth(520).At(0, 400),
            panel_bottom = Kit.Card(
                    text_player_name = Kit.Title().Centered().OneLine().Plain().Elided(),
                    Kit.Line(starItem = Layouts.Create(new PlayerStarItem(40))).Middle()
                )
                .Width(500)
                .At(Anchor.Bottom)
                .Pivot(Anchor.Center),
            Kit.Muted("点击屏幕继续").Centered().Dock(Anchor.Bottom).Nudged(0, 70),
            hand = Kit.Icon(Glyph.GestureTap, 96).At(Anchor.BottomRight, -60, 60).With(new TiaoEffect())
        )
        {
            ShowsFeedback = false,
        }
            .Skin(Theme.Page)
            .Fill()
            .Hidden();
    }
}
