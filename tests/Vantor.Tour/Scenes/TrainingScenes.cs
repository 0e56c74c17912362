/*
 * Opens the coach's report, the training report and the training ground over data written straight
 * into the managers, with the journey offline. A scene seeds first and shows the page afterwards,
 * as the page reads the managers and its arguments; no answer from a server will fill in what is
 * missing. The first two scenes check rows, tips and layout, and also the case with nothing to
 * list. The training ground is only photographed, so its pictures are its result. FitsWhatItLists
 * holds the measuring that the two training reports share.
 */
using static Conf.EnPlayerPlaceType;

namespace Vantor.Tour;

/// <summary>The training pages that only show what the managers hold, alone and with no server.</summary>
public class TrainingScenes
{
    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void TheCoachReportNamesWhoIsUnfitAndWhy(string language)
    {
        using var j = new Journey("coach-report-scene", language).Offline();
        // One footballer for each reason to be unfit, in the order in which the rows are expected.
        // Braga has a red card and an injury at once, to show which of the two the report names.
        var (suspended, tired, lowSpirits, misplaced) = (
            Journey.Footballer(4, "Luca", "Braga", Dc),
            Journey.Footballer(6, "Jon", "Moreau", Mc),
            Journey.Footballer(7, "Rui", "Tavares", Mr),
            Journey.Footballer(9, "Iker", "Salo", St)
        );
        (suspended.RedCards, suspended.Injury, suspended.InjuryDays) = (1, 1, 1);
        tired.Condition = 20;
        lowSpirits.Morale = (uint)Conf.MoraleType.Low;
        // Salo's condition of 75 is not what marks him: the report is to name his place, as he is
        // a striker put on the wing.
        misplaced.Condition = 75;
        j.Step(
            "seed a squad with four unfit footballers",
            () =>
                j.SeedManager()
                    .SeedSquad(Journey.Footballer(1, "Tom", "Keller", Gk), suspended, tired, lowSpirits, misplaced)
        );
        var squad = TeamManager.Instance.teamPlayerDataSelf.allPlayer;
        PageCoachReport? page = null;
        // The places follow the order of the seeding, so the fifth, Aml, falls to Salo, whose own
        // is St. The other four stand where they belong.
        j.Step(
            "open the report on the line-up, the striker played on the left wing",
            () => page = PageManager.Instance.Show(new PageCoachReport.Args(squad, [Gk, Dc, Mc, Mr, Aml]))
        );
        j.Wait(0.5f);
        j.Shoot("unfit");
        // Four rows for five footballers: Keller, who is fit, gets none. Braga's row says red
        // card, so that outranks his injury.
        Assert.Equal(
            [PlayerFitness.RedCard, PlayerFitness.Tired, PlayerFitness.LowMorale, PlayerFitness.OutOfPosition],
            page!.Items.Select(row => row.State)
        );
        // A point 150 units above the middle of the title lies off the card, on the background. It
        // is found from the title because the card's place depends on the screen.
        var above = j.Find("助理教练报告").CanvasRect.Center + new Vector2(0, 150);
        j.Step("close it by the background", () => j.TapAt(above, settle: 0.5f));
        Assert.True(page.IsClose);

        // Empty lists are allowed, and give the tip that all are fit instead of rows.
        j.Step("open it on nobody", () => page = PageManager.Instance.Show(new PageCoachReport.Args([], [])));
        j.Wait(0.5f);
        Assert.Empty(page!.Items);
        Assert.True(j.Shows("所有球员状态良好，可以放心出战"));
        j.Shoot("all-fit");
        j.Step("close it", () => page.Close());
    }

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void TheTrainingReportCountsTheLevelUpAndListsTheGains(string language)
    {
        using var j = new Journey("train-report-scene", language).Offline();
        j.Step(
            "seed a squad of two at training level 2",
            () =>
            {
                j.SeedManager()
                    .SeedSquad(Journey.Footballer(4, "Luca", "Braga", Dc), Journey.Footballer(9, "Iker", "Salo", St));
                // Level 2 with 30 points is the state after the training. The first report is
                // given level 1 and 40 points and so has a rise to count, while the second is
                // given 2 and 30 and has none.
                GameDataManager.Instance.trainingLevelInfo = new() { Level = 2, Exp = 30 };
            }
        );
        // Builds one footballer's record from pairs of attribute and gain: (1, 2), (3, 1) raises
        // attribute 1 by 2 and attribute 3 by 1. Naming an attribute twice for one footballer
        // throws in ToDictionary.
        static Proto.QuickTrainingShow Gains(string id, params (uint Attr, int Gain)[] gains) =>
            new()
            {
                AttrChange = new() { Id = id, Attrs = { gains.ToDictionary(gain => gain.Attr, gain => gain.Gain) } },
            };
        PageTrainReport? page = null;
        j.Step(
            "open the report of a training that raised the level",
            () =>
                page = PageManager.Instance.Show(
                    new PageTrainReport.Args(
                        new() { Record = { Gains("p4", (1, 2), (3, 1)), Gains("p9", (9, 1)) } },
                        1,
                        40
                    )
                )
        );
        // The level counts up first and the gains come after it, so the two pictures are taken 1.2
        // and 4.2 seconds after opening.
        j.Wait(1.2f);
        j.Shoot("level-up");
        j.Wait(3);
        j.Shoot("gains");
        Assert.False(j.Shows("本次训练没有球员获得提升"));
        FitsWhatItLists(Autopilot.All<TrainReportPlayerItem>().Select(row => (Widget)row.Node));
        j.Step("close it", () => page!.Close());
        j.Wait(0.5f);

        // The record is not empty, but its id matches nobody in the squad. The page must drop it
        // and show the tip, not a blank row.
        j.Step(
            "open a report whose only change is about a footballer who has left",
            () =>
                page = PageManager.Instance.Show(
                    new PageTrainReport.Args(new() { Record = { Gains("gone", (1, 1)) } }, 2, 30)
                )
        );
        j.Wait(1);
        Assert.True(j.Shows("本次训练没有球员获得提升"));
        j.Shoot("nobody");
        FitsWhatItLists(Autopilot.All<Label>().Where(label => label.Key == "本次训练没有球员获得提升"));
        j.Step("close it", () => page!.Close());
    }

    // The report's card is as tall as what it lists: between the last row, or the tip, and the button below there
    // is no room left for another row, whatever the height of the screen.
    const float RowHeight = 88;

    static void FitsWhatItLists(IEnumerable<Widget> listed)
    {
        // Y grows upwards, so the smallest Min.Y is the lower edge of the lowest widget. Min
        // throws when nothing listed is live, so an empty report cannot pass unnoticed.
        float bottom = listed.Where(widget => widget.IsLive).Min(widget => widget.CanvasRect.Min.Y);
        // The pattern takes both captions together, so IsLive holds for either. Single demands
        // that just one of the two buttons is on show.
        var button = Autopilot
            .All<TextButton>()
            .Single(button => button.IsLive && button.Label.Key is "再次训练" or "前往队医中心");
        // With the last row ending at 300 and the button's top at 240 the gap is 60 and passes. A
        // gap of 100 would hold another row of 88, and a negative one means that the two overlap.
        Assert.InRange(bottom - button.CanvasRect.Max.Y, 0, RowHeight);
    }

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void TheTrainingGroundShowsItsLevelAndRewards(string language)
    {
        using var j = new Journey("train-ground-scene", language).Offline();
        j.Step(
            "seed a club at training level 4, with the level 3 reward given",
            () =>
            {
                j.SeedManager().SeedSquad(Journey.Footballer(9, "Iker", "Salo", St));
                // The three rewards cover the cases around level 4: one below it and given, one at
                // it and not yet given, and one still ahead at level 5.
                GameDataManager.Instance.trainingLevelInfo = new()
                {
                    Level = 4,
                    Exp = 120,
                    ExtraRewards =
                    {
                        new Proto.TrainingLevelInfo.Types.ExtraReward
                        {
                            Level = 3,
                            Assigned = true,
                            Attrs = { [1] = 2 },
                        },
                        new Proto.TrainingLevelInfo.Types.ExtraReward { Level = 4, Attrs = { [3] = 3 } },
                        new Proto.TrainingLevelInfo.Types.ExtraReward { Level = 5, Attrs = { [5] = 4 } },
                    },
                };
                PageTrain.IsGuided = true;
            }
        );
        PageTrain? page = null;
        j.Step("open the training ground", () => page = PageManager.Instance.Show(new PageTrain.Args()));
        j.Wait(1);
        j.Shoot("level-4");
        j.Step("close it", () => page!.Close());
    }
}
