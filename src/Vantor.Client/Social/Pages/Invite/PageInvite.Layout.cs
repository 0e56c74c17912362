/*
 * Builds the invitations page: a tab bar that reports to OnChooseTab, above the two sub-pages it
 * switches between.
 */
namespace Vantor.Client.Social;

partial class PageInvite
{
    readonly SubPageInviteAward award = Layouts.Create<SubPageInviteAward>();
    readonly SubPageInviteGift gift = Layouts.Create<SubPageInviteGift>();
    TabBar ButtonGroup = null!;

    protected override Node Build() =>
        Kit.Page("邀请", OnClickClose, ButtonGroup = Kit.Tabs(OnChooseTab, "邀请奖励", "受邀礼包"), award, gift);
}
