/*
 * Builds a scrolling stack and binds items to it, so the cards appear inside that stack.
 */
namespace Vantor.Client.Drills;

partial class SubPage_project
{
    ScrItemPrefabScript<SmallGameItem, DrillProjectData> items = null!;

    protected override Node Build()
    {
        var cards = Kit.Stack().Gap(Theme.Tight);
        items = new(cards);
        return new Widget(Kit.Scroll(cards).Fill()).Fill();
    }
}
