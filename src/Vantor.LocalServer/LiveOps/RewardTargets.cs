using Kind = Proto.RewardItem.Types.Type;

namespace Vantor.LocalServer.LiveOps;

/// <summary>Which of the club's footballers may take a reward that goes to one of them.</summary>
public static class RewardTargets
{
    const int OldestLearner = 29;
    const int MostPlaces = 2;

    /// <summary>The footballer that a claim names; refuses the claim unless he is the club's own and can profit.</summary>
    public static Proto.Player Find(Call call, string id, Proto.RewardItem reward)
    {
        var player = call.State<Roster>().Find(id);
        call.Require(Fits(player, reward, call.State<Profile>().User.Level), RewardCodes.UnfitFootballer);
        return player;
    }

    public static bool Fits(Proto.Player player, Proto.RewardItem reward, uint level) =>
        reward.Type switch
        {
            Kind.Attr => player is { Age: <= OldestLearner, AuctionTime: 0 }
                && player.Attrs.GetValueOrDefault(reward.AttrType) < Ratings.Limits(level).HighestScore * 11 / 10
                && player.Score < Ratings.Limits(level).HighestScore
                && SuitsPlace(player, reward.AttrType),
            Kind.Skill => player.SkillSlots.Any(slot => !slot.Unlocked)
                && player.SkillSlots.All(slot => slot.Id != reward.SkillId),
            Kind.NewPos => !Footballers.IsKeeper(player)
                && player.Roles.Count <= MostPlaces
                && !player.Roles.Contains(reward.Pos),
            Kind.HotMorale => player.Morale < (uint)Conf.MoraleType.Fiery,
            _ => false,
        };

    static bool SuitsPlace(Proto.Player player, uint attribute) =>
        Attributes.Body.Contains(attribute)
        || (Footballers.IsKeeper(player) ? Attributes.Keeping : Attributes.Outfield).Contains(attribute);
}
