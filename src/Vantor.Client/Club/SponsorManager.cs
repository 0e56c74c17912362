/*
 * Keeps the club's sponsor contracts by type and answers whether another can be signed. Requests
 * register their callback in a pending reply and go out through SponsorModel, which passes the
 * answers to the OnHandleMessage overloads; these update the contracts first and complete the
 * callback after. A SponsorData object outlives its contract message, because updates only replace
 * the contract inside it. An unlock event changes the held contract locally and tells the open
 * sponsor page.
 */
using ContractState = Proto.SponsorContract.Types.ContractState;

namespace Vantor.Client.Club;

/// <summary>One sponsor contract; it is new from its unlocking until the sponsor screen has been seen.</summary>
public sealed class SponsorData(Proto.SponsorContract contract)
{
    public Proto.SponsorContract sponsorContract { get; set; } = contract;

    public bool isNew { get; set; }
}

/// <summary>The club's sponsor contracts, by type: locked ones first, then signed ones.</summary>
[GlobalManager]
public sealed class SponsorManager : SingletonComponent<SponsorManager>
{
    readonly PendingReply RequestSponsorInfoGetCallback = new();
    readonly PendingReply<Proto.SponsorSigningResponse> RequestSponsorSigningCallback = new();

    public Dictionary<Conf.SponsorType, List<SponsorData>> SponsorDic { get; } = [];

    /// <summary>
    /// Waits until the contract list has been answered, so what follows this load step can read
    /// SponsorDic.
    /// </summary>
    [LoadStep(9)]
    public IEnumerator<Wait> asyncRequestSponsorInfoGet(Action? callback)
    {
        RequestSponsorInfoGet(callback);
        yield return RequestSponsorInfoGetCallback.Answered;
    }

    public void RequestSponsorInfoGet(Action? callback)
    {
        // The callback is registered before the request is sent, so the answer finds it waiting.
        RequestSponsorInfoGetCallback.Expect(callback);
        SponsorModel.Instance.CToSSponsorInfoGet();
    }

    public void OnHandleMessage(Proto.SponsorInfoGetResponse reply)
    {
        foreach (var contract in reply.Contracts)
            Merge(contract);
        // Contracts are merged and sorted before the callback runs, so it sees the finished lists.
        Sort();
        RequestSponsorInfoGetCallback.Complete();
        handleRRedDot();
    }

    public void RequestSponsorSigning(uint configId, Action<Proto.SponsorSigningResponse>? callback)
    {
        RequestSponsorSigningCallback.Expect(callback);
        SponsorModel.Instance.CToSSponsorSigning(configId);
    }

    public void OnHandleMessage(Proto.SponsorSigningResponse reply)
    {
        // A reply without a contract changes nothing here, but its callback still runs and can
        // read the reply.
        if (reply.Contracts is { } signed)
            GetSponsorData(signed.ConfigId)?.sponsorContract = signed;
        RequestSponsorSigningCallback.Complete(reply);
        handleRRedDot();
    }

    public SponsorData? GetSponsorData(uint configId) =>
        SponsorDic.Values.SelectMany(list => list).FirstOrDefault(data => data.sponsorContract.ConfigId == configId);

    /// <summary>Whether a media sponsor can be signed now.</summary>
    public bool IsHaveSignedSponsor(bool alsoCost) =>
        CanSign(Conf.SponsorType.Sponsor, SponsorTable.Sponsor_maxNumber, alsoCost);

    /// <summary>Whether a commercial sponsor can be signed now; each league level opens one more place.</summary>
    public bool IsHaveCanSignOtherSponsor(bool alsoCost) =>
        CanSign(
            Conf.SponsorType.OtherSponsor,
            Math.Min(SponsorTable.OtherSponsor_maxNumber, GameDataManager.Instance.userData.Level),
            alsoCost
        );

    public void handleRRedDot()
    {
        // The dot asks for the cost as well, so it lights only when a free place, an unsigned
        // contract and enough heart points come together.
        bool canSign = IsHaveSignedSponsor(true) || IsHaveCanSignOtherSponsor(true);
        ObserverConfig.change_redDot.Broadcast("sponsor", canSign, null);
        if (NewInfoPopupTipManager.Exists)
            NewInfoPopupTipManager.Instance.Check13(canSign);
    }

    protected override void OnStart() => ObserverConfig.UnlockSponsor.ListenUntilDestroyed(this, onHandleUnlockSponsor);

    static Conf.ContractDetailDefine? RowOf(Proto.SponsorContract contract) =>
        SponsorTable.Instance.GetContractDetailDefine(contract.ConfigId);

    void Merge(Proto.SponsorContract contract)
    {
        var row = RowOf(contract);
        // A known contract is swapped inside its SponsorData, which keeps isNew and the references
        // that page rows compare by.
        if (GetSponsorData(contract.ConfigId) is { } held)
            held.sponsorContract = contract;
        else if (Known.Row(row, "contract", contract.ConfigId))
            SponsorDic[row.Type] = [.. SponsorDic.GetValueOrDefault(row.Type, []), new(contract)];
    }

    bool CanSign(Conf.SponsorType type, long places, bool alsoCost)
    {
        var contracts = SponsorDic.GetValueOrDefault(type, []).Select(data => data.sponsorContract).ToList();
        // With 3 places, 2 signed and an open contract costing 50, 60 heart points give true; a
        // third signing makes 3 < 3 false. If cost counts and the row is missing, the comparison
        // with null is false.
        return contracts.Count(contract => contract.State == ContractState.ContractSigned) < places
            && contracts.Exists(contract =>
                contract.State == ContractState.ContractNotSign
                && (!alsoCost || GameItemManager.Instance.GetHeartPoints() >= RowOf(contract)?.Cost)
            );
    }

    void onHandleUnlockSponsor(uint id)
    {
        // Only a locked contract becomes signable and new, so a repeated event cannot reset a
        // signed one.
        if (GetSponsorData(id) is { sponsorContract.State: ContractState.ContractNotUnlock } locked)
        {
            (locked.sponsorContract.State, locked.isNew) = (ContractState.ContractNotSign, true);
            Sort();
            PageManager.Instance.GetOpenPage<PageSponsor>()?.HandleUnlock(id);
            return;
        }
        Sort();
    }

    void Sort()
    {
        // Sorts in place by the numeric state, highest first; contracts of equal state may change
        // places, since List.Sort is not stable.
        foreach (var list in SponsorDic.Values)
            list.Sort((a, b) => b.sponsorContract.State - a.sponsorContract.State);
    }
}
