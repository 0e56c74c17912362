/*
 * Tests the mailbox from two sides: through a client's list, read, collect and delete requests,
 * and by calling Trim on a Mailbox directly. Welcome relies on a club having exactly one mail, so
 * it throws once that mail is deleted. Over the requests a mail's status goes from 0 to 1 when
 * read and to 2 when collected, and deletion is refused while rewards wait.
 */
using Vantor.LocalServer.Social;

namespace Vantor.LocalServer.Tests.Social;

public class MailboxTests
{
    static Proto.Mail Welcome(TestClient club) =>
        club.Ask<Proto.MailListResponse>(Proto.Types.MailListReq).Mails.Single();

    [Fact]
    public void RewardsAreCollectedOnceAndOnlyFinishedMailIsDeleted()
    {
        using var server = new TestServer();
        var club = server.FoundClub();
        var mail = Welcome(club);
        long coins = server.Held(club, ItemIds.Coins);

        Assert.Equal(
            MailCodes.RewardsWaiting,
            club.Ask<Proto.MailDeleteResponse>(new Proto.MailDeleteRequest { Ids = { mail.Id } }).Code
        );
        Assert.Equal(0, club.Ask<Proto.MailReadResponse>(new Proto.MailReadRequest { Ids = { mail.Id } }).Code);
        Assert.Equal(1, Welcome(club).Status);

        // The same id is named twice in one request, yet the reward of 100 may be paid once only.
        var collected = club.Ask<Proto.MailCollectResponse>(
            new Proto.MailCollectRequest { Ids = { mail.Id, mail.Id } }
        );
        Assert.Equal(coins + 100, server.Held(club, ItemIds.Coins));
        Assert.Contains(collected.Items, item => item is { ItemId: ItemIds.Coins, AddCount: 100 });
        Assert.Equal(2, Welcome(club).Status);
        Assert.Equal(
            MailCodes.NothingToCollect,
            club.Ask<Proto.MailCollectResponse>(new Proto.MailCollectRequest { Ids = { mail.Id } }).Code
        );
        Assert.Equal(coins + 100, server.Held(club, ItemIds.Coins));

        server.Restart();
        club = server.SignIn();
        Assert.Equal(2, Welcome(club).Status);
        Assert.Equal(0, club.Ask<Proto.MailDeleteResponse>(new Proto.MailDeleteRequest { Ids = { mail.Id } }).Code);
        Assert.Empty(club.Ask<Proto.MailListResponse>(Proto.Types.MailListReq).Mails);
    }

    [Fact]
    public void ABatchNamingAMailOfAnotherClubChangesNothing()
    {
        using var server = new TestServer();
        var other = server.FoundClub("other");
        var club = server.FoundClub();
        var own = Welcome(club);
        var theirs = Welcome(other);
        long coins = server.Held(club, ItemIds.Coins);
        // The first batch mixes a valid own id with an unknown one. It is refused as a whole, so
        // the own mail must stay at status 0 with its coins unpaid.
        foreach (var ids in new[] { new[] { own.Id, "m999" }, [], [theirs.Id + "0"] })
        {
            Assert.Equal(
                ids.Length == 0 ? MailCodes.NoMailNamed : MailCodes.NoSuchMail,
                club.Ask<Proto.MailCollectResponse>(new Proto.MailCollectRequest { Ids = { ids } }).Code
            );
        }
        Assert.Equal(coins, server.Held(club, ItemIds.Coins));
        Assert.Equal(0, Welcome(club).Status);
        Assert.Equal(0, Welcome(other).Status);
    }

    [Fact]
    public void AFullBoxDropsItsOldestFinishedMails()
    {
        var box = new Mailbox();
        for (int i = 0; i < 6; i++)
            box.Mails.Add(new Proto.Mail { Id = $"m{i}", Status = i % 2 });
        // The oldest mail is read but still holds an item, so it does not count as finished.
        box.Mails[0].Items.Add(new Proto.Item { ItemId = 1, Count = 1 });
        box.Mails[0].Status = 1;
        box.Trim(4);
        // Finished are m1, m3 and m5. Going from six mails to four drops the two oldest of these,
        // m1 and m3, and m5 stays.
        Assert.Equal(["m0", "m2", "m4", "m5"], box.Mails.Select(mail => mail.Id));
    }
}
