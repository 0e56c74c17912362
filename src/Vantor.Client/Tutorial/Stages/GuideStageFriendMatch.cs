namespace Vantor.Client.Tutorial;

/// <summary>Stage 8, only for a player who resumes there: the friendly arranged before the league.</summary>
public sealed class GuideStageFriendMatch() : MainGuideStage(EnGuideStage.stage_friendMatch, 1)
{
    const long SecondsPerMinute = 60;

    public string str1 = "联赛开始前，为你安排了一场友谊赛。";
    public string str2 = "比赛将在<color=#ff5500>{0}分钟</color>后开始，在比赛开始前请先熟悉你的球队。";

    protected override bool WaitsForCamera => true;

    protected override void RunSubStep(int subStep)
    {
        var match = Guide.guideFriendMatch;
        switch (subStep)
        {
            case 0:
                CloseCoach();
                CloseAssistant();
                if (match is null)
                    SwitchToTask();
                else
                    Guide.layer_friendMatch.Open(match, LanguageManager.GetLanguageString(str1));
                break;
            case 1:
                // With a minute or less left there is nothing to get to know before the kick-off.
                if (WholeMinutesLeft(match, GlobalData.ServerNow) is not { } minutes)
                {
                    SwitchToTask();
                    break;
                }
                Assistant(LanguageManager.Format(str2, minutes));
                Guide.layer_xiaomei.FixPostion();
                break;
        }
    }

    /// <summary>The whole minutes before the kick-off, or null when it is a minute away or less.</summary>
    public static long? WholeMinutesLeft(Proto.League.Types.Match? match, long now) =>
        match is not null && match.Time - now > SecondsPerMinute ? (match.Time - now) / SecondsPerMinute : null;

    static void SwitchToTask()
    {
        MoveTo(EnGuideStage.stage_task);
        Guide.NextStep();
    }

    protected override void Exit() => MoveTo(EnGuideStage.stage_task);
}
