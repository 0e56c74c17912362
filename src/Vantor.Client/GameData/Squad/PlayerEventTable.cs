/*
 * Indexes events and their dialogues by id in two separate dictionaries, which Initialize
 * replaces; an unknown id gives null.
 */
namespace Vantor.Client.GameData;

/// <summary>The club's events and their dialogues.</summary>
public class PlayerEventTable : Table<PlayerEventTable>
{
    Dictionary<uint, Conf.EventDefine> eventDic = [];
    Dictionary<int, Conf.EventTalkDefine> eventTalkDic = [];

    public override void Initialize(Conf.Config config)
    {
        // The cast makes the keys the same type as the id that GetConfigEvent takes.
        eventDic = config.Event.UniqueBy(row => (uint)row.Id);
        eventTalkDic = config.EventTalk.UniqueBy(row => row.Id);
    }

    public Conf.EventDefine? GetConfigEvent(uint eventId) => eventDic.GetValueOrDefault(eventId);

    public Conf.EventTalkDefine? GetConfigTalkEvent(int eventTalkId) => eventTalkDic.GetValueOrDefault(eventTalkId);
}
