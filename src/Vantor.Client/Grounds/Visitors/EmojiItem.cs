namespace Vantor.Client.Grounds;

public enum EMOJT_TYPE
{
    canTransform,
    fansHappy,
    fansAngry,
    transformSuccess,
    transformFail,
    playerNoHappy,
    playerTalk,
}

/// <summary>The mood bubble over somebody's head. It is active exactly while he has something to say, or is closing.</summary>
public sealed class EmojiItem(Action? onTap) : View
{
    const float BounceSeconds = 3;

    Picture ImageSource = null!;
    float eoomCDTime;

    public PopObjectY pop { get; } = new();
    public bool isClosed { get; private set; } = true;
    public bool IsOpen => Active && !isClosed;
    public Action? closeCallback { get; set; }

    // Each mood's sprite name, made as the grounds first are: the fans are given a word to say every few seconds, and
    // the first saying of a mood made its name, and the runtime's names of the moods, in a frame of play.
    static readonly Dictionary<EMOJT_TYPE, string> moodSprites = Enum.GetValues<EMOJT_TYPE>()
        .ToDictionary(mood => mood, mood => $"img_mood_{mood}");

    public void Show(EMOJT_TYPE mood, float cdTime, float bounceSeconds = BounceSeconds)
    {
        (isClosed, eoomCDTime, Active, ImageSource.Active) = (false, cdTime, true, true);
        ImageSource.Sprite = Sprites.Get(moodSprites[mood]);
        pop.SetPopLoop(bounceSeconds);
        pop.PopingUp();
    }

    public void Close()
    {
        (isClosed, eoomCDTime) = (true, 0);
        pop.PopingDown();
        closeCallback?.Invoke();
    }

    public void Hide() => (isClosed, eoomCDTime, Active) = (true, 0, false);

    protected override void OnStep()
    {
        if (!ImageSource.Active)
            Active = false;
        else if (eoomCDTime > 0 && (eoomCDTime -= Clock.Delta) <= 0)
            Close();
    }

    protected override Node Build() =>
        new FloatingCanvas(
            CanvasOrder.WorldLabels,
            new Button(onTap, ImageSource = new Picture().With(pop)).Sized(44).Named("mood")
        )
        {
            Pivot = new(0.5f, 0),
            LocalPosition = new(0, 2.1f * SitePlan.FigureScale, 0),
            Active = false,
        };
}
