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
        var box = call.State<Mailbox>();
        var mail = new Proto.Mail
        {
            Id = $"m{++box.Serial}",
            ConfigId = (uint)kind,
            ContentParams = { arguments },
            Time = call.Now,
            Items = { attachments },
        };
        box.Mails.Add(mail);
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

    [Handles(Proto.Types.MailListReq)]
    static Proto.MailListResponse List(Call call) => new() { Mails = { call.State<Mailbox>().Mails } };
}
