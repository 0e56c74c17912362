namespace Vantor.LocalServer.Match;

/// <summary>A match played to its end.</summary>
/// <param name="Red">The home side as at kick-off.</param>
/// <param name="Batches">The frames, cut where a feed may cut them; none if the match was forfeited.</param>
public sealed record PlayedMatch(
    Battle.Team Red,
    Battle.Team Blue,
    List<List<Battle.MatchState>> Batches,
    List<GoalScene> Goals,
    Proto.MatchReport Report
)
{
    public IEnumerable<Battle.MatchState> Frames => Batches.SelectMany(batch => batch);

    /// <summary>Passes flagged offside; the wire tells them only as the free kicks that follow.</summary>
    public int Offsides { get; init; }
}

/// <summary>The sides as they stood when a goal was shot, with the score before it.</summary>
public sealed record GoalScene(long Time, uint Scorer, Battle.Team Red, Battle.Team Blue);

/// <summary>How a shot ends, by the wire's codes.</summary>
public enum ShotResult
{
    Saved,
    Goal,
    Wide,
    Parried,
    Caught,
    OffTheFrame,
}
