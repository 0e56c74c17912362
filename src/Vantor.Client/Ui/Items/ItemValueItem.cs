namespace Vantor.Client.Ui;

/// <summary>An item's icon beside an amount: a cost, an income or a reward.</summary>
public sealed class ItemValueItem : View
{
    Picture icon = null!;
    Label amount = null!;

    public uint itemId { get; private set; }

    public long itemValue { get; private set; }

    public void SetData(uint itemID, long value)
    {
        (itemId, itemValue) = (itemID, value);
        string iconName = GameItemManager.GetItemIconWithId(itemID);
        icon.Active = iconName.Length > 0;
        icon.SetSprite(iconName);
        amount.Text = icon.Active
            ? GeneralUtils.ToKMB(value, itemID == GameItemManager.MoneyItemId)
            : $"{GameItemManager.NameOf(itemID)} {GeneralUtils.ToKMB(value)}";
    }

    protected override Node Build() => Kit.Line(icon = Kit.Image(40), amount = Kit.Strong()).Gap(Theme.Tight);
}
