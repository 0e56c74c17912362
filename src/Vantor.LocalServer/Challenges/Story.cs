namespace Vantor.LocalServer.Challenges;

/// <summary>The story's stages: each is played until it is won, and pays once.</summary>
public static class Story
{
    /// <summary>Whether the stage that a setting of the challenge table names has been won.</summary>
    public static bool HasPassed(Call call, string setting) =>
        ChallengeOverview.Story(call).ConfigId > Tables.Setting(Tables.All.ChallengeMisc, setting, 0);

    [Handles(Proto.Types.MainInstanceChallengeReq)]
    static void Challenge(Call call, Proto.MainInstanceChallengeRequest request)
    {
        call.Require(ChallengeOverview.Story(call).Opponent.Id == request.Id, ChallengeCodes.NoSuchOpponent);

        // A match left unwatched may turn out won, and then the next stage is played.
        Matches.SettleAbandoned(call);
        var stage = NextStage(call) ?? throw new Refusal(ChallengeCodes.NoSuchOpponent);
        var opponent = ChallengeOverview.Story(call).Opponent;
        ChallengeMatches.Start(call, Proto.MatchType.MainInstance, opponent, stage.Cost, stage.Weather);
    }

    [Settles(Proto.MatchType.MainInstance)]
    static void Pay(Call call, MatchRecord match, Proto.MatchReport report)
    {
        var result = new Proto.MainInstanceChallengeResultNotify();
        if (Results.OutcomeOf(report.Red) == Outcome.Win && NextStage(call) is { } stage)
        {
            result.Win = true;
            result.Items.Add(Finances.Prizes(call, Holdings.Credit(call, Rewards.Items(call, stage.Rewards))));
            call.State<ChallengeState>().StoryStagesWon++;
        }
        result.MainInstance = ChallengeOverview.Story(call);
        call.Push(result);
    }

    static Conf.InstanceDefine? NextStage(Call call) =>
        Tables.All.Instance.ElementAtOrDefault(call.State<ChallengeState>().StoryStagesWon);
}
