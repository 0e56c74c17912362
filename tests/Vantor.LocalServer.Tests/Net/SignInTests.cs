/*
 * Runs a real server through its whole sign-in path: server info, the login handshake over a web
 * socket, then the gate, where a client authenticates with the uid and token it was given. The
 * tests cover accounts and their stored keys, the life and takeover of sessions, junk and silent
 * peers, and failures to start. Others edit the SQLite file under the running server and expect
 * spoiled rows to be refused or left out, with one note each. Every test gets its own TestServer,
 * since xUnit makes a new instance of the class for each case.
 */
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using Google.Protobuf;
using Microsoft.Data.Sqlite;

namespace Vantor.LocalServer.Tests.Net;

public sealed class SignInTests : IDisposable
{
    readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Signs in with defaults that make the same account each time, so a test names only what it
    /// varies. A refused handshake gives null, while a refusal that carries a code is thrown as
    /// LoginRefusal.
    /// </summary>
    TestLogin? LogIn(string keyId = "anna", string macKey = "anna's mac key", string? proof = null) =>
        TestLogin.Handshake(server.Game.LoginUrl, keyId, macKey, proof);

    [Fact]
    public async Task ServerInfoLeadsToTheLoginAndTheGateAnswersInFixedBytes()
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var info = JsonDocument.Parse(await http.GetStringAsync(server.Game.ServerInfoUrl)).RootElement;
        Assert.Equal("1.0.0", info.GetProperty("version").GetString());
        Assert.Equal(server.Game.BaseUrl, info.GetProperty("spectator_addr").GetString());
        Assert.Equal(HttpStatusCode.NotFound, (await http.GetAsync(server.Game.BaseUrl + "/nothing")).StatusCode);

        var login = TestLogin.Handshake(info.GetProperty("servers")[0].GetProperty("addr").GetString()!, "anna")!;
        using var client = new TestClient(login);
        client.Send(Proto.Types.AuthReq, new Proto.AuthRequest { Uid = login.Uid, Token = login.Token }.ToByteArray());
        // The first four bytes are a big-endian length of 2, which counts just the two bytes
        // behind it.
        Assert.Equal(Convert.FromHexString("000000020066"), client.ReceiveBytes(6));
    }

    [Fact]
    public void AKeyIdKeepsItsUidAndNeedsItsMacKeyWhichIsNotStored()
    {
        var uid = LogIn()!.Uid;
        Assert.NotEqual(uid, LogIn("bruno")!.Uid);
        // The restart makes the later sign-ins depend on what was stored rather than on what the
        // first server held in memory.
        server.Restart();

        Assert.Null(LogIn(macKey: "a guess"));
        Assert.Null(LogIn(proof: "AAAA"));
        Assert.Null(LogIn(keyId: ""));
        // The right key still works and gives the same uid, so the refused attempts changed
        // nothing in the account.
        Assert.Equal(uid, LogIn()!.Uid);
        // Read once the stop has moved everything into the file, which no longer holds the server's locks.
        server.Game.Dispose();
        // Latin1 maps each byte to one character, so a binary file can be searched as text without
        // decoding errors. Finding the key id shows that the account has really reached the file,
        // without which the next check would prove nothing.
        var stored = File.ReadAllText(Path.Combine(server.Game.Options.DataFolder, "server.db"), Encoding.Latin1);
        Assert.Contains("anna", stored);
        Assert.DoesNotContain("mac key", stored);
    }

    // A player who gives up a slow sign-in and starts another may see the first finish last: it must not take the
    // session from the sign-in that he is waiting on.
    [Fact]
    public void ASignInThatBeganEarlierTakesNoSessionFromOneThatBeganLater()
    {
        // Taking the number before Anna's login makes it the older of the two, as if this sign-in
        // had begun first and finished last.
        long before = server.Game.Gate.NextSignIn();
        var anna = LogIn()!;

        Assert.Null(server.Game.Gate.OpenSession(anna.Uid, new byte[32], before));
        using var client = new TestClient(anna);
        Assert.Equal(0, client.Authenticate());
    }

    [Fact]
    public void TheGateTurnsAwayWrongTokensAndEarlyRequests()
    {
        // The second sign-in as Anna replaces the first one's session, which makes the first token
        // stale. The three claims are then a replaced token, an unknown one, and one that is valid
        // but belongs to another uid.
        var (stale, anna, bruno) = (LogIn()!, LogIn()!, LogIn("bruno")!);
        foreach (var claim in new[] { stale, anna with { Token = "wrong" }, anna with { Token = bruno.Token } })
        {
            using var client = new TestClient(claim);
            Assert.Equal(Codes.Unauthorized, client.Authenticate());
            Assert.True(client.IsClosedByServer());
        }

        // This login is good, but its first message is a ping instead of the authentication, and
        // that alone ends the connection.
        using var early = new TestClient(anna);
        early.Send(Proto.Types.Ping);
        Assert.True(early.IsClosedByServer());
    }

    [Fact]
    public void ASessionSurvivesADropAndASecondConnectionKicksTheFirstOnceItSpeaksWithTheKey()
    {
        // All three connections share one login, and so one token and key. A connection takes over
        // the session at its first Sync after authenticating, not at the authentication itself.
        var login = LogIn()!;
        using TestClient dropped = new(login),
            returned = new(login),
            rival = new(login);
        dropped.Authenticate();
        dropped.Sync();
        server.Game.DropLink(login.Uid);
        Assert.True(dropped.IsClosedByServer());

        // The same token is accepted again, because dropping the link ends the connection but not
        // the session.
        Assert.Equal(0, returned.Authenticate());
        Assert.Equal("hi", returned.Ask<Proto.HelloResponse>(new Proto.HelloRequest { Msg = "hi" }).Msg);

        rival.Authenticate();
        // The rival has authenticated but not yet proved that it holds the key, so the older
        // connection must still be served.
        Assert.Equal("hi", returned.Ask<Proto.HelloResponse>(new Proto.HelloRequest { Msg = "hi" }).Msg);
        rival.Sync();
        // The kicked client is told why before its connection closes, so the error has to be read
        // ahead of the close.
        Assert.Equal(new Proto.Error { Code = Codes.Kicked }, returned.Receive());
        Assert.True(returned.IsClosedByServer());
    }

    [Fact]
    public void ASessionLeftWithoutAConnectionEnds()
    {
        // A short grace keeps the test quick. The sleep of 3 seconds below must stay longer than
        // these 2, or the session could still be alive when the late client tries it.
        using var brief = new TestServer(options => options with { SessionGrace = TimeSpan.FromSeconds(2) });
        var login = TestLogin.Handshake(brief.Game.LoginUrl, "anna")!;
        using (var first = new TestClient(login))
        {
            Assert.Equal(0, first.Authenticate());
            // Without this the connection would not become the session's link, and the wait for
            // LinkOf to turn null could pass before anything had ended.
            first.Sync();
        }
        // The grace runs from when the server has seen the connection end, which a loaded machine may put off.
        Assert.True(SpinWait.SpinUntil(() => brief.Game.Gate.LinkOf(login.Uid) is null, TimeSpan.FromSeconds(30)));
        Thread.Sleep(3000);
        using var late = new TestClient(login);
        Assert.Equal(Codes.Unauthorized, late.Authenticate());
    }

    /// <summary>
    /// Read as a length and what follows it, the rows claim 2147483647 bytes, then a length with
    /// all bits set, then a single byte, which is less than the two of the shortest reply. In the
    /// last two rows the length is true (8 and 20 bytes), so the content itself has to be turned
    /// away.
    /// </summary>
    [Theory]
    [InlineData("7FFFFFFF")]
    [InlineData("FFFFFFFF")]
    [InlineData("00000001FF")]
    [InlineData("00000008" + "0000000000650A05")]
    [InlineData("00000014" + "0000000000000000000000000000000000000000")]
    public void JunkEndsOnlyItsOwnConnection(string hex)
    {
        var (bystander, authenticated) = (server.SignIn("bystander"), server.SignIn());
        using var stranger = new TestClient(LogIn()!);
        // The same bytes are sent before and after authentication, since the gate has to end the
        // connection in either state.
        foreach (var client in new[] { stranger, authenticated })
        {
            client.SendBytes(Convert.FromHexString(hex));
            Assert.True(client.IsClosedByServer());
        }
        // A round trip on a connection opened earlier shows that the junk harmed neither the
        // server nor its other clients.
        bystander.Sync();
    }

    /// <summary>
    /// The cases are a peer that sends nothing, one whose text is no base64, and one whose base64
    /// decodes to only 3 bytes.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("not base64!")]
    [InlineData("AAAA")]
    public async Task ASilentOrBabblingPeerIsDropped(string? key)
    {
        // The timeout is cut to 300 milliseconds because the silent peers are dropped only when it
        // runs out.
        using var hasty = new TestServer(options => options with { SignInTimeout = TimeSpan.FromMilliseconds(300) });
        using var silent = new TestClient(new TestLogin(0, "", new byte[32], hasty.Game.Gate.Address));
        using var socket = new ClientWebSocket { Options = { Proxy = null } };
        await socket.ConnectAsync(new Uri(hasty.Game.LoginUrl), default);

        // An orderly close would arrive as a close message without an exception, so the
        // WebSocketException means that the server cut the connection. The first receive takes
        // what the server sends before it expects an answer.
        await Assert.ThrowsAsync<WebSocketException>(async () =>
        {
            await socket.ReceiveAsync(new byte[100], default);
            if (key != null)
                await socket.SendAsync(Encoding.UTF8.GetBytes(key), WebSocketMessageType.Text, true, default);
            await socket.ReceiveAsync(new byte[100], default);
        });
        Assert.True(silent.IsClosedByServer());
    }

    [Fact]
    public void UnknownAndMalformedRequestsAreRefusedNotIgnored()
    {
        var client = server.SignIn();
        Assert.Equal(Codes.Unsupported, client.Ask<Proto.Error>((Proto.Types)60001).Code);
        // The body announces 127 bytes for field 2 and then ends, so it cannot be parsed.
        Assert.Equal(Codes.BadRequest, client.Ask<Proto.HelloResponse>(Proto.Types.HelloReq, [0x12, 0x7F]).Code);
        // The one reply whose code is not field 1.
        Assert.NotEqual(0, client.Ask<Proto.AuctionListResponse>(Proto.Types.AuctionListReq).Code);
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void OnlyTheServersUserMayReadItsFolderAndDatabase()
    {
        // The folder does not exist yet, so the server has to make it and sets its mode itself.
        var folder = Path.Combine(server.Game.Options.DataFolder, "made");
        using (new GameServer(new ServerOptions(folder)))
        {
            Assert.Equal(
                UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute,
                File.GetUnixFileMode(folder)
            );
            // The -wal file is there while the database is open, so both files are checked before
            // the server is disposed.
            foreach (var file in new[] { "server.db", "server.db-wal" })
                Assert.Equal(
                    UnixFileMode.UserRead | UnixFileMode.UserWrite,
                    File.GetUnixFileMode(Path.Combine(folder, file))
                );
        }
        // The bits are octal 644, readable by everyone. Starting once more on the same folder has
        // to narrow an existing file back to 600.
        File.SetUnixFileMode(Path.Combine(folder, "server.db"), (UnixFileMode)0b110_100_100);
        new GameServer(new ServerOptions(folder)).Dispose();
        Assert.Equal(
            UnixFileMode.UserRead | UnixFileMode.UserWrite,
            File.GetUnixFileMode(Path.Combine(folder, "server.db"))
        );
    }

    [Fact]
    public void ABusyFolderOrPortIsAClearError()
    {
        // The fixture's server is still running on this folder, so a second one must not start
        // there.
        var sameFolder = Assert.Throws<ServerStartException>(() => new GameServer(server.Game.Options));
        Assert.Contains("already running", sameFolder.Message);
        // A folder that nobody may write, not even the administrator.
        var readOnly = Assert.Throws<ServerStartException>(() => new GameServer(new ServerOptions("/proc")));
        Assert.StartsWith("The data folder /proc cannot be written", readOnly.Message);

        // Port 0 lets the system choose a free port, which the listener then holds while the
        // server tries to take it.
        using var squatter = new TcpListener(IPAddress.Loopback, 0);
        squatter.Start();
        var port = ((IPEndPoint)squatter.LocalEndpoint).Port;
        var options = new ServerOptions(Path.Combine(server.Game.Options.DataFolder, "other"));
        var samePort = Assert.Throws<ServerStartException>(() => new GameServer(options with { Port = port }));
        Assert.Contains($"port {port}", samePort.Message);
        // The folder of the failed start opens at once, so a start that fails on its port must not
        // leave the folder locked.
        new GameServer(options).Dispose();
    }

    // An account's row as a database tool may leave it after a hand edit, under the running server: its sign-ins are
    // refused with a code whose text the game shows, logged once by the account's uid, and the row is kept as it is,
    // while others sign in as before.
    [Theory]
    [InlineData("salt = 'salt'", "its salt is stored as text")]
    [InlineData("salt = 42", "the number 42 is stored in place of its salt")]
    [InlineData("key_hash = CAST('hash' AS BLOB)", "its hash is 4 bytes long, where it is 32")]
    [InlineData("key_hash = 'hash'", "its hash is stored as text")]
    [InlineData("key_hash = 0.5", "the number 0.5 is stored in place of its hash")]
    [InlineData("salt = NULL", "nothing is stored in place of its salt", true)]
    [InlineData("key_hash = NULL", "nothing is stored in place of its hash", true)]
    [InlineData("uid = 0", "0 is no club's uid")]
    [InlineData("uid = -7", "-7 is no club's uid")]
    public void ASignInOverAnAccountSpoiledByHandIsRefusedAndLoggedOnce(string spoil, string reason, bool loose = false)
    {
        // Creates Anna's account, as the edit below needs a row to spoil.
        LogIn();
        // A tool lets a value be nothing only in a table that it made again without the constraint.
        string loosen = """
            CREATE TABLE loose (uid INTEGER PRIMARY KEY, key_id TEXT NOT NULL UNIQUE, salt BLOB, key_hash BLOB);
            INSERT INTO loose SELECT * FROM accounts; DROP TABLE accounts; ALTER TABLE loose RENAME TO accounts;
            """;
        string row;
        using (var editor = OpenDatabase())
        {
            using var edit = editor.CreateCommand();
            // The loosening script, where asked for, runs ahead of the update in the same command.
            // For "uid = -7" no script is needed, and the note then has to begin with "The account
            // -7 cannot be read".
            edit.CommandText = $"{(loose ? loosen : "")} UPDATE accounts SET {spoil} WHERE key_id = 'anna'";
            edit.ExecuteNonQuery();
            // The row is read after the edit, so it holds the spoiled values that must still be
            // there at the end.
            row = AnnasRow(editor);
        }

        // Two attempts are needed to show that the note is written once and not at each sign-in.
        for (int attempt = 0; attempt < 2; attempt++)
            Assert.Equal(Codes.ServerError, Assert.Throws<LoginRefusal>(() => LogIn()).Code);
        var note = Assert.Single(server.Notes);
        Assert.Contains(reason, note);
        // The uid is the first part of the row, and a quoted integer holds no comma, so the split
        // yields all of it.
        Assert.StartsWith($"The account {row.Split(',')[0]} cannot be read", note);
        Assert.NotNull(LogIn("bruno"));
        using (var reader = OpenDatabase())
            Assert.Equal(row, AnnasRow(reader));
    }

    // A club's document whose owner a hand edit made other than a uid: no club can read it, so the list of clubs that
    // requests read leaves it out, logging it once, where nothing stored in its place failed every such request.
    [Fact]
    public void ADocumentWhoseOwnerIsSpoiledByHandIsLeftOutOfTheClubsAndLoggedOnce()
    {
        using (var editor = OpenDatabase())
        {
            using var edit = editor.CreateCommand();
            // The column's INTEGER affinity cannot turn '1002x' or 1.5 into an integer, so they
            // stay text and real. The composite key lets the owner be NULL, which SQLite permits
            // in such a table.
            edit.CommandText = """
                CREATE TABLE loose (owner INTEGER, type TEXT, key TEXT, body BLOB NOT NULL, PRIMARY KEY (owner, type, key));
                INSERT INTO loose SELECT * FROM documents; DROP TABLE documents; ALTER TABLE loose RENAME TO documents;
                INSERT INTO documents VALUES (1001, 'Founded', '', '{}'), (NULL, 'Founded', '', '{}'),
                    ('1002x', 'Founded', '', '{}'), (1.5, 'Founded', '', '{}');
                """;
            edit.ExecuteNonQuery();
        }

        // Both readings give just the one good owner, while the notes stay at three, one for each
        // spoiled row.
        for (int reading = 0; reading < 2; reading++)
            Assert.Equal([1001UL], server.Game.Run(Call.NoClub, call => call.Clubs));
        Assert.Equal(3, server.Notes.Count);
        Assert.All(
            ["nothing", "'1002x'", "'1.5'"],
            owner => Assert.Contains(server.Notes, note => note.StartsWith($"A Founded whose owner is {owner} cannot"))
        );
    }

    SqliteConnection OpenDatabase()
    {
        var path = Path.Combine(server.Game.Options.DataFolder, "server.db");
        // Without pooling, disposing the connection really closes the file, so that no idle handle
        // stays on the database of the running server.
        var connection = new SqliteConnection($"Data Source={path};Pooling=false");
        connection.Open();
        return connection;
    }

    /// <summary>
    /// Gives the row as SQL literals, so a change of type shows as well as a change of value: text
    /// is 'salt', a blob is X'...'. Since quote turns NULL into the word NULL, the joined text is
    /// not lost when a column is NULL.
    /// </summary>
    static string AnnasRow(SqliteConnection connection)
    {
        using var read = connection.CreateCommand();
        read.CommandText =
            "SELECT quote(uid) || ',' || quote(salt) || ',' || quote(key_hash) FROM accounts "
            + "WHERE key_id = 'anna'";
        return (string)read.ExecuteScalar()!;
    }
}
