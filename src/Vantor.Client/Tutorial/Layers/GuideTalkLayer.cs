namespace Vantor.Client.Tutorial;

/// <summary>
/// A character who talks to the player: the text is typed, and once the continue hint shows a tap moves the tutorial
/// on. One opened without a click never shows the hint and cannot be tapped away.
/// </summary>
public abstract partial class GuideTalkLayer : GuideLayerBase
{
    /// <summary>Whether a tap, once the text is typed, moves the tutorial on.</summary>
    public bool isValidClick { get; private set; }

    /// <summary>The text being typed, or typed last.</summary>
    public string Talk { get; private set; } = "";

    /// <summary>Whether the figure stays invisible until its clip has started.</summary>
    protected virtual bool RevealsFigure => false;

    public void Open(string talk, bool click, bool isBlockRaycast) =>
        Open(talk, click, isBlockRaycast, translated: false);

    /// <summary>Opens with a text that is already translated and filled in, such as one that holds the club's name.</summary>
    public void OpenText(string text, bool click, bool isBlockRaycast) =>
        Open(text, click, isBlockRaycast, translated: true);

    void Open(string talk, bool click, bool isBlockRaycast, bool translated)
    {
        text_goon.Active = false;
        Placed();
        isValidClick = click;
        if (!IsShown)
        {
            Show();
            if (RevealsFigure)
                img_3D.Alpha = 0;
            PlayFigure(player3D, PlayClip, RevealsFigure ? img_3D : null);
        }
        Talk = translated ? talk : Said(talk);
        Type(text_talk, Talk, TypingSeconds, () => text_goon.Active = isValidClick);
        img_bg.Touchable = isBlockRaycast;
    }

    public void Close()
    {
        if (IsShown)
            Hide();
    }

    public bool HintShows => IsShown && text_goon.Active;

    public virtual void OnClick()
    {
        if (!HintShows)
            return;
        Guide?.NextStep();
    }

    /// <summary>The text as shown: the assistant translates hers, the others are given theirs translated.</summary>
    protected virtual string Said(string talk) => talk;

    protected virtual void Placed() { }

    protected abstract void PlayClip(Node model);
}

/// <summary>The assistant, who greets the player and explains most steps.</summary>
[Layout(nameof(GuidrLayer_xiaomei))]
public sealed partial class GuidrLayer_xiaomei : GuideTalkLayer
{
    public static readonly Vector2 TalkPosition = new(0, 320);
    public static readonly Vector2 RaisedTalkPosition = new(0, 420);
    public static readonly Vector2 LoweredTalkPosition = new(0, 24);

    protected override bool RevealsFigure => true;

    /// <summary>Lifts the talk above the main screen's lower bar.</summary>
    public void FixPostion() => panel_talk.Offset = RaisedTalkPosition;

    /// <summary>Lowers the talk to the foot of the screen, clear of what it talks about.</summary>
    public void Lower() => panel_talk.Offset = LoweredTalkPosition;

    protected override void Placed() => panel_talk.Offset = TalkPosition;

    // A text that the stage has already translated and filled in, with the club's name say, is no key: it stays as it is.
    protected override string Said(string talk) => LanguageManager.GetName(talk);

    protected override void PlayClip(Node model) => model.Get<Hinter>()?.PlayIdleAni();
}

/// <summary>The coach, who explains the training and the line-up.</summary>
[Layout(nameof(GuidrLayer_jiaolian))]
public sealed partial class GuidrLayer_jiaolian : GuideTalkLayer
{
    protected override void PlayClip(Node model) => model.Get<NPCZJ>()?.PlayTalk();
}

/// <summary>The football association, which hands out the starting funds and the league place.</summary>
[Layout(nameof(GuidrLayer_zuxie))]
public sealed partial class GuidrLayer_zuxie : GuideTalkLayer
{
    protected override bool RevealsFigure => true;

    protected override void PlayClip(Node model) => model.Get<Leader>()?.PlayIdleAni();

    public override void OnClick()
    {
        if (!HintShows)
            return;
        Close();
        Guide?.NextStep();
    }
}
