namespace Vantor.Client.Match;

/// <summary>A club and a list of its footballers, which slide in from the left (-1) or the right (1).</summary>
public sealed class TeamOnMatchPlayerPanel(int dir, int rows) : Overlay
{
    const float SlideSeconds = 0.1f;
    const float RowsSeconds = 0.5f;
    const float CrestSeconds = 1.4f;

    readonly PlayerItem1[] items = [.. Enumerable.Range(0, rows).Select(_ => Layouts.Create<PlayerItem1>())];
    readonly PlayerStarItem starItem = Layouts.Create<PlayerStarItem>();

    Widget panel_top = null!;
    Picture img_cloath = null!;
    Picture icon_team = null!;
    Picture icon_team_bg = null!;
    Label text_team_name = null!;
    Label text_level = null!;

    float AwayX => dir * OffScreen * 0.55f;

    /// <summary>The footballers on the pitch, from the goal forward.</summary>
    public void SetData(TeamBase team) =>
        Fill(team.team, [.. team.players.Where(actor => actor.player is not null).OrderBy(actor => actor.place)]);

    /// <summary>The takers of the shoot-out, in their order.</summary>
    public void SetData_penaltyShootout(TeamBase team) =>
        Fill(
            team.team,
            [
                .. (team == Playback.team_red ? Playback.PenaltyRedIds : Playback.PenaltyBlueIds).Select(
                    team.GetBPlayerWithID
                ),
            ]
        );

    public void PlayShowEffect(Action? callback)
    {
        Array.ForEach(items, row => Park(row.Widget, AwayX));
        icon_team_bg.Faded(0).FadeTo(0.25f, CrestSeconds);
        SlideRows(items, 0).At(0, SlideIn(panel_top, AwayX, SlideSeconds)).OnComplete(callback);
    }

    public void PlayCloseEffect(Action? callback)
    {
        icon_team_bg.FadeTo(0, CrestSeconds);
        SlideRows(Enumerable.Reverse(items), AwayX).Then(panel_top.SlideXTo(AwayX, SlideSeconds)).OnComplete(callback);
    }

    protected override Node Build()
    {
        var tone = dir < 0 ? Tone.Danger : Tone.Info;
        panel_top = Kit.Card(
                Kit.Line(icon_team = Kit.Image(96), img_cloath = Kit.Image(80)).Middle(),
                text_team_name = Kit.Heading().OneLine().Plain().Elided().Centered(),
                Kit.Line(Kit.Pill(text_level = Kit.Strong()), starItem).Middle()
            )
            .Gap(Theme.Tight)
            .Skin(Theme.Socket(tone) with { Bottom = Theme.Bar });
        return new Column([icon_team_bg = Kit.Image(290).At(0, -100), panel_top, .. items.Select(row => row.Node)])
            .Gap(6)
            .Width(302);
    }

    void Fill(Battle.Team team, IReadOnlyList<PlayerPVPBase?> actors)
    {
        foreach (var (index, row) in items.Index())
            row.SetData(actors.ElementAtOrDefault(index)?.player);
        ShowShirt(img_cloath, team);
        ShowCrest(icon_team, team);
        ShowCrest(icon_team_bg, team);
        ShowName(text_team_name, team);
        text_level.Text = team.Level.ToString();
        starItem.SetTeamStarInfo(team);
    }

    Sequence SlideRows(IEnumerable<PlayerItem1> order, float x)
    {
        var slides = new Sequence(this);
        foreach (var (index, row) in order.Index())
        {
            float lag = index * RowsSeconds / rows;
            slides.At(lag, () => IntroStep.Swish(this)).At(RowsSeconds + lag, row.Widget.SlideXTo(x, SlideSeconds));
        }
        return slides;
    }
}
