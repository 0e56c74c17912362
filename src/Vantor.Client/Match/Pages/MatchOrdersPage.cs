namespace Vantor.Client.Match;

/// <summary>An editor of the own side during a match. Against the computer it only shows, and the coach says why.</summary>
public abstract class MatchOrdersPage : PageBase
{
    protected Widget btn_save = null!;

    readonly CoachTalkPanel coachTalkPanel = Layouts.Create<CoachTalkPanel>();

    public override bool IsPopup => false;

    protected static MatchController Controller => MatchController.Instance;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        if (coachTalkPanel.Active = TeamManager.CurMatchIsPVE())
            coachTalkPanel.Open();
    }

    /// <summary>Sends one half of the pending setup; a refusal takes that half back.</summary>
    protected static void Send(int part, Action<Proto.SquadSetupSaveResponse> accepted)
    {
        var (pending, applied) = (
            Controller.curPlayerSetSave_wait,
            Controller.teamPlayerDataPlayingSelf?.curPlayerSetSave
        );

        // A substitution that is played before the reply comes resets the pending setup.
        var sent = new TeamSetupData();
        sent.Clone(pending);
        TeamManager.Instance.RequestSquadSetupSave(
            0,
            part == TeamSetupData.TacticsPart ? sent.GetSetup_tactics() : sent.GetSetup_formation(),
            LeagueManager.Instance.CurMatchData.MatchID,
            reply =>
            {
                applied?.Clone(sent, part);
                pending.Clone(sent, part);
                accepted(reply);
            },
            () => pending.Clone(applied ?? sent, part)
        );
    }

    protected abstract void OnClick_save();

    protected virtual void OnClick_return() => OnClickClose();

    protected Widget Editor(string title, View editor) =>
        Kit.Page(
                Kit.Header(Kit.Title(title), OnClick_return, btn_save = Kit.Primary("保存", OnClick_save).Compact()),
                Kit.Content(editor.Widget.Grow())
            )
            .Add(coachTalkPanel);
}
