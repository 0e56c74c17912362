/*
 * Opens the footballer card offline over a squad of three, steps from the striker to the keeper
 * and closes it. The squad has to be seeded before the card opens, as the card's footballer is
 * taken from it by index.
 */
using static Conf.EnPlayerPlaceType;

namespace Vantor.Tour;

/// <summary>The footballer card alone, over a seeded squad and with no server.</summary>
public class CardScene
{
    [Fact]
    public void TheCardShowsAFootballerAndStepsThroughTheSquad()
    {
        using var j = new Journey("card-scene").Offline();
        j.Step(
            "seed a manager and three footballers",
            () =>
                j.SeedManager()
                    .SeedSquad(
                        Journey.Footballer(1, "Tom", "Keller", Gk),
                        Journey.Footballer(4, "Luca", "Braga", Dc),
                        Journey.Footballer(9, "Iker", "Salo", St)
                    )
        );
        var squad = TeamManager.Instance.teamPlayerDataSelf;
        // Index 2 is the third footballer seeded, Salo with number 9.
        j.Step(
            "open the striker's card",
            () => PageManager.Instance.Show(new PagePlayerInfo.Args(squad.GetPlayerDataByIndex(2)!, MayTalk: false))
        );
        j.Wait(0.5f);
        j.Shoot("striker");
        j.Step("step on to the keeper", () => j.Tap("Btn_right", settle: 0.5f));
        // Salo is the last of the three, so a step to the right wraps round to the first: from
        // number 9 to Keller's number 1.
        Assert.Equal(1u, PageManager.Instance.GetOpenPage<PagePlayerInfo>()!.CurPlayer.number);
        j.Step("close the card", () => j.Tap("back", settle: 0.5f));
        Assert.Null(PageManager.Instance.GetOpenPage<PagePlayerInfo>());
    }
}
