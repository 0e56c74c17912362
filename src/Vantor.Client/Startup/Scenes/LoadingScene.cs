namespace Vantor.Client.Startup;

/// <summary>Stands between two scenes, loading the next behind a bar.</summary>
[Layout(nameof(EnGameSceneType.LoadingScene))]
public sealed partial class LoadingScene : SceneBase<LoadingScene>
{
    const int Full = 100;

    /// <summary>Whether the target joins the loaded scenes, in which case this one unloads itself.</summary>
    public static bool IsAdditive { get; set; }

    public void SetLoadingPercentage(int displayProgress) => _progress.progress = displayProgress / (float)Full;

    protected override void OnStart()
    {
        for (var scene = EnGameSceneType.MainScene; scene <= EnGameSceneType.MiniScene; scene++)
            SceneSwitchManager.ControllerOf(scene)?.ToOtherScene();
        PageManager.Instance.HideAllGlobalUI();
        Run(Load(SceneSwitchManager.TargetGameScene));
    }

    IEnumerator<Wait> Load(EnGameSceneType target)
    {
        // What the scenes before left behind goes before the next is built, so that the two are never held at once.
        Runtime.GiveBackMemory();
        // A software renderer's compiler, which makes the code for the scene's kinds of draw, leaves its pages and its
        // working memory behind: made now and given back, they are not held beside the scene.
        if (WorldRenderer.Prepare(SceneDrawing.KindsOf(target)))
            Runtime.GiveBackMemory();
        var load = Stage.Load(target.ToString(), IsAdditive, held: true);
        for (int shown = 0; shown < Full; )
        {
            if (load.Progress >= SceneLoad.HeldProgress || shown < (int)(load.Progress * Full))
                SetLoadingPercentage(++shown);
            yield return Wait.Frame;
        }
        // At the frame's end, so that no frame is drawn with neither scene in it.
        yield return Wait.FrameEnd;
        // A log-out has overtaken this switch, and its own loading scene is on the way.
        if (SceneSwitchManager.TargetGameScene != target)
            yield break;
        load.Held = false;
        PageManager.Instance.ShowAllGlobalUI();
        SceneSwitchManager.Arrive(target);
        if (IsAdditive)
            SceneSwitchManager.Instance.UnLoadScene(EnGameSceneType.LoadingScene);
        else
            SceneSwitchManager.Instance.GiveBackMemoryOnceIn();
        SceneSwitchManager.CompleteSwitch();
    }
}
