using Vantor.Art;
using Vantor.Client.Tutorial;

namespace Vantor.Client.Tests.Tips;

public class ToastTests : ManagerTest
{
    static FlyMsgManager Toasts => FlyMsgManager.Instance;

    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.25f)]
    public void ToastsStackNewestLowestWhateverTheFrameLength(float frame)
    {
        Toasts.PlayFlyMsg("first", 2);
        Play(0.5f, frame);
        Toasts.PlayFlyMsg("second", 2);
        Toasts.PlayFlyMsg("third", 2);
        Play(0.5f, frame);

        var toasts = Toasts.Toasts;
        float[] heights = [.. toasts.Select(toast => toast.GetHeight())];
        Assert.All(heights, height => Assert.True(height > 0));
        Assert.Equal([heights[1] + heights[2], heights[2], 0], toasts.Select(toast => toast.Widget.Offset.Y));
    }

    // Two taps on one refused button: one toast, which starts its time again.
    [Fact]
    public void TheSameToastWhileItShowsIsShownOnceAndForTheWholeTimeAgain()
    {
        Toasts.PlayFlyMsg("already used", 2);
        Play(1.5f);
        Toasts.PlayFlyMsg("already used", 2);
        Toasts.PlayFlyMsg("something else", 2);
        Assert.Equal(["already used", "something else"], Toasts.Toasts.Select(toast => toast.Message));

        Play(3);
        Assert.Equal(2, Toasts.Toasts.Count);
        Play(0.5f);
        Assert.Empty(Toasts.Toasts);
        Toasts.PlayFlyMsg("already used", 2);
        Assert.Single(Toasts.Toasts);
    }

    // On a screen 1,000 high, a stack 60 high.
    [Fact]
    public void TheStackLeavesRoomToRiseAndStandsCloserToTextsWhereTheUsualGapLeavesNone()
    {
        (float, float)[] apart = [(-100, -60), (200, 260)];
        Assert.Equal(-30, ToastPlace.Bottom(1000, 60, apart, []));
        // Risen by 100, it ends the gap's width below the text above it.
        Assert.Equal(-44, ToastPlace.Bottom(1000, 60, apart, [], rise: 100));

        // Rows of texts with 70 between them: it stands between the two nearest the middle, as near to it as it can.
        (float, float)[] rows = [.. Enumerable.Range(-4, 8).Select(row => (row * 150 - 120f, row * 150 - 40f))];
        Assert.Equal(30 - ToastPlace.Close - 60, ToastPlace.Bottom(1000, 60, rows, [], rise: 100), 0.01f);

        // A list's rows 40 apart under a title: it stands over the rows, which can be scrolled, not over the title.
        (float, float)[] listed = [.. Enumerable.Range(-5, 10).Select(row => (row * 100f, row * 100 + 60f))];
        Assert.Equal(-30, ToastPlace.Bottom(1000, 60, [(440, 480)], [], listed: listed));
    }

    [Theory]
    [InlineData("reward", 0)]
    [InlineData("message box", 0)]
    [InlineData("tall dialog", 0)]
    [InlineData("reward", 3)]
    [InlineData("shelf", 0)]
    public void ToastsCoverNoTextOfTheDialogInFront(string dialog, int earlierToasts)
    {
        for (int i = 0; i < earlierToasts; i++)
            Toasts.PlayFlyMsg($"earlier {i}", 2);
        Toasts.PlayFlyMsg("购买成功", 2);
        Play(0.25f);
        Node front = dialog switch
        {
            "reward" => PageManager
                .Instance.ShowPage(
                    PageConfig.PageSignInGetGoods,
                    0,
                    new List<Proto.Item>
                    {
                        new() { ItemId = 1, Count = 10 },
                        new() { ItemId = 2, Count = 5 },
                    }
                )!
                .Node,
            "message box" => Open(() =>
                MsgBoxManager.Instance.ShowMsgBox("提醒", "已到帐", isHaveCancel: true, isHaveClose: true, null)
            ),
            "shelf" => PageManager.Instance.Show(new ShelfProbe.Args())!.Node,
            _ => PageManager.Instance.Show(new TallProbe.Args())!.Node,
        };
        Play(1);

        var texts = TextsAndButtons(front);
        Assert.NotEmpty(texts);
        Assert.Equal(earlierToasts + 1, Toasts.Toasts.Count);
        foreach (var toast in Toasts.Toasts)
        {
            Assert.True(toast.Node.IsLive && toast.Widget.Alpha > 0, $"\"{toast.Message}\" does not show");
            var plate = Plate(toast);
            Assert.True(Rect.Around(default, Screen.Size).Contains(plate), $"{plate} is off the screen");
            Assert.DoesNotContain(texts, text => text.Rect.Overlaps(plate));
        }
    }

    // A toast raised over one screen, and then what is in front changes: from the first frame after, the stack stands
    // clear of what is in front now, as it moves too, and it rests in the end.
    [Theory]
    [InlineData("a page opened over it")]
    [InlineData("the page over it closed")]
    [InlineData("a message box over it")]
    [InlineData("the grounds back")]
    public void ToastsMoveOffWhatComesInFront(string change)
    {
        var grounds = new Canvas(CanvasOrder.Scene, Kit.Heading("Harbour Town").At(Anchor.Center, 0, -60)).Under(
            Stage.Persistent
        );
        var edges = PageManager.Instance.Show(new EdgesProbe.Args())!;
        if (change == "the page over it closed")
            PageManager.Instance.Show(new MiddleProbe.Args());
        Play(1);
        Toasts.PlayFlyMsg("购买成功", 2);
        Play(0.5f);
        var toast = Toasts.Toasts.Single();
        Func<Node> front = () => PageManager.Instance.GetFrontPage()!.Node;
        switch (change)
        {
            case "a page opened over it":
                PageManager.Instance.Show(new MiddleProbe.Args());
                break;
            case "the page over it closed":
                PageManager.Instance.GetFrontPage()!.CloseNow();
                break;
            case "a message box over it":
                MsgBoxManager.Instance.ShowMsgBox("提醒", "已到帐", isHaveCancel: true, isHaveClose: true, null);
                front = () => Autopilot.All<MsgBox>().Last().Node;
                break;
            default:
                edges.CloseNow();
                front = () => grounds;
                break;
        }
        for (int frame = 1; frame <= 30; frame++)
        {
            Play(1 / 30f, 1 / 30f);
            // A page still growing into view has not arrived yet.
            if (PageManager.Instance.GetFrontPage() is { CanClose: false, IsClose: false })
                continue;
            var covered = TextsAndButtons(front()).Where(text => text.Rect.Overlaps(Plate(toast)));
            Assert.True(!covered.Any(), $"{frame} frames after {change}, the toast is over {covered.FirstOrDefault()}");
        }
        Assert.False(IsMoving(toast), $"the toast still moves a second after {change}");
    }

    // A gap between texts that holds the stack but not its rise: a toast rises only as far as the text above it lets
    // it, in every frame until it has gone, and one that a dialog comes over as it leaves goes at once.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALeavingToastStaysClearOfTheTextsAboveIt(bool aDialogComes)
    {
        var page = PageManager.Instance.Show(new NarrowProbe.Args())!;
        Play(1);
        Toasts.PlayFlyMsg("购买成功", 1);
        var toast = Toasts.Toasts.Single();
        Play(1 / 30f, 1 / 30f);
        var front = page.Node;
        float rested = Plate(toast).Center.Y;
        float highest = rested;
        for (int frame = 1; Toasts.Toasts.Count > 0; frame++)
        {
            if (aDialogComes && frame == 40)
                front = PageManager.Instance.Show(new MiddleProbe.Args())!.Node;
            Play(1 / 30f, 1 / 30f);
            if (Toasts.Toasts.Count == 0)
                break;
            highest = MathF.Max(highest, Plate(toast).Center.Y);
            var covered = TextsAndButtons(front).Where(text => text.Rect.Overlaps(Plate(toast)));
            Assert.True(!covered.Any(), $"in frame {frame} the toast is over {covered.FirstOrDefault()}");
            Assert.True(frame < 90, "the toast never went");
        }
        Assert.InRange(highest - rested, 0, FlyMsgEffect.Rise - 1);
    }

    // The tutorial's coach talks over the grounds, standing across the middle of the screen above his words: the toast
    // stands clear of his figure and of his words' panel, where the screen leaves room for that.
    [Fact]
    public void ToastsKeepClearOfTheTutorialsFigure()
    {
        var coach = GuideManager.Instance.layer_jiaolian;
        coach.Open("先来看看训练场", click: true, isBlockRaycast: true);
        Play(1);
        Toasts.PlayFlyMsg("一键布阵成功", 2);
        Play(0.5f);

        var plate = Plate(Toasts.Toasts.Single());
        var figure = coach.Node.GetBelow<WorldView>().Single(view => view.IsLive).CanvasRect;
        Assert.True(figure.Min.X < plate.Max.X && figure.Max.X > plate.Min.X, "the figure stands aside of the toast");
        Assert.False(plate.Overlaps(figure), $"the toast {plate} is over the coach's figure {figure}");
        Assert.False(
            plate.Overlaps(((Widget)coach.Node.Find("panel_talk")!).CanvasRect),
            "the toast is over his words"
        );
    }

    // A newer toast that leaves before an older one above it rises no higher than the older one has.
    [Fact]
    public void ALeavingToastRisesNoHigherThanTheOlderOneAboveIt()
    {
        Toasts.PlayFlyMsg("request sent", 1.5f);
        Play(0.2f);
        Toasts.PlayFlyMsg("request accepted", 0.3f);
        var (older, newer) = (Toasts.Toasts[0], Toasts.Toasts[1]);
        for (int frame = 1; Toasts.Toasts.Count == 2; frame++)
        {
            Play(1 / 30f, 1 / 30f);
            if (Toasts.Toasts.Count < 2)
                break;
            Assert.False(Plate(newer).Overlaps(Plate(older)), $"in frame {frame} the newer toast is over the older");
            Assert.True(frame < 90, "the toasts never went");
        }
    }

    // A page with no room clear of its texts, opened over a toast shown for the screen before: that toast goes, while
    // one shown on the page itself stays, where it covers the least.
    [Fact]
    public void AToastOfTheLastScreenGoesWhereTheNextLeavesItNoRoom()
    {
        Toasts.PlayFlyMsg("collected", 2);
        Play(0.5f);
        PageManager.Instance.Show(new FullProbe.Args());
        Play(1);
        Assert.Empty(Toasts.Toasts);

        Toasts.PlayFlyMsg("refused", 2);
        Play(0.5f);
        Assert.Single(Toasts.Toasts);
    }

    // Where the texts' letters are, and the buttons.
    static List<(string What, Rect Rect)> TextsAndButtons(Node front) =>
        [
            .. front
                .GetBelow<Label>()
                .Where(label => label.IsLive && label.Text.Length > 0)
                .Select(label => (label.Text, label.InkRect!.Value)),
            .. front
                .GetBelow<Button>()
                .Where(button => button.IsLive && button.GetBelow<Label>().Count() == 1)
                .Select(button => (button.GetBelow<Label>().First().Text, button.CanvasRect)),
        ];

    static Rect Plate(FlyMsgEffect toast) => ((Widget)toast.Node.GetBelow<Label>().First().Parent!).CanvasRect;

    static bool IsMoving(FlyMsgEffect toast)
    {
        for (Node? moved = toast.Node; moved is not null; moved = moved.Parent)
        {
            if (Tween.IsPlaying(moved))
                return true;
        }
        return false;
    }

    static Node Open(Action show)
    {
        show();
        return Autopilot.All<MsgBox>().Last().Node;
    }

    // A page of goods as tall as the screen, their panels touching, with a button at the bottom: the toasts have room
    // only over the goods' pictures, between their names and prices.
    [Layout(nameof(ShelfProbe))]
    sealed class ShelfProbe : PageBase<ShelfProbe.Args>
    {
        public sealed record Args : PageArgs<ShelfProbe>;

        protected override void Open(Args args) { }

        protected override Node Build()
        {
            var goods = Enumerable
                .Range(0, 6)
                .Select(i =>
                    new Column(Kit.Body($"goods {i}"), Kit.Image(120), Kit.Strong($"{i * 10} coins"))
                        .Skin(Theme.Card)
                        .Height(Screen.Size.Y / 7)
                );
            return new Column([.. goods, Kit.Button(Tone.Go, "确定", OnClickClose).Height(Screen.Size.Y / 7)]).Fill();
        }
    }

    // A screen of texts at these heights from its middle.
    abstract class LinesProbe<TArgs> : PageBase<TArgs>
        where TArgs : PageArgs
    {
        public override bool IsPopup => false;

        protected abstract IEnumerable<float> Heights { get; }

        protected override void Open(TArgs args) { }

        protected override Node Build() =>
            new Widget([.. Heights.Select((y, i) => (Node)Kit.Body($"line {i}").At(Anchor.Center, 0, y))])
                .Skin(Theme.Card)
                .Fill();

        // Eight lines this far apart above the middle and eight below, the nearest this far from it.
        protected static IEnumerable<float> Apart(float nearest) =>
            Enumerable.Range(0, 16).Select(i => (i < 8 ? 1 : -1) * (nearest + i % 8 * 56));
    }

    // A screen of texts from top to bottom but for a band across the middle.
    [Layout(nameof(EdgesProbe))]
    sealed class EdgesProbe : LinesProbe<EdgesProbe.Args>
    {
        public sealed record Args : PageArgs<EdgesProbe>;

        protected override IEnumerable<float> Heights => Apart(120);
    }

    // A screen of texts from top to bottom but for a band across the middle as tall as a toast and a little more.
    [Layout(nameof(NarrowProbe))]
    sealed class NarrowProbe : LinesProbe<NarrowProbe.Args>
    {
        public sealed record Args : PageArgs<NarrowProbe>;

        protected override IEnumerable<float> Heights => Apart(70);
    }

    // A screen of texts 40 apart from top to bottom.
    [Layout(nameof(FullProbe))]
    sealed class FullProbe : LinesProbe<FullProbe.Args>
    {
        public sealed record Args : PageArgs<FullProbe>;

        protected override IEnumerable<float> Heights => Enumerable.Range(-14, 29).Select(i => i * 40f);
    }

    // A small dialog in the middle of the screen.
    [Layout(nameof(MiddleProbe))]
    sealed class MiddleProbe : PageBase<MiddleProbe.Args>
    {
        public sealed record Args : PageArgs<MiddleProbe>;

        protected override void Open(Args args) { }

        protected override Node Build() => Kit.Popup("提醒", OnClickClose, Kit.Body("已到帐"));
    }

    // A dialog whose texts leave room only near the bottom of the screen.
    [Layout(nameof(TallProbe))]
    sealed class TallProbe : PageBase<TallProbe.Args>
    {
        public sealed record Args : PageArgs<TallProbe>;

        protected override void Open(Args args) { }

        protected override Node Build() =>
            Kit.Popup("提醒", OnClickClose, [.. Enumerable.Range(0, 12).Select(i => Kit.Body($"line {i}"))]);
    }
}
