/*
 * Keeps the invitation tasks in id order and the items granted for binding as one flat list.
 * Initialize rebuilds both from the config, and the getters hand out the kept lists themselves.
 */
namespace Vantor.Client.GameData;

/// <summary>The tasks of inviting friends, and the reward for naming one's inviter.</summary>
public class InviteTable : Table<InviteTable>
{
    List<Conf.InviteTaskDefine> _taskList = [];
    List<(uint ItemId, long Count)> _bindAward = [];

    public override void Initialize(Conf.Config config)
    {
        _taskList = [.. config.InviteTask.OrderBy(row => row.Id)];
        // Starts from a new list because the loop appends; otherwise a second filling would repeat
        // the awards.
        _bindAward = [];
        foreach (var row in config.InviteMisc.WithKey("bindingRewards"))
        {
            // A null from ParsePairs stops the filling with a fault that names the row.
            _bindAward.AddRange(
                Settings.ParsePairs<uint, long>(row.Value, ':')
                    ?? throw config.InviteMisc.Fault(row, $"{row.Key} needs item:count pairs, not \"{row.Value}\"")
            );
        }
    }

    public IReadOnlyList<Conf.InviteTaskDefine> GetTaskList() => _taskList;

    public Conf.InviteTaskDefine? GetTaskById(uint taskID) => _taskList.Find(row => row.Id == taskID);

    public Conf.InviteTaskDefine? GetTaskById(int taskID) => GetTaskById((uint)taskID);

    public IReadOnlyList<(uint ItemId, long Count)> GetBindAward() => _bindAward;
}
