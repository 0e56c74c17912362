namespace Vantor.LocalServer.Tests;

public sealed class DrillTests : IDisposable
{
    readonly TestServer server = new();
    readonly TestClient client;
    readonly List<Proto.GameDrills> offers;

    public DrillTests()
    {
        client = server.FoundClub();
        server.SetHeld(client, ItemIds.TrainingPoints, 10_000);
        var topLevel = Tables
            .All.BusinessActivity.Where(row => row.Type == BusinessActivities.UnlocksDrills)
            .Max(row => row.Level);
        server.Game.Run(
            client.Uid,
            call => call.State<BusinessProgress>().ByKind[BusinessActivities.UnlocksDrills] = (topLevel, 0)
        );
        offers = [.. client.Ask<Proto.DrillsInfoResponse>(new Proto.DrillsInfoRequest()).List];
    }

    public void Dispose()
    {
        client.Dispose();
        server.Dispose();
    }

    static int MaxTries => Tables.Setting(Tables.All.DrillsMisc, "maxCount", 0);

    static Conf.DrillsDefine RowOf(Proto.GameDrills offer) => Tables.All.Drills.First(row => row.Id == offer.ConfId);

    [Fact]
    public void EveryUnlockedKindIsBookedOnItsOwnFootballerAtItsLevelsCost()
    {
        Assert.Equal(Tables.All.Drills.Select(row => row.Type).Distinct().Count(), offers.Count);
        Assert.Equal(offers.Count, offers.Select(offer => offer.FootballerId).Distinct().Count());
        var keepers = server.Game.Run(
            client.Uid,
            call =>
                call.State<Roster>()
                    .Players.Where(player => player.Roles[0] == (uint)Conf.EnPlayerPlaceType.Gk)
                    .Select(player => player.Id)
                    .ToHashSet()
        );
        Assert.All(
            offers,
            offer => Assert.Equal(RowOf(offer).SmallGametype is 7 or 13, keepers.Contains(offer.FootballerId))
        );
        var perLevel = Tables.Setting(Tables.All.DrillsMisc, "cost", 0);
        Assert.All(offers, offer => Assert.Equal(RowOf(offer).Level * perLevel, offer.Cost));
    }

    [Fact]
    public void TheScoreDecidesTheGainAndEachDrillHasItsDailyTries()
    {
        var offer = offers[0];
        var row = RowOf(offer);

        // A failure earns training score and no attribute, whatever the client says of itself.
        var failed = Play(offer, row.Conditions[0] - 1, success: true, perfect: true).Footballer;
        Assert.DoesNotContain(failed.Attrs, gain => gain.Key == offer.AttrType && gain.Value > 0);
        Assert.Equal((uint)row.FailureRewards.Value, failed.TrainingScoreAdd);

        var passed = Play(offer, row.Conditions[0]).Footballer.Attrs[offer.AttrType];
        var perfect = Play(offer, row.Conditions[1]).Footballer.Attrs[offer.AttrType];
        Assert.Equal(row.Level, passed);
        Assert.Equal(row.Level + 1, perfect);
        Assert.Equal(ShopCodes.DailyLimit, Play(offer, row.Conditions[0]).Code);
        Assert.Equal(10_000 - MaxTries * offer.Cost, server.Held(client, ItemIds.TrainingPoints));

        // The tries and the footballer's value last, and only the drill that was played counts a try.
        server.Restart();
        using var again = server.SignIn();
        var after = again.Ask<Proto.DrillsInfoResponse>(new Proto.DrillsInfoRequest()).List;
        Assert.Equal(MaxTries, after.Single(kept => kept.Id == offer.Id).Count);
        Assert.All(after.Where(kept => kept.Id != offer.Id), kept => Assert.Equal(0, kept.Count));
        Assert.Equal(offer.AttrValue + (uint)(passed + perfect), after.Single(kept => kept.Id == offer.Id).AttrValue);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void AScoreOutsideTheDrillIsRefusedAndCostsNothing(int beyond)
    {
        var offer = offers[0];
        var score = beyond < 0 ? -1 : RowOf(offer).Conditions[1] + 1;
        Assert.Equal(Codes.BadRequest, Play(offer, score).Code);
        Assert.Equal(10_000, server.Held(client, ItemIds.TrainingPoints));
    }

    [Fact]
    public void ADrillOfAnotherBookingOrFootballerOrWithoutThePointsIsRefused()
    {
        var (offer, other) = (offers[0], offers[1]);
        Assert.Equal(Codes.BadRequest, Play(offer, 0, confId: other.ConfId).Code);
        Assert.Equal(Codes.BadRequest, Play(offer, 0, footballer: other.FootballerId).Code);
        server.SetHeld(client, ItemIds.TrainingPoints, offer.Cost - 1);
        Assert.NotEqual(0, Play(offer, 0).Code);
        Assert.Equal(offer.Cost - 1, server.Held(client, ItemIds.TrainingPoints));
        Assert.Equal(0, client.Ask<Proto.DrillsInfoResponse>(new Proto.DrillsInfoRequest()).List[0].Count);
    }

    Proto.CompleteGameDrillsResponse Play(
        Proto.GameDrills offer,
        int score,
        bool success = false,
        bool perfect = false,
        uint? confId = null,
        string? footballer = null
    ) =>
        client.Ask<Proto.CompleteGameDrillsResponse>(
            new Proto.CompleteGameDrillsRequest
            {
                Id = offer.Id,
                ConfId = confId ?? offer.ConfId,
                Count = score,
                Success = success,
                Perfect = perfect,
                FootballerId = footballer ?? offer.FootballerId,
            }
        );
}
