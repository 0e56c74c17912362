using System.Diagnostics;
using System.Numerics;
using Vantor.Client.LiveOps;
using Vantor.Client.Match;
using Vantor.Client.Startup;
using Vantor.Client.Ui;
using Vantor.Engine.Hosting;
using Vantor.Engine.Ui;
using Vantor.Engine.World;

namespace Vantor.Window.Tests;

public class WindowTests
{
    [Fact]
    public void A_newcomer_goes_from_the_first_screen_into_a_match_with_a_real_mouse_and_keyboard()
    {
        using var game = new RunningGame();
        while (!game.Ask(() => PanelPrivacy.IsShowedPrivacy))
            game.Click("btn_ok");
        game.Click("close");

        game.Resize(800, 640);
        Assert.Equal(480, game.Ask(() => Screen.PixelWidth));
        game.Click("startButton");
        FoundAClub(game);
        PutAwayTheGreetings(game);
        PlayAStoryMatch(game);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Without_a_display_the_game_says_so_in_one_sentence()
    {
        string folder = Directory.CreateTempSubdirectory("vantor-window-").FullName;
        var start = new ProcessStartInfo("dotnet", [typeof(Desktop.Launcher).Assembly.Location, "--data-dir", folder])
        {
            RedirectStandardError = true,
        };
        foreach (string variable in (string[])["DISPLAY", "WAYLAND_DISPLAY", "SDL_VIDEO_DRIVER"])
            start.Environment.Remove(variable);
        using var game = Process.Start(start)!;
        string said = game.StandardError.ReadToEnd();
        game.WaitForExit();
        Directory.Delete(folder, recursive: true);
        Assert.Equal(1, game.ExitCode);
        Assert.StartsWith("A display is needed", Assert.Single(said.Trim().Split('\n')));
    }

    static void FoundAClub(RunningGame game)
    {
        game.Click("input_club");
        game.Send("key", "ctrl+a");
        game.Send("type", "Harbour Townn");
        game.Send("key", "BackSpace");
        game.Click("btn_randomManager");

        game.Click("text_country");
        game.Find(nameof(CountryItem));
        var list = game.Ask(() => Countries().CanvasRect);
        game.MoveTo(list.Center);
        game.Send("click", "5");
        game.WaitUntil(() => Countries() is { Distance: > 0, IsMoving: false });
        game.Drag(list.Center, list.Center - new Vector2(0, 250));
        game.WaitUntil(() => Countries() is { Distance: < 1, IsMoving: false });
        game.Click(nameof(CountryItem));

        game.Click("btn_create");
        game.Find("btn_left");
        game.Click("btn_create");
        game.WaitUntil(() => SceneSwitchManager.SceneIsAlive(EnGameSceneType.MainScene));
        Assert.Equal("Harbour Town", game.Ask(() => GameDataManager.Instance.userData.ClubName));

        static Scroller Countries() => Autopilot.All<CountryItem>().First().Node.GetAbove<Scroller>()!;
    }

    // The day's sign-in, perhaps after an activity's announcement, meets the new club; Esc puts each away as the phone's
    // back key would.
    static void PutAwayTheGreetings(RunningGame game)
    {
        bool signInShown = false;
        while (!signInShown || game.Ask(() => PageManager.Instance.GetOpenPage<PageSignIn>() is not null))
        {
            game.WaitUntil(() => PageManager.Instance.GetFrontPage() is { CanClose: true });
            var front = game.Ask(() => PageManager.Instance.GetFrontPage()!);
            signInShown |= front is PageSignIn;
            game.Send("key", "Escape");
            // Another popup may come up over it before the key arrives, and takes the key instead.
            game.WaitUntil(
                () => front.IsClose || PageManager.Instance.GetFrontPage() != front,
                $"{front.PageName} to close on Esc"
            );
        }
    }

    static void PlayAStoryMatch(RunningGame game)
    {
        game.Click("btn_tiaozhan");
        game.Click("Obj_challengeStory");
        game.Click("Btn_Join");
        game.WaitUntil(() => MatchController.Instance is { MatchTime: > 1 });
        game.WaitUntil(() => WorldRenderer.Triangles > 0);
        game.Find("btn_jump");
    }
}
