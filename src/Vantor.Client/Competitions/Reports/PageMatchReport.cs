/*
 * Hosts the tabs of a match report and keeps the match information that they are opened with. Open
 * chooses between two button groups, with or without the income tab, and starts at the overview.
 * After that OnChoose passes the same information to whichever tab the player picks.
 */
namespace Vantor.Client.Competitions;

/// <summary>A played match: overview, events, bonuses, ratings and, if the club played in it, income.</summary>
[Layout(PageConfig.PageMatchReport)]
public sealed class PageMatchReport : PageBase
{
    static readonly string[] TabNames = ["总览", "事件", "加成", "球员", "收入"];

    /// <summary>
    /// The order has to match TabNames, because a button's index selects the page. Income stays
    /// last in both, since the shorter button group is made by dropping the last name.
    /// </summary>
    readonly TabPages tabs = new(
        nameof(SubPageMatchReport_zonglan),
        nameof(SubPageMatchReport_shijian),
        nameof(SubPageMatchReport_jiangli),
        nameof(SubPageMatchReport_baogao),
        nameof(SubPageMatchReport_shouru)
    );
    SubPageButtonGroup buttonGroup_me = null!;
    SubPageButtonGroup buttonGroup_other = null!;
    Proto.MatchInfoResponse matchInfo = null!;

    public override bool IsPopup => false;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        // The first argument must be the match information; another type fails at this cast.
        matchInfo = (Proto.MatchInfoResponse)args[0]!;
        buttonGroup_me.Active = LeagueManager.Instance.MatchIsHaveMe(matchInfo.Report);
        buttonGroup_other.Active = !buttonGroup_me.Active;
        // Tabs left from an earlier match are closed first, so that theirs is not the content
        // shown for this one.
        tabs.CloseAll();
        tabs.Show(buttonGroup_me.Index = buttonGroup_other.Index = 0, matchInfo);
    }

    protected override void OnClose() => tabs.CloseAll();

    protected override Node Build() =>
        Kit.Page(
            "比赛报告",
            OnClickClose,
            buttonGroup_me = Layouts.Create(new SubPageButtonGroup(OnChoose, TabNames)),
            buttonGroup_other = Layouts.Create(new SubPageButtonGroup(OnChoose, TabNames[..^1])),
            tabs.Grow()
        );

    void OnChoose(int index)
    {
        // Choosing the tab that is already shown neither reopens it nor plays the sound.
        if (index == tabs.Index)
            return;
        tabs.Show(index, matchInfo);
        SoundController.Instance.PlaySound(EnSound.switchh);
    }
}
