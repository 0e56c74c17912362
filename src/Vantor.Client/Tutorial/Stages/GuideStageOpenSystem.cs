/*
 * Shows both main-screen bars and starts one banner for all the features in Opened. The single
 * sub-step and Exit run in one call, so the advance that the banner sends later reaches the next
 * stage.
 */
namespace Vantor.Client.Tutorial;

/// <summary>Stage 10: the remaining features open together.</summary>
public sealed class GuideStageOpenSystem() : MainGuideStage(EnGuideStage.stage_openSystem, 0)
{
    public static readonly IReadOnlyList<enGameSystem> Opened =
    [
        enGameSystem.saishi,
        enGameSystem.huodong,
        enGameSystem.duiyi,
        enGameSystem.daiban,
        enGameSystem.saicheng,
        enGameSystem.shangcheng,
    ];

    protected override void RunSubStep(int subStep)
    {
        CloseCoach();
        CloseAssistant();
        if (MainUIController.Exists)
        {
            MainUIController.Instance.mainUI_middle.ShowSelf();
            MainUIController.Instance.mainUI_bottom.ShowSelf();
        }
        // That advance comes about 2.5 s from here: 0.5 s sliding in, 0.5 s before the flight and
        // 1.5 s after it starts.
        NewSystemOpenManager.Instance.NewSystemOpenMore(Opened);
    }

    protected override void Exit() => MoveTo(EnGuideStage.stage_nood);
}
