using System.Runtime.CompilerServices;

namespace Vantor.Client.Ui;

/// <summary>A crowd figure. It is drawn, and moves, only while the crowd's camera sees it.</summary>
public sealed class NPC(int look) : View
{
    const int CrowdLayer = 14;

    // A figure is tested by its feet; without a margin its head would pop in and out at the edge of the view.
    const float ViewMargin = 0.12f;

    static readonly string[] Idles = ["idle_clap", "idle_fist", "idle_jump", "idle_wave"];

    int place = -1;
    bool started;

    static NPC() => Runtime.Resetting += Sweep.Clear;

    public CrowdFigure npcRenderer { get; private set; } = null!;

    public IReadOnlyList<string> aniNames { get; set; } = Idles;

    public int showLayer { get; set; } = CrowdLayer;

    public string curPlayerAni { get; private set; } = "";

    public bool isPlaying => npcRenderer.IsPlaying;

    public bool isOutScreen => !npcRenderer.Visible;

    /// <summary>Ignored while a clip is playing.</summary>
    public void PlayAni(string name)
    {
        if (!isPlaying)
            npcRenderer.Play(curPlayerAni = name);
    }

    public void PlayStopAni() => PlayAni("idle");

    public void PlayMoveAni() => PlayAni("walk");

    public void stopAni() => npcRenderer.Pause();

    public void PlayRandomAni() => PlayAni(curPlayerAni = Rng.Pick(aniNames));

    /// <summary>Goes on with the clip where it stopped, or starts an idle.</summary>
    public void show()
    {
        if (curPlayerAni.Length == 0)
            PlayRandomAni();
        else
            npcRenderer.Resume();
    }

    public void RecylseToPool()
    {
        stopAni();
        GeneralUtils.RecylseToPool(Node);
    }

    /// <summary>
    /// Shows the figures that the camera sees and stills the others: the whole crowd when the view leaps, and a
    /// quarter of it a frame while the camera moves steadily, so that a figure who moves is followed within four frames.
    /// While no figure and no parent of theirs moves, where they stand is not read again, and while the view rests
    /// too, they are not tested again.
    /// </summary>
    internal static void Watch(Camera? camera) => Sweep.Watch(camera);

    protected override void OnStart()
    {
        Node.SetLayerOfSubtree(showLayer);
        show();
        started = true;
        Sweep.Join(this);
    }

    protected override void OnEnable()
    {
        if (started)
            Sweep.Join(this);
    }

    protected override void OnDisable() => Sweep.Leave(this);

    void Show(bool seen)
    {
        npcRenderer.Visible = seen;
        if (seen)
            show();
        else
            stopAni();
    }

    protected override Node Build() => npcRenderer = new(Crowd.Sheet, look);

    /// <summary>
    /// The running figures, side by side with where each stands and whether it is shown, so that a sweep reads a
    /// figure's node only to learn that it has not moved.
    /// </summary>
    static class Sweep
    {
        static NPC[] figures = [];
        static Node[] nodes = [];
        static Vector3[] feet = [];
        static uint[] poses = [];
        static bool[] shown = [];
        static bool[] seen = [];
        static int count;

        // The parents that the figures stand under, each with its pose count as it was just after it was last read.
        const int MostStands = 16;
        static readonly Node[] stands = new Node[MostStands];
        static readonly uint[] standPoses = new uint[MostStands];
        static int standCount = -1;
        static (uint Moves, uint ParentChanges) seenMoves;

        // A figure is looked at in one frame out of this many while the camera moves steadily.
        const int Turns = 4;
        static int turn;

        // How many more frames read where the figures stand, so that each quarter is read once after a move.
        static int rereads;

        // Frames in a row in which neither the view nor a figure changed: once every quarter has been tested that way,
        // testing again would find the same.
        static int still;
        static Matrix4x4 lastSight;
        static (Camera? Camera, Vector3 Position, Vector3 Forward, Vector4 Lens) last;

        public static void Join(NPC figure)
        {
            if (count == figures.Length)
            {
                int size = Math.Max(64, 2 * count);
                Array.Resize(ref figures, size);
                Array.Resize(ref nodes, size);
                Array.Resize(ref feet, size);
                Array.Resize(ref poses, size);
                Array.Resize(ref shown, size);
                Array.Resize(ref seen, size);
            }
            figure.place = count++;
            Fill(figure.place, figure);
            (standCount, still) = (-1, 0);
        }

        // The last figure takes the place of the one that leaves, so that the sweep has no gaps.
        public static void Leave(NPC figure)
        {
            int at = figure.place;
            if (at < 0 || at >= count || figures[at] != figure)
                return;
            figure.place = -1;
            count--;
            if (at < count)
            {
                (figures[at], nodes[at], feet[at], poses[at], shown[at]) = (
                    figures[count],
                    nodes[count],
                    feet[count],
                    poses[count],
                    shown[count]
                );
                figures[at].place = at;
            }
            (figures[count], nodes[count]) = (null!, null!);
            (standCount, still) = (-1, 0);
        }

        public static void Clear()
        {
            Array.Clear(figures);
            Array.Clear(nodes);
            Array.Clear(stands);
            (count, last, standCount, rereads, still) = (0, default, -1, 0, 0);
        }

        // A quarter of the crowd a frame, or all of it when the view leaps. Where the figures stand is read again only
        // after one of them or a parent of theirs moved, and they are tested against the view only until it rests.
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public static void Watch(Camera? camera)
        {
            bool all = Leapt(camera);
            turn = (turn + 1) % Turns;
            var (from, step) = all ? (0, 1) : (turn, Turns);
            bool moved = StandsMoved();
            if (moved)
                rereads = Turns;
            if (rereads > 0)
            {
                for (int i = from; i < count; i += step)
                {
                    var node = nodes[i];
                    if (node.PoseChanges != poses[i])
                        (feet[i], poses[i]) = (node.WorldMatrix.Translation, node.PoseChanges);
                }
                rereads = all ? 0 : rereads - 1;
            }
            var sight = camera?.ViewProjection ?? default;
            still = moved || all || sight != lastSight ? 0 : still + 1;
            lastSight = sight;
            if (still > Turns)
                return;
            if (camera is null)
                Array.Clear(seen, 0, count);
            else if (from < count)
                camera.Shows(feet.AsSpan(from, count - from), seen.AsSpan(from, count - from), ViewMargin, step);
            for (int i = from; i < count; i += step)
            {
                if (seen[i] != shown[i])
                    figures[i].Show(shown[i] = seen[i]);
            }
        }

        // Whether a figure may stand elsewhere than when this was last asked: he moved, or went to another parent, or a
        // parent of theirs moved. With more parents than are followed, it is always so.
        static bool StandsMoved()
        {
            var moves = (CrowdFigure.Moves, CrowdFigure.ParentChanges);
            if (standCount < 0 || moves.ParentChanges != seenMoves.ParentChanges)
                GatherStands();
            else if (moves == seenMoves && standCount <= MostStands)
                return ParentMoved();
            seenMoves = moves;
            return true;
        }

        static bool ParentMoved()
        {
            bool moved = false;
            for (int k = 0; k < standCount; k++)
            {
                // Read, so that the parent's next move counts.
                _ = stands[k].WorldMatrix;
                if (stands[k].PoseChanges != standPoses[k])
                    (standPoses[k], moved) = (stands[k].PoseChanges, true);
            }
            return moved;
        }

        static void GatherStands()
        {
            Array.Clear(stands);
            standCount = 0;
            for (int i = 0; i < count && standCount <= MostStands; i++)
            {
                if (nodes[i].Parent is not { } stand || Array.IndexOf(stands, stand, 0, standCount) >= 0)
                    continue;
                if (standCount == MostStands)
                {
                    standCount++;
                    break;
                }
                _ = stand.WorldMatrix;
                (stands[standCount], standPoses[standCount]) = (stand, stand.PoseChanges);
                standCount++;
            }
        }

        // Whether the view changed more since the last frame than a steady camera does: then every figure is looked
        // at. Otherwise the margin is wider than the view turns in the frames that a figure waits for his turn.
        static bool Leapt(Camera? camera)
        {
            const float Stride = 0.3f;
            const float Turned = 0.99985f;
            (Camera? Camera, Vector3 Position, Vector3 Forward, Vector4 Lens) now = camera is null
                ? default
                : (
                    camera,
                    camera.Position,
                    camera.Forward,
                    new(camera.FieldOfView, camera.HalfHeight, camera.Aspect, camera.Orthographic ? 1 : 0)
                );
            bool leapt =
                now.Camera != last.Camera
                || Vector3.Distance(now.Position, last.Position) > Stride
                || Vector3.Dot(now.Forward, last.Forward) < Turned
                || now.Lens != last.Lens;
            last = now;
            return leapt;
        }

        static void Fill(int at, NPC figure)
        {
            var node = figure.Node;
            (figures[at], nodes[at], feet[at]) = (figure, node, node.WorldMatrix.Translation);
            (poses[at], shown[at]) = (node.PoseChanges, figure.npcRenderer.Visible);
        }
    }
}
