/*
 * Holds the mail list and carries out reading, collecting and deleting. Each such request queues
 * its callback in changes and goes out through MailModel; its reply reaches Confirm, which takes a
 * callback and runs it. The reply itself alters no mail: the callback has to call the matching
 * After method, which re-sorts the list and refreshes the mail page if it is open. The red dot is
 * checked once the list is up to date.
 */
namespace Vantor.Client.Social;

/// <summary>The mailbox: open mails before finished ones, then by their kind, then newest first.</summary>
[GlobalManager]
public sealed class MailManager : SingletonComponent<MailManager>
{
    public const int Unread = 0;
    public const int Read = 1;
    public const int Collected = 2;
    const uint FinishedSortOffset = 10000;

    readonly PendingReply<Proto.MailListResponse> RequestMailListCallback = new();

    // Each callback names the mails that it changes, so it must meet its own reply.
    readonly RequestQueue<Action<object>> changes = new();

    public List<Proto.Mail> mailList { get; private set; } = [];

    [LoadStep(15)]
    public IEnumerator<Wait> asyncRequestMailList(Action<Proto.MailListResponse>? callback)
    {
        RequestMailList(callback);
        yield return RequestMailListCallback.Answered;
    }

    public void RequestMailList(Action<Proto.MailListResponse>? callback)
    {
        RequestMailListCallback.Expect(callback);
        MailModel.Instance.CToSMailList();
    }

    public void OnHandleMessage(Proto.MailListResponse reply)
    {
        RequestMailListCallback.Complete(reply);
        sortMailList(reply.Mails);
        checkRP();
    }

    public void OnHandleMessage(Proto.MailNewNotify push)
    {
        // UnionBy keeps the first of two mails with the same id, so one already in the list wins
        // over its pushed copy.
        sortMailList(mailList.UnionBy(push.Mails, mail => mail.Id));
        checkRP();
    }

    public void RequestMailRead(IEnumerable<string> ids, Action<Proto.MailReadResponse>? callback)
    {
        Expect(callback);
        MailModel.Instance.CToSMailRead(ids);
    }

    public void RequestMailCollect(IEnumerable<string> ids, Action<Proto.MailCollectResponse>? callback)
    {
        Expect(callback);
        MailModel.Instance.CToSMailCollect(ids);
    }

    public void RequestMailDelete(IEnumerable<string> ids, Action<Proto.MailDeleteResponse>? callback)
    {
        Expect(callback);
        MailModel.Instance.CToSMailDelete(ids);
    }

    public void OnHandleMessage(Proto.MailReadResponse reply) => Confirm(reply);

    public void OnHandleMessage(Proto.MailCollectResponse reply) => Confirm(reply);

    public void OnHandleMessage(Proto.MailDeleteResponse reply) => Confirm(reply);

    /// <summary>
    /// A refused request must give up its place in the queue too, or its callback would meet a
    /// later reply.
    /// </summary>
    public void OnRefused() => changes.Drop();

    public void AfterReadMail(params IEnumerable<string> mailIds) => SetStatus(mailIds, Read);

    public void AfterGetAward(params IEnumerable<string> mailIds) => SetStatus(mailIds, Collected);

    public void AfterDelete(params IEnumerable<string> mailIds) =>
        sortMailList(mailList.ExceptBy(mailIds, mail => mail.Id));

    /// <summary>Collects every waiting reward; false if there is none.</summary>
    public bool ClickGetAllAward() =>
        ForAll(
            HasRewardWaiting,
            ids =>
                RequestMailCollect(
                    ids,
                    _ =>
                    {
                        // The rewards are looked up by the ids sent with the request, so mail that
                        // arrived in the meantime is neither shown nor marked.
                        PageManager.Instance.ShowPage(PageConfig.PageSignInGetGoods, 0, RewardsOf(ids));
                        AfterGetAward(ids);
                    }
                )
        );

    /// <summary>Marks every mail without rewards as read; false if none is unread.</summary>
    public bool ClickReadAllMail() => ForAll(IsUnreadLetter, ids => RequestMailRead(ids, _ => AfterReadMail(ids)));

    /// <summary>Deletes every mail that needs nothing more; false if there is none.</summary>
    public bool ClickAllReadDelete() =>
        ForAll(
            mail => !NeedsAttention(mail),
            ids =>
                RequestMailDelete(
                    ids,
                    _ =>
                    {
                        AfterDelete(ids);
                        SoundController.Instance.PlaySound(EnSound.delete);
                    }
                )
        );

    /// <summary>
    /// The index follows the current sorted order, so it may point to another mail after the next
    /// sort. An index outside the list throws.
    /// </summary>
    public Proto.Mail GetMailByIndex(int index) => mailList[index];

    public int GetRPNum() => mailList.Count(NeedsAttention);

    static bool HasRewardWaiting(Proto.Mail mail) => mail.Items.Count > 0 && mail.Status != Collected;

    static bool IsUnreadLetter(Proto.Mail mail) => mail is { Items.Count: 0, Status: Unread };

    /// <summary>
    /// This one test drives both the red dot and the bulk delete, so a mail that still counts for
    /// the dot is not deleted by it.
    /// </summary>
    static bool NeedsAttention(Proto.Mail mail) => HasRewardWaiting(mail) || IsUnreadLetter(mail);

    static uint getSortNum(Proto.Mail mail)
    {
        uint sort = MailTable.Instance.GetConfigById(mail.ConfigId)?.Sort ?? 0;
        // Mails with items finish when collected, others when read. With a Sort of 3, an open mail
        // gets 3 + 3 = 6 and a finished one 3 + 10000 = 10003, so it falls behind. A mail without
        // a config entry counts as Sort 0.
        return sort + (mail.Status == (mail.Items.Count > 0 ? Collected : Read) ? FinishedSortOffset : sort);
    }

    bool ForAll(Func<Proto.Mail, bool> applies, Action<List<string>> request)
    {
        // The ids are copied into a list before the request, so its callback works on the same
        // mails however mailList changes until the reply. With no match nothing is sent and the
        // result is false.
        List<string> ids = [.. mailList.Where(applies).Select(mail => mail.Id).Reverse()];
        if (ids.Count > 0)
            request(ids);
        return ids.Count > 0;
    }

    // A mail's count is the gain.
    List<Proto.Item> RewardsOf(List<string> ids) =>
        [
            .. from id in ids
            from mail in mailList
            where mail.Id == id
            from item in mail.Items
            select new Proto.Item(item) { AddCount = item.Count },
        ];

    /// <summary>
    /// A null callback still takes a place, because Confirm uses up one entry for each reply. The
    /// cast throws if a reply meets the entry of another request type.
    /// </summary>
    void Expect<TReply>(Action<TReply>? callback) => changes.Add(reply => callback?.Invoke((TReply)reply));

    void Confirm(object reply)
    {
        if (changes.TryTake(out var change))
            change(reply);
        // Checked after the callback, since that is what changes the statuses that GetRPNum
        // counts.
        checkRP();
    }

    void SetStatus(IEnumerable<string> ids, int status)
    {
        // Ids that are no longer in the list are skipped. The sort follows because the status is
        // part of the sort number.
        foreach (var mail in mailList.IntersectBy(ids, mail => mail.Id))
            mail.Status = status;
        sortMailList(mailList);
    }

    void sortMailList(IEnumerable<Proto.Mail> mails)
    {
        // A new list is built before the old one is replaced, so mailList itself can be passed in,
        // but a reference kept from earlier goes stale.
        mailList = [.. mails.OrderBy(getSortNum).ThenByDescending(mail => mail.Time)];
        PageManager.Instance.GetOpenPage<PageMails>()?.FreshMailsList();
    }

    void checkRP()
    {
        ObserverConfig.change_redDot.Broadcast("rightMenu.mail", GetRPNum() > 0, null);
        if (NewInfoPopupTipManager.Exists)
            NewInfoPopupTipManager.Instance.Check11();
    }
}
