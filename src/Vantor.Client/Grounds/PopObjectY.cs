namespace Vantor.Client.Grounds;

/// <summary>Pops a small thing in and out with a squash and a stretch, and may bounce it while it waits.</summary>
public sealed class PopObjectY : Component
{
    const int Gone = 0;
    const int Flat = 1;
    const int Tall = 2;
    const int Whole = 3;

    // The key scale that each step leads to. Steps to and from nothing run twice as fast.
    static readonly int[] PopIn = [Gone, Flat, Tall, Whole];
    static readonly int[] Bounce = [Whole, Flat, Tall, Whole];
    static readonly int[] PopOut = [Whole, Tall, Flat, Gone];

    // Made with it and filled at its waking, as a bubble of a visitor built ahead first wakes in play.
    readonly Vector3[] aniScale = new Vector3[Whole + 1];
    bool scaled;
    int[]? keys;
    int stateOn;
    float Poping;
    float popLoop = -1;
    float popLoopTimer = -1;

    /// <summary>Steps a second.</summary>
    public float popSpeed { get; set; } = 12;
    public bool closeDeactive { get; set; } = true;
    public bool IsClosing => keys == PopOut;

    public void InitThis()
    {
        var own = Node.LocalScale;
        (aniScale[Gone], aniScale[Flat], aniScale[Tall], aniScale[Whole], scaled) = (
            own * new Vector3(0.5f, 0, 1),
            own * new Vector3(1.5f, 0.5f, 1),
            own * new Vector3(0.75f, 1.25f, 1),
            own,
            true
        );
        popLoopTimer = popLoop;
    }

    public void PopingUp() => Begin(PopIn);

    public void PopingDown()
    {
        if (Active)
            Begin(PopOut);
    }

    /// <summary>The seconds between bounces; 0 or less for none.</summary>
    public void SetPopLoop(float seconds) => popLoop = seconds;

    protected override void OnWake()
    {
        if (!scaled)
            InitThis();
    }

    protected override void OnStep()
    {
        if (keys is null)
        {
            if (popLoop > 0 && (popLoopTimer -= Clock.Delta) < 0)
                Begin(Bounce);
            return;
        }
        if (stateOn == keys.Length - 1)
            return;
        var (from, to) = (keys[stateOn], keys[stateOn + 1]);
        Poping += popSpeed * Clock.Delta * (from == Gone || to == Gone ? 2 : 1);
        Node.LocalScale = Maths.Lerp(aniScale[from], aniScale[to], Poping);
        if (Poping <= 1)
            return;
        (Poping, stateOn) = (0, stateOn + 1);
        if (to == Whole)
            keys = null;
        else if (to == Gone && closeDeactive)
            Active = false;
    }

    void Begin(int[] steps)
    {
        if (!scaled)
            InitThis();
        (keys, stateOn, Poping, popLoopTimer) = (steps, 0, 0, popLoop);
        Node.LocalScale = aniScale[steps[0]];
    }
}
