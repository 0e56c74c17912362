/*
 * Runs the report as a chain of requests followed by a loop of steps. Open checks the top event
 * and asks for the opponent's club; the reply picks two footballers, who are fetched one after the
 * other, and the last reply draws step 1. For each step showCurType fills the blocks and starts a
 * figure routine, which ends by sliding the panels in and lifting the touch cover. StepOn slides
 * them away, raises _index and calls showCurType again. Declining or closing completes the event
 * and slides the panels out before the page closes. The opening counter ties each reply to the
 * showing that asked for it.
 */
using static Vantor.Client.Training.OpponentReport;
using Id = Conf.EventID;

namespace Vantor.Client.Training;

/// <summary>
/// The assistant coach's report on the next opponent, in five steps: whether to hear it, their usual formation, their
/// best _playerControl, their weakest, and four tactics to adopt with one tap each.
/// </summary>
[Layout(PageConfig.PagePlayerEvent2)]
public sealed partial class PagePlayerEvent2 : PageBase<NoArgs>
{
    /// <summary>
    /// Also the divisor that pairs the Blocks in showCurType, so that array must hold exactly twice
    /// this many entries, top ones first.
    /// </summary>
    public const int LastStep = 5;
    const float _upDownValue = 0.6f;
    /// <summary>
    /// Where StepOn leaves all three panels. From step 2 on they therefore come in from above, not
    /// from their separate starting places.
    /// </summary>
    const float _upValue = 1200;
    const float ExitSeconds = 0.8f;
    /// <summary>
    /// The three mark values are passed to setPanelFormation. This one matches neither comparison
    /// there, so no spot is marked.
    /// </summary>
    const int NoMark = 1;
    const int MarkBest = 2;
    const int MarkWeakest = 3;

    [Inject]
    PlayerEventManager events = null!;

    [Inject]
    PageManager pages = null!;

    [Inject]
    GameDataManager gameData = null!;

    Conf.EventDefine? _curEventDefine;
    Proto.Event? _curEvent;
    Proto.MatchType _curMatchType;
    ulong _curEnemyUid;
    Proto.ViewClubInfoResponse? _curEnemyClubInfo;
    string _enemyClubName = "";
    uint _enemyEmblem;
    enTeamFormation _enemyFormation;
    /// <summary>
    /// False when the reply's formation text is no name or number that the enum can parse; step 2
    /// then leaves its description and tip empty.
    /// </summary>
    bool knowsFormation;
    /// <summary>
    /// Own club's stars minus the opponent's, so a negative value means that the opponent is
    /// stronger.
    /// </summary>
    int _delStar;
    PlayerData? _playerDataGood;
    /// <summary>
    /// Arrives with the last reply, so a value here means that the report is complete; OnStep uses
    /// it as that sign.
    /// </summary>
    PlayerData? _playerDataBad;
    int _goodPlayerPos;
    int _badPlayerPos;
    /// <summary>
    /// Line-up slots, compared with row.Player when the pitch is drawn. They are set to -1 when no
    /// such footballer is found.
    /// </summary>
    int _goodLinePos = -1;
    int _badLinePos = -1;
    int _index = 1;
    /// <summary>
    /// Raised on each opening and each close. A request remembers the value it was sent with, and a
    /// reply that finds another value belongs to an earlier showing and is dropped.
    /// </summary>
    int opening;
    bool answered;
    bool leaving;
    Routine? figureRoutine;

    public override bool IsPopup => false;

    public override bool IsNeedBG => true;

    /// <summary>The step shown, from 1 to 5.</summary>
    public int Step => _index;

    public int StarDifference => _delStar;

    /// <summary>The line-up slot that the pitch marks, or -1 when it marks none.</summary>
    public int MarkedSlot { get; private set; } = -1;

    public IReadOnlyList<ItemPlayerEventRecommendation> Recommendations => _buttonScr.GetItemList();

    /// <summary>
    /// Clears what the last showing left and starts the first request. The blocks stay hidden until
    /// all three replies are in, so nothing half filled is shown.
    /// </summary>
    protected override void Open(NoArgs args)
    {
        opening++;
        (_index, answered, leaving, _curEnemyClubInfo, _playerDataGood, _playerDataBad) = (
            1,
            false,
            false,
            null,
            null,
            null
        );
        PutAtStart();
        IPEQ_yes.SetData(LanguageManager.GetLanguageString("好的，说来听听"), onClickType1Yes);
        IPEQ_no.SetData(LanguageManager.GetLanguageString("不用了，我心里有数"), onClickType1No);
        _buttonScr.Clear();
        foreach (var block in Blocks)
            block.Active = false;
        (Obj_Button.Active, Obj_Court.Active) = (false, false);
        (_curEventDefine, _curEvent) = (events.GetTopEventDefine(), events.GetTopEvent());
        // The event must be PreMatchSetup and carry a match type and an opponent's uid, in that
        // order. A short list yields null, which TryParse rejects without throwing, so parameters
        // holding only "3" fail at the second parse and the page leaves.
        if (
            _curEventDefine?.Id != Id.PreMatchSetup
            || _curEvent is null
            || !int.TryParse(_curEvent.Params.ElementAtOrDefault(0), out int matchType)
            || !ulong.TryParse(_curEvent.Params.ElementAtOrDefault(1), out _curEnemyUid)
        )
        {
            Leave();
            return;
        }
        _curMatchType = (Proto.MatchType)matchType;
        // Goes up before the request and comes down only when the first entrance has finished.
        Obj_notClick.Active = true;
        pages.ShowLoading();
        // A local copy, because the lambdas would otherwise read the field at reply time, and the
        // check against it would always pass.
        int asked = opening;
        PlayerEventModel
            .Instance.CToSViewOpponent(_curEnemyUid)
            .Then(reply => OnOpponent(reply, asked), _ => Refused(asked));
    }

    /// <summary>
    /// Raising the counter makes replies still on their way harmless to the closed page. The
    /// loading screen is taken down too, since a close can fall in the middle of a request.
    /// </summary>
    protected override void OnClose()
    {
        opening++;
        figureRoutine?.Stop();
        StopMoves();
        pages.CloseLoading();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        figureRoutine?.Stop();
    }

    // A report whose requests were refused or lost with the connection leaves, so that the page never stands empty;
    // a close asked for while the page still opens waits until it has.
    protected override void OnStep()
    {
        if (IsClose || !CanClose)
            return;
        // The && binds before the ||. Loading stays up through all three requests, so a report
        // without its last footballer and without loading is one that can no longer be completed.
        if (leaving || _playerDataBad is null && !pages.IsLoading)
            Close();
    }

    /// <summary>
    /// Sets the flag before trying to close, so that OnStep repeats the attempt if the page cannot
    /// close yet.
    /// </summary>
    void Leave()
    {
        leaving = true;
        Close();
    }

    void Refused(int asked)
    {
        if (asked != opening)
            return;
        pages.CloseLoading();
        Leave();
    }

    /// <summary>
    /// Keeps what the steps need from the club, then asks for the best footballer and, only after
    /// that reply, for the weakest. Running them in turn means that a single place, OnFootballers,
    /// knows that everything has arrived.
    /// </summary>
    void OnOpponent(Proto.ViewClubInfoResponse reply, int asked)
    {
        if (asked != opening)
            return;
        _curEnemyClubInfo = reply;
        (_enemyClubName, _enemyEmblem) = (reply.ClubName, reply.Emblem);
        knowsFormation = Enum.TryParse(reply.Formation, out _enemyFormation);
        // Each count becomes an int before the subtraction, so the result can go below zero: 3
        // stars against 5 give -2. Missing star data counts as 0.
        _delStar = (int)(gameData.clubData?.StarInfo?.Star ?? 0) - (int)(reply.StarInfo?.Star ?? 0);
        var (best, weakest) = (Best(reply.Players), Weakest(reply.Players));
        (_goodPlayerPos, _badPlayerPos) = (best?.PosType ?? 0, weakest?.PosType ?? 0);
        _goodLinePos = best is null ? -1 : SlotOf(reply.LineupNumbers, best.Number);
        _badLinePos = weakest is null ? -1 : SlotOf(reply.LineupNumbers, weakest.Number);
        // Without both footballers there is nobody to ask for, so this ends like a refused
        // request.
        if (best is null || weakest is null)
        {
            Refused(asked);
            return;
        }
        PlayerEventModel
            .Instance.CToSViewOpponentPlayer(best.Id)
            .Then(
                good =>
                {
                    // Checked again because the page may have closed or reopened between the two
                    // requests.
                    if (asked != opening)
                        return;
                    _playerDataGood = new PlayerData(good.Player);
                    PlayerEventModel
                        .Instance.CToSViewOpponentPlayer(weakest.Id)
                        .Then(bad => OnFootballers(bad, asked), _ => Refused(asked));
                },
                _ => Refused(asked)
            );
    }

    /// <summary>
    /// The end of the request chain. Both footballers are set once this has run, which is why steps
    /// 3 and 4 can use them without a null check.
    /// </summary>
    void OnFootballers(Proto.ViewPlayerInfoResponse bad, int asked)
    {
        if (asked != opening)
            return;
        pages.CloseLoading();
        _playerDataBad = new PlayerData(bad.Player);
        showCurType();
    }

    /// <summary>
    /// Draws the step in _index while the panels are out of view. Each case also starts a figure
    /// routine through ShowCoach or ShowFootballer; without one the panels would not come in and
    /// the cover would stay.
    /// </summary>
    void showCurType()
    {
        // Positions five apart belong to the same step: for i = 2 and i = 7, i % 5 + 1 is 3, so
        // step 3 shows Obj_topType3 together with Obj_Type3.
        foreach (var (i, block) in Blocks.Index())
            block.Active = i % LastStep + 1 == _index;
        Obj_Button.Active = _index >= 2;
        (Btn_next.Active, Obj_Court.Active) = (_index is >= 2 and <= 4, _index is >= 2 and <= 4);
        switch (_index)
        {
            case 1:
                ShowCoach(first: true);
                Text_type1Name.Text = _enemyClubName;
                Image_type1Icon.SetSprite(GameImage.GetTeamIcon(_enemyEmblem));
                Text_type1Tip.Text = LanguageManager.Format(
                    "我们即将在<color=#FFA301>{0}</color>与{1}的<color=#FFA301>{2}</color>进行比赛",
                    GameText.GetLeagueName(_curMatchType),
                    LanguageManager.GetLanguageString(StrengthWord(_delStar)),
                    _enemyClubName
                );
                Type1EnemyStar.SetStarInfo(_curEnemyClubInfo?.StarInfo);
                break;
            case 2:
                Text_type2Title.Text = LanguageManager.Format("{0}的常用阵型", _enemyClubName);
                Text_type2Des.Text = knowsFormation ? TeamManager.GetTeamFormationText(_enemyFormation) : "";
                setPanelFormation(NoMark);
                Text_type2Tip.Text = knowsFormation
                    ? TeamFormationTable.Instance.GetPlayerEventFormationDes(_enemyFormation)
                    : "";
                ShowCoach(first: false);
                break;
            case 3:
                ShowFootballer(
                    _playerDataGood!,
                    Text_type3Name,
                    Image_type3National,
                    Text_type3Age,
                    PlayerStarItemType3,
                    PlayerGoodPlaceItemType3
                );
                // An empty key means that there is no warning for this position, so the tip is
                // cleared instead of formatted.
                string warning = WarningKey(_goodPlayerPos);
                Text_type3Tip.Text =
                    warning.Length == 0 ? "" : LanguageManager.Format(warning, _playerDataGood!.nickName);
                setPanelFormation(MarkBest);
                break;
            case 4:
                ShowFootballer(
                    _playerDataBad!,
                    Text_type4Name,
                    Image_type4National,
                    Text_type4Age,
                    PlayerStarItemType4,
                    PlayerGoodPlaceItemType4
                );
                Text_type4Tip.Text = LanguageManager.GetLanguageString(SideText(getEnemyBadPos()));
                setPanelFormation(MarkWeakest);
                break;
            default:
                ShowCoach(first: false);
                _buttonScr.SetData(OpponentReport.Recommendations(_delStar, getEnemyBadPos()));
                break;
        }
    }

    /// <summary>The side where the opponent is weakest, from the place of its weakest footballer.</summary>
    WeakSide getEnemyBadPos() => SideOf(_badPlayerPos);

    /// <summary>
    /// Fills the labels at once but leaves the model to FootballerEnters, which dresses and poses
    /// it before it is seen.
    /// </summary>
    void ShowFootballer(
        PlayerData player,
        Label name,
        Picture flag,
        Label age,
        PlayerStarItem stars,
        PlayerGoodPlaceItem places
    )
    {
        SetFigure(Obj_FootballPlayer);
        name.Text = player.nickName;
        flag.SetSprite(GameImage.GetCountryIcon(player.nationality));
        age.Text = LanguageManager.Format("{0}岁", player.age);
        stars.SetStarInfo(player.starInfo);
        places.SetData(player);
        Restart(FootballerEnters(player));
    }

    void ShowCoach(bool first)
    {
        SetFigure(Obj_jiaoLian);
        Restart(CoachEnters(first));
    }

    /// <summary>
    /// Only one figure routine may run, because each ends in an entrance; an older one left running
    /// would move the panels for a step that is gone.
    /// </summary>
    void Restart(IEnumerator<Wait> routine)
    {
        figureRoutine?.Stop();
        if (Active)
            figureRoutine = Run(routine);
    }

    /// <summary>
    /// Switches to one of the two figures but makes it fully transparent, so that its pose and
    /// clothes can change unseen. The enter routines set it back to white.
    /// </summary>
    void SetFigure(WorldView shown)
    {
        (Obj_jiaoLian.Active, Obj_FootballPlayer.Active) = (shown == Obj_jiaoLian, shown == Obj_FootballPlayer);
        shown.Color = Color.White.WithAlpha(0);
    }

    /// <summary>
    /// Poses the coach after 0.2 seconds and shows him 0.2 seconds later, so the panels start to
    /// move about 0.4 seconds after the step is drawn.
    /// </summary>
    IEnumerator<Wait> CoachEnters(bool first)
    {
        yield return Wait.Seconds(0.2f);
        (Obj_jiaoLian.ModelAngles, Obj_jiaoLian.ModelOffset) = (new(0, 195, 0), new(0.1f, 0));
        _coachControl.showAnim("talk1");
        yield return Wait.Seconds(0.2f);
        Obj_jiaoLian.Color = Color.White;
        if (first)
            FirstEntrance();
        else
            SecondEntrance();
    }

    IEnumerator<Wait> FootballerEnters(PlayerData player)
    {
        yield return Wait.Seconds(0.2f);
        _playerControl.SetData(player);
        _playerControl.PlayIdleArt();
        var kit = _curEnemyClubInfo?.HomeKit;
        // The first entry of the jersey's Additional list is the cloth to draw. An unknown item or
        // an empty list fails the pattern, and the drawing is skipped; the emblem below works the
        // same way.
        if (kit is not null && ItemTable.Instance.GetItemData(kit.Jersey)?.Additional is [var cloth, ..])
            _playerControl.playerBody.DrawCloth(cloth);
        if (ItemTable.Instance.GetItemData(_enemyEmblem)?.Additional is [var emblem, ..])
            _playerControl.playerBody.DrawTeamIcon(emblem);
        (Obj_FootballPlayer.ModelAngles, Obj_FootballPlayer.ModelOffset) = (new(0, 160, 0), new(0, -0.1f));
        yield return Wait.Seconds(0.2f);
        Obj_FootballPlayer.Color = Color.White;
        SecondEntrance();
    }

    /// <summary>Puts the pitch's spots where the opponent's formation has them, marking the best or weakest _playerControl.</summary>
    void setPanelFormation(int pointType)
    {
        // The table is keyed by the enum's name, hence the ToString. Without rows for the
        // formation there are no places to set.
        if (
            !knowsFormation
            || TeamFormationTable.Instance.TeamFormationDic.GetValueOrDefault(_enemyFormation.ToString())
                is not { } rows
        )
            return;
        MarkedSlot = -1;
        // The spots are made once, one per starter, so those beyond the table's rows are hidden.
        foreach (var (i, spot) in Rect_spotList.Index())
        {
            spot.Active = i < rows.Count;
            if (!spot.Active)
                continue;
            var row = rows[i];
            float line = LineOf(row.Name).Offset.Y;
            // Scales the row's offsets to the pitch and adds the height of its line. An attack row
            // with OffsetX 10 and OffsetZ 5 lands at x = 47.06 and y = 10.56 + 80 * 1.26 = 111.36.
            spot.Offset = new(row.OffsetX * 4.7058825f, row.OffsetZ * 2.112861f + line * 1.26f);
            bool marked =
                pointType == MarkBest && row.Player == _goodLinePos
                || pointType == MarkWeakest && row.Player == _badLinePos;
            if (marked)
                MarkedSlot = (int)row.Player;
            // Picture and size are set for unmarked spots as well, because steps 2 to 4 reuse the
            // same spots and the last mark has to be undone.
            Image_spotList[i].SetSprite(marked ? "img_13" : "img_24");
            Image_spotList[i].Sized(marked ? MarkedSpot : Spot);
        }
    }

    /// <summary>
    /// Any place outside the attack, midfield and defence lines falls to the keeper's marker.
    /// </summary>
    Widget LineOf(Conf.EnPlayerPlaceType place) =>
        GFormation.GetFormationLine(place) switch
        {
            GFormation.AttackLine => Rect_attack,
            GFormation.DefenceLine => Rect_deff,
            GFormation.MidfieldLine => Rect_middle,
            _ => Rect_keeper,
        };

    /// <summary>
    /// The sheet overshoots by 40 and settles back. The answers follow in turn, ending at 1.0 and
    /// 1.2 seconds, so the cover is lifted by the second one, which is the last to arrive.
    /// </summary>
    void FirstEntrance()
    {
        RT_BgTop.SlideTo(Vector2.Zero, 0.7f);
        RT_BgTop.RotateLocalTo(Vector3.Zero, 0.7f);
        RT_BgBottom.SlideTo(new(0, 40), 0.3f).OnComplete(() => RT_BgBottom.SlideTo(Vector2.Zero, 0.2f));
        IPEQ_yes.Obj_root.SlideTo(Vector2.Zero, 0.3f).Delayed(0.7f);
        IPEQ_no.Obj_root.SlideTo(Vector2.Zero, 0.3f).Delayed(0.9f).OnComplete(() => Obj_notClick.Active = false);
        RT_player.JumpHome(100, 2, 0.5f);
    }

    /// <summary>
    /// All three slides take the same time, so the end of the figure's slide stands for all of them
    /// and lifts the cover.
    /// </summary>
    void SecondEntrance()
    {
        RT_BgTop.LocalAngles = Vector3.Zero;
        RT_BgTop.SlideTo(Vector2.Zero, _upDownValue);
        RT_BgBottom.SlideTo(Vector2.Zero, _upDownValue);
        RT_player.SlideTo(Vector2.Zero, _upDownValue).OnComplete(() => Obj_notClick.Active = false);
    }

    /// <summary>The panels rise away, then the next step is drawn; touches wait until it has come in.</summary>
    void StepOn()
    {
        Obj_notClick.Active = true;
        RT_BgTop.SlideTo(new(0, _upValue), ExitSeconds);
        RT_BgBottom.SlideTo(new(0, _upValue), ExitSeconds);
        // The three exits share one duration, so this completion finds every panel gone. Raising
        // _index and redrawing only now keeps the change of content out of sight.
        RT_player
            .SlideTo(new(0, _upValue), ExitSeconds)
            .OnComplete(() =>
            {
                _index = Math.Min(_index + 1, LastStep);
                showCurType();
            });
    }

    void LockAnswers()
    {
        Obj_notClick.Active = true;
        (IPEQ_yes.Interactable, IPEQ_no.Interactable) = (false, false);
    }

    /// <summary>
    /// Only moves on; the event is not completed until the report is closed.
    /// </summary>
    void onClickType1Yes() => StepOn();

    void onClickType1No()
    {
        CompleteEvent();
        CloseWithMove();
    }

    /// <summary>
    /// Ignored while the panels move: a second StepOn during the exit could raise _index twice and
    /// skip a step.
    /// </summary>
    void onClickNext()
    {
        if (_index >= LastStep || Obj_notClick.Active)
            return;
        StepOn();
    }

    void onClickClose()
    {
        if (Obj_notClick.Active)
            return;
        // Raised before anything else, so that a second tap during the slide out returns at the
        // check above.
        Obj_notClick.Active = true;
        CompleteEvent();
        CloseWithMove();
    }

    /// <summary>Answers the event, once: declining and closing both count as heard.</summary>
    void CompleteEvent()
    {
        // Marked as answered before the request goes out, so that later calls return here and the
        // event is completed only once per opening.
        if (answered || _curEvent is not { } raised)
            return;
        answered = true;
        events.RequestCompleteEvent(raised.ConfId, true, null);
    }

    /// <summary>
    /// Sends each panel back to its own starting place, and closes the page only when the slide has
    /// ended.
    /// </summary>
    void CloseWithMove()
    {
        RT_BgTop.SlideTo(TopStart, _upDownValue);
        RT_BgBottom.SlideTo(BottomStart, _upDownValue);
        RT_player.SlideTo(PlayerStart, _upDownValue).OnComplete(OnClickClose);
    }

    /// <summary>
    /// Stops the tweens first, since one still running would overwrite the offsets set here. The
    /// top card is also tilted by 40 and the answers are put 600 to the side; FirstEntrance brings
    /// both back.
    /// </summary>
    void PutAtStart()
    {
        StopMoves();
        (RT_BgTop.Offset, RT_BgTop.LocalAngles) = (TopStart, new(0, 0, 40));
        (RT_BgBottom.Offset, RT_player.Offset) = (BottomStart, PlayerStart);
        IPEQ_yes.Obj_root.Offset = IPEQ_no.Obj_root.Offset = new(600, 0);
        IPEQ_yes.SetClick(false);
        IPEQ_no.SetClick(false);
    }

    /// <summary>
    /// Lists the widgets that the entrances and exits move. Another moving panel must be added
    /// here, or its tween would run on after a close or into the next opening.
    /// </summary>
    void StopMoves()
    {
        foreach (var panel in new[] { RT_BgTop, RT_BgBottom, RT_player, IPEQ_yes.Obj_root, IPEQ_no.Obj_root })
            panel.StopTweens();
    }
}
