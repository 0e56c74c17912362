using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vantor.Engine.Scenes;

/// <summary>Something whose tweens end with it.</summary>
public interface IDestroyable
{
    bool IsDestroyed { get; }
}

/// <summary>Behaviour attached to a node. An exception in any of its callbacks is logged and the frame goes on.</summary>
public abstract class Component : IDestroyable
{
    Node? node;

    // Where it stands, as found at the arrangement and the put-aways of then: its studio, and whether a widget above it
    // is put away.
    (int Arrangement, int PutAways) placeKeptFor = (-1, -1);
    Studio? studio;
    bool underPutAway;
    bool enabled = true;
    bool awake;

    public Node Node => node ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node.");

    /// <summary>The node of a component that is part of the interface.</summary>
    public Widget Widget => Node as Widget ?? throw new InvalidOperationException($"{Node.Path} is not a widget.");

    /// <summary>The component's own switch; see <see cref="IsRunning"/>.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            Refresh();
        }
    }

    /// <summary>Shows or hides the component's node.</summary>
    public bool Active
    {
        get => Node.Active;
        set => Node.Active = value;
    }

    /// <summary>True while the component is enabled on a live node.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool HasStarted { get; private set; }

    /// <summary>
    /// Keeps the component stepping while its studio rests unseen (<see cref="Studio.RestsUnseen"/>), or while the
    /// interface that holds it is put away (<see cref="Widget.IsPutAway"/>): for one that asks the server or keeps
    /// time for others, say.
    /// </summary>
    protected virtual bool StepsWhileResting => false;

    /// <summary>
    /// Whether the answer of <see cref="StepsWhileResting"/> changes only where <see cref="RestAnswersChanged"/> is
    /// called: then, while it says no, the frame's lists set the component aside as they do one whose class never steps
    /// while resting, and ask it no more until a studio wakes, a node changes its parent or an answer may have changed.
    /// </summary>
    protected virtual bool TellsWhenItStepsWhileResting => false;

    /// <summary>
    /// Says that what some component's <see cref="StepsWhileResting"/> reads has changed: those set aside are asked
    /// again in the next frame.
    /// </summary>
    public static void RestAnswersChanged() => Studio.AnswersChanged();

    /// <summary>
    /// Whether it waits in this frame, as its studio rests or its interface is put away. Ask it only once
    /// <see cref="Studio.AnyResting"/> or <see cref="Widget.AnyPutAway"/>.
    /// </summary>
    internal bool Rests => (InRestingStudio || IsPutAway) && !StepsWhileResting;

    /// <summary>
    /// Whether it waits for as long as its studio rests, its class never asking to step meanwhile or telling when it
    /// may: then the frame's lists set it aside until a studio wakes, a node changes its parent or it tells.
    /// </summary>
    internal bool WaitsOutRest { get; private set; }

    /// <summary>Where it joined each phase's list, for one set aside to go back to its place.</summary>
    internal PhaseOrders Orders;

    /// <summary>Whether its node's time is held (<see cref="Node.HoldsTime"/>). Ask it only once <see cref="Node.AnyHolds"/>.</summary>
    internal bool IsHeld => Node.AnyHolds && node?.IsHeld == true;

    /// <summary>Whether its studio rests in this frame, so that what it only shows may wait.</summary>
    protected bool StudioRests => Studio.AnyResting && InRestingStudio;

    bool InRestingStudio => Place().Studio is { RestsNow: true };

    bool IsPutAway => Widget.AnyPutAway && Place().PutAway;

    // One walk up finds both, and only after a node changed its parent or a widget was put away or taken out.
    (Studio? Studio, bool PutAway) Place()
    {
        var now = (Node.Arrangement, Widget.PutAwayChanges);
        if (placeKeptFor == now)
            return (studio, underPutAway);
        (placeKeptFor, studio, underPutAway) = (now, null, false);
        bool anyPutAway = Widget.AnyPutAway;
        for (
            var above = node;
            above is not null && (studio is null || (anyPutAway && !underPutAway));
            above = above.Parent
        )
        {
            if (above is Studio around)
                studio ??= around;
            else if (above is Widget { IsPutAway: true })
                underPutAway = true;
        }
        return (studio, underPutAway);
    }

    /// <summary>The node, if it has one yet.</summary>
    internal Node? NodeIfAny => node;

    /// <summary>Which of the frame's lists hold this component.</summary>
    internal StepPhases ListedIn { get; set; }

    /// <summary>
    /// Whether its steps wait for <see cref="WakeSteps"/> or the time given to <see cref="SleepSteps(float, bool)"/>: the
    /// frame's lists set it aside and visit it no more meanwhile.
    /// </summary>
    public bool IsAsleep { get; private set; }

    /// <summary>The phases whose lists have set it aside asleep.</summary>
    internal StepPhases SleepsIn { get; set; }

    /// <summary>When a timed sleep ends, on the clock it counts (<see cref="WakesOnRealTime"/>); infinite if it has no time.</summary>
    internal double WakeAt { get; private set; } = double.PositiveInfinity;

    internal bool WakesOnRealTime { get; private set; }

    /// <summary>Routines belong to one epoch, so raising it ends them all.</summary>
    internal int RoutineEpoch { get; private set; }

    [return: NotNullIfNotNull(nameof(component))]
    public static implicit operator Node?(Component? component) => component?.Node;

    /// <summary>Starts a routine; its first step runs inside this call. On a hidden node nothing runs.</summary>
    public Routine Run(IEnumerator<Wait> steps) => Routine.Start(this, steps);

    /// <summary>Calls back after some game time, unless the component is hidden first.</summary>
    public Routine After(float seconds, Action callback)
    {
        Routine? routine = null;
        return Routine.After(this, ref routine, seconds, callback);
    }

    /// <summary>
    /// As <see cref="After(float, Action)"/>, on the routine kept in <paramref name="slot"/> once that one is done, so
    /// that a call that comes again and again allocates nothing. A routine that is still waiting is left to run.
    /// </summary>
    public Routine After(ref Routine? slot, float seconds, Action callback) =>
        Routine.After(this, ref slot, seconds, callback);

    /// <summary>Fills an empty slot of <see cref="After(ref Routine?, float, Action)"/> ahead, so that its first call allocates nothing.</summary>
    public void KeepRoutine(ref Routine? slot) => slot ??= Routine.Idle(this);

    public void StopRoutines() => RoutineEpoch++;

    /// <summary>
    /// Leaves its steps, from this call, until <see cref="WakeSteps"/>: for one with nothing to do until something
    /// happens whose every path wakes it. Its routines and tweens go on.
    /// </summary>
    protected void SleepSteps() => SleepSteps(float.PositiveInfinity);

    /// <summary>As <see cref="SleepSteps()"/>, waking by itself after so many seconds of game time, or of real time.</summary>
    protected void SleepSteps(float seconds, bool realTime = false)
    {
        if (!IsRunning)
            return;
        IsAsleep = true;
        var (game, real) = Clock.Now;
        WakesOnRealTime = realTime;
        WakeAt = (realTime ? real : game) + seconds;
        ComponentLoop.Slept(this);
    }

    /// <summary>Brings a sleeping component back to its steps: from the next phase that the frame runs.</summary>
    public void WakeSteps()
    {
        if (!IsAsleep)
            return;
        IsAsleep = false;
        ComponentLoop.Woke(this);
        WakeAt = double.PositiveInfinity;
    }

    /// <summary>Removes the component from its node, which stays.</summary>
    public void DestroyNow()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        Refresh();
        if (awake)
            Log.Guard(static self => self.OnDestroy(), this);
        node?.Detach(this);
    }

    /// <summary>Once, inside the call that first makes the node live.</summary>
    protected virtual void OnWake() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, just before the first step.</summary>
    protected virtual void OnStart() { }

    /// <summary>Every <see cref="Clock.FixedDelta"/> of game time.</summary>
    protected virtual void OnFixedStep() { }

    protected virtual void OnStep() { }

    /// <summary>After routines and tweens: the place to follow something that moves.</summary>
    protected virtual void OnLateStep() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that has woken.</summary>
    protected virtual void OnDestroy() { }

    internal void Bind(Node owner)
    {
        node = node is null ? owner : throw new InvalidOperationException($"{GetType().Name} is already attached.");
        ComponentLoop.PhasesOf(GetType());
        WaitsOutRest = ComponentLoop.WaitsOutRest(GetType()) || TellsWhenItStepsWhileResting;
    }

    internal void WakeIfLive()
    {
        if (awake || IsDestroyed || !Node.IsLive)
            return;
        awake = true;
        Log.Guard(static self => self.OnWake(), this);
    }

    internal void Refresh()
    {
        bool running = awake && enabled && !IsDestroyed && Node.IsLive;
        if (IsDestroyed || ((node?.IsLive == false || (IsRunning && !running)) && !IsHeld))
            StopRoutines();
        if (running == IsRunning)
            return;
        // One that stops is woken, so that its lists drop it as they drop any other, and it steps again once it runs.
        if (!running)
            WakeSteps();
        IsRunning = running;
        if (running)
            ComponentLoop.Enlist(this);
        Log.Guard(running ? static self => self.OnEnable() : static self => self.OnDisable(), this);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void RunPhase(StepPhases phase)
    {
        if (!HasStarted)
        {
            HasStarted = true;
            Log.Guard(static self => self.OnStart(), this);
        }
        if (!IsRunning)
            return;
        if (phase == StepPhases.Fixed)
            OnFixedStep();
        else if (phase == StepPhases.Step)
            OnStep();
        else if (phase == StepPhases.Late)
            OnLateStep();
    }

    internal static StepPhases PhasesOf(Type type) =>
        Overridden(type, nameof(OnFixedStep), StepPhases.Fixed)
        | Overridden(type, nameof(OnStep), StepPhases.Step)
        | Overridden(type, nameof(OnLateStep), StepPhases.Late);

    static StepPhases Overridden(Type type, string method, StepPhases phase) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType == typeof(Component)
            ? StepPhases.None
            : phase;

    /// <summary>Whether the class leaves <see cref="StepsWhileResting"/> as it is: false all along.</summary>
    internal static bool NeverStepsWhileResting(Type type) =>
        type.GetMethod(
            "get_" + nameof(StepsWhileResting),
            BindingFlags.Instance | BindingFlags.NonPublic,
            []
        )?.DeclaringType == typeof(Component);
}

/// <summary>A component's place in the list of each phase, in the order that it joined.</summary>
[InlineArray(3)]
internal struct PhaseOrders
{
    int order;
}
