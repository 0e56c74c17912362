/*
 * Drives the page manager and the smaller interface helpers through simulated time and checks what
 * a player would meet: which pages are open, whether touches are blocked, which callbacks ran.
 * Tests show a page, let time pass with Play and then read the state, so the short and long waits
 * decide whether a page is still opening or has opened. Probe pages, rows and a scene declared
 * here record the calls that they get. A second class checks that full-screen backgrounds switch
 * the scene cameras.
 */
using Vantor.Art;

namespace Vantor.Client.Tests.Ui;

public class PageTests : ManagerTest
{
    static PageManager Pages => PageManager.Instance;

    /// <summary>
    /// Asks what takes a touch at the default point; null means that nothing covers it.
    /// </summary>
    static bool ScreenIsBlocked => UiSystem.HitTest(default) is not null;

    [Fact]
    public void ACloseDuringTheOpeningIsIgnoredAndTidiesNothing()
    {
        // The page is shown twice and closed with no time between, so the close falls within the
        // opening.
        var page = (ProbePage)Pages.ShowPage(nameof(ProbePage))!;
        Pages.ShowPage(nameof(ProbePage));
        page.Close();
        Assert.Equal((false, 0), (page.IsClose, page.Tidied));

        Play(0.5f);
        // By now the page is open, and the first close counts. The second must not tidy again,
        // hence the count of 1; the wait then outlasts the shield that blocks touches during
        // closing.
        page.Close();
        page.Close();
        Play(ClosingShield.Seconds + 0.125f);
        Assert.Equal((true, 1, false), (page.IsClose, page.Tidied, ScreenIsBlocked));
    }

    // As when a match is entered or left: a page that has only begun to open must not outlive its scene.
    [Theory, InlineData(false), InlineData(true)]
    public void ClosingAllPagesClosesOneThatIsStillOpening(bool overMatch)
    {
        var page = (ProbePage)
            (overMatch ? Pages.ShowPage_match(nameof(ProbePage)) : Pages.ShowPage(nameof(ProbePage)))!;
        Play(0.125f);
        Pages.CloseAllPage();
        // No time passes after CloseAllPage: the page must be closed and tidied by the time the
        // call returns.
        Assert.Equal((true, 1), (page.IsClose, page.Tidied));
        Play(0.5f);
        Assert.False(ScreenIsBlocked || Pages.IsHavePageActive());
    }

    // The game's own closes, for a push or for a page that finds nothing to show, are not put off by the opening:
    // left open, the page would show a day or an activity that has gone.
    [Theory]
    [InlineData("a new day")]
    [InlineData("an activity that has gone")]
    public void TheGameClosesAPageThatIsStillOpening(string reason)
    {
        var page =
            reason == "a new day"
                ? Pages.ShowPage(PageConfig.PageMatchEventList)!
                : Pages.Show(new PageBrightvaleActivityDesc.Args(Proto.MatchType.Brightvale))!;
        Play(0.125f);
        // Only the first case needs a push. The activity page gets none and has to close by itself
        // within the 0.125 seconds already played.
        if (reason == "a new day")
            Receive(new Proto.DailyResetNotify());
        Assert.True(page.IsClose);
        Play(0.5f);
        Assert.False(ScreenIsBlocked || Pages.IsHavePageActive());
    }

    /// <summary>
    /// Two ways to fail: the probe has a layout but throws from Open, while the other name has no
    /// layout at all. Both must give null, exactly one error and a free screen.
    /// </summary>
    [Theory]
    [InlineData(nameof(ProbePage), "refused to open")]
    [InlineData("PageOfNowhere", "Missing layout")]
    public void APageThatCannotOpenIsReportedAndBlocksNothing(string name, string report)
    {
        Assert.Null(Pages.ShowPage(name, "throw"));
        Play(0.5f);
        Assert.False(ScreenIsBlocked || Pages.IsHavePageActive());
        Assert.Contains(report, Assert.Single(Errors));
        Errors.Clear();
    }

    [Fact]
    public void TheMaskTakesTouchesAtOnceAndTurnsIntoTheOfflinePopupAfter15Seconds()
    {
        Pages.ShowLoading();
        Play(0.125f);
        Assert.True(ScreenIsBlocked);
        // The first mask stays up for about 10 seconds. Showing it again starts the count afresh:
        // after 14 more it still loads, though 24 have passed in all, and 2 more bring it past 15,
        // where the clock stops.
        Play(10);
        Pages.CloseLoading();
        Pages.ShowLoading();
        Play(14);
        Assert.Equal((true, 1), (Pages.IsLoading, Clock.Scale));
        Play(2);
        Assert.Equal((false, 0), (Pages.IsLoading, Clock.Scale));
    }

    [Fact]
    public void AnInterruptedTransitionSettlesItsCallbacksBeforeTheNextCovers()
    {
        List<string> calls = [];
        Pages.ShowMask(1, () => calls.Add("covered 1"), () => calls.Add("done 1"));
        Play(0.25f);
        // The last three arguments are passed in the order covered, done, light, but run as
        // covered, light, done.
        Pages.ShowMaskDelay(
            0.5f,
            2,
            0.7f,
            () => calls.Add("covered 2"),
            () => calls.Add("done 2"),
            () => calls.Add("light 2")
        );
        // Long enough for the first transition to settle, yet too short for the second to cover,
        // so its calls must still be missing.
        Play(2.25f);
        Assert.Equal(["covered 1", "done 1"], calls);
        Play(3);
        Assert.Equal(["covered 1", "done 1", "covered 2", "light 2", "done 2"], calls);
        Assert.False(ScreenIsBlocked);
    }

    [Fact]
    public void AListThatShrankAndGrewStandsInDataOrder()
    {
        var list = new ScrItemPrefabScript<NumberRow, int>(new Column());
        list.SetData([1, 2, 3, 4, 5]);
        list.SetData([1]);
        list.SetData([6, 7, 8, 9, 10, 11]);
        // Reads the rows from the column's children, so it is their order on screen that is
        // compared, not that of the data.
        Assert.Equal(["6", "7", "8", "9", "10", "11"], list.Content.Children.Select(row => ((Label)row).Text));
    }

    [Fact]
    public void ANewPulseReturnsTheLastTargetToItsSize()
    {
        var first = new Widget();
        EffectManager.Instance.playJumpEffec(first);
        Play(0.125f);
        // Starting the second pulse must restore the first widget at once, as no time is played
        // before the check; otherwise it would keep the size it had reached.
        EffectManager.Instance.playJumpEffec(new Widget());
        Assert.Equal(Vector3.One, first.LocalScale);
    }

    /// <summary>
    /// Five cells take two levels each before the next tier starts again from the left. Level 7
    /// fills three cells and half of the fourth; level 11 has all five at tier 1 and the first half
    /// way into tier 2.
    /// </summary>
    [Theory]
    [InlineData(0, "0 0 0 0 0")]
    [InlineData(7, "1 1 1 1h 0")]
    [InlineData(10, "1 1 1 1 1")]
    [InlineData(11, "2h 1 1 1 1")]
    [InlineData(20, "2 2 2 2 2")]
    public void StarsRiseATierEveryTenLevels(uint level, string cells) =>
        Assert.Equal(
            cells,
            string.Join(' ', PlayerStarItem.getStarQualityList(level).Select(c => c.Tier + (c.Half ? "h" : "")))
        );

    /// <summary>
    /// A space is refused at the start or when the text already has one. A Chinese character takes
    /// two places: after nine letters it no longer fits, but the j still does. The emoji arrives as
    /// two chars, both refused.
    /// </summary>
    [Theory]
    [InlineData(" a b c", "a bc")]
    [InlineData("a\tb\né😀_.", "ab_.")]
    [InlineData("abcdefghi球j", "abcdefghij")]
    [InlineData("一二三四五六", "一二三四五")]
    public void ANameFieldOfTenPlacesTakes(string typed, string kept) =>
        Assert.Equal(
            kept,
            typed.Aggregate("", (text, c) => InputFieldUtilitie.MayAppend(text, c, 10) ? text + c : text)
        );

    [Fact]
    public void ARefilledDropDownChoosesItsFirstOptionAgain()
    {
        List<int> chosen = [];
        var dropDown = Layouts.Create(new dropDown_text(chosen.Add, NoSort: true));
        dropDown.SetData(["a", "b"]);
        dropDown.open();
        dropDown.SetData(["c"]);
        // One 0 for each SetData; opening the list chooses nothing. The refill also closes it.
        Assert.Equal([0, 0], chosen);
        Assert.False(dropDown.isOpen);
    }

    [Fact]
    public void EscPressesTheFrontPagesCloseOnceItHasOpened()
    {
        // With no page open there is nothing to press, so BackKey.Press answers false.
        Input.PressKey(Key.Escape);
        Play(0.125f);
        Assert.False(BackKey.Press());

        var page = (ProbePage)Pages.ShowPage(nameof(ProbePage))!;
        Input.PressKey(Key.Escape);
        Play(0.125f);
        Assert.False(page.IsClose);

        Play(0.5f);
        Input.PressKey(Key.Escape);
        Play(0.125f);
        Assert.Equal((true, 1), (page.IsClose, page.Tidied));
    }

    [Fact]
    public void EscLeavesAPageWithoutACloseButtonOpen()
    {
        var page = (BareProbePage)Pages.ShowPage(nameof(BareProbePage))!;
        Play(0.5f);
        Assert.False(BackKey.Press());
        Assert.False(page.IsClose);
    }

    [Layout(nameof(BareProbePage))]
    sealed class BareProbePage : PageBase
    {
        protected override Node Build() => Kit.Popup("", onClose: null, Kit.Body("…"));
    }

    /// <summary>
    /// Counts its OnClose calls, so that a test can tell one tidying from none or two.
    /// </summary>
    [Layout(nameof(ProbePage))]
    sealed class ProbePage : PageBase
    {
        public int Tidied { get; private set; }

        public override void Open(params object?[] args)
        {
            // The base opens first, so the exception comes from a page that is already part way
            // open. Only the single argument "throw" sets it off.
            base.Open(args);
            if (args is ["throw"])
                throw new InvalidOperationException("refused to open");
        }

        protected override void OnClose() => Tidied++;

        protected override Node Build() => Kit.Popup("", OnClickClose);
    }

    sealed class NumberRow : ScrBaseItemScript<int>
    {
        /// <summary>
        /// The cast holds because Build makes the row's node a Label.
        /// </summary>
        public override void SetData(int data) => ((Label)Node).Text = $"{data}";

        protected override Node Build() => new Label();
    }
}

public class BackdropTests : ManagerTest
{
    /// <summary>
    /// Two backgrounds are needed to show that the cameras follow the count: hiding one leaves it
    /// above zero and the camera off, hiding the other brings it to 0 and the camera back.
    /// </summary>
    [Fact]
    public void AFullScreenBackgroundTurnsOffTheFrontSceneCamerasUntilTheLastOneGoes()
    {
        var scene = Layouts.Create<ProbeScene>();
        scene.Node.Under(Stage.Current);
        Play(0.1f);
        var backgrounds = Enumerable
            .Range(0, 2)
            .Select(_ => new Picture().With(new BackgroundMove(0.1f)).Under(Stage.Current))
            .ToList();
        Play(0.1f);
        Assert.Equal((2, false), (PageManager.Count_backgroundMove, scene.CameraOn));

        backgrounds[0].Active = false;
        Play(0.1f);
        Assert.False(scene.CameraOn);
        backgrounds[1].Active = false;
        Play(0.1f);
        Assert.Equal((0, true), (PageManager.Count_backgroundMove, scene.CameraOn));
    }

    [Layout(nameof(ProbeScene))]
    sealed class ProbeScene : SceneBase<ProbeScene>
    {
        /// <summary>
        /// Starts as true, so a false can only come from a HideCamera call.
        /// </summary>
        public bool CameraOn { get; private set; } = true;

        protected override int BackdropRank => 0;

        public override void HideCamera() => CameraOn = false;

        public override void ShowCamera() => CameraOn = true;

        protected override Node Build() => new Widget();
    }
}
