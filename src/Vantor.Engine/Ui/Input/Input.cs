namespace Vantor.Engine.Ui;

public enum TouchPhase
{
    None,
    Began,
    Moved,
    Still,
    Ended,
}

/// <summary>The pointer and the keyboard. The host feeds them in; the game polls them or listens on widgets.</summary>
public static class Input
{
    static readonly Queue<Signal> pending = [];

    static Input() => Runtime.Resetting += Reset;

    enum Kind
    {
        Move,
        Press,
        Release,
        Wheel,
        Key,
        Type,
        Compose,
    }

    public static Pointer Pointer { get; private set; } = new();

    /// <summary>In canvas units.</summary>
    public static Vector2 Position => Pointer.Position;

    /// <summary>How far the pointer moved in this frame.</summary>
    public static Vector2 Delta { get; private set; }

    public static TouchPhase Phase { get; private set; }

    /// <summary>1 while the button is held, and still in the frame of its release; otherwise 0.</summary>
    public static int TouchCount => Phase == TouchPhase.None ? 0 : 1;

    /// <summary>This frame's notches of the wheel that were not over the interface; positive is away from the player.</summary>
    public static float Wheel { get; private set; }

    /// <summary>The key pressed in this frame while no text field had the keyboard.</summary>
    public static Key PressedKey { get; private set; }

    /// <summary>Raised as the frame's input sets <see cref="PressedKey"/>, before any component steps.</summary>
    public static event Action? KeyPressed;

    /// <summary>True in a frame in which the button was down, or the wheel or a key was used anywhere.</summary>
    public static bool IsInUse { get; private set; }

    public static bool IsOverUi => UiSystem.HitTest(Position) is not null;

    /// <summary>Whether the touch that is held, or the last one, began on the interface.</summary>
    public static bool BeganOverUi => Pointer.PressedOn is not null;

    public static ITextHost TextHost { get; set; } = new DetachedTextHost();

    public static string Clipboard
    {
        get => TextHost.Clipboard;
        set => TextHost.Clipboard = value;
    }

    internal static ITypingTarget? Focus
    {
        get;
        set
        {
            var former = field;
            field = value;
            if (former != value)
                former?.Blur();
        }
    }

    public static void MovePointer(Vector2 position) => pending.Enqueue(new(Kind.Move, position));

    public static void PressPointer() => pending.Enqueue(new(Kind.Press));

    public static void ReleasePointer() => pending.Enqueue(new(Kind.Release));

    public static void TurnWheel(float notches) => pending.Enqueue(new(Kind.Wheel, new(0, notches)));

    public static void PressKey(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        pending.Enqueue(new(Kind.Key, Key: key, Modifiers: modifiers));

    public static void TypeText(string text) => pending.Enqueue(new(Kind.Type, Text: text));

    /// <summary>The input method's unfinished text; empty when there is none any more.</summary>
    public static void ComposeText(string text) => pending.Enqueue(new(Kind.Compose, Text: text));

    internal static void Dispatch()
    {
        var start = Position;
        (Phase, Wheel, PressedKey, IsInUse) = (TouchPhase.None, 0, Key.None, Pointer.IsDown);
        // A frame takes one press or release at most, so that polling sees both ends of even the quickest tap.
        while (Phase == TouchPhase.None && pending.TryDequeue(out var signal))
            Handle(signal);
        Delta = Phase == TouchPhase.Began ? default : Position - start;
        if (Phase == TouchPhase.None && Pointer.IsDown)
            Phase = Delta == default ? TouchPhase.Still : TouchPhase.Moved;
        Pointer.EndFrame(Delta, changed: Phase != TouchPhase.None || Delta != default);
    }

    static void Handle(Signal signal)
    {
        IsInUse |= signal.Kind != Kind.Move;
        switch (signal.Kind)
        {
            case Kind.Move:
                Pointer.Move(signal.Vector);
                break;
            case Kind.Press when !Pointer.IsDown:
                Phase = TouchPhase.Began;
                Pointer.Press();
                break;
            case Kind.Release when Pointer.IsDown:
                Phase = TouchPhase.Ended;
                Pointer.Release();
                break;
            case Kind.Wheel when !Pointer.TurnWheel(signal.Vector.Y):
                Wheel += signal.Vector.Y;
                break;
            case Kind.Key when Focus is null:
                PressedKey = signal.Key;
                Log.Guard(KeyPressed);
                break;
            case Kind.Key:
                Focus.Press(signal.Key, signal.Modifiers);
                break;
            case Kind.Type:
                Focus?.Type(signal.Text);
                break;
            case Kind.Compose:
                Focus?.Compose(signal.Text);
                break;
        }
    }

    static void Reset()
    {
        pending.Clear();
        KeyPressed = null;
        (Focus, Pointer, Phase, Delta, Wheel, PressedKey) = (null, new(), TouchPhase.None, default, 0, Key.None);
    }

    readonly record struct Signal(
        Kind Kind,
        Vector2 Vector = default,
        Key Key = Key.None,
        KeyModifiers Modifiers = KeyModifiers.None,
        string Text = ""
    );
}
