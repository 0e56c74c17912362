/*
 * Takes icons from a pool, runs one tween sequence on each, and gives each back when its sequence
 * completes. PlayEffect starts the whole burst and returns. The local Arrived then counts the
 * arrivals down in a captured variable, so bursts that overlap keep separate counts.
 */
namespace Vantor.Client.Tips;

/// <summary>A burst of icons that spring out and then fly to a target.</summary>
public sealed class FlyEffect : View
{
    public const float IconSize = 52;
    const int MinIcon = 5;
    const int MaxIcon = 20;
    const float Range = 110;
    const float ScatterSeconds = 0.5f;

    /// <summary><paramref name="callback"/> runs at each arrival; <paramref name="num"/> 0 takes a random number.</summary>
    public void PlayEffect(string file, Node target, int num, Action? callback, Action? completeCallback)
    {
        // Read once, relative to this view's offset: a target that moves later is not followed.
        var end = new ScreenSpot(target).Position - this.Widget.Offset;
        int flying = num > 0 ? num : Rng.Range(MinIcon, MaxIcon);
        for (int i = flying; i > 0; i--)
        {
            var icon = Pool.Take(nameof(FlyEffect) + ".Icon", Node, static () => Kit.Image(IconSize)).At(0, 0);
            icon.Turned(Rng.Range(0, 360)).SetSprite(file);
            new Sequence(icon)
                .Then(icon.SlideTo(Confetti.Scatter(Range), ScatterSeconds).Eased(Ease.OutCirc))
                .With(Confetti.Spin(icon, ScatterSeconds))
                .Then(icon.SlideTo(end, Rng.Range(0.5f, 1.2f)).Eased(Ease.InCirc))
                .InRealTime()
                .OnComplete(() => Arrived(icon));
        }

        void Arrived(Picture icon)
        {
            Pool.Return(icon);
            callback?.Invoke();
            // The loop counts in its own i, so flying still holds the full number here: of 3
            // icons, the third arrival brings it to 0.
            if (--flying == 0)
                completeCallback?.Invoke();
        }
    }

    protected override Node Build() => new Widget().Sized(0);
}
