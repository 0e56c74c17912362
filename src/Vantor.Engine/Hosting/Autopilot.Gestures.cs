using System.Reflection;
using Vantor.Engine.Ui;

namespace Vantor.Engine.Hosting;

// A control goes by its node's name, by the name of a view's field that holds it, or by a label's key or text.
public partial class Autopilot
{
    const float Patience = 10;
    const float SettleAfterTap = 0.6f;
    const int DragFrames = 10;

    /// <summary>Every live component or node of a type, in all scenes.</summary>
    public static IEnumerable<T> All<T>()
        where T : class => LiveNodes().SelectMany(node => node.Components.Prepend<object>(node)).OfType<T>();

    /// <summary>Where a control of this name can be touched now, in canvas units; null if nowhere.</summary>
    public static Vector2? Locate(string name) => Named(name, null).FirstOrDefault(IsReachable)?.CanvasRect.Center;

    /// <summary>Waits until there is a live component or node of a type, and gives the last.</summary>
    public T Await<T>(float atMost = 30)
        where T : class
    {
        WaitUntil(() => All<T>().Any(), atMost, typeof(T).Name);
        return All<T>().Last();
    }

    /// <summary>Whether a label on the screen has this key, or a text that holds it or its translation.</summary>
    public bool Shows(string text) =>
        All<Label>()
            .Any(label =>
                IsOnScreen(label)
                && (label.Key == text || label.Text.Contains(text) || label.Text.Contains(Translated(text)))
            );

    /// <summary>Waits until a control of this name can be touched, and gives it.</summary>
    public Widget Find(string name, Node? within = null)
    {
        Widget? found = null;
        if (TryWaitUntil(() => (found = Named(name, within).FirstOrDefault(IsReachable)) is not null, Patience))
            return found!;
        if (Named(name, within).FirstOrDefault() is { } covered)
            Fail(Obstacle(covered));
        Fail($"Nothing called \"{name}\" is shown");
        return null;
    }

    /// <summary>Taps a control once it can be touched, then gives what that opens time to settle.</summary>
    public void Tap(string name, Node? within = null, float settle = SettleAfterTap) => Tap(Find(name, within), settle);

    /// <inheritdoc cref="Tap(string, Node?, float)"/>
    public void Tap(Node control, float settle = SettleAfterTap)
    {
        TapPoint(Reach(control));
        Wait(settle);
    }

    public void TapAt(Vector2 point, float settle = SettleAfterTap)
    {
        TapPoint(point);
        Wait(settle);
    }

    public void Press(Vector2 point)
    {
        Input.MovePointer(point);
        Input.PressPointer();
        Step();
    }

    public void MoveTo(Vector2 point, int frames = DragFrames)
    {
        var from = Input.Position;
        for (int i = 1; i <= frames; i++)
        {
            Input.MovePointer(Vector2.Lerp(from, point, (float)i / frames));
            Step();
        }
    }

    public void Release()
    {
        Input.ReleasePointer();
        Step();
    }

    /// <summary>Presses, keeps still for <paramref name="hold"/> seconds, moves and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, float hold = 0)
    {
        Press(from);
        Wait(hold);
        MoveTo(to);
        Release();
        Wait(SettleAfterTap);
    }

    /// <inheritdoc cref="Drag(Vector2, Vector2, float)"/>
    public void Drag(Node from, Node onto, float hold = 0) => Drag(Reach(from), ((Widget)onto).CanvasRect.Center, hold);

    /// <summary>Turns the wheel at a point; negative notches scroll a list down.</summary>
    public void Scroll(Vector2 point, float notches)
    {
        Input.MovePointer(point);
        Input.TurnWheel(notches);
        Wait(SettleAfterTap);
    }

    /// <summary>Replaces what a text field holds.</summary>
    public void Type(string field, string text)
    {
        Tap(field, settle: 0);
        Input.PressKey(Key.A, KeyModifiers.Control);
        Input.PressKey(Key.Backspace);
        Input.TypeText(text);
        Step();
    }

    /// <summary>Presses at a point and lets go; what that opens has not settled yet.</summary>
    protected virtual void TapPoint(Vector2 point)
    {
        Press(point);
        Release();
    }

    static string Translated(string key) => Localization.Translate?.Invoke(key) ?? key;

    static IEnumerable<Node> LiveNodes() => Stage.AllNodes().Where(node => node.IsLive);

    Vector2 Reach(Node control)
    {
        var widget = (Widget)control;
        if (!TryWaitUntil(() => IsReachable(widget), Patience))
            Fail(Obstacle(widget));
        return widget.CanvasRect.Center;
    }

    static IEnumerable<Widget> Named(string name, Node? within)
    {
        var nodes = LiveNodes().Where(node => within is null || node.IsUnder(within)).ToList();
        var held = nodes.SelectMany(node => node.Components.Prepend<object>(node)).Select(owner => Field(owner, name));
        var labels = nodes.OfType<Label>().ToList();
        return nodes
            .Where(node => node.Name == name)
            .Concat(held)
            .Concat(labels.Where(label => label.Key == name || label.Text == name))
            .Concat(labels.Where(label => label.Text == Translated(name)))
            .OfType<Widget>()
            .Where(widget => widget.IsLive);
    }

    static Node? Field(object owner, string name)
    {
        const BindingFlags Any = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var type = owner.GetType(); type is not null; type = type.BaseType)
        {
            if ((type.GetField(name, Any) ?? type.GetField($"<{name}>k__BackingField", Any)) is { } field)
                return field.GetValue(owner) switch
                {
                    Node node => node,
                    Component component => component.Node,
                    _ => null,
                };
        }
        return null;
    }

    protected static bool IsOnScreen(Widget widget) =>
        Rect.Around(default, Screen.Size).Overlaps(widget.CanvasRect) && widget.Nearest(w => w.Alpha <= 0) is null;

    // A label takes no touches itself: it is reached when the control that it is part of is.
    static bool IsReachable(Widget widget)
    {
        var centre = widget.CanvasRect.Center;
        return widget.IsLive
            && Rect.Around(default, Screen.Size).Contains(centre)
            && UiSystem.HitTest(centre) is { } hit
            && (hit.IsUnder(widget) || (!widget.Touchable && widget.Nearest(w => w.Touchable) == hit));
    }

    static string Obstacle(Widget widget) =>
        $"A tap on {widget.Path} at {widget.CanvasRect.Center} goes to "
        + (UiSystem.HitTest(widget.CanvasRect.Center)?.Path ?? "nothing");
}
