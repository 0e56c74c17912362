/*
 * Tests the invitation page against slow and refused replies. The constructor receives the
 * player's own code and two tasks, and each test then opens the page, taps its buttons and feeds
 * replies by hand. A request stays in flight until the test answers it, which lets the tests check
 * what the buttons allow in between.
 */
using Vantor.Client.Social;

namespace Vantor.Client.Tests.Social;

public class InvitationTests : ManagerTest
{
    public InvitationTests() =>
        Receive(
            new Proto.InviteInfoResponse
            {
                InviteCode = "MINE",
                Tasks =
                {
                    new Proto.InviteTask { ConfigId = 2, Count = 5 },
                    new Proto.InviteTask { ConfigId = 3, Count = 3 },
                },
            }
        );

    static string Shown(ItemInviteGift row) => row.Btn_get.Label.Text;

    // As a pointer would: a button that is off takes no tap.
    static void Tap(Button button)
    {
        if (button.Interactable)
            button.Click();
    }

    /// <summary>
    /// The reply names its task, which is how the right row is completed when two are in flight.
    /// </summary>
    static Proto.InviteTaskCollectResponse Collected(uint task) =>
        new()
        {
            ConfigId = task,
            Items =
            {
                new Proto.Item { ItemId = 1, Count = 50 },
            },
        };

    [Fact]
    public void Two_tasks_collected_within_one_round_trip_both_end_collected()
    {
        var page = PageManager.Instance.Show(new PageInvite.Args())!;
        Play(0.5f);
        // Keeps only the rows of the two tasks received, in case the page lists others.
        var rows = page.Node.GetBelow<ItemInviteGift>().Where(row => row.TaskId is 2 or 3).ToList();
        Assert.Equal(["可领取 x5", "可领取 x3"], rows.Select(Shown));

        rows.ForEach(row => Tap(row.Btn_get));
        // The first tap has switched this button off, so only two requests go out.
        Tap(rows[0].Btn_get);
        Assert.Equal(2, Sent<Proto.InviteTaskCollectRequest>().Count);

        Receive(Collected(2));
        Assert.Equal("已完成", Shown(rows[0]));
        // Its own request is still unanswered, so the reply for the other task must not switch it
        // on again.
        Assert.False(rows[1].Btn_get.Interactable);

        Receive(Collected(3));
        Assert.Equal(["已完成", "已完成"], rows.Select(Shown));
        Assert.DoesNotContain(rows, row => row.Obj_RedDot.Active || row.Btn_get.Interactable);
    }

    [Fact]
    public void A_code_is_sent_once_however_often_bind_is_tapped_and_a_refusal_lets_the_player_retry()
    {
        var page = PageManager.Instance.Show(new PageInvite.Args(Tab: 1))!;
        Play(0.5f);
        var gift = page.Node.GetBelow<SubPageInviteGift>().Single();
        gift.Input_Search.Text = "THEIRS";
        Tap(gift.Btn_Search);
        Tap(gift.Btn_Search);
        Assert.Equal("THEIRS", Assert.Single(Sent<Proto.InviteBindRequest>()).InviteCode);

        Receive(new Proto.InviteBindResponse { Code = 1 });
        // The refusal is expected here, so whatever it left in the error list is cleared.
        Errors.Clear();
        Assert.True(gift.Btn_Search.Interactable);
        Tap(gift.Btn_Search);
        Receive(new Proto.InviteBindResponse { InviterUid = 77 });
        // Counts the whole test: one request from the double tap and one from the retry.
        Assert.Equal(2, Sent<Proto.InviteBindRequest>().Count);
        Assert.Equal(77ul, InviteManager.Instance.InviterUid);
    }
}
