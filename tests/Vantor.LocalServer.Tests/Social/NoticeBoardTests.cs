/*
 * Tests the notice that names a club's next opponent: when it is pushed, that it comes once, and
 * what it says. The first test moves the server's clock across the due moment and syncs after each
 * move before it looks at the pushes. The theories call NoticeBoard directly for the formation
 * text and the notice kind.
 */
namespace Vantor.LocalServer.Tests;

public sealed class NoticeBoardTests
{
    [Fact]
    public void TheCallUpNamesTheNextOpponentOnceWithItsFormationAndMentality()
    {
        using var server = new TestServer();
        var client = server.FoundClub();
        var next = client.Ask<Proto.QueryRecentMatchResponse>(Proto.Types.QueryRecentMatchReq).Match;
        var opponent = next.RedTeam.Uid == client.Uid ? next.BlueTeam : next.RedTeam;
        var club = client.Ask<Proto.ViewClubInfoResponse>(new Proto.ViewClubInfoRequest { TargetUid = opponent.Uid });

        // Stops 5 seconds before the notice is due, counting from a clock still at Start. For a
        // match 1,000 seconds after Start and a CallUp of 300, the three checks fall at 695, 701
        // and 703 seconds, with the notice due at 700.
        server.Advance(TimeSpan.FromSeconds(next.Time - TestServer.Start.ToUnixTimeSeconds() - Matches.CallUp - 5));
        client.Sync();
        Assert.DoesNotContain(client.Pushed<Proto.MessageSystemListUpdateNotify>(), IsOpponentNotice);

        server.Advance(TimeSpan.FromSeconds(6));
        client.Sync();
        var notice = Assert.Single(client.Pushed<Proto.MessageSystemListUpdateNotify>(), IsOpponentNotice).InfoList[0];
        Assert.Equal((uint)NoticeBoard.OpponentKind(next.Typ, next.RedTeam.Uid == client.Uid), notice.ConfigId);
        Assert.Equal(opponent.Name, notice.ContentParams[0]);
        // Only the formation line is compared, so the name and the last argument can be blank and
        // zero.
        Assert.Equal(NoticeBoard.OpponentLines("", next.Typ, club.Formation, 0)[2], notice.ContentParams[2]);
        Assert.True(int.TryParse(notice.ContentParams[3], out _));

        server.Advance(TimeSpan.FromSeconds(2));
        client.Sync();
        Assert.DoesNotContain(client.Pushed<Proto.MessageSystemListUpdateNotify>(), IsOpponentNotice);
    }

    /// <summary>
    /// The leading letter moves to the end in upper case and the digits are joined by hyphens; an
    /// empty formation stays empty.
    /// </summary>
    [Theory]
    [InlineData("a442", "4-4-2A")]
    [InlineData("b352", "3-5-2B")]
    [InlineData("", "")]
    public void AFormationIsWrittenAsItsLines(string formation, string written) =>
        Assert.Equal(written, NoticeBoard.OpponentLines("X", Proto.MatchType.League, formation, 0)[2]);

    [Theory]
    [InlineData(Proto.MatchType.League, true, Conf.MsgId.NextMatch01)]
    [InlineData(Proto.MatchType.League, false, Conf.MsgId.NextMatch02)]
    [InlineData(Proto.MatchType.Friendly, false, Conf.MsgId.NextMatch03)]
    [InlineData(Proto.MatchType.Cup, true, Conf.MsgId.NextMatch04)]
    [InlineData(Proto.MatchType.Championship, false, Conf.MsgId.NextMatch04)]
    public void TheNoticeTellsTheVenueOfALeagueMatchAndNamesAnyOtherCompetition(
        Proto.MatchType type,
        bool atHome,
        Conf.MsgId kind
    ) => Assert.Equal(kind, NoticeBoard.OpponentKind(type, atHome));

    /// <summary>
    /// Tests a range of ids, so it depends on the four kinds being numbered without a foreign id
    /// between them.
    /// </summary>
    static bool IsOpponentNotice(Proto.MessageSystemListUpdateNotify push) =>
        push.InfoList.Any(notice =>
            notice.ConfigId is >= (uint)Conf.MsgId.NextMatch01 and <= (uint)Conf.MsgId.NextMatch04
        );
}
