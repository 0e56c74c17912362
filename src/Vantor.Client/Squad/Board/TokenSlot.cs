namespace Vantor.Client.Squad;

/// <summary>A place on the formation board for one token.</summary>
public abstract class TokenSlot : View
{
    protected const float SlotWidth = 100;

    /// <summary>What is shown while the slot is empty.</summary>
    protected Widget img_full = null!;
    protected Widget panel_item = null!;

    public FormationPlayerItem? curItem { get; private set; }

    /// <summary>The shirt number on it; 0 while it is empty.</summary>
    public uint Number => curItem?.Number ?? 0;

    /// <summary>Gives the slot a token of that footballer, or empties it for none.</summary>
    public void SetData(PlayerData? player)
    {
        curItem?.RecylseToPool();
        curItem = player is null ? null : FormationPlayerItem.Take(player, panel_item);
        img_full.Active = player is null;
    }

    public void Clear() => SetData(null);
}
