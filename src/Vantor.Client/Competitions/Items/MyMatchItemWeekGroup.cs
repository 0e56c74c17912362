/*
 * Shows a week's title over one MyMatchItemDayGroup for each day that has matches. The key is the
 * week number put in the title, and the days appear in the order in which the dictionary holds
 * them, so whoever fills it decides the order.
 */
namespace Vantor.Client.Competitions;

/// <summary>The match days of one week under its number.</summary>
public sealed class MyMatchItemWeekGroup
    : ScrBaseItemScript<KeyValuePair<int, OrderedDictionary<DayOfWeek, List<LeagueMatch>>>>
{
    readonly ScrItemPrefabScript<MyMatchItemDayGroup, List<LeagueMatch>> days = new(Kit.Stack());
    Label text_title = null!;

    public IReadOnlyList<MyMatchItemDayGroup> items => days.GetItemList();

    public override void SetData(KeyValuePair<int, OrderedDictionary<DayOfWeek, List<LeagueMatch>>> week)
    {
        text_title.Text = LanguageManager.Format("第{0}周", week.Key);
        days.SetData(week.Value.Values);
    }

    public override void OnClear() => days.Clear();

    protected override Node Build() =>
        new Column(Kit.Section(text_title = Kit.Strong()), days).Gap(4).Pad(0, Theme.Tight);
}
