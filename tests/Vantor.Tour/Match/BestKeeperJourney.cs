/*
 * Plays a warm-up match picked so that a keeper is its best player, then checks which jersey the
 * best-player card shows. BestIsAKeeper goes to EnterMatch as the wanted condition, and the same
 * GetMVP call later reads the recorded report, so both ends agree on who was best. The taps and
 * awaits follow the order in which the pages open, ending at the report page.
 */
using Vantor.Art;

namespace Vantor.Tour;

/// <summary>A match, played by the server and skipped to its end, whose best player is a keeper.</summary>
public class BestKeeperJourney
{
    static MatchController Match => MatchController.Instance;

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void AKeeperWhoIsBestPlayerShowsHisKeepersKitOnTheCard(string language)
    {
        using var j = new Journey("best-keeper", language).EnterClub();
        var record = j.EnterMatch(Proto.MatchType.WarmUp, wanted: BestIsAKeeper);
        j.Await<BeforeStep1>();
        j.Tap("obj_jump");
        j.WaitUntil(() => Match.IsInPlay, atMost: 6);
        j.WaitUntil(() => Autopilot.Locate("btn_jump") is not null, atMost: 30);
        j.Tap("btn_jump", settle: 0.8f);
        j.Await<PageMatchOver_result>(atMost: 60);
        j.Wait(2);
        j.Tap("btn_goon", settle: 2);
        var card = j.Await<panel_mvp>();
        j.Shoot("best-player");
        j.Step(
            "read the keeper's kit on the card and on the man behind it",
            () =>
            {
                var (number, isRed) = MatchHandlerBase.GetMVP(record.Report());
                var keeper = (isRed ? Match.team_red : Match.team_blue).keeper!;
                var side = keeper.myTeam.team;
                Assert.Equal(number, keeper.player!.Number);
                // If both jerseys were the same, the checks below would pass even for a keeper
                // drawn in the outfield kit.
                Assert.NotEqual(side.Jersey, side.GkJersey);
                Assert.Equal(side.GkJersey, keeper.Jersey);
                var shirt = card.Node.GetBelow<ShirtView>().Single();
                Assert.Same(Sprites.Get(GameImage.GetTeamClothIconFileName(side.GkJersey)), shirt.Sprite);
            }
        );
        j.TapAt(default);
        j.Await<PageMatchOver_report>();
    }

    static bool BestIsAKeeper(Proto.MatchReport report)
    {
        // Both sides may field the same number, so the side that GetMVP returns chooses the lineup
        // to search.
        var (number, isRed) = MatchHandlerBase.GetMVP(report);
        return (isRed ? report.Red : report.Blue).Lineup.Any(player =>
            player.Number == number && player.PosType == (int)Conf.EnPlayerPlaceType.Gk
        );
    }
}
