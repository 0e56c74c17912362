using System.Globalization;

namespace Vantor.Client.DevTools;

/// <summary>
/// The developer console: developer commands, the stored match's replay, the showcases and a few switches. The page
/// manager builds it only when the developer tools are on; F12 slides it in and out.
/// </summary>
public sealed partial class CanvasTestTool : View
{
    public const float SlideSeconds = 0.2f;
    public const float PanelWidth = 420;

    // Closed, the panel waits hidden just off the right edge.
    const float ClosedX = PanelWidth + 50;
    const float OpenX = 0;
    public const string OrderKey = "VANTOR_orderData";
    public const string OrderUrlKey = "VANTOR_orderData_url";

    static CanvasTestTool() =>
        Runtime.Resetting += () => (IsDebugBattle, IsTestSmallGame, Instance) = (false, false, null);

    /// <summary>A replay of the stored battle file is wanted: the match dresses for debugging while this is set.</summary>
    public static bool IsDebugBattle { get; set; }

    /// <summary>A replay of the stored battle file is on: wanted, showing, or between its end and a restart.</summary>
    public static bool IsReplaying => IsDebugBattle || Debug_pvp.IsRestarting;

    public static bool IsTestSmallGame { get; private set; }
    public static uint TestSmallGameID { get; private set; }
    public static float TestSmallGameSpeed { get; private set; }
    public static float TestSmallGameRadius { get; private set; }
    public static float TestSmallGameSize { get; private set; }
    public static CanvasTestTool? Instance { get; private set; }

    readonly List<LoginUserItem> items = [];
    readonly List<LoginUserItem> items_url = [];
    TestOrderData orderData = new();
    TestOrderData orderData_url = new();
    bool isOpen;
    bool isHideMainUI;

    public bool IsOpen => isOpen;
    public TestOrderData Orders => orderData;
    public TestOrderData Orders_url => orderData_url;

    public void Click_openClose()
    {
        isOpen = !isOpen;
        if (isOpen)
            open();
        else
            Close();
    }

    public void open()
    {
        ShowWhyNoReplay();
        panel_tool.StopTweens();
        panel_tool.Offset = new(ClosedX, panel_tool.Offset.Y);
        panel_tool.SlideTo(new(OpenX, panel_tool.Offset.Y), SlideSeconds);
        (panel_tool.Active, panel_tool.Interactable) = (true, true);
    }

    public void Close()
    {
        isOpen = false;
        back_itemPanel();
        back_itemPanel_url();
        panel_tool.StopTweens();
        // Its buttons answer no tap as it slides away.
        panel_tool.Interactable = false;
        ClosingShield.Leave(panel_tool);
        panel_tool
            .SlideTo(new(ClosedX, panel_tool.Offset.Y), SlideSeconds)
            .OnComplete(() => ClosingShield.Hide(panel_tool));
    }

    void Click_clear() => (inputField.Text, inputField_testBattleLog.Text) = ("", "");

    public void Click_toS()
    {
        string text = inputField.Text;
        if (string.IsNullOrEmpty(text))
            return;
        MiscModel.Instance.CToGMCmd(text);
        orderData.AddUser(text);
        orderData.SetLastUser(text);
        SaveOrderData();
        refreshItems();
    }

    /// <summary>Set as a list unfolds, cleared only once it has folded away.</summary>
    bool isOpen_itemPanel => panel_userItems.isOpen;

    bool isOpen_itemPanel_url => panel_urlItems.isOpen;

    void OnClick_jiantou()
    {
        if (isOpen_itemPanel)
            back_itemPanel();
        else
            open_itemPanel();
    }

    void OnClick_jiatou_url()
    {
        if (isOpen_itemPanel_url)
            back_itemPanel_url();
        else
            open_itemPanel_url();
    }

    void open_itemPanel() => panel_userItems.open();

    void open_itemPanel_url() => panel_urlItems.open();

    void back_itemPanel()
    {
        if (isOpen_itemPanel)
            panel_userItems.back();
    }

    void back_itemPanel_url()
    {
        if (isOpen_itemPanel_url)
            panel_urlItems.back();
    }

    void OnClick_closeError() => ClosingShield.Hide(paner_error);

    /// <summary>
    /// Why the stored battle file cannot be replayed now, or null when it can: not while a match or a drill is on,
    /// which the switch would tear, and not before the grounds are in, as on the title screen, as the replay's result
    /// leads back to them.
    /// </summary>
    public static string? ReplayRefusal() =>
        SceneSwitchManager.SceneIsAlive(EnGameSceneType.PVEScene)
        || SceneSwitchManager.SceneIsAlive(EnGameSceneType.MiniScene)
            ? "比赛中不能回放"
        : !SceneSwitchManager.SceneIsAlive(EnGameSceneType.MainScene) ? "标题画面不能回放：请先进入俱乐部"
        : null;

    /// <summary>Replays the stored battle file from the grounds, which its result leads back to, or says why it cannot.</summary>
    public void OnClick_enterLogMatch()
    {
        if (ReplayRefusal() is { } refusal)
        {
            Feedback.Toast(refusal);
            return;
        }
        IsDebugBattle = true;
        Close();
        SceneSwitchManager.Instance.TransitionToScene(EnGameSceneType.MainScene, EnGameSceneType.PVEScene);
        // The address is only remembered: the replay always reads the fixed file.
        string url = inputField_testBattleLog.Text;
        if (url.Contains("http://", StringComparison.Ordinal))
        {
            orderData_url.AddUser(url);
            orderData_url.SetLastUser(url);
            SaveOrderData_url();
            refreshItems_url();
        }
    }

    public void OnClick_MaiLiangSuCai()
    {
        PageManager.Instance.ShowPage(PageConfig.PageShowPlayerMeum);
        Close();
    }

    /// <summary>Lays the spotlight test over the grounds.</summary>
    public void OnClick_maskTest()
    {
        DebugScene.Show();
        Close();
    }

    public void OnClick_Test1()
    {
        if (MainUIController.Exists)
        {
            if (isHideMainUI)
                MainUIController.Instance.ShowMainUI();
            else
                MainUIController.Instance.HideMainUI();
            isHideMainUI = !isHideMainUI;
            // Untranslated: developer tool
            text_button_hideMainUI.Key = isHideMainUI ? "显示主界面" : "隐藏主界面";
        }
        Close();
    }

    /// <summary>Saves the tutorial as finished, and ends it once the server has answered.</summary>
    public void OnClick_Test2() =>
        GuideManager.Instance.RequestSaveGuideStep(
            (uint)EnGuideStage.guide_over,
            _ =>
            {
                var guide = GuideManager.Instance;
                guide.ForceOverGuide();
                guide.Recovery();
                guide.IsGuideTrigging = false;
            }
        );

    public void OnClick_testSmallGame()
    {
        string[] texts =
        [
            inputField_smallGame_id.Text,
            inputField_smallGame_speed.Text,
            inputField_smallGame_radius.Text,
            inputField_smallGame_size.Text,
        ];
        if (texts.Any(string.IsNullOrEmpty) || SceneSwitchManager.SceneIsAlive(EnGameSceneType.MiniScene))
            return;
        IsTestSmallGame = true;
        if (!uint.TryParse(texts[0], CultureInfo.InvariantCulture, out uint id))
        {
            IsTestSmallGame = false;
            return;
        }
        TestSmallGameID = id;
        if (
            !TryFloat(texts[1], value => TestSmallGameSpeed = value)
            || !TryFloat(texts[3], value => TestSmallGameSize = value)
            || !TryFloat(texts[2], value => TestSmallGameRadius = value)
        )
        {
            IsTestSmallGame = false;
            return;
        }
        // A squad without footballers has nobody to play the drill, as a drill without a row has nothing to play.
        if (
            DrillsTable.Instance.GetDrillsDefine(id) is null
            || TeamManager.Instance.teamPlayerDataSelf.allPlayer is not [var player, ..]
        )
            return;
        DrillManager.Instance.CurTrainMiniGame = new Proto.GameDrills { ConfId = id, FootballerId = player.ID };
        PageManager.Instance.CloseAllPage_main();
        SceneSwitchManager.Instance.TransitionToScene(EnGameSceneType.MainScene, EnGameSceneType.MiniScene);
    }

    static bool TryFloat(string text, Action<float> store)
    {
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value))
            return false;
        store(value);
        return true;
    }

    // The advert's reward is the server's to grant: the test grants nothing.
    void OnClick_testAd() => PlatformAdVideoManager.Instance.testAd(static () => { }, null);

    void playerValueChangedFunc(bool value) => GameSetup.IsShowRoleDebugInfo = value;

    void CurrencyShowModeChangedFunc(bool value)
    {
        GameSetup.CurrencyShowMode = value;
        ObserverConfig.CurrencyShowModeChange.Broadcast();
    }

    void onHandleItemSelectCallback(LoginUserItem item)
    {
        orderData.SetLastUser(item.userData_user);
        inputField.Text = item.userData_user;
    }

    void onHandleItemSelectCallback_url(LoginUserItem item)
    {
        orderData_url.SetLastUser(item.userData_user);
        inputField_testBattleLog.Text = item.userData_user;
    }

    void onHandleItemDelectCallback(LoginUserItem item)
    {
        orderData.RemoveOrder(item.userData_user);
        SaveOrderData();
        Recycle(items, item);
    }

    void onHandleItemDelectCallback_url(LoginUserItem item)
    {
        orderData_url.RemoveOrder(item.userData_user);
        SaveOrderData_url();
        Recycle(items_url, item);
    }

    static void Recycle(List<LoginUserItem> rows, LoginUserItem item)
    {
        rows.Remove(item);
        (item.selectCallback, item.delectCallback) = (null, null);
        Pool.Return(item.Node);
    }

    public void SaveOrderData() => orderData.Save(OrderKey);

    public void SaveOrderData_url() => orderData_url.Save(OrderUrlKey);

    public void LoadOrderData() => orderData = TestOrderData.Load(OrderKey);

    public void LoadOrderData_url() => orderData_url = TestOrderData.Load(OrderUrlKey);

    public void refreshItems() =>
        Refill(panel_userItems, items, orderData, onHandleItemSelectCallback, onHandleItemDelectCallback);

    public void refreshItems_url() =>
        Refill(
            panel_urlItems,
            items_url,
            orderData_url,
            onHandleItemSelectCallback_url,
            onHandleItemDelectCallback_url
        );

    public void Clear() => Clear(panel_userItems, items);

    public void Clear_url() => Clear(panel_urlItems, items_url);

    // Rows go back to the pool with their callbacks cleared, so that none piles up across refills.
    static void Clear(PickList list, List<LoginUserItem> rows)
    {
        foreach (var row in rows)
            (row.selectCallback, row.delectCallback) = (null, null);
        rows.Clear();
        list.Clear();
    }

    static void Refill(
        PickList list,
        List<LoginUserItem> rows,
        TestOrderData history,
        Action<LoginUserItem> onSelect,
        Action<LoginUserItem> onDelete
    )
    {
        Clear(list, rows);
        foreach (string entry in history.orders)
        {
            var row = list.Add(onSelect);
            row.SetData(entry, isLight: false);
            row.delectCallback = onDelete;
            rows.Add(row);
        }
    }

    // Once a second, in megabytes: what the collector has taken from the system, what of it is in use and free, and
    // its heap's size and the part of it that holds objects.
    IEnumerator<Wait> memory()
    {
        while (true)
        {
            var info = GC.GetGCMemoryInfo();
            long reserved = info.TotalCommittedBytes;
            long used = GC.GetTotalMemory(false);
            text_totalMemory.Text = LanguageManager.Format("总内存：{0}MB", reserved / 1_000_000);
            text_usedMemory.Text = LanguageManager.Format("已占用内存：{0}MB", used / 1_000_000);
            text_unuseMemory.Text = LanguageManager.Format(
                "空闲中内存：{0}MB",
                Math.Max(0, reserved - used) / 1_000_000
            );
            text_heapSize.Text = LanguageManager.Format("脚本堆：{0}MB", info.HeapSizeBytes / 1_000_000);
            text_heapUsed.Text = LanguageManager.Format(
                "脚本堆已占用：{0}MB",
                (info.HeapSizeBytes - info.FragmentedBytes) / 1_000_000
            );
            yield return Wait.RealSeconds(1);
        }
    }

    protected override void OnWake()
    {
        Instance = this;
        inputField_testBattleLog.Text = "";
        // A kept console loads its histories and starts its read-outs as it wakes.
        LoadOrderData();
        LoadOrderData_url();
        refreshItems();
        refreshItems_url();
        inputField.Text = orderData.lastOrder ?? "";
        Run(memory());
    }

    // While the console shows, the replay's button says whether it can start, and under it why not.
    void ShowWhyNoReplay()
    {
        string? refusal = ReplayRefusal();
        if (refusal == text_replayRefused.Key && text_replayRefused.Active == refusal is not null)
            return;
        btn_replay.Greyed = text_replayRefused.Active = refusal is not null;
        text_replayRefused.Key = refusal;
    }

    protected override void OnStep()
    {
        if (Input.PressedKey == Key.F12)
            Click_openClose();
        if (isOpen)
            ShowWhyNoReplay();
    }
}
