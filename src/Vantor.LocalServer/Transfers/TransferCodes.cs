/*
 * Scout handlers pass these codes to `call.Require`, to refuse a request whose condition fails.
 */
namespace Vantor.LocalServer.Transfers;

/// <summary>The refusals of the auctions and the scouts.</summary>
public static class TransferCodes
{
    public const int NoSuchAuction = 150;
    public const int AuctionOver = 151;
    public const int OwnListing = 152;
    public const int TooManyBids = 153;
    public const int PriceOutOfRange = 154;
    public const int AlreadyListed = 155;
    public const int OnLoan = 156;
    /// <summary>
    /// Also refuses a specialist who is not today's.
    /// </summary>
    public const int NoSuchScout = 157;
    public const int NotACandidate = 158;
    /// <summary>
    /// Checked before the candidate lookup; the deadline second itself is too late.
    /// </summary>
    public const int SigningOver = 159;
    public const int AlreadyLeading = 170;
}
