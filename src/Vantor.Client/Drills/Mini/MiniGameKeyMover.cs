/*
 * Runs the bar against which a press is timed, driven by one state, moveMode, that OnStep reads
 * each frame. RefreshKey prepares a round and picks the mode; in Scroll, AddKey then places keys
 * beyond the marker, while a charge waits in ChargeArmed for StartCharge. IsOnKey and IsOnCharge
 * judge the timing, and ShutKey passes a key's result to mainFrame and moves on. The keys form a
 * ring in which firstKey is the next to judge and lastKey the next to place. OnOffKeys shows or
 * hides the bar and broadcasts the change.
 */
namespace Vantor.Client.Drills;

/// <summary>
/// The timing bar: keys that scroll to a marker, one key that swings across it, or a meter that fills towards a
/// window while the screen is held. It also carries the drill camera's zoom and follow.
/// </summary>
public sealed class MiniGameKeyMover : Component
{
    public const int Idle = 0;
    public const int Scroll = 1;
    public const int Swing = 2;
    public const int Charging = 3;
    /// <summary>
    /// RefreshKey parks the meter here; OnStep has no case for it, so nothing fills until
    /// StartCharge switches to Charging.
    /// </summary>
    public const int ChargeArmed = -3;
    /// <summary>
    /// Runs lastCount down below zero, then folds the bar away and goes Idle.
    /// </summary>
    public const int FadingOut = 999;

    // Vertices of the charge meter: the fill's back edge, its front edge, the marker at its front, the window.
    const int FrontTop = 0,
        BackBottom = 1,
        FrontBottom = 2,
        BackTop = 3;
    const int MarkerLeft = 4,
        MarkerRight = 7,
        WindowRight = 8,
        WindowLeft = 9,
        WindowRightBottom = 10;

    public MiniGameFrame? mainFrame;
    public MiniGameKey firstKey = null!;
    public MiniGameKey lastKey = null!;
    /// <summary>
    /// X of the last placed key, to which AddKey adds each gap; in Scroll it starts at the marker.
    /// </summary>
    public float addPos;
    public Node mid = null!;
    public Node keyRun = null!;
    public Node bar = null!;
    public MeshNode chargeBar = null!;
    public float[]? chargeBarSet;
    public MiniGameAniNode? lastNode;
    public int moveMode = Scroll;
    public Node VVEffect = null!;
    public Node XXEffect = null!;
    public Node chargeEffect = null!;
    public float m2dis = 1.2f;
    /// <summary>
    /// Half-width of the hit zone around mid, which SetDifficulty keeps within 0.15 to 0.25.
    /// </summary>
    public float difficultyK = 0.2f;
    /// <summary>
    /// Units a second. Swing flips the sign to turn round, so RefreshKey, Scroll and Charging take
    /// the absolute value.
    /// </summary>
    public float speedK = 2;
    public float lastCount = -1;
    public float scaleFloat;
    public Node cameraBase = null!;
    public Node? tangoT;

    Vertex[] Meter => chargeBar.Mesh!.Vertices;

    public void SetDifficulty(float speedk, float midk, float ck)
    {
        speedK = Math.Clamp(speedk, 1, 4);
        difficultyK = Math.Clamp(midk, 0.15f, 0.25f);
        SetCharge(Math.Clamp(ck, 0.15f, 0.25f));
        // The marker is drawn in step with the hit zone: 0.2 gives scale 1, 0.25 gives 1.25.
        mid.LocalScale = Vector3.One * difficultyK * 5;
    }

    public void SetCharge(float difk)
    {
        var meter = Meter;
        meter[WindowRight].Position.X = meter[WindowRightBottom].Position.X = meter[WindowLeft].Position.X + difk;
        chargeBar.Mesh!.MarkChanged();
    }

    /// <summary>
    /// Collapses the fill and its marker onto the back edge, texture coordinates included, so that
    /// Grow starts from zero length. The window's vertices are left alone, which keeps the width
    /// from SetCharge.
    /// </summary>
    public void ResetCharge()
    {
        var meter = Meter;
        meter[FrontTop].Position = meter[BackTop].Position;
        meter[FrontBottom].Position = meter[BackBottom].Position;
        meter[MarkerLeft].Position = meter[BackBottom].Position;
        meter[5].Position = meter[6].Position = meter[BackTop].Position;
        meter[MarkerRight].Position = meter[BackBottom].Position;
        meter[FrontBottom].Uv = meter[BackBottom].Uv;
        meter[FrontTop].Uv = meter[BackTop].Uv;
        chargeBar.Mesh!.MarkChanged();
    }

    public void RefreshKey(MiniGameAniNode ln, float strd, int mode)
    {
        (lastNode, lastKey, moveMode, speedK) = (ln, firstKey, mode, MathF.Abs(speedK));
        // The nextKey links must lead back to firstKey, or this loop does not end.
        var key = firstKey;
        do
        {
            key.Node.Active = false;
            key = key.nextKey;
        } while (key != firstKey);
        switch (mode)
        {
            case Scroll:
                chargeBar.Active = false;
                SetX(keyRun, 0);
                SetX(mid, addPos = -m2dis / 2);
                bar.LocalScale = new(10, 1, 1);
                break;
            case Swing:
                chargeBar.Active = false;
                SetX(keyRun, 0);
                SetX(mid, Rng.Range(-0.8f * m2dis, 0.8f * m2dis));
                bar.LocalScale = Vector3.One;
                break;
            case Charging:
                if (chargeBarSet is null)
                    ResetCharge();
                chargeBar.Active = true;
                SetX(keyRun, -0.75f * m2dis);
                // Puts the marker far out of reach, since a charge is judged by the meter's own
                // window.
                SetX(mid, 10000);
                bar.LocalScale = Vector3.One;
                moveMode = ChargeArmed;
                break;
        }
    }

    /// <summary>
    /// Without dofirst it refuses once lastKey is the one free key left, so placing cannot run into
    /// firstKey: a ring of 8 holds 7. A negative distance ends the run by clearing lastNode.
    /// </summary>
    public bool AddKey(bool dofirst)
    {
        if (moveMode != Scroll || (!dofirst && lastKey.nextKey == firstKey) || lastNode is null)
            return false;
        float d = lastNode.GetKeyDis();
        if (d < 0)
        {
            lastNode = null;
            return false;
        }
        lastNode = lastNode.GetNextActNode();
        // d works as seconds, because keyRun scrolls speedK units in each: at speedK 2, a d of 1.5
        // puts the key 3 units after the previous one.
        addPos += d * speedK;
        SetX(lastKey.Node, addPos);
        lastKey.Node.Active = true;
        lastKey = lastKey.nextKey;
        return true;
    }

    public void MidAddKey()
    {
        lastKey.Node.Position = keyRun.Position;
        lastKey.Node.Active = true;
        lastKey = lastKey.nextKey;
    }

    public bool IsOnKey() =>
        firstKey.Node.Active && Vector3.Distance(firstKey.Node.Position, mid.Position) < difficultyK;

    /// <summary>
    /// Gives -1 while the marker's left edge is short of the window, 1 once its right edge is
    /// beyond it, and 0 in between.
    /// </summary>
    public int IsOnCharge()
    {
        var meter = Meter;
        if (meter[MarkerLeft].Position.X < meter[WindowLeft].Position.X)
            return -1;
        return meter[MarkerRight].Position.X > meter[WindowRightBottom].Position.X ? 1 : 0;
    }

    public void ShutKey(bool flag)
    {
        var effect = flag ? VVEffect : XXEffect;
        effect.Position = firstKey.Node.Position;
        // Off and on again gives an effect still active from an earlier key a fresh activation.
        effect.Active = false;
        effect.Active = true;
        mainFrame?.Score(flag);
        firstKey = firstKey.nextKey;
    }

    /// <summary>
    /// Seconds until the key has crossed the whole hit zone: 1 unit away with difficultyK 0.2 at
    /// speedK 2 gives 0.6.
    /// </summary>
    public float GetNextTime() => (Vector3.Distance(firstKey.Node.Position, mid.Position) + difficultyK) / speedK;

    /// <summary>
    /// Grow moves the marker at half of speedK, so at any speed this time carries it 1.875 units.
    /// </summary>
    public float GetChargeCount() => 3.75f / speedK;

    public void StartCharge(float lastlife) => (moveMode, lastCount) = (Charging, lastlife);

    /// <summary>
    /// scalek is the change of Y scale a second: positive opens the bar from 0.01, negative folds
    /// it from full size until OnStep hides it, and zero leaves it at full size. Below -999 it is
    /// hidden at once.
    /// </summary>
    public void OnOffKeys(float scalek)
    {
        if (scalek < -999)
        {
            OnOffKeys(false);
            return;
        }
        scaleFloat = scalek;
        if (scalek > 0)
        {
            OnOffKeys(true);
            Node.LocalScale = new(1, 0.01f, 1);
        }
        else
            Node.LocalScale = Vector3.One;
    }

    public void OnOffKeys(bool flag)
    {
        mid.Active = keyRun.Active = bar.Active = flag;
        // The meter is hidden here but not shown; RefreshKey turns it on for a charge.
        if (!flag)
            chargeBar.Active = false;
        ObserverConfig.MiniGameBeginDo.Broadcast(flag);
    }

    public void Zoom(float sca, bool flag, Node? tang)
    {
        tangoT = tang;
        cameraBase.LocalScale = Vector3.One * (flag ? sca : 1);
    }

    protected override void OnStep()
    {
        float dt = Clock.Delta;
        switch (moveMode)
        {
            case Scroll:
                speedK = MathF.Abs(speedK);
                SetX(keyRun, keyRun.LocalPosition.X - speedK * dt);
                break;
            case Swing:
                float x = keyRun.LocalPosition.X - speedK * dt;
                // Turns only while moving outwards. At x = -1.25 and speedK 2 it flips to -2; the
                // next frame may still be beyond -1.2, but the sign now stops a second flip.
                if ((x > m2dis && speedK < 0) || (x < -m2dis && speedK > 0))
                    speedK = -speedK;
                SetX(keyRun, x);
                break;
            case Charging:
                speedK = MathF.Abs(speedK);
                Grow(speedK * 0.5f * dt, dt);
                break;
            case FadingOut:
                lastCount -= dt;
                if (lastCount < 0)
                {
                    // From full size, -15 a second folds the bar in about 0.07 s; going Idle keeps
                    // this from starting again.
                    OnOffKeys(-15f);
                    moveMode = Idle;
                }
                break;
        }
        if (scaleFloat != 0)
        {
            float y = Node.LocalScale.Y + scaleFloat * dt;
            if (y > 1)
                (Node.LocalScale, scaleFloat) = (Vector3.One, 0);
            else if (y < 0)
            {
                scaleFloat = 0;
                OnOffKeys(false);
            }
            else
                Node.LocalScale = new(1, y, 1);
        }
        if (tangoT is { IsDestroyed: false })
            cameraBase.Position = tangoT.Position;
    }

    void Grow(float step, float dt)
    {
        var meter = Meter;
        foreach (int i in (ReadOnlySpan<int>)[FrontTop, FrontBottom, MarkerLeft, 5, 6, MarkerRight])
            meter[i].Position.X += step;
        // The back edge's U falls 3 a second faster than the front's, so the textured span widens
        // as the fill lengthens.
        meter[FrontTop].Uv.X -= 1.5f * dt;
        meter[FrontBottom].Uv.X -= 1.5f * dt;
        meter[BackBottom].Uv.X -= 4.5f * dt;
        meter[BackTop].Uv.X -= 4.5f * dt;
        chargeBar.Mesh!.MarkChanged();
    }

    static void SetX(Node node, float x) => node.LocalPosition = node.LocalPosition with { X = x };
}

/// <summary>One key of the timing bar; the keys form a ring.</summary>
public sealed class MiniGameKey : Component
{
    public MiniGameKey nextKey = null!;

    protected override void OnStep() =>
        Node.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 2 * MathF.PI * Clock.Delta);
}
