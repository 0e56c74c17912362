/*
 * Sends the squad's requests and routes the answers. The CToS methods only send and return at
 * once; results come later through the handlers set up in InitAddTocHandler, which pass nearly
 * everything to TeamManager, where the squad's state lives. Renaming is the exception: its
 * callback is kept here and its reply is handled here.
 */
namespace Vantor.Client.Squad;

/// <summary>The messages of the squad, its setups and its footballers.</summary>
public sealed class SquadModel : BaseModel<SquadModel>
{
    /// <summary>
    /// Holds one callback, that of the latest rename request. It is not cleared after a reply.
    /// </summary>
    Action<Proto.ChangePlayerNameResponse>? changePlayerNameCallback;

    /// <summary>
    /// Looked up at each use, so the handlers find the current TeamManager when a message arrives,
    /// not the one present at registration.
    /// </summary>
    static TeamManager Team => TeamManager.Instance;

    public void CToSSquad() => SendTos(Proto.Types.SquadInfoReq);

    /// <summary>
    /// The setup is cloned so that edits made after the call cannot alter the message; a null setup
    /// leaves the field unset. matchID must not be null, because protobuf's string setters throw on
    /// null.
    /// </summary>
    public void CToSSetup(int index, Proto.Squad.Types.Setup? setup, string matchID) =>
        SendTos(
            new Proto.SquadSetupSaveRequest
            {
                Index = index,
                Setup = setup?.Clone(),
                MatchId = matchID,
            }
        );

    public void CToSViewPlayerStats(string pid) => SendTos(new Proto.ViewPlayerStatsRequest { Id = pid });

    public void CToSChangePlayerName(
        string id,
        uint number,
        string firstname,
        string lastname,
        Action<Proto.ChangePlayerNameResponse>? callback
    )
    {
        SendTos(
            new Proto.ChangePlayerNameRequest
            {
                Id = id,
                FirstName = firstname,
                LastName = lastname,
                Number = number,
            }
        );
        changePlayerNameCallback = callback;
    }

    public void CToSUnlockSkill(string pid, uint soltIndex, bool isTask) =>
        SendTos(
            new Proto.UnlockSkillRequest
            {
                Id = pid,
                SlotIdx = soltIndex,
                IsTask = isTask,
            }
        );

    public void CToSRefreshSkill(string pid, uint soltIndex, uint type) =>
        SendTos(
            new Proto.RefreshSkillRequest
            {
                Id = pid,
                SlotIdx = soltIndex,
                Type = type,
            }
        );

    /// <summary>
    /// The nested braces add the items to the message's own repeated field, so the caller's
    /// sequence is read here and not kept.
    /// </summary>
    public void CToSAddSkillExp(string pid, IEnumerable<Proto.SkillSlotItem> items) =>
        SendTos(new Proto.UseSkillExpItemRequest { Id = pid, Items = { items } });

    public void CToSRefreshTalent(string pid) => SendTos(new Proto.RefreshTalentRequest { Id = pid });

    public void CToSRequestUnlock(string pid) => SendTos(new Proto.UnlockTalentRequest { Id = pid });

    public void CToSUseAvatar(string pid, uint face, uint hair, uint skin) =>
        SendTos(
            new Proto.UseAvatarRequest
            {
                Id = pid,
                Face = face,
                Hair = hair,
                Skin = skin,
            }
        );

    public void CToSCollectTrainingLevelReward(string pid, uint level) =>
        SendTos(new Proto.CollectTrainingLevelRewardRequest { Id = pid, Level = level });

    protected override void InitAddTocHandler()
    {
        OnReply<Proto.SquadInfoResponse>(reply => Team.OnHandleMessage(reply));
        // The one reply here with a handler for refusal: TeamManager has to hear of a failed save
        // too, as PagePlayer holds the player on the page until an answer comes.
        OnReply<Proto.SquadSetupSaveResponse>(
            reply => Team.OnHandleMessage(reply),
            refused: _ => Team.OnHandleMessageFail_SquadSetupSave()
        );
        OnPush<Proto.FootballerUpdateNotify>(push => Team.OnHandleMessage(push));
        OnReply<Proto.ViewPlayerStatsResponse>(reply => Team.OnHandleMessage(reply));
        OnReply<Proto.ChangePlayerNameResponse>(SToCChangePlayerName);
        OnReply<Proto.UnlockSkillResponse>(reply => Team.OnHandleMessage(reply));
        OnReply<Proto.RefreshSkillResponse>(reply => Team.OnHandleMessage(reply));
        OnReply<Proto.UseSkillExpItemResponse>(reply => Team.OnHandleMessage(reply));
        OnReply<Proto.RefreshTalentResponse>(reply => Team.OnHandleMessage(reply));
        OnReply<Proto.UnlockTalentResponse>(reply => Team.OnHandleMessage(reply));
        OnPush<Proto.SkillSlotUpdateNotify>(push => Team.OnHandleMessage(push));
        // Setups can also change without a request from this client, so they are passed straight
        // to TeamManager.
        OnPush<Proto.SquadSetupNotify>(push => Team.UpdateSetupData(push.Setups));
        OnReply<Proto.UseAvatarResponse>(reply => Team.OnHandleMessage(reply));
        OnReply<Proto.CollectTrainingLevelRewardResponse>(reply => Team.OnHandleMessage(reply));
    }

    void SToCChangePlayerName(Proto.ChangePlayerNameResponse reply)
    {
        // A rename sent without a callback ends here, and neither event is broadcast.
        if (changePlayerNameCallback is null)
            return;
        // The caller hears first, then those who follow this footballer's name, and last the
        // general listeners, among them PagePlayer, which redraws its list.
        changePlayerNameCallback(reply);
        ObserverConfig.PlayerNameChange.Broadcast(reply.Id);
        ObserverConfig.PlayerDataChange.Broadcast();
    }
}
