namespace Vantor.Client.Ui;

/// <summary>Poses the letters of the label that it is attached to.</summary>
public abstract class LetterPoser : Component
{
    protected abstract void Pose(ref LetterPose letter);

    protected override void OnEnable() => ((Label)Node).Effect += Pose;

    protected override void OnDisable() => ((Label)Node).Effect -= Pose;

    private protected static float Smooth(float t) => t * t * (3 - 2 * t);
}

/// <summary>A wave through the letters from <see cref="StartIndex"/> up to <see cref="EndIndex"/>.</summary>
public sealed class FontBeat : LetterPoser
{
    public int StartIndex { get; init; }
    public int EndIndex { get; init; } = int.MaxValue;
    public float Speed { get; init; } = 6;
    public float Density { get; init; } = 0.7f;
    public float Magnitude { get; init; } = 5;

    protected override void Pose(ref LetterPose letter)
    {
        if (letter.Index >= StartIndex && letter.Index < EndIndex)
            letter.Offset += new Vector2(0, Magnitude * MathF.Sin(Clock.Time * Speed + Density * letter.Index));
    }
}

/// <summary>Arches a text.</summary>
public sealed class FontCurve(float curverMultiplier = 1) : LetterPoser
{
    const float Height = 10;

    protected override void Pose(ref LetterPose letter) =>
        letter.Offset += new Vector2(0, Height * curverMultiplier * Smooth(1 - MathF.Abs(2 * letter.Place.X - 1)));
}

/// <summary>Lifts a text towards its right end.</summary>
public sealed class FontCurve1(float rightHeight) : LetterPoser
{
    protected override void Pose(ref LetterPose letter) =>
        letter.Offset += new Vector2(0, rightHeight * Smooth(letter.Place.X));
}

/// <summary>Colours a text through evenly spaced colours, letter by letter; one colour is flat.</summary>
public sealed class UITextGradient(params Color[] gradientColor) : LetterPoser
{
    public bool isVertical { get; init; }

    public bool isMultiplyTextColor { get; init; }

    protected override void Pose(ref LetterPose letter)
    {
        int last = gradientColor.Length - 1;
        float place = Maths.Clamp01(isVertical ? letter.Place.Y : letter.Place.X) * last;
        var color = Color.Lerp(gradientColor[(int)place], gradientColor[Math.Min((int)place + 1, last)], place % 1);
        letter.Color = isMultiplyTextColor ? color * letter.Color : color;
    }
}

/// <summary>A glow around the label that it is attached to: pulsing, or still at <see cref="glowPower"/>.</summary>
public sealed class UITextGlowEffect : Component
{
    const float Blur = 12;
    const int Shades = 8;

    public Color glowColor { get; set; } = Theme.Star;
    public float glowAlpha { get; set; } = 0.5f;
    public float glowPower { get; set; } = 1;
    public float glowSpeed { get; init; } = 0.6f;
    public bool IsAutoPlay { get; set; } = true;

    public void PlayTextGlowEffect()
    {
        StopTextGlowEffect();
        Tween.Progress(this, glowSpeed, Glow).Eased(Ease.Linear).Loops(Tween.Forever, LoopMode.BackAndForth);
    }

    public void SetTextGrowEffect()
    {
        StopTextGlowEffect();
        Glow(glowPower);
    }

    public void StopTextGlowEffect()
    {
        Tween.StopAll(this);
        Glow(0);
    }

    protected override void OnEnable() => (IsAutoPlay ? PlayTextGlowEffect : (Action)SetTextGrowEffect)();

    protected override void OnDisable() => StopTextGlowEffect();

    // A new style shapes the text again, so the pulse moves in a few shades.
    void Glow(float power)
    {
        var label = (Label)Node;
        var glow = glowColor.WithAlpha(Maths.Clamp01(2 * glowAlpha * MathF.Round(power * Shades) / Shades));
        if (label.Style.Shadow != glow)
            label.Style = label.Style with { Shadow = glow, ShadowBlur = Blur, ShadowDrop = 0 };
    }
}
