/*
 * Keeps one pooled TrainRole in roleList for each footballer record, found by player id. OnStart
 * fills the list and listens for departures and changed looks; the figures start hidden, and
 * TrainPlayerInForBus sends them walking in one by one, while TrainPlayerOutForBus walks them back
 * until their state is None. The drill layout in mTrainInfo is planned again on a timer and on
 * yoga changes, after which figures on the field are regrouped. SquadIsAway decides whether a
 * figure in state None may join the grounds.
 */
namespace Vantor.Client.Grounds;

/// <summary>The squad on the grounds: one figure for each footballer, their bus trips and their drills.</summary>
public sealed class TrainController : SingletonComponent<TrainController>
{
    const float SecondsPerPlan = 180;
    const float RegroupSeconds = 0.3f;
    const float QuickTrainingSeconds = 2.5f;

    readonly Ticker refreshTime = new(SecondsPerPlan);
    Routine? busTrip;

    /// <summary>A quick training's scores are being shown, ahead of its report.</summary>
    public static bool IsQuickTraining { get; set; }

    public TrainInfo mTrainInfo { get; } = Layouts.Create<TrainInfo>();
    public List<TrainRole> roleList { get; } = [];
    public bool IsInit { get; private set; }

    /// <summary>From the start, and from each departure, until the bus has unloaded.</summary>
    public bool SquadIsAway { get; private set; } = true;

    static TrainPlayerManager Places => TrainPlayerManager.Instance;

    public void InitAllTrainRoles()
    {
        // With no records yet, nothing is built and IsInit stays as it was, so the call has to
        // come again once the list is filled.
        if (Places.trainPlayerList.Count == 0)
            return;
        // Each figure is recycled while still listed; clearing the list first would leave none to
        // hand back.
        roleList.ForEach(role => role.RecylseToPool());
        roleList.Clear();
        checkNewTrainRole();
        handleTrainProject();
        IsInit = true;
        // While the squad is away this only stores the records and the figures stay hidden; once
        // it is home, new figures join the grounds here.
        UpdateAllTrainRoles();
    }

    public void checkNewTrainRole()
    {
        foreach (var data in Places.trainPlayerList.Values)
        {
            if (GetTrainRole(data.playerId) is null)
                CreatOneTrainRole(data);
        }
    }

    public void UpdateAllTrainRoles()
    {
        foreach (var data in Places.trainPlayerList.Values)
            UpdateTrainRoles(data);
    }

    /// <summary>
    /// A record without a figure gets one first, so this also serves a footballer who has just been
    /// added.
    /// </summary>
    public void UpdateTrainRoles(TrainPlayerData data) =>
        (GetTrainRole(data.playerId) ?? CreatOneTrainRole(data)).UpdataData(data);

    /// <summary>
    /// Does not switch yoga on itself: the plan reads Places.IsYoga, which has to be set before
    /// this call.
    /// </summary>
    public void EnterYoga() => Replan();

    public void CancelYoga() => Replan();

    // Found without a closure: every placing of the squad finds each footballer's figure.
    public TrainRole? GetTrainRole(string pid)
    {
        foreach (var role in roleList)
        {
            if (role.trainData.playerId == pid)
                return role;
        }
        return null;
    }

    public void UpdateRoleNum(string id) => GetTrainRole(id)?.UpdateNum();

    public void updatePlayerAttrs(string id, uint trainS) => GetTrainRole(id)?.FlyScore(trainS);

    public void updatePlayerAttrs(Proto.FootballerChange change)
    {
        // Only the attribute's name floats up, one label for each changed key; the amounts are not
        // used.
        foreach (uint attribute in change.Attrs.Keys)
            GetTrainRole(change.Id)?.FlyAttrItem(GameText.AttrTypeToString((Conf.AttrType)attribute));
    }

    /// <summary>Whether anybody on the field has the energy for a quick training.</summary>
    public bool AllTrainPlayerStrengthIsCanQuickTrain() =>
        roleList.Exists(role =>
            role.state == enTrainPlayerState.Field && role.playData?.strength > BuildTable.Instance.GetRestThreshold()
        );

    public void OnHandleQuickTrain(Proto.CoachQuickTrainingResponse response, uint oldTraingLevel, long oldTrainExp)
    {
        // Cleared first, so that after the loop the flag tells whether this response has any
        // scores to show.
        IsQuickTraining = false;
        foreach (var record in response.Record.Where(record => IsRunning && record.ScoreChangeList.Count > 0))
        {
            // A footballer without a figure, or whose figure has no drill target, shows no scores,
            // but the report still covers the whole response.
            if (GetTrainRole(record.AttrChange?.Id ?? "") is not { train.trainTargetInfo: not null } role)
                continue;
            // Scores follow each other at 0.3 s, so eight of them, the last at 2.4 s, fit in
            // before the report at 2.5 s.
            role.ShowAttrItems_trainingScore(record.ScoreChangeList);
            IsQuickTraining = true;
        }

        // A tween, as it runs on when the grounds are hidden meanwhile.
        if (IsQuickTraining)
            Tween.After(this, QuickTrainingSeconds, Report);
        else
            Report();

        void Report()
        {
            IsQuickTraining = false;
            PageManager.Instance.Show(new PageTrainReport.Args(response, oldTraingLevel, oldTrainExp));
        }
    }

    /// <summary>Calls back when the last footballer has stepped off the bus.</summary>
    public void TrainPlayerInForBus(Action? callback) => StartTrip(Unload(callback));

    /// <summary>Calls back when everybody is aboard.</summary>
    public void TrainPlayerOutForBus(Action? callback) => StartTrip(Board(callback));

    public void RemoveOneTrainRole(string id)
    {
        if (GetTrainRole(id) is not { } role)
            return;
        roleList.Remove(role);
        role.RecylseToPool();
    }

    public void ResetTrainObject()
    {
        // During yoga the timed change of drills is skipped; EnterYoga and CancelYoga lay the
        // field out themselves.
        if (Places.IsYoga)
            return;
        handleTrainProject();
        // Figures are sent to the new layout 0.3 s after it is laid out, whereas Replan sends them
        // at once.
        After(RegroupSeconds, Regroup);
    }

    protected override void OnWake()
    {
        base.OnWake();
        Node.Add(mTrainInfo);
    }

    protected override void OnStart()
    {
        InitAllTrainRoles();
        ObserverConfig.Player_leave_notify.ListenUntilDestroyed(this, RemoveOneTrainRole);
        ObserverConfig.PlayerAvatarChange.ListenUntilDestroyed(this, id => GetTrainRole(id)?.SetAppearance());
    }

    protected override void OnStep()
    {
        if (refreshTime.IsDue())
            ResetTrainObject();
    }

    protected override void OnDestroy()
    {
        // The flag is static and would otherwise outlive this component, still claiming that
        // scores are being shown.
        IsQuickTraining = false;
        base.OnDestroy();
    }

    TrainRole CreatOneTrainRole(TrainPlayerData data)
    {
        var role = Pool.Take<TrainRole>(Node);
        role.Init(data, mTrainInfo);
        roleList.Add(role);
        return role;
    }

    void handleTrainProject()
    {
        // The old plan is cleared before the new one is activated, as the loop only touches the
        // locations that the new plan names.
        mTrainInfo.ClearTrain();
        foreach (var (location, kind) in TrainManager.Instance.Plan(Places.IsYoga))
            mTrainInfo.ActiveTrain(location, kind);
    }

    void Replan()
    {
        handleTrainProject();
        Regroup();
    }

    /// <summary>
    /// Only figures that have arrived on the field react. One still walking there requests his
    /// drill on arrival, and the other states ignore the refresh.
    /// </summary>
    void Regroup() => roleList.ForEach(role => role.RefreshState());

    void StartTrip(IEnumerator<Wait> trip)
    {
        // Only one trip runs at a time: a new one stops the old where it stands, and the old
        // trip's callback is then not reached.
        busTrip?.Stop();
        busTrip = Run(trip);
    }

    IEnumerator<Wait> Unload(Action? callback)
    {
        yield return Wait.Until(() => roleList.Count > 0);

        // By name, as the list may change between two passengers.
        var unloaded = new HashSet<string>();
        while (NextPassenger() is not null)
        {
            yield return Wait.Seconds(Rng.Range(0.4f, 0.8f));
            // Asked again after the pause, as the footballer found before it may have been removed
            // meanwhile; if nobody is left, the unloading ends.
            if (NextPassenger() is not { } role)
                break;
            unloaded.Add(role.trainData.playerId);
            role.state = enTrainPlayerState.InScene;
        }
        // Must come before the update below, since UpdataData lets a figure in state None join
        // only when the squad is not away.
        SquadIsAway = false;
        roleList.ForEach(role => role.UpdataData(role.trainData));
        callback?.Invoke();

        TrainRole? NextPassenger() => roleList.Find(role => !unloaded.Contains(role.trainData.playerId));
    }

    IEnumerator<Wait> Board(Action? callback)
    {
        // Set before anybody leaves, so that a figure who has reached None aboard is not put back
        // on the grounds by a new record.
        SquadIsAway = true;
        roleList.ForEach(role => role.state = enTrainPlayerState.Matching);
        // Each figure's Matching state sets None itself once he has walked out and is hidden. An
        // empty squad passes at once.
        yield return Wait.Until(() => roleList.TrueForAll(static role => role.state == enTrainPlayerState.None));
        callback?.Invoke();
    }
}
