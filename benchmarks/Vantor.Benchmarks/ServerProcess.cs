using System.Buffers.Binary;
using System.Diagnostics;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Vantor.Desktop;
using Vantor.LocalServer.Net;
using Vantor.LocalServer.Tests;

namespace Vantor.Benchmarks;

/// <summary>
/// The local server alone in a process of its own, over a data folder of its own, as players would reach it: without
/// the game's small first generation of the collector, so that its memory and processor time are its own.
/// </summary>
sealed class ServerProcess : IDisposable
{
    readonly DirectoryInfo root;
    readonly Process process;

    /// <summary>
    /// Starts the server with these arguments and runtime switches, and waits until it serves. Each line that it
    /// writes after that goes to <paramref name="heard"/>; its output is read to its end, so that it never waits to
    /// write.
    /// </summary>
    public ServerProcess(
        string[] arguments,
        IReadOnlyDictionary<string, bool>? switches = null,
        Action<string>? heard = null
    )
    {
        root = Directory.CreateTempSubdirectory("vantor-load-server-");
        var program = Path.Combine(AppContext.BaseDirectory, "Vantor.LocalServer.dll");
        List<string> command = [program, "--data-dir", root.CreateSubdirectory("data").FullName, .. arguments];
        if (switches is { Count: > 0 })
            command = ["exec", "--runtimeconfig", Configuration(program, switches), .. command];
        var start = new ProcessStartInfo("dotnet", command) { RedirectStandardOutput = true };
        foreach (var (name, _) in RuntimeEnvironment.Settings)
            start.Environment.Remove(name);
        process = Process.Start(start)!;
        // "Serving http://127.0.0.1:PORT/server-info (...)", after any round of ticks that came before it.
        var serving = "";
        while (!serving.StartsWith("Serving ", StringComparison.Ordinal))
            serving =
                process.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The server did not start.");
        LoginUrl = $"ws://{new Uri(serving.Split(' ')[1]).Authority}{Login.Path}";
        new Thread(() =>
        {
            while (process.StandardOutput.ReadLine() is { } line)
                heard?.Invoke(line);
        })
        {
            IsBackground = true,
            Name = "Server output",
        }.Start();
    }

    public string LoginUrl { get; }

    public int Id => process.Id;

    /// <summary>The processor time that the server has taken so far, on all its threads, in milliseconds.</summary>
    public double ProcessorMs
    {
        get
        {
            process.Refresh();
            return process.TotalProcessorTime.TotalMilliseconds;
        }
    }

    /// <summary>The most memory that the server has held so far, in megabytes.</summary>
    public double PeakMb
    {
        get
        {
            process.Refresh();
            return process.PeakWorkingSet64 / (double)(1 << 20);
        }
    }

    /// <summary>A player of a new club, founded as he signs in for the first time.</summary>
    public Player Found(string account, string clubName)
    {
        var login = TestLogin.Handshake(LoginUrl, account)!;
        var client = new TestClient(login);
        client.Authenticate();
        var founded = client.Ask<Proto.CreateUserResponse>(ClubRequests.NewClub(clubName));
        if (founded.Code != 0)
            throw new InvalidOperationException($"Founding {clubName} was refused with {founded.Code}.");
        return new Player(client, login.Secret);
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
        root.Delete(recursive: true);
    }

    // The server's own runtime settings with these switches besides.
    string Configuration(string program, IReadOnlyDictionary<string, bool> switches)
    {
        var settings = JsonNode.Parse(File.ReadAllText(Path.ChangeExtension(program, ".runtimeconfig.json")))!;
        var properties = settings["runtimeOptions"]!["configProperties"] ??= new JsonObject();
        foreach (var (name, value) in switches)
            properties[name] = value;
        var path = Path.Combine(root.FullName, "server.runtimeconfig.json");
        File.WriteAllText(path, settings.ToJsonString());
        return path;
    }
}

/// <summary>A club's connection, and the key that opens what it is sent.</summary>
sealed class Player(TestClient client, byte[] secret) : IDisposable
{
    readonly Aes cipher = MakeCipher(secret);

    /// <summary>
    /// Asks and waits for the reply, past whatever the server pushes meanwhile. Only the id of what comes is read, so
    /// that the player spends what he can on asking and the rate is the server's.
    /// </summary>
    public void Answer(Proto.Types request)
    {
        client.Send(request);
        while (NextId() != request + 1) { }
    }

    /// <summary>The id of the next message, read from its first block alone.</summary>
    Proto.Types NextId()
    {
        var frame = client.ReceiveBytes(BinaryPrimitives.ReadInt32BigEndian(client.ReceiveBytes(4)));
        var first = cipher.DecryptCbc(frame.AsSpan(16, 16), frame.AsSpan(0, 16), PaddingMode.None);
        return (Proto.Types)BinaryPrimitives.ReadUInt16BigEndian(first);
    }

    public void Dispose()
    {
        client.Dispose();
        cipher.Dispose();
    }

    static Aes MakeCipher(byte[] key)
    {
        var aes = Aes.Create();
        aes.Key = key;
        return aes;
    }
}
