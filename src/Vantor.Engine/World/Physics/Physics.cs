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

    // Room for a busy step's meetings at once, made at the start rather than in the step of a crowd's first.
    static readonly List<(Volume Watcher, Volume Other, bool Entered)> news = new(64);

    // The volumes that are not still in this step, in their order: all that a still watcher need test.
    static readonly List<Volume> stirring = [];

    // Where each volume of the step may reach, its bounds grown by its way in every direction, side by side in the
    // volumes' order and in the order of those that stir: two whose reaches do not overlap cannot be near, so a watcher
    // passes over most of the others without reading them.
    static Bounds[] reaches = [];
    static Bounds[] stirringReaches = [];

    // A hair's breadth more, as the two ways are added here and the watcher's alone takes both in Near.
    const float Slack = 1e-3f;

    /// <summary>How many pairs of volumes have been tested for being near, for the tests.</summary>
    internal static long NearTests { get; private set; }

    // Those of a resting world, set aside from the step's walks: they keep the bounds that they were last measured with
    // and test nothing, and what meets them, a ball or a walker, is of their world and rests with them.
    static readonly RestingAside<Volume> resting = new(static volume => volume.Joined);
    static int joined;

    /// <summary>The volumes that the step walks: all but those set aside as their world rests.</summary>
    internal static List<Volume> Volumes { get; } = [];

    /// <summary>How many volumes the step walks, and how many it has set aside.</summary>
    internal static (int Walked, int Aside) Census => (Volumes.Count, resting.Count);

    /// <summary>
    /// Adds a volume that has come, with room for its reach: the room grows with the list of volumes, those set aside
    /// counted, as a crowd's is made ahead of play, and never in a step.
    /// </summary>
    internal static void Enlist(Volume volume)
    {
        volume.Joined = joined++;
        Volumes.Add(volume);
        if (Volumes.Count + resting.Count > Volumes.Capacity)
            Volumes.Capacity = 2 * Volumes.Capacity;
        resting.MakeRoom(Volumes.Capacity);
        if (reaches.Length < Volumes.Capacity)
            (reaches, stirringReaches) = (new Bounds[Volumes.Capacity], new Bounds[Volumes.Capacity]);
    }

    internal static void Forget(Volume volume)
    {
        if (!Volumes.Remove(volume))
            resting.Remove(volume);
    }

    /// <summary>Counts the steps, so that a volume knows whether it was measured and tested in the last one.</summary>
    internal static int Steps { get; private set; }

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
            Consider(volume);
        foreach (var volume in resting)
            Consider(volume);
        return nearest;

        void Consider(Volume volume)
        {
            if (volume.Studio != within || layers?.Has(volume.Node.Layer) == false || only?.Invoke(volume) == false)
                return;
            if (volume.DistanceAlong(ray) is { } distance && distance <= reach)
                (nearest, reach) = (new(volume, ray.At(distance), distance), distance);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static void Step(float seconds)
    {
        // What rests stays as it was: a ball does not fly on, and a volume keeps the bounds that it was last measured
        // with and tests nothing. Whoever walks there stands still too, so that nobody passes a trigger unnoticed.
        bool rests = Studio.AnyResting;
        if (resting.AreDue)
            resting.BringBackInto(Volumes);
        Steps++;
        for (int i = 0; i < Balls.Count; i++)
        {
            if (!(rests && Balls[i].Rests))
                Balls[i].Move(seconds);
        }
        stirring.Clear();
        int kept = 0;
        for (int i = 0; i < Volumes.Count; i++)
        {
            var volume = Volumes[i];
            if (rests && volume.Rests)
            {
                resting.Add(volume);
                continue;
            }
            // A list that keeps its volumes is left unwritten: storing one checks its type.
            if (kept != i)
                Volumes[kept] = volume;
            volume.Measure();
            reaches[kept] = Reach(volume);
            kept++;
            if (volume.IsStill)
                continue;
            stirringReaches[stirring.Count] = reaches[kept - 1];
            stirring.Add(volume);
        }
        Volumes.RemoveRange(kept, Volumes.Count - kept);
        for (int i = 0; i < Volumes.Count; i++)
        {
            var volume = Volumes[i];
            if (volume.IsWatched)
                Watch(volume, reaches[i]);
        }
        // Told afterwards, as a listener may show and hide volumes.
        foreach (var (watcher, other, entered) in news)
        {
            if (watcher.IsRunning && other.IsRunning)
                watcher.Tell(other, entered);
        }
        news.Clear();
        stirring.Clear();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Watch(Volume watcher, in Bounds reach)
    {
        // Two that are as they were in the last step, when they were last tested, meet now as they met then.
        bool still = watcher.IsStill && watcher.WatchedIn == Steps - 1;
        watcher.WatchedIn = Steps;
        var touching = watcher.Touching;
        for (int i = touching.Count - 1; i >= 0; i--)
        {
            if (touching[i].IsRunning && ((still && touching[i].IsStill) || Met(watcher, touching[i])))
                continue;
            news.Add((watcher, touching[i], false));
            touching.RemoveAt(i);
        }
        var (others, reachesOf) = still ? (stirring, stirringReaches) : (Volumes, reaches);
        for (int i = 0; i < others.Count; i++)
        {
            if (!reachesOf[i].Overlaps(reach))
                continue;
            var other = others[i];
            if (
                !(watcher.IsTrigger || other.IsTrigger)
                || (still && other.IsStill)
                || other.Node == watcher.Node
                || !NearTested(watcher, other)
                || touching.Contains(other)
                || !Met(watcher, other)
            )
                continue;
            touching.Add(other);
            news.Add((watcher, other, true));
        }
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

    static Bounds Reach(Volume volume)
    {
        var way = Vector3.Abs(volume.Travel) + new Vector3(Slack);
        return new Bounds(volume.Now.Min - way, volume.Now.Max + way);
    }

    static bool NearTested(Volume a, Volume b)
    {
        NearTests++;
        return Near(a, b);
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
