using System.Runtime.InteropServices;
using Vantor.Engine.Hosting;

namespace Vantor.Desktop;

/// <summary>
/// A display that went away under the game may leave the X library locked by a thread that met the loss, and the
/// drawing library's own ending, run as the process ends, would wait on that lock for good. By the time the game has
/// returned everything is saved and let go of, so the process then ends at once, without the libraries' endings.
/// </summary>
static class CutDisplay
{
    public static int End(int code)
    {
        if (!WindowHost.DisplayWasCut)
            return code;
        Console.Out.Flush();
        Console.Error.Flush();
        _exit(code);
        return code;
    }

    [DllImport("libc")]
    static extern void _exit(int code);
}
