/*
 * Draws the UI into bitmaps in memory and checks the pixels, along with what was skipped, kept or
 * allocated on the way. PixelAt and Drawn each draw the tree as it stands, on black, without
 * running a frame, so a test calls Pilot.Step itself where a change needs layout first. Tests of
 * what is kept compare a drawing that may reuse it with one made afresh, or read the running
 * counters of ImageCache before and after. Those counters are static, so only their differences
 * mean anything.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vantor.Engine.Tests.Ui;

public class PaintingTests : UiTest
{
    static readonly Color Red = new(1, 0, 0);
    /// <summary>
    /// White, so that a tint shows as its own pure colour.
    /// </summary>
    static readonly Sprite Square = new(100, 100, canvas => canvas.DrawColor(SKColors.White));

    [Fact]
    public void AlphaMultipliesDownwardsAndClipsCutChildren()
    {
        Show(new Widget(new Box(Red).Sized(300).Faded(0.5f)).Sized(100).Faded(0.5f).Clipped());
        // The two fades multiply to 0.25, and 0.25 of 255 is about 64. The box would reach 150
        // from the middle, but the clip ends at 50, so x = 60 stays black.
        Assert.InRange(PixelAt(0, 0).Red, 62, 66);
        Assert.Equal(SKColors.Black, PixelAt(60, 0));
    }

    [Theory]
    [InlineData(FillMode.FromLeft, -40, 40)]
    [InlineData(FillMode.FromBottom, 40, -40)]
    [InlineData(FillMode.Clockwise, 30, 30)]
    [InlineData(FillMode.Anticlockwise, -30, 30)]
    public void AFilledPictureShowsOnlyItsShare(FillMode mode, float x, float y)
    {
        Show(
            new Picture(Square) { FillMode = mode, FillAmount = 0.25f }
                .Tint(Red)
                .At(0, 0)
        );
        // The first point lies in the quarter that is shown and the second opposite it. The third
        // is just across the middle, so a fill that goes well past its share fails there.
        Assert.Equal(
            [SKColors.Red, SKColors.Black, SKColors.Black],
            new[] { PixelAt(x, y), PixelAt(-x, -y), PixelAt(-x / 4, -y / 4) }
        );
    }

    [Fact]
    public void WhatAnOpaquePageCoversIsNotDrawn()
    {
        int drawings = 0;
        Show(new Drawing(_ => drawings++));
        var page = Show(new Box(Red, 0, new Picture(Square).At(0, 0)));
        // The tuple is filled from left to right, so `drawings` is read after two drawings have
        // had their chance to call the painter.
        Assert.Equal(
            (SKColors.White, SKColors.Red, 0, true),
            (PixelAt(0, 0), PixelAt(200, 0), drawings, UiSystem.CoversScreen)
        );
        // The cover is kept from one question to the next, so every change that makes or unmakes it must be seen.
        var changes = new (Action Change, bool Covered)[]
        {
            (() => page.Offset = new(1, 0), false),
            (() => page.Offset = default, true),
            (() => Root.LocalPosition = new(0, 1, 0), false),
            (() => Root.LocalPosition = default, true),
            (() => Root.Active = false, false),
            (() => Root.Active = true, true),
            (() => page.Color = Red.WithAlpha(0.5f), false),
            (() => page.Color = Red, true),
            (() => page.Active = false, false),
            (() => page.Active = true, true),
            (() => Root.Alpha = 0.9f, false),
        };
        foreach (var (change, covered) in changes)
        {
            change();
            // Asked with no step in between, so the answer has to follow from the change itself.
            // Most changes are undone by the next, which tests both directions from the same
            // state.
            Assert.Equal(covered, UiSystem.CoversScreen);
        }
    }

    // What lies behind a cover is asked of again only once the stamp moves: a drawing that finds the cover gone since
    // the layout draws what lay behind it, and must move the stamp as the layout would.
    [Fact]
    public void WhatComesOutFromBehindACoverMovesTheCoverStamp()
    {
        var behind = Show(new Widget().Sized(10));
        var page = new Canvas(10, new Widget { Skin = new(Red) }.Fill()).Under(Stage.Persistent);
        // Placed in one layout, the page is found covering the screen in the next.
        Pilot.Step();
        Pilot.Step();
        var stamp = UiSystem.CoverStamp;
        Assert.True(behind.IsBehindCover);
        page.Active = false;
        // No frame runs after the page is hidden, so the drawing alone has to notice that the
        // cover is gone.
        Drawn();
        Assert.Equal((false, true), (behind.IsBehindCover, stamp != UiSystem.CoverStamp));
    }

    [Fact]
    public void AThrowingPainterIsReportedAndTheRestIsDrawn()
    {
        // The error has to be announced before the drawing that raises it. The box comes later in
        // the same tree, so its red shows that the drawing went on.
        Pilot.ExpectError("broken");
        Show(new Drawing(_ => throw new InvalidOperationException("broken")));
        Show(new Box(Red).Sized(50));
        Assert.Equal(SKColors.Red, PixelAt(0, 0));
    }

    [Fact]
    public void AListsRowsKeptAsPicturesDrawAsTheyWouldAfresh()
    {
        var list = Show(new VirtualList().Sized(400));
        list.Bind(
            50,
            index =>
            {
                var row = list.Take(
                    "row",
                    () =>
                        new Widget(
                            new Label(""),
                            new Picture(Square).Sized(30).At(-150, 0),
                            new Widget { Skin = new(Red) { Radius = 8 } }
                                .Sized(20)
                                .At(150, 0)
                        )
                        {
                            Skin = new(new Color(0.2f, 0.3f, 0.4f)) { Radius = 12 },
                        }.Height(90)
                );
                // Set outside the function that builds a row, so that a row which Take hands back
                // already built still shows its own index.
                row.GetBelow<Label>().First().Text = $"Row {index}";
                return row;
            }
        );
        Pilot.Step();
        var first = Drawn();
        // Looked up at each use, since scrolling may give an index to another widget.
        Widget Shown(int index) => list.RowAt(index)!;
        (Action Change, string What)[] changes =
        [
            (() => list.ScrollTo(list.Distance + 37), "a move by whole pixels"),
            (() => list.ScrollTo(list.Distance + 10.5f), "a move by half a pixel"),
            (() => Shown(2).GetBelow<Label>().First().Text = "Renamed", "a new text"),
            (() => Shown(2).GetBelow<Label>().First().Color = Red, "a label's colour"),
            (() => Shown(2).GetBelow<Picture>().First().Color = Red, "a picture's tint"),
            (() => Shown(2).GetBelow<Widget>().Last().Active = false, "a part hidden"),
            (() => Shown(2).GetBelow<Picture>().First().Offset += new Vector2(60, 0), "a part moved"),
            (() => Shown(2).Skin = new(Red), "the row's skin"),
            (() => Root.Alpha = 0.5f, "a fading ancestor"),
        ];
        foreach (var (change, what) in changes)
        {
            // Each change is drawn three times: before it, after it with whatever pictures the
            // rows kept, and once more with none.
            var before = Drawn();
            change();
            Pilot.Step();
            var kept = Drawn();
            foreach (var (_, row) in list.Rows)
                (row.KeptDrawing, row.KeepRefusedAt) = (null, Widget.LastChange);
            var afresh = Drawn();
            Assert.True(kept.SequenceEqual(afresh), $"After {what} a kept row differs from one drawn afresh.");
            // Guards the test itself: a change that shows nowhere would make the comparison above
            // pass without proving anything.
            Assert.False(before.SequenceEqual(afresh), $"{what} changed nothing.");
            foreach (var (_, row) in list.Rows)
                row.KeepRefusedAt = -1;
        }
        Assert.False(first.SequenceEqual(Drawn()));
    }

    // A widget holds what it found for its skin and pictures, and drawn again alike looks for none of them by value,
    // which hashes and compares every colour and length of a skin. What it holds must never stand in for another
    // source or size: each of those is looked for, and made if new.
    [Fact]
    public void ADrawingAlikeFindsItsImagesWithoutASearch()
    {
        var skin = new Skin(Red, new Color(0, 0, 1)) { Radius = 12 };
        var tinted = new Picture(Square).Sized(40).Tint(Red).At(-50, 0);
        var card = Show(new Widget(tinted, new Picture(Square).Sized(30)) { Skin = skin }.Sized(200));
        Drawn();
        // The numbers are for one drawing. A copy of the skin is another object with equal values,
        // so it costs a search but makes nothing; a new radius or tint costs one search and one
        // image, a new size of the tinted picture two of each.
        var changes = new (Action Change, int Searches, int Made)[]
        {
            (() => { }, 0, 0),
            (() => card.Add(new Widget { Skin = skin with { } }.Sized(200)), 1, 0),
            (() => card.Skin = skin with { Radius = 40 }, 1, 1),
            (() => tinted.Sized(60), 2, 2),
            (() => tinted.Color = new Color(0, 1, 0), 1, 1),
        };
        foreach (var (index, (change, searches, made)) in changes.Index())
        {
            change();
            Pilot.Step();
            // Read after the step, so that only the searches of the drawing count.
            var (searched, madeBefore) = (ImageCache.Searches, ImageCache.Made);
            Drawn();
            Assert.True(
                (searches, made) == (ImageCache.Searches - searched, ImageCache.Made - madeBefore),
                $"change {index}: {ImageCache.Searches - searched} searches, {ImageCache.Made - madeBefore} made"
            );
        }
    }

    [Fact]
    public void AHeldImageThatTheCacheLetGoIsMadeAgain()
    {
        var key = new ImageCache.Key(Square, 3, 3);
        ImageCache.Held held = default;
        var image = ImageCache.Get(key, Render, ref held);
        // Ends the drawing in which the image was used, so that it is older than those made next.
        ImageCache.Trim();
        // Filled past its count in a later drawing, the cache lets the older half go, this image with it.
        for (int i = 0; i < 4001; i++)
            ImageCache.Get(new(Square, 4, 4 + i), Render);
        ImageCache.Trim();
        int made = ImageCache.Made;
        // `held` still refers to the image that was let go. Get must see that it no longer counts
        // and render anew, rather than hand it back.
        var again = ImageCache.Get(key, Render, ref held);
        Assert.Equal((made + 1, 3), (ImageCache.Made, again.Width));
        Assert.NotSame(image, again);

        static SKImage Render(ImageCache.Key key) => Square.Render(key.Width, key.Height);
    }

    static uint[] Drawn()
    {
        using var bitmap = new SKBitmap(Screen.PixelWidth, Screen.PixelHeight);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        UiSystem.Draw(canvas);
        // The pixels are copied out before the bitmap is disposed. Read as uint, each four-byte
        // pixel is one element, which keeps the comparisons short.
        return bitmap.GetPixelSpan().ToArray() is var bytes ? [.. MemoryMarshal.Cast<byte, uint>(bytes)] : [];
    }

    [Fact]
    public void ALabelWhoseTextChangesIsDrawnAgainWithoutAllocating()
    {
        string[] times = ["88:88", "00:00", "45:00", "45:01", "90:00"];
        var style = TextStyle.Default with { Size = 40, Outline = Red };
        // Room for the letters is reserved up front, and each text has the same five, so a new one
        // needs no larger store.
        var clock = Show(new Label(times[0], style).ReserveLetters(times[0].Length).At(0, 0));
        using var bitmap = new SKBitmap(Screen.PixelWidth, Screen.PixelHeight);
        using var canvas = new SKCanvas(bitmap);
        var (drawn, bytes) = (new List<string>(), new List<long>());
        foreach (string time in times)
        {
            // The bitmap is used again for each text, so without this the last one would show
            // through and the pictures would differ for the wrong reason.
            canvas.Clear(SKColors.Black);
            long before = GC.GetAllocatedBytesForCurrentThread();
            clock.Text = time;
            Pilot.Step();
            UiSystem.Draw(canvas);
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            // Encoding allocates, so it comes after the count is taken.
            drawn.Add(Convert.ToBase64String(bitmap.Bytes));
        }

        // The first drawings make what the painter keeps; after them, nothing.
        Assert.Equal([0, 0, 0], bytes[2..]);
        // Each text is drawn as it is, not the last one again.
        Assert.Equal(times.Length, drawn.Distinct().Count());
    }

    /// <summary>
    /// Takes a point in canvas units from the middle of the screen and turns it into bitmap pixels.
    /// Each call draws the whole UI again, so painters with side effects run once for each pixel
    /// asked.
    /// </summary>
    static SKColor PixelAt(float x, float y)
    {
        using var bitmap = new SKBitmap(Screen.PixelWidth, Screen.PixelHeight);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        UiSystem.Draw(canvas);
        var pixel = Screen.ToPixels(new(x, y));
        return bitmap.GetPixel((int)pixel.X, (int)pixel.Y);
    }
}
