/*
 * Shows two fixture cards on one page, one for a coming league match and one for a finished copy
 * of it, and checks how the coming card reacts. The match data comes from the server by callback,
 * is adjusted by hand and is then given to both cards. A broadcast moves the fixture's time, and a
 * later state change makes it live.
 */
using Vantor.LocalServer.Competitions;
using FixtureStatus = Vantor.Client.Competitions.FixtureStatus;

namespace Vantor.Tour;

/// <summary>The fixture's card before, during and after its match.</summary>
public class FixtureCardJourney
{
    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void TheCardFollowsItsFixture(string language)
    {
        using var j = new Journey("fixture-card", language).EnterClub();
        string id = j.Server.Run(
            Journey.Uid,
            call => call.State<LeagueState>().Fixtures.First(f => f.Involves(call.Uid)).Id
        );
        Proto.MatchInfoResponse info = null!;
        LeagueManager.Instance.RequestMatchInfo(Proto.MatchType.League, id, reply => info = reply);
        j.Step();
        if (!LeagueManager.Instance.IsMatchHome(info.Match))
            (info.Match.RedTeam, info.Match.BlueTeam) = (info.Match.BlueTeam, info.Match.RedTeam);
        info.Match.RedTeam.Form.Add([1, 1, 2, 3, 1]);
        // The copy is taken after the form is added, so both cards carry it, while the changes
        // below leave the coming match as it is.
        var played = info.Match.Clone();
        (played.Id, played.Status, played.Penalty, played.RedPenaltyGoals, played.BluePenaltyGoals) = (
            "past",
            FixtureStatus.Finished,
            true,
            4,
            3
        );
        MatchInfoPanel coming = Layouts.Create(new MatchInfoPanel(showsReadiness: true)),
            past = Layouts.Create<MatchInfoPanel>();
        new Canvas(CanvasOrder.Pages, Kit.Page("联赛", null, coming, past)).Under(Stage.Current);

        coming.SetData(info);
        past.SetData(played);
        j.Wait(1.5f);
        ObserverConfig.change_match_time.Broadcast(0, id, info.Match.Time + 86_400);
        j.Shoot("moved");
        // 86,400 seconds are one day. The expected date is worked out from the copy, whose time
        // the broadcast for the other id does not name.
        Assert.True(j.Shows(DateText.Full(TimeUtils.TimeStamp2DateTime(played.Time).AddDays(1))));
        j.Find("btn_select_time", coming.Node);

        coming.RefreshMatchState(FixtureStatus.Live);
        j.Shoot("live");
        Assert.False(coming.Node.Find("btn_select_time")!.IsLive);
    }
}
