/*
 * Checks that a quick second tap on an answered friend application cannot hit the one below it.
 * The test opens the applications tab with two applicants, taps through real pointer input,
 * delivers the reply between the taps and then compares the requests sent, the manager's lists and
 * the rows on screen. Both buttons, agree and refuse, go through the same path.
 */
using Vantor.Client.Social;

namespace Vantor.Client.Tests.Social;

public class FriendApplyTests : ManagerTest
{
    static Proto.Friend Applicant(ulong uid, string name) =>
        new()
        {
            Uid = uid,
            Name = name,
            ClubName = $"{name} FC",
            Level = 3,
        };

    SubPageApplyList OpenApplications()
    {
        FriendManager.Instance.OnHandleMessage(
            new Proto.FriendInfoResponse { PendingList = { Applicant(21, "Dee"), Applicant(22, "Eve") } }
        );
        PageManager.Instance.Show(new PageFriends.Args(PageFriends.ApplyTab));
        // Gives the page time to open before its rows are looked up and tapped.
        Play(0.5f);
        return Vantor.Engine.Hosting.Autopilot.All<SubPageApplyList>().Single();
    }

    /// <summary>
    /// Press and release each get a step of their own, so the interface sees two separate changes;
    /// a step of zero lets no time pass between them.
    /// </summary>
    void TapAt(Vector2 point)
    {
        Input.MovePointer(point);
        Input.PressPointer();
        Runtime.Step(0);
        Input.ReleasePointer();
        Runtime.Step(0);
    }

    [Theory]
    [InlineData("Btn_agree", true, "已同意")]
    [InlineData("Btn_refuse", false, "已处理")]
    public void ASecondQuickTapDoesNotAnswerTheApplicationBelow(string button, bool accept, string mark)
    {
        var page = OpenApplications();
        var first = page.Rows[0];
        Assert.Equal(21ul, first.Friend.Uid);
        // Measured once, before the first tap, so the second tap lands on the same spot of the
        // screen even if the rows had moved.
        var point = ((Widget)first.Node.Find(button)!).CanvasRect.Center;

        TapAt(point);
        Receive(new Proto.FriendApplyOpResponse { SuccessUserIds = { 21 } });
        Play(0.125f);
        TapAt(point);
        Play(0.5f);

        var sent = Sent<Proto.FriendApplyOpRequest>();
        Assert.Equal([21ul], sent.Single().SelectUserIds);
        Assert.Equal(accept, FriendManager.Instance.CheckIsMyFriend(21));
        Assert.Equal([22ul], FriendManager.Instance.GetPendingFriendList().Select(friend => friend.Uid));
        // The answered row keeps its place, marked and disabled; the next one still waits for its answer.
        Assert.Equal([21ul, 22ul], page.Rows.Select(row => row.Friend.Uid));
        // The mark is read from the agree button in both cases, since a refusal is shown there
        // too.
        var agree = (Art.TextButton)first.Node.Find("Btn_agree")!;
        Assert.Equal((mark, false), (agree.Label.Key, agree.IsInteractable));
        Assert.True(((Widget)page.Rows[1].Node.Find("Btn_agree")!).IsInteractable);

        // Opened again, the tab shows only what still waits.
        page.Close();
        page.Open();
        Assert.Equal([22ul], page.Rows.Select(row => row.Friend.Uid));
    }
}
