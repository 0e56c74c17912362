using static Vantor.Client.Core.PlayerArtConfig;

namespace Vantor.Client.Match;

// Choosing clips, and waiting for those that must not be cut short.
partial class PlayerPVPBase
{
    const float CallbackShare = 0.6f;
    const float FastestWalk = 3;
    const float FastestKeeperWalk = 2;
    const float SidewaysFrom = 45;
    const float BackwardsFrom = 135;

    Routine? callbackRoutine;
    Routine? queuedClip;

    // What the kept routines call, made once: a footballer changes clips several times a second.
    Action callBackIfStillPlaying = null!;
    Action playQueued = null!;
    Action playIdleIfStanding = null!;
    Action playRunIfBusy = null!;
    Action runOnIfMoving = null!;

    /// <summary>Plays the run, as the callback of a trick.</summary>
    public Action RunOn { get; private set; } = null!;
    string callbackClip = "";
    Action? clipCallback;
    string queuedName = "";

    string IdleClip => isKeeper ? def_idle : idle;

    /// <summary>Plays a clip now. The callback runs part of the way through, unless the clip has been replaced.</summary>
    public void PlayAnimation(string name, Action? callback = null)
    {
        StopClipRoutines();
        if (callback is null)
            StartClip(name);
        else if (IsRunning)
        {
            StartClip(name);
            CallBackDuring(name, callback);
        }
    }

    // Apart, so that a clip without a callback allocates nothing.
    void CallBackDuring(string name, Action callback)
    {
        (callbackClip, clipCallback) = (name, callback);
        After(ref callbackRoutine, GetAnimationLength(name) * CallbackShare, callBackIfStillPlaying);
    }

    void CallBackIfStillPlaying()
    {
        var callback = clipCallback;
        clipCallback = null;
        if (IsAnimationing(callbackClip))
            callback?.Invoke();
    }

    /// <summary>Plays a clip as soon as no blocking clip is in the way.</summary>
    public void PlayAnimationEx(string name)
    {
        if (IsDelayPlayAnimation)
            AfterCurrentClip(name);
        else
            PlayAnimation(name);
    }

    void MakeClipCalls()
    {
        (callBackIfStillPlaying, playQueued) = (CallBackIfStillPlaying, () => PlayAnimation(queuedName));
        (playIdleIfStanding, playRunIfBusy) = (PlayIdleIfStanding, PlayRunIfBusy);
        (runOnIfMoving, RunOn) = (RunOnIfMoving, () => PlayAnimation(run));
    }

    // Both routines wait, done, to be set going.
    void KeepClipCalls()
    {
        if (callbackRoutine is null)
            (callbackRoutine = After(0, playQueued)).Stop();
        if (queuedClip is null)
            (queuedClip = After(0, playQueued)).Stop();
    }

    public void StopClipRoutines()
    {
        callbackRoutine?.Stop();
        queuedClip?.Stop();
    }

    public void handleStandAni()
    {
        if (IsDelayPlayAnimation)
            AfterCurrentClip(playIdleIfStanding);
        else
            PlayAnimation(isKeeper && ball.owner == this ? def_idle_ball : IdleClip);
        RotateTarget(ball.Node.Position);
    }

    /// <summary>The clip for going to <paramref name="target"/>; a speed of 0 stands for an unknown one.</summary>
    public void handleMoveAni(Vector3 target, float speed)
    {
        if (isKeeper && ball.owner == this)
            PlayAnimation(def_holdballrun);
        else if (isKeeper)
            PlayAnimationEx(KeeperMoveClip((target - Node.Position).Flat(), speed));
        else if (IsDelayPlayAnimation)
            AfterCurrentClip(playRunIfBusy);
        else
            PlayAnimation(speed is 0 or > FastestWalk ? run : walk);
    }

    public void handleMovBackAni() => PlayAnimationEx(backward);

    void PlayIdleIfStanding()
    {
        if (curState?.Action.Type == ActionType.Stand)
            PlayAnimation(IdleClip);
    }

    void PlayRunIfBusy() => PlayAnimation(curState?.Action.Type > ActionType.Stand ? run : idle);

    string KeeperMoveClip(Vector3 way, float speed) =>
        Maths.Angle(Node.Forward, way) switch
        {
            < SidewaysFrom => speed is 0 or > FastestKeeperWalk ? run : walk,
            < BackwardsFrom => Vector3.Dot(Node.Right, way) > 0 ? def_move_R : def_move_L,
            _ => backward,
        };

    void AfterCurrentClip(string next)
    {
        queuedName = next;
        AfterCurrentClip(playQueued);
    }

    // Only the latest wish is kept: it belongs to what he is doing now.
    void AfterCurrentClip(Action then)
    {
        queuedClip?.Stop();
        After(ref queuedClip, GetAnimationLength(curAnimationName) - GetAnimationCurTime(curAnimationName), then);
    }
}
