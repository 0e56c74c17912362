using static Vantor.Client.Core.PlayerArtConfig;

namespace Vantor.Client.Match;

/// <summary>The match ball: held by a footballer, flying to arrive at a match time, or left to gravity.</summary>
public sealed class BallPVP : View
{
    /// <summary>Also the height of its centre when it lies on the grass.</summary>
    public const float Radius = 0.3f;

    /// <summary>From this distance a ball goes through the air.</summary>
    public const float LongBall = 13;

    const float HighestGrounder = 0.5f;
    const int Bounces = 3;
    const int PointsInAnArc = 20;
    const float rotateSpeed = 1000;
    const float SampleSeconds = 0.1f;
    const float RestsAhead = 0.7f;
    const float ShadowFadesBy = 5;
    const float ShadowHeight = 0.1f;
    const float SettleRate = 20;
    const float LongestSettle = 4.5f;

    readonly BallBody rb_ball = new(Radius);
    readonly BlobShadow shadow_false = new(Radius * 1.4f);
    readonly Trail trailRender = new() { Seconds = 0.3f };
    readonly MeshNode ownerRing = PitchEffects.OwnerRing().Hidden();
    readonly MeshNode ghost = PitchEffects.GhostBall().Hidden();
    readonly List<Flight> flights = [];
    readonly Vector3[] way = new Vector3[PointsInAnArc * (Bounces + 1)];
    float sampledFor;
    Vector3 lastpos;

    // What is left of the gap between the ball and the foot that has just taken it.
    Vector3? settling;
    string holderClip = "";

    /// <summary>Where the running or last flight ends; zero while the ball is held.</summary>
    public Vector3 moveTargetPos { get; private set; }

    public Vector3 curVelocity { get; private set; }

    /// <summary>The footballer who has it. Giving it to one ends its flight.</summary>
    public PlayerPVPBase? owner
    {
        get;
        set
        {
            if (value != field)
                settling = null;
            field = value;
            if (value is not null)
                Stop();
        }
    }

    MatchPlayback Playback => field ??= Node.GetAbove<MatchPlayback>()!;

    /// <summary>Frees the ball and starts a frame's flight, if it has one.</summary>
    public void HandleState(Battle.BallState? state, bool isPut)
    {
        if (state is null)
            return;
        Release();
        if (isPut)
            Put(state.Pos.ToVector3());
        if (state.TargetTime <= 0)
            return;
        var target = state.TargetPos.ToVector3();
        if (Node.Position.Y - target.Y <= HighestGrounder && IsNear(target))
            PassOnGrounder(target, SecondsUntil(state.TargetTime));
        else
            PassOnAir(target, SecondsUntil(state.TargetTime), Bounces);
    }

    /// <summary>A cross that arrives at a height which every viewer draws alike.</summary>
    public void HandleStateForCross(Battle.BallState state, Vector3 target, long time, float maxHeight)
    {
        moveTargetPos = target;
        Release();
        if (state.TargetTime <= 0)
            return;
        float sum = state.Pos.Y + state.Pos.X + state.TargetPos.X + state.TargetPos.Y + state.TargetTime;
        Rng.Seed(unchecked((int)Playback.FrameTime + (int)sum));
        PassOnAir(target with { Y = Rng.Range(Radius, maxHeight) }, SecondsUntil(time), 0);
    }

    public void HandleStateForCross_height(Battle.BallState state, float maxHeight, Vector3 offset)
    {
        Release();
        PassOnAir(state.TargetPos.ToVector3() with { Y = maxHeight } + offset, SecondsUntil(state.TargetTime), 0);
    }

    /// <summary>Places the ball, unless somebody has it.</summary>
    public void Put(Vector3 point)
    {
        ClosePhysicsAndCollider();
        if (owner is not null)
            return;
        Node.Position = lastpos = AboveGround(point);
        sampledFor = 0;
        trailRender.Clear();
    }

    public void Shoot(Vector3 target, float time, Action? complete = null, Action? update = null)
    {
        if (IsNear(target))
            PassOnGrounder(target, time, complete, update);
        else
            PassOnAir(target, time, 0, complete, update);
    }

    public void ShootWithSpeed(Vector3 target, float speed, Action? complete = null, Action? update = null)
    {
        if (IsNear(target))
            PassOnGrounderSpeed(target, speed, complete, update);
        else
            PassOnAirSpeed(target, speed, 0, complete, update);
    }

    public void PassOnGrounder(Vector3 target, float time, Action? complete = null, Action? update = null)
    {
        SoundController.Instance.PlaySoundForMatchScene(EnSound.kick_2);
        MoveToTargetWithTime(target, time, complete, update);
    }

    public void PassOnGrounderSpeed(Vector3 target, float speed, Action? complete = null, Action? update = null) =>
        PassOnGrounder(target, SecondsTo(target, speed), complete, update);

    public void PassOnAir(Vector3 target, float time, int bounce, Action? complete = null, Action? update = null)
    {
        var line = KickUp(target, bounce);
        var flight = NextFlight();
        flight.Take(flight.Path.Along(line).Over(time), target, complete, update);
    }

    public void PassOnAirSpeed(Vector3 target, float speed, int bounce, Action? complete = null, Action? update = null)
    {
        var line = KickUp(target, bounce);
        var flight = NextFlight();
        flight.Take(flight.Path.Along(line).AtSpeed(speed), target, complete, update);
    }

    public void MoveToTargetWithTime(Vector3 target, float time, Action? complete = null, Action? update = null)
    {
        Stop();
        var flight = NextFlight();
        flight.Take(flight.Move.Go(AboveGround(target), time).Eased(Ease.Linear), target, complete, update);
    }

    public void MoveToTargetWithSpeed(Vector3 target, float speed, Action? complete = null, Action? update = null) =>
        MoveToTargetWithTime(target, SecondsTo(target, speed), complete, update);

    /// <summary>Drops a ball that hangs in the air; one that gravity has already needs no help.</summary>
    public void FreeFall()
    {
        float height = Node.Position.Y - Radius;
        if (height <= 0 || rb_ball.IsFree)
            return;
        Stop();
        Node.MoveYTo(Radius, MathF.Sqrt(2 * height / Physics.Gravity.Length())).Eased(Ease.InSine);
    }

    /// <summary>Ends the flight without its callback.</summary>
    public void Stop() => Node.StopTweens();

    public void ClosePhysicsAndCollider() => rb_ball.Hold();

    public void OpenPhysicsAndCollider() => rb_ball.IsFree = true;

    public void SyncPhysicsVelocity()
    {
        if (rb_ball.IsFree)
            rb_ball.Velocity = curVelocity;
    }

    /// <summary>Leaves the ball to gravity, the turf and the net, at the speed that it had.</summary>
    public void RollOn()
    {
        OpenPhysicsAndCollider();
        SyncPhysicsVelocity();
    }

    public void FixPostionY() => Node.Position = AboveGround(Node.Position);

    protected override Node Build() =>
        new Node().Add(Props.Football(Radius), shadow_false, trailRender, ownerRing, ghost).With(rb_ball);

    protected override void OnStart()
    {
        const int KeptFlights = 3;
        trailRender.Active = !Playback.IsReplay;
        while (flights.Count < KeptFlights)
            flights.Add(new(this));
        // Its kept drop to the grass, made now and stopped at once.
        Node.MoveYTo(Node.Position.Y, 1).Stop();
    }

    protected override void OnLateStep()
    {
        if (!Playback.IsFrozen)
        {
            if (owner is null)
                FixPostionY();
            else
                Follow(owner);
            SampleVelocity();
        }
        shadow_false.Position = Node.Position with { Y = ShadowHeight };
        shadow_false.Opacity = 0.5f * Maths.Fraction(ShadowFadesBy, 0, Node.Position.Y);
        trailRender.Emitting = owner is null;
        ownerRing.Active = owner is not null;
        if (owner is not null)
            (ownerRing.Position, ownerRing.Rotation) = (owner.Node.Position.Flat(), Quaternion.Identity);
    }

    /// <summary>Keeps the ball readable behind a footballer: a copy nearer the eye covers just the same pixels.</summary>
    public void ShowGhost(Vector3 eye)
    {
        const float Nearness = 0.85f;
        ghost.Active = true;
        ghost.Scaled(Radius * Nearness).Position = Vector3.Lerp(eye, Node.Position, Nearness);
    }

    public void HideGhost() => ghost.Active = false;

    static Vector3 AboveGround(Vector3 point) => point with { Y = MathF.Max(point.Y, Radius) };

    static void getCurvePath(Span<Vector3> into, Vector3 start, Vector3 target)
    {
        var control = (start + target) / 2 + Vector3.UnitY * Vector3.Distance(start, target) / 4;
        BezierUtils.Sample(into, start, control, target);
    }

    bool IsNear(Vector3 target) => GeneralUtils.GetHorizontalDis(Node.Position, target) < LongBall;

    float SecondsUntil(long matchTime) => (matchTime - Playback.GetMatchTime_long()) / 1000f;

    float SecondsTo(Vector3 target, float speed) => Vector3.Distance(Node.Position, AboveGround(target)) / speed;

    void Release()
    {
        owner = null;
        Stop();
    }

    // Ends the running flight and lays out the next one's way through the air, in a buffer that the next kick reuses.
    ReadOnlySpan<Vector3> KickUp(Vector3 target, int bounce)
    {
        SoundController.Instance.PlaySoundForMatchScene(EnSound.kick_1);
        Stop();
        var (start, end) = (Node.Position, AboveGround(target));
        int count = PointsInAnArc;
        if (bounce > 0)
            count = BezierUtils.SampleHops(way, start, end, PointsInAnArc, Math.Min(bounce, Bounces));
        else
            getCurvePath(way.AsSpan(0, count), start, end);
        for (int i = 0; i < count; i++)
            way[i] = AboveGround(way[i]);
        return way.AsSpan(0, count);
    }

    // A flight that has ended, but not one that is still calling back: the next may be kicked off from there.
    Flight NextFlight()
    {
        foreach (var flight in flights)
        {
            if (flight.IsFree)
                return flight;
        }
        flights.Add(new(this));
        return flights[^1];
    }

    /// <summary>A way through the air or along the grass and what it calls back, kept to be flown again.</summary>
    sealed class Flight
    {
        readonly BallPVP ball;
        readonly Action spin;
        Action? update;
        Vector3 axis;

        public Flight(BallPVP ball)
        {
            (this.ball, Path, Move, spin) = (
                ball,
                new NodePath(ball.Node).Reserve(ball.way.Length),
                new(ball.Node),
                Spin
            );
        }

        public NodePath Path { get; }

        public NodeMove Move { get; }

        public bool IsFree => Path.IsDone && !Path.IsCallingBack && Move.IsDone && !Move.IsCallingBack;

        public void Take(Tween flight, Vector3 target, Action? complete, Action? update)
        {
            var node = ball.Node;
            ball.moveTargetPos = target;
            ball.ClosePhysicsAndCollider();
            (this.update, axis) = (update, Vector3.Cross(Vector3.UnitY, (target - node.Position).Flat().Normalized()));
            flight.OnComplete(complete).OnUpdate(spin);
        }

        void Spin()
        {
            update?.Invoke();
            var turn = Quaternion.CreateFromAxisAngle(axis, rotateSpeed * Maths.ToRadians * Clock.Delta);
            ball.Node.Rotation = Quaternion.Normalize(turn * ball.Node.Rotation);
        }
    }

    void Follow(PlayerPVPBase holder)
    {
        moveTargetPos = default;
        ClosePhysicsAndCollider();
        var (feet, bone) = (holder.Node, holder.playerBody.ball_bone);
        bool rests = holder.curAnimationName is idle or def_idle;
        var place = rests ? feet.Position + feet.Forward * RestsAhead + feet.Up * Radius : bone.Position;
        if (holder.curAnimationName != holderClip)
            (holderClip, settling) = (holder.curAnimationName, null);
        var gap = settling ?? Node.Position - place;
        settling = gap.Flat().Length() > LongestSettle ? default : gap * MathF.Exp(-SettleRate * Clock.Delta);
        Node.Position = place + settling.Value;
        if (!rests)
            Node.Rotation = bone.Rotation;
    }

    void SampleVelocity()
    {
        sampledFor += Clock.Delta;
        if (sampledFor > SampleSeconds)
            (curVelocity, lastpos, sampledFor) = ((Node.Position - lastpos) / sampledFor, Node.Position, 0);
    }
}
