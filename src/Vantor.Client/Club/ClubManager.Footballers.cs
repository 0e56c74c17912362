/*
 * Handles requests to view, sell and renew footballers, and the server's pushes about departures,
 * hospital stays and arrivals. Changes go into TeamManager first and are then broadcast, so that
 * listeners read the new squad. Views and sales wait in queues, because their replies are matched
 * to the waiting entries and not to an id in the reply; a refusal therefore has to drop its entry
 * as well. Renewals use a single pending reply.
 */
namespace Vantor.Client.Club;

// Footballers who are viewed, sold or kept on, and those who come, go or fall ill.
partial class ClubManager
{
    readonly RequestQueue<Action<Proto.ViewPlayerInfoResponse>?> views = new();
    /// <summary>
    /// Keeps the footballer's id beside the callback, because the reply handler takes the id from
    /// here.
    /// </summary>
    readonly RequestQueue<(string sellPlayerID, Action<Proto.ClubSellPlayerResponse>? Callback)> sales = new();
    readonly PendingReply<Proto.RenewContractResponse> RequestRenewContractCallback = new();

    static TeamManager Team => TeamManager.Instance;

    public void RequestViewPlayerInfo(string footballerId, Action<Proto.ViewPlayerInfoResponse>? callback)
    {
        // A null callback is queued too, so that the entries stay in step with the replies.
        views.Add(callback);
        ClubModel.Instance.CToSViewPlayerInfo(footballerId);
    }

    public void OnHandleMessage(Proto.ViewPlayerInfoResponse reply)
    {
        if (views.TryTake(out var callback))
            callback?.Invoke(reply);
    }

    /// <summary>
    /// An entry left behind after a refusal would receive the reply meant for another footballer.
    /// </summary>
    public void OnViewPlayerRefused() => views.Drop();

    public void RequestClubSellPlayer(string footballerId, int option, Action<Proto.ClubSellPlayerResponse>? callback)
    {
        sales.Add((footballerId, callback));
        ClubModel.Instance.CToSClubSellPlayer(footballerId, option);
    }

    public void OnHandleMessage(Proto.ClubSellPlayerResponse reply)
    {
        // Without a waiting sale the footballer is unknown, so nothing is removed.
        if (!sales.TryTake(out var sale))
            return;
        // The footballer is gone from the team before the listeners and the callback run.
        Team.RemovePlayer(sale.sellPlayerID);
        ObserverConfig.Player_leave_notify.Broadcast(sale.sellPlayerID);
        sale.Callback?.Invoke(reply);
    }

    /// <summary>
    /// Leaves the team as it is. Were the entry kept, the next sale's reply would remove this
    /// footballer.
    /// </summary>
    public void OnSaleRefused() => sales.Drop();

    /// <summary>Empties the caller's list.</summary>
    public void RequestRenewContract(List<Proto.Contract> contracts, Action<Proto.RenewContractResponse>? callback)
    {
        RequestRenewContractCallback.Expect(callback);
        ClubModel.Instance.CToSRenewContract(contracts);
    }

    public void OnHandleMessage(Proto.RenewContractResponse reply)
    {
        // Time is added to what is left, not put in its place: contactLeft 3 and Time 10 give 13.
        // A number that no player has is skipped.
        foreach (var contract in reply.Contracts)
            Team.GetPlayerData_number(contract.Number)?.contactLeft += contract.Time;
        RequestRenewContractCallback.Complete(reply);
    }

    public void OnHandleMessage(Proto.PlayerLeaveNotify push)
    {
        // Comes before the lookup, so the rename page closes even if the team no longer holds the
        // footballer.
        if (PageManager.Instance.GetOpenPage<PageChangeName>() is { } renaming && renaming.CurPlayer.ID == push.Id)
            renaming.CloseNow();
        // A footballer who is already gone, for instance through a sale reply, is not announced a
        // second time.
        if (Team.GetPlayerData(push.Id) is not { } player)
            return;
        string reason = push.LeaveType switch
        {
            1 => LanguageManager.GetLanguageString("合约到期"),
            2 => LanguageManager.GetLanguageString("退役"),
            3 or 4 => LanguageManager.GetLanguageString("卖出"),
            _ => "",
        };
        FlyMsgManager.Instance.PlayMoveMsg(LanguageManager.Format("球员{0}离开了球队", player.nickName, reason));
        Team.RemovePlayer(push.Id);
        // The new setups go in after the removal and before the broadcasts, so that listeners do
        // not see a setup that still names him.
        Team.UpdateSetupData(push.Setups);
        AnnounceSquadChange();
        ObserverConfig.Player_leave_notify.Broadcast(push.Id);
    }

    public void OnHandleMessage(Proto.EnterHospitalNotify push)
    {
        // An unknown id skips only the time; training and the listeners are still told.
        Team.GetPlayerData(push.Id)?.levelHospTime = push.EndTime;
        TrainPlayerManager.Instance.OnHandleEnterHosp(push.Id);
        ObserverConfig.PlayerEnterHosp.Broadcast(push.Id);
    }

    public void OnHandleMessage(Proto.LeaveHospitalNotify push)
    {
        // The end time and both injury values are cleared together, so that no trace of the injury
        // outlasts the stay.
        if (Team.GetPlayerData(push.Id) is { } player)
            (player.levelHospTime, player.injury, player.injuryDays) = (0, 0, 0);
        TrainPlayerManager.Instance.OnHandleOutHosp(push.Id);
        ObserverConfig.PlayerOutHosp.Broadcast(push.Id);
    }

    public void OnHandleMessage(Proto.NewPlayerNotify push)
    {
        foreach (var player in push.Players)
            Team.AddPlayer(new(player));
        // The new players are already in the team here, so the check and the listeners can look
        // them up.
        PassportManager.Instance.CheckNeedShowLoad(push);
        AnnounceSquadChange();
    }

    static void AnnounceSquadChange()
    {
        ObserverConfig.ClubScoreChange.Broadcast();
        ObserverConfig.PlayerDataChange.Broadcast();
    }
}
