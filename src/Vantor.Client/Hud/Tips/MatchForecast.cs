using System.Globalization;

namespace Vantor.Client.Hud;

/// <summary>
/// The club's next match: a plate with the rival and the kick-off, and over it a label, which folds away, with the time
/// left.
/// </summary>
public sealed partial class MatchForecast : View
{
    const string str_day = "距离下次比赛<color=#ff8800><size=30>{0}</size></color>天";
    const string str_h = "距离下次比赛<color=#ff8800><size=30>{0}</size></color>小时";
    const string str_m = "距离下次比赛<color=#ff8800><size=30>{0}</size></color>分钟";
    const string str_wait = "联赛准备中...";
    const string str_star = "比赛即将开始";
    const string UnknownRival = "icon_Soccer";
    const float FoldSeconds = 0.3f;
    const float AutoHideSeconds = 5;

    // After this a request counts as lost with the connection.
    const float ReplyPatience = 10;

    static readonly TimeSpan imminent = TimeSpan.FromMinutes(1);

    float autoHideTime;
    float requestLapses;
    long shownSeconds;
    bool isFristShow = true;
    bool isEffectIng;
    bool onClickIsShow;

    /// <summary>In local time; <see cref="DateTime.MaxValue"/> while no match is known.</summary>
    public static DateTime nextMatchTime { get; private set; } = DateTime.MaxValue;

    public static string nextMatchId { get; private set; } = "";

    public static Proto.MatchType nextMatchType { get; private set; }

    /// <summary>The label is unfolded.</summary>
    public bool isShow { get; private set; }

    static TimeSpan TimeLeft => nextMatchTime - GlobalData.RealTime;

    bool isRequesting => Clock.RealTime < requestLapses;

    public static string Describe(TimeSpan left) =>
        left.TotalDays > 1 ? LanguageManager.Format(str_day, left.Days)
        : left.TotalHours > 1 ? LanguageManager.Format(str_h, (int)left.TotalHours)
        : left > imminent ? LanguageManager.Format(str_m, (int)left.TotalMinutes)
        : LanguageManager.GetLanguageString(str_star);

    public void Show(bool noEffect)
    {
        if (Active)
            return;
        Active = true;
        refresh();
        if (!noEffect)
            playShowEffect();
    }

    public void Hide()
    {
        if (!Active)
            return;
        Forget();
        text_msg.Text = text_clock.Text = "";
        Active = false;
    }

    public void ShowMatchForecast()
    {
        if (!onClickIsShow || TimeLeft <= imminent)
            playShowEffect();
    }

    public void HideMatchForecast() => Fold(false, null);

    public void OnClick()
    {
        if (isEffectIng || autoHideTime > 0)
            return;
        onClickIsShow |= isShow;
        if (isShow)
            HideMatchForecast();
        else
            playShowEffect();
    }

    protected override void OnEnable()
    {
        ObserverConfig.RefreshMatchForecast.ListenWhileShown(this, refresh);
        ObserverConfig.MatchTimeChange.ListenWhileShown(this, updateMatchTime);
        ObserverConfig.EmblemChange.ListenWhileShown(this, ShowOwnCrest);
    }

    protected override void OnDestroy() => Forget();

    protected override void OnStep()
    {
        if (nextMatchId.Length > 0 && SecondsLeft() != shownSeconds)
            refreshTime();
        if (autoHideTime > 0 && (autoHideTime -= Clock.Delta) <= 0)
            HideMatchForecast();
    }

    static void Forget() => (nextMatchId, nextMatchTime) = ("", DateTime.MaxValue);

    static long SecondsLeft() => Math.Max((long)TimeLeft.TotalSeconds, 0);

    void refresh()
    {
        if (isRequesting || !Node.IsLive)
            return;
        Forget();
        requestLapses = Clock.RealTime + ReplyPatience;
        LeagueManager.Instance.RequestQueryNextMatchTime(OnReply, () => requestLapses = 0);
    }

    void OnReply(Proto.QueryNextMatchTimeResponse reply)
    {
        requestLapses = 0;
        if (!Node.IsLive)
            return;
        SetMatch(reply.MatchId, reply.Typ, reply.Time);
        if (!isShow && !PageManager.Instance.IsHavePageActive())
            playShowEffect();
    }

    void updateMatchTime(LeagueMatch match)
    {
        if (match.Id != nextMatchId)
            return;
        SetMatch(match.Id, match.Typ, match.Time);
        if (!isShow)
            playShowEffect();
    }

    void SetMatch(string id, Proto.MatchType type, long time)
    {
        (nextMatchId, nextMatchType) = (id, type);
        ShowFixture();
        if (id.Length == 0)
        {
            (text_msg.Text, text_clock.Text) = (LanguageManager.GetLanguageString(str_wait), "--:--");
            return;
        }
        nextMatchTime = TimeUtils.TimeStamp2DateTime(time);
        // The plate says when the match kicks off; how long that is from now is the label's to say.
        text_clock.Text = KickOff(nextMatchTime);
        text_competition.Text = TimeUtils.DayIsToday(nextMatchTime)
            ? LanguageManager.Format("{0} · 开球", GameText.GetLeagueName(type))
            : LanguageManager.Format(
                "{0} · {1}开球",
                GameText.GetLeagueName(type),
                string.Create(CultureInfo.InvariantCulture, $"{nextMatchTime:MM/dd}")
            );
        refreshTime();
    }

    /// <summary>The kick-off's time of day, as the plate shows it.</summary>
    public static string KickOff(DateTime kickOff) => string.Create(CultureInfo.InvariantCulture, $"{kickOff:HH:mm}");

    /// <summary>What the plate and the label say now.</summary>
    public (string Competition, string Clock, string Label) Shown =>
        (text_competition.Text, text_clock.Text, text_msg.Text);

    void ShowOwnCrest() => ownCrest.SetSprite(GameImage.GetTeamIcon(GameDataManager.Instance.clubData.Emblem));

    void ShowRival(LeagueMatch? match)
    {
        var rival =
            match is null ? null
            : LeagueManager.Instance.IsMatchHome(match) ? match.BlueTeam
            : match.RedTeam;
        rivalCrest.SetSprite(rival is null ? UnknownRival : GameImage.GetTeamIcon(rival.Emblem));
    }

    void ShowFixture()
    {
        string id = nextMatchId;
        var known = LeagueManager.Instance.GetMatch_All(id).FirstOrDefault();
        text_competition.Text =
            id.Length == 0 ? LanguageManager.GetLanguageString("下一场比赛") : GameText.GetLeagueName(nextMatchType);
        ShowOwnCrest();
        ShowRival(known);
        if (known is null && id.Length > 0)
            LeagueManager.Instance.RequestMatchInfo(
                nextMatchType,
                id,
                reply =>
                {
                    if (id == nextMatchId)
                        ShowRival(reply.Match);
                }
            );
    }

    void refreshTime()
    {
        shownSeconds = SecondsLeft();
        text_msg.Text = Describe(TimeLeft);
    }

    void playShowEffect() =>
        Fold(
            true,
            () =>
            {
                if (isFristShow && !HudRules.IsGuided)
                    (autoHideTime, isFristShow) = (AutoHideSeconds, false);
            }
        );

    void Fold(bool open, Action? then)
    {
        isEffectIng = true;
        rt.StopTweens();
        rt.ScaleTo(new Vector3(open ? 1 : 0, 1, 1), FoldSeconds)
            .OnComplete(() =>
            {
                (isEffectIng, isShow) = (false, open);
                then?.Invoke();
            });
    }
}
