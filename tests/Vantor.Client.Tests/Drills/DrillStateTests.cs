/*
 * Checks the drill layers and the drill manager's state first on their own, then together in the
 * loaded scene. There is no server: Receive or OnHandleMessage plays a reply, and Sent reads back
 * what the client asked for. Both classes work through the shared DrillManager and TeamManager
 * instances, so a test sets the squad or current drill before it opens the layer or scene that
 * reads them.
 */
using Vantor.Client.Drills;

namespace Vantor.Client.Tests.Drills;

/// <summary>What the drill layers show and what the drills state counts, with no server.</summary>
public class DrillStateTests : ManagerTest
{
    static DrillManager Drills => DrillManager.Instance;

    /// <summary>
    /// Row 11 is the default drill, with a total of 5 and a pass mark of 3; count is the number of
    /// tries already used.
    /// </summary>
    static Proto.GameDrills Offer(int id, string footballer, int count = 0) =>
        new()
        {
            Id = id,
            ConfId = 11,
            FootballerId = footballer,
            Cost = 10,
            Count = count,
        };

    [Fact]
    public void TheScoreTurnsYellowGreenRedAgainstThePassMarkAndTheTotal()
    {
        Drills.CurTrainMiniGame = Offer(1, "p1");
        var gaming = Layouts.Create<layer_gaming>();
        Stage.Current.Add(gaming);
        gaming.Show();
        var score = (Label)gaming.Node.Find("text_score")!;
        var left = (Label)gaming.Node.Find("text_times")!;
        // Hits of 0 to 2 are below the pass mark and share a colour, 3 and 4 share the next, and
        // all 5 turn the score red.
        Color[] colours = [.. Enumerable.Range(0, 6).Select(hits => Refreshed(hits))];
        Assert.Equal(colours[0], colours[2]);
        Assert.NotEqual(colours[2], colours[3]);
        Assert.Equal(colours[3], colours[4]);
        Assert.Equal(new Color(1, 0, 0), colours[5]);
        // Two hits and one miss out of five leave two attempts.
        gaming.refresh(2, 1, false);
        Assert.Equal("2", left.Text);

        Color Refreshed(int hits)
        {
            gaming.refresh(hits, 0, true);
            return score.Color;
        }
    }

    [Theory]
    [InlineData(81u, true)]
    [InlineData(11u, false)]
    public void OnlyTheHoldingKindsChargeAndEveryWayOutStopsIt(uint row, bool charges)
    {
        Drills.CurTrainMiniGame = Offer(1, "p1");
        // The row decides whether holding charges, so it is set before the layer is shown.
        Drills.CurTrainMiniGame.ConfId = row;
        var gaming = Layouts.Create<layer_gaming>();
        Stage.Current.Add(gaming);
        gaming.Show();
        gaming.OnTouchDown();
        Assert.Equal(charges, gaming.IsCharging);
        gaming.Close();
        Assert.False(gaming.IsCharging);
        gaming.Show();
        gaming.OnTouchDown();
        // Switching the layer off skips Close, and must stop a running charge too.
        gaming.Active = false;
        Assert.False(gaming.IsCharging);
    }

    [Fact]
    public void TheGainsFillOneLineOrTwo()
    {
        // Two attributes give two plus signs in the one attribute text, and the training gain has
        // a line of its own.
        var both = new Proto.FootballerChange { Attrs = { [1] = 2, [3] = 1 }, TrainingScoreAdd = 10 };
        var (training, attributes) = layer_gameOver.Gains(both);
        Assert.NotNull(training);
        Assert.Equal(2, attributes.Split(' ').Count(part => part == "+"));
        // The two parts are empty in different ways: a missing training line is null, while
        // missing attributes are an empty string.
        Assert.Null(layer_gameOver.Gains(new Proto.FootballerChange { Attrs = { [1] = 1 } }).Training);
        Assert.Equal("", layer_gameOver.Gains(new Proto.FootballerChange { TrainingScoreAdd = 5 }).Attributes);
    }

    [Fact]
    public void AReplyCountsATryOnlyOnTheDrillThatWasPlayed()
    {
        Receive(new Proto.DrillsInfoResponse { List = { Offer(1, "p1"), Offer(2, "p1"), Offer(3, "p2") } });
        // Drills 1 and 2 belong to the same footballer and the reply names only him, so the
        // manager has to remember which drill the request was for.
        Drills.RequestCompleteGameDrills(2, 11, 4, true, false, "p1", null, null);
        Receive(new Proto.CompleteGameDrillsResponse { Footballer = new() { Id = "p1" } });
        Assert.Equal([0, 1, 0], Drills.DrillList.Select(offer => offer.Count));
    }

    [Fact]
    public void TheRedDotFollowsAnyNewKind()
    {
        Drills.HandleSmallGameProjectList();
        Assert.False(Drills.IsReddot());
        // Only the last kind is marked, so a check that stopped at the first would miss it.
        Drills.DrillProjectList[^1].isNew = true;
        Assert.True(Drills.IsReddot());
    }

    [Fact]
    public void BookedDrillsWithTriesLeftComeFirstThenTheHigherRating()
    {
        TeamManager.Instance.OnHandleMessage(
            new Proto.SquadInfoResponse
            {
                Players =
                {
                    Footballer("a", 1, badge: 1, star: 3),
                    Footballer("b", 2, badge: 2, star: 1),
                    Footballer("c", 3, badge: 2, star: 4),
                },
            }
        );
        int max = DrillsTable.DayMaxTrainMaxCount;
        List<Proto.GameDrills> list = [Offer(1, "c", max), Offer(2, "a"), Offer(3, "b")];
        list.Sort(SubPage_train.Compare);
        // "c" has the best rating but no tries left, so it goes last. Between the others the badge
        // outweighs the stars: "b" with badge 2 and one star comes before "a" with badge 1 and
        // three.
        Assert.Equal(["b", "a", "c"], list.Select(offer => offer.FootballerId));
        // A drill whose footballer is not in the squad compares as equal instead of throwing.
        Assert.Equal(0, SubPage_train.Compare(Offer(4, "gone"), list[0]));

        static Proto.Player Footballer(string id, uint number, uint badge, uint star) =>
            new()
            {
                Id = id,
                Number = number,
                Roles = { (uint)Conf.EnPlayerPlaceType.St },
                StarInfo = new() { Badge = badge, Star = star },
            };
    }
}

/// <summary>The drill scene itself, loaded beside an empty stage, with the replies played by hand.</summary>
public class DrillSceneTests : ManagerTest
{
    /// <summary>
    /// Squad and current drill come first because the scene works from them. Loading is not
    /// finished when Stage.Load returns, hence the quarter second played before the scene instance
    /// is used.
    /// </summary>
    MiniGameScene Load(uint row)
    {
        TeamManager.Instance.OnHandleMessage(
            new Proto.SquadInfoResponse
            {
                Players =
                {
                    new Proto.Player
                    {
                        Id = "p1",
                        Number = 7,
                        Roles = { (uint)Conf.EnPlayerPlaceType.St },
                    },
                },
            }
        );
        DrillManager.Instance.CurTrainMiniGame = new()
        {
            Id = 1,
            ConfId = row,
            FootballerId = "p1",
            Cost = 10,
        };
        Stage.Load(nameof(EnGameSceneType.MiniScene), additive: true);
        Play(0.25f);
        Assert.True(MiniGameScene.Exists);
        return MiniGameScene.Instance;
    }

    [Fact]
    public void AReplyAfterTheDrillWasClosedForAMatchTouchesNothing()
    {
        var scene = Load(11);
        scene.ToSelfScene();
        // Four seconds are enough for the countdown to give way to the game layer.
        Play(4);
        Assert.True(scene.uiController.ui_gaming.Active);
        // Five hits and no miss are reported as both a success and perfect.
        scene.OnHandleEnd(5, 0);
        var sent = Sent<Proto.CompleteGameDrillsRequest>().Single();
        Assert.Equal((1, 11u, 5, true, true), (sent.Id, sent.ConfId, sent.Count, sent.Success, sent.Perfect));

        // The report is still unanswered when the scene goes, so the reply below arrives with no
        // scene to show it. The local reference is kept to prove that the result layer was not
        // opened.
        scene.ForceClose();
        Play(0.5f);
        Assert.False(MiniGameScene.Exists);
        Receive(new Proto.CompleteGameDrillsResponse { Footballer = new() { Id = "p1" } });
        Play(0.5f);
        Assert.False(scene.uiController.ui_gameOver.Active);
    }

    [Fact]
    public void ARefusedReportLeavesTheWayOut()
    {
        var scene = Load(11);
        scene.ToSelfScene();
        Play(4);
        // Two hits are below the pass mark of 3, so the report says no success.
        scene.OnHandleEnd(2, 3);
        Assert.False(Sent<Proto.CompleteGameDrillsRequest>().Single().Success);
        // A refusal must end the waiting state and free the return button, or the player would be
        // stuck in the scene.
        DrillManager.Instance.OnHandleMessageFail();
        Assert.False(scene.IsReporting);
        Assert.True(scene.btn_return.Active && scene.btn_return.Interactable);
        Assert.False(scene.uiController.ui_gameOver.Active);
    }

    [Fact]
    public void AMissingRowStartsNothingButLeavesTheWayOut()
    {
        // No drill has this row, so neither countdown nor game may open, yet the end callback is
        // still set and the return button shown.
        var scene = Load(9999);
        scene.ToSelfScene();
        Play(4);
        Assert.False(scene.uiController.ui_countdown.Active || scene.uiController.ui_gaming.Active);
        Assert.NotNull(scene.miniGameLogic.endCallback);
        Assert.True(scene.btn_return.Active);
    }
}
