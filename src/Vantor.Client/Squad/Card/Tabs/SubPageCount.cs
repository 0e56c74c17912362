/*
 * Lists a footballer's figures in four lines, one for each competition, from a single server
 * reply. Open fills them once and sets isOpened, so coming back to the tab keeps the figures
 * already shown.
 */
namespace Vantor.Client.Squad;

/// <summary>The card's figures, by competition. Opens with the server's reply.</summary>
public sealed class SubPageCount : SubPageBase
{
    readonly PlayerStatsItem item_league = Line("image_cup_1");
    readonly PlayerStatsItem item_champion = Line("image_cup_2");
    readonly PlayerStatsItem item_super = Line("image_cup_3");
    readonly PlayerStatsItem item_cup = Line("image_cup_4");

    public override void Open(params object?[] args)
    {
        base.Open(args);
        // Anything but exactly one reply is ignored and leaves isOpened unset, so a later Open
        // with the reply still fills the lines.
        if (isOpened || args is not [Proto.ViewPlayerStatsResponse result])
            return;
        Fill(item_league, result.LeagueStats, LanguageManager.GetLanguageString("联赛"));
        Fill(item_champion, result.ChampionsLeagueStats, LanguageManager.GetLanguageString("冠军联赛"));
        Fill(item_super, result.SuperLeagueStats, LanguageManager.GetLanguageString("超级联赛"));
        Fill(item_cup, result.CupStats, LanguageManager.GetLanguageString("足协杯"));
        isOpened = true;
    }

    protected override Node Build() => Kit.Stack(item_league, item_champion, item_super, item_cup);

    static PlayerStatsItem Line(string trophy) => Layouts.Create(new PlayerStatsItem(trophy));

    static void Fill(PlayerStatsItem line, Proto.Player.Types.Stats? stats, string title)
    {
        // A competition missing from the reply has null stats; its line still gets its title.
        if (stats is null)
            line.SetDefult(title);
        else
            line.SetData(stats, title);
    }
}
