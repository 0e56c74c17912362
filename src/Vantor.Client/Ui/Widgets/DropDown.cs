namespace Vantor.Client.Ui;

/// <summary>A header that unfolds a panel of options beneath it, over whatever lies there.</summary>
public abstract class DropDown : View
{
    const float FoldSeconds = 0.2f;
    const float ArrowSeconds = 0.1f;

    static readonly Vector3 folded = new(1, 0, 1);

    Canvas panel_content = null!;
    Widget btn_img = null!;
    float openedAt;

    /// <summary>Stays set until the panel has folded away.</summary>
    public bool isOpen => panel_content.Active;

    protected Column Options { get; private set; } = null!;

    public void open()
    {
        panel_content.StopTweens();
        openedAt = Clock.RealTime;
        (panel_content.Active, panel_content.Interactable, panel_content.LocalScale) = (true, true, folded);
        panel_content.Order = Node.GetAbove<Canvas>()?.Order + 1 ?? 1;
        panel_content.ScaleTo(1, FoldSeconds);
        btn_img.RotateLocalTo(new(0, 0, 90), ArrowSeconds);
    }

    /// <summary>Folds the panel away; its options answer no tap as it folds.</summary>
    public void back()
    {
        panel_content.StopTweens();
        panel_content.Interactable = false;
        ClosingShield.Leave(panel_content);
        panel_content
            .ScaleTo(folded, FoldSeconds)
            .OnComplete(() =>
            {
                ClosingShield.Hide(panel_content);
                CloseAtOnce();
            });
        btn_img.RotateLocalTo(new(0, 0, -90), ArrowSeconds);
    }

    protected abstract Widget BuildHeader();

    protected void CloseAtOnce()
    {
        panel_content.StopTweens();
        btn_img.StopTweens();
        btn_img.Turned(-90);
        panel_content.Active = false;
    }

    protected override void OnDisable() => CloseAtOnce();

    protected sealed override Node Build() =>
        new Widget(
            new Button(
                OnClick_dropDown,
                Kit.Line(BuildHeader().Grow(), btn_img = Kit.Icon(Glyph.ChevronRight).Turned(-90))
            )
                .Skin(Theme.Card)
                .Pad(16, 0)
                .Height(56),
            panel_content = new Canvas(1, Options = new Column().Skin(Theme.Dialog).Pad(Theme.Tight))
                .Dock(Anchor.Bottom)
                .Pivot(Anchor.Top)
                .Hidden()
        );

    // The second tap of the double tap that unfolded the list leaves it open.
    void OnClick_dropDown()
    {
        if (!isOpen)
            open();
        else if (!Backdrop.BelongsToOpening(Clock.RealTime - openedAt))
            back();
    }
}
