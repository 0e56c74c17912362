using static Vantor.Client.Core.PlayerArtConfig;

namespace Vantor.Client.Match;

// Placing, gliding and jumping. Every glide replaces the one before it, and calls back at most once.
partial class PlayerPVPBase
{
    const float ArrivedWithin = 0.5f;
    const float KeeperSlack = 0.25f;
    const float KeeperStepSeconds = 0.1f;
    const float JumpBase = 0.5f;
    const float JumpSeconds = 0.2f;
    const float FlourishSeconds = 1;

    readonly List<GlideLeg> glides = [];
    Action standOnArrival = null!;
    Action keeperLand = null!;
    Action flyLanded = null!;
    Action? flyArrived;
    Action toIdle = null!;
    Action toHoldingIdle = null!;
    Action takesBall = null!;
    Action endSprintHeader = null!;
    Routine? firstWait;
    Routine? secondWait;

    public bool IsMoving { get; private set; }

    /// <summary>He is on a path round an opponent.</summary>
    public bool isArtPassing { get; private set; }

    public void StopTransformTweens() => Node.StopTweens();

    public bool AtMoveTargetPos(Vector3 point) => Vector3.Distance(Node.Position, point) <= ArrivedWithin;

    /// <summary>Sets him on a point; with <paramref name="isMove"/> a keeper steps there instead.</summary>
    public void Put(Vector3 target, bool isMove)
    {
        if (IsSendOff)
            return;
        StopTransformTweens();
        if (!isMove || !isKeeper)
        {
            // Stopping a dive starts the drop to the ground, which must not follow him to the new place.
            StopTransformTweens();
            Node.Position = target;
        }
        else if (GeneralUtils.GetHorizontalDis(Node.Position, target) < KeeperSlack)
            RotateTarget(ball.Node.Position);
        else
            MoveToTargetWithTime(target, KeeperStepSeconds, null);
    }

    /// <summary>Walks or runs to a point and stands there. The callback also runs when he is stopped on the way.</summary>
    public void MoveToTargetWithTime(Vector3 target, float time, Action? callback)
    {
        if (!BeginGlide(target, true))
        {
            handleStandAni();
            callback?.Invoke();
            return;
        }
        handleMoveAni(target, GeneralUtils.GetHorizontalDis(Node.Position, target) / time);
        Glide(target.Flat(), time, standOnArrival, callback);
    }

    public void MoveToTargetWithSpeed(Vector3 target, float speed, Action? callback) =>
        MoveToTargetWithTime(target, SecondsTo(target.Flat(), speed), callback);

    /// <summary>Glides without a change of clip; the callback runs only on arrival.</summary>
    public void OnlyMoveToTargetWithTime(Vector3 target, float time, bool isLookAtTarget, Action? callback)
    {
        if (BeginGlide(target, isLookAtTarget))
            Glide(target.Flat(), time, callback, null);
        else
            callback?.Invoke();
    }

    /// <summary>Glides without a change of clip; the callback also runs when he is stopped on the way.</summary>
    public void OnlyMoveToTargetWithSpeed(Vector3 target, float speed, bool isLookAtTarget, Action? callback)
    {
        if (BeginGlide(target, isLookAtTarget))
            Glide(target.Flat(), SecondsTo(target.Flat(), speed), null, callback);
        else
            callback?.Invoke();
    }

    /// <summary>Goes from point to point, each at its own speed. The lists stay as they are.</summary>
    public void MoveForPath(IList<Proto.Position> path, IList<float> speeds, Action? callback = null)
    {
        (walkPath, walkSpeeds, walkDone, walkLeg) = (path, speeds, callback, 0);
        Walk();
    }

    // Only the glide of the walk under way goes on with it.
    void WalkOn()
    {
        if (arrivedGlide != walkGlide || walkGlide is null)
            return;
        walkLeg++;
        Walk();
    }

    void Walk()
    {
        var (path, speeds) = (walkPath!, walkSpeeds!);
        if (walkLeg >= path.Count)
        {
            var done = walkDone;
            (walkGlide, walkDone) = (null, null);
            handleStandAni();
            done?.Invoke();
            return;
        }
        var point = path[walkLeg].ToVector3();
        handleMoveAni(point, speeds[walkLeg]);
        RotateTarget(point);
        Glide(point, SecondsTo(point, speeds[walkLeg]), walkOn, null);
        walkGlide = lastGlide;
    }

    /// <summary>One frame's worth of running.</summary>
    public void MoveToDirWithSpeed(Vector3 dir, float speed) => Node.Position += dir.Normalized() * speed * Clock.Delta;

    /// <summary>Lifts the body alone; the callback runs at the top.</summary>
    public void Jump(float height, Action? callback = null)
    {
        var body = playerBody.Node;
        isPlanJump = false;
        body.StopTweens();
        jumpThen = callback;
        body.MoveLocalTo(Vector3.UnitY * (height + JumpBase), JumpSeconds).OnComplete(landFromJump);
    }

    // The way down is a tween of its own: the way up, which keeps the body's lift, is still calling back.
    // Made apart, as the closure over the body would otherwise be made at every call.
    ValueTween<Vector3> Landing() => landing ??= MakeLanding(playerBody.Node);

    static ValueTween<Vector3> MakeLanding(Node body) =>
        new(body, () => body.LocalPosition, value => body.LocalPosition = value, Vector3.Lerp);

    void LandFromJump()
    {
        var (body, then) = (playerBody.Node, jumpThen);
        jumpThen = null;
        var landing = Landing();
        (landing.IsFree ? landing.Go(default, JumpSeconds) : body.MoveLocalTo(default, JumpSeconds)).Eased(Ease.InQuad);
        then?.Invoke();
    }

    /// <summary>A delay that only hiding him cancels.</summary>
    /// <summary>A kept timed call; a throw-in waits for two at once.</summary>
    public void Wait(float time, Action callback)
    {
        if (firstWait is { IsDone: false })
            After(ref secondWait, time, callback);
        else
            After(ref firstWait, time, callback);
    }

    /// <summary>1 for a point to his right, -1 to his left, 0 for one in line with him.</summary>
    public int OnLeftRight(Vector3 point)
    {
        float across = Vector3.Dot(Node.Right, (point - Node.Position).Flat());
        return MathF.Abs(across) > Reach ? MathF.Sign(across) : 0;
    }

    public void PlayPenguinAni(Vector3 target)
    {
        PlayAnimation(win_penguin_1);
        OnlyMoveToTargetWithTime(target, GetAnimationLength(win_penguin_1), true, () => PlayAnimation(win_penguin_2));
    }

    /// <summary>Curves round an opponent, on the side away from him.</summary>
    public void passBezier(PlayerPVPBase opponent)
    {
        const float Swerve = 5;
        const int Points = 20;
        var (start, way) = (Node.Position, opponent.Node.Position - Node.Position);
        var ahead = Node.Forward * MathF.Abs(way.Z);
        var aside = Node.Right * (Vector3.Dot(Node.Right, way) <= 0 ? Swerve : -Swerve);
        Node.FollowPath(
            BezierUtils.GetBeizerList(start, start + ahead + aside, start + 3 * ahead, Points),
            FlourishSeconds
        );
    }

    /// <summary>Side-steps an opponent, unless that would take him off the pitch.</summary>
    public void passOblique(PlayerPVPBase opponent, Vector3 dir, float speed, Action? callback)
    {
        const float Sidestep = 0.4f;
        var middle = Node.Position + dir * GeneralUtils.GetHorizontalDis(Node.Position, opponent.Node.Position);
        var end = middle + dir;
        if (isArtPassing || !Pitch.Contains(end) || MathF.Abs(middle.X) > Pitch.HalfWidth)
            return;
        isArtPassing = true;
        middle +=
            Node.Right * (GeneralUtils.GetIsMyRigth(Node.Position, opponent.Node.Position, dir) ? -Sidestep : Sidestep);
        Node.FollowPathAtSpeed([middle, end], speed).OnComplete(callback).OnKill(() => isArtPassing = false);
    }

    float SecondsTo(Vector3 target, float speed) => Vector3.Distance(Node.Position, target) / speed;

    // False when he is there already.
    bool BeginGlide(Vector3 target, bool turns)
    {
        StopTransformTweens();
        if (turns)
            RotateTarget(target);
        return !AtMoveTargetPos(target);
    }

    // A walk along a path, kept in fields with its step made once: dribbles follow paths all the time.
    IList<Proto.Position>? walkPath;
    IList<float>? walkSpeeds;
    Action? walkDone;
    int walkLeg;
    GlideLeg? walkGlide;
    GlideLeg? lastGlide;
    GlideLeg? arrivedGlide;
    Action walkOn = null!;

    Vector3 strideFacing;
    Action? strideThen;
    Action faceOnArrival = null!;
    Action? jumpThen;
    Action landFromJump = null!;
    ValueTween<Vector3>? landing;

    void MakeMotionCalls()
    {
        (walkOn, faceOnArrival, landFromJump, standOnArrival) = (WalkOn, FaceOnArrival, LandFromJump, handleStandAni);
        (keeperLand, endSprintHeader, flyLanded) = (KeeperLand, EndSprintHeader, FlyLanded);
        // A throw-in's taker waits for two calls at once.
        KeepRoutine(ref firstWait);
        KeepRoutine(ref secondWait);
        (toIdle, toHoldingIdle, takesBall) = (
            () => PlayAnimation(def_idle),
            () => PlayAnimation(def_idle_ball),
            () => ball.owner = this
        );
        Landing();
    }

    /// <summary>Goes to a point without turning, then faces another.</summary>
    public void StrideTo(Vector3 spot, Vector3 facing, float seconds, Action? then)
    {
        (strideFacing, strideThen) = (facing, then);
        OnlyMoveToTargetWithTime(spot, seconds, false, faceOnArrival);
    }

    void FaceOnArrival()
    {
        var then = strideThen;
        strideThen = null;
        NowRotateTarget(strideFacing);
        then?.Invoke();
    }

    // As many glides as a busy play uses at once, and the calls of his clips, made before kick-off.
    void KeepForPlay()
    {
        const int Kept = 4;
        while (glides.Count < Kept)
            glides.Add(new(this));
        // The body's lift and landing, kept from its first jump on.
        playerBody.Node.MoveLocalTo(playerBody.Node.LocalPosition, 0).Stop();
        Landing();
        KeepClipCalls();
    }

    Tween Glide(Vector3 target, float seconds, Action? arrived, Action? ended)
    {
        IsMoving = true;
        foreach (var glide in glides)
        {
            if (glide.IsFree)
                return (lastGlide = glide).Start(target, seconds, arrived, ended);
        }
        glides.Add(lastGlide = new(this));
        return lastGlide.Start(target, seconds, arrived, ended);
    }

    /// <summary>A glide and what it calls back, kept to be used again: he glides several times a second.</summary>
    sealed class GlideLeg
    {
        readonly PlayerPVPBase owner;
        readonly NodeMove move;
        readonly Action completed;
        readonly Action killed;
        Action? arrived;
        Action? ended;
        bool hasArrived;

        public GlideLeg(PlayerPVPBase owner)
        {
            (this.owner, move) = (owner, new NodeMove(owner.Node));
            (completed, killed) = (Completed, Killed);
        }

        /// <summary>A glide can start again once it has ended, but not from its own callbacks.</summary>
        public bool IsFree => move.IsDone && !move.IsCallingBack;

        public Tween Start(Vector3 target, float seconds, Action? arrived, Action? ended)
        {
            (this.arrived, this.ended, hasArrived) = (arrived, ended, false);
            return move.Go(target, seconds).Eased(Ease.Linear).OnComplete(completed).OnKill(killed);
        }

        void Completed()
        {
            (owner.IsMoving, hasArrived, owner.arrivedGlide) = (false, true, this);
            arrived?.Invoke();
        }

        void Killed()
        {
            // On arrival the next glide may have begun already.
            owner.IsMoving &= hasArrived;
            var then = ended;
            (arrived, ended) = (null, null);
            then?.Invoke();
        }
    }
}
