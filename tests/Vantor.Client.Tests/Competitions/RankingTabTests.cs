/*
 * Opens the league's player ranking tab on a live canvas, feeds it a server reply and looks for
 * the notice that explains an empty ranking. The notice must show when no category has a player
 * and stay away once one does.
 */
using RankingCategory = Proto.LeaguePlayerRanking;

namespace Vantor.Client.Tests.Competitions;

public sealed class RankingTabTests : ManagerTest
{
    const string EmptyNotice = "比赛开始后才有球员榜单";

    /// <summary>
    /// The notice's label may exist while hidden, so finding its key is not enough: it must also be
    /// live.
    /// </summary>
    static bool SaysItIsEmpty(SubPageLeague_QYBD tab) =>
        tab.Node.GetBelow<Label>().Any(label => label.Key == EmptyNotice && label.IsLive);

    static SubPageLeague_QYBD Opened(Proto.LeaguePlayerRankingResponse reply)
    {
        var tab = Layouts.Create<SubPageLeague_QYBD>();
        // The tab has to be on the stage and open before the reply arrives.
        new Canvas(0, tab).Under(Stage.Current);
        tab.Open(Proto.MatchType.Championship);
        Receive(reply);
        return tab;
    }

    [Fact]
    public void ARankingWithNobodyInItSaysWhy()
    {
        var tab = Opened(new() { Goals = new RankingCategory(), Rating = new RankingCategory() });
        Assert.True(SaysItIsEmpty(tab));
    }

    [Fact]
    public void ARankingWithOneScorerShowsHisRowAndTheEmptyOnes()
    {
        var goals = new RankingCategory
        {
            Ranking =
            {
                new Proto.League.Types.PlayerRank
                {
                    Rank = 1,
                    Value = 2,
                    Player = new()
                    {
                        Id = "p1",
                        Name = "Yaw",
                        LastName = "Obi",
                    },
                },
            },
        };
        var tab = Opened(new() { Goals = goals });
        Assert.False(SaysItIsEmpty(tab));
    }
}
