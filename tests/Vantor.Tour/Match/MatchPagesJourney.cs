/*
 * Works the pages around a match as a player would: tactics, formation board, result, ratings,
 * income, report and replays. Most steps tap the client, and several tests then ask the server
 * through Server.Run whether an order or a prize really arrived there. The board test instead
 * drops tokens straight on the board's logic to try its refusals one by one. Settings live in two
 * places, those in force (Applied) and those drafted or waiting (curPlayerSetSave_wait), and many
 * checks turn on which of the two has changed. SkipToFirstFixture, OpenBoard and GoOnToRatings
 * hold the shared ways in and out.
 */
using Vantor.LocalServer.Competitions;
using Vantor.LocalServer.Match;
using static Proto.Tactics.Types;

namespace Vantor.Tour;

public class MatchPagesJourney
{
    const float Hold = 0.6f;

    static MatchController Match => MatchController.Instance;

    /// <summary>
    /// The settings in force on the pitch, as against the draft in curPlayerSetSave_wait. Needs a
    /// match in which the player has a side of his own.
    /// </summary>
    static TeamSetupData Applied => Match.teamPlayerDataPlayingSelf!.curPlayerSetSave;

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void ALiveMatchIsManagedAndItsPagesLeadBackToTheClub(string language)
    {
        using var j = new Journey("match-pages", language).EnterClub();
        // A hundred seconds after kick-off the fixture is under way, so EnterBattle joins it live.
        var fixture = SkipToFirstFixture(j, TimeSpan.FromSeconds(100));
        MainScene.Instance.EnterBattle();
        // Until the match is loaded Instance is null, and null == true is false, so the wait goes
        // on without throwing.
        j.WaitUntil(() => MatchController.Instance?.IsInPlay == true);
        j.Wait(3);
        Visit(j, "button_event", "events");
        Visit(j, "button_reward", "bonuses");

        j.Tap("button_tactics");
        // Saving with nothing changed is answered with a toast and leaves the page open for the
        // real change that follows.
        j.Tap("btn_save");
        Assert.True(j.Shows("没有需要更新的设置"));
        j.Tap("进攻", settle: 3);
        j.Shoot("tactics");
        j.Tap("btn_save");
        // New tactics are in force right after saving, unlike the substitution below, which has to
        // wait.
        Assert.Equal(Mentality.Attacking, Applied.CurTactics);

        var board = OpenBoard(j);
        // Noted before the drag moves the token. The number then finds the same footballer in the
        // team and in the server's report.
        uint substitute = board.benchPartItem.items[^1].Number;
        j.Drag(board.benchPartItem.items[^1].Node, board.placeBorders[^1].Node, Hold);
        j.Wait(2);
        j.Shoot("formation");
        // Going back with an unsaved change asks first, and OK sends it. The formation button then
        // shows that the change is waiting.
        j.Tap("back");
        j.Shoot("unsaved");
        j.Tap("btn_tip_ok");
        Assert.True(MatchUIController.Instance.canvas_bottom.button_formation.isWaitValid);
        j.Shoot("waiting");
        // Both must hold: the substitution is announced, and no change is waiting any longer.
        // Either alone could be seen before the team is really updated.
        j.WaitUntil(
            () => Autopilot.All<event_referee_switch>().Any(panel => panel.Active) && !Match.IsWaitSetupValid,
            atMost: 120
        );
        j.Wait(1.5f);
        j.Shoot("substitution");
        Assert.NotNull(Match.GetSelfTeam()!.GetBPlayerWithNumber(substitute));
        // The line-up change must not undo the tactics saved before it.
        Assert.Equal(Mentality.Attacking, Applied.CurTactics);
        OpenBoard(j);
        j.Shoot("after-substitution");
        j.Tap("back");

        GoOnToRatings(j);
        j.Tap("btn_goon");
        j.Await<PageMatchOver_income>();
        j.Shoot("income");
        j.Tap("btn_goon");
        j.Await<PageOutBattle>();
        Assert.False(MatchController.Exists);
        // Read from the server, which proves that the substitution is in the match's record and
        // not just on the client's pitch.
        var played = j.Server.Run(Journey.Uid, call => Matches.Get(call, fixture.Id).Report());
        Assert.Contains(played.Summary.Entries, entry => entry.IncomingNumber == substitute);
    }

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void AChallengeTakesNoOrdersAndIsSkippedToItsResult(string language)
    {
        using var j = new Journey("match-skipped", language).EnterClub();
        // Red has to win, as the test goes on to the prize for it.
        j.EnterMatch(Proto.MatchType.MainInstance, wanted: report => report.Red.GoalsFor > report.Blue.GoalsFor);
        j.WaitUntil(() => Match.IsInPlay, atMost: 40);
        j.Wait(2);
        Visit(j, "button_event", "no-events");
        foreach (string button in (string[])["button_formation", "button_tactics"])
        {
            j.Tap(button, settle: 1);
            j.Shoot($"coach-{button}");
            // A tap on the bare screen moves past the coach's words. Still no save button may be
            // there, which shows that no orders can be given.
            j.TapAt(default);
            Assert.Null(Autopilot.Locate("btn_save"));
            j.Tap("back");
        }
        // The skip button is not there from the start, so it is awaited before it is tapped.
        j.WaitUntil(() => Autopilot.Locate("btn_jump") is not null);
        j.Tap("btn_jump");
        GoOnToRatings(j);
        j.Tap("btn_goon", settle: 1.5f);
        j.Shoot("prize");
        Assert.Equal(2, Autopilot.All<SignInAwardItem>().Count(tile => tile.Active));
        j.Await<PageSignInGetGoods>().OnClickClose();
        j.Await<PageOutBattle>();
        // Taps through whatever the page still shows, and stops as soon as it is closed or after
        // ten taps.
        for (int taps = 0; taps < 10 && PageManager.Instance.GetPageIsActive(PageConfig.PageOutBattle); taps++)
            j.TapAt(default, settle: 2);

        // The stage's cash is in the books as a match prize.
        j.Step("open the books from the office", () => BusinessJourney.OpenOffice(j, secondPage: true));
        j.Step("tap the books", () => j.Tap("财务", settle: 1.5f));
        j.Shoot("finances");
        var prize = Vantor
            .LocalServer.GameData.Tables.All.Instance[0]
            .Rewards.Single(item => item.Id == Vantor.LocalServer.GameData.ItemIds.Cash)
            .Count;
        // Compares with the whole total of that kind, so the prize must have been booked once and
        // be the sole match prize in the ledger.
        Assert.Equal(
            prize,
            j.Server.Run(
                Journey.Uid,
                call => call.State<Vantor.LocalServer.Club.Ledger>().Totals[(int)Conf.FinanceRecordType.MatchPrize]
            )
        );
        // The page writes cash in thousands: 25000 would be looked for as "25K".
        Assert.True(j.Shows($"{prize / 1000}K"), "The match prize is on the finances page");
    }

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void AGoalOfAReportIsReplayedTwiceAndKept(string language)
    {
        using var j = new Journey("match-report-replay", language).EnterClub();
        // An hour after kick-off the fixture has been played, so it opens as a report and not as a
        // live match.
        var fixture = SkipToFirstFixture(j, TimeSpan.FromHours(1));
        PageManager.Instance.CloseAllPage();
        FixtureActions.Open(fixture.Type, fixture.Id);
        j.Tap("事件", j.Await<PageMatchReport>());
        j.Shoot("events");
        j.Tap("img_replay");
        j.WaitUntil(() => MatchControllerReplay.Exists);
        // The goal is shown twice by one replay. It is marked as a favourite in the first showing
        // alone, and the second is just watched.
        foreach (bool second in (bool[])[false, true])
        {
            j.WaitUntil(() => MatchControllerReplay.Instance.IsSecondShowing == second);
            j.Wait(2);
            j.Shoot("replay");
            if (!second)
                j.Tap("btn_favorivte");
        }
        // The replay closes by itself after the second showing and must uncover the report it was
        // opened from.
        j.WaitUntil(() => !MatchControllerReplay.Exists);
        j.Wait(2);
        j.Shoot("back");
        j.Tap("back", j.Await<PageMatchReport>());

        // The kept goal is on the replays page of the next start, which asks the server for the list.
        j.Quit().EnterClub();
        PageManager.Instance.CloseAllPage_main();
        j.Tap("btn_menu");
        j.Tap("精彩回放", within: PageManager.Instance.GetOpenPage<PageRightMenu>(), settle: 1);
        // Exactly one: the goal was kept, and kept once.
        var kept = Assert.Single(Journey.All<FavoriteReplayItem>());
        j.Shoot("kept");
        j.Tap("btn_play", kept, settle: 3);
        Assert.True(MatchControllerReplay.Exists);
    }

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void TheResultIsToldFromTheClubsOwnSide(string language)
    {
        using var j = new Journey("match-results", language).EnterClub();
        j.EnterMatch(startsIn: -10);
        var (own, rival) = (Match.team_red.team, Match.team_blue.team);
        MatchUIController.Instance.HideMatchMainUI();
        // The rival is passed first with the goals scored, and blue gets 0. So "forfeit" is a 3-0
        // defeat of the own club, "draw" is 0-0, and "neutral" has the rival on both sides, where
        // the club has no part and no word may show.
        foreach (
            var (shot, blue, scored, word) in new[]
            {
                ("forfeit", own, 3, "失败"),
                ("draw", own, 0, "平局"),
                ("neutral", rival, 1, null),
            }
        )
        {
            PageManager.Instance.ShowPage_match(
                PageConfig.PageMatchOver_result,
                rival,
                blue,
                scored,
                0,
                shot == "forfeit"
            );
            j.Wait(2);
            j.Shoot(shot);
            // SingleOrDefault gives null when no word shows, as the neutral case expects, and
            // throws if two show at once.
            Assert.Equal(word, ((string[])["胜利", "平局", "失败"]).SingleOrDefault(j.Shows));
            j.Tap("btn_goon");
        }
        // Codes follow the goal difference: 3 is a rout, 2 a plain win, 0 a draw. A defeat by 4 is
        // still -1, with no code of its own for a heavy one.
        Assert.Equal([MatchResult.Rout, 1, 0, -1], ((int[])[3, 2, 0, -4]).Select(MatchResult.CodeOf));
    }

    [Fact]
    public void TheBoardKeepsToTheRulesOfTheMatch()
    {
        using var j = new Journey("match-board").EnterClub();
        j.EnterMatch(startsIn: -10);
        var board = OpenBoard(j);
        var (pitch, takers) = (board.placeBorders, board.playerBorders);
        // Set straight on the match so that the limits are reached at once: one substitution left,
        // and one footballer on the pitch who is out of the game. Refresh makes the board take
        // them in.
        Match.RemainingSubstitutions = 1;
        Match.GetSelfTeam()!.GetPlayerWithNumber(pitch[3].Number)!.Disabled = true;
        board.Refresh();

        // Slot 3 belongs to the disabled footballer. Filling it from the bench would add a man,
        // and moving the keeper there would empty the goal, so both are refused.
        Refused("不能增加上场球员", board.benchPartItem.items[1], pitch[3]);
        Refused("守门员位置不能没有球员", pitch[0].curItem!, pitch[3]);
        // Uses up the last substitution, so the same move on another slot is refused next.
        Drop(board.benchPartItem.items[1], pitch[5]);
        Refused("换人名额已用完", board.benchPartItem.items[2], pitch[6]);
        uint secondThought = board.benchPartItem.items[2].Number;
        // Allowed although none is left: slot 5 already holds an unsaved substitute, and replacing
        // him keeps the count at one.
        Drop(board.benchPartItem.items[2], pitch[5]);
        Assert.Equal(secondThought, pitch[5].Number);

        // Unsaved takers count as taken, and outlast a look at the pitch.
        ShowSetPieces();
        Drop(board.onMatchPartItem.items[5], takers[0]);
        j.Tap("choice0", j.Find("buttonTwoSwitch_set"));
        ShowSetPieces();
        // Item 5 of those on the pitch is the substitute just put in slot 5, so a change not yet
        // saved can already be picked as taker.
        Assert.Equal(secondThought, takers[0].Number);
        Refused("该球员已在点球设置中", board.onMatchPartItem.items[5], takers[1]);

        j.Tap("back");
        j.Tap("btn_tip_cancel");
        // Cancelling throws the whole draft away, takers included, and leaves it equal to what is
        // in force.
        Assert.True(Match.curPlayerSetSave_wait.CompareTo(Applied));

        // The leave dialog cannot send a second change while one waits.
        OpenBoard(j);
        // A swap within the pitch makes the draft differ, so that leaving will ask. The waiting
        // flag is raised after it, as the board refuses any move once it is up.
        Drop(pitch[1].curItem!, pitch[2]);
        Match.IsWaitSetupValid = true;
        Refused("设置生效之前不可以再更改设置", pitch[1].curItem!, pitch[2]);
        j.Tap("back");
        j.Tap("btn_tip_ok");
        // OK was pressed, yet the server's plan must hold no change.
        Assert.Empty(
            j.Server.Run(
                Journey.Uid,
                call => Matches.Get(call, LeagueManager.Instance.CurMatchData.MatchID).Plan.Changes
            )
        );

        // Refused tactics are taken back, so that they can be tried again.
        LeagueManager.Instance.CurMatchData.MatchID = "unknown";
        j.Tap("button_tactics");
        j.Tap("进攻");
        j.Tap("btn_save");
        // The draft, not Applied, is checked: a refused choice left in it would look like no
        // change at the next save.
        Assert.NotEqual(Mentality.Attacking, Match.curPlayerSetSave_wait.CurTactics);

        void ShowSetPieces() => j.Tap("choice1", j.Find("buttonTwoSwitch_set"));

        // Goes past the pointer and hands the drop to the board's logic. The slot must hold an
        // item, since that item is the target.
        void Drop(FormationPlayerItem token, TokenSlot slot) =>
            board.Logic!.onHandleFormationPlayerItemDrop(token, slot.curItem!);

        // Proves a refusal twice over: the slot keeps its number, and the toast gives the reason.
        // The short wait lets the toast appear.
        void Refused(string toast, FormationPlayerItem token, TokenSlot slot)
        {
            uint before = slot.Number;
            Drop(token, slot);
            j.Wait(0.2f);
            Assert.Equal(before, slot.Number);
            Assert.True(j.Shows(toast), toast);
        }
    }

    /// <summary>
    /// Finds the club's earliest fixture and moves time on past its kick-off. With kick-off 3600
    /// seconds away and 100 seconds asked for, 3700 are skipped.
    /// </summary>
    static Fixture SkipToFirstFixture(Journey j, TimeSpan afterKickOff)
    {
        var fixture = j.Server.Run(
            Journey.Uid,
            call => call.State<LeagueState>().Fixtures.Where(own => own.Involves(call.Uid)).MinBy(own => own.Time)!
        );
        j.Skip(TimeSpan.FromSeconds(fixture.Time - GlobalData.ServerNow) + afterKickOff);
        j.Wait(2);
        return fixture;
    }

    static void Visit(Journey j, string button, string shot)
    {
        j.Tap(button);
        j.Shoot(shot);
        j.Tap("close");
    }

    static TeamFormationPanel OpenBoard(Journey j)
    {
        // The button may be missing for a while, for instance behind another panel, so it is
        // awaited before the tap.
        j.WaitUntil(() => Autopilot.Locate("button_formation") is not null);
        j.Tap("button_formation");
        return j.Await<PageMatchFormation>().teamFormationPanel;
    }

    /// <summary>
    /// Sits out the rest of the match, hence the long limit, and goes on from the result past the
    /// best player to the ratings. It leaves the ratings open, and the caller taps on from there.
    /// </summary>
    static void GoOnToRatings(Journey j)
    {
        j.Await<PageMatchOver_result>(atMost: 400);
        j.Wait(2);
        j.Shoot("result");
        j.Tap("btn_goon", settle: 2);
        j.Shoot("mvp");
        j.TapAt(default);
        j.Await<PageMatchOver_report>();
        j.Shoot("ratings");
    }
}
