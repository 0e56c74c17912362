/*
 * Lets the player pick a time for a friendly with another club and sends the request. Open loads
 * the taken times, and each change of the picker passes the warning label and the confirm button
 * to windows.Mark. OnClick_ok checks the remaining count and the chosen time before asking the
 * league manager. Only the reply leads to OnArranged, which closes the pop-up, lowers the count
 * and shows the success page.
 */
namespace Vantor.Client.Competitions;

/// <summary>Arranges a friendly against another club today, within the day's number of friendlies.</summary>
[Layout(PageConfig.PageSelectTimeFriendlyMatch)]
public sealed partial class PageSelectTimeFriendlyMatch : PageBase<PageSelectTimeFriendlyMatch.Args>
{
    [Inject]
    LeagueManager league = null!;

    readonly TimeWindows windows = new();
    DateTime oldTime;
    ulong targetUid;
    Proto.ViewClubInfoResponse viewClub = null!;
    Proto.MatchType matchType;

    /// <summary>The other club's user id and page, and the times taken for either club.</summary>
    public sealed record Args(
        ulong TargetUid,
        Proto.MatchType Type,
        Proto.ViewClubInfoResponse ViewClub,
        Proto.QueryUnavailableMatchTimeResponse Res
    ) : PageArgs<PageSelectTimeFriendlyMatch>;

    static Proto.UserInfo User => GameDataManager.Instance.userData;

    protected override void Open(Args args)
    {
        (targetUid, matchType, viewClub) = (args.TargetUid, args.Type, args.ViewClub);
        oldTime = GlobalData.RealTime;
        scrollTimeCController.timeSelectChangeCallback = onHandleSelectChange;
        scrollTimeCController.ScrollToDateTime(oldTime);
        // Comes before the first marking, so that the start time is judged by this opening's taken
        // times.
        windows.Build(args.Res);
        onHandleSelectChange(oldTime);
        // Set after the marking, which also receives this label, so the pop-up opens without the
        // warning whatever the start time is.
        text_no_tip.Alpha = 0;
        text_club.Text = viewClub.ClubName;
        UpdateRemainingFriendlyMatches();
    }

    public void UpdateRemainingFriendlyMatches() =>
        text_count.Text = LanguageManager.Format("次数：{0}", User.RemainingFriendlyMatches);

    void onHandleSelectChange(DateTime time) => windows.Mark(time, text_no_tip, btn_ok);

    void OnClick_ok()
    {
        Feedback.Click();
        if (User.RemainingFriendlyMatches < 1)
        {
            Feedback.Toast("次数已用完");
            return;
        }
        var chosen = scrollTimeCController.GetDateTime();
        // The time is tested at the press itself, so sending does not depend on the state in which
        // Mark left the button.
        if (windows.IsTaken(chosen))
        {
            Feedback.Toast("时间不在可用范围");
            return;
        }
        league.RequestFriendlyMatch(
            targetUid,
            TimeUtils.DateTime2TimeStamp(chosen),
            Feedback.Masked<Proto.FriendlyMatchResponse>(_ => OnArranged())
        );
    }

    void OnArranged()
    {
        Close();
        // The count is lowered here in the shared user data, and never below zero: 3 becomes 2, 0
        // stays 0.
        if (User.RemainingFriendlyMatches > 0)
            User.RemainingFriendlyMatches--;
        UpdateRemainingFriendlyMatches();
        // Names are typed by players: they must not open markup of their own.
        var text = LanguageManager.Format(
            "<color=#ff8800>{0}</color>率领的球队<color=#ff8800>{1}</color>将在友谊赛中挑战<color=#ff8800>{2}</color>执教的球队<color=#ff8800>{3}</color>，比赛将在<color=#ff8800>{4}</color>举行，这将是一次很好的热身机会。",
            RichText.Escape(User.Name),
            RichText.Escape(User.ClubName),
            RichText.Escape(viewClub.Name),
            RichText.Escape(viewClub.ClubName),
            RichText.Escape(GameText.GetMyMtachStadiumName())
        );
        PageManager.Instance.ShowPage(
            PageConfig.PageGeneralSuccess,
            LanguageManager.GetLanguageString("友谊赛安排成功"),
            text,
            "imgae_other_12",
            LanguageManager.GetLanguageString("确定")
        );
        // Sent after the count has changed, so a listener that reads it finds the new value.
        ObserverConfig.RefreshMatchForecast.Broadcast();
    }
}
