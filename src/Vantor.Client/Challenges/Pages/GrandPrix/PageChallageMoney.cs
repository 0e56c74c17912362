/*
 * Plays a run of matches level by level. Open calls updateInfo, which redraws clubs, marks,
 * buttons, prize and bar from the grand-prix manager, and which runs again after a refusal or a
 * collected prize that leads to a next opponent. An unplayed level leads from OnClickJoin through
 * join and the opponent's draw to Challenge; a played one leads from OnClickAward, with a flash of
 * the multiple for most wins, to Collect and AfterCollect. The manager owns the level and the
 * opponent, while the page keeps only the factor for the amounts and the mark to pulse.
 */
namespace Vantor.Client.Challenges;

/// <summary>A grand-prix run: both clubs, the six levels, the prize, the draw of the opponent and the collection.</summary>
[Layout(PageConfig.PageChallengeMoney)]
public sealed partial class PageChallageMoney : PageBase<NoArgs>
{
    const float BarSeconds = 1.3f;
    const float FlashSeconds = 0.4f;
    const float CollectDelay = 0.8f;
    static readonly Color colorGreen = Color.Hex("#12FF00");
    static readonly Color colorRed = Color.Hex("#FF4848");
    static readonly Color colorGray = Color.Hex("#AEAEAE");

    [Inject]
    ChallangeMoneyManager grandPrix = null!;

    [Inject]
    ChallengeManager challenges = null!;

    /// <summary>
    /// The user's level, at least 1, read when the page opens. Prize amounts are multiplied by it,
    /// so a change while the page is open shows only after the next Open.
    /// </summary>
    uint _level = 1;
    /// <summary>
    /// The mark of the current level if its match is played, otherwise null. updateInfo sets it
    /// before ShowProgress pulses it.
    /// </summary>
    Widget? playedMark;

    public override bool IsPopup => false;

    static long Times(long amount, uint level) => amount * level;

    /// <summary>
    /// Null when the table has no such level; the callers then show 0 or leave their part out.
    /// </summary>
    Conf.GrandPrixDefine? Row(int id) => PVETable.Instance.GetGrandPrixConfigById(id);

    /// <summary>
    /// The first level's losing prize for this user, the unit in which the multiples are counted: a
    /// LoseBonus of 500 at level 12 gives 6000.
    /// </summary>
    long BaseAmount => Times(Row(1)?.LoseBonus ?? 0, _level);

    /// <summary>How many times the floor of the first level a win at this one pays.</summary>
    long Multiple(int level) => Row(1) is { LoseBonus: > 0 } first ? (Row(level)?.WinBonus ?? 0) / first.LoseBonus : 0;

    protected override void Open(NoArgs args)
    {
        // A draw still rolling from an earlier showing must end before updateInfo fills the
        // opponent's side.
        opponentSide.Stop();
        _level = Math.Max(1, GameDataManager.Instance.userData.Level);
        updateInfo();
        if (Row(ChallangeMoneyManager.MaxLevel) is { } last)
            Text_maxMoney.Text = LanguageManager.Format(
                "本次大奖赛最高可得：{0}（{1}倍）",
                GeneralUtils.ToKMB(Times(last.WinBonus, _level)),
                Multiple(ChallangeMoneyManager.MaxLevel)
            );
    }

    void updateInfo()
    {
        var club = GameDataManager.Instance.clubData;
        var o = grandPrix.OpponentInfo;
        int level = grandPrix.CurLevel;
        Image_Left.SetSprite(GameImage.GetTeamIcon(club?.Emblem ?? 0));
        team_starLeft.SetMyTeamStarInfo(club?.StarInfo, true);
        Text_leftName.Text = GameDataManager.Instance.userData.ClubName;

        // True only with an opponent present, which is what lets the code below use o! without a
        // test of its own.
        bool played = o is { Completed: true };
        if (played)
        {
            opponentSide.Show(o);
            Text_VS.Text = $"{o!.GoalsFor} : {o.GoalsAgainst}";
        }
        else
        {
            opponentSide.ShowUnknown();
            Text_VS.Text = "";
        }
        RT_VS.Active = false;
        Obj_VSbg.Active = !played;

        // Counts below zero are shown as 0.
        var (wins, losses) = grandPrix.GetSuccFailNum();
        Text_leftSuccNum.Text = LanguageManager.Format("成功 {0}", Math.Max(0, wins));
        Text_rightSuccNum.Text = LanguageManager.Format("失败 {0}", Math.Max(0, losses));

        playedMark = null;
        for (int n = 1; n <= ChallangeMoneyManager.MaxLevel; n++)
        {
            // 1 is won, 2 lost, 3 still open. At level 3, with level 1 won, level 2 lost and the
            // current match ended 2 : 1, the marks read 1, 2, 1, 3, 3, 3. A level score counts as
            // lost, since only more goals for than against is a win.
            int type =
                n < level ? (grandPrix.IsSuccByLevel((uint)n) ? 1 : 2)
                : n == level && played ? (o!.GoalsFor > o.GoalsAgainst ? 1 : 2)
                : 3;
            setImageType(dotArray[n - 1], type);
            if (n == level && played)
                playedMark = dotArray[n - 1];
        }

        // Takes down the greyed twins that join and OnClickAward raise, so calling updateInfo
        // after a refusal is enough to give the button back.
        Obj_joinGray.Active = Obj_getAwardGray.Active = false;
        Btn_Start.Active = !played;
        Btn_GetAward.Active = played;
        Text_Cost1.Text = Text_Cost2.Text = $"{grandPrix.OnceCost}";

        // The prize goes first: ShowProgress looks at whether Text_value2 is active to decide if
        // the multiple is to be pulsed.
        ShowPrize(o, level, played);
        ShowProgress(level, played);
    }

    void ShowPrize(Proto.Opponent? o, int level, bool played)
    {
        if (Row(level) is not { } row)
            return;
        // A whole-number division: a win worth 250 over a first floor of 100 gives 2, not 2.5.
        long multiple = Multiple(level);
        Text_value.Active = false;
        Text_value2.Active = false;
        bool won = played && o!.GoalsFor > o.GoalsAgainst;
        Obj_tip.Active = !played;
        if (won)
        {
            // A win not yet collected still shows the base amount beside its multiple;
            // OnClickAward rolls it up to the full prize.
            Text_money.Text = GeneralUtils.ToKMB(BaseAmount);
            Text_Count.Text = "";
            ShowMultiple(multiple);
        }
        else if (played)
        {
            // A lost match pays its own level's LoseBonus, with no multiple shown.
            Text_money.Text = GeneralUtils.ToKMB(Times(row.LoseBonus, _level));
            Text_Count.Text = "";
        }
        else
        {
            ShowMultiple(multiple);
            Text_money.Text = GeneralUtils.ToKMB(BaseAmount);
            Text_Count.Text = LanguageManager.Format(
                "（失败保底：<size=26><color=#FF4848>{0}</color></size>）",
                GeneralUtils.ToKMB(Times(row.LoseBonus, _level))
            );
        }
    }

    void ShowMultiple(long multiple)
    {
        // At 0 or 1 there is nothing to multiply, and the labels stay hidden as ShowPrize left
        // them.
        if (multiple <= 1)
            return;
        Text_value.Text = Text_value2.Text = $"x{multiple}";
        Text_value2.Active = true;
        // Collecting an earlier prize faded this label to 0, and setting it active alone would not
        // bring it back.
        CG_DoubleValue2.Alpha = 1;
    }

    void ShowProgress(int level, bool played)
    {
        // A fill still under way would overwrite the value set below.
        Image_bar.StopTweens();
        int last = ChallangeMoneyManager.MaxLevel - 1;
        // Six marks have five gaps between them, so level 3 starts at 2/5 = 0.4 and, once played,
        // fills on to 3/5 = 0.6. The 1f keeps the division from being cut to a whole number.
        Image_bar.Value = level == 0 ? 0 : (level - 1f) / last;
        if (level == 0)
            return;
        if (played)
        {
            if (playedMark is { } mark)
                Pulse(mark, 2, () => Image_bar.FillTo((float)level / last, BarSeconds));
            else
                Image_bar.FillTo((float)level / last, BarSeconds);
        }
        else if (Text_value2.Active)
        {
            // The multiple is hidden while the amount pulses, then comes back with a pulse of its
            // own, so the two are read one after the other.
            Text_value2.Active = false;
            Pulse(
                Text_money,
                2.3f,
                () =>
                {
                    Text_value2.Active = true;
                    Pulse(Text_value2, 2, null);
                }
            );
        }
    }

    /// <summary>Up in 0.2 s, held for 0.6 s, back in 0.2 s, then what follows.</summary>
    static void Pulse(Widget widget, float scale, Action? then)
    {
        // An earlier pulse must end first, or two tweens would set the same scale.
        widget.StopTweens();
        widget.ScaleTo(scale, 0.2f).OnComplete(() => widget.ScaleTo(1, 0.2f).Delayed(0.6f).OnComplete(then));
    }

    void setImageType(Picture mark, int type)
    {
        mark.SetSprite(
            type switch
            {
                1 => "img_public_59",
                2 => "img_public_58",
                _ => "img_public_92",
            }
        );
        mark.Color = type switch
        {
            1 => colorGreen,
            2 => colorRed,
            _ => colorGray,
        };
        // Decided levels stand out at 48; an open one keeps the 32 it was created with.
        mark.Sized(type == 3 ? 32 : 48);
    }

    void OnClickJoin()
    {
        Feedback.Click();
        GuideManager.Instance.NextStepAt(EnGuideStage.guide_trigger_grandPrix);
        // Too few challenge times for one match: the player is led to the page for them, and no
        // request is sent.
        if (challenges.ChallengeTimes < grandPrix.OnceCost)
        {
            PageManager.Instance.ShowPage(PageConfig.PageChallengeTimes);
            return;
        }
        var squad = TeamManager.Instance;
        // IsTipMatchForStrength is given join as well. When it returns true the match is not
        // started here; when it returns false join runs at once.
        if (squad.IsCanMatchPVE() && !squad.IsTipMatchForStrength(join))
            join();
    }

    void join()
    {
        // Stops a start while another match is being entered, or when there is no opponent. The
        // flag is set only in Challenge, after the draw; until then the hidden button guards
        // against a second start.
        if (MainScene.Instance.IsActiveEnterMatch || grandPrix.OpponentInfo is not { } opponent)
            return;
        SoundController.Instance.PlaySound(EnSound.challenge);
        // The greyed twin takes the button's place: the second tap of a hasty start presses neither.
        Obj_joinGray.Active = true;
        ClosingShield.Hide(Btn_Start);
        RT_VS.Active = true;
        Obj_VSbg.Active = false;
        // The opponent is captured before the draw begins, so the one requested at its end is the
        // one that was drawn.
        opponentSide.Roll(opponent, () => Challenge(opponent));
    }

    void Challenge(Proto.Opponent opponent)
    {
        var club = MainScene.Instance;
        club.IsActiveEnterMatch = true;
        // The cost is taken off in the reply's callback, so a refused request leaves the count
        // alone. On success the entering flag stays set here.
        grandPrix.RequestGrandPrixChallenge(
            opponent.Id,
            _ => challenges.CutDownChallenge(grandPrix.OnceCost),
            () =>
            {
                // A refusal gives the button back, so that the player may try again.
                club.IsActiveEnterMatch = false;
                if (!IsClose)
                    updateInfo();
            }
        );
    }

    void OnClickAward()
    {
        Feedback.Click();
        Obj_getAwardGray.Active = true;
        ClosingShield.Hide(Btn_GetAward);
        var o = grandPrix.OpponentInfo;
        int level = grandPrix.CurLevel;
        // The flash is for a win beyond the first level that has a table row. A loss, a level
        // score or a first-level win goes straight to Collect.
        if (o is { Completed: true } && o.GoalsFor > o.GoalsAgainst && level != 1 && Row(level) is { } row)
        {
            CG_DoubleValue.Text = $"x{Multiple(level)}";
            // The multiple starts transparent at ten times its size, then shrinks and fades in
            // together over 0.4 s; the fade alone carries the next step.
            RT_DoubleValue.Active = true;
            (CG_DoubleValue.Alpha, CG_DoubleValue.LocalScale) = (0, new Vector3(10, 10, 1));
            CG_DoubleValue.ScaleTo(1, FlashSeconds);
            CG_DoubleValue
                .FadeTo(1, FlashSeconds)
                .OnComplete(() =>
                {
                    CG_DoubleValue2.FadeTo(0, 0.8f);
                    // Taken from the table and not from base times multiple, so nothing is lost to
                    // rounding: with a floor of 100 and a win of 250 the label says x2, yet the
                    // amount rolls from 100 to 250.
                    long to = Times(row.WinBonus, _level);
                    Tween.Roll(Text_money, BaseAmount, to, 1, value => Text_money.Text = GeneralUtils.ToKMB(value));
                    // Up in 0.2 s, held for 1 s, back in 0.2 s, then a wait of 0.8 s: Collect runs
                    // about 2.2 s after the flash, when the roll has had time to end.
                    Text_money
                        .ScaleTo(1.7f, 0.2f)
                        .OnComplete(() =>
                            Text_money
                                .ScaleTo(1, 0.2f)
                                .Delayed(1)
                                .OnComplete(() => After(CollectDelay, () => Collect(flashed: true)))
                        );
                });
        }
        else
            Collect(flashed: false);
    }

    void Collect(bool flashed)
    {
        RT_DoubleValue.Active = false;
        grandPrix.RequestGrandPrixCollect(
            Feedback.Masked<Proto.GrandPrixCollectResponse>(reply =>
            {
                // AfterCollect waits for the goods page to close; if that page did not open, it
                // runs at once, so the run goes on either way.
                if (
                    PageManager.Instance.ShowPage(PageConfig.PageSignInGetGoods, 0, reply.Items.ToList(), false) is
                    { } shown
                )
                    shown.Callback_close = () => AfterCollect(reply, flashed);
                else
                    AfterCollect(reply, flashed);
            }),
            () =>
            {
                if (!IsClose)
                    updateInfo();
            }
        );
    }

    void AfterCollect(Proto.GrandPrixCollectResponse reply, bool flashed)
    {
        // The goods page can outlast this one, and its callback must not redraw a closed page.
        if (IsClose)
            return;
        // A further opponent in the reply means the run goes on. updateInfo then reads the
        // manager, not the reply.
        if (reply.GrandPrix?.Opponent is not null)
        {
            updateInfo();
            return;
        }
        // The run is over.
        Obj_joinGray.Active = flashed;
        // Both live buttons go and a greyed one stays, so nothing more can be requested from a
        // finished run.
        Obj_getAwardGray.Active = true;
        Btn_GetAward.Active = false;
        Btn_Start.Active = false;
    }

    protected override void OnClose()
    {
        opponentSide.Stop();
        StopRoutines();
        // A page closed in the middle of a flash or pulse would otherwise reopen with widgets at
        // the wrong scale. Alpha is not restored here; ShowMultiple and OnClickAward set it when
        // they need it.
        foreach (var widget in new Widget[] { Text_money, Text_value2, CG_DoubleValue, CG_DoubleValue2, Image_bar })
        {
            widget.StopTweens();
            widget.LocalScale = Vector3.One;
        }
        RT_DoubleValue.Active = false;
    }
}
