/*
 * Takes a player into matches against the local server and checks what is left afterwards:
 * tickets, stage, cash, formation or score. StartStage and Rejoin lead into a match and end in
 * AwaitPlay, Interrupt breaks a match off, and PlayOutLeagueMatch finishes one through GoHome.
 * Each helper leaves the game at a known point, either in play or out of the match with no
 * controller, and the next step counts on it.
 */
using Vantor.LocalServer.Match;

namespace Vantor.Tour;

/// <summary>A player's ways into and out of a match, the unlucky ones included.</summary>
public class MatchDayTests
{
    /// <summary>
    /// Cash added by one won stage. A stage paid twice would add 60,000 and fail the comparison.
    /// </summary>
    const long StagePrize = 30_000;
    const float CoarseFrame = 0.1f;

    static MatchController Match => MatchController.Instance;

    static string MatchId => LeagueManager.Instance.CurMatchData.MatchID;

    /// <summary>
    /// Read afresh from the managers on each use, so a stored value is a snapshot. Tuples compare
    /// by value, so one assertion covers stage, tickets and cash together.
    /// </summary>
    static (uint Stage, int Tickets, long Cash) Story =>
        (
            ChallengeStoryManager.Instance.CurLevelConfigId,
            ChallengeManager.Instance.ChallengeTimes,
            GameItemManager.Instance.GetMoney()
        );

    [Fact]
    public void ALostStageCostsItsTicketPaysNothingAndIsTriedAgain()
    {
        using var j = new Journey("day-lost").EnterClub();
        j.PostponeLeague();
        var before = Story;
        StartStage(j, won: false);
        j.WaitUntil(() => Autopilot.Locate("btn_jump") is not null, atMost: 90);
        j.Tap("btn_jump");
        j.Await<PageMatchOver_result>(atMost: 60);
        j.WaitUntil(() => j.Shows("失败"), atMost: 3);
        GoHome(j);

        // The first try leaves 9 tickets and the second 8, with stage and cash unchanged. The
        // second count is read as soon as play is under way, so the ticket is taken on entry and
        // not at the end.
        Assert.Equal(before with { Tickets = 9 }, Story);
        StartStage(j, won: true);
        Assert.Equal(before with { Tickets = 8 }, Story);
    }

    [Fact]
    public void TheFirstLeagueMatchIsAwaitedPlayedAndFollowedByAStage()
    {
        using var j = new Journey("day-league").EnterClub();
        j.FrameTime = CoarseFrame;
        // Stops 70 seconds short of kick-off, so that the page leading into the match is seen to
        // open by itself.
        j.Skip(MatchForecast.nextMatchTime - GlobalData.RealTime - TimeSpan.FromSeconds(70));
        j.Await<PageEnterBattle>(atMost: 60);
        Assert.Equal(Proto.MatchType.League, LeagueManager.Instance.CurMatchData.Match_Type);
        AwaitPlay(j);
        // The first wait sees half-time begin and the second sees it end. With the second alone,
        // the check for the second half could run during the first.
        j.WaitUntil(() => Match.curMatchStage == enMatchStage.中场休息, atMost: 300);
        j.WaitUntil(() => Match.curMatchStage != enMatchStage.中场休息, atMost: 60);
        Assert.Equal(enMatchStage.下半场, Match.NamedStage);
        PlayOutLeagueMatch(j);
        StartStage(j, won: true);
    }

    [Theory, InlineData(false), InlineData(true)]
    public void ALeagueMatchIsRejoinedAfterALostLinkOrARestart(bool restart)
    {
        using var j = new Journey($"day-league-{(restart ? "restart" : "link")}").EnterClub();

        // In short leaps, as one long one would count as an absence.
        for (var kickOff = MatchForecast.nextMatchTime; GlobalData.RealTime < kickOff; )
            j.Skip(TimeSpan.FromSeconds(20));
        // Kept from before the break, so that an equal id afterwards proves the same match was
        // rejoined and not another one entered.
        string id = Rejoin(j);
        Interrupt(j, restart);
        Assert.Equal(id, Rejoin(j));
        PlayOutLeagueMatch(j);
    }

    [Theory, InlineData(false), InlineData(true)]
    public void AStageCutShortByALostLinkOrARestartIsPaidOnce(bool restart)
    {
        using var j = new Journey($"day-story-{(restart ? "restart" : "link")}").EnterClub();
        j.PostponeLeague();
        var before = Story;
        StartStage(j, won: true);
        Interrupt(j, restart);

        // One stage further, one ticket spent and one prize paid, although the match was broken
        // off before its end.
        Assert.Equal((before.Stage + 1, 9, before.Cash + StagePrize), Story);
        j.Tap("Btn_buy", j.Await<PageAddFameValueTip>());
        StartStage(j, won: true);
    }

    [Fact]
    public void AChangeOfFormationReachesThePitch()
    {
        using var j = new Journey("day-formation").EnterClub();
        j.PostponeLeague();
        j.EnterMatch(startsIn: -10);
        // If the side already played this formation, the final check would prove nothing.
        Assert.NotEqual(enTeamFormation.b451, Formation());
        j.WaitUntil(() => Autopilot.Locate("button_formation") is not null);
        j.Tap("button_formation");
        j.Tap("btn_selectFormation");
        j.Tap(Autopilot.All<ButtonTeamFormation>().Single(one => one.teamFormation == enTeamFormation.b451).Node);
        j.Tap("btn_save", j.Await<PageSelectFormation>());
        j.Tap("btn_save", j.Await<PageMatchFormation>());
        // A saved formation waits before it takes effect. The flag is true while it waits, and the
        // formation in play is read only after it falls.
        Assert.True(Match.IsWaitSetupValid);
        j.WaitUntil(() => !Match.IsWaitSetupValid, atMost: 120);

        Assert.Equal(enTeamFormation.b451, Formation());
        j.WaitUntil(() => Autopilot.Locate("button_formation") is not null);
        j.Tap("button_formation");
        j.Shoot("applied");
        Assert.Equal(11, j.Await<PageMatchFormation>().teamFormationPanel.PitchTokens.Count());

        static enTeamFormation Formation() =>
            Match.teamPlayerDataPlayingSelf!.curPlayerSetSave.TeamFormation.teamFormation;
    }

    static void StartStage(Journey j, bool won)
    {
        // The join button may already be on screen, as after an earlier stage. Only without it are
        // the two taps needed to reach it.
        if (Autopilot.Locate("Btn_Join") is null)
        {
            j.Tap("btn_tiaozhan");
            j.Tap("Obj_challengeStory");
        }
        j.Tap("Btn_Join");
        j.RigChallenge(won);
        AwaitPlay(j);
    }

    static void AwaitPlay(Journey j)
    {
        // The controller may not exist yet while the match loads. Comparing with true makes a null
        // count as not in play.
        j.WaitUntil(() => MatchController.Instance?.IsInPlay == true, atMost: 90);
        j.Wait(8);
    }

    /// <summary>
    /// Serves the first entry as well as the return, since both go through the tip item.
    /// </summary>
    static string Rejoin(Journey j)
    {
        j.Tap(j.Await<TipItem>().Node);
        AwaitPlay(j);
        return MatchId;
    }

    static void Interrupt(Journey j, bool restart)
    {
        if (restart)
            j.Quit().EnterClub();
        else
        {
            j.Server.DropLink(Journey.Uid);
            // The client must first notice the loss. Otherwise the wait for the club would begin
            // while it still counts itself online.
            j.WaitUntil(() => !LoginManager.Online, atMost: 300);
            j.AwaitClub();
        }
        j.Wait(2);
        j.Shoot("back");
        Assert.False(MatchController.Exists || PageManager.Instance.IsLoading);
    }

    static void PlayOutLeagueMatch(Journey j)
    {
        string id = MatchId;
        j.FrameTime = CoarseFrame;
        j.Await<PageMatchOver_result>(atMost: 400);
        var report = j.Server.Run(Journey.Uid, call => Matches.Get(call, id).Report());
        // The report counts by colour and the controller by self and other, so both pairs are
        // sorted. Red 2, blue 1 and self 1, other 2 both become 1, 2.
        Assert.Equal(
            ((int[])[report.Red.AllGoals(), report.Blue.AllGoals()]).Order(),
            ((int[])[Match.score_self, Match.score_other]).Order()
        );
        GoHome(j);
    }

    /// <summary>From the result, through the pages that follow it, to the staff's last word.</summary>
    static void GoHome(Journey j)
    {
        j.Wait(2);
        j.Tap("btn_goon", settle: 2);
        j.TapAt(default);
        j.Tap("btn_goon", j.Await<PageMatchOver_report>());
        // This page does not have to be open, so it is tapped only when found.
        if (PageManager.Instance.GetOpenPage<PageMatchOver_income>() is { } income)
            j.Tap("btn_goon", income);
        j.Await<PageOutBattle>();
        // The number of taps needed is not fixed, so the page is checked before each one. The
        // limit of ten keeps the loop from running forever.
        for (int taps = 0; taps < 10 && PageManager.Instance.GetPageIsActive(PageConfig.PageOutBattle); taps++)
            j.TapAt(default, settle: 2);
        j.Shoot("home");
        Assert.False(MatchController.Exists || PageManager.Instance.IsLoading);
    }
}
