/*
 * Checks the team manager's rules for condition score, recovery packs, match eligibility and
 * automatic line-ups. Each test alters footballers of the squad that the base class has received,
 * then asks the team manager or its squad data for the verdict. The thresholds lie between
 * neighbouring data rows, so a changed limit fails one row and not the other.
 */
using Place = Conf.EnPlayerPlaceType;

namespace Vantor.Client.Tests.Squad;

public class SquadRulesTests : SquadTest
{
    [Theory]
    [InlineData(90, 0, 0, 4, 100)]
    [InlineData(89, 0, 0, 4, 95)]
    [InlineData(20, 0, 0, 4, 80)]
    [InlineData(19, 0, 0, 4, 70)]
    [InlineData(85, 2, 1, 1, 65)]
    [InlineData(0, 3, 3, 0, 0)]
    public void ConditionScoreAddsUpItsCosts(uint strength, int misplaced, int sentOff, uint training, int expected)
    {
        Own.onMatchPlayer.ForEach(player => player.strength = strength);
        // Both slices begin at the first starter, so with 2 misplaced and 1 sent off the first man
        // is both.
        Own.onMatchPlayer[..misplaced].ForEach(player => player.goodPlace = [Place.Wbl]);
        Own.onMatchPlayer[..sentOff].ForEach(player => player.redCardTotleNum = 1);
        GameDataManager.Instance.trainingLevelInfo.Level = training;
        Assert.Equal(expected, Team.GetMyTeamState());

        (Man(1).morale, Man(2).morale, Man(3).morale) = (0, 1, 1);
        // Three men of low morale cost 5 points together, not 5 each, and the score stops at zero:
        // 65 becomes 60, 0 stays 0.
        Assert.Equal(Math.Max(0, expected - 5), Team.GetMyTeamState());
    }

    /// <summary>
    /// Two men share each state, yet needs are not doubled. Energy fits steps of 15: 85 lacks 15
    /// and takes 1 pack, 84 lacks 16 and takes 2, 0 takes 7.
    /// </summary>
    [Theory]
    [InlineData(100, 4, 0, 0, 0, 0)]
    [InlineData(99, 3, 1, 1, 1, 5)]
    [InlineData(85, 5, 3, 1, 0, 15)]
    [InlineData(84, 0, 0, 2, 4, 0)]
    [InlineData(0, 2, 0, 7, 2, 0)]
    public void PacksNeeded(uint strength, uint morale, int injuryDays, int energy, int cheer, int treatments)
    {
        foreach (var player in (PlayerData[])[Man(5), Man(12)])
            (player.strength, player.morale, player.injury, player.injuryDays) = (strength, morale, 1, injuryDays);
        Assert.Equal(
            (energy, cheer, treatments),
            (
                Team.GetRecoverStrengthNeedItemNum(),
                Team.GetRecoverMoraleNeedItemNum(),
                Team.GetRecoverInjuryNeedItemNum()
            )
        );
    }

    /// <summary>
    /// The sheet names 17 of the 20 men. Six suspended leave 11 on it; seven leave 10, but 13 in
    /// the squad, so a new line-up is offered; ten leave too few anywhere.
    /// </summary>
    [Theory]
    [InlineData(6, 4, true, false)]
    [InlineData(20, 3, true, false)]
    [InlineData(7, 4, false, true)]
    [InlineData(10, 4, false, false)]
    public void AChallengeNeedsElevenEligibleMen(int booked, uint yellows, bool mayPlay, bool offersFormation)
    {
        Own.allPlayer[..booked].ForEach(player => player.yellowCardTotleNum = yellows);
        // The match check must come first in the tuple, as it is what opens the box.
        Assert.Equal((mayPlay, offersFormation), (Team.IsCanMatchPVE(), MsgBoxManager.Instance.IsShowing));
    }

    [Theory]
    [InlineData(4, 19, true, false)]
    [InlineData(5, 19, false, true)]
    [InlineData(5, 59, true, true)]
    [InlineData(5, 60, true, false)]
    public void FiveWeakStartersAreWarnedAboutOrStopped(int weak, uint strength, bool mayPlay, bool warns)
    {
        Own.onMatchPlayer[..weak].ForEach(player => player.strength = strength);
        Assert.Equal((mayPlay, warns), (Team.IsCanMatch(), Team.IsTipMatchForStrength(null)));
    }

    [Theory]
    [InlineData(0, 11, 7, 2)]
    [InlineData(5, 11, 4, 5)]
    [InlineData(11, 9, 0, 11)]
    public void AutomaticLineUpLeavesOutTheSuspended(int suspended, int starters, int bench, int reserves)
    {
        Own.allPlayer[..suspended].ForEach(player => player.yellowCardTotleNum = 4);
        var picked = Own.OneKey(Own.curTeamSetData.TeamFormation);
        Assert.Equal(
            (starters, bench, reserves),
            (picked.onMatchPlayer.Count, picked.benchPlayer.Count, picked.reservePlayer.Count)
        );
    }

    /// <summary>
    /// Man 12 replaces the injured 1, the tired 13 is preferred to the fresh 2, and 19 comes in
    /// while 11 is at auction.
    /// </summary>
    [Fact]
    public void AutomaticLineUpPrefersTheFitThenTheMoreTiredThenTheSameLine()
    {
        Man(1).injury = 1;
        Man(13).strength = 50;
        (Man(11).InAuction, Man(19).goodPlace, Man(8).goodPlace) = (1, [Place.Aml], [Place.Mc]);
        var starters = Own.OneKey(Own.curTeamSetData.TeamFormation).onMatchPlayer.Select(player => (int)player.number);
        Assert.Equal([3, 4, 5, 6, 7, 8, 9, 10, 12, 13, 19], starters.Order());
    }

    [Fact]
    public void NobodyOnThePitchGivesZerosAndTheLowestEnergyStep()
    {
        Own.curTeamSetData.TeamFormation.Build(enTeamFormation.b541);
        Team.ChangeSetup();
        Assert.Equal((0f, 0u, 70), (Team.GetTeamOnMatchScore(), Team.GetTeamStarInfo().Star, Team.GetMyTeamState()));
    }
}
