namespace Vantor.Client.Hud;

/// <summary>
/// The club's next match: a plate that says whom it is against, and where, and over it a label, which folds away, that
/// says when.
/// </summary>
public sealed partial class MatchForecast : View
{
    const string str_day = "距离下次比赛<color=#ff8800><size=30>{0}</size></color>天";
    const string str_h = "距离下次比赛<color=#ff8800><size=30>{0}</size></color>小时";
    const string str_m = "距离下次比赛<color=#ff8800><size=30>{0}</size></color>分钟";
    const string str_wait = "联赛准备中...";
    const string str_star = "比赛即将开始";
    const string UnknownRival = "icon_Soccer";
    const string Undecided = "?";
    const float FoldSeconds = 0.3f;
    const float AutoHideSeconds = 5;

    // After this a request counts as lost with the connection.
    const float ReplyPatience = 10;

    static readonly TimeSpan imminent = TimeSpan.FromMinutes(1);

    float autoHideTime;
    float requestLapses;
    long shownSeconds;

    // When, in real seconds, the time left next comes to a whole second.
    float readDue = float.NegativeInfinity;
    bool isFristShow = true;
    bool isEffectIng;
    bool onClickIsShow;
    bool foldsOpen;
    Action? foldEnded;

    /// <summary>In local time; <see cref="DateTime.MaxValue"/> while no match is known.</summary>
    public static DateTime nextMatchTime { get; private set; } = DateTime.MaxValue;

    public static string nextMatchId { get; private set; } = "";

    public static Proto.MatchType nextMatchType { get; private set; }

    /// <summary>The label is unfolded.</summary>
    public bool isShow { get; private set; }

    static TimeSpan TimeLeft => nextMatchTime - GlobalData.RealTime;

    bool isRequesting => Clock.RealTime < requestLapses;

    public static string Describe(TimeSpan left) =>
        Reading(left) switch
        {
            (Unit.Day, var days) => LanguageManager.Format(str_day, days),
            (Unit.Hour, var hours) => LanguageManager.Format(str_h, hours),
            (Unit.Minute, var minutes) => LanguageManager.Format(str_m, minutes),
            _ => LanguageManager.GetLanguageString(str_star),
        };

    enum Unit
    {
        Day,
        Hour,
        Minute,
        Now,
    }

    static (Unit, int) Reading(TimeSpan left) =>
        left.TotalDays > 1 ? (Unit.Day, left.Days)
        : left.TotalHours > 1 ? (Unit.Hour, (int)left.TotalHours)
        : left > imminent ? (Unit.Minute, (int)left.TotalMinutes)
        : (Unit.Now, 0);

    // What the text shows, which changes once a minute at most: it is written again only then, not at every second.
    (Unit, int)? shownAs;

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
        (text_msg.Text, text_rival.Text, shownAs) = ("", "", null);
        Active = false;
    }

    public void ShowMatchForecast()
    {
        if (!onClickIsShow || TimeLeft <= imminent)
            playShowEffect();
    }

    public void HideMatchForecast() => Fold(false);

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

    // The plate's first showing folds away after its seconds, behind a match too, as a timer's; the time left is read
    // again once the screen shows.
    protected override bool StepsWhileResting => autoHideTime > 0;

    protected override bool TellsWhenItStepsWhileResting => true;

    protected override void OnStep()
    {
        if (nextMatchId.Length > 0)
            ReadTimeLeft();
        if (autoHideTime > 0 && (autoHideTime -= Clock.Delta) <= 0)
            HideMatchForecast();
    }

    // The time left moves a whole second once a second, so the server's time is read, and turned into the player's
    // zone, only as it comes to the next: at most a second late after the server's clock was set again.
    void ReadTimeLeft()
    {
        float now = Clock.RealTime;
        if (now < readDue && readDue - now <= 1)
            return;
        var left = TimeLeft;
        readDue = now + (float)(left.TotalSeconds - Math.Floor(left.TotalSeconds));
        if (WholeSeconds(left) != shownSeconds)
            refreshTime(left);
    }

    static void Forget() => (nextMatchId, nextMatchTime) = ("", DateTime.MaxValue);

    static long WholeSeconds(TimeSpan left) => Math.Max((long)left.TotalSeconds, 0);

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
        shownAs = null;
        if (id.Length == 0)
        {
            text_msg.Text = LanguageManager.GetLanguageString(str_wait);
            return;
        }
        nextMatchTime = TimeUtils.TimeStamp2DateTime(time);
        refreshTime(TimeLeft);
    }

    /// <summary>What the plate and the label say now.</summary>
    public (string Competition, string Rival, string Label) Shown =>
        (text_competition.Text, text_rival.Text, text_msg.Text);

    void ShowOwnCrest() => ownCrest.SetSprite(GameImage.GetTeamIcon(GameDataManager.Instance.clubData.Emblem));

    // The time is the label's to say; the plate says whom the match is against, and where.
    void ShowRival(LeagueMatch? match)
    {
        bool home = match is not null && LeagueManager.Instance.IsMatchHome(match);
        var rival =
            match is null ? null
            : home ? match.BlueTeam
            : match.RedTeam;
        rivalCrest.SetSprite(rival is null ? UnknownRival : GameImage.GetTeamIcon(rival.Emblem));
        text_rival.Text = rival is null ? Undecided : rival.Name;
        if (rival is not null)
            text_competition.Text =
                $"{GameText.GetLeagueName(nextMatchType)} · {LanguageManager.GetLanguageString(home ? "主场" : "客场")}";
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

    void refreshTime(TimeSpan left)
    {
        shownSeconds = WholeSeconds(left);
        if (Reading(left) == shownAs)
            return;
        shownAs = Reading(left);
        WriteTime(left);
    }

    // The count is written into the label's own letters, as it changes once a minute for the last hour and once an
    // hour before.
    void WriteTime(TimeSpan left)
    {
        var (unit, count) = Reading(left);
        string? source = unit switch
        {
            Unit.Day => str_day,
            Unit.Hour => str_h,
            Unit.Minute => str_m,
            _ => null,
        };
        if (source is null)
        {
            text_msg.Text = LanguageManager.GetLanguageString(str_star);
            return;
        }
        Span<char> room = stackalloc char[160];
        if (LanguageManager.TryFormat(room, source, count, out int written))
            text_msg.SetLetters(room[..written]);
        else
            text_msg.Text = Describe(left);
    }

    void playShowEffect() => Fold(true);

    // The fold's end is made once, and reads where it was going: a fold made its callback anew, as the plate folded
    // away of itself on the grounds or under the squad list, and at every page that opened or closed.
    void Fold(bool open)
    {
        (isEffectIng, foldsOpen) = (true, open);
        rt.StopTweens();
        rt.ScaleTo(new Vector3(open ? 1 : 0, 1, 1), FoldSeconds).OnComplete(foldEnded ??= EndFold);
    }

    void EndFold()
    {
        (isEffectIng, isShow) = (false, foldsOpen);
        if (foldsOpen && isFristShow && !HudRules.IsGuided)
        {
            (autoHideTime, isFristShow) = (AutoHideSeconds, false);
            RestAnswersChanged();
        }
    }
}
