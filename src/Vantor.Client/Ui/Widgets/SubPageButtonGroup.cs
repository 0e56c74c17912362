namespace Vantor.Client.Ui;

/// <summary>A page's tab row. It reports every choice, also of the open tab, and obeys the tutorial.</summary>
public sealed class SubPageButtonGroup(Action<int> clickCallback, params string[] keys) : View
{
    int chosen;

    public TabBar buttons { get; private set; } = null!;

    /// <summary>Setting it marks a tab without reporting it.</summary>
    public int Index
    {
        get => chosen;
        set => buttons.Index = chosen = value;
    }

    /// <summary>Chooses a tab from code, and reports it.</summary>
    public void SetDefult(int index)
    {
        if (index < keys.Length)
            clickCallback(Index = index);
    }

    protected override Node Build()
    {
        buttons = Kit.Tabs(null, keys);
        foreach (int index in Enumerable.Range(0, keys.Length))
            buttons[index].Clicked += () => onHandleClick(index);
        return buttons;
    }

    void onHandleClick(int index)
    {
        var guide = GuideManager.Instance;
        if (!guide.GuideIsNoOver() || guide.curGuideStage.guideStage == EnGuideStage.guide_trigger_formation)
        {
            SetDefult(index);
            return;
        }
        Index = chosen;
        guide.HandleErrorClick();
    }
}
