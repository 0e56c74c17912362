namespace Vantor.Client.Match;

/// <summary>A queued entry with its actor and its frame's time; all empty when nothing was found.</summary>
public readonly record struct QueuedAction(PlayerPVPBase? Actor, Battle.PlayerState? State, long Time);

// Lookups, and searches in the queued frames. None of them changes anything.
partial class MatchPlayback
{
    // The searches' tests, made with the playback rather than at their first use in the middle of a match.
    readonly Func<Battle.PlayerState, long, bool> defendsCross = static (entry, _) =>
        entry.Action.Type == ActionType.DefendCross;
    readonly Func<Battle.PlayerState, long, bool> receivesCross = static (entry, _) =>
        entry.Action.Type == ActionType.ReceiveCross;
    readonly Func<Battle.PlayerState, long, bool> touches = static (entry, _) => IsTouch(entry);
    readonly Func<Battle.PlayerState, long, (long Limit, uint Id), bool> jumpsOrTouches = static (
        entry,
        time,
        sought
    ) =>
        time <= sought.Limit
        && entry.Id == sought.Id
        && (IsTouch(entry) || entry.Action.Type is ActionType.ReceiveCross or ActionType.DefendCross);
    readonly Func<Battle.PlayerState, long, Func<Battle.PlayerState, long, bool>, bool> asks = static (
        entry,
        time,
        test
    ) => test(entry, time);

    /// <summary>The side that the user manages, if he manages either.</summary>
    public TeamBase? GetSelfTeam() =>
        GameDataManager.Instance.userData?.ID is not { } uid ? null
        : team_red.team?.Uid == uid ? team_red
        : team_blue.team?.Uid == uid ? team_blue
        : null;

    public PlayerPVPBase? GetBPlayerWithID(uint id) => team_red.GetBPlayerWithID(id) ?? team_blue.GetBPlayerWithID(id);

    public Battle.Player? GetPlayer(uint id) => GetTeamForPlayerId(id)?.GetPlayerWithID(id);

    public TeamBase? GetTeamForPlayerId(uint id) =>
        team_red.GetPlayerWithID(id) != null ? team_red
        : team_blue.GetPlayerWithID(id) != null ? team_blue
        : null;

    public enTeamSide GetPlayerTeamSide(uint id) => GetTeamForPlayerId(id)?.TeamSide ?? enTeamSide.none;

    /// <summary>The actor of the frame's first entry with this action.</summary>
    // Loops by index where a query's lambda would capture, or a message's list would hand out its enumerator as an
    // object: these are asked at every play.
    public PlayerPVPBase? getPlayerOnState(Battle.MatchState frame, ActionType type)
    {
        var entries = frame.PlayerStates;
        for (int i = 0; i < entries.Count; i++)
        {
            if (entries[i].Action.Type == type)
                return GetBPlayerWithID(entries[i].Id);
        }
        return null;
    }

    /// <summary>The first actor who is doing this now.</summary>
    public PlayerPVPBase? getPlayerOnState(ActionType type)
    {
        foreach (var actor in allPlayers)
        {
            if (actor.playerState == type)
                return actor;
        }
        return null;
    }

    public Node GetPenaltyShootoutPlayer() => team_red.players[0].Node;

    public Battle.MatchState? getCurMatchStateListLast() => matchStateList.LastOrDefault();

    /// <summary>True if somebody is hurt in the frame and play is about to stop.</summary>
    public bool IsInjuryInMatchState(Battle.MatchState frame)
    {
        if (nextMatchState?.Type.IsNoRuning() != true)
            return false;
        var entries = frame.PlayerStates;
        for (int i = 0; i < entries.Count; i++)
        {
            if (entries[i].Action.Injured != null)
                return true;
        }
        return false;
    }

    /// <summary>How many sides make a substitution in the frame.</summary>
    public int IsSubstitutionInMatchState(Battle.MatchState frame) =>
        frame
            .SubstitutionBoards.Select(board =>
                GetTeamForPlayerId(board.OutId) ?? GetTeamForPlayerId(board.InPlayer?.Id ?? 0)
            )
            .OfType<TeamBase>()
            .Distinct()
            .Count();

    /// <summary>The first queued stop frame that is not later than <paramref name="limit"/>.</summary>
    public Battle.MatchState? FindNextNoRuningState(long limit)
    {
        foreach (var frame in matchStateList)
        {
            if (frame.Time > limit)
                break;
            if (frame.Type.IsNoRuning())
                return frame;
        }
        return null;
    }

    /// <summary>The current frame, if it replaces an injured footballer.</summary>
    public Battle.MatchState? FintNextSubstitutionMatchState()
    {
        var boards = curMatchState?.SubstitutionBoards;
        for (int i = 0; i < boards?.Count; i++)
        {
            if (boards[i].Injury)
                return curMatchState;
        }
        return null;
    }

    public QueuedAction FindNextDefendCross() => FindInPlay(defendsCross);

    public QueuedAction FindNextReceiveCross() => FindInPlay(receivesCross);

    /// <summary>Who touches the ball next before play stops.</summary>
    public QueuedAction FindNextPassOrShootPlayer() => FindInPlay(touches);

    /// <summary>A footballer's jump for a cross by <paramref name="limit"/>, unless he touches the ball first.</summary>
    public QueuedAction FindNextReceiveCrossOrDefendCross(long limit, uint id)
    {
        var found = FindInPlay(jumpsOrTouches, (Limit: limit, Id: id));
        return found.State is { } state && IsTouch(state) ? default : found;
    }

    /// <summary>The next shot, unless a pass comes first.</summary>
    public Battle.Shoot? GetNextShoot()
    {
        foreach (var frame in matchStateList)
        {
            if (frame.Time <= FrameTime)
                continue;
            var entries = frame.PlayerStates;
            for (int i = 0; i < entries.Count; i++)
            {
                if (entries[i].Action.Type is ActionType.Pass or ActionType.Shoot)
                    return entries[i].Action.Shoot;
            }
        }
        return null;
    }

    static bool IsTouch(Battle.PlayerState entry) =>
        entry.Action.Type is ActionType.Pass or ActionType.Receive or ActionType.Shoot;

    // The first wanted entry before the next stop frame.
    QueuedAction FindInPlay(Func<Battle.PlayerState, long, bool> wanted) => FindInPlay(asks, wanted);

    // What is sought comes as an argument, so that the test captures nothing.
    QueuedAction FindInPlay<T>(Func<Battle.PlayerState, long, T, bool> wanted, T sought)
    {
        foreach (var frame in matchStateList)
        {
            if (frame.Type.IsNoRuning())
                break;
            for (int i = 0; i < frame.PlayerStates.Count; i++)
            {
                var entry = frame.PlayerStates[i];
                if (wanted(entry, frame.Time, sought))
                    return new(GetBPlayerWithID(entry.Id), entry, frame.Time);
            }
        }
        return default;
    }
}
