/*
 * Checks that cancelling an auction from a player's contract tab sends one request however fast
 * the button is tapped. The test opens the page for a listed player, double-taps the cancel button
 * and then delivers the reply.
 */
using Vantor.Art;

namespace Vantor.Client.Tests.Squad;

public class ContractTabTests : SquadTest
{
    // A real double tap, through the screen: what the first tap raises takes the second.
    static void DoubleTap(Widget button)
    {
        Input.MovePointer(button.CanvasRect.Center);
        for (int tap = 0; tap < 2; tap++)
        {
            Input.PressPointer();
            Runtime.Step(0.02f);
            Input.ReleasePointer();
            Runtime.Step(0.02f);
        }
    }

    [Fact]
    public void A_double_tap_on_cancel_bidding_sends_one_cancel()
    {
        // An end time one hour ahead of the server clock makes the player count as listed.
        var listed = Man(14);
        (listed.InAuction, listed.nationality) = (GlobalData.ServerNow + 3600, 1);
        PageManager.Instance.Show(new PagePlayerInfo.Args(listed, Tab: CardTab.Contract));
        Play(1);
        // Found by its label among the live buttons; Single also proves that there is only one.
        var cancel = PageManager
            .Instance.GetOpenPage<PagePlayerInfo>()!
            .Node.GetBelow<TextButton>()
            .Single(button => button.IsLive && button.Label.Text == "取消竞标");

        DoubleTap(cancel);
        Assert.Single(Sent<Proto.AuctionCancelRequest>());
        Receive(new Proto.AuctionCancelResponse());
        // The accepted reply must end the loading state and clear the auction time.
        Assert.False(PageManager.Instance.IsLoading);
        Assert.Equal(0, listed.InAuction);
    }
}
