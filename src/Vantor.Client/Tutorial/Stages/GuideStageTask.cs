namespace Vantor.Client.Tutorial;

/// <summary>Stage 12, after the friendly of a resumed tutorial: the task page, and the end.</summary>
public sealed class GuideStageTask() : MainGuideStage(EnGuideStage.stage_task, 0)
{
    protected override bool WaitsForCamera => true;

    protected override void RunSubStep(int subStep)
    {
        CloseCoach();
        CloseAssistant();
        Pages.ShowPage(PageConfig.PageTask);
    }

    protected override void Exit() => Guide.ForceOverGuide();
}
