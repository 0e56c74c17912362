namespace Vantor.Client.Ui;

/// <summary>One tab of a page.</summary>
public abstract class SubPageBase : View
{
    const float FadeSeconds = 0.2f;

    public int index { get; set; }

    public string pageName => LayoutName;

    /// <summary>Set by a tab once it has set itself up for this opening of its page.</summary>
    public bool isOpened { get; protected set; }

    public bool isClose { get; private set; } = true;

    public PageBase parentPage => field ??= Node.GetAbove<PageBase>()!;

    Widget canvasGroup => this.Widget;

    public virtual void Open(params object?[] args)
    {
        isClose = false;
        Active = true;
        canvasGroup.FadeTo(1, FadeSeconds).OnComplete(() => canvasGroup.BlocksTouches = true);
    }

    public virtual void Close()
    {
        isClose = true;
        Conceal();
    }

    public void Hide() => Close();

    /// <summary>The owning page has closed.</summary>
    public virtual void ParentUIClose() => isOpened = false;

    /// <summary>The owning page's data has changed.</summary>
    public virtual void UpdateViewInfo() { }

    /// <summary>Called whenever the tab is shown.</summary>
    protected virtual void AddListener() { }

    /// <summary>Called whenever the tab is hidden or destroyed.</summary>
    protected virtual void RemoveListener() { }

    protected override void OnEnable() => AddListener();

    protected override void OnDisable() => RemoveListener();

    internal void Conceal()
    {
        canvasGroup.StopFade();
        (canvasGroup.Alpha, canvasGroup.BlocksTouches, Active) = (0, false, false);
    }
}
