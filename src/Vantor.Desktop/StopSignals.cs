using System.Runtime.InteropServices;
using Vantor.Engine;
using Vantor.Engine.Timing;

namespace Vantor.Desktop;

/// <summary>
/// A plain kill, Ctrl+C and a closed terminal end the game as the window's close does: the main thread's loop ends
/// after its frame, the local server saves and moves its log into its database, and the exit code is 0. A second
/// signal, for a game that does not stop, ends the process at once.
/// </summary>
static class StopSignals
{
    public static IDisposable CloseTheWindow()
    {
        int received = 0;
        var registrations = new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP }
            .Select(signal => PosixSignalRegistration.Create(signal, Stop))
            .ToArray();
        return new Registrations(registrations);

        // The signal comes on a thread of its own; the game is ended between two frames, on the main thread.
        void Stop(PosixSignalContext context)
        {
            if (Interlocked.Increment(ref received) > 1)
                return;
            context.Cancel = true;
            MainThread.Post(Runtime.Quit);
        }
    }

    sealed class Registrations(PosixSignalRegistration[] all) : IDisposable
    {
        public void Dispose()
        {
            foreach (var registration in all)
                registration.Dispose();
        }
    }
}
