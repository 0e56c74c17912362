/*
 * Runs the right-hand menu: Open notes the time and slides the panel in, an entry's tap passes
 * through Choose, and its handler opens a page, in some cases only once a server reply is in.
 * Leaving starts in onClose, which slides the panel out and calls Close when the slide completes.
 * OnClose, which differs by its first letter alone, puts the panel back to its starting place.
 */
namespace Vantor.Client.Hud;

/// <summary>The secondary features, on a panel that slides in from the right.</summary>
[Layout(PageConfig.PageRightMenu)]
public sealed partial class PageRightMenu : PageBase
{
    const float SlideSeconds = 0.3f;

    float openedAt;

    public override bool IsNotAni => true;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        openedAt = Clock.RealTime;
        SlideTo(0);
        int mails = MailManager.Instance.GetRPNum();
        (Text_myMailNum.Text, mailBadge.Active) = ($"{mails}", mails > 0);
    }

    protected override void OnClose()
    {
        // Stopped first, so that a slide still running cannot move the panel after it is put back
        // to where the next Open slides it in from.
        Rect_menuBg.StopTweens();
        Rect_menuBg.Offset = Rect_menuBg.Offset with { X = PanelWidth };
    }

    // The panel slides in over the menu button, so the second tap of the double tap that opened it lands on an entry:
    // that tap chooses nothing.
    void Choose(Action entry)
    {
        if (Backdrop.BelongsToOpening(Clock.RealTime - openedAt))
            return;
        Feedback.Click();
        entry();
    }

    static void OnClick_customerService()
    {
        // The local flag and the broadcast do not wait for the reply to the clearing request, and
        // the service opens whether or not a hint was up.
        if (RedDotSystem.Instance.ClientHintRedDot)
        {
            PageManager.Instance.RequestClearClientHint([Proto.ClientHintNotify.Types.Type.CustomerService], null);
            RedDotSystem.Instance.ClientHintRedDot = false;
            ObserverConfig.change_redDot.Broadcast("rightMenu.kefu", false, null);
        }
        PlatformReportManager.Instance.ToCustomerService();
    }

    void OnClickSignIn() => ActivityManager.Instance.RequestActivityInfo(_ => GoTo(PageConfig.PageSignIn));

    /// <summary>
    /// The menu starts to close at once and the friends page opens on the reply, whereas the
    /// sign-in entry keeps the menu up until its reply comes.
    /// </summary>
    void OnClickFriends()
    {
        FriendManager.Instance.RequestFriendInfo(static _ => HudRules.Open(PageConfig.PageFriends));
        onClose();
    }

    void OnClickMail() => GoTo(PageConfig.PageMails);

    void OnClick_notice() => GoTo(PageConfig.PageNotice);

    void OnClickManual() => GoTo(PageConfig.PageManual);

    void OnClickInvite() => GoTo(PageConfig.PageInvite);

    void OnClickRank()
    {
        RankManager.Instance.ClearInfo();
        RankManager.Instance.RequestLeaderboard(
            Proto.Leaderboard.Types.Type.LevelFame,
            0,
            Feedback.Masked<Proto.LeaderboardResponse>(_ => GoTo(PageConfig.Rank))
        );
    }

    void OnClickFavorite()
    {
        if (LeagueManager.Instance.isRequestedReplayList)
            GoTo(PageConfig.PageFavoriteReplay);
        else
            LeagueManager.Instance.RequestReplayList(
                Feedback.Masked<Proto.ReplayListResponse>(_ => GoTo(PageConfig.PageFavoriteReplay))
            );
    }

    void GoTo(string page)
    {
        HudRules.Open(page);
        onClose();
    }

    void onClose()
    {
        ClosingShield.Leave(Node);
        SlideTo(PanelWidth).OnComplete(Close);
    }

    Tween SlideTo(float x)
    {
        // Closing during the opening slide takes over from wherever the panel stands, with no two
        // slides pulling at one offset.
        Rect_menuBg.StopTweens();
        return Rect_menuBg.SlideXTo(x, SlideSeconds);
    }
}
