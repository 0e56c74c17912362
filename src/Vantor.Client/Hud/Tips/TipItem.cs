/*
 * Turns a tap into entering the match, by a scene switch when IsMatching holds and through
 * MainScene otherwise, and keeps the countdown label current in OnStep. OnEnable and OnStep share
 * shownSeconds, so the text is rebuilt when the whole second changes and not on every step.
 */
namespace Vantor.Client.Hud;

/// <summary>The way into the club's match once it is set; a league match counts down to its kick-off.</summary>
public sealed class TipItem() : MatchTip(Tone.Go, Glyph.Soccer, "进入比赛")
{
    long shownSeconds;

    Label text_countdown => Detail;

    public override void OnClick()
    {
        if (!HudRules.Allows())
            return;
        SoundController.Instance.PlaySound(EnSound.time);
        if (TeamManager.IsMatching())
            SceneSwitchManager.Instance.TransitionToScene(
                EnGameSceneType.MainScene,
                EnGameSceneType.PVEScene,
                PageManager.Instance.CloseAllPage_main
            );
        else
            MainScene.Instance.EnterBattle();
    }

    /// <summary>
    /// The clamped count cannot be -1, so the first update after enabling writes the text.
    /// </summary>
    protected override void OnEnable() => shownSeconds = -1;

    protected override void OnStep()
    {
        var match = LeagueManager.Instance.CurMatchData;
        if (!match.IsCurrent || match.IsWatchMatch)
            return;
        text_countdown.Active = match.Match_Type == Proto.MatchType.League;
        // Fractions are cut off: with 0.9 seconds left the count is 0 and the started text already
        // shows.
        long seconds = Math.Max((long)(match.MatchStartTime - GlobalData.RealTime).TotalSeconds, 0);
        if (seconds == shownSeconds)
            return;
        shownSeconds = seconds;
        text_countdown.Text =
            seconds > 0 ? TimeUtils.GetTimeString_s(seconds) : LanguageManager.GetLanguageString("比赛已开始");
    }
}
