namespace Vantor.Client.Startup;

/// <summary>The controller of a scene. The first to wake, and the first after a log-out, makes the global object.</summary>
public abstract class SceneBase : View
{
    /// <summary>Ends the session and returns to the boot scene; <paramref name="callback"/> runs once that is under way.</summary>
    public static void LogOut(Action? callback = null) =>
        PlatformLoginManager.Instance.Logout(() => EndSession(callback), static () => Feedback.Toast("Logout Fail!"));

    /// <summary>The scene comes to the front: show its cameras and its interface.</summary>
    public virtual void ToSelfScene() { }

    /// <summary>Another scene comes to the front; this one stays loaded.</summary>
    public virtual void ToOtherScene() { }

    public virtual void PlayMusic() { }

    /// <summary>Turns off the scene's 3D cameras while a full-screen background hides the scene.</summary>
    public virtual void HideCamera() { }

    /// <summary>A full-screen background has just come up in front of the scene and turned its cameras off.</summary>
    public virtual void OnBackdropShown() { }

    public virtual void ShowCamera() { }

    /// <summary>
    /// Whose cameras a full-screen background turns off: the drill, else the stadium view, else the match while it is
    /// watched, else the club; below 0 for a scene that is never behind one.
    /// </summary>
    protected virtual int BackdropRank => -1;

    static readonly List<SceneBase> alive = [];

    /// <summary>The scene that a full-screen background stands in front of, if any.</summary>
    public static SceneBase? Backdropped =>
        alive.Where(scene => !scene.IsDestroyed && scene.BackdropRank >= 0).MaxBy(scene => scene.BackdropRank);

    /// <summary>The scene is about to go, and must no longer be found.</summary>
    internal abstract void Retire();

    protected override void OnWake()
    {
        // Of the managers, the title needs only a few: the others wake when first asked for, or in the update's pauses.
        if (!GlobalData.IsLoadedGlobal)
            GlobalObject.Create(wakeOnNeed: true);
        alive.Add(this);
    }

    protected override void OnDestroy()
    {
        alive.Remove(this);
        Retire();
    }

    static void EndSession(Action? callback)
    {
        WebSocketClient.Instance.Abandon();
        HttpClient.Cancel();
        LoginManager.Instance.HangUp();
        NetManager.Instance.ClearHandler();
        (GlobalData.IsLoadedGlobal, GlobalData.IsInit) = (false, false);
        TrainController.IsQuickTraining = false;
        SceneSwitchManager.Instance.SwitchSceneAtLoading(EnGameSceneType.start, static () => Clock.Scale = 1);
        callback?.Invoke();
    }
}

/// <summary>A scene controller that others reach while it lives. Overrides of OnWake and OnDestroy call the base.</summary>
public abstract class SceneBase<T> : SceneBase
    where T : SceneBase<T>
{
    static T? instance;

    /// <summary>Null unless <see cref="Exists"/>.</summary>
    public static T Instance => instance!;

    public static bool Exists => instance is not null;

    internal override void Retire()
    {
        if (instance == this)
            instance = null;
    }

    protected override void OnWake()
    {
        instance = (T)this;
        base.OnWake();
    }
}
