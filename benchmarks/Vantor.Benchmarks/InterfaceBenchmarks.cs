/*
 * Measures the interface alone, with made-up footballers and no club entered. Each benchmark goes
 * through ShowPage, which puts a title and a list of rows on the stage; Scroll then also gives
 * AddFrames a step that moves the list on.
 */
using SkiaSharp;
using Vantor.Engine.Ui;

namespace Vantor.Benchmarks;

/// <summary>A full page of rows as rich as a squad list's, at rest and scrolling.</summary>
static class InterfaceBenchmarks
{
    /// <summary>
    /// A row is 84 high with a gap of 8, so a new one comes up every fourth frame: 92 / 23 = 4.
    /// </summary>
    const float UnitsPerFrame = 23;

    static readonly TextStyle Body = new(22, Color.White, FontWeight.Bold);
    static readonly Sprite Icon = new(24, 24, DrawIcon);
    static readonly Skin Page = new(Color.Hex("#12213F"), Color.Hex("#0B1426"));
    static readonly Skin Card = new(Color.Hex("#223862"), Color.Hex("#1A2B4C"))
    {
        Radius = 16,
        Rim = Color.White.WithAlpha(0.08f),
        RimWidth = 1.5f,
        Shadow = Color.Black.WithAlpha(0.35f),
        ShadowBlur = 6,
        ShadowDrop = 3,
    };

    [Benchmark("idle")]
    static void Idle(Report report)
    {
        ShowPage(rows: 20);
        report.AddFrames();
    }

    [Benchmark("list-100")]
    static void ShortList(Report report) => Scroll(report, rows: 100);

    [Benchmark("list-10000")]
    static void LongList(Report report) => Scroll(report, rows: 10_000);

    static void Scroll(Report report, int rows)
    {
        var list = ShowPage(rows);
        // Starts 100 rows before the end, at 0 of 100 or at 9,900 of 10,000, so that both lists
        // have the same stretch ahead.
        list.ScrollToIndex(rows - 100);
        report.AddFrames(() => list.ScrollTo(list.Distance + UnitsPerFrame));
    }

    static VirtualList ShowPage(int rows)
    {
        var list = new VirtualList().Gap(8).Pad(20, 8).Grow();
        var title = new Label("Squad", Body with { Size = 32 }).Centered().Height(96);
        new Canvas(0, new Column(title, list).Skin(Page)).Under(Stage.Persistent);
        list.Bind<SampleRow>(rows, (row, index) => row.Show(index));
        return list;
    }

    static void DrawIcon(SKCanvas canvas)
    {
        // A radius of 11 about the centre of a 24 by 24 sprite leaves a margin of 1 for the
        // smoothed edge.
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Orange };
        canvas.DrawCircle(12, 12, 11, paint);
    }

    sealed class SampleRow : View
    {
        readonly Label name = new("", Body);
        readonly Label age = new("", Body);
        readonly Label condition = new("", Body with { Size = 18 });
        readonly Slider bar = new(new Box(Color.Black, 5), new Box(Color.Hex("#19CE87"), 5));

        /// <summary>
        /// Derives all that varies from the index: 250 gives age 18 + 12 = 30, condition 48% and a
        /// bar at 0.48. Ages stay within 18 to 34 and the bar within 0 to 1.
        /// </summary>
        public void Show(int index)
        {
            (name.Text, age.Text, condition.Text) = ($"Footballer {index}", $"{18 + index % 17}", $"{index % 101}%");
            bar.Value = index % 101 / 100f;
        }

        /// <summary>
        /// Only the nodes held in fields change from row to row, so Show can refill a row without
        /// building it again.
        /// </summary>
        protected override Node Build() =>
            new Row(
                new Box(Color.Hex("#3D9BFF"), 8, new Label("MC", Body).Centered()).Sized(56, 36),
                new Picture(Icon).Sized(52),
                new Column(name, new Row(Enumerable.Range(0, 6).Select(_ => new Picture(Icon)))).Grow(),
                age,
                new Picture(Icon).Sized(28),
                new Column(condition.Centered(), bar.Height(10)).Width(96)
            )
                .Gap(12)
                .Pad(14, 0)
                .Height(84)
                .Skin(Card);
    }
}
