using System.Diagnostics;
using Vantor.Client.Drills;
using Vantor.Client.GameData;
using Vantor.Client.Match;
using Vantor.Client.Ui;
using Vantor.LocalServer.Club;
using Vantor.LocalServer.GameData;
using Vantor.LocalServer.Shop;
using Vantor.Tour;

namespace Vantor.Benchmarks;

/// <summary>
/// The grounds left open for half an hour, as a player leaves them, with a match and ten drills in between: what is on
/// the graphics card, what the managed heap holds and what the process keeps resident, once a minute. It runs in real
/// time and draws every frame, as the window does.
/// </summary>
static class SoakBenchmarks
{
    const int Drills = 10;
    const double Megabyte = 1 << 20;
    const float LongestFrame = 0.1f;

    // A drill is played this long, or to its end if that comes first, and then left.
    const float DrillSeconds = 20;

    /// <summary>How long the whole run lasts, in minutes; a shorter run keeps the same order of things.</summary>
    public static double Minutes { get; set; } = 30;

    [Benchmark("soak", order: 90)]
    static void Soak(Report report)
    {
        using var j = DrillBenchmarks.ClubWithEveryDrill(trainingPoints: 100_000);
        var run = new Run(j, TimeSpan.FromMinutes(Minutes));

        run.Idle(until: 1 / 6.0);
        run.Play(() => run.Samples.Count > 0, atMost: 61);
        var beforeMatch = run.Samples[^1];
        run.Phase = "match";
        PlayMatch(j, run);
        run.Phase = "grounds";
        run.Idle(until: 1 / 2.0);
        run.Phase = "drills";
        for (int drill = 0; drill < Drills; drill++)
            PlayDrill(j, run, drill);
        run.Phase = "grounds";
        int drilled = run.Samples.Count;
        run.Idle(until: 1);
        run.Play(() => run.Samples.Count > drilled, atMost: 61);

        // The first minutes build the club's pages and figures, the match and the drills load what stays for good;
        // from the first minute on the grounds after the drills to the last, nothing may grow.
        var settled = run.Samples[drilled..];
        var (first, last) = (settled[0], settled[^1]);
        report.Add("minutes", run.Samples.Count);
        report.Add("gpu_objects_settled", first.GpuObjects);
        report.Add("gpu_objects_last", last.GpuObjects);
        report.Add("gpu_objects_most", settled.Max(sample => sample.GpuObjects));
        report.Add("gpu_objects_before_match", beforeMatch.GpuObjects);
        report.Add("heap_mb_settled", first.HeapMb);
        report.Add("heap_mb_last", last.HeapMb);
        report.Add("heap_mb_most", settled.Max(sample => sample.HeapMb));
        report.Add("resident_mb_settled", first.ResidentMb);
        report.Add("resident_mb_last", last.ResidentMb);
        report.Add("resident_mb_most", settled.Max(sample => sample.ResidentMb));
        report.Add("gpu_objects_growth", last.GpuObjects - first.GpuObjects);
        report.Add("heap_mb_growth", last.HeapMb - first.HeapMb);
        report.Add("resident_mb_growth", last.ResidentMb - first.ResidentMb);
    }

    static void PlayMatch(Journey j, Run run)
    {
        j.EnterMatch(Proto.MatchType.WarmUp);
        run.Play(() => PageManager.Instance.GetOpenPage<PageMatchOver_result>() is not null, atMost: 1200);
        run.Play(seconds: 2);
        // Through the result, the ratings and whatever the staff have to say, to the grounds.
        for (int taps = 0; taps < 60 && MatchController.Exists; taps++)
        {
            j.TapAt(Autopilot.Locate("btn_goon") ?? default, settle: 0);
            run.Play(seconds: 1.5f);
        }
        run.Play(() => SceneSwitchManager.SceneIsActive(EnGameSceneType.MainScene), atMost: 60);
        GoHome(j, run);
    }

    static void PlayDrill(Journey j, Run run, int drill)
    {
        Proto.DrillsInfoResponse? info = null;
        DrillManager.Instance.RequestDrillsInfo(reply => info = reply);
        j.WaitUntil(() => info is not null);
        var kinds = Enum.GetValues<MiniGameSelection>();
        var kind = kinds[drill % kinds.Length];
        DrillManager.Instance.CurTrainMiniGame = info!.List.First(offer =>
            DrillsTable.Instance.GetDrillsDefine(offer.ConfId)?.SmallGametype == (uint)kind
        );
        SceneSwitchManager.Instance.TransitionToScene(EnGameSceneType.MainScene, EnGameSceneType.MiniScene);
        run.Play(() => MiniGameScene.Exists && MiniGameScene.Instance.uiController.ui_gaming.Active, atMost: 60);

        var (game, shown) = (MiniGameScene.Instance.miniGameLogic, MiniGameScene.Instance.uiController);
        float played = 0;
        run.Play(
            () =>
            {
                Hit(game);
                played += j.FrameTime;
                return shown.ui_gameOver.Active || played > DrillSeconds;
            },
            atMost: DrillSeconds + 5
        );
        if (shown.ui_gameOver.Active || Autopilot.Locate("back") is null)
        {
            run.Play(() => shown.ui_gameOver.CanLeave, atMost: 10);
            j.TapAt(default, settle: 0);
        }
        else
        {
            j.Tap("back", settle: 0.3f);
            j.Tap("离开", settle: 0);
        }
        run.Play(() => !SceneSwitchManager.SceneIsAlive(EnGameSceneType.MiniScene), atMost: 20);
        GoHome(j, run);
    }

    // The club's announcements, which stand over the grounds on their return, are put aside as a player would.
    static void GoHome(Journey j, Run run)
    {
        for (int tries = 0; tries < 30 && !IsHome; tries++)
        {
            run.Play(seconds: 2);
            PageManager.Instance.CloseAllPage();
        }
        if (!IsHome)
            j.Fail("The grounds never came back");
    }

    // On the beat, as a player who never misses.
    static void Hit(MiniGameFrame game)
    {
        var bar = game.keyMover;
        if (bar.moveMode == MiniGameKeyMover.ChargeArmed)
            game.Clicked();
        else if (bar.moveMode == MiniGameKeyMover.Charging && bar.IsOnCharge() == 0)
            game.Released();
        else if (bar.moveMode is MiniGameKeyMover.Scroll or MiniGameKeyMover.Swing && bar.IsOnKey())
            game.Clicked();
    }

    static bool IsHome =>
        !MatchController.Exists
        && !MiniGameScene.Exists
        && SceneSwitchManager.SceneIsActive(EnGameSceneType.MainScene)
        && !PageManager.Instance.IsHavePageActive()
        && !PageManager.Instance.IsLoading;

    sealed record Sample(int Minute, string Phase, int GpuObjects, double HeapMb, double ResidentMb);

    /// <summary>Frames at the pace of the clock, drawn as the window draws them, and a sample at each minute.</summary>
    sealed class Run(Journey j, TimeSpan length)
    {
        readonly Stopwatch clock = Stopwatch.StartNew();
        long lastFrame = Stopwatch.GetTimestamp();

        public string Phase { get; set; } = "grounds";

        public List<Sample> Samples { get; } = [];

        /// <summary>Plays on the grounds until this share of the run has passed.</summary>
        public void Idle(double until)
        {
            while (clock.Elapsed < length * until)
                Frame();
        }

        public void Play(float seconds)
        {
            var end = clock.Elapsed + TimeSpan.FromSeconds(seconds);
            while (clock.Elapsed < end)
                Frame();
        }

        public void Play(Func<bool> until, float atMost)
        {
            var end = clock.Elapsed + TimeSpan.FromSeconds(atMost);
            while (!until())
            {
                if (clock.Elapsed > end)
                    j.Fail($"Waited {atMost} s in vain in the {Phase}");
                Frame();
            }
        }

        void Frame()
        {
            // The window waits out the rest of a sixtieth of a second, and a frame that took long moves time on by
            // no more than a tenth.
            var since = Stopwatch.GetElapsedTime(lastFrame);
            if (since < TimeSpan.FromSeconds(1 / 60.0))
                Thread.Sleep(TimeSpan.FromSeconds(1 / 60.0) - since);
            long now = Stopwatch.GetTimestamp();
            j.FrameTime = Math.Min((float)Stopwatch.GetElapsedTime(lastFrame, now).TotalSeconds, LongestFrame);
            lastFrame = now;
            j.Step(Vantor.Engine.Hosting.Frame.Draw);
            if (clock.Elapsed >= TimeSpan.FromMinutes(Samples.Count + 1))
                Take();
        }

        void Take()
        {
            var sample = new Sample(
                Samples.Count + 1,
                Phase,
                GpuResource.Count,
                GC.GetTotalMemory(forceFullCollection: true) / Megabyte,
                Resident() / Megabyte
            );
            Samples.Add(sample);
            Console.WriteLine(
                $"soak          minute {sample.Minute, 3}  {sample.Phase, -8}  gpu objects {sample.GpuObjects, 4}  "
                    + $"heap {sample.HeapMb, 6:0.0} MB  resident {sample.ResidentMb, 6:0.0} MB"
            );
            // Past that sample's collection.
            lastFrame = Stopwatch.GetTimestamp();
        }

        static long Resident()
        {
            foreach (string line in File.ReadLines("/proc/self/status"))
            {
                if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                    return 1024 * long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim());
            }
            return 0;
        }
    }
}
