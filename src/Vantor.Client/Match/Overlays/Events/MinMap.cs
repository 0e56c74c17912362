namespace Vantor.Client.Match;

/// <summary>
/// The pitch from above, with a mark for each footballer in the kit that he wears, turned as the match camera sees it.
/// </summary>
public sealed class MinMap : Overlay
{
    const float width = 234;
    const float height = 155;
    const float w = width / 76.2f;
    const float h = height / 49.3f;
    const float MarkSize = 16;
    const float BallSize = 11;
    const float RimWidth = 1.5f;

    // The marks of the kits worn, by item, found as the dots are bound; until then none is drawn.
    readonly Dictionary<uint, Sprite> marks = [];
    bool bound;

    /// <summary>From the map's centre: the pitch's length runs along its width.</summary>
    public static Vector2 toMinMapPos(Vector3 world) => new(world.Z * w, world.X * h);

    /// <summary>Gives each footballer the mark of his kit, his side's or its keeper's; until then there are none.</summary>
    public void Init()
    {
        marks.Clear();
        foreach (var side in (ReadOnlySpan<TeamBase>)[Playback.team_red, Playback.team_blue])
        foreach (uint kit in (ReadOnlySpan<uint>)[side.team.Jersey, side.team.GkJersey])
        {
            if (GameImage.GetTeamMarkFileName(kit) is { } name && Sprites.Find(name) is { } mark)
                marks[kit] = mark;
        }
        bound = true;
    }

    /// <summary>The mark of the kit that he wears; one not yet dressed wears his side's.</summary>
    internal Sprite? MarkOf(PlayerPVPBase actor, TeamBase side) =>
        marks.TryGetValue(actor.Jersey is not 0 and var kit ? kit : side.team.Jersey, out var mark) ? mark : null;

    protected override Node Build() =>
        Kit.Pitch(new Drawing(Draw).Fill(PitchView.Verge)).Sized(width, height).Untouchable().Hidden();

    void Draw(Painter painter)
    {
        if (!bound)
            return;
        DrawTeam(painter, Playback.team_red, Theme.Danger);
        DrawTeam(painter, Playback.team_blue, Theme.Info);
        DrawDot(painter, Place(painter, Playback.ball.Node.Position), BallSize, Theme.Star);
    }

    // A footballer whose kit has no mark is a dot in his side's colour of the score bar.
    void DrawTeam(Painter painter, TeamBase side, Color unmarked)
    {
        foreach (var actor in side.players)
        {
            if (actor.player is not { Disabled: false })
                continue;
            var at = Place(painter, actor.Node.Position);
            if (MarkOf(actor, side) is { } mark)
                painter.DrawSprite(mark, Rect.Around(at, new(MarkSize)), Color.White);
            else
                DrawDot(painter, at, MarkSize, unmarked);
        }
    }

    // Drawn as a shape, not kept as pixels: a dot that moves by a fraction of a pixel covers as many whole ones as before.
    static void DrawDot(Painter painter, Vector2 at, float size, Color color)
    {
        var canvas = painter.Canvas;
        canvas.DrawCircle(at.X, at.Y, size / 2, painter.Fill(color));
        canvas.DrawCircle(at.X, at.Y, (size - RimWidth) / 2, painter.Stroke(Theme.Ink, RimWidth));
    }

    // On a 64th of a unit, where a mark's rectangle round it spans its size exactly: one that came out a hair wider
    // or narrower than half a pixel more would be painted anew at the other size.
    static Vector2 Place(Painter painter, Vector3 world)
    {
        const float Step = 64;
        float side = MatchCameraController.Instance.matchCamera_pvp.IsMirrored ? -1 : 1;
        var share = toMinMapPos(world) / new Vector2(side * width, -height) + new Vector2(0.5f);
        return Vector2.Round(Vector2.Clamp(share, Vector2.Zero, Vector2.One) * painter.Size * Step) / Step;
    }
}
