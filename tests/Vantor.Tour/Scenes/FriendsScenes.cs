/*
 * Seeds the friend manager with one reply, opens the friend list offline, moves on to the
 * applications and last puts a purchase box on the screen. Four friends differ in gift status and
 * in whether they were liked today, so that each gets another kind of gift button. Two names
 * contain markup, which has to appear as typed.
 */
using Vantor.Client.Social;

namespace Vantor.Tour;

/// <summary>The friend screens over seeded lists, alone and with no server.</summary>
public class FriendsScenes
{
    /// <summary>
    /// The emblem follows from the uid, so it is the same in each run: 11 % 5 = 1 picks the second
    /// emblem, and 12 the third.
    /// </summary>
    static Proto.Friend Friend(ulong uid, string name, string club, uint level = 0, int gift = 0, long likedBy = 0) =>
        new()
        {
            Uid = uid,
            Name = name,
            ClubName = club,
            Level = level,
            GiftStatus = gift,
            LikedByTime = likedBy,
            Emblem = ItemTable.Instance.emblemSuitList[(int)(uid % 5)].ItemId,
        };

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void NamesWithMarkupShowPlainlyAndEveryRowStateIsDrawn(string language)
    {
        using var j = new Journey("friends-scene", language).Offline();
        long now = 0;
        j.Step(
            "seed friends in each state and two applications",
            () =>
            {
                j.SeedManager();
                now = GlobalData.ServerNow;
                // Friends 12 and 14 are in LikedTodayList, 11 and 13 are not; 11 has just liked
                // the manager, and 12 did so 172,800 seconds, two days, ago.
                FriendManager.Instance.OnHandleMessage(
                    new Proto.FriendInfoResponse
                    {
                        List =
                        {
                            Friend(11, "<size=200>Big</size>", "Sociedade Esportiva Palmeirense do Norte", 0, 1, now),
                            Friend(12, "Ana Souza", "Harbour Town", 7, 2, now - 172_800),
                            Friend(13, "Ben Ode", "Redcliffe", 3),
                            Friend(14, "Cleo Park", "Westvale City", 2),
                        },
                        PendingList = { Friend(21, "<b>Dee</b>", "Pinemoor Stars", 4) },
                        RemainingLikesToday = 8,
                        LikedTodayList = { 12, 14 },
                    }
                );
            }
        );
        j.Step("open the friends", () => PageManager.Instance.Show(new PageFriends.Args()));
        j.Wait(0.6f);
        j.Shoot("list");
        // Keyed by uid, the check does not depend on the order of the rows; a friend drawn twice
        // would make ToDictionary throw.
        var rows = Autopilot.All<ItemMyFriends>().ToDictionary(row => row.Friend.Uid);
        // Gift status and liked today together give the type: 11 (1, no) is 2, 12 (2, yes) is 4,
        // 13 (0, no) is 1 and 14 (0, yes) is 3.
        Assert.Equal([2, 4, 1, 3], new ulong[] { 11, 12, 13, 14 }.Select(uid => rows[uid].GiftType));
        // If the tag were obeyed, only "Big" would be left to find, and at a size that breaks the
        // row.
        Assert.True(j.Shows("<size=200>Big</size>"));

        j.Step("open the applications", () => j.Tap("好友申请", settle: 0.6f));
        j.Shoot("applications");
        Assert.True(j.Shows("<b>Dee</b>"));

        // The box is opened directly with a price of 120 coins and only photographed; nothing is
        // confirmed, as no server is there to answer.
        j.Step(
            "confirm a coin purchase",
            () =>
                PageManager.Instance.Show(
                    new PageBuySomethingBox.Args(
                        new Proto.Item { ItemId = GameItemManager.CoinItemId },
                        PageBuySomethingBox.Coins,
                        120
                    )
                )
        );
        j.Wait(0.5f);
        j.Shoot("buy-with-coins");
    }
}
