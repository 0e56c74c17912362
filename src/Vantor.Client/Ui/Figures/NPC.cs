namespace Vantor.Client.Ui;

/// <summary>A crowd figure. It is drawn, and moves, only while the crowd's camera sees it.</summary>
public sealed class NPC(int look) : View
{
    const int CrowdLayer = 14;

    // A figure is tested by its feet; without a margin its head would pop in and out at the edge of the view.
    const float ViewMargin = 0.12f;

    static readonly string[] Idles = ["idle_clap", "idle_fist", "idle_jump", "idle_wave"];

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

    protected override void OnStart()
    {
        Node.SetLayerOfSubtree(showLayer);
        show();
    }

    protected override void OnLateStep()
    {
        bool seen =
            NPCPrefabManager.Instance is { isValidNPCCamera: true, NPCCamera: { } camera }
            && camera.Shows(Node.WorldMatrix.Translation, ViewMargin);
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
