using System.Buffers;
using System.Runtime.CompilerServices;

namespace Vantor.Engine.Scenes;

/// <summary>
/// A place in a scene's tree, with children and components. A tree sleeps until it is put under a
/// <see cref="Scene"/>, so it can be built and filled before anything in it wakes.
/// </summary>
public partial class Node : IDestroyable
{
    static readonly List<Node> doomed = [];

    readonly List<Node> children = [];
    readonly List<Component> components = [];
    bool active = true;
    bool announcedLive;
    bool destroying;
    KeptTweens? kept;

    public Node(string name = "") => Name = name;

    internal KeptTweens Kept => kept ??= new();

    /// <summary>How many nodes are awake in all scenes, or were and have not been destroyed.</summary>
    public static int Count { get; private set; }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>From 0 to 31; cameras and rays choose by it.</summary>
    public int Layer { get; set; }

    public Node? Parent { get; private set; }

    /// <summary>Index it rather than enumerate it in code that runs every frame.</summary>
    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The node's own switch; see <see cref="IsLive"/>.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value)
                return;
            active = value;
            Parent?.OnChildrenChanged();
            RefreshLiveness();
        }
    }

    /// <summary>True when the node is in a scene and it and all its ancestors are active.</summary>
    public bool IsLive { get; private set; }

    public bool IsDestroyed { get; private set; }

    public Scene? Scene => this as Scene ?? Parent?.Scene;

    /// <summary>
    /// Raised whenever a node moves to another parent, which may take it into another studio: what keeps the studio
    /// that it is in knows by it when to look again.
    /// </summary>
    internal static int Arrangement { get; private set; }

    /// <summary>The place among the siblings; later ones are drawn on top. Values out of range are clamped.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null || value == SiblingIndex)
                return;
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            Parent.OnChildrenChanged();
        }
    }

    /// <summary>The names from the root down, for messages.</summary>
    public string Path => Parent is null ? ToString() : $"{Parent.Path}/{this}";

    bool Counted { get; set; }

    public override string ToString() => Name.Length > 0 ? Name : GetType().Name;

    /// <summary>Moves the node to the end of another's children. Local values are kept unless asked otherwise.</summary>
    public void SetParent(Node? parent, bool keepWorldPose = false)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent?.IsUnder(this) == true)
            throw new InvalidOperationException($"{Path} cannot be put under itself.");
        var (position, rotation) = keepWorldPose ? (Position, Rotation) : default;
        var former = Parent;
        LeaveFreshList();
        former?.children.Remove(this);
        Parent = parent;
        Arrangement++;
        parent?.children.Add(this);
        parent?.KeepRoomForFresh();
        MarkMoved();
        if (keepWorldPose)
            (Position, Rotation) = (position, rotation);
        former?.OnChildrenChanged();
        parent?.OnChildrenChanged();
        OnParentChanged();
        RefreshLiveness();
    }

    public void MoveToFront() => SiblingIndex = int.MaxValue;

    /// <summary>True for <paramref name="ancestor"/> itself too.</summary>
    public bool IsUnder(Node ancestor) => this == ancestor || Parent?.IsUnder(ancestor) == true;

    public T Attach<T>()
        where T : Component, new() => Attach(new T());

    public T Attach<T>(T component)
        where T : Component
    {
        component.Bind(this);
        components.Add(component);
        component.WakeIfLive();
        component.Refresh();
        return component;
    }

    /// <summary>This node if it is a <typeparamref name="T"/>, or else its first component that is.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public T? Get<T>()
        where T : class
    {
        if (this is T self)
            return self;
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>The nearest <typeparamref name="T"/> on this node or an ancestor.</summary>
    public T? GetAbove<T>()
        where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>Every <typeparamref name="T"/>, node or component, in this subtree, hidden ones too.</summary>
    public IEnumerable<T> GetBelow<T>()
        where T : class => Subtree().SelectMany(node => node.components.Prepend<object>(node)).OfType<T>();

    /// <summary>The first descendant with this name, depth first.</summary>
    public Node? Find(string name) => Subtree().Skip(1).FirstOrDefault(node => node.Name == name);

    /// <summary>This node and all its descendants, parents first.</summary>
    public IEnumerable<Node> Subtree()
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (int i = node.children.Count - 1; i >= 0; i--)
                pending.Push(node.children[i]);
        }
    }

    public void SetLayerOfSubtree(int layer)
    {
        foreach (var node in Subtree())
            node.Layer = layer;
    }

    /// <summary>Destroys the subtree at the end of this frame.</summary>
    public void Destroy() => doomed.Add(this);

    public void DestroyChildren() => doomed.AddRange(children);

    public void DestroyNow()
    {
        if (destroying)
            return;
        destroying = true;
        RefreshLiveness();
        foreach (var component in components.ToArray())
            component.DestroyNow();
        foreach (var child in children.ToArray())
            child.DestroyNow();
        Log.Guard(static node => node.OnDestroyed(), this);
        SetParent(null);
        IsDestroyed = true;
        HoldsTime = false;
        if (Counted)
            Count--;
    }

    /// <summary>The node became live.</summary>
    protected virtual void OnShown() { }

    /// <summary>The node stopped being live.</summary>
    protected virtual void OnHidden() { }

    protected virtual void OnDestroyed() { }

    protected virtual void OnParentChanged() { }

    /// <summary>A child was added, removed, reordered, or switched on or off.</summary>
    protected virtual void OnChildrenChanged() { }

    internal void Detach(Component component) => components.Remove(component);

    internal static void DestroyDoomed()
    {
        for (int i = 0; i < doomed.Count; i++)
            doomed[i].DestroyNow();
        doomed.Clear();
    }

    // The whole subtree is marked before any callback runs, and wakes before any of it is enabled.
    private protected void RefreshLiveness()
    {
        if (!MarkLiveness())
            return;
        if (IsLive)
            WakeSubtree();
        AnnounceSubtree();
    }

    bool MarkLiveness()
    {
        bool live = active && !destroying && (Parent?.IsLive ?? this is Scene);
        if (live == IsLive)
            return false;
        IsLive = live;
        if (live && !Counted)
            (Counted, Count) = (true, Count + 1);
        foreach (var child in children)
            child.MarkLiveness();
        return true;
    }

    void WakeSubtree()
    {
        for (int i = 0; i < components.Count; i++)
            components[i].WakeIfLive();
        VisitChildren(static child =>
        {
            if (child.IsLive)
                child.WakeSubtree();
        });
    }

    void AnnounceSubtree()
    {
        if (announcedLive == IsLive)
            return;
        announcedLive = IsLive;
        Log.Guard(IsLive ? static node => node.OnShown() : static node => node.OnHidden(), this);
        for (int i = 0; i < components.Count; i++)
            components[i].Refresh();
        VisitChildren(static child => child.AnnounceSubtree());
    }

    // Callbacks may move children about, so the walk is over a copy.
    void VisitChildren(Action<Node> visit)
    {
        int count = children.Count;
        if (count == 0)
            return;
        var copy = ArrayPool<Node>.Shared.Rent(count);
        children.CopyTo(copy);
        for (int i = 0; i < count; i++)
            visit(copy[i]);
        ArrayPool<Node>.Shared.Return(copy, clearArray: true);
    }
}
