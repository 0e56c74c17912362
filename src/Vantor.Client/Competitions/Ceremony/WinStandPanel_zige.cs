/*
 * Splits the season's final ranking into two panels and plays them in one after the other. SetData
 * sorts the teams by Rank and gives the first four to the Championship panel and the next four to
 * the SuperLeague one. Each Panel_zige fills its grid, zooms in and then brings its slots in from
 * the right. The delay passed to Show is all that keeps the two apart, so a longer animation in
 * the first panel may call for a later second.
 */
namespace Vantor.Client.Competitions;

/// <summary>The clubs that have qualified for the two continental competitions.</summary>
public sealed class WinStandPanel_zige : WinStandPanel
{
    const int GroupSize = 4;

    readonly Panel_zige panel_champion = Layouts.Create(new Panel_zige(Proto.MatchType.Championship));
    readonly Panel_zige panel_super = Layouts.Create(new Panel_zige(Proto.MatchType.SuperLeague));

    protected override void SetData(Proto.SeasonEndNotify data)
    {
        var ranked = data.Teams.OrderBy(team => team.Rank).ToList();
        panel_champion.Show(ranked.Take(GroupSize), 0);
        // By 1.2 s the first panel is almost done: its fourth slot starts at 0.4 + 4 × 0.15 = 1.0
        // s and lands at 1.25 s.
        panel_super.Show(ranked.Skip(GroupSize).Take(GroupSize), 1.2f);
    }

    protected override float Enter() => 3;

    protected override Widget BuildContent() =>
        Kit.Stack(Kit.Title("下赛季参赛资格").Centered(), panel_champion, panel_super)
            .Gap(Theme.Loose)
            .Justify(Justify.Center);
}

/// <summary>One competition's qualifiers, who slide in after it has zoomed into place.</summary>
public sealed class Panel_zige(Proto.MatchType competition) : View
{
    const float ZoomSeconds = 0.4f;

    readonly ScrItemPrefabScript<ZigeTeamItem, LeagueTeam> items = new(Kit.Grid(4));

    public void Show(IEnumerable<LeagueTeam> teams, float delay)
    {
        items.SetData(teams);
        this.Widget.Faded(0).FadeTo(1, ZoomSeconds).Eased(Ease.InCirc).Delayed(delay);
        Node.Scaled(3).ScaleTo(1, ZoomSeconds).Eased(Ease.InCubic).Delayed(delay);
        foreach (var slot in items.GetItemList())
        {
            // Moved a screen's width away at once, since the slide waits for its delay and the
            // slot would otherwise be seen in place during the zoom.
            slot.Widget.Offset = new(Screen.Size.X, 0);
            slot.Widget.SlideXTo(0, 0.25f).Eased(Ease.OutBack).Delayed(delay + ZoomSeconds + 0.15f * (slot.Index + 1));
        }
    }

    protected override Node Build()
    {
        var name = Kit.Title().Outlined().MaxWidth(320).At(Anchor.Left, Theme.Loose);
        name.Text = GameText.GetLeagueName(competition);
        return Kit.Stack(Kit.Banner(GameImage.GetMatchImageBg(competition), name).Height(200), items);
    }
}
