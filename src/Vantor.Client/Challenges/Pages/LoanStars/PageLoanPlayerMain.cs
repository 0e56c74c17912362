/*
 * Shows one loan level, sends its challenge and hands out its rewards. Open puts the first stage
 * that still has an opponent into _aimLoanPlayer, draws both teams and calls ShowAwardInfo, which
 * also keeps the id of the star's row in _loanPlayerConfigId. OnClick_join plays the versus flash
 * and passes the held stage to Challenge, which sends the request, while OnClick_canGet sends the
 * collect request for the held id. Both clicks rely on state that Open has set, and both use a
 * widget's own state to hold off a second tap while a request is out.
 */
namespace Vantor.Client.Challenges;

/// <summary>A loan level: the club against the next opponent, the three stages, their rewards and the star on loan.</summary>
[Layout(PageConfig.PageLoanPlayerMain)]
public sealed partial class PageLoanPlayerMain : PageBase<PageLoanPlayerMain.Args>
{
    const int Stages = 3;
    const float WobbleSeconds = 2.1f;
    const float FlashSeconds = 0.4f;
    /// <summary>
    /// Longer than FlashSeconds, so the 0.4 seconds of fading and scaling are over when the request
    /// goes out at 0.6.
    /// </summary>
    const float ChallengeDelay = 0.6f;
    static readonly Vector2 v2Gray = Vector2.Zero;
    static readonly Vector2 v2Light = Vector2.Zero;

    [Inject]
    LoanPlayerManager loans = null!;

    [Inject]
    ChallengeManager challenges = null!;

    int _curLevel;
    Proto.LoanPlayerInstance? _aimLoanPlayer;
    uint _loanPlayerConfigId;
    float _curTime;

    public sealed record Args(int Level) : PageArgs<PageLoanPlayerMain>;

    public override bool IsPopup => false;

    protected override void Open(Args args)
    {
        _curLevel = args.Level;
        var club = GameDataManager.Instance.clubData;
        Image_Left.SetSprite(GameImage.GetTeamIcon(club?.Emblem ?? 0));
        playerStarItemLeft.SetMyTeamStarInfo(club?.StarInfo, true);
        Text_leftName.Text = GameDataManager.Instance.userData.ClubName;
        RT_VS.Active = false;
        _curTime = 0;
        Text_title.Key = LoanLevels.Title(_curLevel);
        LoanLevels.ShowStar(_curLevel, Image_national, Text_name, loanPlayerStarItem, loanPlayerPlaceItem);

        var stages = loans.LoanLevelToListDic.GetValueOrDefault(_curLevel) ?? [];
        _aimLoanPlayer = null;
        for (int i = 0; i < Stages; i++)
        {
            var stage = stages.ElementAtOrDefault(i);
            // Must be worked out before _aimLoanPlayer is set below, or the stage to play next
            // would not light up. With opponents (null, X, Y) the balls come out Go, Go, Neutral
            // and X becomes the target; with no stages at all, all three stay Neutral and no
            // target is found.
            bool lit = stage is { Opponent: null } || (stage is not null && _aimLoanPlayer is null);
            if (stage is { Opponent: not null } && _aimLoanPlayer is null)
                _aimLoanPlayer = stage;
            ImageBalls[i].Toned(lit ? Tone.Go : Tone.Neutral);
        }
        Btn_Join.Interactable = true;
        if (_aimLoanPlayer?.Opponent is { } opponent)
        {
            Image_Right.SetSprite(GameImage.GetTeamIcon(opponent.Emblem));
            playerStarItemRight.SetStarInfo(opponent.StarInfo);
            Text_rightName.Text = opponent.Name;
            Btn_Join.Active = true;
            Text_cost1.Text = $"{LoanPlayerTable.Instance.GetLoanDefine(_aimLoanPlayer.ConfigId)?.Cost ?? 0}";
            Obj_finish.Active = false;
        }
        else
        {
            Image_Right.SetSprite(OpponentDraw.BlankEmblem);
            Text_rightName.Text = "？？？";
            playerStarItemRight.SetWhiteType();
            Btn_Join.Active = false;
            Obj_finish.Active = true;
        }
        ShowAwardInfo();
    }

    /// <summary>Redraws the two reward tiles and the star's block from the held award states.</summary>
    public void ShowAwardInfo()
    {
        // The order by Id gives the rows their meaning: the first two fill the tiles and the third
        // is the star's own. A level with fewer rows gives its empty tiles id 0 and NotWon.
        var defines = LoanPlayerTable.Instance.GetLoanDefineList(_curLevel).OrderBy(row => row.Id).ToList();
        LoanRewardTile[] tiles = [AwardItem1, AwardItem2];
        for (int i = 0; i < tiles.Length; i++)
        {
            var row = defines.ElementAtOrDefault(i);
            tiles[i].SetConfigId(row?.Id ?? 0, row?.Rewards.FirstOrDefault());
            tiles[i].SetItemType(row is null ? LoanAwardState.NotWon : loans.GetAwardTypeByConfigId(row.Id));
        }
        _loanPlayerConfigId = defines.ElementAtOrDefault(2)?.Id ?? 0;
        var state = loans.GetAwardTypeByConfigId(_loanPlayerConfigId);
        Obj_gray.Active = state == LoanAwardState.NotWon;
        Rect_playerBaseInfo.Offset = state == LoanAwardState.NotWon ? v2Gray : v2Light;
        Btn_canGet.Active = state != LoanAwardState.NotWon;
        // Lit only while the star is waiting to be collected. OnClick_canGet reads this same flag
        // to decide whether a claim may be sent, so it is more than decoration.
        Obj_Playerlight.Active = state == LoanAwardState.Waiting;
        Obj_okLoanPlayer.Active = state == LoanAwardState.Collected;
    }

    protected override void OnStep()
    {
        // Runs from 0 up to 2.1 seconds and restarts at 0, dropping the excess; both tiles get the
        // same time and so move in step.
        if ((_curTime += Clock.Delta) >= WobbleSeconds)
            _curTime = 0;
        AwardItem1.OnItemUpdate(_curTime);
        AwardItem2.OnItemUpdate(_curTime);
    }

    void OnClick_join()
    {
        // The target is held in a local, so the delayed Challenge uses the stage that was tapped
        // even if _aimLoanPlayer has changed by then.
        if (_aimLoanPlayer is not { } target)
            return;
        Feedback.Click();
        RT_VS.Active = true;
        // Tweens from an earlier tap are stopped before alpha and scale are reset, as they would
        // otherwise go on writing over the new starting values.
        RT_VS.StopTweens();
        (RT_VS.Alpha, RT_VS.LocalScale) = (0, new Vector3(10, 10, 1));
        RT_VS.FadeTo(1, FlashSeconds);
        RT_VS.ScaleTo(1, FlashSeconds);
        SoundController.Instance.PlaySound(EnSound.confirmOpponents);
        // Disabled until the match is announced or the start is refused, so that a second tap sends nothing.
        Btn_Join.Interactable = false;
        After(ChallengeDelay, () => Challenge(target));
    }

    void Challenge(Proto.LoanPlayerInstance target)
    {
        var club = MainScene.Instance;
        PageManager.Instance.ShowLoading();
        // Raised before the request is sent, so it already holds when the reply comes; only the
        // refusal callback lowers it again.
        club.IsActiveEnterMatch = true;
        // Looked up before sending and captured by the success callback, so a refused challenge
        // deducts nothing. A stage without a define costs 0.
        int cost = LoanPlayerTable.Instance.GetLoanDefine(target.ConfigId)?.Cost ?? 0;
        loans.RequestLoanPlayerInstanceChallenge(
            target.ConfigId,
            _ =>
            {
                PageManager.Instance.CloseLoading();
                challenges.CutDownChallenge(cost);
            },
            () =>
            {
                PageManager.Instance.CloseLoading();
                club.IsActiveEnterMatch = false;
                Btn_Join.Interactable = true;
            }
        );
    }

    void OnClick_canGet()
    {
        Feedback.Click();
        // Only a star who can be claimed is checked against the squad's size.
        if (!Obj_Playerlight.Active)
            return;
        // A full squad is turned away before anything is sent: with a limit of 40, a squad of 39
        // passes and one of 40 gets the toast.
        if (TeamManager.Instance.teamPlayerDataSelf.allPlayer.Count >= PlayerTable.Instance.GetTeamNumLimit())
        {
            Feedback.Toast("队伍球员数量已达上限！");
            return;
        }
        // Putting the light out first makes a second tap return at the check above; the failure
        // callback lights it again so that the claim can be retried.
        Obj_Playerlight.Active = false;
        loans.RequestLoanPlayerInstanceCollect(
            _loanPlayerConfigId,
            Feedback.Masked<Proto.LoanPlayerInstanceCollectResponse>(reply =>
            {
                if (reply.Player is { } player)
                    PageManager.Instance.Show(new PageGetLoanPlayer.Args(new PlayerData(player)));
            }),
            () => Obj_Playerlight.Active = true
        );
    }

    protected override void OnClose()
    {
        StopRoutines();
        RT_VS.StopTweens();
        Btn_Join.Interactable = true;
    }
}
