/*
 * Moves one footballer round the linked points of a drill. RequestTrain takes a spot from
 * TrainInfo and aims him at its entry point; OnStep then walks him, lets him wait, repeats his
 * exercise or runs the passing, by moveState. Reaching a point leads through Arrive to HeadFor,
 * which sets the next target before SwitchState reads its clip and speed. Bumps make him wait or
 * trade paces. ExitTrain gives the spot back, and without a target OnStep does nothing.
 */
namespace Vantor.Client.Grounds;

/// <summary>How a figure moves in a drill. The order matters: walking, waiting, the rest, and from 101 the passing.</summary>
public enum DrillMode
{
    /// <summary>Walking on after a wait.</summary>
    Resume = -999,
    Walk = 1,

    /// <summary>Walking in single file: who catches up trades his pace with the one ahead.</summary>
    File = 5,
    /// <summary>
    /// A dividing line: IsOnHisWay covers this and lower values, and HeadFor puts a wait only
    /// before modes below it.
    /// </summary>
    Wait = 10,
    Shoot = 11,
    Exercise = 20,
    Passed = 101,
    Fetch,
    DribbleBack,
    Kick,
    AwaitPass,
    Aim,
}

/// <summary>Moves a footballer through the drill whose spot he holds.</summary>
public sealed partial class TrainBehaviourScript(ClipPlayer Ani, Node ballP) : Component
{
    const int Schance = 15;
    const int Gchance = 12;
    const float FadeSeconds = 0.2f;
    const float PointReach = 0.8f;
    const float ClearlyAhead = 0.5f;

    int enterID = TrainInfo.NoSpot;
    TrainPointScript? enterPoint;
    float Speed;
    /// <summary>
    /// Counts down whatever the mode: the rest of a wait, the time left for a shot, or the time to
    /// the next check for being stuck.
    /// </summary>
    float stopTimer;
    Vector3 lastPos;
    Vector3 Sforward;
    float ffrate;
    float frate;

    public TrainInfo mTrainInfo { get; set; } = null!;

    /// <summary>Null while he is at no drill.</summary>
    public TrainPointScript? trainTargetInfo { get; private set; }
    public TrainBehaviourScript? partner { get; set; }
    public TrainBallScript? ballPoint { get; private set; }
    public DrillMode moveState { get; private set; } = DrillMode.Wait;

    /// <summary>His own pace, as a share of each point's speed.</summary>
    public float SpeedK { get; private set; } = 1;

    TrainPointScript Target => trainTargetInfo!;

    Vector3 targetPos => Target.Node.Position;

    bool IsOnHisWay => trainTargetInfo is not null && moveState <= DrillMode.Wait;

    /// <summary>Takes a spot and sets off for it, or starts at it if <paramref name="placed"/>.</summary>
    public (bool Found, enTrainType Kind) RequestTrain(bool includePrim, bool placed = false)
    {
        // With no spot left the point is null and the answer is (false, none). Call ExitTrain
        // before asking again, as this overwrites the id by which the old spot is given back.
        enterID = mTrainInfo.GetEnterID(this, includePrim);
        enterPoint = mTrainInfo.GetEnterPoint(enterID);
        if (enterPoint is not null)
        {
            if (placed)
                Node.Position = mTrainInfo.GetEnterPos(enterID);
            Retarget(enterPoint);
            SwitchState(DrillMode.Walk);
        }
        return (enterPoint is not null, mTrainInfo.GetTrainID(enterPoint));
    }

    public void ExitTrain()
    {
        if (enterID == TrainInfo.NoSpot)
            return;
        mTrainInfo.GiveEnterPoint(enterID);
        HideBall();
        partner?.partner = null;
        (enterID, trainTargetInfo, partner) = (TrainInfo.NoSpot, null, null);
        // The target is null by now, and Wait reads nothing from it; a walking mode would fail
        // here.
        SwitchState(DrillMode.Wait);
    }

    /// <summary>
    /// Whoever has the other more than 0.5 ahead reacts, which for two in line is the one behind.
    /// Plain walkers react only in the shooting drill. Outside single file he waits longer the
    /// further ahead the other is: 3.5 s for a lead of 1.5.
    /// </summary>
    public void OnBump(Volume other)
    {
        if (!IsOnHisWay || (moveState == DrillMode.Walk && Target.trainType != enTrainType.shoot))
            return;
        if (other.Node.Get<TrainBehaviourScript>() is not { } crasher || LeadOf(crasher) <= ClearlyAhead)
            return;
        // With paces 1 behind and 0.8 ahead, the trade opens the gap again and nobody has to stop.
        if (moveState == DrillMode.File && crasher.moveState == DrillMode.File)
        {
            float pace = SpeedK;
            ChangeSpeedK(crasher.SpeedK);
            crasher.ChangeSpeedK(pace);
        }
        else
            WaitFor(LeadOf(crasher) + 2);
    }

    public void OnPart(Volume other)
    {
        // Cuts a wait to half a second once the one ahead is clear; for a walker it only moves the
        // next check for being stuck.
        if (IsOnHisWay && other.Node.Get<TrainBehaviourScript>() is { } crasher && LeadOf(crasher) > ClearlyAhead)
            stopTimer = 0.5f;
    }

    protected override void OnWake() => ChangeSpeedK(Math.Clamp(Rng.Range(0.7f, 1.05f), 0.75f, 1));

    protected override void OnStep()
    {
        if (trainTargetInfo is null)
            return;
        stopTimer -= Clock.Delta;
        if (moveState >= DrillMode.Passed)
            StepPassing();
        else if (moveState == DrillMode.Exercise)
            RepeatExercise();
        else if (moveState != DrillMode.Wait)
            StepWalking();
        else if (stopTimer < 0)
            SwitchState(DrillMode.Resume);
    }

    static bool Chance(int percent) => Rng.Range(0, 100) < percent;

    float LeadOf(TrainBehaviourScript other) => Vector3.Dot(other.Node.Position - Node.Position, Node.Forward);

    float DistanceTo(Vector3 point) => (point - Node.Position).Flat().Length();

    void ChangeSpeedK(float f)
    {
        (SpeedK, Speed) = (f, (trainTargetInfo?.fSpeed ?? 0) * f);
        Ani.SetSpeed("run", f);
        Ani.SetSpeed("train1", f);
    }

    void SwitchState(DrillMode toState)
    {
        moveState = toState;
        switch (toState)
        {
            // Takes in Resume too. The first check for being stuck comes after a full second.
            case <= DrillMode.File:
                (stopTimer, Speed) = (1, SpeedK * Target.fSpeed);
                Ani.CrossFade(TargetClip(), FadeSeconds);
                break;
            // His own pace is left out, so fast and slow figures make the same run-up.
            case DrillMode.Shoot:
                ShootBall();
                (stopTimer, Speed) = (Target.waitTime, Target.fSpeed);
                Ani.CrossFade(TargetClip(), FadeSeconds);
                break;
            // Arriving only means coming within 0.8, so he is set exactly on the spot and turned
            // the way it faces.
            case DrillMode.Exercise:
                (Node.Position, Node.Rotation) = (targetPos, Target.Node.Rotation);
                Ani.SetSpeed(Target.clipName, SpeedK);
                Ani.Play(Target.clipName);
                break;
            case DrillMode.Wait:
                Ani.CrossFade("idle", FadeSeconds);
                break;
            default:
                BeginPassingMove();
                break;
        }
    }

    string TargetClip() => Target.plusS && Chance(Schance) ? Target.clipName + "s" : Target.clipName;

    void WaitFor(float seconds)
    {
        SwitchState(DrillMode.Wait);
        stopTimer = seconds;
    }

    void RepeatExercise()
    {
        if (Ani.IsPlayingAny)
            return;
        string clip = TargetClip();
        Ani.Play(clip == Target.clipName && Target.nextpointG is not null && Chance(Gchance) ? clip + "g" : clip);
    }

    void StepWalking()
    {
        StepTowards(targetPos);
        // A shot ends by time, not distance: 0.6 s at speed 1.5 covers 0.9, and then he leaves for
        // the next point.
        if (moveState == DrillMode.Shoot)
        {
            if (stopTimer < 0)
                HeadFor(NextAfter(Target));
        }
        else if (DistanceTo(targetPos) < PointReach)
            Arrive();
        else if (stopTimer < 0)
            MoveOnIfStuck();
    }

    /// <summary>
    /// Gaining under 0.4 in 0.4 s counts as blocked. Even the ladder at the slowest pace, 2.5 *
    /// 0.75, gives 0.75 in that time. He then gives up this point for the next.
    /// </summary>
    void MoveOnIfStuck()
    {
        const float CheckSeconds = 0.4f;
        const float LeastProgress = 0.4f;
        bool stuck = DistanceTo(lastPos) < LeastProgress;
        (stopTimer, lastPos) = (CheckSeconds, Node.Position);
        if (stuck)
            HeadFor(Target.nextpoint);
    }

    /// <summary>
    /// The first arrival at any point in the ring of his entry counts as reaching his own entry, so
    /// that he goes on to his own place. The entry is then cleared and later arrivals follow the
    /// points as they are.
    /// </summary>
    void Arrive()
    {
        var reached = Target;
        if (enterPoint is not null && reached.IsLinkedTo(enterPoint))
            (reached, enterPoint) = (enterPoint, null);
        HeadFor(NextAfter(reached));
    }

    static TrainPointScript NextAfter(TrainPointScript point) =>
        point.nextpointG is { } other && Chance(Gchance) ? other : point.nextpoint;

    void HeadFor(TrainPointScript point)
    {
        Retarget(point);
        OwnBall();
        SwitchState(point.aniMode);
        // Shoot, Exercise and the passing modes lie above Wait and start at once. After a wait he
        // goes on in Resume, not in the point's own mode.
        if (point.waitTime > 0 && moveState < DrillMode.Wait)
            WaitFor(point.waitTime);
    }

    void Retarget(TrainPointScript point)
    {
        trainTargetInfo = point;
        BeginTurn(point.frate);
    }

    void BeginTurn(float rate) => (Sforward, ffrate, frate) = (Node.Forward, 0, rate);

    void TurnForward(Vector3 point)
    {
        // At a rate of 2 the turn from Sforward is complete after half a second.
        ffrate += Clock.Delta * frate;
        var facing = Maths.Lerp(Sforward, (point - Node.Position).Flat().Normalized(), ffrate).Normalized();
        if (facing != default)
            Node.Rotation = Maths.Facing(facing);
    }

    // Never past the point, or a slow frame would step over it.
    void StepTowards(Vector3 point)
    {
        // Turns first because the step goes along Forward, which makes him walk a curve rather
        // than slide sideways.
        TurnForward(point);
        Node.Position += Node.Forward * MathF.Min(Speed * Clock.Delta, DistanceTo(point));
    }
}
