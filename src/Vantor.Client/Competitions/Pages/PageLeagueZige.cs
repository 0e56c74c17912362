/*
 * Shows up to eight clubs from a season-end notice in a grid, with a button that closes the popup.
 */
namespace Vantor.Client.Competitions;

/// <summary>The clubs that qualified at the end of a season.</summary>
[Layout(nameof(PageLeagueZige))]
public sealed class PageLeagueZige : PageBase
{
    const int Tiles = 8;

    readonly ScrItemPrefabScript<ZigeTeamItem, LeagueTeam> items = new(Kit.Grid(4));

    public override void Open(params object?[] args)
    {
        base.Open(args);
        // The notice must come as the first argument; otherwise the grid is not filled.
        if (args is [Proto.SeasonEndNotify notify, ..])
            items.SetData(notify.Teams.Take(Tiles));
    }

    protected override Node Build() => Kit.Popup("晋级球队", null, items, Kit.Primary("下一页", OnClickClose));
}
