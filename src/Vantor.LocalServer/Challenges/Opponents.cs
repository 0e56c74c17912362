using System.Globalization;

namespace Vantor.LocalServer.Challenges;

/// <summary>The opponents of the challenge modes: a club of the game data at a chosen strength. See <see cref="Teams"/>.</summary>
public static class Opponents
{
    /// <summary>The club named in the player's language, as the league's rivals are.</summary>
    /// <param name="percent">Its rating, in percent of the league level's reference.</param>
    public static Proto.Opponent Of(Call call, uint npcId, uint level, int percent)
    {
        var npc = Tables.All.Npc.First(row => row.Id == npcId);
        var rating = Ratings.FromPercent(percent, level);
        return new()
        {
            Id = npc.Id.ToString(CultureInfo.InvariantCulture),
            Name = call.State<Account>().ReadsChinese && npc.ZhCnClubName.Length > 0 ? npc.ZhCnClubName : npc.ClubName,
            Emblem = npc.Emblem,
            Formation = npc.Formation,
            Fans = npc.Fans,
            FameLevel = npc.FameLevel,
            Score = rating,
            StarInfo = Ratings.Stars(rating, level),
        };
    }

    public static Conf.NpcDefine NpcOf(Proto.Opponent opponent) =>
        Tables.All.Npc.First(row => row.Id == uint.Parse(opponent.Id, CultureInfo.InvariantCulture));
}
