using System.Runtime.CompilerServices;

namespace Vantor.Engine.World;

/// <summary>Something that moves by itself while it is shown.</summary>
interface IAnimated
{
    /// <summary>Moves on by some seconds; false when nothing is left to move, which takes it off the frame's list.</summary>
    bool Advance(float seconds);

    /// <summary>Whether it waits in this frame, as its studio rests.</summary>
    bool Rests { get; }
}

/// <summary>
/// The clips, particles and trails that each frame advances, whether or not it is drawn. One that has nothing left to
/// move leaves the list as it says so, and joins again when it has.
/// </summary>
static class Animations
{
    static readonly List<IAnimated> running = [];

    // Those that are shown but have nothing to move now, for whom there is room all the same: one that starts, as a
    // whistle's burst, then joins without growing the list.
    static int waiting;

    static Animations() => Runtime.Resetting += static () => waiting = 0;

    /// <summary>How many are advanced in a frame.</summary>
    internal static int Count => running.Count;

    public static void Join(IAnimated animated) => running.Add(animated);

    /// <summary>Keeps room for one more that may join at any time, or gives it back.</summary>
    public static void Expect(bool more)
    {
        waiting += more ? 1 : -1;
        running.EnsureCapacity(running.Count + waiting);
    }

    public static void Leave(IAnimated animated) => running.RemoveSame(animated);

    // Nothing that is advanced joins or leaves meanwhile: an advance calls nobody back.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Advance()
    {
        bool resting = Studio.AnyResting;
        int kept = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var animated = running[i];
            if (i + 1 < running.Count)
                Cache.Fetch(running[i + 1]);
            if ((resting && animated.Rests) || animated.Advance(Clock.Delta))
            {
                if (kept != i)
                    running[kept] = animated;
                kept++;
            }
        }
        if (kept < running.Count)
            running.RemoveRange(kept, running.Count - kept);
    }
}
