/*
 * Shows one notice and turns its message id into a single action. Open clears the page, then
 * Describe chooses the action and the extra panel and makes the parameters readable before they go
 * into the text. SetAction keeps the stored action, the button's visibility and its caption in
 * step, and Func carries out the stored action on a click. Opponent notices may have to wait for a
 * server reply, which is shown only if the page is still open on the same message.
 */
namespace Vantor.Client.Tips;

/// <summary>One notice in full, with the one step that it suggests: the report, the league, the opponent, the fixtures.</summary>
[Layout(PageConfig.PageNotiveOpen)]
public sealed partial class PageNotiveOpen : PageBase<PageNotiveOpen.Args>
{
    [Inject]
    NotiveManager notices = null!;

    /// <summary>What the action button does; kept as a value, whatever its label reads in the display language.</summary>
    public enum Action
    {
        /// <summary>
        /// Also the state that Open starts from; Func's default branch answers it by closing the
        /// page.
        /// </summary>
        Close,
        Training,
        League,
        LeagueStart,
        MatchReport,
        Opponent,
        Fixtures,
        Competition,
    }

    /// <summary>
    /// An empty message stands here until Open, so ConfigId can be read without a null check.
    /// </summary>
    Proto.SingleMessageInfo messageInfo = new();
    Action action;

    public sealed record Args(Proto.SingleMessageInfo Message) : PageArgs<PageNotiveOpen>;

    public Action CurrentAction => action;

    /// <summary>
    /// The button's own flag is the only record of this: SetAction writes it, and Func checks it
    /// before acting.
    /// </summary>
    public bool ShowsAction => contorBtn.Active;

    public string Body => desc_text.Text;

    protected override void Open(Args args)
    {
        messageInfo = args.Message;
        text_time.Text = TimeUtils.TimeToString_year_month_day(TimeUtils.TimeStamp2DateTime(messageInfo.Time));
        // Whatever kind the notice is, nothing of an earlier one stays.
        middletitle_text.Text = desc_text.Text = "";
        nextTeamView.Active = mathWinView.Active = nrImg.Active = false;
        mathWinView.setData(null);
        SetAction(Action.Close, shown: true);
        var row = MessageSystemTable.Instance.getMessageTitle(messageInfo.ConfigId);
        // A message id without a table row ends here, with the date, a blank title and text, and a
        // button that just closes.
        if (row is null)
            return;
        middletitle_text.Text = LanguageManager.GetLanguageString(
            NoticeText.StripTags(NoticeText.Title(row, messageInfo))
        );
        if (row.BannerImg.Length > 0)
        {
            nrImg.Active = true;
            nrImg.SetSprite(row.BannerImg);
        }
        string format = LanguageManager.GetLanguageString(row.NoticeContent.FirstOrDefault());
        // A copy, because Describe overwrites entries with display text. The message keeps its raw
        // values, so opening it again converts them afresh.
        List<string> parameters = [.. messageInfo.ContentParams];
        // Has to run before Fill, which would otherwise put raw numbers and timestamps into the
        // text.
        Describe(row.Id, parameters);
        desc_text.Text = NoticeText.Fill(format, parameters) ?? format;
    }

    /// <summary>
    /// Sets the action for an id and rewrites parameters in place. Ids 0 and 33 keep the visible
    /// close button that Open set, while id 1 and ids without a case hide it.
    /// </summary>
    void Describe(Conf.MsgId kind, List<string> parameters)
    {
        int id = (int)kind;
        switch (id)
        {
            case 1:
                SetAction(Action.Close, shown: false);
                break;
            case >= 2 and <= 5:
                // The count check comes first, so a short list is left alone; a fourth parameter
                // that is not a number stays as it was sent.
                if (parameters.Count > 3 && int.TryParse(parameters[3], out _))
                    parameters[3] = GameText.GetMentalityString(parameters[3]);
                if (id == 5 && parameters.Count > 1 && int.TryParse(parameters[1], out int type))
                    parameters[1] = GameText.GetLeagueName((Proto.MatchType)type);
                // Sets the action itself, at once or when the reply comes, so this case makes no
                // SetAction call.
                ShowNextOpponent();
                break;
            case >= 20 and <= 25 or 38:
                // A report is requested by match id, so a missing match or an empty id hides the
                // button; the result panel shows all the same.
                SetAction(Action.MatchReport, shown: messageInfo.MatchInfo is { MatchId.Length: > 0 });
                mathWinView.Active = true;
                mathWinView.setData(messageInfo);
                break;
            case >= 26 and <= 29:
                SetAction(Action.League, shown: true);
                break;
            case 30:
                SetAction(Action.LeagueStart, shown: true);
                if (parameters.Count > 0 && long.TryParse(parameters[0], out long start))
                {
                    var date = TimeUtils.TimeStamp2DateTime(start);
                    // Opening this notice also updates the start time that LeagueManager holds. If
                    // the parameter does not parse, both the time and the text stay as they were.
                    LeagueManager.Instance.leagueStarTime = date;
                    parameters[0] = DateText.WithTime(date);
                }
                break;
            case 41:
                SetAction(Action.Training, shown: true);
                break;
            case 50 or 51 or 84 or 85:
                SetAction(Action.Fixtures, shown: true);
                // Ids 51, 84 and 85 carry a timestamp here that becomes a date; id 50 keeps its
                // first parameter as sent.
                if (id != 50 && parameters.Count > 0 && long.TryParse(parameters[0], out long when))
                    parameters[0] = DateText.WithTime(TimeUtils.TimeStamp2DateTime(when));
                break;
            // Func splits these again by id: 52 to 60 lead to the cup page, 68 to 83 to the super
            // league page.
            case 52 or 54 or 56 or 58 or 60 or 68 or 70 or 72 or 74 or 76 or 78 or (>= 80 and <= 83):
                SetAction(Action.Competition, shown: true);
                break;
            case 0 or 33:
                break;
            default:
                SetAction(Action.Close, shown: false);
                break;
        }
    }

    // A notice popped by a push, before the board has asked for the next match, asks for it here.
    void ShowNextOpponent()
    {
        if (notices.nextMatch is { } known)
        {
            ShowOpponent(known);
            return;
        }
        // The action is set now but stays hidden until a match is known, since without one there
        // is no club to visit.
        SetAction(Action.Opponent, shown: false);
        // Remembered to recognise a late reply: if the page has closed or moved on to another
        // message, the match is still stored but not shown here.
        var asked = messageInfo;
        LeagueManager.Instance.RequestQueryRecentMatch(reply =>
        {
            // A reply without a match does not wipe one that was stored while the request was
            // under way.
            if (reply.Match is not null)
                notices.nextMatch = reply.Match;
            if (!IsClose && messageInfo == asked && notices.nextMatch is { } next)
                ShowOpponent(next);
        });
    }

    void ShowOpponent(LeagueMatch match)
    {
        SetAction(Action.Opponent, shown: true);
        nextTeamView.Active = true;
        nextTeamView.SetData(match);
    }

    /// <summary>
    /// Covers dismissing a league-start notice. When its action is taken, Func hands triggerGuide
    /// to the league page, so the guide waits until that page closes.
    /// </summary>
    public override void OnClickClose()
    {
        base.OnClickClose();
        if (messageInfo.ConfigId == (uint)Conf.MsgId.LeagueStart)
            triggerGuide();
    }

    /// <summary>After the tutorial, the first league-start notice leads into the league's own guide.</summary>
    public static void triggerGuide()
    {
        var guide = GuideManager.Instance;
        // The guide saves its step when it starts, so a player who has seen it is not shown it again.
        if (guide.curGuideStage?.guideStage == EnGuideStage.guide_over && !guide.LeagueGuideShown)
            GuideTriggerStage.Begin(EnGuideStage.guide_trigger_league);
    }

    /// <summary>
    /// May run several times for one notice, and the last call wins: Open sets Close,
    /// ShowNextOpponent a hidden Opponent, ShowOpponent a visible one. Close has no caption of its
    /// own and takes the default.
    /// </summary>
    void SetAction(Action chosen, bool shown)
    {
        action = chosen;
        contorBtn.Active = shown;
        btnText.Key = chosen switch
        {
            Action.Training => "训练",
            Action.League => "联赛",
            Action.LeagueStart => "联赛开始",
            Action.MatchReport => "比赛报告",
            Action.Opponent => "查看对手",
            Action.Fixtures => "查看赛程",
            Action.Competition => "查看赛事",
            _ => "确定",
        };
    }

    void Func()
    {
        // A hidden button must do nothing even if this is called, as for a report notice without a
        // match id.
        if (!contorBtn.Active)
            return;
        Feedback.Click();
        var league = LeagueManager.Instance;
        // Comes from the message, while Describe goes by the table row's id. As a local it also
        // keeps the clicked notice's id for the reply handlers, whatever the page shows by then.
        int kind = (int)messageInfo.ConfigId;
        switch (action)
        {
            case Action.Training:
                Close();
                PageManager.Instance.ShowPage(PageConfig.PageTrain, false);
                break;
            case Action.League or Action.LeagueStart:
                Close();
                bool start = action == Action.LeagueStart;
                league.RequestLeagueInfo(
                    Feedback.Masked(() =>
                    {
                        // The guide is chained only for a league-start notice, and only if
                        // ShowPage gave a page to attach it to.
                        if (PageManager.Instance.ShowPage(PageConfig.PageLeague) is { } page && start)
                            page.Callback_close = triggerGuide;
                    })
                );
                break;
            case Action.MatchReport:
                Close();
                if (messageInfo.MatchInfo is not { } match)
                    return;
                // The reply decides the page: with a report it opens the report, without one the
                // preview, and either page receives the same reply.
                league.RequestMatchInfo(
                    match.Type,
                    match.MatchId,
                    Feedback.Masked<Proto.MatchInfoResponse>(reply =>
                        PageManager.Instance.ShowPage(
                            reply.Report is not null ? PageConfig.PageMatchReport : PageConfig.PageMatchPreview,
                            reply
                        )
                    )
                );
                break;
            case Action.Opponent:
                // The match is read at the click, so it is the one stored last. Unlike the
                // branches above, this one does not close the notice.
                if (notices.nextMatch is { } next && NextTeamPanel.OpponentOf(next) is { } other)
                    FixtureActions.VisitClub(other.Uid);
                break;
            // The guarded cases for ids 50 and 51 must stand before the general Fixtures case,
            // which lets only 84 and 85 through.
            case Action.Fixtures when kind == 50:
                league.RequestMyFixtures(
                    Feedback.Masked<Proto.MyFixturesResponse>(_ =>
                        PageManager.Instance.ShowPage(PageConfig.PageMyMatch)
                    )
                );
                break;
            case Action.Fixtures when kind == 51:
            case Action.Competition when kind is 52 or 54 or 56 or 58 or 60:
                league.RequestCupMatchInfo(
                    Feedback.Masked<Proto.CupMatchInfoResponse>(reply =>
                    {
                        // PageCupMatch is opened without the reply as an argument, so the data
                        // goes to LeagueManager first. Id 51 then stays on the page's opening
                        // view, 52 and 54 jump to sub page 1, and 56 to 60 to sub page 2.
                        league.handleCupData(reply);
                        PageManager.Instance.ShowPage(PageConfig.PageCupMatch);
                        if (action == Action.Competition)
                            PageManager.Instance.GetOpenPage<PageCupMatch>()?.JumpSubPage(kind is 52 or 54 ? 1 : 2);
                    })
                );
                break;
            case Action.Fixtures or Action.Competition:
                // Ids 74 to 81 and 84 ask for the super league, the rest for the championship. Id
                // 76 thus opens SuperLeague on sub page 1, and id 82 Championship on sub page 0.
                var type = kind is 84 or (>= 74 and <= 81) ? Proto.MatchType.SuperLeague : Proto.MatchType.Championship;
                if (action == Action.Fixtures && kind is not (84 or 85))
                    return;
                league.RequestSuperLeagueGroupInfo(
                    type,
                    Feedback.Masked<Proto.SuperLeagueGroupInfoResponse>(reply =>
                    {
                        PageManager.Instance.ShowPage(PageConfig.PageSuperLeague, type, reply);
                        if (action == Action.Competition)
                            PageManager
                                .Instance.GetOpenPage<PageSuperLeague>()
                                ?.JumpSubPage(kind is 80 or 81 or 82 or 83 ? 0 : 1);
                    })
                );
                break;
            default:
                Close();
                break;
        }
    }
}
