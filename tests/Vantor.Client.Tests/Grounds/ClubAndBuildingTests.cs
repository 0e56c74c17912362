using Vantor.Art.Grounds;

namespace Vantor.Client.Tests.Grounds;

public sealed class ClubAndBuildingTests : ManagerTest
{
    static GBuildManager Buildings => GBuildManager.Instance;

    [Theory]
    [InlineData(701, BuildingState.Unlocked, false, 60)]
    [InlineData(701, BuildingState.UnderConstruction, false, 60)]
    [InlineData(701, BuildingState.NormalUse, false, 600)]
    [InlineData(702, BuildingState.Upgrading, false, 600)]
    [InlineData(701, BuildingState.UpgradingToBeConfirmed, false, 600)]
    [InlineData(705, BuildingState.UpgradingToBeConfirmed, false, 0)]
    [InlineData(799, BuildingState.NormalUse, true, 0)]
    public void AJobLastsAsLongAsTheRowItReaches(uint row, BuildingState state, bool isTop, long seconds)
    {
        var gym = new Proto.Building { ConfId = row, State = state };
        Assert.Equal(BuildingKind.Gym, GBuildManager.GetBuildingBaseID(gym));
        Assert.Equal(
            (isTop, seconds),
            (GBuildManager.IsTop(gym), GBuildManager.GetBuildingDataStruct(gym).buildCdTimer)
        );
    }

    [Theory]
    [InlineData(9000, true, 30)]
    [InlineData(72_000, true, 100)]
    [InlineData(1, true, 20)]
    [InlineData(10_799, false, 20)]
    public void HasteIsPricedByWholeHoursWithinLimits(long seconds, bool roundsUp, long coins) =>
        Assert.Equal(coins, new BuildingDataStruct { QuickCostPerHour = [10, 20, 100] }.FastPrice(seconds, roundsUp));

    [Fact]
    public void CountdownsKeepPaceAndEachReplyFindsItsOwnRequest()
    {
        Receive(
            new Proto.AllBuildingsInfoResponse
            {
                AllInfo =
                {
                    new Proto.Building
                    {
                        Id = "ice",
                        ConfId = 1401,
                        EndTime = 100,
                    },
                    new Proto.Building { Id = "van", ConfId = 1501 },
                },
            }
        );
        Play(30, frame: 0.375f);
        Assert.Equal(70, Buildings.GetBuilding("ice")!.WorksSecondsLeft);

        Buildings.RequestBuildingTimingGet("ice", _ => Assert.Fail("It was refused."));
        Buildings.RequestBuildingTimingGet("van", null);
        Receive(new Proto.BuildingTimingGetResponse { Code = 4 });
        Receive(new Proto.BuildingTimingGetResponse { EndTime = 50 });
        Assert.Equal([0, 50], Buildings.BuildingList.Select(stand => stand.SecondsToTakings));
    }

    [Fact]
    public void OfTwoSalesInFlightOnlyTheAcceptedOneLeaves()
    {
        List<string> gone = [];
        ObserverConfig.Player_leave_notify.ListenUntilDestroyed(ClubManager.Instance, gone.Add);
        ClubManager.Instance.RequestClubSellPlayer("first", 0, null);
        ClubManager.Instance.RequestClubSellPlayer("second", 0, null);
        Receive(new Proto.ClubSellPlayerResponse());
        Receive(new Proto.ClubSellPlayerResponse { Code = 4 });
        Receive(new Proto.ClubSellPlayerResponse());
        Assert.Equal(["first"], gone);
    }

    [Fact]
    public void OnlyUnseenTitlesOfTheHonouredCompetitionsLightTheBadge()
    {
        bool lit = false;
        ObserverConfig.change_redDot.ListenUntilDestroyed(
            ClubManager.Instance,
            (key, shown, _) => lit = key == "gloryCup" ? shown : lit
        );
        Assert.False(After(3, 4));
        Assert.True(After(5, 1));
        ClubManager.Instance.SaveAllNum();
        Assert.False(After(5, 1));
        Assert.True(After(5, 2));

        bool After(uint competition, int titles)
        {
            Receive(new Proto.ClubHonorInfoResponse { Honors = { [competition] = titles } });
            return lit;
        }
    }

    [Fact]
    public void TheSitePlanNumbersBuildingsAsTheGameDataDoesAndPutsEveryDoorOnAPath()
    {
        Assert.Equal(Enum.GetNames<BuildingKind>(), Enum.GetNames<Facility>());
        Assert.All(
            Enum.GetValues<Facility>(),
            facility => Assert.Contains(SitePlan.Of(facility).Doorstep, SitePlan.Paths.SelectMany(path => path))
        );
    }

    [Theory]
    [InlineData(-5, "00:00:00")]
    [InlineData(3661, "01:01:01")]
    [InlineData(90_061, "01:01:01")]
    public void DurationsReadAsAClock(long seconds, string clock) => Assert.EndsWith(clock, Tool.sec_to_hms(seconds));

    // The countdown over a building under works is written over its label's own letters, every second of it, days
    // and all, shaped as it would be drawn, and reads as the clock's text does.
    [Theory, InEveryLanguage]
    public void AWorksCountdownAllocatesNothingAsItTicks(SystemLanguage language)
    {
        GlobalData.GameSelectLanguage = language;
        var bar = Layouts.Create<BuildItemUpBar>();
        Stage.Current.Add(bar.Node);
        Label[] labels = [.. bar.Node.GetBelow<Label>()];
        const long TwoDays = 2 * 86_400;
        bar.isShowTimer(true);
        // The first pass meets each digit's glyph for the first time; the second is measured, tick by tick, as the
        // runtime may charge the loop's own compiling to the thread between them.
        long spent = 0;
        for (int pass = 0; pass < 2; pass++)
        {
            foreach (long start in (ReadOnlySpan<long>)[TwoDays + 60, 3_600])
            {
                for (long seconds = start; seconds > start - 30; seconds--)
                {
                    long before = GC.GetAllocatedBytesForCurrentThread();
                    bar.upDateSize(0.5f, seconds);
                    foreach (var label in labels)
                        _ = label.LetterCount;
                    spent += pass == 0 ? 0 : GC.GetAllocatedBytesForCurrentThread() - before;
                }
            }
        }
        Assert.Equal(0, spent);
        Assert.Contains(Tool.sec_to_hms(3_571), labels.Select(label => label.Text));
        bar.upDateSize(0.5f, TwoDays + 5);
        Assert.Contains(Tool.sec_to_hms(TwoDays + 5), labels.Select(label => label.Text));
    }

    // A fan's payment rises from the building as an income: a label from the pool, its amount written into its own
    // letters as the counter over the bar writes it, in every language, and its rise made once.
    [Theory, InEveryLanguage]
    public void AnIncomeRisesAgainAllocatingNothing(SystemLanguage language)
    {
        GlobalData.GameSelectLanguage = language;
        var over = new Node();
        Stage.Current.Add(over);
        (uint Item, long Count, string Shown)[] incomes =
        [
            (GameItemManager.MoneyItemId, 1_500, "1.5K"),
            (GameItemManager.MoneyItemId, 152_950, "153K"),
            (GameItemManager.CoinItemId, 12_345, "12345"),
            (GameItemManager.MoneyItemId, 7, "7"),
        ];
        long spent = 0;
        for (int pass = 0; pass < 3; pass++)
        {
            foreach (var (item, count, shown) in incomes)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                var income = Pool.Take<IncomeLabel>(over);
                income.Show(item, count, rise: 90, seconds: 1.3f);
                Runtime.Step(0.1f);
                spent += pass < 2 ? 0 : GC.GetAllocatedBytesForCurrentThread() - before;
                Assert.Contains(shown, income.Node.GetBelow<Label>().Select(label => label.Text));
                Play(1.5f);
                Assert.False(income.Node.IsLive);
            }
        }
        Assert.Equal(0, spent);
    }

    // The passers-by's pause is read from the server's time a few times a second, but a pause that is set, as a
    // refusal's talk opens, holds from that moment: the keeper's reading went on saying "no pause" for up to a quarter
    // of a second, and a passer-by could come in meanwhile. One that runs out may be read a moment late.
    [Fact]
    public void APauseHoldsFromTheMomentItIsSetAndEndsWithinAQuarterOfASecond()
    {
        Play(1);
        var moves = new (Action Move, float Seconds, bool Paused)[]
        {
            (() => PedestrianController.canTransTime = GlobalData.RealTime.AddSeconds(-1), 0, false),
            (() => PedestrianController.canTransTime = GlobalData.RealTime.AddSeconds(2), 0, true),
            (() => { }, 1.5f, true),
            (() => { }, 0.875f, false),
            (() => PedestrianController.canTransTime = DateTime.MaxValue, 0, true),
            (() => PedestrianController.canTransTime = DateTime.MinValue, 0, false),
        };
        foreach (var (index, (move, seconds, paused)) in moves.Index())
        {
            move();
            Play(seconds);
            Assert.True(
                (paused, paused) == (PedestrianController.PausedNow, PedestrianController.IsPaused),
                $"after move {index}"
            );
        }
    }
}
