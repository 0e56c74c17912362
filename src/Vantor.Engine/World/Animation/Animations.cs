using System.Runtime.CompilerServices;

namespace Vantor.Engine.World;

/// <summary>Something that moves by itself while it is shown.</summary>
interface IAnimated
{
    void Advance(float seconds);

    /// <summary>Whether it waits in this frame, as its studio rests.</summary>
    bool Rests { get; }
}

/// <summary>The clips, particles and trails that each frame advances, whether or not it is drawn.</summary>
static class Animations
{
    static readonly List<IAnimated> running = [];

    public static void Join(IAnimated animated) => running.Add(animated);

    public static void Leave(IAnimated animated) => running.RemoveSame(animated);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Advance()
    {
        bool resting = Studio.AnyResting;
        for (int i = 0; i < running.Count; i++)
        {
            var animated = running[i];
            if (i + 1 < running.Count)
                Cache.Fetch(running[i + 1]);
            if (!(resting && animated.Rests))
                animated.Advance(Clock.Delta);
        }
    }
}
