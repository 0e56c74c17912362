/*
 * Runs the numbered load steps one after another and then enters the club. Load serves a first
 * login and shows a bar; Reload serves a reconnection and first asks for the server data again.
 * Both store the user and end in asyncLoadUserData, which sets Online and calls back. Meanwhile
 * OnLateStep calls WatchLoading, which gives up on a step that has stalled; StopLoading cancels
 * whatever is under way.
 */
namespace Vantor.Client.Startup;

// Loading the player's state: behind a bar at the first login, behind the mask after a reconnection.
partial class LoginManager
{
    const int SlowFromPercent = 90;
    const int LastPercent = 99;

    // A step that has nothing in flight for this many frames has been refused: its reply came and did not end it.
    const int StalledFrames = 3;

    Routine? loading;
    bool isFirstLoad;
    /// <summary>
    /// True from Reload until the server data arrives or StopLoading cancels the wait.
    /// </summary>
    bool awaitsServerData;
    int idleFrames;
    int _loadingIndex;

    public void Load(Proto.UserInfo info)
    {
        // A running game is not loaded a second time.
        if (Online)
            return;
        StopLoading();
        (userInfo, isFirstLoad) = (info, true);
        FoundedClubs.Remember(GlobalData.LoginAccount, info.ClubName);
        MiscModel.Instance.CToSServerTime();
        GameDataManager.Instance.OnHandleMessage(info);
        PageManager.Instance.ShowAllGlobalUI();
        loading = Run(asyncLoadUserData(isShowLoaging: true, EnterClub));
    }

    public void Reload(Proto.UserInfo info)
    {
        // Must come before the flags are set, because it clears awaitsServerData.
        StopLoading();
        (userInfo, isFirstLoad, awaitsServerData) = (info, false, true);
        FoundedClubs.Remember(GlobalData.LoginAccount, info.ClubName);
        GameDataManager.Instance.OnHandleMessage(info);
        ClearScreen();
        MainScene.Instance?.ForceCloseForEnterBattle();
        HttpClient.RequestServerData(() =>
        {
            // A reply that comes after a cancellation must not start a load. Clearing the flag
            // below also lets just one of several replies through.
            if (!awaitsServerData || IsDestroyed)
                return;
            awaitsServerData = false;
            // Without an offer the mask goes up here. With one, MaskUntilOnline is handed over and
            // shows the mask only if loading has not finished by then. The load itself starts in
            // both cases.
            if (!PageVersionUpPopup.OfferIfOutdated(MaskUntilOnline))
                PageManager.Instance.ShowLoading();
            ReLoadUserData();
        });
    }

    static void MaskUntilOnline()
    {
        if (!Online)
            PageManager.Instance.ShowLoading();
    }

    static void EnterClub() => SceneSwitchManager.Instance.SwitchSceneAtLoading(EnGameSceneType.MainScene);

    static void ReturnToClub()
    {
        PageManager.Instance.CloseAllPage();

        LeagueManager.Instance.CurMatchData.Reset();

        GuideManager.Instance.BreakTriggerGuide();
        GuideManager.Instance.InitGuide();

        SceneSwitchManager.Instance.LoadScene(EnGameSceneType.MainScene);
        PageManager.Instance.ShowMainScenePagePanel();
    }

    static void HideLoadingBar()
    {
        PageManager.Instance.CloseGlobalSlider_loading();
    }

    void ReLoadUserData() => loading = Run(asyncLoadUserData(isShowLoaging: false, ReturnToClub));

    IEnumerator<Wait> asyncLoadUserData(bool isShowLoaging, Action callback)
    {
        if (!Online)
        {
            HideStartProgress();
            ShowLoadingBar(isShowLoaging, 0);
            bool first = true;
            // The sequence is lazy: a step's routine is made when the loop reaches it, after the
            // earlier steps have ended.
            foreach (var step in LoadStepAttribute.Routines())
            {
                // The bar moves when a step has ended, so the first one starts at 0. The idle and
                // silence counts start afresh with each step.
                if (!first)
                    addLoading(isShowLoaging);
                (first, idleFrames, silence) = (false, 0, 0);
                yield return Wait.For(step);
            }
            ShowLoadingBar(isShowLoaging, 100);
            HideLoadingBar();
        }
        (Online, signingIn) = (true, false);
        // A timer left from a server-closed notice would otherwise take the running game offline.
        restartWaitTimer?.Stop();
        PageManager.Instance.CloseLoading();
        callback();
    }

    internal int LoadingIndex => _loadingIndex;

    internal void addLoading(bool isShowLoaging)
    {
        if (!isShowLoaging || _loadingIndex == LastPercent)
            return;
        // Moves in larger strides below 90, then by 1, and stops at 99: from 89 a stride of 4
        // gives 93, then 94. The full 100 is left to the end of the last step.
        int stride = _loadingIndex >= SlowFromPercent ? 1 : Rng.Range(3, 6);
        ShowLoadingBar(isShowLoaging, Math.Min(_loadingIndex + stride, LastPercent));
    }

    void ShowLoadingBar(bool isShowLoaging, int percent)
    {
        _loadingIndex = isShowLoaging ? percent : 0;
        if (isShowLoaging)
            PageManager.Instance.ShowGlobalSlider_loading(percent / 100f);
    }

    void WatchLoading()
    {
        if (loading is not { IsDone: false })
            return;
        // Counts consecutive idle frames: the third in a row ends the load, while a frame with
        // something in flight sets the count back to 0.
        idleFrames = Net.IsIdle ? idleFrames + 1 : 0;
        if (idleFrames < StalledFrames)
            return;
        StopLoading();
        // A failed first load returns to the start after a pause; a failed reload goes offline at
        // once.
        if (isFirstLoad)
            FailStart();
        else
            GoOffline();
    }

    void StopLoading()
    {
        // Cleared even when no routine runs, as Reload may still be waiting for the server data
        // before its routine exists.
        awaitsServerData = false;
        if (loading is not { IsDone: false })
            return;
        loading.Stop();
        HideLoadingBar();
    }
}
