namespace Vantor.Client.Competitions;

/// <summary>A fixture that has no report yet: its card and both formations.</summary>
[Layout(PageConfig.PageMatchPreview)]
public sealed class PageMatchPreview : PageBase
{
    SubPageMatchReport_zonglan subPage_zonglan = null!;

    public override bool IsPopup => false;

    /// <summary>The overview of the open preview, if it shows this match.</summary>
    public static SubPageMatchReport_zonglan? Showing(string matchId) =>
        PageManager.Instance.GetOpenPage<PageMatchPreview>()?.subPage_zonglan is { } overview
        && overview.matchData?.Id == matchId
            ? overview
            : null;

    /// <param name="args">The match's information, and whether it may be watched.</param>
    public override void Open(params object?[] args)
    {
        base.Open(args);
        subPage_zonglan.Open(args);
    }

    protected override void OnClose() => subPage_zonglan.ParentUIClose();

    protected override Node Build() =>
        Kit.Page(
            "比赛预览",
            OnClickClose,
            new Widget(subPage_zonglan = Layouts.Create<SubPageMatchReport_zonglan>()).Grow()
        );
}
