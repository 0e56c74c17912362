namespace Vantor.Client.Ui;

/// <summary>The mask around a request. It takes touches at once, shows after a moment, and in the end gives up.</summary>
public sealed class UILoading : View
{
    const float ShowDelay = 0.5f;
    const float GiveUpDelay = 15;
    const float DegreesPerSecond = 300;

    Widget ball = null!;
    float shownFor;

    protected override void OnEnable() => (shownFor, this.Widget.Alpha) = (0, 0);

    protected override void OnStep()
    {
        shownFor += Clock.Delta;
        this.Widget.Alpha = shownFor > ShowDelay ? 1 : 0;
        ball.Turned(-shownFor * DegreesPerSecond);
        if (shownFor <= GiveUpDelay)
            return;
        Active = false;
        PageManager.Instance.ShowOffline();
    }

    protected override Node Build() =>
        new Widget(
            new Box(Theme.Scrim).Fill().Faded(0.6f),
            Kit.Plate(ball = Kit.Icon(Glyph.Soccer, 72)).Pad(Theme.Loose).At(Anchor.Center)
        )
            .Fill()
            .Hidden();
}
