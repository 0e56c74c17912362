/*
 * Shows one tappable option and reports each tap through clickCallback. A tap leaves the selection
 * alone: the owning group applies its rules and then sets isSelect.
 */
namespace Vantor.Client.Squad;

/// <summary>One option of a tactics row; its index is the value that it stands for.</summary>
public sealed class Button_toggle(Enum value, Glyph glyph, string key) : View
{
    public Action<Button_toggle>? clickCallback;

    Picture img_icon = null!;
    Label text_info = null!;

    public int index { get; } = Convert.ToInt32(value);

    /// <summary>
    /// The setter colours the icon and label that Build creates, so setting it before the view is
    /// built fails on null.
    /// </summary>
    public bool isSelect
    {
        get;
        set
        {
            field = value;
            Widget.Skin = value ? Theme.Face(Tone.Reward) : null;
            img_icon.Color = text_info.Color = value ? Theme.Ink : Theme.Muted;
        }
    }

    protected override Node Build() =>
        new Button(OnClick, new Row(img_icon = Kit.Icon(glyph, 28), text_info = Kit.Strong(key)).Gap(6).Middle())
            .Pad(6, 0)
            .Height(56)
            .Grow();

    void OnClick()
    {
        SoundController.Instance.PlaySound(EnSound.tactics);
        clickCallback?.Invoke(this);
    }
}
