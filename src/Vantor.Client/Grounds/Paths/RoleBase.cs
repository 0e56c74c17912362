using System.Runtime.InteropServices;

namespace Vantor.Client.Grounds;

/// <summary>Somebody who walks the grounds, can be tapped, and waits a moment rather than walk into the one ahead.</summary>
public abstract class RoleBase : View
{
    const float HalfLane = 0.5f;

    Tween? movement;
    Tween? waiting;

    // The walks are kept and sent along each new line; with the one-point line of a step and the callbacks made once, a
    // figure that strolls from node to node allocates nothing.
    KeptPaths? walks;
    readonly List<Vector3> step = new(1);
    List<Vector3>? walked;
    Action? walkedCallback;
    Action? atFirstPoint;
    readonly Action walkEnded;
    readonly Action<int> reachedPoint;

    // The wait for the one ahead to move on, kept as the walks are: the fans meet each other all the time.
    Delay? pause;
    readonly Action resume;

    protected RoleBase() =>
        (walkEnded, resume, reachedPoint) = (
            WalkEnded,
            keepMove,
            index =>
            {
                if (index == 1)
                    atFirstPoint?.Invoke();
            }
        );

    /// <summary>Metres a second; read when a move starts.</summary>
    public float speed { get; set; }
    public bool isPause { get; private set; }

    protected static PathController Ways => PathController.Instance;

    public virtual void Move(Vector3 target, Action? callback)
    {
        // The walk has its own copy of the line: the step is free again for the next, and the last one's end, which
        // empties its line, may come after the next has begun.
        step.Clear();
        step.Add(target);
        Walk(step, callback, null, 0);
    }

    /// <summary>Walks through the points, and empties the list after the callback.</summary>
    public virtual void movePath(List<Vector3> path, Action? callback, float delay = 0) =>
        Walk(path, callback, null, delay);

    public virtual void movePath_ex(List<Vector3> path, Action? callback, Action? atFirstPoint, float delay = 0) =>
        Walk(path, callback, atFirstPoint, delay);

    public virtual void stopMove() => Node.StopTweens();

    public virtual void pauseMove() => SetPaused(true);

    public virtual void keepMove() => SetPaused(false);

    public virtual void RecylseToPool()
    {
        Node.StopTweens();
        Pool.Return(Node);
    }

    public bool IsMyFront(Node other)
    {
        var offset = Vector3.Transform(other.Position - Node.Position, Quaternion.Inverse(Node.Rotation));
        return offset.Z >= 0 && MathF.Abs(offset.X) < HalfLane;
    }

    /// <summary>Of two who face each other, only the first to notice waits.</summary>
    protected void handleCollide(Volume other)
    {
        if (other is SphereVolume || other.Node.Get<RoleBase>() is not { } ahead || !IsMyFront(ahead.Node))
            return;

        // One who stands for another reason, such as a talk, must not be sent on by the end of this wait.
        bool held = isPause && waiting is null;
        if (held || (ahead.isPause && ahead.IsMyFront(Node)))
            return;
        pauseMove();
        if (pause is not { IsFree: true })
            pause = new Delay(Node);
        waiting = pause.Go(Rng.Range(0.5f, 1)).OnComplete(resume);
    }

    /// <summary>
    /// Gives a new figure's node the trigger through which it is tapped and meets others, and makes its walks and its
    /// wait with it, as a figure is built before the grounds are played.
    /// </summary>
    protected Node WithBody(Node node, Action tapped, Action<Volume> met)
    {
        (walks, pause) = (new(node), new Delay(node));
        var body = node.Attach(BoxVolume.Standing(new Vector3(1, 2, 1) * SitePlan.FigureScale));
        body.IsTrigger = true;
        body.Tapped += tapped;
        body.Entered += met;
        return node;
    }

    void SetPaused(bool paused)
    {
        waiting?.Stop();
        (waiting, isPause) = (null, paused);
        movement?.Paused = paused;
    }

    void Walk(List<Vector3> path, Action? callback, Action? firstPoint, float delay)
    {
        Node.StopTweens();
        SetPaused(false);
        (walked, walkedCallback, atFirstPoint) = (path, callback, firstPoint);
        movement = (walks ??= new(Node))
            .Free()
            .Along(CollectionsMarshal.AsSpan(path), firstPoint is null ? null : reachedPoint, faceAhead: true)
            .AtSpeed(speed)
            .Delayed(delay)
            .OnComplete(walkEnded);
    }

    // A walk that ends starts no other before its callback: what it walked for is read before that callback begins
    // the next.
    void WalkEnded()
    {
        var (path, callback) = (walked, walkedCallback);
        stopMove();
        callback?.Invoke();
        path?.Clear();
    }
}
