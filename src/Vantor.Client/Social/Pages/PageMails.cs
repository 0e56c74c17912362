/*
 * Shows the manager's mails in a virtual list and offers to collect or delete them all.
 * FreshMailsList takes the count and binds or resizes the list, which then asks RowAt for each row
 * it needs. The two footer buttons confirm through Ask before they call the manager.
 */
namespace Vantor.Client.Social;

/// <summary>The mailbox: every mail in the manager's order, and the buttons that collect or tidy them all.</summary>
[Layout(PageConfig.PageMails)]
public sealed partial class PageMails : PageBase<NoArgs>
{
    [Inject]
    MailManager mails = null!;

    int _mailItemsNum;
    bool _isInitloopListView;

    public override bool IsPopup => false;

    protected override void Open(NoArgs args) => FreshMailsList();

    /// <summary>Shows the manager's list as it is now.</summary>
    public void FreshMailsList()
    {
        _mailItemsNum = mails.mailList.Count;
        bool any = _mailItemsNum > 0;
        LLV_scrollView.Active = Obj_centerHide.Active = any;
        Obj_empty.Active = !any;
        // An empty box leaves the hidden list's RowCount as it was; _mailItemsNum is already 0, so
        // RowAt answers null for any row still asked for.
        if (!any)
            return;
        // The list is bound once, at the first refresh that finds mails; later refreshes only
        // change its row count.
        if (!_isInitloopListView)
        {
            _isInitloopListView = true;
            LLV_scrollView.Bind(_mailItemsNum, RowAt);
        }
        else
            LLV_scrollView.RowCount = _mailItemsNum;
        Text_mailNum.Text = LanguageManager.Format(
            "未读邮件：{0}/{1}",
            mails.GetRPNum(),
            AvatarTable.Instance.GetMaxMailSaveCount()
        );
    }

    Node? RowAt(int index)
    {
        // Checked against the live list as well, which may have become shorter since the last
        // refresh: with 5 counted and 3 left, rows 3 and 4 give null.
        if (index < 0 || index >= _mailItemsNum || index >= mails.mailList.Count)
            return null;
        var row = LLV_scrollView.Take<ItemMails>();
        row.SetData(mails.GetMailByIndex(index));
        return row;
    }

    public void AutoGet() =>
        Ask(
            "一键领取",
            "确定标记所有邮件为已读，并领取所有附件物品吗？",
            () =>
            {
                // Both calls are stored first so that both run; joined directly with ||, a
                // successful collection would skip marking the mails as read.
                bool collected = mails.ClickGetAllAward();
                bool read = mails.ClickReadAllMail();
                if (!collected && !read)
                    Feedback.Toast("暂无可领取的物品");
            }
        );

    public void AutoDelete() =>
        Ask(
            "一键删除",
            "确定要删除所有已读的邮件吗？",
            () =>
            {
                if (!mails.ClickAllReadDelete())
                    Feedback.Toast("暂无可删除的邮件");
            }
        );

    static void Ask(string title, string message, Action onOK)
    {
        Feedback.Click();
        var alert =
            PageManager.Instance.ShowPage(
                PageConfig.PageNormalAlert,
                LanguageManager.GetLanguageString(title),
                LanguageManager.GetLanguageString(message)
            ) as PageNormalAlert;
        // The action is attached after the alert is shown; if ShowPage returns no PageNormalAlert,
        // nothing is attached and the action does not run.
        alert?.SetDoubleType(onOK);
    }
}
