namespace Vantor.LocalServer.Challenges;

/// <summary>The club's progress in this season's limited-time challenges.</summary>
public sealed class ChallengeEventState : PeriodState
{
    public HashSet<uint> LoanStagesWon { get; } = [];
    public HashSet<uint> LoanPrizesCollected { get; } = [];

    /// <summary>By activity id.</summary>
    public Dictionary<uint, int> RunsStarted { get; } = [];

    /// <summary>The stage, from 1, of each activity whose run is in progress.</summary>
    public Dictionary<uint, int> RunStage { get; } = [];
}

/// <summary>The loan challenges and the challenge activities.</summary>
public static class ChallengeEvents
{
    const int FirstLoanPercent = 85;
    const int PercentPerLoanStage = 6;
    const uint StagesPerLoanTrack = 10;

    public static Proto.ActivityInstance Describe(Call call, Conf.ActivityDefine activity)
    {
        var state = call.Seasonal<ChallengeEventState>();
        var window = call.State<Season>().Window(activity.SeasonDay, activity.Duration);
        var stages = Stages(activity);
        var running = state.RunStage.TryGetValue(activity.Id, out var stage);
        var index = Math.Max(0, stage - 1);
        var opponents = stages
            .Select(row => OpponentOf(call, row.Npcs[0], (int)(row.OpponentFactor[0] * 100)))
            .ToList();
        var gift = Tables.All.SpecialOfferPackage.FirstOrDefault(row => row.ActivityType == activity.Type);
        return new()
        {
            MatchType = MatchTypeOf(activity),
            ActivityId = activity.Id,
            StartTime = window.Start,
            EndTime = window.End,
            RemainingCount = activity.Count - state.RunsStarted.GetValueOrDefault(activity.Id),
            ConfigId = (uint)index + 1,
            Opponent = running ? opponents[index] : null,
            ChallengeCost = stages[index].Cost,
            Rewards = { Rewards.Shown(stages[index].Rewards) },
            Emblems = { opponents.Select(opponent => opponent.Emblem) },
            SpecialOffer = gift == null ? null : Offers.Describe(call, gift),
        };
    }

    [Handles(Proto.Types.ChallengeActivityInfoReq)]
    static Proto.ChallengeActivityInfoResponse List(Call call)
    {
        var level = call.State<Profile>().User.Level;
        var open = Tables.All.Activity.Where(row =>
            row.Type != Conf.ActivityType.LuckyShotActivity && row.LeagueLv <= level && Stages(row).Count > 0
        );
        return new()
        {
            LoanPlayerInstances = { Tables.All.LoanInstance.Select(row => Describe(call, row)) },
            Instances = { open.Select(row => Describe(call, row)) },
        };
    }

    /// <summary>The three loan tracks follow each other through the season.</summary>
    public static Proto.LoanPlayerInstance Describe(Call call, Conf.LoanInstanceDefine row)
    {
        var state = call.Seasonal<ChallengeEventState>();
        var (track, step) = Math.DivRem(row.Id, StagesPerLoanTrack);
        return new()
        {
            ConfigId = row.Id,
            Stage = step,
            Completed = state.LoanPrizesCollected.Contains(row.Id),
            EndTime = call.State<Season>().StartTime + track * Tables.All.LoanInstance[0].Duration,
            Opponent = state.LoanStagesWon.Contains(row.Id)
                ? null
                : OpponentOf(call, row.Npc, FirstLoanPercent + (int)step * PercentPerLoanStage),
        };
    }

    static Proto.Opponent OpponentOf(Call call, uint npc, int percent) =>
        Opponents.Of(npc, call.State<Profile>().User.Level, percent);

    static List<Conf.ActivityInstanceDefine> Stages(Conf.ActivityDefine activity) =>
        [.. Tables.All.ActivityInstance.Where(row => row.MatchType == (uint)MatchTypeOf(activity))];

    static Proto.MatchType MatchTypeOf(Conf.ActivityDefine activity) =>
        Proto.MatchType.Brightvale + (activity.Type - Conf.ActivityType.BrightvaleChallenge);
}
