using AuctionStatus = Proto.AuctionItem.Types.Status;

namespace Vantor.LocalServer.Transfers;

/// <summary>The transfer market that all clubs share: one cycle of auctions at a time, and the listings that wait for the next.</summary>
public sealed class AuctionMarket
{
    public int Cycle { get; set; }

    /// <summary>When the last auction of the cycle ends, in Unix seconds; 0 before the first cycle.</summary>
    public long CycleEnd { get; set; }

    public List<Lot> Lots { get; } = [];

    /// <summary>The last cycle's auctions, which their bidders still see as won or lost.</summary>
    public List<Lot> Previous { get; } = [];

    /// <summary>The players' footballers listed for a later cycle.</summary>
    public List<Listing> Waiting { get; } = [];

    /// <summary>How many footballers the market has made.</summary>
    public int Serial { get; set; }

    /// <summary>The second of the last rival bid round, so that a second with several clubs playing has one.</summary>
    public long LastRound { get; set; }

    public Lot? Find(string id) => Lots.Find(lot => lot.Id == id);
}

/// <summary>One footballer at auction. Only the leader's offer is held; whoever he outbids is refunded at once.</summary>
public sealed class Lot
{
    public string Id { get; set; } = "";
    public Proto.Player Footballer { get; set; } = new();

    /// <summary>The club that listed him; 0 for a footballer that the market found.</summary>
    public ulong Seller { get; set; }

    /// <summary>The coins and money of the first bid.</summary>
    public long StartCoins { get; set; }

    public long StartMoney { get; set; }
    public long EndTime { get; set; }
    public bool Ended { get; set; }

    /// <summary>One for each bidder, oldest first; a bidder's new bid replaces his old one at the end.</summary>
    public List<Proto.AuctionRecord> Records { get; } = [];

    public long NextCoins { get; set; }
    public long NextMoney { get; set; }

    /// <summary>The bidder whose offer is held, and what is held.</summary>
    public ulong Leader { get; set; }

    public long HeldCoins { get; set; }
    public long HeldMoney { get; set; }
    public ulong Winner { get; set; }

    /// <summary>The clubs that have the auction open.</summary>
    public HashSet<ulong> Watchers { get; } = [];

    public bool HasBid(ulong uid) => Records.Any(record => record.Uid == uid);
}

/// <summary>A player's footballer waiting for the next cycle.</summary>
public sealed class Listing
{
    public ulong Seller { get; set; }
    public string FootballerId { get; set; } = "";
    public long Price { get; set; }

    /// <summary>The footballer's listing time: a withdrawal clears it, and so the listing.</summary>
    public long Since { get; set; }
}

/// <summary>Bids, listings and the auctions' ends.</summary>
public static class Auctions
{
    public const int MaxBids = 3;
    public const int LowestStartPercent = 55;
    public const int HighestStartPercent = 90;

    /// <summary>A listed footballer may be withdrawn for this long; then he waits for the next cycle.</summary>
    public const long ListingSeconds = 120;

    /// <summary>A bid this close to the end keeps the auction open this much longer.</summary>
    public const long ClosingSeconds = 60;

    const int FoundLots = 8;
    const long FirstEnd = 15 * Periods.Minute;
    const long EndSpacing = 90;
    const int MarketStartPercent = 70;
    const int StepPercent = 10;
    const int SoldToClub = 3;

    // A rival bids on about one auction in twelve seconds, and never beyond twice the first coin offer.
    const int RivalOdds = 12;
    const int RivalCeilingTimes = 2;

    /// <summary>The coins that a footballer costs besides his worth in money.</summary>
    public static long CoinsFor(Proto.Player player) => 10 + 4 * (long)(player.StarInfo?.Star ?? 0);

    [Handles(Proto.Types.AuctionListReq)]
    static Proto.AuctionListResponse List(Call call)
    {
        var market = Current(call);
        return new()
        {
            List =
            {
                market
                    .Previous.Where(lot => lot.HasBid(call.Uid))
                    .Concat(market.Lots.Where(lot => lot.Seller != call.Uid && (!lot.Ended || lot.HasBid(call.Uid))))
                    .Select(lot => View(lot, call.Uid)),
            },
            EndTime = market.CycleEnd,
        };
    }

    [Handles(Proto.Types.AuctionInfoReq)]
    static Proto.AuctionInfoResponse Info(Call call, Proto.AuctionInfoRequest request)
    {
        var lot = Current(call).Find(request.Id);
        call.Require(lot is not null, TransferCodes.NoSuchAuction);
        call.Require(!lot.Ended, TransferCodes.AuctionOver);
        lot.Watchers.Add(call.Uid);
        return new() { Info = View(lot, call.Uid) };
    }

    [Handles(Proto.Types.AuctionLeaveReq)]
    static void Leave(Call call, Proto.AuctionLeaveRequest request) =>
        call.Shared<AuctionMarket>().Find(request.Id)?.Watchers.Remove(call.Uid);

    [Handles(Proto.Types.AuctionBidReq)]
    static Proto.AuctionBidResponse Bid(Call call, Proto.AuctionBidRequest request)
    {
        var market = Current(call);
        var lot = market.Find(request.Id);
        call.Require(lot is not null, TransferCodes.NoSuchAuction);
        call.Require(!lot.Ended && lot.EndTime > call.Now, TransferCodes.AuctionOver);
        call.Require(lot.Seller != call.Uid, TransferCodes.OwnListing);
        call.Require(Ranked(lot.Records).FirstOrDefault()?.Uid != call.Uid, TransferCodes.AlreadyLeading);
        if (!lot.HasBid(call.Uid))
        {
            var running = RunningBids(market, call.Uid);
            call.Require(call.State<Roster>().Players.Count + running < Squads.Limit, SquadCodes.SquadFull);
            call.Require(running < MaxBids, TransferCodes.TooManyBids);
        }
        var profile = call.State<Profile>().User;
        PlaceBid(call, market, lot, call.Uid, profile.Name, profile.Avatar);
        return new();
    }

    [Handles(Proto.Types.AuctionSellReq)]
    static Proto.AuctionSellResponse Sell(Call call, Proto.AuctionSellRequest request)
    {
        var roster = call.State<Roster>();
        var player = roster.Find(request.Id);
        call.Require(player.LoanExpire == 0, TransferCodes.OnLoan);
        call.Require(player.AuctionTime == 0, TransferCodes.AlreadyListed);
        call.Require(Contracts.CanSpareOne(roster), SquadCodes.SquadTooSmall);
        call.Require(IsFairStart(request.Price, player.Worth), TransferCodes.PriceOutOfRange);
        player.AuctionTime = call.Now + ListingSeconds;
        call.Shared<AuctionMarket>()
            .Waiting.Add(
                new()
                {
                    Seller = call.Uid,
                    FootballerId = player.Id,
                    Price = request.Price,
                    Since = player.AuctionTime,
                }
            );
        return new();
    }

    /// <summary>Whether a start price lies within the allowed share of the worth; in whole numbers, so no rounding lets a price through.</summary>
    public static bool IsFairStart(long price, long worth) =>
        worth > 0
        && (Int128)price * 100 >= (Int128)worth * LowestStartPercent
        && (Int128)price * 100 <= (Int128)worth * HighestStartPercent;

    [Ticks]
    static void Run(Call call)
    {
        var market = Current(call);
        if (market.LastRound >= call.Now)
            return;
        market.LastRound = call.Now;
        if (call.Random.Next(RivalOdds) == 0)
            RivalBid(call, market);
    }

    /// <summary>The market with its ended auctions settled and, once all have ended, the next cycle open.</summary>
    static AuctionMarket Current(Call call)
    {
        var market = call.Shared<AuctionMarket>();
        foreach (var lot in market.Lots.Where(lot => !lot.Ended && lot.EndTime <= call.Now).ToList())
            Settle(call, lot);
        if (market.Lots.All(lot => lot.Ended))
            Open(call, market);
        return market;
    }

    static void Open(Call call, AuctionMarket market)
    {
        market.Previous.Clear();
        market.Previous.AddRange(market.Lots);
        market.Lots.Clear();
        market.Cycle++;
        var level = Math.Max(1, call.State<Profile>().User.Level);
        var firstEnd = call.Now + FirstEnd;
        foreach (var listing in market.Waiting.Where(listing => listing.Since <= call.Now).ToList())
        {
            market.Waiting.Remove(listing);
            var player = call.StateOf<Roster>(listing.Seller)
                .Players.Find(player => player.Id == listing.FootballerId && player.AuctionTime == listing.Since);
            // A footballer is offered once, whatever listings an older market kept for him.
            if (
                player is not null
                && !market.Lots.Any(lot => lot.Footballer.Id == player.Id && lot.Seller == listing.Seller)
            )
                market.Lots.Add(NewLot(market, player.Clone(), listing.Seller, listing.Price, firstEnd));
        }
        for (var index = 0; index < FoundLots; index++)
        {
            var percent = call.Random.Next(85, 126);
            var breed = new Breed(call.Random, Call.NoClub, level, percent);
            var player = Footballers.Generate(
                breed,
                ++market.Serial,
                call.Random.Pick(Enum.GetValues<Conf.EnPlayerPlaceType>()),
                market.Lots.Select(lot => lot.Footballer)
            );
            var end = firstEnd + EndSpacing * index;
            market.Lots.Add(NewLot(market, player, Call.NoClub, player.Worth * MarketStartPercent / 100, end));
        }
        market.CycleEnd = market.Lots.Max(lot => lot.EndTime);
    }

    static Lot NewLot(AuctionMarket market, Proto.Player player, ulong seller, long money, long end)
    {
        var coins = CoinsFor(player);
        return new()
        {
            Id = $"{market.Cycle}-{player.Id}",
            Footballer = player,
            Seller = seller,
            StartCoins = coins,
            StartMoney = money,
            NextCoins = coins,
            NextMoney = money,
            EndTime = end,
        };
    }

    static int RunningBids(AuctionMarket market, ulong uid) => market.Lots.Count(lot => !lot.Ended && lot.HasBid(uid));

    /// <summary>Refunds the leader, holds the bidder's offer and tells every bidder and watcher, before the reply.</summary>
    static void PlaceBid(Call call, AuctionMarket market, Lot lot, ulong uid, string name, uint avatar)
    {
        var (coins, money) = (lot.NextCoins, lot.NextMoney);
        var isClub = IsPlayersClub(call, uid);
        if (lot.Leader != 0)
            Holdings.GrantTo(call, lot.Leader, (ItemIds.Coins, lot.HeldCoins), (ItemIds.Cash, lot.HeldMoney));
        if (isClub)
        {
            Holdings.Charge(call, ItemIds.Coins, coins);
            Holdings.Charge(call, ItemIds.Cash, money);
        }
        (lot.Leader, lot.HeldCoins, lot.HeldMoney) = isClub ? (uid, coins, money) : (0, 0, 0);
        var record = new Proto.AuctionRecord
        {
            Uid = uid,
            Name = name,
            Avatar = avatar,
            Offers = { coins, money },
        };
        lot.Records.RemoveAll(old => old.Uid == uid);
        lot.Records.Add(record);
        lot.NextCoins = coins + Math.Max(1, lot.StartCoins * StepPercent / 100);
        lot.NextMoney = money + Math.Max(1, lot.StartMoney * StepPercent / 100);
        lot.EndTime = Math.Max(lot.EndTime, call.Now + ClosingSeconds);
        market.CycleEnd = Math.Max(market.CycleEnd, lot.EndTime);
        var notice = new Proto.AuctionBidNotify
        {
            Id = lot.Id,
            EndTime = lot.EndTime,
            Record = record,
            NextOffer = { lot.NextCoins, lot.NextMoney },
        };
        foreach (var each in Audience(lot))
            call.PushTo(each, notice);
    }

    static IEnumerable<ulong> Audience(Lot lot) => lot.Watchers.Union(lot.Records.Select(record => record.Uid));

    static void RivalBid(Call call, AuctionMarket market)
    {
        var open = market
            .Lots.Where(lot =>
                !lot.Ended && lot.EndTime > call.Now && lot.NextCoins <= lot.StartCoins * RivalCeilingTimes
            )
            .ToList();
        if (open.Count > 0)
            RivalBid(call, market, call.Random.Pick(open));
    }

    /// <summary>One of the club's league rivals outbids the leader, unless he leads already.</summary>
    internal static void RivalBid(Call call, string id)
    {
        var market = Current(call);
        if (market.Find(id) is { Ended: false } lot)
            RivalBid(call, market, lot);
    }

    static void RivalBid(Call call, AuctionMarket market, Lot lot)
    {
        var rivals = call.State<LeagueState>()
            .Clubs.Where(uid => uid != call.Uid && !IsPlayersClub(call, uid))
            .ToList();
        if (rivals.Count == 0)
            return;
        var rival = call.StateOf<Profile>(call.Random.Pick(rivals)).User;
        if (lot.Records.LastOrDefault()?.Uid != rival.ID)
            PlaceBid(call, market, lot, rival.ID, rival.Name, rival.Avatar);
    }

    /// <summary>Gives the footballer to the best bidder who has room and pays, pays the seller, and tells every bidder.</summary>
    static void Settle(Call call, Lot lot)
    {
        lot.Ended = true;
        var seller = lot.Seller == Call.NoClub ? null : call.StateOf<Roster>(lot.Seller);
        var own = seller?.Players.Find(player => player.Id == lot.Footballer.Id);
        // A listed footballer is sold only while he is still his club's and the club keeps eleven without him.
        var forSale = seller is null || (own is not null && seller.Players.Count > Contracts.SmallestSquad);
        var winner = forSale ? Winner(call, lot) : null;
        if (!forSale && lot.Leader != 0)
            Holdings.GrantTo(call, lot.Leader, (ItemIds.Coins, lot.HeldCoins), (ItemIds.Cash, lot.HeldMoney));
        (lot.Leader, lot.HeldCoins, lot.HeldMoney) = (0, 0, 0);
        lot.Winner = winner?.Uid ?? 0;
        if (winner is not null && own is not null)
        {
            Squads.ReleaseFrom(call, lot.Seller, own);
            call.PushTo(
                lot.Seller,
                new Proto.PlayerLeaveNotify
                {
                    Id = own.Id,
                    LeaveType = SoldToClub,
                    Setups = { seller!.Setups },
                }
            );
            var fee = winner.Offers.ElementAtOrDefault(1);
            Holdings.GrantTo(call, lot.Seller, (ItemIds.Cash, fee));
            Finances.RecordFor(call, lot.Seller, Conf.FinanceRecordType.PlayerSale, fee);
        }
        else if (own is not null)
        {
            own.AuctionTime = 0;
            call.PushTo(lot.Seller, new Proto.FootballerUpdateNotify { PlayerInfo = { own } });
        }
        if (winner is not null && IsPlayersClub(call, winner.Uid))
        {
            var signed = lot.Footballer.Clone();
            signed.AuctionTime = 0;
            Squads.SignTo(call, winner.Uid, signed);
            Finances.RecordFor(
                call,
                winner.Uid,
                Conf.FinanceRecordType.PlayerPurchase,
                winner.Offers.ElementAtOrDefault(1)
            );
        }
        var notice = new Proto.AuctionEndNotify
        {
            Id = lot.Id,
            Winner = winner ?? new(),
            Footballer = lot.Footballer,
        };
        foreach (var each in Audience(lot))
            call.PushTo(each, notice);
        lot.Watchers.Clear();
    }

    /// <summary>The best bidder who has room and pays; a leader without room has his held offer back.</summary>
    static Proto.AuctionRecord? Winner(Call call, Lot lot)
    {
        foreach (var record in Ranked(lot.Records).ToList())
        {
            if (!IsPlayersClub(call, record.Uid))
                return record;
            var hasRoom = call.StateOf<Roster>(record.Uid).Players.Count < Squads.Limit;
            if (record.Uid == lot.Leader)
            {
                if (hasRoom)
                    return record;
                Holdings.GrantTo(call, lot.Leader, (ItemIds.Coins, lot.HeldCoins), (ItemIds.Cash, lot.HeldMoney));
            }
            else if (
                hasRoom
                && Holdings.TryChargeFrom(
                    call,
                    record.Uid,
                    (ItemIds.Coins, record.Offers.ElementAtOrDefault(0)),
                    (ItemIds.Cash, record.Offers.ElementAtOrDefault(1))
                )
            )
                return record;
        }
        return null;
    }

    /// <summary>Highest coin offer first; the earlier bid first among equal offers.</summary>
    public static IEnumerable<Proto.AuctionRecord> Ranked(IEnumerable<Proto.AuctionRecord> records) =>
        records.Where(record => record.Offers.ElementAtOrDefault(0) > 0).OrderByDescending(record => record.Offers[0]);

    static bool IsPlayersClub(Call call, ulong uid) => call.Clubs.Contains(uid);

    static Proto.AuctionItem View(Lot lot, ulong uid)
    {
        var hasBid = lot.HasBid(uid);
        return new()
        {
            Footballer = lot.Footballer,
            Worth = (ulong)Math.Max(0, lot.Footballer.Worth),
            Price = (ulong)lot.StartCoins,
            Id = lot.Id,
            Status = lot.Ended
                ? (lot.Winner == uid ? AuctionStatus.Success : AuctionStatus.Fail)
                : (hasBid ? AuctionStatus.Bidding : AuctionStatus.AuctionNone),
            IsBidding = hasBid,
            EndTime = lot.EndTime,
            NextOffer = { lot.NextCoins, lot.NextMoney },
            BidCount = (uint)lot.Records.Count,
            // Best first: the client takes the first for the leader.
            Records = { lot.Records.OrderByDescending(record => record.Offers.ElementAtOrDefault(0)) },
        };
    }
}
