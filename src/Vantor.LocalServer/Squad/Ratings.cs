namespace Vantor.LocalServer.Squad;

/// <summary>Ratings, stars and prices of footballers. Stars are relative to the reference rating of a league level.</summary>
public static class Ratings
{
    const int PrimeAge = 27;
    const double WorthLostPerYear = 0.09;
    const int SalariesPerWorth = 10;
    const long PriceStep = 1_000;

    /// <summary>Brings the rating, stars, worth and salary in line with the attributes.</summary>
    public static void Refresh(Proto.Player player, uint level)
    {
        var mean = Attributes.Rated(player).Average(code => player.Attrs.GetValueOrDefault(code));
        player.Score = (uint)Math.Min(Math.Ceiling(mean), Limits(level).HighestScore);
        player.StarInfo = Stars(player.Score, level);
        var youth = Math.Max(WorthLostPerYear, 1 - WorthLostPerYear * Math.Max(0, player.Age - PrimeAge));
        player.Worth = Rounded(Band(player.Score, level).PlayerValue * (double)level * youth);
        player.Salary = Rounded((double)player.Worth / SalariesPerWorth);
    }

    /// <summary>The badge counts the promotions, so a grade never falls when the reference rises.</summary>
    public static Proto.StarInfo Stars(uint rating, uint level) =>
        new() { Badge = level - 1, Star = Band(rating, level).Level };

    /// <summary>The mean rating of a setup's starters.</summary>
    public static uint OfStarters(IEnumerable<Proto.Player> players, Proto.Squad.Types.Setup setup) =>
        (uint)
            players
                .Where(player => setup.Formation.Players.Contains(player.Number))
                .Select(player => (double)player.Score)
                .DefaultIfEmpty()
                .Average();

    public static int Percent(uint rating, uint level) => (int)(rating * 100 / Limits(level).Reference);

    public static uint FromPercent(int percent, uint level) =>
        (uint)Math.Round(Limits(level).Reference * percent / 100.0);

    public static Conf.PlayerAttrLimitDefine Limits(uint level) =>
        Tables.All.PlayerAttrLimit.Last(row => row.Level <= level);

    static Conf.ScoreStarDefine Band(uint rating, uint level)
    {
        var percent = Percent(rating, level);
        return Tables.All.ScoreStar.LastOrDefault(row => row.Score <= percent) ?? Tables.All.ScoreStar[0];
    }

    static long Rounded(double price) => Math.Max(1, (long)Math.Round(price / PriceStep)) * PriceStep;
}
