namespace Vantor.Client.Competitions;

/// <summary>The icon of a match's weather.</summary>
public sealed class SkyItem : View
{
    Picture icon = null!;

    public void SetData(long weather) => icon.SetSprite(GameImage.GetWeatherIcon((Conf.WeatherType)weather));

    protected override Node Build() => icon = Kit.Image(40);
}
