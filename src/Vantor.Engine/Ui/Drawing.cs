namespace Vantor.Engine.Ui;

/// <summary>A widget that code draws afresh every frame, such as a chart or a ring. What stays the same is better a sprite.</summary>
public class Drawing(Action<Painter> draw, params IEnumerable<Node?> children) : Widget(children)
{
    protected internal override void Paint(Painter painter)
    {
        base.Paint(painter);
        draw(painter);
    }
}
