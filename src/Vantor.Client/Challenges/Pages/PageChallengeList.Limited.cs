/*
 * Fills the limited-time tab and keeps its countdowns running. CheckLimitTimeItems rebuilds the
 * countdowns list from the loan levels and the open activities, and WriteCountdowns turns it into
 * texts. OnStep chooses between the two: a full rebuild once a deadline has passed, otherwise new
 * texts only. _activityList links a tapped slot to its activity, so it has to match the entries on
 * screen.
 */
namespace Vantor.Client.Challenges;

// The limited-time tab: the loan-star levels and the challenge activities, each with its countdown.
partial class PageChallengeList
{
    /// <summary>
    /// Until is the end time of a running entry and the start time of one that has yet to open.
    /// </summary>
    readonly List<(ChallengeEntry Entry, bool IsRunning, long Until)> countdowns = [];
    readonly Ticker second = new();
    List<Proto.ActivityInstance> _activityList = [];

    static LoanPlayerManager Loans => LoanPlayerManager.Instance;

    public void OnLoanAutoItemClick()
    {
        if (Loans.CurLevelConfigId != 0)
            openLoanPage((int)Loans.CurLevelConfigId / StagesPerChapter);
    }

    public void OnClick_LimitTimeActivity(int slot) => OnClick_LimitTimeActivity2(_activityList[slot].MatchType);

    public void OnClick_LimitTimeActivity2(Proto.MatchType type)
    {
        var activities = ActivityManager.Instance;
        if (activities.IsShowPageDes(type))
            PageManager.Instance.ShowPage(PageConfig.PageBrightvaleActivityDesc, type);
        else if (ActivityTable.Instance.GetActivityById(activities.GetActivityInfo(type)!.ActivityId) is { } row)
            PageManager.Instance.ShowPage(
                row.PveBg == "" ? PageConfig.PageBrightvaleActivity : PageConfig.PageBrightvaleActivity2,
                type
            );
    }

    protected override void OnStep()
    {
        if (countdowns.Count == 0 || !second.IsDue())
            return;
        // A passed deadline means that an entry has to unlock or disappear, which new texts alone
        // cannot show.
        if (countdowns.Exists(static countdown => countdown.Until <= GlobalData.ServerNow))
            CheckLimitTimeItems();
        else
            WriteCountdowns();
    }

    static void openLoanPage(int level)
    {
        // A level that has not started yet ignores the tap.
        if (Loans.GetLevelType(level) != LoanLevelState.Waiting)
            PageManager.Instance.ShowPage(
                Loans.GetIsShowDesByLevel(level) ? PageConfig.PageLoanPlayerMainDesc : PageConfig.PageLoanPlayerMain,
                level
            );
    }

    void CheckLimitTimeItems()
    {
        // Cleared first because both listing methods append; the empty notice can be decided only
        // after both have run.
        countdowns.Clear();
        ListLoanLevels();
        ListActivities();
        Obj_list2Empty.Active = countdowns.Count == 0;
        WriteCountdowns();
    }

    void ListLoanLevels()
    {
        foreach (var (index, entry) in loanButtonList.Index())
        {
            int level = index + 1;
            var state = Loans.GetLevelType(level);
            entry.Active = state != LoanLevelState.Over;
            if (state == LoanLevelState.Running)
                countdowns.Add((entry, true, Loans.GetLoanPlayerEndTimeByLevel(level)));
            else if (state == LoanLevelState.Waiting)
                countdowns.Add((entry, false, Loans.GetLoanPlayerStartTimeByLevel(level)));
        }
    }

    void ListActivities()
    {
        long now = GlobalData.ServerNow;
        // Activities that have ended are dropped here, so the slots after them move up.
        _activityList = ActivityManager.Instance.GetOpenActivityList().FindAll(activity => activity.EndTime >= now);
        foreach (var (slot, entry) in BtnActivityList.Index())
        {
            // Assigns and tests in one step: with two activities, slots 0 and 1 are shown and
            // slots 2 and 3 are hidden and skipped.
            if (!(entry.Active = slot < _activityList.Count))
                continue;
            var activity = _activityList[slot];
            var row = ActivityTable.Instance.GetActivityById(activity.ActivityId)!;
            entry.Image.SetSprite(row.IconItem);
            entry.Title.Key = row.Name;
            // At server time 1000, an activity from 900 to 1500 is running and counts down 500,
            // while one starting at 1200 is locked and counts down 200.
            bool isRunning = activity.StartTime < now;
            countdowns.Add((entry, isRunning, isRunning ? activity.EndTime : activity.StartTime));
        }
    }

    void WriteCountdowns()
    {
        foreach (var (entry, isRunning, until) in countdowns)
        {
            long left = Math.Max(0, until - GlobalData.ServerNow);
            if (isRunning)
                entry.ShowOpen(TimeUtils.TimeToDHM(left));
            else
                entry.ShowLocked(LanguageManager.Format("{0}后开启", TimeUtils.TimeToDHM3(left)));
        }
    }
}
