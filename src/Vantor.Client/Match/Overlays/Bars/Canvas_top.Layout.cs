namespace Vantor.Client.Match;

partial class Canvas_top
{
    /// <summary>How much of the screen the bar takes, from the top.</summary>
    public const float Reach = 132;

    // The clock and its period, as "00:00（上半场）", in any language.
    const int LongestClock = 32;

    readonly SkyItem item_weather = Layouts.Create<SkyItem>();
    readonly Label text_score_self = Goals();
    readonly Label text_score_other = Goals();

    Widget panel = null!;
    Picture icon_self = null!;
    Picture icon_other = null!;
    Picture img_teamIcon_left = null!;
    Picture img_teamIcon_right = null!;
    Picture img_friend_left = null!;
    Picture img_friend_right = null!;
    Label text_selfTeamName = null!;
    Label text_otherTeamName = null!;
    Label text_match_time = null!;

    protected override Node Build()
    {
        var clubs = new Row(
            text_selfTeamName = Kit.Name().ReserveLetters(LongestName).Grow(),
            new Row(text_score_self, Goals(":").Tint(Theme.Muted), text_score_other).Gap(6).Middle().MinWidth(104),
            text_otherTeamName = Kit.Name().ReserveLetters(LongestName).RightAligned().Grow()
        );
        var panel_time_weather = new Row(
            img_teamIcon_left = Kit.Image(32),
            img_friend_left = FriendMark(),
            new Spacer(),
            text_match_time = Kit.Caption().Toned(Tone.Go).OneLine().ReserveLetters(LongestClock),
            item_weather.Widget.Sized(28),
            new Spacer(),
            img_friend_right = FriendMark(),
            img_teamIcon_right = Kit.Image(32)
        );
        var bar = Kit.Plate(
            icon_self = Kit.Image(64),
            new Column(clubs.Gap(Theme.Tight).Height(60), ClockLine(panel_time_weather.Gap(6))).Grow(),
            icon_other = Kit.Image(64)
        );
        panel = new Widget(bar.Gap(Theme.Tight).Pad(Theme.Gap, Theme.Tight))
            .Pad(Theme.Gap)
            .Height(Reach)
            .Dock(Anchor.Top);
        return new Widget(panel.Nudged(0, ParkedY)).Fill().Untouchable();
    }

    // The clock's line, held across its place at its height: as the clock's digits change its width, only the line's
    // own children are placed again, the weather beside it following, and not the bar around it.
    static Widget ClockLine(Row line) => new Widget(line.Height(32).Dock(Anchor.Center)).Height(32);

    // A score bounces when it changes: its kept scaling is made now, and stopped at once.
    static Label Goals(string text = "0")
    {
        var label = new Label(text, Theme.Display).OneLine().ReserveLetters(2);
        label.ScaleTo(1, 1).Stop();
        return label;
    }
}
