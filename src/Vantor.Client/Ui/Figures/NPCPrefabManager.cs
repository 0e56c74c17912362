namespace Vantor.Client.Ui;

/// <summary>Hands out crowd figures, and knows the camera that they hide from when they are out of its view.</summary>
[GlobalManager]
public sealed class NPCPrefabManager : SingletonComponent<NPCPrefabManager>
{
    /// <summary>Each makes a new figure, asleep and without a parent.</summary>
    public IReadOnlyList<Func<NPC>> NPC_prefabs { get; } =
    [.. Enumerable.Range(0, Crowd.LookCount).Select(look => (Func<NPC>)(() => Layouts.Create(new NPC(look))))];

    public Camera? NPCCamera { get; set; }

    public bool isValidNPCCamera { get; set; }

    public Func<NPC> GetNPCPrefabRandom() => Rng.Pick(NPC_prefabs);

    protected override void OnLateStep() => NPC.Watch(isValidNPCCamera ? NPCCamera : null);
}
