namespace Vantor.Engine.Tweens;

/// <summary>
/// A change of one value from what it is after the delay. One that its target keeps can run again once it is done, so
/// that a panel that slides in at every event allocates nothing after the first time.
/// </summary>
public sealed class ValueTween<T> : Tween
{
    readonly object? owner;
    readonly Func<T> get;
    readonly Action<T> set;
    readonly Func<T, T, float, T> mix;
    T from = default!;
    T to = default!;
    float seconds;

    /// <summary>A tween that waits, done, for <see cref="Go"/>; <paramref name="mix"/> need not clamp.</summary>
    public ValueTween(object? target, Func<T> get, Action<T> set, Func<T, T, float, T> mix)
        : base(target, idle: true) => (owner, this.get, this.set, this.mix) = (target, get, set, mix);

    public override float Duration => seconds;

    /// <summary>
    /// Done, not in the middle of its own callbacks and in no sequence, which would drive it on: the next
    /// <see cref="Go"/> may start it again.
    /// </summary>
    public bool IsFree => IsDone && !IsCallingBack && !IsNested;

    /// <summary>Starts afresh, with the settings of a new tween.</summary>
    public ValueTween<T> Go(T to, float seconds)
    {
        Relaunch(owner);
        // A duration that came from a division by zero must not leave the tween running for ever.
        (this.to, this.seconds) = (to, float.IsFinite(seconds) ? MathF.Max(seconds, 0) : 0);
        return this;
    }

    private protected override void Begin() => from = get();

    private protected override void Show(float time, int leg)
    {
        float t = EasedAt(time, leg);
        set(t == 1 ? to : mix(from, to, t));
    }
}
