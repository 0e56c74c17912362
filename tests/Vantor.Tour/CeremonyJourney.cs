/*
 * Plays the season-end ceremony in two forms: the full one, reached by letting a strengthened club
 * finish its season on the server, and the short one, started by a message handed straight to the
 * client. GoOn leads through the panels one by one, and both tests end by checking that the stand
 * is gone.
 */
using Vantor.Client.Competitions;

namespace Vantor.Tour;

/// <summary>The end of a season.</summary>
public class CeremonyJourney
{
    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void A_promoted_club_goes_through_the_whole_ceremony(string language)
    {
        using var j = new Journey("ceremony", language).EnterClub();
        // A club far above its league goes up whatever its luck in single matches.
        j.Server.Run(
            Journey.Uid,
            call =>
            {
                // The keys are copied first, because the loop writes to the map that they come
                // from.
                foreach (var player in call.State<LocalServer.Squad.Roster>().Players)
                foreach (var attribute in player.Attrs.Keys.ToList())
                    player.Attrs[attribute] *= 2;
            }
        );
        j.Skip(TimeSpan.FromDays(15));
        j.Await<WinStand>();
        Assert.Equal(2u, LeagueManager.Instance.seasonEndInfo!.LevelUp);
        GoOn(j, "opening");
        j.Wait(2.2f);
        j.Shoot("stand");
        j.Await<WinStandPanel_zige>();
        foreach (string panel in (string[])["qualified", "result", "promotion", "unlocks"])
            GoOn(j, panel);
        j.Wait(2);
        Assert.Empty(Journey.All<WinStand>());
        // The season's result must be cleared with the stand, so that no ceremony is left waiting.
        Assert.Null(LeagueManager.Instance.seasonEndInfo);
        j.Shoot("coach");
    }

    [Fact]
    public void A_season_without_teams_or_promotion_ends_after_its_result()
    {
        using var j = new Journey("ceremony-short").EnterClub();
        // Only the rank is set, so promotion and teams keep their empty defaults and the result
        // panel is the last one.
        LeagueManager.Instance.OnHandleMessage(new Proto.SeasonEndNotify { Rank = 12 });
        GoOn(j, "opening");
        j.Await<WinStandPanel_result>();
        Assert.True(j.Shows("未能晋级") && j.Shows("0.00%"));
        GoOn(j, "result");
        Assert.Empty(Journey.All<WinStand>());
    }

    /// <summary>
    /// The panel's name only labels the picture; the button is the same on each. The short settle
    /// leaves longer waits to the caller.
    /// </summary>
    static void GoOn(Journey j, string panel)
    {
        var button = j.Find("btn_next", j.Await<WinStand>());
        j.Wait(1);
        j.Shoot(panel);
        j.Tap(button, settle: 0.1f);
    }
}
