/*
 * Picks taps, drags, wheel turns and texts at random and sends them through the journey's input.
 * Move performs one such act, and GoHome taps until IsHome holds or its tries run out. Both take
 * their targets from Controls and weigh them with LeastUsed, but Move counts uses for the player's
 * whole life while GoHome starts a new count at each call. Note keeps the latest moves for failure
 * messages.
 */
using System.Text.RegularExpressions;
using Vantor.Tests;

namespace Vantor.Tour;

/// <summary>Plays without a plan, through the real input path, and favours the controls that it has used least.</summary>
sealed partial class RandomPlayer(Journey j, Random random)
{
    /// <summary>
    /// With half a second after each tap this gives up after some 100 seconds, or 1000 if a match
    /// lasts throughout.
    /// </summary>
    const int TapsToLeave = 200;
    const int OrderlyTaps = 10;
    const int RememberedMoves = 6;

    static readonly string[] Texts =
    [
        "",
        "  ",
        "0",
        "-1",
        "1002",
        "99999999999999999999",
        "Harbour Rovers",
        "足球俱乐部⚽😀",
        "<color=#f00><size=900>{0}{9}</b>",
        "'; DROP TABLE documents; --",
        "a\nb\t\u202e\0",
        new('W', 500),
    ];

    readonly Dictionary<string, int> uses = [];
    readonly Queue<string> moves = [];

    public string LastMoves => string.Join('\n', moves);

    /// <summary>On the grounds, with nothing in front of them.</summary>
    public static bool IsHome =>
        LoginManager.Online
        && SceneSwitchManager.SceneIsActive(EnGameSceneType.MainScene)
        && !PageManager.Instance.IsHavePageActive()
        && !PageManager.Instance.IsLoading
        && Controls().Exists(control => control.IsUnder(MainUIController.Instance.Node));

    public void Move()
    {
        var controls = StillControls();
        // Three times in four the ways out are dropped, so that the player gets deeper into the
        // pages instead of leaving at once.
        if (random.Next(4) > 0)
            controls.RemoveAll(control => WayOut().IsMatch(control.Name));
        var control = controls.Count == 0 ? null : LeastUsed(controls, uses);
        var (from, to) = (control?.CanvasRect.Center ?? Anywhere(), Anywhere());
        // Without a control the first case does not apply, so draws from 0 to 74 all become a
        // double tap at a random spot.
        switch (random.Next(100))
        {
            case < 70 when control is not null:
                Use(control, uses);
                break;
            case < 75:
                Note($"double tap {control?.Path}");
                j.TapAt(from, settle: 0);
                j.TapAt(from, settle: 0);
                break;
            case < 88:
                Note($"tap at {to}");
                j.TapAt(to, settle: 0);
                break;
            case < 97:
                Note($"drag {control?.Path} to {to}");
                j.Drag(from, to, hold: random.Pick([0, 0, 0.7f]));
                break;
            default:
                Note($"wheel at {to}");
                j.Scroll(to, random.Next(-9, 6));
                break;
        }
        j.Wait(random.Pick([0, 0.1f, 0.4f, 0.4f, 0.4f, 1]));
    }

    /// <summary>Tries every control in turn, those that look like a way out first. False if none leads home.</summary>
    public bool GoHome()
    {
        Dictionary<string, int> tried = [];
        for (int tap = 0; tap < TapsToLeave && !IsHome; tap++)
        {
            var controls = Controls();
            var exits = controls.FindAll(control => WayOut().IsMatch(control.Name));
            // The first ten taps go to exits alone. After that two in three do while there are
            // any, and the rest try all controls, in case the way out has another name.
            var choice = tap < OrderlyTaps || (exits.Count > 0 && tap % 3 < 2) ? exits : controls;
            // Each tenth tap lands on a random spot instead, which can help where no control does.
            // Early on, with no page open, it only waits.
            if (choice.Count > 0 && tap % 10 < 9)
                Use(LeastUsed(choice, tried), tried);
            else if (PageManager.Instance.IsHavePageActive() || tap >= OrderlyTaps)
                j.TapAt(Anywhere(), settle: 0);
            // A match may have to be sat out.
            j.Wait(MatchController.Exists ? 5 : 0.5f);
        }
        return IsHome;
    }

    // As a person does, it taps what holds still: a menu that slides in is not there to be used until it stops.
    List<Widget> StillControls()
    {
        // Positions are compared across one frame. A control that appears during that frame has no
        // earlier position and is left out.
        var before = Controls().ToDictionary(control => control, control => control.CanvasRect.Center);
        j.Step();
        return Controls()
            .FindAll(control => before.TryGetValue(control, out var was) && was == control.CanvasRect.Center);
    }

    /// <summary>
    /// The centre must lie on the screen, and a hit there must reach the widget or something inside
    /// it, so a control covered by a popup does not count.
    /// </summary>
    static List<Widget> Controls() =>
        [
            .. Journey
                .All<Widget>()
                .Where(widget =>
                    (widget.ListensToPress || widget.ListensToDrag)
                    && widget.IsInteractable
                    && Rect.Around(default, Screen.Size).Contains(widget.CanvasRect.Center)
                    && UiSystem.HitTest(widget.CanvasRect.Center)?.IsUnder(widget) == true
                ),
        ];

    [GeneratedRegex("close|back|cancel|exit|goon|skip", RegexOptions.IgnoreCase)]
    private static partial Regex WayOut();

    // Neighbours may share a path. The rows of a long list count as one, or they would take all the moves.
    static string Identity(Widget control) =>
        control.Parent is VirtualList or Grid ? control.Path : $"{control.Path}#{control.SiblingIndex}";

    /// <summary>
    /// The random part lies between 0 and just under 2, so a control used once may beat an unused
    /// one, but one that is two uses ahead cannot. The list must not be empty.
    /// </summary>
    Widget LeastUsed(List<Widget> controls, Dictionary<string, int> counts) =>
        controls.MinBy(control => counts.GetValueOrDefault(Identity(control)) + 2 * random.NextDouble())!;

    void Use(Widget control, Dictionary<string, int> counts)
    {
        counts[Identity(control)] = counts.GetValueOrDefault(Identity(control)) + 1;
        Note($"tap {control.Path}");
        j.TapAt(control.CanvasRect.Center, settle: 0);
        if (control is not TextField)
            return;
        Input.PressKey(random.Pick([Key.A, Key.Left]), KeyModifiers.Control);
        Input.TypeText(random.Pick(Texts));
        Input.PressKey(random.Pick(Enum.GetValues<Key>()));
        j.Step();
    }

    /// <summary>
    /// The origin is the middle of the screen: a width of 1000 gives from -500 to just under 500.
    /// </summary>
    Vector2 Anywhere() => Screen.Size * new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f);

    void Note(string move)
    {
        moves.Enqueue(move);
        if (moves.Count > RememberedMoves)
            moves.Dequeue();
    }
}
