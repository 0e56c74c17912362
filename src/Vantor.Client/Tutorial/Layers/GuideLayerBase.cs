namespace Vantor.Client.Tutorial;

/// <summary>
/// One of the tutorial's full-screen layers: it shows and hides itself and types its texts, but where the tutorial goes
/// is for the stage to say; its buttons close it and move the tutorial on.
/// </summary>
public abstract class GuideLayerBase : View
{
    public const float TypingSeconds = 2;
    public const float SlowTypingSeconds = 3;
    public const float PopSeconds = 0.5f;
    public const float FigureDelay = 0.1f;
    protected const float PopupWidth = 584;

    /// <summary>The name of a character's figure, which the toasts keep clear of.</summary>
    public const string FigureName = "figure";

    int shownInFrame;

    public bool IsShown => Node.Active;

    public void Show()
    {
        if (!IsShown)
            shownInFrame = Clock.Frame;
        Active = true;
    }

    /// <summary>
    /// Hides the layer and nothing more: no sound, no burst, no advance. As a page does, a layer that was tapped takes
    /// the second tap of a double tap as it goes.
    /// </summary>
    public void Hide()
    {
        if (IsShown)
            ClosingShield.Raise(Node, shownInFrame);
        Active = false;
    }

    protected static GuideManager? Guide => GuideManager.Exists ? GuideManager.Instance : null;

    /// <summary>Replaces whatever the label is typing and types the text letter by letter.</summary>
    protected static Tween Type(Label label, string text, float seconds, Action? done = null)
    {
        label.StopPaintTweens();
        label.Text = "";
        return label.TypeOut(text, seconds).OnComplete(done);
    }

    protected static void Shrink(Widget button)
    {
        button.StopTweens();
        button.Scaled(0);
    }

    // The layers' buttons span their cards: the spring of the pop keeps them inside.
    protected static void Pop(Widget button) => button.PopIn(PopSeconds);

    /// <summary>Starts the figure's clip a moment after the layer opens, then shows its picture.</summary>
    protected void PlayFigure(WorldView view, Action<Node> play, Widget? reveal = null) =>
        Run(StartFigure(view, play, reveal));

    static IEnumerator<Wait> StartFigure(WorldView view, Action<Node> play, Widget? reveal)
    {
        yield return Wait.Seconds(FigureDelay);
        if (view.Model is not { } model)
            yield break;
        play(model);
        if (reveal is not null)
            reveal.Alpha = 1;
    }

    /// <summary>A dialog in the middle of the dimmed screen, which takes every touch; hidden until opened.</summary>
    protected static Widget Dialog(params IEnumerable<Node?> content) =>
        Kit.Modal(Card(content).At(Anchor.Center)).Hidden();

    protected static Column Card(params IEnumerable<Node?> content) =>
        new Column(content).Gap(Theme.Margin).Pad(24).Skin(Theme.Dialog).Width(PopupWidth);

    /// <summary>A figure standing behind the top of a dialog.</summary>
    protected static Column Behind(WorldView figure, Column card) =>
        new Column(figure.AlignSelf(Align.Center), card).Gap(-60).Width(PopupWidth);

    /// <summary>A character's figure in the view, standing half-turned to the player.</summary>
    protected static WorldView Portrait<T>()
        where T : Character, new() =>
        new WorldView(Layouts.Create<T>().Node)
        {
            Focus = new(0, 1.2f, 0),
            ViewHeight = 2.1f,
            ModelAngles = new(0, 160, 0),
        }
            .Sized(340, 400)
            .Untouchable()
            .Named(FigureName);
}
