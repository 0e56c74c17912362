namespace Vantor.Client.Ui;

/// <summary>A playing position on a tag in the colour of its line.</summary>
public sealed class IconPlace : View
{
    Chip chip = null!;

    public Conf.EnPlayerPlaceType placeType
    {
        get;
        set => (field, chip.Label.Text, chip.Tone) = (value, value.Code(), ToneOf(value));
    }

    public static Tone ToneOf(Conf.EnPlayerPlaceType place) =>
        GeneralUtils.GetPlaceType(place) switch
        {
            1 => Tone.Reward,
            2 => Tone.Info,
            3 => Tone.Go,
            4 => Tone.Danger,
            _ => Tone.Neutral,
        };

    // The longest code has three letters: room for them now, so that a panel that shows one first allocates nothing.
    protected override Node Build()
    {
        chip = Kit.Chip(Tone.Neutral).Pad(4, 0).MinWidth(48);
        chip.Label.ReserveLetters(3);
        return chip;
    }
}
