namespace Vantor.Engine.Tweens;

/// <summary>
/// Places a node along a line of waypoints at an even pace and reports each one that it passes. A walk that is kept
/// can be sent along another line once it is done, so that a ball that is played all the time allocates nothing.
/// </summary>
public sealed class NodePath : Tween
{
    readonly Node node;
    Vector3[] points = new Vector3[8];
    float[] distances = new float[8];
    int count;
    Action<int>? reached;
    bool faceAhead;
    float seconds;
    int passed;

    // The turn that faces along the leg last walked: a leg keeps its heading, so it is worked out once for each.
    Vector3 facedAlong;
    Quaternion facing;

    /// <summary>A walk that waits, done, for <see cref="Along(ReadOnlySpan{Vector3}, Action{int}?, bool)"/>.</summary>
    public NodePath(Node node)
        : base(node, idle: true) => this.node = node;

    public override float Duration => seconds;

    /// <summary>From where the node stands now, through every waypoint.</summary>
    public float Distance => distances[count - 1];

    /// <summary>
    /// Starts afresh, with the settings of a new tween, from wherever the node stands after the delay. The node's
    /// position is waypoint 0, so <paramref name="reached"/> is called with 1 at the first of <paramref name="waypoints"/>.
    /// Lasts no time until <see cref="Over"/> says how long.
    /// </summary>
    public NodePath Along(ReadOnlySpan<Vector3> waypoints, Action<int>? reached = null, bool faceAhead = false)
    {
        Begin(reached, faceAhead, waypoints.Length);
        waypoints.CopyTo(points.AsSpan(1));
        count = waypoints.Length + 1;
        Measure();
        return this;
    }

    /// <inheritdoc cref="Along(ReadOnlySpan{Vector3}, Action{int}?, bool)"/>
    public NodePath Along(IEnumerable<Vector3> waypoints, Action<int>? reached = null, bool faceAhead = false)
    {
        Begin(reached, faceAhead, waypoints.TryGetNonEnumeratedCount(out int known) ? known : 0);
        count = 1;
        foreach (var point in waypoints)
        {
            Grow(count + 1);
            points[count++] = point;
        }
        Measure();
        return this;
    }

    public NodePath Over(float seconds)
    {
        // A duration that came from a division by zero must not leave the walk running for ever.
        this.seconds = float.IsFinite(seconds) ? MathF.Max(seconds, 0) : 0;
        return this;
    }

    /// <summary>Takes the time that <paramref name="speed"/> needs for the whole line.</summary>
    public NodePath AtSpeed(float speed) => Over(Distance / speed);

    private protected override void Begin() => Measure();

    private protected override void Show(float time, int leg)
    {
        float distance = Maths.Clamp01(EasedAt(time, leg)) * Distance;
        int last = 0;
        while (last + 1 < count && distances[last + 1] <= distance)
            last++;
        int next = Math.Min(last + 1, count - 1);
        float along = Maths.Fraction(distances[last], distances[next], distance);
        node.Position = Vector3.Lerp(points[last], points[next], along);
        var heading = (points[next] - points[last]).Flat();
        if (faceAhead && heading != default)
        {
            // By its bits: a heading of -0 across faces the other way round from one of +0.
            if (!SameBits(heading, facedAlong))
                (facedAlong, facing) = (heading, Maths.Facing(heading));
            node.Rotation = facing;
        }

        passed = Math.Min(passed, last);
        while (passed < last && !IsDone)
            Log.Guard(reached, ++passed);
    }

    static bool SameBits(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);

    void Begin(Action<int>? reached, bool faceAhead, int waypoints)
    {
        Relaunch(node);
        Eased(Ease.Linear);
        (this.reached, this.faceAhead, passed, seconds) = (reached, faceAhead, -1, 0);
        Grow(waypoints + 1);
    }

    /// <summary>Makes room for so many waypoints now, so that a walk along them later allocates nothing.</summary>
    public NodePath Reserve(int waypoints)
    {
        Grow(waypoints + 1);
        return this;
    }

    void Grow(int size)
    {
        if (size <= points.Length)
            return;
        int length = Math.Max(size, points.Length * 2);
        Array.Resize(ref points, length);
        Array.Resize(ref distances, length);
    }

    void Measure()
    {
        points[0] = node.Position;
        distances[0] = 0;
        for (int i = 1; i < count; i++)
            distances[i] = distances[i - 1] + Vector3.Distance(points[i - 1], points[i]);
    }
}
