/*
 * Keeps one stadium model in a small world and looks at it through one of two cameras: a fixed one
 * behind the club's pages, or a circling one while a stadium is being viewed. ToViewField swaps in
 * the requested stadium, switches to the circling camera and hides the global interface;
 * ReturnFromViewField puts the home stadium and the interface back. ShowOrbit chooses the camera
 * through Active, while HideCamera and ShowCamera switch both through Enabled, so hiding does not
 * lose the choice.
 */
namespace Vantor.Client.Match;

/// <summary>The stadium view: the club's ground from above as a backdrop for its pages, or any stadium from a circling camera.</summary>
[Layout(nameof(EnGameSceneType.FieldViewScene))]
public sealed class FieldViewScene : SceneBase<FieldViewScene>
{
    const int StadiumLayer = 17;
    /// <summary>
    /// Ids from here up are viewed with the wider angle: 100 gets 60 degrees, 101 gets 70.
    /// </summary>
    const uint FirstGrandStadium = 101;
    const float FieldOfView = 60;
    const float GrandFieldOfView = 70;

    // Aiming below the stadium leaves the lower part of the screen to a page.
    const float TopViewDrop = 90;

    static readonly Vector3 pos_top = new(-251, 364, 233);
    static readonly Vector3 pos_center = new(-200, 415, 190);

    readonly Studio world = new();
    readonly YanhuaGroup yanhua = Layouts.Create<YanhuaGroup>();

    public Camera sceneCamera { get; } = new() { FieldOfView = 32, Near = 200 };
    public FieldViewCamera viewCamera { get; } = Layouts.Create<FieldViewCamera>();
    public FieldViewUIControll fieldViewUI { get; } = Layouts.Create<FieldViewUIControll>();

    /// <summary>The stadium that is shown.</summary>
    public MatchStadium? obj_field { get; private set; }

    public EnMusic curPlayMusic { get; private set; } = EnMusic.Bgm;

    public override void ToSelfScene()
    {
        ShowOrbit(false);
        fieldViewUI.Close();
    }

    /// <summary>Unlike the other scenes, it is unloaded when it goes behind.</summary>
    public override void ToOtherScene()
    {
        ShowOrbit(false);
        sceneCamera.Active = false;
        fieldViewUI.Close();
        yanhua.StopYanhua();
        SceneSwitchManager.Instance.UnLoadScene(EnGameSceneType.FieldViewScene);
    }

    public void ForceClose()
    {
        // The main scene takes over before ToOtherScene unloads this one.
        MainScene.Instance.ToSelfScene();
        MainScene.Instance.PlayMusic();
        ToOtherScene();
    }

    public override void PlayMusic() => SoundController.Instance.SwitchBgNusic(curPlayMusic);

    public void SwitchMusic(EnMusic music)
    {
        // Remembered even while matching keeps it from being played, so that a later PlayMusic
        // starts the right track.
        curPlayMusic = music;
        if (!TeamManager.IsInViewMatching())
            PlayMusic();
    }

    public override void HideCamera() => sceneCamera.Enabled = viewCamera.camera.Enabled = false;

    public override void ShowCamera() => sceneCamera.Enabled = viewCamera.camera.Enabled = true;

    protected override int BackdropRank => 2;

    /// <summary>Leaves the screen to one stadium, under fireworks.</summary>
    public void ToViewField(uint id, bool isShowSetHome)
    {
        ShowCamera();
        // An id without a table row leaves the previous name and advantage on the screen.
        if (FieldTable.Instance.GetFiledDefine(id) is { } row)
            fieldViewUI.Describe(row);
        viewCamera.camera.FieldOfView = id < FirstGrandStadium ? FieldOfView : GrandFieldOfView;
        buildField(id);
        ShowOrbit(true);
        fieldViewUI.Show(id, isShowSetHome);
        PageManager.Instance.HideAllGlobalUI();
        yanhua.PlayerYanhua();
    }

    public void ReturnFromViewField()
    {
        ShowOrbit(false);
        // Both cameras go off again if pages that count as moving the background are open;
        // ToViewField had turned them on.
        if (PageManager.Count_backgroundMove > 0)
            HideCamera();
        SetFieldForMyHome();
        fieldViewUI.Close();
        PageManager.Instance.ShowAllGlobalUI();
    }

    /// <summary>
    /// Without club data it asks for stadium 0, and buildField decides whether there is a design to
    /// show.
    /// </summary>
    public void SetFieldForMyHome() => buildField(GameDataManager.Instance.clubData?.MatchStadium ?? 0);

    public void FixCameraPos(bool isCenter)
    {
        sceneCamera.Position = isCenter ? pos_center : pos_top;
        // The top view aims at (0, -90, 0) and the centred one at the origin, where the circling
        // camera also looks.
        sceneCamera.LookAt(isCenter ? default : -Vector3.UnitY * TopViewDrop);
    }

    protected override Node Build()
    {
        FixCameraPos(true);
        world.Add(new Sun(), Surroundings.Park(), Surroundings.Town(), sceneCamera, viewCamera.Node.Hidden(), yanhua);
        SetFieldForMyHome();
        return new Node().Add(world, fieldViewUI);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Leaving without ReturnFromViewField would otherwise keep the global interface hidden;
        // the page manager may already be gone here.
        PageManager.Instance?.ShowAllGlobalUI();
    }

    void ShowOrbit(bool orbits) => (viewCamera.Active, sceneCamera.Active) = (orbits, !orbits);

    // An id without a design keeps the stadium that is there.
    void buildField(uint id)
    {
        if (StadiumDesign.Find(id) is not { } design)
            return;
        // Nothing is there to destroy on the first call, which comes from Build.
        obj_field?.Node.DestroyNow();
        obj_field = Layouts.Create(new MatchStadium(design, hasCrowd: false));
        obj_field.Node.Under(world).SetLayerOfSubtree(StadiumLayer);
    }
}
