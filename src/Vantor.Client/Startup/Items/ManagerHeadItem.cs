/*
 * Shows one manager's portrait as a button, fixed to the id given at construction. A tap reports
 * the tile to its owner and does not select it by itself: the owner sets isSelect, here and on the
 * tile chosen before.
 */
namespace Vantor.Client.Startup;

/// <summary>A manager's portrait to choose.</summary>
public sealed class ManagerHeadItem(uint managerId) : View
{
    Widget img_select = null!;

    public uint managerId { get; } = managerId;

    public Action<ManagerHeadItem>? clickCallback { get; set; }

    public bool isSelect
    {
        get => img_select.Active;
        set => img_select.Active = value;
    }

    protected override Node Build() =>
        new Button(
            () => clickCallback?.Invoke(this),
            new Picture(Sprites.Get(GameImage.GetManagerAavtarImage(managerId))).Fill(Theme.Tight),
            img_select = Kit.IconTile(Tone.Go, Glyph.CheckBold, 32).At(Anchor.BottomRight).Hidden()
        )
            .Skin(Theme.Card)
            .Sized(120);
}
