/*
 * Draws one banner with a name, an optional description, a status pill and a cover with a lock.
 * Build creates the parts once, and ShowOpen and ShowLocked then switch between the two states, so
 * they may only be called after Build has run. Both the pill and the cover start hidden.
 */
namespace Vantor.Client.Challenges;

/// <summary>A mode's banner in the challenge hub. While the mode is shut, a cover says when it opens.</summary>
public sealed class ChallengeEntry(Action onClick, string sprite = "", string title = "", string about = "") : View
{
    Widget cover = null!;
    Widget statusPill = null!;
    Label status = null!;
    Label lockText = null!;

    public Picture Image { get; private set; } = null!;
    public Label Title { get; } = Kit.Title(title).Outlined().OneLine();

    /// <summary>Uncovers the entry; a status, such as the time left, stands under its name.</summary>
    public void ShowOpen(string text = "") =>
        (cover.Active, statusPill.Active, status.Text) = (false, text != "", text);

    /// <summary>
    /// The lock text and the status pill sit in the same corner, so each state hides the other's
    /// part.
    /// </summary>
    public void ShowLocked(string text) => (cover.Active, statusPill.Active, lockText.Text) = (true, false, text);

    protected override Node Build()
    {
        cover = new Widget(
            Kit.Plate(Kit.Icon(Glyph.Lock).Toned(Tone.Reward), lockText = Kit.Strong())
                .At(Anchor.BottomLeft, Theme.Margin, Theme.Margin)
        ).Skin(Theme.Cover);
        statusPill = Kit.Pill(status = Kit.Strong().Toned(Tone.Reward))
            .At(Anchor.BottomLeft, Theme.Margin, Theme.Margin);
        // Without a description the second child is null, so no empty well is made.
        var words = new Column(
            Title,
            about == "" ? null : Kit.Well(Kit.Caption(about).Tint(Theme.Text)).Pad(Theme.Gap, Theme.Tight)
        )
            .Gap(Theme.Tight)
            .Align(Align.Start)
            .Width(380);
        Image = Kit.Banner(
            sprite,
            cover.Fill().Hidden(),
            words.At(Anchor.TopLeft, Theme.Margin, -Theme.Gap),
            statusPill.Hidden()
        );
        // The picture is untouchable so that taps go to the button around it. Locking does not
        // disable the button: onClick runs in both states and has to deal with a shut mode itself.
        return new Button(onClick, Image.Fill().Untouchable()).Height(216);
    }
}
