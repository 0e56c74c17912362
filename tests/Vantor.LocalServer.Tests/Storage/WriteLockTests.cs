using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net.WebSockets;
using Vantor.LocalServer.Storage;

namespace Vantor.LocalServer.Tests.Storage;

/// <summary>
/// Another program holding the database's write lock, as a database tool with a change left open does, for longer than
/// a change of the server's waits for it: what cannot be saved is refused at once, in time for the players who wait,
/// with a code whose text the game shows and one line in the server's log; what needs no change goes on, nothing that a
/// player was told is lost and nothing refused is charged.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class WriteLockTests : IDisposable
{
    // The game gives each step of signing in this long, the wait for the reply among them.
    static readonly TimeSpan SignInStep = TimeSpan.FromSeconds(10);

    readonly ConcurrentQueue<Exception> faults = new();
    readonly TestServer home;

    public WriteLockTests() => home = new(options => options with { OnFault = faults.Enqueue });

    public void Dispose() => home.Dispose();

    [Fact]
    public async Task Past_the_wait_for_another_programs_write_lock_what_cannot_be_saved_is_refused_in_time_and_nothing_is_lost()
    {
        using var buyer = home.FoundClub("buyer");
        var pack = buyer
            .Ask<Proto.ShopListResponse>(new Proto.ShopListRequest())
            .CategorizedItems[ItemIds.EnergyPack]
            .Items_[0];
        home.SetHeld(buyer, ItemIds.Coins, 10 * pack.Price);
        home.SetHeld(buyer, ItemIds.EnergyPack, 0);
        Assert.Equal(0, Buy(buyer, pack));
        // Six players who have an account, and six new ones, whose accounts are made as they sign in.
        string[] known = [.. Enumerable.Range(0, 6).Select(player => $"known{player}")];
        string[] newcomers = [.. Enumerable.Range(0, 6).Select(player => $"new{player}")];
        foreach (string player in known)
            Assert.NotNull(TestLogin.Handshake(home.Game.LoginUrl, player));

        (string Answer, TimeSpan Took) purchase;
        List<(string Answer, TimeSpan Took)> signIns;
        string[] notes;
        using (Sqlite3.HoldWriteLock(Path.Combine(home.Game.Options.DataFolder, Database.FileName)))
        {
            var buying = Task.Run(() => Timed(() => $"answered {Buy(buyer, pack)}"));
            var signing = known.Concat(newcomers).Select(player => Task.Run(() => SignIn(player))).ToList();
            purchase = await buying;
            signIns = [.. await Task.WhenAll(signing)];
            notes = [.. home.Notes];
        }

        int late = signIns.Count(signIn => signIn.Took > SignInStep);
        int stackLines = faults.Sum(fault =>
            fault.ToString().Split('\n').Count(line => line.TrimStart().StartsWith("at "))
        );
        Assert.True(
            late == 0 && stackLines == 0,
            $"{late} of {signIns.Count} sign-ins were answered after {SignInStep.TotalSeconds} s or not at all "
                + $"({string.Join(", ", signIns.Select(signIn => $"{signIn.Answer} after {signIn.Took.TotalSeconds:F1} s"))}); "
                + $"the log has {stackLines} lines of stack trace"
        );
        Assert.Equal($"answered {Codes.DatabaseInUse}", purchase.Answer);
        Assert.True(purchase.Took < SignInStep, $"The purchase was answered after {purchase.Took.TotalSeconds:F1} s.");
        Assert.Equal([.. known.Select(_ => "signed in")], signIns.Take(known.Length).Select(signIn => signIn.Answer));
        Assert.Equal(
            [.. newcomers.Select(_ => $"refused with {Codes.DatabaseInUse}")],
            signIns.Skip(known.Length).Select(signIn => signIn.Answer)
        );
        string note = Assert.Single(notes);
        Assert.Contains("another program holds its write lock", note);
        Assert.DoesNotContain('\n', note);

        // Once it lets go, the purchase refused was never charged, and the one told before it is kept.
        Assert.Equal(9 * pack.Price, home.Held(buyer, ItemIds.Coins));
        Assert.Equal(0, Buy(buyer, pack));
        Assert.Contains("can be written again", home.Notes.Last());
        home.Restart();
        using var again = new TestClient(TestLogin.Handshake(home.Game.LoginUrl, "buyer")!);
        Assert.Equal(8 * pack.Price, home.Held(again, ItemIds.Coins));
        Assert.Equal(2 * pack.Count, home.Held(again, ItemIds.EnergyPack));
    }

    static int Buy(TestClient club, Proto.Shop.Types.Item pack) =>
        club.Ask<Proto.ShopUseItemBuyResponse>(new Proto.ShopUseItemBuyRequest { ConfigId = pack.ConfigId }).Code;

    // How the login service answered a player, and how long it took; the test's own patience is 30 s.
    (string Answer, TimeSpan Took) SignIn(string player) =>
        Timed(() =>
        {
            try
            {
                return TestLogin.Handshake(home.Game.LoginUrl, player) == null ? "unauthorized" : "signed in";
            }
            catch (LoginRefusal refusal)
            {
                return $"refused with {refusal.Code}";
            }
            catch (Exception failure) when (failure is OperationCanceledException or WebSocketException)
            {
                return "not answered";
            }
        });

    static (string Answer, TimeSpan Took) Timed(Func<string> ask)
    {
        var clock = Stopwatch.StartNew();
        string answer = ask();
        return (answer, clock.Elapsed);
    }
}
