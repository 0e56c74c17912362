using System.Globalization;

namespace Vantor.Client.Startup;

/// <summary>The chores of every frame and of leaving and returning: tap effect, frame rate, change of day.</summary>
// It shows taps, slows idle frames and keeps the leave time from the title on, so it wakes with the core services.
[GlobalManager(GlobalManagerAttribute.Service + 20)]
public sealed partial class MainManager : SingletonComponent<MainManager>
{
    const int ActiveFrameRate = 60;
    const int IdleFrameRate = 30;
    const float IdleSeconds = 180;
    const float ReleaseSeconds = 180;
    const float DayCheckSeconds = 10;
    const float TapSlack = 5;
    const int SparksPerTap = 9;

    float time;
    float time_unload;
    float time_noTouch = IdleSeconds;
    DateTime? lastTime;

    static MainManager() => Runtime.Resetting += () => IsBack = false;

    /// <summary>The window has been put away at least once.</summary>
    public static bool IsBack { get; private set; }

    /// <summary>Readies the services that need the game data.</summary>
    public void Init()
    {
        FilterWord.InitFilterWordMap();
        GameSetup.Load();
        RefereeManager.Instance.Init();
        RedDotSystem.Instance.Init();
        LeagueManager.Instance.CurMatchData.Reset();
    }

    public void handleCrossDay() => GlobalData.HandleCrossDay();

    /// <summary>Keeps the daily flags if the game was last left today, and starts a new day if not.</summary>
    public void Enter() =>
        HandleDaily(isSameDay =>
        {
            if (isSameDay)
            {
                GlobalData.LoadDaily();
                return;
            }
            handleCrossDay();
            GlobalData.HandleNewUserCrossDay();
        });

    /// <summary>Tells whether the game was last left today; says nothing if it never was.</summary>
    public void HandleDaily(Action<bool> ac)
    {
        if (GlobalData.LeaveTime.Length == 0)
            return;
        bool isKnown = DateTime.TryParseExact(
            GlobalData.LeaveTime,
            TimeUtils.StoredDateFormat,
            CultureInfo.InvariantCulture,
            DateTimeStyles.None,
            out var left
        );
        ac(!isKnown || left.Date == GlobalData.RealTime.Date);
    }

    protected override void OnWake()
    {
        base.OnWake();
        Node.Add(BuildTapEffect());
        Runtime.FrameRateCap = ActiveFrameRate;
        Runtime.Paused += OnPaused;
        Runtime.Quitting += RecordLeaveTime;
    }

    protected override void OnStep()
    {
        ShowTap();
        ThrottleWhenIdle();
        ReleaseUnusedAssets();
        WatchTheDate();
    }

    protected override void OnDestroy()
    {
        Runtime.Paused -= OnPaused;
        Runtime.Quitting -= RecordLeaveTime;
        base.OnDestroy();
    }

    static void RecordLeaveTime() =>
        GlobalData.LeaveTime = GlobalData.RealTime.ToString(TimeUtils.StoredDateFormat, CultureInfo.InvariantCulture);

    static void OnPaused(bool paused)
    {
        if (paused)
        {
            IsBack = true;
            RecordLeaveTime();
        }
        else if (IsBack && LoginManager.Online && !GuideManager.Instance.GuideIsNoOver())
        {
            if (PageManager.Instance.GetPage_name(PageConfig.PageBuildPopupView) is { IsClose: false } popup)
                popup.OnClickClose();
            MiscModel.Instance.CToSServerTime();
        }
    }

    void ShowTap()
    {
        if (Input.Phase == TouchPhase.Began)
        {
            starFlyPatticle.Clear();
            starFlyPatticle.Offset = Input.Position;
        }
        else if (Input.Phase == TouchPhase.Ended && Vector2.Distance(Input.Position, starFlyPatticle.Offset) < TapSlack)
        {
            starFlyPatticle.Offset = Input.Position;
            starFlyPatticle.Emit(SparksPerTap);
        }
    }

    void ThrottleWhenIdle()
    {
        if (Input.IsInUse)
            (time_noTouch, Runtime.FrameRateCap) = (IdleSeconds, ActiveFrameRate);
        if (time_noTouch > 0 && (time_noTouch -= Clock.Delta) <= 0)
            Runtime.FrameRateCap = IdleFrameRate;
    }

    // Meshes and pictures that nothing refers to are freed as they are collected. A match makes and drops none of them
    // while it plays, and the scene that follows it gives back its memory, so a collection that falls due during one
    // waits for its end rather than pausing it.
    void ReleaseUnusedAssets()
    {
        if ((time_unload += Clock.Delta) < ReleaseSeconds || IsMatchPlaying)
            return;
        time_unload = 0;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
    }

    static bool IsMatchPlaying => MatchController.Exists || MatchControllerReplay.Exists;

    void WatchTheDate()
    {
        if ((time += Clock.Delta) < DayCheckSeconds)
            return;
        time = 0;
        var now = GlobalData.RealTime;
        if (lastTime is { } last && last.Year != DateTime.UnixEpoch.Year && last.Date != now.Date)
            handleCrossDay();
        lastTime = now;
    }
}
