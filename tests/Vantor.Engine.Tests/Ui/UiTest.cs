/*
 * Gives interface tests a canvas of known size and a pilot that steps frames. Show returns a
 * widget already laid out, so its rectangle can be read at once.
 */
namespace Vantor.Engine.Tests.Ui;

/// <summary>An empty canvas of 640 by 1136 units, one pixel each, and a pointer to work it with.</summary>
public abstract class UiTest : IDisposable
{
    protected UiTest()
    {
        Screen.Resize(640, 1136);
        Root = new Canvas().Under(Stage.Persistent);
    }

    protected Autopilot Pilot { get; } = new();

    protected Canvas Root { get; }

    public void Dispose()
    {
        // The screen's size is static and would otherwise carry over into later tests.
        Screen.Resize(540, 960);
        Pilot.Dispose();
    }

    protected T Show<T>(T widget)
        where T : Widget
    {
        Root.Add(widget);
        Pilot.Step();
        return widget;
    }

    /// <summary>
    /// Takes the lower left corner, as Y points up, and rounds to tenths against layout noise.
    /// </summary>
    protected static void AssertRect(Widget widget, float left, float bottom, float width, float height)
    {
        var rect = widget.CanvasRect;
        float[] actual = [rect.Min.X, rect.Min.Y, rect.Width, rect.Height];
        Assert.Equal([left, bottom, width, height], actual.Select(value => MathF.Round(value, 1)));
    }
}
