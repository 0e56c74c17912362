/*
 * Checks where a task's jump leads and whether the page it was clicked on should close, which is
 * the bool that TaskJumpTo and OnClickJumpTo return. The tests drive shared manager instances, so
 * a match id or page left open carries into the next step. The choice of footballer for a new
 * skill is tested on hand-built players.
 */
using Vantor.Client.LiveOps;
using Vantor.Client.Social;
using Vantor.Client.Squad;
using static Vantor.Protocol.GameDataFiles;
using Kind = Conf.TaskType;

namespace Vantor.Client.Tests.LiveOps;

public class TaskJumpTests : ManagerTest
{
    static TaskManager Tasks => TaskManager.Instance;

    [Theory]
    [InlineData(Kind.LeagueLevel, false)]
    [InlineData(Kind.AccumulateLogin, true)]
    [InlineData(Kind.BattlePassLevel, true)]
    [InlineData(Kind.OrganizeFanEvent, true)]
    [InlineData(Kind.WatchMatch, true)]
    [InlineData(Kind.ConsumeGold, true)]
    public void OnlyTheLeagueLevelKeepsTheCallerOpen(Kind kind, bool needClose)
    {
        Assert.Equal(needClose, Tasks.TaskJumpTo(kind, null));
        Assert.Empty(Errors);
    }

    [Fact]
    public void AJumpIsRefusedButStillClosesTheCallerWhileAMatchIsSet()
    {
        LeagueManager.Instance.CurMatchData.MatchID = "m1";
        Assert.False(TaskManager.isCanClickJump(false));
        // The same LeagueLevel row returns false once the id is empty, so the true here comes from
        // the refused jump and not from the kind of task.
        Assert.True(Tasks.OnClickJumpTo(BuiltIn.MainTask.First(row => row.Type == Kind.LeagueLevel).Id));
        LeagueManager.Instance.CurMatchData.MatchID = "";
        Assert.True(TaskManager.isCanClickJump(false));
        Assert.False(Tasks.OnClickJumpTo(BuiltIn.MainTask.First(row => row.Type == Kind.LeagueLevel).Id));
        Assert.True(Tasks.OnClickJumpTo(999_999));
    }

    [Fact]
    public void ANewSkillGoesToTheLastFootballerWhoIsReadyElseTheLastWithALockedSlot()
    {
        // The value must be above zero, or waiting with its 0 experience would count as ready.
        var task = BuiltIn.SkillUnlockTasks.First(row => row.Value > 0);
        PlayerData With(params (bool Unlocked, uint Exp)[] slots) =>
            new(
                new Proto.Player
                {
                    Id = $"{slots.Length}{slots.Sum(slot => slot.Exp)}",
                    SkillSlots =
                    {
                        slots.Select(slot => new Proto.Player.Types.SkillSlot
                        {
                            Id = task.Id,
                            Unlocked = slot.Unlocked,
                            Exp = slot.Exp,
                        }),
                    },
                }
            );
        // Exactly task.Value is enough to be ready. laterReady has its locked slot second, behind
        // an unlocked one, so the search must look past the first slot.
        var ready = With((false, task.Value));
        var laterReady = With((true, 0u), (false, task.Value + 1));
        var waiting = With((false, 0u));
        var open = With((true, 0u));

        Assert.Same(laterReady, TaskManager.LearnerOfNewSkill([ready, laterReady, waiting, open]));
        Assert.Same(waiting, TaskManager.LearnerOfNewSkill([open, waiting, open]));
        Assert.Null(TaskManager.LearnerOfNewSkill([open]));
    }

    [Fact]
    public void The_friend_search_follows_the_applications_only_while_they_are_open()
    {
        var pages = PageManager.Instance;
        Assert.True(Tasks.TaskJumpTo(Kind.SendFriendRequest, null));
        var friends = Assert.IsType<PageFriends>(pages.GetOpenPage<PageFriends>());
        Assert.Equal(PageFriends.ApplyTab, friends.CurrentTab);
        Play(0.5f);
        Assert.NotNull(pages.GetOpenPage<PageAddFriends>());

        // The first run's pages must be gone, or the last assertion would find the old
        // PageAddFriends.
        pages.CloseAllPage();
        Play(0.5f);
        Tasks.TaskJumpTo(Kind.SendFriendRequest, null);
        // Closed before any time is played, so the delayed search finds its applications page
        // gone.
        pages.GetOpenPage<PageFriends>()!.CloseNow();
        Play(0.5f);
        Assert.Null(pages.GetOpenPage<PageAddFriends>());
    }
}
