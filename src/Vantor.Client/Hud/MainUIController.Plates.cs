using System.Runtime.CompilerServices;

namespace Vantor.Client.Hud;

// The plates over the grounds are looked for again whenever anything on the main screen moves, and a callout that
// slides beside its button moves in every frame: each widget keeps the plates that its subtree gave when it was last
// walked, and what they were found for, and gives them again without a walk while nothing in it has changed.
public sealed partial class MainUIController
{
    static readonly ConditionalWeakTable<Widget, KeptPlates> keptPlates = [];

    /// <summary>How many widgets the looks for the plates over the grounds have walked, for the tests.</summary>
    internal static int PlatesWalked { get; private set; }

    /// <summary>Forgets the plates that every widget keeps, for the tests: the next look walks the whole main screen.</summary>
    internal static void ForgetKeptPlates() => keptPlates.Clear();

    sealed class KeptPlates
    {
        public PlatesKey? For;
        public readonly List<Rect> Plates = new(2);
    }

    // All that a subtree's plates follow from: what it draws, and the sizes and places within it (each change to them
    // stamps the subtree, see Widget.ChangedAt), the way it stands on the screen, the screen, and the plate it lies in.
    readonly record struct PlatesKey(
        long Changed,
        Vector2 Origin,
        Vector2 Across,
        Vector2 Up,
        Vector2 Screen,
        Rect Within
    );

    static void AddKeptPlates(Widget widget, List<Rect> covers, Rect within)
    {
        if (!widget.IsLive || widget.Alpha <= 0)
            return;
        var key = new PlatesKey(
            widget.ChangedAt,
            widget.ToCanvas(default),
            widget.ToCanvas(Vector2.UnitX),
            widget.ToCanvas(Vector2.UnitY),
            Screen.Size,
            within
        );
        var kept = keptPlates.GetOrCreateValue(widget);
        if (kept.For == key)
        {
            covers.AddRange(kept.Plates);
            return;
        }
        PlatesWalked++;
        int first = covers.Count;
        if (PlateOf(widget, default) is { } plate && !within.Contains(plate))
            covers.Add(within = plate);
        var children = widget.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] is Widget child)
                AddKeptPlates(child, covers, within);
        }
        kept.For = key;
        kept.Plates.Clear();
        for (int i = first; i < covers.Count; i++)
            kept.Plates.Add(covers[i]);
    }
}
