using System.Diagnostics;
using System.Reflection;

namespace Vantor.Desktop;

/// <summary>Settings of the runtime that only the environment can give, before the process starts; run.sh gives them.</summary>
static class RuntimeEnvironment
{
    /// <summary>
    /// The collector sizes its first generation from the processor's cache, which on a server makes it some 50 MB, all
    /// of it touched between two collections. A scene allocates next to nothing once it is built, so a small first
    /// generation costs no frame and keeps the peak down.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, string Value)> Settings = [("DOTNET_GCgen0size", "0x400000")];

    public static bool IsGiven => Settings.All(setting => Environment.GetEnvironmentVariable(setting.Name) is not null);

    /// <summary>Runs this program again, with these arguments, in an environment that has the settings; gives its exit code.</summary>
    public static int RunAgain(IEnumerable<string> arguments)
    {
        string host = Environment.ProcessPath ?? throw new InvalidOperationException("This process has no path.");
        var start = new ProcessStartInfo(host);
        if (Path.GetFileNameWithoutExtension(host) == "dotnet")
            start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        foreach (string argument in arguments)
            start.ArgumentList.Add(argument);
        foreach (var (name, value) in Settings)
            start.Environment.TryAdd(name, value);
        using var again = Process.Start(start)!;
        again.WaitForExit();
        return again.ExitCode;
    }
}
