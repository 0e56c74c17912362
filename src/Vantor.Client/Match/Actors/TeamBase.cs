using static Vantor.Client.Core.PlayerArtConfig;

namespace Vantor.Client.Match;

/// <summary>One side on the pitch: its record, its eleven actors and its goal.</summary>
public abstract class TeamBase(enTeamSide side, GatePVP goal) : View
{
    const int ActorCount = 11;
    const float DressingRoomDistance = 400;
    const float CelebrationDelay = 0.5f;
    const float CelebrationSpeed = 7;
    const float JoinsFromWithin = 30;
    const float HuddleRadius = 5;

    static readonly Vector3 ShootoutHuddle = new(-Pitch.HalfWidth / 2, 0, -Pitch.HalfLength / 2);

    public enTeamSide TeamSide => side;

    /// <summary>The goal that this side defends.</summary>
    public GatePVP gate => goal;

    /// <summary>Null until the side is built.</summary>
    public Battle.Team team { get; private set; } = null!;

    public JerseyDesign? Jersey =>
        Jerseys.Find(ItemTable.Instance.GetItemData(team.Jersey)?.Additional.FirstOrDefault() ?? "");

    public TeamBase oppoTeam { get; set; } = null!;
    public List<PlayerPVPBase> players { get; } = [];

    // What each footballer does when he reaches a goal's huddle, made once: the scorer, and the one who joins him.
    readonly List<Action> scorerArrivals = new(ActorCount);
    readonly List<Action> huddleArrivals = new(ActorCount);
    readonly Vector3[] huddles = new Vector3[ActorCount];

    // The side's answer to a goal, kept.
    Routine? goalReaction;
    Action celebrate = null!;
    Action mourn = null!;
    bool celebratesShootout;
    public PlayerPVPBase? keeper { get; private set; }
    public MatchPlayback Playback => field ??= Node.GetAbove<MatchPlayback>()!;
    public Vector3 AttackDir => side == enTeamSide.team_red ? Vector3.UnitZ : -Vector3.UnitZ;

    // Loops, not queries: these are asked at every touch, substitution and break of a match.
    static bool IsOnPitch(PlayerPVPBase actor) => actor is { player.Disabled: false, IsSendOff: false };

    /// <summary>Binds the starters to the actors; an actor who is left over is parked out of sight.</summary>
    public virtual void Build(Battle.Team record)
    {
        (team, keeper) = (record, null);
        var starters = record.Players.Where(IsStarter).DistinctBy(starter => starter.Number).ToList();
        foreach (var (index, actor) in players.Index())
        {
            actor.player = null;
            if (index < starters.Count)
                Bind(actor, starters[index]);
            else
                actor.Node.Position = MatchPlayback.OutOfSight;
        }
    }

    public bool isInMatchPlayers(uint number)
    {
        foreach (var actor in players)
        {
            if (IsOnPitch(actor) && actor.number == number)
                return true;
        }
        return false;
    }

    /// <summary>The first shirt number on the pitch; 0 if there is none.</summary>
    public uint GetTempCaptain()
    {
        foreach (var actor in players)
        {
            if (IsOnPitch(actor))
                return actor.number;
        }
        return 0;
    }

    public PlayerPVPBase? GetBPlayerWithNumber(uint number)
    {
        foreach (var actor in players)
        {
            if (actor.player != null && actor.number == number)
                return actor;
        }
        return null;
    }

    public PlayerPVPBase? GetBPlayerWithID(uint id)
    {
        foreach (var actor in players)
        {
            if (actor.player != null && actor.id == id)
                return actor;
        }
        return null;
    }

    public Battle.Player? GetPlayerWithNumber(uint number) => FindRecord(number, byNumber: true);

    public Battle.Player? GetPlayerWithID(uint id) => FindRecord(id, byNumber: false);

    // A loop, not a test made at its first call, which may come in the middle of a match.
    Battle.Player? FindRecord(uint sought, bool byNumber)
    {
        if (team is null)
            return null;
        var records = team.Players;
        for (int i = 0; i < records.Count; i++)
        {
            if ((byNumber ? records[i].Number : records[i].Id) == sought)
                return records[i];
        }
        return null;
    }

    public void AddPlater(Battle.Player record) => team.Players.Add(record);

    public void HandleStateList(Battle.MatchState frame)
    {
        foreach (var actor in players)
            actor.HandleStateList(frame);
    }

    // By loops, not by calls made at their first use: a side stops and ends in the middle of a match.
    public void Stop()
    {
        foreach (var actor in players)
            actor.StopWait();
    }

    public void End()
    {
        foreach (var actor in players)
            actor.Stop();
    }

    public void Hide() => players.ForEach(actor => actor.Hide());

    public void Show() => players.ForEach(actor => actor.Show());

    /// <summary>Dresses the actors as the user's own starters, for the tutorial match.</summary>
    public void changePlayerForGuide()
    {
        var unused = TeamManager.Instance.teamPlayerDataSelf.onMatchPlayer.ToList();
        foreach (var actor in players.Where(actor => actor.player != null))
        {
            if (unused.Find(data => (int?)data.formationPos?.placeType == actor.player!.PosType) is not { } twin)
                continue;
            actor.changeForGuide(twin);
            unused.Remove(twin);
        }
    }

    /// <summary>Takes everybody but the keeper off the pitch.</summary>
    public void HalfTime()
    {
        End();
        foreach (var actor in players)
            actor.Node.Position = IsOnPitch(actor) ? -AttackDir * DressingRoomDistance : MatchPlayback.OutOfSight;
        keeper?.Put(gate.CenterPos, false);
    }

    /// <summary>Lines the side up on the halfway line, facing the goal of the shoot-out.</summary>
    public void OnPenaltyShootout()
    {
        // A loop, not a query: the line is drawn up again before every kick.
        int index = 0;
        foreach (var actor in players)
        {
            if (actor.player is null)
                continue;
            actor.Put(Vector3.UnitX * AttackDir.Z * ++index, false);
            actor.NowRotateTarget(Playback.team_red.gate.CenterPos);
        }
    }

    public void OnHandleGoal(bool isOursGoal, bool isPenaltyShootout)
    {
        if (!IsRunning)
            return;
        celebratesShootout = isPenaltyShootout;
        After(ref goalReaction, CelebrationDelay, isOursGoal ? celebrate : mourn);
    }

    public void playGoalAni(PlayerPVPBase actor) => actor.PlayAnimation(GetRandomWinAni(SeedOf(actor)));

    public void playGoalAni_shooter(PlayerPVPBase actor) => actor.PlayAnimation(GetRandomWinAni_shooter(SeedOf(actor)));

    protected abstract PlayerPVPBase NewActor();

    // The side keeps its footballers' blob shadows under them after every step of the frame: one late step for the
    // eleven, where each shadow was a late step of its own.
    protected override void OnLateStep()
    {
        var actors = players;
        for (int i = 0; i < actors.Count; i++)
        {
            if (i + 1 < actors.Count)
                Cache.Fetch(actors[i + 1].Node);
            actors[i].Shadow.PlaceBlob();
        }
    }

    protected abstract bool IsStarter(Battle.Player record);

    protected override Node Build()
    {
        KeepRoutine(ref goalReaction);
        players.AddRange(Enumerable.Range(0, ActorCount).Select(_ => NewActor()));
        var team = new Node().Add(players.Select(actor => actor.Node.Placed(MatchPlayback.OutOfSight)));
        // The ball follows the holder's ball bone: placing it once now lists it, and the joints above it, with their
        // parents, so that the first touch of each footballer allocates nothing.
        foreach (var actor in players)
        {
            _ = actor.playerBody.ball_bone.Position;
            // A throw-in holds its clip and lets it go again: its speed is listed now, at the speed it has anyway.
            actor.SetAnimationSpeed(MSHandleThrowIn.Throw, 1);
        }
        (celebrate, mourn) = (() => Celebrate(celebratesShootout), Mourn);
        for (int i = 0; i < players.Count; i++)
        {
            var (actor, index) = (players[i], i);
            scorerArrivals.Add(() => playGoalAni_shooter(actor));
            huddleArrivals.Add(() =>
            {
                actor.RotateTarget(huddles[index]);
                playGoalAni(actor);
            });
        }
        return team;
    }

    void Bind(PlayerPVPBase actor, Battle.Player record)
    {
        actor.Build(record);
        if (actor.isKeeper)
            (keeper = actor).Put(gate.CenterPos, false);
        actor.playerState = ActionType.Stand;
    }

    int SeedOf(PlayerPVPBase actor) => unchecked((int)(actor.id + Playback.FrameTime));

    void Mourn()
    {
        foreach (var actor in players)
            actor.PlayAnimation(lose);
    }

    void Celebrate(bool isPenaltyShootout)
    {
        if (Playback.ShootPlayer is not { } scorer || scorer.myTeam != this)
            return;
        var scoredFrom = scorer.Node.Position;
        var huddle = isPenaltyShootout
            ? ShootoutHuddle
            : scoredFrom with
            {
                X = scoredFrom.X > 0 ? Pitch.HalfWidth : -Pitch.HalfWidth,
            };
        Rng.Seed(Playback.shootRandomSeed);
        for (int i = 0; i < players.Count; i++)
        {
            var actor = players[i];
            if (!IsOnPitch(actor))
                continue;
            if (actor == scorer)
                RunTo(actor, huddle, scorerArrivals[i]);
            else if (
                isPenaltyShootout
                || GeneralUtils.GetHorizontalDis(actor.Node.Position, scoredFrom) < JoinsFromWithin
            )
                JoinHuddle(i, huddle);
            else
                playGoalAni(actor);
        }
    }

    void JoinHuddle(int index, Vector3 huddle)
    {
        float x = Rng.Range(huddle.X - MathF.Sign(huddle.X) * HuddleRadius, huddle.X);
        float z = Rng.Range(huddle.Z - HuddleRadius, huddle.Z + HuddleRadius);
        huddles[index] = huddle;
        RunTo(players[index], new(x, 0, z), huddleArrivals[index]);
    }

    static void RunTo(PlayerPVPBase actor, Vector3 target, Action arrived)
    {
        actor.PlayAnimation(win_run);
        actor.OnlyMoveToTargetWithSpeed(target, CelebrationSpeed, true, arrived);
    }
}
