using System.Collections.Concurrent;
using System.Diagnostics;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Vantor.Desktop;
using Vantor.Engine;
using Vantor.Engine.Hosting;
using Vantor.Engine.Timing;

namespace Vantor.Window.Tests;

/// <summary>The whole game in a real window on a virtual screen, played through the X server's own mouse and keyboard.</summary>
sealed class RunningGame : IDisposable
{
    static readonly TimeSpan patience = TimeSpan.FromSeconds(90);

    readonly DirectoryInfo dataFolder = Directory.CreateTempSubdirectory("vantor-window-");
    readonly Task<int> game;
    readonly string window;
    int windowWidth;

    // The window library keeps the screen that it first opened for the process; each later game shows its window there.
    static readonly Lazy<string> screen = new(StartScreen);
    static bool played;

    public RunningGame(bool developerTools = false)
    {
        // A game before this one in the process has quit: the engine starts again as a new process finds it.
        if (played)
            Runtime.Reset();
        played = true;
        Export("DISPLAY", screen.Value);
        Export("SDL_VIDEO_DRIVER", "x11");
        Export("SDL_AUDIO_DRIVER", "dummy");
        Device.Locale = "en";
        Log.Logged += entry =>
        {
            if (entry.Level >= LogLevel.Error)
                Errors.Enqueue(entry);
        };
        game = Task.Factory.StartNew(
            () => Launcher.Play(dataFolder.FullName, null, default, developerTools),
            TaskCreationOptions.LongRunning
        );
        windowWidth = Ask(() => Screen.PixelWidth);
        window = Xdotool("search", "--sync", "--onlyvisible", "--name", "^Vantor$").Trim();
        Xdotool("windowfocus", "--sync", window);
    }

    public ConcurrentQueue<LogEntry> Errors { get; } = new();

    /// <summary>Whether the game has ended, waiting for it as long as a player would for a closed window to go.</summary>
    public bool EndsWithin(TimeSpan wait) => game.Wait(wait);

    /// <summary>Opens a small top-level window of the process beside the game's, which goes when disposed.</summary>
    public IDisposable OpenAnotherWindow()
    {
        nint other = Ask(() => Other.Open());
        Assert.NotEqual(0, other);
        return new Other(other);
    }

    sealed unsafe class Other(nint window) : IDisposable
    {
        public static nint Open() => (nint)SDL3.SDL_CreateWindow("Another window", 120, 80, 0);

        // The game's thread has ended with the game; the library is the process's.
        public void Dispose() => SDL3.SDL_DestroyWindow((SDL_Window*)window);
    }

    /// <summary>
    /// What the close button in the window's title bar sends, as the window manager passes it on: the window is asked
    /// to delete itself.
    /// </summary>
    public void PressCloseButton()
    {
        nint display = XOpenDisplay(null);
        Assert.NotEqual(0, display);
        try
        {
            var close = new XClientMessageEvent
            {
                type = ClientMessage,
                window = nuint.Parse(window),
                message_type = XInternAtom(display, "WM_PROTOCOLS", false),
                format = 32,
                l0 = (nint)XInternAtom(display, "WM_DELETE_WINDOW", false),
            };
            Assert.NotEqual(0, XSendEvent(display, close.window, false, 0, ref close));
            XFlush(display);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    /// <summary>Evaluates on the game's thread, between two frames.</summary>
    public T Ask<T>(Func<T> question)
    {
        var answer = new Task<T>(question);
        MainThread.Post(answer.RunSynchronously);
        Assert.True(Task.WaitAny([answer, game], patience) == 0, $"The game has stopped. {game.Exception}");
        return answer.Result;
    }

    public void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waiting = Stopwatch.StartNew(); !Ask(condition); Thread.Sleep(20))
            Assert.True(waiting.Elapsed < patience, $"Waited in vain for {what}. {string.Join('\n', Errors)}");
    }

    /// <summary>Where a control is, once it can be touched and has stopped moving.</summary>
    public Vector2 Find(string control)
    {
        Vector2? place = null;
        WaitUntil(() => place == (place = Autopilot.Locate(control)) && place is not null, control);
        return place!.Value;
    }

    public void Click(string control)
    {
        MoveTo(Find(control));
        Send("click", "1");
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        MoveTo(from);
        Send("mousedown", "1");
        for (int step = 1; step <= 5; step++)
            MoveTo(Vector2.Lerp(from, to, step / 5f));
        Send("mouseup", "1");
    }

    public void Resize(int width, int height)
    {
        windowWidth = width;
        Send("windowsize", "--sync", window, $"{width}", $"{height}");
        WaitUntil(() => Screen.PixelHeight == height);
    }

    public void MoveTo(Vector2 point)
    {
        var pixel = Ask(() => Screen.ToPixels(point) + new Vector2((windowWidth - Screen.PixelWidth) / 2, 0));
        Send("mousemove", "--window", window, $"{pixel.X:0}", $"{pixel.Y:0}");
    }

    /// <summary>Runs an xdotool command and gives the game a few frames to take it in.</summary>
    public void Send(params string[] command)
    {
        Xdotool(command);
        int sentIn = Ask(() => Clock.Frame);
        WaitUntil(() => Clock.Frame > sentIn + 2);
    }

    public void Dispose()
    {
        MainThread.Post(Runtime.Quit);
        game.Wait(patience);
        dataFolder.Delete(recursive: true);
    }

    /// <summary>A virtual screen, which ends by itself when its last client has gone; gives its display's name.</summary>
    public static string StartScreen() => StartScreen(out _);

    /// <summary>A virtual screen whose server the caller may stop, cutting every client's connection.</summary>
    public static string StartScreen(out Process server)
    {
        server = Process.Start(
            new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1000x800x24 -nolisten tcp -terminate")
            {
                RedirectStandardOutput = true,
            }
        )!;
        return ":" + server.StandardOutput.ReadLine();
    }

    public static string Xdotool(params string[] arguments)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true })!;
        Assert.True(tool.WaitForExit(patience) && tool.ExitCode == 0, $"xdotool {string.Join(' ', arguments)} failed");
        return tool.StandardOutput.ReadToEnd();
    }

    /// <summary>Sends a process a signal, as the shell's kill does.</summary>
    public static void Signal(int process, PosixSignal signal) => Assert.Equal(0, kill(process, Number(signal)));

    /// <summary>Whether this process ignores a signal, as the suites' processes ignore an interrupt when they run as
    /// background jobs, and every process that nohup starts a hang-up.</summary>
    public static bool Ignores(PosixSignal stop)
    {
        var disposition = new byte[256];
        Assert.Equal(0, sigaction(Number(stop), IntPtr.Zero, disposition));
        return BitConverter.ToInt64(disposition) == Ignore;
    }

    /// <summary>
    /// Starts a process that hears an interrupt and a hang-up: a shell starts a job in the background with Ctrl+C
    /// ignored, nohup starts its command with hang-ups ignored, children inherit that, and .NET then leaves the signal
    /// ignored, as theirs should be. Only the start lets them through: this process goes on ignoring them, as the other
    /// suites of the job do, so that an interrupt meant for the job does not end this suite alone.
    /// </summary>
    public static Process HearingStops(Func<Process> start)
    {
        // A handler of the runtime's is not touched: a started program has the signal's default anyway.
        PosixSignal[] ignored = [.. Stops.Where(Ignores)];
        foreach (var stop in ignored)
            signal(Number(stop), Default);
        try
        {
            return start();
        }
        finally
        {
            foreach (var stop in ignored)
                signal(Number(stop), Ignore);
        }
    }

    // Native libraries do not see what .NET sets, nor child processes what the C library does.
    static void Export(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        _ = setenv(name, value, 1);
    }

    /// <summary>The stops that a shell's background job or nohup may leave ignored.</summary>
    public static readonly PosixSignal[] Stops = [PosixSignal.SIGHUP, PosixSignal.SIGINT];

    static int Number(PosixSignal signal) =>
        signal switch
        {
            PosixSignal.SIGHUP => 1,
            PosixSignal.SIGINT => 2,
            PosixSignal.SIGTERM => 15,
            _ => throw new ArgumentOutOfRangeException(nameof(signal)),
        };

    const int Default = 0;
    const int Ignore = 1;

    [DllImport("libc")]
    static extern IntPtr signal(int signal, IntPtr handler);

    // Only the handler, the first field of the C library's struct, is read; the buffer is larger than the struct.
    [DllImport("libc")]
    static extern int sigaction(int signal, IntPtr action, byte[] previous);

    [DllImport("libc")]
    static extern int kill(int process, int signal);

    [DllImport("libc")]
    static extern int setenv(string name, string value, int overwrite);

    const int ClientMessage = 33;

    // The X library's client message, padded to the size of any event.
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    struct XClientMessageEvent
    {
        [FieldOffset(0)]
        public int type;

        [FieldOffset(32)]
        public nuint window;

        [FieldOffset(40)]
        public nuint message_type;

        [FieldOffset(48)]
        public int format;

        [FieldOffset(56)]
        public nint l0;
    }

    [DllImport("libX11.so.6")]
    static extern nint XOpenDisplay(string? name);

    [DllImport("libX11.so.6")]
    static extern nuint XInternAtom(nint display, string name, bool onlyIfExists);

    [DllImport("libX11.so.6")]
    static extern int XSendEvent(nint display, nuint window, bool propagate, long mask, ref XClientMessageEvent e);

    [DllImport("libX11.so.6")]
    static extern int XFlush(nint display);

    [DllImport("libX11.so.6")]
    static extern int XCloseDisplay(nint display);
}
