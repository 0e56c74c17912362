/*
 * Plays the squad screens through a Journey, tapping and dragging as a player would, and asserts
 * on the client's team data as well as on what is shown. OpenSquad has to come before OpenBoard,
 * which taps the formation tab of the page that OpenSquad brings up. Edits are judged after a
 * restart or after a save the server turned down, so the checks reach past the open page. Tests
 * that need a special state change the server's roster through Arrange, or the client's own data
 * before the page is opened.
 */
using Vantor.LocalServer;
using Vantor.LocalServer.Squad;
using static Proto.Tactics.Types;

namespace Vantor.Tour;

public class SquadJourney
{
    const float Hold = 0.6f;

    /// <summary>
    /// Looked up anew at each use, so that after Quit and EnterClub it gives the new session's
    /// data; a reference kept from before could still show the unsaved objects.
    /// </summary>
    static TeamPlayersData Squad => TeamManager.Instance.teamPlayerDataSelf;

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void EditsOfBothSetupsSurviveARestart(string language)
    {
        using var j = new Journey("squad", language).EnterClub();
        OpenSquad(j);
        j.Shoot("players");
        var list = j.Await<SubPagePlayers>().list;
        j.Step(
            "scroll to the list's end, over rows reused for the bench and the reserves",
            () =>
            {
                list.ScrollToEnd(seconds: 1);
                j.Wait(1.5f);
                Assert.True(list.IsAtEnd);
                // Compared by reference: a recycled row that was not bound again would still hold
                // the footballer of its earlier index.
                Assert.All(
                    list.Rows,
                    shown =>
                        Assert.Same(
                            Squad.GetPlayerDataByIndex(shown.Index),
                            shown.Row.Get<PlayerInfoItem>()!.playerData
                        )
                );
            }
        );
        j.Shoot("players-at-the-end");
        list.ScrollToStart();
        j.Wait(0.5f);
        j.Tap($"sort{TeamPlayersData.ByAge}");
        Assert.Equal(Squad.allPlayer.Min(player => player.age), Squad.allPlayer[0].age);
        j.Tap("btn_showType");
        j.Shoot("skills-by-age");

        var board = OpenBoard(j);
        j.Shoot("formation");
        j.Step("read every shirt's number clear of its position badges", () => AssertNumbersClear(board));
        var (substitute, striker) = (board.benchPartItem.items[^1], board.placeBorders[^1]);
        // Read before the drop, because the swap changes whom the bench token stands for. The
        // number is needed again after the restart.
        uint broughtOn = substitute.Number;
        // The drag is split into press, move and release so that a shot can be taken while the
        // shirt is in the air; the later drags go through Drag in one call.
        j.Press(substitute.Widget.CanvasRect.Center);
        j.Wait(Hold);
        j.MoveTo(striker.Widget.CanvasRect.Center);
        j.Shoot("dragging");
        j.Release();
        // The drop changes the line-up, and the board and the top menu each show its rating, so
        // both labels must have followed.
        Assert.Equal(Rating(board.Node), Rating(MainTopMenuView.Instance.Node));
        j.Tap(board.placeBorders[2].curItem!.Node);
        j.Shoot("suggestions");
        board.ClosePlayerInfoPanel();

        j.Tap("btn_selectFormation");
        j.Tap(
            Autopilot.All<ButtonTeamFormation>().Single(button => button.teamFormation == enTeamFormation.b451).Node,
            settle: 0.6f
        );
        j.Shoot("chooser");
        j.Tap("btn_save");
        j.Tap("choice1", j.Find("buttonTwoSwitch_player"));
        j.Shoot("condition");
        j.Tap("choice1", j.Find("buttonTwoSwitch_set"));
        j.Tap("btn_recommend_setup");
        // Taking the footballer out of slot 4 leaves it empty, which is why set_piece_takers[4] is
        // expected to be 0 after the restart.
        j.Drag(board.playerBorders[4].curItem!.Node, board.onMatchPartItem.Node, Hold);
        j.Shoot("set-pieces");
        j.Drag(board.onMatchPartItem.items[0].Node, board.playerBorders[TeamSetupData.CaptainSlot].Node, Hold);
        // The first token of the match list is taken to be the footballer at place 0, so the
        // number there is the captain to expect later.
        uint captain = board.placeBorders[0].Number;

        j.Tap("choice0", j.Find("buttonTwoSwitch_set"));
        j.Tap("choice2", j.Find("buttonTwoSwitch_player"));
        j.Tap("阵容2", settle: 0.6f);
        j.Tap("btn_recommend_tormation", settle: 3);
        // Read after the recommendation has refilled the places and before the drag moves him from
        // place 1 to place 5, where he is looked for after the restart.
        uint leftBack = board.placeBorders[1].Number;
        j.Drag(board.placeBorders[1].curItem!.Node, board.placeBorders[5].Node, Hold);
        j.Scroll(default, -10);
        j.Wait(0.5f);
        j.Shoot("second-setup");

        j.Tap("战术");
        j.Tap("进攻");
        j.Tap("中路");
        j.Tap("toggle", j.Find("btn_onOrOff_fanji"));
        j.Tap("长传", settle: 0.6f);
        j.Shoot("tactics");
        j.Tap("back");
        Assert.True(Squad.curTeamSetData.IsDef_counterattack);

        j.Quit().EnterClub();
        // The first setup was edited and then left for the second, so finding both sets of edits
        // here shows that switching setups lost neither.
        var (first, second) = (Squad.teamSetDatas[0], Squad.teamSetDatas[1]);
        // The substitute took the last place before the formation became b451, so this also checks
        // that the change of formation kept him there.
        Assert.Equal(
            (enTeamFormation.b451, broughtOn),
            (first.TeamFormation.teamFormation, first.TeamFormation.allPos[^1].playerNumber)
        );
        Assert.Equal((captain, 0u), (first.captainPlayer_set, first.set_piece_takers[4]));
        // The setup that was open at the quit must be the current one again, as the same object
        // and not an equal copy.
        Assert.Same(second, Squad.curTeamSetData);
        Assert.Equal(leftBack, second.TeamFormation.allPos[5].playerNumber);
        Assert.Equal((Mentality.Attacking, PassingStyle.Long), (second.CurTactics, second.CurPassMode));
        Assert.Equal([FocusPassing.LeftFlank, FocusPassing.RightFlank], second.CurPassDirection);
    }

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void QuickFixesRaiseReadiness(string language)
    {
        using var j = new Journey("readiness", language).EnterClub();
        // Gives starters 1 to 5 one kind of trouble each: low condition for two, then low morale,
        // a red card and an injury. The roster is changed on the server and then pushed, so that
        // the client's panel has the same figures to read.
        j.Arrange(call =>
        {
            var roster = call.State<Roster>();
            var starters = roster.Players.FindAll(player => roster.Current.Formation.Players.Contains(player.Number));
            (starters[1].Condition, starters[2].Condition, starters[3].Morale, starters[4].RedCards) = (30, 55, 0, 1);
            (starters[5].Injury, starters[5].InjuryDays) = (1, 1);
            call.Push(new Proto.FootballerUpdateNotify { PlayerInfo = { starters } });
        });
        var bar = Layouts.Create(new MyTeamStatePanel(offersFixes: false));
        var checks = Layouts.Create(new MyTeamStateInfoPanel(bar));
        new Canvas(CanvasOrder.Pages - 1, Kit.Page("球队状态", null, bar, checks)).Under(Stage.Persistent);
        checks.SetData(isHaveAd: false);
        j.Shoot("wanting");

        int before = TeamManager.Instance.GetMyTeamState();
        // These three are put right on the spot by their button and a confirmation. The red card
        // is not: its row leads to the squad page, where a recommended line-up leaves the
        // footballer out.
        foreach (string check in (string[])["check_injury", "check_strength", "check_morale"])
        {
            j.Tap(Autopilot.All<ReadinessCheck>().Single(row => row.Node == j.Find(check)).btn_fix);
            j.Tap("确定");
        }
        j.Tap("前往", j.Find("check_redCard"));
        j.Shoot("marks");
        j.Tap("btn_recommend_tormation");
        j.Tap("back", settle: 3);
        j.Shoot("fixed");
        Assert.Equal(0, TeamManager.Instance.GetRedCardPlayerInMatchPlayersNum());
        Assert.True(TeamManager.Instance.GetMyTeamState() > before);
    }

    [Fact]
    public void ARefusedSaveKeepsTheEditsOnScreen()
    {
        using var j = new Journey("squad-refusal").EnterClub();
        OpenSquad(j);
        var board = OpenBoard(j);
        var substitute = board.benchPartItem.items[0];
        uint gone = substitute.Number;
        j.Drag(substitute.Node, board.placeBorders[0].Node, Hold);
        // Removed from the server's roster only after the drag, so the client goes on showing him
        // and its save names a footballer the server no longer has.
        j.Arrange(call => call.State<Roster>().Players.RemoveAll(player => player.Number == gone));

        j.Tap("战术");
        // Leaving for the tactics tab triggers the save. Its refusal must keep the board open with
        // the edit in place; only the confirmed way back drops it.
        Assert.True(board.Node.IsLive);
        Assert.Equal(gone, board.placeBorders[0].Number);
        j.Tap("back");
        j.Shoot("discard");
        j.Tap("确定");
        Assert.Null(PageManager.Instance.GetOpenPage<PagePlayer>());
        Assert.False(Squad.curTeamSetData.PlayerIsInFormation(gone));
    }

    [Fact]
    public void AHoleIsFilledByADropButNotByAListedFootballer()
    {
        using var j = new Journey("squad-hole").EnterClub();
        // Emptied before the page opens, so that the board is built with the hole; place 9 on the
        // board is index 9 here.
        Squad.curTeamSetData.TeamFormation.allPos[9].playerNumber = 0;
        OpenSquad(j);
        var board = OpenBoard(j);
        var (hole, bench) = (board.placeBorders[9], board.benchPartItem.items);
        var (listed, free) = (bench[0].Player, bench[1].Player);
        // An auction end ahead of the server's clock makes him count as listed.
        listed.InAuction = GlobalData.ServerNow + 600;
        j.Shoot("hole");

        // Both ways in are tried for the listed footballer: dropping him on the hole, then
        // dropping a starter on him to force a swap.
        j.Drag(bench[0].Node, hole.Node, Hold);
        j.Drag(board.placeBorders[1].curItem!.Node, bench[0].Node, Hold);
        Assert.DoesNotContain(listed, board.Starters);
        j.Drag(bench[1].Node, hole.Node, Hold);
        Assert.Equal(free.number, hole.Number);
        Assert.DoesNotContain(bench, token => token.Player == free);
    }

    static void OpenSquad(Journey j)
    {
        PageManager.Instance.ShowPage(PageConfig.PagePlayer);
        j.Wait(0.5f);
    }

    static TeamFormationPanel OpenBoard(Journey j)
    {
        j.Tap("阵型");
        return j.Await<TeamFormationPanel>();
    }

    // A badge keeps a little way from a shirt's number, whose letters are outlined to the edge of their box.
    static void AssertNumbersClear(TeamFormationPanel board)
    {
        const float Clearance = 3;
        // Hidden tokens and empty places show no number to cover, so they are left out.
        var tokens = board
            .Node.GetBelow<FormationPlayerItem>()
            .Where(token => token.Node.IsLive && token.Player is not null);
        foreach (var token in tokens)
        {
            var number = token.Node.GetBelow<ShirtView>().Single().GetBelow<Label>().Single();
            // The number's box is inflated by Clearance before the test, so a badge that is only 2
            // units away already counts as covering it.
            var covering = token
                .Node.GetBelow<PlayerGoodPlaceItem>()
                .SelectMany(places => places.Chips)
                .Where(chip => chip.IsLive && chip.CanvasRect.Overlaps(number.CanvasRect.Inflated(Clearance)));
            Assert.False(covering.Any(), $"a position badge covers the shirt number {number.Text}");
        }
    }

    // The figure in brackets beside a line-up's stars.
    static string Rating(Node within) =>
        within.Subtree().OfType<Label>().Single(label => label.IsLive && label.Text.StartsWith('(')).Text;
}
