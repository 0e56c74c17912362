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
        templateOf.AddOrUpdate(node, template);
        node.SetParent(parent);
        node.Active = true;
        return node;
    }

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
