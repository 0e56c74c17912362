/*
 * Sells the products of the paid shop table for credit points. Pay checks the order, counts it
 * against the offers, charges the price and passes the product to Deliver, which applies the
 * effect of its type and then grants its entries through Rewards. The notice is built after
 * Deliver, so that it carries the month cards and the season total as the purchase left them.
 */
namespace Vantor.LocalServer.Shop;

/// <summary>Paid products, bought with credit points.</summary>
static class Payments
{
    const uint CoinPack = 0;
    const uint NormalCard = 1;
    const uint PrivilegeCard = 2;
    const uint BattlePass = 3;
    const long CardDuration = 30 * Periods.Day;

    [Handles(Proto.Types.CreatePayOrderReq)]
    static Proto.CreatePayOrderResponse Pay(Call call, Proto.CreatePayOrderRequest request)
    {
        call.Require(request.UseCreditPoints, Codes.Unsupported);
        var product = Tables.All.ShopPaidList.Named(
            row => row.Id == request.ProductId && row.IsOnSale == Conf.IsOnSale.OnSale,
            ShopCodes.NotOnSale
        );
        var offer = Offers.CountPurchase(call, product.Id);
        // Rounds a fractional price up to whole points: 0.99 costs 1, and 6 stays 6.
        Holdings.Charge(call, ItemIds.CreditPoints, (long)Math.Ceiling(product.Rmb));
        Deliver(call, product);
        call.PushAfter(
            new Proto.RechargeNotify
            {
                ProductId = request.ProductId,
                MonthCards = { call.State<Profile>().User.MonthCards },
                SpecialOfferId = offer,
                SeasonRecharged = call.Seasonal<SeasonPurchases>().Recharged,
                StadiumId = product.ItemDetail.Select(entry => entry.Stadium).FirstOrDefault(id => id != 0),
            }
        );
        return new() { OrderId = Guid.NewGuid().ToString("N") };
    }

    static void Deliver(Call call, Conf.ShopPaidListDefine product)
    {
        // These packs leave before the switch, so no entries are granted here; TryAdd fails on a
        // pack already recorded, which refuses a second purchase.
        if (FirstRecharge.Packs.Contains(product.Id))
        {
            // Its contents are collected day by day.
            call.Require(call.State<FirstRecharge>().BoughtAt.TryAdd(product.Id, call.Now), ShopCodes.AlreadyOwned);
            return;
        }
        switch (product.Type)
        {
            case CoinPack:
                // Needs at least one entry in the row. The first entry's count alone goes into the
                // season total, while the grant below covers them all.
                call.Seasonal<SeasonPurchases>().Recharged += product.ItemDetail[0].Count;
                break;
            case NormalCard:
                ExtendCard(call, Proto.MonthCard.Types.Type.Normal);
                break;
            case PrivilegeCard:
                ExtendCard(call, Proto.MonthCard.Types.Type.Privilege);
                break;
            case BattlePass:
                var pass = call.Seasonal<PassState>();
                call.Require(!pass.Premium, ShopCodes.AlreadyOwned);
                pass.Premium = true;
                break;
        }
        Rewards.Grant(call, product.ItemDetail);
    }

    static void ExtendCard(Call call, Proto.MonthCard.Types.Type type)
    {
        var cards = call.State<Profile>().User.MonthCards;
        var card = cards.FirstOrDefault(card => card.Type == type);
        if (card == null)
            cards.Add(card = new() { Type = type });
        // Counts from the later of the present expiry and now: a card with 10 days left ends in 40
        // days, a new or expired one in 30.
        card.ExpireTime = Math.Max(card.ExpireTime, call.Now) + CardDuration;
    }
}
