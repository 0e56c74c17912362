namespace Vantor.Client.Challenges;

/// <summary>A short notice of the winner cup's reward activity, which leads to the activity list.</summary>
[Layout("WinnerCup/PageWinnerCupTip")]
public sealed class PageWinnerCupTip()
    : ChallengeNoticePage("胜者为王", Tone.Reward, "每赢得一次胜者杯，都能在活动中领取一份奖励。", "前往")
{
    protected override Node Picture() => Kit.Image("image_cup_6", 160);

    protected override void Go() => PageManager.Instance.ShowPage(PageConfig.PageActivityList);
}
