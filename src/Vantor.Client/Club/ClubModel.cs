/*
 * Turns calls into messages to the server and routes what comes back. SendTos requests are
 * answered through the handlers registered in InitAddTocHandler, which pass the reply to
 * ClubManager, in two cases after another manager has taken it. Ask requests return a Reply that
 * belongs to the single call, so they need no handler there. Star and level pushes go to
 * GameDataManager instead of ClubManager.
 */
namespace Vantor.Client.Club;

/// <summary>The messages about the club itself: its record, contracts, stadiums, home setup and honours.</summary>
public sealed class ClubModel : BaseModel<ClubModel>
{
    static ClubManager Manager => ClubManager.Instance;

    public void CToSClub() => SendTos(Proto.Types.ClubInfoReq);

    /// <summary>
    /// The answer travels through the returned Reply, and ClubManager attaches the callbacks with
    /// Then.
    /// </summary>
    public Reply<Proto.ChangeToFansResponse> CToSChangeToFans() =>
        Ask<Proto.ChangeToFansResponse>(Proto.Types.ChangeToFansReq);

    public void CToSClubSellPlayer(string footballerId, int option) =>
        SendTos(new Proto.ClubSellPlayerRequest { FootballerId = footballerId, Option = option });

    /// <summary>Each call gets its own club, however the taps overlap.</summary>
    public Reply<Proto.ViewClubInfoResponse> CToSViewClubInfo(ulong targetUid) =>
        Ask<Proto.ViewClubInfoResponse>(new Proto.ViewClubInfoRequest { TargetUid = targetUid });

    public void CToSViewPlayerInfo(string id) => SendTos(new Proto.ViewPlayerInfoRequest { Id = id });

    /// <summary>Empties the caller's list.</summary>
    public void CToSRenewContract(List<Proto.Contract> contracts)
    {
        // The initializer adds the contracts to the request's own collection, so clearing the
        // caller's list afterwards does not empty the request. The two lines must keep this order.
        SendTos(new Proto.RenewContractRequest { Contracts = { contracts } });
        // Happens right after sending, not on the reply, so a caller that still needs the
        // contracts has to copy them beforehand.
        contracts.Clear();
    }

    public void CToSChangeStadiumName(string name) => SendTos(new Proto.ChangeStadiumNameRequest { Name = name });

    public void CToSSetMatchStadium(uint id) => SendTos(new Proto.SetMatchStadiumRequest { StadiumId = id });

    public void CToSBuyStadium(uint id) => SendTos(new Proto.BuyStadiumRequest { StadiumId = id });

    public void CToSMatchSetupSave(Proto.Club.Types.MatchSetup setup) =>
        SendTos(new Proto.MatchSetupSaveRequest { Setup = setup });

    public void CToSMatchSetupInfo() => SendTos(new Proto.MatchSetupInfoRequest());

    public void CToSClubSetting(string name, uint country) =>
        SendTos(new Proto.ClubSettingRequest { Name = name, Country = country });

    public void CToSSignReferee(uint id) => SendTos(new Proto.SignRefereeRequest { RefereeId = id });

    public void CToSHonorInfo() => SendTos(new Proto.ClubHonorInfoRequest());

    protected override void InitAddTocHandler()
    {
        OnReply<Proto.ClubInfoResponse>(SToCClub);
        // A refused sale also has to leave the manager's queue, or the next sale's reply would be
        // matched with the wrong footballer.
        OnReply<Proto.ClubSellPlayerResponse>(
            reply => Manager.OnHandleMessage(reply),
            refused: _ => Manager.OnSaleRefused()
        );
        // Registered as a push although it answers a request; the handler reads the code itself,
        // so that it can show its own message and drop the waiting view.
        OnPush<Proto.ViewPlayerInfoResponse>(SToCViewPlayerInfo);
        OnReply<Proto.RenewContractResponse>(reply => Manager.OnHandleMessage(reply));
        OnPush<Proto.PlayerLeaveNotify>(push => Manager.OnHandleMessage(push));
        OnPush<Proto.EnterHospitalNotify>(push => Manager.OnHandleMessage(push));
        OnPush<Proto.LeaveHospitalNotify>(push => Manager.OnHandleMessage(push));
        OnPush<Proto.ClubStarUpNotify>(push => GameDataManager.Instance.OnHandleMessage(push));
        OnPush<Proto.ClubLevelUpNotify>(push => GameDataManager.Instance.OnHandleMessage(push));
        OnReply<Proto.ChangeStadiumNameResponse>(reply => Manager.OnHandleMessage(reply));
        OnReply<Proto.SetMatchStadiumResponse>(reply => Manager.OnHandleMessage(reply));
        OnReply<Proto.BuyStadiumResponse>(reply => Manager.OnHandleMessage(reply));
        OnReply<Proto.MatchSetupSaveResponse>(reply => Manager.OnHandleMessage(reply));
        OnReply<Proto.MatchSetupInfoResponse>(SToCMatchSetupInfo);
        OnPush<Proto.NewPlayerNotify>(push => Manager.OnHandleMessage(push));
        OnReply<Proto.ClubSettingResponse>(reply => Manager.OnHandleMessage(reply));
        OnReply<Proto.SignRefereeResponse>(reply => Manager.OnHandleMessage(reply));
        OnReply<Proto.ClubHonorInfoResponse>(reply => Manager.OnHandleMessage(reply));
    }

    // The record is taken before the request's callback runs, so that the callback reads the new one.
    static void SToCClub(Proto.ClubInfoResponse reply)
    {
        GameDataManager.Instance.OnHandleMessage(reply);
        Manager.OnHandleMessage(reply);
    }

    /// <summary>
    /// The referees are updated first, so that the callback run by ClubManager finds them current.
    /// </summary>
    static void SToCMatchSetupInfo(Proto.MatchSetupInfoResponse reply)
    {
        RefereeManager.Instance.OnHandleMessage(reply);
        Manager.OnHandleMessage(reply);
    }

    /// <summary>
    /// Sorts the reply by its code. A code such as 5 shows the toast and closes the loading
    /// display; 0 and 100 to 102 go to HandleCode, and the reply is delivered only if that returns
    /// true. Whatever is not delivered reaches the last line, which drops the waiting view.
    /// </summary>
    static void SToCViewPlayerInfo(Proto.ViewPlayerInfoResponse reply)
    {
        // Kicked, closed and restarted (100 to 102) concern the connection, not the footballer.
        if (reply.Code is > 0 and not (>= 100 and <= 102))
        {
            Feedback.Toast("球员已不在本联赛");
            PageManager.Instance.CloseLoading();
        }
        else if (HandleCode(reply.Code))
        {
            Manager.OnHandleMessage(reply);
            // OnHandleMessage has already taken this view from the queue; going on to the drop
            // below would discard the entry of another request.
            return;
        }
        Manager.OnViewPlayerRefused();
    }
}
