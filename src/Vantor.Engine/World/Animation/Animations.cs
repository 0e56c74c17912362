using System.Runtime.CompilerServices;

namespace Vantor.Engine.World;

/// <summary>Something that moves by itself while it is shown.</summary>
interface IAnimated
{
    void Advance(float seconds);
}

/// <summary>The clips, particles and trails that each frame advances, whether or not it is drawn.</summary>
static class Animations
{
    static readonly List<IAnimated> running = [];

    public static void Join(IAnimated animated) => running.Add(animated);

    public static void Leave(IAnimated animated) => running.Remove(animated);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Advance()
    {
        foreach (var animated in running)
            animated.Advance(Clock.Delta);
    }
}
