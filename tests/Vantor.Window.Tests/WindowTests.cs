using System.Diagnostics;
using System.Numerics;
using System.Runtime;
using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;
using Vantor.Client.Grounds;
using Vantor.Client.Match;
using Vantor.Client.Startup;
using Vantor.Client.Tutorial;
using Vantor.Client.Ui;
using Vantor.Engine;
using Vantor.Engine.Hosting;
using Vantor.Engine.Timing;
using Vantor.Engine.Ui;
using Vantor.Engine.World;
using Vantor.LocalServer.Storage;
using Vantor.Tests;

namespace Vantor.Window.Tests;

public class WindowTests
{
    [Fact]
    public void A_newcomer_goes_from_the_first_screen_into_a_match_with_a_real_mouse_and_keyboard()
    {
        using var game = new RunningGame();
        while (!game.Ask(() => PanelPrivacy.IsShowedPrivacy))
            game.Click("btn_ok");
        // The start holds collections back only for a while, as the title waits for the player.
        game.WaitUntil(() => GCSettings.LatencyMode != GCLatencyMode.NoGCRegion);
        game.Click("close");

        game.Resize(800, 640);
        Assert.Equal(480, game.Ask(() => Screen.PixelWidth));
        game.Click("startButton");
        FoundAClub(game);
        FollowTheTutorial(game);
        game.WaitUntil(() => MatchController.Instance is { MatchTime: > 1 });
        game.WaitUntil(() => WorldRenderer.Triangles > 0);
        Assert.Equal(999u, game.Ask(() => GameDataManager.Instance.userData.GuideStep));
        Assert.Empty(game.Errors);
    }

    // The window's close button ends the game wherever the developer tools lead a club past its tutorial: on the
    // grounds with the console made, during the console's replay of the stored match, at its result, and back on the
    // grounds that its result leads to. The window library makes a quit of the close only when no other top-level
    // window of the process shows, so another one stands beside the game's, as a tool's would.
    [Theory]
    [InlineData("on the grounds")]
    [InlineData("during the replay")]
    [InlineData("at the replay's result")]
    [InlineData("back from the replay")]
    public void With_the_developer_tools_the_close_button_ends_the_game(string where)
    {
        using var game = new RunningGame(developerTools: true);
        while (!game.Ask(() => PanelPrivacy.IsShowedPrivacy))
            game.Click("btn_ok");
        game.Click("close");
        game.Click("startButton");
        FoundAClub(game);
        game.Send("key", "F12");
        game.Click("完成新手引导");
        game.WaitUntil(() => !Guide.GuideIsNoOver());
        if (where != "on the grounds")
        {
            game.Click("btn_replay");
            game.Click("btn_jump");
            game.WaitUntil(() => MatchController.Exists && MatchController.Instance.MatchTime > 2);
        }
        if (where is "at the replay's result" or "back from the replay")
        {
            game.Click("btn_exit");
            game.WaitUntil(() => PageManager.Instance.GetOpenPage<PageMatchOver_result>() is not null);
        }
        if (where == "back from the replay")
        {
            game.Click("btn_goon");
            game.WaitUntil(() =>
                SceneSwitchManager.CurrentGameScene == EnGameSceneType.MainScene
                && !SceneSwitchManager.SceneIsAlive(EnGameSceneType.PVEScene)
            );
        }

        using var other = game.OpenAnotherWindow();
        game.PressCloseButton();
        Assert.True(game.EndsWithin(TimeSpan.FromSeconds(30)), $"The game went on after its close button {where}.");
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

    // A damaged database stops the server; a game already running on the folder, or a folder that another user owns,
    // stops the claim, before any server. The window stays until the player quits, and the console still has the one
    // line; what the window says is in the tour's pictures. Quitting takes away the lock that the refused start made;
    // a folder that the start could not claim is left as it was found, as nothing is written into it.
    [Theory]
    [InlineData("damaged")]
    [InlineData("in use")]
    [InlineData("another user's")]
    public async Task What_stops_the_start_is_told_in_a_window_that_stays(string folderIs)
    {
        string made = Directory.CreateTempSubdirectory("vantor-window-").FullName;
        string folder = folderIs == "another user's" ? AnotherUser.Folder(made) : made;
        bool isInUse = folderIs == "in use";
        using var otherGame = isInUse ? DataFolder.Claim(folder, "game.lock") : null;
        string named = folderIs == "damaged" ? Path.Combine(folder, "server", "server.db") : folder;
        if (folderIs == "damaged")
        {
            Directory.CreateDirectory(Path.GetDirectoryName(named)!);
            File.WriteAllText(named, "Not a database, though it is long enough to have a header of one.");
        }
        string[] found = Listing(folder);
        // The game and the tool find the screen in the environment.
        Environment.SetEnvironmentVariable("DISPLAY", RunningGame.StartScreen());
        using var game = StartGame(folder);
        var said = game.StandardError.ReadLineAsync();
        try
        {
            Assert.Contains(named, await said.WaitAsync(TimeSpan.FromSeconds(60)));
            Assert.False(game.WaitForExit(TimeSpan.FromSeconds(3)));
            Assert.NotEmpty(RunningGame.Xdotool("search", "--sync", "--onlyvisible", "--name", "^Vantor$").Trim());

            RunningGame.Signal(game.Id, PosixSignal.SIGTERM);
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), "The game went on after it was closed.");
            Assert.Equal(isInUse, File.Exists(Path.Combine(folder, "game.lock")));
            if (folderIs != "damaged")
                Assert.Equal(found, Listing(folder));
        }
        finally
        {
            if (!game.HasExited)
                game.Kill();
            game.WaitForExit();
            Directory.Delete(made, recursive: true);
        }
    }

    // A stop from outside, as a closed terminal, Ctrl+C or a plain kill sends it, is the window's close: the server's
    // log is moved into its database, so the next start has nothing to recover.
    [Theory]
    [InlineData(PosixSignal.SIGTERM)]
    [InlineData(PosixSignal.SIGHUP)]
    [InlineData(PosixSignal.SIGINT)]
    public async Task A_stop_signal_ends_the_game_as_its_window_s_close_does(PosixSignal signal)
    {
        string folder = Directory.CreateTempSubdirectory("vantor-window-").FullName;
        string server = Path.Combine(folder, "server");
        Environment.SetEnvironmentVariable("DISPLAY", RunningGame.StartScreen());
        // The suites run as background jobs, whose children would ignore Ctrl+C, and may run under nohup.
        bool[] ignored = [.. RunningGame.Stops.Select(RunningGame.Ignores)];
        using var game = RunningGame.HearingStops(() => StartGame(folder));
        var said = game.StandardError.ReadToEndAsync();
        try
        {
            Assert.Equal(ignored, RunningGame.Stops.Select(RunningGame.Ignores));
            Assert.NotEmpty(RunningGame.Xdotool("search", "--sync", "--onlyvisible", "--name", "^Vantor$").Trim());
            AwaitTheLog(server, "");
            RunningGame.Signal(game.Id, signal);
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), $"The game went on after {signal}.");
            Assert.True(game.ExitCode == 0, $"Exit code {game.ExitCode} after {signal}: {await said}");

            AssertTheLogMovedIn(server);
        }
        finally
        {
            EndGame(game, folder);
        }
    }

    // The window may go from outside rather than be asked to close: the system destroys it outright, or the display
    // server goes away under the game (a desktop that logs out, a server that is killed) and the connection is cut. The
    // game ends as at its close either way, with the server's log moved into its database, and not on the X library's
    // error or on its own ending of the process.
    [Theory]
    [InlineData("destroyed")]
    [InlineData("cut off")]
    public async Task A_window_taken_away_from_outside_ends_the_game_as_its_close_does(string window)
    {
        string folder = Directory.CreateTempSubdirectory("vantor-window-").FullName;
        string server = Path.Combine(folder, "server");
        Process? screen = null;
        Environment.SetEnvironmentVariable(
            "DISPLAY",
            window == "destroyed" ? RunningGame.StartScreen() : RunningGame.StartScreen(out screen)
        );
        using var game = StartGame(folder, "--dev-tools");
        var said = game.StandardError.ReadToEndAsync();
        try
        {
            string shown = RunningGame.Xdotool("search", "--sync", "--onlyvisible", "--name", "^Vantor$").Trim();
            AwaitTheLog(server, "");
            if (screen is null)
                RunningGame.Xdotool("windowclose", shown);
            else
                screen.Kill();
            if (!game.WaitForExit(TimeSpan.FromSeconds(60)))
            {
                game.Kill();
                Assert.Fail($"The game went on once its window was {window}: {await said}");
            }
            string told = await said;
            Assert.True(game.ExitCode == 0, $"Exit code {game.ExitCode} once the window was {window}: {told}");
            Assert.DoesNotContain("X Error", told);
            Assert.Contains(screen is null ? "destroyed by the system" : "connection to the display was cut", told);

            AssertTheLogMovedIn(server);
        }
        finally
        {
            EndGame(game, folder);
            if (screen is { HasExited: false })
                screen.Kill();
            screen?.Dispose();
        }
    }

    // A closed terminal fails every write to it from then on, and the stop still has a line to say when another
    // program reads the database: the line is lost, the stop is not.
    [Fact]
    public void A_stop_after_the_terminal_has_hung_up_ends_the_game_as_the_window_s_close_does()
    {
        string folder = Directory.CreateTempSubdirectory("vantor-window-").FullName;
        string server = Path.Combine(folder, "server");
        Environment.SetEnvironmentVariable("DISPLAY", RunningGame.StartScreen());
        using var terminal = new Terminal();
        using var game = RunningGame.HearingStops(() =>
            terminal.Start(
                "dotnet",
                [typeof(Desktop.Launcher).Assembly.Location, "--data-dir", folder],
                new Dictionary<string, string> { ["SDL_VIDEO_DRIVER"] = "x11", ["SDL_AUDIO_DRIVER"] = "dummy" }
            )
        );
        SqliteConnection? reader = null;
        try
        {
            AwaitTheLog(server, terminal.Shown);
            Assert.NotEmpty(RunningGame.Xdotool("search", "--sync", "--onlyvisible", "--name", "^Vantor$").Trim());
            reader = ReadAlong(Path.Combine(server, Database.FileName));
            terminal.HangUp();
            RunningGame.Signal(game.Id, PosixSignal.SIGHUP);
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), "The game went on after the hang-up.");
            Assert.True(game.ExitCode == 0, $"Exit code {game.ExitCode} after the hang-up. {terminal.Shown}");

            // Once the reader has gone, the next start finds every change whole.
            reader.Dispose();
            List<string> notes = [];
            using (new Database(server, notes.Add)) { }
            Assert.Empty(notes);
        }
        finally
        {
            reader?.Dispose();
            if (!game.HasExited)
                game.Kill(entireProcessTree: true);
            game.WaitForExit();
            Directory.Delete(folder, recursive: true);
        }
    }

    // The stop moved every change in the server's log into its database, and the next start finds them whole.
    static void AssertTheLogMovedIn(string server)
    {
        Assert.Equal(0, WriteAheadLog.Read(Path.Combine(server, Database.LogName)).KeptCommits);
        List<string> notes = [];
        using (new Database(server, notes.Add)) { }
        Assert.Empty(notes);
    }

    // Whatever the test found, its game goes, and its folder with it.
    static void EndGame(Process game, string folder)
    {
        if (!game.HasExited)
            game.Kill();
        game.WaitForExit();
        Directory.Delete(folder, recursive: true);
    }

    static string[] Listing(string folder) => [.. Directory.GetFileSystemEntries(folder).Order(StringComparer.Ordinal)];

    // The stop tests stop a game whose server has changes in its log, that a stop must move into the database. The log
    // that the game's server writes is read by a program of its own, as every file that SQLite holds.
    static void AwaitTheLog(string server, string shown)
    {
        string log = Path.Combine(server, Database.LogName);
        for (var waited = Stopwatch.StartNew(); ; Thread.Sleep(50))
        {
            if (File.Exists(log) && WriteAheadLog.Parse(HeldFiles.Read(log)).KeptCommits > 0)
                return;
            Assert.True(
                waited.Elapsed < TimeSpan.FromSeconds(60),
                $"The server wrote nothing to its log. {shown}".TrimEnd()
            );
        }
    }

    // A connection of another program that has begun to read, and so holds the log's changes where they are.
    static SqliteConnection ReadAlong(string database)
    {
        var reader = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = database, Pooling = false }.ToString()
        );
        reader.Open();
        using var read = reader.CreateCommand();
        read.CommandText = "BEGIN; SELECT count(*) FROM documents;";
        read.ExecuteScalar();
        return reader;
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

    static GuideManager Guide => GuideManager.Instance;

    /// <summary>
    /// The newcomer's tutorial, from the assistant's greeting to the first story match, as a player follows it: each
    /// text read to its end, then the dialog or the control under the hand clicked.
    /// </summary>
    static void FollowTheTutorial(RunningGame game)
    {
        for (int dialog = 0; dialog < 7; dialog++)
            Continue(game);
        game.Click("btn_ok");

        AwaitHand(game);
        ClickBuilding(game, Conf.BuildingBaseId.Lounge);
        AwaitHand(game);
        game.Click("btn_build");
        game.WaitUntil(() => Guide.curGuideStage.curSubStep == 3 && !Guide.curGuideStage.IsWaiting);
        AwaitHand(game);
        ClickBuilding(game, Conf.BuildingBaseId.Lounge);
        Continue(game);

        Continue(game);
        Continue(game);
        game.Click("btn_receive");
        Continue(game);
        AwaitHand(game);
        game.Click("转会");
        AwaitHand(game);
        game.Click("Btn_buy1");
        game.Click("Btn_next");
        Continue(game);
        AwaitHand(game);
        game.Click("btn_get");
        game.WaitUntil(() => Guide.curGuideStage.curSubStep == 6);
        AwaitClosed(game);
        game.MoveTo(default);
        game.Send("click", "1");
        AwaitHand(game);
        game.Click("back");

        Continue(game);
        AwaitHand(game);
        game.Click("球员");
        AwaitHand(game);
        game.Click("btn_recommend_tormation");
        Continue(game);
        AwaitHand(game);
        game.Click("back");

        Continue(game);
        Continue(game);
        AwaitHand(game);
        game.Click("btn_tiaozhan");
        AwaitHand(game);
        game.Click("btn_join");
        game.Click("btn_jump");
        AwaitHand(game);
        game.Click("btn_goon");
        // The continue hint breathes, so it never holds still for a search: it is clicked where it stands.
        Vector2? hint = null;
        game.WaitUntil(() => Guide.layer_getLeague.IsShown && (hint = Autopilot.Locate("text_goon")) is not null);
        game.MoveTo(hint!.Value);
        game.Send("click", "1");
        Continue(game);

        Continue(game);
        game.Click("btn_ok");
        game.Click("btn_ok");
        Continue(game);
        AwaitHand(game);
        game.Click("btn_tiaozhan");
        Continue(game);
        AwaitHand(game);
        game.Click("Obj_challengeStory");
        AwaitHand(game);
        game.Click("Btn_Join");
    }

    /// <summary>Reads a character's text to its end and clicks it away.</summary>
    static void Continue(RunningGame game)
    {
        string said = "";
        game.WaitUntil(() => ShownTalk() is { HintShows: true } talk && (said = talk.Talk) != "");
        game.Click("panel_talk");
        game.WaitUntil(() => ShownTalk() is not { HintShows: true } talk || talk.Talk != said);

        static GuideTalkLayer? ShownTalk() =>
            ((GuideTalkLayer[])[Guide.layer_xiaomei, Guide.layer_jiaolian, Guide.layer_zuxie]).FirstOrDefault(layer =>
                layer.IsShown
            );
    }

    /// <summary>Waits for the hand, which each step of the tutorial hides before the next one places it.</summary>
    static void AwaitHand(RunningGame game) => game.WaitUntil(() => Guide.layer_hand.Active);

    /// <summary>
    /// Waits out the moment after a page has closed, in which a touch reaches nothing: a click at a bare point comes
    /// sooner than a player's hand would.
    /// </summary>
    static void AwaitClosed(RunningGame game) => game.WaitUntil(() => !ClosingShield.Instance.IsUp);

    static void ClickBuilding(RunningGame game, Conf.BuildingBaseId kind)
    {
        game.WaitUntil(() => !JYCamera.Instance.CameraIsMoving);
        AwaitClosed(game);
        game.MoveTo(
            game.Ask(() =>
                MainScene.Instance.mainSceneCamera.ToCanvas(
                    BuildingController.Instance.getBuildItemById(kind)!.Node.Position
                )
            )
        );
        game.Send("click", "1");
    }

    // The game in a window of the virtual screen, over a data folder of its own, its errors read by the test.
    static Process StartGame(string folder, params string[] options) =>
        Process.Start(
            new ProcessStartInfo(
                "dotnet",
                [typeof(Desktop.Launcher).Assembly.Location, "--data-dir", folder, .. options]
            )
            {
                RedirectStandardError = true,
                Environment = { ["SDL_VIDEO_DRIVER"] = "x11", ["SDL_AUDIO_DRIVER"] = "dummy" },
            }
        )!;
}
