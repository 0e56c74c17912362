namespace Vantor.Client.Match;

/// <summary>The pitch from above, with a dot for each footballer, turned as the match camera sees it.</summary>
public sealed class MinMap : Overlay
{
    const float width = 234;
    const float height = 155;
    const float w = width / 76.2f;
    const float h = height / 49.3f;
    const float DotSize = 13;
    const float BallSize = 12;

    static readonly Skin dot = new(Color.White)
    {
        Radius = Skin.Round,
        Rim = Theme.Ink,
        RimWidth = 1.5f,
    };

    bool isBound;

    /// <summary>From the map's centre: the pitch's length runs along its width.</summary>
    public static Vector2 toMinMapPos(Vector3 world) => new(world.Z * w, world.X * h);

    /// <summary>Shows the dots; until then the sides are not on the pitch.</summary>
    public void Init() => isBound = true;

    protected override Node Build() =>
        Kit.Pitch(new Drawing(Draw).Fill(PitchView.Verge)).Sized(width, height).Untouchable().Hidden();

    void Draw(Painter painter)
    {
        if (!isBound)
            return;
        DrawTeam(painter, Playback.team_red, Theme.Danger);
        DrawTeam(painter, Playback.team_blue, Theme.Info);
        DrawDot(painter, Playback.ball.Node.Position, BallSize, Color.White);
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
