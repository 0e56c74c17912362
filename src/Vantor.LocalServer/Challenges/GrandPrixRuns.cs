/*
 * Keeps one grand prix run per club in ChallengeState and leads it through a cycle of Enter,
 * Challenge, NoteScore and Collect. The run's Opponent is its state: null means no run is open, an
 * uncompleted one waits to be played, and a completed one waits to be collected. Collect alone
 * moves the run to its next level or closes it.
 */
namespace Vantor.LocalServer.Challenges;

/// <summary>
/// The grand prix: a run of six levels entered once a day, each against a stronger opponent. Every level played pays
/// once, a win its multiple and anything else its floor, before the next opponent is drawn.
/// </summary>
static class GrandPrixRuns
{
    static Proto.GrandPrix Run(Call call) => call.State<ChallengeState>().GrandPrixRun;

    [Handles(Proto.Types.GrandPrixEntryReq)]
    static Proto.GrandPrixEntryResponse Enter(Call call)
    {
        call.Require(Story.HasPassed(call, "grandPrixUnlockCondition"), ChallengeCodes.Locked);
        var state = call.State<ChallengeState>();
        call.Require(state.GrandPrixRun.Opponent == null, ChallengeCodes.RunOpen);
        // The pool is brought up to date before Missing is read. For a full pool this also sets
        // Since to now, so the day's wait for the next entry starts at this moment.
        state.GrandPrixEntries.Refill(call.Now, Periods.Day);
        call.Require(state.GrandPrixEntries.Missing < ChallengeOverview.GrandPrixEntries, ChallengeCodes.NoEntriesLeft);
        state.GrandPrixEntries.Missing++;
        state.GrandPrixRun = new() { ConfigId = 1, Opponent = Draw(call, 1) };
        return new() { GrandPrix = ChallengeOverview.GrandPrix(call) };
    }

    [Handles(Proto.Types.GrandPrixChallengeReq)]
    static void Challenge(Call call, Proto.GrandPrixChallengeRequest request)
    {
        // A match left unwatched counts first, so that its level cannot be played twice.
        Matches.SettleAbandoned(call);
        var opponent = Run(call).Opponent;
        // The id must match too, so a request made for an earlier opponent does not start a match
        // with the one drawn since.
        call.Require(opponent is { Completed: false } && opponent.Id == request.Id, ChallengeCodes.NoSuchOpponent);
        ChallengeMatches.Start(call, Proto.MatchType.GrandPrix, opponent, ChallengeOverview.MatchCost);
    }

    [Settles(Proto.MatchType.GrandPrix)]
    static void NoteScore(Call call, MatchRecord match, Proto.MatchReport report)
    {
        var run = Run(call);
        // Once the opponent is completed, a further report is ignored and the score stands.
        if (run.Opponent is not { Completed: false } opponent || opponent.Id != match.Tag)
            return;
        (opponent.GoalsFor, opponent.GoalsAgainst) = ((int)report.Red.GoalsFor, (int)report.Red.GoalsAgainst);
        opponent.Completed = true;
        // A draw is not a success and leads to the lower bonus in Collect.
        if (opponent.GoalsFor > opponent.GoalsAgainst)
            run.SucceededIds.Add(run.ConfigId);
        TaskProgress.Add(call, Conf.TaskType.GrandPrix);
    }

    [Handles(Proto.Types.GrandPrixCollectReq)]
    static Proto.GrandPrixCollectResponse Collect(Call call)
    {
        var run = Run(call);
        call.Require(run.Opponent is { Completed: true }, ChallengeCodes.NotEarned);
        var row = Tables.All.GrandPrix.Named(row => row.Id == run.ConfigId);
        // Read before ConfigId moves on, as the bonus belongs to the level just played.
        var won = run.SucceededIds.Contains(run.ConfigId);
        var level = call.State<Profile>().User.Level;
        var items = Finances.Prizes(
            call,
            Holdings.Grant(call, (ItemIds.Cash, (won ? row.WinBonus : row.LoseBonus) * level))
        );
        // Replacing or clearing the completed opponent is also what stops a second collection for
        // the same level.
        var next = run.ConfigId + 1;
        // A lost level does not end the run; the sixth does.
        if (Tables.All.GrandPrix.Any(each => each.Id == next))
            (run.ConfigId, run.Opponent) = (next, Draw(call, next));
        else
            run.Opponent = null;
        return new() { Items = { items }, GrandPrix = ChallengeOverview.GrandPrix(call) };
    }

    static Proto.Opponent Draw(Call call, uint id)
    {
        var row = Tables.All.GrandPrix.Named(row => row.Id == id);
        // Picks a strength evenly between the first and last factor: 0.8 and 1.0 with a random 0.5
        // give 90 percent. A single factor serves as both ends and fixes the strength.
        var (low, high) = (row.OpponentFactor[0], row.OpponentFactor[^1]);
        var percent = (int)Math.Round(100 * (low + (high - low) * call.Random.NextDouble()));
        return Opponents.Of(call, call.Random.Pick(row.Npcs), call.State<Profile>().User.Level, percent);
    }
}
