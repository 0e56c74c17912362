/*
 * Puts a localised round heading above a column of LeagueItem rows; SetData refills both, so one
 * group can be bound again to another round.
 */
namespace Vantor.Client.Competitions;

/// <summary>The fixtures of one round under its number.</summary>
public sealed class LeagueItemGroup : View
{
    readonly ScrItemPrefabScript<LeagueItem, LeagueMatch> items = new(new Column().Gap(Theme.Tight));
    Label text_title = null!;

    public void SetData(int round, List<LeagueMatch> matchs)
    {
        text_title.Text = LanguageManager.Format("第{0}轮", round);
        items.SetData(matchs);
    }

    protected override Node Build() => Kit.Stack(Kit.Section(text_title = Kit.Strong()), items).Pad(0, Theme.Tight);
}
