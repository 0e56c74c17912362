using System.Runtime.CompilerServices;
using static Vantor.Client.Core.PlayerArtConfig;

namespace Vantor.Client.Match;

/// <summary>The actor who shows one footballer's part of the frames, in a live match or in a goal replay.</summary>
public abstract partial class PlayerPVPBase : GPlayerBase
{
    // A little over life size, to be enjoyed from the match camera.
    const float Stature = 1.15f;
    const float TurnRate = 5;
    const float TurnedWithin = 0.05f;
    const float RoughlyTurnedWithin = 0.5f;
    const float QuickTurnSeconds = 0.2f;

    Vector3? rotationDir;
    Quaternion rotationQuaternion = Quaternion.Identity;
    Action? callback_RotationCompletel;

    protected PlayerPVPBase()
    {
        stateMachine = new(this);
        Alone = [this];
        MakeClipCalls();
        MakeMotionCalls();
    }

    public uint id { get; private set; }
    public uint number { get; private set; }
    public Conf.EnPlayerPlaceType place { get; set; }
    public bool isKeeper => place == Conf.EnPlayerPlaceType.Gk;
    public bool IsSendOff { get; set; }

    /// <summary>A cross is on its way that he will jump for.</summary>
    public bool isPlanJump { get; set; }

    /// <summary>A cross is on its way that he will dive at.</summary>
    public bool isSprintHead { get; set; }

    public StateMachine stateMachine { get; }

    /// <summary>Himself alone, as the actors of an event that names him; made once, and never written.</summary>
    public PlayerPVPBase[] Alone { get; }

    /// <summary>Setting it enters the state with the payload that it had last.</summary>
    public ActionType playerState
    {
        get => stateMachine.curState;
        set => stateMachine.ChangeState(value);
    }

    /// <summary>Sweat, shown while he is tired.</summary>
    public Emitter waterDropObj { get; } = PitchEffects.Sweat().Hidden();

    /// <summary>Binds the actor to a footballer; a substitute (<paramref name="isSwitch"/>) takes over the actor's place.</summary>
    public void Build(Battle.Player record, bool isSwitch = false)
    {
        (player, id, number, IsMoving, IsSendOff) = (record, record.Id, record.Number, false, false);
        waterDropObj.Active = false;
        KeepForPlay();
        if (isSwitch)
        {
            record.PosType = (int)place;
            buildStateListForSwitch();
        }
        else
            place = (Conf.EnPlayerPlaceType)record.PosType;
        setSurface(record, place);
    }

    /// <summary>Gives him another footballer's looks and number, in his own side's kit.</summary>
    public void setSurface(Battle.Player record, Conf.EnPlayerPlaceType shownPlace)
    {
        playerBody.DrawNum(record.Number);
        playerBody.SetTeamIcon(myTeam.team.Emblem);
        handleFaceSkinHair(record);
        handleGK(shownPlace);
    }

    /// <summary>Makes him one of the user's own footballers, for the tutorial match.</summary>
    public void changeForGuide(PlayerData data)
    {
        (player!.Name, player.LastName, player.StarInfo) = (data.firstName, data.lastName, data.starInfo.Clone());
        player.Number = number = data.number;
        playerBody.DrawNum(number);
        handleFaceSkinHair(data);
    }

    /// <summary>The kit that he wears: his side's keeper's kit in goal, else its outfield kit.</summary>
    public uint Jersey { get; private set; }

    public void handleGK(Conf.EnPlayerPlaceType shownPlace)
    {
        bool keeps = shownPlace == Conf.EnPlayerPlaceType.Gk;
        var team = myTeam.team;
        // A side that names no keeper's kit dresses him as the others.
        playerBody.SetCloth(Jersey = keeps && team.GkJersey != 0 ? team.GkJersey : team.Jersey);
        playerBody.hand_bone.Active = keeps;
        PlayAnimation(keeps ? def_idle : idle);
    }

    public void handleAction(Battle.Action action) => stateMachine.ChangeState(action);

    /// <summary>Stands still, whatever he was doing.</summary>
    public void Stop() => Halt(keepsClip: false);

    /// <summary>Stands still, but finishes a slide, a fall or a dive.</summary>
    public void StopWait() =>
        Halt(IsAnimationing_SlidingTackle() || IsAnimationing_BeTackled() || IsAnimationing_Save());

    /// <summary>Turns smoothly; a callback that is still pending is dropped.</summary>
    public void RotateTarget(Vector3 point, Action? callback = null)
    {
        var direction = (point - Node.Position).Flat().Normalized();
        if (direction != default)
            rotationQuaternion = Maths.Facing(direction);
        (rotationDir, callback_RotationCompletel) = (direction, callback);
    }

    public void RotateToDir(Vector3 dir) => RotateTarget(Node.Position + dir);

    public void NowRotateTarget(Vector3 point)
    {
        (rotationDir, callback_RotationCompletel) = (null, null);
        Node.LookAt(point with { Y = Node.Position.Y });
    }

    public void Rotate_(Vector3 point) => Node.TurnTo(point, QuickTurnSeconds);

    /// <summary>One frame of turning to a point; the callback runs if he roughly faces it.</summary>
    public void RotateToTarget(Vector3 point, Action? callback = null)
    {
        var wanted = GeneralUtils.GetHorizontalDir(Node.Position, point);
        if (Vector3.Distance(TurnTowards(Maths.Facing(wanted)), wanted) < RoughlyTurnedWithin)
            callback?.Invoke();
    }

    /// <summary>One frame of turning by an angle.</summary>
    public void RotateToAngle(float degrees) => TurnTowards(Maths.Euler(0, degrees, 0) * Node.Rotation);

    protected override Node Build()
    {
        var root = new Node().Add(playerBody.Node.Scaled(Stature).Add(waterDropObj));
        // His side keeps his blob under him, for its eleven at once.
        Shadow = ShadowController.ForFigure(root, playerBody.Rig, placedByOwner: true);
        (Figure, hips, blob) = (playerBody.Rig, playerBody.Hips, Shadow.untrueShadow!);
        return root;
    }

    internal ShadowController Shadow { get; private set; } = null!;

    /// <summary>His body's figure, kept at hand: his steps read it.</summary>
    protected Rig Figure { get; private set; } = null!;

    // The nodes besides his own and his figure that his turn and his glides mark as moved.
    Node hips = null!;
    Node blob = null!;

    // A step reads much besides this object, and after a frame's drawing little of it is still in the cache: it is
    // asked for at once, so that its waits overlap.
    void FetchForStep()
    {
        Cache.Fetch(this, 512);
        Cache.Fetch(Node);
        Cache.Fetch(Figure);
        Cache.Fetch(hips);
        Cache.Fetch(blob);
        Cache.Fetch(stateMachine);
        Cache.Fetch(actionList);
        Cache.Fetch(actionList_jump);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override void OnStep()
    {
        FetchForStep();
        if (player is null || Playback.IsFrozen)
            return;
        if (IsSendOff)
        {
            Node.Position = MatchPlayback.OutOfSight;
            return;
        }
        stateMachine.Update();
        Turn();
        UpdateAct();
    }

    void Halt(bool keepsClip)
    {
        StopTransformTweens();
        if (keepsClip)
            StopClipRoutines();
        else
            PlayAnimation(IdleClip);
        playerState = ActionType.None;
    }

    // One frame of turning; gives the way that he faces then. The turn of the nodes above him is read once.
    Vector3 TurnTowards(Quaternion wanted)
    {
        var node = Node;
        if (node.Parent is not { } parent)
        {
            node.Rotation = Maths.Lerp(node.Rotation, wanted, TurnRate * Clock.Delta);
            return node.Forward;
        }
        var above = parent.Rotation;
        var turned = Maths.Lerp(above * node.LocalRotation, wanted, TurnRate * Clock.Delta);
        node.LocalRotation = Quaternion.Conjugate(above) * turned;
        return (above * node.LocalRotation).Rotate(Vector3.UnitZ);
    }

    void Turn()
    {
        if (rotationDir is not { } wanted)
            return;
        if (Vector3.Distance(TurnTowards(rotationQuaternion), wanted) >= TurnedWithin)
            return;
        var callback = callback_RotationCompletel;
        (rotationDir, callback_RotationCompletel) = (null, null);
        callback?.Invoke();
    }
}
