namespace Vantor.LocalServer.Social;

/// <summary>The club's mail, oldest first.</summary>
public sealed class Mailbox
{
    public List<Proto.Mail> Mails { get; } = [];
    public int Serial { get; set; }

    /// <summary>Delivers a mail of the mail table; in its attachments the count is the gain.</summary>
    public static void Send(
        Call call,
        Conf.MailID kind,
        IEnumerable<string> arguments,
        params IEnumerable<Proto.Item> attachments
    )
    {
        Deliver(
            call,
            new Proto.Mail
            {
                ConfigId = (uint)kind,
                ContentParams = { arguments },
                Items = { attachments },
            }
        );
    }

    /// <summary>Delivers a letter of its own: its title and body are texts of the language table, not a mail row.</summary>
    public static void SendLetter(Call call, string title, string body, params IEnumerable<Proto.Item> attachments) =>
        Deliver(
            call,
            new Proto.Mail
            {
                ConfigId = FreeText,
                TitleParams = { title },
                ContentParams = { body },
                Items = { attachments },
            }
        );

    static void Deliver(Call call, Proto.Mail mail)
    {
        var box = call.State<Mailbox>();
        (mail.Id, mail.Time) = ($"m{++box.Serial}", call.Now);
        box.Mails.Add(mail);
        box.Trim(Capacity);
        call.Push(new Proto.MailNewNotify { Mails = { mail } });
    }

    [On(Moment.Founded)]
    static void Welcome(Call call) =>
        Send(
            call,
            Conf.MailID.WelcomeNewBoss,
            [call.State<Profile>().User.Name],
            Rewards.Shown(ItemIds.Coins, 100),
            Rewards.Shown(ItemIds.EnergyPack, 10)
        );

    /// <summary>How many mails a box keeps; the oldest finished ones go first.</summary>
    public static int Capacity => Tables.Setting(Tables.All.CharacterMisc, "maxMailSaveCount", 100);

    public static bool IsFinished(Proto.Mail mail) =>
        mail.Status == Collected || mail is { Items.Count: 0, Status: >= Read };

    const uint FreeText = 0;
    const int Read = 1;
    const int Collected = 2;

    /// <summary>Drops the oldest finished mails until the box holds no more than it may.</summary>
    public void Trim(int capacity)
    {
        for (int i = 0; i < Mails.Count && Mails.Count > capacity; )
        {
            if (IsFinished(Mails[i]))
                Mails.RemoveAt(i);
            else
                i++;
        }
    }

    [Handles(Proto.Types.MailListReq)]
    static Proto.MailListResponse List(Call call) => new() { Mails = { call.State<Mailbox>().Mails } };

    [Handles(Proto.Types.MailReadReq)]
    static void MarkRead(Call call, Proto.MailReadRequest request)
    {
        foreach (var mail in Named(call, request.Ids))
            mail.Status = Math.Max(mail.Status, Read);
    }

    [Handles(Proto.Types.MailCollectReq)]
    static Proto.MailCollectResponse Collect(Call call, Proto.MailCollectRequest request)
    {
        var mails = Named(call, request.Ids);
        call.Require(mails.All(mail => mail.Items.Count > 0 && mail.Status != Collected), MailCodes.NothingToCollect);
        var granted = Holdings.Grant(
            call,
            mails.SelectMany(mail => mail.Items).Select(item => (item.ItemId, item.Count))
        );
        foreach (var mail in mails)
            mail.Status = Collected;
        return new() { Items = { granted } };
    }

    [Handles(Proto.Types.MailDeleteReq)]
    static void Delete(Call call, Proto.MailDeleteRequest request)
    {
        var mails = Named(call, request.Ids);
        call.Require(mails.All(IsFinished), MailCodes.RewardsWaiting);
        call.State<Mailbox>().Mails.RemoveAll(mails.Contains);
    }

    // Every id must be one of the caller's own mails, or the whole batch is refused.
    static List<Proto.Mail> Named(Call call, IEnumerable<string> ids)
    {
        var box = call.State<Mailbox>().Mails;
        List<Proto.Mail> mails = [];
        foreach (var id in ids.Distinct())
        {
            var mail = box.Find(mail => mail.Id == id);
            call.Require(mail is not null, MailCodes.NoSuchMail);
            mails.Add(mail!);
        }
        call.Require(mails.Count > 0, MailCodes.NoMailNamed);
        return mails;
    }
}
