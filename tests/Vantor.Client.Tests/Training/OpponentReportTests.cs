/*
 * Checks the pure rules behind the opponent report: whom it names as best and weakest, which
 * tactics it recommends, and how a recommendation is compared with a team setup and applied to it.
 * The tests call the static functions directly on data built in memory, so they need no managers
 * and share no state.
 */
using static Conf.EnPlayerPlaceType;
using static Proto.Tactics.Types;
using static Vantor.Client.Training.OpponentReport;

namespace Vantor.Client.Tests.Training;

public class OpponentReportTests
{
    static Proto.PlayerBase Footballer(string id, uint stars, Conf.EnPlayerPlaceType place, uint number = 0) =>
        new()
        {
            Id = id,
            PosType = (int)place,
            Number = number,
            StarInfo = new() { Star = stars },
        };

    [Fact]
    public void OfEqualStarsTheHigherPlaceIsChosenAndAStrikerIsNeverTheWeakest()
    {
        // Two ties are set up. At 4 stars "wing" beats "back" by place, and at 2 stars "full-back"
        // beats "keeper" as the weakest. The 1-star striker is passed over, so a club of strikers
        // alone has no weakest footballer.
        Proto.PlayerBase[] club =
        [
            Footballer("keeper", 2, Gk),
            Footballer("back", 4, Dc),
            Footballer("wing", 4, Mr),
            Footballer("striker", 1, St),
            Footballer("full-back", 2, Dr),
        ];
        Assert.Equal("wing", Best(club)!.Id);
        Assert.Equal("full-back", Weakest(club)!.Id);
        Assert.Null(Weakest([Footballer("striker", 1, St)]));
    }

    /// <summary>
    /// The weak side is Left in each row, so the second value stays 3 while the gap changes the
    /// other three.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 1, 3, 2, 2 }, "实力相当的")]
    [InlineData(4, new[] { 2, 3, 1, 1 }, "弱鸡的")]
    [InlineData(-4, new[] { 0, 3, 3, 3 }, "强大的")]
    public void TheStarGapSetsTheWordAndTheTactics(int delStar, int[] values, string word)
    {
        Assert.Equal(values, Recommendations(delStar, WeakSide.Left));
        Assert.Equal(word, StrengthWord(delStar));
    }

    [Theory]
    [InlineData(Dr, WeakSide.Right)]
    [InlineData(Amc, WeakSide.Middle)]
    [InlineData(Wbl, WeakSide.Left)]
    [InlineData(Gk, WeakSide.Keeper)]
    public void TheWeakestPlaceNamesTheSideToAttack(Conf.EnPlayerPlaceType place, WeakSide side) =>
        Assert.Equal(side, SideOf((int)place));

    [Fact]
    public void AFootballerOffTheLineUpMarksNoSlot()
    {
        // Number 4 stands at indexes 1 and 3, and 3 is the slot expected; an absent number gives
        // -1.
        uint[] lineup = [1, 4, 5, 4];
        Assert.Equal(3, SlotOf(lineup, 4));
        Assert.Equal(-1, SlotOf(lineup, 9));
    }

    [Fact]
    public void ARecommendationIsAppliedToACopyAndOnlyMatchesWhatTheSetupPlays()
    {
        var setup = new TeamSetupData { CurTactics = Mentality.Normal, CurTackleMode = TacklingStyle.Hard };
        setup.CurPassDirection.AddRange([FocusPassing.LeftFlank, FocusPassing.Middle]);

        Assert.True(IsApplied(0, 1, setup));
        Assert.True(IsApplied(3, 3, setup));
        Assert.False(IsApplied(1, 1, setup));
        Assert.True(IsApplied(1, (int)WeakSide.Keeper, setup));

        // Applying replaces the whole list of directions with one entry, so the two in the setup
        // must still be there afterwards.
        var saved = Applied(1, 3, setup);
        Assert.Equal([FocusPassing.RightFlank], saved.Tactics.FocusPassing);
        Assert.Equal(2, setup.CurPassDirection.Count);
        Assert.Equal(PassingStyle.Long, Applied(2, 3, setup).Tactics.PassingStyle);
        Assert.Equal(Mentality.Attacking, Applied(0, 2, setup).Tactics.Mentality);
    }
}
