/*
 * Draws one message as a tappable row, and on a tap opens its page and reports it as read. show
 * has to come first: it stores the message that OnClick needs and the id that handleRedDot builds
 * its key from. OnClick does not redraw the row itself; it broadcasts messageReadEvent, and the
 * row's look is set by show.
 */
namespace Vantor.Client.Tips;

/// <summary>A notice on the board: its icon, title and date, bold while it is unread.</summary>
public sealed class NoviteItem : View
{
    // A read notice's background, then an unread one's.
    static readonly Skin[] bgSprites = [Theme.Well, Theme.Chosen];

    Proto.SingleMessageInfo? messageInfo;
    Label titleText = null!;
    Label text_time = null!;
    Picture iconSprite = null!;
    Widget newsSprite = null!;
    Widget bgImg = null!;
    RedDot redDot = null!;

    public string id { get; private set; } = "";

    public Proto.SingleMessageInfo? Message => messageInfo;

    public void show(Proto.SingleMessageInfo message)
    {
        messageInfo = message;
        id = message.Id;
        // A pooled row may have shown another notice.
        titleText.Text = text_time.Text = "";
        // The bell stands in when the table has no row for this kind, or a row without an icon.
        iconSprite.SetSprite("icon_Bell");
        newsSprite.Active = false;
        var row = MessageSystemTable.Instance.getMessageTitle(message.ConfigId);
        if (row is null)
            return;
        // Status is true once the notice has been read; the badge, background, title and tint all
        // follow from it.
        bool read = message.Status;
        newsSprite.Active = !read;
        text_time.Text = TimeUtils.TimeToString_year_month_day(TimeUtils.TimeStamp2DateTime(message.Time));
        if (row.Icon.Length > 0)
            iconSprite.SetSprite(row.Icon);
        bgImg.Skin(bgSprites[read ? 0 : 1]);
        string title = NoticeText.Title(row, message);
        titleText.Text = read ? NoticeText.StripTags(title) : title;
        titleText.Tint(read ? Theme.Muted : Theme.Text);
        handleRedDot();
    }

    public void handleRedDot()
    {
        // The key hangs the notice under the parent node's key: parent "a.b" and id "7" give
        // "a.b.7". It has to be set before UpdateData, and again whenever the row takes another
        // id.
        redDot.key = $"{RedDotSystem.Instance.danban_node_dyna?.Key}.{id}";
        redDot.UpdateData();
    }

    public void OnClick()
    {
        if (messageInfo is not { } message)
            return;
        Feedback.Click();
        PageManager.Instance.ShowPage(PageConfig.PageNotiveOpen, message);
        // A notice that was already read still opens, but is not reported again.
        if (message.Status)
            return;
        NotiveManager.Instance.readMesaage(message.Id);
        NotiveManager.Instance.RequestMessageSystemRead(message.Id);
        // Comes last, so that listeners run after readMesaage has been called for this id.
        ObserverConfig.messageReadEvent.Broadcast();
    }

    protected override Node Build() =>
        new Button(
            OnClick,
            bgImg = Kit.ListRow(
                    new Widget(
                        iconSprite = Kit.Image(64),
                        newsSprite = Kit.Chip(Tone.Danger, "新").At(Anchor.TopLeft, -8, -8)
                    ).Sized(72, 72),
                    Kit.Stack(titleText = Kit.Strong().Elided(), text_time = Kit.Caption()).Grow(),
                    redDot = RedDot.For("", dotOnly: true)
                )
                .Untouchable()
        ).Named("NoviteItem");
}
