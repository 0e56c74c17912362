/*
 * Rolls trait names past like a slot machine and ends on the gained ones. SetData starts two
 * routines side by side: Roll keeps moving names through outRt and inRt without an end of its own,
 * while RevealAfter waits out the duration, stops the roll, pops up the results and calls back.
 * The results stay visible until the next SetData conceals them.
 */
namespace Vantor.Client.Ui;

/// <summary>Rolls through the names of all traits, then reveals the one or two that were gained.</summary>
public sealed class ScrollTextV : View
{
    const float Interval = 32;
    const float StepSeconds = 0.1f;
    const float PopSeconds = 0.3f;
    const float PopScale = 5;

    Label inRt = null!;
    Label outRt = null!;
    Label[] results = [];
    /// <summary>
    /// Held so that stopScroll can end the roll alone: RevealAfter calls it while it is itself
    /// still running.
    /// </summary>
    Routine? rolling;

    /// <summary>The traits are skill ids; 0 is none.</summary>
    public void SetData(float duration, uint get1, uint get2, Action? endCallback)
    {
        StopRoutines();
        foreach (var label in results)
            Conceal(label);
        rolling = Run(Roll());
        Run(RevealAfter(duration, [.. new[] { get1, get2 }.Where(id => id != 0)], endCallback));
    }

    public void stopScroll()
    {
        rolling?.Stop();
        Conceal(inRt);
        Conceal(outRt);
    }

    protected override Node Build()
    {
        results = [Line().Tint(Theme.Star), Line().Tint(Theme.Star)];
        return new Widget([outRt = Line(), inRt = Line(), .. results]).Sized(480, 2 * Interval);
    }

    static Label Line() => Kit.Heading().Outlined().OneLine().At(Anchor.Center);

    static string NameOf(Conf.SkillDefine? skill) => LanguageManager.GetLanguageString(skill?.Name);

    static void Conceal(Label label)
    {
        // Tweens stop first, since one still running would write over the values reset below.
        label.StopAllTweens();
        (label.Scaled(1).Offset, label.Alpha) = (default, 0);
    }

    static void Rise(Label label, string text, float from)
    {
        Conceal(label);
        (label.Text, label.Offset) = (text, new(0, from));
        label.FadeTo(1, StepSeconds).Eased(Ease.Linear);
        label.SlideYTo(from + Interval, StepSeconds).Eased(Ease.Linear);
    }

    IEnumerator<Wait> Roll()
    {
        string[] rollTexts =
        [
            .. SkillTable.Instance.Skills.Where(skill => skill.Type == Conf.SkillType.Personality).Select(NameOf),
        ];
        int last = rollTexts.Length - 1;
        // With four names last is 3 and index runs 0, 1, 2, 0, so index + 1 stays within the list.
        // A single name is paired with itself, and an empty list skips the loop.
        for (int index = 0; last >= 0; index = index + 1 < last ? index + 1 : 0)
        {
            SoundController.Instance.PlaySound(EnSound.roll);
            Rise(outRt, rollTexts[index], 0);
            Rise(inRt, rollTexts[Math.Min(index + 1, last)], -Interval);
            yield return Wait.Seconds(StepSeconds);
        }
    }

    IEnumerator<Wait> RevealAfter(float duration, uint[] gained, Action? endCallback)
    {
        yield return Wait.Seconds(duration);
        float[] heights = gained.Length == 1 ? [100] : [120, 80];
        for (int i = 0; i < gained.Length; i++)
        {
            // With two traits the roll goes on during the first reveal and stops just before the
            // second.
            if (i == gained.Length - 1)
                stopScroll();
            yield return Reveal(results[i], NameOf(SkillTable.Instance.GetSkillDefine(gained[i])), heights[i]);
        }
        // Ends the roll when nothing was gained, as the loop above has then not run.
        stopScroll();
        yield return Wait.Seconds(PopSeconds);
        endCallback?.Invoke();
    }

    static Tween Reveal(Label label, string name, float height)
    {
        label.Text = name;
        label.FadeTo(1, PopSeconds).Eased(Ease.Linear);
        label
            .ScaleTo(PopScale, PopSeconds)
            .Eased(Ease.Linear)
            .Loops(2, LoopMode.BackAndForth)
            .OnLoop(() => EffectManager.PlayTextGlowEffect(label, Theme.Star, 0.2f));
        // The slide lasts 0.6 seconds, as long as the 0.3 out and 0.3 back of the scaling, so a
        // caller that waits for it waits for the whole pop.
        return label.SlideYTo(height, 2 * PopSeconds);
    }
}
