using Vantor.LocalServer.Challenges;

namespace Vantor.Tour;

/// <summary>The popups that come by themselves: at a login and after a won stage, one at a time, each going as expected.</summary>
public sealed class PopupsJourney
{
    static PageManager Pages => PageManager.Instance;

    static List<PageBase> OpenPages => [.. Journey.All<PageBase>().Where(page => !page.IsClose && !page.PassesTouches)];

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void TheDaysAndTheMatchsPopupsComeOneAtATime(string language)
    {
        using var j = new Journey("popups", language) { KeepsDailyPopups = true }.EnterClub();
        j.Arrange(call => call.State<ChallengeState>().StoryStagesWon = 5);
        j.Quit().EnterClub();
        // The announcements that the first start has not shown yet come first: they were queued while the club loaded.
        var daily = SitThrough(j);
        Assert.Equal([PageConfig.PageSignIn, PageConfig.PageFirstCharge], daily[^2..]);
        Assert.All(daily[..^2], page => Assert.Equal(PageConfig.PageBrightvaleTip, page));

        j.Tap("btn_tiaozhan");
        j.Tap("常驻挑战");
        j.Tap("Obj_challengeStory");
        j.Tap("Btn_Join");
        j.Tap("btn_go");
        StoryJourney.WinTheMatch(j);
        Assert.Equal(
            [PageConfig.PageSignInGetGoods, nameof(PageOutBattle), PageConfig.PageAddFameValueTip],
            SitThrough(j)
        );
    }

    // As after a match: the result goes, and the next of the match's own pages follows a moment later.
    [Fact]
    public void AQueuedPopupWaitsUntilTheGamesOwnPagesHaveAllGone()
    {
        using var j = new Journey("popup-queue").EnterClub();
        Pages.ClearPopup();
        Pages.ShowPage_popup(nameof(ProbeB));
        int most = 0;
        for (int round = 0; round < 3; round++)
        {
            Pages.ShowPage(nameof(ProbeA));
            Watch(1.2f);
            Pages.GetPage_name(nameof(ProbeA))!.CloseNow();
            Watch(0.9f);
            Pages.ShowPage(nameof(ProbeC));
            Watch(0.5f);
            Pages.GetPage_name(nameof(ProbeC))!.CloseNow();
        }
        Watch(2.5f);
        Assert.Equal((1, nameof(ProbeB)), (most, Assert.Single(OpenPages).PageName));

        void Watch(float seconds)
        {
            for (float t = 0; t < seconds; t += j.FrameTime)
            {
                j.Step();
                most = Math.Max(most, OpenPages.Count);
            }
        }
    }

    // While a page is open the screen is not free, and the scene is not asked eight questions about it in every frame,
    // as it was under the squad list: it is asked once the last page has gone, and the popup comes.
    [Fact]
    public void AQueuedPopupAsksTheSceneNothingWhileAPageIsOpen()
    {
        using var j = new Journey("popup-queue").EnterClub();
        Pages.ClearPopup();
        Pages.ShowPage_popup(nameof(ProbeB));
        var moves = new (Action Move, bool Asks, string Open)[]
        {
            (() => Pages.ShowPage(nameof(ProbeA)), false, nameof(ProbeA)),
            (() => Pages.ShowPage(nameof(ProbeC)), false, $"{nameof(ProbeA)},{nameof(ProbeC)}"),
            (() => Pages.GetPage_name(nameof(ProbeA))!.CloseNow(), false, nameof(ProbeC)),
            (() => Pages.GetPage_name(nameof(ProbeC))!.CloseNow(), true, nameof(ProbeB)),
        };
        foreach (var (index, (move, asks, open)) in moves.Index())
        {
            move();
            int asked = Pages.FreeScreenQuestions;
            j.Wait(2.5f);
            Assert.True(
                (asks, open)
                    == (
                        Pages.FreeScreenQuestions > asked,
                        string.Join(",", OpenPages.Select(page => page.PageName).Order())
                    ),
                $"move {index}: asked {Pages.FreeScreenQuestions - asked} times"
            );
        }
    }

    [Fact]
    public void APopupQueuedTwiceWithTheSameArgumentsComesOnce()
    {
        using var j = new Journey("popup-queue").EnterClub();
        Pages.ClearPopup();
        Pages.ShowPage_popup(nameof(ProbeA), 7);
        Pages.ShowPage_popup(nameof(ProbeA), 7);
        Pages.ShowPage_popup(nameof(ProbeA), 8);
        List<object?> shown = [];
        for (int i = 0; i < 4; i++)
        {
            j.Wait(2.5f);
            if (Pages.GetPage_name(nameof(ProbeA)) is ProbeA { IsClose: false } page)
            {
                shown.Add(page.Shown);
                page.CloseNow();
            }
        }
        Assert.Equal([7, 8], shown);
    }

    // As the training report that a reply opens while the auction's popup is up: the popup steps back into the queue,
    // its close unrun, and comes again as it was once the page has gone. What the player opens from the popup goes over it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AQueuedPopupNeverStaysUnderAPageThatCameAfterIt(bool fromThePopup)
    {
        using var j = new Journey("popup-queue").EnterClub();
        Pages.ClearPopup();
        Pages.ShowPage_popup(nameof(ProbeB), 7);
        j.WaitUntil(() => OpenPages.Count == 1);
        var popup = (ProbeB)Assert.Single(OpenPages);
        int closes = 0;
        popup.Callback_close = () => closes++;
        j.Wait(0.5f);
        if (fromThePopup)
            j.TapAt(default, settle: 0.5f);

        Pages.ShowPage(nameof(ProbeA));
        j.Wait(0.5f);
        Assert.Equal(
            fromThePopup ? [nameof(ProbeA), nameof(ProbeB)] : [nameof(ProbeA)],
            OpenPages.Select(page => page.PageName).Order()
        );
        if (fromThePopup)
            return;
        Pages.GetPage_name(nameof(ProbeA))!.CloseNow();
        j.Wait(2.5f);
        Assert.Equal((nameof(ProbeB), (object?)7, 0), (Assert.Single(OpenPages).PageName, popup.Shown, closes));
        popup.CloseNow();
        Assert.Equal(1, closes);
    }

    // As a popup that a push queues while the player's own request is on its way: it waits for the reply, then for the
    // page that the reply opens, and comes once that has gone.
    [Fact]
    public void AQueuedPopupWaitsForTheReplyThatThePlayerAwaits()
    {
        using var j = new Journey("popup-queue").EnterClub();
        Pages.ClearPopup();
        Pages.ShowLoading();
        Pages.ShowPage_popup(nameof(ProbeB));
        j.Wait(2.5f);
        Assert.Empty(OpenPages);
        Pages.CloseLoading();
        Pages.ShowPage(nameof(ProbeA));
        j.Wait(2.5f);
        Assert.Equal(nameof(ProbeA), Assert.Single(OpenPages).PageName);
        Pages.GetPage_name(nameof(ProbeA))!.CloseNow();
        j.Wait(2.5f);
        Assert.Equal(nameof(ProbeB), Assert.Single(OpenPages).PageName);
    }

    // A tap outside a popup that the game brought closes it; one that the player opened stays.
    [Fact]
    public void AQueuedPopupGoesWithATapOutside()
    {
        using var j = new Journey("popup-queue").EnterClub();
        Pages.ClearPopup();
        foreach (bool queued in (bool[])[true, false])
        {
            if (queued)
                Pages.ShowPage_popup(nameof(ProbeA));
            else
                Pages.ShowPage(nameof(ProbeA));
            j.Wait(2.5f);
            Assert.Equal(nameof(ProbeA), Assert.Single(OpenPages).PageName);
            j.TapAt(new(0, -500));
            Assert.Equal(queued ? 0 : 1, OpenPages.Count);
            Pages.CloseAllPage();
            j.Wait(1);
        }
    }

    // The match's own notices are opened by the game after the result, not queued, and still go with a tap outside;
    // the fame news, which has no close, stays.
    [Theory]
    [InlineData(PageConfig.PageAddFameValueTip, true)]
    [InlineData(PageConfig.PageFameInfoDes, true)]
    [InlineData(PageConfig.PageInvitePopView, true)]
    [InlineData(PageConfig.PageNewFameInfo, false)]
    public void TheMatchsNoticesWithACloseGoWithATapOutside(string name, bool goes)
    {
        using var j = new Journey("popup-queue").EnterClub();
        Pages.ClearPopup();
        object?[] args = name switch
        {
            PageConfig.PageAddFameValueTip => [100L, 120L],
            PageConfig.PageInvitePopView => [],
            _ => [FameTable.Instance.GetFameAllEvent()[0].FameEvent],
        };
        Pages.ShowPage(name, args);
        // The invitation can be closed only after a few seconds.
        j.Wait(name == PageConfig.PageInvitePopView ? 6 : 1);
        Assert.Equal(name, Assert.Single(OpenPages).PageName);
        j.TapAt(new(0, -500));
        Assert.Equal(goes ? 0 : 1, OpenPages.Count(page => page.PageName == name));
    }

    // Takes each popup as it comes, by Esc where it has a close and otherwise by a tap on it, and checks that Esc
    // closes it and that no other stands with it.
    static List<string> SitThrough(Journey j)
    {
        List<string> shown = [];
        PageBase? front = null;
        for (float quiet = 0; quiet < 6; quiet += j.FrameTime)
        {
            j.Step();
            var open = OpenPages;
            if (open.Count > 1)
                j.Fail($"{string.Join(" and ", open.Select(page => page.PageName))} are open together");
            if (open is not [{ CanClose: true } page] || ClosingShield.Instance.IsUp)
                continue;
            quiet = 0;
            if (page != front)
            {
                shown.Add(page.PageName);
                // The picture shows the popup as the player reads it: the change of scene gone, the staff's line said.
                j.WaitUntil(() => !Journey.All<Canvas_mask>().Any(mask => mask.Active));
                if (page is PageOutBattle talk)
                    j.WaitUntil(() => talk.AwaitsTap);
                j.Shoot(page.PageName[(page.PageName.LastIndexOf('/') + 1)..]);
            }
            front = page;
            if (BackKey.Press() && !page.IsClose)
                j.Fail($"Esc left {page.PageName} open");
            else if (!page.IsClose)
                j.TapAt(default, settle: 0.5f);
            if (page.IsClose)
                front = null;
        }
        return shown;
    }

    abstract class Probe : PageBase
    {
        public object? Shown { get; private set; }

        public override void Open(params object?[] args)
        {
            base.Open(args);
            Shown = args.FirstOrDefault();
        }

        protected override Node Build() => Kit.Popup("", OnClickClose, Kit.Body("…"));
    }

    [Layout(nameof(ProbeA))]
    sealed class ProbeA : Probe;

    [Layout(nameof(ProbeB))]
    sealed class ProbeB : Probe;

    [Layout(nameof(ProbeC))]
    sealed class ProbeC : Probe;
}
