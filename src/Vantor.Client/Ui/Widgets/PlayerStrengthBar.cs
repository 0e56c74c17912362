namespace Vantor.Client.Ui;

/// <summary>A footballer's energy as a percentage over a bar that reddens as it empties.</summary>
public sealed class PlayerStrengthBar : View
{
    const uint Full = 100;

    // Made once, with the first bar: a match's card shows the condition of every footballer who takes the ball.
    static readonly string[] percents;

    static PlayerStrengthBar() => percents = [.. Enumerable.Range(0, (int)Full + 1).Select(share => $"{share}%")];

    Label text_pregress_strength = null!;

    public ProgressBarGreen progressBar { get; private set; } = null!;

    public static Color ColorOf(uint strength) =>
        strength switch
        {
            <= 20 => Theme.Danger,
            <= 40 => Color.Lerp(Theme.Danger, Theme.Reward, 0.6f),
            <= 60 => Theme.Star,
            _ => Theme.Go,
        };

    public void SetData(uint strength)
    {
        strength = Math.Min(strength, Full);
        progressBar.img_bar.FillColor = ColorOf(strength);
        progressBar.progress = (float)strength / Full;
        text_pregress_strength.Text = percents[strength];
    }

    protected override Node Build() =>
        new Column(
            text_pregress_strength = Kit.Caption().Tint(Theme.Text).Centered().OneLine().ReserveLetters(4),
            progressBar = Layouts.Create<ProgressBarGreen>()
        )
            .Gap(4)
            .MinWidth(88);
}
