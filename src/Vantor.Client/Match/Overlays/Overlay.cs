namespace Vantor.Client.Match;

/// <summary>Something laid over a match. It reads the playback that it lives under, live or replayed.</summary>
public abstract class Overlay : View
{
    protected const float DimAlpha = 0.7f;

    /// <summary>The room that a name's label keeps, so that a new name does not grow it in a busy frame.</summary>
    public const int LongestName = 32;

    protected MatchPlayback Playback => field ??= Node.GetAbove<MatchPlayback>()!;

    /// <summary>How far a panel is slid to be out of sight.</summary>
    protected static float OffScreen => Screen.Size.X;

    protected static ref MatchData CurMatch => ref LeagueManager.Instance.CurMatchData;

    protected static void ShowCrest(Picture picture, Battle.Team team) =>
        picture.SetSprite(GameImage.GetTeamIcon(team.Emblem));

    protected static void ShowShirt(Picture picture, Battle.Team team) =>
        picture.SetSprite(GameImage.GetTeamClothIconFileName(team.Jersey));

    /// <summary>Sends a panel to one side and slides it in from there.</summary>
    protected static Tween SlideIn(Widget panel, float fromX, float seconds, float toX = 0)
    {
        Park(panel, fromX);
        return panel.SlideXTo(toX, seconds);
    }

    protected static Tween SlideOut(Widget panel, float toX, float seconds)
    {
        panel.StopTweens();
        return panel.SlideXTo(toX, seconds);
    }

    protected static void Park(Widget panel, float x)
    {
        panel.StopTweens();
        panel.Offset = panel.Offset with { X = x };
    }

    /// <summary>
    /// Makes a panel's kept slides, fold and fade, and stops them at once: its first showing in play then allocates
    /// nothing. The second slide, made while the first runs, is for a slide in that the callback of its slide out
    /// starts. The panel stays where it is.
    /// </summary>
    protected static T Ready<T>(T panel)
        where T : Widget
    {
        var slide = panel.SlideXTo(panel.Offset.X, 1);
        panel.SlideXTo(panel.Offset.X, 1).Stop();
        slide.Stop();
        panel.ScaleTo(panel.LocalScale, 1).Stop();
        panel.ColorAlphaTo(panel.Color.A, 1).Stop();
        return panel;
    }

    /// <summary>
    /// Makes the widget's kept fade of its whole subtree, and stops it at once, so that the first showing that fades
    /// it in play allocates nothing. It stays as it is.
    /// </summary>
    protected static T ReadyFade<T>(T widget)
        where T : Widget
    {
        widget.FadeTo(widget.Alpha, 1).Stop();
        return widget;
    }

    protected static Tween ScaleXTo(Widget panel, float x, float seconds) =>
        panel.ScaleTo(new Vector3(x, 1, 1), seconds);

    protected static Tween Unfold(Widget panel, float seconds)
    {
        panel.StopTweens();
        panel.LocalScale = new(0, 1, 1);
        return ScaleXTo(panel, 1, seconds);
    }

    /// <summary>
    /// A screen's dimmer for <see cref="Dim"/>, whose kept fade is made with it, so that its first dimming in play
    /// allocates nothing.
    /// </summary>
    protected static Widget Dimmer()
    {
        var dimmer = Kit.Dimmer();
        dimmer.ColorAlphaTo(dimmer.Color.A, 1).Stop();
        return dimmer;
    }

    protected static void Dim(Widget dimmer, bool dark, float seconds)
    {
        dimmer.StopPaintTweens();
        if (dark)
            dimmer.Color = dimmer.Color.WithAlpha(0);
        dimmer.ColorAlphaTo(dark ? DimAlpha : 0, seconds);
    }

    protected static Picture FriendMark() => Kit.Image("img_friendship", 28).Hidden();

    protected static bool IsOwn(Battle.Team team) => FixtureActions.IsOwnClub(team.Uid);

    protected string NameOf(Battle.Team team) =>
        Playback.IsReplay ? team.Name : FixtureActions.ShownName(team.Uid, team.Name, CurMatch.Match_Type);

    protected void ShowName(Label label, Battle.Team team) =>
        (label.Text, label.Color) = (NameOf(team), FixtureActions.NameColor(team.Uid));
}
