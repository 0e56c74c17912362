/*
 * Shows the player how to field the new footballer: open the squad page, press the one-key button,
 * then close the page. The counter moves on as soon as a sub-step returns, so sub-step 3 withdraws
 * a spotlight that sub-step 2 may have left waiting. Exit saves the challenge stage right after
 * the close button is pointed at, not when the page closes.
 */
namespace Vantor.Client.Tutorial;

/// <summary>Stage 5: the new footballer goes into the line-up by the one-key button.</summary>
public sealed class GuideStageFormation() : MainGuideStage(EnGuideStage.stage_formation, 4)
{
    /// <summary>The sub-step that the one-key line-up button runs.</summary>
    public const int OneKeyStep = 3;

    public string str1 = "让新球员上场吧，检验他实力的时候到了！";
    public string str2 = "干得漂亮！除了一键布阵外，还可以进行手动调整。";

    protected override void RunSubStep(int subStep)
    {
        switch (subStep)
        {
            case 0:
                CloseCoach();
                CloseAssistant();
                Coach(str1);
                Sound(EnSound.guide_wu);
                break;
            case 1:
                CloseCoach();
                if (MainUIController.Exists)
                {
                    var bar = MainUIController.Instance.mainUI_bottom;
                    bar.ShowSelf();
                    bar.ShowPlayerButtonForGuide();
                    Hand(bar.mainBtn_2.Widget, 20, 20, HandQuarterLeft);
                }
                break;
            case 2:
                // A squad page that was never built gets no spotlight, and the stage still counts
                // on to OneKeyStep.
                WhenOpens<PagePlayer>(
                    PageConfig.PagePlayer,
                    squad => Spotlight(squad.GetGuideFormationHandTarget(), 30, 0, HandAsDrawn)
                );
                break;
            case 3:
                ForgetOpening(PageConfig.PagePlayer);
                // The dialog takes every touch, so the squad page beneath cannot be used until the
                // player taps on.
                Coach(str2, block: true);
                break;
            case 4:
                CloseCoach();
                if (PageThere<PagePlayer>(PageConfig.PagePlayer) is { } page)
                    Spotlight(page.btn_close, 50, 50, HandQuarterLeft);
                break;
        }
    }

    protected override void Exit() => MoveTo(EnGuideStage.stage_challenge);
}
