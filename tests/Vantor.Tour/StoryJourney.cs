/*
 * Plays the challenge modes from the hub to the prize and compares stages, tickets and money with
 * what a win should bring. ArrangeProgress puts a club at a given stage on the server and has the
 * client ask for it again, while WinTheMatch and HearTheAssistant carry a test from a started
 * match back to the pages. Their order matters: a story match is followed by its prize, which must
 * be closed before the assistant's talk. The warm-up goes from the match straight to the talk.
 */
using Vantor.LocalServer.Challenges;
using Vantor.LocalServer.GameData;
using Vantor.LocalServer.Match;
using Vantor.LocalServer.Shop;

namespace Vantor.Tour;

public sealed class StoryJourney
{
    static ChallengeStoryManager Stages => ChallengeStoryManager.Instance;

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void ANewClubWinsItsFirstStage(string language)
    {
        using var j = new Journey("story", language).EnterClub();
        long cash = GameItemManager.Instance.GetMoney();
        j.Tap("btn_tiaozhan");
        j.Shoot("hub");
        j.Tap("限时挑战");
        j.Shoot("limited");
        j.Tap("常驻挑战");
        j.Tap("Obj_challengeStory");
        j.Shoot("map");
        j.Tap("Btn_Join");
        WinTheMatch(j);
        j.Await<PageSignInGetGoods>();
        j.Wait(1.5f);
        j.Shoot("prize");
        j.Await<PageSignInGetGoods>().OnClickClose();
        HearTheAssistant(j);
        j.Shoot("fame");
        j.Tap("Btn_buy");
        j.Shoot("home");

        // The win moves the club on to stage 102 and costs one of its ten tickets.
        Assert.Equal((102u, 9), (Stages.CurLevelConfigId, ChallengeManager.Instance.ChallengeTimes));
        Assert.Equal(cash + 30_000, GameItemManager.Instance.GetMoney());
        j.Tap("btn_tiaozhan");
        j.Tap("Obj_challengeStory");
        j.Shoot("next-stage");

        // Brings the clock close to the club's league match, so that joining is now refused with a
        // message.
        j.Skip(TimeSpan.FromMinutes(3));
        j.Tap("Btn_Join");
        j.Shoot("league-is-near");
        Assert.True(j.Shows("你即将有比赛开场，请稍后再进行挑战吧"));
    }

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void TicketsAreBoughtAndTheLineUpIsChecked(string language)
    {
        using var j = new Journey("story-tickets", language).EnterClub();
        // Ten tickets spent leave none, so joining opens the ticket packs instead of a match.
        ArrangeProgress(j, stagesWon: 2, ticketsSpent: 10);
        j.Tap("btn_tiaozhan");
        j.Tap("Obj_challengeStory");
        j.Tap("Btn_Join");
        j.Shoot("packs");
        j.Tap(Autopilot.All<ItemChallengeBuyTimes>().Single(pack => pack.Index == 1).Widget);
        j.Shoot("confirm");
        j.Tap("Btn_buy");
        Assert.Equal(5, ChallengeManager.Instance.ChallengeTimes);
        j.Tap("close");

        j.Tap("Btn_Join", settle: 2);
        j.Shoot("line-up");
        // Going back from the line-up check must start no match and cost no ticket: the pack
        // brought 5, and the 4 below comes from the later, real start.
        j.Tap("back", j.Await<PageBeforeChallengeTeamF>());
        Assert.False(j.Server.Run(Journey.Uid, Matches.IsPlaying));
        j.Tap("Btn_Join");
        j.Tap("btn_go");
        j.Await<PageEnterBattle>();
        j.Shoot("countdown");
        Assert.Equal(4, ChallengeManager.Instance.ChallengeTimes);
    }

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void FameBringsNewsAndRewards(string language)
    {
        using var j = new Journey("story-fame", language).EnterClub();
        ArrangeProgress(j, stagesWon: 1);
        j.Arrange(call => Holdings.Grant(call, (ItemIds.Fame, 20)));
        // Called by hand because no scene is loaded after the grant, and this is the point where
        // the news of fame is raised.
        Stages.AfterLoadScene();
        j.Wait(1);
        j.Tap("Btn_buy");
        j.Tap("btn_tiaozhan");
        j.Tap("Obj_challengeStory");
        j.Tap("Btn_Join");
        WinTheMatch(j);
        j.Wait(1.5f);
        j.Await<PageSignInGetGoods>().OnClickClose();
        HearTheAssistant(j);
        j.Shoot("level-up");
        j.Tap("Btn_buy");
        j.Await<PageNewFameInfo>();
        j.Shoot("news");
        j.Tap("Btn_goTo");
        j.Shoot("event");
        j.Tap("Btn_close");

        j.Arrange(call => Holdings.Grant(call, (ItemIds.Fame, 100)));
        j.Tap("btn_tiaozhan");
        j.Tap("Obj_challengeStory");
        j.Tap("btn_fame", settle: 1);
        j.Tap(Autopilot.All<ItemChallengeStoryGiftSub>().First(tile => tile.Index == 1 && tile.Active).Widget);
        // Noted before the preview plays, so that closing it can be checked to bring the club's
        // own music back.
        var clubMusic = SoundController.Instance.CurPlayBgMusic;
        j.TapTwice("Btn_play", settle: 2);
        j.Shoot("music");
        Assert.NotEqual(clubMusic, SoundController.Instance.CurPlayBgMusic);
        j.Await<PageMusicPreListen>().Close();
        Assert.Equal(clubMusic, SoundController.Instance.CurPlayBgMusic);
        j.Tap("领取", settle: 1.5f);
        j.Await<PageSignInGetGoods>().OnClickClose();
        j.Wait(2);
        j.Shoot("rewards");
        Assert.True(Stages.CheckFameLevelRewardHadGet(3));

        PageManager.Instance.ShowPage(PageConfig.PageChallengeStoryGetAward);
        j.Wait(1.5f);
        j.Shoot("stage-rewards");
        j.Tap("Btn_ok");
    }

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void AWarmUpIsJoinedPlayedAndClaimed(string language)
    {
        using var j = new Journey("warm-up", language).EnterClub();
        ArrangeProgress(j, stagesWon: 2);
        j.Tap("btn_tiaozhan");
        j.Tap("entry_warmUp");
        j.Shoot("about");
        j.Tap("btn_join", settle: 1);
        j.Shoot("drawn");
        // Marks the opponents after the first as beaten, so that a single match completes the list
        // and the reward can be claimed.
        j.Arrange(call => call.State<ChallengeState>().WarmUpOpponents[1..].ForEach(other => other.Completed = true));
        // The page's own guide target leads to the opponent still to be played, so the test need
        // not know which row that is.
        j.Tap(j.Await<PageWarmUpList>().GetGuideHandTarget()!);
        WinTheMatch(j);
        HearTheAssistant(j);
        j.Await<PageWarmUpList>();
        j.Shoot("played");
        j.Tap("btn_receive", settle: 1.5f);
        j.Shoot("claimed");
        Assert.False(PageManager.Instance.GetPageIsActive(PageConfig.PageWarmUpList));
    }

    /// <summary>
    /// The match is arranged as a win for Red and never opened. Nothing is paid before the restart,
    /// so the stage and the 30,000 must come from the next entry to the club.
    /// </summary>
    [Fact]
    public void AWinThatWasLeftUnwatchedIsPaidAtTheNextStart()
    {
        using var j = new Journey("story-unwatched").EnterClub();
        long cash = GameItemManager.Instance.GetMoney();
        j.ArrangeMatch(Proto.MatchType.MainInstance, 0, report => report.Red.GoalsFor > report.Blue.GoalsFor);
        j.Quit().EnterClub();
        j.Wait(2);
        Assert.Equal((102u, cash + 30_000), (Stages.CurLevelConfigId, GameItemManager.Instance.GetMoney()));
    }

    /// <summary>
    /// Missing counts the tickets spent, and Since starts their refill at the server's present
    /// time, so none comes back at once. The client does not learn of the change by itself, hence
    /// the request and the short wait for its reply.
    /// </summary>
    static void ArrangeProgress(Journey j, int stagesWon, int ticketsSpent = 0)
    {
        j.Arrange(call =>
        {
            var state = call.State<ChallengeState>();
            (state.StoryStagesWon, state.Tickets.Missing, state.Tickets.Since) = (stagesWon, ticketsSpent, call.Now);
        });
        ChallengeManager.Instance.RequestChallengeInfo(null);
        j.Wait(0.5f);
    }

    /// <summary>Gives the match that has just been started a winning seed, and skips through it up to the ratings.</summary>
    internal static void WinTheMatch(Journey j) => j.WinChallenge(matchShot: "match", resultShot: "result");

    /// <summary>
    /// Waits for the page after a battle and lets the talk play out for its shot, then taps the
    /// middle of the screen to end it. A prize window still open would take that tap, so callers
    /// close it first.
    /// </summary>
    internal static void HearTheAssistant(Journey j)
    {
        j.Await<PageOutBattle>();
        j.Wait(4);
        j.Shoot("talk");
        j.TapAt(default);
        j.Wait(1);
    }
}
