using LeagueMatch = Proto.League.Types.Match;

namespace Vantor.LocalServer.Tests.Competitions;

/// <summary>A new club on a server whose clock the test moves on through the season, away or signed in.</summary>
public abstract class SeasonClub : IDisposable
{
    protected readonly TestServer server = new();
    protected TestClient client;

    protected SeasonClub() => client = server.FoundClub();

    public void Dispose()
    {
        server.Dispose();
        GC.SuppressFinalize(this);
    }

    protected IList<LeagueMatch> Own() => client.Ask<Proto.MyFixturesResponse>(new Proto.MyFixturesRequest()).Matches;

    protected Proto.MatchInfoResponse Info(LeagueMatch match) =>
        client.Ask<Proto.MatchInfoResponse>(new Proto.MatchInfoRequest { Typ = match.Typ, MatchId = match.Id });

    /// <summary>The cash that a match paid the club.</summary>
    protected long Earned(Proto.MatchReport report) =>
        OwnSide(report).Incomes.Sum(income => income.Items[ItemIds.Cash]);

    protected Proto.MatchReport.Types.Team OwnSide(Proto.MatchReport report) =>
        report.Red.Uid == client.Uid ? report.Red : report.Blue;

    /// <summary>Moves the clock on while the club stays signed in.</summary>
    protected void AdvanceTo(long time)
    {
        server.Advance(DateTimeOffset.FromUnixTimeSeconds(time) - server.Game.Time);
        client.Sync();
    }

    /// <summary>Moves the clock on while the server is down, then signs the club in again.</summary>
    protected void ComeBackAt(long time)
    {
        server.Restart();
        server.Game.Advance(DateTimeOffset.FromUnixTimeSeconds(time) - server.Game.Time);
        client = server.SignIn();
        client.Ask<Proto.StartGameResponse>(new Proto.StartGameRequest());
    }
}
