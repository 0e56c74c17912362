/*
 * Assembles the drill scene once and then re-aims it for each kind of drill. Build makes two
 * separate studios, the pitch and the timing bar's overlay, each with a camera of its own, and
 * wires the figures, ball, tyre and bar into the shared MiniGameFrame. It then lets every graph in
 * DrillGraph.All fill a group node, and files the graphs' start nodes in the frame by index. Aim
 * later switches the groups and moves the camera. Build must come first, since Frame, Bar, Flyover
 * and Groups have nothing in them until it has run.
 */
using Vantor.Art.Drills;

namespace Vantor.Client.Drills;

/// <summary>
/// What the drill scene is made of: the training pitch with the figures, the ball, the tyre, the ring, the camera rig
/// and every kind's graph; and, in a world of its own, the timing bar drawn over it.
/// </summary>
public sealed class DrillStage
{
    const int Figures = 2;
    /// <summary>
    /// The keys are a fixed pool linked in a ring, so this is the number that can be on the bar at
    /// once.
    /// </summary>
    const int Keys = 6;
    /// <summary>
    /// The bar's camera sees from -2.6 to 2.6, so the bar lies 1.05 above the lower edge of the
    /// view.
    /// </summary>
    const float BarHeight = -1.55f;
    const float BarCameraHalfHeight = 2.6f;
    static readonly Color BarBack = Theme.Ink.WithAlpha(0.7f);

    readonly Studio world = new();
    readonly Studio overlay = new();
    /// <summary>
    /// The eye hangs under this base: the base goes to the figure, while the eye's local position
    /// holds the offset that the kind's graph asks for.
    /// </summary>
    readonly Node cameraBase = new("camera base");
    readonly Node eye = new("eye");
    readonly MiniGameCamera follow = new();

    public Camera Camera { get; } =
        new()
        {
            FieldOfView = 42,
            Near = 0.8f,
            Far = 600,
            Sky = Surroundings.Sky,
        };

    /// <summary>The object that carries the scene's cameras.</summary>
    public Node CameraNode { get; } = new("cameras");

    /// <summary>
    /// It draws after the main camera and has no sky, so the pitch stays visible behind the bar.
    /// </summary>
    public Camera BarCamera { get; } =
        new()
        {
            Orthographic = true,
            HalfHeight = BarCameraHalfHeight,
            Sky = null,
            Order = 1,
            Near = 0.1f,
            Far = 50,
        };

    /// <summary>The broadcast camera over the far stand, which sweeps along the touchline each time the scene is shown.</summary>
    public SimplePhasedCamera Flyover { get; private set; } = null!;

    /// <summary>
    /// The bodies exist as soon as the stage does; Build only hangs them under the figures' roots.
    /// </summary>
    public PlayerBody Body1 { get; } = Layouts.Create<PlayerBody>();
    public PlayerBody Body2 { get; } = Layouts.Create<PlayerBody>();
    public MiniGameFrame Frame { get; private set; } = null!;
    public MiniGameKeyMover Bar { get; private set; } = null!;

    /// <summary>The graph groups of the kinds, by kind.</summary>
    public Dictionary<MiniGameSelection, Node> Groups { get; } = [];

    /// <summary>
    /// Call it once: the two studios are made with the stage, so a second call would add a second
    /// set of everything to them.
    /// </summary>
    public Node Build()
    {
        var frameNode = new Node("drill").Under(world);
        Frame = frameNode.Attach(new MiniGameFrame());
        world.Add(new Sun { Color = new(0.55f, 0.55f, 0.55f) }, DrillScenery.Ground(), AdBoards(), cameraBase);
        Flyover = BroadcastCamera().Under(world).Attach(FlyoverPath());
        cameraBase.Add(eye);
        CameraNode.Add(Camera.With(follow)).Under(world);
        follow.tangoT = eye;
        Bar = BuildBar(overlay);
        overlay.Add(BarCamera.Placed(new(0, 0, -10)));
        Bar.cameraBase = cameraBase;
        BarCamera.Active = true;

        // The ball hangs under the frame's node and not under a kind's group, so it stays when Aim
        // switches groups. It has to exist before the graphs are built, as each DrillBook is given
        // it.
        var ball = BuildBall(frameNode);
        Frame.tball = ball.Node;
        Frame.keyMover = Bar;
        Frame.player1 = BuildFigure(Body1, "player1");
        Frame.player2 = BuildFigure(Body2, "player2");
        Frame.tie = new MeshNode(DrillScenery.Tyre) { Name = "tyre", CastsShadow = true }
            .Under(world)
            .Hidden();
        Frame.circle = PitchEffects.OwnerRing().Named("circle").Scaled(1.1f).Under(world);
        Bar.chargeEffect = ChargeGlow().Under(world).Hidden();

        // The lengths must be greater than the highest indices that DrillGraph.IndexOf gives, or
        // the loop below throws.
        Frame.startNodes = new MiniGameAniNode?[14];
        Frame.start2Nodes = new MiniGameAniNode?[5];
        foreach (var (kind, graph) in DrillGraph.All)
        {
            var group = new Node($"kind {kind}").Under(frameNode);
            var book = new DrillBook(group, ball, frameNode);
            graph.Build(book);
            var (main, second) = DrillGraph.IndexOf(kind);
            // A graph's start is filed only if it was set and the kind has an index of zero or
            // more; other slots stay null. Most graphs here have one actor and leave Start2 unset.
            if (book.Start is { } start && main >= 0)
                Frame.startNodes[main] = start;
            if (book.Start2 is { } start2 && second >= 0)
                Frame.start2Nodes[second] = start2;
            Groups[kind] = group;
        }
        return new Node("drill scene").Add(world, overlay);
    }

    /// <summary>Shows the props of one kind only, and puts the camera where that kind is watched from.</summary>
    public void Aim(MiniGameSelection kind)
    {
        // This runs before the check below, so a kind without a graph hides every group and leaves
        // the camera where it was.
        foreach (var (each, group) in Groups)
            group.Active = each == kind;
        if (DrillGraph.All.GetValueOrDefault(kind) is not { } graph)
            return;
        eye.LocalPosition = graph.Eye;
        Camera.LocalRotation = Quaternion.Identity;
        // The line of sight runs from the eye to a point Aim above the base. For an eye of (11, 5,
        // -5) and an aim of 1.6, the direction is (-11, -3.4, 5).
        Camera.Rotation = Facing(-graph.Eye + Vector3.UnitY * graph.Aim);
        var figure = Frame.Keyed?.Mani;
        // Without a keyed figure the base goes to the origin.
        cameraBase.Position = figure?.Position ?? default;
        // Snap comes last, when both the eye and the base are in their new places.
        follow.Snap();
    }

    static Quaternion Facing(Vector3 direction)
    {
        // A throwaway node at the origin looks at the direction as if it were a point, which gives
        // the rotation without touching the scene.
        var look = new Node();
        look.LookAt(direction);
        return look.Rotation;
    }

    MiniGameAniPlayer BuildFigure(PlayerBody body, string name)
    {
        // The root is what the animation moves. Only the body beneath it is scaled, so the ball
        // point's 0.75 in front stays in world units whatever FigureScale is.
        var root = new Node(name).Under(world);
        body.Node.Scaled(DrillScenery.FigureScale).Under(root);
        ShadowController.ForFigure(root, body.Rig);
        var ballpoint = new Node("ballpoint").Under(root);
        ballpoint.LocalPosition = new(0, DrillScenery.BallRadius, 0.75f);
        var figure = root.Attach(new MiniGameAniPlayer());
        (figure.Mani, figure.clips, figure.ballpoint) = (root, body.body_animation, ballpoint);
        return figure;
    }

    InteractiveObject BuildBall(Node parent)
    {
        var node = new Node("ball").Under(parent);
        var flare = new Emitter
        {
            Rate = 60,
            Life = (0.2f, 0.35f),
            Speed = (0.5f, 1.5f),
            Size = (0.25f, 0.4f),
            Colors = [Theme.Info],
        }.Hidden();
        var blaze = new Emitter
        {
            Rate = 90,
            Life = (0.25f, 0.4f),
            Speed = (0.5f, 2f),
            Size = (0.3f, 0.5f),
            Colors = [Theme.Reward, Theme.Danger],
        }.Hidden();
        var trail = new Trail
        {
            Width = 0.45f,
            Emitting = false,
            Seconds = 0,
        };
        node.Add(flare, blaze, Props.Football(DrillScenery.BallRadius), trail);
        // The physical body is made first because the tail and the interactive object both hold a
        // reference to it.
        var body = node.Attach(new BallBody(DrillScenery.BallRadius));
        var tail = node.Attach(new BallTailAuto());
        (tail.rb, tail.tail) = (body, trail);
        // The free parent is the node the ball starts under.
        var ball = node.Attach(new InteractiveObject());
        (ball.rb, ball.freeParent) = (body, parent);
        return ball;
    }

    static Node AdBoards()
    {
        var boards = new Node("boards");
        foreach (
            var (x, z, yaw) in (ReadOnlySpan<(float, float, float)>)
                [(-12, Pitch.HalfLength + 5, 180), (12, Pitch.HalfLength + 5, 180), (Pitch.HalfWidth + 4, 0, -90)]
        )
        {
            // Two boards stand beyond the far goal line at x -12 and 12, and one beyond the
            // touchline, turned to face the pitch.
            var board = DrillScenery.AdBoard(out var face).Placed(new(x, 0, z), yaw).Under(boards);
            board.Attach(new AddDisplay { frontB = face });

            // Two lamps over each board that take turns.
            var lamps = new Node("lamps").Placed(new(x, 0, z), yaw).Under(boards);
            // The lamps' node is placed like its board, so the offsets of -4 and 4 run along the
            // board even where it is turned. The span is copied to an array because Select can't
            // take a span.
            Node[] lit =
            [
                .. ((ReadOnlySpan<float>)[-4, 4])
                    .ToArray()
                    .Select(side =>
                        new MeshBuilder()
                            .Sphere(new(side, 1.55f, 0), 0.22f, Theme.Reward, 6)
                            .ToNode(Surface.Unlit())
                            .Under(lamps)
                    ),
            ];
            // One lamp starts dark so that the pair begins out of step; with 0.6 each, a full turn
            // takes 1.2.
            lit[1].Active = false;
            lamps.Attach(new GIFplayer { gifs = lit, showTimers = [0.6f, 0.6f] });
        }

        // The day of the month stands on a board beside the goal.
        var day = DrillScenery.NumberBoard(out var sheet).Placed(new(6.5f, 0, Pitch.HalfLength + 2), 0).Under(boards);
        // The day is the UTC one, since FromUnixTimeSeconds gives a zero offset. It is read once,
        // when the boards are built.
        day.Attach(new GIFAniplayer { a = sheet, num = DateTimeOffset.FromUnixTimeSeconds(GlobalData.ServerNow).Day });
        return boards;
    }

    /// <summary>
    /// The lens points along +Z, the way an unturned camera looks, so the model faces where
    /// FlyoverPath turns it.
    /// </summary>
    static Node BroadcastCamera() =>
        new MeshBuilder()
            .Box(new(0, 0, -0.3f), new(0.9f, 0.6f, 1.2f), Theme.Ink)
            .Rod(new(0, 0, 0.2f), new(0, 0, 0.6f), 0.22f, Theme.Ink)
            .Sphere(new(0, 0, 0.55f), 0.18f, Theme.Info, 6)
            .ToNode(Surface.Lit())
            .Named("broadcast camera");

    /// <summary>From one corner of the far stand, over its middle, to the other corner, always facing the pitch.</summary>
    static SimplePhasedCamera FlyoverPath()
    {
        Vector3[] points =
        [
            new(-Pitch.HalfWidth, 9, Pitch.HalfLength + 8),
            new(0, 12, Pitch.HalfLength + 6),
            new(Pitch.HalfWidth, 9, Pitch.HalfLength + 8),
        ];
        // Each pose looks from its point back to the origin, hence the minus. There are three
        // poses but two times, one for each leg, 12 in all.
        return new SimplePhasedCamera
        {
            camPos = [.. points.Select(point => (point, Facing(-point)))],
            camTime = [6, 6],
        };
    }

    static Node ChargeGlow() =>
        new Node("charge").Add(
            PitchEffects.OwnerRing().Scaled(1.6f),
            new Emitter
            {
                Rate = 40,
                Life = (0.4f, 0.7f),
                Speed = (1.5f, 3f),
                Size = (0.15f, 0.3f),
                Spread = 25,
                Colors = [Theme.Reward],
            }
        );

    MiniGameKeyMover BuildBar(Node parent)
    {
        var root = new Node("timing bar").Under(parent);
        root.LocalPosition = new(0, BarHeight, 0);
        // The mover is attached first because its m2dis sets the sizes of the panel and the charge
        // meter. The panel spans the travel both ways plus 0.15 at each end.
        var bar = root.Attach(new MiniGameKeyMover());
        bar.bar = new MeshBuilder()
            .Panel(default, new(2 * bar.m2dis + 0.3f, 0.34f), Color.White)
            .ToNode(Surface.Unlit(cover: Cover.Transparent))
            .Named("back")
            .Under(root);
        ((MeshNode)bar.bar).Tint = BarBack;
        bar.mid = Marker().Under(root);
        bar.keyRun = new Node("keys").Under(root);
        var keys = new MiniGameKey[Keys];
        for (int i = 0; i < Keys; i++)
        {
            var node = KeyShape().Under(bar.keyRun).Hidden();
            // The overlay's camera stands at z -10, so a negative z brings the keys in front of
            // the panel.
            node.LocalPosition = new(0, 0, -0.05f);
            keys[i] = node.Attach(new MiniGameKey());
        }
        // The last key links back to the first: for i = 5, (5 + 1) % 6 is 0.
        for (int i = 0; i < Keys; i++)
            keys[i].nextKey = keys[(i + 1) % Keys];
        (bar.firstKey, bar.lastKey) = (keys[0], keys[0]);
        bar.chargeBar = ChargeMeter(bar.m2dis).Under(root).Hidden();
        bar.VVEffect = Burst(Theme.Go).Under(root).Hidden();
        bar.XXEffect = Burst(Theme.Danger).Under(root).Hidden();
        // The keys are switched off only after the bar's own parts are in place. Build sets
        // cameraBase and chargeEffect later still, so neither can be relied on in this call.
        bar.OnOffKeys(false);
        return bar;
    }

    static MeshNode Marker()
    {
        var mesh = new MeshBuilder();
        var ring = Outline.Circle(0.2f, 20);
        // Each rod joins a point to the next, and the remainder takes the last point back to the
        // first to close the ring.
        for (int i = 0; i < ring.Length; i++)
        {
            var (a, b) = (ring[i], ring[(i + 1) % ring.Length]);
            mesh.Rod(new(a.X, a.Y, 0), new(b.X, b.Y, 0), 0.025f, Theme.Reward, 4);
        }
        return mesh.ToNode(Surface.Unlit()).Named("marker");
    }

    static MeshNode KeyShape()
    {
        // The outline is a four-pointed star: tips 0.13 from the centre, with inner corners at
        // 0.05 between them. The points go round in order, and a new one must keep that order.
        var mesh = new MeshBuilder().Prism(
            new(0, 0, -0.02f),
            [
                new(0, 0.13f),
                new(0.05f, 0.05f),
                new(0.13f, 0),
                new(0.05f, -0.05f),
                new(0, -0.13f),
                new(-0.05f, -0.05f),
                new(-0.13f, 0),
                new(-0.05f, 0.05f),
            ],
            0.04f,
            Color.White
        );
        return mesh.ToNode(Surface.Unlit()).Named("key");
    }

    static MeshNode Burst(Color color) =>
        new(new MeshBuilder().Disc(default, 0.22f, color, 12).ToMesh(), Surface.Unlit()) { Name = "burst" };

    // The meter keeps the vertex order that the bar relies on; the window starts a little past the middle.
    static MeshNode ChargeMeter(float halfTravel)
    {
        const float Half = 0.11f;
        // The meter starts left of the middle: a half travel of 2 puts its back edge at -1.5. The
        // window is fixed at 0.35 to 0.55 and doesn't scale with the travel.
        float back = -0.75f * halfTravel;
        float window = 0.35f;
        var fill = Theme.Reward;
        var goal = Theme.Go;
        var normal = -Vector3.UnitZ;
        Vertex V(float x, float y, Color color, float u = 0, float v = 0) =>
            new(new(x, y, -0.02f), normal, color, new(u, v));
        // Vertices 0 to 3 are the fill, 4 to 7 the white pointer and 8 to 11 the goal window. Fill
        // and pointer start with no width, all their points at the back edge, so they show only
        // once vertices are moved. In the fill, 1 and 3 form the left edge and 0 and 2 the right,
        // the edge to move to make it grow.
        Vertex[] vertices =
        [
            V(back, Half, fill, 0, 1),
            V(back, -Half, fill, 0, 0),
            V(back, -Half, fill, 0, 0),
            V(back, Half, fill, 0, 1),
            V(back, -Half, Color.White),
            V(back, Half, Color.White),
            V(back, Half, Color.White),
            V(back, -Half, Color.White),
            V(window + 0.2f, Half + 0.04f, goal),
            V(window, -Half - 0.04f, goal),
            V(window + 0.2f, -Half - 0.04f, goal),
            V(window, Half + 0.04f, goal),
        ];
        // The quads are listed as window, fill, pointer. All lie at the same z, so this order, and
        // not depth, settles which is drawn later.
        int[] indices = [9, 11, 8, 9, 8, 10, 1, 3, 0, 1, 0, 2, 4, 5, 6, 4, 6, 7];
        var mesh = new Mesh(vertices, indices, "charge meter");
        return new MeshNode(mesh, Surface.Unlit(cover: Cover.Transparent)) { Name = "charge meter" };
    }
}
