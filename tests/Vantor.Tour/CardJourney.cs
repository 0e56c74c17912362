/*
 * Takes footballers' cards through their actions and checks what the squad looks like afterwards.
 * The first test heals, levels up, renews and sells, each on a different shirt, then restarts and
 * reads the results back. The second sets a loan and an auction running on the server and follows
 * both from card to card, then looks at traits. Open and Shirt look footballers up by number, so
 * both tests rely on the numbers of the starting squad.
 */
using Vantor.LocalServer.Shop;
using Vantor.LocalServer.Squad;

namespace Vantor.Tour;

public class CardJourney
{
    /// <summary>
    /// Shirt numbers, one footballer for each action, so that no action disturbs the result of
    /// another: 14 is healed, 10 levelled, 7 renewed and 12 sold.
    /// </summary>
    const uint Injured = 14;
    const uint Star = 10;
    const uint LastYear = 7;
    const uint Veteran = 12;

    /// <summary>
    /// Null while no card is open, which is how the sale is seen to have closed it.
    /// </summary>
    static PagePlayerInfo? Card => PageManager.Instance.GetOpenPage<PagePlayerInfo>();

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void HealingLevellingRenewingAndSellingSurviveARestart(string language)
    {
        using var j = new Journey("card", language).EnterClub();
        j.Arrange(call => Holdings.Grant(call, (5u, 10L), (6u, 20L), (7u, 20L), (8u, 20L)));
        PageManager.Instance.ShowPage(PageConfig.PagePlayer);
        j.Wait(0.5f);
        j.Tap(Autopilot.All<PlayerInfoItem>().First(row => row.playerData?.number == 1).Node, settle: 2);
        j.Shoot("coach");
        // The first card opened starts a walkthrough. Four taps on empty space carry it to its
        // end: this one, two in the loop and one after it.
        j.TapAt(default, settle: 2.5f);
        j.Shoot("walkthrough");
        foreach (var line in new[] { "morale", "energy" })
        {
            j.TapAt(default, settle: 2.5f);
            j.Shoot($"walkthrough-{line}");
        }
        j.TapAt(default, settle: 2.5f);
        Assert.True(PagePlayerInfo.IsGuided_frisr);
        j.Shoot("keeper");

        Open(j, Injured, CardTab.Info);
        j.Shoot("injured");
        j.TapAt(default, settle: 1);
        // The search is narrowed to the injury panel, and the two taps choose two items to be used
        // together.
        j.Tap("btn_add", j.Find("Injury"));
        j.Tap("btn_add", j.Find("Injury"));
        j.Shoot("healing");
        j.Tap("使用", settle: 3);

        Open(j, Star, CardTab.Info);
        j.Shoot("overview");
        j.Tap("btn_radar");
        j.Tap(Autopilot.All<SpecificItem>().First().Node);
        j.Shoot("attributes");
        j.Tap("btn_skill");
        j.Shoot("skills");
        // Noted before levelling, since a level gained shows as the next id: the slot must hold
        // skill + 1 after the restart.
        uint skill = Shirt(Star).SkillSlotList[0].Id;
        j.Tap("btn_addExp");
        j.Shoot("levelling");
        j.Tap("使用");
        j.Tap("btn_count");
        j.Shoot("stats");
        j.Tap("Btn_right");
        // The arrow must have moved the card to another footballer, so the training below is not
        // the star's.
        Assert.NotSame(Shirt(Star), Card!.CurPlayer);
        j.Tap("btn_train", settle: 3);

        Open(j, LastYear, CardTab.Contract);
        j.Shoot("contract");
        j.Tap("btn_xuyue");
        j.Shoot("renewal");
        j.Tap("确定", settle: 1.2f);
        j.Shoot("renewed");
        j.TapAt(default);

        Open(j, Veteran, CardTab.Contract);
        j.Shoot("veteran");
        j.Tap("btn_JBMC34");
        j.Tap("确定", settle: 1.2f);
        // Selling closes the card by itself, as there is no footballer left to show.
        Assert.Null(Card);
        j.Shoot("sold");

        j.Quit().EnterClub();
        // The finished walkthrough is remembered as well, so it does not start again for this
        // club.
        Assert.True(PagePlayerInfo.IsGuided_frisr);
        Assert.Equal(
            (0u, 3, skill + 1),
            (Shirt(Injured).injury, Shirt(LastYear).contactLeft, Shirt(Star).SkillSlotList[0].Id)
        );
        // Asks the manager directly because null is the expected answer here, while Shirt promises
        // a footballer.
        Assert.Null(TeamManager.Instance.GetPlayerData_number(Veteran));
    }

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void CountdownsFollowTheFootballerShown(string language)
    {
        using var j = new Journey("card-deals", language).EnterClub();
        var squad = TeamManager.Instance.teamPlayerDataSelf.allPlayer;
        // Neighbours in the squad, so one step right leads from the loaned player to the listed
        // one and one step left leads back.
        var (loaned, listed) = (squad[0], squad[1]);
        j.Arrange(call =>
        {
            var roster = call.State<Roster>();
            roster.Find(loaned.ID).LoanExpire = call.Now + 7200;
            roster.Find(listed.ID).AuctionTime = call.Now + 120;
            // The roster was changed directly on the server, so the client learns of the two
            // deadlines only through this push.
            call.Push(new Proto.FootballerUpdateNotify { PlayerInfo = { roster.Players } });
        });
        Open(j, loaned.number, CardTab.Contract);
        j.Shoot("loan");
        j.Tap("Btn_right", settle: 1.2f);
        j.Shoot("listed");
        j.Tap("取消竞标", settle: 3);
        Assert.False(listed.IsInAuction());
        j.Tap("Btn_left");
        j.Tap("解约");
        j.Tap("确定", settle: 1.2f);
        j.Shoot("loan-ended");
        // The list was taken before the loan ended, so this also checks that the client removes
        // him from that same list.
        Assert.DoesNotContain(loaned, squad);
        j.TapAt(default);

        Open(j, 8, CardTab.Skill);
        j.Shoot("trait-to-earn");
        Open(j, 9, CardTab.Skill);
        j.Shoot("trait-earned");
        j.Tap("btn_unlock", Autopilot.All<PlayerSpecificPanel>().First().Node);
        Assert.Single(Shirt(9).TalentList);
    }

    static PlayerData Shirt(uint number) => TeamManager.Instance.GetPlayerData_number(number)!;

    /// <summary>
    /// Closes any card still open before showing the next, so that Card refers to the footballer
    /// just asked for. The wait lets the page settle before the first tap.
    /// </summary>
    static void Open(Journey j, uint shirt, CardTab tab)
    {
        Card?.Close();
        PageManager.Instance.ShowPage(PageConfig.Page_playerInfo, Shirt(shirt), true, (int)tab);
        j.Wait(2);
    }
}
