/*
 * Lists LeagueManager's teams under a row of captions, which is hidden while there are no teams.
 * Open fills the rows through UpdateViewInfo and scrolls to the top only while isOpened is false,
 * so coming back does not reset the scroll.
 */
namespace Vantor.Client.Competitions;

/// <summary>The league table.</summary>
[Layout(nameof(SubPageLeague_jifen))]
public sealed class SubPageLeague_jifen : SubPageBase
{
    readonly ScrItemPrefabScript<LeagueScoreItem, LeagueTeam> rows = new(new Column().Gap(4));
    Widget captions = null!;
    ScrollView scroll = null!;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        UpdateViewInfo();
        if (!isOpened)
            scroll.ScrollToStart();
        isOpened = true;
    }

    public override void UpdateViewInfo()
    {
        captions.Active = LeagueManager.Instance.teams.Count > 0;
        rows.SetData(LeagueManager.Instance.teams);
    }

    protected override Node Build() =>
        new Column(captions = LeagueScoreItem.Captions(), scroll = Kit.Scroll(rows)).Gap(4);
}
