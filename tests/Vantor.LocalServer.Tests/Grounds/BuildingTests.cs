/*
 * Drives construction, upgrades, haste and takings through protocol requests against a test
 * server, as a player's client would. Each test case gets its own server and a newly founded club
 * holding 1,000,000 cash and 100 coins, so the exact balances asserted depend on nothing another
 * test did. Orders go out through the Build, Upgrade and Confirm helpers, and money is read
 * straight from the server. Jobs and takings run on the server's clock, which the tests move with
 * Advance; an order must therefore come before the Advance that is meant to finish it.
 */
using Vantor.LocalServer.Grounds;
using State = Proto.BuildingState;

namespace Vantor.LocalServer.Tests;

public sealed class BuildingTests : IDisposable
{
    readonly TestServer server = new();
    readonly TestClient client;

    public BuildingTests()
    {
        client = server.FoundClub();
        server.SetHeld(client, ItemIds.Cash, 1_000_000);
        server.SetHeld(client, ItemIds.Coins, 100);
    }

    long Cash => server.Held(client, ItemIds.Cash);

    public void Dispose() => server.Dispose();

    [Fact]
    public void AJobIsPaidOnceTakesItsTimeAndCountsWhenConfirmed()
    {
        // The job costs 60,000. The check for 940,000 comes after two refused orders and an early
        // confirmation, so it also shows that none of those took money.
        Assert.Equal(State.UnderConstruction, Build(Conf.BuildingBaseId.Gym).BuildingInfo.State);
        Assert.Equal(GroundsCodes.BuildersBusy, Build(Conf.BuildingBaseId.Gym).Code);
        Assert.Equal(GroundsCodes.BuildersBusy, Build(Conf.BuildingBaseId.Lounge).Code);
        Assert.Equal(GroundsCodes.NotFinished, Confirm("Gym").Code);
        Assert.Equal(940_000, Cash);

        server.Advance(TimeSpan.FromSeconds(60));
        // The var pattern matches whatever it is given and serves to name the reply for two reads;
        // the default branch is never taken.
        Assert.Equal(
            (State.NormalUse, 701u),
            Confirm("Gym").BuildingInfo is var gym ? (gym.State, gym.ConfId) : default
        );
        // The job was used up by the confirmation above, so confirming again finds nothing
        // finished.
        Assert.Equal(GroundsCodes.NotFinished, Confirm("Gym").Code);
    }

    [Fact]
    public void AnUpgradeNamesTheRowItBuildsFromItsStartAndAStoredClubReadsSo()
    {
        server.SetHeld(client, ItemIds.Fans, 300);
        // The reply names row 202 while the upgrade is still running, and the same row is expected
        // after the restart, after the day has passed and after confirmation. Only the state
        // changes.
        var started = Upgrade("Train", fast: false).BuildingInfo;
        Assert.Equal((State.Upgrading, 202u), (started.State, started.ConfId));
        server.Restart();
        using var again = server.SignIn();
        var stored = again
            .Ask<Proto.AllBuildingsInfoResponse>(Proto.Types.BuildingReq)
            .AllInfo.Single(b => b.Id == "Train");
        Assert.Equal((State.Upgrading, 202u), (stored.State, stored.ConfId));

        // Time alone takes the upgrade no further than waiting for confirmation; the separate
        // confirm request returns it to normal use.
        server.Advance(TimeSpan.FromDays(1));
        var finished = again.Ask<Proto.OneBuildingInfoResponse>(new Proto.GetOneBuildingInfoRequest { Id = "Train" });
        Assert.Equal((State.UpgradingToBeConfirmed, 202u), (finished.Info.State, finished.Info.ConfId));
        var confirmed = again.Ask<Proto.BuildingConfirmCompletionResponse>(
            new Proto.BuildingConfirmCompletionRequest { BuildingId = "Train" }
        );
        Assert.Equal((State.NormalUse, 202u), (confirmed.BuildingInfo.State, confirmed.BuildingInfo.ConfId));
    }

    [Theory]
    [InlineData("Train", false, 5)]
    [InlineData("Train", true, 10)]
    [InlineData("Stadium", true, 5)]
    public void HasteCostsWhatTheClientShows(string id, bool running, long coins)
    {
        server.SetHeld(client, ItemIds.Fans, 300);
        // With a job already running, the fast order below finishes it instead of starting one.
        // For ("Train", true, 10) that leaves 100 - 10 = 90 coins.
        if (running)
            Upgrade(id, fast: false);
        // The last two digits of the row give the level, as 202 % 100 = 2, so one check fits both
        // buildings.
        Assert.Equal(2u, Upgrade(id, fast: true).BuildingInfo.ConfId % 100);
        Assert.Equal(100 - coins, server.Held(client, ItemIds.Coins));
    }

    [Fact]
    public void ARefusedOrderCostsNothing()
    {
        server.SetHeld(client, ItemIds.Coins, 0);
        // Cash is plentiful and coins are short here, so the final cash check would catch an order
        // that took cash before finding the coins missing.
        Assert.Equal(ShopCodes.NotEnoughCoins, Upgrade("Train", fast: true).Code);
        Assert.Equal(GroundsCodes.ConditionsNotMet, Build(Conf.BuildingBaseId.HotSprings).Code);
        Assert.Equal(GroundsCodes.ConditionsNotMet, Upgrade("Stadium", fast: false).Code);
        Assert.Equal(Codes.BadRequest, Upgrade("Gym", fast: false).Code);
        Assert.Equal(1_000_000, Cash);
    }

    [Fact]
    public void AStandPaysEveryHalfHourAndFansSpendUpToTheDailyCap()
    {
        var collect = new Proto.BuildingTimingGetRequest { Id = "Ice" };
        // The reply is ignored on purpose: after this call there is nothing left to collect, so
        // the 600 below belongs to the thirty minutes alone.
        client.Ask<Proto.BuildingTimingGetResponse>(collect);
        Assert.Equal(GroundsCodes.NoTakingsYet, client.Ask<Proto.BuildingTimingGetResponse>(collect).Code);
        server.Advance(TimeSpan.FromMinutes(30));
        Assert.Equal(600, client.Ask<Proto.BuildingTimingGetResponse>(collect).Items[0].AddCount);

        client.Ask<Proto.BuildBuildingsResponse>(
            new Proto.BuildBuildingsRequest { BaseId = (int)Conf.BuildingBaseId.Store, Fast = true }
        );
        // Asking for far more visits than a day allows brings out the cap itself, 33,600; the
        // repeat then gets a reply marked as full, with no items.
        var visits = new Proto.BuildingIncomeRequest { BuildingId = "Store", Count = int.MaxValue };
        Assert.Equal(33_600, client.Ask<Proto.BuildingIncomeResponse>(visits).Items[0].AddCount);
        Assert.True(client.Ask<Proto.BuildingIncomeResponse>(visits) is { IsMax: true, Items.Count: 0 });
    }

    /// <summary>
    /// Fast is left unset and so is false, which makes the job take its time.
    /// </summary>
    Proto.BuildBuildingsResponse Build(Conf.BuildingBaseId kind) =>
        client.Ask<Proto.BuildBuildingsResponse>(new Proto.BuildBuildingsRequest { BaseId = (int)kind });

    Proto.UpgradeBuildingResponse Upgrade(string id, bool fast) =>
        client.Ask<Proto.UpgradeBuildingResponse>(new Proto.UpgradeBuildingRequest { Id = id, Fast = fast });

    Proto.BuildingConfirmCompletionResponse Confirm(string id) =>
        client.Ask<Proto.BuildingConfirmCompletionResponse>(
            new Proto.BuildingConfirmCompletionRequest { BuildingId = id }
        );
}
