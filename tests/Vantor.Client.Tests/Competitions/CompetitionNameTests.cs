namespace Vantor.Client.Tests.Competitions;

public class CompetitionNameTests
{
    // The tutorial's qualifier is stored as a league match: its intro and its full-time card both call it a qualifier.
    [Theory]
    [InlineData(LocalPVEHandle.LocalMatchId, Proto.MatchType.League, "资格赛")]
    [InlineData("m-1", Proto.MatchType.League, "联赛")]
    [InlineData("m-1", Proto.MatchType.Cup, "足协杯")]
    public void The_match_being_played_is_named_by_its_competition(string id, Proto.MatchType type, string name) =>
        Assert.Equal(
            LanguageManager.GetLanguageString(name),
            ClubsCard.CompetitionOf(new MatchData { MatchID = id, Match_Type = type })
        );
}
