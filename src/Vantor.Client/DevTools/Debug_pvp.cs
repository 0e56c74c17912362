using System.Globalization;

namespace Vantor.Client.DevTools;

/// <summary>
/// Tools for watching a replay of the stored battle file: pause, slower and faster up to real time, a jump ahead, the
/// intro's skip, the end and a restart. They act only on the stored-file feed, and show for the whole of a debug replay:
/// under the score bar while the match runs, and over the result once it is over, at the top where the result leaves
/// room, so that the replay can be restarted from there.
/// </summary>
public sealed partial class Debug_pvp : View
{
    const float SpeedStep = 0.1f;

    bool isPause;
    float curScale = 1;
    bool standsOverResult;

    public bool IsPaused => isPause;
    public float CurScale => curScale;

    static MatchController Controller => MatchController.Instance;

    static Debug_pvp() => Runtime.Resetting += () => IsRestarting = false;

    /// <summary>
    /// From a restart's tap until the fresh replay is asked for: the frames between the two, once the old replay has
    /// gone and lowered <see cref="CanvasTestTool.IsDebugBattle"/>, belong to the replay all the same.
    /// </summary>
    public static bool IsRestarting { get; private set; }

    // Only a replay of the stored file with its report read is the panel's to steer.
    static bool CanAct =>
        MatchManager.Exists && MatchManager.Instance.curMatchHandler is LocalPVEHandle { battleInfo: not null };

    public void OnClick_pauseOrPlay()
    {
        if (!CanAct)
            return;
        isPause = !isPause;
        Clock.Scale = isPause ? 0 : curScale;
        text_btn.Key = isPause ? "播放" : "暂停";
    }

    public void OnClick_addSpeed()
    {
        if (CanAct && curScale < 1)
            SetSpeed(Math.Min(1, curScale + SpeedStep));
    }

    public void OnClick_subSpeed()
    {
        if (CanAct && curScale > 0)
            SetSpeed(Math.Max(0, curScale - SpeedStep));
    }

    // Tenths added up in floats drift: the speed is kept to one decimal. While paused, only the speed to resume at changes.
    void SetSpeed(float scale)
    {
        curScale = MathF.Round(scale, 1);
        if (!isPause)
            Clock.Scale = curScale;
    }

    /// <summary>Jumps ahead to the typed match time in milliseconds; never back, and never past the last frame.</summary>
    public void OnClick_go()
    {
        if (!CanAct || inputField.Text.Length == 0 || !long.TryParse(inputField.Text, out long time))
            return;
        if (Controller.curMatchState is { } now && time < now.Time)
        {
            // Untranslated: developer tool
            FlyMsgManager.Instance.PlayFlyMsg("不能GO到当前比赛时间之前的时间", 2);
            return;
        }
        if (Controller.matchStateList is not { Count: > 0 } queued || queued.Last().Time < time)
        {
            // Untranslated: developer tool
            FlyMsgManager.Instance.PlayFlyMsg("没有这个时间之后的比赛画面", 2);
            return;
        }
        Controller.MatchTime = time * 0.001;
        Controller.IsMatchStatePause = false;
        Controller.handleMatchStateList(time);
        Controller.handleFristState();
    }

    /// <summary>Skips the intro and starts the match, as the intro's own skip does.</summary>
    public void OnClick_jump()
    {
        if (!CanAct)
            return;
        btn_jump.Interactable = false;
        if (Controller.MatchTime > 0)
            return;
        var ui = MatchUIController.Instance;
        ui.SkipIntro();
        ui.ShowWait(true);
        MatchManager.Instance.curMatchHandler!.Enter();
        if (MatchUIController.Exists)
            ui.StopIntroSounds();
    }

    public void OnClick_exit()
    {
        if (!CanAct)
            return;
        Clock.Scale = 1;
        btn_exit.Interactable = false;
        // Ended at any stage, the match takes away what that stage showed: the intro and its skip, a wait for frames,
        // the break, the ball's owner.
        btn_jump.Interactable = false;
        Controller.curMatchStage = enMatchStage.结束;
        MatchUIController.Instance.ClearStages();
        Controller.end();
    }

    /// <summary>Back to the grounds and into a fresh replay, the flag set only once the old match is gone.</summary>
    public void OnClick_reStart()
    {
        if (!CanAct || !btn_reStart.Interactable)
            return;
        // Once: a second tap while the scenes switch would start a second switch.
        btn_reStart.Interactable = false;
        Clock.Scale = curScale = 1;
        restartPending = IsRestarting = true;
        var switcher = SceneSwitchManager.Instance;
        switcher.TransitionToScene(
            EnGameSceneType.PVEScene,
            EnGameSceneType.MainScene,
            () =>
            {
                if (MatchUIController.Exists)
                    MatchUIController.Instance.StopIntroSounds();
                // The result, or any other page of the match, goes with it, or it would stand over the next replay.
                PageManager.Instance.CloseAllPage_match();
                var old = SceneSwitchManager.ControllerOf(EnGameSceneType.PVEScene)?.Node;
                switcher.UnLoadPVEScene();
                switcher.Run(RestartWhenGone(old));
            }
        );
    }

    // The old match leaves the stage at once but is destroyed, and clears the flag, only at the end of the frame.
    static IEnumerator<Wait> RestartWhenGone(Node? old)
    {
        while (old is { IsDestroyed: false } || SceneSwitchManager.SceneIsAlive(EnGameSceneType.PVEScene))
            yield return Wait.Frame;
        (CanvasTestTool.IsDebugBattle, IsRestarting) = (true, false);
        SceneSwitchManager.Instance.TransitionToScene(EnGameSceneType.MainScene, EnGameSceneType.PVEScene);
    }

    public void AddDebugMsg(string msg) { }

    protected override void OnStart()
    {
        obj_tool.Active = CanvasTestTool.IsDebugBattle;
        Place();
        if (CanvasTestTool.IsDebugBattle && MatchController.Instance.MatchTime <= 0)
            Run(JumpWhenLoaded());
    }

    // A restarted replay skips its intro once the file is read.
    IEnumerator<Wait> JumpWhenLoaded()
    {
        while (!CanAct)
            yield return Wait.Frame;
        if (restartPending)
        {
            restartPending = false;
            OnClick_jump();
        }
    }

    static bool restartPending;

    protected override void OnStep()
    {
        if (!standsOverResult && MatchController.Exists && Controller.IsOver)
            StandOverResult();
        text_curTimeScale.Text = Clock.Scale.ToString("0.0", CultureInfo.InvariantCulture);
        text_curMatchTime.Text = MatchController.Exists && Controller.curMatchState is { } now ? $"{now.Time}" : "-1";
    }

    // The result's whistle or cup, title and card take the middle of the screen, and its page takes every touch: the
    // tools move in front of it, to the top that the score bar has left. What the player's finger was on moves away
    // from under it, so the shield takes a second tap there.
    void StandOverResult()
    {
        standsOverResult = true;
        ClosingShield.Leave(obj_tool);
        Place();
    }

    void Place()
    {
        float top = Screen.Covered.Top + (standsOverResult ? Theme.Tight : Canvas_top.Reach + Theme.Tight);
        obj_tool.At(Anchor.Top, 0, -top);
        canvas.Order = standsOverResult ? CanvasOrder.Pages + 1 : CanvasOrder.Scene + 3;
    }

    protected override void OnDestroy()
    {
        Clock.Scale = 1;
        base.OnDestroy();
    }
}
