/*
 * Spreads what the server reports about footballers to the training view, the observers and the
 * popup pages. BuildingModel calls the handlers, which broadcast through ObserverConfig and call
 * BuildingController and TrainController only while those exist. Quick training alone is also
 * requested from here, and its callback waits in a PendingReply for the reply or the refusal.
 * Changes of a footballer's stars end in CelebrateStar, whether they come singly or in a list.
 */
namespace Vantor.Client.Grounds;

// What the buildings do to the footballers: training, rest, and the report after an absence.
partial class GBuildManager
{
    /// <summary>
    /// The least absence that is reported: 300 seconds open the page, 299 do not.
    /// </summary>
    const long ReportedAbsenceSeconds = 300;

    readonly PendingReply<Proto.CoachQuickTrainingResponse> RequestCoachQuickTrainingCallback = new();

    public void RequestCoachQuickTraining(Action<Proto.CoachQuickTrainingResponse>? callback, Action? failed = null)
    {
        // The callback is registered before the request goes out, so that the answer finds it.
        RequestCoachQuickTrainingCallback.Expect(callback, failed);
        BuildingModel.Instance.CToSCoachQuickTraining();
    }

    public void OnHandleMessage(Proto.CoachQuickTrainingResponse reply)
    {
        var account = GameDataManager.Instance;
        // Records without a change of attributes have nothing to broadcast and are skipped.
        foreach (var record in reply.Record.Where(record => record.AttrChange is not null))
            ObserverConfig.change_FootballerChange.Broadcast(record.AttrChange);
        // The level and experience held before this training, for the report's count; both are replaced below.
        var (oldLevel, oldExp) = (account.OldTraingLevel, account.OldTrainExp);
        // A reply without level info leaves the held one in place.
        account.trainingLevelInfo = reply.TrainingLevelInfo ?? account.trainingLevelInfo;
        TrainController.Instance?.OnHandleQuickTrain(reply, oldLevel, oldExp);
        ObserverConfig.TrainingLevelInfoChange.Broadcast();
        account.handleRedDot_trainAddition();
        // The callback runs before the old level and experience are overwritten, so it can still
        // compare them with the new ones.
        RequestCoachQuickTrainingCallback.Complete(reply);
        (account.OldTraingLevel, account.OldTrainExp) = (
            account.trainingLevelInfo.Level,
            account.trainingLevelInfo.Exp
        );
    }

    public void OnQuickTrainingRefused() => RequestCoachQuickTrainingCallback.Fail();

    public void OnHandleBuildingIncomeNotify(Proto.BuildingIncomeNotify push)
    {
        foreach (var change in push.ChangeList)
            ObserverConfig.change_FootballerChange.Broadcast(change);
        // GuideIsNoOver is true while the tutorial runs, and then the report is left out so that
        // it does not cover the tutorial.
        if (push.OfflineTime >= ReportedAbsenceSeconds && !GuideManager.Instance.GuideIsNoOver())
            PageManager.Instance.ShowPage_popup(PageConfig.PageOffLine, push);
    }

    public void OnHandleFootballerSelectBuildingNotify(Proto.FootballerSelectBuildingNotify push)
    {
        if (push.SelectInfo is { } places)
            TrainPlayerManager.Instance.OnHandleMessage(places);
    }

    public void OnHandleFootballerOnlineChangeNotify(Proto.FootballerOnlineChangeNotify push)
    {
        BuildingController.Instance?.OnHandleOnLineChange(push.IncomeList);
        foreach (var entry in push.ChangeList)
            handleFootballerChange(entry);
        // The single change counts only when the list is empty and it carries attributes. With two
        // entries in the list, for example, it is ignored.
        if (push is not { ChangeList.Count: 0, Change: { Attrs.Count: > 0 } change })
            return;
        TrainController.Instance?.updatePlayerAttrs(change);
        ObserverConfig.change_FootballerChange.Broadcast(change);
        CelebrateStar(change);
    }

    public void OnHandleFootballerVITChangeNotify(Proto.FootballerVITChangeNotify push)
    {
        foreach (var (footballerId, strength) in push.Attrs)
            ObserverConfig.change_player_strength_change.Broadcast(footballerId, strength);
    }

    static void handleFootballerChange(Proto.FootballerChange change)
    {
        // Changes of footballers outside the player's own team are dropped here, before any view
        // hears of them.
        if (!TeamManager.Instance.IsMyPlayer(change.Id))
            return;
        ObserverConfig.change_player_strength_change.Broadcast(change.Id, change.Condition);
        TrainController.Instance?.updatePlayerAttrs(change);
        if (change.TrainingScoreAdd != 0)
            TrainController.Instance?.updatePlayerAttrs(change.Id, change.TrainingScoreAdd);
        CelebrateStar(change);
        ObserverConfig.change_FootballerChange.Broadcast(change);
    }

    /// <summary>
    /// A rise that comes during a match view is not shown later: the page is skipped for good. The
    /// footballer is looked up last, only once the other two conditions hold.
    /// </summary>
    static void CelebrateStar(Proto.FootballerChange change)
    {
        if (
            GeneralUtils.StarIsUp(change.StarBefore, change.StarAfter)
            && !TeamManager.IsInViewMatching()
            && TeamManager.Instance.GetPlayerData(change.Id) is { } player
        )
            PageManager.Instance.ShowPage(
                PageConfig.PagePlayerStarUp,
                player,
                PagePlayerStarUp.StarRise,
                change.StarBefore,
                change.StarAfter
            );
    }
}
