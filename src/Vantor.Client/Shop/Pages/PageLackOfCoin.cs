/*
 * Runs a small timing game in a popup. OnStep moves the arrow, its bar and the balls by one shared
 * step, so setting the speed to 0 halts them together. The balls wait in objectQueue from oldest
 * to newest, and the hit button and the miss check both look at the oldest one alone. A judged
 * ball goes back to the pool.
 */
namespace Vantor.Client.Shop;

/// <summary>A trial of a timing game: stop a swinging arrow, or hit balls as they pass a mark.</summary>
[Layout(PageConfig.PageLackOfCoin)]
public sealed class PageLackOfCoin : PageBase
{
    const int StartSpeed = 400;
    const float Reach = 250;
    const float HitPoint = -216;
    const float NearHit = 50;
    const float FarHit = 100;

    readonly Queue<Widget> objectQueue = [];
    readonly Ticker beat = new(0.5f);
    Widget ballParent = null!;
    Widget rt_Arrow = null!;
    ProgressBar image_sl = null!;
    TextField Input_Speed = null!;
    int _speed;
    float travelled;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        (_speed, travelled) = (StartSpeed, 0);
        while (objectQueue.Count > 0)
            DropOldest();
    }

    protected override void OnStep()
    {
        float step = _speed * Clock.Delta;
        // A triangle wave with a period of 1000: travelled 0 gives -250, 500 gives 250, 750 gives
        // 0 on the way back, and 1000 starts again at -250.
        float x = Reach - MathF.Abs(Maths.Wrap(travelled += step, 4 * Reach) - 2 * Reach);
        (rt_Arrow.Offset, image_sl.Value) = (new(x, 0), Maths.Fraction(-Reach, Reach, x));
        if (beat.IsDue() && Rng.Range(0, 2) == 0)
            objectQueue.Enqueue(
                Pool.Take(LayoutName, ballParent, static () => Kit.Icon(Glyph.Soccer, 48)).At(Reach, 0)
            );
        foreach (var ball in objectQueue)
            ball.Nudged(-step, 0);
        if (objectQueue.TryPeek(out var oldest) && oldest.Offset.X < -Reach)
            Judge("Miss");
    }

    protected override Node Build() =>
        Kit.Popup(
            "专项训练",
            OnClickClose,
            ballParent = new Widget(Kit.Icon(Glyph.Target, 64).Toned(Tone.Reward).At(HitPoint, 0))
                .Height(72)
                .Skin(Theme.Well),
            new Widget(rt_Arrow = Kit.Icon(Glyph.MenuDown, 48).At(Anchor.Center)).Height(24),
            image_sl = Kit.Bar(),
            Kit.Line(Input_Speed = Kit.Input(4).Grow(), Kit.IconButton(Glyph.Speedometer, ChangeSpeed)),
            Kit.Line(
                    Kit.IconButton(Glyph.Stop, onClickStop, Tone.Danger),
                    Kit.IconButton(Glyph.Soccer, OnClickDong, Tone.Go)
                )
                .Middle()
        );

    void OnClickDong()
    {
        // A ball at -180 is 36 off and earns GOOD JOB, one at -160 is 56 off and earns NORMAL;
        // beyond 100 the tap is ignored and the ball stays.
        if (objectQueue.TryPeek(out var oldest) && MathF.Abs(HitPoint - oldest.Offset.X) is <= FarHit and var off)
            Judge(off > NearHit ? "NORMAL" : "GOOD JOB");
    }

    void onClickStop()
    {
        _speed = 0;
        Feedback.Toast("成功");
    }

    /// <summary>
    /// Text that isn't a whole number leaves the speed as it was.
    /// </summary>
    void ChangeSpeed() => _speed = int.TryParse(Input_Speed.Text, out int typed) ? typed : _speed;

    void Judge(string verdict)
    {
        FlyMsgManager.Instance.PlayFlyMsg(verdict, 1);
        DropOldest();
    }

    /// <summary>
    /// Dequeue throws on an empty queue, so the callers first check that a ball is there.
    /// </summary>
    void DropOldest() => Pool.Return(objectQueue.Dequeue());
}
