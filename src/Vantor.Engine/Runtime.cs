namespace Vantor.Engine;

/// <summary>The life of the process and the order of a frame.</summary>
public static class Runtime
{
    static string? dataFolder;

    /// <summary>Where preferences and caches are kept. Set it after <see cref="Reset"/>, which forgets it.</summary>
    public static string DataFolder
    {
        get => dataFolder ?? Path.Combine(Path.GetTempPath(), "vantor");
        set => dataFolder = value;
    }

    /// <summary>False until <see cref="DataFolder"/> is set; until then preferences live in memory only.</summary>
    public static bool HasDataFolder => dataFolder is not null;

    /// <summary>The most frames a second that the window draws.</summary>
    public static int FrameRateCap { get; set; } = 60;

    /// <summary>True while the window is minimised.</summary>
    public static bool IsPaused { get; private set; }

    public static bool QuitRequested { get; private set; }

    /// <summary>Raised with true when the window is minimised and with false when it comes back.</summary>
    public static event Action<bool>? Paused;

    public static event Action? Quitting;

    /// <summary>
    /// Raised by <see cref="Reset"/> once every node is gone. Subscriptions last for the process:
    /// a class with static state subscribes in its static constructor.
    /// </summary>
    public static event Action? Resetting;

    /// <summary>Runs one frame. Pass <paramref name="draw"/> to have it drawn before the frame's end.</summary>
    public static void Step(float realSeconds, Action? draw = null)
    {
        Clock.Advance(realSeconds);
        FrameMarks.Log.Begin(Clock.Frame);
        MainThread.RunPosted();
        Stage.AdvanceLoads();
        UiSystem.DispatchInput();
        WorldPointer.Dispatch();
        ComponentLoop.StartNewcomers();
        while (Clock.TakeFixedStep())
        {
            ComponentLoop.FixedStep();
            Physics.Step(Clock.FixedDelta);
        }
        ComponentLoop.Step();
        Routine.ResumeAll(atFrameEnd: false);
        Tween.AdvanceAll();
        Log.Guard(Animations.Advance);
        ComponentLoop.StartNewcomers();
        ComponentLoop.LateStep();
        UiSystem.Layout();
        Audio.Mixer.Step(realSeconds);
        Log.Guard(draw);
        Routine.ResumeAll(atFrameEnd: true);
        Node.DestroyDoomed();
        FrameMarks.Log.End(Clock.Frame);
    }

    /// <summary>
    /// Gives back what is no longer held, for a moment between scenes: the collector compacts its heap and returns its
    /// free memory, Skia lets go of the images that nothing holds, the C library returns its free pages, and the pages
    /// mapped unchanged from libraries are let go, for the code that runs next to fault in again. It costs a full
    /// collection, and the next frame makes again what it still draws.
    /// </summary>
    public static void GiveBackMemory()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (Gpu.IsAvailable)
            Gpu.Skia.PurgeUnlockedResources(scratchResourcesOnly: false);
        NativeHeap.GiveBackFreed();
        MappedFiles.GiveBackUnchanged();
    }

    public static void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;
        IsPaused = paused;
        Log.Guard(Paused, paused);
    }

    /// <summary>Ends the game after this frame.</summary>
    public static void Quit()
    {
        if (QuitRequested)
            return;
        QuitRequested = true;
        Log.Guard(Quitting);
    }

    /// <summary>Destroys everything and returns all process-wide state to what it was at start.</summary>
    public static void Reset()
    {
        Stage.Reset();
        Tween.Reset();
        Routine.Reset();
        ComponentLoop.Reset();
        Node.ResetHolds();
        Resetting?.Invoke();
        MainThread.Reset();
        Clock.Reset();
        Log.Reset();
        dataFolder = null;
        (Paused, Quitting, IsPaused, QuitRequested, FrameRateCap) = (null, null, false, false, 60);
    }
}
