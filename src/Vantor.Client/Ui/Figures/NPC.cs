namespace Vantor.Client.Ui;

/// <summary>A crowd figure. It is drawn, and moves, only while the crowd's camera sees it.</summary>
public sealed class NPC(int look) : View
{
    const int CrowdLayer = 14;

    // A figure is tested by its feet; without a margin its head would pop in and out at the edge of the view.
    const float ViewMargin = 0.12f;

    static readonly string[] Idles = ["idle_clap", "idle_fist", "idle_jump", "idle_wave"];

    // Every figure that has started, in the order in which they did.
    static List<NPC> crowd = [];

    int place = -1;

    static NPC() => Runtime.Resetting += () => crowd = [];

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
    internal static void Watch(Camera? camera)
    {
        var sight = camera?.ViewProjection ?? default;
        foreach (var figure in crowd)
        {
            if (figure.IsRunning)
                figure.Watch(camera, sight);
        }
    }

    protected override void OnStart()
    {
        Node.SetLayerOfSubtree(showLayer);
        show();
        place = crowd.Count;
        crowd.Add(this);
    }

    protected override void OnDestroy()
    {
        // The last figure takes the place of this one, so that a whole crowd goes in one sweep.
        if (place < 0 || place >= crowd.Count || crowd[place] != this)
            return;
        crowd[place] = crowd[^1];
        crowd[place].place = place;
        crowd.RemoveAt(crowd.Count - 1);
        place = -1;
    }

    void Watch(Camera? camera, in Matrix4x4 sight)
    {
        bool seen = camera?.Shows(Node.WorldMatrix.Translation, sight, ViewMargin) == true;
        if (seen == npcRenderer.Visible)
            return;
        npcRenderer.Visible = seen;
        if (seen)
            show();
        else
            stopAni();
    }

    protected override Node Build() => npcRenderer = new(Crowd.Sheet, look);
}
