/*
 * Carries the market's traffic between TransferManager and the server. The CToS methods only build
 * and send a message; they keep no state and register no callback, so callers go through the
 * manager's Request methods, which do. Incoming replies and pushes are routed by type to the
 * manager's OnHandleMessage overloads.
 */
namespace Vantor.Client.Transfers;

/// <summary>The messages of the auctions and the scouts.</summary>
public sealed class TransferModel : BaseModel<TransferModel>
{
    static TransferManager Manager => TransferManager.Instance;

    /// <summary>
    /// Requests without fields are sent by their message type alone.
    /// </summary>
    public void CToSBallScoutInfo() => SendTos(Proto.Types.BallScoutInfoReq);

    public void CToSBallScoutSearchNow() => SendTos(Proto.Types.BallScoutSearchNowReq);

    public void CToSBallScoutList() => SendTos(Proto.Types.BallScoutListReq);

    public void CToSBallScoutGiveUp() => SendTos(Proto.Types.BallScoutGiveUpReq);

    public void CToSBallScoutSearch(uint configId) => SendTos(new Proto.BallScoutSearchRequest { ConfigId = configId });

    public void CToSBallScoutSigning(string footballerId) =>
        SendTos(new Proto.BallScoutSigningRequest { FootballerId = footballerId });

    public void CToSAuctionList() => SendTos(Proto.Types.AuctionListReq);

    public void CToSAuctionInfo(string id) => SendTos(new Proto.AuctionInfoRequest { Id = id });

    public void CToSAuctionBid(string id) => SendTos(new Proto.AuctionBidRequest { Id = id });

    /// <summary>
    /// The manager passes the footballer's id here, while for a bid the id is the auction's.
    /// </summary>
    public void CToSAuctionCancel(string id) => SendTos(new Proto.AuctionCancelRequest { Id = id });

    public void CToSAuctionLeave(string id) => SendTos(new Proto.AuctionLeaveRequest { Id = id });

    public void CToSAuctionSell(string id, long price) =>
        SendTos(new Proto.AuctionSellRequest { Id = id, Price = price });

    /// <summary>
    /// A new reply type needs its registration here, or its pending request is not completed.
    /// </summary>
    protected override void InitAddTocHandler()
    {
        OnReply<Proto.BallScoutInfoResponse>(reply => Manager.OnHandleMessage(reply));
        OnReply<Proto.BallScoutSearchNowResponse>(reply => Manager.OnHandleMessage(reply));
        // The second handler runs on a refusal and ignores its argument; it lets the manager call
        // the waiting failCallback.
        OnReply<Proto.BallScoutListResponse>(
            reply => Manager.OnHandleMessage(reply),
            _ => Manager.OnScoutListRefused()
        );
        OnReply<Proto.BallScoutSearchResponse>(reply => Manager.OnHandleMessage(reply));
        OnReply<Proto.BallScoutSigningResponse>(reply => Manager.OnHandleMessage(reply));
        OnReply<Proto.BallScoutGiveUpResponse>(reply => Manager.OnHandleMessage(reply));
        OnReply<Proto.AuctionListResponse>(
            reply => Manager.OnHandleMessage(reply),
            _ => Manager.OnAuctionListRefused()
        );
        OnReply<Proto.AuctionBidResponse>(reply => Manager.OnHandleMessage(reply), _ => Manager.OnBidRefused());
        OnReply<Proto.AuctionInfoResponse>(
            reply => Manager.OnHandleMessage(reply),
            _ => Manager.OnAuctionInfoRefused()
        );
        OnReply<Proto.AuctionSellResponse>(reply => Manager.OnHandleMessage(reply));
        OnReply<Proto.AuctionCancelResponse>(reply => Manager.OnHandleMessage(reply));
        // Pushes come without a request, so they have no refusal handler.
        OnPush<Proto.AuctionBidNotify>(push => Manager.OnHandleMessage(push));
        OnPush<Proto.AuctionEndNotify>(push => Manager.OnHandleMessage(push));
    }
}
