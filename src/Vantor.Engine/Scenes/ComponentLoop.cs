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

/// <summary>Calls the running components, each only in the phases that its class overrides.</summary>
static class ComponentLoop
{
    static readonly Dictionary<Type, StepPhases> phasesByType = [];
    static readonly Phase start = new(StepPhases.Start);
    static readonly Phase fixedStep = new(StepPhases.Fixed);
    static readonly Phase step = new(StepPhases.Step);
    static readonly Phase lateStep = new(StepPhases.Late);
    static readonly Phase[] all = [start, fixedStep, step, lateStep];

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

    public static void Enlist(Component component)
    {
        var wanted = PhasesOf(component.GetType());
        if (!component.HasStarted)
            wanted |= StepPhases.Start;
        foreach (var phase in all)
        {
            if ((wanted & ~component.ListedIn & phase.Flag) != 0)
                phase.Members.Add(component);
        }
        component.ListedIn |= wanted;
    }

    public static void Reset() => Array.ForEach(all, phase => phase.Members.Clear());

    /// <summary>How many components a phase calls in each frame, for the tests.</summary>
    public static int Listed(StepPhases phase) => all.First(each => each.Flag == phase).Members.Count;

    sealed class Phase(StepPhases flag)
    {
        public StepPhases Flag => flag;

        public List<Component> Members { get; } = [];

        // Members that have stopped running are dropped on the way. Those that join meanwhile wait for the next
        // frame, except that everything enabled by a start also starts at once.
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Run()
        {
            int kept = 0;
            int due = flag == StepPhases.Start ? int.MaxValue : Members.Count;
            // A starting component starts even in a resting studio; only its steps wait.
            bool resting = flag != StepPhases.Start && Studio.AnyResting;
            bool held = flag != StepPhases.Start && Node.AnyHolds;
            for (int i = 0; i < Members.Count; i++)
            {
                var member = Members[i];
                if (i + 1 < Members.Count)
                    Cache.Fetch(Members[i + 1]);
                if (member.IsRunning && i < due && !(resting && member.Rests) && !(held && member.IsHeld))
                    Call(member);
                // A list that keeps its members is left unwritten: storing a component checks its type.
                if (member.IsRunning && flag != StepPhases.Start)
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
