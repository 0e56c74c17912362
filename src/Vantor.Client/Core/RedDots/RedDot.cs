namespace Vantor.Client.Core;

/// <summary>The badge on a button: it mirrors one node of the <see cref="RedDotSystem"/> as "!" or as a count.</summary>
public sealed partial class RedDot : View
{
    const float MarkSize = 24;
    const float CountSize = 16;

    RedDotNode? node;
    int shownCount = -1;

    // The tree's count of changes and the plain look that it was last mirrored with: while both stand, so does what
    // it shows.
    (int Changes, bool Hide)? mirrored;

    /// <summary>The node's key; call <see cref="UpdateData"/> after changing it.</summary>
    public string key { get; set; } = "";

    /// <summary>A plain dot, without mark or number.</summary>
    public bool isHide { get; set; }

    public bool isShow
    {
        get => _image_redDot.Alpha > 0;
        set => _image_redDot.Alpha = value ? 1 : 0;
    }

    /// <summary>A badge for the top right corner of whatever it is added to.</summary>
    public static RedDot For(string key, bool dotOnly = false) =>
        Layouts.Create(new RedDot { key = key, isHide = dotOnly });

    /// <summary>Looks the node up again; needed after its family has been rebuilt.</summary>
    public void UpdateData()
    {
        node = RedDotSystem.Exists ? RedDotSystem.Instance.GetRedDotNodeData(key) : null;
        shownCount = -1;
        Mirror();
    }

    protected override void OnEnable() => UpdateData();

    protected override void OnStep()
    {
        if (mirrored != (RedDotNode.Changes, isHide))
            Mirror();
    }

    void Mirror()
    {
        mirrored = (RedDotNode.Changes, isHide);
        isShow = node?.isShow == true;
        img_bg.Active = !isHide;
        if (node is null || !isShow || isHide)
            return;
        if (node.define?.IsShowCount == true)
            ShowCount(node.GetShowChildNum());
        else
            Show("!", MarkSize);
    }

    void ShowCount(int count)
    {
        if (count != shownCount)
            Show(count > 0 ? count.ToString() : "", CountSize);
        shownCount = count;
    }

    void Show(string text, float size)
    {
        text_num.Text = text;
        if (text_num.FontSize != size)
            text_num.FontSize = size;
    }
}
