using Vantor.LocalServer.Shop;

namespace Vantor.Tour;

partial class Journey
{
    /// <summary>Checks that the client holds what the server says for every item that either side knows of.</summary>
    public void HoldingsAgree()
    {
        var shown = GameItemManager.Instance.Items.Keys.ToHashSet();
        var kept = Server.Run(Uid, call => call.State<Inventory>().Counts.ToDictionary());
        Assert.All(
            shown.Union(kept.Keys),
            id => Assert.Equal((id, kept.GetValueOrDefault(id)), (id, GameItemManager.Instance.GetItemNum(id)))
        );
    }
}
