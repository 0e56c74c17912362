/*
 * Walks through the club's office as a player would: the board meeting, a sponsor's contract, a
 * fan activity, the books and a fan milestone, then leaves and enters again. OpenOffice starts
 * each visit from the grounds, so the visits do not depend on the pages left open by the one
 * before. The Journey taps, waits and takes the pictures, while the checks read the client's
 * managers and widgets. The sponsor's id noted before signing is what finds his contract after the
 * restart.
 */
using Vantor.LocalServer.GameData;
using Vantor.LocalServer.Shop;

namespace Vantor.Tour;

public class BusinessJourney
{
    /// <summary>
    /// Opens the office by tapping its building on the grounds. The board and the books are reached
    /// with secondPage set, the sponsors and the activities without it.
    /// </summary>
    internal static void OpenOffice(Journey j, bool secondPage = false)
    {
        PageManager.Instance.CloseAllPage_main();
        var point = BuildingController.Instance.getBuildItemById(BuildingKind.Office)!.Node.Position;
        // The camera has to be moved first, because the tap's canvas position is worked out from
        // where the camera stands.
        j.LookAt(point);
        j.TapAt(MainScene.Instance.mainSceneCamera.ToCanvas(point), settle: 1.2f);
        if (!secondPage)
            return;
        // Drags 200 units to the left, from x 150 to x -50 at one height, to bring up the second
        // page.
        j.Drag(new Vector2(150, -400), new Vector2(-50, -400));
        j.Wait(0.5f);
    }

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void BoardSponsorsActivitiesAndBooksSurviveARestart(string language)
    {
        using var j = new Journey("business", language).EnterClub();
        j.Step("grant business points", () => j.Arrange(call => Holdings.Grant(call, (ItemIds.BusinessPoints, 500))));

        j.Step("open the board from the office", () => OpenOffice(j, secondPage: true));
        j.Step("tap the board", () => j.Tap("董事会", settle: 1));
        j.Shoot("board-info");
        j.Step("hold the meeting", () => j.Tap("Btn_ok", settle: 2.5f));
        j.Shoot("board");
        j.Step("take the first reward", () => j.Tap("Btn_award1", settle: 1));
        j.Shoot("board-reward");
        j.Step("close the reward", () => j.Tap("确定", settle: 1));
        j.Step("ask for a second reward", () => j.Tap("Btn_award2", settle: 1.5f));
        j.Shoot("board-greedy");
        // The first reward has been taken and a second asked for; the manager must hold no items
        // after that.
        Assert.Empty(DirectorateManager.Instance.GetItemDic());

        j.Step("open the sponsors from the office", () => OpenOffice(j));
        j.Step("tap the sponsors", () => j.Tap("赞助商", settle: 1));
        j.Shoot("sponsors-main");
        // Checked twice: the text must show before the signing and be gone after it.
        const string NoMainSponsor = "签下一位主赞助商，他的标志就会挂在这里";
        Assert.True(j.Shows(NoMainSponsor), "The empty main sponsor's place says what fills it");
        // The pattern also passes over cards that hold no sponsor. State 0 picks a contract still
        // to be signed, so that the signing below changes something.
        var card = Autopilot.All<SponsorItem>().First(item => item.curSponstor is { sponsorContract.State: 0 });
        // Kept as a plain id, because the card belongs to a page that will be closed and a client
        // that will be restarted.
        uint signed = card.curSponstor!.sponsorContract.ConfigId;
        j.Step("view a sponsor", () => j.Tap(card.Node, settle: 0.6f));
        j.Shoot("sponsor-contract");
        Assert.True(j.Shows("20K") && !j.Shows("20000"), "The fee is written short, as everywhere else");
        j.Step("sign him", () => j.Tap("btn_sign", settle: 2));
        j.Shoot("sponsor-signed");
        j.Step("close the presents", () => j.Tap("确定", settle: 1.5f));
        j.Step("close the contract", () => j.Tap("close", settle: 0.6f));
        j.Shoot("sponsor-on-top");
        // Single demands exactly one live tab of this kind, so a stale or doubled page fails here.
        var sponsors = Autopilot.All<SubSponsorPage_2>().Single(tab => tab.Node.IsLive);
        Journey.AssertApart(
            sponsors.Logo,
            sponsors.LogoCaption,
            "the main sponsor's logo and its caption",
            Theme.Tight
        );
        Assert.False(j.Shows(NoMainSponsor));
        j.Step("switch to the other sponsors", () => j.Tap("其他赞助商", settle: 1));
        j.Shoot("sponsors-other");

        j.Step("open the fans' activities from the office", () => OpenOffice(j));
        j.Step("tap the fans' activities", () => j.Tap("粉丝活动", settle: 1));
        j.Shoot("activities");
        var meeting = Autopilot.All<BusinessActivityItem>().First();
        j.Step("choose the first activity", () => j.Tap(meeting.Node, settle: 0.6f));
        j.Shoot("activity");
        j.Step("start it", () => j.Tap("btn_begin", settle: 1));
        // The activity runs in game time, and its result can be closed only once it is over, so
        // the wait must outlast it.
        j.Step("let it run", () => j.Wait(11));
        j.Shoot("activity-done");
        j.Step("close the result", () => j.Tap("btn_ok", settle: 1.5f));

        j.Step("open the books from the office", () => OpenOffice(j, secondPage: true));
        j.Step("tap the books", () => j.Tap("财务", settle: 1.5f));
        j.Shoot("finances");
        j.Step("close the books", () => j.Tap("close", settle: 0.6f));

        j.Step("win enough fans for a milestone", () => j.Arrange(call => Holdings.Grant(call, (ItemIds.Fans, 5_000))));
        // The milestone is expected to open by itself once the pages are closed, so nothing is
        // tapped between the grant and the check.
        PageManager.Instance.CloseAllPage_main();
        j.Wait(2.5f);
        j.Shoot("fans-milestone");
        var milestone = PageManager.Instance.GetOpenPage<PageFansTips>();
        Assert.NotNull(milestone);
        j.Step(
            "its button pops in inside the popup",
            () => j.AssertGrowsInsideItsPanel(j.Find("btn_ok", milestone.Node), "milestone-button")
        );
        j.Step("close the milestone", () => j.Tap("btn_ok", settle: 1));

        // Quitting and entering again means that the state read below is what the new session was
        // given, not what the signing left in the client.
        j.Quit().EnterClub();
        Assert.Equal(
            Proto.SponsorContract.Types.ContractState.ContractSigned,
            SponsorManager.Instance.GetSponsorData(signed)!.sponsorContract.State
        );
    }
}
