/*
 * Checks that a referee's badge lights when the contract is close to its end, and that the
 * repeated check allocates no memory once it has run.
 */
namespace Vantor.Client.Tests.Competitions;

public class RefereeManagerTests : ManagerTest
{
    [Fact]
    public void A_contract_near_its_end_lights_its_badge_and_the_minutes_checks_make_nothing()
    {
        var referees = RefereeManager.Instance;
        referees.Init();
        referees.handleRedDot();
        var (ending, lasting) = (referees.RefereeList[0], referees.RefereeList[1]);
        // Three days left must light the badge and thirty must not.
        referees.OnHandleMessage(
            new Proto.MatchSetupInfoResponse
            {
                Referees =
                {
                    new Proto.Referee { Id = ending.Id, Time = GlobalData.ServerNow + 3 * 86_400 },
                    new Proto.Referee { Id = lasting.Id, Time = GlobalData.ServerNow + 30 * 86_400 },
                },
            }
        );
        // Just over a minute lets the periodic check run once, which also gets first-time
        // allocations out of the way before the measurement below.
        Play(61);
        var dots = RedDotSystem.Instance;
        Assert.Equal(
            (true, false),
            (
                dots.GetRedDotNodeData(RefereeManager.RedDotKey(ending.Id))!.isShow,
                dots.GetRedDotNodeData(RefereeManager.RedDotKey(lasting.Id))!.isShow
            )
        );
        long before = GC.GetAllocatedBytesForCurrentThread();
        Play(121);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
