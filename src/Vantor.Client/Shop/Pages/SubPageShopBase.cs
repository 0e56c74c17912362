namespace Vantor.Client.Shop;

/// <summary>A shop tab of looks: sections that show three goods each and unfold to all, with a jump back to the top.</summary>
public abstract class SubPageShopBase : SubPageBase
{
    public void HideAllGroup() { }

    public void MoveContentToGroupY(int groupIndex) { }

    public void ChangeTop3Type() { }
}
