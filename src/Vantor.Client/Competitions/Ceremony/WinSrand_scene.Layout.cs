/*
 * Builds the nodes of the champions' stand that the other half of the class fills and animates.
 * The bodies, stadium and camera are made by field initialisers, and Build joins them with the
 * podium, confetti and text overlay. The camera hangs on aroundPos, so turning that pivot swings
 * the view around the stand. The whole tree starts hidden and waits for Open to activate it.
 */
using Vantor.Art.Stadiums;

namespace Vantor.Client.Competitions;

partial class WinSrand_scene
{
    /// <summary>
    /// Four places in front leave the middle free for the cup holder, and six stand on the back
    /// step. The back row is centred by i - 2.5: i = 0 gives x = -2.625 and i = 5 gives 2.625, each
    /// 1.05 apart.
    /// </summary>
    static readonly Vector3[] places =
    [
        new(-1.05f, Podium.FrontStep, 0.2f),
        new(1.05f, Podium.FrontStep, 0.2f),
        new(-2.1f, Podium.FrontStep, 0.2f),
        new(2.1f, Podium.FrontStep, 0.2f),
        .. from i in Enumerable.Range(0, 6) select new Vector3(1.05f * (i - 2.5f), Podium.BackStep, 1.7f),
    ];

    readonly PlayerBody[] players = [.. places.Select(place => Standing(place))];
    /// <summary>
    /// Stands in the gap at x = 0, nearer the camera than the front row.
    /// </summary>
    readonly PlayerBody player_catchCup = Standing(new(0, Podium.FrontStep, -0.6f));
    readonly MatchStadium stadium = Layouts.Create(new MatchStadium(StadiumDesign.All[^1]));
    readonly Node meshRender_icon = new Node().Placed(Podium.CrestPlace);
    readonly Camera curCamera = new()
    {
        LocalPosition = new(0, 3.4f, -12),
        LocalAngles = new(4, 0, 0),
        FieldOfView = 52,
        Order = 1,
        Sky = Surroundings.Sky,
    };
    Node aroundPos = null!;
    Widget img_sun = null!;
    Widget img_sunSub = null!;
    Widget text_champion = null!;
    Widget panel_1 = null!;
    Widget panel_2 = null!;
    Picture img_teamIcon = null!;
    Label text_teamName = null!;
    Label text_matchName = null!;

    protected override Node Build()
    {
        // The trophy hangs on the body's ball bone, so it follows the holder's animation.
        new MeshNode(TrophyModels.League).Under(player_catchCup.ball_bone);
        var confetti = PitchEffects.Confetti().Placed(new(0, 8, 0));
        confetti.PlaysWhenShown = true;
        var stand = new Node()
            .Placed(new(0, 0, 30))
            .Add([
                Podium.Build(),
                meshRender_icon,
                player_catchCup,
                .. players,
                confetti,
                aroundPos = new Node().Add(curCamera),
            ]);
        // The stadium is a sibling of the stand, not its child, so the stand's offset of 30 does
        // not move it.
        return new Studio().Add(new Sun(), Podium.Lawn(), stadium, stand, Overlay()).Hidden();
    }

    static PlayerBody Standing(Vector3 place)
    {
        var body = Layouts.Create<PlayerBody>();
        // Turned by 180 degrees to face the camera, which sits at negative z.
        body.Node.Placed(place, yaw: 180);
        return body;
    }

    /// <summary>
    /// The sun, star and title share one point, so their effects grow from the same centre. The
    /// canvas has the same order as the panels' canvas in WinStand, which is switched off while the
    /// stand shows.
    /// </summary>
    Canvas Overlay() =>
        new Canvas(
            CanvasOrder.Pages + 1,
            img_sun = Kit.Radiance(Tone.Reward, 520).Nudged(0, 410),
            img_sunSub = Kit.Icon(Glyph.StarFourPoints, 180).Tint(Theme.Star).At(0, 410),
            text_champion = Kit.Display("冠军").Outlined().At(0, 410),
            panel_1 = Kit.Plate(img_teamIcon = Kit.Image(88), text_teamName = Kit.Title().Plain().Elided().OneLine())
                .Middle()
                .Width(540)
                .At(0, -370),
            panel_2 = Kit.Plate(text_matchName = Kit.Heading().Toned(Tone.Reward).OneLine())
                .Middle()
                .Width(360)
                .At(0, -465)
        ).Touchable();
}
