using BoardType = Proto.Leaderboard.Types.Type;

namespace Vantor.Client.Competitions;

/// <summary>The fame leaderboards received so far: global, local and one per fame level.</summary>
[GlobalManager]
public sealed class RankManager : SingletonComponent<RankManager>
{
    readonly RequestQueue<uint> tempFameLevel = new();

    // Stays set: every reply goes to the latest caller.
    Action<Proto.LeaderboardResponse>? RequestLeaderboardCallback;

    public Proto.Leaderboard? GlobalInfo { get; private set; }

    public Proto.Leaderboard? LocalInfo { get; private set; }

    public Dictionary<uint, Proto.Leaderboard> FameLevelInfo { get; } = [];

    public void RequestLeaderboard(BoardType type, uint fameLevel, Action<Proto.LeaderboardResponse>? callback)
    {
        RequestLeaderboardCallback = callback;
        tempFameLevel.Add(fameLevel);
        RankModel.Instance.CToSLeaderboard(type, fameLevel);
    }

    public void OnHandleMessage(Proto.LeaderboardResponse reply)
    {
        if (!tempFameLevel.TryTake(out uint fameLevel))
            return;
        switch (reply.Leaderboard?.Type)
        {
            case BoardType.GlobalFame:
                GlobalInfo = reply.Leaderboard;
                break;
            case BoardType.LocalFame:
                LocalInfo = reply.Leaderboard;
                break;
            case BoardType.LevelFame:
                FameLevelInfo[fameLevel] = reply.Leaderboard;
                break;
        }
        RequestLeaderboardCallback?.Invoke(reply);
    }

    public void OnLeaderboardRefused() => tempFameLevel.Drop();

    public long GetMyRankFameValue() =>
        FameLevelInfo.GetValueOrDefault(0u)?.MyEntry?.Fame ?? GameItemManager.Instance.GetFameValue();

    public void ClearInfo()
    {
        (GlobalInfo, LocalInfo) = (null, null);
        FameLevelInfo.Clear();
    }
}
