namespace Vantor.Client.Competitions;

/// <summary>The referees that the club can sign, and the badges of contracts about to end.</summary>
[GlobalManager]
public sealed class RefereeManager : SingletonComponent<RefereeManager>
{
    const string ParentDot = "homeSetup.referee";
    const string SignDot = "homeSetup.referee.sign";
    const float CheckSeconds = 60;
    const long WarningSeconds = 7 * TimeSpan.SecondsPerDay;

    /// <summary>Each with the end of his contract in Unix seconds, 0 if he was never signed.</summary>
    public List<Proto.Referee> RefereeList { get; private set; } = [];

    // Each referee's badge key, made once: the contracts are checked every minute all game long.
    static readonly Dictionary<uint, string> redDotKeys = [];

    public static string RedDotKey(uint refereeId)
    {
        if (!redDotKeys.TryGetValue(refereeId, out var key))
            redDotKeys[refereeId] = key = $"{SignDot}.{refereeId}";
        return key;
    }

    public void Init()
    {
        bool had = RefereeList.Count > 0;
        RefereeList = [.. RefereeTable.Instance.GetCanUseReferees().Select(row => new Proto.Referee { Id = row.Id })];
        if (!had)
            WakeSteps();
    }

    public void handleRedDot()
    {
        var dots = RedDotSystem.Instance;
        dots.ClearFamily(dots.rrefferee_redDotNodes, ParentDot);
        foreach (var referee in RefereeList)
            dots.AddToFamily(dots.rrefferee_redDotNodes, dots.rrefferee_node_sign, referee.Id, ParentDot);
    }

    public void OnHandleMessage(Proto.MatchSetupInfoResponse reply)
    {
        foreach (var signed in reply.Referees)
            RefereeList.Find(referee => referee.Id == signed.Id)?.Time = signed.Time;
    }

    protected override void OnStep()
    {
        // Without referees it waits for them, and between checks for the next: a minute of game time, as it counted.
        if (RefereeList.Count == 0)
        {
            SleepSteps();
            return;
        }
        SleepSteps(CheckSeconds);
        foreach (var referee in RefereeList)
        {
            if (referee.Time > 0)
                ObserverConfig.change_redDot.Broadcast(
                    RedDotKey(referee.Id),
                    TimeUtils.SecondsUntil(referee.Time) < WarningSeconds,
                    null
                );
        }
    }
}
