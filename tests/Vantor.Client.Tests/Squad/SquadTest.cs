/*
 * Gives the squad tests a known starting state on top of the client that the base class builds.
 * The constructor sets the training level and then receives a squad reply, so the team manager
 * fills its data by the same path as for a server's message. Tests then alter the footballers
 * through the shortcuts here.
 */
using static Proto.Squad.Types;

namespace Vantor.Client.Tests.Squad;

/// <summary>A client with twenty fit footballers: 1 to 11 start in a 4-4-2 that suits them, and 12 to 17 sit on the bench.</summary>
public abstract class SquadTest : ManagerTest
{
    protected SquadTest()
    {
        GameDataManager.Instance.trainingLevelInfo = new() { Level = 4 };
        Receive(SquadReply());
    }

    protected static TeamManager Team => TeamManager.Instance;

    protected static TeamPlayersData Own => Team.teamPlayerDataSelf;

    /// <summary>
    /// Only numbers 1 to 20 exist; any other gives null despite the mark.
    /// </summary>
    protected static PlayerData Man(int number) => Team.GetPlayerData_number((uint)number)!;

    protected static Setup Sheet(int index, string formation = "a442") =>
        new()
        {
            Index = index,
            Formation = new() { Type = formation, Players = { Enumerable.Sequence(1u, 11u, 1u) } },
            BenchPlayers = { Enumerable.Sequence(12u, 17u, 1u) },
            Tactics = new(),
        };

    protected static Proto.SquadInfoResponse SquadReply()
    {
        // Roles repeat down the formation's rows, so with eleven rows footballer 12 shares the
        // role of footballer 1.
        var rows = TeamFormationTable.Instance.TeamFormationDic["a442"];
        return new()
        {
            Players =
            {
                from number in Enumerable.Sequence(1u, 20u, 1u)
                select new Proto.Player
                {
                    Id = $"p{number}",
                    Number = number,
                    Roles = { (uint)rows[(int)(number - 1) % rows.Count].Name },
                    Age = 25,
                    Condition = 100,
                    Morale = 4,
                },
            },
            Setups = { Sheet(0), Sheet(1) },
            AvailableFormations = { "a442", "a433" },
        };
    }
}
