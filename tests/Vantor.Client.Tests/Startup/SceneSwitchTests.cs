/*
 * Exercises the scene manager's two ways of changing scene, the full switch by way of the loading
 * scene and the transition that puts a scene on top, and its queries for loaded scenes. Change
 * events and arrival callbacks are counted in two fields, which start at zero for each test
 * because xUnit makes a new instance for every case.
 */
namespace Vantor.Client.Tests.Startup;

// The title screen stands in for any scene: once the game is set up it needs no server.
public class SceneSwitchTests : ManagerTest
{
    const EnGameSceneType Target = EnGameSceneType.start;

    int changes;
    int arrivals;

    public SceneSwitchTests()
    {
        GlobalData.IsInit = true;
        ObserverConfig.gameScene_change.AddListener(() => changes++);
    }

    static SceneSwitchManager Scenes => SceneSwitchManager.Instance;

    [Fact]
    public void A_full_switch_shows_the_loading_scene_for_a_hundred_frames()
    {
        Scenes.SwitchSceneAtLoading(Target, () => arrivals++);
        int frames = 0;
        for (int i = 0; i < 200; i++)
        {
            Runtime.Step(0.1f);
            frames += LoadingScene.Exists ? 1 : 0;
        }

        Assert.InRange(frames, 100, 105);
        // The single loaded scene also shows that the loading scene has gone.
        Assert.Equal((1, 1, "start"), (changes, arrivals, Assert.Single(Stage.Loaded).Name));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_scene_on_top_is_loaded_once_and_forgotten_as_it_is_unloaded(bool easySimple)
    {
        for (int visit = 0; visit < 2; visit++)
        {
            Scenes.TransitionToScene(EnGameSceneType.MainScene, Target, () => arrivals++, easySimple);
            Play(20);
        }
        Assert.True(SceneSwitchManager.SceneIsActive(Target));
        // The second visit finds the scene loaded: it raises no change event, but its callback
        // still runs.
        Assert.Equal((1, 2, Stage.Current), (changes, arrivals, Assert.Single(Stage.Loaded)));

        Scenes.UnLoadScene(Target);
        Assert.False(StartScene.Exists || SceneSwitchManager.SceneIsAlive(Target));
    }

    // The grounds ask in every frame whether a popup may come, and so whether other scenes are loaded.
    [Fact]
    public void Asking_whether_a_scene_is_loaded_allocates_nothing_after_a_collection()
    {
        Scenes.SwitchSceneAtLoading(Target);
        Play(20);
        Assert.True(SceneSwitchManager.SceneIsAlive(Target));
        // Drops whatever is held only weakly, so that a cached answer lost to a collection would
        // be rebuilt inside the count.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long before = GC.GetAllocatedBytesForCurrentThread();
        bool found =
            SceneSwitchManager.SceneIsAlive(Target) && !SceneSwitchManager.SceneIsAlive(EnGameSceneType.MiniScene);
        // The tuple's parts are evaluated before the assertion runs, so its own allocations stay
        // out of the count.
        Assert.Equal((true, 0L), (found, GC.GetAllocatedBytesForCurrentThread() - before));
    }
}
