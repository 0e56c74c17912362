namespace Vantor.Client.Match;

/// <summary>
/// The score bar: both clubs, the score, the clock and the weather. Red is on the left. A goal shows once its ball is
/// over the line.
/// </summary>
public partial class Canvas_top : Overlay
{
    const float ParkedY = 250;
    const float SlideSeconds = 2;

    (int Red, int Blue) shownScore;
    string shownClock = "";

    /// <summary>Whether the bar is out, or sliding out, rather than parked off the screen.</summary>
    public bool IsOut { get; private set; }

    protected virtual Conf.WeatherType Weather => CurMatch.MatchWeather;

    public void Show()
    {
        if (Playback.team_red.team is { } red && Playback.team_blue.team is { } blue)
        {
            ShowName(text_selfTeamName, red);
            ShowName(text_otherTeamName, blue);
            ShowShirt(img_teamIcon_left, red);
            ShowShirt(img_teamIcon_right, blue);
            ShowCrest(icon_self, red);
            ShowCrest(icon_other, blue);
            img_friend_left.Active = FriendManager.Instance.CheckIsMyFriend(red.Uid);
            img_friend_right.Active = FriendManager.Instance.CheckIsMyFriend(blue.Uid);
        }
        item_weather.SetData((long)Weather);
        SlideTo(0);
    }

    public void Hide() => SlideTo(ParkedY);

    protected override void OnLateStep()
    {
        if (shownClock != Playback.ClockText)
            text_match_time.Text = shownClock = Playback.ClockText;
        ShowGoals(text_score_self, ref shownScore.Red, Playback.Score.ShownRed);
        ShowGoals(text_score_other, ref shownScore.Blue, Playback.Score.ShownBlue);
    }

    static void ShowGoals(Label label, ref int shown, int goals)
    {
        if (shown == goals)
            return;
        label.Text = ShirtView.Digits(shown = goals);
        label.StopTweens();
        label.Scaled(1.8f).ScaleTo(1, 0.6f).Eased(Ease.OutBounce);
    }

    void SlideTo(float y)
    {
        IsOut = y < ParkedY;
        panel.StopTweens();
        panel.SlideYTo(y, SlideSeconds);
    }
}

/// <summary>The score bar of a goal replay.</summary>
public sealed class CanvasTopReplay : Canvas_top
{
    protected override Conf.WeatherType Weather => ((MatchControllerReplay)Playback).Weather;
}
