/*
 * Emits a burst of icons with a given sprite; Play schedules Stop, which clears them and returns
 * the node to the pool.
 */
namespace Vantor.Client.Tips;

/// <summary>A spray of small icons that goes back to the pool when the last has fallen.</summary>
public sealed class ParticleAutoDestruction : View
{
    /// <summary>
    /// Bounds an icon's life and also sets Play's delay before Stop, so no icon is cut off early.
    /// </summary>
    const float LongestLife = 1;

    Sparkles particleSystems = null!;

    public void Play(string sprite, int num)
    {
        particleSystems.Style = particleSystems.Style with { Sprite = SpriteManager.Instance.GetSprite(sprite)! };
        particleSystems.Emit(num);
        After(LongestLife, Stop);
    }

    public void Stop()
    {
        // Cleared before the return, so a reused node does not start with old icons.
        particleSystems.Clear();
        Pool.Return(Node);
    }

    protected override Node Build() =>
        particleSystems = new Sparkles(
            new(Glyphs.Get(Glyph.Circle))
            {
                Seconds = (0.6f, LongestLife),
                Width = (24, 40),
                Speed = (200, 480),
                Direction = (40, 140),
                Gravity = new(0, -1100),
                Spin = 240,
            }
        ).Sized(0);
}
