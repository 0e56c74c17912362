using System.Diagnostics;
using System.Runtime;
using Vantor.Art;
using Vantor.Art.Figures;
using Vantor.Client.Core;
using Vantor.Client.Startup;
using Vantor.Engine;
using Vantor.Engine.Hosting;
using Vantor.Engine.Scenes;
using Vantor.Engine.Timing;
using Vantor.LocalServer;
using Vantor.LocalServer.Storage;
using Vantor.Protocol;

namespace Vantor.Desktop;

/// <summary>Puts the window, the client and, unless another is named, the local server together.</summary>
static class Launcher
{
    const string BootScene = "start";
    const string DrawingProfile = "drawing.profile";
    const string LockName = "game.lock";
    const long StartGarbageBytes = 96 << 20;
    const int QuickFramesToRelease = 3;
    static readonly TimeSpan QuickFrame = TimeSpan.FromMilliseconds(25);
    static readonly TimeSpan LongestHold = TimeSpan.FromSeconds(3);

    public static int Play(string dataFolder, string? serverInfoUrl, TimeSpan advance, bool developerTools = false)
    {
        // The log's lines go to the console, which may be a terminal that has since hung up.
        QuietConsole.Install();
        Log.Logged += entry => Console.Error.WriteLine(entry);
        using var stops = StopSignals.CloseTheWindow();
        var settings = new ClientSettings().WithEnvironment();
        if (developerTools)
            settings = settings with { DeveloperTools = true };
        serverInfoUrl ??= settings.ServerInfoUrl;
        FileStream? claim = null;
        bool madeLock = !File.Exists(Path.Combine(dataFolder, LockName));
        StartFailure? failure = null;
        try
        {
            failure = Claim(dataFolder, out claim);
            // A folder that the start could not claim is another game's, or another user's, and nothing is written
            // into it: the preferences live in memory and the first frame's kinds of draw are not kept.
            if (claim is not null)
                Runtime.DataFolder = dataFolder;
            HoldCollections();
            if (failure is null)
                CompileAhead(dataFolder);
            // The server starts while the window opens, first, as the title's first request waits for it. So do the
            // first parse of the game data, which is slow, the searches of our assemblies for the layouts, the managers
            // and the sprites, which load every type in them once and then go on side by side, and the making of what
            // the title's footballers share.
            bool startsServer = failure is null && serverInfoUrl.Length == 0;
            var starting = Task.Run(() => startsServer ? StartServer(dataFolder, advance) : null);
            _ = Task.Run(() => GameDataFiles.BuiltIn);
            _ = Task.Run(() => Layouts.Has(BootScene));
            _ = Task.Run(GlobalObject.FindManagers);
            _ = Task.Run(Sprites.Gather);
            _ = Task.Run(FootballerFigure.MakeShared);
            using var window = new WindowHost("Vantor");
            // The driver's one-time work for the first frame is done on another thread while the title screen is
            // built, which must not wake before the server has an address.
            window.PrepareFirstFrame(claim is null ? null : Path.Combine(dataFolder, DrawingProfile));
            ClientSettings.Current = settings;
            var title = Stage.Load(BootScene, held: true);
            Runtime.Step(0);
            ReleaseCollectionsWhenIdle();
            using var server = Started(starting, ref failure);
            ClientSettings.Current = settings with { ServerInfoUrl = server?.ServerInfoUrl ?? serverInfoUrl };
            // The title screen shows what stopped the start; the console says it too, for a script.
            StartFailure.Current = failure;
            if (failure is not null)
                Console.Error.WriteLine(failure.Message);
            title.Held = false;
            window.Run();
            return failure is null ? 0 : 1;
        }
        catch (HostException noWindow)
        {
            Console.Error.WriteLine(noWindow.Message);
            return 1;
        }
        finally
        {
            ReleaseCollections();
            Release(claim, madeLock && failure is not null);
        }
    }

    // A refused start leaves the folder as it found it: a lock that it made goes, while it is still held, so that no
    // other start can have claimed the folder meanwhile. Windows deletes no file that is open.
    static void Release(FileStream? claim, bool takesAway)
    {
        if (claim is null)
            return;
        if (takesAway && !OperatingSystem.IsWindows())
            TryDelete(claim.Name);
        claim.Dispose();
        if (takesAway && OperatingSystem.IsWindows())
            TryDelete(claim.Name);

        static void TryDelete(string file)
        {
            try
            {
                File.Delete(file);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException) { }
        }
    }

    // Up to the title's first frame and its update's first pause, a start's threads allocate some 45 MB: with the
    // small first generation that the game runs with, eight or so collections, each of which stops the main thread.
    // The garbage is kept until the frames come quickly, as the title waits, and collected then; a start that
    // allocates more than the hold collects from there on as usual.
    static void HoldCollections()
    {
        try
        {
            GC.TryStartNoGCRegion(StartGarbageBytes);
        }
        catch (InvalidOperationException) { }
    }

    // On a busy machine the frames may never come quickly, so the hold also ends after a while.
    static void ReleaseCollectionsWhenIdle()
    {
        long held = Stopwatch.GetTimestamp();
        long last = held;
        int quick = 0;
        MainThread.Post(Check);

        void Check()
        {
            long now = Stopwatch.GetTimestamp();
            quick = Stopwatch.GetElapsedTime(last, now) < QuickFrame ? quick + 1 : 0;
            last = now;
            bool over = quick >= QuickFramesToRelease || Stopwatch.GetElapsedTime(held, now) > LongestHold;
            if (!over && GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
                MainThread.Post(Check);
            else
                ReleaseCollections();
        }
    }

    // Another thread's allocation may end the hold between the test and the call.
    static void ReleaseCollections()
    {
        if (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion)
            return;
        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException) { }
    }

    // The runtime notes which methods a start compiles, and next time compiles them early on a spare core.
    static void CompileAhead(string dataFolder)
    {
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile("start.profile");
    }

    static GameServer StartServer(string dataFolder, TimeSpan advance)
    {
        var server = new GameServer(new ServerOptions(Path.Combine(dataFolder, "server")));
        server.Advance(advance);
        return server;
    }

    static GameServer? Started(Task<GameServer?> starting, ref StartFailure? failure)
    {
        try
        {
            return starting.GetAwaiter().GetResult();
        }
        catch (ServerStartException refusal)
        {
            failure = new(refusal.Problem, refusal.Files, refusal.Message, refusal.LogBytes);
            return null;
        }
    }

    // Two games on one folder would overwrite each other's preferences.
    static StartFailure? Claim(string dataFolder, out FileStream? claim)
    {
        try
        {
            claim = DataFolder.Claim(dataFolder, LockName);
            return null;
        }
        catch (DataFolderException refusal)
        {
            claim = null;
            return new(refusal.Problem, [refusal.Folder], refusal.Message);
        }
    }
}
