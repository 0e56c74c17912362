/*
 * Draws a numbered step whose IsLight setter repaints the face and number, while IsSelect keeps
 * its state in the highlight widget itself.
 */
namespace Vantor.Client.Challenges;

/// <summary>One numbered step on the way through the winner cup.</summary>
public sealed class WinnerCup_progressItem(int step) : View
{
    Widget img_bg = null!;
    Widget img_select = null!;
    Label text_number = null!;

    public int number => step;

    public bool IsLight
    {
        get;
        set
        {
            field = value;
            img_bg.Skin = Theme.Face(value ? Tone.Reward : Tone.Neutral);
            text_number.Color = value ? Theme.Ink : Theme.Muted;
        }
    }

    public bool IsSelect
    {
        get => img_select.Active;
        set => img_select.Active = value;
    }

    protected override Node Build()
    {
        text_number = new Label($"{step}", Theme.Heading).Centered();
        img_bg = new Widget(text_number, img_select = Kit.Highlight(Tone.Go).Hidden()).Sized(56);
        // Goes through the setter to paint the unlit look, so it must follow the creation of both
        // widgets that the setter touches.
        IsLight = false;
        return img_bg;
    }
}
