/*
 * Checks how main, daily and achievement tasks gather progress, pay out and give way to the next.
 * Progress comes from three sides: the server's own counting through TaskProgress, reports sent by
 * the client, and the state of the club itself. Collect then asks for the reward, and its reply
 * carries the items and whatever follows. Task rows are picked from the game tables by type, so
 * the expected figures follow the tables.
 */
using Kind = Proto.Task.Types.Type;

namespace Vantor.LocalServer.Tests;

public sealed class TaskTests : IDisposable
{
    readonly TestServer server = new();
    readonly TestClient client;

    public TaskTests() => client = server.FoundClub();

    public void Dispose() => server.Dispose();

    [Fact]
    public void AMainTaskPaysOnceWhenDoneAndGivesWayToTheNext()
    {
        var first = Tables.All.MainTask[0];
        Assert.Equal(RewardCodes.NotEarned, Collect(Kind.Main, first.Id).Code);

        // Adds more than the goal to show that a main task's progress stops there: with a goal of
        // 10, 15 is added and 10 is pushed.
        server.Game.Run(client.Uid, call => TaskProgress.Add(call, first.Type, first.Cond.Count + 5));
        client.Sync();
        Assert.Equal(
            first.Cond.Count,
            client.Pushed<Proto.TaskProgressNotify>().Single(push => push.Task.Type == Kind.Main).Task.Progress
        );

        var reply = Collect(Kind.Main, first.Id);
        Assert.Equal(first.Rewards.Select(entry => entry.Count), reply.Items.Select(item => item.Count));
        Assert.Equal(first.Id + 1, reply.NextMainTask.ConfId);
        Assert.NotEqual(0, Collect(Kind.Main, first.Id).Code);
    }

    [Fact]
    public void ADailyTaskReportedByTheClientEarnsPassExperienceAndReturnsTomorrow()
    {
        var row = Tables.All.DailyTask.First(row => row.Type is Conf.TaskType.ViewPlayer or Conf.TaskType.ConvertFans);
        // Each report is worth one step, so it takes as many as the goal asks for.
        for (var i = 0; i < row.Cond.Count; i++)
            Assert.Equal(0, Report(row.Id));
        var reply = Collect(Kind.Daily, row.Id);
        Assert.Equal((1u, row.Exp), (reply.BattlePassLevel, reply.BattlePassExp));
        Assert.Equal(RewardCodes.AlreadyCollected, Collect(Kind.Daily, row.Id).Code);

        server.Advance(TimeSpan.FromDays(1));
        // Not earned, rather than already collected, shows that both the progress and the
        // collected mark start afresh the next day.
        Assert.Equal(RewardCodes.NotEarned, Collect(Kind.Daily, row.Id).Code);
    }

    [Fact]
    public void TheClientCannotReportWhatTheServerCounts() =>
        Assert.Equal(
            Codes.BadRequest,
            Report(Tables.All.DailyTask.First(row => row.Type == Conf.TaskType.QuickTraining).Id)
        );

    [Fact]
    public void AnAchievementHandsItsSurplusToItsSuccessor()
    {
        var row = Tables.All.Achievement.First(row => row is { Type: Conf.TaskType.ScoreGoals, Next: not 0 });
        server.Game.Run(client.Uid, call => TaskProgress.Add(call, row.Type, row.Cond.Count + 1));
        var next = Collect(Kind.Achievement, row.Id).NextAchievement;
        // The successor takes over the whole count, not just the part above the goal: with a goal
        // of 10 it starts at 11.
        Assert.Equal((row.Next, row.Cond.Count + 1), (next.ConfId, next.Progress));
    }

    [Fact]
    public void AGoalThatIsAStateOfTheClubIsNoticedWithoutAReport()
    {
        var row = Tables.All.MainTask.First(row => row.Type == Conf.TaskType.ConstructBuilding);
        server.Game.Run(
            client.Uid,
            call =>
            {
                // Puts the building task in the current main slot, then raises the building
                // directly, so that no progress is reported on the way.
                TaskLists.Of(call, Kind.Main)[0].ConfId = row.Id;
                call.State<Estate>().Of((Conf.BuildingBaseId)row.Cond.Value).Level = 1;
            }
        );
        // Gives the server a moment of its own time to notice the building before the reward is
        // asked for.
        server.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(0, Collect(Kind.Main, row.Id).Code);
    }

    int Report(uint id) =>
        client
            .Ask<Proto.TaskUpdateProgressResponse>(
                new Proto.TaskUpdateProgressRequest
                {
                    Type = Kind.Daily,
                    ConfId = id,
                    Progress = 1,
                }
            )
            .Code;

    Proto.TaskCollectResponse Collect(Kind kind, uint id) =>
        client.Ask<Proto.TaskCollectResponse>(new Proto.TaskCollectRequest { Type = kind, ConfId = id });
}
