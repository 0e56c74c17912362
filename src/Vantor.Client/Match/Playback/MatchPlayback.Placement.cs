namespace Vantor.Client.Match;

/// <summary>One kick of a shoot-out; <paramref name="Step"/> counts the kicks before it.</summary>
public readonly record struct ShootoutKick(PlayerPVPBase Kicker, Battle.Shoot Shot, int Step);

// Taking frames in, and starting from the middle of them.
partial class MatchPlayback
{
    public const int KickScored = 1;
    public const int KickMissed = 2;

    /// <summary>Red's kicks on the board: <see cref="KickScored"/> or <see cref="KickMissed"/>.</summary>
    public List<int> penaltyShootoutResult_teamRed { get; } = new(32);
    public List<int> penaltyShootoutResult_teamBlue { get; } = new(32);

    /// <summary>The takers of the shoot-out, in order.</summary>
    public IList<uint> PenaltyRedIds { get; private set; } = [];
    public IList<uint> PenaltyBlueIds { get; private set; } = [];

    // Room for a long sudden death: the list is filled again as each batch comes.
    public List<ShootoutKick> PenaltyShootoutList { get; } = new(64);

    /// <summary>The index of the kick being shown.</summary>
    public int curPenaltyShootoutStep { get; set; }

    /// <summary>Binds both sides' records to the actors.</summary>
    public void BuildTeams(Battle.Team red, Battle.Team blue)
    {
        team_red.Build(red);
        team_blue.Build(blue);
        allPlayers.Clear();
        allPlayers.AddRange([.. team_red.players, .. team_blue.players]);
        // Each footballer's parts are joined now, dressed, and not in the frame where the camera first finds him.
        foreach (var actor in allPlayers)
        {
            if (actor.player is not null)
                actor.playerBody.Rig.Ready();
        }
    }

    /// <summary>Queues a frame and tells its actors what is coming.</summary>
    public void Enqueue(Battle.MatchState frame)
    {
        handleMatchState(frame);
        matchStateList.Enqueue(frame);
    }

    public void AddKickToBoard(PlayerPVPBase kicker, Battle.Shoot shot) =>
        (kicker.myTeam == team_red ? penaltyShootoutResult_teamRed : penaltyShootoutResult_teamBlue).Add(
            shot.IsScored() ? KickScored : KickMissed
        );

    /// <summary>Collects the takers and the kicks of the queued shoot-out frames.</summary>
    public void getPenaltyShootoutList()
    {
        PenaltyShootoutList.Clear();
        foreach (var frame in matchStateList)
        {
            if (frame.Type != FrameType.PenaltyShootout)
                continue;
            if (PenaltyRedIds.Count == 0 || PenaltyBlueIds.Count == 0)
                (PenaltyRedIds, PenaltyBlueIds) = (frame.PenaltyRedIds, frame.PenaltyBlueIds);
            var entries = frame.PlayerStates;
            for (int i = 0; i < entries.Count; i++)
            {
                if (entries[i].Action.Shoot is { } shot && GetBPlayerWithID(entries[i].Id) is { } kicker)
                    PenaltyShootoutList.Add(new(kicker, shot, (int)frame.PenaltyRound - 1));
            }
        }
    }

    /// <summary>Puts the actors and the ball where they are at the queue's head, which stays queued.</summary>
    public void handleFristState()
    {
        ball.owner = null;
        if (nextMatchState is not { } head)
            return;
        (prevMatchState, curMatchState) = (curMatchState, head);
        if (head.Type == FrameType.PenaltyShootout)
        {
            JoinShootout(head);
            return;
        }

        PlaceBall(head);
        foreach (var actor in allPlayers.Where(actor => actor.player != null))
        {
            if (head.PlayerStates.FirstOrDefault(entry => entry.Id == actor.id) is { } listed)
            {
                actor.Put(listed.Pos.ToVector3(), false);
                actor.NowRotateTarget(ball.Node.Position);
            }
            else
                PlaceUnlisted(actor, head.Time);
            actor.HandleStateList(head);
        }
    }

    /// <summary>Hands a frame's entries to their actors.</summary>
    protected void handleMatchState(Battle.MatchState frame)
    {
        // By index: the message's list hands out its enumerator as an object.
        var entries = frame.PlayerStates;
        for (int i = 0; i < entries.Count; i++)
            GetBPlayerWithID(entries[i].Id)?.Enqueue(entries[i], frame);
    }

    /// <summary>The latest ball state of an action at or before a time.</summary>
    protected virtual Battle.BallState? GetBallState(long time) =>
        LastBallState(matchStateList, time)
        ?? allPlayers
            .SelectMany(actor => actor.stateList)
            .Where(past => past.matchState.Time <= time && past.state.getBallState() != null)
            .Select(past => (PlayerStateSt?)past)
            .MaxBy(past => past!.Value.matchState.Time)
            ?.state.getBallState();

    protected static Battle.BallState? LastBallState(IEnumerable<Battle.MatchState> frames, long time) =>
        frames.Where(frame => frame.Time <= time).Select(FirstBallState).LastOrDefault(state => state != null);

    Battle.BallState? GetFristBallState() =>
        matchStateList.Select(FirstBallState).FirstOrDefault(state => state != null);

    static Battle.BallState? FirstBallState(Battle.MatchState frame) =>
        frame.PlayerStates.Select(MatchFrames.getBallState).FirstOrDefault(state => state != null);

    void JoinShootout(Battle.MatchState head)
    {
        curMatchStage = enMatchStage.点球大战;
        curPenaltyShootoutStep = Math.Max(0, (int)head.PenaltyRound - 1);
        penaltyShootoutResult_teamRed.Clear();
        penaltyShootoutResult_teamBlue.Clear();
        foreach (var kick in PenaltyShootoutList.Where(kick => kick.Step < curPenaltyShootoutStep))
            AddKickToBoard(kick.Kicker, kick.Shot);
    }

    void PlaceBall(Battle.MatchState head)
    {
        // A ball that is played in the head frame starts from its kicker; one played earlier has arrived.
        var place =
            (head.BallState ?? FirstBallState(head))?.Pos
            ?? (GetBallState(head.Time) is { } played ? (played.TargetTime > 0 ? played.TargetPos : played.Pos) : null)
            ?? GetFristBallState()?.Pos;
        if (place != null)
            ball.Put(place.ToVector3());
    }

    // Only movement is resumed: a shot, a card or an injury has had its effect when its frame was skipped.
    void PlaceUnlisted(PlayerPVPBase actor, long time)
    {
        if (actor.GetPlayerStateSt(time) is not { } last)
        {
            if (actor.stateList is [var first, ..])
            {
                actor.curState = first.state;
                actor.Put(first.state.Pos.ToVector3(), false);
            }
            return;
        }

        var (entry, action) = (last.state, last.state.Action);
        var place = entry.Pos.ToVector3();
        float elapsed = (time - last.matchState.Time) / 1000f;
        if (elapsed <= 0 || action.Type is not ((>= ActionType.Stand and <= ActionType.Dribble2) or ActionType.Receive))
        {
            actor.Put(place, false);
            return;
        }

        actor.HandleState(entry);
        var next = actor.nextStateNoDeadBall;
        if (action.Type is ActionType.Move or ActionType.Dribble)
        {
            var (dir, speed) =
                action.Type == ActionType.Move
                    ? (action.Move.Dir.ToVector3(), action.Move.Speed)
                    : (action.Dribble.Dir.ToVector3(), action.Dribble.Speed);
            actor.Put(place + dir * speed * elapsed, false);
            actor.NowRotateTarget(actor.Node.Position + dir);
            if (next is { } then)
                actor.MoveToTargetWithTime(then.state.Pos.ToVector3(), (then.matchState.Time - time) / 1000f, null);
        }
        else if (action.Type is ActionType.Move2 or ActionType.Dribble2 && next is { } then)
            actor.Put(then.state.Pos.ToVector3(), false);
    }
}
