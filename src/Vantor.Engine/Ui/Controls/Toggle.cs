namespace Vantor.Engine.Ui;

/// <summary>A button that is on or off and shows one of two faces; any further children show in both states.</summary>
public class Toggle : Button
{
    readonly Node? offFace;
    readonly Node? onFace;

    public Toggle(Node? offFace, Node? onFace, params IEnumerable<Node?> children)
        : base(null, [offFace, onFace, .. children])
    {
        (this.offFace, this.onFace) = (offFace, onFace);
        onFace?.Active = false;
        Clicked += Flip;
    }

    /// <summary>Setting it raises no <see cref="Changed"/>; <see cref="Switch"/> does.</summary>
    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            offFace?.Active = !value;
            onFace?.Active = value;
            if (value)
                Group?.TurnOffAllBut(this);
            Log.Guard(Restyled, value);
        }
    }

    public ToggleGroup? Group { get; internal set; }

    /// <summary>The player switched this toggle, or another of its group.</summary>
    public event Action<bool>? Changed;

    /// <summary>The state changed, by whatever means: the place to change the toggle's looks.</summary>
    public event Action<bool>? Restyled;

    /// <summary>Sets the state as a tap would, telling the listeners.</summary>
    public void Switch(bool on)
    {
        if (on == IsOn)
            return;
        var former = on ? Group?.Selected : null;
        IsOn = on;
        if (former is not null)
            Log.Guard(former.Changed, false);
        Log.Guard(Changed, on);
        Group?.RaiseChanged();
    }

    void Flip() => Switch(!IsOn || Group is { AllowsNone: false });
}

/// <summary>Toggles of which one at most is on.</summary>
public sealed class ToggleGroup
{
    readonly List<Toggle> toggles = [];

    public ToggleGroup(params IEnumerable<Toggle> members)
    {
        foreach (var toggle in members)
            Add(toggle);
    }

    public IReadOnlyList<Toggle> Toggles => toggles;

    /// <summary>Whether a tap on the toggle that is on turns it off.</summary>
    public bool AllowsNone { get; set; }

    public Toggle? Selected => toggles.Find(static toggle => toggle.IsOn);

    /// <summary>The toggle that is on, or -1. Setting it tells no listener.</summary>
    public int Index
    {
        get => toggles.FindIndex(static toggle => toggle.IsOn);
        set
        {
            for (int i = 0; i < toggles.Count; i++)
                toggles[i].IsOn = i == value;
        }
    }

    /// <summary>The player chose the toggle with this index.</summary>
    public event Action<int>? Changed;

    public Toggle Add(Toggle toggle)
    {
        toggle.Group?.toggles.Remove(toggle);
        toggle.Group = this;
        toggles.Add(toggle);
        if (toggle.IsOn)
            TurnOffAllBut(toggle);
        return toggle;
    }

    internal void TurnOffAllBut(Toggle chosen)
    {
        foreach (var toggle in toggles)
            toggle.IsOn &= toggle == chosen;
    }

    internal void RaiseChanged() => Log.Guard(Changed, Index);
}
