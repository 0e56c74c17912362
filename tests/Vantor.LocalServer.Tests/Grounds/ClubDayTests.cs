/*
 * Checks what happens to footballers while the player is on the club grounds: where they are
 * placed, how they rest, and what a minute of training earns. Arrange writes the club's state
 * directly on the server, EnterGrounds sends the scene request and returns the placement pushed in
 * answer, and Play moves the clock and returns the messages received. They must run in that order,
 * because placement reads the energy and buildings set beforehand.
 */
using Vantor.LocalServer.Grounds;
using Vantor.LocalServer.Squad;
using Kind = Conf.BuildingBaseId;

namespace Vantor.LocalServer.Tests.Grounds;

public sealed class ClubDayTests : IDisposable
{
    readonly TestServer server = new();
    readonly TestClient client;

    public ClubDayTests() => client = server.FoundClub();

    public void Dispose()
    {
        client.Dispose();
        server.Dispose();
    }

    [Fact]
    public void The_whole_squad_is_placed_and_the_rested_go_back_to_work()
    {
        var tired = Arrange(Kind.Lounge, player => player.Condition = 98, others: 100);
        server.Game.Run(client.Uid, call => call.State<Estate>().Of(Kind.Lounge).Occupants.Add(tired));

        var places = EnterGrounds();
        // Counts against the roster, so a footballer left out of the map fails the test even if he
        // has no building.
        Assert.Equal(server.Game.Run(client.Uid, call => call.State<Roster>().Players.Count), places.Count);
        Assert.Equal([tired], places.Where(place => place.Value == "Lounge").Select(place => place.Key));

        var pushes = Play(seconds: 130);
        // Starting from 98, two gains of one point fit into 130 seconds. Reaching 100 is what
        // sends him from the lounge to training.
        Assert.Equal([99u, 100u], pushes.OfType<Proto.FootballerVITChangeNotify>().Select(push => push.Attrs[tired]));
        var moved = Assert.Single(pushes.OfType<Proto.FootballerSelectBuildingNotify>());
        Assert.Equal("Train", moved.SelectInfo.SelectMap[tired]);
    }

    [Fact]
    public void The_exhausted_stay_outdoors_without_a_place_to_rest()
    {
        var spent = Arrange(Kind.Gym, player => player.Condition = 30, others: 100);
        var places = EnterGrounds();
        Assert.Equal("", places[spent]);
        Assert.Equal(2, places.Values.Count(place => place == "Gym"));
    }

    [Fact]
    public void A_minute_on_the_grounds_trains_and_earns_once_and_nothing_happens_before()
    {
        // Four points short of the maximum, a gain of 10 passes it by 6: the score restarts at 6
        // and one attribute point is awarded.
        var keen = Arrange(Kind.Store, player => player.TrainingScore = (uint)player.TrainingScoreMax - 4, others: 100);
        var cash = server.Held(client, ItemIds.Cash);
        Assert.Empty(Play(seconds: 60).OfType<Proto.FootballerOnlineChangeNotify>());

        EnterGrounds();
        var changes = Play(seconds: 60)
            .OfType<Proto.FootballerOnlineChangeNotify>()
            .SelectMany(push => push.ChangeList);
        var change = Assert.Single(changes, change => change.Id == keen);
        Assert.Equal((10u, 6u, 1), (change.TrainingScoreAdd, change.TrainingScore, change.Attrs.Values.Sum()));
        // The cash was read before the idle minute, so exactly 70 more also proves that the time
        // before entering earned nothing.
        Assert.Equal(cash + 70, server.Held(client, ItemIds.Cash));
    }

    /// <summary>Builds one building, sets everybody's energy and changes the first footballer, whose id it gives.</summary>
    string Arrange(Kind built, Action<Proto.Player> change, uint others) =>
        server.Game.Run(
            client.Uid,
            call =>
            {
                var players = call.State<Roster>().Players;
                // Setting the level directly skips the cost and the building time.
                call.State<Estate>().Of(built).Level = 1;
                players.ForEach(player => player.Condition = others);
                // Must follow the loop over the whole squad, which would otherwise overwrite the
                // energy set here.
                change(players[0]);
                return players[0].Id;
            }
        );

    IDictionary<string, string> EnterGrounds()
    {
        client.Send(Proto.Types.EnterSceneReq);
        client.Sync();
        return client.Pushed<Proto.FootballerSelectBuildingNotify>().Single().SelectInfo.SelectMap;
    }

    List<Google.Protobuf.IMessage> Play(int seconds)
    {
        // Short steps let the server's timed work run in between. A length that is no multiple of
        // 5 is rounded up: 62 seconds would take 13 steps, or 65 seconds.
        for (int played = 0; played < seconds; played += 5)
            server.Advance(TimeSpan.FromSeconds(5));
        client.Sync();
        // Returns a copy, so messages that arrive later do not change a result already taken.
        return [.. client.Received];
    }
}
