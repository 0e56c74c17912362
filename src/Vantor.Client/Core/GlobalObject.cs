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

    // Finding them asks every type of our assemblies for its attributes: a start does it on another thread.
    static readonly Lazy<Type[]> managerTypes = new(() =>
        [
            .. from marked in Catalog.Types<GlobalManagerAttribute>()
            orderby marked.Attribute.Order, marked.Type.Name
            select marked.Type,
        ]
    );

    static GlobalObject() => Runtime.Resetting += () => root = null;

    /// <summary>Finds the managers' classes, in the order in which they wake, ahead of the first <see cref="Create"/>.</summary>
    public static void FindManagers() => _ = managerTypes.Value;

    /// <summary>Replaces all managers by fresh ones; a test may narrow them down with <paramref name="include"/>.</summary>
    public static Node Create(Func<Type, bool>? include = null)
    {
        Destroy();
        Managers.Register();
        GlobalData.IsLoadedGlobal = true;
        root = new Node(nameof(GlobalObject)).Under(Stage.Persistent);
        foreach (var type in managerTypes.Value.Where(type => include?.Invoke(type) != false))
            new Node(type.Name).Under(root).Attach((Component)Activator.CreateInstance(type)!);
        return root;
    }

    public static void Destroy()
    {
        if (root is null)
            return;
        foreach (var manager in root.Children.Reverse().ToArray())
            manager.DestroyNow();
        root.DestroyNow();
        root = null;
        Pool.Clear();
    }
}
