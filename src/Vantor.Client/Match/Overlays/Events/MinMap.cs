namespace Vantor.Client.Match;

/// <summary>The pitch from above, with a dot for each footballer, turned as the match camera sees it.</summary>
public sealed class MinMap : Overlay
{
    const float width = 234;
    const float height = 155;
    const float w = width / 76.2f;
    const float h = height / 49.3f;
    const float DotSize = 14;
    const float BallSize = 11;

    static readonly Skin dot = new(Color.White)
    {
        Radius = Skin.Round,
        Rim = Theme.Ink,
        RimWidth = 1.5f,
    };

    (Color Red, Color Blue)? colors;

    /// <summary>From the map's centre: the pitch's length runs along its width.</summary>
    public static Vector2 toMinMapPos(Vector3 world) => new(world.Z * w, world.X * h);

    /// <summary>Gives the dots the colours of the sides' shirts; until then there are none.</summary>
    public void Init() =>
        colors = (Playback.team_red.Jersey?.Shirt ?? Theme.Danger, Playback.team_blue.Jersey?.Shirt ?? Theme.Info);

    protected override Node Build() =>
        Kit.Pitch(new Drawing(Draw).Fill(PitchView.Verge)).Sized(width, height).Untouchable().Hidden();

    void Draw(Painter painter)
    {
        if (colors is not var (red, blue))
            return;
        DrawTeam(painter, Playback.team_red, red);
        DrawTeam(painter, Playback.team_blue, blue);
        DrawDot(painter, Playback.ball.Node.Position, BallSize, Theme.Star);
    }

    static void DrawTeam(Painter painter, TeamBase side, Color color)
    {
        foreach (var actor in side.players)
        {
            if (actor.player is { Disabled: false })
                DrawDot(painter, actor.Node.Position, DotSize, color);
        }
    }

    static void DrawDot(Painter painter, Vector3 world, float size, Color color)
    {
        float side = MatchCameraController.Instance.matchCamera_pvp.IsMirrored ? -1 : 1;
        var share = toMinMapPos(world) / new Vector2(side * width, -height) + new Vector2(0.5f);
        painter.DrawSkin(
            dot,
            Rect.Around(Vector2.Clamp(share, Vector2.Zero, Vector2.One) * painter.Size, new(size)),
            color
        );
    }
}
