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

    /// <summary>Shows the figures that the camera sees and stills the others: once a frame, for the whole crowd.</summary>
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
        }

        public static void Clear()
        {
            Array.Clear(figures);
            Array.Clear(nodes);
            count = 0;
        }

        public static void Watch(Camera? camera)
        {
            for (int i = 0; i < count; i++)
            {
                var node = nodes[i];
                if (node.PoseChanges != poses[i])
                    (feet[i], poses[i]) = (node.WorldMatrix.Translation, node.PoseChanges);
            }
            if (camera is null)
                Array.Clear(seen, 0, count);
            else
                camera.Shows(feet.AsSpan(0, count), seen, ViewMargin);
            for (int i = 0; i < count; i++)
            {
                if (seen[i] != shown[i])
                    figures[i].Show(shown[i] = seen[i]);
            }
        }

        static void Fill(int at, NPC figure)
        {
            var node = figure.Node;
            (figures[at], nodes[at], feet[at]) = (figure, node, node.WorldMatrix.Translation);
            (poses[at], shown[at]) = (node.PoseChanges, figure.npcRenderer.Visible);
        }
    }
}
