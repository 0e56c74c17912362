/*
 * Shows a banner for one competition and opens its page on a tap. The type given to the
 * constructor decides the state text, whether there is a countdown, and which request OnClick
 * sends. SetData turns the season information into text through StateText, which has no instance
 * state and so can serve other views too. OnStep keeps the countdown of the winner cup running by
 * itself, without SetData.
 */
namespace Vantor.Client.Competitions;

/// <summary>One competition of the season, with how the club stands in it.</summary>
public sealed class MatchEventItem(Proto.MatchType matchType) : View
{
    /// <summary>
    /// A round number that stands for a finished season and not for a number of clubs; CupText
    /// handles it before it asks for a round name.
    /// </summary>
    const uint OverForTheSeason = 99;
    const uint FirstLevelWithCups = 2;

    Label text_name = null!;
    Label text_info = null!;
    Label text_time = null!;
    /// <summary>
    /// The number of seconds last written to the label. It starts at -1, which the countdown can't
    /// reach, so the first step writes the text.
    /// </summary>
    long countdown = -1;

    public static bool CupsAreOpen => GameDataManager.Instance.userData.Level >= FirstLevelWithCups;

    static LeagueManager League => LeagueManager.Instance;

    public void SetData() => text_info.Text = StateText(matchType, League.SeasonInfo);

    public void ClearInfo() => text_info.Text = "";

    /// <summary>
    /// The order of the arms matters: the league and the winner cup come before the level check and
    /// keep their own text below level 2, while the other competitions show the unlock hint there.
    /// The last arm takes the remaining types.
    /// </summary>
    internal static string StateText(Proto.MatchType type, Proto.SeasonInfoResponse season) =>
        type switch
        {
            Proto.MatchType.League => LeagueText(season),
            Proto.MatchType.WinnerCup => WinnerCupText(season),
            _ when !CupsAreOpen => Text("联赛2级开启"),
            Proto.MatchType.Cup => CupText(season.CupStatus, season.CupRound, inGroups: false),
            Proto.MatchType.Championship => CupText(
                season.ChampionLeagueStatus,
                season.KnockoutRound,
                season.GroupStage
            ),
            _ => CupText(season.SuperLeagueStatus, season.KnockoutRound, season.GroupStage),
        };

    /// <summary>
    /// The timer label exists just for the winner cup; for other types text_time stays null.
    /// </summary>
    protected override Node Build() =>
        new Button(
            OnClick,
            Kit.Banner(
                    GameImage.GetMatchImageBg(matchType),
                    new Column(
                        text_name = Kit.Title().Outlined().OneLine(),
                        text_info = Kit.Heading().Outlined(),
                        matchType != Proto.MatchType.WinnerCup
                            ? null
                            : new Row(Kit.Icon(Glyph.TimerOutline, 24), text_time = Kit.Strong())
                                .Gap(6)
                                .Pad(Theme.Gap, 4)
                                .Skin(Theme.Pill)
                                .Touchable(false)
                                .AlignSelf(Align.Start)
                    )
                        .Gap(6)
                        .Justify(Justify.End)
                        .Pad(24, 0, 200, Theme.Margin)
                )
                .Fill()
        ).Height(300);

    protected override void OnEnable() => text_name.Text = GameText.GetLeagueName(matchType);

    protected override void OnStep()
    {
        // Seconds left until midnight of RealTime: 23:59:30 gives 30, and midnight itself gives
        // 86400.
        long left = TimeSpan.SecondsPerDay - (long)GlobalData.RealTime.TimeOfDay.TotalSeconds;
        // The type check protects the missing label, and the comparison limits the update to once
        // per second although this runs on each step.
        if (matchType == Proto.MatchType.WinnerCup && left != countdown)
            text_time.Text = TimeUtils.TimeToHMS_normal(countdown = left);
    }

    static string Text(string key) => LanguageManager.GetLanguageString(key);

    /// <summary>
    /// The dates are checked before the rank, so a rank is shown just between start and end, both
    /// included. Rank 0 means the table has no place for the club yet.
    /// </summary>
    static string LeagueText(Proto.SeasonInfoResponse season) =>
        GlobalData.ServerNow < season.StartTime ? Text("联赛未开始")
        : GlobalData.ServerNow > season.EndTime ? Text("联赛已结束")
        : season.Rank == 0 ? Text("联赛准备中")
        : LanguageManager.Format("排名 <color=#ffff00><size=40>{0}</size></color>", season.Rank);

    /// <summary>
    /// The club counts as not entered while it is in stage 1 with its full number of challenges
    /// left. Once one is used, or while no cup data is loaded, the number of wins is shown.
    /// </summary>
    static string WinnerCupText(Proto.SeasonInfoResponse season) =>
        ChallengeManager.Instance.WinnerCupData is { Stage: 1 } cup && cup.RemainingChallenges == cup.MaxChallenges
            ? Text("未参赛")
            : $"{Text("战胜")} <color=#ffff00>{season.WinnerCupWins}</color>";

    static string CupText(int status, uint round, bool inGroups)
    {
        // The round is ignored during the group stage, so a 0 there doesn't read as not started.
        if (!inGroups && round is (0 or OverForTheSeason))
            return Text(round == 0 ? "未开赛" : "本赛季已结束");
        string stage = inGroups ? Text("小组赛") : GameText.GetMatchRoundText(round);
        // Status 1 in the round of 8 gives the standing on the first line and the round in smaller
        // type below. A status above 2 has no standing and leaves the plain stage name.
        string? standing = status switch
        {
            < 0 => "已淘汰",
            0 => "未参赛",
            1 => "参赛中",
            2 => "冠军",
            _ => null,
        };
        return standing is null ? stage : $"<color=#ff8800>{Text(standing)}</color>\n<size=20>({stage})</size>";
    }

    void OnClick()
    {
        var pages = PageManager.Instance;
        SoundController.Instance.PlaySound(matchType == Proto.MatchType.WinnerCup ? EnSound.challenge : EnSound.click);
        // Pages open from the reply callbacks, so a tap shows nothing new until the data is there.
        // The level check comes after the league and the winner cup, which are open from the
        // start.
        if (matchType == Proto.MatchType.League)
            League.RequestLeagueInfo(
                Feedback.Masked(() => pages.ShowPage(PageConfig.PageLeague)?.Callback_close = null)
            );
        else if (matchType == Proto.MatchType.WinnerCup)
            ChallengeManager.Instance.RequestWinnerCupInfo(
                Feedback.Masked<Proto.WinnerCupInfoResponse>(_ => pages.ShowPage(PageConfig.PageWinnerCup))
            );
        else if (!CupsAreOpen)
            Feedback.Toast("该赛事在联赛等级2开启");
        else if (matchType == Proto.MatchType.Cup)
            League.RequestCupMatchInfo(
                Feedback.Masked<Proto.CupMatchInfoResponse>(reply =>
                {
                    // The cup page is opened without arguments, so the reply has to reach League
                    // first. The super league page gets its reply through Args instead.
                    League.handleCupData(reply);
                    pages.Show<PageCupMatch>();
                })
            );
        else
            League.RequestSuperLeagueGroupInfo(
                matchType,
                Feedback.Masked<Proto.SuperLeagueGroupInfoResponse>(reply =>
                    pages.Show(new PageSuperLeague.Args(matchType, reply))
                )
            );
    }
}
