/*
 * Indexes the challenges by id, rejecting the configuration if an id is repeated, and returns null
 * for an unknown id.
 */
namespace Vantor.Client.GameData;

/// <summary>The limited-time challenges.</summary>
public class ActivityTable : Table<ActivityTable>
{
    Dictionary<uint, Conf.ActivityDefine> ActivityDic = [];

    public override void Initialize(Conf.Config config) => ActivityDic = config.Activity.UniqueBy(row => row.Id);

    public Conf.ActivityDefine? GetActivityById(uint id) => ActivityDic.GetValueOrDefault(id);
}
