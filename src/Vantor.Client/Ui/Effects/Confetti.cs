namespace Vantor.Client.Ui;

/// <summary>Fifty ribbons that start from the middle of the view.</summary>
public abstract class Confetti : View
{
    const int Count = 50;
    const int Designs = 10;

    protected Picture[] Pieces { get; } =
    [.. Enumerable.Range(0, Count).Select(_ => new Picture().At(Anchor.Center).Hidden())];

    /// <summary>A random point of a disc.</summary>
    internal static Vector2 Scatter(float radius)
    {
        var (sin, cos) = MathF.SinCos(Rng.Value * MathF.Tau);
        return new Vector2(cos, sin) * radius * MathF.Sqrt(Rng.Value);
    }

    internal static Tween Spin(Widget piece, float seconds) => piece.RotateBy(new(0, 0, Rng.Range(180, 360)), seconds);

    protected static Picture Readied(Picture piece)
    {
        piece.StopAllTweens();
        piece.SetSprite($"caidai{Rng.Range(1, Designs + 1)}", setNativeSize: true);
        (piece.Turned(Rng.Range(0, 360)).Scaled(1).Offset, piece.Alpha, piece.Active) = (default, 1, true);
        piece.ScaleTo(1.5f, 0.2f);
        return piece;
    }

    protected override Node Build() => new Widget(Pieces).Sized(0).At(Anchor.Center);
}

/// <summary>A burst of confetti. The first callback runs for each piece as it ends, the second after the last.</summary>
public sealed class FlyEffectEx : Confetti
{
    const float Fall = -2000;

    public float range { get; set; } = 300;

    /// <summary>Bursts, then falls and fades.</summary>
    public void Play(Action? callback, Action? completeCallback) =>
        PlayEach(
            callback,
            completeCallback,
            piece =>
            {
                float seconds = Rng.Range(2.5f, 3.5f);
                return Burst(piece, 0.5f)
                    .Then(piece.SlideYTo(Fall, seconds).Eased(Ease.InCirc))
                    .With(Spin(piece, seconds))
                    .With(piece.FadeTo(0, seconds).Eased(Ease.InCirc));
            }
        );

    /// <summary>Bursts and fades where it is.</summary>
    public void Play2(Action? callback, Action? completeCallback) =>
        PlayEach(
            callback,
            completeCallback,
            piece => Burst(piece, 0.6f).With(piece.FadeTo(0, 0.6f).Eased(Ease.InCirc))
        );

    Sequence Burst(Picture piece, float seconds) =>
        new Sequence(piece).Then(piece.SlideTo(Scatter(range), seconds).Eased(Ease.OutCirc)).With(Spin(piece, seconds));

    void PlayEach(Action? callback, Action? completeCallback, Func<Picture, Sequence> flight)
    {
        int flying = Pieces.Length;
        foreach (var piece in Pieces)
            flight(Readied(piece)).InRealTime().OnComplete(() => Landed(piece));

        void Landed(Picture piece)
        {
            piece.Active = false;
            callback?.Invoke();
            if (--flying == 0)
                completeCallback?.Invoke();
        }
    }
}

/// <summary>Confetti that bursts out, drifts a little further and stays, rocking gently where it settled.</summary>
public sealed class FireworksEffect : Confetti
{
    const float BurstShare = 0.9f;
    const float Rock = 20;

    public float Range { get; init; } = 280;
    public float BoomTime { get; init; } = 0.4f;
    public float StopTime { get; init; } = 2;

    public void Play()
    {
        foreach (var piece in Pieces.Select(Readied))
        {
            var end = Scatter(Range);
            new Sequence(piece)
                .Then(piece.SlideTo(end * BurstShare, BoomTime).Eased(Ease.OutCirc))
                .With(Spin(piece, BoomTime + StopTime).Eased(Ease.OutExpo))
                .At(BoomTime, piece.SlideTo(end, StopTime).Eased(Ease.OutCirc))
                .InRealTime();
            // Ribbons that hang still look frozen, so each keeps swaying about the place where it stopped.
            piece
                .RotateBy(new(0, 0, Rng.Range(-Rock, Rock)), Rng.Range(1.2f, 2f))
                .Eased(Ease.InOutSine)
                .Delayed(BoomTime + StopTime)
                .Loops(-1, LoopMode.BackAndForth)
                .InRealTime();
        }
    }
}
