/*
 * Sends the squad's requests through SquadModel and SpecialTrainingModel and folds the replies
 * into the cached players and setups. Most requests register their callback with Expect before
 * sending; the OnHandleMessage overload for the reply updates local data first and completes the
 * callback last, so callers see the new state. Setup saves wait in a queue instead, because the
 * reply does not bring back the setup that was sent. Update notices answer no request and so
 * complete no callback.
 */
using static Proto.Squad.Types;

namespace Vantor.Client.Squad;

// Each request about the squad, followed by its reply.
partial class TeamManager
{
    readonly PendingReply RequestSquadInfoCallback = new();
    /// <summary>
    /// Each reply or refusal must take one entry; one left behind would be paired with the answer
    /// to a later save.
    /// </summary>
    readonly RequestQueue<SetupSave> saves = new();
    readonly PendingReply<Proto.UnlockSkillResponse> UnlockSkillCallback = new();
    readonly PendingReply<Proto.RefreshSkillResponse> RefreshSkillCallback = new();
    readonly PendingReply<Proto.UseSkillExpItemResponse> AddSkillExpCallback = new();
    readonly PendingReply<Proto.RefreshTalentResponse> RefreshTalentCallback = new();
    readonly PendingReply<Proto.UnlockTalentResponse> UnlockTalentCallback = new();
    readonly PendingReply<Proto.UseAvatarResponse> UseAvatarCallback = new();
    readonly PendingReply<Proto.CollectTrainingLevelRewardResponse> CollectTrainingLevelRewardCallback = new();

    // These hear every reply of their kind until the next request replaces them.
    Action<Proto.ViewPlayerStatsResponse>? ViewPlayerCallback;
    /// <summary>
    /// Unlike the other slots, these three also take a failure callback, which
    /// OnSpecialTrainingRefused runs.
    /// </summary>
    readonly PendingReply<Proto.SpecialTrainingGetInfoResponse> SpecialTrainingGetInfoCallback = new();
    readonly PendingReply<Proto.SpecialTrainingDoItResponse> SpecialTrainingDoItCallback = new();
    readonly PendingReply<Proto.SpecialTrainingUpdateResponse> SpecialTrainingUpdateCallback = new();

    /// <summary>
    /// Sends the request and then waits on Answered, so a loading sequence that runs this does not
    /// move on before the squad has arrived.
    /// </summary>
    [LoadStep(3)]
    public IEnumerator<Wait> asyncReauestSquadInfo(Action? callback)
    {
        ReauestSquadInfo(callback);
        yield return RequestSquadInfoCallback.Answered;
    }

    public void ReauestSquadInfo(Action? callback)
    {
        RequestSquadInfoCallback.Expect(callback);
        SquadModel.Instance.CToSSquad();
    }

    /// <summary>
    /// Replaces the cached squad as a whole. The Players list stays the same object, but its
    /// PlayerData entries are new, so references kept from before no longer receive updates.
    /// </summary>
    public void OnHandleMessage(Proto.SquadInfoResponse reply)
    {
        Players.Clear();
        // When a number occurs twice, the first record wins.
        Players.AddRange(reply.Players.DistinctBy(player => player.Number).Select(player => new PlayerData(player)));
        handleRedDot();

        var setups = teamPlayerDataSelf.teamSetDatas;
        // The pattern matches only a list with at least one usable setup. If none is usable, the
        // setups already held and the current choice stay as they are.
        if (reply.Setups.Where(IsUsable).ToList() is [_, ..] usable)
        {
            setups.Clear();
            setups.AddRange(usable.Select(setup => new TeamSetupData(setup)));
            // Looked up after the refill, so that the choice is one of the new objects. If the
            // index finds nothing the first setup is used, which the pattern above guarantees to
            // exist.
            teamPlayerDataSelf.curTeamSetData = GetTeamSetupData_self(reply.Index) ?? setups[0];
        }
        ChangeSetup();

        handleAvailableFormationChange(reply.AvailableFormations);
        // Completed last, so that the callback finds players, setups and formations already
        // renewed.
        RequestSquadInfoCallback.Complete();
    }

    /// <summary>Saves a setup and makes it the current one; with a match id it only instructs that match.</summary>
    public void RequestSquadSetupSave(
        int index,
        Setup? setup,
        string matchID,
        Action<Proto.SquadSetupSaveResponse>? callback,
        Action? failCallback = null
    )
    {
        // The clone freezes what was sent: edits the caller makes before the reply cannot leak
        // into what is then applied. A null setup is allowed, and then only the current index
        // changes.
        saves.Add(new(index, setup?.Clone(), callback, failCallback));
        SquadModel.Instance.CToSSetup(index, setup, matchID);
    }

    public void OnHandleMessage(Proto.SquadSetupSaveResponse reply)
    {
        // A reply with no save waiting is ignored.
        if (!saves.TryTake(out var save))
            return;
        // An empty match id means that the club's own setup was saved, and only now is it applied
        // locally. Otherwise the reply concerns a match: the club's setups stay untouched, and the
        // callback is dropped if that view has been left.
        if (reply.MatchId.Length == 0)
        {
            // An index that finds no setup keeps the current one.
            teamPlayerDataSelf.curTeamSetData = GetTeamSetupData_self(save.Index) ?? CurrentSetup;
            UpdateSetupData(save.Setup is null ? [] : [save.Setup]);
        }
        else if (!IsInViewMatching())
            return;
        save.Accepted?.Invoke(reply);
    }

    /// <summary>
    /// Nothing was applied when the save was sent, so a refusal has nothing to undo. It only takes
    /// its entry off the queue and tells the caller.
    /// </summary>
    public void OnHandleMessageFail_SquadSetupSave()
    {
        if (saves.TryTake(out var save))
            save.Refused?.Invoke();
    }

    /// <summary>
    /// Records for players not in the squad are skipped. The broadcasts follow the whole batch, so
    /// listeners refresh once and never see it half applied.
    /// </summary>
    public void OnHandleMessage(Proto.FootballerUpdateNotify push)
    {
        foreach (var record in push.PlayerInfo)
            GetPlayerData(record.Id)?.UpdateForMessage(record);
        if (NewInfoPopupTipManager.Exists)
            NewInfoPopupTipManager.Instance.Check21();
        ObserverConfig.ClubScoreChange.Broadcast();
        ObserverConfig.PlayerDataChange.Broadcast();
    }

    public void OnHandleMessage(Proto.SkillSlotUpdateNotify push)
    {
        foreach (var update in push.Updates)
            GetPlayerData(update.Id)?.UpdateSkillSlot(update.Slots);
    }

    public void RequestViewPlayerStats(string pid, Action<Proto.ViewPlayerStatsResponse>? callback)
    {
        // A null callback also replaces the previous one, whose reply, if still under way, then
        // goes unheard.
        ViewPlayerCallback = callback;
        SquadModel.Instance.CToSViewPlayerStats(pid);
    }

    public void OnHandleMessage(Proto.ViewPlayerStatsResponse reply) => ViewPlayerCallback?.Invoke(reply);

    public void RequestSpecialTrainingGetInfo(
        string pid,
        Action<Proto.SpecialTrainingGetInfoResponse>? callback,
        Action? failed = null
    )
    {
        SpecialTrainingGetInfoCallback.Expect(callback, failed);
        SpecialTrainingModel.Instance.CToSSpecialTrainingGetInfo(pid);
    }

    public void OnHandleMessage(Proto.SpecialTrainingGetInfoResponse reply) =>
        SpecialTrainingGetInfoCallback.Complete(reply);

    public void RequestSpecialTrainingDoIt(
        string pid,
        Action<Proto.SpecialTrainingDoItResponse>? callback,
        Action? failed = null
    )
    {
        SpecialTrainingDoItCallback.Expect(callback, failed);
        SpecialTrainingModel.Instance.CToSSpecialTrainingDoIt(pid);
    }

    public void OnHandleMessage(Proto.SpecialTrainingDoItResponse reply) => SpecialTrainingDoItCallback.Complete(reply);

    public void RequestSpecialTrainingUpdate(
        string pid,
        Action<Proto.SpecialTrainingUpdateResponse>? callback,
        Action? failed = null
    )
    {
        SpecialTrainingUpdateCallback.Expect(callback, failed);
        SpecialTrainingModel.Instance.CToSSpecialTrainingUpdate(pid);
    }

    public void OnHandleMessage(Proto.SpecialTrainingUpdateResponse reply) =>
        SpecialTrainingUpdateCallback.Complete(reply);

    /// <summary>A special-training request was refused: its caller's failure path runs.</summary>
    public void OnSpecialTrainingRefused(Google.Protobuf.IMessage reply)
    {
        // Only the type of the reply picks the slot. Anything other than the first two types fails
        // the update slot, so a further kind of request would need its own case.
        switch (reply)
        {
            case Proto.SpecialTrainingGetInfoResponse:
                SpecialTrainingGetInfoCallback.Fail();
                break;
            case Proto.SpecialTrainingDoItResponse:
                SpecialTrainingDoItCallback.Fail();
                break;
            default:
                SpecialTrainingUpdateCallback.Fail();
                break;
        }
    }

    public void RequestUnlockSkill(string pid, uint soltIndex, bool isTask, Action<Proto.UnlockSkillResponse>? callback)
    {
        UnlockSkillCallback.Expect(callback);
        SquadModel.Instance.CToSUnlockSkill(pid, soltIndex, isTask);
    }

    public void OnHandleMessage(Proto.UnlockSkillResponse reply) => UnlockSkillCallback.Complete(reply);

    public void RequestRefreshSkill(string pid, uint soltIndex, uint type, Action<Proto.RefreshSkillResponse>? callback)
    {
        RefreshSkillCallback.Expect(callback);
        SquadModel.Instance.CToSRefreshSkill(pid, soltIndex, type);
    }

    public void OnHandleMessage(Proto.RefreshSkillResponse reply) => RefreshSkillCallback.Complete(reply);

    public void RequestAddSkillExp(
        string pid,
        IEnumerable<Proto.SkillSlotItem> items,
        Action<Proto.UseSkillExpItemResponse>? callback
    )
    {
        AddSkillExpCallback.Expect(callback);
        SquadModel.Instance.CToSAddSkillExp(pid, items);
    }

    public void OnHandleMessage(Proto.UseSkillExpItemResponse reply) => AddSkillExpCallback.Complete(reply);

    public void RequestRefreshTalent(string pid, Action<Proto.RefreshTalentResponse>? callback)
    {
        RefreshTalentCallback.Expect(callback);
        SquadModel.Instance.CToSRefreshTalent(pid);
    }

    public void OnHandleMessage(Proto.RefreshTalentResponse reply)
    {
        // If the player is no longer held, the update is skipped but the callback still runs.
        // Unlocking a talent and using an avatar follow the same pattern.
        GetPlayerData(reply.Id)?.UpdateTalentList(reply.Talents);
        RefreshTalentCallback.Complete(reply);
    }

    public void RequestUnlockTalent(string pid, Action<Proto.UnlockTalentResponse>? callback)
    {
        UnlockTalentCallback.Expect(callback);
        SquadModel.Instance.CToSRequestUnlock(pid);
    }

    public void OnHandleMessage(Proto.UnlockTalentResponse reply)
    {
        GetPlayerData(reply.Id)?.UpdateTalentList(reply.Talents);
        UnlockTalentCallback.Complete(reply);
    }

    public void RequestUseAvatar(string pid, uint face, uint hair, uint skin, Action<Proto.UseAvatarResponse>? callback)
    {
        UseAvatarCallback.Expect(callback);
        SquadModel.Instance.CToSUseAvatar(pid, face, hair, skin);
    }

    public void OnHandleMessage(Proto.UseAvatarResponse reply)
    {
        GetPlayerData(reply.Id)?.handleUseAvatar(reply);
        UseAvatarCallback.Complete(reply);
    }

    public void RequestCollectTrainingLevelReward(
        string pid,
        uint level,
        Action<Proto.CollectTrainingLevelRewardResponse>? callback
    )
    {
        CollectTrainingLevelRewardCallback.Expect(callback);
        SquadModel.Instance.CToSCollectTrainingLevelReward(pid, level);
    }

    /// <summary>
    /// The player's attributes come first, then the shared game data, and the caller last, so its
    /// callback can read both.
    /// </summary>
    public void OnHandleMessage(Proto.CollectTrainingLevelRewardResponse reply)
    {
        GetPlayerData(reply.Id)?.UpdateAttrs(reply.Attrs);
        GameDataManager.Instance.HandleCollectTrainingLevelReward(reply);
        CollectTrainingLevelRewardCallback.Complete(reply);
    }

    void handleAvailableFormationChange(IList<string> names)
    {
        // Equal counts are not enough: going from A, B to A, C keeps the count at two, but C is
        // unknown, so the list has changed.
        bool changed = AvailableFormation.Count != names.Count || !names.All(AvailableFormation.Contains);
        // An empty previous list sends false, so the first formations to arrive do not raise the
        // badge. The old list must stay in place until this has been worked out.
        ObserverConfig.change_redDot.Broadcast(NewFormationBadge, changed && AvailableFormation.Count > 0, null);
        AvailableFormation = [.. names];
    }

    /// <summary>
    /// What a reply needs to finish its save. Setup is the clone taken when sending, or null when
    /// only the index was to change.
    /// </summary>
    sealed record SetupSave(int Index, Setup? Setup, Action<Proto.SquadSetupSaveResponse>? Accepted, Action? Refused);
}
