using System.Runtime.CompilerServices;

namespace Vantor.Engine.Scenes;

[Flags]
enum StepPhases
{
    None = 0,
    Start = 1,
    Fixed = 2,
    Step = 4,
    Late = 8,
}

/// <summary>
/// Calls the running components, each only in the phases that its class overrides. Those that wait for as long as their
/// studio rests or their interface is put away (<see cref="Component.WaitsOutRest"/>), as the club's grounds and the
/// main screen do behind a match, are set aside from a phase's list once they are found waiting, and go back to their
/// places when a studio wakes, an interface is taken out or a node changes its parent.
/// Those that sleep (<see cref="Component.IsAsleep"/>) are set aside likewise until they are woken, by a call or at their
/// time: a frame looks only at the earliest time of each clock.
/// </summary>
static class ComponentLoop
{
    static readonly Dictionary<Type, StepPhases> phasesByType = [];
    static readonly Dictionary<Type, bool> waitsOutRestByType = [];
    static readonly Phase start = new(StepPhases.Start, -1);
    static readonly Phase fixedStep = new(StepPhases.Fixed, 0);
    static readonly Phase step = new(StepPhases.Step, 1);
    static readonly Phase lateStep = new(StepPhases.Late, 2);
    static readonly Phase[] all = [start, fixedStep, step, lateStep];
    static readonly Phase[] stepping = [fixedStep, step, lateStep];
    static readonly List<Component> timed = [];
    static (double Game, double Real) earliest = (double.PositiveInfinity, double.PositiveInfinity);

    public static void StartNewcomers() => start.Run();

    public static void FixedStep() => fixedStep.Run();

    public static void Step() => step.Run();

    public static void LateStep() => lateStep.Run();

    /// <summary>Reads which phases a class overrides, once for each class: done when a component is attached, so that
    /// a panel shown for the first time in a busy frame does not read it then.</summary>
    public static StepPhases PhasesOf(Type type)
    {
        if (!phasesByType.TryGetValue(type, out var wanted))
            phasesByType[type] = wanted = Component.PhasesOf(type);
        return wanted;
    }

    /// <summary>As <see cref="PhasesOf"/>, whether the class never asks to step while its studio rests.</summary>
    public static bool WaitsOutRest(Type type)
    {
        if (!waitsOutRestByType.TryGetValue(type, out bool waits))
            waitsOutRestByType[type] = waits = Component.NeverStepsWhileResting(type);
        return waits;
    }

    public static void Enlist(Component component)
    {
        var wanted = PhasesOf(component.GetType());
        if (!component.HasStarted)
            wanted |= StepPhases.Start;
        foreach (var phase in all)
        {
            if ((wanted & ~component.ListedIn & phase.Flag) != 0)
                phase.Add(component);
        }
        component.ListedIn |= wanted;
    }

    /// <summary>How many components a phase calls or asks in a frame, and how many it has set aside.</summary>
    internal static (int Listed, int Aside) Census(StepPhases flag)
    {
        var phase = Array.Find(all, phase => phase.Flag == flag)!;
        return (phase.Members.Count, phase.Aside);
    }

    /// <summary>As <see cref="Census(StepPhases)"/>, of the components of one class.</summary>
    internal static (int Listed, int Aside) Census<T>(StepPhases flag)
        where T : Component
    {
        var phase = Array.Find(all, phase => phase.Flag == flag)!;
        return (phase.Members.Count(member => member is T), phase.AsideOf<T>());
    }

    /// <summary>The components that a phase calls or asks in a frame, and those that it has set aside, of those that match.</summary>
    internal static (Component[] Listed, Component[] Aside) Census(StepPhases flag, Func<Component, bool> matches)
    {
        var phase = Array.Find(all, phase => phase.Flag == flag)!;
        return ([.. phase.Members.Where(matches)], phase.AsideWhere(matches));
    }

    public static void Reset()
    {
        Array.ForEach(all, phase => phase.Clear());
        timed.Clear();
        earliest = (double.PositiveInfinity, double.PositiveInfinity);
    }

    /// <summary>How many components sleep in a phase's list, set aside or woken but not yet back.</summary>
    internal static int Sleeping(StepPhases flag) => Array.Find(all, phase => phase.Flag == flag)!.Sleeping;

    /// <summary>A component has just gone to sleep: a timed one is kept with its time.</summary>
    internal static void Slept(Component component)
    {
        if (double.IsPositiveInfinity(component.WakeAt))
        {
            timed.Remove(component);
            return;
        }
        if (!timed.Contains(component))
            timed.Add(component);
        if (component.WakesOnRealTime)
            earliest.Real = Math.Min(earliest.Real, component.WakeAt);
        else
            earliest.Game = Math.Min(earliest.Game, component.WakeAt);
    }

    /// <summary>A component has been woken: the lists that set it aside take it back at their next walk.</summary>
    internal static void Woke(Component component)
    {
        if (!double.IsPositiveInfinity(component.WakeAt))
            timed.Remove(component);
        foreach (var phase in stepping)
        {
            if ((component.SleepsIn & phase.Flag) != 0)
                phase.Wake(component);
        }
        component.SleepsIn = StepPhases.None;
    }

    static void WakeThoseDue()
    {
        var now = Clock.Now;
        earliest = (double.PositiveInfinity, double.PositiveInfinity);
        for (int i = timed.Count - 1; i >= 0; i--)
        {
            var component = timed[i];
            if (component.WakeAt <= (component.WakesOnRealTime ? now.Real : now.Game))
                component.WakeSteps();
            else if (component.WakesOnRealTime)
                earliest.Real = Math.Min(earliest.Real, component.WakeAt);
            else
                earliest.Game = Math.Min(earliest.Game, component.WakeAt);
        }
    }

    sealed class Phase(StepPhases flag, int index)
    {
        readonly RestingAside<Component> aside = new(member => member.Orders[index]);
        readonly List<Component> asleep = [];
        readonly RestingAside<Component> woken = new(member => member.Orders[index]);
        int joined;

        public StepPhases Flag => flag;

        public List<Component> Members { get; } = [];

        public int Aside => aside.Count;

        public int AsideOf<T>() => aside.CountWhere(static member => member is T);

        public int Sleeping => asleep.Count + woken.Count;

        public void Wake(Component member)
        {
            asleep.Remove(member);
            woken.Add(member);
        }

        public Component[] AsideWhere(Func<Component, bool> matches)
        {
            List<Component> found = [];
            foreach (var member in aside)
            {
                if (matches(member))
                    found.Add(member);
            }
            return [.. found];
        }

        public void Add(Component component)
        {
            if (index >= 0)
                component.Orders[index] = joined++;
            Members.Add(component);
            if (index < 0)
                return;
            // The list grows as it would if nothing were set aside, so that bringing them back makes no room, and room
            // to set every member aside grows with it: a studio that rests or wakes allocates nothing.
            if (Members.Count + aside.Count + Sleeping > Members.Capacity)
                Members.Capacity = 2 * Members.Capacity;
            aside.MakeRoom(Members.Capacity);
            woken.MakeRoom(Members.Capacity);
            if (asleep.Capacity < Members.Capacity)
                asleep.Capacity = Members.Capacity;
        }

        public void Clear()
        {
            Members.Clear();
            aside.Clear();
            asleep.Clear();
            woken.Clear();
        }

        // Members that have stopped running are dropped on the way. Those that join meanwhile wait for the next
        // frame, except that everything enabled by a start also starts at once.
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Run()
        {
            // A starting component starts even in a resting studio or a put-away interface; only its steps wait.
            bool resting = flag != StepPhases.Start && (Studio.AnyResting || Widget.AnyPutAway);
            bool held = flag != StepPhases.Start && Node.AnyHolds;
            if (flag != StepPhases.Start)
            {
                var now = Clock.Now;
                if (now.Game >= earliest.Game || now.Real >= earliest.Real)
                    WakeThoseDue();
            }
            if (aside.AreDue)
                aside.BringBackInto(Members);
            if (woken.Count > 0)
                woken.BringBackInto(Members);
            int kept = 0;
            int due = flag == StepPhases.Start ? int.MaxValue : Members.Count;
            for (int i = 0; i < Members.Count; i++)
            {
                var member = Members[i];
                if (i + 1 < Members.Count)
                    Cache.Fetch(Members[i + 1]);
                bool rests = resting && member.IsRunning && member.Rests;
                if (
                    member.IsRunning
                    && i < due
                    && !rests
                    && !(held && member.IsHeld)
                    && !(member.IsAsleep && flag != StepPhases.Start)
                )
                    Call(member);
                if (member.IsAsleep && member.IsRunning && flag != StepPhases.Start)
                {
                    asleep.Add(member);
                    member.SleepsIn |= flag;
                }
                else if (rests && member.WaitsOutRest && member.IsRunning)
                    aside.Add(member);
                // A list that keeps its members is left unwritten: storing a component checks its type.
                else if (member.IsRunning && flag != StepPhases.Start)
                {
                    if (kept != i)
                        Members[kept] = member;
                    kept++;
                }
                else
                    member.ListedIn &= ~flag;
            }
            Members.RemoveRange(kept, Members.Count - kept);
        }

        void Call(Component member)
        {
            try
            {
                member.RunPhase(flag);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }
}
