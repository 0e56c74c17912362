/*
 * Fills in the shared notice page with the loan-star texts and picture, and its button opens
 * PageChallengeList on tab 0, the limited-time tab.
 */
namespace Vantor.Client.Challenges;

/// <summary>Points the way to the new limited-time challenges.</summary>
[Layout(PageConfig.PageLoanPlayerTip)]
public sealed class PageLoanPlayerTip()
    : ChallengeNoticePage("租借球星", Tone.Special, "击败对手，领取奖励，还能把球星租借到你的球队！", "前往挑战")
{
    protected override Node Picture() => Kit.IconTile(Tone.Special, Glyph.AccountStar, 150);

    protected override void Go() => PageManager.Instance.ShowPage(PageConfig.PageChallengeList, 0);
}
