/*
 * Shows a header with the date and the number of matches over one MyMatchItem row for each
 * fixture. SetData fills the header from the list and then hands the same list to the rows, and
 * OnClear empties them again. The list must hold at least one match, and all its matches should
 * fall on one day, because the date is read from the first alone.
 */
namespace Vantor.Client.Competitions;

/// <summary>The club's fixtures of one day under its date.</summary>
public sealed class MyMatchItemDayGroup : ScrBaseItemScript<List<LeagueMatch>>
{
    readonly ScrItemPrefabScript<MyMatchItem, LeagueMatch> rows = new(new Column().Gap(Theme.Tight));
    Label text_day = null!;
    Label text_count = null!;

    public IReadOnlyList<MyMatchItem> items => rows.GetItemList();

    public override void SetData(List<LeagueMatch> matchs)
    {
        var date = TimeUtils.TimeStamp2DateTime(matchs[0].Time);
        bool today = TimeUtils.DayIsToday(date);
        bool isAllFinish = matchs.TrueForAll(match => match.Status == FixtureStatus.Finished);
        string note = today ? GeneralUtils.InBrackets(LanguageManager.GetLanguageString("今天")) : "";
        // The date, its weekday and whether it is today, in the order that the language reads them.
        text_day.Text = LanguageManager.Format(
            "{0} {1}{2}",
            TimeUtils.TimeToString_year_month_day(date),
            GameText.GetDayOfWeekName(date.DayOfWeek),
            note
        );
        text_count.Text = LanguageManager.Format("{0}场比赛", matchs.Count);
        // Today is tested first, so a day whose matches are all finished still keeps the highlight
        // while it is today.
        text_day.Color =
            today ? Theme.Reward
            : isAllFinish ? Theme.Muted
            : Theme.Text;
        text_count.Color = today ? Theme.Reward : Theme.Muted;
        rows.SetData(matchs);
    }

    public override void OnClear() => rows.Clear();

    protected override Node Build() =>
        new Column(
            Kit.TableHeader(text_day = Kit.Caption().OneLine().Grow(), text_count = Kit.Caption().OneLine()),
            rows
        );
}
