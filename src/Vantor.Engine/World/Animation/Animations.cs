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

    /// <summary>How many are advanced in a frame.</summary>
    internal static int Count => running.Count;

    public static void Join(IAnimated animated) => running.Add(animated);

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
