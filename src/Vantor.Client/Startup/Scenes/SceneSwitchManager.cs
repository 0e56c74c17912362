namespace Vantor.Client.Startup;

/// <summary>Changes scenes: the boot and club scenes replace everything, the others come and go on top of the club.</summary>
[GlobalManager]
public sealed class SceneSwitchManager : SingletonComponent<SceneSwitchManager>
{
    const float MaskHoldSeconds = 0.1f;

    static readonly Dictionary<EnGameSceneType, string> SceneNames = Enum.GetValues<EnGameSceneType>()
        .ToDictionary(scene => scene, scene => scene.ToString());

    // Static, because a log-out replaces this manager in the middle of its switch.
    static Action? switchCompleteCallback;

    static SceneSwitchManager() =>
        Runtime.Resetting += () => (CurrentGameScene, TargetGameScene, switchCompleteCallback) = (0, 0, null);

    public static EnGameSceneType CurrentGameScene { get; set; }

    /// <summary>What the loading scene is to load.</summary>
    public static EnGameSceneType TargetGameScene { get; private set; }

    public static bool SceneIsAlive(EnGameSceneType scene) => Find(scene) is not null;

    public static bool SceneIsActive(EnGameSceneType scene) => CurrentGameScene == scene;

    /// <summary>Replaces every scene, by way of the loading scene.</summary>
    public void SwitchSceneAtLoading(EnGameSceneType target, Action? callback = null) =>
        OpenLoadingScene(target, additive: false, callback);

    /// <summary>Replaces every scene at once, without a mask or an event.</summary>
    public void LoadScene(EnGameSceneType scene)
    {
        Stage.Load(scene.ToString());
        CurrentGameScene = scene;
    }

    /// <summary>Goes from the club to a scene on top of it, or back. With <paramref name="easySimple"/> nothing covers the change.</summary>
    public void TransitionToScene(
        EnGameSceneType from,
        EnGameSceneType to,
        Action? callback = null,
        bool easySimple = false
    )
    {
        CurrentGameScene = to;
        Run(TransitionToSceneAsync(from, to, callback, easySimple));
    }

    /// <summary>Makes the scene the stage's current one, once it has loaded.</summary>
    public void ActiveScene(EnGameSceneType scene) => Run(asyncActiveScene(scene));

    public void UnLoadScene(EnGameSceneType scene)
    {
        if (Find(scene) is not { } loaded)
            return;
        ControllerOf(scene)?.Retire();
        Run(UnLoadSceneAsync(loaded));
    }

    /// <summary>Gives back what the scene that has just gone held, once the one that replaced it is in.</summary>
    public void GiveBackMemoryOnceIn() => Run(GiveBackMemoryAfterFrame());

    public void UnLoadPVEScene()
    {
        UnLoadScene(EnGameSceneType.PVEScene);
        LeagueManager.Instance.SeasonEnd();
    }

    internal static SceneBase? ControllerOf(EnGameSceneType scene) =>
        Find(scene)?.Children.Select(root => root.Get<SceneBase>()).FirstOrDefault(found => found is not null);

    internal static void Arrive(EnGameSceneType scene)
    {
        CurrentGameScene = scene;
        ObserverConfig.gameScene_change.Broadcast();
    }

    internal static void CompleteSwitch() => Callback.RunOnce(ref switchCompleteCallback);

    // By a name written once. The value's own text was found on a boxed copy of it, and the runtime's table of names
    // lives in a cache of the type that a collection may drop: the grounds' check for a popup, in every frame, then
    // built it again (584 bytes).
    static Scene? Find(EnGameSceneType scene) =>
        Stage.Find(SceneNames.TryGetValue(scene, out var name) ? name : scene.ToString());

    static void OpenLoadingScene(EnGameSceneType target, bool additive, Action? callback)
    {
        (switchCompleteCallback, TargetGameScene, LoadingScene.IsAdditive) = (callback, target, additive);
        PageManager.Instance.ShowMask(
            MaskHoldSeconds,
            () =>
            {
                CurrentGameScene = EnGameSceneType.LoadingScene;
                Stage.Load(nameof(EnGameSceneType.LoadingScene), additive);
            }
        );
    }

    static IEnumerator<Wait> TransitionToSceneAsync(
        EnGameSceneType from,
        EnGameSceneType to,
        Action? callback,
        bool easySimple
    )
    {
        yield return Wait.For(easySimple ? ToScene2(to) : ToScene(to));
        PageManager.Instance.CloseLoading();
        BringToFront(from, to);
        callback?.Invoke();
    }

    static void BringToFront(EnGameSceneType from, EnGameSceneType to)
    {
        ControllerOf(to)?.ToSelfScene();
        ControllerOf(to)?.PlayMusic();
        EnGameSceneType[] behind =
            from == EnGameSceneType.PVEScene || to == EnGameSceneType.PVEScene
                ? [EnGameSceneType.FieldViewScene, from]
                : [EnGameSceneType.PVEScene, from];
        foreach (var scene in behind)
            ControllerOf(scene)?.ToOtherScene();
        if (to == EnGameSceneType.PVEScene)
            PageManager.Instance.ShowMatchScenePagePanel();
        else if (from == EnGameSceneType.PVEScene)
            PageManager.Instance.ShowMainScenePagePanel();
    }

    static IEnumerator<Wait> ToScene(EnGameSceneType to)
    {
        if (SceneIsAlive(to))
        {
            PageManager.Instance.ShowMask(MaskHoldSeconds, () => Stage.Current = Find(to) ?? Stage.Current);
            yield break;
        }
        OpenLoadingScene(to, additive: true, null);
        yield return Wait.For(asyncActiveScene(to));
    }

    static IEnumerator<Wait> ToScene2(EnGameSceneType to)
    {
        if (!SceneIsAlive(to))
        {
            Stage.Load(to.ToString(), additive: true);
            Arrive(to);
        }
        yield return Wait.For(asyncActiveScene(to));
    }

    static IEnumerator<Wait> asyncActiveScene(EnGameSceneType scene)
    {
        while (!SceneIsAlive(scene))
            yield return Wait.Frame;
        Stage.Current = Find(scene)!;
    }

    static IEnumerator<Wait> UnLoadSceneAsync(Scene scene)
    {
        Stage.Unload(scene);
        yield return Wait.Frame;
        GiveBackMemory();
    }

    static IEnumerator<Wait> GiveBackMemoryAfterFrame()
    {
        yield return Wait.Frame;
        GiveBackMemory();
    }

    // What went may hold native memory that only its finalizer frees; run them first, so that it goes back with the rest.
    static void GiveBackMemory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Runtime.GiveBackMemory();
    }
}
