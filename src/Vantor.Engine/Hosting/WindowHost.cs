using System.Diagnostics;
using SDL;
using Vantor.Engine.Audio;
using Vantor.Engine.Ui;
using static SDL.SDL3;

namespace Vantor.Engine.Hosting;

/// <summary>The native window: it feeds the player's input to the engine and shows its frames.</summary>
public sealed unsafe partial class WindowHost : IDisposable
{
    const float ShareOfDesktop = 0.9f;
    const int SmallestHeight = 480;
    const int PausedFrameRate = 10;

    readonly AudioDevice? audio;
    int pixelWidth;

    /// <exception cref="HostException">There is no display or no OpenGL.</exception>
    public WindowHost(string title)
    {
        // Opening the window takes long enough to load meanwhile what the first frame's set-up needs on its way.
        _ = Task.Run(Frame.LoadAhead);
        bool driverChosen = SDL_GetHint(SDL_HINT_VIDEO_DRIVER) is not null;
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        Gpu.StartVideo();
        // Left to itself, the library falls back to a window that nobody can see.
        if (!driverChosen && SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new HostException("A display is needed, but neither X11 nor Wayland is running.");

        SDL_Rect desktop;
        bool known = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &desktop);
        int height = Math.Max(known ? (int)(desktop.h * ShareOfDesktop) : 960, SmallestHeight);
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        Gpu.Open(title, WidthFor(height), height, flags);
        SDL_SetWindowMinimumSize(Gpu.Window, WidthFor(SmallestHeight), SmallestHeight);
        SDL_GL_SetSwapInterval(1);
        WatchForDestruction();
        FitScreen();
        Input.TextHost = this;
        audio = AudioDevice.Open();

        static int WidthFor(int height) => (int)MathF.Round(height * Screen.DesignSize.X / Screen.DesignSize.Y);
    }

    /// <summary>
    /// Does the first frame's one-time work in the driver on another thread, while the main thread goes on without
    /// drawing: the kinds of draw that the last start's first frames made, the interface's commonest, and the copy to
    /// the window. The first frame waits for what is not done by then.
    /// </summary>
    /// <param name="profile">The file that keeps those kinds of draw, for the next start; null keeps none.</param>
    public void PrepareFirstFrame(string? profile)
    {
        var (width, height, windowWidth) = (Screen.PixelWidth, Screen.PixelHeight, pixelWidth);
        // Reading the file is mostly the runtime's first work for its types, which the interface's set-up outlasts.
        var kinds = Task.Run(() => DrawProfile.Begin(profile));
        Gpu.Lend(() =>
        {
            Frame.Prepare(width, height, windowWidth);
            WorldRenderer.Rehearse(kinds.Result, width, height, Frame.Buffer);
        });
    }

    /// <summary>Runs frames until the game quits or the window is closed.</summary>
    public void Run()
    {
        Action draw = Show;
        long last = Stopwatch.GetTimestamp();
        while (!Runtime.QuitRequested)
        {
            long start = Stopwatch.GetTimestamp();
            PumpEvents();
            if (destroyed)
                Close(
                    disconnected
                        ? "The connection to the display was cut: the game ends as at its close."
                        : "The window was destroyed by the system: the game ends as at its close."
                );
            Runtime.Step((float)Stopwatch.GetElapsedTime(last, start).TotalSeconds, Runtime.IsPaused ? null : draw);
            last = start;
            var period = TimeSpan.FromSeconds(1.0 / (Runtime.IsPaused ? PausedFrameRate : Runtime.FrameRateCap));
            var spare = period - Stopwatch.GetElapsedTime(start);
            if (spare > TimeSpan.Zero)
                Thread.Sleep(spare);
        }
    }

    /// <summary>Hides the window and lets go of its context, which a window opened again takes up.</summary>
    public void Dispose()
    {
        audio?.Dispose();
        if (!destroyed)
            SDL_HideWindow(Gpu.Window);
        Gpu.Release();
    }

    // Every way the window goes ends the game here, after the frame: its close button, the close of the process's last
    // window, and the window or its display taken away from outside, which is told once.
    static void Close(string? taken = null)
    {
        if (Runtime.QuitRequested)
            return;
        if (taken is not null)
            Log.Warning(taken);
        Runtime.Quit();
    }

    void Show()
    {
        if (destroyed)
            return;
        Frame.Draw();
        Frame.Present(pixelWidth);
        SDL_GL_SwapWindow(Gpu.Window);
    }

    void FitScreen()
    {
        int width;
        int height;
        SDL_GetWindowSizeInPixels(Gpu.Window, &width, &height);
        pixelWidth = width;
        Screen.Resize(width, height, HiddenRows(height));
    }

    static (int Top, int Bottom) HiddenRows(int pixelHeight)
    {
        SDL_Rect safe;
        if (!SDL_GetWindowSafeArea(Gpu.Window, &safe) || safe.h <= 0)
            return default;
        float density = SDL_GetWindowPixelDensity(Gpu.Window);
        return ((int)(safe.y * density), Math.Max(pixelHeight - (int)MathF.Ceiling((safe.y + safe.h) * density), 0));
    }
}
