namespace Vantor.Client.Tips;

// Each check lists its tip while the feature has something to offer, and most remove it again when it has not.
partial class NewInfoPopupTipManager
{
    const int TiredSquadStrength = 60;

    static List<PlayerData> Squad => TeamManager.Instance.teamPlayerDataSelf.allPlayer;

    static BuildingController? Grounds => BuildingController.Exists ? BuildingController.Instance : null;

    // The order fixes the order of the lists, and so the order in which the first list is shown.
    void RunAllChecks()
    {
        Check3();
        Check4();
        Check5();
        Check7();
        Check8();
        Check9();
        Check10();
        Check11();
        Check23();
        Check25();
        Check27();
        Check12();
        Check13();
        Check14();
        Check15();
        Check16();
        Check17();
        Check18();
        Check19();
        Check20();
        Check21();
        Check22();
        Check26();
    }

    /// <summary>Special offers not bought yet, unless the shop's offers were seen today.</summary>
    public void Check3()
    {
        if (SavedToday(SAVE_KEY3))
            return;
        // An offer without its package row would have no name to show.
        List<NewInfoPopupData> offers =
        [
            .. ActivityManager
                .Instance.SpecialOfferInfo.Where(offer =>
                    offer.Count == 0 && ShopTables.Instance.GetSpecialOfferPackage(offer.Id) is not null
                )
                .Select(offer => new NewInfoPopupData(offer)),
        ];
        Toggle(3, offers.Count > 0, offers);
    }

    public void Check4()
    {
        List<NewInfoPopupData> goods =
        [
            .. ShopTables.Instance.GetShopNewCommodity().Select(row => new NewInfoPopupData(row)),
        ];
        Toggle(4, goods.Count > 0, goods);
    }

    /// <summary>The lucky shot is always worth a try.</summary>
    public void Check5() => _addToPList(5, [new(1)]);

    public void Check7() => Toggle(7, NotiveManager.Instance.GetMessageCount() >= 1);

    public void Check8()
    {
        if (!SavedToday(SAVE_KEY8))
            _addToPList(8, _emptyList);
    }

    public void Check9() => _addToPList(9, _emptyList);

    public void Check10() => _addToPList(10, _emptyList);

    public void Check11() => Toggle(11, MailManager.Instance.GetRPNum() >= 1);

    public void Check12() => Toggle(12, FriendManager.Instance.GetPendingFriendList().Count > 0);

    public void Check13() =>
        Check13(
            SponsorManager.Instance.IsHaveSignedSponsor(true) || SponsorManager.Instance.IsHaveCanSignOtherSponsor(true)
        );

    public void Check13(bool isTrue) => Toggle(13, isTrue);

    public void Check14() =>
        Toggle(
            14,
            DirectorateManager.Instance.LimitCount > 0
                && GameItemManager.Instance.GetHeartPoints() >= DirectorateManager.Instance.OnceCost
        );

    public void Check15() => Check15(BusinessActivityManager.Instance.IsCanPlay());

    /// <summary>Lists the fans' activity while one can be staged.</summary>
    public void Check15(bool isTrue) => Toggle(15, isTrue);

    public void Check16() => ToggleBuildings(16, Grounds?.GetCanUpBuild() ?? []);

    public void Check17() => ToggleBuildings(17, Grounds?.GetCanUnlockBuild() ?? []);

    public void Check18() =>
        Toggle(
            18,
            Grounds?.getBuildItemById(BuildingKind.Stadium)?.building.State == BuildingState.NormalUse
                && Grounds.CheckStadiumIsOK()
        );

    /// <summary>The first footballer who may open a locked skill slot.</summary>
    public void Check19()
    {
        if (FirstReadyForSkill(Squad) is { } player)
            _addToPList(19, [new(player)]);
    }

    public static PlayerData? FirstReadyForSkill(IEnumerable<PlayerData> squad) =>
        squad.FirstOrDefault(player =>
            player.SkillSlotList?.Any(slot =>
                !slot.Unlocked
                && SkillTable.Instance.GetSkillUnlockTasksDefine(slot.Id) is { } row
                && slot.Exp >= row.Value
            ) == true
        );

    /// <summary>The first footballer whose talent is still to be revealed.</summary>
    public void Check20()
    {
        if (Squad.Find(player => player.TalentList.Count == 0 && player.TalentProgress == 0) is { } player)
            Check20(true, player);
    }

    public void Check20(bool isHave, PlayerData playData)
    {
        if (isHave)
            _addToPList(20, [new(playData)]);
    }

    public void Check21() => Toggle(21, AverageStrength(Squad) < TiredSquadStrength);

    /// <summary>Whole numbers, as the squad's strength is shown; an empty squad counts as tired.</summary>
    public static uint AverageStrength(IReadOnlyCollection<PlayerData> squad) =>
        squad.Count == 0
            ? 0
            : (uint)(squad.Aggregate(0UL, (sum, player) => sum + player.strength) / (ulong)squad.Count);

    public void Check22() => Toggle(22, LeagueManager.Instance.teams.Count > 0);

    public void Check23() =>
        Toggle(
            23,
            FirstChargeManager.Instance.IsShowMainIcon()
                && Enumerable
                    .Range(0, 3)
                    .Any(pack =>
                        FirstChargeManager.Instance.GetPackIfHadBuy(FirstChargeManager.FirstPackId + (uint)pack) is null
                    )
        );

    public void Check25()
    {
        if (!SavedToday(SAVE_KEY25) && PassportManager.Instance.PassportInfo.Unlock)
            _addToPList(25, _emptyList);
    }

    public void Check26()
    {
        if (HasPassRewardToCollect(PassportManager.Instance.PassportInfo))
            _addToPList(26, _emptyList);
    }

    /// <summary>A reward of a level reached is not collected yet; a level missing from a track counts as collected.</summary>
    public static bool HasPassRewardToCollect(Proto.BattlePass? pass)
    {
        if (pass is not { Level: >= 1 })
            return false;
        return Waiting(pass.RegularRewards) || (pass.Unlock && Waiting(pass.PremiumRewards));

        bool Waiting(IReadOnlyDictionary<uint, Proto.RewardItem> track)
        {
            for (uint level = 1; level <= pass.Level; level++)
                if (track.GetValueOrDefault(level) is { Collected: false })
                    return true;
            return false;
        }
    }

    public void Check27() => Set27(TaskManager.Instance.HaveFinishAchieve());

    public void Set27(bool isHaveTip) => Toggle(27, isHaveTip);

    void Toggle(int key, bool listed, List<NewInfoPopupData>? data = null)
    {
        if (listed)
            _addToPList(key, data ?? _emptyList);
        else
            _removeInPList(key);
    }

    // A tip that is listed already keeps the buildings that it was listed with, so they are written only for a new one.
    void ToggleBuildings(int key, List<BuildingKind> buildings)
    {
        if (buildings.Count == 0)
            _removeInPList(key);
        else if (!IsListed(key))
            _addToPList(key, [.. buildings.Select(building => new NewInfoPopupData(building))]);
    }
}
