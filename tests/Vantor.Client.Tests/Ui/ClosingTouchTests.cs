using Vantor.Art;

namespace Vantor.Client.Tests.Ui;

/// <summary>A tap that closes a page, a message box or a panel must not be followed by one on what lay beneath.</summary>
public class ClosingTouchTests : ManagerTest
{
    readonly Canvas card;
    int cardTaps;

    public ClosingTouchTests() =>
        card = new Canvas(CanvasOrder.Scene, new Button(() => cardTaps++, new Box(Color.White)).Fill()).Under(
            Stage.Current
        );

    [Theory]
    [InlineData("page")]
    [InlineData("message box")]
    [InlineData("panel")]
    public void TheSecondTapOfADoubleTapOnConfirmReachesNothingBeneath(string dialog)
    {
        int confirmed = 0;
        if (dialog == "page")
            Pages.Show(new ConfirmProbe.Args(() => confirmed++));
        else if (dialog == "message box")
            MsgBoxManager.Instance.ShowMsgBox("", "", isHaveCancel: false, isHaveClose: false, () => confirmed++);
        else
            Panel(() => confirmed++);
        Play(0.5f);
        var confirm = Autopilot.Locate("确定")!.Value;

        Tap(confirm);
        Tap(confirm);
        Assert.Equal((1, 0), (confirmed, cardTaps));

        Play(0.5f);
        Tap(confirm);
        Assert.Equal((1, 1), (confirmed, cardTaps));
    }

    // The shield waits for the finger that was down as the page went, and then lets the next tap through.
    [Fact]
    public void AFingerHeldThroughACloseFreesTheScreenOnceLifted()
    {
        Pages.Show(new ConfirmProbe.Args(() => { }));
        Play(0.5f);
        Input.PressPointer();
        Play(0.125f);
        Pages.CloseAllPage();
        Play(1);
        Input.ReleasePointer();
        Play(0.125f);

        Tap(default);
        Assert.Equal(1, cardTaps);
    }

    // A page that the game opens and closes while nobody touches the screen took no tap, so it holds none back; one
    // that was touched since it came does, as its close may follow that touch.
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void OnlyAPageTouchedSinceItCameHoldsBackTheNextTap(bool touchedWhileOpen, int cardTapsAfter)
    {
        Pages.Show(new ConfirmProbe.Args(() => { }));
        Play(0.5f);
        if (touchedWhileOpen)
        {
            Input.PressPointer();
            Input.ReleasePointer();
            Play(0.125f);
        }
        Pages.CloseAllPage();
        Play(0.0625f);

        Tap(default);
        Assert.Equal(cardTapsAfter, cardTaps);
    }

    // A panel that the game hides holds back no tap, unless the player's latest touch was on it.
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void OnlyAPanelTouchedLastHoldsBackTheNextTap(bool touchedLast, int cardTapsAfter)
    {
        var panel = Panel(() => { });
        Play(0.5f);
        Tap(touchedLast ? new Vector2(0, 150) : new Vector2(0, 400));
        int before = cardTaps;
        Play(0.5f);
        ClosingShield.Hide(panel);
        Play(0.0625f);

        Tap(default);
        Assert.Equal(cardTapsAfter, cardTaps - before);
    }

    // The shield is for the second tap only: the wheel and a drag soon after a close reach a list beneath, or the
    // grounds where no interface lies beneath.
    [Theory]
    [InlineData("wheel", 0.05f, "list")]
    [InlineData("wheel", 0.2f, "list")]
    [InlineData("drag", 0.05f, "list")]
    [InlineData("wheel", 0.05f, "grounds")]
    [InlineData("drag", 0.05f, "grounds")]
    public void TheWheelAndDragsSoonAfterACloseGoThrough(string motion, float after, string beneath)
    {
        card.Active = false;
        var list = new ScrollView(new Box(Color.White).Height(5000)).Fill();
        if (beneath == "list")
            new Canvas(CanvasOrder.Scene, list).Under(Stage.Current);
        Pages.Show(new ConfirmProbe.Args(() => { }));
        Play(0.5f);
        Tap(Autopilot.Locate("确定")!.Value, then: 0.025f);
        Assert.True(ClosingShield.Instance.IsUp);
        Play(after, frame: 0.025f);

        bool reached;
        if (motion == "wheel")
        {
            Input.TurnWheel(-2);
            Play(0.025f, frame: 0.025f);
            reached = beneath == "list" ? list.Distance != 0 : Input.Wheel == -2;
        }
        else
        {
            Input.MovePointer(default);
            Input.PressPointer();
            Play(0.025f, frame: 0.025f);
            for (int step = 1; step <= 6; step++)
            {
                Input.MovePointer(new(0, 20 * step));
                Play(0.025f, frame: 0.025f);
            }
            reached = beneath == "list" ? list.Distance != 0 : Input.Pointer.PressedOn is null;
            Input.ReleasePointer();
            Play(0.125f);
        }
        Play(0.5f);
        Assert.True(reached, $"The {motion} {after} s after the close did not reach the {beneath}");
    }

    // Choosing a country folds the list away; a second tap as it folds picks no other row, and a fold from the
    // header leaves its rows deaf as they go.
    [Theory]
    [InlineData("a row")]
    [InlineData("the header")]
    public void TheCountryListTakesNoTapAsItFolds(string foldedBy)
    {
        GameDataManager.Instance.userData.Country = CountryTable.Instance.GetAll().First().Id;
        Pages.Show<Vantor.Client.Club.PageTeamSetup>();
        Play(0.5f);
        Tap(Autopilot.Locate("btn_country")!.Value, then: 0.5f);
        // The popup grows about its centre as the list unfolds.
        var header = Autopilot.Locate("btn_country")!.Value;
        var rows = Autopilot.All<Vantor.Client.Startup.CountryItem>().Where(row => row.Node.IsLive).Take(3).ToList();
        var chosen = rows.Single(row => row.IsSelect);
        var others = rows.Where(row => row != chosen).ToList();

        Tap(foldedBy == "a row" ? others[0].Widget.CanvasRect.Center : header, then: 0.025f);
        Tap(others[1].Widget.CanvasRect.Center);
        Play(0.5f);

        var expected = foldedBy == "a row" ? others[0] : chosen;
        Assert.Equal([expected.id], rows.Where(row => row.IsSelect).Select(row => row.id));
    }

    // What a tap opens over a backdrop stays through the second tap of that double tap, which lands on the backdrop;
    // a later tap closes it, and so does the back key at once. A page's dimmed background keeps the same rule.
    [Theory]
    [InlineData("picker", "tap", 0, 0)]
    [InlineData("picker", "tap", 0.5f, 1)]
    [InlineData("picker", "back key", 0, 1)]
    [InlineData("page", "tap", 0, 0)]
    [InlineData("page", "tap", 0.5f, 1)]
    public void ABackdropTakesNoPartInTheDoubleTapThatOpenedIt(string what, string second, float after, int closes)
    {
        int closed = 0;
        var backdrop = new Box(Color.Black).Fill().ClosesOnTap(() => closed++);
        var picker = new Canvas(CanvasOrder.Pages, backdrop).Hidden().Under(Stage.Current);
        var opener = new Canvas(CanvasOrder.Scene + 1, new Button(() =>
            {
                if (what == "picker")
                    picker.Active = true;
                else
                    Pages.ShowPage_noPool(nameof(OutsideProbe), false, (Action)(() => closed++));
            }).Sized(100).At(0, 400)).Under(Stage.Current);
        Play(0.5f);

        Tap(new(0, 400), then: 0.0625f);
        Play(after);
        if (second == "back key")
            backdrop.Click();
        else
            Tap(new(0, 400));
        Play(0.5f);
        Assert.Equal((closes, 0), (closed, cardTaps));
        opener.Active = false;
    }

    // A reward's tip and a drop-down's list stay through the second tap of the double tap that opened them, on the
    // tile or the header, and the country list, whose popup grows under the finger, chooses no other country; a later
    // tap there folds them, and a later touch elsewhere hides the tip.
    [Theory]
    [InlineData("reward tip", 0, "again", true)]
    [InlineData("reward tip", 0.5f, "again", false)]
    [InlineData("reward tip", 0.5f, "elsewhere", false)]
    [InlineData("drop-down", 0, "again", true)]
    [InlineData("drop-down", 0.5f, "again", false)]
    [InlineData("country list", 0, "again", true)]
    public void ATipOrAListOutlastsTheDoubleTapThatOpenedIt(string what, float after, string second, bool shown)
    {
        Vector2 at;
        Func<bool> isShown;
        if (what == "reward tip")
        {
            var tip = Layouts.Create<Vantor.Client.Shop.RewardTip>();
            Widget tile = null!;
            tile = new Button(() => tip.Show(tile.CanvasRect, "Ten coins")).Sized(100).At(0, 400);
            new Canvas(CanvasOrder.Pages, tile, tip.Widget).Under(Stage.Current);
            (at, isShown) = (new(0, 400), () => tip.IsShown);
        }
        else if (what == "country list")
        {
            GameDataManager.Instance.userData.Country = CountryTable.Instance.GetAll().First().Id;
            Pages.Show<Vantor.Client.Club.PageTeamSetup>();
            Play(0.5f);
            var rows = () => Autopilot.All<Vantor.Client.Startup.CountryItem>().Where(row => row.Node.IsLive);
            at = Autopilot.Locate("btn_country")!.Value;
            isShown = () =>
                rows().Any() && rows().Single(row => row.IsSelect).id == CountryTable.Instance.GetAll().First().Id;
        }
        else
        {
            var list = Layouts.Create(new dropDown_text(_ => { }, NoSort: true));
            list.SetData(["Ascending", "Descending"]);
            new Canvas(CanvasOrder.Pages, list.Widget.Width(300).At(0, 400)).Under(Stage.Current);
            (at, isShown) = (new(0, 400), () => list.isOpen);
        }
        Play(0.5f);

        Tap(at, then: 0.0625f);
        Play(after);
        Tap(second == "again" ? at : new(0, -400));
        Play(0.5f);
        Assert.Equal(shown, isShown());
    }

    // The menu slides in over its button, so the second tap of the double tap that opened it lands on an entry: that
    // tap chooses nothing, and a later one there does.
    [Theory]
    [InlineData(0, false)]
    [InlineData(0.5f, true)]
    public void TheMenuChoosesNothingOnTheDoubleTapThatOpenedIt(float after, bool chooses)
    {
        Pages.ShowPage_noPool(PageConfig.PageRightMenu, false);
        Play(0.5f);
        var panel = Autopilot.Locate("Rect_menuBg")!.Value;
        var at = new Vector2(panel.X + 80, Autopilot.Locate("好友")!.Value.Y);
        Pages.CloseAllPage();
        Play(0.5f);
        var opener = new Canvas(
            CanvasOrder.Scene + 1,
            new Button(() => Pages.ShowPage_noPool(PageConfig.PageRightMenu, false)).Sized(60).At(at.X, at.Y)
        ).Under(Stage.Current);
        Play(0.5f);

        Tap(at, then: 0.0625f);
        Play(after);
        Tap(at);
        Play(0.5f);
        Assert.Equal(chooses, Pages.GetOpenPage<Vantor.Client.Hud.PageRightMenu>() is null);
        Assert.Equal(0, cardTaps);
        opener.Active = false;
    }

    // The item tip lets touches through and ends on the next one: not on the second tap of the double tap that opened
    // it, nor later on that tap's finger, but on a touch after it.
    [Theory]
    [InlineData(0, false)]
    [InlineData(0.5f, true)]
    public void TheItemTipOutlastsTheDoubleTapThatOpenedIt(float after, bool ends)
    {
        Pages.ShowPage_noPool(PageConfig.PageGoodItemTip, false, 2, "");
        Play(0.0625f, frame: 0.0625f);
        Play(after);
        Input.PressPointer();
        Play(0.5f);
        Assert.Equal(ends, Pages.GetOpenPage<PageGoodItemTip>() is null);
        Input.ReleasePointer();
        Play(0.125f);
    }

    static PageManager Pages => PageManager.Instance;

    // A panel over the card, as a page keeps its help or its coach's talk, which hides itself on confirm.
    static Widget Panel(Action confirmed)
    {
        Widget panel = null!;
        panel = new Widget(
            new Box(Color.Black).Fill().Touchable(),
            Kit.Primary(
                    "确定",
                    () =>
                    {
                        confirmed();
                        ClosingShield.Hide(panel);
                    }
                )
                .At(Anchor.Center)
        ).Sized(400);
        new Canvas(CanvasOrder.Pages, panel).Under(Stage.Current);
        return panel;
    }

    void Tap(Vector2 point, float then = 0.125f)
    {
        Input.MovePointer(point);
        Input.PressPointer();
        Play(0.125f);
        Input.ReleasePointer();
        Play(then, frame: then);
    }

    // A notice with no opening, whose dimmed background closes it.
    [Layout(nameof(OutsideProbe))]
    sealed class OutsideProbe : PageBase
    {
        Action closed = null!;

        public override bool IsNotAni => true;

        public override bool TapOutsideCloses => true;

        public override void Open(params object?[] args)
        {
            base.Open(args);
            closed = (Action)args[0]!;
        }

        protected override Node Build() =>
            Kit.Popup(
                    "",
                    () =>
                    {
                        closed();
                        Close();
                    }
                )
                .Sized(200);
    }

    [Layout(nameof(ConfirmProbe))]
    sealed class ConfirmProbe : PageBase<ConfirmProbe.Args>
    {
        Action confirmed = null!;

        public sealed record Args(Action Confirmed) : PageArgs<ConfirmProbe>;

        protected override void Open(Args args) => confirmed = args.Confirmed;

        protected override Node Build() =>
            Kit.Popup(
                "",
                OnClickClose,
                Kit.Primary(
                    "确定",
                    () =>
                    {
                        confirmed();
                        Close();
                    }
                )
            );
    }
}
