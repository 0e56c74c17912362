/*
 * Progress becomes a distance along the summed segment lengths, so the speed stays even however
 * the waypoints are spaced. The tween from Over calls Measure when it begins, then Place for each
 * state it shows.
 */
namespace Vantor.Engine.Tweens;

/// <summary>Places a node along a line of waypoints and reports each one that it passes.</summary>
sealed class PathWalk
{
    readonly Node node;
    readonly Vector3[] points;
    readonly float[] distances;
    readonly Action<int>? reached;
    readonly bool faceAhead;
    Tween? tween;
    int passed = -1;

    public PathWalk(Node node, IEnumerable<Vector3> waypoints, Action<int>? reached, bool faceAhead)
    {
        (this.node, this.reached, this.faceAhead) = (node, reached, faceAhead);
        points = [node.Position, .. waypoints];
        distances = new float[points.Length];
        Measure();
    }

    public float Length => distances[^1];

    public Tween Over(float seconds) => tween = Tween.Progress(node, seconds, Place, Measure).Eased(Ease.Linear);

    void Measure()
    {
        // Read again when the tween begins, as the node may have moved during its delay.
        points[0] = node.Position;
        for (int i = 1; i < points.Length; i++)
            distances[i] = distances[i - 1] + Vector3.Distance(points[i - 1], points[i]);
    }

    void Place(float progress)
    {
        float distance = Maths.Clamp01(progress) * Length;
        int last = 0;
        // With distances 0, 3 and 7, progress 0.5 gives 3.5: last is 1 and next is 2. A repeated
        // waypoint adds no distance and is stepped over.
        while (last + 1 < points.Length && distances[last + 1] <= distance)
            last++;
        int next = Math.Min(last + 1, points.Length - 1);
        float along = Maths.Fraction(distances[last], distances[next], distance);
        node.Position = Vector3.Lerp(points[last], points[next], along);
        var heading = (points[next] - points[last]).Flat();
        if (faceAhead && heading != default)
            node.Rotation = Maths.Facing(heading);

        // Moving back lowers the mark, so waypoints ahead are reported again. A leap over several
        // reports each in order, until a callback ends the tween.
        passed = Math.Min(passed, last);
        while (passed < last && !tween!.IsDone)
            Log.Guard(reached, ++passed);
    }
}
