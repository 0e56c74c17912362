namespace Vantor.LocalServer.Tests.Grounds;

public class AbsenceTests
{
    [Theory]
    [InlineData(4, 0)]
    [InlineData(120, 6000)]
    [InlineData(20 * 60, 24000)]
    public void An_absence_is_paid_once_and_for_eight_hours_at_most(int minutes, long cash)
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

        var reported = client.Pushed<Proto.BuildingIncomeNotify>().SelectMany(push => push.Items);
        Assert.Equal(cash, reported.Where(item => item.ItemId == ItemIds.Cash).Sum(item => item.Count));
        Assert.Equal(before + cash, server.Held(client, ItemIds.Cash));
    }
}
