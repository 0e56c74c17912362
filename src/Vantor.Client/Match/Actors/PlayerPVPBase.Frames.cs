namespace Vantor.Client.Match;

/// <summary>A footballer's entry, with the frame that it belongs to.</summary>
public readonly record struct PlayerStateSt(Battle.PlayerState state, Battle.MatchState matchState);

/// <summary>A queued action and its frame's time.</summary>
public readonly record struct PlayerActionSt(Battle.Action action, long time);

// His own entries of the queued frames: applying them, and looking ahead in them.
partial class PlayerPVPBase
{
    const uint LeastFreshCondition = 40;

    /// <summary>The entries that are still to come, oldest first.</summary>
    // Room for several batches ahead, so that taking one in does not grow the list.
    public List<PlayerStateSt> stateList { get; } = new(256);

    /// <summary>The entry applied last.</summary>
    public Battle.PlayerState? curState { get; set; }

    public PlayerStateSt? nextState { get; private set; }

    /// <summary>The next entry, unless play stops before it.</summary>
    public PlayerStateSt? nextStateNoDeadBall { get; private set; }

    public void Enqueue(Battle.PlayerState state, Battle.MatchState frame)
    {
        stateList.Add(new(state, frame));
        if (state.Action.Type is ActionType.Pass or ActionType.Shoot or ActionType.Tackling)
            actionList.Enqueue(new(state.Action, frame.Time));
        else if (state.Action.Type is ActionType.ReceiveCross or ActionType.DefendCross)
            actionList_jump.Enqueue(new(state.Action, frame.Time));
    }

    /// <summary>Forgets all that is queued or planned, so that the same frames can be shown again.</summary>
    public void ResetForReplay()
    {
        ClearQueues();
        (curState, nextState, nextStateNoDeadBall) = (null, null, null);
        (isPlanJump, isSprintHead, IsSendOff) = (false, false, false);
        Stop();
    }

    public void HandleState(Battle.PlayerState state)
    {
        if (player is null || state.Id != id || IsSendOff)
            return;
        curState = state;
        int index = IndexOf(state);
        if (index >= 0)
            nextState = index + 1 < stateList.Count ? stateList[index + 1] : null;
        nextStateNoDeadBall = getNextStateNoDeadBall();
        UpdateRecord(player, state);
        StopTransformTweens();
        if (Playback.curMatchState?.Type.IsDeadBall() != false)
        {
            Put(state.Pos.ToVector3(), false);
            RotateTarget(isKeeper ? oppoGate.CenterPos : ball.Node.Position);
        }
        else if (state.Action.Type != ActionType.AfterSaveBall)
            Put(state.Pos.ToVector3(), true);
        if (index >= 0)
            stateList.RemoveAt(index);
        handleAction(state.Action);
    }

    /// <summary>The last queued entry at or before a time.</summary>
    public PlayerStateSt? GetPlayerStateSt(long matchTime)
    {
        for (int i = stateList.Count - 1; i >= 0; i--)
        {
            if (stateList[i].matchState.Time <= matchTime)
                return stateList[i];
        }
        return null;
    }

    /// <summary>Drops the entries that lie before a frame.</summary>
    public void HandleStateList(Battle.MatchState? frame)
    {
        if (frame is null)
            return;
        int kept = 0;
        for (int i = 0; i < stateList.Count; i++)
        {
            if (stateList[i].matchState.Time >= frame.Time)
                stateList[kept++] = stateList[i];
        }
        stateList.RemoveRange(kept, stateList.Count - kept);
        foreach (var pending in (ReadOnlySpan<Queue<PlayerActionSt>>)[actionList, actionList_jump])
        {
            while (pending.TryPeek(out var head) && head.time < frame.Time)
                pending.Dequeue();
        }
    }

    /// <summary>His next action of one of these kinds before play stops.</summary>
    public PlayerActionSt? FindNeedPreHandle(params ReadOnlySpan<ActionType> kinds)
    {
        if (Playback.curMatchState is not { } now || now.Type.IsChangeMatchStage())
            return null;
        foreach (var (state, frame) in stateList)
        {
            if (frame.Time != now.Time && Playback.nextMatchState?.Type.IsNoRuning() == true)
                return null;
            if (frame.Time > now.Time && frame.Type.IsNoRuning())
                return null;
            bool counts = frame.Time > now.Time || (frame.Time == now.Time && IsListedIn(now));
            if (counts && kinds.Contains(state.Action.Type))
                return new(state.Action, frame.Time);
        }
        return null;
    }

    PlayerStateSt? getNextStateNoDeadBall() =>
        nextState is { } next && Playback.FindNextNoRuningState(next.matchState.Time) is null ? next : null;

    void buildStateListForSwitch()
    {
        ClearQueues();
        foreach (var frame in Playback.matchStateList)
        {
            var entries = frame.PlayerStates;
            for (int i = 0; i < entries.Count; i++)
            {
                if (entries[i].Id == id)
                    Enqueue(entries[i], frame);
            }
        }
    }

    void ClearQueues()
    {
        stateList.Clear();
        actionList.Clear();
        actionList_jump.Clear();
    }

    // Messages compare by value, and two entries can be alike.
    int IndexOf(Battle.PlayerState state)
    {
        for (int i = 0; i < stateList.Count; i++)
        {
            if (ReferenceEquals(stateList[i].state, state))
                return i;
        }
        return -1;
    }

    bool IsListedIn(Battle.MatchState frame)
    {
        for (int i = 0; i < frame.PlayerStates.Count; i++)
        {
            if (ReferenceEquals(frame.PlayerStates[i], curState))
                return true;
        }
        return false;
    }

    void UpdateRecord(Battle.Player record, Battle.PlayerState state)
    {
        if (state.Condition != 0)
        {
            record.Condition = state.Condition;
            waterDropObj.Active = state.Condition < LeastFreshCondition;
        }
        if (state.Morale != 0)
            record.Morale = state.Morale;
        if (state.PosType <= 0)
            return;
        (record.PosType, place) = (state.PosType, (Conf.EnPlayerPlaceType)state.PosType);
        playerBody.hand_bone.Active = false;
    }
}
