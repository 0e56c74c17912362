/*
 * Runs the seasonal challenge activities and builds the description of the loan tracks, both on
 * one ChallengeEventState. An activity passes through Start, which opens a run or moves it on,
 * then Challenge, which starts the match, then NoteResult, which records a win and pays for it.
 * RunStage and StageBeaten together tell where a run stands: the current opponent is unbeaten
 * while StageBeaten is below RunStage. Both Describe methods rebuild their opponents from the
 * tables on each call, so the state needs to hold just ids and counts.
 */
namespace Vantor.LocalServer.Challenges;

/// <summary>The club's progress in this season's limited-time challenges.</summary>
public sealed class ChallengeEventState : PeriodState
{
    /// <summary>
    /// Holds LoanInstance row ids. Winning and collecting are kept apart because a won stage's
    /// prize waits until it is claimed.
    /// </summary>
    public HashSet<uint> LoanStagesWon { get; } = [];
    public HashSet<uint> LoanPrizesCollected { get; } = [];

    /// <summary>By activity id.</summary>
    public Dictionary<uint, int> RunsStarted { get; } = [];

    /// <summary>The stage, from 1, of each activity whose run is in progress.</summary>
    public Dictionary<uint, int> RunStage { get; } = [];

    /// <summary>The last stage beaten in each activity's run.</summary>
    public Dictionary<uint, int> StageBeaten { get; } = [];
}

/// <summary>The loan challenges and the challenge activities.</summary>
public static class ChallengeEvents
{
    /// <summary>
    /// The step is counted from 1 and added in full, so the first stage stands at 85 + 6 = 91
    /// percent and the third at 85 + 18 = 103.
    /// </summary>
    const int FirstLoanPercent = 85;
    const int PercentPerLoanStage = 6;
    const uint StagesPerLoanTrack = 10;

    /// <summary>
    /// Needs an activity with at least one stage: with none, the upper bound of the clamp would be
    /// -1 and Math.Clamp would throw. Start, Challenge and List filter such activities out
    /// beforehand.
    /// </summary>
    public static Proto.ActivityInstance Describe(Call call, Conf.ActivityDefine activity)
    {
        var state = call.Seasonal<ChallengeEventState>();
        var window = call.State<Season>().Window(activity.SeasonDay, activity.Duration);
        var stages = Stages(activity);
        var running = state.RunStage.TryGetValue(activity.Id, out var stage);
        // With no run, stage is 0 and the index is clamped from -1 to 0, so the cost and rewards
        // shown are those of the first stage. A run at stage 3 gives index 2.
        var index = Math.Clamp(stage - 1, 0, stages.Count - 1);
        var opponents = stages
            .Select(row => OpponentOf(call, row.Npcs[0], (int)(row.OpponentFactor[0] * 100)))
            .ToList();
        // A beaten opponent stays in place, marked completed, until Start moves the run on.
        // Challenge and NoteResult rely on this mark to turn away a second win.
        if (running)
            opponents[index].Completed = state.StageBeaten.GetValueOrDefault(activity.Id) >= stage;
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

    /// <summary>Whether an activity of the type is running now and open at the club's level.</summary>
    public static bool IsRunning(Call call, Conf.ActivityType type) =>
        Tables.All.Activity.Any(row => row.Type == type && IsOpen(call, row));

    /// <summary>
    /// Both conditions must hold: the club has reached the row's level, and now lies in the window
    /// counted from the row's season day.
    /// </summary>
    static bool IsOpen(Call call, Conf.ActivityDefine row) =>
        row.LeagueLv <= call.State<Profile>().User.Level
        && call.State<Season>().Window(row.SeasonDay, row.Duration).Contains(call.Now);

    /// <summary>
    /// Starts a run, which spends one of the activity's runs, or moves on to the next stage once the current one is
    /// beaten, which is free. While the current opponent stands, nothing changes and nothing is spent.
    /// </summary>
    [Handles(Proto.Types.ChallengeActivityStartReq)]
    static Proto.ChallengeActivityStartResponse Start(Call call, Proto.ChallengeActivityStartRequest request)
    {
        var activity = Running(call, request.MatchType, request.ActivityId);
        var state = call.Seasonal<ChallengeEventState>();
        var stages = Stages(activity).Count;
        var beaten = state.StageBeaten.GetValueOrDefault(activity.Id);
        // With three stages, beaten 3 means the run is finished and a new one is opened, at the
        // price of an entry. Beaten 1 at stage 1 moves on to stage 2 below, and beaten 0 at stage
        // 1 falls through both branches.
        if (!state.RunStage.TryGetValue(activity.Id, out var stage) || beaten >= stages)
        {
            call.Require(
                state.RunsStarted.GetValueOrDefault(activity.Id) < activity.Count,
                ChallengeCodes.NoEntriesLeft
            );
            // Counted when the run opens, not when it ends, so an unfinished run has used up its
            // entry too. Stage and beaten are reset together, or the old run's last stage would
            // count as beaten in the new one.
            state.RunsStarted[activity.Id] = state.RunsStarted.GetValueOrDefault(activity.Id) + 1;
            (state.RunStage[activity.Id], state.StageBeaten[activity.Id]) = (1, 0);
        }
        else if (beaten >= stage)
            state.RunStage[activity.Id] = stage + 1;
        return new() { Instance = Describe(call, activity) };
    }

    [Handles(Proto.Types.ChallengeReq)]
    static void Challenge(Call call, Proto.ChallengeRequest request)
    {
        // Settling may record a win through NoteResult, so it has to come before the run's state
        // is read; otherwise a stage already beaten could be played again.
        Matches.SettleAbandoned(call);
        // The request's ConfigId is matched with the activity's id here, whereas the ConfigId that
        // Describe sends is the stage number.
        var activity = Running(call, request.MatchType, request.ConfigId);
        var state = call.Seasonal<ChallengeEventState>();
        call.Require(state.RunStage.TryGetValue(activity.Id, out var stage), ChallengeCodes.NoSuchOpponent);
        var instance = Describe(call, activity);
        // Refuses both a missing opponent and one already beaten; in the second case the client
        // must send a start request first.
        call.Require(instance.Opponent is { Completed: false }, ChallengeCodes.NoSuchOpponent);
        var row = Stages(activity)[stage - 1];
        ChallengeMatches.Start(call, request.MatchType, instance.Opponent, row.Cost, row.Weather);
    }

    /// <summary>A win beats the stage and pays it; either way the client hears of it before the match's last reply.</summary>
    [Settles(Proto.MatchType.Brightvale, Proto.MatchType.LegendaryStar, Proto.MatchType.MovieLover)]
    static void NoteResult(Call call, MatchRecord match, Proto.MatchReport report)
    {
        var activity = Tables.All.Activity.FirstOrDefault(row => MatchTypeOf(row) == match.Type);
        var state = call.Seasonal<ChallengeEventState>();
        if (activity == null || !state.RunStage.TryGetValue(activity.Id, out var stage))
            return;
        // The tag is the opponent's id, set by ChallengeMatches.Start. A match against anyone but
        // the current, unbeaten opponent changes nothing and pays nothing.
        if (Describe(call, activity).Opponent is not { Completed: false } opponent || opponent.Id != match.Tag)
            return;
        bool won = ChallengeMatches.Won(report);
        List<Proto.Item> items = [];
        if (won)
        {
            // Set before the instance is described for the notice, so that the client sees the
            // opponent as completed. After a loss the value stays as it was and the same stage can
            // be tried again.
            state.StageBeaten[activity.Id] = stage;
            items = Finances.Prizes(call, Rewards.Grant(call, Stages(activity)[stage - 1].Rewards));
        }
        call.Push(
            new Proto.ChallengeResultNotify
            {
                MatchType = match.Type,
                Win = won,
                Items = { items },
                Instance = Describe(call, activity),
            }
        );
    }

    static Conf.ActivityDefine Running(Call call, Proto.MatchType type, uint activityId)
    {
        // Id and type must belong to the same row, so a request cannot pair one activity's id with
        // another's match type.
        var activity = Tables.All.Activity.Named(
            row => row.Id == activityId && MatchTypeOf(row) == type && Stages(row).Count > 0,
            ChallengeCodes.ActivityClosed
        );
        call.Require(IsOpen(call, activity), ChallengeCodes.ActivityClosed);
        return activity;
    }

    [Handles(Proto.Types.ChallengeActivityInfoReq)]
    static Proto.ChallengeActivityInfoResponse List(Call call)
    {
        var level = call.State<Profile>().User.Level;
        // The season window is not tested here, so activities outside their dates are listed as
        // well, with their start and end times.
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
        // The id carries both numbers: 12 gives track 1 and step 2. Tracks count from 1, so track
        // 1 ends one duration after the season starts, and the first row's duration serves for
        // every track.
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
        Opponents.Of(call, npc, call.State<Profile>().User.Level, percent);

    /// <summary>
    /// Table order is stage order, since callers take stage n from index n - 1.
    /// </summary>
    static List<Conf.ActivityInstanceDefine> Stages(Conf.ActivityDefine activity) =>
        [.. Tables.All.ActivityInstance.Where(row => row.MatchType == (uint)MatchTypeOf(activity))];

    /// <summary>
    /// Carries the distance from BrightvaleChallenge over to the match types: one place after it in
    /// ActivityType becomes one place after Brightvale. Both enums must therefore keep these
    /// challenges in the same order and spacing.
    /// </summary>
    static Proto.MatchType MatchTypeOf(Conf.ActivityDefine activity) =>
        Proto.MatchType.Brightvale + (activity.Type - Conf.ActivityType.BrightvaleChallenge);
}
