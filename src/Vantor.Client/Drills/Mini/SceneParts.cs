/*
 * Animates parts of a drill scene with components that do not call one another: a ball trail, two
 * cameras and several picture players. Public fields hold both their settings and most of their
 * running state, which the step callbacks advance; GIFAniplayer does its work once, in OnStart.
 * Optional references are checked for null, so an unset one leaves out its effect.
 */
namespace Vantor.Client.Drills;

/// <summary>Draws the ball's trail while it flies fast, and lets it fade once it slows.</summary>
public sealed class BallTailAuto : Component
{
    /// <summary>
    /// Both limits are squared speeds, compared with LengthSquared: 15 and 9 units a second.
    /// </summary>
    const float Fast = 225;
    const float Slow = 81;

    public BallBody? rb;
    public Trail? tail;

    public void StopTail()
    {
        if (tail is null)
            return;
        (tail.Seconds, tail.Emitting) = (0, false);
        tail.Clear();
    }

    protected override void OnFixedStep()
    {
        if (rb is null || tail is null)
            return;
        float speed = rb.Velocity.LengthSquared();
        // Between the two limits nothing changes, so a ball near one speed does not make the trail
        // flicker. Below the lower one, a trail of 0.4 s shortens by the step time until it is
        // under 0.02 and is switched off.
        if (speed > Fast && tail.Seconds < 0.2f)
            (tail.Emitting, tail.Seconds) = (true, 0.4f);
        else if (speed <= Slow)
        {
            tail.Seconds -= Clock.FixedDelta;
            if (tail.Seconds < 0.02f)
                (tail.Emitting, tail.Seconds) = (false, 0);
        }
    }
}

/// <summary>A camera that follows a point smoothly.</summary>
public sealed class MiniGameCamera : Component
{
    public Node? tangoT;

    /// <summary>Takes the followed point at once, as a drill starts.</summary>
    public void Snap()
    {
        if (tangoT is not null)
            Node.Position = tangoT.Position;
    }

    protected override void OnLateStep()
    {
        // Covers 5% of the remaining gap each frame: from 10 units away it moves 0.5, then 0.475.
        if (tangoT is { IsDestroyed: false })
            Node.Position += (tangoT.Position - Node.Position) * 0.05f;
    }
}

/// <summary>A camera that flies through a list of points, one phase after another, and stays at the last.</summary>
public sealed class SimplePhasedCamera : Component
{
    public (Vector3 Position, Quaternion Rotation)[] camPos = [];
    public float[] camTime = [];
    /// <summary>
    /// Index of the phase being flown, from camPos[pointer] to camPos[pointer + 1]; -1 before the
    /// first.
    /// </summary>
    public int pointer = -1;
    public float timecount = -1;
    bool started;

    protected override void OnEnable()
    {
        (pointer, timecount) = (-1, -1);
        TakePoint(0);
    }

    protected override void OnStep()
    {
        // Takes the first point again, for a list that was still empty when OnEnable ran.
        if (!started)
        {
            started = true;
            TakePoint(0);
        }
        if (timecount > 0)
        {
            timecount -= Clock.Delta;
            if (pointer + 1 < camPos.Length && pointer < camTime.Length)
            {
                // t falls from 1 to 0 as the phase runs out, so it weighs the starting point: 0.5
                // s left of 2 gives 0.25. The clamp makes the last frame land exactly on the end
                // point.
                float t = Maths.Clamp01(timecount / camTime[pointer]);
                var (from, to) = (camPos[pointer], camPos[pointer + 1]);
                Node.Position = to.Position + (from.Position - to.Position) * t;
                var forward = Vector3.Lerp(to.Rotation.Rotate(Vector3.UnitZ), from.Rotation.Rotate(Vector3.UnitZ), t);
                Node.LookAt(Node.Position + forward);
            }
            return;
        }
        // A phase needs a duration and an end point, so two times need three points; when either
        // runs out, the camera stays put.
        if (pointer + 1 < camTime.Length && pointer + 2 < camPos.Length)
            timecount = camTime[++pointer];
    }

    void TakePoint(int index)
    {
        if (index < camPos.Length)
            (Node.Position, Node.Rotation) = camPos[index];
    }
}

/// <summary>A panel that rolls through the cells of its picture: one row a second, then a rest.</summary>
public sealed class AddDisplay : Component
{
    public Surface? frontB;
    public float waitTime = 3;
    public float changeTime = 1;
    public float waitLife = 3;
    public Vector2 UVv;
    public float xAdd = 1;
    public float yAdd = 8;
    public int yMax = 8;
    public int xMax = 1;
    public int yPointer;
    public int xPointer;

    /// <summary>
    /// xAdd and yAdd come in as cell counts and become cell sizes, 8 turning into 0.125; waitLife
    /// keeps the full rest for reloading waitTime.
    /// </summary>
    protected override void OnWake() => (waitLife, xAdd, yAdd) = (waitTime, 1 / xAdd, 1 / yAdd);

    protected override void OnStep()
    {
        float dt = Clock.Delta;
        if (changeTime > 0)
        {
            changeTime -= dt;
            UVv.Y += yAdd * dt;
            Offset();
            if (changeTime < 0)
            {
                waitTime = waitLife;
                Offset();
            }
            return;
        }
        if (waitTime <= 0)
            return;
        waitTime -= dt;
        if (waitTime >= 0)
            return;
        changeTime = 1;
        // Sets the offset from the row number, which drops the error the timed roll has gathered.
        // With 8 rows, row 1 starts its roll at 0.125 and ends near 0.25.
        if (yPointer < yMax)
            UVv = new(xAdd * xPointer, yAdd * ++yPointer);
        else
        {
            yPointer = 0;
            xPointer = xPointer + 1 >= xMax ? 0 : xPointer + 1;
            UVv = new(xAdd * xPointer, 0);
        }
    }

    void Offset()
    {
        if (frontB is not null)
            frontB.TextureOffset = UVv;
    }
}

/// <summary>Shows one frame of a 10 by 10 sheet, and may dress a figure's skin and hair with its pictures.</summary>
public sealed class GIFAniplayer : Component
{
    public Surface? a;
    public int num = 1;
    public Vector2 gifmove;
    public Texture? SkinT;
    public Surface? SkinM;
    public Surface? SkinMf;
    public Texture? HairT;
    public Surface? HairM;

    protected override void OnStart()
    {
        // num counts from 1, along rows of ten: 23 gives column 2 and row 2, hence (0.2, 0.8). The
        // division by 10 must stay in integers.
        gifmove = new((num - 1) % 10 * 0.1f, 1 - (num - 1) / 10 * 0.1f);
        if (a is not null)
            a.TextureOffset = gifmove;
        if (SkinT is not null && SkinM is not null && SkinMf is not null)
            SkinM.Texture = SkinMf.Texture = SkinT;
        if (HairT is not null && HairM is not null)
            HairM.Texture = HairT;
    }
}

/// <summary>Shows its objects one after another, each for its own time.</summary>
public sealed class GIFplayer : Component
{
    public Node[] gifs = [];
    public float[] showTimers = [];
    public int i;
    public float timer;

    /// <summary>
    /// Sets the timer alone; the first object is not activated until the cycle comes back to it.
    /// </summary>
    protected override void OnStart() => timer = showTimers.Length > 0 ? showTimers[0] : 0;

    protected override void OnStep()
    {
        if (showTimers.Length == 0 || gifs.Length == 0)
            return;
        timer -= Clock.Delta;
        if (timer >= 0)
            return;
        gifs[i % gifs.Length].Active = false;
        // i runs over the times, and the remainder maps it onto the objects, so the two lists may
        // differ in length.
        i = (i + 1) % showTimers.Length;
        timer = showTimers[i];
        gifs[i % gifs.Length].Active = true;
    }
}
