/*
 * Plays through the mailbox, notice board, rankings, manual and invitations by tapping named
 * buttons, once per language, and checks the state that the managers and pages hold afterwards. A
 * test enters the club, opens its page through the menu or the board, then mixes taps, screenshots
 * and asserts. The mail and notice tests first post their data with server-side calls inside
 * Arrange, and at the end quit and enter again to see that the outcome was kept. Steps build on
 * one another: a tap acts on whatever pages the steps before it left open, so their order matters.
 */
using Vantor.Client.Competitions;
using Vantor.Client.Social;
using Vantor.Client.Tips;
using Vantor.LocalServer.GameData;
using Vantor.LocalServer.Shop;
using Vantor.LocalServer.Social;
using Vantor.LocalServer.Tips;

namespace Vantor.Tour;

public class SocialJourney
{
    /// <summary>
    /// Looked up at each use rather than stored, so a test that quits and enters again gets the
    /// current instance.
    /// </summary>
    static PageManager Pages => PageManager.Instance;

    static void OpenFromMenu(Journey j, string entry)
    {
        Pages.CloseAllPage_main();
        j.Tap("btn_menu");
        // The menu page is fetched only after the tap on btn_menu, so it must be open by then; the
        // search for the entry is limited to it.
        j.Tap(entry, within: Pages.GetOpenPage<PageRightMenu>(), settle: 1);
    }

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void MailIsReadCollectedAndTidiedOnce(string language)
    {
        using var j = new Journey("social", language).EnterClub();
        // Both mails are posted before the mailbox opens. The 30 coins here count towards the
        // final balance, and the size tag in a parameter puts markup into the mail's text.
        j.Step(
            "post a second mail with rewards and one with odd parameters",
            () =>
                j.Arrange(call =>
                {
                    Mailbox.Send(
                        call,
                        Conf.MailID.SponsorBonus,
                        ["<size=200>Big</size>"],
                        Rewards.Shown(ItemIds.Coins, 30)
                    );
                    Mailbox.Send(call, Conf.MailID.PlayerSold, ["Ada"]);
                })
        );
        j.Step("open the mailbox", () => OpenFromMenu(j, "邮件"));
        j.Shoot("mails");
        var welcome = MailManager.Instance.mailList.First(mail => mail.ConfigId == (uint)Conf.MailID.WelcomeNewBoss);
        j.Step(
            "open the welcome mail",
            () => j.Tap(Autopilot.All<ItemMails>().First(row => row.Mail == welcome).Node, settle: 1)
        );
        j.Shoot("mail-read");
        // Taken before anything is collected, so the later checks compare gains and do not depend
        // on the starting balance.
        long coins = GameItemManager.Instance.GetItemNum(ItemIds.Coins);
        j.Step("collect its rewards", () => j.Tap("Btn_OK", settle: 1.5f));
        j.Shoot("mail-collected");
        Assert.Equal(MailManager.Collected, welcome.Status);
        Assert.Equal(coins + 100, GameItemManager.Instance.GetItemNum(ItemIds.Coins));
        j.Step("close the presents", () => j.Tap("确定", settle: 1));
        j.Step("delete the mail", () => j.Tap("Btn_Delete", settle: 1));
        // Looked up by Id, so the two posted mails may remain; they are still needed for the
        // collect-all steps below.
        Assert.DoesNotContain(MailManager.Instance.mailList, mail => mail.Id == welcome.Id);

        j.Step("collect all", () => j.Tap("Btn_get", settle: 1));
        j.Shoot("mails-collect-all");
        j.Step("confirm", () => j.Tap("确定", settle: 1.5f));
        j.Step("close the presents", () => j.Tap("确定", settle: 1));
        j.Step("delete all that is read", () => j.Tap("Btn_delete", settle: 1));
        j.Shoot("mails-delete-all");
        j.Step("confirm", () => j.Tap("确定", settle: 1.5f));
        j.Shoot("mails-empty");
        // Neither posted mail was opened from its row, yet both must be gone: after collecting
        // all, deletion has to cover them too.
        Assert.Empty(MailManager.Instance.mailList);

        j.Quit().EnterClub();
        Assert.Empty(MailManager.Instance.mailList);
        // 100 from the welcome mail plus 30 from the sponsor mail. A reward paid twice, or lost on
        // entering again, would give another sum.
        Assert.Equal(coins + 130, GameItemManager.Instance.GetItemNum(ItemIds.Coins));
    }

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void TheNoticeBoardLeadsToTheLeagueAndShowsResults(string language)
    {
        using var j = new Journey("notices", language).EnterClub();
        // The goals are level at 1-1 and only the shootout, 4-3, tells who won. Both the text
        // parameter and the opponent's name carry markup tags.
        j.Step(
            "post a result won on penalties away",
            () =>
                j.Arrange(call =>
                    NoticeBoard.Post(
                        call,
                        Conf.MsgId.MatchAwayEq,
                        ["<size=200>Rivals"],
                        new()
                        {
                            OpponentName = "<b>Harbour Town</b>",
                            OpponentEmblem = 0,
                            GoalsFor = 1,
                            GoalsAgainst = 1,
                            PenaltyShootout = true,
                            PGoalsFor = 4,
                            PGoalsAgainst = 3,
                        }
                    )
                )
        );
        j.Step("open the board", () => OpenBoard(j));
        j.Shoot("board");
        var board = Pages.GetOpenPage<PageNotive>();
        Assert.NotNull(board);
        // This test does not post the league notice, so it must already be on the board after
        // entering; First throws if it is not. Rows without a message are passed over.
        var start = Autopilot.All<NoviteItem>().First(row => row.Message?.ConfigId == (uint)Conf.MsgId.LeagueStart);
        j.Step("open the league notice", () => j.Tap(start.Node, settle: 1));
        j.Shoot("league-start");
        var notice = Pages.GetOpenPage<PageNotiveOpen>();
        Assert.Equal(PageNotiveOpen.Action.LeagueStart, notice?.CurrentAction);
        // Opening the notice must mark it as read in the manager's list, not just show its page.
        Assert.True(NotiveManager.Instance.messageInfoList.First(m => m.Id == start.Message!.Id).Status);
        j.Step("go to the league", () => j.Tap("contorBtn", settle: 1.5f));
        j.Shoot("league");
        Assert.Null(Pages.GetOpenPage<PageNotiveOpen>());

        j.Step("back to the board", () => OpenBoard(j));
        // The rows are searched again because the board has been closed and reopened since the
        // first search.
        var result = Autopilot.All<NoviteItem>().First(row => row.Message?.ConfigId == (uint)Conf.MsgId.MatchAwayEq);
        j.Step("open the result", () => j.Tap(result.Node, settle: 1));
        j.Shoot("result");
        Assert.Equal(PageNotiveOpen.Action.MatchReport, Pages.GetOpenPage<PageNotiveOpen>()?.CurrentAction);
        j.Step("close it", () => j.Tap("close", settle: 0.6f));
        j.Shoot("board-read");

        j.Quit().EnterClub();
        // Assert.All passes on an empty selection, so the notice may be gone after entering again;
        // if it is still listed, it must have stayed read.
        Assert.All(
            NotiveManager.Instance.messageInfoList.Where(m => m.Id == start.Message!.Id),
            m => Assert.True(m.Status)
        );
    }

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void RankingsShowTheOwnLevelEverybodyAndTheCountry(string language)
    {
        using var j = new Journey("rankings", language).EnterClub();
        j.Step("open the rankings", () => OpenFromMenu(j, "排行榜"));
        j.Shoot("rank-level");
        var rows = Autopilot.All<ItemChallengeStoryRank>().Where(row => row.Entry is not null).ToList();
        Assert.NotEmpty(rows);
        // Compares the ranks as found with the same ranks sorted. Ties pass, as in 1, 2, 2, 4,
        // while 1, 3, 2 fails against 1, 2, 3.
        Assert.Equal(rows.Select(row => row.Entry!.Rank).Order(), rows.Select(row => row.Entry!.Rank));
        // A missing key 0 yields null here, so the assert fails instead of the lookup throwing.
        Assert.NotNull(RankManager.Instance.FameLevelInfo.GetValueOrDefault(0u)?.MyEntry);
        j.Step("open the filter", () => j.Tap("DropDown_group", settle: 0.6f));
        j.Step("choose everybody", () => j.Tap("全部", settle: 1));
        j.Shoot("rank-all");
        Assert.NotNull(RankManager.Instance.GlobalInfo);
        j.Step("switch to the local board", () => j.Tap("本地排行", settle: 1));
        j.Shoot("rank-local");
        Assert.NotNull(RankManager.Instance.LocalInfo);
        // Skips the player's own row, so the board needs at least one other entry or First throws.
        var rival = Autopilot
            .All<ItemChallengeStoryRank>()
            .First(row => row.Entry is { } entry && entry.Uid != LoginManager.Instance.userInfo?.ID);
        j.Step("tap a rival", () => j.Tap(rival.Node, settle: 1));
        j.Shoot("rank-rival");
    }

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void TheManualAndTheRecommendationsExplainTheGame(string language)
    {
        using var j = new Journey("manual", language).EnterClub();
        j.Step("open the manual", () => OpenFromMenu(j, "手册"));
        j.Wait(1.2f);
        j.Shoot("manual-1");
        var manual = Pages.GetOpenPage<PageManual>()!;
        // CurrentPage counts from zero: the turn to page 2 must give 1, and the last turn, to page
        // 4, gives 3.
        foreach (int page in new[] { 2, 3, 4 })
        {
            j.Step($"turn to page {page}", () => j.Tap("Btn_Right", settle: 1.5f));
            Assert.Equal(page - 1, manual.CurrentPage);
        }
        j.Shoot("manual-4");
        j.Step("turn back with a double tap", () => j.TapTwice("Btn_left", settle: 1.5f));
        // From index 3 the double tap may turn back only one page, to 2; two turns would give 1.
        Assert.Equal(2, manual.CurrentPage);
        j.Shoot("manual-3");

        // The footballer with the most positions is chosen, so the position switch below runs
        // whenever anyone in the team has more than one.
        var player = TeamManager
            .Instance.teamPlayerDataSelf.allPlayer.OrderByDescending(p => p.goodPlace.Count)
            .First();
        j.Step(
            "open a footballer's skills",
            () =>
            {
                Pages.CloseAllPage_main();
                Pages.Show(new PagePlayerInfo.Args(player, Tab: CardTab.Skill));
            }
        );
        j.Wait(1.5f);
        j.Step("open the skill recommendations", () => j.Tap("Btn_showRecommend", settle: 1));
        j.Shoot("recommend-skill");
        Assert.NotNull(Pages.GetOpenPage<PageRecommendSkill>());
        if (player.goodPlace.Count > 1)
        {
            // Index 1 is the second listed position. Its button is found by the upper-case name,
            // made with invariant rules so that the machine's culture cannot change it.
            j.Step("switch position", () => j.Tap(player.goodPlace[1].ToString().ToUpperInvariant(), settle: 0.6f));
            j.Shoot("recommend-skill-2");
        }
        // Only the recommendations are closed; the footballer's page has to stay open for the next
        // tap.
        j.Step("close them", () => j.Tap("close", within: Pages.GetOpenPage<PageRecommendSkill>(), settle: 0.6f));
        j.Step("open the personality recommendations", () => j.Tap("Btn_recommend", settle: 1));
        j.Shoot("recommend-personality");
        Assert.NotNull(Pages.GetOpenPage<PageRecommendPersonality>());
    }

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void InvitationsShowTheCodeTheTasksAndRefuseTheOwnCode(string language)
    {
        using var j = new Journey("invitations", language).EnterClub();
        j.Step("open the invitations", () => OpenFromMenu(j, "邀请"));
        j.Wait(2);
        j.Shoot("invite-rewards");
        j.Step("dismiss the assistant", () => j.Tap("Obj_xiaoMeiTalk", settle: 1));
        j.Step("copy the code", () => j.Tap("Btn_copy", settle: 0.3f));
        Assert.Equal(InviteManager.Instance.MyInviteCode, Input.Clipboard);
        j.Step("read the help", () => j.Tap("Btn_help", settle: 0.6f));
        j.Shoot("invite-help");
        j.Step("close the help", () => j.Tap("close", within: Pages.GetOpenPage<PageInviteHelp>(), settle: 0.5f));
        j.Step("open the gift tab", () => j.Tap("受邀礼包", settle: 0.6f));
        j.Step("type the own code", () => j.Type("Input_Search", InviteManager.Instance.MyInviteCode));
        j.Step("bind it", () => j.Tap("Btn_Search", settle: 0.3f));
        j.Shoot("invite-own-code");
        j.Step("type a code nobody has", () => j.Type("Input_Search", "VTFFFFFF"));
        j.Step("bind it", () => j.Tap("Btn_Search", settle: 0.6f));
        j.Shoot("invite-unknown-code");
        // One check covers both attempts: had the own code or the unknown one been bound, an
        // inviter's id would stand here instead of 0.
        Assert.Equal(0ul, InviteManager.Instance.InviterUid);
        j.Step("show the prompt", () => Pages.Show<PageInvitePopView>());
        j.Wait(5.5f);
        j.Shoot("invite-prompt");
        j.Step("go to the gift tab", () => j.Tap("Btn_go", settle: 1));
        Assert.NotNull(Pages.GetOpenPage<PageInvite>());
    }

    static void OpenBoard(Journey j)
    {
        // The second call in the notice test comes from the league, so open pages are closed
        // before the board's button is tapped.
        Pages.CloseAllPage_main();
        j.Tap("待办", settle: 1.5f);
    }
}
