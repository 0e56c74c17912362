/*
 * Sends a leaderboard request and hands back its reply for the caller to handle; it registers no
 * message handlers of its own.
 */
namespace Vantor.Client.Competitions;

/// <summary>The messages of the fame leaderboards.</summary>
public sealed class RankModel : BaseModel<RankModel>
{
    public Reply<Proto.LeaderboardResponse> CToSLeaderboard(Proto.Leaderboard.Types.Type type, uint fameLevel) =>
        Ask<Proto.LeaderboardResponse>(new Proto.LeaderboardRequest { Type = type, FameLevel = fameLevel });

    protected override void InitAddTocHandler() { }
}
