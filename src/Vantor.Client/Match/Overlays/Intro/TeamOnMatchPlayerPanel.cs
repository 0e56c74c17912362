/*
 * Shows a club's card above a column of its footballers and slides both in and out on one side of
 * the screen. Either SetData method fills the rows through Fill; PlayShowEffect then parks
 * everything at AwayX and plays the way in, and PlayCloseEffect plays the way out. Build makes
 * both sequences ahead of time. LineUps runs two of these panels together and hangs its hold and
 * its end on the blue one's callbacks.
 */
namespace Vantor.Client.Match;

/// <summary>A club and a list of its footballers, which slide in from the left (-1) or the right (1).</summary>
public sealed class TeamOnMatchPlayerPanel(int dir, int rows) : Overlay
{
    const float SlideSeconds = 0.1f;
    const float RowsSeconds = 0.5f;
    const float CrestSeconds = 1.4f;

    readonly PlayerItem1[] items = [.. Enumerable.Range(0, rows).Select(_ => Layouts.Create<PlayerItem1>())];
    readonly PlayerStarItem starItem = Layouts.Create<PlayerStarItem>();
    /// <summary>
    /// Used again for each shoot-out and as long as the rows, so a null in it means a hidden row.
    /// </summary>
    readonly PlayerPVPBase?[] takers = new PlayerPVPBase?[rows];
    Action swish = null!;

    /// <summary>
    /// Kept to be played again. If it is not free when wanted, a new sequence is made for that one
    /// showing and this field keeps the old one.
    /// </summary>
    Sequence showing = null!;
    Sequence leaving = null!;

    Widget panel_top = null!;
    Picture img_cloath = null!;
    Picture icon_team = null!;
    Picture icon_team_bg = null!;
    Label text_team_name = null!;
    Label text_level = null!;

    /// <summary>
    /// Negative for the left panel and positive for the right, so the same slides serve both sides.
    /// </summary>
    float AwayX => dir * OffScreen * 0.55f;

    /// <summary>Its footballers' rows, hidden ones too.</summary>
    public IReadOnlyList<PlayerItem1> Rows => items;

    /// <summary>The footballers on the pitch, from the goal forward.</summary>
    public void SetData(TeamBase team) =>
        Fill(team.team, [.. team.players.Where(actor => actor.player is not null).OrderBy(actor => actor.place)]);

    /// <summary>The takers of the shoot-out, in their order.</summary>
    public void SetData_penaltyShootout(TeamBase team)
    {
        // A team that is not team_red gets the blue list.
        var ids = team == Playback.team_red ? Playback.PenaltyRedIds : Playback.PenaltyBlueIds;
        // Each place is written, with null past the end of the ids, so no taker of an earlier call
        // stays behind. Ids beyond the number of rows are not shown.
        for (int i = 0; i < takers.Length; i++)
            takers[i] = i < ids.Count ? team.GetBPlayerWithID(ids[i]) : null;
        Fill(team.team, takers);
    }

    public void PlayShowEffect(Action? callback)
    {
        // The slides only say where a row ends, so each must be put at its start before the
        // sequence plays.
        foreach (var row in items)
            Park(row.Widget, AwayX);
        icon_team_bg.Faded(0).FadeTo(0.25f, CrestSeconds);
        Park(panel_top, AwayX);
        (showing.IsFree ? showing.Again(this) : MakeShowing()).OnComplete(callback);
    }

    public void PlayCloseEffect(Action? callback)
    {
        icon_team_bg.FadeTo(0, CrestSeconds);
        (leaving.IsFree ? leaving.Again(this) : MakeLeaving()).OnComplete(callback);
    }

    protected override Node Build()
    {
        var tone = dir < 0 ? Tone.Danger : Tone.Info;
        panel_top = Kit.Card(
                Kit.Line(icon_team = Kit.Image(96), img_cloath = Kit.Image(80)).Middle(),
                text_team_name = Kit.Heading().ReserveLetters(LongestName).OneLine().Plain().Elided().Centered(),
                Kit.Line(Kit.Pill(text_level = Kit.Strong().ReserveLetters(4)), starItem).Middle()
            )
            .Gap(Theme.Tight)
            .Skin(Theme.Socket(tone) with { Bottom = Theme.Bar });
        var root = new Column([
            icon_team_bg = ReadyFade(Kit.Image(290).At(0, -100)),
            panel_top,
            .. items.Select(row => row.Node),
        ])
            .Gap(6)
            .Width(302);
        // Must be set before the sequences are made: SlideRows hands over the field's value at
        // that moment, which would still be null.
        swish = () => IntroStep.Swish(this);
        // The slides in and out are made with the panel and played again at each showing; they wait till then.
        (showing = MakeShowing()).Stop();
        (leaving = MakeLeaving()).Stop();
        return root;
    }

    void Fill(Battle.Team team, IReadOnlyList<PlayerPVPBase?> actors)
    {
        // Rows past the end of the list get null, which hides them; footballers past the last row
        // are left out.
        for (int i = 0; i < items.Length; i++)
            items[i].SetData(i < actors.Count ? actors[i]?.player : null);
        ShowShirt(img_cloath, team);
        ShowCrest(icon_team, team);
        ShowCrest(icon_team_bg, team);
        ShowName(text_team_name, team);
        text_level.Text = team.Level.ToString();
        starItem.SetTeamStarInfo(team);
    }

    /// <summary>
    /// The card slides in at once, half a second before the first row moves.
    /// </summary>
    Sequence MakeShowing() => SlideRows(false, 0).At(0, Slide(panel_top, 0));

    /// <summary>
    /// The rows leave from the bottom up and the card goes last, once they are away.
    /// </summary>
    Sequence MakeLeaving() => SlideRows(true, AwayX).Then(Slide(panel_top, AwayX));

    Sequence SlideRows(bool reversed, float x)
    {
        var slides = new Sequence(this);
        for (int index = 0; index < items.Length; index++)
        {
            var row = items[reversed ? items.Length - 1 - index : index];
            // Spreads the starts over half a second whatever the number of rows. With 11 rows the
            // last lag is 10 * 0.5 / 11, about 0.45.
            float lag = index * RowsSeconds / rows;
            // Each sound comes half a second before its own row moves. The last of 11 rows starts
            // at about 0.95 seconds and stands at 1.05.
            slides.At(lag, swish).At(RowsSeconds + lag, Slide(row.Widget, x));
        }
        return slides;
    }

    // A slide of the panel's own sequences, apart from the slides that the widget keeps for others.
    static Tween Slide(Widget widget, float x) =>
        Tween.To(
            widget,
            () => widget.Offset.X,
            value => widget.Offset = widget.Offset with { X = value },
            x,
            SlideSeconds
        );
}
