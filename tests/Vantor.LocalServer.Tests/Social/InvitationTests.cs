/*
 * Walks an invite code through its life on a test server: refused texts, one binding with its
 * reward, and the inviter's own claim. Bind and Info wrap the two requests that the test repeats,
 * and both clients belong to one server, so a binding by one club shows up in the other's info.
 * The steps build on one another: the inviter's half needs the earlier binding and runs after a
 * restart, so the binding must outlive the running server.
 */
using Vantor.LocalServer.Social;

namespace Vantor.LocalServer.Tests.Social;

public class InvitationTests
{
    static Proto.InviteBindResponse Bind(TestClient club, string code) =>
        club.Ask<Proto.InviteBindResponse>(new Proto.InviteBindRequest { InviteCode = code });

    static Proto.InviteInfoResponse Info(TestClient club) =>
        club.Ask<Proto.InviteInfoResponse>(Proto.Types.InviteInfoReq);

    [Fact]
    public void ACodeIsBoundOnceRewardsOnceAndCountsForTheInviter()
    {
        using var server = new TestServer();
        var inviter = server.FoundClub("inviter");
        string code = Info(inviter).InviteCode;
        var club = server.FoundClub();
        string own = Info(club).InviteCode;

        // These are tried while the club is still unbound. Lower case and surrounding blanks must
        // not hide that a code is the club's own.
        foreach (
            var (text, refusal) in new[]
            {
                (own, InviteCodes.OwnCode),
                ($"  {own.ToLowerInvariant()} ", InviteCodes.OwnCode),
                ("VT", InviteCodes.Malformed),
                ("VTxyz", InviteCodes.Malformed),
                ("VTFFFFFF", InviteCodes.NoSuchCode),
            }
        )
            Assert.Equal(refusal, Bind(club, text).Code);

        long coins = server.Held(club, ItemIds.Coins);
        var bound = Bind(club, $" {code.ToLowerInvariant()} ");
        Assert.Equal(0, bound.Code);
        Assert.Equal(coins + 50, server.Held(club, ItemIds.Coins));
        Assert.Equal(InviteCodes.AlreadyBound, Bind(club, code).Code);
        // Still 50 above the start, not 100: the refused second binding pays nothing.
        Assert.Equal(coins + 50, server.Held(club, ItemIds.Coins));
        Assert.Equal(bound.InviterUid, Info(club).InviterUid);

        server.Restart();
        inviter = server.SignIn("inviter");
        // Here the inviter enters the code of the very club it brought in, so the two cannot
        // invite each other.
        Assert.Equal(InviteCodes.InvitedByYou, Bind(inviter, own).Code);
        var info = Info(inviter);
        Assert.Equal(1, info.InviteCount);
        // One club has been bound and no reward taken yet, hence a count of 1 with 0 collected.
        Assert.Equal((1, 0), (info.Tasks.Single().Count, info.Tasks.Single().CollectedCount));
        long theirs = server.Held(inviter, ItemIds.Coins);
        var collected = inviter.Ask<Proto.InviteTaskCollectResponse>(
            new Proto.InviteTaskCollectRequest { ConfigId = 1 }
        );
        Assert.Equal(theirs + 20, server.Held(inviter, ItemIds.Coins));
        Assert.Equal(1u, collected.ConfigId);
        Assert.Equal(
            InviteCodes.NothingToCollect,
            inviter.Ask<Proto.InviteTaskCollectResponse>(new Proto.InviteTaskCollectRequest { ConfigId = 1 }).Code
        );
        Assert.Equal(
            InviteCodes.NoSuchTask,
            inviter.Ask<Proto.InviteTaskCollectResponse>(new Proto.InviteTaskCollectRequest { ConfigId = 9 }).Code
        );
    }
}
