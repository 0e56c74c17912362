using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Vantor.Engine.Tests.World;

public sealed class DrawingTests : WorldTest, IDisposable
{
    static readonly Color Red = new(1, 0, 0);
    static readonly Color Blue = new(0, 0, 1);

    public DrawingTests() => Gpu.OpenOffscreen();

    public void Dispose()
    {
        Gpu.Release();
        Assert.Empty(Logged);
    }

    [Fact]
    public void OnlyWhatIsInViewAndOnTheCamerasLayersIsDrawn()
    {
        var camera = Show(
            new Camera
            {
                Position = new(0, 0, -5),
                Sky = Sky.Flat(Color.White),
                Sees = Layers.All.Without(14),
            }
        );
        Show(Panel(Red));
        Show(Panel(Blue).Placed(new(0, 0, -1))).Layer = 14;
        Show(Panel(Blue).Placed(new(50, 0, 0)));
        Assert.Equal(Red, ColorAt(default));
        Assert.Equal(1, WorldRenderer.DrawCalls);

        Show(
            new Camera
            {
                Position = camera.Position,
                Sky = null,
                Sees = Layers.Of(14),
                Order = 1,
            }
        );
        Assert.Equal(Blue, ColorAt(default));
    }

    [Fact]
    public void ATextureStandsUprightAndIsFreedWithItsLastUser()
    {
        Show(new Camera { Position = new(0, 0, -5) });
        Frame.Draw();
        int before = GpuResource.Count;
        var flag = new Texture(
            8,
            8,
            canvas =>
            {
                canvas.DrawColor(Blue);
                canvas.ClipRect(new(0, 0, 4, 4));
                canvas.DrawColor(Red);
            }
        );
        var (first, second) = (Show(MeshNode.Billboard(flag, 2)), Show(MeshNode.Billboard(flag, 2)));
        Assert.Equal((Red, Blue), (ColorAt(new(-100, 100)), ColorAt(new(-100, -100))));

        first.DestroyNow();
        Frame.Draw();
        Assert.Equal(before + 2, GpuResource.Count);
        second.DestroyNow();
        Frame.Draw();
        Assert.Equal(before, GpuResource.Count);
    }

    // Walkers wait on their shelves between visits; a shelf draws nothing, and what waits there keeps nothing on the card.
    [Fact]
    public void AShelvedNodeLetsGoOfTheCardUntilItIsDrawnAgain()
    {
        Show(new Camera { Position = new(0, 0, -5) });
        Frame.Draw();
        int before = GpuResource.Count;
        var flag = new Texture(8, 8, canvas => canvas.DrawColor(Red));
        var walker = Pool.Take("shelved-flag", Stage.Current, () => MeshNode.Billboard(flag, 2));
        Frame.Draw();
        Assert.Equal(before + 2, GpuResource.Count);

        Pool.Return(walker);
        Frame.Draw();
        Assert.Equal(before, GpuResource.Count);

        Assert.Same(walker, Pool.Take("shelved-flag", Stage.Current, () => MeshNode.Billboard(flag, 2)));
        Assert.Equal(Red, ColorAt(default));
        Assert.Equal(before + 2, GpuResource.Count);
    }

    // Many walkers shelved in one frame, each letting go of its own mesh and picture, allocate nothing as they go: the
    // card's list of what to free grew in that frame the first time so much went at once.
    [Fact]
    public void WalkersShelvedAtOnceLetGoOfTheCardAllocatingNothing()
    {
        Show(new Camera { Position = new(0, 0, -5) });
        // Built and shelved ahead, as a scene stocks its walkers, each with a picture of its own.
        int made = 0;
        Pool.Stock(
            "crowd-flag",
            150,
            Stage.Current,
            () => MeshNode.Billboard(new Texture(2, 2, canvas => canvas.DrawColor(made++ % 2 == 0 ? Red : Blue)), 0.01f)
        );
        // Two come and go first, as the first walkers of the day do.
        var walkers = Take(2);
        Frame.Draw();
        Array.ForEach(walkers, Pool.Return);
        Frame.Draw();
        walkers = Take(150);
        Frame.Draw();
        int drawn = GpuResource.Count;
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var walker in walkers)
            Pool.Return(walker);
        Frame.Draw();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(drawn - 2 * walkers.Length, GpuResource.Count);

        static Node[] Take(int count) =>
            [.. Enumerable.Range(0, count).Select(_ => Pool.Take("crowd-flag", Stage.Current, () => new Node()))];
    }

    // A figure made ready before it is in a scene, as a match's footballers are behind its loading, is drawn at its
    // first sight as it was joined then, with nothing new put on the card. A part switched on or off meanwhile, which
    // out of a scene says so to nobody, has it joined again, even when no part is left to say so as it comes in.
    [Theory]
    [InlineData("nothing", 1, 0)]
    [InlineData("hat on", 2, 2)]
    [InlineData("body off", 0, 0)]
    public void AFigureMadeReadyIsDrawnAtItsFirstSightAsItWasJoined(string meanwhile, int parts, int uploaded)
    {
        var camera = Show(new Camera { Position = new(0, 0, -5) });
        var box = new MeshBuilder().Box(default, new(0.5f), Color.White).ToMesh();
        var flag = new Texture(8, 8, canvas => canvas.DrawColor(Red));
        var rig = new Rig([new("hips", -1, default)], new Dictionary<string, Clip>());
        var body = rig.AddPart("body", box, Surface.Lit(flag));
        var hat = rig.AddPart("hat", box, Surface.Lit(flag));
        hat.Active = false;
        rig.Ready();
        Frame.Draw();
        int ready = GpuResource.Count;

        (
            meanwhile switch
            {
                "hat on" => hat,
                "body off" => body,
                _ => null,
            }
        )?.Active = meanwhile == "hat on";
        Show(rig);
        Frame.Draw();

        Assert.Equal(ready + uploaded, GpuResource.Count);
        var drawn = new DrawList();
        drawn.Gather([rig], camera.ViewProjection, camera.Rotation, Layers.All);
        Assert.Equal(parts * box.Vertices.Length, drawn.Items.ToArray().Sum(item => item.Mesh!.Vertices.Length));
    }

    // Figures that share a shelf join each look once, the first ahead of them: one that puts on a look that another
    // has worn, or that he wore before, is drawn with the same joined mesh, and joins nothing.
    [Fact]
    public void FiguresThatShareAShelfJoinEachLookOnce()
    {
        var camera = Show(new Camera { Position = new(0, 0, -5) });
        var (plain, red) = (
            new MeshBuilder().Box(default, new(0.5f), Color.White).ToMesh(),
            new MeshBuilder().Box(default, new(0.4f), Red).ToMesh()
        );
        var shelf = new JoinShelf();
        shelf.JoinAhead(plain);
        var figures = Enumerable.Range(0, 3).Select(_ => Show(Figure())).ToArray();
        figures[0].Parts[1].Active = true;
        figures[0].Parts[0].Active = false;
        Frame.Draw();
        Assert.Equal(2, shelf.Count);

        // The card's lists of what to upload and to free grow at the first change; the second is measured.
        long before = 0;
        for (int change = 0; change < 2; change++)
        {
            before = GC.GetAllocatedBytesForCurrentThread();
            foreach (var figure in figures)
            {
                (figure.Parts[0].Active, figure.Parts[1].Active) = (figure.Parts[1].Active, figure.Parts[0].Active);
                figure.Ready();
            }
            Frame.Draw();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        var drawn = new DrawList();
        drawn.Gather([.. figures], camera.ViewProjection, camera.Rotation, Layers.All);
        Assert.Equal(2, drawn.Items.ToArray().Select(item => item.Mesh).Distinct().Count());
        Assert.Equal(2, shelf.Count);

        Rig Figure()
        {
            var rig = new Rig([new("hips", -1, default)], new Dictionary<string, Clip>()) { Joins = shelf };
            rig.AddPart("plain", plain);
            rig.AddPart("red", red).Active = false;
            return rig;
        }
    }

    [Fact]
    public void AFarTextureShowsTheAverageOfItsPixels()
    {
        Show(new Camera { Position = new(0, 0, -5), Sky = Sky.Flat(Color.White) });
        using var red = new SKPaint { Color = SKColors.Red };
        var stripes = new Texture(
            64,
            64,
            canvas =>
            {
                canvas.DrawColor(Blue);
                for (int x = 0; x < 64; x += 2)
                    canvas.DrawRect(x, 0, 1, 64, red);
            }
        );
        Show(MeshNode.Billboard(stripes, 0.1f));

        var seen = ColorAt(default);
        Assert.InRange(seen.R, 0.35f, 0.65f);
        Assert.InRange(seen.B, 0.35f, 0.65f);
    }

    [Fact]
    public void ATexturePaintedAheadIsPaintedOffThisThreadAndAgainAfterAChange()
    {
        Show(new Camera { Position = new(0, 0, -5) });
        var color = Red;
        var painters = new System.Collections.Concurrent.ConcurrentQueue<int>();
        using var painted = new SemaphoreSlim(0);
        var texture = new Texture(
            4,
            4,
            canvas =>
            {
                canvas.DrawColor(color);
                painters.Enqueue(Environment.CurrentManagedThreadId);
                painted.Release();
            }
        );
        texture.PaintAhead();
        texture.PaintAhead();
        var board = Show(MeshNode.Billboard(texture, 2));
        Assert.Equal(Red, ColorAt(default));
        Assert.NotEqual(Environment.CurrentManagedThreadId, Assert.Single(painters));

        Assert.True(painted.Wait(TimeSpan.FromSeconds(10)));
        texture.MarkChanged();
        texture.PaintAhead();
        Assert.True(painted.Wait(TimeSpan.FromSeconds(10)));
        color = Blue;
        texture.MarkChanged();
        Assert.Equal(Blue, ColorAt(default));

        // One already on the card is not painted again.
        texture.PaintAhead();
        board.DestroyNow();
        Frame.Draw();
        Assert.Equal(3, painters.Count);
    }

    [Fact]
    public void AFrameThatWaitsForTheLentContextPaintsItsPicturesHereMeanwhile()
    {
        Show(new Camera { Position = new(0, 0, -5) });
        int painter = 0;
        using var painted = new ManualResetEventSlim();
        var texture = new Texture(
            4,
            4,
            canvas =>
            {
                canvas.DrawColor(Red);
                painter = Environment.CurrentManagedThreadId;
                painted.Set();
            }
        );
        Show(MeshNode.Billboard(texture, 2));
        bool paintedWhileLent = false;
        Gpu.Lend(() => paintedWhileLent = painted.Wait(TimeSpan.FromSeconds(10)));

        Assert.Equal(Red, ColorAt(default));
        Assert.True(paintedWhileLent);
        Assert.Equal(Environment.CurrentManagedThreadId, painter);
    }

    [Fact]
    public void ShadowsFallWhereTheSunPutsThem()
    {
        var camera = Show(new Camera { Position = new(0, 20, -10), Angles = new(60, 0, 0) });
        Show(new Sun { Angles = new(45, 90, 0) });
        Show(new MeshBuilder().Floor(default, new(60), new(0.5f, 0.5f, 0.5f)).ToNode()).ReceivesShadow = true;
        Show(new MeshBuilder().Sphere(new(-2, 4, 0), 1, Red).ToNode()).CastsShadow = true;
        float Light(float x) => ColorAt(camera.ToCanvas(new(x, 0, 0))).G;

        Assert.Equal(Light(5), Light(2));
        foreach (var mode in new[] { ShadowMode.Hard, ShadowMode.Soft })
        {
            Sun.Shadows = mode;
            Assert.True(Light(2) < Light(5) * 0.8f);
        }
    }

    [Fact]
    public void ViewsInAPageShowTheirOwnModelsOnAClearGroundAndFreeThem()
    {
        Frame.Draw();
        int before = GpuResource.Count;
        WorldView View(Color color) =>
            new(Panel(color))
            {
                Size = new(200),
                Focus = default,
                ViewHeight = 4,
                ModelAngles = default,
            };
        var (left, right) = (View(Red), View(Blue));
        var page = Show(new Canvas(0, new Box(Color.White).Fill(), new Row(left, right).At(Anchor.Center)));
        Runtime.Step(0);

        Assert.Equal((Red, Blue), (ColorAt(left.CanvasRect.Center), ColorAt(right.CanvasRect.Center)));
        Assert.Equal(Color.White, ColorAt(left.CanvasRect.Center + new Vector2(80)));
        page.DestroyNow();
        Frame.Draw();
        Assert.Equal(before, GpuResource.Count);
    }

    [Fact]
    public void ARecordedFrameIsDrawnAgainAlikeWithoutTheEngineUnlessItSetSomethingUp()
    {
        // A flat sky draws no dome, which would set the ball's colour back after it.
        var camera = Show(
            new Camera
            {
                Position = new(0, 20, -10),
                Angles = new(60, 0, 0),
                Sky = Sky.Flat(Color.White),
            }
        );
        Show(new Sun { Angles = new(45, 90, 0) });
        Sun.Shadows = ShadowMode.Soft;
        Show(new MeshBuilder().Floor(default, new(60), new(0.5f, 0.5f, 0.5f)).ToNode()).ReceivesShadow = true;
        var ball = Show(new MeshBuilder().Sphere(new(-2, 4, 0), 1, Red).ToNode());
        ball.CastsShadow = true;
        Show(new Canvas(0, new Box(Blue).Sized(120).At(Anchor.TopLeft)));
        Runtime.Step(0);
        Frame.Draw();

        var replay = Frame.Record();
        using var recorded = Frame.Snapshot();
        camera.Position = new(30, 5, 0);
        Frame.Draw();
        // The ball's colour too, which the recorded frame kept from the frame before, where it was the same.
        camera.Position = new(0, 20, -10);
        ball.Tint = Blue;
        Frame.Draw();
        replay!();
        using var replayed = Frame.Snapshot();
        Assert.Equal(recorded.Encode().ToArray(), replayed.Encode().ToArray());

        camera.Position = new(0, 20, -10);
        Show(MeshNode.Billboard(new Texture(4, 4, canvas => canvas.DrawColor(Blue)), 2).Placed(new(0, 2, 0)));
        Assert.Null(Frame.Record());
    }

    // Its pose, its vertices and the draw itself: the states, and the colours and surface that it shares with the
    // draw before, stay as the first set them.
    [Theory]
    [InlineData(false, false, 3)]
    [InlineData(true, false, 3)]
    [InlineData(false, true, 4)]
    public void EachFurtherDrawOfTheSameLookCallsTheDriverOnlyForWhatDiffers(bool mirrored, bool tinted, int calls)
    {
        Show(
            new Camera
            {
                Position = new(0, 20, -10),
                Angles = new(60, 0, 0),
                Sky = null,
            }
        );
        int CallsOfAFrameWith(int spheres)
        {
            var shown = Enumerable
                .Range(0, spheres)
                .Select(i => Show(new MeshBuilder().Sphere(new(i - 5, 0, 0), 0.4f, Red).ToNode()))
                .ToList();
            foreach (var (sphere, i) in shown.Select((sphere, i) => (sphere, i)))
            {
                sphere.LocalScale = new(mirrored ? -1 : 1, 1, 1);
                sphere.Tint = tinted ? new(1, 1, i / 10f) : Color.White;
            }
            Runtime.Step(0);
            Frame.Draw();
            long before = GlRecorder.Passed;
            Assert.NotNull(Frame.Record());
            long made = GlRecorder.Passed - before;
            foreach (var sphere in shown)
                sphere.Destroy();
            Runtime.Step(0);
            return (int)made;
        }

        int one = CallsOfAFrameWith(1);
        int eleven = CallsOfAFrameWith(11);
        Assert.Equal(11, WorldRenderer.DrawCalls);
        Assert.Equal(calls, (eleven - one) / 10.0);
    }

    [Fact]
    public void OnlyARecordedFrameCallsTheDriverThroughTheRecorder()
    {
        Show(new Camera { Position = new(0, 20, -10), Angles = new(60, 0, 0) });
        Show(new Sun { Angles = new(45, 90, 0) });
        Sun.Shadows = ShadowMode.Soft;
        Show(new MeshBuilder().Floor(default, new(60), new(0.5f, 0.5f, 0.5f)).ToNode()).ReceivesShadow = true;
        Show(new MeshBuilder().Sphere(new(-2, 4, 0), 1, Red).ToNode()).CastsShadow = true;
        Runtime.Step(0);
        Frame.Draw();

        long before = GlRecorder.Passed;
        Frame.Draw();
        Assert.Equal(before, GlRecorder.Passed);
        Assert.NotNull(Frame.Record());
        Assert.True(GlRecorder.Passed > before + 10, $"{GlRecorder.Passed - before} calls were recorded");
        before = GlRecorder.Passed;
        Frame.Draw();
        Assert.Equal(before, GlRecorder.Passed);
    }

    [Fact]
    public void TheNextStartRehearsesTheKindsOfDrawThatTheFirstFramesMadeOnALentContextAndDrawsAlike()
    {
        var folder = Directory.CreateTempSubdirectory("vantor-drawing-");
        string profile = Path.Combine(folder.FullName, "drawing.profile");
        Show(new Camera { Position = new(0, 0, -5), Sky = Sky.Flat(Color.White) });
        var picture = new Texture(8, 8, canvas => canvas.DrawColor(Blue)) { Repeats = true };
        Show(MeshNode.Billboard(picture, 2));
        Show(new MeshBuilder().Panel(default, new(1), Red).ToNode(Surface.Unlit(picture, Cover.Cutout)));
        Show(Panel(Red).Placed(new(1.5f, 0, 0))).Surface = Surface.Lit(null, Cover.Transparent);
        Assert.Empty(DrawProfile.Begin(profile));
        for (int frame = 0; frame < 6; frame++)
            Frame.Draw();
        using var drawn = Frame.Snapshot();

        var kinds = DrawProfile.Begin(profile);
        Assert.Contains(kinds, kind => kind.Cover == Cover.Cutout && kind.Texture == 7);
        Assert.Contains(kinds, kind => kind.Cover == Cover.Transparent && kind.Texture < 0);
        Assert.Contains(DrawKind.Pass(DrawTarget.SmoothEdges), kinds);
        int? lentTo = null;
        Gpu.Lend(() =>
        {
            lentTo = Environment.CurrentManagedThreadId;
            Frame.Prepare(Screen.PixelWidth, Screen.PixelHeight, Screen.PixelWidth);
            WorldRenderer.Rehearse(kinds, Screen.PixelWidth, Screen.PixelHeight, Frame.Buffer);
        });
        using var again = Frame.Capture();
        Assert.NotEqual(Environment.CurrentManagedThreadId, lentTo);
        Assert.Equal(drawn.Encode().ToArray(), again.Encode().ToArray());
        folder.Delete(recursive: true);
    }

    [Fact]
    public void PreparingKindsOfDrawMakesOnlyThoseNotMadeBeforeAndLeavesTheFrameAsItWas()
    {
        Show(new Camera { Position = new(0, 0, -5), Sky = Sky.Flat(Color.White) });
        Show(Panel(Red));
        Frame.Draw();
        using var drawn = Frame.Capture();

        // Only a software renderer makes its code where a frame first needs it.
        Assert.Equal(Graphics.IsSoftware, WorldRenderer.Prepare(["23 2 0 1 5 1", "not a kind"]));
        Assert.False(WorldRenderer.Prepare(["23 2 0 1 5 1"]));
        Assert.False(WorldRenderer.Prepare(["not a kind", "23 2 0 1 5"]));
        Assert.Equal(Graphics.IsSoftware, WorldRenderer.Prepare(["23 2 0 1 5 1", "23 1 1 0 1 1"]));
        // A thread that let go of the context prepares nothing, and fails at nothing.
        Gpu.Release();
        Assert.False(WorldRenderer.Prepare(["19 1 1 0 1 1"]));
        Gpu.OpenOffscreen();
        Assert.Equal(Graphics.IsSoftware, WorldRenderer.Prepare(["19 1 1 0 1 1"]));
        Frame.Draw();
        using var again = Frame.Capture();
        Assert.Equal(drawn.Encode().ToArray(), again.Encode().ToArray());
    }

    [Theory]
    [InlineData("17 1 1 0 7 1", true)]
    [InlineData("0 0 0 0 -1 3", true)]
    [InlineData("", false)]
    [InlineData("17 1 1 0 7", false)]
    [InlineData("17 1 1 0 7 1 0", false)]
    [InlineData("64 1 1 0 7 1", false)]
    [InlineData("17 4 1 0 7 1", false)]
    [InlineData("17 1 1 0 8 1", false)]
    [InlineData("17 1 1 0 7 5", false)]
    [InlineData("x 1 1 0 7 1", false)]
    public void AKeptKindOfDrawIsReadBackAsWrittenAndAnythingElseIsPassedOver(string line, bool known)
    {
        var kind = DrawKind.Parse(line);
        Assert.Equal(known, kind is not null);
        if (kind is not null)
            Assert.Equal(line, kind.ToString());
    }

    // A rain of many quads and a spot of few, gathered one way round and then the other.
    [Fact]
    public void QuadsThatComeInAnotherOrderFindTheirBatchAndNothingGrows()
    {
        var camera = Show(new Camera { Position = new(0, 0, -5) });
        var (rain, spot) = (new Quads(new Surface(), 600), new Quads(new Surface(), 2));
        var drawn = new DrawList();
        VisualList oneWay = [rain, spot],
            otherWay = [spot, rain];
        drawn.Gather(oneWay, camera.ViewProjection, camera.Rotation, Layers.All);
        drawn.Gather(oneWay, camera.ViewProjection, camera.Rotation, Layers.All);

        long before = GC.GetAllocatedBytesForCurrentThread();
        drawn.Gather(otherWay, camera.ViewProjection, camera.Rotation, Layers.All);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal([2 * 4, 600 * 4], drawn.Items.ToArray().Select(item => item.Quads.Corners).Order());
    }

    // Room is made when a crowd is shown and when a rain starts, not in the frame when the camera first sees more of
    // the crowd, or the rain first has more drops in flight, than before.
    [Fact]
    public void ACrowdAndARainReachTheirMostQuadsWithoutGrowing()
    {
        var camera = Show(new Camera { Position = new(0, 0, -10) });
        var sheet = new CrowdSheet(Surface.Unlit(), 1, 1, new(0.1f), new Dictionary<string, CrowdClip>());
        List<Visual> fans = [.. Enumerable.Range(0, 400).Select(i => Show(Fan(i)))];
        VisualList crowd = [.. fans],
            few = [.. fans[..10]];
        var rain = Show(
            new Emitter
            {
                Rate = 500,
                Life = (0.4f, 0.5f),
                PlaysWhenShown = true,
            }
        );
        VisualList raining = [rain];
        // Each figure allocates once, the first time that it is gathered at all.
        new DrawList().Gather(crowd, camera.ViewProjection, camera.Rotation, Layers.All);
        var drawn = new DrawList();
        drawn.Gather(few, camera.ViewProjection, camera.Rotation, Layers.All);
        Run(0.05f);
        drawn.Gather(raining, camera.ViewProjection, camera.Rotation, Layers.All);

        long before = GC.GetAllocatedBytesForCurrentThread();
        drawn.Gather(crowd, camera.ViewProjection, camera.Rotation, Layers.All);
        long mid = GC.GetAllocatedBytesForCurrentThread() - before;
        for (int frame = 0; frame < 60; frame++)
        {
            Runtime.Step(0.01f);
            drawn.Gather(raining, camera.ViewProjection, camera.Rotation, Layers.All);
        }
        Assert.Equal((0, 0L), (mid, GC.GetAllocatedBytesForCurrentThread() - before));
        Assert.InRange(rain.ParticleCount, 200, 250);

        CrowdFigure Fan(int seat) =>
            new CrowdFigure(sheet, 0).Placed(new((seat % 20 - 10) * 0.2f, (seat / 20 - 10) * 0.2f, 0));
    }

    // Most of a match's crowd stands hidden out of view, and the views read only the figures that show: whichever
    // leave the world, show again or hide meanwhile, every one that shows is drawn and no other is read.
    [Fact]
    public void TheViewsReadOnlyTheVisualsThatShow()
    {
        Show(new Camera { Position = new(0, 0, -10), Sky = null });
        var sheet = new CrowdSheet(Surface.Unlit(), 1, 1, new(0.1f), new Dictionary<string, CrowdClip>());
        var crowd = Enumerable.Range(0, 40).Select(Fan).ToList();
        foreach (var (figure, seat) in crowd.Select((figure, seat) => (figure, seat)))
            figure.Visible = seat % 4 == 0;
        Action[] moves =
        [
            () => { },
            // The first, shown, leaves, and the last, hidden, takes its place.
            () => crowd[0].Destroy(),
            () => crowd[3].Visible = true,
            () => crowd[8].Visible = false,
            // A hidden one leaves, and the last, hidden too, takes its place.
            () => crowd[5].Destroy(),
            () => crowd.Add(Fan(40)),
            // The last, shown, leaves.
            () => crowd[^1].Destroy(),
            () => crowd.ForEach(figure => figure.Visible = true),
        ];
        foreach (var (move, step) in moves.Select((move, step) => (move, step)))
        {
            move();
            Runtime.Step(0);
            Frame.Draw();
            int showing = crowd.Count(figure => figure.IsLive && figure.Visible);
            Assert.Equal((step, showing, 2 * showing), (step, WorldRenderer.VisualsRead, WorldRenderer.Triangles));
        }

        CrowdFigure Fan(int seat) =>
            Show(new CrowdFigure(sheet, 0).Placed(new((seat % 8 - 4) * 0.5f, (seat / 8 - 3) * 0.5f, 0)));
    }

    // Every quad's corners come in the same order, which the card is sent again only when a batch has more quads than
    // the order it holds is long enough for: more than any other here draws, at the end.
    [Fact]
    public void QuadsSendTheOrderOfTheirCornersOnlyWhenItMustGrow()
    {
        Show(new Camera { Position = new(0, 0, -10), Sky = null });
        var sheet = new CrowdSheet(Surface.Unlit(), 1, 1, new(0.02f), new Dictionary<string, CrowdClip>());
        var crowd = Enumerable.Range(0, 3000).Select(Fan).ToList();
        var steps = new (int Shown, bool? OrderSent)[]
        {
            (1000, null),
            (1000, false),
            (40, false),
            (999, false),
            (3000, true),
            (3000, false),
            (2999, false),
        };
        foreach (var (shown, orderSent) in steps)
        {
            foreach (var (figure, seat) in crowd.Select((figure, seat) => (figure, seat)))
                figure.Visible = seat < shown;
            Runtime.Step(0);
            long before = GlRecorder.Uploaded;
            Frame.Record();
            long order = GlRecorder.Uploaded - before - shown * 4 * Unsafe.SizeOf<Vertex>();
            Assert.Equal((shown, orderSent ?? order > 0), (shown, order > 0));
            Assert.True(order >= 0, $"{order} bytes");
        }

        CrowdFigure Fan(int seat) =>
            Show(new CrowdFigure(sheet, 0).Placed(new((seat % 60 - 30) * 0.05f, (seat / 60 - 25) * 0.05f, 0)));
    }

    sealed class Quads(Surface surface, int count) : Visual
    {
        public override Bounds Bounds => new(new(-1), new(1));

        internal override void Submit(DrawList list)
        {
            var batch = list.Quads(this, surface);
            for (int i = 0; i < count; i++)
                batch.Add(default, Vector3.UnitX, Vector3.UnitY, Color.White, UvRect.Whole);
        }
    }

    static MeshNode Panel(Color color) => new MeshBuilder().Panel(default, new(2), color).ToNode(Surface.Unlit());

    static Color ColorAt(Vector2 point)
    {
        using var frame = Frame.Capture();
        using var bitmap = SKBitmap.FromImage(frame);
        var pixel = Screen.ToPixels(point);
        var color = bitmap.GetPixel((int)pixel.X, (int)pixel.Y);
        return Color.Bytes(color.Red, color.Green, color.Blue);
    }
}
