/*
 * Checks that rewards of many kinds are paid exactly when earned and not a second time: sign-ins,
 * gift codes, recharge packs and tiers, the lucky shot board and the battle pass. Each test asks
 * for a reward too early, earns it, collects it and asks again, comparing reply codes and the
 * balances held by the server. Purchases go through Pay, which spends credit points, so a test
 * must grant those first. Several tests restart the server or drop the link and then sign in
 * again; from there they must use the new client for requests.
 */
using Google.Protobuf;
using Kind = Proto.RewardItem.Types.Type;

namespace Vantor.LocalServer.Tests;

public sealed class RewardCollectionTests : IDisposable
{
    readonly TestServer server = new();
    readonly TestClient client;

    public RewardCollectionTests() => client = server.FoundClub();

    public void Dispose() => server.Dispose();

    [Fact]
    public void TheSignInPaysOnceADayAndOnceMoreForOneVideo()
    {
        var coins = server.Held(client, ItemIds.Coins);
        // The video bonus adds to a sign-in already collected that day, so asking for it first is
        // refused.
        Assert.Equal(RewardCodes.NotEarned, SignIn(ad: true).Code);
        var first = SignIn(ad: false);
        Assert.Equal((0, 1u), (first.Code, first.Days));
        Assert.Equal(50_000, Assert.Single(first.Rewards).AddCount);
        Assert.Equal(RewardCodes.AlreadyCollected, SignIn(ad: false).Code);
        // The two calls run in order: the first video pays and the second meets the daily limit.
        Assert.Equal([0, ShopCodes.DailyLimit], [SignIn(ad: true).Code, SignIn(ad: true).Code]);

        for (var day = 2; day <= 7; day++)
        {
            server.Advance(TimeSpan.FromDays(1));
            // Clearing before each sign-in leaves only the messages of day 7 after the loop, so
            // the single forward found below came with that day's reward.
            client.Received.Clear();
            Assert.Equal((uint)day, SignIn(ad: false).Days);
        }
        // The first cycle ends with a forward, who is pushed before the reply.
        var forward = Assert.Single(client.Pushed<Proto.NewPlayerNotify>()).Players[0];
        Assert.Contains((uint)Conf.EnPlayerPlaceType.St, forward.Roles);
        // Day 7 has been collected, yet it offers no video bonus, unlike day 1.
        Assert.Equal(RewardCodes.NotEarned, SignIn(ad: true).Code);
        server.Advance(TimeSpan.FromDays(1));
        var second = SignIn(ad: false);
        // On the eighth day the count wraps round to 1, and this time no footballer comes with it.
        Assert.Equal((1u, null), (second.Days, second.Player));

        server.Restart();
        using var again = server.SignIn();
        var info = again.Ask<Proto.ActivityInfoResponse>(new Proto.ActivityInfoRequest()).Info.DailyReward;
        // The count and the collected mark must survive the restart. First is false because the
        // club is now in its second cycle.
        Assert.Equal((1u, true, false), (info.Days, info.Collected, info.First));
        Assert.True(server.Held(client, ItemIds.Coins) > coins);
    }

    [Fact]
    public void AMonthCardAddsItsCoinsToTheSignIn()
    {
        server.SetHeld(client, ItemIds.CreditPoints, 100);
        Assert.Equal(0, Pay(1011));
        // The card's coins come in a list of their own, apart from the ordinary sign-in rewards.
        Assert.Equal(30, Assert.Single(SignIn(ad: false).VipRewards).AddCount);
    }

    [Theory]
    [InlineData(" kickoff2026 ", 0)]
    [InlineData("KICKOFF2026' OR '1'='1", RewardCodes.UnknownGiftCode)]
    [InlineData("", RewardCodes.UnknownGiftCode)]
    [InlineData("NOSUCHCODE", RewardCodes.UnknownGiftCode)]
    public void AGiftCodeIsCheckedOnTheServer(string typed, int code)
    {
        Assert.Equal(code, Redeem(typed));
        // The gift arrives by mail and not in the reply, so a refused code must push no mail at
        // all.
        Assert.Equal(code == 0 ? 1 : 0, client.Pushed<Proto.MailNewNotify>().Count);
        if (code != 0)
            return;
        // The mail says where its gift comes from: a letter of its own, not the game's update reward.
        var mail = client.Pushed<Proto.MailNewNotify>()[0].Mails.Single();
        Assert.Equal((0u, "礼包码奖励"), (mail.ConfigId, mail.TitleParams.Single()));
        Assert.NotEmpty(mail.ContentParams.Single());
    }

    [Fact]
    public void AGiftCodeIsRedeemedOncePerClubAndGuessesAreLimited()
    {
        // The lower-case repeat counts as the same code, so changing the case does not get round
        // the single use.
        Assert.Equal([0, RewardCodes.GiftCodeUsed], [Redeem("HARBOURCUP"), Redeem("harbourcup")]);
        // Use is recorded for each club, so a second club can still redeem the same code.
        using var other = server.FoundClub("other");
        Assert.Equal(0, other.Ask<Proto.UseCDKeyResponse>(new Proto.UseCDKeyRequest { Code = "HARBOURCUP" }).Code);

        // Every guess up to the limit is still answered as unknown. The used code above was
        // therefore not counted as a wrong guess, or the last turn of this loop would already be
        // refused.
        for (var guess = 0; guess < Redemptions.WrongGuessesPerDay; guess++)
            Assert.Equal(RewardCodes.UnknownGiftCode, Redeem($"GUESS{guess}"));
        server.Restart();
        using var again = server.SignIn();
        var redeem = (string code) => again.Ask<Proto.UseCDKeyResponse>(new Proto.UseCDKeyRequest { Code = code }).Code;
        // The code is valid, so only the count of wrong guesses can refuse it, and that count has
        // outlived the restart.
        Assert.Equal(RewardCodes.TooManyGuesses, redeem("KICKOFF2026"));
        server.Advance(TimeSpan.FromDays(1));
        // A new day clears the count, and the refusal the day before did not use up the code.
        Assert.Equal(0, redeem("KICKOFF2026"));
    }

    [Fact]
    public void AFirstRechargePackOpensItsRewardsDayByDay()
    {
        var collect = (int idx) =>
            client.Ask<Proto.FirstRechargePackCollectResponse>(
                new Proto.FirstRechargePackCollectRequest { ConfigId = 1201, Idx = idx }
            );
        Assert.Equal(RewardCodes.NotEarned, collect(0).Code);
        server.SetHeld(client, ItemIds.CreditPoints, 100);
        Assert.Equal(0, Pay(1201));

        var first = collect(0);
        Assert.NotNull(first.Player);
        Assert.Single(client.Pushed<Proto.NewPlayerNotify>());
        // On the day of purchase only index 0 is open. Index 1 exists but must wait a day, while 3
        // and -1 lie outside the pack and are bad requests.
        Assert.Equal(
            [RewardCodes.AlreadyCollected, RewardCodes.NotEarned, Codes.BadRequest, Codes.BadRequest],
            [collect(0).Code, collect(1).Code, collect(3).Code, collect(-1).Code]
        );
        // One day after the purchase index 1 opens, without another payment.
        server.Advance(TimeSpan.FromDays(1));
        Assert.Equal(100, Assert.Single(collect(1).Rewards).AddCount);
    }

    [Fact]
    public void ARechargeTierPaysEachRewardOnceItIsReached()
    {
        var collect = (uint tier, int idx) =>
            client.Ask<Proto.SeasonRechargeCollectResponse>(
                new Proto.SeasonRechargeCollectRequest { ConfigId = tier, Idx = idx }
            );
        Assert.Equal(RewardCodes.NotEarned, collect(1, 0).Code);
        server.SetHeld(client, ItemIds.CreditPoints, 100);
        // This one payment reaches tier 1 but not tier 2, which is why collect(2, 0) is still
        // unearned below.
        Assert.Equal(0, Pay(1001));

        var energy = server.Held(client, ItemIds.EnergyPack);
        Assert.Equal(10, collect(1, 0).Result.Reward.Item.AddCount);
        // The reply alone would not prove delivery, so the balance is compared as well.
        Assert.Equal(energy + 10, server.Held(client, ItemIds.EnergyPack));
        // Separates a reward that is not yet earned from one that does not exist: index 2 of tier
        // 1 and tier 99 are bad requests.
        Assert.Equal(
            [RewardCodes.AlreadyCollected, Codes.BadRequest, RewardCodes.NotEarned, Codes.BadRequest],
            [collect(1, 0).Code, collect(1, 2).Code, collect(2, 0).Code, collect(99, 0).Code]
        );
    }

    [Fact]
    public void TheLuckyShotBoardTakesAShotPerCardAndOpensTheNextLevelAtTheGoal()
    {
        var open = (int idx, uint level) =>
            client.Ask<Proto.LuckyShotOpenResponse>(new Proto.LuckyShotOpenRequest { Idx = idx, Level = level });
        server.SetHeld(client, ItemIds.LuckyShotBalls, 0);
        Assert.Equal(ShopCodes.NotEnoughItems, open(0, 1).Code);
        // One ball more than the twelve cards need. The single ball left at the end shows that the
        // refused requests, before and after the twelve, cost nothing.
        server.SetHeld(client, ItemIds.LuckyShotBalls, 13);
        // Cards are numbered 0 to 11, so 12 is out of range; level 2 exists but is still closed.
        Assert.Equal([Codes.BadRequest, RewardCodes.NotEarned], [open(12, 1).Code, open(0, 2).Code]);

        // ToList is needed because Select is lazy: without it each later pass over the replies
        // would send the twelve requests again.
        var replies = Enumerable.Range(0, 12).Select(idx => open(idx, 1)).ToList();
        Assert.All(replies, reply => Assert.Equal(0, reply.Code));
        Assert.Equal(RewardCodes.AlreadyOpened, open(0, 1).Code);
        Assert.Equal(1, server.Held(client, ItemIds.LuckyShotBalls));
        var cards = replies.Select(reply => Tables.All.LuckyShot.Single(row => row.Id == reply.Id)).ToList();
        // Cards may come in any order, so the ids are sorted before they are compared with 101 to
        // 112, each drawn once.
        Assert.Equal(Enumerable.Range(101, 12).Select(id => (uint)id), cards.Select(row => row.Id).Order());
        // Exactly one of the twelve replies may announce the next level, the one whose shot
        // reaches the goal.
        Assert.Equal(2u, Assert.Single(replies, reply => reply.NextLevel != null).NextLevel.Level);
        var doubleAt = cards.FindIndex(row => row.Double != 0);
        // Doubling starts with the card after the doubling one. If that card came at index 4,
        // Skip(5) would leave cards 5 to 11 to be checked at twice their table count.
        foreach (var (reply, card) in replies.Zip(cards).Skip(doubleAt + 1))
            Assert.Equal(card.Items[0].Count * 2, reply.Items[0].AddCount);

        var board = client.Ask<Proto.LuckyShotInfoResponse>(new Proto.LuckyShotInfoRequest());
        // The first level keeps its twelve opened cards and the second is open but untouched, so a
        // reset is still refused.
        Assert.Equal([12, 0], board.Levels.Select(level => level.Items.Count));
        Assert.Equal(
            RewardCodes.NotEarned,
            client.Ask<Proto.LuckyShotResetResponse>(new Proto.LuckyShotResetRequest()).Code
        );
    }

    [Fact]
    public void BattlePassRewardsAreCheckedAgainstTheLevelTrackAndSquad()
    {
        // Type 1 is the regular track and 2 the premium one; any reward that raises an attribute
        // also needs the footballer's id.
        var collect = (uint type, uint level, string player) =>
            client.Ask<Proto.BattlePassCollectResponse>(
                new Proto.BattlePassCollectRequest
                {
                    Type = type,
                    Level = level,
                    PlayerId = player,
                }
            );
        // Type 3 and level 0 do not exist. Level 2 has not been reached, and the premium track has
        // not been bought.
        Assert.Equal(
            [Codes.BadRequest, RewardCodes.NotEarned, RewardCodes.NotEarned, Codes.BadRequest],
            [collect(3, 1, "").Code, collect(1, 2, "").Code, collect(2, 1, "").Code, collect(1, 0, "").Code]
        );
        var free = collect(1, 1, "");
        Assert.Equal(0, free.Code);
        Assert.Equal(RewardCodes.AlreadyCollected, collect(1, 1, "").Code);

        // A level costs 40 coins, so 45 buys one and the 5 left over cannot buy another.
        server.SetHeld(client, ItemIds.Coins, 45);
        Assert.Equal(0, client.Ask<Proto.BattlePassBuyLevelResponse>(new Proto.BattlePassBuyLevelRequest()).Code);
        Assert.Equal(5, server.Held(client, ItemIds.Coins));
        var pass = client.Ask<Proto.BattlePassInfoResponse>(new Proto.BattlePassInfoRequest()).BattlePass;
        Assert.Equal((2u, 0L), (pass.Level, pass.Exp));
        Assert.Equal(
            ShopCodes.NotEnoughCoins,
            client.Ask<Proto.BattlePassBuyLevelResponse>(new Proto.BattlePassBuyLevelRequest()).Code
        );

        // Level 2 of the premium track raises an attribute of one footballer.
        server.SetHeld(client, ItemIds.CreditPoints, 100);
        Assert.Equal(0, Pay(1300));
        Assert.Equal(Kind.Attr, pass.PremiumRewards[2].Type);
        using var rival = server.FoundClub("rival");
        // A real id from another club shows that the server looks for the footballer in the
        // caller's own squad.
        var stranger = server.Game.Run(rival.Uid, call => call.State<Roster>().Players[0].Id);
        var (young, old) = server.Game.Run(
            client.Uid,
            call =>
            {
                // The ages are fixed so that one footballer is young enough for the reward and the
                // other is too old.
                var players = call.State<Roster>().Players;
                (players[1].Age, players[2].Age) = (20, 33);
                return (players[1], players[2]);
            }
        );
        Assert.Equal(
            [SquadCodes.NoSuchFootballer, RewardCodes.UnfitFootballer],
            [collect(2, 2, stranger).Code, collect(2, 2, old.Id).Code]
        );
        var raised = collect(2, 2, young.Id);
        var attr = pass.PremiumRewards[2].AttrType;
        var after = server.Game.Run(client.Uid, call => call.State<Roster>().Find(young.Id));
        // The sum holds only if young still carries the attributes from before the collect; with a
        // live reference both sides would show the raised value.
        Assert.Equal(young.Attrs[attr] + raised.Result.Reward.AttrValue, after.Attrs[attr]);
        Assert.InRange(raised.Result.Reward.AttrValue, 1, 3);
    }

    [Fact]
    public void APassBoughtToTheLastLevelSellsNoMore()
    {
        var last = Tables.All.BattlePassLv.Max(row => row.Level);
        // The level is set directly, and the 1,000 coins are ample, so the refusal can come only
        // from having reached the top.
        server.Game.Run(client.Uid, call => call.Seasonal<PassState>().Level = last);
        server.SetHeld(client, ItemIds.Coins, 1000);
        Assert.Equal(
            RewardCodes.TopLevel,
            client.Ask<Proto.BattlePassBuyLevelResponse>(new Proto.BattlePassBuyLevelRequest()).Code
        );
        Assert.Equal(1000, server.Held(client, ItemIds.Coins));
    }

    [Fact]
    public void ALinkLostDuringAPayOrderOrAPassCollectDeliversOnceOrNotAtAll()
    {
        var card = Tables.All.ShopPaidList.First(row => row.Type == 1);
        server.SetHeld(client, ItemIds.CreditPoints, 1000);
        long coins = server.Held(client, ItemIds.Coins);
        // Send does not wait for a reply, so the link may drop before or after the order is
        // carried out. Both outcomes are allowed, but not half of one.
        client.Send(
            Proto.Types.CreatePayOrderReq,
            new Proto.CreatePayOrderRequest { ProductId = (int)card.Id, UseCreditPoints = true }.ToByteArray()
        );
        server.Game.DropLink(client.Uid);
        using var again = server.SignIn();
        long paid = 1000 - server.Held(client, ItemIds.CreditPoints);
        Assert.Contains(paid, new[] { 0L, (long)card.Rmb });
        // Coins must match the payment: nothing paid means nothing delivered, and the full price
        // means one delivery.
        Assert.Equal(paid == 0 ? coins : coins + card.ItemDetail[0].Count, server.Held(client, ItemIds.Coins));

        long energy = server.Held(client, ItemIds.EnergyPack);
        again.Send(
            Proto.Types.BattlePassCollectReq,
            new Proto.BattlePassCollectRequest { Type = 1, Level = 1 }.ToByteArray()
        );
        server.Game.DropLink(client.Uid);
        using var third = server.SignIn();
        // Repeats the request whose fate is unknown. It either pays now or reports that the lost
        // one did, and in both cases the energy must have grown by 5 just once.
        var collect = third.Ask<Proto.BattlePassCollectResponse>(
            new Proto.BattlePassCollectRequest { Type = 1, Level = 1 }
        );
        Assert.Contains(collect.Code, new[] { 0, RewardCodes.AlreadyCollected });
        Assert.True(
            third
                .Ask<Proto.BattlePassInfoResponse>(new Proto.BattlePassInfoRequest())
                .BattlePass.RegularRewards[1]
                .Collected
        );
        Assert.Equal(energy + 5, server.Held(client, ItemIds.EnergyPack));
    }

    Proto.DailyRewardCollectResponse SignIn(bool ad) =>
        client.Ask<Proto.DailyRewardCollectResponse>(new Proto.DailyRewardCollectRequest { Ad = ad });

    int Redeem(string code) => client.Ask<Proto.UseCDKeyResponse>(new Proto.UseCDKeyRequest { Code = code }).Code;

    int Pay(uint product) =>
        client
            .Ask<Proto.CreatePayOrderResponse>(
                new Proto.CreatePayOrderRequest { ProductId = (int)product, UseCreditPoints = true }
            )
            .Code;
}
