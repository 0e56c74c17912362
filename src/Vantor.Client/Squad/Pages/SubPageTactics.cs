namespace Vantor.Client.Squad;

/// <summary>The squad page's tab with the tactics of the setup that the club plays with.</summary>
public sealed class SubPageTactics(SetupDrafts drafts) : SubPageBase
{
    readonly TeamTacticsPanel teamTacticsPanel = Layouts.Create<TeamTacticsPanel>();

    public override void Open(params object?[] args)
    {
        base.Open(args);
        teamTacticsPanel.Open(drafts.curPlayerSetSave);
    }

    public void save() => teamTacticsPanel.save();

    protected override Node Build() => new Column(teamTacticsPanel);
}
