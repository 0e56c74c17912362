/*
 * Shows an activity's stages as points on a map, with the current opponent, the rewards and the
 * cost of a match. Open loads the activity through UpdateObjGift, picks one of two maps by the
 * number of stages, and marks the points as cleared, current or locked. There is no draw here: a
 * tap on join passes the shared checks in ActivityPages and sends the request at once. The
 * button's state and _activityInfo carry over between Open, the tap and the answer.
 */
namespace Vantor.Client.Challenges;

/// <summary>A challenge activity's run on a stage map with the activity's own background.</summary>
[Layout(PageConfig.PageBrightvaleActivity2)]
public sealed class PageBrightvaleActivity2 : PageBase<PageBrightvaleActivity2.Args>
{
    const float OfferDelay = 0.4f;
    /// <summary>
    /// The number of stages that selects the second map; it is also that map's number of points.
    /// </summary>
    const int LongChapter = 7;

    [Inject]
    ActivityManager activities = null!;

    readonly ScrItemPrefabScript<ItemChallengeStoryAward, Conf.Item> _awardScr = new(new Row().Gap(Theme.Tight));
    /// <summary>
    /// The order matters: Open uses position 1 for a run of LongChapter stages and position 0 for
    /// other lengths.
    /// </summary>
    readonly StageMap[] ChapterList = [Layouts.Create(new StageMap(6)), Layouts.Create(new StageMap(LongChapter))];
    readonly PlayerStarItem StarItem = Layouts.Create(new PlayerStarItem(24));
    Picture Image_levelBg = null!;
    Label Text_chapterName = null!;
    Picture Image_icon = null!;
    Label Text_name = null!;
    Label Text_fans = null!;
    Label Text_level = null!;
    Label Text_cost = null!;
    TextButton Btn_Join = null!;
    Widget Obj_gift = null!;
    Proto.MatchType _matchType;
    Proto.ActivityInstance? _activityInfo;

    public sealed record Args(Proto.MatchType Type) : PageArgs<PageBrightvaleActivity2>;

    public override bool IsPopup => false;

    protected override void Open(Args args)
    {
        _matchType = args.Type;
        // Loads _activityInfo as well as setting the offer button, so the check below depends on
        // it.
        UpdateObjGift();
        if (_activityInfo is not { } info)
        {
            CloseNow();
            return;
        }
        var row = ActivityTable.Instance.GetActivityById(info.ActivityId);
        Image_levelBg.SetSprite(row?.PveBg ?? "");
        Text_chapterName.Key = row?.Name ?? "";
        // Seven emblems select the long map; any other count falls back to the map with six
        // points.
        int chapter = info.Emblems.Count == LongChapter ? 1 : 0;
        for (int i = 0; i < ChapterList.Length; i++)
            ChapterList[i].Active = i == chapter;
        var points = ChapterList[chapter].pointList;
        for (int idx = 0; idx < points.Count; idx++)
        {
            // A map point beyond the end of the emblem list gets the default value instead of an
            // exception.
            points[idx].SetData2(info.Emblems.ElementAtOrDefault(idx), idx);
            // ConfigId counts from 1 and idx from 0. With ConfigId 3, points 0 and 1 are cleared,
            // point 2 is current and the rest are locked. The current point keeps that mark even
            // after its opponent is beaten.
            points[idx]
                .SetCurType(
                    idx < info.ConfigId - 1 ? StagePointType.Cleared
                    : idx + 1 == info.ConfigId ? StagePointType.Current
                    : StagePointType.Locked
                );
        }
        // An activity may come without an opponent; the card is then not written, and the join
        // button goes off below.
        if (info.Opponent is { } opponent)
        {
            Image_icon.SetSprite(GameImage.GetTeamIcon(opponent.Emblem));
            Text_name.Text = LanguageManager.GetLanguageString(opponent.Name);
            StarItem.SetStarInfo(opponent.StarInfo);
            Text_fans.Text = LanguageManager.Format("粉丝：{0}", opponent.Fans);
            Text_level.Text = LanguageManager.Format(
                "评价：{0}",
                ChallengeStoryManager.Instance.GetFameLevelById(opponent.FameLevel)
            );
        }
        _awardScr.SetData(ActivityPages.Rewards(info));
        Text_cost.Text = $"{info.ChallengeCost}";
        // False both for a missing opponent and for a beaten one, so a tap needs a match that is
        // still to be played.
        Btn_Join.Interactable = info.Opponent is { Completed: false };
        ActivityManager.HideRP();
        // Comes last, when the page is filled; the delay leaves the player a moment with the map
        // before the offer covers it.
        ActivityPages.OfferOnceAtTheLastStage(this, info, OfferDelay, onClickGift);
    }

    /// <summary>Shows the offer button while the offer can still be bought.</summary>
    public void UpdateObjGift()
    {
        // Read again on each call, because the purchase page calls this after a purchase has
        // changed what is left of the offer.
        _activityInfo = activities.GetActivityInfo(_matchType);
        Obj_gift.Active = ActivityPages.OfferOnSale(_activityInfo);
    }

    void OnClick_join()
    {
        if (MainScene.Instance.IsActiveEnterMatch || _activityInfo is not { Opponent: not null } info)
            return;
        Feedback.Click();
        // Comes before the button is turned off, so a player short of tickets can tap again after
        // getting more.
        if (!ActivityPages.MayChallenge(info))
            return;
        SoundController.Instance.PlaySound(EnSound.challenge);
        Btn_Join.Interactable = false;
        // A refusal turns the button on again. After an accepted start it stays off until Open
        // next sets it from the opponent.
        ActivityPages.Challenge(info, () => Btn_Join.Interactable = true);
    }

    void onClickGift() => ActivityPages.OpenOffer(_matchType);

    /// <summary>
    /// The delayed offer is the one thing this page leaves running, and a closed page must not open
    /// it.
    /// </summary>
    protected override void OnClose() => StopRoutines();

    /// <summary>
    /// Both maps are laid over each other in one widget and fill it, so Open has to leave just one
    /// active. The background comes first, behind the page's content.
    /// </summary>
    protected override Node Build() =>
        new Widget(
            Image_levelBg = new Picture { KeepsAspect = false }.Fill(),
            Kit.Page(
                Kit.Header(
                    Text_chapterName = Kit.Title(),
                    OnClickClose,
                    Obj_gift = Kit.IconButton(Glyph.Gift, onClickGift, Tone.Reward).Named("Btn_gift")
                ),
                Kit.Content(
                    new Widget(ChapterList.Select(map => (Node)map.Widget.Fill())).Grow(),
                    Kit.Card(
                        Kit.Line(
                                Image_icon = Kit.Image(96),
                                new Column(
                                    Text_name = Kit.Name(),
                                    StarItem,
                                    Kit.Line(Text_fans = Kit.Caption(), Text_level = Kit.Caption())
                                )
                                    .Gap(Theme.Tight)
                                    .Grow()
                            )
                            .Middle(),
                        Kit.Line(
                                _awardScr,
                                new Spacer(),
                                Btn_Join = ChallengeStartLook
                                    .On(Kit.Primary("挑战", OnClick_join))
                                    .WithCost(Kit.Image("img_ticket", 32), Text_cost = Kit.Strong())
                                    .Named("Btn_Join")
                            )
                            .Middle()
                    )
                )
            )
        ).Fill();
}
