using Vantor.Art;

namespace Vantor.Client.Tests.Ui;

/// <summary>A tap that closes a page or a message box must not be followed by one on what lay beneath.</summary>
public class ClosingTouchTests : ManagerTest
{
    int cardTaps;

    public ClosingTouchTests() =>
        new Canvas(CanvasOrder.Scene, new Button(() => cardTaps++, new Box(Color.White)).Fill()).Under(Stage.Current);

    [Theory]
    [InlineData("page")]
    [InlineData("message box")]
    public void TheSecondTapOfADoubleTapOnConfirmReachesNothingBeneath(string dialog)
    {
        int confirmed = 0;
        if (dialog == "page")
            Pages.Show(new ConfirmProbe.Args(() => confirmed++));
        else
            MsgBoxManager.Instance.ShowMsgBox("", "", isHaveCancel: false, isHaveClose: false, () => confirmed++);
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

    static PageManager Pages => PageManager.Instance;

    void Tap(Vector2 point)
    {
        Input.MovePointer(point);
        Input.PressPointer();
        Play(0.125f);
        Input.ReleasePointer();
        Play(0.125f);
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
