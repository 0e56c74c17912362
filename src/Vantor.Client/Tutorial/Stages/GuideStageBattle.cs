/*
 * Leads the player through the league qualifier by pointing at one button after another, and ends
 * with the association's text. Spotlights that wait for a page in sub-steps 1 and 3 are withdrawn
 * in 2 and 4. Exit follows sub-step 5 in the same call, so the fans stage is already current when
 * that text shows.
 */
namespace Vantor.Client.Tutorial;

/// <summary>Stage 7: the qualifier, played from the stored tutorial match, and the league place it wins.</summary>
public sealed class GuideStageBattle() : MainGuideStage(EnGuideStage.stage_battle, 5)
{
    public string str1 = "太棒了！<color=#ff8800>获得了联赛资格</color>！我们需要等待系统匹配的分组。";

    protected override void RunSubStep(int subStep)
    {
        switch (subStep)
        {
            case 0:
                CloseCoach();
                CloseAssistant();
                Hand(ChallengeButton, 20, 0, HandAsDrawn);
                break;
            case 1:
                // The counter moves on to 2 at once, even if the spotlight is still waiting for
                // the page to open.
                WhenOpens<PageQualifierDesc>(
                    PageConfig.PageQualifierDesc,
                    page => Spotlight(page.btn_join, 20, 0, HandAsDrawn)
                );
                break;
            case 2:
                // Without this, a spotlight still waiting would run at the page's next opening.
                ForgetOpening(PageConfig.PageQualifierDesc);
                Pages.CloseAllPage();
                LeagueManager.Instance.EnterBattle();
                break;
            case 3:
                WhenOpens<PageMatchOver_result>(
                    PageConfig.PageMatchOver_result,
                    page => Spotlight(page.btn_goon, 20, 0, HandAsDrawn)
                );
                // From here a returning player goes on with the first fans, not with the qualifier again.
                Guide.SaveGuideStage(EnGuideStage.stage_fans);
                break;
            case 4:
                ForgetOpening(PageConfig.PageMatchOver_result);
                Guide.layer_getLeague.Open();
                Hand(Guide.layer_getLeague.Node.Find("text_goon"), 20, 0, HandAsDrawn);
                break;
            case 5:
                Association(str1);
                break;
        }
    }

    static Node? ChallengeButton =>
        MainUIController.Exists ? MainUIController.Instance.GetTarget(enGameSystem.tiaozhan) : null;

    protected override void Exit()
    {
        // Changes the stage without saving, unlike MoveTo, because sub-step 3 has already saved
        // stage_fans.
        Guide.ChangeGuideStage(EnGuideStage.stage_fans);
        ObserverConfig.TaskUpdateInfo.Broadcast();
    }
}
