/*
 * Hands the friend manager a made-up reply with as many friends as the avatar table allows, then
 * opens the friends page and measures frames while its list scrolls.
 */
using Vantor.Client.GameData;
using Vantor.Client.Social;
using Vantor.Client.Ui;
using Vantor.Engine.Ui;
using Vantor.Tour;

namespace Vantor.Benchmarks;

/// <summary>The longest social list: a full friend list, every row with its crest, face and gift mark, scrolling.</summary>
static class SocialBenchmarks
{
    const float UnitsPerFrame = 23;

    [Benchmark("friends-page")]
    static void AFullFriendList(Report report)
    {
        using var j = BenchmarkClub.Enter();
        var emblems = ItemTable.Instance.emblemSuitList;
        // The reply goes in before the page is shown. Its values cycle with the index, so that
        // neighbouring rows differ: friend 10 gets uid 5010, level 1 and gift status 1, and the
        // emblems start over when their list runs out.
        FriendManager.Instance.OnHandleMessage(
            new Proto.FriendInfoResponse
            {
                List =
                {
                    Enumerable
                        .Range(0, AvatarTable.Instance.MaxFriendNum)
                        .Select(i => new Proto.Friend
                        {
                            Uid = 5000 + (ulong)i,
                            Name = $"Manager {i}",
                            ClubName = $"Club {i}",
                            Level = (uint)(i % 9),
                            GiftStatus = i % 3,
                            Emblem = emblems[i % emblems.Count].ItemId,
                        }),
                },
                RemainingLikesToday = 10,
            }
        );
        PageManager.Instance.Show(new PageFriends.Args());
        j.Wait(1.5f);
        // Single throws unless exactly one friends list is there, so the page must have put it up
        // within the wait above.
        var list = Autopilot.All<SubPageFriendsList>().Single().Node.GetBelow<ScrollView>().First();
        report.AddScrollingFrames(list, UnitsPerFrame);
    }
}
