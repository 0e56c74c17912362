namespace Vantor.Client.Tests.Match;

public class MatchScoreTests
{
    // Moves, one a word: "kick" a scoring shot leaves the boot, "cross" its ball is over the line, "kept" a goal of a
    // frame not acted out, "land" every ball on its way comes down, "set" the score of a report or a replay (2:1);
    // each names its side first, R or B, but for land and set.
    [Theory]
    [InlineData("", "0:0 (shown 0:0)")]
    [InlineData("R-kick", "1:0 (shown 0:0)")]
    [InlineData("R-kick R-cross", "1:0 (shown 1:0)")]
    [InlineData("R-kick R-cross R-cross", "1:0 (shown 1:0)")]
    [InlineData("B-kick R-cross", "0:1 (shown 0:0)")]
    [InlineData("R-kick B-kick B-cross", "1:1 (shown 0:1)")]
    [InlineData("B-kept", "0:1 (shown 0:1)")]
    [InlineData("R-kick B-kept land", "1:1 (shown 1:1)")]
    [InlineData("R-kick set", "2:1 (shown 2:1)")]
    [InlineData("set B-kick", "2:2 (shown 2:1)")]
    [InlineData("set B-kick B-cross R-kept", "3:2 (shown 3:2)")]
    public void AGoalCountsFromItsKickAndShowsFromTheLine(string moves, string expected)
    {
        var score = new MatchScore();
        foreach (var move in moves.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var side = move.StartsWith('B') ? enTeamSide.team_blue : enTeamSide.team_red;
            Action act = move.Split('-')[^1] switch
            {
                "kick" => () => score.Kicked(side),
                "cross" => () => score.Crossed(side),
                "kept" => () => score.Kept(side),
                "land" => score.Landed,
                "set" => () => score.Set(2, 1),
                var other => throw new ArgumentException(other),
            };
            act();
        }
        Assert.Equal(expected, score.ToString());
    }
}
