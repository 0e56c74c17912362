namespace Vantor.Client.Hud;

/// <summary>What the parts of the main screen share: its measures, and the tutorial's say over a button.</summary>
static class HudRules
{
    public const float Edge = Theme.Gap;
    public const float CounterWidth = 148;
    public const float CounterHeight = 44;
    public const float RowPitch = CounterHeight + Theme.Tight;
    public const float PlateWidth = 2 * CounterWidth + Theme.Tight;
    public const float TabBarHeight = 104;

    public static EnGuideStage GuideStage => GuideManager.Instance.curGuideStage.guideStage;

    public static bool IsGuided => GuideManager.Instance.GuideIsNoOver();

    /// <summary>Whether a tap counts: the tutorial refuses it, and says so, at any stage but these.</summary>
    public static bool Allows(params ReadOnlySpan<EnGuideStage> stages)
    {
        if (!IsGuided || stages.Contains(GuideStage))
            return true;
        GuideManager.Instance.HandleErrorClick();
        return false;
    }

    /// <summary>The usual button: a click, the tutorial's guard, a page.</summary>
    public static void ClickOpen(string page, params object?[] args)
    {
        if (Feedback.ClickUnlessGuided())
            Open(page, args);
    }

    public static PageBase? Open(string page, params object?[] args) => PageManager.Instance.ShowPage(page, args);
}
