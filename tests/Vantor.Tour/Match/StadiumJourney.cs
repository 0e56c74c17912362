/*
 * Drives the running game through its stadiums and a warm-up match, taking pictures on the way.
 * One test previews each row of the field table, sets one stadium as home ground and checks that
 * client and server agree on it. The other gathers the kinds of draw seen through a match's
 * weather, views and effects, and holds them against what SceneDrawing lists for the scene.
 * KindsDrawn collects such a set and AssertMadeAhead subtracts the listed kinds from it.
 */
using Vantor.LocalServer.Club;

namespace Vantor.Tour;

/// <summary>The stadiums from outside, and a match's views and weather.</summary>
public class StadiumJourney
{
    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void EveryStadiumIsViewedAndOneBecomesTheHomeGround(string language)
    {
        const uint Owned = 2;
        using var j = new Journey("stadiums", language).EnterClub();
        // The club is given stadium 2 before the field view opens, so that the loop can set it as
        // home ground.
        j.Arrange(call => call.State<Profile>().Club.Stadiums.Add(Owned));
        SceneSwitchManager.Instance.TransitionToScene(EnGameSceneType.MainScene, EnGameSceneType.FieldViewScene);
        j.WaitUntil(() => FieldViewScene.Exists);
        j.Wait(2);
        var scene = FieldViewScene.Instance;
        scene.FixCameraPos(false);
        j.Shoot("home");
        foreach (var row in FieldTable.Instance.itemList)
        {
            scene.ToViewField(row.Id, row.Id == Owned);
            Assert.Equal(row.Id, scene.obj_field!.stadium_id);
            j.Wait(1.5f);
            if (row.Id == Owned)
            {
                j.Tap("设为主场");
                j.Wait(0.6f);
            }
            j.Shoot($"stadium-{row.Id}");
        }

        j.Tap("返回");
        j.WaitUntil(() => scene.sceneCamera.Active);
        // Whichever row the loop viewed last, going back has to bring the home ground into view.
        // The next check asks the server, so a choice kept by the client alone fails.
        Assert.Equal(Owned, scene.obj_field!.stadium_id);
        Assert.Equal(Owned, j.Server.Run(Journey.Uid, call => call.State<Profile>().Club.MatchStadium));
        MainScene.Instance.ForceCloseFieldViewScene();
        j.Wait(1);
        Assert.False(SceneSwitchManager.SceneIsAlive(EnGameSceneType.FieldViewScene));
    }

    [Fact]
    public void EveryWeatherAndEveryViewOfAMatchDrawOnlyInKindsThatItsLoadingMade()
    {
        using var j = new Journey("match-views").EnterClub();
        // Checked before the match is entered; the set gathered after that belongs to the match
        // scene.
        AssertMadeAhead(EnGameSceneType.MainScene, KindsDrawn(j));
        j.EnterMatch(Proto.MatchType.WarmUp);
        j.WaitUntil(() => MatchController.Instance.MatchTime > 1, atMost: 60);
        HashSet<string> drawn = [.. KindsDrawn(j)];
        var (ground, cameras) = (MatchManager.Instance.Ground, MatchCameraController.Instance);
        MatchController.Instance.Enabled = MatchManager.Instance.Ui.IsShown = false;
        // Enum.GetValues sorts by value, so Skip(1) drops the lowest member.
        foreach (var weather in Enum.GetValues<Conf.WeatherType>().Skip(1))
        {
            ground.matchWeather.PlayWeatherEffect((int)weather);
            j.Wait(4);
            drawn.UnionWith(KindsDrawn(j));
            j.Shoot($"{weather}");
        }

        ground.matchWeather.LightningEffect();
        j.Wait(0.05f);
        j.Shoot("lightning");
        ground.matchWeather.StopWeatherEffect();
        ground.matchWeather.PlayWeatherEffect((int)Conf.WeatherType.Sunny);
        ground.pveField.Recovery();
        ground.yanhua.PlayerYanhua();
        // Shown before the first camera view and hidden after the last, so that the samples taken
        // in the loop can include the cups.
        ground.cupController.Show([
            Proto.MatchType.League,
            Proto.MatchType.Championship,
            Proto.MatchType.SuperLeague,
            Proto.MatchType.Cup,
            Proto.MatchType.WinnerCup,
        ]);
        cameras.BeginView();
        foreach (int step in (int[])[PVEViewCamera.Aerial, PVEViewCamera.Stands, PVEViewCamera.Trophies])
        {
            cameras.viewCamera.Switch(step);
            j.Wait(4);
            drawn.UnionWith(KindsDrawn(j));
            j.Shoot($"view-{step}");
        }
        ground.cupController.Hide();
        ground.team_red.players[^1].Put(default, false);
        ground.colorPaperEffect.Active = true;
        cameras.ChangeMVPView();
        j.Wait(2);
        j.Shoot("best-player");
        cameras.BeginPenaltyShootout();
        j.Shoot("shoot-out");
        drawn.UnionWith(KindsDrawn(j));
        AssertMadeAhead(EnGameSceneType.PVEScene, drawn);
    }

    // The kinds of draw that the world makes in the next frames, in the drawing profile's lines.
    static IEnumerable<string> KindsDrawn(Journey j)
    {
        string file = Path.Combine(Runtime.DataFolder, "drawing.profile");
        File.Delete(file);
        DrawProfile.Begin(file);
        for (int frame = 0; frame < 6; frame++)
            j.Step(Frame.Draw);
        // Six frames are drawn between the two Begin calls. The Select runs when the caller
        // enumerates it, which each caller does at once.
        return DrawProfile.Begin(file).Select(kind => kind.ToString());
    }

    // A kind that the loading scene does not make ahead is made at its first frame, and its memory held beside the scene.
    static void AssertMadeAhead(EnGameSceneType scene, IEnumerable<string> drawn)
    {
        // Only one direction counts: with A and B drawn and B and C listed, A is missing and the
        // unused C is ignored.
        var missing = drawn.Except(SceneDrawing.KindsOf(scene)).ToList();
        Assert.True(
            missing.Count == 0,
            $"{scene} draws kinds that it does not make ahead: {string.Join(", ", missing)}"
        );
    }
}
