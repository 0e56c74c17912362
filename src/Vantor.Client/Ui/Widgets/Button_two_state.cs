namespace Vantor.Client.Ui;

/// <summary>An icon button that is crossed out while its answer is no.</summary>
public sealed class Button_two_state(Glyph glyph, Action<bool> clickCallback) : View
{
    Widget img_no = null!;

    public bool IsYes
    {
        get => !img_no.Active;
        set => img_no.Active = !value;
    }

    protected override Node Build() =>
        Kit.IconButton(glyph, () => clickCallback(IsYes = !IsYes))
            .Add(img_no = Kit.Icon(Glyph.Cancel, 50).Toned(Tone.Danger).At(Anchor.Center));
}
