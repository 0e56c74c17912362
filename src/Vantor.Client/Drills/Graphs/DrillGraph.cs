using System.Reflection;

namespace Vantor.Client.Drills;

/// <summary>Marks the class that builds the node graph of one kind of drill.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class DrillGraphAttribute(MiniGameSelection kind) : Attribute
{
    public MiniGameSelection Kind => kind;
}

/// <summary>
/// The node graph of one kind of drill, with its props and the camera that watches it. A subclass marked with
/// <see cref="DrillGraphAttribute"/> is found by itself.
/// </summary>
public abstract class DrillGraph
{
    /// <summary>Where the camera stands from the point that it follows, before any zoom.</summary>
    public virtual Vector3 Eye => new(0, 7, -12);

    /// <summary>How far above the followed point the camera aims.</summary>
    public virtual float Aim => 1.2f;

    public abstract void Build(DrillBook book);

    public static IReadOnlyDictionary<MiniGameSelection, DrillGraph> All { get; } =
        typeof(DrillGraph)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(DrillGraph)) && !type.IsAbstract)
            .Select(type => (type, mark: type.GetCustomAttribute<DrillGraphAttribute>()))
            .Where(found => found.mark is not null)
            .ToDictionary(found => found.mark!.Kind, found => (DrillGraph)Activator.CreateInstance(found.type)!);

    /// <summary>The places of each kind's start nodes in the drill flow's two arrays.</summary>
    public static (int Main, int Second) IndexOf(MiniGameSelection kind) =>
        kind switch
        {
            MiniGameSelection.QiangDuan => (0, 0),
            MiniGameSelection.ChuanQiu => (1, 1),
            MiniGameSelection.PaoBu => (2, 2),
            MiniGameSelection.PuJiu => (3, 3),
            MiniGameSelection.SheMen => (5, -1),
            MiniGameSelection.RaoZhuang => (6, -1),
            MiniGameSelection.LunTai => (7, -1),
            MiniGameSelection.YuanShe => (8, -1),
            MiniGameSelection.ChuanZhong => (9, -1),
            MiniGameSelection.RenYiQiu => (10, -1),
            MiniGameSelection.TiaoYue => (11, -1),
            MiniGameSelection.SheMenDQ => (12, -1),
            MiniGameSelection.PuJiuDQ => (13, 4),
            _ => (-1, -1),
        };
}

/// <summary>What a drill graph is built with: nodes, links, props, and the ball.</summary>
public sealed class DrillBook(Node root, InteractiveObject ball, Node world)
{
    /// <summary>The group that holds everything of this kind; it is shown only while the kind is played.</summary>
    public Node Root => root;

    public InteractiveObject Ball => ball;

    public MiniGameAniNode? Start { get; set; }

    public MiniGameAniNode? Start2 { get; set; }

    /// <summary>A node at a place, facing along the yaw in degrees; it does not move the figure unless given a speed.</summary>
    public MiniGameAniNode Node(
        Vector3 at,
        float yaw = 0,
        string clip = MiniGameAniNode.KeepClip,
        float life = 0,
        float speed = 0,
        AniNodeCode code = AniNodeCode.None,
        InteractiveObject? prop = null,
        int act = 0,
        Node? under = null
    )
    {
        var node = new Node(clip == MiniGameAniNode.KeepClip ? $"node {code}" : $"node {clip}").Under(under ?? root);
        (node.Position, node.Rotation) = (at, Maths.Euler(0, yaw, 0));
        var step = node.Attach(new MiniGameAniNode());
        (step.aniName, step.lifeTime, step.SpeedInc, step.aniCode, step.interObject, step.objectAction) = (
            clip,
            life,
            speed,
            code,
            prop,
            act
        );
        return step;
    }

    /// <summary>A node that lasts until a tap or a link ends it.</summary>
    public MiniGameAniNode Wait(
        Vector3 at,
        float yaw,
        string clip,
        AniNodeCode code = AniNodeCode.None,
        Node? under = null
    ) => Node(at, yaw, clip, MiniGameAniNode.Endless + 1, code: code, under: under);

    /// <summary>
    /// Where a figure waits out the countdown: a paused figure only leaves a node whose time is up, so the codes of
    /// the next node run once the drill has begun.
    /// </summary>
    public MiniGameAniNode Lead(Vector3 at, float yaw, string clip = "idle", float life = 0.4f) =>
        Node(at, yaw, clip, life);

    /// <summary>Links the nodes one after another along their pass nodes, and answers the first.</summary>
    public static MiniGameAniNode Chain(params MiniGameAniNode[] nodes)
    {
        for (int i = 0; i + 1 < nodes.Length; i++)
            nodes[i].passNode = nodes[i + 1];
        return nodes[0];
    }

    /// <summary>Makes a decision node: one attempt, with where a hit and a miss lead.</summary>
    public static MiniGameAniNode Decide(MiniGameAniNode node, MiniGameAniNode pass, MiniGameAniNode fail)
    {
        (node.passNode, node.failNode) = (pass, fail);
        return node;
    }

    /// <summary>A still prop of the kind.</summary>
    public MeshNode Prop(Mesh mesh, Vector3 at, float yaw = 0, Node? under = null)
    {
        var prop = new MeshNode(mesh) { CastsShadow = true }.Under(under ?? root);
        (prop.Position, prop.Rotation) = (at, Maths.Euler(0, yaw, 0));
        return prop;
    }

    /// <summary>
    /// A prop that nodes act upon, with a clip "0" that stands it still and a clip "t1" that tips it over or wobbles it.
    /// </summary>
    public InteractiveObject Knockable(Mesh mesh, Vector3 at, float yaw = 0, bool tips = true, Node? under = null)
    {
        var holder = new Node("prop").Under(under ?? root);
        (holder.Position, holder.Rotation) = (at, Maths.Euler(0, yaw, 0));
        var shape = new MeshNode(mesh) { CastsShadow = true }.Under(holder);
        var clips = new Dictionary<string, Clip>
        {
            [InteractiveObject.RestClip] = new(
                InteractiveObject.RestClip,
                0.1f,
                false,
                (_, bones) => bones[0] = new(default)
            ),
            [InteractiveObject.ActClip] = new(
                InteractiveObject.ActClip,
                0.6f,
                false,
                (time, bones) =>
                {
                    float t = Maths.Clamp01(time / 0.6f);
                    var angle = tips ? 80 * MathF.Sqrt(t) : 25 * MathF.Sin(t * MathF.PI * 3) * (1 - t);
                    bones[0] = new(new(0, tips ? 0.1f * t : 0, 0), Maths.Euler(angle, 0, 0), Vector3.One);
                }
            ),
        };
        var prop = holder.Attach(new InteractiveObject());
        prop.ani = holder.Attach(new ClipPlayer([shape], clips));
        return prop;
    }

    /// <summary>Where a free ball goes, so that nothing carries it.</summary>
    public Node World => world;
}
