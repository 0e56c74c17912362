namespace Vantor.Engine.Tweens;

/// <summary>Tweens and callbacks on one timeline, which ends with its latest step. Steps can be added while it plays.</summary>
public sealed class Sequence(object? target = null) : Tween(target)
{
    readonly List<(float At, Tween Step)> steps = [];
    float end;
    float lastAppendedAt;

    // The time within the leg last shown; none before the leg begins.
    float shown = -1;

    // How many of the first steps have finished in this leg: a sequence that holds after them seeks none of them again.
    int settled;

    public override float Duration => end;

    /// <summary>Adds a step after everything so far.</summary>
    public Sequence Then(Tween step) => At(lastAppendedAt = end, step);

    /// <inheritdoc cref="Then(Tween)"/>
    public Sequence Then(Action callback) => Then(After(null, 0, callback));

    /// <summary>Adds a step that starts together with the last one appended.</summary>
    public Sequence With(Tween step) => At(lastAppendedAt, step);

    public Sequence Hold(float seconds)
    {
        lastAppendedAt = end;
        end += seconds;
        return this;
    }

    /// <summary>Done, not calling back and in no other sequence: <see cref="Again"/> may play it.</summary>
    public bool IsFree => IsDone && !IsCallingBack && !IsNested;

    /// <summary>
    /// Plays a sequence that is done from its start again, with the same steps, which read their start values anew,
    /// and without its callbacks: a panel that keeps its slides in one allocates nothing when it shows again.
    /// </summary>
    public Sequence Again(object? target)
    {
        Relaunch(target);
        (shown, settled) = (-1, 0);
        foreach (var (_, step) in steps)
            step.Reprise();
        return this;
    }

    /// <summary>Adds a step at a time from the sequence's start.</summary>
    public Sequence At(float time, Tween step)
    {
        step.IsNested = true;
        int index = steps.FindLastIndex(other => other.At <= time) + 1;
        steps.Insert(index, (time, step));
        settled = Math.Min(settled, index);
        end = MathF.Max(end, time + step.Length);
        return this;
    }

    /// <inheritdoc cref="At(float, Tween)"/>
    public Sequence At(float time, Action callback) => At(time, After(null, 0, callback));

    private protected override void StartLeg()
    {
        (shown, settled) = (-1, 0);
        foreach (var (_, step) in steps)
            step.Rewind();
    }

    /// <summary>Whether one of the steps that the time last shown lies within is on this target.</summary>
    internal bool Moves(object target)
    {
        foreach (var (at, step) in steps)
        {
            if (
                shown >= at
                && shown < at + step.Length
                && (step.Target == target || step is Sequence inner && inner.Moves(target))
            )
                return true;
        }
        return false;
    }

    private protected override void Show(float time, int leg)
    {
        shown = RunsBackwards(leg) ? end - time : time;
        if (RunsBackwards(leg))
        {
            ShowBackwards(end - time);
            return;
        }
        for (int i = settled; i < steps.Count && !IsDone; i++)
        {
            var (at, step) = steps[i];
            // Rounding must not leave a step a hair short of its end when its successor starts.
            step.Seek(time >= at + step.Length ? MathF.Max(time - at, step.Length + 1e-4f) : time - at);
            // A finished step shows its end until the next leg rewinds it, and is not asked again till then.
            if (i == settled && step.IsOver)
                settled++;
        }
    }

    void ShowBackwards(float time)
    {
        for (int i = steps.Count - 1; i >= 0; i--)
        {
            var (at, step) = steps[i];
            if (time < at + step.Length)
                step.Pose(time - at);
        }
    }
}
