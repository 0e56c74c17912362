namespace Vantor.Client.Tutorial;

/// <summary>The guides that start at the challenge button; it opens the challenge list and runs sub-step 2.</summary>
public abstract class GuideTriggerChallengeButton(EnGuideStage stage, int lastSubStep)
    : GuideTriggerFromHud(stage, lastSubStep, enGameSystem.tiaozhan, 20, 0, 0);

/// <summary>The warm-up matches, shown from the challenge list.</summary>
public sealed class GuideTriggeWarnUp() : GuideTriggerChallengeButton(EnGuideStage.guide_trigger_warmUp, 5)
{
    public override string str1 => "挑战有新比赛开启了，让我们去看看热身赛吧。";

    public string str2 => "热身赛不仅可以磨练球队，还能领取丰厚奖励，快选择一位对手开始挑战吧。";

    protected override void RunAfterButton(int subStep)
    {
        switch (subStep)
        {
            case 2:
                CloseAssistant();
                DelayedSpotlight(PageConfig.PageChallengeList, "guideTarget_warmUp", isCricle: false);
                break;
            case 3 when ChallengeManager.Instance.opponents.Count < 1:
                DelayedSpotlight(PageConfig.PageWarmUpDesc, "btn_join", isCricle: true);
                break;
            case 3:
                // The opponents are drawn already, so there is no joining to point at.
                Assistant(str2);
                curSubStep++;
                break;
            case 4:
                Assistant(str2);
                break;
            case 5:
                CloseAssistant();
                break;
        }
    }
}

/// <summary>The grand prix, shown from the challenge list.</summary>
public sealed class GuideTriggeGrandPrix() : GuideTriggerChallengeButton(EnGuideStage.guide_trigger_grandPrix, 4)
{
    public override string str1 => "新的挑战开启了，参加大奖赛可以获得大量的现金。";

    protected override void RunAfterButton(int subStep)
    {
        switch (subStep)
        {
            case 2:
                CloseAssistant();
                DelayedSpotlight(PageConfig.PageChallengeList, "guideTarget_grandPrix", isCricle: false);
                break;
            case 3:
                var grandPrix = ChallangeMoneyManager.Instance;
                if (
                    grandPrix.OpponentInfo is null
                    && grandPrix.RemainTimes > 0
                    && Built(PageConfig.PageChallengeMoneyDes) is not null
                )
                    DelayedSpotlight(PageConfig.PageChallengeMoneyDes, "Btn_Join", isCricle: true);
                else
                    curSubStep = maxSubStep;
                break;
        }
    }
}

/// <summary>The next opponent is waiting in the challenge list.</summary>
public sealed class GuideTriggeChallenge() : GuideTriggerChallengeButton(EnGuideStage.guide_trigger_challenge, 2)
{
    public override string str1 => "下一场比赛的对手已经做好准备了，让我们继续加油战胜他们。";

    protected override void RunAfterButton(int subStep) { }
}
