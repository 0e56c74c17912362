namespace Vantor.Engine.Tweens;

/// <summary>
/// A wait that calls back, kept to be started again once it is done. Unlike a routine it runs on while its target is
/// hidden, as <see cref="Tween.After"/> does.
/// </summary>
public sealed class Delay : Tween
{
    readonly object? owner;
    float seconds;

    /// <summary>A wait that is done until <see cref="Go"/> starts it.</summary>
    public Delay(object? target)
        : base(target, idle: true) => (owner, KeepsTime) = (target, true);

    public override float Duration => seconds;

    /// <summary>Done, not in the middle of its own callbacks and in no sequence: <see cref="Go"/> may start it again.</summary>
    public bool IsFree => IsDone && !IsCallingBack && !IsNested;

    /// <summary>Starts afresh, with the settings of a new tween.</summary>
    public Delay Go(float seconds)
    {
        Relaunch(owner);
        this.seconds = float.IsFinite(seconds) ? MathF.Max(seconds, 0) : 0;
        return this;
    }

    private protected override void Show(float time, int leg) { }
}
