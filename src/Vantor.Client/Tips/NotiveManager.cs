/*
 * Holds the notice board's messages and derives their order and red dots from them.
 * MessageSystemModel sends the requests and passes replies and pushes back here: a full reply
 * replaces the list, an update adds unknown messages through Receive, and a delete takes them out.
 * Additions and read marks are followed by Sort and then handleRedDot, which rebuilds the dots
 * from the list as it stands.
 */
namespace Vantor.Client.Tips;

/// <summary>The notice board's messages: unread ones first, and newer before older.</summary>
[GlobalManager]
public sealed class NotiveManager : SingletonComponent<NotiveManager>
{
    const string BoardDot = "upcoming";

    readonly PendingReply<Proto.MessageSystemGetAllResponse> RequestMessageSystemGetAllCallback = new();

    public List<Proto.SingleMessageInfo> messageInfoList { get; private set; } = [];

    /// <summary>The club's next match, as the notice board last fetched it.</summary>
    public Proto.League.Types.Match? nextMatch { get; set; }

    [LoadStep(7)]
    public IEnumerator<Wait> asyncRequestMessageSystemGetAll(Action<Proto.MessageSystemGetAllResponse>? callback)
    {
        // Runs only once the iterator is advanced, so calling the method alone sends nothing.
        RequestMessageSystemGetAll(callback);
        yield return RequestMessageSystemGetAllCallback.Answered;
    }

    public void RequestMessageSystemGetAll(Action<Proto.MessageSystemGetAllResponse>? callback)
    {
        // Registered before the request is sent, so that the reply finds the callback waiting.
        RequestMessageSystemGetAllCallback.Expect(callback);
        MessageSystemModel.Instance.CToSMessageSystemGetAll();
    }

    public void OnHandleMessage(Proto.MessageSystemGetAllResponse res)
    {
        messageInfoList = [.. res.InfoList];
        Sort();
        // Completed after the sort, so that whoever waited finds the new list in order.
        RequestMessageSystemGetAllCallback.Complete(res);
        handleRedDot();
    }

    public void OnGetAllRefused() => RequestMessageSystemGetAllCallback.Fail();

    public void OnHandleMessage(Proto.MessageSystemListUpdateNotify res)
    {
        int count = messageInfoList.Count;
        // The filter is evaluated as the loop goes, so an id repeated within one push is skipped
        // once Receive has listed it.
        foreach (var message in res.InfoList.Where(message => !messageInfoList.Exists(held => held.Id == message.Id)))
            Receive(message);
        Sort();
        bool grown = messageInfoList.Count > count;
        handleRedDot();
        if (grown)
            PageManager.Instance.GetOpenPage<PageNotive>()?.UpdateListItemAndNextMatch();
    }

    public void OnHandleMessage(Proto.MessageSystemDeleteNotify res)
    {
        messageInfoList.RemoveAll(message => res.Ids.Contains(message.Id));
        handleRedDot();
        PageManager.Instance.GetOpenPage<PageNotive>()?.UpdateListItemAndNextMatch();
    }

    public void RequestMessageSystemRead(string id) => MessageSystemModel.Instance.CToSMessageSystemRead(id);

    public void readMesaage(string id)
    {
        messageInfoList.Find(message => message.Id == id)?.Status = true;
        Sort();
        handleRedDot();
    }

    /// <summary>Drops the announcements of the next match while none is known.</summary>
    public void HandleMessageInfoList()
    {
        // A message without a table row fails the range test and stays.
        if (nextMatch is null)
            messageInfoList.RemoveAll(message =>
                RowOf(message)?.Id is >= Conf.MsgId.NextMatch01 and <= Conf.MsgId.NextMatch04
            );
        handleRedDot();
    }

    /// <summary>
    /// Unread is false and sorts first: unread at 10, read at 30 and unread at 20 become 20, 10,
    /// 30. The property gets a new list, so a reference taken earlier keeps the old order.
    /// </summary>
    public void Sort() =>
        messageInfoList = [
            .. messageInfoList.OrderBy(message => message.Status).ThenByDescending(message => message.Time),
        ];

    public void handleRedDot()
    {
        var dots = RedDotSystem.Instance;
        dots.ClearFamily(dots.daiban_redDotNodes, BoardDot);
        foreach (var message in messageInfoList)
            ObserverConfig.change_redDot.Broadcast(
                dots.AddToFamily(dots.daiban_redDotNodes, dots.danban_node_dyna, message.Id, BoardDot),
                !message.Status,
                null
            );
    }

    public int GetMessageCount() => messageInfoList.Count;

    static Conf.NoticeDefine? RowOf(Proto.SingleMessageInfo message) =>
        MessageSystemTable.Instance.getMessageTitle(message.ConfigId);

    void Receive(Proto.SingleMessageInfo message)
    {
        var row = RowOf(message);
        if (!Known.Row(row, "notice", message.ConfigId))
            return;
        bool popsOpen = row.OpenMegType is Conf.OpenType.OpenAndshow or Conf.OpenType.OpenNoshow;
        if (popsOpen && !GuideManager.Instance.GuideIsNoOver())
            PageManager.Instance.ShowPage(PageConfig.PageNotiveOpen, message);
        // An OpenAndshow message is listed as already read, so it sorts below the unread ones and
        // its dot is unlit.
        message.Status |= row.OpenMegType == Conf.OpenType.OpenAndshow;
        if (row.OpenMegType != Conf.OpenType.OpenNoshow)
            messageInfoList.Insert(0, message);
        // Reached for OpenNoshow messages too, so a win is announced even when its message is not
        // listed.
        if (NewInfoPopupTipManager.Exists)
            NewInfoPopupTipManager.Instance.Check24(row);
    }
}
