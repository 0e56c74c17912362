/*
 * Puts the club's next match a set time ahead of the server clock and checks that the challenge
 * button is greyed exactly when LeagueManager counts that match as starting within
 * TeamManager.MinutesKeptFree: closed at nine minutes, open at ten and a half.
 */
using Vantor.Art;

namespace Vantor.Client.Tests.Challenges;

public sealed class ChallengeStartLookTests : ManagerTest
{
    [Theory]
    [InlineData(9 * 60, true)]
    [InlineData(10 * 60 + 30, false)]
    public void AChallengeButtonLooksClosedInTheMinutesBeforeAFixture(int secondsAway, bool closed)
    {
        var forecast = Layouts.Create<MatchForecast>();
        var button = ChallengeStartLook.On(Kit.Primary("挑战", () => { }));
        new Canvas(0, forecast, button).Under(Stage.Current);
        forecast.Show(noEffect: true);
        Receive(new Proto.QueryNextMatchTimeResponse { MatchId = "m", Time = GlobalData.ServerNow + secondsAway });
        Play(1);

        Assert.Equal(closed, button.Greyed);
        Assert.Equal(closed, LeagueManager.Instance.BattleIsStartNow(TeamManager.MinutesKeptFree));
    }
}
