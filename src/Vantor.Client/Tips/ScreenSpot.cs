namespace Vantor.Client.Tips;

/// <summary>Where an effect starts or ends: a widget, a thing in the world, a point in canvas units or, by default, the pointer.</summary>
public readonly record struct ScreenSpot(Node? Node, Vector2? Point = null)
{
    /// <summary>In canvas units, as things stand now.</summary>
    public Vector2 Position =>
        Node switch
        {
            null => Point ?? Input.Position,
            Widget widget => widget.CanvasRect.Center,
            _ => Camera.Main?.ToCanvas(Node.Position) ?? default,
        };

    public static implicit operator ScreenSpot(Node? node) => new(node);

    public static implicit operator ScreenSpot(Vector2 point) => new(null, point);
}
