namespace Vantor.Client.Match;

/// <summary>A button of the bottom bar that opens a page over the match.</summary>
public sealed class MainButton(Tone tone, Glyph glyph, string key, string pageName, Action onClick) : View
{
    static readonly Color Pressed = new(0.5f, 0.5f, 0.5f);

    Widget img_bg = null!;
    Widget panel_wait_valid = null!;

    public string PageName => pageName;

    /// <summary>The button's page is open.</summary>
    public bool isPressing => PageManager.Instance.GetPageIsActive(pageName);

    /// <summary>A saved line-up has not yet taken effect.</summary>
    public bool isWaitValid
    {
        get => panel_wait_valid.Active;
        set => panel_wait_valid.Active = value;
    }

    protected override void OnStep() => img_bg.Color = isPressing ? Pressed : Color.White;

    protected override Node Build() =>
        new Button(
            onClick,
            new Column(img_bg = Kit.IconTile(tone, glyph, 52), Kit.Small(key).OneLine()).Gap(4).Middle(),
            panel_wait_valid = Kit.IconTile(Tone.Reward, Glyph.TimerSand, 34).At(Anchor.Top, 34, 4).Hidden()
        ).Grow();
}
