/*
 * Checks that alert rows get a background by position: the first and third of four rows have a
 * skin, the second and fourth none.
 */
namespace Vantor.Client.Tests.Shop;

public class ResourceAlertTests : ManagerTest
{
    [Fact]
    public void RowsAlternateTheirBackgroundByPosition()
    {
        var list = new ScrItemPrefabScript<ItemResourceAlert, Conf.DeletionTipDefine>(new Column());
        list.SetData(
            Enumerable.Range(1, 4).Select(id => new Conf.DeletionTipDefine { Id = (uint)id, TipInfo = "前往" })
        );
        Assert.Equal([true, false, true, false], list.GetItemList().Select(row => row.Widget.Skin is not null));
    }
}
