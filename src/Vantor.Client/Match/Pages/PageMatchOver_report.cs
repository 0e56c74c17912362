/*
 * Shows the ratings and decides what follows them: the income page, a prize page or the end of the
 * match at once. Open keeps the report for the income page and works out the result, on which the
 * prize depends.
 */
namespace Vantor.Client.Match;

/// <summary>The footballers' ratings after a match, which lead on to what it earned. Argument: the report.</summary>
[Layout(PageConfig.PageMatchOver_report)]
public sealed class PageMatchOver_report : MatchOverPage
{
    readonly PlayerReportPanel playerReportPanel = Layouts.Create<PlayerReportPanel>();

    Proto.MatchReport? matchReport;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        matchReport = args.FirstOrDefault() as Proto.MatchReport;
        playerReportPanel.Open(matchReport);
        getMatchResult(matchReport);
    }

    protected override void OnClose() => playerReportPanel.Close();

    protected override void OnClick_goon()
    {
        OnClickClose();
        // Against the computer, a win with a stored prize opens the prize page, and a loss leaves
        // next null. The income page ends the match itself, while the prize page has to be given
        // EndMatch as its callback.
        var next =
            !TeamManager.CurMatchIsPVE()
                ? PageManager.Instance.ShowPage_match(PageConfig.PageMatchOver_income, matchReport)
            : isWin && PrizeOfChallenge() is { } prize
                ? PageManager.Instance.ShowPage_match(PageConfig.PageSignInGetGoods, 0, prize)
            : null;
        (next as PageSignInGetGoods)?.SetCallBack(EndMatch);
        // With no page to carry on from, nothing else would end the match.
        if (next is null)
            EndMatch();
    }

    protected override Node Build() => Sheet("球员评分", playerReportPanel.Widget);

    static List<Proto.Item>? PrizeOfChallenge() =>
        LeagueManager.Instance.CurMatchData.Match_Type switch
        {
            Proto.MatchType.MainInstance => ChallengeStoryManager.Instance.SaveAward,
            var type when ActivityManager.IsLimitTimeActivityMatch(type) => ActivityManager.Instance.SaveAward,
            _ => null,
        };
}
