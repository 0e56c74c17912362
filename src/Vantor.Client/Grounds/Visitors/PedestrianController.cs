namespace Vantor.Client.Grounds;

/// <summary>Lets a few passers-by into the grounds, while the server allows them to be won.</summary>
public sealed class PedestrianController : SingletonComponent<PedestrianController>
{
    public const int PedestrianMaxNum = 3;
    public const float Delay = 30;
    const float QuietStartSeconds = 60;

    readonly List<PedestrianRole> pedestrians = [];
    float cdTime;

    static PedestrianController() => Runtime.Resetting += () => canTransTime = DateTime.MaxValue;

    /// <summary>Before this time nobody comes and nobody can be won.</summary>
    public static DateTime canTransTime
    {
        get;
        set
        {
            field = value;
            // A pause that is set, as a refusal's talk opens, holds from this frame on.
            pauseReadAt = float.NegativeInfinity;
        }
    } = DateTime.MaxValue;

    public static bool IsPaused => canTransTime > GlobalData.RealTime;

    /// <summary>
    /// As <see cref="IsPaused"/>, read from the server's time a few times a second, as each reading turns the time into
    /// the player's zone, and at once after the pause is set: a pause begins when it is set, and may end a moment late.
    /// </summary>
    public static bool PausedNow
    {
        get
        {
            float now = Clock.RealTime;
            if (now - pauseReadAt >= PauseReadSeconds || now < pauseReadAt)
                (paused, pauseReadAt) = (IsPaused, now);
            return paused;
        }
    }

    const float PauseReadSeconds = 0.25f;
    static float pauseReadAt = float.NegativeInfinity;
    static bool paused;

    public IReadOnlyList<PedestrianRole> PedestriansList => pedestrians;

    public void PedestrainInScene()
    {
        if (pedestrians.Count >= PedestrianMaxNum)
            return;
        CreatOnePedestrain().InScene();
        if (pedestrians.Count < PedestrianMaxNum - 1 && Rng.Range(0, 2) == 0)
            cdSecond = SecondBehind;
    }

    public PedestrianRole CreatOnePedestrain()
    {
        var role = Pool.Take<PedestrianRole>(Node);
        role.Init();
        role.InitSpeed();
        pedestrians.Add(role);
        return role;
    }

    public void RemoveOnePedestrain(PedestrianRole role)
    {
        pedestrians.Remove(role);
        role.RecylseToPool();
    }

    // Built as the grounds are, as the fans are.
    protected override void OnWake()
    {
        base.OnWake();
        Pool.Stock<PedestrianRole>(PedestrianMaxNum, Node);
        pedestrians.EnsureCapacity(PedestrianMaxNum);
    }

    protected override void OnStart() => After(QuietStartSeconds, () => cdTime = Delay);

    // A second passer-by may follow the first a moment later; counted here, as a timer each would be made anew.
    const float SecondBehind = 1;
    float cdSecond;

    protected override void OnStep()
    {
        // One who would follow into a pause does not come.
        if (cdSecond > 0 && (cdSecond -= Clock.Delta) <= 0 && !PausedNow && pedestrians.Count < PedestrianMaxNum)
            CreatOnePedestrain().InScene();
        if (cdTime <= 0 || pedestrians.Count >= PedestrianMaxNum || PausedNow || (cdTime -= Clock.Delta) > 0)
            return;
        cdTime = Delay;
        PedestrainInScene();
    }
}
