namespace Vantor.Client.Ui;

/// <summary>A drop-down of texts; unless <paramref name="NoSort"/>, its header reads as a sort order.</summary>
public sealed class dropDown_text(Action<int> selectCallback, bool NoSort = false) : DropDown
{
    readonly List<string> items = [];
    Label showText = null!;

    /// <summary>The chosen option's index, or -1.</summary>
    public int curSelectItem { get; private set; } = -1;

    /// <summary>Replaces the options by translated texts and chooses the first; an empty list changes nothing.</summary>
    public void SetData(IReadOnlyList<string>? texts)
    {
        if (texts is not { Count: > 0 })
            return;
        clearItem();
        foreach (string text in texts)
            AddItem(text);
        onHandleItemClick(0);
    }

    public void AddItem(string text)
    {
        int index = items.Count;
        items.Add(text);
        Options.Add(
            index > 0 ? Kit.Divider() : null,
            new Button(() => onHandleItemClick(index), new Label(text, Theme.Body)).Pad(Theme.Gap, 0).MinHeight(56)
        );
    }

    /// <summary>Chooses an option without reporting it.</summary>
    public void SetIndex(int index)
    {
        curSelectItem = index;
        showText.Text = NoSort ? items[index] : LanguageManager.Format("排序：{0}", items[index]);
    }

    public void clearItem()
    {
        items.Clear();
        Options.DestroyChildren();
        curSelectItem = -1;
        CloseAtOnce();
    }

    protected override Widget BuildHeader() => showText = Kit.Strong();

    void onHandleItemClick(int index)
    {
        if (index == curSelectItem)
            return;
        SetIndex(index);
        selectCallback(index);
        if (isOpen)
            back();
    }
}
