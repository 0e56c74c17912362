/*
 * Plays the friend features through one or two clients of a real test server: applying, accepting,
 * liking, collecting gifts, removing, and buying in the friendship shop. The static helpers wrap
 * one request each, and most give just its code. What one club does reaches the other as a push,
 * so the other client calls Sync before its pushes are read. Time moves through server.Advance,
 * which drives the rivals' answers and the change of day.
 */
using Vantor.LocalServer.Social;

namespace Vantor.LocalServer.Tests.Social;

public class FriendTests
{
    static Proto.FriendInfoResponse Info(TestClient club) =>
        club.Ask<Proto.FriendInfoResponse>(Proto.Types.FriendInfoReq);

    static int Apply(TestClient club, ulong uid) =>
        club.Ask<Proto.FriendApplyResponse>(new Proto.FriendApplyRequest { Uid = uid }).Code;

    /// <summary>
    /// Returns the whole reply, since a caller may need the uids that succeeded as well as the
    /// code.
    /// </summary>
    static Proto.FriendApplyOpResponse Answer(
        TestClient club,
        Proto.FriendApplyOpRequest.Types.Type op,
        params ulong[] uids
    ) => club.Ask<Proto.FriendApplyOpResponse>(new Proto.FriendApplyOpRequest { Op = op, SelectUserIds = { uids } });

    static int Like(TestClient club, ulong uid) =>
        club.Ask<Proto.FriendLikeResponse>(new Proto.FriendLikeRequest { Uid = uid }).Code;

    static Proto.FriendGiftResponse Gift(TestClient club, params ulong[] uids) =>
        club.Ask<Proto.FriendGiftResponse>(new Proto.FriendGiftRequest { UidList = { uids } });

    /// <summary>
    /// Reads the expected amounts from the same game tables as the server's data, so the tests hold
    /// no copies of them.
    /// </summary>
    static int Setting(string key) => Tables.Setting(Tables.All.CharacterMisc, key, -1);

    [Fact]
    public void TwoPlayersBefriendLikeAndCollectOnceAcrossARestart()
    {
        using var server = new TestServer();
        var anna = server.FoundClub("anna");
        var ben = server.FoundClub("ben");

        Assert.Equal(0, Apply(ben, anna.Uid));
        Assert.Equal(FriendCodes.AlreadyApplied, Apply(ben, anna.Uid));
        var applied = anna.Ask<Proto.FriendInfoResponse>(Proto.Types.FriendInfoReq);
        Assert.Contains(applied.PendingList, friend => friend.Uid == ben.Uid);

        // Only a real applicant can be accepted: a made-up uid list befriends nobody.
        Assert.Equal(
            FriendCodes.NothingWaiting,
            Answer(ben, Proto.FriendApplyOpRequest.Types.Type.Accept, anna.Uid + 99).Code
        );
        // Ben is named twice but may succeed only once, so a repeated uid does not make a second
        // friendship.
        var accepted = Answer(anna, Proto.FriendApplyOpRequest.Types.Type.Accept, ben.Uid, ben.Uid);
        Assert.Equal([ben.Uid], accepted.SuccessUserIds);
        ben.Sync();
        Assert.Equal(anna.Uid, ben.Pushed<Proto.FriendNewNotify>().Single().Info.Uid);
        Assert.Contains(Info(ben).List, friend => friend.Uid == anna.Uid);

        // The balance is taken before the like, because the test checks what is added to it rather
        // than a fixed sum.
        long points = server.Held(anna, ItemIds.FriendshipPoints);
        Assert.Equal(0, Like(anna, ben.Uid));
        Assert.Equal(points + Setting("friendLikePoints"), server.Held(anna, ItemIds.FriendshipPoints));
        Assert.Equal(FriendCodes.LikedToday, Like(anna, ben.Uid));
        ben.Sync();
        Assert.Equal(anna.Uid, ben.Pushed<Proto.FriendLikeNotify>().Single().Uid);

        server.Restart();
        (anna, ben) = (server.SignIn("anna"), server.SignIn("ben"));
        var waiting = Info(ben).List.Single(friend => friend.Uid == anna.Uid);
        // A like leaves a gift for the one who is liked: status 1 means that it waits, and it
        // turns to 2 below once collected. The time equals Start because the test has not advanced
        // the clock.
        Assert.Equal((1, TestServer.Start.ToUnixTimeSeconds()), (waiting.GiftStatus, waiting.LikedByTime));
        Assert.Equal([ben.Uid], Info(anna).LikedTodayList);
        Assert.Equal(Setting("dailyMaxLikes") - 1, Info(anna).RemainingLikesToday);

        long hers = server.Held(ben, ItemIds.FriendshipPoints);
        // The list repeats Anna and adds a uid that is no friend. The call still succeeds, and the
        // next line shows that it pays for one gift only.
        Assert.Equal(0, Gift(ben, anna.Uid, anna.Uid, 12345).Code);
        Assert.Equal(hers + Setting("friendGiftPoints"), server.Held(ben, ItemIds.FriendshipPoints));
        // Collecting the same gift again is refused, and the balance has to stay where it was.
        Assert.Equal(FriendCodes.NothingWaiting, Gift(ben, anna.Uid).Code);
        Assert.Equal(hers + Setting("friendGiftPoints"), server.Held(ben, ItemIds.FriendshipPoints));
        Assert.Equal(2, Info(ben).List.Single(friend => friend.Uid == anna.Uid).GiftStatus);

        Assert.Equal(
            anna.Uid,
            ben.Ask<Proto.FriendRemoveResponse>(new Proto.FriendRemoveRequest { Uid = anna.Uid }).Uid
        );
        // Removal works on both sides: Anna did nothing, yet she is told of it and her list is
        // empty.
        anna.Sync();
        Assert.Equal(ben.Uid, anna.Pushed<Proto.FriendRemoveNotify>().Single().Uid);
        Assert.Empty(Info(anna).List);
        Assert.Equal(
            FriendCodes.NotFriend,
            ben.Ask<Proto.FriendRemoveResponse>(new Proto.FriendRemoveRequest { Uid = anna.Uid }).Code
        );
    }

    [Fact]
    public void RefusalsChangeNothing()
    {
        using var server = new TestServer();
        var anna = server.FoundClub("anna");
        // A new club already has an application waiting from a rival, which the test uses as an
        // applicant who is not yet a friend.
        var rival = Info(anna).PendingList[0].Uid;

        // The largest ulong matters because it would become -1 as a signed 64-bit number. Search
        // must refuse each uid with the same code as an application does.
        foreach (
            var (uid, refusal) in new[]
            {
                (anna.Uid, FriendCodes.Self),
                (12345ul, FriendCodes.NoSuchClub),
                (0ul, FriendCodes.NoSuchClub),
                (ulong.MaxValue, FriendCodes.NoSuchClub),
            }
        )
        {
            Assert.Equal(refusal, Apply(anna, uid));
            Assert.Equal(
                refusal,
                anna.Ask<Proto.FriendSearchResponse>(new Proto.FriendSearchRequest { Uid = uid }).Code
            );
        }
        Assert.Equal(FriendCodes.NotFriend, Like(anna, rival));
        Assert.Equal(FriendCodes.NothingWaiting, Gift(anna, rival).Code);
        // No uids at all is refused too, even though an application is waiting.
        Assert.Equal(FriendCodes.NothingWaiting, Answer(anna, Proto.FriendApplyOpRequest.Types.Type.Accept).Code);

        // Deleting removes the application, so accepting the same rival afterwards finds nothing.
        Assert.Equal(0, Answer(anna, Proto.FriendApplyOpRequest.Types.Type.Delete, rival).Code);
        Assert.Equal(
            FriendCodes.NothingWaiting,
            Answer(anna, Proto.FriendApplyOpRequest.Types.Type.Accept, rival).Code
        );
        Assert.DoesNotContain(Info(anna).PendingList, friend => friend.Uid == rival);
        Assert.Empty(Info(anna).List);
    }

    [Fact]
    public void RivalsAcceptOnTheNextTickAndLikeOnceADay()
    {
        using var server = new TestServer();
        var anna = server.FoundClub("anna");
        var recommended = anna.Ask<Proto.FriendRecommendResponse>(Proto.Types.FriendRecommendReq).List;
        Assert.InRange(recommended.Count, 3, 5);
        Assert.DoesNotContain(recommended, friend => friend.Uid == anna.Uid);
        ulong rival = recommended[0].Uid;

        Assert.Equal(0, Apply(anna, rival));
        var found = anna.Ask<Proto.FriendSearchResponse>(new Proto.FriendSearchRequest { Uid = rival });
        Assert.True(found.HasSentFriendRequest);
        // A rival who already has an application from this club is no longer recommended to it.
        Assert.DoesNotContain(
            anna.Ask<Proto.FriendRecommendResponse>(Proto.Types.FriendRecommendReq).List,
            friend => friend.Uid == rival
        );
        // The rival answers when the clock moves, not within the application. Sync then brings in
        // the push that this caused.
        server.Advance(TimeSpan.FromSeconds(1));
        anna.Sync();
        Assert.Equal(rival, anna.Pushed<Proto.FriendNewNotify>().Single().Info.Uid);

        // Entering the scene brings the rival's like. Entering again on the same day must bring
        // none, which the next check sees because only the latest request's pushes are looked at.
        anna.Ask<Proto.EnterSceneResponse>(Proto.Types.EnterSceneReq);
        Assert.Equal(rival, anna.Pushed<Proto.FriendLikeNotify>().Single().Uid);
        anna.Ask<Proto.EnterSceneResponse>(Proto.Types.EnterSceneReq);
        Assert.Empty(anna.Pushed<Proto.FriendLikeNotify>());
        // The rival's like leaves a gift that can be collected, just as a player's does.
        Assert.Equal(0, Gift(anna, rival).Code);
    }

    [Fact]
    public void TheFriendshipShopRefusesABuyAgainstAnOlderDaysList()
    {
        using var server = new TestServer();
        var anna = server.FoundClub("anna");
        server.SetHeld(anna, ItemIds.FriendshipPoints, 1000);
        var buy = new Proto.FriendshipShopBuyRequest { Index = 0 };

        // The club has not asked for a list yet, so there is none that index 0 could refer to, and
        // the buy is refused despite the 1000 points.
        Assert.Equal(FriendCodes.OlderShopList, anna.Ask<Proto.FriendshipShopBuyResponse>(buy).Code);
        var list = anna.Ask<Proto.FriendshipShopResponse>(Proto.Types.FriendshipShopReq);
        var bought = anna.Ask<Proto.FriendshipShopBuyResponse>(buy);
        Assert.Equal((0, 0), (bought.Code, bought.Index));
        Assert.Equal(1000 - list.Items[0].Price, server.Held(anna, ItemIds.FriendshipPoints));

        // After a day the index may mean another item, so the list seen yesterday no longer
        // counts. The same request is refused without charge until the new list has been fetched.
        server.Advance(TimeSpan.FromDays(1));
        Assert.Equal(FriendCodes.OlderShopList, anna.Ask<Proto.FriendshipShopBuyResponse>(buy).Code);
        Assert.Equal(1000 - list.Items[0].Price, server.Held(anna, ItemIds.FriendshipPoints));
        var fresh = anna.Ask<Proto.FriendshipShopResponse>(Proto.Types.FriendshipShopReq);
        // Yesterday's purchase is not counted in the new day's list, so index 0 can be bought
        // again.
        Assert.All(fresh.Items, item => Assert.Equal(0, item.BuyCount));
        Assert.Equal(0, anna.Ask<Proto.FriendshipShopBuyResponse>(buy).Code);
    }

    [Fact]
    public void ApplyingBackToAnApplicantBefriendsBoth()
    {
        using var server = new TestServer();
        var anna = server.FoundClub("anna");
        var ben = server.FoundClub("ben");
        Assert.Equal(0, Apply(ben, anna.Uid));
        // Applying to someone whose own application is waiting counts as accepting it.
        Assert.Equal(0, Apply(anna, ben.Uid));
        // Anna's push came with her own request, while Ben has to sync first to see his.
        Assert.Equal(ben.Uid, anna.Pushed<Proto.FriendNewNotify>().Single().Info.Uid);
        ben.Sync();
        Assert.Equal(anna.Uid, ben.Pushed<Proto.FriendNewNotify>().Single().Info.Uid);
        // Comparing the whole list shows that the two crossing applications made one friendship
        // and not two.
        Assert.Equal([anna.Uid], Info(ben).List.Select(friend => friend.Uid));
        Assert.DoesNotContain(Info(anna).PendingList, friend => friend.Uid == ben.Uid);
        Assert.Equal(FriendCodes.AlreadyFriend, Apply(ben, anna.Uid));
    }
}
