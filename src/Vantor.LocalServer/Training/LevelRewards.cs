namespace Vantor.LocalServer.Training;

/// <summary>Gives the attribute reward of a training level to one footballer.</summary>
static class LevelRewards
{
    const int OldestLearner = 29;

    [Handles(Proto.Types.CollectTrainingLevelRewardReq)]
    static Proto.CollectTrainingLevelRewardResponse Give(Call call, Proto.CollectTrainingLevelRewardRequest request)
    {
        var (player, user) = (call.State<Roster>().Find(request.Id), call.State<Profile>().User);
        var reward = user.TrainingLevelInfo.ExtraRewards.Named(reward => reward.Level == request.Level);
        call.Require(reward.Level <= user.TrainingLevelInfo.Level, TrainingCodes.NotEarned);
        call.Require(!reward.Assigned, TrainingCodes.AlreadyGiven);
        call.Require(player is { Age: <= OldestLearner, AuctionTime: 0 }, TrainingCodes.CannotProfit);
        var change = Footballers.Improve(player, user.Level, reward.Attrs.Select(gain => (gain.Key, gain.Value)));
        call.Require(change.Attrs.Values.Sum() > 0, TrainingCodes.CannotProfit);
        reward.Assigned = true;
        // The client adds the gains itself, but cannot work out stars; his whole record is harmless after the reply.
        if (!change.StarAfter.Equals(change.StarBefore))
            call.PushAfter(new Proto.FootballerUpdateNotify { PlayerInfo = { player } });
        return new()
        {
            Id = player.Id,
            Level = reward.Level,
            Attrs = { change.Attrs },
        };
    }
}
