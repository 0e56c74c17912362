/*
 * Keeps the weather rows and reads the price of a kick-off change from the match settings, which
 * the static property then serves from the shared instance.
 */
namespace Vantor.Client.GameData;

/// <summary>The weathers, and the price of moving a kick-off.</summary>
public class WeatherTable : Table<WeatherTable>
{
    int timeChangeCost = 10;

    /// <summary>In coins.</summary>
    public static int timeChangeItemCost => Instance.timeChangeCost;

    public IReadOnlyList<Conf.WeatherDefine> itemList { get; private set; } = [];

    public override void Initialize(Conf.Config config)
    {
        itemList = config.Weather;
        // The price is the second part of a colon-separated value: "7:25" gives 25. If Parse
        // yields null, the present price stays, 10 at first.
        foreach (var row in config.MatchMisc.WithKey("timeChangeItemCost"))
            timeChangeCost = Settings.Parse<int>(row.Value.Split(':').ElementAtOrDefault(1)) ?? timeChangeCost;
    }

    public Conf.WeatherDefine? GetWeather(Conf.WeatherType typ) => itemList.FirstOrDefault(row => row.Typ == typ);
}
