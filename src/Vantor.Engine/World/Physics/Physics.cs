using System.Runtime.CompilerServices;

namespace Vantor.Engine.World;

/// <summary>What a ray met.</summary>
public readonly record struct Hit(Volume Volume, Vector3 Point, float Distance)
{
    public Node Node => Volume.Node;
}

/// <summary>Moves balls, watches triggers and casts rays.</summary>
public static class Physics
{
    public static readonly Vector3 Gravity = new(0, -9.81f, 0);

    static readonly List<(Volume Watcher, Volume Other, bool Entered)> news = [];

    // The volumes of a step by the left edge of their swept bounds, for the sweep that finds who may meet whom.
    static Volume[] byLeft = [];
    static float[] lefts = [];

    internal static List<Volume> Volumes { get; } = [];

    internal static List<BallBody> Balls { get; } = [];

    /// <summary>The nearest volume, triggers included, on a ray whose direction has length one.</summary>
    public static Hit? Cast(
        Ray ray,
        float reach = float.MaxValue,
        Layers? layers = null,
        Predicate<Volume>? only = null,
        Studio? within = null
    )
    {
        Hit? nearest = null;
        foreach (var volume in Volumes)
        {
            if (volume.Studio != within || layers?.Has(volume.Node.Layer) == false || only?.Invoke(volume) == false)
                continue;
            if (volume.DistanceAlong(ray) is { } distance && distance <= reach)
                (nearest, reach) = (new(volume, ray.At(distance), distance), distance);
        }
        return nearest;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static void Step(float seconds)
    {
        // What rests stays as it was: a ball does not fly on, and a volume keeps the bounds that it was last measured
        // with and tests nothing. Whoever walks there stands still too, so that nobody passes a trigger unnoticed.
        bool resting = Studio.AnyResting;
        for (int i = 0; i < Balls.Count; i++)
        {
            if (!(resting && Balls[i].Rests))
                Balls[i].Move(seconds);
        }
        foreach (var volume in Volumes)
        {
            if (!(resting && volume.Rests))
                volume.Measure();
        }
        FindNeighbours();
        foreach (var volume in Volumes)
        {
            if (volume.IsWatched && !(resting && volume.Rests))
                Watch(volume);
        }
        // Told afterwards, as a listener may show and hide volumes.
        foreach (var (watcher, other, entered) in news)
        {
            if (watcher.IsRunning && other.IsRunning)
                watcher.Tell(other, entered);
        }
        news.Clear();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Watch(Volume watcher)
    {
        var touching = watcher.Touching;
        for (int i = touching.Count - 1; i >= 0; i--)
        {
            if (touching[i].IsRunning && Met(watcher, touching[i]))
                continue;
            news.Add((watcher, touching[i], false));
            touching.RemoveAt(i);
        }
        var neighbours = watcher.Neighbours;
        // In the order of the volumes, as a test of every pair would tell them.
        for (int i = 1; i < neighbours.Count; i++)
        {
            var next = neighbours[i];
            int place = i;
            for (; place > 0 && neighbours[place - 1].Place > next.Place; place--)
                neighbours[place] = neighbours[place - 1];
            neighbours[place] = next;
        }
        foreach (var other in neighbours)
        {
            if (
                !(watcher.IsTrigger || other.IsTrigger)
                || !Near(watcher, other)
                || other.Node == watcher.Node
                || touching.Contains(other)
                || !Met(watcher, other)
            )
                continue;
            touching.Add(other);
            news.Add((watcher, other, true));
        }
    }

    /// <summary>
    /// Gives each watched volume those whose swept bounds overlap its own: all that it can meet in this step, as two that
    /// meet are near (<see cref="Near"/>), and the way between them is no longer than both of their ways together.
    /// One sweep along x over the volumes sorted by their left edges, in place of a test of every pair.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void FindNeighbours()
    {
        int count = Volumes.Count;
        if (byLeft.Length < count)
            (byLeft, lefts) = (new Volume[count * 2], new float[count * 2]);
        for (int i = 0; i < count; i++)
        {
            var volume = Volumes[i];
            volume.Place = i;
            volume.Neighbours.Clear();
            volume.Sweep();
            (byLeft[i], lefts[i]) = (volume, volume.Swept.Min.X);
        }
        Array.Sort(lefts, byLeft, 0, count);
        for (int i = 0; i < count; i++)
        {
            var first = byLeft[i];
            var reach = first.Swept;
            for (int j = i + 1; j < count && lefts[j] <= reach.Max.X; j++)
            {
                var second = byLeft[j];
                if (!reach.Overlaps(second.Swept) || !(first.IsWatched || second.IsWatched))
                    continue;
                if (first.IsWatched)
                    first.Neighbours.Add(second);
                if (second.IsWatched)
                    second.Neighbours.Add(first);
            }
        }
        Array.Clear(byLeft, 0, count);
    }

    // Looks back along the way they came, so that a fast ball cannot slip through a thin trigger between two steps.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static bool Met(Volume a, Volume b)
    {
        const float Stride = 0.2f;
        if (!Near(a, b))
            return false;
        var way = a.Travel - b.Travel;
        int looks = (int)(way.Length() / Stride) + 1;
        for (int i = 0; i < looks; i++)
        {
            if (Touch(a, b, -way * i / looks))
                return true;
        }
        return false;
    }

    // Whether their bounds meet, those of the first swept back along the way they came.
    static bool Near(Volume a, Volume b)
    {
        var way = Vector3.Abs(a.Travel - b.Travel);
        return new Bounds(a.Now.Min - way, a.Now.Max + way).Overlaps(b.Now);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static bool Touch(Volume a, Volume b, Vector3 shiftOfA)
    {
        if (a is SphereVolume ball)
            return Vector3.Distance(b.NearestNow(ball.Middle + shiftOfA), ball.Middle + shiftOfA) <= ball.Reach;
        if (b is SphereVolume)
            return Touch(b, a, -shiftOfA);
        // Stepping to the nearest point of each in turn ends at a point that both share, if there is one.
        const int Rounds = 8;
        const float Together = 0.01f;
        var point = a.Now.Center + shiftOfA;
        for (int i = 0; i < Rounds; i++)
        {
            var next = a.NearestNow(b.NearestNow(point) - shiftOfA) + shiftOfA;
            // A round depends on the point alone, so one that it leaves where it was would stay there in every other.
            if (next == point)
                break;
            point = next;
        }
        return Vector3.Distance(point, b.NearestNow(point)) < Together;
    }
}
