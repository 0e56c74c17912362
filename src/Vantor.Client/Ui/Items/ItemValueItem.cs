namespace Vantor.Client.Ui;

/// <summary>An item's icon beside an amount: a cost, an income or a reward.</summary>
public sealed class ItemValueItem : View
{
    Picture icon = null!;
    Label amount = null!;

    public uint itemId { get; private set; }

    public long itemValue { get; private set; }

    /// <summary>The name of a good that is no item (a footballer, a stadium, a card), or null for an item.</summary>
    public string? goodName { get; private set; }

    public void SetData(uint itemID, long value)
    {
        (itemId, itemValue, goodName) = (itemID, value, null);
        string iconName = GameItemManager.GetItemIconWithId(itemID);
        icon.Active = iconName.Length > 0;
        icon.SetSprite(iconName);
        // An income over a building shows again and again: its amount is written into the label's own letters.
        if (icon.Active)
            GeneralUtils.ShowKMB(amount, value, itemID == GameItemManager.MoneyItemId);
        else
            amount.Text = $"{GameItemManager.NameOf(itemID)} {GeneralUtils.ToKMB(value)}";
    }

    /// <summary>A good that is no item, by its picture and its name.</summary>
    public void SetGood(Sprite picture, string name)
    {
        (itemId, itemValue, goodName) = (0, 0, name);
        icon.Active = true;
        icon.Sprite = picture;
        amount.Text = name;
    }

    protected override Node Build() => Kit.Line(icon = Kit.Image(40), amount = Kit.Strong()).Gap(Theme.Tight);
}
