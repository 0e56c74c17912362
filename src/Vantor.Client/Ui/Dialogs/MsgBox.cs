/*
 * Fills a pooled box from a Message, waits for one answer, runs the matching callback and returns
 * the box to the pool. SetMsg has to set every control, since the box may still carry the previous
 * message.
 */
namespace Vantor.Client.Ui;

/// <summary>One modal message. It goes back to the pool when it is answered.</summary>
public sealed partial class MsgBox : View
{
    /// <summary>
    /// Set only while an answer is awaited; a further tap finds null and does nothing.
    /// </summary>
    Message? shown;

    public void SetMsg(Message message)
    {
        shown = message;
        (text_title.Text, text_msg.Text, text_item.Text) = (message.Title, message.Text, message.Caption ?? "");
        (btn_cancel.Active, btn_close.Active) = (message.HasCancel, message.HasClose);
        text_item.Active = text_item.Text.Length > 0;
        var goods = message.Goods ?? [];
        (item_goods.Active, item_items.Active) = (goods.Count > 0, message.Items.Count > 0);
        // The well shows if at least one of caption, goods or items is present.
        panel_item.Active = text_item.Active || item_goods.Active || item_items.Active;
        Pool.ReturnChildren(item_goods);
        Pool.ReturnChildren(item_items);
        foreach (var (picture, name) in goods)
            Pool.Take<ItemValueItem>(item_goods).SetGood(picture, name);
        foreach (var (itemId, amount) in message.Items)
            Pool.Take<ItemValueItem>(item_items).SetData(itemId, amount);
    }

    void OnClickOK() => Answer(shown?.Ok);

    void OnClickCancel() => Answer(shown?.Cancel);

    void Answer(Action? callback)
    {
        if (shown is null)
            return;
        // Cleared before the callback, so that answering again from within it has no effect. The
        // box goes back only afterwards, so a message opened by the callback gets another box.
        shown = null;
        ClosingShield.Raise(Node);
        Log.Guard(callback);
        Pool.Return(Node);
        Feedback.Click();
    }

    public sealed record Message(
        string Title,
        string Text,
        string? Caption,
        IReadOnlyCollection<KeyValuePair<uint, long>> Items,
        bool HasCancel,
        bool HasClose,
        Action? Ok,
        Action? Cancel,
        IReadOnlyList<(Sprite Picture, string Name)>? Goods = null
    );
}
