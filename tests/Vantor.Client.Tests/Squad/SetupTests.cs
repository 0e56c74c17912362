/*
 * Covers team setups from loading to saving: how partial records merge, how replies match the
 * saves waiting for them, how drafts are sent, and how badges, bench seats and ageing follow the
 * squad. The base class supplies the squad and the Sheet, Man and SquadReply helpers. Saves are
 * answered in the order they were sent, so in these tests the sequence of received replies matters
 * as much as their content.
 */
using static Proto.Squad.Types;
using static Proto.Tactics.Types;

namespace Vantor.Client.Tests.Squad;

public class SetupTests : SquadTest
{
    [Fact]
    public void ARecordKeepsWhatItLeavesOutAndAChangeOfFormationKeepsTheMen()
    {
        var setup = new TeamSetupData(Sheet(0));
        Array.Fill(setup.set_piece_takers, 9u);
        setup.UpdateForMessage(Sheet(1, "a352"));
        // A shorter list replaces only the first places: takers 1, 2 and 3 go in and the five
        // nines behind them stay. The repeated 12 on the bench is dropped and the order kept.
        setup.UpdateForMessage(new() { SetPieceTakers = { 1, 2, 3 }, BenchPlayers = { 12, 7, 12, 9 } });
        Assert.Equal([1, 2, 3, 9, 9, 9, 9, 9], setup.set_piece_takers);
        Assert.Equal([12, 7, 9], setup.bench_players);
        Assert.True(setup.TeamFormation.CompareTo(Own.curTeamSetData.TeamFormation));

        var formation = setup.TeamFormation;
        formation.ChangeFormation(enTeamFormation.a433);
        Assert.Equal((4, 3, 3), (formation.defNum, formation.middleNum, formation.attackNum));
        // The new shape must hold the same men in the same places as a sheet built for it
        // directly.
        Assert.Equal(Sheet(0, "a433").Formation, formation.GetFormationMessage());
    }

    [Fact]
    public void EachSaveIsAppliedOnlyByItsOwnAcceptedReply()
    {
        var heard = new List<string>();
        Save(0, Sheet(0, "a352"), "");
        Save(0, new() { Tactics = new() { Mentality = Mentality.Attacking } }, "match");
        Save(1, Sheet(1, "a433"), "");
        // The refusal answers the first save, the reply with the match id the second and the next
        // one the third; the last finds nothing waiting. The save for the match reports nothing to
        // its callbacks.
        Receive(new Proto.SquadSetupSaveResponse { Code = 4 });
        Receive(new Proto.SquadSetupSaveResponse { MatchId = "match" });
        Receive(new Proto.SquadSetupSaveResponse());
        Receive(new Proto.SquadSetupSaveResponse());

        Assert.Equal(["refused 0", "saved 1"], heard);
        // Neither the refused save nor the one made for a match may touch the stored setup.
        Assert.True(Own.teamSetDatas[0].CompareTo(new(Sheet(0))));
        Assert.Equal(
            (1, enTeamFormation.a433),
            (Team.CurSelectSetIndex, Own.curTeamSetData.TeamFormation.teamFormation)
        );

        void Save(int index, Setup setup, string match) =>
            Team.RequestSquadSetupSave(
                index,
                setup,
                match,
                _ => heard.Add($"saved {index}"),
                () => heard.Add($"refused {index}")
            );
    }

    /// <summary>
    /// A plus marks a save that carries a setup, and a bare index only names the chosen one. When
    /// just the second draft has changed, 1 goes out with its setup and 0 follows without one.
    /// </summary>
    [Theory]
    [InlineData(false, false, "")]
    [InlineData(true, false, "0+")]
    [InlineData(false, true, "1+ 0")]
    [InlineData(true, true, "1+ 0+")]
    public void DraftsSendWhatChangedAndNameTheChosenOneLast(bool firstChanged, bool secondChanged, string expected)
    {
        var drafts = new SetupDrafts();
        drafts.updatePlayerSetSave();
        // A different bench order alone is no change: the first case still expects nothing to be
        // sent.
        drafts.curPlayerSetSave_1.bench_players.Reverse();
        (drafts.curPlayerSetSave_1.IsOffside_trap, drafts.curPlayerSetSave_2.IsOffside_trap) = (
            firstChanged,
            secondChanged
        );
        // Assert.True serves as the callback, so it fails the test if the result it receives is
        // false.
        drafts.Send(drafts.curPlayerSetSave_1, Assert.True);

        var sent = Sent<Proto.SquadSetupSaveRequest>();
        Assert.Equal(expected, string.Join(' ', sent.Select(save => $"{save.Index}{(save.Setup is null ? "" : "+")}")));
        // One reply for each request; only then do the drafts count as saved.
        sent.ForEach(_ => Receive(new Proto.SquadSetupSaveResponse()));
        Assert.False(drafts.HasChanges);
    }

    /// <summary>
    /// An unknown formation, a bare number and a line-up of ten men instead of eleven must each be
    /// skipped without stopping the load.
    /// </summary>
    [Theory]
    [InlineData("z999", 11)]
    [InlineData("7", 11)]
    [InlineData("a442", 10)]
    public void ALoadSkipsAMalformedSetupAndARepeatedNumber(string formation, int men)
    {
        var reply = SquadReply();
        // Number 9 already belongs to p9, who keeps it, and the later player is left out.
        reply.Players[19].Number = 9;
        reply.Setups[0].Formation = new() { Type = formation, Players = { new uint[men] } };
        Receive(reply);

        Assert.Equal((1, 19, "p9"), (Team.CurSelectSetIndex, Own.allPlayer.Count, Man(9).ID));
        Assert.Single(Errors);
        Errors.Clear();
    }

    [Fact]
    public void BadgesFollowNewFormationsAndLineUpProblems()
    {
        Assert.Equal((false, false), Badges());
        var reply = SquadReply();
        reply.AvailableFormations.Add("a352");
        reply.Players[0].RedCards = 1;
        Receive(reply);
        Assert.Equal((true, true), Badges());
        // The same reply again: the formation is no longer new, so its badge goes out, while the
        // red card still makes the line-up a problem.
        Receive(reply);
        Assert.Equal((false, true), Badges());

        static (bool, bool) Badges() => (IsLit(TeamManager.NewFormationBadge), IsLit(TeamManager.LineUpProblemBadge));
        static bool IsLit(string key) => RedDotSystem.Instance.GetRedDotNodeData(key)!.isShow;
    }

    [Fact]
    public void NewcomersTakeFreeSeatsAndThirtyYearOldsStartToDecay()
    {
        Team.HandleAddPlayer(
            new(
                new()
                {
                    Id = "a",
                    Number = 31,
                    Age = 30,
                }
            )
        );
        Team.HandleAddPlayer(
            new(
                new()
                {
                    Id = "b",
                    Number = 32,
                    Age = 29,
                }
            )
        );
        Team.OnHandleNewSeasonNotify();
        // The first newcomer gets bench place 7. The second finds no free place and gets 100, the
        // index of a player who is not on the bench. At 30 the decay begins, at 29 it does not.
        Assert.Equal((7, true), (Own.GetPlayerInBenchIndex(Man(31)), Man(31).isDecaying));
        Assert.Equal((100, false), (Own.GetPlayerInBenchIndex(Man(32)), Man(32).isDecaying));
    }
}
