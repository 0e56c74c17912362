using Vantor.LocalServer.Club;
using Vantor.LocalServer.Competitions;
using Vantor.LocalServer.Match;

namespace Vantor.Tour;

partial class Journey
{
    /// <summary>Keeps the league's call-ups out of a journey that lasts longer than the wait for the first one.</summary>
    public void PostponeLeague() =>
        Step(
            "postpone the league",
            () => Arrange(call => call.State<LeagueState>().Fixtures.ForEach(fixture => fixture.Time += 86_400))
        );

    /// <summary>Gives the challenge that has just been started a seed by which it is won, or lost.</summary>
    public void RigChallenge(bool won) =>
        Step(won ? "rig the challenge to be won" : "rig the challenge to be lost", () => Rig(won));

    /// <summary>
    /// Rigs the challenge that has just been started to be won, jumps to its end, and goes on past the result and the
    /// report. The match and the result are photographed under the names given.
    /// </summary>
    public void WinChallenge(string? matchShot = null, string? resultShot = null)
    {
        RigChallenge(won: true);
        WaitUntil(() => Autopilot.Locate("btn_jump") is not null, atMost: 90);
        if (matchShot is not null)
            Shoot(matchShot);
        Tap("btn_jump");
        Await<PageMatchOver_result>(atMost: 60);
        Wait(2);
        if (resultShot is not null)
            Shoot(resultShot);
        Tap("btn_goon", settle: 2);
        TapAt(default);
        Await<PageMatchOver_report>();
        Tap("btn_goon");
    }

    void Rig(bool won)
    {
        Await<PageEnterBattle>();
        Arrange(call =>
        {
            var match = Matches.Get(call, LeagueManager.Instance.CurMatchData.MatchID);
            while (match.Report().Red is var own && own.GoalsFor.CompareTo(own.GoalsAgainst) != (won ? 1 : -1))
                match.Plan = match.Plan with { Seed = match.Plan.Seed + 1 };
        });
    }

    /// <summary>As <see cref="ArrangeMatch"/>, and enters the match scene.</summary>
    public MatchRecord EnterMatch(
        Proto.MatchType type = Proto.MatchType.Friendly,
        int startsIn = 0,
        Func<Proto.MatchReport, bool>? wanted = null,
        Conf.WeatherType weather = Conf.WeatherType.Sunny,
        Func<MatchRecord, int>? startsInFor = null
    )
    {
        var match = ArrangeMatch(type, startsIn, wanted, weather, startsInFor);
        Step(
            "enter the match",
            () =>
            {
                // A challenge's announcement calls the club in by itself.
                if (!PageManager.Instance.GetPageIsActive(PageConfig.PageEnterBattle))
                    MainScene.Instance.EnterBattle();
                WaitUntil(() => MatchManager.Instance?.curMatchHandler != null && TeamManager.IsInViewMatching());
            }
        );
        return match;
    }

    /// <summary>
    /// Has the server start a match of the club, the first by seed that is as wanted. A live match kicks off in
    /// <paramref name="startsIn"/> seconds, which may be negative; one that lies far enough back is settled at once.
    /// <paramref name="startsInFor"/>, if given, chooses those seconds from the match drawn.
    /// </summary>
    public MatchRecord ArrangeMatch(
        Proto.MatchType type,
        int startsIn,
        Func<Proto.MatchReport, bool>? wanted = null,
        Conf.WeatherType weather = Conf.WeatherType.Sunny,
        Func<MatchRecord, int>? startsInFor = null
    )
    {
        MatchRecord match = null!;
        Step(
            $"arrange a {type} match",
            () =>
                Arrange(call =>
                {
                    ulong rival = call.State<LeagueState>().Clubs.First(uid => uid != call.Uid);
                    var (home, away) = (Teams.Of(call, call.Uid), Teams.Of(call, rival));
                    match = Enumerable
                        .Range(0, 1000)
                        .Select(seed =>
                            MatchRecord.Of(call, type, home, away, seed, knockout: type == Proto.MatchType.Cup)
                        )
                        .Select(drawn =>
                            drawn.IsOnDemand
                                ? drawn
                                : drawn with
                                {
                                    Plan = drawn.Plan with { Red = drawn.Plan.Red with { Coached = false } },
                                }
                        )
                        .First(drawn => wanted?.Invoke(drawn.Report()) ?? true) with
                    {
                        Weather = (uint)weather,
                    };
                    match.StartTime = call.Now + (startsInFor?.Invoke(match) ?? startsIn);
                    Matches.Start(call, match);
                })
        );
        return match;
    }
}
