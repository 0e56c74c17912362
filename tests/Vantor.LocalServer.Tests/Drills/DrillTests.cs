namespace Vantor.LocalServer.Tests;

public sealed class DrillTests
{
    [Fact]
    public void TheScoreDecidesTheGainAndEachDrillHasItsDailyTries()
    {
        using var server = new TestServer();
        var client = server.FoundClub();
        server.SetHeld(client, ItemIds.TrainingPoints, 10_000);
        var topLevel = Tables
            .All.BusinessActivity.Where(row => row.Type == BusinessActivities.UnlocksDrills)
            .Max(row => row.Level);
        server.Game.Run(
            client.Uid,
            call => call.State<BusinessProgress>().ByKind[BusinessActivities.UnlocksDrills] = (topLevel, 0)
        );
        var offer = client.Ask<Proto.DrillsInfoResponse>(new Proto.DrillsInfoRequest()).List[0];
        var row = Tables.All.Drills.First(row => row.Id == offer.ConfId);

        Assert.Equal(0, Play(row.Conditions[0] - 1).Footballer.Attrs[offer.AttrType]);
        var tries = Tables.Setting(Tables.All.DrillsMisc, "maxCount", 0);
        for (var i = 1; i < tries; i++)
            Assert.True(Play(row.Conditions[0]).Footballer.Attrs[offer.AttrType] > 0);
        Assert.Equal(ShopCodes.DailyLimit, Play(row.Conditions[0]).Code);
        Assert.Equal(10_000 - tries * offer.Cost, server.Held(client, ItemIds.TrainingPoints));

        Proto.CompleteGameDrillsResponse Play(int score) =>
            client.Ask<Proto.CompleteGameDrillsResponse>(
                new Proto.CompleteGameDrillsRequest
                {
                    Id = offer.Id,
                    ConfId = offer.ConfId,
                    Count = score,
                    Success = true,
                }
            );
    }
}
