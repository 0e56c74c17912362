using System.Diagnostics;
using Vantor.Desktop;

namespace Vantor.Benchmarks;

/// <summary>Times starts from the outside: this program runs itself afresh, as the floor or as the game.</summary>
static class Starts
{
    const int Runs = 5;
    const string AsFloor = "--start-floor";
    const string AsGame = "--start-game";
    const string Ready = "ready";
    const double Megabyte = 1 << 20;

    /// <summary>The update's three pauses of half a second, which are there to be seen and are no work.</summary>
    const double PausesMs = 1500;

    /// <summary>From the start of a process to the floor's first frame, in milliseconds.</summary>
    public static double OfFloor() => Median(AsFloor);

    /// <summary>Does what the arguments ask of a timed process; false if they are not meant for one.</summary>
    public static bool RunAsChild(string[] arguments)
    {
        if (arguments is [AsFloor])
        {
            Floor.Prepare().Draw();
            Console.WriteLine(Ready);
        }
        else if (arguments is [AsGame, var folder])
            PlayToStartButton(folder);
        return arguments is [AsFloor] or [AsGame, _];
    }

    [Benchmark("process", order: 100)]
    static void Measure(Report report)
    {
        var folder = Directory.CreateTempSubdirectory("vantor-start-");
        report.Add("first_start_ms", Time(AsGame, folder.FullName) - PausesMs);
        report.Add("start_ms", Median(AsGame, folder.FullName) - PausesMs);
        folder.Delete(recursive: true);
        using var self = Process.GetCurrentProcess();
        report.Add("peak_mb", self.PeakWorkingSet64 / Megabyte);
        MemoryAccount.AddTo(report);
    }

    static double Median(params string[] arguments) =>
        Report.Percentile([.. Enumerable.Range(0, Runs).Select(_ => Time(arguments))], 50);

    static double Time(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Starts).Assembly.Location, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["SDL_VIDEO_DRIVER"] = "offscreen", ["SDL_AUDIO_DRIVER"] = "dummy" },
        };
        var watch = Stopwatch.StartNew();
        using var child = Process.Start(start)!;
        var log = child.StandardError.ReadToEndAsync();
        string? said = child.StandardOutput.ReadLine();
        double time = watch.Elapsed.TotalMilliseconds;
        child.WaitForExit();
        return said == Ready ? time : throw new InvalidOperationException($"The timed start failed:\n{log.Result}");
    }

    static void PlayToStartButton(string folder)
    {
        MainThread.Post(() =>
        {
            Screen.Resize(540, 960);
            // A player agrees once, in the first start. Storing it again would have every later start wait for the
            // preferences to reach the disk, which a start of the game does not do.
            if (!PanelPrivacy.IsShowedPrivacy)
                PanelPrivacy.IsShowedPrivacy = true;
            new Node().Under(Stage.Persistent).Attach(new StartButtonWatch());
        });
        Launcher.Play(folder, null, default);
    }

    sealed class StartButtonWatch : Component
    {
        const float GiveUpSeconds = 60;

        protected override void OnStart() => Run(Watch());

        static IEnumerator<Wait> Watch()
        {
            while (StartScene.Instance?.OffersStart != true && Clock.RealTime < GiveUpSeconds)
                yield return Wait.Frame;
            yield return Wait.FrameEnd;
            Gpu.Gl.Finish();
            if (Clock.RealTime < GiveUpSeconds)
                Console.WriteLine(Ready);
            Runtime.Quit();
        }
    }
}
