namespace Vantor.Client.Tutorial;

/// <summary>Told once, when the notice of a new season is read: when the season ends and how the league works.</summary>
public sealed class GuideTriggerLeague() : GuideTriggerStage(EnGuideStage.guide_trigger_league, 2)
{
    public override string str1 =>
        "新赛季开始了，本赛季将于<color=#ff5500>{0}</color>结束。我们的目标是赢得<color=#ff5500>联赛冠军</color>！";

    public string str2 =>
        "每月有<color=#ff5500>2</color>个联赛周期，<color=#ff5500>14</color>支球队进行比赛，前<color=#ff5500>8</color>名晋级，冠军将赢得<color=#ff5500>联赛奖杯</color>。";

    /// <summary>The date of the first text, in the player's short form.</summary>
    public static string SeasonDate => DateText.Full(LeagueManager.Instance.leagueStarTime);

    protected override void OnTakeOver()
    {
        Guide.layer_xiaomei.OpenText(LanguageManager.Format(str1, SeasonDate), true, true);
        // The one guide that the server keeps: a returning player is not offered it again.
        Guide.SaveGuideStage(EnGuideStage.guide_trigger_league);
    }

    protected override void Run(int subStep)
    {
        switch (subStep)
        {
            case 1:
                CloseAssistant();
                if (Guide.layer_leagueDesc is { } layer)
                    layer.Open(LanguageManager.GetLanguageString(str2));
                else
                    curSubStep = 2;
                break;
            case 2:
                Guide.handleTriggerLeagueOver();
                break;
        }
    }
}
