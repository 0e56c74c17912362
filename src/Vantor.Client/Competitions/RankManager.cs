using BoardType = Proto.Leaderboard.Types.Type;

namespace Vantor.Client.Competitions;

/// <summary>The fame leaderboards received so far: global, local and one per fame level.</summary>
[GlobalManager]
public sealed class RankManager : SingletonComponent<RankManager>
{
    public Proto.Leaderboard? GlobalInfo { get; private set; }

    public Proto.Leaderboard? LocalInfo { get; private set; }

    public Dictionary<uint, Proto.Leaderboard> FameLevelInfo { get; } = [];

    /// <summary>Asks for one board; the callback has the reply to this request, a board kept or none.</summary>
    public void RequestLeaderboard(BoardType type, uint fameLevel, Action<Proto.LeaderboardResponse>? callback) =>
        RankModel
            .Instance.CToSLeaderboard(type, fameLevel)
            .Then(reply =>
            {
                Keep(type, fameLevel, reply.Leaderboard);
                callback?.Invoke(reply);
            });

    // A reply that has no board leaves nothing kept, so that the next opening asks again.
    void Keep(BoardType type, uint fameLevel, Proto.Leaderboard? board)
    {
        if (board is null)
            return;
        switch (type)
        {
            case BoardType.GlobalFame:
                GlobalInfo = board;
                break;
            case BoardType.LocalFame:
                LocalInfo = board;
                break;
            case BoardType.LevelFame:
                FameLevelInfo[fameLevel] = board;
                break;
        }
    }

    public long GetMyRankFameValue() =>
        FameLevelInfo.GetValueOrDefault(0u)?.MyEntry?.Fame ?? GameItemManager.Instance.GetFameValue();

    public void ClearInfo()
    {
        (GlobalInfo, LocalInfo) = (null, null);
        FameLevelInfo.Clear();
    }
}
