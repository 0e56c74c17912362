/*
 * Keeps the player's favourite goals in ReplayItems and fetches single replays. A list reply
 * replaces the whole collection; later replies to keeping or deleting a goal edit it in place,
 * before the callback runs. The order by match time must survive these edits, because making room
 * relies on the oldest match standing first.
 */
namespace Vantor.Client.Competitions;

// The goals that the player has kept.
partial class LeagueManager
{
    public const int MaxFavorites = 10;

    readonly PendingReply<Proto.ReplayListResponse> ReplayListCallback = new();
    readonly PendingReply<Proto.ReplayResponse> ReplayCallback = new();
    readonly PendingReply<Proto.FavoriteReplayResponse> FavoriteReplayCallback = new();
    /// <summary>
    /// The id is stored beside the callback, since the handler removes the item by the id that was
    /// asked for.
    /// </summary>
    readonly RequestQueue<(string Id, Action<Proto.DeleteFavoriteReplayResponse>? Done)> DeleteFavoriteReplayCallback =
        new();

    /// <summary>Oldest match first.</summary>
    public List<Proto.ReplayItem> ReplayItems { get; private set; } = [];

    /// <summary>
    /// Tells an empty list that was fetched from one that was not.
    /// </summary>
    public bool isRequestedReplayList { get; private set; }

    /// <summary>
    /// A match can have several goals, so it takes the match and the goal time together to find
    /// one.
    /// </summary>
    public Proto.ReplayItem? GetFavorite(string matchId, long goalTime) =>
        ReplayItems.Find(item => item.MatchId == matchId && item.GoalTime == goalTime);

    public void RequestReplayList(Action<Proto.ReplayListResponse>? callback)
    {
        ReplayListCallback.Expect(callback);
        LeagueModel.Instance.CToSReplayList();
    }

    public void OnHandleMessage(Proto.ReplayListResponse reply)
    {
        isRequestedReplayList = true;
        ReplayItems = [.. reply.List.OrderBy(item => item.MatchTime)];
        ReplayListCallback.Complete(reply);
    }

    public void RequestReplay(string matchId, long goalTime, Action<Proto.ReplayResponse>? callback)
    {
        ReplayCallback.Expect(callback);
        LeagueModel.Instance.CToSReplay(matchId, goalTime);
    }

    public void OnHandleMessage(Proto.ReplayResponse reply) => ReplayCallback.Complete(reply);

    public void RequestFavoriteReplay(string matchId, long goalTime, Action<Proto.FavoriteReplayResponse>? callback)
    {
        FavoriteReplayCallback.Expect(callback);
        LeagueModel.Instance.CToSFavoriteReplay(matchId, goalTime);
    }

    public void OnHandleMessage(Proto.FavoriteReplayResponse reply)
    {
        // A reply without an item, or with a goal already in the list, changes nothing, so no
        // other goal is pushed out for a duplicate.
        if (reply.Item is { } kept && GetFavorite(kept.MatchId, kept.GoalTime) is null)
        {
            // At 10 goals the oldest goes first, which leaves 9 and brings the list back to 10.
            if (ReplayItems.Count >= MaxFavorites)
                ReplayItems.RemoveAt(0);
            // The count of matches no later than this one is its position. Among the times 10, 20,
            // 20, 30 a new 20 goes to index 3, behind its equals.
            ReplayItems.Insert(ReplayItems.Count(item => item.MatchTime <= kept.MatchTime), kept);
        }
        FavoriteReplayCallback.Complete(reply);
    }

    public void RequestDeleteFavoriteReplay(string id, Action<Proto.DeleteFavoriteReplayResponse>? callback)
    {
        DeleteFavoriteReplayCallback.Add((id, callback));
        LeagueModel.Instance.CToSDeleteFavoriteReplay(id);
    }

    public void OnHandleMessage(Proto.DeleteFavoriteReplayResponse reply)
    {
        // Without an open request there is no id to go by, so the list is left alone.
        if (!DeleteFavoriteReplayCallback.TryTake(out var asked))
            return;
        ReplayItems.RemoveAll(item => item.Id == asked.Id);
        asked.Done?.Invoke(reply);
    }

    public void OnDeleteFavoriteReplayRefused() => DeleteFavoriteReplayCallback.Drop();
}
