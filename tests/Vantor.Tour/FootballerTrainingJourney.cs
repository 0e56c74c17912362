/*
 * Plays a footballer's training pages through the client, once for each language: drawing skills
 * and specialties, changing name and look, and celebrating improvements. Enter starts a journey
 * with coins granted on the local server, Open and OpenCard bring up a page directly, and taps
 * carry on from there. The steps of a test lean on each other, as a tap needs the page that
 * earlier steps left open. Outcomes are read from the client's squad data and the widgets on the
 * screen.
 */
using Vantor.LocalServer.GameData;
using Vantor.LocalServer.Shop;
using static Vantor.Client.Squad.PageAddAttrToPlayer;

namespace Vantor.Tour;

public class FootballerTrainingJourney
{
    const long Coins = 5000;

    static List<PlayerData> Players => TeamManager.Instance.teamPlayerDataSelf.allPlayer;

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void SkillsAndSpecialtiesAreDrawnAndRevealed(string language)
    {
        using var j = Enter("skill-draws", language);
        // A talent is needed for the specialty re-roll further on, and an untouched last slot for
        // the unlocking.
        var player = Players.First(player =>
            player.TalentList.Count > 0 && player.SkillSlotList[^1] is { Unlocked: false, Exp: 0 }
        );
        int slot = player.SkillSlotList.Count - 1;
        OpenCard(j, player, CardTab.Skill);
        // Canvas Y grows upwards, so the smallest is the lowest row, taken as the last slot's.
        // Taps are kept within it, as the specialty panel has a btn_refresh too.
        var row = Autopilot.All<GrowUpItem>().MinBy(row => row.Widget.CanvasPosition.Y)!.Node;
        j.Tap("btn_unlock", row);
        j.Shoot("unlock");
        j.Tap("btn_pay", settle: 1);
        j.TapAt(default, settle: 0);
        j.Shoot("card");
        j.Wait(1.5f);
        j.Shoot("burst");
        j.WaitUntil(() => j.Shows("点击屏幕继续"));
        j.Shoot("skill");
        j.TapAt(default);
        Assert.Empty(Autopilot.All<GetSkillOrSpecific>());

        // Each normal draw must change the skill in the slot. The super refresh is absent at these
        // five openings and tapped at the sixth.
        for (int draws = 0; draws < 5; draws++)
        {
            uint before = player.SkillSlotList[slot].Id;
            j.Tap("btn_refresh", row);
            Assert.Null(Autopilot.Locate("btn_super_refresh"));
            j.Tap("btn_normal_refresh");
            Assert.NotEqual(before, player.SkillSlotList[slot].Id);
        }
        j.Tap("btn_refresh", row);
        j.Shoot("re-roll");
        j.Tap("btn_super_refresh", settle: 5.5f);

        j.Tap("btn_refresh", j.Await<PlayerSpecificPanel>().Node);
        Assert.DoesNotContain(Autopilot.All<RefreshSpectificItem>(), tile => tile.IsNew);
        long coins = GameItemManager.Instance.GetCoin();
        // The place is kept so that a second tap lands there at once, whatever the first has
        // changed. The coins checked below must fall by one cost, not two.
        var reroll = j.Find("btn_reroll").CanvasRect.Center;
        j.TapAt(reroll, settle: 0);
        j.TapAt(reroll, settle: 0);
        j.WaitUntil(() => j.Shows("点击屏幕继续"));
        j.Wait(0.3f);
        j.Shoot("specialty");
        j.TapAt(default);
        j.Shoot("specialties");
        Assert.Contains(Autopilot.All<RefreshSpectificItem>(), tile => tile.IsNew);
        Assert.Equal(coins - SkillTable.Instance.GetTalentRefreshCost(), GameItemManager.Instance.GetCoin());

        MainScene.Instance!.ShowGetSdpecific(player, 0, 0, null);
        j.Wait(1.8f);
        j.Shoot("no-specialty");
    }

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void ANewNameAndLookSurviveARestart(string language)
    {
        using var j = Enter("makeover", language);
        var (player, mate) = (Players[^1], Players[0]);
        // Noted before the rename, as saving the mate's number swaps the two: 23 and 1 become 1
        // and 23.
        var (own, wanted) = (player.number, mate.number);
        Open(j, PageConfig.PagePlayer);
        j.Tap("阵型");
        // ToList fixes the IDs now, and sorting makes the comparison after the restart one of
        // membership, not of places.
        var starters = j.Await<TeamFormationPanel>().Starters.Select(starter => starter.ID).Order().ToList();
        OpenCard(j, player, CardTab.Info);
        j.Tap("btn_name");
        j.Type("firstName", "R");
        j.Tap("saveBtn");
        Assert.True(j.Shows("姓和名至少需2个字符"));
        j.Type("firstName", "Rui");
        // The letter must be dropped, as the number saved is expected to be the wanted one alone.
        j.Type("number", $"x{wanted}");
        j.Wait(3);
        j.Shoot("rename");
        j.Tap("saveBtn", settle: 3);
        Assert.Equal((wanted, own), (player.number, mate.number));

        j.Tap("btn_toAvatar");
        var page = j.Await<PagePlayerDIY>();
        Pick(j, 1);
        j.Shoot("suit");
        j.Tap("发型");
        uint hair = Pick(j, 2);
        j.Tap("面部");
        Pick(j, 1);
        j.Shoot("hair-and-face");
        Assert.Equal(0u, page.curSelectSuit);
        j.Tap("btn_cancel");
        Assert.Contains(Autopilot.All<AvatatPropItem>(), cell => cell.isSelect && cell.ItemId == page.curSelectFace);
        j.Tap("发型");
        // Hair is chosen again after the cancel; the same index gives the same item, so the id in
        // hair still holds for the check after the restart.
        Pick(j, 2);
        j.Tap("btn_right", settle: 0.5f);
        // He is last in the squad, so a step right comes round to the first, and a step left
        // returns to him.
        Assert.Same(Players[0], j.Await<AvatarShowPanel>().curPlayer);
        j.Tap("btn_left", settle: 0.5f);
        j.Tap("btn_use");
        j.Shoot("confirm");
        j.Tap("确定");
        j.Shoot("dressed");
        j.Tap("back", page.Node);
        j.Await<PagePlayerInfo>().Close();
        j.Tap("back");
        Assert.Null(PageManager.Instance.GetOpenPage<PagePlayer>());

        j.Quit().EnterClub();
        // Looked up by ID, as the object held from before the restart would not show what was
        // saved.
        var kept = TeamManager.Instance.GetPlayerData(player.ID)!;
        Assert.Equal(("Rui", wanted, hair), (kept.firstName, kept.number, kept.hairItemId));
        Assert.Equal(starters, Players.Where(one => one.formationPos is not null).Select(one => one.ID).Order());
    }

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void ImprovementsAreCelebrated(string language)
    {
        using var j = Enter("improvements", language);
        j.Arrange(call => call.State<LocalServer.Club.Profile>().User.TrainingLevelInfo.Level = 3);
        Open(j, PageConfig.PageAddAttrToPlayer, 3u);
        Assert.False(j.Find("btn_add").Interactable);
        var (keeper, outfielder) = (
            Players.First(player => player.IsKeeper),
            Players.First(player => !player.IsKeeper)
        );
        // With one age for both, age cannot explain why Save profits only the keeper and Shoot
        // only the outfielder. Past 29, Speed must profit nobody.
        keeper.age = outfielder.age = 29;
        Assert.Equal([true, false], [CanProfit(keeper, Conf.AttrType.Save), CanProfit(keeper, Conf.AttrType.Shoot)]);
        Assert.Equal(
            [false, true],
            [CanProfit(outfielder, Conf.AttrType.Save), CanProfit(outfielder, Conf.AttrType.Shoot)]
        );
        Assert.DoesNotContain(Players, player => player.age > 29 && CanProfit(player, Conf.AttrType.Speed));
        j.Tap(Rows().First().Node);
        // The second tap must move the choice: Assert.Single below fails if the first row stays
        // selected.
        j.Tap(Rows().ElementAt(2).Node);
        j.Shoot("recipient");
        var player = Assert.Single(Rows(), row => row.IsSelect).playerDataEx!.playerData;
        int total = player.GetAttrTotal();
        j.Tap("btn_add", settle: 3);
        j.Shoot("attribute");
        Assert.Equal(total + 1, player.GetAttrTotal());
        j.Tap("确定");

        // All three are asked for before any is waited for, so a later one must not push out an
        // earlier: each name has to come up for the waits below to pass.
        foreach (var risen in Players.Take(3))
            PageManager.Instance.ShowPage(
                PageConfig.PagePlayerStarUp,
                risen,
                PagePlayerStarUp.StarRise,
                new Proto.StarInfo { Star = 7 },
                new Proto.StarInfo { Star = 8 }
            );
        foreach (var risen in Players.Take(3))
            j.WaitUntil(() => j.Shows(risen.nickName));
        j.Wait(1);
        j.Shoot("stars");
        Open(j, PageConfig.PagePlayerStarUp, player, PagePlayerStarUp.NewPlace, Conf.EnPlayerPlaceType.Amc);
        j.Shoot("place");
        Open(j, PageConfig.PagePlayerStarUp, player, PagePlayerStarUp.MoraleChange, 1u);
        j.Shoot("morale");

        static IEnumerable<PlayerAddAttrItem> Rows() =>
            Autopilot.All<PlayerAddAttrItem>().OrderByDescending(row => row.Widget.CanvasPosition.Y);
    }

    static Journey Enter(string feature, string language)
    {
        var j = new Journey(feature, language).EnterClub();
        j.Arrange(call => Holdings.Grant(call, (ItemIds.Coins, Coins)));
        return j;
    }

    /// <summary>
    /// The arguments reach the page as plain objects, unchecked by the compiler, so callers take
    /// care of the type, as with 3u or (int)tab. The wait gives the page time before the first tap.
    /// </summary>
    static void Open(Journey j, string page, params object?[] args)
    {
        PageManager.Instance.ShowPage(page, args);
        j.Wait(0.8f);
    }

    static void OpenCard(Journey j, PlayerData player, CardTab tab)
    {
        PagePlayerInfo.IsGuided_frisr = GlobalData.IsShowPage_playerInfo_stateTip = true;
        Open(j, PageConfig.Page_playerInfo, player, true, (int)tab);
    }

    /// <summary>
    /// Counts from 0 in order of ItemId, not of place on the screen; ElementAt throws if there are
    /// too few cells. The id is returned to be compared with the saved look.
    /// </summary>
    static uint Pick(Journey j, int index)
    {
        var cell = Autopilot.All<AvatatPropItem>().OrderBy(cell => cell.ItemId).ElementAt(index);
        j.Tap(cell.Node);
        return cell.ItemId;
    }
}
