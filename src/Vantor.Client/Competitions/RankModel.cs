namespace Vantor.Client.Competitions;

/// <summary>The messages of the fame leaderboards.</summary>
public sealed class RankModel : BaseModel<RankModel>
{
    static RankManager Ranks => RankManager.Instance;

    public void CToSLeaderboard(Proto.Leaderboard.Types.Type type, uint fameLevel) =>
        SendTos(new Proto.LeaderboardRequest { Type = type, FameLevel = fameLevel });

    protected override void InitAddTocHandler()
    {
        OnReply<Proto.LeaderboardResponse>(reply => Ranks.OnHandleMessage(reply), _ => Ranks.OnLeaderboardRefused());
    }
}
