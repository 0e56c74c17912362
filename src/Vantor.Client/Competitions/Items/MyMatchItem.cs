/*
 * A row for one of the club's own fixtures, which adds a weather button and a kick-off button to
 * the row it inherits. ShowState decides on each status which of the two can be used, and a tap
 * passes the fixture's type and the fixture itself on to the weather page or to FixtureActions.
 * All of this reads matchData without a null check, so the fixture must be set before a state is
 * shown or a button tapped.
 */
namespace Vantor.Client.Competitions;

/// <summary>One of the club's own fixtures, with the buttons for its weather and its kick-off time.</summary>
public sealed class MyMatchItem : FollowedFixtureRow
{
    SkyItem skyItem_wait = null!;
    Button btn_weather = null!;
    Button btn_time = null!;

    protected override long ShortestMatch => 300;

    protected override Node Build() =>
        Card(
            88,
            new Widget(
                btn_weather = new Button(OnClick_weather, skyItem_wait = Layouts.Create<SkyItem>()) { TouchMargin = 6 }
            ).Sized(44, 56),
            new Widget(
                btn_time = new Button(OnClick_time, Kit.Icon(Glyph.ClockEditOutline, 34).Toned(Tone.Info))
                {
                    TouchMargin = 6,
                }
            ).Sized(44, 56)
        );

    protected override string KickOffText() => TimeUtils.TimeToString_month_day(matchTime);

    protected override void OnClick_inMatch() => FixtureActions.EnterOwn(matchData!);

    protected override void ShowState(int status)
    {
        base.ShowState(status);
        var match = matchData!;
        skyItem_wait.SetData(match.Weather);
        btn_weather.Active = status == FixtureStatus.NotStarted;
        // Builds on the weather button's state, so it must stay after that line: the time can be
        // changed only before kick-off, with a known visitor, outside friendlies and when the club
        // plays at home.
        btn_time.Active =
            btn_weather.Active
            && match is { BlueTeam: not null, Typ: not Proto.MatchType.Friendly }
            && LeagueManager.Instance.IsMatchHome(match);
    }

    void OnClick_weather()
    {
        Feedback.Click();
        PageManager.Instance.Show(new PageWeatherSelect.Args(matchData!.Typ, matchData));
    }

    void OnClick_time()
    {
        Feedback.Click();
        FixtureActions.ChangeTime(matchData!.Typ, matchData);
    }
}
