namespace Vantor.Client.Core;

/// <summary>One attention badge of the tree. With children, it is shown exactly when one of them is.</summary>
public sealed class RedDotNode
{
    public RedDotNode() { }

    public RedDotNode(Conf.RedDotTableDefine row) =>
        (define, Key, type, isLeaf, isDynamic, parent) = (
            row,
            row.Key,
            row.Type,
            row.IsLeaf,
            row.IsDynamic,
            row.Parent
        );

    /// <summary>The row that the node was made from, if any.</summary>
    public Conf.RedDotTableDefine? define { get; }

    public string Key { get; set; } = "";

    public string parent { get; set; } = "";

    public List<string> childs { get; } = [];

    public Conf.EnRedDotType type { get; init; }

    public bool isLeaf { get; init; }

    public bool isDynamic { get; }

    public bool isShow { get; private set; }

    /// <summary>The extra data of the last change.</summary>
    public object? additional { get; set; }

    static RedDotSystem Tree => RedDotSystem.Instance;

    /// <summary>
    /// Goes up with every change that a badge may show: a node lit or put out, children listed, nodes added or
    /// forgotten. A badge that mirrored the tree at this count shows it still.
    /// </summary>
    internal static int Changes { get; private set; }

    internal static void Changed() => Changes++;

    /// <summary>A hidden, childless node of the same row.</summary>
    public RedDotNode Clone() => define is null ? new() : new(define);

    public void InitChilds()
    {
        childs.Clear();
        Changed();
    }

    public void BuildChilds(string key)
    {
        childs.Add(key);
        Changed();
    }

    public void AddChild(string key, bool isLeaf)
    {
        Tree.AddNode(
            new()
            {
                Key = key,
                isLeaf = isLeaf,
                type = type,
                parent = Key,
            }
        );
        BuildChilds(key);
    }

    public void RemoveChild(string key)
    {
        childs.Remove(key);
        Changed();
        Tree.RemoveNode(key);
        OnRefresh();
    }

    public void ClearChild()
    {
        childs.ForEach(Tree.RemoveNode);
        InitChilds();
        OnRefresh();
    }

    /// <summary>Sets this node and recomputes its ancestors.</summary>
    public void OnHandleChange(bool isShow)
    {
        this.isShow = isShow;
        Changed();
        Tree.GetRedDotNodeData(parent)?.OnRefresh();
    }

    /// <summary>Recomputes this node from its children, and then its ancestors.</summary>
    public void OnRefresh() => OnHandleChange(GetShowChildNum() > 0);

    public int GetShowChildNum()
    {
        int shown = 0;
        foreach (string key in childs)
            shown += Tree.GetRedDotNodeData(key)?.isShow == true ? 1 : 0;
        return shown;
    }
}
