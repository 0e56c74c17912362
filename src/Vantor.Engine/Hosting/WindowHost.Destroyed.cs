using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Vantor.Engine.Hosting;

// Under X11 another program, or the system, may destroy the window outright rather than ask it to close, and the
// display server may go away altogether (a desktop that logs out, a server that is killed). The X library answers the
// next request on a destroyed window with an error, and a cut connection with its own ending of the process: either at
// once, in the middle of a frame and with the local server's work undone. Both are taken here instead: the window is
// gone, and the game ends as at its close. Any other error goes on to the answer that was in place.
public sealed unsafe partial class WindowHost
{
    const byte BadWindow = 3;
    const byte BadDrawable = 9;

    // The errors of the drawing library's extension that name a drawable, counted from its first error.
    const int GlxBadDrawable = 2;
    const int GlxBadCurrentDrawable = 11;
    const int GlxBadWindow = 12;

    static delegate* unmanaged<nint, XErrorEvent*, int> formerAnswer;
    static delegate* unmanaged<nint, int> formerLossAnswer;
    static nuint watched;
    static nint watchedDisplay;
    static int glxRequests;
    static int glxFirstError;

    // Set once the system has destroyed the window, or the display with it: nothing is drawn into it or asked of it
    // any more.
    static volatile bool destroyed;

    // Set once the connection to the display server is cut: the display, and the window on it, are gone.
    static volatile bool disconnected;

    /// <summary>Whether the connection to the display was cut under the game, which then ended as at its close.</summary>
    public static bool DisplayWasCut => disconnected;

    static void WatchForDestruction()
    {
        var properties = SDL_GetWindowProperties(Gpu.Window);
        nuint window = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        nint display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        if (
            window == 0
            || display == 0
            || !NativeLibrary.TryLoad("libX11.so.6", out nint library)
            || !NativeLibrary.TryGetExport(library, "XSetErrorHandler", out nint setAnswer)
            || !NativeLibrary.TryGetExport(library, "XQueryExtension", out nint query)
        )
            return;
        (watched, watchedDisplay, destroyed, disconnected) = (window, display, false, false);
        WatchTheConnection(library, display);
        int requests,
            firstEvent,
            firstError;
        bool known;
        fixed (byte* name = "GLX\0"u8)
            known =
                ((delegate* unmanaged<nint, byte*, int*, int*, int*, int>)query)(
                    display,
                    name,
                    &requests,
                    &firstEvent,
                    &firstError
                ) != 0;
        (glxRequests, glxFirstError) = known ? (requests, firstError) : (0, 0);
        if (formerAnswer is not null)
            return;
        delegate* unmanaged<nint, XErrorEvent*, int> answer = &Answer;
        formerAnswer = (
            (delegate* unmanaged<
                delegate* unmanaged<nint, XErrorEvent*, int>,
                delegate* unmanaged<nint, XErrorEvent*, int>>)setAnswer
        )(answer);
    }

    // Called by the X library on the thread whose request failed, which may make no request of it here. The game
    // draws into one drawable, its window: an error that names it, or a drawing request's error on a drawable, says
    // that the window is gone.
    [UnmanagedCallersOnly]
    static int Answer(nint display, XErrorEvent* error)
    {
        int glxError = error->error_code - glxFirstError;
        bool onTheWindow = error->resourceid == watched && error->error_code is BadWindow or BadDrawable;
        bool inDrawing =
            glxRequests != 0
            && error->request_code == glxRequests
            && glxError is GlxBadDrawable or GlxBadCurrentDrawable or GlxBadWindow;
        if (watched != 0 && (destroyed || onTheWindow || inDrawing))
        {
            destroyed = true;
            return 0;
        }
        return formerAnswer is null ? 0 : formerAnswer(display, error);
    }

    // The X library ends the process once its connection is cut, after its answer to the loss has run, unless the
    // display has an ending of its own: the game's returns, and the X library then answers later requests with
    // nothing, though one on another thread than the loss's may wait for good (Gpu.DisplayGone). A library too old to
    // take an ending leaves the loss as it was.
    static void WatchTheConnection(nint library, nint display)
    {
        if (
            !NativeLibrary.TryGetExport(library, "XSetIOErrorHandler", out nint setLossAnswer)
            || !NativeLibrary.TryGetExport(library, "XSetIOErrorExitHandler", out nint setEnding)
        )
            return;
        ((delegate* unmanaged<nint, delegate* unmanaged<nint, nint, void>, nint, void>)setEnding)(display, &Ending, 0);
        if (formerLossAnswer is not null)
            return;
        delegate* unmanaged<nint, int> answer = &LossAnswer;
        formerLossAnswer = (
            (delegate* unmanaged<delegate* unmanaged<nint, int>, delegate* unmanaged<nint, int>>)setLossAnswer
        )(answer);
    }

    // The loss of the game's display is told once, by the frame that ends the game; another display's goes on to the
    // answer that was in place, whose words are the X library's.
    [UnmanagedCallersOnly]
    static int LossAnswer(nint display)
    {
        if (display == watchedDisplay)
            return 0;
        return formerLossAnswer is null ? 0 : formerLossAnswer(display);
    }

    [UnmanagedCallersOnly]
    static void Ending(nint display, nint data) => (Gpu.DisplayGone, disconnected, destroyed) = (true, true, true);

    // The X library's report of a failed request, as it lays it out on a 64-bit system.
    [StructLayout(LayoutKind.Sequential)]
    struct XErrorEvent
    {
        public int type;
        public nint display;
        public nuint resourceid;
        public nuint serial;
        public byte error_code;
        public byte request_code;
        public byte minor_code;
    }
}
