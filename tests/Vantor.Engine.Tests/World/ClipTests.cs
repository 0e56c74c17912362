/*
 * Checks how figures play, fade and sample clips, how their parts are joined into one drawn mesh,
 * and how emitters move their particles. The clip tests share a rig of two bones, built anew for
 * each test, whose clips move the root or lift the tip by simple amounts, so that the tip's
 * position tells the clip's time and the weight of a fade. Run, from the base class, lets time
 * pass; the drawing tests instead call Gather on a draw list themselves and look at the items that
 * come out.
 */
namespace Vantor.Engine.Tests.World;

public class ClipTests : WorldTest
{
    readonly Rig rig;

    /// <summary>
    /// The root starts at the origin and the tip one unit above it. "right" and "ahead" carry both
    /// sideways or forwards by one unit a second, while "tall" keeps the root still and holds the
    /// tip at twice its height.
    /// </summary>
    public ClipTests() =>
        rig = Show(
            new Rig(
                [new("root", -1, default), new("tip", 0, Vector3.UnitY)],
                new[]
                {
                    Slide("right", Vector3.UnitX, loops: false),
                    Slide("ahead", Vector3.UnitZ, loops: true),
                    new Clip(
                        "tall",
                        1,
                        loops: true,
                        (_, bones) => (bones[0], bones[1]) = (new(default), new(2 * Vector3.UnitY))
                    ),
                }.ToDictionary(clip => clip.Name)
            )
        );

    ClipPlayer Player => rig.Player;

    /// <summary>
    /// The position includes the root's movement: with "right" at 0.5 the root is at (0.5, 0, 0)
    /// and the tip at (0.5, 1, 0).
    /// </summary>
    Vector3 Tip => rig.Bones[1].Position;

    [Fact]
    public void APlayingClipIsNotRestartedAndHoldsItsEnd()
    {
        Player.Play("right");
        Run(0.5f);
        // Had this second call restarted the clip, the tip would be back at x = 0.
        Player.Play("right");
        AssertNear(new(0.5f, 1, 0), Tip);
        // 1.5 seconds have passed in a clip of one second that does not loop, so it stands at its
        // end and no longer counts as playing.
        Run(1);
        AssertNear(new(1, 1, 0), Tip);
        Assert.False(Player.IsPlaying("right"));
        Player.Play("right");
        // No time has run since the call: a clip that had ended starts over and poses its first
        // frame at once.
        AssertNear(new(0, 1, 0), Tip);
    }

    [Fact]
    public void SpeedIsPerClipAndHidingPauses()
    {
        // The speed is set before the clip plays and belongs to that clip alone, as "ahead" then
        // runs at its full rate.
        Player.SetSpeed("right", 0);
        Player.Play("right");
        Run(0.5f);
        Assert.Equal(0, Player.TimeOf("right"));
        Player.Play("ahead");
        // 1.25 seconds of a loop of one second leave it at 0.25.
        Run(1.25f);
        // Made inactive, the figure's clip stands still; had it gone on, the tip would be at 0.75.
        // A figure that is merely not visible keeps its time running.
        rig.Active = false;
        Run(0.5f);
        AssertNear(new(0, 1, 0.25f), Tip);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PreparedClipsStartWithoutAllocating(bool all)
    {
        if (all)
            Player.PrepareAll();
        else
            Player.Prepare("ahead", "right", "unknown");
        // The first clip plays outside the measured stretch, so that what playing sets up once is
        // not counted against the second.
        Player.Play("ahead");
        Run(0.1f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Player.Play("right");
        Run(0.1f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        AssertNear(new(0.1f, 1, 0), Tip);
    }

    [Fact]
    public void SamplingGivesTheVeryPosesBetweenStepsWhetherABoneMovesOrNot()
    {
        // Bones that stay, slide, turn and grow, and one that stays until the clip's last step.
        static void Pose(float time, Span<BonePose> bones)
        {
            bones[0] = new(Vector3.UnitY);
            bones[1] = new(new(time, 0, -time));
            bones[2] = new(Vector3.One, Quaternion.CreateFromYawPitchRoll(time, 0.5f, 0), Vector3.One);
            bones[3] = new(default, Quaternion.Identity, new(1 + time, 1, 1));
            // This bone stays for the whole clip but for its last sample, so a check that looked
            // only at the earlier samples would take it for a still one.
            bones[4] = new(time < 1 ? Vector3.UnitX : Vector3.UnitZ);
        }
        // The expected poses are blended between sixtieths of a second: 0.31 * 60 = 18.6 lies
        // between steps 18 and 19, at a weight of 0.6.
        const int Steps = 60;
        var clip = new Clip("mixed", 1, loops: false, Pose);
        var (sampled, from, to) = (new BonePose[5], new BonePose[5], new BonePose[5]);
        // Figures that play a clip in step share its samples: times come again, and a hidden one asks for a few bones.
        foreach (float time in (float[])[0, 0.004f, 0.31f, 0.31f, 0.5f, 0.004f, 0.9917f, 1, 0.5f])
        {
            // Cleared so that a bone that sampling leaves out cannot pass with the pose of the
            // time before.
            Array.Clear(sampled);
            // Asking for bone 2 alone comes first, so the full request after it meets samples of
            // which only a part was needed so far.
            clip.Sample(time, sampled, [2]);
            clip.Sample(time, sampled);
            // At time 1 the step would be 60 with none after it; held at 59, the weight becomes 1
            // and the result is the last sample itself.
            int step = Math.Min((int)(time * Steps), Steps - 1);
            Pose(step / (float)Steps, from);
            Pose((step + 1) / (float)Steps, to);
            for (int bone = 0; bone < 5; bone++)
                Assert.Equal(BonePose.Lerp(from[bone], to[bone], time * Steps - step), sampled[bone]);
        }
    }

    [Fact]
    public void ACrossFadeEasesOutOfThePresentPose()
    {
        Player.Play("right");
        // "right" has ended by now, so the fade starts from its held end, (1, 1, 0).
        Run(1.1f);
        Player.CrossFade("ahead", 0.4f);
        Run(0.2f);
        // Halfway through the fade the weight is one half: x falls from 1 to 0.5, and "ahead", at
        // 0.2 seconds, adds half of 0.2 to z.
        AssertNear(new(0.5f, 1, 0.1f), Tip);
    }

    [Fact]
    public void BonesThatStayInAClipTakeItsPoseOnceTheFadeIsOver()
    {
        Player.Play("right");
        Run(0.5f);
        Player.CrossFade("tall", 0.4f);
        Run(0.2f);
        // Half of x = 0.5, where "right" stood when the fade began; had it played on beneath the
        // fade, x would be 0.35. The tip's height is halfway between 1 and 2.
        AssertNear(new(0.25f, 1.5f, 0), Tip);
        Run(0.4f);
        // Compared exactly: once the fade is over, nothing of the old pose may remain, even in
        // bones that the new clip never moves.
        Assert.Equal(new Vector3(0, 2, 0), Tip);
        // A fade of no length switches at once, and the tip's height has to drop from 2 to 1
        // again.
        Player.CrossFade("ahead", 0);
        Run(0.25f);
        AssertNear(new(0, 1, 0.25f), Tip);
    }

    /// <summary>
    /// Compares a figure that is hidden for a while with a twin that stays visible, through the
    /// same calls. The cases are a clip that just plays on, a fade begun while hidden, a stop, and
    /// a clip that both starts and ends while hidden.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("fade")]
    [InlineData("stop")]
    [InlineData("end")]
    public void AHiddenFigurePosesOnlyTheBonesReadMeanwhileAndCatchesUpAsItShows(string whileHidden)
    {
        var clips = new[]
        {
            new Clip(
                "sway",
                1,
                true,
                (time, bones) => (bones[0], bones[1]) = (new(new(time, 0, 0)), new(new(0, 1, time)))
            ),
            new Clip("lean", 0.5f, false, (time, bones) => (bones[0], bones[1]) = (new(default), new(new(time, 1, 0)))),
        }.ToDictionary(clip => clip.Name);
        // The twins get bones of their own, built from the index alone; sharing them would let one
        // figure pose the other.
        var (seen, hidden) = (
            Show(new Rig(rig.Bones.Select((_, i) => Bone(i)).ToArray(), clips)),
            Show(new Rig(rig.Bones.Select((_, i) => Bone(i)).ToArray(), clips) { BonesReadWhileHidden = [0] })
        );
        foreach (var figure in new[] { seen, hidden })
            figure.Player.Play("sway");
        Run(0.2f);
        hidden.Visible = false;
        Run(0.3f);
        Assert.Equal(seen.Bones[0].Position, hidden.Bones[0].Position);
        // Only bone 0 was named as read while hidden, so the tip still has the pose from before,
        // which shows that the work was really saved.
        Assert.NotEqual(seen.Bones[1].Position, hidden.Bones[1].Position);
        foreach (var figure in new[] { seen, hidden })
        {
            if (whileHidden == "fade")
                figure.Player.CrossFade("lean", 0.3f);
            else if (whileHidden == "stop")
                figure.Player.Stop();
            else if (whileHidden == "end")
                figure.Player.Play("lean");
        }
        // "lean" lasts 0.5 seconds, so 0.7 takes it past its end, while 0.2 leaves the fade of 0.3
        // unfinished at the moment of showing.
        Run(whileHidden == "end" ? 0.7f : 0.2f);
        hidden.Visible = true;
        // Checked before any more time runs: becoming visible must itself bring the bones up to
        // date.
        for (int i = 0; i < 2; i++)
            Assert.Equal(seen.Bones[i].Position, hidden.Bones[i].Position);
        // This last stretch completes the fade and shows that time went on alike in both twins.
        Run(0.1f);
        for (int i = 0; i < 2; i++)
            Assert.Equal(seen.Bones[i].Position, hidden.Bones[i].Position);
    }

    /// <summary>
    /// Each bone hangs from the one before it; index 0 gets parent -1, which makes it the root.
    /// </summary>
    static Bone Bone(int index) => new($"{index}", index - 1, index * Vector3.UnitY);

    [Fact]
    public void AnUnknownClipIsReportedAndChangesNothing()
    {
        Player.Play("ahead");
        Player.Play("moonwalk");
        Assert.True(Player.IsPlaying("ahead"));
        Assert.Equal(0, Player.LengthOf("moonwalk"));
        // The name is asked for twice, by Play and by LengthOf, yet a single report is expected.
        Assert.Contains("moonwalk", Assert.Single(Logged));
    }

    [Fact]
    public void AFigureThatWalksAndPlaysIsDrawnWhereItsBonesAre()
    {
        rig.AddPart("stick", new MeshBuilder().Box(default, new(0.1f, 1, 0.1f), Color.White).ToMesh());
        var walker = Show(new Node().Placed(new(3, 0, 0), 30));
        rig.SetParent(walker);
        var camera = Show(new Camera { Position = new(0, 2, -10) });
        var drawn = new DrawList();
        Player.Play("right");

        foreach (float step in (float[])[0.25f, 0.5f])
        {
            Run(step);
            // The walker moves after the frame has run, so Gather has to work from where the bones
            // are now and not from matrices kept from that frame.
            walker.Position += new Vector3(0, 0, 1);
            drawn.Gather([rig], camera.ViewProjection, camera.Rotation, Layers.All);

            var palette = Assert.Single(drawn.Items.ToArray()).Bones!;
            // The bounds are a point grown by the figure's reach and carried along by the root
            // bone, so they follow the walker too.
            Assert.Equal(default(Bounds).Grown(rig.Reach).Transformed(rig.Bones[0].WorldMatrix), rig.Bounds);
            for (int i = 0; i < rig.Bones.Count; i++)
            {
                var expected = rig.Bones[i].WorldMatrix;
                // A part's vertices are given where they lie at rest, so each matrix first takes
                // off the bone's resting place. The tip rests at (0, 1, 0), and a vertex there
                // ends up exactly on the tip; the root rests at the origin and needs no shift.
                expected.Translation = Vector3.Transform(i == 0 ? default : -Vector3.UnitY, expected);
                Assert.Equal(expected, palette[i]);
            }
        }
    }

    // The parts are joined into one mesh again only when one of them changes, and come back as they were.
    [Fact]
    public void AFigureIsJoinedAgainOnlyWhenAPartChanges()
    {
        var box = new MeshBuilder().Box(default, new(0.1f, 1, 0.1f), Color.White).ToMesh();
        var ball = new MeshBuilder().Sphere(default, 0.3f, Color.White).ToMesh();
        // The head's surface is its own, as the test repaints it: the shared plain one would stay green for every test after.
        var (head, body) = (
            rig.AddPart("head", ball, new Surface()),
            rig.AddPart("body", box, Surface.Lit(), Surface.Lit())
        );
        var camera = Show(new Camera { Position = new(0, 2, -10) });
        var drawn = new DrawList();
        var (both, headOnly, bodyOnly) = (
            ball.Vertices.Length + box.Vertices.Length,
            ball.Vertices.Length,
            box.Vertices.Length
        );
        // Each row starts from the state that the one before it left. Vertices is the size of the
        // mesh expected afterwards, and Joined tells whether it is another mesh than the one last
        // drawn.
        var steps = new (string Change, Action Make, int Vertices, bool Joined)[]
        {
            ("nothing", () => { }, both, false),
            ("head hidden", () => head.Visible = false, bodyOnly, true),
            ("head shown", () => head.Visible = true, both, true),
            ("body hidden", () => body.Visible = false, headOnly, true),
            ("body shown", () => body.Visible = true, both, true),
            ("body tinted", () => body.Tint = Color.Hex("#FF0000"), both, true),
            ("body tinted alike", () => body.Tint = Color.Hex("#FF0000"), both, false),
            ("head repainted", () => head.Surface.Color = Color.Hex("#00FF00"), both, true),
            ("all hidden", () => head.Visible = body.Visible = false, 0, false),
            ("all shown", () => head.Visible = body.Visible = true, both, false),
        };
        drawn.Gather([rig], camera.ViewProjection, camera.Rotation, Layers.All);
        var mesh = Assert.Single(drawn.Items.ToArray()).Mesh!;

        foreach (var (change, make, vertices, joined) in steps)
        {
            make();
            drawn.Gather([rig], camera.ViewProjection, camera.Rotation, Layers.All);
            // With every part hidden the figure gives no item at all, rather than one with an
            // empty mesh.
            var now = vertices == 0 ? null : Assert.Single(drawn.Items.ToArray()).Mesh!;
            Assert.True(vertices == (now?.Vertices.Length ?? 0), change);
            Assert.True(joined == (now is not null && now != mesh), change);
            // The last mesh is remembered across the step that draws nothing, so that showing all
            // parts again can be seen to bring back the very same one.
            mesh = now ?? mesh;
        }
        // The head was added first, so its vertices lead the joined mesh, and the first one
        // carries the new green.
        Assert.True(mesh.Vertices[0].Color is { R: 0, G: > 0, B: 0 });
    }

    // A match draws some twenty figures of a dozen parts in every frame, and nearly always none of them has changed:
    // then no part is asked, and a change anywhere has every figure ask its own again, and the changed one join.
    [Fact]
    public void FiguresAskTheirPartsOnlyOnceSomePartOrSurfaceHasChanged()
    {
        var other = Show(new Rig([new("root", -1, default)], new Dictionary<string, Clip>()));
        var box = new MeshBuilder().Box(default, new(0.1f, 1, 0.1f), Color.White).ToMesh();
        var paint = new Surface();
        var (stick, hat) = (rig.AddPart("stick", box, paint), other.AddPart("hat", box, new Surface()));
        other.AddPart("brim", box);
        var camera = Show(new Camera { Position = new(0, 2, -10) });
        var drawn = new DrawList();
        Mesh? skin = null;
        // Asked counts the parts of both figures together, stick, hat and brim, so it is 3 or 0.
        // Joined follows the mesh of the first figure only, which is why tinting the other's hat
        // leaves it false.
        var steps = new (string Change, Action Make, int Asked, bool Joined)[]
        {
            ("first", () => { }, 3, true),
            ("nothing", () => { }, 0, false),
            ("nothing again", () => { }, 0, false),
            ("the other's hat tinted", () => hat.Tint = Color.Hex("#FF0000"), 3, false),
            ("nothing since", () => { }, 0, false),
            ("the stick's paint", () => paint.Color = Color.Hex("#00FF00"), 3, true),
            ("the stick's paint alike", () => paint.Color = Color.Hex("#00FF00"), 0, false),
            ("the stick hidden", () => stick.Visible = false, 3, true),
        };
        foreach (var (change, make, asked, joined) in steps)
        {
            make();
            // The counter is static and keeps growing, so only the difference over one Gather
            // counts.
            long before = RigSkin.PartsAsked;
            drawn.Gather([rig, other], camera.ViewProjection, camera.Rotation, Layers.All);
            // The two figures are told apart by their bones, two against one. With its only part
            // hidden the first has no item, and the null counts as a change of mesh.
            var now = drawn.Items.ToArray().FirstOrDefault(item => item.Bones?.Length == 2)?.Mesh;
            Assert.Equal((change, asked, joined), (change, (int)(RigSkin.PartsAsked - before), now != skin));
            skin = now;
        }
    }

    [Fact]
    public void EveryChangeToAPartShowsInTheJoinedSkin()
    {
        var box = new MeshBuilder().Box(default, new(0.1f, 1, 0.1f), Color.White).ToMesh();
        var cube = new MeshBuilder().Box(default, new(0.5f), Color.White).ToMesh();
        var part = rig.AddPart("stick", box, Surface.Lit(), new Surface());
        var camera = Show(new Camera { Position = new(0, 2, -10) });
        var drawn = new DrawList();
        (Mesh Mesh, Color First)? Drawn()
        {
            drawn.Gather([rig], camera.ViewProjection, camera.Rotation, Layers.All);
            return drawn.Items.ToArray() is [var item] ? (item.Mesh!, item.Mesh!.Vertices[0].Color) : null;
        }
        var before = Drawn();
        // Two calls with no change between them give the same mesh, so a new one later comes from
        // the change.
        Assert.Same(before!.Value.Mesh, Drawn()!.Value.Mesh);
        int changes = 0;
        // The changes add up: the grey tint darkens the red paint and, once the surface is
        // replaced, still holds the plain one below half.
        foreach (
            var (change, expected) in new (Action, Func<(Mesh Mesh, Color First)?, bool>)[]
            {
                (() => part.Surface.Color = Color.Hex("#FF0000"), now => now!.Value.First is { R: > 0.5f, G: 0 }),
                (() => part.Tint = Color.Hex("#808080"), now => now!.Value.First is { R: < 0.5f, G: 0 }),
                (() => part.Surface = Surface.Lit(), now => now!.Value.First is { R: < 0.5f, G: > 0 }),
                (() => part.Mesh = cube, now => now!.Value.Mesh.Vertices.Length == cube.Vertices.Length),
                (() => part.Visible = false, now => now is null),
                (() => part.Visible = true, now => now is not null),
                (() => part.Active = false, now => now is null),
                (() => part.Active = true, now => now is not null),
            }
        )
        {
            change();
            var now = Drawn();
            Assert.True(expected(now), $"After change {++changes}: {now}");
        }
    }

    [Fact]
    public void ParticlesOutliveTheEmitterAndLeaveTheSharedGeneratorAlone()
    {
        // Notes the first draw after a seed, then seeds alike again: if the emitter drew from the
        // shared generator, the draw at the end would be a later one.
        Rng.Seed(7);
        float expected = Rng.Value;
        Rng.Seed(7);
        var emitter = Show(
            new Emitter
            {
                Rate = 100,
                Duration = 0.5f,
                PlaysWhenShown = true,
            }
        );
        Run(0.8f);
        Assert.False(emitter.IsPlaying);
        // 100 a second for 0.5 seconds makes 50, give or take one at the frame's edge. Emission
        // has ended by 0.8 seconds, but the particles are still alive.
        Assert.InRange(emitter.ParticleCount, 49, 51);
        Run(1);
        Assert.Equal(0, emitter.ParticleCount);
        Assert.Equal(expected, Rng.Value);
    }

    // A rain starts some nine drops a frame: each reads its colour from the emitter's own copy of the colours, with
    // no call through the list that it was given, which is read once, when it is set.
    [Fact]
    public void AnEmitterReadsTheColoursThatItIsGivenOnce()
    {
        var colours = new CountedColours([Color.White, new(1, 0, 0), new(0, 0, 1)]);
        var emitter = Show(new Emitter { Rate = 600, PlaysWhenShown = true });
        emitter.Colors = colours;
        // Taken after the colours are set, so reading them at that point is allowed and only later
        // reads would show.
        int read = colours.Reads;
        Run(0.5f);
        Assert.InRange(emitter.ParticleCount, 250, 350);
        Assert.Equal((read, 3), (colours.Reads, emitter.Colors.Count));
        // Compared with Items, which does not add to the count.
        Assert.Equal(colours.Items, emitter.Colors);
    }

    // An emitter's own generator gives what the platform's seeded one gives, draw for draw, so that a rain falls as it
    // always fell.
    [Theory, InlineData(1), InlineData(0), InlineData(-7), InlineData(int.MinValue), InlineData(int.MaxValue)]
    public void AnEmittersDrawsAreThoseOfTheSeededPlatformGenerator(int seed)
    {
        var (own, platform) = (new SeededDraws(seed), new Random(seed));
        for (int i = 0; i < 20_000; i++)
        {
            Assert.Equal(platform.NextSingle(), own.NextSingle());
            // The two kinds of draw alternate, with bounds from 1 to 7, so a call that used up
            // more or fewer numbers than the platform's would put all later ones out of step. A
            // bound of 1 can only give 0 but still has its place in the sequence.
            Assert.Equal(platform.Next(i % 7 + 1), own.Next(i % 7 + 1));
        }
    }

    // A frame advances an emitter only while it plays or has particles in flight: the grounds' and a match's idle ones
    // cost it nothing. Playing again, or a burst by hand, has it advanced once more, and hiding it drops it at once.
    [Fact]
    public void AnIdleEmitterIsNotAdvancedUntilItHasParticlesAgain()
    {
        // Other things may be animated already, so the counts are taken relative to this.
        int others = Animations.Count;
        var idle = Enumerable.Range(0, 5).Select(_ => Show(new Emitter { Rate = 100 })).ToList();
        var emitter = Show(
            new Emitter
            {
                Rate = 100,
                Duration = 0.1f,
                Life = (0.2f, 0.2f),
            }
        );
        Run(0.05f);
        Assert.Equal(others, Animations.Count);

        emitter.Play();
        Run(0.05f);
        Assert.Equal((others + 1, true), (Animations.Count, emitter.ParticleCount > 0));
        // Emission of 0.1 seconds and a life of 0.2 are both over by 0.3, well within the 0.45
        // since Play.
        Run(0.4f);
        Assert.Equal((others, 0), (Animations.Count, emitter.ParticleCount));

        idle[0].Emit(3);
        var shown = idle[0].Bounds;
        Run(0.05f);
        Assert.Equal(others + 1, Animations.Count);
        // A count alone would not show that the burst moves; the changed bounds do.
        Assert.NotEqual(shown, idle[0].Bounds);
        Run(1);
        Assert.Equal((others, 0), (Animations.Count, idle[0].ParticleCount));

        emitter.Play();
        emitter.Active = false;
        // No time runs between hiding and this check, so the emitter has to leave the list in the
        // setter itself.
        Assert.Equal(others, Animations.Count);
        emitter.Active = true;
        // Showing it again does not resume the play, as PlaysWhenShown is not set.
        Assert.Equal(others, Animations.Count);
    }

    [Fact]
    public void ParticlesWaitWhileNoCameraDrawsTheirWorld()
    {
        var studio = Show(new Studio());
        var camera = new Camera().Under(studio);
        var emitter = new Emitter { Rate = 100, PlaysWhenShown = true }.Under(studio);
        // The last row switches the camera on again, to show that the emitter was only waiting and
        // had not stopped.
        foreach (var (enabled, grows) in new[] { (true, true), (false, false), (true, true) })
        {
            camera.Enabled = enabled;
            int before = emitter.ParticleCount;
            Run(0.1f);
            Assert.Equal(grows, emitter.ParticleCount > before);
        }
        camera.Active = false;
        int held = emitter.ParticleCount;
        Run(0.1f);
        // Equal, not merely no higher: while the world is not drawn, particles are neither born
        // nor do they die.
        Assert.Equal(held, emitter.ParticleCount);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1.5f, 0)]
    [InlineData(0, -9.8f)]
    [InlineData(1.5f, -9.8f)]
    public void ParticlesFallAndSlowAsTheirDragAndPullSay(float drag, float pull)
    {
        // A single particle of no size, with a fixed speed and no spread, makes the centre of the
        // bounds its exact position, and its life of 10 seconds outlasts the run.
        var emitter = Show(
            new Emitter
            {
                Burst = 1,
                Spread = 0,
                Speed = (10, 10),
                Life = (10, 10),
                Size = (0, 0),
                Drag = drag,
                Acceleration = new(0, pull, 0),
                PlaysWhenShown = true,
            }
        );
        Run(0.1f);
        var (height, speed) = (0f, 10f);
        for (int i = 0; i < 10; i++)
        {
            // The pull is added first and the drag then divides, in steps of 0.01: with 1.5 and
            // -9.8 the first step gives (10 - 0.098) / 1.015, about 9.756. The order and the size
            // of the step both affect the result.
            speed = (speed + pull * 0.01f) / (1 + drag * 0.01f);
            height += speed * 0.01f;
        }
        AssertNear(new(0, height, 0), emitter.Bounds.Center, 0.001f);
    }

    /// <summary>
    /// A list that counts how often it is read through its interface, be it by count, by index or
    /// by enumeration; Items gives the colours without counting.
    /// </summary>
    sealed class CountedColours(Color[] items) : IReadOnlyList<Color>
    {
        public int Reads { get; private set; }

        public Color[] Items => items;

        public int Count => Counted(items.Length);

        public Color this[int index] => Counted(items[index]);

        public IEnumerator<Color> GetEnumerator() => ((IEnumerable<Color>)Counted(items)).GetEnumerator();

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();

        T Counted<T>(T value)
        {
            Reads++;
            return value;
        }
    }

    /// <summary>
    /// The clip lasts one second and its time is also the distance covered, so a position in a test
    /// can be read as the clip's time.
    /// </summary>
    static Clip Slide(string name, Vector3 way, bool loops) =>
        new(name, 1, loops, (time, bones) => (bones[0], bones[1]) = (new(way * time), new(Vector3.UnitY)));
}
