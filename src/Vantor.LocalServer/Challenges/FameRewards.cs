/*
 * Pays a fame level's reward once the club holds enough fame, and notes the level in the profile
 * so that a second request is refused.
 */
namespace Vantor.LocalServer.Challenges;

/// <summary>The reward of each fame level, which can be taken once.</summary>
static class FameRewards
{
    [Handles(Proto.Types.CollectFameLevelRewardReq)]
    static Proto.CollectFameLevelRewardResponse Collect(Call call, Proto.CollectFameLevelRewardRequest request)
    {
        // A row whose LockType is 0 is treated as if it did not exist.
        var level = Tables.All.FameLevel.Named(row => row.FameLevel == request.Level && row.LockType != 0);
        var taken = call.State<Profile>().Club.CollectedFameLvRewards;
        call.Require(Holdings.Count(call, ItemIds.Fame) >= level.Fame, RewardCodes.NotEarned);
        call.Require(!taken.Contains(request.Level), RewardCodes.AlreadyCollected);
        taken.Add(request.Level);
        return new() { Level = request.Level, Items = { Rewards.Grant(call, level.Rewards) } };
    }
}
