/*
 * Fills a list of pooled rows, one per activity, and starts the activity the player picks. A tap
 * on a row stores its config id in curSelectConfigId and lets ShowPanel and ShowReward fill the
 * info panel. OnClick_begin reads that id back, checks level, cost and that nothing is running,
 * then closes the page and sends the request. The reply broadcasts FansActivityBeginNotify; that
 * notice and FansActivityEndNotify update the matching row by config id. The rows in items are on
 * loan from the pool and go back on close and before each new fill.
 */
namespace Vantor.Client.Club;

/// <summary>The fans' activities, and the panel of the one chosen with its cost, reward and start button.</summary>
[Layout(PageConfig.PageClubFansActivity)]
public sealed partial class PageClubFansActivity : PageBase<NoArgs>
{
    /// <summary>
    /// Id of the item in which a row's Cost is counted when OnClick_begin checks the stock.
    /// </summary>
    const uint BusinessPoints = 14;
    /// <summary>
    /// DropId worded as a random looks item when it is the sole reward; another sole drop is worded
    /// as a random item pack.
    /// </summary>
    const uint LooksDrop = 102;

    readonly List<BusinessActivityItem> items = [];

    /// <summary>
    /// Zero until a row is tapped. Closing the info panel leaves it set; the next Open resets it.
    /// </summary>
    public uint curSelectConfigId { get; private set; }

    public override bool IsPopup => false;

    static BusinessActivityManager Activities => BusinessActivityManager.Instance;

    static BusinessActivityTable Table => BusinessActivityTable.Instance;

    protected override void Open(NoArgs args)
    {
        curSelectConfigId = 0;
        // Rows still held from an earlier opening go back first, so that the fill below can't list
        // an activity twice.
        Release();
        foreach (var activity in Activities.ActivityList)
        {
            var row = Pool.Take<BusinessActivityItem>(panel_item);
            row.SetData(activity);
            // Assigned rather than added, so a row reused from the pool keeps one handler and a
            // tap runs OnTap once.
            row.clickCallback = OnTap;
            items.Add(row);
        }
        panel_activityInfo.Active = false;
    }

    /// <summary>Acts as a tap on the first activity of a type; nothing when there is none.</summary>
    public void ShowItemByIndex(uint type)
    {
        // A missing table row makes the comparison null == type, which is false, so such rows are
        // passed over. The match goes through OnTap and so meets the same refusal while an
        // activity is running.
        if (items.Find(row => Table.GetBusinessActivity(row.curActivity?.ConfigId ?? 0)?.Type == type) is { } found)
            OnTap(found);
    }

    public void OnClick_begin()
    {
        Feedback.Click();
        var row = Table.GetBusinessActivity(curSelectConfigId);
        if (row is null)
            return;
        // The checks run in the order level, cost, running activity, and the first that fails ends
        // the tap, so nothing is closed or sent unless they all pass.
        if (GameDataManager.Instance.userData.Level < row.LeagueLvLimit)
        {
            Feedback.Toast("联赛达到{0}级解锁", row.LeagueLvLimit);
            return;
        }
        if (!GameItemManager.Instance.CheckItemEnough(BusinessPoints, row.Cost))
            return;
        if (Activities.curBusinessActivityId != 0)
        {
            Feedback.Toast("有活动正在进行中，请稍候再试。");
            return;
        }
        // Copied because the callback runs after Close, and a new Open would have set
        // curSelectConfigId back to 0 by then.
        uint id = curSelectConfigId;
        Close();
        SoundController.Instance.PlaySound(EnSound.activity);
        Activities.RequestBusinessActivityStart(
            id,
            Feedback.Masked<Proto.BusinessActivityStartResponse>(_ =>
            {
                PageManager.Instance.CloseAllPage_main();
                ObserverConfig.FansActivityBeginNotify.Broadcast(id);
            })
        );
    }

    public void OnClick_closePanel()
    {
        Feedback.Click();
        ClosingShield.Hide(panel_activityInfo);
    }

    protected override void OnWake()
    {
        ObserverConfig.FansActivityBeginNotify.ListenWhileShown(
            this,
            id => items.Find(row => row.curActivity?.ConfigId == id)?.refresh()
        );
        // The record may carry another config id than the one that ended. Ended 5 with record 5
        // calls ActivityEnd on row 5; ended 5 with record 6 hands row 5 the new record, so it now
        // stands for 6. If no row holds 5, a row that already holds 6 gets the fresh record.
        ObserverConfig.FansActivityEndNotify.ListenWhileShown(
            this,
            (ended, record) =>
            {
                var row = items.Find(item => item.curActivity?.ConfigId == ended);
                if (row is not null && record.ConfigId == ended)
                    row.ActivityEnd();
                else if (row is not null)
                    row.SetData(record);
                else
                    items.Find(item => item.curActivity?.ConfigId == record.ConfigId)?.SetData(record);
            }
        );
    }

    protected override void OnClose()
    {
        Release();
        panel_activityInfo.Active = false;
    }

    /// <summary>
    /// The list must be emptied together with the return: the pool may lend a row out again, and a
    /// reference kept here would then change someone else's row.
    /// </summary>
    void Release()
    {
        items.ForEach(row => row.RecylseToPool());
        items.Clear();
    }

    /// <summary>
    /// While an activity is running the tap ends in a toast, and both the selection and the panel
    /// stay as they were.
    /// </summary>
    void OnTap(BusinessActivityItem tapped)
    {
        if (Activities.curBusinessActivityId != 0)
        {
            Feedback.Toast("有活动正在进行中，请稍候再试。");
            return;
        }
        if (tapped.curActivity is not { } activity)
            return;
        curSelectConfigId = activity.ConfigId;
        panel_activityInfo.Active = true;
        if (Table.GetBusinessActivity(activity.ConfigId) is { } row)
            ShowPanel(activity, row);
    }

    void ShowPanel(Proto.BusinessActivity activity, Conf.BusinessActivityDefine row)
    {
        var next = Table.GetUpActivity(activity.ConfigId);
        img_activityIcon.SetSprite(GameImage.GetBusinessActivityImage(row.Type));
        text_activityName.Key = row.Name;
        text_activityDesc.Key = row.Desc;
        // With a row.Count of 3, a count of 2 leaves the button live and a count of 3 disables it.
        btn_begin.Interactable = activity.Count < row.Count;
        text_price.Text = $"{row.Cost}";
        uint most = Table.GetActivityMaxLevel(row.Type);
        // The two unlock types, and types whose highest level is below 2, show neither the bar nor
        // a level text.
        bool levelled =
            row.Type
                is not (BusinessActivityTable.UnlockSponsorActivityTyp or BusinessActivityTable.UnlockDrillSctivityTyp)
            && most >= 2;
        pregress_exp.Active = levelled;
        text_activityLevel.Text = !levelled ? "" : GameText.GetLevelText(activity.Level, isTop: activity.Level >= most);
        // Exp 30 with RequiredExp 120 gives "30/120" and 0.25; the cast to float keeps the
        // division from dropping to 0. Without a next step, or with a requirement of 0, the bar is
        // full and reads MAX, which also avoids dividing by zero.
        if (next is not null && next.RequiredExp > 0)
            (text_activityExp.Text, pregress_exp.Value) = (
                $"{activity.Exp}/{next.RequiredExp}",
                Math.Clamp((float)activity.Exp / next.RequiredExp, 0, 1)
            );
        else
            (text_activityExp.Text, pregress_exp.Value) = ("MAX", 1);
        text_count.Text = $"{activity.Count}";
        text_maxCount.Text = $"{row.Count}";
        ShowReward(activity, row);
    }

    /// <summary>
    /// Null and empty names become "--" without a language lookup.
    /// </summary>
    static string NameOrDash(string? name) => name is { Length: > 0 } ? LanguageManager.GetLanguageString(name) : "--";

    void ShowReward(Proto.BusinessActivity activity, Conf.BusinessActivityDefine row)
    {
        var rewards = row.Rewards;
        (img_getItemIcon.Active, text_getItemNum.Active, text_getItemName.Active) = (true, true, false);
        // With no rewards listed the gain is an unlock, looked up for the level after this one: at
        // level 2 the panel names what level 3 brings. The name label then stands in for icon and
        // amount.
        if (rewards.Count == 0)
        {
            (img_getItemIcon.Active, text_getItemNum.Active, text_getItemName.Active) = (false, false, true);
            (text_get_title.Key, text_getItemName.Text) = row.Type switch
            {
                BusinessActivityTable.UnlockSponsorActivityTyp => (
                    "可解锁新赞助商：",
                    NameOrDash(SponsorTable.Instance.GetContractDetailForActivityUnlock(activity.Level + 1)?.Name)
                ),
                BusinessActivityTable.UnlockDrillSctivityTyp => (
                    "可解锁新训练项目：",
                    NameOrDash(DrillsTable.Instance.GetDrillsForActivityUnlock(activity.Level + 1)?.Name)
                ),
                _ => ("", ""),
            };
            return;
        }
        text_get_title.Key = "可获得：";
        // A single reward with DropId 0 names a definite item. Its icon is shown, or its name when
        // there is no icon, never both.
        if (rewards is [{ DropId: 0 } only])
        {
            text_getItemNum.Text = $"+{only.Count}";
            string icon = GameImage.GetPropIcon(only.Id);
            img_getItemIcon.Active = icon.Length > 0;
            img_getItemIcon.SetSprite(icon);
            text_getItemName.Active = icon.Length == 0;
            text_getItemName.Text = GameItemManager.Instance.GetItemName(only.Id);
            return;
        }
        // Left over are a single drop or several rewards, both drawn as a chest. A single drop is
        // worded by its DropId, several rewards by the activity's type.
        img_getItemIcon.SetSprite("img_chest");
        text_getItemNum.Key =
            rewards is [var drop] ? (drop.DropId == LooksDrop ? "随机形象道具" : "随机道具包")
            : row.Type == BusinessActivityManager.DropFaceItemSponsorActivityTyp ? "随机形象道具"
            : "随机道具包";
    }
}
