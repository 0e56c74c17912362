/*
 * Guides the player from the challenge button through the challenge list to the story page, then
 * ends the tutorial. Sub-steps 0 and 2 show dialogs that take every touch, and the others point at
 * the next thing to press. A target that is not there is passed over without a hand, and the count
 * goes on.
 */
namespace Vantor.Client.Tutorial;

/// <summary>Stage 11: a first story challenge against beginners' teams, which ends the tutorial.</summary>
public sealed class GuideStageNoodMatch() : MainGuideStage(EnGuideStage.stage_nood, 5)
{
    /// <summary>The sub-step at which the challenge button opens the challenge list.</summary>
    public const int ChallengeStep = 2;

    const float ListTargetScale = 1.1f;

    public string str1 = "球队的知名度提升了，城市周边的一些菜鸟球队慕名而来，想要与我们进行切搓。";
    public string str2 = "联赛开始前，让我们拿这些球队练练手吧！";

    protected override void RunSubStep(int subStep)
    {
        switch (subStep)
        {
            case 0:
                CloseCoach();
                Assistant(str1, block: true);
                Sound(EnSound.guide_hi);
                break;
            case 1:
                CloseAssistant();
                if (MainUIController.Exists)
                    Hand(MainUIController.Instance.GetTarget(enGameSystem.tiaozhan), 20, 0, HandAsDrawn);
                break;
            case 2:
                // This case must keep the number in ChallengeStep, since the challenge button
                // relies on it.
                Assistant(str2, block: true);
                break;
            case 3:
                CloseAssistant();
                if (PageThere<PageChallengeList>(PageConfig.PageChallengeList)?.guideTarget_noob is { } story)
                {
                    // The mask is a rectangle here, 1.1 times the target's scale, instead of the
                    // circle that Spotlight draws.
                    Guide.showMask_rect(story, ListTargetScale);
                    Hand(story, 20, 0, HandAsDrawn);
                }
                break;
            case 4:
                // Exit follows in this same call, so nothing withdraws a waiting spotlight; it
                // takes itself off the page when it runs.
                WhenOpens<PageChallengeStory>(
                    PageConfig.PageChallengeStory,
                    page => Spotlight(page.guideTarget_noob, 20, 0, HandAsDrawn)
                );
                break;
        }
    }

    protected override void Exit() => Guide.ForceOverGuide();
}
