namespace Vantor.Client.Ui;

/// <summary>A decoration that loops while its widget is shown. Attach one with <c>widget.With(effect)</c>.</summary>
public abstract class LoopingEffect : Component
{
    Tween? loop;

    /// <summary>Whether it starts by itself when shown.</summary>
    public bool isAuto { get; init; } = true;

    // What the loop's pause was last set for.
    (int, int)? coverSeen;

    public void PlayEffect()
    {
        StopEffect();
        (loop, coverSeen) = (MakeLoop(), null);
    }

    public void StopEffect()
    {
        if (loop is null)
            return;
        loop.Stop();
        loop = null;
        Rest();
    }

    public void ReStart()
    {
        loop?.Restart();
        coverSeen = null;
    }

    protected abstract Tween MakeLoop();

    /// <summary>Undoes what the loop has changed.</summary>
    protected abstract void Rest();

    protected override void OnEnable()
    {
        if (isAuto)
            PlayEffect();
    }

    protected override void OnDisable() => StopEffect();

    // Nobody sees a decoration behind a page that fills the screen: it waits where it is, and goes on once it shows,
    // where it moved widgets that were neither placed nor drawn in every frame. The stamp is read first: it stands in
    // most frames, and the node need not be looked at then.
    protected override void OnStep()
    {
        if (coverSeen == UiSystem.CoverStamp || loop is null || Node is not Widget widget)
            return;
        (loop.Paused, coverSeen) = (widget.IsBehindCover, UiSystem.CoverStamp);
    }

    private protected Sequence Rattle(float degrees, int swings, float scale)
    {
        var rattle = new Sequence(this).Then(TurnTo(degrees, 0.1f));
        for (int swing = 1; swing < 2 * swings; swing++)
            rattle.Then(TurnTo(swing % 2 == 0 ? degrees : -degrees, 0.2f));
        return rattle.Then(TurnTo(0, 0.1f));

        Tween TurnTo(float angle, float seconds) => Node.RotateLocalTo(new(0, 0, angle), seconds * scale);
    }

    private protected Tween TwoHops(float from, float height, float seconds) =>
        this.Widget.SlideYTo(from + height, seconds).Loops(4, LoopMode.BackAndForth);
}

/// <summary>Rattles, then rests for <see cref="duration"/>.</summary>
public sealed class HuangDongEffect : LoopingEffect
{
    public float offset_angle { get; init; } = 30;
    public float duration { get; init; } = 1;
    public float speedScale { get; init; } = 1;
    public bool onlyOnce { get; init; }

    protected override Tween MakeLoop() =>
        Rattle(offset_angle, onlyOnce ? 1 : 2, speedScale).Hold(duration).Loops(Tween.Forever).InRealTime();

    protected override void Rest() => this.Widget.Turned(0);
}

/// <summary>Hops twice, then rests for <see cref="duration"/>.</summary>
public class TiaoEffect : LoopingEffect
{
    float old_y;

    public float offset_y { get; init; } = 20;
    public float duration { get; init; } = 2;
    public float delTime { get; init; } = 0.1f;

    protected override Tween MakeLoop() =>
        LeadIn()
            .Then(TwoHops(old_y = this.Widget.Offset.Y, offset_y, delTime))
            .Hold(duration)
            .Loops(Tween.Forever)
            .InRealTime();

    protected virtual Sequence LeadIn() => new(this);

    protected override void Rest() => this.Widget.Turned(0).Offset = this.Widget.Offset with { Y = old_y };
}

/// <summary>Rattles before it hops.</summary>
public sealed class HuangDongTiaoEffect : TiaoEffect
{
    public float offset_angle { get; init; } = 30;

    protected override Sequence LeadIn() => Rattle(offset_angle, swings: 2, scale: 1);
}

/// <summary>Swells to <see cref="fudu"/> and back.</summary>
public sealed class BreatheEffec : LoopingEffect
{
    public float fudu { get; init; } = 1.1f;
    public float speed { get; init; } = 0.5f;

    /// <summary>The wait before the first breath.</summary>
    public float invervalTime { get; init; }

    protected override Tween MakeLoop() =>
        Node.ScaleTo(fudu, speed).Delayed(invervalTime).Loops(Tween.Forever, LoopMode.BackAndForth).InRealTime();

    protected override void Rest() => Node.Scaled(1);
}

/// <summary>An echo: the picture grows while it fades.</summary>
public class ShadowUpEffect : LoopingEffect
{
    public float minScale { get; init; } = 1;
    public float maxScale { get; init; } = 2;
    public float startAlpha { get; init; } = 1;
    public float endAlpha { get; init; }
    public float delTime { get; init; } = 1;

    protected override Tween MakeLoop() => Tween.Progress(this, delTime, Show).Loops(Tween.Forever);

    protected override void Rest() => Show(1);

    protected virtual void Fade(float progress) => this.Widget.SetAlpha(float.Lerp(startAlpha, endAlpha, progress));

    void Show(float progress)
    {
        Node.Scaled(float.Lerp(minScale, maxScale, progress));
        Fade(progress);
    }
}

/// <summary>The echo of a whole group, which always starts opaque.</summary>
public sealed class ShadowUpCGEffect : ShadowUpEffect
{
    protected override void Fade(float progress) => this.Widget.Alpha = float.Lerp(1, endAlpha, progress);
}

/// <summary>Trembles, on game time.</summary>
public class ShakeEffect : LoopingEffect
{
    protected override Tween MakeLoop() => Node.ShakeRotation(new(10), 1).Loops(Tween.Forever);

    protected override void Rest() => Node.LocalAngles = default;
}

/// <summary>Trembles, on real time.</summary>
public sealed class RotationShake : ShakeEffect
{
    protected override Tween MakeLoop() => base.MakeLoop().Loops(Tween.Forever, LoopMode.BackAndForth).InRealTime();
}

/// <summary>Spins once every <see cref="speed"/> seconds; clockwise unless <see cref="shun"/>.</summary>
public sealed class LocalRotateEffect : LoopingEffect
{
    public bool shun { get; init; }
    public float speed { get; init; } = 5;

    protected override Tween MakeLoop() =>
        Node.RotateBy(new(0, 0, shun ? 360 : -360), speed).Eased(Ease.Linear).Loops(Tween.Forever).InRealTime();

    protected override void Rest() => Node.LocalAngles = default;
}

/// <summary>Sways to the right and back.</summary>
public sealed class LeftRightMoveEffect : LoopingEffect
{
    float old_x;

    protected override Tween MakeLoop() =>
        this
            .Widget.SlideXTo((old_x = this.Widget.Offset.X) + 20, 0.5f)
            .Eased(Ease.Linear)
            .Loops(Tween.Forever, LoopMode.BackAndForth);

    protected override void Rest() => this.Widget.Offset = this.Widget.Offset with { X = old_x };
}

/// <summary>Pulses a glow, such as <see cref="Kit.Highlight"/>, between nothing and half strength.</summary>
public sealed class UIGlowEffect : LoopingEffect
{
    protected override Tween MakeLoop() =>
        Tween
            .Progress(this, 1, t => this.Widget.Alpha = t / 2)
            .Eased(Ease.Linear)
            .Loops(Tween.Forever, LoopMode.BackAndForth);

    protected override void Rest() => this.Widget.Alpha = 0;
}
