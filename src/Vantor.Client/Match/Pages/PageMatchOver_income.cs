/*
 * Shows what the match earned and, when the user continues, closes itself and ends the match. Open
 * has to call getMatchResult, because EndMatch passes on the result that is worked out there.
 */
namespace Vantor.Client.Match;

/// <summary>What a match earned; the last page before the club. Argument: the report.</summary>
[Layout(PageConfig.PageMatchOver_income)]
public sealed class PageMatchOver_income : MatchOverPage
{
    readonly MatchIncomePanel matchIncomePanel = Layouts.Create<MatchIncomePanel>();

    public override void Open(params object?[] args)
    {
        base.Open(args);
        var matchReport = args.FirstOrDefault() as Proto.MatchReport;
        matchIncomePanel.Open(matchReport);
        getMatchResult(matchReport);
    }

    protected override void OnClose() => matchIncomePanel.Close();

    protected override void OnClick_goon()
    {
        OnClickClose();
        EndMatch();
    }

    protected override Node Build() => Sheet("比赛收入", matchIncomePanel.Widget);
}
