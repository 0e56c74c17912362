namespace Vantor.Client.Match;

/// <summary>Changes the own side's tactics during a match. They hold as soon as the server accepts them.</summary>
[Layout(PageConfig.PageMatchTactics)]
public sealed class PageMatchTactics : MatchOrdersPage
{
    readonly TeamTacticsPanel teamTacticsPanel = Layouts.Create<TeamTacticsPanel>();

    public override void Open(params object?[] args)
    {
        base.Open(args);
        teamTacticsPanel.OpenWithPVP(Controller.curPlayerSetSave_wait);
        btn_save.Active = !TeamManager.CurMatchIsPVE();
    }

    protected override void OnClick_save()
    {
        if (TeamManager.IsInViewMatching() && !TeamManager.CurMatchIsPVE())
        {
            if (!teamTacticsPanel.SaveWithPVP())
            {
                Feedback.Toast("没有需要更新的设置");
                return;
            }
            Send(TeamSetupData.TacticsPart, _ => OnAccepted());
        }
        OnClickClose();
    }

    protected override Node Build() => Editor("战术", teamTacticsPanel);

    static void OnAccepted()
    {
        // A line-up that is cancelled later must not take these tactics back with it.
        Controller.curPlayerSetSaveCopy.Clone(Controller.curPlayerSetSave_wait, TeamSetupData.TacticsPart);
        TeamManager.Instance.AdoptMatchTactics(Controller.curPlayerSetSave_wait);
        Feedback.Toast("战术已经生效");
    }
}
