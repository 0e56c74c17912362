/*
 * Runs a card-uncovering game over six levels, driven by the state in LuckyShootManager. Open
 * picks the highest reached level, and SetCurLevel shows either a preview with a start button or
 * the board in play. Starting a level shuffles the cards and opens the board; a click on a card
 * then sends a request, whose reply passes through AfterShot and Settle. Obj_notClick blocks the
 * board while these timed steps run, so each path that sets it must also clear it. Levels count
 * from 0 here but from 1 in the table and the requests.
 */
namespace Vantor.Client.LiveOps;

/// <summary>The lucky shot: six levels of twelve cards, uncovered one shot at a time.</summary>
[Layout(PageConfig.PageLuckyShoot)]
public sealed partial class PageLuckyShoot : PageBase<NoArgs>
{
    const int Cards = 12;
    const uint LastLevel = 6;
    /// <summary>
    /// Also the moment the cards return, at twice this delay. Gathering starts at 0.4 s and takes
    /// MoveSeconds, ending at 0.8 s just as the return begins, so change the two together.
    /// </summary>
    const float GatherDelay = 0.4f;
    const float MoveSeconds = 0.4f;
    const float ReturnSeconds = 0.3f;
    /// <summary>
    /// Counted from the reply. It is longer than ShotSeconds, so the ball has landed and vanished
    /// before the card turns.
    /// </summary>
    const float RevealDelay = 0.6f;
    const float SettleDelay = 0.7f;
    const float ShotSeconds = 0.5f;

    static readonly Vector2 ShotStart = new(0, -300);

    /// <summary>
    /// Order in which slots return after the shuffle: a clockwise spiral along the top row, down
    /// the right side, back along the bottom, up the left side and then through the two middle
    /// slots. It must name each slot once, or a card stays in the centre.
    /// </summary>
    static readonly int[] _startPos = [0, 1, 2, 3, 7, 11, 10, 9, 8, 4, 5, 6];

    [Inject]
    LuckyShootManager shots = null!;

    int _curLevel;
    int _maxLevel;
    /// <summary>
    /// False while the level shown is still a preview; OnClickCard then answers with a toast in
    /// place of a shot.
    /// </summary>
    bool _isOpen;
    bool _isFinal;

    public int ShownLevel => _curLevel;

    public bool IsWaitingForStart => !_isOpen;

    public bool IsBlocked => Obj_notClick.Active;

    public IReadOnlyList<ItemShootAim> Board => _listItems;

    protected override void Open(NoArgs args)
    {
        ShowExp();
        ShowShots();
        ShowLevels();
        ShowReset();
        (Transform_double.Active, Obj_notClick.Active, Obj_hand.Active, Obj_NextLevel.Active) = (
            false,
            false,
            false,
            false
        );
    }

    /// <summary>The banner of a newly reached level.</summary>
    public void ShowLevelEffect(uint level)
    {
        // Stops a banner still running from an earlier call, whose tweens would otherwise write
        // the same scale.
        Obj_NextLevel.StopAllTweens();
        Obj_NextLevel.Active = true;
        Text_thisLevel.Text = LanguageManager.Format("关卡：{0}", level);
        // Starts as a flat line with no width. It widens in 0.2 s, opens to full height in 0.4 s,
        // holds for 0.5 s, then flattens and narrows in the same times, 1.7 s in all.
        Obj_NextLevel.LocalScale = new Vector3(0, 0.2f, 1);
        var banner = Obj_NextLevel;
        Tween
            .Progress(banner, 0.2f, t => banner.LocalScale = new Vector3(t, 0.2f, 1))
            .OnComplete(() =>
                Tween
                    .Progress(banner, 0.4f, t => banner.LocalScale = new Vector3(1, 0.2f + 0.8f * t, 1))
                    .OnComplete(() =>
                        After(
                            0.5f,
                            () =>
                                Tween
                                    .Progress(banner, 0.4f, t => banner.LocalScale = new Vector3(1, 1 - 0.8f * t, 1))
                                    .OnComplete(() =>
                                        Tween
                                            .Progress(
                                                banner,
                                                0.2f,
                                                t => banner.LocalScale = new Vector3(1 - t, 0.2f, 1)
                                            )
                                            .OnComplete(() => banner.Active = false)
                                    )
                        )
                    )
            );
    }

    public void onClickLevel(int level) => SetCurLevel(level);

    protected override void AddListener()
    {
        ObserverConfig.change_luckyShot.ListenWhileShown(this, ShowShots);
        ObserverConfig.change_exp_red.ListenWhileShown(this, ShowExp);
        ObserverConfig.change_exp_yellow.ListenWhileShown(this, ShowExp);
        ObserverConfig.change_exp_green.ListenWhileShown(this, ShowExp);
    }

    // The timed steps of a shot, the shuffle and the banners end with the page.
    protected override void OnClose()
    {
        // Comes first, so that no delayed step can start a new tween after the tweens below are
        // stopped.
        StopRoutines();
        foreach (var widget in _listRTs.Concat([Transform_double, Obj_NextLevel, CG_c, shotBall]))
        {
            widget.StopAllTweens();
            Tween.StopAll(widget);
        }
        // Closing in the middle of a shuffle leaves slots at or near the centre, so they are put
        // home for the next opening.
        foreach (var (slot, widget) in _listRTs.Index())
            widget.Offset = _listRTPos[slot];
        (Obj_notClick.Active, Transform_double.Active, Obj_NextLevel.Active, shotBall.Active) = (
            false,
            false,
            false,
            false
        );
        // A close during AfterReset's fade would otherwise leave the board shrunken and
        // transparent.
        CG_c.Alpha = 1;
        CG_c.Scaled(1);
    }

    void ShowShots() => Text_item1Num.Text = $"{GameItemManager.Instance.GetLuckyShoot()}";

    void ShowExp()
    {
        var items = GameItemManager.Instance;
        (Text_redExp.Text, Text_yellowExp.Text, Text_greenExp.Text) = (
            GeneralUtils.ToKMB(items.GetExpNum_red(), true),
            GeneralUtils.ToKMB(items.GetExpNum_yellow(), true),
            GeneralUtils.ToKMB(items.GetExpNum_green(), true)
        );
    }

    void ShowReset()
    {
        _isFinal = shots.IsFinal();
        Btn_reStart.Active = _isFinal;
        Text_reStart.Text = LanguageManager.Format("重置x{0}", shots.GetResetCount());
    }

    void ShowLevels()
    {
        // A negative level from the manager counts as 0, so the first tab is unlocked from the
        // start.
        _maxLevel = Math.Max(0, shots.GetMaxLevel());
        foreach (var (index, tab) in _listLevels.Index())
        {
            // With _maxLevel 2, tabs 0 to 2 get false and tabs 3 to 5 get true.
            tab.SetLockType(_maxLevel < index);
            tab.SetSelectType(false);
        }
        SetCurLevel(_maxLevel);
    }

    /// <summary>
    /// Takes a level index from 0. Locked levels are accepted too: they show their preview, but
    /// without the start button.
    /// </summary>
    void SetCurLevel(int level)
    {
        _curLevel = level;
        foreach (var (index, tab) in _listLevels.Index())
            tab.SetSelectType(index == level);
        _isOpen = true;
        _maxLevel = Math.Max(0, shots.GetMaxLevel());
        // A level waits for its start only if no start is saved for it and none of its cards is
        // uncovered; either one is enough to go straight to the board. For level 0 this needs a
        // negative saved value.
        if (LuckyShootManager.GetCurOpenLevel() < _curLevel && shots.IsCurPageEmpty(_curLevel))
        {
            _isOpen = false;
            var rows = LuckyShootTable.Instance.GetConfigListByLevel(_curLevel + 1);
            // Slots beyond the end of the table's rows keep what they showed before.
            foreach (var (slot, card) in _listItems.Index())
                if (rows.ElementAtOrDefault(slot) is { } row)
                    card.SetPreViewInfo(row, false);
            Btn_start.Active = _curLevel <= _maxLevel;
            return;
        }
        ShowBoard();
        Btn_start.Active = false;
    }

    void ShowBoard()
    {
        var slots = shots.GetDicByLevel(_curLevel);
        foreach (var (slot, card) in _listItems.Index())
        {
            // A slot without an entry yields id 0, which is passed on to the card as it is.
            uint id = slots.ElementAtOrDefault(slot);
            card.SetData(_curLevel, id, shots.IsItemDouble(id));
        }
    }

    /// <summary>
    /// Starts the level in timed steps: cards gather from 0.4 s, spread from 0.8 s, and the board
    /// accepts taps at 2.2 s.
    /// </summary>
    void OnClick_start()
    {
        Feedback.Click();
        Btn_start.Active = false;
        Obj_notClick.Active = true;
        // Saved before the animation, so a page closed halfway through it reopens with the level
        // already started. The check means the saved level is only raised here.
        if (LuckyShootManager.GetCurOpenLevel() < _curLevel)
            LuckyShootManager.SaveCurOpenLevel(_curLevel);
        ShowBoard();
        foreach (var card in _listItems)
            card.PlayEffect();
        SoundController.Instance.PlaySound(EnSound.luckyShoot3);
        After(GatherDelay, () => _listRTs.ForEach(slot => slot.SlideTo(Vector2.Zero, MoveSeconds)));
        After(
            2 * GatherDelay,
            () =>
            {
                SoundController.Instance.PlaySound(EnSound.luckyShoot4);
                foreach (var (k, slot) in _startPos.Index())
                {
                    var widget = _listRTs[slot];
                    var home = _listRTPos[slot];
                    // Slots leave 0.1 s apart, and the cap at 10 makes the last two leave together
                    // at 1.0 s. They are home at 1.3 s, and the step below unblocks the board 0.1
                    // s later.
                    After(Math.Min(k, Cards - 2) * 0.1f, () => widget.SlideTo(home, ReturnSeconds));
                }
                _isOpen = true;
                After(
                    (Cards - 2) * 0.1f + ReturnSeconds + 0.1f,
                    () =>
                    {
                        Obj_notClick.Active = false;
                        // The pointing hand appears only on the first level, and only until a
                        // first shot has saved the hand type.
                        Obj_hand.Active = _curLevel == 0 && LuckyShootManager.GetHandType() <= 0;
                    }
                );
            }
        );
    }

    /// <summary>
    /// The checks run from cheapest to final: level started, card still covered, a ball in hand.
    /// Only then is the board blocked and the request sent. Without a ball the purchase page opens
    /// instead.
    /// </summary>
    void OnClickCard(int slot)
    {
        if (!_isOpen)
        {
            Feedback.Toast("请点击开始按钮");
            return;
        }
        if (_listItems[slot].IsOpen())
            return;
        if (GameItemManager.Instance.GetLuckyShoot() < 1)
        {
            OnClick_addBall();
            return;
        }
        if (Obj_hand.Active)
        {
            Obj_hand.Active = false;
            LuckyShootManager.SaveHandType();
        }
        Obj_notClick.Active = true;
        // Copied so that the reply is handled for the level that was shot at, even if _curLevel
        // has changed meanwhile.
        int level = _curLevel;
        shots.RequestLuckyShotOpen(
            slot,
            (uint)(level + 1),
            reply => AfterShot(reply, level, slot),
            // A refusal must not leave the board dead.
            () => Obj_notClick.Active = false
        );
    }

    /// <summary>
    /// Plays the flight to the clicked slot, uncovers the card at 0.6 s and settles at 1.3 s. The
    /// board stays blocked until Settle.
    /// </summary>
    void AfterShot(Proto.LuckyShotOpenResponse reply, int level, int slot)
    {
        SoundController.Instance.PlaySound(EnSound.luckyShoot1);
        shotBall.StopAllTweens();
        shotBall.Active = true;
        shotBall.Offset = ShotStart;
        shotBall.Scaled(1.4f).ScaleTo(0.7f, ShotSeconds);
        shotBall.SlideTo(_listRTPos[slot], ShotSeconds).OnComplete(() => shotBall.Active = false);
        After(
            RevealDelay,
            () =>
            {
                // Idx is used directly as a list index, so it counts from 0 like the slot that was
                // sent.
                var card = _listItems[reply.Idx];
                card.SetData(level, reply.Id, shots.IsItemDouble(reply.Id));
                card.PlayEffect2(shots.IsDouble(level));
                var row = LuckyShootTable.Instance.GetConfig(reply.Id);
                SoundController.Instance.PlaySound(row?.Football == 1 ? EnSound.luckyShoot5 : EnSound.luckyShoot2);
                After(SettleDelay, () => Settle(row, reply));
            }
        );
    }

    /// <summary>
    /// Unblocks the board, then treats the double card and the goal card specially; any other card,
    /// or an id missing from the table, needs nothing more.
    /// </summary>
    void Settle(Conf.LuckyShotDefine? row, Proto.LuckyShotOpenResponse reply)
    {
        Obj_notClick.Active = false;
        if (row?.Double == 1)
        {
            Transform_double.StopAllTweens();
            Transform_double.Active = true;
            Transform_double.Rotation = Quaternion.Identity;
            SoundController.Instance.PlaySound(EnSound.luckyShoot6);
            var banner = Transform_double;
            banner
                .Scaled(0.3f)
                .ScaleTo(1, 0.8f)
                .OnComplete(() => Wobble(banner, [8, -8, 8, 0], [0.1f, 0.2f, 0.2f, 0.1f], 0));
        }
        else if (row?.Football == 1)
        {
            // A goal on the last level has no next level to move to, so only the reset button is
            // refreshed. On earlier levels ShowLevels rereads the progress and jumps to the
            // highest level.
            if (row.Level >= LastLevel)
                ShowReset();
            else
                ShowLevels();
            var award = PageManager.Instance.Show(
                new PageShootGetAward.Args(row, reply.Items.FirstOrDefault() ?? new())
            );
            award?.SetFlyAim(Obj_redExp, Obj_yellowExp, Obj_greenExp);
        }
    }

    /// <summary>
    /// Swings the banner through the given angles in degrees, one tween per call, each starting the
    /// next when it ends. With 8, -8, 8, 0 the swings cover 8, 16, 16 and 8 degrees, and their
    /// times keep a steady 80 degrees per second. The seconds array must be at least as long as the
    /// angles.
    /// </summary>
    void Wobble(Widget banner, float[] angles, float[] seconds, int step)
    {
        if (step >= angles.Length)
        {
            // The cards call ShowInfo only once the last swing is over, just before the banner
            // disappears.
            foreach (var card in _listItems)
                card.ShowInfo();
            banner.Active = false;
            return;
        }
        float from = step == 0 ? 0 : angles[step - 1];
        Tween
            .Progress(
                banner,
                seconds[step],
                t =>
                    banner.Rotation = Quaternion.CreateFromAxisAngle(
                        Vector3.UnitZ,
                        float.Lerp(from, angles[step], t) * MathF.PI / 180
                    )
            )
            .OnComplete(() => Wobble(banner, angles, seconds, step + 1));
    }

    void OnClick_reStart()
    {
        Feedback.Click();
        var alert =
            PageManager.Instance.ShowPage(
                PageConfig.PageNormalAlert,
                LanguageManager.GetLanguageString("提醒"),
                LanguageManager.GetLanguageString("是否要重置活动？")
            ) as PageNormalAlert;
        // The request is handed to the alert as a callback, so pressing the reset button alone
        // resets nothing.
        alert?.SetDoubleType(() => shots.RequestLuckyShotReset(_ => AfterReset()));
    }

    /// <summary>
    /// Fades and shrinks the old board, swaps its contents while it is invisible, then brings it
    /// back. Refreshing the levels before the fade ends would show the new board too early.
    /// </summary>
    void AfterReset()
    {
        ShowReset();
        foreach (var card in _listItems)
            card.ShowAllInfo(false);
        CG_c.ScaleTo(0.2f, 0.4f);
        CG_c.FadeTo(0, 0.4f)
            .OnComplete(() =>
            {
                ShowShots();
                ShowLevels();
                foreach (var card in _listItems)
                    card.ShowAllInfo(true);
                CG_c.FadeTo(1, 0.4f);
                CG_c.ScaleTo(1, 0.4f);
            });
    }

    void OnClick_addBall()
    {
        Feedback.Click();
        PageManager.Instance.Show<PageShootBuyTimes1>();
    }

    void OnClick_award()
    {
        Feedback.Click();
        PageManager.Instance.Show(new PageShootAward.Args(_curLevel));
    }

    void OnClick_help()
    {
        Feedback.Click();
        PageManager.Instance.ShowPage(
            PageConfig.PageGeneralHelp,
            LanguageManager.GetLanguageString("幸运射门说明"),
            GameText.GetLuckyShootHelpInfo()
        );
    }
}
