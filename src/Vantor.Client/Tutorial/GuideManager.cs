namespace Vantor.Client.Tutorial;

/// <summary>The tutorial's state, which most button handlers consult before they act.</summary>
[GlobalManager]
public sealed partial class GuideManager : SingletonComponent<GuideManager>
{
    /// <summary>The stage in force. A stage may show the tutorial's canvas, so the first one set builds it.</summary>
    public GuideStageBase curGuideStage
    {
        get;
        set
        {
            _ = GuideCanvas;
            field = value;
        }
    } = new GuideStageNone();

    /// <summary>A one-off guide is running.</summary>
    public bool IsGuideTrigging { get; set; }

    /// <summary>The tutorial has reached the point where the next-match countdown shows.</summary>
    public bool isOpenMatchForecast { get; set; }

    /// <summary>The main step that the server has saved.</summary>
    public static EnGuideStage SaveGuideBigStep { get; set; }

    /// <summary>True while the tutorial blocks normal play.</summary>
    public bool GuideIsNoOver() => curGuideStage.guideStage < EnGuideStage.guide_over || IsGuideTrigging;

    /// <summary>
    /// While a developer's replay shows, the guide stands aside: a replay is no part of the guided start, which keeps
    /// out of sight and waits where it stood until the replay's scene has gone.
    /// </summary>
    public static bool StandsAside => CanvasTestTool.IsReplaying;

    // Set while the guide stands aside, and kept once the replay has gone until its canvas is drawn again and the
    // transition that brings the grounds back has ended: a step taken under the transition would place its hand as
    // though none of the guide's dialogs were there.
    bool backFromAside;

    bool HoldsSteps => StandsAside || backFromAside;

    /// <summary>Whether the match on now is the guided start's own, which its stages dress and move on from.</summary>
    public bool GuidesTheMatch => GuideIsNoOver() && !StandsAside;

    /// <summary>
    /// Whether the association has handed over the starting funds. Until it has, the top bar shows no coins or money,
    /// so nothing else may show a price as paid from them.
    /// </summary>
    public bool FundsHandedOver => curGuideStage.guideStage >= EnGuideStage.stage_money;

    /// <summary>Answers a tap that the current stage does not expect.</summary>
    public void HandleErrorClick() => Feedback.Toast("请按指引操作哦");

    /// <summary>
    /// Every advance of the tutorial: what pointed at the last target goes first. None is taken behind a developer's
    /// replay: one that a reply, a push or a page's close asks for meanwhile is taken once the replay has gone.
    /// </summary>
    public void NextStep()
    {
        if (HoldsSteps)
        {
            NextStepOnOwnTime();
            return;
        }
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

    /// <summary>Advances the tutorial only if it stands at this stage and sub-step.</summary>
    public void NextStepAt(EnGuideStage stage, int subStep)
    {
        if (curGuideStage.curSubStep == subStep)
            NextStepAt(stage);
    }

    // Aside, the canvas is out of sight and its time stands still, its routines kept: once the replay has gone, its
    // dialogs, banner and hand go on from where they were.
    protected override void OnStep()
    {
        bool aside = StandsAside;
        if (guideCanvas is { } canvas)
        {
            if (aside)
                canvas.HoldsTime = true;
            canvas.Active = !aside;
            canvas.HoldsTime = aside;
            backFromAside =
                aside
                || backFromAside && (PageManager.Instance.IsInTransition || !UiSystem.DrawnCanvases().Contains(canvas));
        }
        if (!aside)
            curGuideStage.Update();
    }
}
