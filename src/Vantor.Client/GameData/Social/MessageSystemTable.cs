/*
 * Exposes the config's notice rows as they stand and finds the first with a given id, or null when
 * none matches.
 */
namespace Vantor.Client.GameData;

/// <summary>The kinds of message of the message centre.</summary>
public class MessageSystemTable : Table<MessageSystemTable>
{
    public IReadOnlyList<Conf.NoticeDefine> NoticeMisc { get; private set; } = [];

    public override void Initialize(Conf.Config config) => NoticeMisc = config.Notice;

    public Conf.NoticeDefine? getMessageTitle(uint id) => NoticeMisc.FirstOrDefault(row => (uint)row.Id == id);
}
