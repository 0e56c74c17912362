namespace Vantor.Engine.Ui;

/// <summary>A panel: a stack of children on a skin.</summary>
public class Box : Widget
{
    public Box(Skin skin, params IEnumerable<Node?> children)
        : base(children) => Skin = skin;

    /// <summary>A plain panel whose <see cref="Widget.Color"/> is its whole colour.</summary>
    public Box(Color color, float radius = 0, params IEnumerable<Node?> children)
        : this(new Skin(Color.White) { Radius = radius }, children) => Color = color;
}
