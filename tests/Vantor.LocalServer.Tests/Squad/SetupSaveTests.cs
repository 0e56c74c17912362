/*
 * Sends the server spoiled squad setups and checks that each is refused with the expected code.
 * Both tests take a snapshot of the squad, then for each fault clone one of its setups, spoil the
 * clone and try to save it, so that a request differs from what the server itself sent by that
 * fault alone. The last line of each test asks for the squad again and compares it with the
 * snapshot, which covers all the refusals at once.
 */
namespace Vantor.LocalServer.Tests.Squad;

public class SetupSaveTests
{
    [Fact]
    public void AnUnsoundLineUpIsRefusedAndChangesNothing()
    {
        // The faults that use this number rely on no footballer of a new club bearing it.
        const uint Stranger = 98;
        Action<Proto.Squad.Types.Setup>[] faults =
        [
            setup => setup.Formation.Type = "a999",
            setup => setup.Formation.Players[0] = setup.Formation.Players[1],
            setup => setup.Formation.Players[0] = Stranger,
            setup => setup.BenchPlayers[0] = setup.Formation.Players[0],
            setup => setup.BenchPlayers[0] = setup.BenchPlayers[1],
            setup => setup.BenchPlayers[0] = Stranger,
            setup => setup.SetPieceTakers[0] = Stranger,
        ];
        using var server = new TestServer();
        var club = server.FoundClub();
        var before = club.Ask<Proto.SquadInfoResponse>(Proto.Types.SquadInfoReq);
        foreach (var spoil in faults)
        {
            // The clone keeps the snapshot whole: spoiled in place, it would carry one fault into
            // the next request and make the closing comparison meaningless.
            var request = new Proto.SquadSetupSaveRequest { Index = 1, Setup = before.Setups[1].Clone() };
            spoil(request.Setup);
            Assert.Equal(SquadCodes.InvalidLineUp, club.Ask<Proto.SquadSetupSaveResponse>(request).Code);
        }
        Assert.Equal(before, club.Ask<Proto.SquadInfoResponse>(Proto.Types.SquadInfoReq));
    }

    [Fact]
    public void TacticsOutsideTheirListsAreRefused()
    {
        // A cast lets an enum field hold a number that its type does not name. The last fault
        // repeats a named value instead, so it is the repetition that must be refused.
        Action<Proto.Tactics>[] faults =
        [
            tactics => tactics.Mentality = (Proto.Tactics.Types.Mentality)3,
            tactics => tactics.PassingStyle = (Proto.Tactics.Types.PassingStyle)7,
            tactics => tactics.TacklingStyle = (Proto.Tactics.Types.TacklingStyle)(-1),
            tactics => tactics.FocusPassing.Add((Proto.Tactics.Types.FocusPassing)3),
            tactics =>
                tactics.FocusPassing.Add([
                    Proto.Tactics.Types.FocusPassing.Middle,
                    Proto.Tactics.Types.FocusPassing.Middle,
                ]),
        ];
        using var server = new TestServer();
        var club = server.FoundClub();
        var before = club.Ask<Proto.SquadInfoResponse>(Proto.Types.SquadInfoReq);
        foreach (var spoil in faults)
        {
            var request = new Proto.SquadSetupSaveRequest { Index = 0, Setup = before.Setups[0].Clone() };
            spoil(request.Setup.Tactics);
            Assert.Equal(Codes.BadRequest, club.Ask<Proto.SquadSetupSaveResponse>(request).Code);
        }
        Assert.Equal(before, club.Ask<Proto.SquadInfoResponse>(Proto.Types.SquadInfoReq));
    }
}
