namespace Vantor.Client.Grounds;

/// <summary>The club scene: the grounds and the main screen. It stays loaded from login to log-out.</summary>
[Layout(nameof(EnGameSceneType.MainScene))]
public sealed partial class MainScene : SceneBase<MainScene>
{
    public Camera mainSceneCamera { get; private set; } = null!;
    public Sun mainLight { get; private set; } = null!;
    public Canvas mainSceneUIRootObj { get; private set; } = null!;

    /// <summary>
    /// The world of the grounds, which no other scene's camera sees. It rests while nobody sees it, behind a match or
    /// a full-screen page, and goes on from where it was when it shows again.
    /// </summary>
    public Studio World { get; private set; } = null!;

    public EnMusic curPlayMusic { get; private set; } = EnMusic.Bgm;

    /// <summary>Real seconds since the scene started.</summary>
    public double enterMainSceneTime { get; private set; }

    /// <summary>The player has asked for a match, and waits for its call.</summary>
    public bool IsActiveEnterMatch { get; set; }

    public override void ToSelfScene()
    {
        SceneSwitchManager.Instance.ActiveScene(EnGameSceneType.MainScene);
        ShowGrounds(true);
        ShowCamera();
        showUI();
    }

    public override void ToOtherScene()
    {
        ShowGrounds(false);
        hideUI();
    }

    public override void PlayMusic() => SoundController.Instance.SwitchBgNusic(curPlayMusic);

    public void SwitchMusic(EnMusic music)
    {
        curPlayMusic = music;
        if (!TeamManager.IsInViewMatching())
            PlayMusic();
    }

    public void showUI() => ShowInterface(true);

    public void hideUI() => ShowInterface(false);

    public override void ShowCamera() => mainSceneCamera.Enabled = true;

    public override void HideCamera() => mainSceneCamera.Enabled = false;

    protected override int BackdropRank => 0;

    /// <summary>
    /// A full-screen page over the club needs the global interface, unless a presentation that hid it is still
    /// playing behind the page.
    /// </summary>
    public override void OnBackdropShown()
    {
        if (
            winStandContent.Children.Count + getSkillOrSpecific.Children.Count + replayContent.Children.Count == 0
            && PageManager.Instance.IsGlobalUIHidden
        )
            PageManager.Instance.ShowAllGlobalUI();
    }

    /// <summary>
    /// Whether the screen is free for a queued popup: no page, no show of the grounds' own, and nothing on its way that
    /// the player asked for, as the report of a quick training, whose scores fly over the footballers first.
    /// </summary>
    public bool CanPopupPage() =>
        !GuideManager.Instance.GuideIsNoOver()
        && !TrainController.IsQuickTraining
        && !SceneSwitchManager.SceneIsAlive(EnGameSceneType.FieldViewScene)
        && !SceneSwitchManager.SceneIsAlive(EnGameSceneType.MiniScene)
        && !MainUIController.Instance.getPlayerView.Active
        && winStandContent.Children.Count + getSkillOrSpecific.Children.Count == 0
        && !PageManager.Instance.IsHavePageActive()
        && !SceneSwitchManager.SceneIsActive(EnGameSceneType.LoadingScene);

    protected override Node Build()
    {
        // While the grounds are built, so that the first visitors find their looks made; each visitor asks too.
        People.MakeAhead(People.Fans);
        People.MakeAhead(People.PassersBy);
        var rig = new JYCamera();
        (mainSceneCamera, mainLight) = (rig.CameraTransform, Landscape.NewSun());
        World = new Studio { RestsUnseen = true }.Add(
            new Node("camera rig").With(rig),
            mainLight,
            Landscape.Build(),
            new Node("footballers").With(new TrainController()),
            new Node("buildings").With(new BuildingController()),
            new Node("traffic").With(new CarController()),
            new Node("fans").With(new FansController()),
            new Node("passers-by").With(new PedestrianController()),
            new Node("coach").With(new CoachController()),
            Layouts.Create<FansActivityControlleer>()
        );

        mainSceneUIRootObj = MainUIController.Create();
        return new Node().Add(World, mainSceneUIRootObj, winStandContent, getSkillOrSpecific, replayContent);
    }

    protected override void OnStart()
    {
        MiscModel.Instance.CToSEnterScene();
        SwitchMusic(EnMusic.Bgm);
        PageManager.Instance.PreloadPage();
        LeagueManager.Instance.SeasonEnd();
    }

    protected override void OnStep() => enterMainSceneTime += Clock.RealDelta;

    void ShowGrounds(bool shown) => (mainSceneCamera.Active, mainLight.Enabled) = (shown, shown);

    // Hidden, the main screen is put away: its callouts, rattles and sparks wait where they are behind a match or a
    // presentation, and go on from there once it shows again.
    void ShowInterface(bool shown) =>
        (mainSceneUIRootObj.Alpha, mainSceneUIRootObj.BlocksTouches, mainSceneUIRootObj.IsPutAway) = (
            shown ? 1 : 0,
            shown,
            !shown
        );
}
