using System.Numerics;

namespace Vantor.Client.Tutorial;

/// <summary>
/// A stage of the main tutorial: each advance runs the next sub-step, and the one after the last hands over to the
/// next stage in the same call. The helpers say what a sub-step shows, in the tutorial's own words.
/// </summary>
public abstract class MainGuideStage(EnGuideStage stage, int lastSubStep) : GuideStageBase(stage, lastSubStep)
{
    /// <summary>The hand's turn: as drawn, 180°, 90° and −90°.</summary>
    protected const int HandAsDrawn = 0,
        HandHalfTurn = 1,
        HandQuarterLeft = 2,
        HandQuarterRight = 3;

    protected static GuideManager Guide => GuideManager.Instance;

    protected static PageManager Pages => PageManager.Instance;

    /// <summary>Whether advances are ignored while <see cref="GuideStageBase.IsWaiting"/> is set.</summary>
    protected virtual bool WaitsForCamera => false;

    public sealed override void NextStep()
    {
        if (WaitsForCamera && IsWaiting)
            return;
        RunSubStep(curSubStep);
        // A sub-step may hand over to another stage itself, and then counts no further.
        if (Guide.curGuideStage != this)
            return;
        curSubStep++;
        if (curSubStep > maxSubStep)
            Exit();
    }

    protected abstract void RunSubStep(int subStep);

    /// <summary>What the stage does once its last sub-step has run.</summary>
    protected abstract void Exit();

    /// <summary>Makes the next stage current and saves it.</summary>
    protected static void MoveTo(EnGuideStage next)
    {
        Guide.ChangeGuideStage(next);
        Guide.SaveGuideStage(next);
    }

    protected static string ClubName => RichText.Escape(GameDataManager.Instance.userData?.ClubName ?? "");

    protected static void Sound(EnSound sound) => SoundController.Instance.PlaySound(sound);

    /// <param name="click">whether a tap on the dialog moves the tutorial on, once the text is written out</param>
    /// <param name="block">whether the dialog takes every touch, so that nothing under it can be used</param>
    protected static void Assistant(string text, bool click = true, bool block = false) =>
        Guide.layer_xiaomei.Open(text, click, block);

    protected static void Coach(string text, bool click = true, bool block = false) =>
        Guide.layer_jiaolian.Open(LanguageManager.GetLanguageString(text), click, block);

    protected static void Association(string text, bool click = true, bool block = false) =>
        Guide.layer_zuxie.Open(LanguageManager.GetLanguageString(text), click, block);

    /// <summary>The association's representative comes in alone, as he does twice.</summary>
    protected static void AssociationArrives(string text)
    {
        CloseCoach();
        CloseAssistant();
        Association(text);
        Sound(EnSound.guide_deputy);
    }

    protected static void CloseAssistant() => Guide.layer_xiaomei.Close();

    protected static void CloseCoach() => Guide.layer_jiaolian.Close();

    protected static void CloseAssociation() => Guide.layer_zuxie.Close();

    protected static void Hand(Node? target, float dx, float dy, int dir)
    {
        if (target is not null)
            Guide.layer_hand.ShowHand(target, new Vector2(dx, dy), dir);
    }

    /// <summary>A circle round the target, and the hand on it.</summary>
    protected static void Spotlight(Node? target, float dx, float dy, int dir)
    {
        if (target is null)
            return;
        Guide.showMask_cricle(target, 1);
        Hand(target, dx, dy, dir);
    }

    /// <summary>Moves the camera; advances are ignored until it has arrived.</summary>
    protected void MoveCamera(Action<Action?> move, Action? arrived)
    {
        IsWaiting = true;
        move(() =>
        {
            IsWaiting = false;
            arrived?.Invoke();
        });
    }

    /// <summary>A page the player has opened at least once; the tutorial never builds one.</summary>
    protected static T? PageThere<T>(string name)
        where T : PageBase => Pages.GetPage_name(name) as T;

    /// <summary>
    /// Runs the action when the page has finished opening, or at once when it has already. A page never built does
    /// nothing. The action is added beside any other caller's.
    /// </summary>
    protected void WhenOpens<T>(string name, Action<T> then)
        where T : PageBase
    {
        if (PageThere<T>(name) is not { } page)
            return;
        if (page.CanClose)
        {
            then(page);
            return;
        }
        Action? once = null;
        once = () =>
        {
            page.Callback_open -= once;
            then(page);
        };
        page.Callback_open += once;
        pendingOpen[page] = once;
    }

    readonly Dictionary<PageBase, Action> pendingOpen = [];

    /// <summary>Drops this stage's waiting action on the page, and no other caller's.</summary>
    protected void ForgetOpening(string name)
    {
        if (Pages.GetPage_name(name) is { } page && pendingOpen.Remove(page, out var action))
            page.Callback_open -= action;
    }

    /// <summary>
    /// Covers the page, then after 0.3 s opens the mask on the target and puts the hand there. It runs on the page, so
    /// it ends if the page closes first, and starts only on a page that shows.
    /// </summary>
    protected static void DelayedSpotlight(PageBase page, Node? target, bool isCricle, Vector2 handOffset, int handDir)
    {
        if (!page.Active || !page.Enabled)
            return;
        page.Run(Guide.asyncDelayedSpotlight(target, isCricle, handOffset, handDir));
    }
}
