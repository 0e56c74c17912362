/*
 * Plays a short scene in which a speaker slides in, has a line typed out and slides away. The
 * caller runs Say as a coroutine, watches AwaitsTap to learn when a tap is expected, and then
 * calls Leave, which ends in Hide. Hide can also be called directly to break the scene off at any
 * step.
 */
namespace Vantor.Client.Competitions;

/// <summary>A member of the staff who slides in from the right and says one line.</summary>
sealed class TouchlineTalk(Character speaker, string title) : View
{
    const float SlideSeconds = 0.5f;
    const float TypingSeconds = 1;

    Label text_talk = null!;
    Widget goOn = null!;

    /// <summary>Whether the line is complete and waits for a tap.</summary>
    public bool AwaitsTap => Active && goOn.Active;

    /// <summary>
    /// Stops the slide and the typing before switching off, so that neither runs on into the next
    /// line.
    /// </summary>
    public void Hide()
    {
        Widget.StopTweens();
        text_talk.StopPaintTweens();
        Active = false;
    }

    /// <summary>
    /// An iterator: nothing happens until the caller steps through it, and each yield holds back
    /// the next step until the slide or the typing is done.
    /// </summary>
    public IEnumerator<Wait> Say(string line, string clip, bool invitesTap)
    {
        (text_talk.Text, goOn.Active, Active) = ("", false, true);
        // Starts one screen width to the right, from where the slide to 0 brings the speaker in.
        Widget.Offset = Widget.Offset with { X = Screen.Size.X };
        speaker.showAnim(clip);
        yield return Widget.SlideXTo(0, SlideSeconds);
        yield return text_talk.TypeOut(line, TypingSeconds);
        goOn.Active = invitesTap;
    }

    public void Leave()
    {
        // Makes AwaitsTap false at once, so a tap during the slide out is no longer awaited.
        goOn.Active = false;
        Widget.SlideXTo(-Screen.Size.X, SlideSeconds).OnComplete(Hide);
    }

    protected override Node Build() => new Column(
            new WorldView(speaker)
            {
                Focus = new(0, 1.35f, 0),
                ViewHeight = 1.7f,
                ModelAngles = new(0, 165, 0),
            }.Sized(400, 400),
            Kit.LightCard(
                    Kit.Chip(Tone.Reward, title).AlignSelf(Align.Start),
                    text_talk = Kit.Heading().Tint(Theme.Ink).Grow(),
                    goOn = Kit.Icon(Glyph.ChevronDoubleDown)
                        .Toned(Tone.Info)
                        .At(Anchor.BottomRight, -Theme.Gap, Theme.Tight)
                        .With(new BreatheEffec())
                )
                .Pad(Theme.Margin)
                .Height(220)
        ).Gap(-Theme.Loose).Width(600).At(Anchor.Bottom, 0, 72).Untouchable();
}
