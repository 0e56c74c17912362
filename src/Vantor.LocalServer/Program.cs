/*
 * Turns the command line into server options and runs the server in the foreground, or writes the
 * tutorial match to a file when that subcommand is given. Main builds the commands and hands the
 * parsed values to Serve, which starts a GameServer, advances its clock and then blocks on an
 * event. An interrupt or terminate signal sets that event, and Serve then disposes the server and
 * returns.
 */
using System.CommandLine;
using System.Runtime.InteropServices;
using Vantor.Protocol;

namespace Vantor.LocalServer;

/// <summary>Runs the local server alone, until it is interrupted.</summary>
static class Program
{
    static int Main(string[] args)
    {
        QuietConsole.Install();
        // Left out, the option reads as 0, which ServerOptions takes as a request for a free port.
        var port = new Option<ushort>("--port") { Description = "HTTP port on 127.0.0.1 (default: a free one)" };
        var folder = new Option<string>("--data-dir") { Description = "Folder that keeps the clubs", Required = true };
        var advance = Durations.AdvanceOption();
        var tickTimes = new Option<bool>("--tick-times")
        {
            Description = "Print how long each round of ticks takes, for measuring the server under load",
        };
        var command = new RootCommand("Vantor's local game server")
        {
            port,
            folder,
            advance,
            tickTimes,
            TutorialCommand(),
        };
        command.SetAction(given =>
            Serve(
                new ServerOptions(given.GetRequiredValue(folder))
                {
                    Port = given.GetValue(port),
                    OnTicked = given.GetValue(tickTimes) ? PrintRound : _ => { },
                },
                given.GetValue(advance)
            )
        );
        // Serve's result becomes the exit code: 0 after a signal, 1 when the server could not
        // start.
        return command.Parse(args).Invoke();
    }

    /// <summary>"Ticked 55 clubs in 12.3 ms"</summary>
    static void PrintRound(TickRound round) =>
        Console.WriteLine(
            FormattableString.Invariant($"Ticked {round.Clubs} clubs in {round.Took.TotalMilliseconds:F1} ms")
        );

    static Command TutorialCommand()
    {
        var file = new Argument<FileInfo>("file");
        var command = new Command("write-tutorial", "Write the tutorial match to a file") { file };
        command.SetAction(given => File.WriteAllText(given.GetRequiredValue(file).FullName, TutorialMatch.ToJson()));
        return command;
    }

    static int Serve(ServerOptions options, TimeSpan advance)
    {
        using var interrupted = new ManualResetEventSlim();
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        try
        {
            // Belongs to the try block, so it is disposed while both signal registrations still
            // stand: a second Ctrl+C during the shutdown is cancelled as well and does not cut it
            // short.
            using var server = new GameServer(options);
            server.Advance(advance);
            Console.WriteLine($"Serving {server.ServerInfoUrl} (server time {server.Time:yyyy-MM-dd HH:mm})");
            interrupted.Wait();
            return 0;
        }
        catch (ServerStartException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }

        void Stop(PosixSignalContext signal)
        {
            // Without this the signal's default handling would end the process before Serve could
            // dispose the server.
            signal.Cancel = true;
            interrupted.Set();
        }
    }
}
