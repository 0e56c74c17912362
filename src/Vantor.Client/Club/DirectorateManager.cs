/*
 * Tracks what the board offers: the cost of an application, how many are left, the rank and the
 * rewards by slot. The info reply fills in everything, an application uses up one try and brings
 * new rewards, and taking a reward clears the offer. All three replies go through Offer, which
 * replaces the rewards and refreshes the red dot before the callback runs.
 */
namespace Vantor.Client.Club;

/// <summary>The club's standing with its board: applications left today and the rewards on offer.</summary>
[GlobalManager]
public sealed class DirectorateManager : SingletonComponent<DirectorateManager>
{
    readonly PendingReply RequestDirectorateInfoCallback = new();
    readonly PendingReply<Proto.DirectorateMeetingResponse> RequestDirectorateMeetingCallback = new();
    readonly PendingReply<Proto.DirectorateStartResponse> DirectorateStartResponseCallback = new();
    Dictionary<uint, Proto.Item> _configIdToProteItem = [];

    /// <summary>The heart points that one application costs.</summary>
    public long OnceCost { get; private set; }

    /// <summary>
    /// Applications left, set by the info reply and lowered here after an answered application.
    /// </summary>
    public int LimitCount { get; private set; }

    /// <summary>The league position as the board sees it; below 1 there is none yet.</summary>
    public int CurRank { get; private set; }

    /// <summary>The rewards on offer, by slot from 1.</summary>
    public IReadOnlyDictionary<uint, Proto.Item> GetItemDic() => _configIdToProteItem;

    [LoadStep(11)]
    public IEnumerator<Wait> asyncRequestDirectorateInfo(Action? callback)
    {
        RequestDirectorateInfo(callback);
        yield return RequestDirectorateInfoCallback.Answered;
    }

    public void RequestDirectorateInfo(Action? callback)
    {
        RequestDirectorateInfoCallback.Expect(callback);
        DirectorateModel.Instance.CToSDirectorateInfo();
    }

    public void OnHandleMessage(Proto.DirectorateInfoResponse reply)
    {
        (OnceCost, LimitCount, CurRank) = (reply.Cost, reply.RemainingCount, reply.Rank);
        // Comes after the numbers are stored, because the red dot check inside reads the cost and
        // the count.
        Offer(reply.Items);
        RequestDirectorateInfoCallback.Complete();
    }

    /// <summary>Applies to the board.</summary>
    public void RequestDirectorateMeeting(Action<Proto.DirectorateStartResponse>? callback)
    {
        // Two methods share this name. This one applies and waits for a start reply; the one with
        // a slot takes a reward and waits for a meeting reply.
        DirectorateStartResponseCallback.Expect(callback);
        DirectorateModel.Instance.CToSDirectorateStartRecruit();
    }

    public void OnHandleMessage(Proto.DirectorateStartResponse reply)
    {
        // Lowered before Offer checks the red dot. If the last application goes from 1 to 0, no
        // further one is possible, but the dot stays on as long as the reply brought rewards.
        LimitCount--;
        Offer(reply.Items);
        DirectorateStartResponseCallback.Complete(reply);
    }

    /// <summary>Takes the reward of a slot.</summary>
    public void RequestDirectorateMeeting(uint slot, Action<Proto.DirectorateMeetingResponse>? callback)
    {
        RequestDirectorateMeetingCallback.Expect(callback);
        DirectorateModel.Instance.CToSDirectorateMeeting(slot);
    }

    public void OnHandleMessage(Proto.DirectorateMeetingResponse reply)
    {
        // Taking one slot ends the whole offer, so the other slots are cleared with it.
        Offer([]);
        RequestDirectorateMeetingCallback.Complete(reply);
    }

    public void CheckRP()
    {
        // Both a remaining application and enough heart points are needed; with a cost of 50,
        // exactly 50 points will do. Since points also change without a board reply, the check can
        // be run on its own.
        bool canApply = LimitCount > 0 && GameItemManager.Instance.GetHeartPoints() >= OnceCost;
        ObserverConfig.change_redDot.Broadcast("directorate", canApply || _configIdToProteItem.Count > 0, null);
        if (NewInfoPopupTipManager.Exists)
            NewInfoPopupTipManager.Instance.Check14();
    }

    void Offer(IEnumerable<KeyValuePair<uint, Proto.Item>> rewards)
    {
        // Builds a new dictionary, so one that GetItemDic gave out earlier keeps its old rewards
        // and must be fetched again.
        _configIdToProteItem = new(rewards);
        CheckRP();
    }
}
