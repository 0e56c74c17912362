/*
 * Keeps the list of open events in step with the server. A full reply replaces the list, a push
 * replaces or adds single events, and a completed answer removes one; a ticker drops interviews
 * that are about to expire. Requests leave through PlayerEventModel, which hands the replies back
 * to the OnHandleMessage overloads. These change the list first, then run the waiting callback,
 * then broadcast PlayerEventInfo, so that both see the new state.
 */
namespace Vantor.Client.Squad;

/// <summary>The small stories that wait for the player's answer, such as interviews and restless footballers.</summary>
[GlobalManager]
public sealed class PlayerEventManager : SingletonComponent<PlayerEventManager>
{
    const int AboutOneFootballer = 2;
    /// <summary>
    /// Match events end this much before ExpireTime, in the unit of ServerNow: with an ExpireTime
    /// of 1000, the event is over from 880 on.
    /// </summary>
    const int ExpiryMargin = 120;

    static readonly uint[] happyTextId = [200085, 200086, 200087, 200088, 200089, 200090];
    static readonly uint[] sadTextId = [200091, 200092, 200093, 200094, 200095, 200096];
    static readonly uint[] reporterName = [200002, 200003, 200004];

    readonly PendingReply<Proto.EventListResponse> RequestEventListCallback = new();
    readonly PendingReply<Proto.CompleteEventResponse> RequestCompleteEventCallback = new();
    readonly Ticker second = new();

    // Asked every second, in a match too: made with the manager, not at its first use.
    readonly Predicate<Proto.Event> isOpenAndOver = static each => !each.Completed && IsOver(each);
    List<Proto.Event> eventList = [];
    Dictionary<string, uint> tempTeamM = [];

    /// <summary>The reaction that the next morale row must show: 0 none, 1 friendly, 2 unhappy.</summary>
    public int IsSetBadA { get; set; }

    /// <summary>
    /// Decides more than the kind of event: IsOver lets just these expire, so other events wait
    /// until they are answered or dropped.
    /// </summary>
    public static bool IsMatchEvent(uint confId) =>
        (Conf.EventID)confId
            is Conf.EventID.PreMatchInterview
                or Conf.EventID.PostMatchInterview
                or (>= Conf.EventID.LeagueInterview1 and <= Conf.EventID.LeagueInterview3)
                or Conf.EventID.PreMatchSetup;

    public static string GetReactionText(bool isHappy) =>
        LanguageManager.GetLanguageString(Rng.Pick(isHappy ? happyTextId : sadTextId));

    public static string GetReporterName() => LanguageManager.GetLanguageString(Rng.Pick(reporterName));

    /// <summary>
    /// The load step sends the request and then waits until the reply has been handled.
    /// </summary>
    [LoadStep(17)]
    public IEnumerator<Wait> asyncRequestEventList(Action<Proto.EventListResponse>? callback)
    {
        RequestEventList(callback);
        yield return RequestEventListCallback.Answered;
    }

    public void RequestEventList(Action<Proto.EventListResponse>? callback)
    {
        // The callback is registered before sending, so it is in place whenever the reply comes.
        RequestEventListCallback.Expect(callback);
        PlayerEventModel.Instance.CToSEventList();
    }

    public void OnHandleMessage(Proto.EventListResponse reply)
    {
        eventList = InDisplayOrder(reply.Events.Where(each => !each.Completed && IsKnown(each)));
        // Runs before the callback so that it sees a cleaned list. The squad must be known by now,
        // since a footballer whom TeamManager cannot find counts as gone. If something is dropped,
        // listeners are told here and once more below.
        RemoveBadEvent();
        RequestEventListCallback.Complete(reply);
        ObserverConfig.PlayerEventInfo.Broadcast();
    }

    public void RequestCompleteEvent(uint confId, bool isGood, Action<Proto.CompleteEventResponse>? callback)
    {
        // Morale is recorded before the server applies the answer; later there would be no old
        // value to compare with.
        SaveAllLastM();
        RequestCompleteEventCallback.Expect(callback);
        PlayerEventModel.Instance.CToSCompleteEvent(confId, isGood);
    }

    public void OnHandleMessage(Proto.CompleteEventResponse reply)
    {
        // A reply without an event gives a null id, which matches nothing. After a removal the
        // list is sorted again, which also brings pushed events into their place.
        if (RemoveFirst(reply.Event?.ConfId))
            eventList = InDisplayOrder(eventList);
        RequestCompleteEventCallback.Complete(reply);
        ObserverConfig.PlayerEventInfo.Broadcast();
    }

    public void OnHandleMessage(Proto.EventNotify push)
    {
        foreach (var raised in push.Events.Where(IsKnown))
        {
            // Removing by id first keeps a repeated push from adding the event twice. New ones go
            // to the end unsorted, so the top event does not change under a player who is reading
            // it.
            RemoveFirst(raised.ConfId);
            if (!IsOver(raised))
                eventList.Add(raised);
        }
        ObserverConfig.PlayerEventInfo.Broadcast();
    }

    /// <summary>Drops the events about footballers who have left.</summary>
    public void RemoveBadEvent() =>
        Drop(static each =>
            RowOf(each)?.Type == AboutOneFootballer
            && TeamManager.Instance.GetPlayerData(each.Params.FirstOrDefault("")) is null
        );

    public bool IsPlayerEventEmpty() => eventList.Count == 0;

    public int GetPlayerEventNum() => eventList.Count;

    public Proto.Event? GetTopEvent() => eventList.FirstOrDefault();

    public Conf.EventDefine? GetTopEventDefine() => GetTopEvent() is { } top ? RowOf(top) : null;

    /// <summary>Remembers everybody's morale, so that an answer's effect can be shown.</summary>
    public void SaveAllLastM() =>
        tempTeamM = TeamManager.Instance.teamPlayerDataSelf.allPlayer.ToDictionary(
            player => player.ID,
            player => player.morale
        );

    /// <summary>
    /// A footballer missing from the last record, such as one who joined since, gets 1.
    /// </summary>
    public uint GetLastM(string footballerId) => tempTeamM.GetValueOrDefault(footballerId, 1u);

    protected override void OnStep()
    {
        var (due, sleep) = second.Step();
        SleepSteps(sleep);
        if (due)
            Drop(isOpenAndOver);
    }

    static Conf.EventDefine? RowOf(Proto.Event raised) => PlayerEventTable.Instance.GetConfigEvent(raised.ConfId);

    static bool IsKnown(Proto.Event raised) => Known.Row(RowOf(raised), "event", raised.ConfId);

    static bool IsOver(Proto.Event raised) =>
        IsMatchEvent(raised.ConfId) && GlobalData.ServerNow >= raised.ExpireTime - ExpiryMargin;

    /// <summary>
    /// Higher priority comes first, then the newer event: priority 5 at time 10, 5 at 20 and 9 at 1
    /// come out as 9, 5 at 20, 5 at 10. An event without a table row sorts last.
    /// </summary>
    static List<Proto.Event> InDisplayOrder(IEnumerable<Proto.Event> events) =>
        [.. events.OrderByDescending(each => RowOf(each)?.DisplayPriority).ThenByDescending(each => each.Time)];

    bool RemoveFirst(uint? confId) =>
        eventList.Find(each => each.ConfId == confId) is { } open && eventList.Remove(open);

    void Drop(Predicate<Proto.Event> isGone)
    {
        // Called by the ticker too, so it stays silent unless something really went.
        if (eventList.RemoveAll(isGone) > 0)
            ObserverConfig.PlayerEventInfo.Broadcast();
    }
}
