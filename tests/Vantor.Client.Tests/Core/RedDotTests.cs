/*
 * Checks the red dot tree and the views that draw it. The constructor gives the tree a counting
 * root with a fixed leaf and a family whose leaves are added by id. Tests light leaves by
 * broadcasting changes, then read the root's data or step frames and read the labels.
 */
namespace Vantor.Client.Tests.Core;

public class RedDotTests : CoreTest
{
    public RedDotTests() =>
        Tree.Init([
            new() { Key = "menu", IsShowCount = true },
            new()
            {
                Key = "menu.mail",
                Parent = "menu",
                IsLeaf = true,
            },
            new() { Key = "upcoming", Parent = "menu" },
            new()
            {
                Key = "upcoming.item",
                IsLeaf = true,
                IsDynamic = true,
                Type = Conf.EnRedDotType.Upcoming,
            },
        ]);

    static RedDotSystem Tree => RedDotSystem.Instance;

    static bool MenuIsLit => Tree.GetRedDotNodeData("menu")!.isShow;

    [Fact]
    public void A_parent_is_lit_while_any_descendant_is()
    {
        // The notice lies two levels below the menu, so it alone must keep the menu lit after the
        // mail goes out.
        string notice = AddNotice(7);
        Set(notice, true);
        Set("menu.mail", true);
        Set("menu.mail", false);
        Assert.True(MenuIsLit);
        Set(notice, false);
        Assert.False(MenuIsLit);
    }

    [Fact]
    public void Clearing_a_family_puts_out_its_ancestors_and_forgets_its_keys()
    {
        Set(AddNotice(7), true);
        Tree.ClearFamily(Tree.daiban_redDotNodes, "upcoming");
        // The broadcast names a key that went with its family, so it must not light the menu
        // again.
        Set("upcoming.item.7", true);
        Assert.False(MenuIsLit);
    }

    [Fact]
    public void A_view_counts_the_lit_children_or_shows_a_mark()
    {
        // The last key is not in the tree, and its view must stay hidden.
        RedDot[] views = [RedDot.For("menu"), RedDot.For("menu.mail"), RedDot.For("unknown")];
        Stage.Persistent.Add(views.Select(view => view.Node));
        Set(AddNotice(7), true);
        Set("menu.mail", true);
        Runtime.Step(0);
        // The menu counts its two lit children, mail and upcoming. Mail does not set IsShowCount
        // and shows a mark.
        Assert.Equal(
            ["2", "!"],
            views.Where(view => view.isShow).Select(view => view.Node.GetBelow<Label>().Single().Text)
        );
    }

    [Fact]
    public void A_view_follows_every_change_of_the_tree_in_the_next_frame()
    {
        var view = RedDot.For("menu");
        Stage.Persistent.Add(view.Node);
        string Shown()
        {
            Runtime.Step(0);
            Runtime.Step(0);
            return view.isShow ? view.Node.GetBelow<Label>().Single().Text : "hidden";
        }
        Assert.Equal("hidden", Shown());
        Set("menu.mail", true);
        Assert.Equal("1", Shown());
        Set(AddNotice(7), true);
        Assert.Equal("2", Shown());
        Tree.ClearFamily(Tree.daiban_redDotNodes, "upcoming");
        Assert.Equal("1", Shown());
        // Mail is the last lit child here, so removing it without first putting it out must also
        // hide the view.
        Tree.GetRedDotNodeData("menu")!.RemoveChild("menu.mail");
        Assert.Equal("hidden", Shown());
    }

    static string AddNotice(int id) => Tree.AddToFamily(Tree.daiban_redDotNodes, Tree.danban_node_dyna, id, "upcoming");

    static void Set(string key, bool shown) => ObserverConfig.change_redDot.Broadcast(key, shown, null);
}
