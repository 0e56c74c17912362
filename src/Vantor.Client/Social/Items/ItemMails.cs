/*
 * Draws one mail as a row and opens it on a tap. SetData must come first, as the other methods do
 * nothing while the row has no mail. Each change of state ends in ShowMailType, which picks the
 * pictures and marks from the mail's status and whether it carries items.
 */
namespace Vantor.Client.Social;

/// <summary>A mail in the mailbox: its title, date and whether it waits to be read or collected.</summary>
public sealed class ItemMails : View
{
    Proto.Mail? _curMail;
    Label Text_name = null!;
    Label Text_time = null!;
    Picture Image_letter = null!;
    Picture Image_gift = null!;
    Widget Obj_redPoint = null!;
    Widget Obj_drag = null!;

    public Proto.Mail? Mail => _curMail;

    public void SetData(Proto.Mail mail)
    {
        _curMail = mail;
        var date = TimeUtils.TimeStamp2DateTime(mail.Time);
        Text_time.Text = DateText.Full(date);
        Text_name.Text = MailText.Title(mail);
        ShowMailType();
    }

    /// <summary>Draws the letter, the gift and the marks for the mail's state.</summary>
    public void ShowMailType()
    {
        if (_curMail is not { } mail)
            return;
        bool rewards = mail.Items.Count > 0;
        // A status other than these three leaves the row as it was drawn before.
        switch (mail.Status)
        {
            case MailManager.Unread:
                Draw(finished: false, "Img_mails_3", rewards ? "Img_mails_2" : null, waiting: true);
                break;
            // Reading finishes only a plain letter: a read mail with two items still shows its
            // gift and red point and stays uncovered until they are collected.
            case MailManager.Read:
                Draw(finished: !rewards, "Img_mails_4", rewards ? "Img_mails_2" : null, waiting: rewards);
                break;
            case MailManager.Collected:
                Draw(finished: true, "Img_mails_4", "Img_mails_1", waiting: false);
                break;
        }
    }

    public void SetMailType(int newStatus)
    {
        if (_curMail is null)
            return;
        // This writes to the mail object given to SetData, so whoever else holds that object sees
        // the new status too.
        _curMail.Status = newStatus;
        ShowMailType();
    }

    public void onClickItem()
    {
        if (_curMail is not { } mail)
            return;
        if (mail.Status == MailManager.Unread)
        {
            string id = mail.Id;
            // The row may show another mail by the time the reply comes, so the manager marks it by id.
            MailManager.Instance.RequestMailRead([id], _ => MailManager.Instance.AfterReadMail(id));
        }
        // The page opens at once, without waiting for the read request to be answered.
        PageManager.Instance.Show(new PageMailRead.Args(mail));
        SoundController.Instance.PlaySound(EnSound.open);
    }

    void Draw(bool finished, string letter, string? gift, bool waiting)
    {
        // The cover dims a finished row but is built untouchable, so the row can still be tapped.
        Obj_drag.Active = finished;
        Image_letter.SetSprite(letter);
        Image_gift.Active = gift is not null;
        if (gift is not null)
            Image_gift.SetSprite(gift);
        Obj_redPoint.Active = waiting;
    }

    protected override Node Build() =>
        new Button(
            onClickItem,
            Kit.ListRow(
                new Widget(
                    Image_letter = Kit.Image(72),
                    Image_gift = Kit.Image(36).At(Anchor.BottomRight),
                    Obj_redPoint = Kit.Badge().At(Anchor.TopRight)
                ).Sized(80, 80),
                Kit.Stack(Text_name = Kit.Strong().Elided(), Text_time = Kit.Caption()).Grow(),
                Kit.Icon(Glyph.ChevronRight).Toned(Tone.Neutral)
            ),
            Obj_drag = new Widget().Skin(Theme.Cover).Fill().Untouchable()
        ).Named("ItemMails");
}
