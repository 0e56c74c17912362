namespace Vantor.Client.Squad;

/// <summary>The slot of one set-piece taker, or of the captain; its index is his place in the setup's takers.</summary>
public sealed class PlayerBorder(int slot) : TokenSlot
{
    public int index => slot;

    public bool IsPenalty => slot < TeamSetupData.PenaltyTakers;

    public bool IsCaptain => slot == TeamSetupData.CaptainSlot;

    protected override Node Build()
    {
        var img_bg = new Widget(
            img_full = Kit.Icon(Glyph.AccountPlus, 44).Tint(Theme.Muted).At(Anchor.Center),
            IsPenalty ? new Label($"{slot + 1}", Theme.Caption).At(Anchor.Top, 0, -2) : null,
            panel_item = new Widget().Fill(4, IsPenalty ? Theme.Margin : 4, 4, 4)
        );
        img_bg.Hovered += isEnter => img_bg.Skin = isEnter ? Theme.Chosen : Theme.Well;
        return img_bg.Skin(Theme.Well).Sized(SlotWidth, 140);
    }
}
