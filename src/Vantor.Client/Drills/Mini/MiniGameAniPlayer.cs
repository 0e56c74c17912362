/*
 * Walks a figure through its graph: InitGame puts it on the start node, PlayAni enters a node, and
 * MainLoop moves the figure and counts the node's time down on each step. When the time is up,
 * MainLoop picks the pass or fail node and calls PlayAni again. Clicked and Released do not change
 * the node themselves; they set passFlag and may zero counter, and the next MainLoop acts on that.
 * A figure without a timing bar ignores input and follows pass nodes. The keyed figure can also
 * push the linked one along its own graph.
 */
namespace Vantor.Client.Drills;

/// <summary>
/// One figure of a drill: it walks its graph of nodes, plays their clips and, on the figure that holds the timing bar,
/// turns the player's taps and releases into hits and misses.
/// </summary>
public sealed class MiniGameAniPlayer : Component
{
    const float FadeSeconds = 0.3f;
    /// <summary>
    /// Share of the remaining turn made per second: at 60 steps a second each step turns a fifth of
    /// what is left.
    /// </summary>
    const float TurnRate = 12;
    const float SlowClip = 0.035f;

    /// <summary>
    /// MainLoop treats every value below Passed as a failure, so a new failing state must stay
    /// below 1.
    /// </summary>
    public const int NoAttempt = -1;
    public const int Passed = 1;
    public const int Waiting = -2;

    /// <summary>A tap missed the key: the attempt is spent, and the node's end counts the miss.</summary>
    public const int Spent = -3;

    public MiniGameAniNode? startNode;
    public MiniGameAniNode? curNode;

    /// <summary>The figure's animated body; its node is the figure's place and facing.</summary>
    public Node Mani = null!;
    public ClipPlayer? clips;
    /// <summary>
    /// Seconds left on the current node. Setting it to zero ends the node at the next MainLoop.
    /// </summary>
    public float counter;
    public float curSpeed;
    /// <summary>
    /// Outcome of the current node. PlayAni resets it on entry, but reads it first to choose a side
    /// at a branch.
    /// </summary>
    public int passFlag = NoAttempt;
    public MiniGameKeyMover? theKey;
    public Node ballpoint = null!;
    public MiniGameAniPlayer? linkPlayer;
    /// <summary>
    /// Direction of travel, multiplied by curSpeed. It need not have length 1: jumps and dives put
    /// a ratio into it.
    /// </summary>
    public Vector3 faceV;
    /// <summary>
    /// Stops movement and the countdown; a node whose time is already up is still left.
    /// </summary>
    public bool pauseFlag;

    public void InitGame()
    {
        curNode = startNode;
        if (theKey is not null)
        {
            theKey.OnOffKeys(false);
            theKey.Zoom(1, false, Mani);
        }
        clips?.Stop();
        if (curNode is null)
            return;
        // The pose must be set before PlayAni, which may measure the distance from the figure to
        // the node.
        Mani.Position = curNode.Node.Position;
        Mani.Rotation = curNode.Node.Rotation;
        PlayAni();
    }

    public void PlayAni()
    {
        while (curNode is not null)
        {
            if (curNode.IsBranch)
            {
                // A branch takes no time and tells two failures apart. A release that sets
                // NoAttempt leads through the fail node to the branch's pass side, one that sets
                // Waiting to its fail side.
                curNode = passFlag == NoAttempt ? curNode.passNode : curNode.failNode;
                continue;
            }
            var node = curNode;
            if (node.aniName != MiniGameAniNode.KeepClip && clips is not null && clips.Has(node.aniName))
            {
                // The slow nodes may have left this clip at a crawl.
                clips.SetSpeed(node.aniName, 1);
                clips.CrossFade(node.aniName, FadeSeconds);
            }
            (faceV, counter, curSpeed, passFlag) = (node.Node.Forward, node.lifeTime, node.SpeedInc, NoAttempt);
            // Runs after the defaults are filled in, because many codes replace them, and before
            // the prop's action, which may replace them again.
            Code2Act((int)node.aniCode);
            if (node.interObject is { } prop)
            {
                // Must precede DoAct, whose action -999 switches the prop off.
                prop.Node.Active = true;
                prop.DoAct(this, node.objectAction);
            }
            break;
        }
    }

    /// <summary>
    /// Needs a current node. A code that requires the bar does nothing on a figure without one, so
    /// the node's defaults stand.
    /// </summary>
    public void Code2Act(int cod)
    {
        var node = curNode!;
        var bar = theKey;
        switch ((AniNodeCode)cod)
        {
            case AniNodeCode.FixSpeed:
                faceV = node.Node.Position - Mani.Position;
                float length = faceV.Length();
                // On a decision node the bar gives the time and the speed is fitted to it;
                // elsewhere the node's speed gives the time, so 100 units at speed 50 take 2
                // seconds.
                if (bar is not null && node.IsDecision)
                {
                    counter = bar.GetNextTime();
                    curSpeed = counter > 0 ? length / counter : 0;
                }
                else
                    counter = length / node.SpeedInc;
                // A figure already on the spot gets a zero direction, as dividing by the length
                // would give invalid numbers.
                faceV = length <= 0.00001f ? Vector3.Zero : faceV / length;
                break;
            case AniNodeCode.FixTime when bar is not null && node.IsDecision:
                counter = bar.GetNextTime();
                break;
            case AniNodeCode.FixFace:
                faceV =
                    Flat(node.Node.Position - Mani.Position) is var toward && toward != default
                        ? Vector3.Normalize(toward)
                        : Vector3.Zero;
                break;
            case AniNodeCode.JumpStop when bar is not null:
                bar.moveMode = MiniGameKeyMover.FadingOut;
                bar.chargeEffect.Active = false;
                // Makes the jump last as long as the node. With 0.8 seconds and speed 5 this is 2,
                // a climb of 10 a second; MainLoop takes off 25 a second, so the figure is down
                // again after 0.8.
                faceV.Y = counter * 0.5f * curSpeed;
                break;
            case AniNodeCode.WaitForAct:
                passFlag = Waiting;
                break;
            case AniNodeCode.ShutKeys when bar is not null:
                bar.OnOffKeys(-15f);
                break;
            case AniNodeCode.DoKeys when bar is not null:
                bar.OnOffKeys(15f);
                bar.RefreshKey(node, 0, MiniGameKeyMover.Scroll);
                // Goes on until AddKey reports false.
                while (bar.AddKey(false)) { }
                break;
            case AniNodeCode.DoKeys2 when bar is not null:
                bar.OnOffKeys(15f);
                bar.RefreshKey(node, 0, MiniGameKeyMover.Swing);
                bar.MidAddKey();
                break;
            case AniNodeCode.DoKeys3 when bar is not null:
                bar.OnOffKeys(15f);
                bar.RefreshKey(node, 0, MiniGameKeyMover.Charging);
                bar.MidAddKey();
                break;
            case AniNodeCode.Chargeing0 when bar is not null:
                Charge(bar, node.Node);
                break;
            case AniNodeCode.Chargeing1 when bar is not null:
                Charge(bar, Mani);
                break;
            case AniNodeCode.StopCharge when bar is not null:
                bar.moveMode = MiniGameKeyMover.FadingOut;
                bar.chargeEffect.Active = false;
                break;
            case AniNodeCode.InitPos2:
                // Zero keeps the present pose; 1 or 2 moves the figure to that child if it exists.
                // Child 0 is no starting place: it is set 7.5 ahead of the figure, so it has to be
                // placed last.
                int r = Rng.Range(0, 3);
                if (r > 0 && node.Node.Children.Count > r)
                {
                    Mani.Position = node.Node.Children[r].Position;
                    Mani.Rotation = node.Node.Children[r].Rotation;
                }
                if (node.Node.Children.Count > 0)
                    node.Node.Children[0].Position = Mani.Position + Mani.Forward * 7.5f;
                break;
            case AniNodeCode.MainZoom1 when bar is not null:
                bar.Zoom(0.8f, true, Mani);
                break;
            case AniNodeCode.MainZoom when bar is not null:
                bar.Zoom(1, false, Mani);
                break;
            case AniNodeCode.EndZoom when bar is not null:
                bar.Zoom(0.8f, false, null);
                break;
            // Has no condition on the bar, since Slow still slows the clip without one.
            case AniNodeCode.SlowZoom:
                Slow(node, bar, node.Node, 0.75f);
                break;
            case AniNodeCode.NodeZoom when bar is not null:
                bar.Zoom(0.8f, false, node.Node);
                break;
            case AniNodeCode.SlowMove:
                Slow(node, bar, Mani, 0.6f);
                break;
            case AniNodeCode.LinkToNext when bar is not null:
                bar.OnOffKeys(-15f);
                Drive(link => link.passNode);
                break;
            case AniNodeCode.LinkToFail when bar is not null:
                bar.OnOffKeys(-15f);
                Drive(link => link.failNode);
                break;
        }
    }

    public void MainLoop()
    {
        // The graph is finished. Only the figure with the bar reports it, so that one cycle is not
        // counted twice.
        if (curNode is not { } node)
        {
            if (theKey?.mainFrame is { } frame)
                frame.ResetGame();
            return;
        }
        if (counter > MiniGameAniNode.Endless)
            return;
        if (counter <= 0)
        {
            // Without the bar a fail node is ignored and the figure takes the pass node.
            if (theKey is not null && node.failNode is { } fail)
            {
                if (passFlag < Passed)
                {
                    theKey.AddKey(true);
                    theKey.ShutKey(false);
                    curNode = fail;
                }
                else if (node.passNode is { } pass)
                    curNode = pass;
                else
                    return;
            }
            else
                curNode = node.passNode;
            PlayAni();
            return;
        }
        if (pauseFlag)
            return;
        float dt = Clock.Delta;
        // These two nodes steer: the figure turns gradually and moves along its own forward, so it
        // may travel in an arc. The others slide along faceV without turning.
        if (node.aniCode is AniNodeCode.FixSpeed or AniNodeCode.TurnTo)
        {
            if (Flat(faceV) is var toward && toward.LengthSquared() > 1e-8f)
                Mani.Rotation = Quaternion.Slerp(Mani.Rotation, Facing(toward), MathF.Min(1, TurnRate * dt));
            Mani.Position += Mani.Forward * curSpeed * dt;
        }
        else
        {
            Mani.Position += faceV * curSpeed * dt;
            if (node.aniCode == AniNodeCode.JumpStop)
            {
                var place = Mani.Position;
                if (place.Y > 0.001f)
                    faceV.Y -= curSpeed * dt;
                else if (place.Y < -0.001f)
                    (Mani.Position, faceV) = (place with { Y = 0 }, Vector3.Zero);
            }
        }
        counter -= dt;
    }

    public void Clicked()
    {
        if (theKey is not { } bar)
            return;
        if (bar.moveMode == MiniGameKeyMover.ChargeArmed)
        {
            (passFlag, counter) = (Passed, 0);
            return;
        }
        if (bar.moveMode < MiniGameKeyMover.Scroll)
            return;
        // On a waiting node any tap ends it; the checks below still decide the outcome.
        if (passFlag == Waiting)
            counter = 0;
        if (passFlag == Spent)
            return;
        if (bar.IsOnKey())
        {
            // The counter is left alone, so a node that is not waiting plays out its time before
            // the pass node follows.
            passFlag = Passed;
            bar.AddKey(true);
            bar.ShutKey(true);
        }
        // Tapping at random would otherwise hit every key.
        else if (curNode is { IsDecision: true } && passFlag != Passed)
            passFlag = Spent;
    }

    public void Released()
    {
        if (theKey is not { moveMode: MiniGameKeyMover.Charging } bar)
            return;
        // Zero is a hit. The other two results both fail, but with different flags, so that a
        // branch behind the fail node can tell them apart.
        switch (bar.IsOnCharge())
        {
            case 0:
                (passFlag, counter) = (Passed, 0);
                bar.ShutKey(true);
                break;
            case -1:
                (passFlag, counter) = (Waiting, 0);
                break;
            default:
                (passFlag, counter) = (NoAttempt, 0);
                break;
        }
    }

    public void SetSpeed(float dis) => curSpeed = counter != 0 ? dis / counter : 0;

    /// <summary>Turns the figure to face a point, upright.</summary>
    public void FaceTowards(Vector3 point)
    {
        if (Flat(point - Mani.Position) is var toward && toward.LengthSquared() > 1e-8f)
            Mani.Rotation = Facing(toward);
    }

    /// <summary>
    /// Yaw only; zero faces along Z, and a direction along X gives a quarter turn.
    /// </summary>
    public static Quaternion Facing(Vector3 direction) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(direction.X, direction.Z));

    protected override void OnStep() => MainLoop();

    static Vector3 Flat(Vector3 v) => v with { Y = 0 };

    void Charge(MiniGameKeyMover bar, Node follow)
    {
        bar.moveMode = MiniGameKeyMover.Charging;
        bar.lastCount = 1.5f;
        // Replaces the node's time: a speedK of 2.5 gives 1.5 seconds.
        counter = 3.75f / bar.speedK;
        bar.Zoom(0.6f, true, follow);
        bar.chargeEffect.SetParent(Mani);
        bar.chargeEffect.Position = Mani.Position;
        bar.chargeEffect.Active = true;
    }

    void Slow(MiniGameAniNode node, MiniGameKeyMover? bar, Node follow, float zoom)
    {
        if (node.aniName != MiniGameAniNode.KeepClip)
            clips?.SetSpeed(node.aniName, SlowClip);
        if (bar is null)
            return;
        bar.OnOffKeys(15f);
        bar.RefreshKey(node, 0, MiniGameKeyMover.Swing);
        bar.MidAddKey();
        bar.Zoom(zoom, true, follow);
        // Lets a tap end the slow stretch at once; without a tap it fails when the time runs out.
        passFlag = Waiting;
    }

    void Drive(Func<MiniGameAniNode, MiniGameAniNode?> next)
    {
        // Moves the linked figure on at once, whatever time its node has left. Nothing happens
        // when it has already finished its graph.
        if (linkPlayer is not { curNode: { } current } link)
            return;
        link.curNode = next(current);
        link.PlayAni();
    }
}
