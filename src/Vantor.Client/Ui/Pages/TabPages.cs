namespace Vantor.Client.Ui;

/// <summary>The area of a page that shows one of its tabs at a time, each built by its layout name when first shown.</summary>
public sealed class TabPages(params string[] layoutNames) : Widget
{
    /// <summary>The open tab's index, or -1.</summary>
    public int Index { get; private set; } = -1;

    public SubPageBase? Current => Index < 0 ? null : PageManager.Instance.GetSubPageByName(layoutNames[Index]);

    /// <summary>Closes the open tab and opens another; one that is not open yet says so and changes nothing.</summary>
    public SubPageBase? Show(int index, params object?[] args)
    {
        if (PageManager.Instance.GetSubPage(layoutNames[index], this) is not { } tab)
            return null;
        Current?.Close();
        Index = tab.index = index;
        tab.Open(args);
        return tab;
    }

    /// <summary>For the owning page's <c>OnClose</c>.</summary>
    public void CloseAll()
    {
        Current?.Close();
        Index = -1;
        foreach (string name in layoutNames)
            PageManager.Instance.GetSubPageByName(name)?.ParentUIClose();
    }
}
