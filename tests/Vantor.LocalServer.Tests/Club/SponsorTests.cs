/*
 * Signs a sponsor contract and checks that its cost is taken once, that the first reward is paid
 * at once, and that the same contract cannot be signed again.
 */
namespace Vantor.LocalServer.Tests.Club;

public class SponsorTests
{
    [Fact]
    public void Signing_charges_once_and_pays_the_first_day()
    {
        using var server = new TestServer();
        using var client = server.FoundClub();
        var row = Tables.All.ContractDetail[0];
        var request = new Proto.SponsorSigningRequest { ConfigId = row.Id };
        var before = server.Held(client, row.Rewards.Id);

        // One point short of the cost, to test the limit itself.
        server.SetHeld(client, ItemIds.BusinessPoints, row.Cost - 1);
        Assert.NotEqual(0, client.Ask<Proto.SponsorSigningResponse>(request).Code);

        // Holds enough for two signings, so that the second is refused for not being on offer
        // rather than for lack of points, and one full cost must remain.
        server.SetHeld(client, ItemIds.BusinessPoints, 2 * row.Cost);
        Assert.Equal(0, client.Ask<Proto.SponsorSigningResponse>(request).Code);
        Assert.Equal(SponsorCodes.NotOnOffer, client.Ask<Proto.SponsorSigningResponse>(request).Code);
        Assert.Equal(row.Cost, server.Held(client, ItemIds.BusinessPoints));
        Assert.Equal(before + row.Rewards.Count, server.Held(client, row.Rewards.Id));
    }
}
