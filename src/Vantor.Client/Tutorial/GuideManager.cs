namespace Vantor.Client.Tutorial;

/// <summary>The tutorial's state, which most button handlers consult before they act.</summary>
[GlobalManager]
public sealed partial class GuideManager : SingletonComponent<GuideManager>
{
    public GuideStageBase curGuideStage { get; set; } = new GuideStageNone();

    /// <summary>A one-off guide is running.</summary>
    public bool IsGuideTrigging { get; set; }

    /// <summary>The tutorial has reached the point where the next-match countdown shows.</summary>
    public bool isOpenMatchForecast { get; set; }

    /// <summary>The main step that the server has saved.</summary>
    public static EnGuideStage SaveGuideBigStep { get; set; }

    /// <summary>True while the tutorial blocks normal play.</summary>
    public bool GuideIsNoOver() => curGuideStage.guideStage < EnGuideStage.guide_over || IsGuideTrigging;

    /// <summary>Answers a tap that the current stage does not expect.</summary>
    public void HandleErrorClick() => Feedback.Toast("请按指引操作哦");

    public void NextStep()
    {
        hideMask();
        hideHand();
        curGuideStage.NextStep();
    }

    /// <summary>Advances the tutorial only if it is running and stands at this stage.</summary>
    public void NextStepAt(EnGuideStage stage)
    {
        if (GuideIsNoOver() && curGuideStage.guideStage == stage)
            NextStep();
    }

    protected override void OnStep() => curGuideStage.Update();
}
