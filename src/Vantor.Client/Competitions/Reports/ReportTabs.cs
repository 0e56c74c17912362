/*
 * Holds the tabs of the match report other than the overview. ReportTab takes the match and its
 * report out of the page's arguments, hands them to Fill on the first opening and calls Empty when
 * the page closes. The tabs below it mostly pass these calls on to a panel that does the display.
 */
namespace Vantor.Client.Competitions;

/// <summary>A tab of the match report, which fills itself once for each opening of the page.</summary>
public abstract class ReportTab : SubPageBase
{
    public override void Open(params object?[] args)
    {
        base.Open(args);
        // Switching back to a tab does not fill it again while isOpened is true. Arguments that do
        // not start with match information skip Fill, yet still count as an opening.
        if (!isOpened && args is [Proto.MatchInfoResponse info, ..])
            Fill(info.Match, info.Report);
        isOpened = true;
    }

    public override void ParentUIClose()
    {
        base.ParentUIClose();
        Empty();
    }

    /// <summary>
    /// Runs after base.Open and before isOpened is set.
    /// </summary>
    protected abstract void Fill(LeagueMatch match, Proto.MatchReport report);

    /// <summary>
    /// Runs at each close of the page without a check that Fill came first, so it has to cope with
    /// a tab that was never shown.
    /// </summary>
    protected abstract void Empty();
}

/// <summary>The goals, cards and changes of a match under its score.</summary>
[Layout(nameof(SubPageMatchReport_shijian))]
public sealed class SubPageMatchReport_shijian : ReportTab
{
    const int ShootOutSize = 30;

    readonly ZigeTeamItem left = Layouts.Create<ZigeTeamItem>();
    readonly ZigeTeamItem right = Layouts.Create<ZigeTeamItem>();
    readonly MatchEventPanel matchEventPanel = Layouts.Create<MatchEventPanel>();
    Label text_score = null!;

    protected override void Fill(LeagueMatch match, Proto.MatchReport report)
    {
        left.SetData(match.RedTeam);
        right.SetData(match.BlueTeam);
        text_score.Text = FixtureActions.Score(report, ShootOutSize);
        // The panel also gets the match's time, which the report is not asked for here.
        matchEventPanel.SetData(report, match.Time);
    }

    /// <summary>
    /// Clears the events only; teams and score stay until the next Fill replaces them.
    /// </summary>
    protected override void Empty() => matchEventPanel.Clear();

    protected override Node Build() =>
        Kit.Stack(
            Kit.Line(
                left.Widget.Grow(),
                text_score = Kit.Text("", Theme.Display).Centered().Grow(),
                right.Widget.Grow()
            ),
            matchEventPanel.Widget.Grow()
        );
}

/// <summary>The bonuses that both sides played with.</summary>
[Layout(nameof(SubPageMatchReport_jiangli))]
public sealed class SubPageMatchReport_jiangli : ReportTab
{
    readonly MatchRewardPanel matchRewardPanel = Layouts.Create<MatchRewardPanel>();

    /// <summary>
    /// The match supplies the clubs and the report their bonuses.
    /// </summary>
    protected override void Fill(LeagueMatch match, Proto.MatchReport report) => matchRewardPanel.Open(match, report);

    protected override void Empty() => matchRewardPanel.Close();

    protected override Node Build() => new Widget(matchRewardPanel);
}

/// <summary>How each footballer played.</summary>
[Layout(nameof(SubPageMatchReport_baogao))]
public sealed class SubPageMatchReport_baogao : ReportTab
{
    readonly PlayerReportPanel playerReportPanel = Layouts.Create<PlayerReportPanel>();

    /// <summary>
    /// The report alone is enough, as it holds both lineups.
    /// </summary>
    protected override void Fill(LeagueMatch match, Proto.MatchReport report) => playerReportPanel.Open(report);

    protected override void Empty() => playerReportPanel.Close();

    protected override Node Build() => new Widget(playerReportPanel);
}

/// <summary>What the match earned the club.</summary>
[Layout(nameof(SubPageMatchReport_shouru))]
public sealed class SubPageMatchReport_shouru : ReportTab
{
    readonly MatchIncomePanel matchIncomePanel = Layouts.Create<MatchIncomePanel>();

    /// <summary>
    /// The panel itself finds the own club's side in the report.
    /// </summary>
    protected override void Fill(LeagueMatch match, Proto.MatchReport report) => matchIncomePanel.Open(report);

    protected override void Empty() => matchIncomePanel.Close();

    protected override Node Build() => new Widget(matchIncomePanel);
}
