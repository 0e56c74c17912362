namespace Vantor.Engine.Tweens;

/// <summary>Tweens of a node's pose. Their target is the node.</summary>
public static class NodeTweens
{
    public static void StopTweens(this Node node) => Tween.StopAll(node);

    public static Tween MoveTo(this Node node, Vector3 position, float seconds) =>
        new NodeMove(node).Go(position, seconds);

    public static Tween MoveLocalTo(this Node node, Vector3 position, float seconds) =>
        Tween.Kept(
            ref node.Kept.LocalPosition,
            node,
            static node => new(node, () => node.LocalPosition, value => node.LocalPosition = value, Vector3.Lerp),
            position,
            seconds
        );

    /// <summary>Changes only the height, so that it can run beside a move along the ground.</summary>
    public static Tween MoveYTo(this Node node, float y, float seconds) =>
        Tween.Kept(
            ref node.Kept.Height,
            node,
            static node =>
                new(node, () => node.Position.Y, value => node.Position = node.Position with { Y = value }, float.Lerp),
            y,
            seconds
        );

    public static Tween ScaleTo(this Node node, Vector3 scale, float seconds) =>
        Tween.Kept(
            ref node.Kept.LocalScale,
            node,
            static node => new(node, () => node.LocalScale, value => node.LocalScale = value, Vector3.Lerp),
            scale,
            seconds
        );

    public static Tween ScaleTo(this Node node, float scale, float seconds) =>
        node.ScaleTo(new Vector3(scale), seconds);

    /// <summary>Turns the shortest way to world angles.</summary>
    public static Tween RotateTo(this Node node, Vector3 angles, float seconds) =>
        Tween.To(node, () => node.Rotation, q => node.Rotation = q, Maths.Euler(angles), seconds, Quaternion.Slerp);

    public static Tween RotateLocalTo(this Node node, Vector3 angles, float seconds) =>
        Tween.To(
            node,
            () => node.LocalRotation,
            value => node.LocalRotation = value,
            Maths.Euler(angles),
            seconds,
            Quaternion.Slerp
        );

    /// <summary>Turns about the node's own axes by any amount, full turns included.</summary>
    public static Tween RotateBy(this Node node, Vector3 angles, float seconds)
    {
        var from = Quaternion.Identity;
        return Tween.Progress(
            node,
            seconds,
            t => node.LocalRotation = from * Maths.Euler(angles * t),
            () => from = node.LocalRotation
        );
    }

    /// <summary>Turns about the vertical to face a point.</summary>
    public static Tween TurnTo(this Node node, Vector3 point, float seconds) =>
        node.RotateTo(new(0, Maths.Yaw(point - node.Position), 0), seconds);

    /// <summary>Moves at an even pace, in arcs that rise <paramref name="height"/> above the straight line.</summary>
    public static Tween JumpTo(this Node node, Vector3 position, float height, int jumps, float seconds)
    {
        var from = Vector3.Zero;
        return Tween.Progress(node, seconds, Place, () => from = node.Position).Eased(Ease.Linear);

        void Place(float t)
        {
            float arc = t * Math.Max(jumps, 1) % 1;
            node.Position = Vector3.Lerp(from, position, t) + Vector3.UnitY * (4 * height * arc * (1 - arc));
        }
    }

    public static Tween ShakePosition(this Node node, Vector3 strength, float seconds, float perSecond = 10) =>
        Shake(node, () => node.LocalPosition, value => node.LocalPosition = value, strength, seconds, perSecond);

    public static Tween ShakeRotation(this Node node, Vector3 degrees, float seconds, float perSecond = 10) =>
        Shake(node, () => node.LocalAngles, value => node.LocalAngles = value, degrees, seconds, perSecond);

    /// <summary>
    /// Follows straight segments at an even pace. The node's position is waypoint 0, so
    /// <paramref name="reached"/> is called with 1 at the first of <paramref name="points"/>.
    /// </summary>
    public static Tween FollowPath(
        this Node node,
        IEnumerable<Vector3> points,
        float seconds,
        Action<int>? reached = null,
        bool faceAhead = false
    ) => new NodePath(node).Along(points, reached, faceAhead).Over(seconds);

    /// <summary>As <see cref="FollowPath"/>, taking the time that <paramref name="speed"/> needs.</summary>
    public static Tween FollowPathAtSpeed(
        this Node node,
        IEnumerable<Vector3> points,
        float speed,
        Action<int>? reached = null,
        bool faceAhead = false
    ) => new NodePath(node).Along(points, reached, faceAhead).AtSpeed(speed);

    // Unrelated frequencies stand in for noise, so that a shake draws nothing from the shared generator.
    static Tween Shake(Node node, Func<Vector3> get, Action<Vector3> set, Vector3 strength, float seconds, float rate)
    {
        var rest = Vector3.Zero;
        return Tween.Progress(node, seconds, Offset, () => rest = get()).Eased(Ease.Linear);

        void Offset(float t) =>
            set(
                rest + strength * (1 - t) * Vector3.Sin(new Vector3(1.13f, 0.79f, 1) * (t * seconds * rate * MathF.PI))
            );
    }
}

/// <summary>
/// A node's move to a point at an eased pace. A move that is kept can be aimed again once it is done, so that a figure
/// that moves all the time allocates nothing.
/// </summary>
public sealed class NodeMove : Tween
{
    readonly Node node;
    Vector3 from;
    Vector3 to;
    float seconds;

    /// <summary>A move that waits, done, for <see cref="Go"/>.</summary>
    public NodeMove(Node node)
        : base(node, idle: true) => this.node = node;

    public override float Duration => seconds;

    /// <summary>Starts afresh from wherever the node stands after the delay, with the settings of a new tween.</summary>
    public NodeMove Go(Vector3 position, float seconds)
    {
        Relaunch(node);
        // A duration that came from a division by zero must not leave the move running for ever.
        (to, this.seconds) = (position, float.IsFinite(seconds) ? MathF.Max(seconds, 0) : 0);
        return this;
    }

    private protected override void Begin() => from = node.Position;

    private protected override void Show(float time, int leg)
    {
        float t = EasedAt(time, leg);
        node.Position = t == 1 ? to : Vector3.Lerp(from, to, t);
    }
}
