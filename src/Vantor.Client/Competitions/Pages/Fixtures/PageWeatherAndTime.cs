/*
 * Tells the player in a small popup that the kick-off time and weather of home matches are changed
 * per match in the fixtures, with a button leading there.
 */
namespace Vantor.Client.Competitions;

/// <summary>The home setup's way to the weather and the kick-off times: both are changed on the fixtures page.</summary>
[Layout(PageConfig.PageWeatherAndTime)]
public sealed class PageWeatherAndTime : PageBase<NoArgs>
{
    [Inject]
    LeagueManager league = null!;

    protected override void Open(NoArgs args) { }

    void OnClick_to()
    {
        Feedback.Click();
        // The fixtures page is shown from the reply callback, not beside the request, so it opens
        // once this reply has arrived.
        league.RequestMyFixtures(
            Feedback.Masked<Proto.MyFixturesResponse>(_ => PageManager.Instance.ShowPage(PageConfig.PageMyMatch))
        );
    }

    protected override Node Build() =>
        Kit.Popup(
            "天气和时间",
            OnClickClose,
            Kit.Line(
                    Kit.Image(GameImage.GetWeatherIcon(Conf.WeatherType.Sunny), 100),
                    Kit.Icon(Glyph.ClockEditOutline, 80)
                )
                .Middle(),
            Kit.Muted("主场比赛的开球时间和天气，可以在赛程里的每一场比赛上更改。").Centered(),
            Kit.Primary("前往赛程", OnClick_to).Named("btn_to")
        );
}
