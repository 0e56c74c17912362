using Vantor.Client.Tips;

namespace Vantor.Tour;

/// <summary>
/// The game's global managers step in every frame of the process: those with nothing to do sleep out of the frame's
/// lists until what they wait for happens, on the grounds and in a match alike.
/// </summary>
public class SleepingManagersJourney
{
    // Those that sleep while they have nothing to do. The connection, taps and idleness, and the guide are looked at in
    // every frame, and their managers stay awake.
    static readonly string[] Sleepers =
    [
        "ActivityManager",
        "BackKey",
        "BusinessActivityManager",
        "ChallengeManager",
        "ClosingShield",
        "FlyMsgManager",
        "HttpClientManager",
        "LoginManager",
        "NewSystemOpenManager",
        "PageManager",
        "PlatformPurchaseManager",
        "PlayerEventManager",
        "RefereeManager",
        "ScreenOrientationManager",
        "TimerManager",
        "TransferManager",
    ];

    [Fact]
    public void ManagersWithNothingToDoAreNotVisited()
    {
        using var j = new Journey("sleeping-managers").EnterClub();
        j.Wait(3);
        j.Step("see only the waking managers step on the grounds", () => Assert.Empty(Stepping()));

        // A toast wakes the manager that places it, for as long as it shows.
        FlyMsgManager.Instance.PlayFlyMsg("Coins", 0.5f);
        j.Step();
        Assert.Equal(["FlyMsgManager"], Stepping());
        j.WaitUntil(() => FlyMsgManager.Instance.Toasts.Count == 0, atMost: 10);
        j.Step();
        Assert.Empty(Stepping());

        j.EnterMatch(Proto.MatchType.WarmUp);
        j.WaitUntil(() => MatchController.Instance?.IsInPlay == true, atMost: 40);
        j.Wait(2);
        j.Step("see only the waking managers step in a match", () => Assert.Empty(Stepping()));
    }

    static bool IsSleeper(Component member) => Sleepers.Contains(member.GetType().Name);

    static string[] Stepping() =>
        [
            .. ComponentLoop
                .Census(StepPhases.Step, IsSleeper)
                .Listed.Concat(ComponentLoop.Census(StepPhases.Late, IsSleeper).Listed)
                .Select(member => member.GetType().Name)
                .Distinct()
                .Order(StringComparer.Ordinal),
        ];
}
