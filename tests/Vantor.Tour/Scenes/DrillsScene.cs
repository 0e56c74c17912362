/*
 * Opens the drills page offline over four footballers, first with six bookings and then with an
 * empty reply, and checks which rows it shows and in what order. The bookings reach the page as
 * its arguments, while the footballers they name are looked up in the seeded squad, so the squad
 * has to be there first.
 */
using Vantor.Client.Drills;
using static Conf.EnPlayerPlaceType;

namespace Vantor.Tour;

/// <summary>The drills page alone, over a seeded squad and with no server: booked drills, none, and the catalogue.</summary>
public class DrillsScene
{
    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void ThePageShowsTheBookedDrillsAndItsEmptyStates(string language)
    {
        using var j = new Journey("drills-page-scene", language).Offline();
        j.Step(
            "seed a manager and four footballers",
            () =>
                j.SeedManager()
                    .SeedSquad(
                        Journey.Footballer(1, "Tom", "Keller", Gk),
                        Journey.Footballer(4, "Luca", "Braga", Dc),
                        Journey.Footballer(8, "Remi", "Okafor", Mc),
                        Journey.Footballer(9, "Iker", "Salo", St)
                    )
        );
        // One row is taken from each kind of drill, so the six bookings below are of different
        // kinds; the table needs at least six.
        var rows = DrillsTable.Instance.drillDic.Values.Select(kind => kind[0]).ToList();
        // The forward p9 is booked twice, the first time with the day's tries used up. The ID
        // "gone" belongs to nobody in the squad.
        var reply = new Proto.DrillsInfoResponse
        {
            List =
            {
                Booking(rows[0], "p9", tries: DrillsTable.DayMaxTrainMaxCount),
                Booking(rows[1], "p9"),
                Booking(rows[2], "p8"),
                Booking(rows[3], "p4"),
                Booking(rows[4], "p1"),
                Booking(rows[5], "gone"),
            },
        };
        DrillManager.Instance.HandleSmallGameProjectList();
        j.Step("open the page", () => PageManager.Instance.Show(new PageSmallGameList.Args(reply)));
        j.Wait(0.5f);
        var page = PageManager.Instance.GetOpenPage<PageSmallGameList>()!;

        // The forward who has no tries left goes below the one who has; the footballer who left has no row.
        Assert.Equal(["p9", "p9"], page.Booked.Rows.Select(row => row.curDrill!.FootballerId));
        // Both rows are the forward's, so only Count tells them apart. The used-up drill came
        // first in the reply and must be last here. The bookings of p8, p4 and p1 are missing
        // because the rows hold one line of the team at a time.
        Assert.Equal(DrillsTable.DayMaxTrainMaxCount, page.Booked.Rows[^1].curDrill!.Count);
        Assert.Equal(6, page.Booked.projectList.Count);
        j.Shoot("booked");
        j.Step("the projects", () => j.Tap("训练项目", settle: 0.5f));
        j.Shoot("projects");
        j.Step("close it", () => j.Tap("back", settle: 0.5f));

        j.Step("open it without drills", () => PageManager.Instance.Show(new PageSmallGameList.Args(new())));
        j.Wait(0.5f);
        // The text says that nobody on this line can train today; an empty reply must lead to it
        // and not to a blank list.
        Assert.True(j.Shows("这条线上今天没有球员可以训练"));
        j.Shoot("empty");
    }

    /// <summary>
    /// Count holds the tries already used, so the default of 0 leaves all of them and
    /// DayMaxTrainMaxCount leaves none. The cost follows the level: 20 for a row of level 2.
    /// </summary>
    static Proto.GameDrills Booking(Conf.DrillsDefine row, string footballer, int tries = 0) =>
        new()
        {
            Id = (int)row.Type,
            ConfId = row.Id,
            FootballerId = footballer,
            AttrType = 3,
            Cost = row.Level * 10,
            Count = tries,
        };
}
