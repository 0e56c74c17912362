/*
 * Opens the ranking page, answers its board requests and counts the texts it shows. Each tab asks
 * for its own type of board the first time it is chosen and keeps the reply, so the order of
 * Receive and Click matters: a reply has to follow the click that asked for it. The last test
 * fills a single row without the page and checks its badge.
 */
using BoardType = Proto.Leaderboard.Types.Type;

namespace Vantor.Client.Tests.Competitions;

public class FameRankingTests : ManagerTest
{
    static PageRank Open()
    {
        var page = PageManager.Instance.Show(new PageRank.Args())!;
        Runtime.Step(0.5f);
        return page;
    }

    /// <summary>
    /// Only live labels with exactly this text count, so rows belonging to a tab that is not
    /// showing must not be live.
    /// </summary>
    static int Showing(PageRank page, string text) =>
        page.Node.GetBelow<Label>().Count(label => label.IsLive && label.Text == text);

    static Proto.Leaderboard Board(BoardType type, params string[] clubs) =>
        new()
        {
            Type = type,
            Entries =
            {
                clubs.Select(
                    (club, i) =>
                        new Proto.Leaderboard.Types.Entry
                        {
                            Rank = (uint)i + 1,
                            Uid = 50 + (ulong)i,
                            ClubName = club,
                        }
                ),
            },
        };

    [Fact]
    public void A_reply_without_a_board_shows_the_empty_notice_an_empty_podium_and_the_own_row()
    {
        var page = Open();
        Assert.Equal(BoardType.LevelFame, Assert.Single(Sent<Proto.LeaderboardRequest>()).Type);

        Receive(new Proto.LeaderboardResponse());
        Assert.Equal(1, Showing(page, "暂无排名"));
        Assert.Equal(3, Showing(page, "虚位以待"));
        Assert.Equal(1, Showing(page, "Vantor FC"));
        // With no board to take a rank from, the own row shows dashes for it.
        Assert.Equal(1, Showing(page, "---"));
    }

    [Fact]
    public void Each_tab_shows_the_board_it_asked_for_and_keeps_it()
    {
        var page = Open();
        Receive(new Proto.LeaderboardResponse { Leaderboard = Board(BoardType.LevelFame, "Rovers", "United") });
        // The podium has three places: two clubs leave one vacant, and the single club on the next
        // tab leaves two.
        Assert.Equal((1, 1), (Showing(page, "Rovers"), Showing(page, "虚位以待")));

        page.ButtonGroup[1].Click();
        Receive(new Proto.LeaderboardResponse { Leaderboard = Board(BoardType.LocalFame, "Harbour") });
        Assert.Equal((0, 1, 2), (Showing(page, "Rovers"), Showing(page, "Harbour"), Showing(page, "虚位以待")));

        page.ButtonGroup[0].Click();
        Assert.Equal(1, Showing(page, "Rovers"));
        // Going back to the first tab shows the stored board without a third request.
        Assert.Equal(2, Sent<Proto.LeaderboardRequest>().Count);
    }

    // The badge's rim tells the podium places apart; the own club off the podium wears green.
    [Theory]
    [InlineData(1u, false, "#FFD23E")]
    [InlineData(2u, true, "#F2F6FC")]
    [InlineData(3u, false, "#F6B27A")]
    [InlineData(57u, false, "#2E4777")]
    [InlineData(57u, true, "#19CE87")]
    public void A_rows_badge_takes_the_colour_of_its_place(uint rank, bool own, string rim)
    {
        var row = Layouts.Create<ItemChallengeStoryRank>();
        // A new row shows its empty notice until SetData gives it an entry.
        Assert.True(row.Node.Find("Obj_emptyOther") is Widget { Active: true });

        row.SetData(new() { Rank = rank, ClubName = "Rovers" }, own);
        Assert.True(row.Node.Find("Obj_emptyOther") is Widget { Active: false });
        Assert.Equal(Color.Hex(rim), ((Widget)row.Node.Find("Image_rank")!).Skin!.Rim);
    }
}
