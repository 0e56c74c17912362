/*
 * Offers one country as a row with flag, name and tick; the click handling and colours come from
 * PickRow.
 */
namespace Vantor.Client.Startup;

/// <summary>A country to choose, with its flag.</summary>
public sealed class CountryItem : PickRow<CountryItem>
{
    Picture img_flag = null!;
    Widget img_select = null!;

    public uint id { get; private set; }

    /// <summary>
    /// The tick's visibility is the state itself. SetData does not touch it, so the owner sets it
    /// separately.
    /// </summary>
    public bool IsSelect
    {
        get => img_select.Active;
        set => img_select.Active = value;
    }

    public void SetData(uint countryId, string flagName, string countryName, bool isLight)
    {
        id = countryId;
        img_flag.SetSprite(flagName);
        Show(countryName, isLight);
    }

    protected override Node Build() =>
        Line(img_flag = Kit.Image(44), img_select = Kit.IconTile(Tone.Go, Glyph.CheckBold, 36).Hidden());
}
