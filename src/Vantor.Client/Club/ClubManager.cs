/*
 * Sends the club's own requests and takes back their replies. The usual path is a Request method
 * that registers its callback in a PendingReply and calls a model, which later passes the reply to
 * the OnHandleMessage overload for its type; that overload stores what is needed and completes the
 * callback. Requests for fans, names and other clubs hand their callbacks on with the call
 * instead, so they have no field or overload here. The methods with a LoadStep send the same
 * request and then wait for its answer.
 */
namespace Vantor.Client.Club;

/// <summary>The club's own requests: its record, name, stadium, home setup and accounts.</summary>
[GlobalManager]
public sealed partial class ClubManager : SingletonComponent<ClubManager>
{
    /// <summary>
    /// Carries no reply, because the club record is already in GameDataManager when this completes.
    /// </summary>
    readonly PendingReply RequestClubInfoCallback = new();
    readonly PendingReply<Proto.MatchSetupInfoResponse> MatchSetupInfoCallback = new();
    readonly PendingReply<Proto.ClubSettingResponse> ClubSettingCallback = new();
    readonly PendingReply<Proto.SignRefereeResponse> SignRefereeCallback = new();
    readonly PendingReply<Proto.ChangeStadiumNameResponse> ChangeStadiumNamCallback = new();
    readonly PendingReply<Proto.BuyStadiumResponse> BuyStadiumCallback = new();
    readonly PendingReply<Proto.SetMatchStadiumResponse> SetMatchStadiumCallback = new();
    readonly PendingReply<Proto.MatchSetupSaveResponse> MatchSetupSaveCallback = new();
    readonly PendingReply<Proto.FinanceInfoResponse> FinanceInfoCallback = new();

    [LoadStep(1)]
    public IEnumerator<Wait> asyncRequestClubInfo(Action? callback)
    {
        RequestClubInfo(callback);
        // Holds this load step until the reply completes the pending request.
        yield return RequestClubInfoCallback.Answered;
    }

    public void RequestClubInfo(Action? callback)
    {
        // The callback is registered before the request is sent, so that a reply cannot find
        // nobody waiting. The other requests here keep this order.
        RequestClubInfoCallback.Expect(callback);
        ClubModel.Instance.CToSClub();
    }

    public void OnHandleMessage(Proto.ClubInfoResponse reply)
    {
        // A static value that pedestrians share, set before the callback so that the callback can
        // rely on it.
        PedestrianController.canTransTime = TimeUtils.TimeOrEarliest(reply.NextConversionTime);
        RequestClubInfoCallback.Complete();
    }

    /// <summary>Asks a passer-by to become a fan; each passer-by tapped hears his own answer.</summary>
    public void RequestChangeToFans(Action<Proto.ChangeToFansResponse>? callback, Action? refused = null) =>
        ClubModel.Instance.CToSChangeToFans().Then(callback, refused);

    [LoadStep(10)]
    public IEnumerator<Wait> asyncReauestMatchSetupInfo(Action<Proto.MatchSetupInfoResponse>? callback)
    {
        RequestMatchSetupInfo(callback);
        yield return MatchSetupInfoCallback.Answered;
    }

    public void RequestMatchSetupInfo(Action<Proto.MatchSetupInfoResponse>? callback)
    {
        MatchSetupInfoCallback.Expect(callback);
        ClubModel.Instance.CToSMatchSetupInfo();
    }

    public void OnHandleMessage(Proto.MatchSetupInfoResponse reply)
    {
        // Stored before the callback runs. HomeSetups.Current takes its copy from here, so an edit
        // made in the callback starts from the new setup.
        GameDataManager.Instance.matchSetupInfo = reply;
        MatchSetupInfoCallback.Complete(reply);
    }

    public void RequestClubSetting(string name, uint country, Action<Proto.ClubSettingResponse>? callback)
    {
        ClubSettingCallback.Expect(callback);
        ClubModel.Instance.CToSClubSetting(name, country);
    }

    public void OnHandleMessage(Proto.ClubSettingResponse reply)
    {
        // Name and country come from the reply, not from the request, so the user data holds what
        // the server answered. The callback and then the broadcast follow, and both find the data
        // already changed.
        var user = GameDataManager.Instance.userData;
        (user.ClubName, user.Country) = (reply.Name, reply.Country);
        ClubSettingCallback.Complete(reply);
        ObserverConfig.clubDataChange.Broadcast();
    }

    public void RequestSignReferee(uint refereeId, Action<Proto.SignRefereeResponse>? callback)
    {
        SignRefereeCallback.Expect(callback);
        ClubModel.Instance.CToSSignReferee(refereeId);
    }

    public void OnHandleMessage(Proto.SignRefereeResponse reply)
    {
        // Copies only the time into the held referee with the same id. If the reply has no
        // referee, the ids are compared with null, nothing matches, and the body that reads
        // reply.Referee does not run.
        foreach (var referee in RefereeManager.Instance.RefereeList.Where(held => held.Id == reply.Referee?.Id))
            referee.Time = reply.Referee.Time;
        SignRefereeCallback.Complete(reply);
    }

    /// <summary>Asks whether the names are free; works before a club exists.</summary>
    public void RequestCheckName(string manager, string club, Action? accepted, Action<int>? refused) =>
        MiscModel.Instance.CToSCheckName(manager, club, accepted, refused);

    /// <summary>Asks for another club; the callback gets the reply to this request, never to an earlier one.</summary>
    public void RequestViewClubInfo(ulong uid, Action<Proto.ViewClubInfoResponse>? callback, Action? refused = null) =>
        ClubModel.Instance.CToSViewClubInfo(uid).Then(callback, refused);

    /// <summary>Opens a club's page behind the mask, for the club that was asked for.</summary>
    public void VisitClub(ulong uid) =>
        RequestViewClubInfo(
            uid,
            Feedback.Masked<Proto.ViewClubInfoResponse>(reply =>
                PageManager.Instance.Show(new PageClubInfo.Args(reply, uid))
            )
        );

    public void RequestChangeStadiumName(string name, Action<Proto.ChangeStadiumNameResponse>? callback)
    {
        ChangeStadiumNamCallback.Expect(callback);
        ClubModel.Instance.CToSChangeStadiumName(name);
    }

    /// <summary>
    /// Stores nothing; applying the new name is left to the callback.
    /// </summary>
    public void OnHandleMessage(Proto.ChangeStadiumNameResponse reply) => ChangeStadiumNamCallback.Complete(reply);

    public void RequestBuyStadium(uint stadiumId, Action<Proto.BuyStadiumResponse>? callback)
    {
        BuyStadiumCallback.Expect(callback);
        ClubModel.Instance.CToSBuyStadium(stadiumId);
    }

    /// <summary>
    /// The purchase is passed on without changing data here, so the callback has to take what it
    /// needs from the reply.
    /// </summary>
    public void OnHandleMessage(Proto.BuyStadiumResponse reply) => BuyStadiumCallback.Complete(reply);

    public void RequestSetMatchStadium(uint stadiumId, Action<Proto.SetMatchStadiumResponse>? callback)
    {
        SetMatchStadiumCallback.Expect(callback);
        ClubModel.Instance.CToSSetMatchStadium(stadiumId);
    }

    /// <summary>
    /// The chosen stadium is likewise handed on and not recorded here.
    /// </summary>
    public void OnHandleMessage(Proto.SetMatchStadiumResponse reply) => SetMatchStadiumCallback.Complete(reply);

    public void RequestMatchSetupSave(Proto.Club.Types.MatchSetup setup, Action<Proto.MatchSetupSaveResponse>? callback)
    {
        MatchSetupSaveCallback.Expect(callback);
        ClubModel.Instance.CToSMatchSetupSave(setup);
    }

    /// <summary>
    /// The saved setup is stored by the caller: HomeSetups.Save does so in its callback, with the
    /// setup from the reply and not the one it sent.
    /// </summary>
    public void OnHandleMessage(Proto.MatchSetupSaveResponse reply) => MatchSetupSaveCallback.Complete(reply);

    public void RequestFinanceInfo(Action<Proto.FinanceInfoResponse>? callback)
    {
        FinanceInfoCallback.Expect(callback);
        // Goes out through FinanceModel, whose handler brings the reply back to the overload
        // below.
        FinanceModel.Instance.CToSFinanceInfo();
    }

    public void OnHandleMessage(Proto.FinanceInfoResponse reply) => FinanceInfoCallback.Complete(reply);
}
