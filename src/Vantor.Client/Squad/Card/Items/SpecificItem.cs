/*
 * Shows one skill as a button with icon and name: SetData resolves the texts and picture, and a
 * tap opens the description kept from the latest SetData in a bubble.
 */
namespace Vantor.Client.Squad;

/// <summary>A specialty's name; a tap tells what it does.</summary>
public sealed class SpecificItem : ScrBaseItemScript<Conf.SkillDefine>
{
    readonly TipBubble panel_tip = TipBubble.Above(seconds: 3);
    Label text_specificName = null!;
    Picture icon = null!;
    string description = "";

    public Action<SpecificItem>? clickCallback { get; set; }

    public override void SetData(Conf.SkillDefine define)
    {
        text_specificName.Text = LanguageManager.GetLanguageString(define.Name);
        description = GrowUpItem.DescriptionOf(define, highlighted: false);
        icon.SetSprite(GameImage.GetSkillIcon(define.Id));
    }

    public void Close() => panel_tip.Close();

    protected override Node Build() =>
        new Button(OnClick, Kit.Line(icon = Kit.Image(48), text_specificName = Kit.Strong()), panel_tip)
            .Skin(Theme.Socket(Tone.Special))
            .Pad(Theme.Gap, 0)
            .Height(Theme.TapHeight)
            .MinWidth(200)
            .MaxWidth(280);

    void OnClick()
    {
        // The bubble opens before the callback runs, and the callback receives this item, so a
        // listener holding several can call Close on the others and leave this one open.
        panel_tip.Open(description);
        clickCallback?.Invoke(this);
    }
}
