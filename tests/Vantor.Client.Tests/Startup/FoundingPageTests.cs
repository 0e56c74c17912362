/*
 * Drives the club founding pages through their own widgets and checks the requests that result,
 * and checks that a pooled item tile comes back clean. Pages are opened by the page manager and
 * their buttons found by name.
 */
namespace Vantor.Client.Tests.Startup;

public class FoundingPageTests : ManagerTest
{
    /// <summary>
    /// Counting a Chinese character as two, the accepted name is 4 wide, while 3 and 18 are
    /// refused. The Greek and blank names are refused although each has five characters.
    /// </summary>
    [Theory]
    [InlineData("海港", true)]
    [InlineData("海a", false)]
    [InlineData("一二三四五六七八九", false)]
    [InlineData("Ωμέγα", false)]
    [InlineData("     ", false)]
    public void Only_a_name_of_the_right_width_is_sent_to_be_checked(string name, bool isSent)
    {
        var page = PageManager.Instance.ShowPage(PageConfig.PageCreateClubPopup)!.Node;
        page.Subtree().OfType<TextField>().First().Text = name;
        Click(page, "btn_create");

        Assert.Equal(isSent, Sent<Proto.CheckNameRequest>().Count == 1);
    }

    [Fact]
    public void With_two_suits_the_cards_go_round_those_two()
    {
        var suits = ItemTable.Instance.emblemSuitList.Where(suit => suit.Selectable == 1).Take(2).ToList();
        // The items are passed in again because initialising replaces the table's contents, and
        // the emblems still need theirs.
        ItemTable.Instance.Initialize(new() { Item = { ItemTable.Instance.itemList }, EmblemSuit = { suits } });
        var page = PageManager.Instance.ShowPage(PageConfig.PageSelectClubEmblemPopup, "Anna", "Port", 1u, "")!.Node;
        Click(page, "btn_left");
        Click(page, "btn_left");
        Play(1);
        Click(page, "btn_create");

        Assert.Equal(suits[1].ItemId, Assert.Single(Sent<Proto.CreateUserRequest>()).Emblem);
    }

    [Fact]
    public void A_reused_tile_keeps_nothing_of_its_last_item()
    {
        var tile = Pool.Take<ClothItem>(Stage.Persistent);
        tile.SetData(ItemTable.Instance.GetItemID(Conf.ItemType.Jersey), isNew: true);
        tile.isSelect = true;
        tile.RecylseToPool();
        // Proves that the pool gave back the used tile; a new one would make the check below
        // meaningless.
        Assert.Same(tile, Pool.Take<ClothItem>(Stage.Persistent));
        tile.SetData(987_654, isNew: false);

        // Hidden nodes are left out, since only what is seen matters.
        var shown = tile.Node.Subtree().Where(node => node.IsLive).ToList();
        Assert.DoesNotContain(shown, node => node is Picture { Sprite: not null } or Label { Text.Length: > 0 });
    }

    static void Click(Node page, string name) => ((Widget)page.Find(name)!).Click();
}
