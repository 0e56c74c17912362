/*
 * Plays the top event of the PlayerEventManager as a story in two halves: a question with two
 * answers, then the squad's reactions. Open resets the state and showInfoQ fills the question,
 * after which a routine brings the speaker in and showOpenAnim slides the panels home. Choose
 * sends the answer and afterTos keeps the reply, without which onClickNext does not go on to
 * showInfoA. From there showOpenAnim2, onClickNext2 and onClickClose lead to the end. Meanwhile
 * OnStep closes the page if a match event expires before its reply.
 */
using Id = Conf.EventID;

namespace Vantor.Client.Training;

/// <summary>
/// One of the small stories around the club: a reporter, the fans, a footballer or the coach asks, the manager answers
/// kindly or not, and the assistant shows how the squad took it.
/// </summary>
[Layout(PageConfig.PagePlayerEvent)]
public sealed partial class PagePlayerEvent : PageBase<NoArgs>
{
    const float ExpiryCheckSeconds = 1;
    const float RiseBy = 1100;
    const float ComeFrom = 1000;
    /// <summary>
    /// These four are compared with the Type of the event's table row; ShowSpeaker treats any other
    /// type as the coach.
    /// </summary>
    const int ReporterSpeaks = 0;
    const int FansSpeak = 1;
    const int FootballerSpeaks = 2;
    const int CoachSpeaks = 3;
    /// <summary>
    /// The assistant's line, by speaker type: the order follows the four constants above, so a new
    /// type needs its entry here too.
    /// </summary>
    static readonly uint[] answerLines = [200097, 200098, 200099, 200121];

    [Inject]
    PlayerEventManager events = null!;

    [Inject]
    TeamManager team = null!;

    [Inject]
    PageManager pages = null!;

    [Inject]
    SoundController sound = null!;

    Conf.EventDefine? _curEventDefine;
    Proto.Event? _curEvent;
    Conf.EventTalkDefine? _curtalkDefine;
    /// <summary>
    /// Null unless a footballer speaks, and also when the squad no longer has him.
    /// </summary>
    PlayerData? _playerData;
    Proto.CompleteEventResponse? _curCompleteResponse;
    Routine? figureRoutine;
    Tween? _sequence6;
    /// <summary>
    /// The line to be typed once the panels come in: the speaker's from showInfoQ, later the
    /// assistant's from showInfoA.
    /// </summary>
    string line = "";
    bool _isQ = true;
    /// <summary>
    /// Null until an answer is accepted; from then on Choose refuses another.
    /// </summary>
    bool? chosenGood;
    /// <summary>
    /// Asks OnStep to close the page as soon as CanClose allows it.
    /// </summary>
    bool leaving;
    /// <summary>
    /// Goes up at each open and each close, so a reply can tell whether the opening that asked for
    /// it is still the current one.
    /// </summary>
    int opening;
    float _curTime;

    public override bool IsPopup => false;

    public override bool IsNeedBG => true;

    /// <summary>Whether the question is still being asked, rather than the squad's reactions shown.</summary>
    public bool IsQuestion => _isQ;

    public Proto.CompleteEventResponse? Reply => _curCompleteResponse;

    public IReadOnlyList<ItemPlayerEventQ> Answers => _curItemQ;

    public IReadOnlyList<ItemPlayerEventA> Reactions => _curItemA;

    /// <summary>The talk row and the speaker's line of an event, or null when its table has no row for it.</summary>
    public static (Conf.EventTalkDefine Talk, string Line)? TalkOf(Conf.EventDefine define, Proto.Event raised)
    {
        // Other events use the first talk row. The interview after a match picks by the score in
        // parameters 1 and 2: 3 and 1 give row 0, 1 and 1 give row 1, 0 and 2 give row 2.
        int row = 0;
        if (define.Id == Id.PostMatchInterview)
        {
            // A missing parameter arrives as null, which TryParse refuses just as it does text
            // that is no number, so both end without a talk.
            if (
                !int.TryParse(raised.Params.ElementAtOrDefault(1), out int ours)
                || !int.TryParse(raised.Params.ElementAtOrDefault(2), out int theirs)
            )
                return null;
            row =
                ours > theirs ? 0
                : ours == theirs ? 1
                : 2;
        }
        if (
            row >= define.TalkInfo.Count
            || PlayerEventTable.Instance.GetConfigTalkEvent(define.TalkInfo[row]) is not { } talk
        )
            return null;
        string before = talk.TalkBefore.Count > 0 ? LanguageManager.GetLanguageString(talk.TalkBefore[0]) : "";
        // Only these three events carry a name or word for the placeholder in their first
        // parameter; without one the placeholder is simply removed.
        if (define.Id is Id.PostMatchInterview or Id.PreMatchInterview or Id.LeaguePromotion)
            before = before.Replace("{0}", raised.Params.FirstOrDefault() ?? "");
        return (talk, before);
    }

    protected override void Open(NoArgs args)
    {
        opening++;
        (_curTime, _isQ, chosenGood, _curCompleteResponse, leaving) = (0, true, null, null, false);
        events.IsSetBadA = 0;
        Obj_notClick.Active = true;
        // The panels must be off screen before showInfoQ starts the routine that slides them in.
        PutAtStart();
        showInfoQ();
    }

    protected override void OnClose()
    {
        // A reply still under way now carries an older number, and afterTos drops it.
        opening++;
        figureRoutine?.Stop();
        _sequence6?.Stop();
        StopMoves();
        // With a reply in hand the 1 or 2 set by afterTos outlives the page; without one there is
        // nothing to pass on.
        if (_curCompleteResponse is null)
            events.IsSetBadA = 0;
        pages.CloseLoading();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        figureRoutine?.Stop();
    }

    protected override void OnStep()
    {
        // A close asked for while the page still opens waits until it has.
        if (leaving && !IsClose && CanClose)
            Close();
        // Once the reply is in, expiry no longer matters and the reactions can be read in peace.
        if (IsClose || _curEvent is null || _curCompleteResponse is not null)
            return;
        // Frame times add up to a full second before the clock is compared, so an expired event
        // may stay up to about a second longer.
        _curTime += Clock.Delta;
        if (_curTime < ExpiryCheckSeconds)
            return;
        _curTime = 0;
        if (HasExpired())
        {
            Feedback.Toast("此事件已结束，下次早一点处理噢");
            Close();
        }
    }

    /// <summary>
    /// Only match events expire, and the moment of ExpireTime itself already counts as too late.
    /// </summary>
    bool HasExpired() =>
        _curEvent is { } raised
        && PlayerEventManager.IsMatchEvent(raised.ConfId)
        && GlobalData.ServerNow >= raised.ExpireTime;

    void showInfoQ()
    {
        _isQ = true;
        (Obj_Q.Active, Obj_A.Active) = (true, false);
        (Btn_next.Active, Btn_next2.Active, Btn_close.Active) = (false, false, false);
        (_curEventDefine, _curEvent) = (events.GetTopEventDefine(), events.GetTopEvent());
        // No event, or an event without a talk row, leaves nothing to show. Both fields are
        // cleared so that OnStep skips the expiry check, and leaving makes it close the page later
        // if it is still opening now.
        if (_curEventDefine is null || _curEvent is null || TalkOf(_curEventDefine, _curEvent) is not var (talk, said))
        {
            (_curEventDefine, _curEvent, leaving) = (null, null, true);
            OnClickClose();
            return;
        }
        (_curtalkDefine, line) = (talk, said);
        ShowSpeaker(_curEventDefine.Type);
        text_title.Text = LanguageManager.GetLanguageString(talk.Title);
        Text_tip.StopPaintTweens();
        Text_tip.Text = line;
        _curItemQ[0].SetData(PickText(talk.TalkFriendly), onClickQFriendly);
        _curItemQ[1].SetData(PickText(talk.TalkHostile), onClickQHostile);
    }

    /// <summary>
    /// One of the texts at random, so the same event can offer different words next time; an empty
    /// list gives an empty answer.
    /// </summary>
    static string PickText(IReadOnlyList<uint> ids) =>
        ids.Count == 0 ? "" : LanguageManager.GetLanguageString(ids[Rng.Range(0, ids.Count)]);

    void ShowSpeaker(int type)
    {
        SetView(
            type switch
            {
                ReporterSpeaks => Obj_Reporter,
                FansSpeak => Obj_Fans,
                FootballerSpeaks => Obj_FootballPlayer,
                _ => Obj_jiaoLian,
            }
        );
        // _curEvent is set by showInfoQ just before this call. A missing parameter looks up the
        // empty id.
        _playerData = type == FootballerSpeaks ? team.GetPlayerData(_curEvent!.Params.FirstOrDefault("")) : null;
        (Obj_playerNameInfo.Active, Obj_otherNameInfo.Active) = (type == FootballerSpeaks, type != FootballerSpeaks);
        Text_otherName.Text = type switch
        {
            ReporterSpeaks => PlayerEventManager.GetReporterName(),
            FansSpeak => LanguageManager.GetLanguageString("俱乐部粉丝"),
            _ => LanguageManager.GetLanguageString("助理教练"),
        };
        if (type == FootballerSpeaks)
        {
            Text_name.Text = _playerData?.nickName ?? "";
            Text_level.Text = _playerData is null ? "" : $"{_playerData.score}";
            GoodPlaceItem.SetData(_playerData);
        }
        // Only one figure routine may run, or an earlier speaker's would open the panels a second
        // time.
        figureRoutine?.Stop();
        if (Active)
            figureRoutine = Run(SpeakerEnters(type));
    }

    void SetView(WorldView shown)
    {
        foreach (var view in Views)
            view.Active = view == shown;
        // The figure starts transparent, so it is not seen until its routine has dressed and posed
        // it and the panels open.
        shown.Color = Color.White.WithAlpha(0);
    }

    /// <summary>
    /// Waits 0.2 seconds, sets up the model for the speaker's type, waits again through FadeIn and
    /// then opens the panels. It relies on ShowSpeaker having made exactly one view active.
    /// </summary>
    IEnumerator<Wait> SpeakerEnters(int type)
    {
        yield return Wait.Seconds(0.2f);
        switch (type)
        {
            case ReporterSpeaks:
                _reporterControl.SetReporterType(Rng.Range(0, _reporterControl.GetReporterListCount()));
                _reporterControl.showAnim("guard");
                Pose(Obj_Reporter, new(0, 160, 0), new(0.14f, 0));
                break;
            case FansSpeak:
                _fansControl.showId(Rng.Range(0, 6));
                Pose(Obj_Fans, new(0, 160, 0), Vector2.Zero);
                break;
            case FootballerSpeaks when _playerData is not null:
                _playerControl.SetData(_playerData);
                _playerControl.PlayIdleArt();
                Pose(Obj_FootballPlayer, new(0, 160, 0), new(0, -0.1f));
                break;
            case FootballerSpeaks:
                // He has left the squad since: the question comes without his figure.
                break;
            default:
                _coachControl.showAnim("talk1");
                Pose(Obj_jiaoLian, new(0, 195, 0), new(0.1f, 0));
                break;
        }
        yield return FadeIn(Views.First(view => view.Active), type == FootballerSpeaks && _playerData is null);
        showOpenAnim(type);
    }

    IEnumerator<Wait> AssistantEnters()
    {
        yield return Wait.Seconds(0.2f);
        _assistantControl.PlayIdleAni();
        Pose(Obj_XiaoMei, new(0, 195, 0), new(0.1f, 0));
        yield return FadeIn(Obj_XiaoMei, false);
        showOpenAnim2();
        sound.PlaySound(EnSound.guide_keke);
    }

    /// <summary>
    /// FigureOffset is added to each offset, so the reporter's (0.14, 0) becomes (0.14, -0.02).
    /// </summary>
    static void Pose(WorldView view, Vector3 angles, Vector2 offset) =>
        (view.ModelAngles, view.ModelOffset) = (angles, offset + FigureOffset);

    /// <summary>
    /// Nothing fades here: the view is kept transparent for 0.1 seconds, and showOpenAnim or
    /// showOpenAnim2 then sets it to white in one step. Without a model a single frame is enough.
    /// </summary>
    static Wait FadeIn(WorldView view, bool empty)
    {
        if (empty)
            return Wait.Frame;
        view.Color = Color.White.WithAlpha(0);
        return Wait.Seconds(0.1f);
    }

    void showOpenAnim(int type)
    {
        Views.First(view => view.Active).Color = Color.White;
        RT_BgTop.SlideTo(Vector2.Zero, 0.7f);
        RT_BgTop.RotateLocalTo(Vector3.Zero, 0.7f);
        // Rises 40 past its place and settles back. The second slide has to start from OnComplete,
        // as both move the same panel.
        RT_BgBottom.SlideTo(new(0, 40), 0.3f).OnComplete(() => RT_BgBottom.SlideTo(Vector2.Zero, 0.2f));
        // Typing starts after 0.3 seconds and takes 1, so taps are let through at about 1.3. The
        // second answer starts at 0.5 + 0.2 and lands at 1.0, before it can be tapped.
        TypeLine(line, 0.3f, 1, () => Obj_notClick.Active = false);
        if (type == ReporterSpeaks)
            sound.PlaySound(EnSound.guide_keke);
        foreach (var (i, item) in _curItemQ.Index())
            item.Obj_root.SlideTo(Vector2.Zero, 0.3f).Delayed(0.5f + 0.2f * i);
        RT_player.JumpHome(100, 2, 0.5f);
        RT_BgTalk.SlideTo(new(-20, 0), 0.3f).Delayed(0.2f).OnComplete(() => RT_BgTalk.SlideTo(Vector2.Zero, 0.3f));
    }

    /// <summary>
    /// Stops the line that is still being typed before it starts the next, so that two never write
    /// into Text_tip together. done is where the callers lift Obj_notClick.
    /// </summary>
    void TypeLine(string text, float after, float seconds, Action done)
    {
        _sequence6?.Stop();
        Text_tip.StopPaintTweens();
        Text_tip.Text = "";
        _sequence6 = Text_tip.TypeOut(text, seconds).Delayed(after).OnComplete(done);
    }

    void onClickQFriendly() => Choose(true);

    void onClickQHostile() => Choose(false);

    void LockAnswers() => _curItemQ.ForEach(item => item.Interactable = false);

    void Choose(bool isGood)
    {
        sound.PlaySound(EnSound.eventt);
        if (_curEvent is not { } raised || _curtalkDefine is not { } talk || chosenGood is not null)
            return;
        // The answers were locked at the tap and stay so; chosenGood stays null, nothing is sent,
        // and the next expiry check in OnStep closes the page.
        if (HasExpired())
        {
            Feedback.Toast("此事件已结束");
            return;
        }
        chosenGood = isGood;
        Btn_next.Active = true;
        Obj_NextTip.LocalScale = Vector3.Zero;
        // Covers Btn_next, active since just above, until the reaction has been typed out over 2
        // seconds.
        Obj_notClick.Active = true;
        TypeLine(
            PickFirst(isGood ? talk.TalkAfter1 : talk.TalkAfter2),
            0,
            2,
            () =>
            {
                Obj_notClick.Active = false;
                Obj_NextTip.ScaleTo(1, 0.5f).Eased(Ease.OutElastic);
            }
        );
        pages.ShowLoading();
        // Copied now, because the field may have moved on by the time the reply comes.
        int asked = opening;
        events.RequestCompleteEvent(raised.ConfId, isGood, reply => afterTos(reply, asked));
    }

    static string PickFirst(IReadOnlyList<uint> ids) => ids.Count == 0 ? "" : LanguageManager.GetLanguageString(ids[0]);

    void afterTos(Proto.CompleteEventResponse reply, int asked)
    {
        pages.CloseLoading();
        if (asked != opening || IsClose)
            return;
        _curCompleteResponse = reply;
        // For this event alone the choice is left in the manager: 1 for the friendly answer, 2 for
        // the hostile one, and 0 from Open as long as there is none.
        if ((Id?)_curEventDefine?.Id == Id.EagerToPlay)
            events.IsSetBadA = chosenGood == true ? 1 : 2;
    }

    void onClickNext()
    {
        // While loading is shown the reply may still come and the tap does nothing. With loading
        // gone and no reply, leaving has OnStep close the page.
        if (_curCompleteResponse is null)
        {
            // The answer was lost with the connection: the event stays open for another time.
            if (!pages.IsLoading)
                leaving = true;
            return;
        }
        Obj_notClick.Active = true;
        Btn_next.Active = false;
        foreach (var panel in new[] { RT_BgTop, RT_BgBottom, RT_player })
            panel.SlideTo(new(0, RiseBy), 0.4f);
        // All four panels take 0.4 seconds, so showInfoA, hung on this one, refills them when they
        // are out of sight.
        RT_BgTalk.SlideTo(new(0, RiseBy), 0.4f).OnComplete(showInfoA);
    }

    /// <summary>
    /// Swaps the question for the reactions while the panels are away, then starts the assistant's
    /// routine. It needs the reply, which onClickNext has checked before it sends the panels off.
    /// </summary>
    void showInfoA()
    {
        _isQ = false;
        (Obj_Q.Active, Obj_A.Active) = (false, true);
        RT_BgTop.LocalAngles = Vector3.Zero;
        foreach (var panel in new[] { RT_BgTop, RT_BgBottom, RT_player, RT_BgTalk })
            panel.Offset = new(0, ComeFrom);
        _curItemA.ForEach(row => row.Obj_root.Offset = new(600, 0));
        SetView(Obj_XiaoMei);
        (Obj_playerNameInfo.Active, Obj_otherNameInfo.Active) = (false, true);
        Text_otherName.Text = LanguageManager.GetLanguageString("助理小美");
        text_title.Text = LanguageManager.GetLanguageString("球员反应");
        Text_tip.StopPaintTweens();
        _sequence6?.Stop();
        Text_tip.Text = "";
        // Keeps the type inside answerLines: a type of 5 reads entry 3, and a missing table row
        // counts as the coach.
        int type = Math.Clamp(_curEventDefine?.Type ?? CoachSpeaks, 0, answerLines.Length - 1);
        line = LanguageManager.GetLanguageString(answerLines[type]);
        Btn_next2.Active = true;
        // The answer's "tap to continue" has done its work: only the reactions' own shows from here.
        (Obj_NextTip.LocalScale, Obj_CloseTip.LocalScale) = (Vector3.Zero, Vector3.Zero);
        FillReactions(_curCompleteResponse!);
        figureRoutine?.Stop();
        if (Active)
            figureRoutine = Run(AssistantEnters());
    }

    /// <summary>
    /// Attribute changes take precedence: morale changes are shown only when there are none. With
    /// two changes the first two rows are filled and the third is hidden.
    /// </summary>
    void FillReactions(Proto.CompleteEventResponse reply)
    {
        var rows = _curItemA;
        if (reply.PlayerAttrChanges.Count > 0)
            foreach (var (i, row) in rows.Index())
            {
                row.Active = i < reply.PlayerAttrChanges.Count;
                if (row.Active)
                {
                    var change = reply.PlayerAttrChanges[i];
                    // Only the first attribute is shown. A negative value becomes 0 before the
                    // cast, since uint cannot hold it; no attribute gives 0 as well.
                    row.SetData2(change.Id, change.Attrs.Count > 0 ? (uint)Math.Max(0, change.Attrs.First().Value) : 0);
                }
            }
        else
        {
            // Copied to a list because the rows need to reach the pairs by position.
            var changes = reply.PlayerMoraleChanges.ToList();
            foreach (var (i, row) in rows.Index())
            {
                row.Active = i < changes.Count;
                if (row.Active)
                    row.SetData(changes[i].Key, changes[i].Value);
            }
        }
    }

    void showOpenAnim2()
    {
        Obj_XiaoMei.Color = Color.White;
        foreach (var panel in new[] { RT_BgTop, RT_BgBottom, RT_player })
            panel.SlideTo(Vector2.Zero, 0.4f);
        Text_tip.Text = "";
        RT_BgTalk
            .SlideTo(Vector2.Zero, 0.4f)
            .OnComplete(() =>
            {
                // Typing waits until the talk panel has landed and takes 1 second. The rows start
                // at 0.2, 0.4 and 0.6, so the last one lands at 1.0, just as the taps are let
                // through.
                TypeLine(line, 0, 1, () => Obj_notClick.Active = false);
                foreach (var (i, row) in _curItemA.Index())
                    row.Obj_root.SlideTo(Vector2.Zero, 0.4f).Delayed(0.2f * (i + 1));
                Obj_CloseTip.ScaleTo(1, 0.5f).Eased(Ease.OutElastic);
            });
    }

    void onClickNext2()
    {
        // The reactions slide and fade into their changes beneath the second tap.
        ClosingShield.Hide(Btn_next2);
        (Btn_close.Active, Obj_notClick.Active) = (true, true);
        foreach (var row in _curItemA.Where(row => row.Active))
            row.OnClickNext();
        // Btn_close is active already, but the shield holds it back for 1.3 seconds. The timer
        // belongs to the page, so StopMoves cancels it with the rest.
        Tween.After(this, 1.3f, () => Obj_notClick.Active = false);
    }

    void onClickClose()
    {
        Btn_close.Active = false;
        Obj_notClick.Active = true;
        RT_BgTop.SlideTo(TopStart, 0.4f);
        RT_BgBottom.SlideTo(BottomStart, 0.4f);
        RT_player.SlideTo(PlayerStart, 0.4f);
        // The longest of the four slides, 0.5 seconds against 0.4, so the page closes only after
        // the others have left.
        RT_BgTalk.SlideTo(TalkStart, 0.5f).OnComplete(OnClickClose);
    }

    void PutAtStart()
    {
        // A slide still running would pull its panel away from the start position set below.
        StopMoves();
        (RT_BgTop.Offset, RT_BgTop.LocalAngles) = (TopStart, new(0, 0, 40));
        (RT_BgBottom.Offset, RT_player.Offset, RT_BgTalk.Offset) = (BottomStart, PlayerStart, TalkStart);
        _curItemQ.ForEach(item => item.Obj_root.Offset = new(600, 0));
        _curItemA.ForEach(row => row.Obj_root.Offset = new(600, 0));
        (Obj_NextTip.LocalScale, Obj_CloseTip.LocalScale) = (Vector3.Zero, Vector3.Zero);
    }

    /// <summary>
    /// Stops the panels, both hints, the rows and the timers owned by the page. The typed line is
    /// not among them: OnClose stops _sequence6 itself.
    /// </summary>
    void StopMoves()
    {
        foreach (var panel in new[] { RT_BgTop, RT_BgBottom, RT_player, RT_BgTalk, Obj_NextTip, Obj_CloseTip })
            panel.StopTweens();
        _curItemQ.ForEach(item => item.Obj_root.StopTweens());
        _curItemA.ForEach(row => row.Obj_root.StopTweens());
        Tween.StopAll(this);
    }
}
