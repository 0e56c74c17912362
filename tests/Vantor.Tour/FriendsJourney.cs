/*
 * Plays the friends feature as two managers who take turns in one data folder, once for each
 * language. After a quit, SetAccountAside moves the signed-in account's files to a temporary
 * folder; Restore and then EnterClub bring that manager back. Ben applies to Anna, trades likes
 * with a neighbour and buys in the shop; Anna accepts and likes him; Ben then collects her gift,
 * restarts and removes her. The turns depend on each other: ids, balances and the purchase count
 * noted in one are checked in a later one. Anna's files are put away before Ben applies, so his
 * application has to reach her by another way than those files.
 */
using Vantor.Client.Social;
using Vantor.LocalServer.GameData;
using Vantor.LocalServer.Shop;
using Vantor.LocalServer.Social;

namespace Vantor.Tour;

public class FriendsJourney
{
    static PageManager Pages => PageManager.Instance;

    static FriendManager Friends => FriendManager.Instance;

    /// <summary>
    /// Read afresh at each use, so a balance to compare with has to be copied into a local before
    /// the step that changes it.
    /// </summary>
    static long Points => GameItemManager.Instance.GetFriendCoin();

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void TwoManagersBefriendLikeGiftAndBuyOnce(string language)
    {
        using var j = new Journey("friends", language).EnterClub();
        // Has to be read while Anna is signed in: Journey.Uid follows the current account, and
        // gives Ben's id once his club is founded.
        ulong anna = Journey.Uid;
        j.Quit();
        var annasAccount = SetAccountAside(j);

        FoundSecondClub(j);
        ulong ben = Journey.Uid;
        Assert.NotEqual(anna, ben);
        j.Step("open the friends", () => OpenFriends(j));
        j.Shoot("friends-empty");
        Assert.Empty(Friends.GetMyFriendList());

        j.Step("open the applications", () => j.Tap("好友申请", settle: 0.6f));
        j.Shoot("applications");
        // Keeps the friend's record and not the row, since later steps look the row up again by
        // uid, on whichever list is then open.
        var applicant = Autopilot.All<ItemMyFriends>().First(row => row.Node.IsLive).Friend;
        j.Step(
            "accept a neighbour",
            () => j.Tap("Btn_agree", within: Row<ItemMyFriends>(applicant.Uid).Node, settle: 1)
        );
        Assert.True(Friends.CheckIsMyFriend(applicant.Uid));
        // Needs a second applicant: First throws if the neighbour just accepted was the only one.
        // His uid is excluded in case his row is still live.
        var other = Autopilot.All<ItemMyFriends>().First(row => row.Node.IsLive && row.Friend.Uid != applicant.Uid);
        j.Step("refuse the other with a double tap", () => DoubleTap(j, "Btn_refuse", other.Node));
        Assert.DoesNotContain(Friends.GetPendingFriendList(), pending => pending.Uid == other.Friend.Uid);

        j.Step("find managers", () => j.Tap("Btn_addFriend", settle: 1));
        j.Shoot("add-friends");
        var finder = Pages.GetOpenPage<PageAddFriends>()!;
        Assert.InRange(finder.Rows.Count, 1, 3);
        Assert.Equal("推荐好友", finder.ListTitle);
        j.Step("ask for others", () => j.Tap("Btn_again", settle: 1));
        // Nothing is asserted of this search itself; it shows that a text which is no number
        // leaves the finder able to answer the proper id typed next.
        j.Step("type a text that is no id", () => j.Type("Input_Search", "12ab"));
        j.Step("search it", () => j.Tap("Btn_search", settle: 0.6f));
        j.Step("type the other manager's id", () => j.Type("Input_Search", $"{anna}"));
        j.Step("search it", () => j.Tap("Btn_search", settle: 1));
        Assert.Equal(anna, finder.Rows.Single().Friend.Uid);
        // A manager found by his id is no suggestion.
        Assert.Equal("搜索结果", finder.ListTitle);
        j.Step("apply with a double tap", () => DoubleTap(j, "Btn_addFriend", finder.Rows.Single().Node));
        j.Shoot("applied");
        Assert.True(finder.Rows.Single().ShowsApplied);
        j.Step("close the finder", () => j.Tap("close", within: finder.Node, settle: 0.6f));

        // The neighbour has no client here, so his like is written straight into the server's
        // state, and only then announced, so that the entry is there by the time the client acts
        // on the notice.
        j.Step(
            "the neighbour likes the manager",
            () =>
                j.Arrange(call =>
                {
                    call.State<FriendList>().LikesReceived[applicant.Uid] = (call.Now, false);
                    call.Push(new Proto.FriendLikeNotify { Uid = applicant.Uid });
                })
        );
        j.Step("open the list", () => j.Tap("好友列表", settle: 0.6f));
        j.Shoot("friends-gift");
        long before = Points;
        j.Step("collect his gift", () => j.Tap("Btn_getAll", settle: 1.5f));
        // With the gift collected, the row's type is 1, the like still to be given; after the like
        // below it is 4. A second tap that did more than the first would show in the checks that
        // follow each double tap.
        Assert.Equal(1, Row<ItemMyFriends>(applicant.Uid).GiftType);
        j.Step(
            "like him with a double tap",
            () => DoubleTap(j, "Btn_onClickGood", Row<ItemMyFriends>(applicant.Uid).Node)
        );
        j.Shoot("friends-liked");
        Assert.Equal(4, Row<ItemMyFriends>(applicant.Uid).GiftType);
        Assert.True(Points > before);

        // The purchase below needs an entry that is not sold out and costs no more than the
        // balance; First throws if there is none.
        j.Step("earn more points", () => j.Arrange(call => Holdings.Grant(call, (ItemIds.FriendshipPoints, 100))));
        j.Step("open the shop", () => j.Tap("友谊商店", settle: 1));
        j.Wait(1.2f);
        j.Shoot("shop");
        var shop = Autopilot.All<SubFriendsShop>().Single();
        // Every tile names its goods, not only their picture and count.
        Assert.All(shop.Rows, row => Assert.NotEmpty(row.ShownName));
        var entry = shop.Rows.First(row => !row.IsSoldOut && row.Entry.Price <= Points);
        // Both are noted before the purchase, to prove that it counts and is paid once: at a price
        // of 30, a count of 0 and 130 points would have to become 1 and 100.
        long bought = entry.Entry.BuyCount;
        long points = Points;
        j.Step("buy an entry", () => j.Tap("Btn_buy", within: entry.Node, settle: 0.8f));
        j.Shoot("buy-box");
        // The tile and the box both have a Btn_buy, so the search is confined to the box; the
        // tile's would not confirm anything.
        j.Step("confirm", () => j.Tap("Btn_buy", within: Pages.GetOpenPage<PageBuySomethingBox>()!.Node, settle: 1));
        j.Shoot("bought");
        Assert.Equal(bought + 1, entry.Entry.BuyCount);
        Assert.Equal(points - entry.Entry.Price, Points);
        j.Quit();
        var bensAccount = SetAccountAside(j);

        Restore(annasAccount);
        j.EnterClub();
        Assert.Equal(anna, Journey.Uid);
        j.Step("open the friends on the applications", () => OpenFriends(j));
        j.Step("open the applications", () => j.Tap("好友申请", settle: 0.6f));
        j.Shoot("anna-applications");
        j.Step("accept Ben", () => j.Tap("Btn_agree", within: Row<ItemMyFriends>(ben).Node, settle: 1));
        j.Step("open the list", () => j.Tap("好友列表", settle: 0.6f));
        j.Step("like Ben", () => j.Tap("Btn_onClickGood", within: Row<ItemMyFriends>(ben).Node, settle: 1));
        j.Shoot("anna-liked");
        j.Quit();
        // Stopped only at this change of accounts, so Anna's acceptance and her like have to
        // outlast the running server for Ben to find them.
        j.StopServer();
        SetAccountAside(j);

        Restore(bensAccount);
        j.EnterClub();
        j.Step("open the friends", () => OpenFriends(j));
        j.Shoot("ben-gift");
        // Covers the friendship too: if Anna is not in the list, the status is null and the
        // comparison fails.
        Assert.Equal(FriendManager.GiftWaiting, Friends.GetFriend(anna)?.GiftStatus);
        long held = Points;
        j.Step(
            "collect Anna's gift with a double tap",
            () => DoubleTap(j, "Btn_onClickGift", Row<ItemMyFriends>(anna).Node, settle: 1.5f)
        );
        long gained = Points - held;
        Assert.True(gained > 0);
        // The like that takes the collection's place was not pressed.
        Assert.Equal(1, Row<ItemMyFriends>(anna).GiftType);
        j.Step("collect all again", () => j.Tap("Btn_getAll", settle: 1));
        Assert.Equal(held + gained, Points);

        // Signs Ben in anew, so that the balance, the gift's status and the purchase count are
        // checked as they were kept, and not as the earlier session held them.
        j.Quit().EnterClub();
        Assert.Equal(held + gained, Points);
        Assert.Equal(FriendManager.GiftCollected, Friends.GetFriend(anna)?.GiftStatus);
        Assert.Equal(bought + 1, ShopBuyCount(j, entry.Entry.ConfigId));

        j.Step("open the friends", () => OpenFriends(j));
        j.Step("open Anna's club from her row", () => j.Tap(Row<ItemMyFriends>(anna).Node, settle: 1.5f));
        j.Shoot("anna-club");
        Assert.Equal(anna, Pages.GetOpenPage<PageClubInfo>()?.uId);
        j.Step("remove her", () => j.Tap("btn_friend", settle: 0.8f));
        j.Shoot("remove-alert");
        j.Step("confirm", () => j.Tap("确定", settle: 1.5f));
        Assert.False(Friends.CheckIsMyFriend(anna));
        Assert.Null(Pages.GetOpenPage<PageClubInfo>());
        j.Shoot("removed");
    }

    // A mark takes the button's place on a row that opens the manager's club: the second tap opens nothing.
    static void DoubleTap(Journey j, string button, Node row, float settle = 1)
    {
        // The place is measured once, before the first tap, because the button may be gone by the
        // second. With no settling time between them, both taps fall on the same point.
        var at = j.Find(button, within: row).CanvasRect.Center;
        j.TapAt(at, settle: 0);
        j.TapAt(at, settle: settle);
        Assert.Null(Pages.GetOpenPage<PageClubInfo>());
    }

    /// <summary>
    /// Closes the open pages first, so that it can be called from wherever the last step ended and
    /// the main screen's menu button is within reach.
    /// </summary>
    static void OpenFriends(Journey j)
    {
        Pages.CloseAllPage_main();
        j.Tap("btn_menu");
        j.Tap("好友", within: Pages.GetOpenPage<PageRightMenu>(), settle: 1);
        Assert.NotNull(Pages.GetOpenPage<PageFriends>());
    }

    /// <summary>
    /// Finds the live row of a manager on either kind of list. It searches again at each call, so a
    /// row rebuilt after a step is no trouble; without a match First throws, which makes each call
    /// a check that the manager is listed.
    /// </summary>
    static T Row<T>(ulong uid)
        where T : ScrBaseItemScript<Proto.Friend> =>
        Autopilot
            .All<T>()
            .First(row =>
                row.Node.IsLive
                && row switch
                {
                    ItemMyFriends friend => friend.isTheUid(uid),
                    ItemAddFriends add => add.Friend.Uid == uid,
                    _ => false,
                }
            );

    /// <summary>
    /// Asks for the shop again instead of reading the entry bought from, which belongs to the
    /// session before the restart. The reply's callback is left empty: the count is read from the
    /// manager's list after a second's wait.
    /// </summary>
    static long ShopBuyCount(Journey j, uint configId)
    {
        long count = -1;
        j.Step(
            "ask for the shop",
            () =>
            {
                Friends.RequestFriendshipShop(_ => { });
                j.Wait(1);
                count = Friends.GetShopItemList().First(item => item.ConfigId == configId).BuyCount;
            }
        );
        return count;
    }

    /// <summary>Puts the signed-in account's files away, so that the next start makes or restores another.</summary>
    static string SetAccountAside(Journey j)
    {
        // A new folder for each call keeps the two accounts' files apart, though they bear the
        // same names.
        string aside = Directory.CreateTempSubdirectory("vantor-account-").FullName;
        foreach (string name in new[] { LocalStore.FileName, LocalStore.CopyName })
        {
            string path = Path.Combine(Runtime.DataFolder, name);
            // Either file may be missing, and is then passed over.
            if (File.Exists(path))
                File.Move(path, Path.Combine(aside, name));
        }
        return aside;
    }

    /// <summary>
    /// Overwrites files of the same name, so the account in the data folder has to be set aside
    /// first or it is lost. The files are moved, not copied: each folder can be restored once.
    /// </summary>
    static void Restore(string aside)
    {
        foreach (string path in Directory.GetFiles(aside))
            File.Move(path, Path.Combine(Runtime.DataFolder, Path.GetFileName(path)), overwrite: true);
    }

    /// <summary>Starts as a second manager, with a club of his own.</summary>
    static void FoundSecondClub(Journey j)
    {
        j.Step(
            "found a second club",
            () =>
            {
                j.Launch();
                j.WaitUntil(() => StartScene.Exists);
                j.Tap("startButton", settle: 0);
                j.WaitUntil(() => PageManager.Instance.GetOpenPage<PageCreateClubPopup>() is not null);
                var page = PageManager.Instance.GetOpenPage<PageCreateClubPopup>()!;
                // The popup is closed only when it allows it; the club is then founded by a direct
                // request and not through the form.
                j.WaitUntil(() => page.CanClose);
                page.Close();
                uint emblem = ItemTable.Instance.emblemSuitList.Last(suit => suit.Selectable == 1).ItemId;
                uint country = Protocol.GameDataFiles.BuiltIn.Country[0].Id;
                UserModel.Instance.CToSCreateUser("Ben Ode", "Redcliffe", country, "", emblem, 0, "", 0, "en-US");
                // The caller reads Ben's uid right after this step, so the new club has to be
                // ready before it ends.
                j.AwaitClub();
            }
        );
    }
}
