namespace Vantor.Client.Social;

/// <summary>What the rows of the friend screens share.</summary>
static class FriendRows
{
    /// <summary>Opens another club's page behind the mask, so that a second tap cannot take the first one's reply.</summary>
    public static void VisitClub(ulong uid) =>
        ClubManager.Instance.RequestViewClubInfo(
            uid,
            Feedback.Masked<Proto.ViewClubInfoResponse>(reply =>
            {
                PageManager.Instance.ShowPage(PageConfig.PageClubInfo, reply);
                // TODO(PageClubInfo): CheckSubPageClubAddFriend(uid) on the page opened
            })
        );
}
