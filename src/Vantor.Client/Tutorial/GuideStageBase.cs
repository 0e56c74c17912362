namespace Vantor.Client.Tutorial;

/// <summary>One stage of the tutorial, stepped through by <see cref="GuideManager.NextStep"/>.</summary>
public abstract class GuideStageBase(EnGuideStage stage, int lastSubStep)
{
    public EnGuideStage guideStage => stage;

    /// <summary>The sub-step that runs next.</summary>
    public int curSubStep { get; set; }

    public int maxSubStep => lastSubStep;

    /// <summary>A camera move or a like wait is under way, and taps on buildings are ignored.</summary>
    public bool IsWaiting { get; set; }

    public virtual void NextStep() => curSubStep++;

    public virtual void Update() { }
}

/// <summary>The stage while nothing is being guided.</summary>
public sealed class GuideStageNone() : GuideStageBase(EnGuideStage.guide_none, 0);
