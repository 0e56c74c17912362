namespace Vantor.LocalServer.Challenges;

/// <summary>The club's progress in the standing challenge modes.</summary>
public sealed class ChallengeState
{
    public RefillingPool Tickets { get; } = new();

    /// <summary>The story's stages are played in table order.</summary>
    public int StoryStagesWon { get; set; }

    /// <summary>Empty while no warm-up cup is joined.</summary>
    public List<Proto.Opponent> WarmUpOpponents { get; } = [];

    public RefillingPool GrandPrixEntries { get; } = new();

    /// <summary>The opponent, level and wins of the running grand prix.</summary>
    public Proto.GrandPrix GrandPrixRun { get; set; } = new();
}

/// <summary>Describes the ticket pool, the story, the warm-up cup and the grand prix.</summary>
public static class ChallengeOverview
{
    public const long TicketInterval = 30 * Periods.Minute;
    public const int MatchCost = 1;
    public const int WarmUpCost = 3;
    public const int GrandPrixEntries = 1;

    const int FirstStagePercent = 65;
    const int LastStagePercent = 125;

    public static int TicketCap => Tables.Setting(Tables.All.ChallengeMisc, "maxChallenges", 10);

    /// <summary>A finished story keeps its last stage, since later modes are unlocked by the stage's id.</summary>
    public static Proto.MainInstance Story(Call call)
    {
        var stages = Tables.All.Instance;
        var won = call.State<ChallengeState>().StoryStagesWon;
        var index = Math.Min(won, stages.Count - 1);
        var percent = FirstStagePercent + (LastStagePercent - FirstStagePercent) * index / stages.Count;
        return new()
        {
            ConfigId = stages[index].Id,
            Opponent = Opponents.Of(call, stages[index].Npc, level: 1, percent),
            Completed = won >= stages.Count,
        };
    }

    public static Proto.WarmUp WarmUp(Call call) =>
        new() { Opponents = { call.State<ChallengeState>().WarmUpOpponents }, ChallengeCost = WarmUpCost };

    public static Proto.GrandPrix GrandPrix(Call call)
    {
        var state = call.State<ChallengeState>();
        var grandPrix = state.GrandPrixRun.Clone();
        grandPrix.RecoveryCd = state.GrandPrixEntries.Refill(call.Now, Periods.Day);
        grandPrix.RemainingChallenges = GrandPrixEntries - state.GrandPrixEntries.Missing;
        grandPrix.ChallengeCost = MatchCost;
        return grandPrix;
    }

    [Handles(Proto.Types.GrandPrixInfoReq)]
    static Proto.GrandPrixInfoResponse DescribeGrandPrix(Call call) => new() { GrandPrix = GrandPrix(call) };

    [Handles(Proto.Types.ChallengeInfoReq)]
    static Proto.ChallengeInfoResponse Describe(Call call)
    {
        var tickets = call.State<ChallengeState>().Tickets;
        var wait = tickets.Refill(call.Now, TicketInterval);
        return new()
        {
            RemainingChallenges = TicketCap - tickets.Missing,
            RecoveryCd = wait,
            MaxChallenges = TicketCap,
            Interval = TicketInterval,
            WarmUp = WarmUp(call),
            GrandPrix = GrandPrix(call),
            MainInstance = Story(call),
        };
    }
}
