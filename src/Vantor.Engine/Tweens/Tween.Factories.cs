using System.Runtime.CompilerServices;

namespace Vantor.Engine.Tweens;

public abstract partial class Tween
{
    static readonly RunningList<Tween> playing = new();

    public static int Count => playing.Count;

    /// <summary>Calls <paramref name="apply"/> with the eased progress, from 0 to 1.</summary>
    public static Tween Progress(object? target, float seconds, Action<float> apply, Action? begin = null) =>
        new ProgressTween(target, seconds, apply, begin);

    /// <summary>From the value read after the delay to <paramref name="to"/>, by an unclamped mixing function.</summary>
    public static Tween To<T>(
        object? target,
        Func<T> get,
        Action<T> set,
        T to,
        float seconds,
        Func<T, T, float, T> mix
    ) => new ValueTween<T>(target, get, set, mix).Go(to, seconds);

    /// <summary>
    /// Runs the tween kept in <paramref name="slot"/> again if it is free, and otherwise a new one that
    /// <paramref name="make"/> builds, which the slot keeps if it is empty.
    /// </summary>
    public static ValueTween<T> Kept<T, TOwner>(
        ref ValueTween<T>? slot,
        TOwner owner,
        Func<TOwner, ValueTween<T>> make,
        T to,
        float seconds
    )
    {
        var tween = slot is { IsFree: true } free ? free : make(owner);
        // One that a sequence has taken is its for good.
        if (slot is null or { IsNested: true })
            slot = tween;
        return tween.Go(to, seconds);
    }

    /// <summary>
    /// As the other, with a second slot for when the first one's tween is still running or calling back: a panel's
    /// slide in that the callback of its slide out starts.
    /// </summary>
    public static ValueTween<T> Kept<T, TOwner>(
        ref ValueTween<T>? slot,
        ref ValueTween<T>? spare,
        TOwner owner,
        Func<TOwner, ValueTween<T>> make,
        T to,
        float seconds
    ) =>
        slot is null or { IsFree: true } or { IsNested: true }
            ? Kept(ref slot, owner, make, to, seconds)
            : Kept(ref spare, owner, make, to, seconds);

    public static Tween To(object? target, Func<float> get, Action<float> set, float to, float seconds) =>
        To(target, get, set, to, seconds, float.Lerp);

    public static Tween To(object? target, Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds) =>
        To(target, get, set, to, seconds, Vector2.Lerp);

    public static Tween To(object? target, Func<Vector3> get, Action<Vector3> set, Vector3 to, float seconds) =>
        To(target, get, set, to, seconds, Vector3.Lerp);

    public static Tween To(object? target, Func<Color> get, Action<Color> set, Color to, float seconds) =>
        To(target, get, set, to, seconds, Color.Lerp);

    /// <summary>Counts a whole number, ending on the exact value however large it is.</summary>
    public static Tween Roll(object? target, long from, long to, float seconds, Action<long> set) =>
        To(target, () => from, set, to, seconds, static (a, b, t) => a + (long)(((double)b - a) * t));

    /// <summary>A timer: unlike a routine it runs on while its target is hidden.</summary>
    public static Tween After(object? target, float seconds, Action? callback) =>
        new ProgressTween(target, seconds, static _ => { }, null) { KeepsTime = true }.OnComplete(callback);

    /// <summary>Stops every tween of exactly this target.</summary>
    public static void StopAll(object target)
    {
        for (int i = 0, count = playing.Count; i < count; i++)
        {
            if (playing[i].Target == target && !playing[i].IsNested)
                playing[i].Stop();
        }
    }

    /// <summary>
    /// Whether a tween of exactly this target plays, or a playing sequence is in the middle of a step on it: a panel
    /// that a sequence holds still and then slides plays from the slide's start to its end.
    /// </summary>
    public static bool IsPlaying(object target)
    {
        foreach (var tween in playing)
        {
            if (tween.IsDone || tween.IsNested)
                continue;
            if (tween.Target == target || tween is Sequence sequence && sequence.Moves(target))
                return true;
        }
        return false;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static void AdvanceAll()
    {
        const int Ahead = 4;
        bool resting = Studio.AnyResting || Widget.AnyPutAway;
        bool held = Node.AnyHolds;
        int count = playing.Count;
        // The drawing has pushed the tweens and what they move out of the cache: they are asked for all together,
        // and each one's node a few tweens before it is reached.
        for (int i = 0; i < count; i++)
            Cache.Fetch(playing[i], 192);
        for (int i = 0; i < count; i++)
        {
            if (i + Ahead < count)
                Cache.Fetch(playing[i + Ahead].targetNode);
            playing[i].Advance(resting, held);
        }
        playing.DropWhere(static tween => tween.IsDone || tween.IsNested);
    }

    internal static void Reset() => playing.Clear();

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Advance(bool resting, bool held)
    {
        if (IsNested)
            return;
        try
        {
            if (TargetDestroyed)
                Stop();
            else if (!Paused && !(resting && Rests) && !(held && IsHeld))
                SeekLive(elapsed += realTime ? Clock.RealDelta : Clock.Delta);
        }
        catch (Exception error)
        {
            Log.Exception(error);
            Stop();
        }
    }

    sealed class ProgressTween(object? target, float seconds, Action<float> apply, Action? begin) : Tween(target)
    {
        // A duration that came from a division by zero must not leave the tween running for ever.
        public override float Duration { get; } = float.IsFinite(seconds) ? MathF.Max(seconds, 0) : 0;

        private protected override void Begin() => begin?.Invoke();

        private protected override void Show(float time, int leg) => apply(EasedAt(time, leg));
    }
}
