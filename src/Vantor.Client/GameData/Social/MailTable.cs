namespace Vantor.Client.GameData;

/// <summary>The templates of system mails.</summary>
public class MailTable : Table<MailTable>
{
    IReadOnlyList<Conf.MailDefine> mailList = [];

    public override void Initialize(Conf.Config config) => mailList = config.Mail;

    /// <summary>The text ids of a mail; both 0 for an unknown kind.</summary>
    public (uint title, uint content) GetDefindByConfigId(uint mailId) =>
        GetConfigById(mailId) is { } row ? (row.Title, row.Content) : default;

    public Conf.MailDefine? GetConfigById(uint mailId) => mailList.FirstOrDefault(row => (uint)row.Id == mailId);

    public Conf.MailDefine? GetConfigById(int mailId) => GetConfigById((uint)mailId);
}
