namespace Vantor.Client.Grounds;

/// <summary>What a building gives now, and what its next step takes and brings.</summary>
public sealed record BuildingDataStruct
{
    /// <summary>The whole duration of the next or running job, in seconds.</summary>
    public long buildCdTimer { get; init; }
    public Conf.BuildingBuff curr_b_buff { get; init; } = new();
    public Conf.BuildingBuff next_b_buff { get; init; } = new();

    /// <summary>Coins an hour, the least and the most.</summary>
    public IReadOnlyList<long> QuickCostPerHour { get; init; } = [];
    public long moneyCost { get; init; }

    /// <summary>The coins that skip so much of the job, counted in whole hours.</summary>
    public long FastPrice(long seconds, bool roundsUp)
    {
        long hours = (seconds + (roundsUp ? 3599 : 0)) / 3600;
        return QuickCostPerHour is [var rate, var least, var most, ..]
            ? Math.Min(Math.Max(rate * hours, least), most)
            : hours;
    }
}
