/*
 * Pins the rules of the friends pages that need no open page: which gift button shows, how long a
 * like counts as recent, what reads as a player id, and how the friends' shop formats and places
 * its goods. Two further classes follow. One drives shop purchases through the friend manager, and
 * the other steps the pacer that decides when to ask for a new shop list.
 */
using Vantor.Client.Social;

namespace Vantor.Client.Tests.Social;

public class FriendRulesTests
{
    /// <summary>
    /// Status 1 wins whatever the like says. Status 2 needs a like from today to show 4 and
    /// otherwise falls back to 1. Other statuses, here 0 and 7, depend on the like alone.
    /// </summary>
    [Theory]
    // gift status, liked today, gift type shown: 1 like, 2 collect, 3 liked, 4 liked and collected
    [InlineData(1, false, 2)]
    [InlineData(1, true, 2)]
    [InlineData(2, true, 4)]
    [InlineData(2, false, 1)]
    [InlineData(0, true, 3)]
    [InlineData(0, false, 1)]
    [InlineData(7, true, 3)]
    public void AWaitingGiftComesFirstThenTheLike(int giftStatus, bool likedToday, int shown) =>
        Assert.Equal(shown, ItemMyFriends.GiftTypeOf(new Proto.Friend { GiftStatus = giftStatus }, likedToday));

    /// <summary>
    /// Two days are 172,800 seconds, and the limit itself is already too old. A negative age is a
    /// like stamped ahead of the clock, which still shows when it is less than two days ahead.
    /// </summary>
    [Theory]
    [InlineData(172_799, true)]
    [InlineData(172_800, false)]
    [InlineData(-172_799, true)]
    [InlineData(0, true)]
    public void TheLikedMeBadgeLastsUnderTwoDays(long ago, bool shown) =>
        Assert.Equal(shown, ItemMyFriends.IsLikedRecently(1_000_000 - ago, 1_000_000));

    /// <summary>
    /// Zero stands for no like at all. By age alone it would be only 100 seconds old here and would
    /// wrongly show.
    /// </summary>
    [Fact]
    public void AFriendWhoNeverLikedShowsNoBadge() => Assert.False(ItemMyFriends.IsLikedRecently(0, 100));

    /// <summary>
    /// The largest unsigned 64-bit number is accepted and the next one overflows. Signs, spaces,
    /// exponents and digits outside ASCII are refused, and a failed read leaves the id at 0.
    /// </summary>
    [Theory]
    [InlineData("1000001", true, 1000001ul)]
    [InlineData("18446744073709551615", true, ulong.MaxValue)]
    [InlineData("18446744073709551616", false, 0ul)]
    [InlineData("+12", false, 0ul)]
    [InlineData("-12", false, 0ul)]
    [InlineData("12 ", false, 0ul)]
    [InlineData("1e5", false, 0ul)]
    [InlineData("١٢", false, 0ul)]
    [InlineData("", false, 0ul)]
    public void OnlyDigitsThatFitAreAnId(string text, bool read, ulong id)
    {
        Assert.Equal(read, FriendSearch.TryReadId(text, out ulong got));
        Assert.Equal(id, got);
    }

    /// <summary>
    /// 3725 seconds are 1 hour, 2 minutes and 5 seconds. A time already past stays at zero instead
    /// of going negative.
    /// </summary>
    [Theory]
    [InlineData(3725, "01:02:05")]
    [InlineData(0, "00:00:00")]
    [InlineData(-40, "00:00:00")]
    public void TheShopCountdownReadsHoursMinutesSeconds(long left, string shown) =>
        Assert.Equal(shown, SubFriendsShop.CountdownText(10_000 + left, 10_000));

    /// <summary>
    /// Both ends are excluded: 40000 and 42000 themselves do not count.
    /// </summary>
    [Theory]
    [InlineData(40000u, false)]
    [InlineData(40001u, true)]
    [InlineData(41999u, true)]
    [InlineData(42000u, false)]
    public void KitsStandAtTheTopPosition(uint itemId, bool top) =>
        Assert.Equal(top, ItemFriendShop.IsTopPosition(itemId));

    [Theory]
    [InlineData(11u, 0.86f)]
    [InlineData(55000u, 0.4f)]
    [InlineData(40001u, 0.86f)]
    [InlineData(100u, 1f)]
    [InlineData(2u, 1f)]
    public void IconScalesFollowTheKindOfItem(uint itemId, float scale) =>
        Assert.Equal(scale, ItemFriendShop.IconScaleOf(itemId));
}

public class FriendShopCountTests : ManagerTest
{
    [Fact]
    public void EachBuyReplyCountsTheEntryItNamesEvenWhenTwoWereInFlight()
    {
        var friends = FriendManager.Instance;
        friends.OnHandleMessage(
            new Proto.FriendshipShopResponse
            {
                Items =
                {
                    new Proto.Shop.Types.Item { ConfigId = 1, MaxBuyCount = 3 },
                    new Proto.Shop.Types.Item { ConfigId = 2, MaxBuyCount = 1 },
                },
                NextRefreshTime = 100,
            }
        );
        int called = 0;
        friends.RequestFriendshipShopBuy(0, _ => called++);
        friends.RequestFriendshipShopBuy(1, _ => called++);
        // The reply's index picks the entry to count, so each of the two entries ends with one
        // purchase. Index 7 has neither an entry nor a request and must change nothing.
        Receive(new Proto.FriendshipShopBuyResponse { Index = 0 });
        Receive(new Proto.FriendshipShopBuyResponse { Index = 1 });
        Receive(new Proto.FriendshipShopBuyResponse { Index = 7 });

        Assert.Equal([1L, 1L], friends.GetShopItemList().Select(item => item.BuyCount));
        // Each buy is answered once; the reply that nobody asked for answers nobody.
        Assert.Equal(2, called);
    }
}

public class ShopRefreshPacerTests
{
    [Fact]
    public void OneRequestIsInFlightAndAnOutOfDateListWaitsBeforeTheNext()
    {
        var pacer = new ShopRefreshPacer();
        // A list with time left needs no request. At zero the pacer asks once and then holds back
        // while that request is in flight, even if more time passes.
        Assert.False(pacer.ShouldAsk(1));
        Assert.True(pacer.ShouldAsk(0));
        Assert.False(pacer.ShouldAsk(-5));

        // The answer was itself out of date, so the next request waits the full RetrySeconds; half
        // a second short is still too early.
        pacer.Answered(0);
        pacer.Tick(ShopRefreshPacer.RetrySeconds - 0.5f);
        Assert.False(pacer.ShouldAsk(-1));
        pacer.Tick(0.5f);
        Assert.True(pacer.ShouldAsk(-1));

        // A refusal ends the request too, but starts the same wait.
        pacer.Refused();
        Assert.False(pacer.ShouldAsk(-1));
        pacer.Tick(ShopRefreshPacer.RetrySeconds);
        Assert.True(pacer.ShouldAsk(-1));

        // A list with time left ends the waiting: once it runs out, the pacer asks at once,
        // without another tick.
        pacer.Answered(3600);
        Assert.False(pacer.ShouldAsk(3600));
        Assert.True(pacer.ShouldAsk(0));
    }
}
