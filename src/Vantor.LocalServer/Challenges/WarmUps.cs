/*
 * Runs one warm-up cup at a time on the WarmUpOpponents list, whose contents are the cup's state.
 * Join fills the empty list, Challenge plays an uncompleted opponent in whatever order the client
 * picks, NoteScore writes the result onto that opponent, and Collect pays and empties the list so
 * that a new cup can be joined.
 */
namespace Vantor.LocalServer.Challenges;

/// <summary>The warm-up cup: three drawn opponents, each played once, and a reward that grows with the wins.</summary>
static class WarmUps
{
    /// <summary>
    /// Its length also sets the size of the cup, because the Zip in Join stops at the shorter
    /// sequence.
    /// </summary>
    static readonly int[] OpponentPercents = [80, 90, 100];

    /// <summary>The first is for taking part; each win adds the next.</summary>
    static readonly Conf.Item[] Prizes =
    [
        new() { Id = ItemIds.Cash, Count = 20_000 },
        new() { Id = ItemIds.GreenExp, Count = 3 },
        new() { Id = ItemIds.TrainingPoints, Count = 20 },
        new() { Id = ItemIds.ScoutPoints, Count = 1 },
    ];

    static List<Proto.Opponent> Drawn(Call call) => call.State<ChallengeState>().WarmUpOpponents;

    [Handles(Proto.Types.WarmUpInfoReq)]
    static Proto.WarmUpInfoResponse Info(Call call) => new() { WarmUp = ChallengeOverview.WarmUp(call) };

    [Handles(Proto.Types.WarmUpJoinReq)]
    static Proto.WarmUpJoinResponse Join(Call call)
    {
        call.Require(Story.HasPassed(call, "warmCupUnlockCondition"), ChallengeCodes.Locked);
        call.Require(Drawn(call).Count == 0, ChallengeCodes.CupNotOver);
        var level = call.State<Profile>().User.Level;
        Drawn(call)
            .AddRange(
                call.Random.Shuffled(Tables.All.Npc)
                    .Zip(OpponentPercents, (npc, percent) => Opponents.Of(call, npc.Id, level, percent))
            );
        return new() { WarmUp = ChallengeOverview.WarmUp(call) };
    }

    [Handles(Proto.Types.WarmUpChallengeReq)]
    static void Challenge(Call call, Proto.WarmUpChallengeRequest request)
    {
        Matches.SettleAbandoned(call);
        // An opponent already played is not found, so a lost match cannot be repeated.
        var opponent = Drawn(call)
            .Named(each => each.Id == request.Id && !each.Completed, ChallengeCodes.NoSuchOpponent);
        ChallengeMatches.Start(call, Proto.MatchType.WarmUp, opponent, ChallengeOverview.WarmUpCost);
    }

    [Settles(Proto.MatchType.WarmUp)]
    static void NoteScore(Call call, MatchRecord match, Proto.MatchReport report)
    {
        if (Drawn(call).Find(each => each.Id == match.Tag) is not { } opponent)
            return;
        (opponent.GoalsFor, opponent.GoalsAgainst) = ((int)report.Red.GoalsFor, (int)report.Red.GoalsAgainst);
        // Set whatever the score, since Collect waits for three played matches, not three wins.
        opponent.Completed = true;
        TaskProgress.Add(call, Conf.TaskType.WarmUpChallenge);
    }

    [Handles(Proto.Types.WarmUpCollectReq)]
    static Proto.WarmUpCollectResponse Collect(Call call)
    {
        var opponents = Drawn(call);
        // The count is tested as well because All is true for an empty list, which would pay a
        // club that has joined no cup.
        call.Require(opponents.Count > 0 && opponents.All(each => each.Completed), ChallengeCodes.CupNotOver);
        // Draws do not count. Two wins take the first three prizes, and no wins still take the
        // first.
        var wins = opponents.Count(each => each.GoalsFor > each.GoalsAgainst);
        opponents.Clear();
        return new()
        {
            Items = { Finances.Prizes(call, Holdings.Grant(call, MatchPay.AtLevel(call, Prizes.Take(wins + 1)))) },
        };
    }
}
