namespace Vantor.LocalServer.Training;

/// <summary>The club's training level.</summary>
public static class TrainingLevels
{
    /// <summary>The level of a new club, with the attribute rewards that wait on the way up.</summary>
    public static Proto.TrainingLevelInfo First(Random random)
    {
        var rewards = Tables
            .All.TrainingLevel.Where(row => row.ExtraReward > 0)
            .Select(row => new Proto.TrainingLevelInfo.Types.ExtraReward
            {
                Level = row.Level,
                Attrs = { [random.Pick(Attributes.Body)] = row.ExtraReward },
            });
        return new() { Level = 1, ExtraRewards = { rewards } };
    }
}
