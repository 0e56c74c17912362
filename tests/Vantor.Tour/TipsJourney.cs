/*
 * Plays the timed tips in each journey language, first in a running club and then offline on a
 * bare screen. The first test raises the story stages on the server, enters the club again and
 * follows the banner from tip to page and back, reading its state from IsShowing and
 * _curConfigIndex. The second test builds a banner of its own and hands it tips through OnTip,
 * photographing each form.
 */
using Vantor.LocalServer.Challenges;

namespace Vantor.Tour;

/// <summary>The timed tips: the banner on the grounds, where its tap leads, and each of its forms.</summary>
public sealed class TipsJourney
{
    const int StagesToTipsStage = 14;

    static PageManager Pages => PageManager.Instance;

    static NewInfoPopupTip Banner => MainUIController.Instance.gameTip.newInfoPopupTip;

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void ATipSlidesInOnTheGroundsAndLeadsToItsPlace(string language)
    {
        using var j = new Journey("tips", language) { ShowsTimedTips = true }.EnterClub();
        j.Step(
            "play the story far enough for the tips",
            () => j.Arrange(call => call.State<ChallengeState>().StoryStagesWon = StagesToTipsStage)
        );
        // The stages were changed in the server's state, so the club is left and entered again for
        // the client to start with 14 of them won.
        j.Quit().EnterClub();
        j.WaitUntil(() => Banner.IsShowing && Banner._curConfigIndex == 11, 30);
        j.Wait(1.2f);
        j.Shoot("mail-tip");

        j.Step("tap the banner", () => j.Tap("Btn_clickJump"));
        j.Await<Client.Social.PageMails>();
        Assert.False(Banner.IsShowing);
        j.Shoot("mail-page");

        // Twelve seconds is also the longest wait allowed below for the next tip over the grounds,
        // so a banner that the open page did not hold back would have time to appear here.
        j.Step("nothing slides in over a page", () => j.Wait(12));
        Assert.False(Banner.IsShowing);
        j.Step("back to the grounds", Pages.CloseAllPage);
        j.WaitUntil(() => Banner.IsShowing && Banner._curConfigIndex == 12, 12);
        j.Wait(1.2f);
        j.Shoot("friend-request-tip");
        j.Step("tap the banner", () => j.Tap("Btn_clickJump"));
        j.Await<Client.Social.PageFriends>();
        j.Wait(0.5f);
        j.Shoot("friendship-shop");
        j.Step("back to the grounds", Pages.CloseAllPage);
        j.WaitUntil(() => Banner.IsShowing, 12);

        j.Step("a page that opens sends the banner away", () => Pages.ShowPage(PageConfig.PageGameSteup));
        j.Wait(1);
        Assert.False(Banner.IsShowing);
        Pages.CloseAllPage();
        j.WaitUntil(() => Banner.IsShowing, 12);
        j.Step("close it with its cross", () => j.Tap("Btn_close"));
        j.Wait(1);
        Assert.False(Banner.IsShowing);

        // The tip is broadcast with its building as data, so the test need not wait for the timer
        // to reach it.
        j.Step(
            "a new building can be built",
            () => ObserverConfig.NewInfoPopupTip.Broadcast(17, new(BuildingKind.Restaurant))
        );
        j.Wait(1.2f);
        j.Shoot("building-tip");
        j.Step("tap the banner", () => j.Tap("Btn_clickJump"));
        j.Await<PageBuildPopupView>();
        j.Wait(0.5f);
        j.Shoot("building-page");
    }

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void EachFormOfTheBanner(string language)
    {
        using var j = new Journey("tips-scene", language).Offline();
        NewInfoPopupTip banner = null!;
        j.Step(
            "put the banner over a plain screen",
            () =>
            {
                j.SeedManager();
                banner = Layouts.Create<NewInfoPopupTip>();
                new Canvas(0, new Box(Theme.PageTop).Fill(), banner).Under(Stage.Current);
                banner.ToStart();
                banner.TIP_DELAYTIME = 1000;
            }
        );

        Show(j, "offer", 3, new Proto.SpecialOffer { Id = ShopTables.Instance.SpecialOfferPackageList[0].Id });
        Show(j, "new-goods", 4, ShopTables.Instance.ShopItemList[0]);
        Show(
            j,
            "friend-match",
            6,
            new LeagueMatch
            {
                Id = "m",
                RedTeam = new() { Uid = 2, Name = "Redcliffe" },
                BlueTeam = new() { Uid = 3, Name = "<size=90>Port Vale" },
            }
        );
        // The team's name carries a size tag. It must be shown with a zero-width space after the
        // bracket, so that it reads as plain text and does not resize the label.
        Assert.True(j.Shows("<\u200Bsize=90>Port Vale"));
        Show(j, "honours", 24, Proto.MatchType.Cup);
        Show(j, "tired-squad", 21, null);

        j.Step(
            "a tip without its offer's package is dropped",
            () => banner.OnTip(3, new(new Proto.SpecialOffer { Id = 9999 }))
        );
        // The index is still 21, from the last tip shown, which proves that the dropped tip 3 did
        // not replace it.
        Assert.Equal(21, banner._curConfigIndex);
        j.Step("hide it", () => banner.HideTip(false));
        j.Wait(1);
        Assert.False(banner.IsShowing);

        // Null data is passed on as null and not wrapped, for tips such as 21 that carry none.
        void Show(Journey j, string name, int key, object? data)
        {
            j.Step($"show tip {key}", () => banner.OnTip(key, data is null ? null : new(data)));
            j.Wait(1.2f);
            j.Shoot(name);
        }
    }
}
