/*
 * Covers how account data reacts to replies and pushes: badges, absent records, refused orders and
 * purchase limits. Messages go either through the network manager's dispatch or straight to a
 * handler, and the tests then read the held data, the events raised or the callbacks run.
 */
namespace Vantor.Client.Tests.Startup;

public sealed class AccountTests : ManagerTest
{
    static GameDataManager Account => GameDataManager.Instance;

    [Fact]
    public void The_training_badge_shows_while_a_reached_reward_is_uncollected()
    {
        List<bool> shown = [];
        ObserverConfig.change_redDot.AddListener((key, on, _) => shown.AddRange(key == "trainAdditon" ? [on] : []));
        var training = new Proto.TrainingLevelInfo { Level = 5 };
        // Level 5 is reached and level 6 is not, so the last reward must not keep the badge lit.
        // One collection for level 5 settles both of its rewards.
        training.ExtraRewards.Add([new() { Level = 5 }, new() { Level = 5 }, new() { Level = 6 }]);

        Receive(new Proto.DailyResetNotify { TrainingLevelInfo = training });
        Account.HandleCollectTrainingLevelReward(new() { Level = 5 });

        Assert.Equal([true, false], shown);
    }

    [Fact]
    public void Absent_records_and_refusals_leave_what_is_held()
    {
        Account.OnHandleMessage(
            new Proto.UserInfo
            {
                Name = "Anna",
                TrainingLevelInfo = new() { Level = 4 },
                MonthCards = { new Proto.MonthCard() },
            }
        );
        // Taken before the update, so the later identity check also shows that the star count
        // changes inside the same object.
        var stars = Account.clubData.StarInfo;
        Account.UpdataClubStar(new() { Star = 3 });

        // A message field that was not sent reads as null, and must not overwrite what is held.
        Receive(new Proto.DailyResetNotify());
        Receive(new Proto.RechargeNotify());
        Receive(new Proto.ChangeUsernameResponse { Code = 4, Name = "Refused" });
        Account.OnHandleMessage(new Proto.ClubStarUpNotify());
        Account.OnHandleMessage(new Proto.ClubInfoResponse());

        Assert.Equal(
            (4u, 1, "Anna"),
            (Account.trainingLevelInfo.Level, Account.MonthCards.Count, Account.userData.Name)
        );
        Assert.Same(stars, Account.clubData.StarInfo);
        Assert.Equal(3, (int)stars.Star);
    }

    [Fact]
    public void A_refused_order_fails_once()
    {
        List<string> ran = [];
        Account.RequestCreatePayOrderu(1001, _ => ran.Add("paid"), () => ran.Add("failed"));
        Receive(new Proto.CreatePayOrderResponse { Code = 4 });
        // A late success finds no callback left: the refusal has used up both.
        Receive(new Proto.CreatePayOrderResponse());

        Assert.Equal(["failed"], ran);
        Assert.True(Sent<Proto.CreatePayOrderRequest>().Single().UseCreditPoints);
    }

    [Fact]
    public void An_offer_is_counted_up_to_its_limit()
    {
        ShopTables.Instance.Initialize(
            new()
            {
                SpecialOfferPackage =
                {
                    new Conf.SpecialOfferPackageDefine { Id = 7, PurchaseLimit = 2 },
                },
            }
        );
        Proto.SpecialOffer offer = new() { Id = 7 };
        // One purchase more than the limit of 2; the third must leave the count alone.
        for (int i = 0; i < 3; i++)
            GameDataManager.CountPurchase([offer], 7);

        Assert.Equal(2u, offer.Count);
    }
}
