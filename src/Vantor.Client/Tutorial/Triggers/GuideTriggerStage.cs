using System.Reflection;

namespace Vantor.Client.Tutorial;

/// <summary>
/// A one-off guide. Its first sub-step takes the screen over (every page but the fame news closes, the assistant speaks
/// its first text), each later sub-step is run by the control that it points at, and after its last it lets go.
/// </summary>
public abstract class GuideTriggerStage(EnGuideStage stage, int lastSubStep) : GuideStageBase(stage, lastSubStep)
{
    protected static readonly Vector2 SpotlightHandOffset = new(20, 0);

    /// <summary>The first thing the assistant says.</summary>
    public abstract string str1 { get; }

    protected static GuideManager Guide => GuideManager.Instance;

    /// <summary>Where a feature's page starts its guide; nothing when the guides are switched off.</summary>
    public static void Begin(EnGuideStage stage)
    {
        if (ClientSettings.Current.OneOffGuides)
            Guide.BeginTriggerGuide(stage);
    }

    public override void NextStep()
    {
        if (curSubStep == 0)
            TakeOver();
        else
            Run(curSubStep);
        if (++curSubStep > maxSubStep)
            Guide.BreakTriggerGuide();
    }

    /// <summary>The sub-steps from 1 on; one without an action does nothing.</summary>
    protected abstract void Run(int subStep);

    /// <summary>Sub-step 0, after the screen is cleared.</summary>
    protected virtual void OnTakeOver() => Assistant(str1);

    void TakeOver()
    {
        Guide.IsGuideTrigging = true;
        PageManager.Instance.ClosePageForTriggleGuide(PageConfig.PageFameInfoDes);
        CloseCoach();
        OnTakeOver();
    }

    /// <summary>The assistant, blocking, waiting for a tap; she translates the text herself.</summary>
    protected static void Assistant(string text) => Guide.layer_xiaomei.Open(text, true, true);

    /// <summary>The coach, blocking, waiting for a tap.</summary>
    protected static void Coach(string text) =>
        Guide.layer_jiaolian.OpenText(LanguageManager.GetLanguageString(text), true, true);

    protected static void CloseAssistant() => Guide.layer_xiaomei.Close();

    protected static void CloseCoach() => Guide.layer_jiaolian.Close();

    /// <summary>Points at a control or a 3D object; nothing when it is gone.</summary>
    protected static void Hand(Node? target, float dx, float dy, int dir)
    {
        if (target is { IsDestroyed: false })
            Guide.layer_hand.ShowHand(target, new(dx, dy), dir);
    }

    /// <summary>A page that has been built, whether or not it shows; the tutorial never builds one.</summary>
    protected static PageBase? Built(string page) => PageManager.Instance.GetPage_name(page);

    /// <summary>A built page that is showing.</summary>
    protected static PageBase? Showing(string page) => Built(page) is { IsRunning: true } shown ? shown : null;

    /// <summary>
    /// Runs <paramref name="then"/> once the page has finished opening, at once if it already has. A page that was never
    /// built does nothing. Another caller's pending callback still runs first.
    /// </summary>
    protected static void WhenOpens(string pageName, Action<PageBase> then)
    {
        if (Built(pageName) is not { } page)
            return;
        if (page.CanClose)
        {
            then(page);
            return;
        }
        var earlier = page.Callback_open;
        page.Callback_open = () =>
        {
            earlier?.Invoke();
            then(page);
        };
    }

    /// <summary>
    /// What a page or one of its panels exposes for the tutorial under this name (a field or a property), else a node of
    /// that name below the page.
    /// </summary>
    public static Node? TargetOn(PageBase page, string name)
    {
        foreach (var owner in page.Node.Subtree().SelectMany(node => node.Components.Prepend<object>(node)))
            if (Member(owner, name) is { } found)
                return found;
        return page.Node.Find(name);
    }

    static Node? Member(object owner, string name)
    {
        const BindingFlags Any = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var type = owner.GetType();
        object? value =
            type.GetProperty(name, Any) is { } property && property.GetIndexParameters().Length == 0
                ? property.GetValue(owner)
            : type.GetField(name, Any) is { } field ? field.GetValue(owner)
            : null;
        return value switch
        {
            Node node => node,
            Component component => component.Node,
            _ => null,
        };
    }

    /// <summary>
    /// Covers the screen at once, then after a moment opens the spotlight on the page's target and puts the hand on
    /// it. It runs on the page, so it ends if the page closes first; a page that is not showing, or a target that is
    /// not there, gets nothing.
    /// </summary>
    protected static void DelayedSpotlight(string pageName, string target, bool isCricle) =>
        DelayedSpotlight(pageName, target, isCricle, SpotlightHandOffset, 0);

    protected static void DelayedSpotlight(string pageName, string target, bool isCricle, Vector2 offset, int dir)
    {
        if (Showing(pageName) is { } page && TargetOn(page, target) is { IsLive: true } shown)
            page.Run(Guide.asyncDelayedSpotlight(shown, isCricle, offset, dir));
    }
}
