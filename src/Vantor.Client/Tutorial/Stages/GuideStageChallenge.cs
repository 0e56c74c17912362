/*
 * Announces the qualifier in two dialogs and then opens the challenge feature with a banner. Exit
 * makes the battle stage current in the same call that starts the banner.
 */
namespace Vantor.Client.Tutorial;

/// <summary>Stage 6: the association calls for a league qualifier, and the challenge feature opens.</summary>
public sealed class GuideStageChallenge() : MainGuideStage(EnGuideStage.stage_challenge, 2)
{
    public string str1 = "足协收到了申请，参加联赛需要赢下这场资格赛！";
    public string str2 = "请前往挑战功能，参加<color=#ff8800>联赛资格赛</color>！";

    protected override void RunSubStep(int subStep)
    {
        switch (subStep)
        {
            case 0:
                AssociationArrives(str1);
                break;
            case 1:
                Assistant(str2);
                break;
            case 2:
                CloseAssistant();
                CloseAssociation();
                if (MainUIController.Exists)
                    MainUIController.Instance.mainUI_middle.ShowSelf();
                // The banner slides in for 0.5 s and waits 0.5 s before the icon flies. Its
                // landing then advances the guide, which by that time runs sub-step 0 of the
                // battle stage.
                NewSystemOpenManager.Instance.NewSystemOpenSingle(enGameSystem.tiaozhan);
                break;
        }
    }

    protected override void Exit() => MoveTo(EnGuideStage.stage_battle);
}
