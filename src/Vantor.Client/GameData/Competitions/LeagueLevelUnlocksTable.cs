/*
 * Holds the league-level rows that Initialize takes from the config and scans them for the first
 * with the asked level, giving null when none matches.
 */
namespace Vantor.Client.GameData;

/// <summary>What each league level unlocks.</summary>
public class LeagueLevelUnlocksTable : Table<LeagueLevelUnlocksTable>
{
    IReadOnlyList<Conf.LeagueLevelUnlocksDefine> defineList = [];

    public override void Initialize(Conf.Config config) => defineList = config.LeagueLevelUnlocks;

    public Conf.LeagueLevelUnlocksDefine? GetLeagueLevelUnlocksInfo(uint level) =>
        defineList.FirstOrDefault(row => row.Level == level);
}
