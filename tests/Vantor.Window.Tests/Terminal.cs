using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Vantor.Window.Tests;

/// <summary>
/// A pseudo-terminal for a program's output, which the test can hang up as a closed terminal window does: from then
/// on every write to it fails with an input/output error.
/// </summary>
sealed class Terminal : IDisposable
{
    const int ReadWrite = 2;
    const int NoControllingTerminal = 0x100;
    const int SetDescriptorFlags = 2;
    const int CloseOnExec = 1;
    const int SetFlags = 4;
    const int NonBlocking = 0x800;

    readonly StringBuilder shown = new();
    readonly CancellationTokenSource hangUp = new();
    readonly Task reading;
    int master;

    public Terminal()
    {
        master = posix_openpt(ReadWrite | NoControllingTerminal);
        Assert.True(master >= 0 && grantpt(master) == 0 && unlockpt(master) == 0, "No pseudo-terminal to be had.");
        var name = new byte[128];
        Assert.Equal(0, ptsname_r(master, name, name.Length));
        Device = Encoding.ASCII.GetString(name, 0, Array.IndexOf(name, (byte)0));
        // The program must not hold the terminal's other end, or the hang-up would not be one.
        Assert.Equal(0, fcntl(master, SetDescriptorFlags, CloseOnExec));
        Assert.Equal(0, fcntl(master, SetFlags, NonBlocking));
        // A terminal whose window nobody reads fills up, and the program's writes would wait.
        reading = Task.Run(Read);
    }

    /// <summary>The terminal's name, as a program opens it.</summary>
    public string Device { get; }

    /// <summary>What the program wrote before the hang-up.</summary>
    public string Shown
    {
        get
        {
            lock (shown)
                return shown.ToString();
        }
    }

    /// <summary>Starts a program with its standard output and error on the terminal.</summary>
    public Process Start(string program, IEnumerable<string> arguments, IDictionary<string, string> environment)
    {
        var start = new ProcessStartInfo("sh", ["-c", $"exec \"$@\" >{Device} 2>&1", "sh", program, .. arguments]);
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        return Process.Start(start)!;
    }

    public void HangUp()
    {
        hangUp.Cancel();
        reading.Wait();
        if (master >= 0)
            close(master);
        master = -1;
    }

    public void Dispose() => HangUp();

    void Read()
    {
        var buffer = new byte[4096];
        while (!hangUp.IsCancellationRequested)
        {
            int count = (int)read(master, buffer, buffer.Length);
            if (count > 0)
            {
                lock (shown)
                    shown.Append(Encoding.UTF8.GetString(buffer, 0, count));
            }
            else
                Thread.Sleep(20);
        }
    }

    [DllImport("libc", SetLastError = true)]
    static extern int posix_openpt(int flags);

    [DllImport("libc")]
    static extern int grantpt(int fd);

    [DllImport("libc")]
    static extern int unlockpt(int fd);

    [DllImport("libc")]
    static extern int ptsname_r(int fd, byte[] name, nint length);

    [DllImport("libc")]
    static extern int fcntl(int fd, int command, int flags);

    [DllImport("libc")]
    static extern nint read(int fd, byte[] buffer, nint count);

    [DllImport("libc")]
    static extern int close(int fd);
}
