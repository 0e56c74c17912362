/*
 * Fills a knockout stage widget from the league manager's home-and-away data on each opening, for
 * the match type given as first argument, or Championship when there is none.
 */
namespace Vantor.Client.Competitions;

/// <summary>A continental competition from the round of 16 to the final.</summary>
[Layout(nameof(SubPageSuperLeague_taotai))]
public sealed class SubPageSuperLeague_taotai : SubPageBase
{
    KnockoutStage stage = null!;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        var matchType = args.Length > 0 && args[0] is Proto.MatchType type ? type : Proto.MatchType.Championship;
        stage.Fill(matchType, LeagueManager.Instance.HomeAwayData);
    }

    protected override Node Build() => stage = Layouts.Create<KnockoutStage>();
}
