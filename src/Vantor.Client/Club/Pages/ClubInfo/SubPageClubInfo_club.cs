/*
 * Fills the club tab from a server reply and keeps its buttons in step with the friendship between
 * the player and the owner. Open stores the reply and user id, then calls SetData for the club's
 * details and CheckFriend for what depends on friendship. OnStep compares the friend list with
 * shownFriend and repeats CheckFriend on a change. The button handlers copy the id and reply
 * before sending, as the tab may show another club when the answer comes.
 */
namespace Vantor.Client.Club;

/// <summary>The club tab: crest, kits, flag, manager, stars, form and fame, and the friend and friendly buttons.</summary>
[Layout(PageConfig.SubPageClubInfo_club)]
public sealed partial class SubPageClubInfo_club : SubPageBase
{
    public const string AddFriendSprite = "img_public_137";
    public const string RemoveFriendSprite = "img_public_138";

    Proto.ViewClubInfoResponse viewClub = new();
    ulong uId;
    /// <summary>
    /// The friendship as last drawn by CheckFriend, for OnStep to compare with.
    /// </summary>
    bool shownFriend;

    static FriendManager Friends => FriendManager.Instance;

    public Proto.ViewClubInfoResponse Club => viewClub;

    public bool ShowsFriendButton => btn_friend.Active;

    public bool ShowsRequestSent => btn_friendGrey.Active;

    public bool ShowsFriendlyMatch => btn_friendlyMatch.Active;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        // While the tab is open, new arguments are ignored; PageClubInfo therefore closes its tabs
        // before showing another reply.
        if (isOpened)
            return;
        isOpened = true;
        // Missing or wrongly typed arguments become an empty reply and id 0, for which CheckFriend
        // hides all three buttons.
        viewClub = args.ElementAtOrDefault(0) as Proto.ViewClubInfoResponse ?? new();
        uId = args.ElementAtOrDefault(1) as ulong? ?? 0;
        // SetData comes first because it sets the fame to unknown; CheckFriend then replaces that
        // for a friend.
        SetData(viewClub);
        CheckFriend(uId);
    }

    public void SetData(Proto.ViewClubInfoResponse club)
    {
        img_emblem.SetSprite(GameImage.GetTeamIcon(club.Emblem));
        img_homeKit.Show(GameImage.GetTeamClothIconFileName(club.HomeKit?.Jersey ?? 0), 0);
        img_awayKit.Show(GameImage.GetTeamClothIconFileName(club.AwayKit?.Jersey ?? 0), 0);
        string flag = GameImage.GetCountryIcon(club.Country);
        // A country without an icon name hides the flag, so a reused tab does not keep the last
        // club's.
        img_flag.Active = flag.Length > 0;
        if (flag.Length > 0)
            img_flag.SetSprite(flag);
        img_avatar.SetSprite(GameImage.GetManagerAavtarImage(club.Avatar));
        text_managerName.Text = club.Name;
        text_clubName.Text = club.ClubName;
        starItem.SetStarInfo(club.StarInfo);
        text_level.Text = $"{club.Level}";
        winOrLoseGroup.SetData(club.Form);
        text_noForm.Active = club.Form.Count == 0;
        text_association.Key = "未加入任何联盟";
        text_createTime.Text = TimeUtils.TimeToString_year_month_day(club.CreateTime);
        text_fame.Key = "未知";
    }

    /// <summary>Sets the friend buttons for the player who owns the club; a friend's fame is shown too.</summary>
    public void CheckFriend(ulong uid)
    {
        uId = uid;
        // Nobody befriends himself, nor a club whose owner is not known.
        bool other = uid != 0 && uid != GameDataManager.Instance.userData.ID;
        bool friend = shownFriend = other && Friends.CheckIsMyFriend(uid);
        // A stranger gets the add button, or the grey one once an application is sent. A friend
        // gets this button as remove, plus the friendly match. The player's own club and id 0 get
        // none.
        btn_friend.Active = other && (friend || !viewClub.HasSentFriendRequest);
        btn_friendGrey.Active = other && !friend && viewClub.HasSentFriendRequest;
        btn_friendlyMatch.Active = friend;
        img_friend.SetSprite(friend ? RemoveFriendSprite : AddFriendSprite);
        btn_friend.Label.Key = friend ? "删除好友" : "加为好友";
        btn_friend.Tone = friend ? Tone.Danger : Tone.Info;
        text_fame.Key = friend ? FameTable.Instance.GetDefineByFameValue(viewClub.Fame).FameName : "未知";
    }

    // An application accepted, or a friendship ended, while the page is open shows at once.
    protected override void OnStep()
    {
        // CheckFriend updates shownFriend, so this redraws once for each change and not on every
        // step.
        if (isOpened && uId != 0 && Friends.CheckIsMyFriend(uId) != shownFriend)
            CheckFriend(uId);
    }

    void OnClickFriend()
    {
        Feedback.Click();
        var (uid, club) = (uId, viewClub);
        if (!Friends.CheckIsMyFriend(uid))
        {
            // The buttons swap before the reply, so the player cannot apply twice while waiting.
            ClosingShield.Hide(btn_friend);
            btn_friendGrey.Active = true;
            var done = Feedback.Masked();
            Friends.RequestFriendApply(
                uid,
                _ =>
                {
                    done();
                    // Recorded on the reply itself, so a later CheckFriend for this club keeps the
                    // grey button.
                    club.HasSentFriendRequest = true;
                    Feedback.Toast("已发送好友申请");
                },
                // The refusal has been told; the player may try again.
                onRefused: () =>
                {
                    // Redraws only if the same reply is still shown; another club's buttons are
                    // left alone.
                    if (viewClub == club)
                        CheckFriend(uid);
                }
            );
            return;
        }
        PageManager
            .Instance.Show(
                new PageNormalAlert.Args(
                    LanguageManager.GetLanguageString("提醒"),
                    LanguageManager.GetLanguageString("是否删除该好友")
                )
            )
            ?.SetDoubleType(() =>
            {
                // Runs on confirmation: the page closes without waiting for the removal, and the
                // toast follows with the reply.
                btn_friend.Active = false;
                Friends.RequestFriendRemove(uid, _ => Feedback.Toast("已删除该好友"));
                parentPage.Close();
            });
    }

    void OnClick_friendlyMatch()
    {
        Feedback.Click();
        // Asked again at the tap, since the friendship may have ended after the button was last
        // drawn.
        if (!Friends.CheckIsMyFriend(uId))
            return;
        var (uid, club) = (uId, viewClub);
        LeagueManager.Instance.RequestQueryUnavailableMatchTime(
            Proto.MatchType.Friendly,
            "",
            uid,
            Feedback.Masked<Proto.QueryUnavailableMatchTimeResponse>(reply =>
                PageManager.Instance.Show(
                    new PageSelectTimeFriendlyMatch.Args(uid, Proto.MatchType.Friendly, club, reply)
                )
            )
        );
    }
}
