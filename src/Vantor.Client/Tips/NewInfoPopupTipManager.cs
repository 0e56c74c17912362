namespace Vantor.Client.Tips;

/// <summary>
/// Decides which timed tip the main screen's banner shows next, and when. It keeps the candidates in three lists by
/// the tip table's <c>tabType</c>: those of list 0 come first, in order; every 600 s a batch is drawn by weight from
/// lists 1 and 2; and one tip is handed over every 5 s while the player looks at the grounds.
/// </summary>
[GlobalManager]
public sealed partial class NewInfoPopupTipManager : SingletonComponent<NewInfoPopupTipManager>
{
    public const string SAVE_KEY3 = "POPUPTIP_SAVE_KEY3";
    public const string SAVE_KEY8 = "POPUPTIP_SAVE_KEY8";
    public const string SAVE_KEY25 = "POPUPTIP_SAVE_KEY25";

    /// <summary>The story stage from which the grounds show tips.</summary>
    public const uint FirstStoryStage = 303;

    // Seconds.
    const int _loginDelayTime = 60;
    const int _delayTimeBig = 600;
    const int _normalDelayTime = 5;

    // How long after its kick-off a friend's match is still announced, in seconds.
    const long FreshKickOff = 300;

    // Makes the next running frame a show step.
    const float ShowAtOnce = 55;

    static readonly List<NewInfoPopupData> _emptyList = [];

    readonly List<NewInfoPopupEntry> _p0List = [];
    readonly List<NewInfoPopupEntry> _p1List = [];
    readonly List<NewInfoPopupEntry> _p2List = [];
    readonly Dictionary<int, bool> _hadShowTipP1 = [];
    readonly Dictionary<int, bool> _hadShowTipP2 = [];
    readonly List<NewInfoPopupEntry> _waitForShowList = [];
    readonly List<LeagueMatch> _matches = [];

    float _curTimeBig;
    float _curNormalTime;
    float _fightDelTime;

    // The local day of the last checks of the tips that rest until the next day.
    DateTime checkedOn;

    // The three holds are kept apart, so that the end of one does not release another.
    bool matchHold;
    bool rebuilding;

    /// <summary>Set while the banner shows a tip; nothing is handed over then. Held until the first start.</summary>
    public bool IsWait { get; set; } = true;

    /// <summary>Whether the scheduler stands still this frame, its timers too.</summary>
    public bool IsHeld => IsWait || matchHold || rebuilding || IsMatchOn() || IsAwayFromGrounds() || !IsPlayFree();

    public IReadOnlyList<NewInfoPopupEntry> P0List => _p0List;

    public IReadOnlyList<NewInfoPopupEntry> P1List => _p1List;

    public IReadOnlyList<NewInfoPopupEntry> P2List => _p2List;

    /// <summary>The tips drawn for this period, in the order they will be shown.</summary>
    public IReadOnlyList<NewInfoPopupEntry> WaitForShowList => _waitForShowList;

    /// <summary>Friends' fixtures that had not kicked off when they were fetched, earliest first.</summary>
    public IReadOnlyList<LeagueMatch> FriendMatches => _matches;

    /// <summary>Seconds until a friend's kick-off may be announced again.</summary>
    public float FriendMatchLock => _fightDelTime;

    static string UserKey(string prefix) => prefix + GameDataManager.Instance.userData.ID;

    /// <summary>Starts anew once the club is entered: empties the lists, runs every check and asks for friends' fixtures.</summary>
    public void InitInfo()
    {
        _p0List.Clear();
        _p1List.Clear();
        _p2List.Clear();
        _hadShowTipP1.Clear();
        _hadShowTipP2.Clear();
        _waitForShowList.Clear();
        _curTimeBig = _delayTimeBig - _loginDelayTime;
        _curNormalTime = 0;
        RunAllChecks();
        checkedOn = GlobalData.RealTime.Date;
        _matches.Clear();
        LeagueManager.Instance.RequestFriendFixtures(OnFriendFixtures, () => { });
        _fightDelTime = 0;
        IsWait = false;
        matchHold = IsMatchOn();
    }

    public void RemoveTip(int index) => _removeInPList(index);

    /// <summary>The shop's offers were seen: tip 3 rests until tomorrow.</summary>
    public void Save3()
    {
        LocalSave.SaveData_long(UserKey(SAVE_KEY3), GlobalData.ServerNow);
        _removeInPList(3);
    }

    /// <summary>The drills were seen: tip 8 rests until tomorrow.</summary>
    public void Save8()
    {
        LocalSave.SaveData_long(UserKey(SAVE_KEY8), GlobalData.ServerNow);
        _removeInPList(8);
    }

    /// <summary>Tip 25 was shown: it rests until tomorrow.</summary>
    public void Save25() => LocalSave.SaveData_long(UserKey(SAVE_KEY25), GlobalData.ServerNow);

    /// <summary>Whether the tip of this save key was put to rest on today's local date.</summary>
    public static bool SavedToday(string prefix)
    {
        long saved = LocalSave.LoadData_long(UserKey(prefix));
        return saved != 0 && TimeUtils.TimeStamp2DateTime(saved).Date == GlobalData.RealTime.Date;
    }

    /// <summary>The shop tab was opened: its new goods are no longer news.</summary>
    public void UpdateTip4(uint tabIndex)
    {
        const int Key = 4;
        if (ListOf(Key)?.Find(entry => entry.Key == Key) is not { } entry)
            return;
        if (entry.Data.TrueForAll(datum => datum.ChangeTo4()?.Tab == tabIndex))
        {
            _removeInPList(Key);
            _waitForShowList.Remove(entry);
        }
        else
            entry.Data.RemoveAll(datum => datum.ChangeTo4()?.Tab == tabIndex);
    }

    /// <summary>A competition has been won: its honour goes to the end of the batch and is shown at the next step.</summary>
    public void Check24(Conf.NoticeDefine message)
    {
        if (HonourOf(message.Id) is not { } type)
            return;
        _waitForShowList.Add(new(24, [new(type)]));
        _curNormalTime = ShowAtOnce;
    }

    public static Proto.MatchType? HonourOf(Conf.MsgId id) =>
        id switch
        {
            Conf.MsgId.LeagueEndChampion => Proto.MatchType.League,
            Conf.MsgId.Cup2Win => Proto.MatchType.Cup,
            Conf.MsgId.SuperLeague2Win => Proto.MatchType.SuperCup,
            Conf.MsgId.ChampionsLeague2Win => Proto.MatchType.Championship,
            _ => null,
        };

    protected override void OnStart()
    {
        ObserverConfig.messageReadEvent.ListenUntilDestroyed(this, Check7);
        ObserverConfig.match_begin_notify.ListenUntilDestroyed(this, setWaitTrue);
        ObserverConfig.match_end_notify.ListenUntilDestroyed(this, setWaitFalse);
        ObserverConfig.FirstChargeIconChange.ListenUntilDestroyed(this, Check23);
    }

    protected override void OnStep()
    {
        float dt = Clock.Delta;
        if (_fightDelTime > 0)
            _fightDelTime -= dt;
        if (IsHeld)
            return;
        if ((_curTimeBig += dt) >= _delayTimeBig)
        {
            _curTimeBig = 0;
            InitWaitTipList();
        }
        if ((_curNormalTime += dt) < _normalDelayTime)
            return;
        _curNormalTime = 0;
        if (PageManager.Instance.IsHavePageActive())
            return;
        ShowNext();
        if (_fightDelTime <= 0)
            checkMatchTip();
    }

    void setWaitTrue() => matchHold = true;

    void setWaitFalse() => matchHold = false;

    // Not while the tutorial leads, nor before the story has reached its stage.
    static bool IsPlayFree() =>
        !GuideManager.Instance.GuideIsNoOver() && ChallengeStoryManager.Instance.CurLevelConfigId >= FirstStoryStage;

    // The stadium view, the drills and the loading screen cover the grounds, though no page may be open. Asked each
    // frame, so without looking the scenes up by name.
    static bool IsAwayFromGrounds() => SceneSwitchManager.CurrentGameScene != EnGameSceneType.MainScene;

    /// <summary>A match is being played or watched, or the club's is about to start.</summary>
    public static bool IsMatchOn() =>
        TeamManager.IsMatching()
        || LeagueManager.Instance.CurMatchData is { MatchID.Length: > 0, MatchState: not EnMatchState.end };

    void ShowNext()
    {
        if (_p0List.Count > 0)
        {
            var first = _p0List[0];
            _p0List.RemoveAt(0);
            showPopupTip(first.Key, first.Data);
        }
        else if (_waitForShowList.Count > 0)
        {
            var next = _waitForShowList[0];
            _waitForShowList.RemoveAt(0);
            if (next.Key != 8 || !(IsMatchOn() || SceneSwitchManager.SceneIsAlive(EnGameSceneType.PVEScene)))
                showPopupTip(next.Key, next.Data);
        }
    }

    void showPopupTip(int key, List<NewInfoPopupData> data)
    {
        if (data.Count == 0)
        {
            ObserverConfig.NewInfoPopupTip2.Broadcast(key);
            if (key is not (19 or 20 or 23))
                _removeInPList(key);
            return;
        }
        var first = data[0];
        if (data.Count > 1)
            data.RemoveAt(0);
        else
            _removeInPList(key);
        ObserverConfig.NewInfoPopupTip.Broadcast(key, first);
    }

    void InitWaitTipList()
    {
        rebuilding = true;
        _waitForShowList.Clear();
        if (GlobalData.RealTime.Date != checkedOn)
        {
            // A player who stays on the grounds past midnight meets yesterday's resting tips again.
            checkedOn = GlobalData.RealTime.Date;
            Check3();
            Check8();
            Check25();
        }
        if (_p1List.Count > 0)
            _waitForShowList.AddRange(Draw(_p1List, _hadShowTipP1, Rng.Range(1, 4), WeightOf));
        if (_p2List.Count > 0)
            _waitForShowList.AddRange(Draw(_p2List, _hadShowTipP2, Rng.Range(1, 3), WeightOf));
        rebuilding = false;
    }

    static int WeightOf(int key) => InfoPopupTipTable.Instance.getConfigById(key)?.Priority ?? 0;

    /// <summary>
    /// Picks <paramref name="count"/> entries of a list for the batch, in the list's order when all are taken, else
    /// by weight among those not shown in this cycle; a cycle ends when all have been shown. The picks are marked shown.
    /// A weight that is not positive could never be drawn fairly, so such an entry is only taken with all the others.
    /// </summary>
    public static List<NewInfoPopupEntry> Draw(
        IReadOnlyList<NewInfoPopupEntry> list,
        Dictionary<int, bool> shown,
        int count,
        Func<int, int> weightOf
    )
    {
        if (count >= list.Count)
        {
            shown.Clear();
            return Mark(list);
        }
        var weights = Weights(list.Where(entry => !shown.ContainsKey(entry.Key)));
        if (weights.Count == 0)
        {
            shown.Clear();
            weights = Weights(list);
        }
        if (count >= weights.Count)
            return Mark(weights.Keys);
        List<NewInfoPopupEntry> picks = [];
        for (int i = 0; i < count; i++)
        {
            var picked = WeightedRandomSelector.SelectWeight(weights)!;
            picks.Add(picked);
            weights.Remove(picked);
        }
        return Mark(picks);

        OrderedDictionary<NewInfoPopupEntry, int> Weights(IEnumerable<NewInfoPopupEntry> entries)
        {
            OrderedDictionary<NewInfoPopupEntry, int> found = [];
            foreach (var entry in entries)
                if (weightOf(entry.Key) is > 0 and var weight)
                    found.Add(entry, weight);
            return found;
        }

        List<NewInfoPopupEntry> Mark(IEnumerable<NewInfoPopupEntry> entries)
        {
            List<NewInfoPopupEntry> marked = [.. entries];
            foreach (var entry in marked)
                shown[entry.Key] = true;
            return marked;
        }
    }

    void OnFriendFixtures(Proto.FriendFixturesResponse reply)
    {
        long now = GlobalData.ServerNow;
        _matches.Clear();
        _matches.AddRange(reply.Matches.Where(match => match.Time > now).OrderBy(match => match.Time));
    }

    void checkMatchTip()
    {
        if (_matches.Count == 0)
            return;
        long now = GlobalData.ServerNow;
        var started = _matches.FindAll(match => now - match.Time > 0);
        _matches.RemoveAll(started.Contains);
        foreach (var match in started.Where(match => now - match.Time <= FreshKickOff))
        {
            ObserverConfig.NewInfoPopupTip.Broadcast(6, new(match));
            _fightDelTime = _delayTimeBig;
        }
    }

    List<NewInfoPopupEntry>? ListOf(int key) =>
        InfoPopupTipTable.Instance.getConfigById(key)?.TabType switch
        {
            0 => _p0List,
            1 => _p1List,
            2 => _p2List,
            _ => null,
        };

    void _addToPList(int key, List<NewInfoPopupData> data)
    {
        if (ListOf(key) is { } list && LastAt(list, key) < 0)
            list.Add(new(key, data));
    }

    void _removeInPList(int key)
    {
        if (ListOf(key) is not { } list)
            return;
        int at = LastAt(list, key);
        if (at >= 0)
            list.RemoveAt(at);
    }

    /// <summary>Whether a tip of the key is waiting to be shown.</summary>
    bool IsListed(int key) => ListOf(key) is { } list && LastAt(list, key) >= 0;

    // Found without a closure: the buildings' tips are checked at every change of the money.
    static int LastAt(List<NewInfoPopupEntry> list, int key)
    {
        for (int at = list.Count - 1; at >= 0; at--)
        {
            if (list[at].Key == key)
                return at;
        }
        return -1;
    }
}
