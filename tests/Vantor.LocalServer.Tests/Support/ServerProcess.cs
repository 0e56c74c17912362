using System.Diagnostics;
using System.Globalization;
using Vantor.LocalServer.Net;

namespace Vantor.LocalServer.Tests;

/// <summary>
/// The server as a process of its own, as a player runs it alone, to be killed as a crash would end it or stopped as an
/// interrupt does.
/// </summary>
sealed class ServerProcess : IDisposable
{
    readonly Process process;
    readonly StringWriter errors = new();
    string? loginUrl;
    volatile bool killed;

    public ServerProcess(string folder)
    {
        string[] arguments = [typeof(GameServer).Assembly.Location, "--data-dir", folder];
        process = Process.Start(
            new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true, RedirectStandardError = true }
        )!;
        process.ErrorDataReceived += (_, line) =>
        {
            lock (errors)
                errors.WriteLine(line.Data);
        };
        process.BeginErrorReadLine();
    }

    /// <summary>The login's address once the server serves.</summary>
    public string LoginUrl =>
        Serving() ?? throw new InvalidOperationException($"The server ended before it served: {Errors}");

    /// <summary>The login's address once the server serves; null when the process ended first.</summary>
    public string? Serving()
    {
        if (loginUrl == null && process.StandardOutput.ReadLine() is { } serving)
            loginUrl = $"ws://{new Uri(serving.Split(' ')[1]).Authority}{Login.Path}";
        return loginUrl;
    }

    /// <summary>The server information's notice in English, once the server serves.</summary>
    public string Notice()
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        string url = $"http://{new Uri(LoginUrl).Authority}{ServerInfo.Path}";
        using var info = System.Text.Json.JsonDocument.Parse(http.GetStringAsync(url).Result);
        return info.RootElement.GetProperty("notice").GetProperty("en_us").GetString()!;
    }

    /// <summary>Whether the process ended by itself, as a refused start ends it, rather than by a kill.</summary>
    public bool EndedByItself => !killed && process.HasExited;

    /// <summary>What the process wrote to its error output: a refused start's reason.</summary>
    public string Errors
    {
        get
        {
            process.WaitForExit();
            lock (errors)
                return errors.ToString();
        }
    }

    /// <summary>Stops the server as an interrupt does, which moves the log into the database; its exit code.</summary>
    public int Stop()
    {
        using (var signal = Process.Start("kill", ["-TERM", process.Id.ToString(CultureInfo.InvariantCulture)]))
            signal.WaitForExit();
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>The most memory that the process has held resident so far, in bytes, as Linux counts it.</summary>
    public long PeakResident =>
        File.ReadLines($"/proc/{process.Id}/status")
            .Where(line => line.StartsWith("VmHWM:", StringComparison.Ordinal))
            .Select(line =>
                long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture)
                * 1024
            )
            .Single();

    /// <summary>Kills the server as a crash would, and waits until it has ended, so that its files are as it left them.</summary>
    public void Kill()
    {
        killed = true;
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }
}
