namespace Vantor.Client.Squad;

/// <summary>The squad page's tab with the formation board, which is filled once a visit and then kept current.</summary>
public sealed class SubPageFormation(SetupDrafts drafts) : SubPageBase
{
    teamFormationPanelLogic_team logic_team = null!;

    public TeamFormationPanel teamFormationPanel { get; } = Layouts.Create<TeamFormationPanel>();

    public override void Open(params object?[] args)
    {
        base.Open(args);
        if (!isOpened)
            logic_team.Open();
        isOpened = true;
    }

    /// <summary>Writes the board into its copy, and gives the copy whose tab is chosen.</summary>
    public TeamSetupData save()
    {
        logic_team.save();
        return logic_team.Chosen;
    }

    public override void UpdateViewInfo()
    {
        if (isOpened)
            logic_team.UpdateUI();
    }

    public override void ParentUIClose()
    {
        base.ParentUIClose();
        teamFormationPanel.Close();
    }

    protected override Node Build()
    {
        logic_team = new(teamFormationPanel, drafts);
        return new Widget(teamFormationPanel.Widget.Fill());
    }
}
