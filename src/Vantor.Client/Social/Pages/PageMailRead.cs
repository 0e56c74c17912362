/*
 * Shows one mail and lets the player collect its rewards or delete it. Open fills the texts and
 * tiles, and ShowButtons picks the button from the item count and status. Both requests go through
 * MailManager, and their answers update the manager first and then this page, provided it still
 * shows the same mail.
 */
namespace Vantor.Client.Social;

/// <summary>One mail: its title, its body and its rewards, to collect, or the mail to delete once it is done with.</summary>
[Layout(PageConfig.PageMailRead)]
public sealed partial class PageMailRead : PageBase<PageMailRead.Args>
{
    [Inject]
    MailManager mails = null!;

    Proto.Mail _curMail = new();

    /// <summary>The mail is the manager's own object, so what changes here shows in the list.</summary>
    public sealed record Args(Proto.Mail Mail) : PageArgs<PageMailRead>;

    protected override void Open(Args args)
    {
        _curMail = args.Mail;
        Text_title.Text = MailText.Title(_curMail);
        Text_tip.Text = MailText.Body(_curMail);
        Text_Time.Text = TimeUtils.TimeToString_year_month_day(TimeUtils.TimeStamp2DateTime(_curMail.Time));
        bool rewards = _curMail.Items.Count > 0;
        Obj_awardBg.Active = rewards;
        _awardScr.SetData(_curMail.Items);
        ShowButtons();
    }

    void ShowButtons()
    {
        // A mail without items is never waiting, so it offers deletion at once; one with items
        // offers it only after they are collected.
        bool waiting = _curMail.Items.Count > 0 && _curMail.Status != MailManager.Collected;
        Btn_OK.Active = waiting;
        Btn_Delete.Active = !waiting;
        // Marks the tiles as collected, which needs them to exist, so Open fills _awardScr before
        // it calls ShowButtons.
        if (_curMail.Items.Count > 0 && _curMail.Status == MailManager.Collected)
            foreach (var tile in _awardScr.GetItemList())
                tile.SetGet();
    }

    void OnClick_get()
    {
        Feedback.Click();
        // Held in a local because the page may show another mail by the time the answer comes; the
        // status must go to the mail that was asked for.
        var mail = _curMail;
        mails.RequestMailCollect(
            [mail.Id],
            Feedback.Masked<Proto.MailCollectResponse>(_ =>
            {
                mails.AfterGetAward(mail.Id);
                mail.Status = MailManager.Collected;
                if (mail == _curMail)
                    ShowButtons();
                // The reward page gets copies, so setting AddCount on them leaves the mail's own
                // items unchanged.
                PageManager.Instance.ShowPage(
                    PageConfig.PageSignInGetGoods,
                    0,
                    mail.Items.Select(item => new Proto.Item(item) { AddCount = item.Count }).ToList()
                );
            })
        );
    }

    void OnClick_delete()
    {
        Feedback.Click();
        string id = _curMail.Id;
        mails.RequestMailDelete(
            [id],
            _ =>
            {
                mails.AfterDelete(id);
                // Closes only if the deleted mail is still the one shown; the manager's list is
                // updated either way.
                if (_curMail.Id == id)
                    OnClickClose();
                SoundController.Instance.PlaySound(EnSound.delete);
            }
        );
    }
}
