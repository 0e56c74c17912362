/*
 * Lets the player adjust the line-up and sends it off before a match is started. The page and its
 * logic object share one SetupDrafts: Open loads it, squad events reload it, and OnClick_go saves
 * the logic's state and sends the chosen draft. What happens next is up to the caller's callback,
 * which has to be set after Open because Open clears it.
 */
namespace Vantor.Client.Challenges;

/// <summary>A last look at the line-up before a story stage that asks for one. Closing it starts nothing.</summary>
[Layout(PageConfig.PageBeforeChallengeTeamF)]
public sealed class PageBeforeChallengeTeamF : PageBase
{
    readonly SetupDrafts drafts = new();
    readonly TeamFormationPanel TFP_main = Layouts.Create<TeamFormationPanel>();
    teamFormationPanelLogic_team logic = null!;
    Action? _callBack;

    public override bool IsPopup => false;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        _callBack = null;
        drafts.updatePlayerSetSave();
        logic.Open();
    }

    /// <summary>Runs once, when the player goes on; opening clears it.</summary>
    public void SetCallBackAction(Action callback) => _callBack = callback;

    protected override void OnClose() => TFP_main.Close();

    protected override void AddListener()
    {
        ObserverConfig.Player_leave_notify.ListenWhileShown(this, _ => OnSquadChange());
        ObserverConfig.change_teamSetup.ListenWhileShown(this, OnSquadChange);
        ObserverConfig.InAuctionChange.ListenWhileShown(this, OnSquadChange);
    }

    protected override Node Build()
    {
        logic = new(TFP_main, drafts);
        return Kit.Page(
            Kit.Header(Kit.Title("赛前阵容"), OnClickClose),
            Kit.Content(new Widget(TFP_main.Widget.Fill()).Grow()),
            Kit.Footer(Kit.Primary("开始比赛", OnClick_go).Grow().Named("btn_go"))
        );
    }

    void OnClick_go()
    {
        Feedback.Click();
        // Saved before logic.Chosen is read for sending, so that the edits on the panel are taken
        // in first.
        logic.save();
        drafts.Send(
            logic.Chosen,
            Feedback.Masked<bool>(accepted =>
            {
                // A refused draft leaves the page open with its callback kept for another try, and
                // a page closed in the meantime starts nothing.
                if (!accepted || IsClose)
                    return;
                Callback.RunOnce(ref _callBack);
                Close();
            })
        );
    }

    void OnSquadChange()
    {
        // While a draft is being saved, squad events are ignored, so a reload cannot replace the
        // drafts under the running request.
        if (drafts.IsSaving)
            return;
        drafts.updatePlayerSetSave();
        logic.UpdateUI();
    }
}
