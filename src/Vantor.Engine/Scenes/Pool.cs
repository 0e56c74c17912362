using System.Runtime.CompilerServices;

namespace Vantor.Engine.Scenes;

/// <summary>Keeps used nodes asleep, one shelf per template name, so that rows, walkers and effects are built once.</summary>
public static class Pool
{
    static readonly Dictionary<string, Node> shelves = [];
    static readonly ConditionalWeakTable<Node, string> templateOf = [];

    public static T Take<T>(Node parent)
        where T : View, new() => Take(NameOf<T>.Value, parent, static () => Layouts.Create<T>().Node).Get<T>()!;

    /// <summary>Puts a shelved node of the template, or else a new one, last under the parent, and shows it.</summary>
    public static T Take<T>(string template, Node parent, Func<T> make)
        where T : Node
    {
        var node = ShelfOf(template).Children is [.., T shelved] ? shelved : make();
        // Written only when it is new: a shelved node keeps its template, and a writing allocates.
        if (!templateOf.TryGetValue(node, out var known) || known != template)
            templateOf.AddOrUpdate(node, template);
        node.SetParent(parent);
        node.Active = true;
        return node;
    }

    /// <summary>
    /// Builds nodes of the template until its shelf holds at least <paramref name="count"/>, and shows them all once
    /// under the parent that will take them and shelves them again: for what a scene takes in play, built, woken and
    /// given room under its parent as the scene is, rather than in the frame that first takes it.
    /// </summary>
    public static void Stock<T>(string template, int count, Node parent, Func<T> make)
        where T : Node
    {
        var shelf = ShelfOf(template);
        while (shelf.Children.Count < count)
        {
            var node = make();
            templateOf.AddOrUpdate(node, template);
            node.Active = false;
            node.SetParent(shelf);
        }
        Node[] stocked = [.. shelf.Children];
        foreach (var node in stocked)
        {
            node.SetParent(parent);
            node.Active = true;
        }
        foreach (var node in stocked)
            Return(node);
    }

    /// <inheritdoc cref="Stock{T}(string, int, Node, Func{T})"/>
    public static void Stock<T>(int count, Node parent)
        where T : View, new() => Stock(NameOf<T>.Value, count, parent, static () => Layouts.Create<T>().Node);

    /// <summary>
    /// Hides and shelves a node; one that did not come from the pool is destroyed. A shelf draws nothing, so what the
    /// node's visuals put on the graphics card is let go while it waits, and put back at its next drawing.
    /// </summary>
    public static void Return(Node node)
    {
        node.Active = false;
        if (templateOf.TryGetValue(node, out var template))
        {
            node.SetParent(ShelfOf(template));
            Visual.LetGoOfCard(node);
        }
        else
            node.Destroy();
    }

    public static void ReturnChildren(Node parent)
    {
        for (int i = parent.Children.Count - 1; i >= 0; i--)
            Return(parent.Children[i]);
    }

    /// <summary>Destroys everything that is shelved.</summary>
    public static void Clear()
    {
        foreach (var shelf in shelves.Values.ToArray())
            shelf.DestroyNow();
        shelves.Clear();
    }

    static Node ShelfOf(string template) =>
        shelves.TryGetValue(template, out var shelf) ? shelf : shelves[template] = new Node(template);

    // A type's name, read once: the runtime may drop what it keeps of a type, and then makes the name again.
    static class NameOf<T>
    {
        public static readonly string Value = typeof(T).Name;
    }
}
