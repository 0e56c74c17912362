namespace Vantor.Client.Squad;

/// <summary>A row of tactics options of which one is chosen or, unless it is single, at least one.</summary>
public sealed class Button_toggle_group(bool isSingle, Action selectCallback, params Button_toggle[] buttons) : View
{
    readonly List<Button_toggle> curSelectButtons = [];

    /// <summary>The row belongs to a match's editor, and so works while a match runs.</summary>
    public bool IsBattle { get; set; }

    /// <summary>The chosen values, in the order they were chosen.</summary>
    public List<T> Chosen<T>()
        where T : Enum => [.. curSelectButtons.Select(button => (T)(object)button.index)];

    /// <summary>Chooses without calling back.</summary>
    public void Init<T>(params IEnumerable<T> values)
        where T : Enum
    {
        curSelectButtons.Clear();
        curSelectButtons.AddRange(buttons.Where(button => values.Contains((T)(object)button.index)));
        Mark();
    }

    protected override Node Build()
    {
        foreach (var button in buttons)
            Layouts.Create(button).clickCallback = OnHandleClickButton;
        return new Row(buttons.Select(button => button.Node)).Gap(4).Pad(4).Skin(Theme.Well);
    }

    void OnHandleClickButton(Button_toggle button)
    {
        if (TeamManager.CurMatchIsPVE() || (!IsBattle && TeamManager.HandleNoDoInBattling()))
            return;
        if (button.isSelect && curSelectButtons.Count == 1)
        {
            if (!isSingle)
                Feedback.Toast("至少要有一个选择");
            return;
        }
        if (isSingle)
            curSelectButtons.Clear();
        if (!curSelectButtons.Remove(button))
            curSelectButtons.Add(button);
        Mark();
        selectCallback();
    }

    void Mark()
    {
        foreach (var button in buttons)
            button.isSelect = curSelectButtons.Contains(button);
    }
}
