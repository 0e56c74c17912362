namespace Vantor.LocalServer.Tests.Grounds;

public class AbsenceTests
{
    [Theory]
    [InlineData(4, 0)]
    [InlineData(120, 6000)]
    [InlineData(20 * 60, 24000)]
    public void An_absence_is_paid_once_and_for_eight_hours_at_most_but_reported_whole(int minutes, long cash)
    {
        using var server = new TestServer();
        server.FoundClub().Dispose();
        server.Advance(TimeSpan.FromMinutes(minutes));
        using var client = server.SignIn();
        client.Ask<Proto.StartGameResponse>(new Proto.StartGameRequest());
        var before = server.Held(client, ItemIds.Cash);
        client.Send(Proto.Types.EnterSceneReq);
        client.Send(Proto.Types.EnterSceneReq);
        client.Sync();

        var pushes = client.Pushed<Proto.BuildingIncomeNotify>();
        var reported = pushes.SelectMany(push => push.Items);
        Assert.Equal(cash, reported.Where(item => item.ItemId == ItemIds.Cash).Sum(item => item.Count));
        Assert.Equal(cash == 0 ? 0 : minutes * 60, pushes.Sum(push => push.OfflineTime));
        Assert.Equal(before + cash, server.Held(client, ItemIds.Cash));
    }

    [Fact]
    public void The_report_of_an_absence_tells_when_the_last_yoga_ended()
    {
        using var server = new TestServer();
        server.FoundClub().Dispose();
        server.Advance(TimeSpan.FromHours(2));
        using var client = server.SignIn();
        client.Ask<Proto.StartGameResponse>(new Proto.StartGameRequest());
        client.Send(Proto.Types.EnterSceneReq);
        client.Sync();

        var yogaEnd = server.Game.Run(client.Uid, call => call.State<Timetable>().YogaEnd);
        Assert.InRange(yogaEnd, TestServer.Start.ToUnixTimeSeconds() + 12 * 60, server.Game.Time.ToUnixTimeSeconds());
        Assert.Equal(yogaEnd, client.Pushed<Proto.BuildingIncomeNotify>().Single().LastYogaEndTime);
    }
}
