namespace Vantor.Client.Ui;

/// <summary>What every page lives in: the dimmed background, and the sheet that takes touches while it opens.</summary>
public sealed class PageWrap : View
{
    readonly Backdrop backdrop = new();
    Widget img_bg = null!;
    Widget ui_content = null!;
    Widget img_block_touchLayer = null!;

    public PageBase target { get; private set; } = null!;

    public Widget canvasGroup => this.Widget;

    public void SetTarget(PageBase page)
    {
        (target, page.root) = (page, this);
        (img_bg.Active, img_bg.Color) = (page.IsNeedBG, page.color_bg);
        ui_content.Add(page);
    }

    /// <summary>
    /// Whether a tap on the dimmed background presses the page's close, as for a popup that the game brought up by
    /// itself; a page that has no close stays.
    /// </summary>
    public bool ClosesOnTapOutside
    {
        get => backdrop.Close is not null;
        set => backdrop.Close = value ? TapOutside : null;
    }

    public void OpenBlockTouch() => img_block_touchLayer.Touchable = true;

    public void CloseBlockTouch() => img_block_touchLayer.Touchable = false;

    void TapOutside() => BackKey.PressClose(target);

    protected override Node Build() =>
        new Widget(
            img_bg = new Box(Theme.Scrim).Fill().With(backdrop),
            ui_content = new Widget().Fill(),
            img_block_touchLayer = new Widget().Fill()
        )
            .Fill()
            .Hidden();
}
