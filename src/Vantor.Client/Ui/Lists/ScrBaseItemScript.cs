namespace Vantor.Client.Ui;

/// <summary>A pooled row that shows one element of a list.</summary>
public abstract class ScrBaseItemScript<TData> : View
{
    /// <summary>The row's place in its list.</summary>
    public int Index { get; internal set; }

    public abstract void SetData(TData data);

    /// <summary>For the page to call when countdowns are due.</summary>
    public virtual void OnUpdate() { }

    /// <summary>The row has come from the pool.</summary>
    public virtual void OnCreate() { }

    /// <summary>The row is being hidden for later use.</summary>
    public virtual void OnClear() { }
}
