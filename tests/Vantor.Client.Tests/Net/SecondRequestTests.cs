/*
 * Sends requests in pairs through the club, friend and challenge managers and then feeds in the
 * replies with Receive, writing down which callback ran. A reply belongs to the oldest request of
 * its kind still waiting, and a refusal takes its turn just as an acceptance does. If a manager
 * kept a single callback, the second request would replace the first, and the first caller would
 * hear nothing.
 */
using Vantor.Client.Social;

namespace Vantor.Client.Tests.Net;

/// <summary>Two requests of one kind sent before the first is answered: each caller hears its own answer.</summary>
public class SecondRequestTests : ManagerTest
{
    [Fact]
    public void Two_passers_by_asked_at_once_each_hear_their_own_answer()
    {
        var heard = new List<string>();
        ClubManager.Instance.RequestChangeToFans(
            reply => heard.Add($"first {reply.ChangeCode}"),
            () => heard.Add("first refused")
        );
        ClubManager.Instance.RequestChangeToFans(
            reply => heard.Add($"second {reply.ChangeCode}"),
            () => heard.Add("second refused")
        );

        Receive(new Proto.ChangeToFansResponse { ChangeCode = 1 });
        // Code 5 refuses the second request; nothing in the reply says which one is meant, so the
        // order alone decides.
        Receive(new Proto.ChangeToFansResponse { Code = 5 });
        // Clears what the expected refusal may have logged.
        Errors.Clear();
        Assert.Equal(["first 1", "second refused"], heard);
    }

    [Fact]
    public void A_refused_friend_application_gives_back_its_own_row_only()
    {
        var heard = new List<string>();
        FriendManager.Instance.RequestFriendApply(7, _ => heard.Add("7 sent"), () => heard.Add("7 back"));
        FriendManager.Instance.RequestFriendApply(8, _ => heard.Add("8 sent"), () => heard.Add("8 back"));

        // Here the refusal comes first. It must remove both callbacks of player 7, or the
        // acceptance below would be heard as "7 sent" and the row of player 8 would never be
        // settled.
        Receive(new Proto.FriendApplyResponse { Code = 5 });
        Receive(new Proto.FriendApplyResponse());
        Errors.Clear();
        Assert.Equal(["7 back", "8 sent"], heard);
    }

    [Fact]
    public void Two_purchases_on_their_way_are_each_answered()
    {
        var heard = new List<string>();
        // These callbacks write a fixed label, so the list shows whose turn it was, while the
        // goods below write the index that the reply brings. The two kinds wait separately and do
        // not use up each other's turns.
        ChallengeStoryManager.Instance.RequestChallengeTimesPurchase(1, _ => heard.Add("one ticket"));
        ChallengeStoryManager.Instance.RequestChallengeTimesPurchase(10, _ => heard.Add("ten tickets"));
        FriendManager.Instance.RequestFriendshipShopBuy(0, reply => heard.Add($"goods {reply.Index}"));
        FriendManager.Instance.RequestFriendshipShopBuy(2, reply => heard.Add($"goods {reply.Index}"));

        Receive(new Proto.ChallengeTimesPurchaseResponse { RemainingChallenges = 6 });
        Receive(new Proto.ChallengeTimesPurchaseResponse { RemainingChallenges = 16 });
        Receive(new Proto.FriendshipShopBuyResponse { Index = 0 });
        Receive(new Proto.FriendshipShopBuyResponse { Index = 2 });
        Assert.Equal(["one ticket", "ten tickets", "goods 0", "goods 2"], heard);
    }
}
