namespace Vantor.Client.Squad;

/// <summary>A flag and the bonus that starters of that country give each other.</summary>
public sealed class CountryTiesItem : View
{
    Picture img_country = null!;
    Label text_value = null!;

    /// <summary>In percent.</summary>
    public static int BonusOf(int countrymen) =>
        countrymen switch
        {
            >= 5 => 2,
            >= 3 => 1,
            _ => 0,
        };

    public void SetData(string country, string info)
    {
        img_country.SetSprite(country);
        text_value.Text = info;
    }

    protected override Node Build() =>
        new Row(img_country = Kit.Image(30).Height(22), text_value = Kit.Small().OneLine().Toned(Tone.Go)).Gap(4);
}
