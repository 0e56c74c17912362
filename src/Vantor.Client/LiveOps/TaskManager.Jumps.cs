/*
 * Leads the player from a task to where it is done, by opening a page, moving the camera or
 * sending a request first. OnClickJumpTo checks that a jump may start, finds the task in one of
 * three tables and passes its kind and condition to TaskJumpTo, whose switch picks the
 * destination. Destinations on the grounds go through Focus, which needs a BuildingController. The
 * returned flag only says whether the caller should close its page, not whether the jump led
 * anywhere.
 */
using Kind = Conf.TaskType;

namespace Vantor.Client.LiveOps;

// Takes the player from a task to where it is done.
partial class TaskManager
{
    /// <summary>
    /// With the next constant, the condition values that UseItem tasks are told apart by; a UseItem
    /// task with another value matches no case and opens nothing.
    /// </summary>
    const long MoralePack = 3;
    const long StrengthPack = 4;
    const int OldestTrainee = 29;
    const float FriendSearchDelay = 0.3f;

    static PageManager Pages => PageManager.Instance;

    /// <summary>
    /// Null while no controller exists, so callers use ?. and treat missing grounds like a building
    /// that is not there.
    /// </summary>
    static BuildingController? Grounds => BuildingController.Exists ? BuildingController.Instance : null;

    static List<PlayerData> SquadList => TeamManager.Instance.teamPlayerDataSelf.allPlayer;

    /// <summary>Whether a jump may start now; otherwise, with <paramref name="isShowFlyTip"/>, says why not.</summary>
    public static bool isCanClickJump(bool isShowFlyTip)
    {
        // The guide is checked before the match, so while it runs the player gets its reaction and
        // not the match message.
        if (GuideManager.Instance.GuideIsNoOver())
        {
            if (isShowFlyTip)
                GuideManager.Instance.HandleErrorClick();
            return false;
        }
        // A null and an empty match id both mean that no match stands in the way.
        if (LeagueManager.Instance.CurMatchData.MatchID is { Length: > 0 })
        {
            if (isShowFlyTip)
                Feedback.Toast("比赛即将开始");
            return false;
        }
        return true;
    }

    /// <summary>Jumps to where the main, season or daily task is done; true tells the caller to close its page.</summary>
    public bool OnClickJumpTo(uint taskId)
    {
        // True even though no jump happens: the caller still closes its page, and the tip has told
        // the player why.
        if (!isCanClickJump(true))
            return true;
        // The order matters if an id is in more than one table: main wins over season, and season
        // over daily. An id found in none opens nothing and still returns true.
        if (Table.GetMainTaskInfoByConfigId(taskId) is { } main)
            return TaskJumpTo(main.Type, main.Cond);
        if (Table.GetSeasonTaskInfoByConfigId(taskId) is { } season)
            return TaskJumpTo(season.Type, season.Cond);
        if (Table.GetDailyTaskInfoByConfigId(taskId) is { } daily)
            return TaskJumpTo(daily.Type, daily.Cond);
        return true;
    }

    /// <summary>Jumps to where a kind of task is done; true tells the caller to close its page.</summary>
    public bool TaskJumpTo(Kind taskType, Conf.TaskCond? tempCond)
    {
        // Turns false only for the league level and for a battle pass page that is already open,
        // where the player should stay. A kind without a case passes through the switch and
        // returns true.
        bool needClose = true;
        // What the value means depends on the kind: a pack for UseItem, a building for
        // ConstructBuilding and UpgradeBuilding, an activity for BusinessActivity. It is 0 when
        // there is no condition.
        long value = tempCond?.Value ?? 0;
        switch (taskType)
        {
            case Kind.ViewPlayer:
                Pages.ShowPage(PageConfig.PagePlayer);
                break;
            case Kind.QuickTraining:
                // The pattern also fails on null, so without grounds the player gets the toast as
                // well.
                if (Grounds?.GetInTrainPlayerNumber() is > 0)
                    Focus(BuildingKind.Train, () => Pages.ShowPage(PageConfig.PageCoachQuickTraining));
                else
                    Feedback.Toast("球员还没到达训练场，等待一会儿再特训吧");
                break;
            case Kind.UseItem when value == MoralePack:
                // When nobody's morale is below High, Find returns null and OpenCard falls back to
                // the first of the squad. The age search for special training works the same way.
                OpenCard(SquadList.Find(player => player.morale < (uint)Conf.MoraleType.High), CardTab.None);
                break;
            case Kind.UseItem when value == StrengthPack:
                Pages.ShowPage(PageConfig.PageHospitalCenter);
                break;
            case Kind.ConvertFans:
                ShowConvertibleWalker();
                break;
            case Kind.WarmUpChallenge:
                OnChallenges(page => page.OnClick_warmup());
                break;
            case Kind.SpecialTrainingPlayer:
                OpenCard(SquadList.Find(player => player.age <= OldestTrainee), CardTab.Train);
                break;
            case Kind.ChangeFootballerAvatar:
                ChangeAvatar();
                break;
            case Kind.ChangeHomePoster:
                Focus(BuildingKind.Office, () => Pages.ShowPage(PageConfig.PageHomeSetup));
                break;
            case Kind.ChangeTeamJersey or Kind.ChangeTeamEmblem:
                Focus(BuildingKind.Office, () => Pages.ShowPage(PageConfig.PageClubSetup));
                break;
            case Kind.CollectBuildingEarnings:
                // A result above 0 is itself the building to move to. Zero, or null without
                // grounds, leads to the toast.
                if (Grounds?.IsCanGetMoney() is > 0 and var stand)
                    Focus((BuildingKind)stand, null);
                else
                    Feedback.Toast("暂无营业收益，等待一会儿再领取吧");
                break;
            case Kind.UpgradeStadium:
                Focus(BuildingKind.Office, OpenStadium);
                break;
            case Kind.MainInstance or Kind.FameLevel:
                OnChallenges(page => page.OnClick_story());
                break;
            case Kind.GrandPrix:
                OnChallenges(page => page.OnClick_money());
                break;
            case Kind.BusinessActivity:
                // The condition's value is passed even when it is 0, so the page is always asked
                // for a certain activity here; TotalFans passes null and leaves the page as it
                // opens.
                Focus(BuildingKind.Office, () => OpenFansActivities(value));
                break;
            case Kind.SignSponsor:
                // Each step starts in the callback of the one before: camera, request, page. If
                // the camera move never starts, nothing is requested.
                Focus(
                    BuildingKind.Office,
                    () =>
                        SponsorManager.Instance.RequestSponsorInfoGet(
                            Feedback.Masked(() => Pages.ShowPage(PageConfig.PageSponsor))
                        )
                );
                break;
            case Kind.DirectorateMeeting:
                Focus(BuildingKind.Office, OpenBoard);
                break;
            case Kind.GameDrills:
                DrillManager.Instance.RequestDrillsInfo(reply => Pages.ShowPage(PageConfig.PageSmallGameList, reply));
                break;
            case Kind.SignFootballer or Kind.FootballerScore or Kind.RequiredFootballerCount:
                Pages.ShowPage(PageConfig.PageTransfer, 1);
                break;
            case Kind.Bidding1 or Kind.WinAuction:
                Pages.ShowPage(PageConfig.PageTransfer, 0);
                break;
            case Kind.TotalFans:
                OpenFansActivities(null);
                break;
            case Kind.SendFriendRequest:
                // The search opens over the applications, only when they opened and are still open.
                if (Pages.ShowPage(PageConfig.PageFriends, 1) is { } friends)
                    TimerManager.Instance.Schedule(
                        () =>
                        {
                            if (!friends.IsClose)
                                Pages.ShowPage(PageConfig.PageAddFriends);
                        },
                        FriendSearchDelay
                    );
                break;
            case Kind.UseFullRecovery:
                Pages.ShowPage(PageConfig.PageHospitalCenter);
                break;
            // The cast and ?. end the jump quietly when PagePlayer did not open.
            case Kind.ChangeSquad or Kind.DeployNewPlayer or Kind.SpecifyPlayerQualification:
                (Pages.ShowPage(PageConfig.PagePlayer) as PagePlayer)?.JumpFormationSubPage();
                break;
            case Kind.ChangeMentality or Kind.SetMentality:
                (Pages.ShowPage(PageConfig.PagePlayer) as PagePlayer)?.JumpFormationSubPage2();
                break;
            case Kind.ConstructBuilding:
                FocusAndOpen((BuildingKind)value, toBuildLayer: false);
                break;
            case Kind.UpgradeBuilding:
                FocusAndOpen((BuildingKind)value, toBuildLayer: true);
                break;
            case Kind.TrainingLevel1:
                Pages.ShowPage(PageConfig.PageTrain, false);
                break;
            case Kind.ViewLeague:
                LeagueManager.Instance.RequestSeasonInfo(
                    Feedback.Masked<Proto.SeasonInfoResponse>(_ => Pages.ShowPage(PageConfig.PageMatchEventList))
                );
                break;
            case Kind.ChangeFormation or Kind.SetFormation:
                ChooseFormation();
                break;
            case Kind.LeagueLevel:
                Feedback.Toast("要加油噢！");
                needClose = false;
                break;
            // This guarded case has to stand before the plain one, which would otherwise take
            // every battle pass task. With the page already open there is nowhere to go, so the
            // player only gets a toast.
            case Kind.BattlePassLevel when Pages.GetPageIsActive(PageConfig.PagePassport):
                Feedback.Toast("要加油噢！");
                needClose = false;
                break;
            case Kind.BattlePassLevel:
                Pages.ShowPage(PageConfig.PagePassport);
                break;
            case Kind.UpgradeSkill:
                OpenSkills(UnlockedSkillHolders().FirstOrDefault());
                break;
            case Kind.LuckyShot1:
                // The activity list is opened first so that the lucky-shot page comes on top of
                // it.
                Pages.ShowPage(PageConfig.PageActivityList);
                Pages.ShowPage(PageConfig.PageLuckyShoot);
                break;
            case Kind.ConsumeGold:
                Pages.ShowPage(PageConfig.PageShop);
                break;
            case Kind.AccumulateLogin:
                Feedback.Toast("要加油噢！");
                break;
            case Kind.LikeFriend:
                Pages.ShowPage(PageConfig.PageFriends);
                break;
            case Kind.NewSkill:
                // Among several candidates the last in squad order wins: if the second and the
                // fifth are ready, the fifth is chosen. A slot whose unlock row is missing would
                // need an Exp of uint.MaxValue, so in practice it counts as locked but not ready.
                OpenSkills(LearnerOfNewSkill(SquadList));
                break;
            case Kind.BusinessActivity1:
                Focus(BuildingKind.Office, () => Pages.ShowPage(PageConfig.PageClubFansActivity));
                break;
            case Kind.CheckTeamStatus:
                CheckTeam();
                break;
            case Kind.ArrangeFriendlyMatch1:
                // The loading mask goes up before the request, and the second callback takes it
                // down again.
                Pages.ShowLoading();
                LeagueManager.Instance.RequestMyFixtures(ArrangeFriendly, Pages.CloseLoading);
                break;
        }
        return needClose;
    }

    /// <summary>
    /// The footballer to take a new skill: the last one who is ready to open a locked slot, else the last one who has
    /// a locked slot; null when nobody has one.
    /// </summary>
    public static PlayerData? LearnerOfNewSkill(IReadOnlyList<PlayerData> squad) =>
        squad.LastOrDefault(player =>
            player.SkillSlotList.Any(slot =>
                !slot.Unlocked
                && slot.Exp >= (SkillTable.Instance.GetSkillUnlockTasksDefine(slot.Id)?.Value ?? uint.MaxValue)
            )
        ) ?? squad.LastOrDefault(player => player.SkillSlotList.Any(slot => !slot.Unlocked));

    /// <summary>
    /// Without grounds the follow-up is dropped along with the camera move, so a page that would
    /// open in it does not open either.
    /// </summary>
    static void Focus(BuildingKind building, Action? then) => Grounds?.CameraFocusOnBuild(building, then);

    /// <summary>
    /// Runs the action only on a page that really opened, so callers can press its buttons without
    /// a null check.
    /// </summary>
    static void OnChallenges(Action<PageChallengeList> then)
    {
        if (Pages.ShowPage(PageConfig.PageChallengeList) is PageChallengeList page)
            then(page);
    }

    // Nobody to show leaves the squad open, not a card without a footballer.
    static void OpenCard(PlayerData? chosen, CardTab tab)
    {
        // The squad page is opened before the card and remains beneath it.
        Pages.ShowPage(PageConfig.PagePlayer);
        // A null choice becomes the first of the squad; only an empty squad ends here.
        if ((chosen ?? SquadList.FirstOrDefault()) is not { } player)
            return;
        // None is left out of the arguments rather than passed as a number, so the card gets no
        // request for a tab.
        if (tab == CardTab.None)
            Pages.ShowPage(PageConfig.Page_playerInfo, player, true);
        else
            Pages.ShowPage(PageConfig.Page_playerInfo, player, true, (int)tab);
    }

    /// <summary>
    /// Has no fallback of its own, unlike OpenCard: a null choice leaves just the squad page open,
    /// so any substitute must be chosen by the caller.
    /// </summary>
    static void OpenSkills(PlayerData? chosen)
    {
        Pages.ShowPage(PageConfig.PagePlayer);
        if (chosen is not null)
            Pages.ShowPage(PageConfig.Page_playerInfo, chosen, true, (int)CardTab.Skill);
    }

    /// <summary>
    /// Yields those with an unlocked slot in squad order, then the squad's first as a fallback, who
    /// may therefore come twice. The caller takes only the first result: a skill holder if there is
    /// one, else the first footballer, and null for an empty squad.
    /// </summary>
    static IEnumerable<PlayerData> UnlockedSkillHolders()
    {
        foreach (var player in SquadList.Where(player => player.SkillSlotList.Any(slot => slot.Unlocked)))
            yield return player;
        if (SquadList.FirstOrDefault() is { } first)
            yield return first;
    }

    static void ChangeAvatar()
    {
        Pages.ShowPage(PageConfig.PagePlayer);
        // The avatar editor is reached through the footballer's card, so the card must open first;
        // with an empty squad the jump ends at the squad page.
        if (SquadList.FirstOrDefault() is { } player)
            (
                Pages.ShowPage(PageConfig.Page_playerInfo, player, true, (int)CardTab.Info, false) as PagePlayerInfo
            )?.OpenAvatarEditor();
    }

    static void ShowConvertibleWalker()
    {
        // Fans come before pedestrians, who are searched only when no fan has an open item. A
        // controller that does not exist counts as an empty list. The cast gives both sides of ??
        // the common type Visitor.
        Visitor? walker =
            (FansController.Exists ? FansController.Instance.GetFansList() : []).FirstOrDefault(fan => fan.eItem.IsOpen)
            ?? (Visitor?)
                (PedestrianController.Exists ? PedestrianController.Instance.PedestriansList : []).FirstOrDefault(
                    passer => passer.eItem.IsOpen
                );
        // A missing camera gets the same toast as a missing walker, since neither leaves anything
        // to move to.
        if (walker is null || !JYCamera.Exists)
            Feedback.Toast("暂时没有可以转化的粉丝");
        else
            JYCamera.Instance.CameraMoveTo(walker.Node.Position, null);
    }

    static void OpenStadium()
    {
        // Runs after the camera move and asks again for the grounds and the stadium; if either is
        // missing, nothing opens.
        if (Grounds?.getBuildItemById(BuildingKind.Stadium) is not null)
            Grounds.OpenStadium();
    }

    /// <summary>
    /// The page opens only once the answer has arrived, whose content is not read here. A kind
    /// picks an entry on the page; null just opens it.
    /// </summary>
    static void OpenFansActivities(long? kind)
    {
        BusinessActivityManager.Instance.RequestBusinessActivityInfo(
            Feedback.Masked<Proto.BusinessActivityInfoResponse?>(_ =>
            {
                if (Pages.ShowPage(PageConfig.PageClubFansActivity) is PageClubFansActivity page && kind is { } type)
                    page.ShowItemByIndex((uint)type);
            })
        );
    }

    static void OpenBoard()
    {
        // Entries already loaded open PageDirectorate at once. With none, they are requested first
        // and a different page, PageDirectorateInfo, opens on the answer.
        if (DirectorateManager.Instance.GetItemDic().Count > 0)
            Pages.ShowPage(PageConfig.PageDirectorate);
        else
            DirectorateManager.Instance.RequestDirectorateInfo(() => Pages.ShowPage(PageConfig.PageDirectorateInfo));
    }

    static void FocusAndOpen(BuildingKind building, bool toBuildLayer) =>
        Focus(
            building,
            () =>
            {
                // The building is looked up when the camera callback runs, not when the jump
                // starts, so one without an item at that moment gets no popup.
                if (Grounds?.getBuildItemById(building) is not { } item)
                    return;
                var page = Pages.ShowPage(PageConfig.PageBuildPopupView, item.Node) as PageBuildPopupView;
                // Upgrading goes one step further than constructing and triggers the popup's build
                // layer; constructing stops at the popup.
                if (toBuildLayer)
                    page?.onClick_layer_build();
            }
        );

    static void ChooseFormation()
    {
        if (Pages.ShowPage(PageConfig.PagePlayer) is not PagePlayer page)
            return;
        // The sub page is opened before its panel is used, so that the selection appears on the
        // formation view.
        page.JumpFormationSubPage();
        page.FormationPanel.OnClick_selectFormation();
    }

    static void CheckTeam()
    {
        // PageNotive is shown in every case. Match preparation follows only if that page opened
        // and HandleNoDoInBattling returns false; the order of the two tests means it is not
        // called when the page failed to open.
        if (Pages.ShowPage(PageConfig.PageNotive) is null || TeamManager.HandleNoDoInBattling())
            return;
        // The empty callback replaces whatever the page would have run on closing, so closing it
        // after this jump triggers nothing more.
        if (Pages.ShowPage(PageConfig.PageMatchPrepare) is { } prepare)
            prepare.Callback_close = () => { };
    }

    static void ArrangeFriendly(Proto.MyFixturesResponse reply)
    {
        // Opened before the fixtures are looked at, so the player lands on the match page even
        // when there is none to arrange.
        Pages.ShowPage(PageConfig.PageMyMatch);
        if (reply.Matches.FirstOrDefault() is not { } fixture)
        {
            Pages.CloseLoading();
            Feedback.Toast("暂无可安排的友谊赛");
            return;
        }
        ulong own = GameDataManager.Instance.userData.ID;
        // Takes the side that is not the player's: with own id 7, red 7 and blue 9, club 9 is
        // visited. If red is someone else, red is taken without looking at blue. A missing
        // opponent means no visit.
        var opponent = fixture.RedTeam?.Uid == own ? fixture.BlueTeam : fixture.RedTeam;
        if (opponent is not null)
            ClubManager.Instance.VisitClub(opponent.Uid);
    }
}
