/*
 * Cuts the replay of one goal out of a finished match and keeps the caller's list of favourite
 * goals. Replaying and keeping both go through FindGoal, which plays the match again from its plan
 * and looks the goal up by its exact match time. A favourite stores no frames, just the match id,
 * the goal time and details to list it by, so showing it later depends on the match still being
 * found and its plan still giving that goal.
 */
namespace Vantor.LocalServer.Match;

/// <summary>Goal replays, and the goals that a manager keeps as favourites.</summary>
static class Replays
{
    const int MostFavourites = 10;

    [Handles(Proto.Types.ReplayReq)]
    static Proto.ReplayResponse Replay(Call call, Proto.ReplayRequest request)
    {
        var (view, goal) = FindGoal(call, request.MatchId, request.GoalTime);
        var (match, frames) = (view.Record, view.Played.Frames.ToList());
        var shot = frames.FindIndex(frame => frame.Time == goal.Time && ShotOf(frame) != null);
        // Searches backwards from the shot, so the replay opens at the nearest restart: with
        // restarts at frames 40 and 52 and the shot at 55, it opens at 52.
        var restart = frames.FindLastIndex(shot, frame => frame.IsRestart());
        // The shot's frame is the moment of the kick; frames are sent until the ball reaches its
        // target.
        var arrival = ShotOf(frames[shot])!.BallState.TargetTime;
        // Periods are looked up before the opening frame only, so one that has not begun by then
        // is reported as 0.
        var earlier = frames[..restart];
        return new()
        {
            Data = new()
            {
                MatchTime = match.StartTime,
                MatchType = match.Type,
                Red = goal.Red,
                Blue = goal.Blue,
                StadiumId = match.StadiumId,
                Referee = match.Referee,
                Weather = match.Weather,
                SecondHalfStartTime = earlier.Find(frame => frame.Type == FrameType.HaltTime)?.Time ?? 0,
                EtStartTime = earlier.Find(frame => frame.Type == FrameType.ExtraTime)?.Time ?? 0,
                GoalTime = goal.Time,
                States =
                {
                    WithSubstitutesOn(frames[restart]),
                    frames.Skip(restart + 1).TakeWhile(frame => frame.Time <= arrival),
                },
            },
        };
    }

    [Handles(Proto.Types.ReplayListReq)]
    static Proto.ReplayListResponse Favourites(Call call) => new() { List = { call.State<FavouriteGoals>().Items } };

    [Handles(Proto.Types.FavoriteReplayReq)]
    static Proto.FavoriteReplayResponse Keep(Call call, Proto.FavoriteReplayRequest request)
    {
        var (view, goal) = FindGoal(call, request.MatchId, request.GoalTime);
        var scorer = goal.Red.Players.Concat(goal.Blue.Players).First(player => player.Id == goal.Scorer);
        var item = new Proto.ReplayItem
        {
            Id = $"{view.Record.Id}@{goal.Time}",
            MatchType = view.Record.Type,
            MatchId = view.Record.Id,
            MatchTime = view.Record.StartTime,
            GoalTime = goal.Time,
            PlayerNumber = scorer.Number,
            PlayerName = { scorer.Name, scorer.LastName },
        };
        var items = call.State<FavouriteGoals>().Items;
        // Removed before the count, so keeping a goal again when the list is full replaces its own
        // entry and pushes out no other.
        items.RemoveAll(kept => kept.Id == item.Id);
        // The goal whose match kicked off first makes room, not the one kept longest ago; the new
        // goal goes in even if its match is older still.
        if (items.Count == MostFavourites)
            items.Remove(items.MinBy(kept => kept.MatchTime)!);
        items.Add(item);
        return new() { Item = item };
    }

    [Handles(Proto.Types.DeleteFavoriteReq)]
    static void Drop(Call call, Proto.DeleteFavoriteReplayRequest request) =>
        call.Require(
            call.State<FavouriteGoals>().Items.RemoveAll(item => item.Id == request.Id) > 0,
            MatchCodes.UnknownGoal
        );

    static (MatchView View, GoalScene Goal) FindGoal(Call call, string matchId, long time)
    {
        var view = new MatchView(call, Matches.Get(call, matchId));
        // Until the final whistle a manager's order can still alter the batches to come, and with
        // them the goals.
        call.Require(view.IsOver, MatchCodes.NotOver);
        return (view, view.Played.Goals.Find(goal => goal.Time == time) ?? throw new Refusal(MatchCodes.UnknownGoal));
    }

    static Battle.Shoot? ShotOf(Battle.MatchState frame) =>
        frame.PlayerStates.Select(entry => entry.Action.Shoot).FirstOrDefault(shot => shot != null);

    /// <summary>A replay ignores boards, so its first frame must place those who come on, not those who go off.</summary>
    static Battle.MatchState WithSubstitutesOn(Battle.MatchState restart)
    {
        // The copy leaves the played match's frame untouched, and the loop reads the boards from
        // the original because the copy's are already cleared.
        var frame = restart.Clone();
        frame.SubstitutionBoards.Clear();
        foreach (var board in restart.SubstitutionBoards)
        {
            var leaving = frame.PlayerStates.First(entry => entry.Id == board.OutId);
            frame.PlayerStates.Remove(leaving);
            // The newcomer stands where the other left; a board that names nobody to come on
            // leaves the side one short.
            if (board.InPlayer is { } coming)
                frame.PlayerStates.Add(
                    new Battle.PlayerState
                    {
                        Id = coming.Id,
                        Pos = leaving.Pos,
                        Action = Actions.Plain(ActionType.Stand),
                    }
                );
        }
        return frame;
    }

    sealed class FavouriteGoals
    {
        public List<Proto.ReplayItem> Items { get; } = [];
    }
}
