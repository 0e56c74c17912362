namespace Vantor.Engine.Scenes;

/// <summary>The root of a live tree.</summary>
public sealed class Scene : Node
{
    internal Scene(string name)
        : base(name) => RefreshLiveness();
}

/// <summary>A scene on its way in. While <see cref="Held"/> it stops at progress 0.9 and nothing in it wakes.</summary>
public sealed class SceneLoad(string name, bool additive) : IOperation
{
    public const float HeldProgress = 0.9f;

    public string Name => name;

    public bool Held { get; set; }

    public float Progress { get; internal set; }

    public bool IsDone => Progress >= 1;

    internal bool Additive => additive;

    internal View? Content { get; set; }
}

/// <summary>The loaded scenes. A scene's content is the view whose layout has the scene's name.</summary>
public static class Stage
{
    static readonly List<Scene> loaded = [];
    static readonly List<SceneLoad> loads = [];
    static Scene? persistent;
    static Scene? current;

    /// <summary>What is put here outlives every scene load.</summary>
    public static Scene Persistent => persistent ??= new Scene("Persistent");

    /// <summary>The scene in front; the persistent one while none is loaded.</summary>
    public static Scene Current
    {
        get => current ?? Persistent;
        set => current = value;
    }

    public static IReadOnlyList<Scene> Loaded => loaded;

    // A loop, not a query: a query's capture of the name was made at every look-up, and some look every second.
    public static Scene? Find(string name)
    {
        foreach (var scene in loaded)
        {
            if (scene.Name == name)
                return scene;
        }
        return null;
    }

    /// <summary>Loads a scene at the start of the next frame; unless additive, it replaces all others.</summary>
    public static SceneLoad Load(string name, bool additive = false, bool held = false)
    {
        var load = new SceneLoad(name, additive) { Held = held };
        loads.Add(load);
        return load;
    }

    /// <summary>Takes a scene off the stage now; its nodes are destroyed at the end of the frame.</summary>
    public static void Unload(Scene scene)
    {
        loaded.Remove(scene);
        if (current == scene)
            current = loaded.FirstOrDefault();
        scene.Destroy();
    }

    /// <summary>Every node of every scene, hidden ones too.</summary>
    public static IEnumerable<Node> AllNodes() => loaded.Prepend(Persistent).SelectMany(scene => scene.Subtree());

    internal static void AdvanceLoads()
    {
        if (loads.Count == 0)
            return;
        foreach (var load in loads.ToArray())
        {
            if (load.Progress == 0)
                Log.Guard(static load => load.Content = Layouts.Create(load.Name), load);
            load.Progress = SceneLoad.HeldProgress;
            if (!load.Held)
                Finish(load);
        }
    }

    internal static void Reset()
    {
        loads.Clear();
        UnloadAllNow();
        persistent?.DestroyNow();
        Pool.Clear();
        Node.DestroyDoomed();
        (persistent, current) = (null, null);
    }

    static void Finish(SceneLoad load)
    {
        loads.Remove(load);
        if (!load.Additive)
            UnloadAllNow();
        var scene = new Scene(load.Name);
        loaded.Add(scene);
        current ??= scene;
        load.Progress = 1;
        load.Content?.Node.SetParent(scene);
    }

    static void UnloadAllNow()
    {
        foreach (var scene in loaded.ToArray())
            Unload(scene);
        Node.DestroyDoomed();
    }
}
