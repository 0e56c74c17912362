/*
 * Feeds server messages to the challenge managers through Receive, lets time run with Play, and
 * reads back the state they keep. The cases cover tickets that return on a countdown, story
 * rewards held until they are paid out, a refused result, the Grand Prix tally and the Winner Cup
 * reward list with its badge. The managers are singletons, so each test first sends the state it
 * starts from.
 */
namespace Vantor.Client.Tests.Challenges;

public sealed class ChallengeTests : ManagerTest
{
    static ChallengeManager Challenges => ChallengeManager.Instance;

    static ChallengeStoryManager Story => ChallengeStoryManager.Instance;

    [Fact]
    public void TicketsComeBackOneSecondPerFrameUpToTheCeiling()
    {
        Receive(
            new Proto.ChallengeInfoResponse
            {
                RemainingChallenges = 5,
                MaxChallenges = 5,
                Interval = 20,
            }
        );
        Challenges.CutDownChallenge(1);
        // The second ticket is spent halfway through the countdown and must not restart it: 20
        // falls to 10, stays 10 with 3 tickets left, and at 0 gives one back and starts again from
        // 20.
        Play(10);
        Challenges.CutDownChallenge(1);
        Assert.Equal((3, 10), (Challenges.ChallengeTimes, Challenges.ChallengeCdCur));
        Play(10);
        Assert.Equal((4, 20), (Challenges.ChallengeTimes, Challenges.ChallengeCdCur));
        Play(60);
        Assert.Equal(5, Challenges.ChallengeTimes);
    }

    [Fact]
    public void HeldBackRewardsDoNotOverwriteALaterTotal()
    {
        Story.InitStoryInfo(new() { ConfigId = 106 });
        Receive(
            new Proto.MainInstanceChallengeResultNotify
            {
                Win = true,
                MainInstance = new() { ConfigId = 201 },
                Items = { Total(1, 50), Total(2, 900), Total(13, 5) },
            }
        );
        // Coins and money, items 1 and 2, are held back, while item 13 is not. Counts are totals,
        // not gains, so paying out the held 50 coins after the newer total of 20 would bring back
        // a stale figure.
        Assert.Equal([1u, 2u], Story.SaveAward.Select(item => item.ItemId));
        Assert.Equal((2u, 0), (Story.GetCurChapter(), Story.GetScheduleByChapter(2).Done));

        Receive(new Proto.ItemChangeNotify { Items = { Total(1, 20) } });
        Story.AddSaveItems();
        var held = GameItemManager.Instance;
        Assert.Equal((20, 900, 5), (held.GetCoin(), held.GetMoney(), held.GetFameValue()));

        static Proto.Item Total(uint id, long count) => new() { ItemId = id, Count = count };
    }

    [Fact]
    public void ARefusedResultChangesNothing()
    {
        Story.InitStoryInfo(new() { ConfigId = 101 });
        Receive(
            new Proto.MainInstanceChallengeResultNotify
            {
                Code = 4,
                Win = true,
                MainInstance = new() { ConfigId = 102 },
            }
        );
        Assert.Equal(101u, Story.CurLevelConfigId);
    }

    /// <summary>
    /// Levels below the current one that are not among the won ids count as failures, and the
    /// current one does once it is played and lost. With 1 and 2 won at level 4, level 3 is one
    /// failure and a 1:2 defeat the second. An id listed twice counts once.
    /// </summary>
    [Theory]
    [InlineData(new uint[] { 1, 2 }, 4, true, 1, 2, 2)]
    [InlineData(new uint[] { 1, 2 }, 4, false, 0, 2, 1)]
    [InlineData(new uint[] { 1, 2 }, 4, true, 3, 2, 1)]
    [InlineData(new uint[] { 1, 3, 3 }, 3, true, 3, 2, 1)]
    public void GrandPrixTally(uint[] won, uint level, bool played, int goals, int successes, int failures)
    {
        ChallangeMoneyManager.Instance.SetGrandPrixInfo(
            new()
            {
                SucceededIds = { won },
                ConfigId = level,
                Opponent = new()
                {
                    Completed = played,
                    GoalsFor = goals,
                    GoalsAgainst = 2,
                },
            }
        );
        Assert.Equal((successes, failures), ChallangeMoneyManager.Instance.GetSuccFailNum());
    }

    /// <summary>
    /// The list opens at the start of a block of five: 3 collected still shows from 1, 5 from 6 and
    /// 10 from 11. The badge is lit while wins exceed the rewards collected.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, false)]
    [InlineData(3, 3, 1, false)]
    [InlineData(6, 5, 6, true)]
    [InlineData(10, 10, 11, false)]
    public void WinnerCupRewards(int wins, int collected, int firstShown, bool badge)
    {
        // Starting from null makes the unlit cases prove that the event was raised with false, not
        // merely that nothing happened.
        bool? lit = null;
        ObserverConfig.change_redDot.ListenUntilDestroyed(Challenges, (_, on, _) => lit = on);
        Receive(
            new Proto.WinnerCupInfoResponse
            {
                WinnerCup = new() { Wins = wins, RewardId = collected },
            }
        );
        Assert.Equal((firstShown, badge), (Challenges.GetCurWinnerCupAwardFromIndex(), lit));
    }
}
