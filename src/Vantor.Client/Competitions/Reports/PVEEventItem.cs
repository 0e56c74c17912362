/*
 * Shows one row of a match's timeline: the minute in the middle, the red side's event on the left
 * and the blue side's on the right. SetData sorts the row's one or two entries onto the two
 * MatchEventEntry panels and decides whether a replay is offered. It also keeps the row, from
 * which the replay button later takes the match and the time.
 */
namespace Vantor.Client.Competitions;

/// <summary>One minute of a match with what happened in it and, for a day after a goal, its replay.</summary>
public sealed class PVEEventItem : ScrBaseItemScript<EventRow>
{
    readonly MatchEventEntry panel_left = Layouts.Create(new MatchEventEntry(isLeft: true));
    readonly MatchEventEntry panel_right = Layouts.Create(new MatchEventEntry(isLeft: false));
    EventRow row = null!;
    Label text_time = null!;
    Widget Image_color = null!;
    Button img_replay = null!;

    public override void SetData(EventRow data)
    {
        row = data;
        var first = row.First;
        Image_color.Color = LeagueManager.GetLeagueColor(row.Type);
        text_time.Text = Minute(first);
        // Second may be null; the patterns below skip it, and a side without an entry gets null.
        // If both entries belong to one side, the first of them is shown.
        Battle.Summary.Types.Entry?[] entries = [first, row.Second];
        panel_left.SetData(entries.FirstOrDefault(entry => entry is { Red: true }));
        panel_right.SetData(entries.FirstOrDefault(entry => entry is { Red: false }));

        // Only the first entry counts, and a penalty kick only if it went in. Goals of a penalty
        // shoot-out have a type of their own and give no replay.
        bool scored = first is { Type: SummaryType.Goal } or { Type: SummaryType.PenaltyKick, PenaltyKickGoal: true };
        // The limit is exclusive: 86,399 seconds after kick-off the button still shows, at 86,400
        // it does not.
        img_replay.Active =
            scored && GeneralUtils.IsPVP(row.Type) && GlobalData.ServerNow - row.KickOff < TimeSpan.SecondsPerDay;
        // The button sits at the outer edge of the scoring side, so the offset changes sign to
        // point inwards from either edge.
        img_replay.At(first.Red ? Anchor.Left : Anchor.Right, first.Red ? Theme.Tight : -Theme.Tight);
    }

    protected override Node Build() =>
        new Row(
            panel_left.Widget.Grow(),
            Image_color = new Widget(text_time = Kit.Small().Centered().Lines(2))
                .Skin(new(Color.White) { Radius = 12 })
                .Sized(84, 48),
            panel_right.Widget.Grow(),
            img_replay = Kit.IconButton(Glyph.Play, OnClick_replay, Tone.Go)
        )
            .Gap(Theme.Gap)
            .Height(72)
            .Skin(Theme.Card);

    /// <summary>The minute with the minute mark, "45'", and the minutes of added time: "45'(+2)".</summary>
    internal static string Minute(Battle.Summary.Types.Entry entry) =>
        entry.Type == SummaryType.PenaltyShootout ? LanguageManager.GetLanguageString("点球决胜")
        : entry.InjuryExtraTime < 1 ? $"{TimeUtils.LongToMinutesStr_battle(entry.Time)}'"
        : $"{TimeUtils.LongToMinutesStr_battle(entry.Time)}'(+{TimeUtils.LongToMinutesStr_battle(entry.InjuryExtraTime)})";

    void OnClick_replay() => FixtureActions.Replay(row.MatchId, row.First.RawTime);
}

/// <summary>One side's event: its icon and footballer or, for a substitution, who comes on above who goes off.</summary>
sealed class MatchEventEntry(bool isLeft) : View
{
    Picture img_icon = null!;
    Label text_up = null!;
    Label text_down = null!;

    public void SetData(Battle.Summary.Types.Entry? entry)
    {
        // Made transparent instead of inactive, so that the empty half keeps its width and the
        // minute stays in the middle. The old texts remain underneath until the next entry.
        Widget.Alpha = entry is null ? 0 : 1;
        if (entry is null)
            return;
        bool change = entry.Type == SummaryType.ChangePlayer;
        // For a substitution the first name goes with the incoming number and the second with the
        // outgoing one.
        var (first, second) = GeneralUtils.GetPlayerNumberFromEntry(entry);
        img_icon.SetSprite(
            change
                ? "img_substitution"
                : TeamManager.GetEventIcon(entry.Type, entry.PenaltyKickGoal || entry.PenaltyShootoutGoal)
        );
        (text_up.Active, text_down.Active) = (first.Length > 0, change);
        // With 14 on for 9, the upper line starts with 14 and the lower with 9. For other events
        // the upper line has the footballer's number, and the lower is written too but stays
        // hidden.
        text_up.Text = $"{(change ? entry.IncomingNumber : entry.Number)}  {first}";
        text_up.Color = change ? Theme.Go : Theme.Text;
        text_down.Text = $"{entry.OutgoingNumber}  {second}";
    }

    protected override Node Build()
    {
        // The two sides mirror each other, so that both icons end up next to the minute.
        var names = new Column(text_up = Name(), text_down = Name()).Grow();
        img_icon = Kit.Image(36);
        return (isLeft ? new Row(names, img_icon) : new Row(img_icon, names)).Gap(Theme.Tight);
    }

    Label Name() => (isLeft ? Kit.Caption().RightAligned() : Kit.Caption()).Plain().OneLine().Elided();
}
