namespace Vantor.Client.Match;

/// <summary>The match scene. It loads over the club scene, and plays on behind it while the user looks away.</summary>
[Layout(nameof(EnGameSceneType.PVEScene))]
public sealed class PVEScene : SceneBase<PVEScene>
{
    const float LeaveMaskSeconds = 0.1f;

    MatchManager manager = null!;

    public EnMusic curPlayMusic { get; private set; } = EnMusic.ambient;

    /// <summary>Returns to the club, calls back there and unloads the match.</summary>
    public static void Leave(Action? arrived = null)
    {
        PageManager.Instance.CloseAllPage_match();
        if (TeamManager.IsInViewMatching())
        {
            MatchUIController.Instance.StopIntroSounds();
            SceneSwitchManager.Instance.TransitionToScene(EnGameSceneType.PVEScene, EnGameSceneType.MainScene, Unload);
        }
        else
            PageManager.Instance.ShowMask(LeaveMaskSeconds, null, Unload);

        void Unload()
        {
            Log.Guard(arrived);
            SceneSwitchManager.Instance.UnLoadPVEScene();
        }
    }

    public override void ToSelfScene()
    {
        SetInFront(true);

        // A replay may have had the crowd's attention meanwhile.
        PitchCamera.ShowCrowdTo(
            MatchCameraController.Instance.curCamera,
            manager.Controller.curMatchStage != enMatchStage.中场休息
        );
    }

    public override void ToOtherScene() => SetInFront(false);

    public override void PlayMusic() => SoundController.Instance.SwitchBgNusic(curPlayMusic);

    public void SwitchMusic(EnMusic music)
    {
        curPlayMusic = music;
        if (TeamManager.IsInViewMatching())
            PlayMusic();
    }

    public override void HideCamera() => MatchCameraController.Instance.HideCamera();

    public override void ShowCamera() => MatchCameraController.Instance.ShowCamera();

    protected override int BackdropRank => TeamManager.IsInViewMatching() ? 1 : -1;

    protected override Node Build()
    {
        var (ground, ui) = (Layouts.Create(new MatchGround(isReplay: false)), Layouts.Create<MatchUIController>());
        manager = new(ground, ui);
        return new Node()
            .With(manager.Controller)
            .With(manager)
            .With(manager.Crowd)
            .With(new MatchEventController())
            .Add(new Studio().Add(ground), ui);
    }

    protected override void OnStart()
    {
        if (MatchController.Instance.curMatchStage <= enMatchStage.准备)
            SwitchMusic(EnMusic.match);
    }

    // The debug panel's restart sets the flag again once this scene is gone.
    protected override void OnDestroy()
    {
        CanvasTestTool.IsDebugBattle = false;
        base.OnDestroy();
    }

    void SetInFront(bool inFront)
    {
        MatchCameraController.Instance.Active = inFront;
        manager.Ui.IsShown = inFront;
    }
}
