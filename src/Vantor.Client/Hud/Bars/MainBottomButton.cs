/*
 * Lifts the icon when IsSelect turns true, then lets it swing until IsSelect turns false and it
 * slides back to rest. The setter moves img_icon, so it may be used only after Build. Show and
 * Hide switch the inner panel and the touches but not the button itself, so a hidden tab keeps its
 * share of the bar.
 */
namespace Vantor.Client.Hud;

/// <summary>A tab of the bottom bar; its icon hops while its page is open.</summary>
public sealed class MainBottomButton(Glyph glyph, string key, Action onClick, string? redDot = null) : View
{
    const float HopTop = 46;
    const float HopBottom = 26;
    const float MoveSeconds = 0.3f;
    const float HopSeconds = 0.6f;

    Widget panel = null!;
    Widget img_icon = null!;

    public bool IsSelect
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            // An endless hop would otherwise go on pulling against the new slide.
            img_icon.StopTweens();
            img_icon.SlideYTo(value ? HopTop : 0, MoveSeconds).OnComplete(value ? Hop : null);
        }
    }

    public void Show() => panel.Active = Widget.BlocksTouches = true;

    public void Hide() => panel.Active = Widget.BlocksTouches = false;

    protected override Node Build() =>
        new Button(
            onClick,
            panel = new Column(
                img_icon = Kit.Icon(glyph, 48).Add(redDot is null ? null : RedDot.For(redDot).Widget.Nudged(12, 2)),
                Kit.Caption(key).Tint(Theme.Text).OneLine()
            )
                .Gap(4)
                .Middle()
        ).Grow();

    /// <summary>
    /// Starts where the first slide ended, so the icon swings between 46 and 26.
    /// </summary>
    void Hop() =>
        img_icon.SlideYTo(HopBottom, HopSeconds).Eased(Ease.Linear).Loops(Tween.Forever, LoopMode.BackAndForth);
}
