/*
 * Shows a run of stages against drawn opponents and starts the current stage's match. Open loads
 * the activity through UpdateObjGift, and Fill turns it into dots, a bar, rewards and the
 * opponent's side. A tap on join checks tickets and squad, rolls the opponent draw, and sends the
 * request when the roll ends. Tweens, the roll and the delayed offer outlive the method that
 * starts them, so OnClose stops them.
 */
namespace Vantor.Client.Challenges;

/// <summary>A challenge activity's run: the stage dots, the rewards, and the draw of the stage's opponent.</summary>
[Layout(PageConfig.PageBrightvaleActivity)]
public sealed class PageBrightvaleActivity : PageBase<PageBrightvaleActivity.Args>
{
    const float OfferDelay = 0.9f;
    const float BarSeconds = 1.3f;
    static readonly Color colorGreen = Color.Hex("#12FF00");
    static readonly Color colorGray = Color.Hex("#AEAEAE");

    [Inject]
    ActivityManager activities = null!;

    readonly ScrItemPrefabScript<ItemChallengeStoryAward, Conf.Item> _awardScr = new(new Row().Gap(Theme.Tight));
    readonly PlayerStarItem PlayerStar_left = Layouts.Create(new PlayerStarItem(24));
    readonly OpponentDraw opponentSide = Layouts.Create<OpponentDraw>();
    readonly panelTopChallengeTimes TopChallengeTimes = Layouts.Create<panelTopChallengeTimes>();
    /// <summary>
    /// Empty until Build fills it; Fill takes the number of dots and bar segments from its length.
    /// </summary>
    Picture[] dotArray = [];
    Picture Image_Left = null!;
    Label Text_leftName = null!;
    Label Text_leftSuccNum = null!;
    Label Text_title = null!;
    Widget RT_VS = null!;
    Widget Obj_VSbg = null!;
    ProgressBar Image_bar = null!;
    Label Text_cost1 = null!;
    TextButton Btn_Join = null!;
    Widget Obj_finish = null!;
    Widget Obj_gift = null!;
    Proto.MatchType _matchType;
    Proto.ActivityInstance? _activityInfo;

    public sealed record Args(Proto.MatchType Type) : PageArgs<PageBrightvaleActivity>;

    public override bool IsPopup => false;

    protected override void Open(Args args)
    {
        _matchType = args.Type;
        // Ends a draw left from an earlier opening before Fill sets the opponent's side.
        opponentSide.Stop();
        // This also loads _activityInfo, so it has to come before the null check.
        UpdateObjGift();
        if (_activityInfo is null)
        {
            CloseNow();
            return;
        }
        Fill(_activityInfo);
        // A join that went through leaves the button off, so a new opening turns it on again.
        Btn_Join.Interactable = true;
        ActivityManager.HideRP();
        ActivityPages.OfferOnceAtTheLastStage(this, _activityInfo, OfferDelay, onClickGift);
    }

    /// <summary>Shows the offer button while the offer can still be bought.</summary>
    public void UpdateObjGift()
    {
        // Replaces the field and not just the button's state, so later taps work with the activity
        // as it is now.
        _activityInfo = activities.GetActivityInfo(_matchType);
        Obj_gift.Active = ActivityPages.OfferOnSale(_activityInfo);
    }

    void Fill(Proto.ActivityInstance info)
    {
        var row = ActivityTable.Instance.GetActivityById(info.ActivityId);
        Text_title.Key = row?.Name ?? "";
        var club = GameDataManager.Instance.clubData;
        Image_Left.SetSprite(GameImage.GetTeamIcon(club?.Emblem ?? 0));
        PlayerStar_left.SetMyTeamStarInfo(club?.StarInfo, true);
        Text_leftName.Text = GameDataManager.Instance.userData.ClubName;
        bool beaten = info.Opponent is { Completed: true };
        if (beaten)
            opponentSide.Show(info.Opponent);
        else
            opponentSide.ShowUnknown();
        RT_VS.Active = beaten;
        Obj_VSbg.Active = !beaten;
        _awardScr.SetData(ActivityPages.Rewards(info));

        // ConfigId counts stages from 1, and the stages before it are won. ConfigId 3 gives 2
        // wins: dots 0 and 1 are green, and dot 2 joins them once the current opponent is beaten.
        int wins = (int)info.ConfigId - 1;
        Text_leftSuccNum.Text = LanguageManager.Format("成功 {0}", wins);
        for (int i = 0; i < dotArray.Length; i++)
        {
            bool green = i < wins || (i == wins && beaten);
            dotArray[i].SetSprite(green ? "img_public_59" : "img_public_92");
            dotArray[i].Color = green ? colorGreen : colorGray;
            dotArray[i].Sized(green ? 48 : 32);
        }
        // The run ends with its last stage, however many the activity has.
        bool finished = beaten && info.ConfigId == info.Emblems.Count;
        Text_cost1.Text = $"{info.ChallengeCost}";
        Btn_Join.Active = !finished;
        Obj_finish.Active = finished;

        // Six dots have five gaps between them; the lower bound of 1 prevents a division by zero
        // when there are fewer than two dots.
        int segments = Math.Max(1, dotArray.Length - 1);
        Image_bar.StopTweens();
        // A first stage not yet won shows an empty bar, and a beaten stage shows its place at
        // once. Otherwise the last win is played out: with 2 wins the bar starts at 1/5, dot 1
        // swells and shrinks, and the bar then fills to 2/5.
        if (info.ConfigId <= 1 && !beaten)
            Image_bar.Value = 0;
        else if (beaten)
            Image_bar.Value = (float)wins / segments;
        else
        {
            Image_bar.Value = Math.Max(0, wins - 1f) / segments;
            // A run with more wins than there are dots finds none here, and the bar fills without
            // the pulse.
            var dot = dotArray.ElementAtOrDefault(wins - 1);
            if (dot is null)
                Image_bar.FillTo((float)wins / segments, BarSeconds);
            else
                dot.ScaleTo(2, 0.2f)
                    .OnComplete(() =>
                        dot.ScaleTo(1, 0.2f)
                            .Delayed(0.6f)
                            .OnComplete(() => Image_bar.FillTo((float)wins / segments, BarSeconds))
                    );
        }
    }

    void OnClick_join()
    {
        // During the roll this flag is not yet raised by this page, as Challenge does that
        // afterwards; the disabled button covers the time between.
        if (MainScene.Instance.IsActiveEnterMatch || _activityInfo?.Opponent is not { } opponent)
            return;
        Feedback.Click();
        // Tickets and the squad are checked before the draw, so that a refusal never follows three seconds of it.
        if (!ActivityPages.MayChallenge(_activityInfo))
            return;
        SoundController.Instance.PlaySound(EnSound.challenge);
        Btn_Join.Interactable = false;
        RT_VS.Active = true;
        Obj_VSbg.Active = false;
        // Held in a local, so the request after the roll is for the stage that was drawn, even if
        // UpdateObjGift has replaced the field meanwhile.
        var info = _activityInfo;
        // The button comes back on only if the request is refused; otherwise it stays off while
        // the match is entered.
        opponentSide.Roll(opponent, () => ActivityPages.Challenge(info, () => Btn_Join.Interactable = true));
    }

    void onClickGift() => ActivityPages.OpenOffer(_matchType);

    protected override void OnClose()
    {
        // Cancels the offer that Open may have scheduled, which would otherwise appear over
        // another page.
        StopRoutines();
        opponentSide.Stop();
        Image_bar.StopTweens();
        foreach (var dot in dotArray)
        {
            dot.StopTweens();
            // A pulse cut short could leave the dot at up to twice its size.
            dot.LocalScale = Vector3.One;
        }
    }

    protected override Node Build()
    {
        const int Dots = 6;
        dotArray = [.. Enumerable.Range(0, Dots).Select(_ => Kit.Image(32))];
        // One widget is held by both the page and the draw, so either can show or hide it;
        // Obj_VSbg is a separate one at the same place.
        opponentSide.RT_VS = RT_VS = Kit.Versus();
        return Kit.Page(
            Kit.Header(
                Text_title = Kit.Title(),
                OnClickClose,
                TopChallengeTimes,
                Obj_gift = Kit.IconButton(Glyph.Gift, onClickGift, Tone.Reward).Named("Btn_gift")
            ),
            Kit.Content(
                Kit.Card(
                    Kit.Line(
                            ChallengeSides.Side(
                                Image_Left = Kit.Image(110),
                                Text_leftName = Kit.Name(),
                                PlayerStar_left,
                                Text_leftSuccNum = Kit.Caption().Toned(Tone.Go)
                            ),
                            new Widget((Obj_VSbg = Kit.Versus()).At(Anchor.Center), RT_VS.At(Anchor.Center)).Sized(
                                120,
                                120
                            ),
                            opponentSide
                        )
                        .Middle()
                ),
                Kit.Card(Kit.Section("连胜之路"), ChallengeSides.Track(dotArray, Image_bar = Kit.Bar(Tone.Go))),
                Kit.Card(Kit.Section("本关奖励"), _awardScr),
                new Spacer(),
                ChallengeSides.JoinOrDone(
                    OnClick_join,
                    "活动挑战已全部完成",
                    out Btn_Join,
                    out Text_cost1,
                    out Obj_finish
                )
            )
        );
    }
}
