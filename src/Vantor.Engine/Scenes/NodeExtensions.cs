namespace Vantor.Engine.Scenes;

/// <summary>Chainable calls for building trees; each returns the node it was called on.</summary>
public static class NodeExtensions
{
    /// <summary>Appends children; nulls are skipped, so a child can be conditional.</summary>
    public static T Add<T>(this T node, params IEnumerable<Node?> children)
        where T : Node
    {
        foreach (var child in children)
            child?.SetParent(node);
        return node;
    }

    public static T Under<T>(this T node, Node parent)
        where T : Node
    {
        node.SetParent(parent);
        return node;
    }

    /// <summary>Attaches a component that the caller has made, and perhaps kept.</summary>
    public static T With<T>(this T node, Component component)
        where T : Node
    {
        node.Attach(component);
        return node;
    }

    public static T Named<T>(this T node, string name)
        where T : Node
    {
        node.Name = name;
        return node;
    }

    public static T Hidden<T>(this T node)
        where T : Node
    {
        node.Active = false;
        return node;
    }

    /// <summary>Sets the local position and heading.</summary>
    public static T Placed<T>(this T node, Vector3 position, float yaw = 0)
        where T : Node
    {
        (node.LocalPosition, node.LocalRotation) = (position, Maths.Euler(0, yaw, 0));
        return node;
    }

    public static T Scaled<T>(this T node, float scale)
        where T : Node
    {
        node.LocalScale = new(scale);
        return node;
    }
}
