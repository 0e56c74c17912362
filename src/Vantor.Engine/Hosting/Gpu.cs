using SDL;
using Silk.NET.OpenGL;
using SkiaSharp;
using static SDL.SDL3;

namespace Vantor.Engine.Hosting;

/// <summary>The machine cannot show the game. The message is one sentence for the player.</summary>
public sealed class HostException(string message) : Exception(message);

/// <summary>The process's one OpenGL context, shared by the world and by Skia. Logic runs without it.</summary>
public static unsafe class Gpu
{
    static GL? gl;
    static GL? recorded;
    static GRContext? skia;
    static SDL_GLContextState* context;
    static volatile Thread? borrower;

    public static bool IsAvailable => gl is not null;

    /// <summary>
    /// Lets <see cref="Frame.Record"/> keep a frame's calls to the driver. Set it before the first context opens.
    /// </summary>
    public static bool KeepsFrames { get; set; }

    /// <summary>
    /// The driver's calls. While a frame is recorded they pass through the recorder, which costs each of them a little;
    /// every other frame makes them straight, so that what a recording costs is no part of what the frames cost. Take
    /// it afresh for each frame.
    /// </summary>
    public static GL Gl
    {
        get
        {
            TakeBack();
            return (GlRecorder.IsRecording ? recorded : gl)
                ?? throw new InvalidOperationException("There is no window to draw in.");
        }
    }

    public static GRContext Skia
    {
        get
        {
            TakeBack();
            return skia ?? throw new InvalidOperationException("There is no window to draw in.");
        }
    }

    internal static SDL_Window* Window { get; private set; }

    /// <summary>
    /// True if the calling thread draws: the context is current on it, or lent by it and taken back at its next use.
    /// False after <see cref="Release"/>, until the context is opened again.
    /// </summary>
    internal static bool IsCurrent =>
        IsAvailable && (borrower is { } lent && lent != Thread.CurrentThread || SDL_GL_GetCurrentContext() == context);

    /// <summary>True while another thread has the context, lent by <see cref="Lend"/>.</summary>
    internal static bool IsLent => borrower is { } lent && lent != Thread.CurrentThread;

    /// <summary>
    /// Hands the context to a thread of its own for set-up that does not have to wait for the main thread, such as the
    /// first frame's one-time work in the driver while a scene is built. The next use of <see cref="Gl"/> or
    /// <see cref="Skia"/> on another thread waits for the work to end and takes the context back. What the work leaves
    /// bound is its own to undo.
    /// </summary>
    public static void Lend(Action work)
    {
        TakeBack();
        if (!IsAvailable)
            return;
        SDL_GL_MakeCurrent(Window, null);
        var thread = new Thread(() =>
        {
            if (SDL_GL_MakeCurrent(Window, context))
                Log.Guard(work);
            if (!DisplayGone)
                SDL_GL_MakeCurrent(Window, null);
        })
        {
            IsBackground = true,
            Name = "Drawing set-up",
        };
        borrower = thread;
        thread.Start();
    }

    /// <summary>
    /// Set once the connection to the display is cut. The X library may then hold for good a thread that was in it, as
    /// the one that has the context lent: nothing waits for that thread, and the driver is asked nothing more.
    /// </summary>
    internal static volatile bool DisplayGone;

    static readonly TimeSpan lendingGlance = TimeSpan.FromMilliseconds(20);

    static void TakeBack()
    {
        var lent = borrower;
        if (lent is null || lent == Thread.CurrentThread)
            return;
        while (!lent.Join(lendingGlance))
            if (DisplayGone)
                break;
        borrower = null;
        if (!DisplayGone)
            SDL_GL_MakeCurrent(Window, context);
    }

    /// <summary>Gives the calling thread a context that needs no display. May be called again, from any thread.</summary>
    public static void OpenOffscreen()
    {
        TakeBack();
        if (IsAvailable)
        {
            SDL_GL_MakeCurrent(Window, context);
            return;
        }
        SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);
        StartVideo();
        Open("", 16, 16, SDL_WindowFlags.SDL_WINDOW_HIDDEN);
    }

    /// <summary>Lets go of the context, so that another thread can take it.</summary>
    public static void Release()
    {
        TakeBack();
        if (IsAvailable && !DisplayGone)
            SDL_GL_MakeCurrent(Window, null);
    }

    internal static void StartVideo()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new HostException($"A display is needed, but none could be opened ({SDL_GetError()}).");
    }

    internal static void Open(string title, int width, int height, SDL_WindowFlags flags)
    {
        // A window opened again in the process is the one it had, with its context, in which what was drawn and kept
        // before still lives.
        if (Window is not null && context is not null)
        {
            SDL_SetWindowTitle(Window, title);
            SDL_SetWindowSize(Window, width, height);
            SDL_ShowWindow(Window);
            SDL_GL_MakeCurrent(Window, context);
            return;
        }
        NativeHeap.KeepFreedMemory();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        // Frames are drawn into their own buffer, so the window's needs neither depth nor stencil.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        Window = SDL_CreateWindow(title, width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        context = Window is null ? null : SDL_GL_CreateContext(Window);
        if (context is null)
            throw new HostException($"OpenGL 3.3 is needed, but it could not be started ({SDL_GetError()}).");
        gl = GL.GetApi(Locate);
        recorded = KeepsFrames ? GL.GetApi(GlRecorder.Over(Locate)) : null;
        skia =
            GRContext.CreateGl(GRGlInterface.Create(Locate), SkiaOptions)
            ?? throw new HostException("OpenGL 3.3 is needed, but this driver lacks some of it.");
    }

    /// <summary>
    /// Skia keeps the glyphs it has drawn in pages of a picture, and makes a page at its largest at once: 4 MB for the
    /// plain glyphs. Pages of 1 MB hold what a screen shows, and more of them are made when one is full.
    /// </summary>
    static GRContextOptions SkiaOptions => new() { GlyphCacheTextureMaximumBytes = 1 << 20 };

    // Given EGL's entry points, Skia would query a display that may not be an EGL one.
    static nint Locate(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);
}
