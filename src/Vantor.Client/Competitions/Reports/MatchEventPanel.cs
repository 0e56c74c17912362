/*
 * Turns a match's events into rows of one or two and shows a note when there are none. The SetData
 * for a report goes through the general one, which pairs the events with Paired, fills the list
 * and scrolls it to the top. Each EventRow carries its events and, for a report only, the kick-off
 * time.
 */
namespace Vantor.Client.Competitions;

/// <summary>A match's events along a line of minutes, the home side's on the left.</summary>
public sealed class MatchEventPanel : View
{
    const int AwardedGoals = 3;

    readonly ScrItemPrefabScript<PVEEventItem, EventRow> items = new(new Column().Gap(Theme.Tight));
    Label text_note = null!;
    ScrollView scroll = null!;

    public void SetData(Proto.MatchReport report, long matchStartTime)
    {
        SetData(report.Summary?.Entries ?? [], report.MatchId, report.Typ, isReport: true, matchStartTime);
        // A score of 3 to 0 either way is taken for an awarded match. The text has to follow the
        // call above, which writes the usual note, and it stays unseen if there are events, so a 3
        // to 0 that was played shows just its rows.
        if ((report.Red.AllGoals(), report.Blue.AllGoals()) is (AwardedGoals, 0) or (0, AwardedGoals))
            text_note.Key = "比赛无事件<size= 30><color=#ff0000>直接判负\n</color>（球队人数不足）</size>";
    }

    public void SetData(
        IList<Battle.Summary.Types.Entry> eventDatas,
        string mid,
        Proto.MatchType typ,
        bool isReport,
        long matchStartTime
    )
    {
        (text_note.Active, text_note.Key) = (eventDatas.Count == 0, "比赛无事件");
        items.SetData(
            Paired(eventDatas)
                .Select(pair => new EventRow(pair.First, pair.Second, mid, typ, isReport ? matchStartTime : null))
        );
        scroll.ScrollToStart();
    }

    public void Clear() => items.Clear();

    /// <summary>Shoot-out kicks go two to a row, and so do both sides' events of one moment.</summary>
    internal static IEnumerable<(Battle.Summary.Types.Entry First, Battle.Summary.Types.Entry? Second)> Paired(
        IList<Battle.Summary.Types.Entry> entries
    )
    {
        // The second of a pair is taken by the ++i in the yield, so no event comes twice: three
        // shoot-out kicks give one row of two and one row with a single kick.
        for (int i = 0; i < entries.Count; i++)
        {
            var (entry, next) = (entries[i], entries.ElementAtOrDefault(i + 1));
            // A shoot-out kick takes whatever entry follows it, of either side. Other events pair
            // only with the very next entry, if it has the same time, belongs to the other side
            // and is no shoot-out kick: one for each side at time 600 share a row, while two of
            // the same side get a row each.
            bool paired =
                next != null
                && (
                    entry.Type == SummaryType.PenaltyShootout
                    || (next.Time == entry.Time && next.Type != SummaryType.PenaltyShootout && next.Red != entry.Red)
                );
            yield return (entry, paired ? entries[++i] : null);
        }
    }

    protected override Node Build() => new Widget(scroll = Kit.Scroll(items), text_note = Kit.Muted().Centered());
}

/// <summary>One row of events. Only a report, which gives the kick-off, offers replays.</summary>
public sealed record EventRow(
    Battle.Summary.Types.Entry First,
    Battle.Summary.Types.Entry? Second,
    string MatchId,
    Proto.MatchType Type,
    long? KickOff
);
