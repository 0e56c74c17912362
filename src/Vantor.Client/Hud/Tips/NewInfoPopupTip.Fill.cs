/*
 * Turns a tip's key into what the banner shows and into the place a tap opens. Fill sets the texts
 * and icons from the table row and the tip's data, and returns false when data it needs is
 * missing. A tap enters at onClickJump, which checks whether it may leave, sends a watch tip to
 * WatchFriendMatch and the others to JumpTo, and then hides the banner. Both sides switch on the
 * same keys, so a new kind of tip may need a case in each.
 */
namespace Vantor.Client.Hud;

// What the banner shows for each tip, and where a tap on it leads.
partial class NewInfoPopupTip
{
    const string NewGoods = "商城上架了新商品！";
    const string FriendPlaying = "您的好友{0}正在进行比赛";
    const string LuckyShot = "幸运射门";
    const string OnlyOnGrounds = "仅在场景中可进行跳转";
    const string WatchingOwn = "你正在进行比赛，无法观战好友比赛";
    const float IconSize = 64;
    const float TrophySize = 80;

    static PageManager Pages => PageManager.Instance;

    /// <summary>The trophy of a competition, or null for one that has none of its own.</summary>
    public static string? TrophyOf(Proto.MatchType type) =>
        type switch
        {
            Proto.MatchType.League => "image_cup_5",
            Proto.MatchType.Championship => "image_cup_2",
            Proto.MatchType.SuperLeague => "image_cup_1",
            Proto.MatchType.Cup => "image_cup_0",
            Proto.MatchType.WinnerCup => "image_cup_6",
            _ => null,
        };

    /// <summary>Which side of a friend's fixture the friend plays on: the home side if it is a friend's, else the away side.</summary>
    public static LeagueTeam? FriendSide(LeagueMatch match) =>
        match.RedTeam is { } red && FriendManager.Instance.CheckIsMyFriend(red.Uid) ? red : match.BlueTeam;

    // False drops the tip: it has nothing to show.
    bool Fill(int key, Conf.InfoPopupTipDefine row, NewInfoPopupData? data)
    {
        // Just one of the three layouts is active: keys 1 and 2 take the first, the watch tip the
        // second and the rest the third. This is set before the data is checked, so a false result
        // leaves the banner already changed.
        Obj_type1.Active = key is 1 or 2;
        Obj_type2.Active = key == WatchTipKey;
        Obj_type3.Active = !Obj_type1.Active && !Obj_type2.Active;
        Text_openTipName.Key = Text_watchTipName.Key = row.Name;
        // The table gives the scale in percent: 150 becomes 1.5 on each axis.
        Image_openTipIcon.LocalScale = new Vector3(row.Scale / 100f);
        // Set back for each tip, because the honour tip enlarges the icon to 80 and the banner's
        // widgets are used again for the next one.
        Image_openTipIcon.Size = new(IconSize, IconSize);
        string message = LanguageManager.GetLanguageString(row.TextID);
        switch (key)
        {
            case 3:
                // Needs both the offer in the data and its package in the shop tables, since the
                // message is filled with the package's gift name.
                if (
                    data?.ChangeTo3() is not { } offer
                    || ShopTables.Instance.GetSpecialOfferPackage(offer.Id) is not { } package
                )
                    return false;
                Image_openTipIcon.SetSprite(row.Icon);
                Text_openTip.Text = Formatted(message, LanguageManager.GetLanguageString(package.GiftName));
                break;
            case 4:
                Image_openTipIcon.SetSprite(row.Icon);
                Text_openTip.Key = NewGoods;
                break;
            case 5:
                Image_openTipIcon.SetSprite(row.Icon);
                // Matches only an int equal to 1. With other data, or none, the message is filled
                // with an empty string.
                bool lucky = data?.GetDataByType() is 1;
                Text_openTip.Text = Formatted(message, lucky ? LanguageManager.GetLanguageString(LuckyShot) : "");
                break;
            case WatchTipKey:
                // Without the match, or a side to name in it, there is neither a crest nor a name
                // to show, so the tip is dropped.
                if (data?.ChangeTo6() is not { } match || FriendSide(match) is not { } side)
                    return false;
                Image_watchTeamIcon.SetSprite(GameImage.GetTeamIcon(side.Emblem));
                Text_watchTip.Text = NoticeText.Fill(LanguageManager.GetLanguageString(FriendPlaying), [side.Name]);
                break;
            case HonourTipKey:
                if (data?.GetDataByType() is not Proto.MatchType type)
                    return false;
                Image_openTipIcon.Size = new(TrophySize, TrophySize);
                // A competition with no trophy of its own falls back to the row's icon: Cup gives
                // image_cup_0, while a type outside the list in TrophyOf gives row.Icon.
                Image_openTipIcon.SetSprite(TrophyOf(type) ?? row.Icon);
                Text_openTip.Text = GameText.GetLeagueName(type);
                break;
            case 25:
                // Called as the tip is filled, so it happens on showing and does not depend on a
                // tap; without a scheduler it is skipped.
                Scheduler?.Save25();
                Image_openTipIcon.SetSprite(row.Icon);
                Text_openTip.Text = message;
                break;
            default:
                Image_openTipIcon.SetSprite(row.Icon);
                Text_openTip.Text = message;
                break;
        }
        return true;
    }

    // A message that does not fit its argument shows as it stands.
    static string Formatted(string template, string argument) => NoticeText.Fill(template, [argument]) ?? template;

    /// <summary>
    /// Each early return leaves the banner up, so the player can tap it again; only a jump that
    /// went through reaches HideTip. An open page refuses the jump with a toast, and the click
    /// feedback comes after both checks.
    /// </summary>
    internal void onClickJump()
    {
        if (!isCanClickJump(true))
            return;
        if (Pages.IsHavePageActive())
        {
            Feedback.Toast(OnlyOnGrounds);
            return;
        }
        Feedback.Click();
        if (_curConfigIndex == WatchTipKey)
        {
            if (!WatchFriendMatch())
                return;
        }
        else
            JumpTo(_curConfigIndex, _curPopupData);
        HideTip(true);
    }

    /// <summary>Opens the place a tip points at.</summary>
    public static void JumpTo(int key, NewInfoPopupData? data)
    {
        // Some pages open at once, others only in the callback of the request that fetches their
        // content, so the method can return before anything is on screen. Nothing here looks for
        // open pages; onClickJump does that before it calls.
        switch (key)
        {
            case 3:
                Pages.ShowPage(PageConfig.PageGiftPack, 0);
                // Opened second, after the gift pack page; without data it is passed null as its
                // offer.
                Pages.ShowPage(PageConfig.PageSpGiftPackageBuy, data?.ChangeTo3());
                break;
            case 4:
                // Missing data leads to tab 0, kept a uint like the tab itself.
                Pages.ShowPage(PageConfig.PageShop, data?.ChangeTo4()?.Tab ?? 0u);
                break;
            case 5:
                Pages.ShowPage(PageConfig.PageActivityList);
                // The same test as in Fill: the tip that named the lucky shot also opens its page
                // after the activity list.
                if (data?.GetDataByType() is 1)
                    Pages.ShowPage(PageConfig.PageLuckyShoot);
                break;
            case 7:
                Pages.ShowPage(PageConfig.PageNotive);
                break;
            case 8:
                DrillManager.Instance.RequestDrillsInfo(reply => Pages.ShowPage(PageConfig.PageSmallGameList, reply));
                break;
            case 9:
                Pages.ShowPage(PageConfig.PageTransfer, 1);
                break;
            case 10:
                Pages.ShowPage(PageConfig.PageTransfer, 0);
                break;
            case 11:
                Pages.ShowPage(PageConfig.PageMails);
                break;
            case 12:
                Pages.ShowPage(PageConfig.PageFriends, 2);
                break;
            case 13:
                SponsorManager.Instance.RequestSponsorInfoGet(
                    Feedback.Masked(() => Pages.ShowPage(PageConfig.PageSponsor))
                );
                break;
            case 14:
                DirectorateManager.Instance.RequestDirectorateInfo(() =>
                    Pages.ShowPage(PageConfig.PageDirectorateInfo)
                );
                break;
            case 15:
                BusinessActivityManager.Instance.RequestBusinessActivityInfo(_ =>
                    Pages.ShowPage(PageConfig.PageClubFansActivity)
                );
                break;
            case 16 or 17:
                // Without data the building kind is 0, and FocusAndOpen is still called with it.
                FocusAndOpen(data?.ChangeTo16_17() ?? 0);
                break;
            case 18:
                // Pages are closed even when there is no stadium to open, in which case the tap
                // does nothing more.
                Pages.CloseAllPage();
                if (
                    BuildingController.Exists
                    && BuildingController.Instance.getBuildItemById(BuildingKind.Stadium) is not null
                )
                    BuildingController.Instance.OpenStadium();
                break;
            case 19 or 20:
                // A footballer who has left the squad since the tip was listed has no card to open.
                if (data?.ChangeTo19or20() is { } player && TeamManager.Instance.GetPlayerData(player.ID) is not null)
                    Pages.ShowPage(PageConfig.Page_playerInfo, player, true, (int)CardTab.Skill);
                break;
            case 21:
                Pages.ShowPage(PageConfig.PageHospitalCenter);
                break;
            case 22:
                LeagueManager.Instance.RequestMyFixtures(_ => Pages.ShowPage(PageConfig.PageMyMatch));
                break;
            case 23:
                Pages.ShowPage_popup(PageConfig.PageFirstCharge);
                break;
            case 24:
                ClubManager.Instance.RequestHonorInfo(_ => Pages.ShowPage(PageConfig.PageGlory));
                break;
            case 25 or 26:
                // The pass is requested first only when its information is out of date; otherwise
                // the page opens without a request.
                if (PassportManager.Instance.NeedNewInfo)
                    PassportManager.Instance.RequestBattlePassInfo(_ => Pages.ShowPage(PageConfig.PagePassport));
                else
                    Pages.ShowPage(PageConfig.PagePassport);
                break;
            default:
                // Keys with no case of their own lead to the achievements.
                Pages.ShowPage(PageConfig.PageAchieve);
                break;
        }
    }

    static void FocusAndOpen(BuildingKind building)
    {
        Pages.CloseAllPage();
        // Exists is asked before Instance is used; with no building controller the jump ends with
        // the pages closed.
        if (!BuildingController.Exists)
            return;
        BuildingController.Instance.CameraFocusOnBuild(
            building,
            () =>
            {
                // Looked up in the callback rather than before the camera is sent, so the popup
                // gets the building's node as it is then, and a building that is not found opens
                // nothing.
                if (BuildingController.Instance.getBuildItemById(building) is { } item)
                    Pages.ShowPage(PageConfig.PageBuildPopupView, item.Node);
            }
        );
    }

    // False keeps the banner up: the player is in a match of his own.
    bool WatchFriendMatch()
    {
        if (TeamManager.IsMatching())
        {
            Feedback.Toast(WatchingOwn);
            return false;
        }
        // Data without a match gives nothing to watch, but true still lets the banner go.
        if (_curPopupData?.ChangeTo6() is not { } match)
            return true;
        LeagueManager.Instance.WatchFriendMatch(
            match.Typ,
            match.Id,
            () =>
            {
                // Loading goes up before the match is requested, and both callbacks passed to the
                // request take it down again; a new way out of this request must do so too.
                Pages.ShowLoading();
                LeagueManager.Instance.RequestMatchInfo(
                    match.Typ,
                    match.Id,
                    _ => Pages.CloseLoading(),
                    Pages.CloseLoading
                );
            }
        );
        // Returned without waiting for the callbacks above, so the banner is hidden while the
        // request is still under way.
        return true;
    }
}
