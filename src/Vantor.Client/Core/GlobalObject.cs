namespace Vantor.Client.Core;

/// <summary>Puts a component on the <see cref="GlobalObject"/>. Lower orders wake first and are destroyed last.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class GlobalManagerAttribute(int order = 0) : Attribute
{
    /// <summary>The order of the core services, which every other manager may use as it wakes.</summary>
    public const int Service = -100;

    public int Order => order;
}

/// <summary>The node that carries every scene-independent manager, each on a child of its own, across scene loads.</summary>
public static class GlobalObject
{
    static Node? root;

    // Managers made but not yet woken, in their order, and the thread that made them, which alone wakes them.
    static readonly List<(Node Node, Type Type, int Order)> asleep = [];
    static int makingThread;
    static bool waking;

    // Finding them asks every type of our assemblies for its attributes: a start does it on another thread.
    static readonly Lazy<(Type Type, int Order)[]> managerTypes = new(() =>
        [
            .. from marked in Catalog.Types<GlobalManagerAttribute>()
            orderby marked.Attribute.Order, marked.Type.Name
            select (marked.Type, marked.Attribute.Order),
        ]
    );

    static GlobalObject() =>
        Runtime.Resetting += () =>
        {
            root = null;
            asleep.Clear();
        };

    /// <summary>Finds the managers' classes, in the order in which they wake, ahead of the first <see cref="Create"/>.</summary>
    public static void FindManagers() => _ = managerTypes.Value;

    /// <summary>
    /// Replaces all managers by fresh ones; a test may narrow them down with <paramref name="include"/>. With
    /// <paramref name="wakeOnNeed"/>, only the core services wake at once: each of the others wakes when it is first
    /// asked for (its <c>Instance</c> or <c>Exists</c>), after any of a lower order, or with the rest at
    /// <see cref="WakeAll"/>.
    /// </summary>
    public static Node Create(Func<Type, bool>? include = null, bool wakeOnNeed = false)
    {
        Destroy();
        Managers.Register();
        GlobalData.IsLoadedGlobal = true;
        root = new Node(nameof(GlobalObject)).Under(Stage.Persistent);
        makingThread = Environment.CurrentManagedThreadId;
        foreach (var (type, order) in managerTypes.Value.Where(manager => include?.Invoke(manager.Type) != false))
        {
            var node = new Node(type.Name).Under(root);
            if (wakeOnNeed && (asleep.Count > 0 || order >= 0))
                asleep.Add((node, type, order));
            else
                Wake(node, type);
        }
        return root;
    }

    /// <summary>Wakes every manager that still sleeps, in their order.</summary>
    public static void WakeAll()
    {
        if (asleep.Count > 0)
            WakeWhile(null, 0);
    }

    /// <summary>
    /// Wakes a sleeping manager of this type, after those of a lower order; false if none sleeps, or while another
    /// wakes, as those after it did not live at its wake before either.
    /// </summary>
    internal static bool WakeOnNeed(Type type)
    {
        if (asleep.Count == 0 || waking || Environment.CurrentManagedThreadId != makingThread)
            return false;
        // Asked each frame by some for a manager that never lives, so without a closure.
        foreach (var sleeper in asleep)
        {
            if (sleeper.Type != type)
                continue;
            WakeWhile(type, sleeper.Order);
            return true;
        }
        return false;
    }

    // Wakes, in their order, the sleepers of a lower order than given and the one of the given type; all of them
    // without a type.
    static void WakeWhile(Type? type, int order)
    {
        waking = true;
        try
        {
            for (int i = 0; i < asleep.Count; )
            {
                var sleeper = asleep[i];
                if (type is not null && sleeper.Order >= order && sleeper.Type != type)
                {
                    i++;
                    continue;
                }
                asleep.RemoveAt(i);
                Wake(sleeper.Node, sleeper.Type);
            }
        }
        finally
        {
            waking = false;
        }
    }

    static void Wake(Node node, Type type) => node.Attach((Component)Activator.CreateInstance(type)!);

    public static void Destroy()
    {
        asleep.Clear();
        if (root is null)
            return;
        foreach (var manager in root.Children.Reverse().ToArray())
            manager.DestroyNow();
        root.DestroyNow();
        root = null;
        Pool.Clear();
    }
}
