using Vantor.LocalServer.Challenges;
using Vantor.LocalServer.Match;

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
        j.Shoot("home");

        Assert.Equal((102u, 9), (Stages.CurLevelConfigId, ChallengeManager.Instance.ChallengeTimes));
        Assert.Equal(cash + 30_000, GameItemManager.Instance.GetMoney());
        j.Tap("btn_tiaozhan");
        j.Tap("Obj_challengeStory");
        j.Shoot("next-stage");
    }

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void TicketsAreBoughtAndTheLineUpIsChecked(string language)
    {
        using var j = new Journey("story-tickets", language).EnterClub();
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
        j.Tap("back", j.Await<PageBeforeChallengeTeamF>());
        Assert.False(j.Server.Run(Journey.Uid, Matches.IsPlaying));
        j.Tap("Btn_Join");
        j.Tap("btn_go");
        j.Await<PageEnterBattle>();
        j.Shoot("countdown");
        Assert.Equal(4, ChallengeManager.Instance.ChallengeTimes);
    }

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
    static void WinTheMatch(Journey j)
    {
        j.Await<PageEnterBattle>();
        j.Arrange(call =>
        {
            var match = Matches.Get(call, LeagueManager.Instance.CurMatchData.MatchID);
            while (match.Report().Red is var own && own.GoalsFor <= own.GoalsAgainst)
                match.Plan = match.Plan with { Seed = match.Plan.Seed + 1 };
        });
        j.WaitUntil(() => Autopilot.Locate("btn_jump") is not null, atMost: 90);
        j.Shoot("match");
        j.Tap("btn_jump");
        j.Await<PageMatchOver_result>(atMost: 60);
        j.Wait(2);
        j.Shoot("result");
        j.Tap("btn_goon", settle: 2);
        j.TapAt(default);
        j.Await<PageMatchOver_report>();
        j.Tap("btn_goon");
    }

    static void HearTheAssistant(Journey j)
    {
        j.Await<PageOutBattle>();
        j.Wait(4);
        j.Shoot("talk");
        j.TapAt(default);
        j.Wait(1);
    }
}
