/*
 * Lists the season's five competitions on two tabs, one item for each. Open fills four items at
 * once, while the winners' cup may first have to be requested and is then filled from the reply.
 * The buttons only switch which of the two lists is visible.
 */
namespace Vantor.Client.Competitions;

/// <summary>The competitions of the season: the club's own country's, and those among the best of all leagues.</summary>
[Layout(PageConfig.PageMatchEventList)]
public sealed class PageMatchEventList : PageBase
{
    /// <summary>
    /// The second button is the domestic one, although its list is Obj_list1; every other index
    /// shows Obj_list2.
    /// </summary>
    const int DomesticTab = 1;

    readonly MatchEventItem item_league = Item(Proto.MatchType.League);
    readonly MatchEventItem item_championship = Item(Proto.MatchType.Championship);
    readonly MatchEventItem item_superLeague = Item(Proto.MatchType.SuperLeague);
    readonly MatchEventItem item_cup = Item(Proto.MatchType.Cup);
    readonly MatchEventItem item_winnerCup = Item(Proto.MatchType.WinnerCup);
    SubPageButtonGroup ButtonGroup = null!;
    Widget Obj_list1 = null!;
    Widget Obj_list2 = null!;

    public override bool IsPopup => false;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        foreach (var item in new[] { item_league, item_championship, item_superLeague, item_cup })
            item.SetData();
        TaskManager.Instance.UpdateProgressRequest(Conf.TaskType.ViewLeague);
        // Emptied first, so that no earlier content stands there while a request is under way.
        item_winnerCup.ClearInfo();
        if (ChallengeManager.Instance.WinnerCupData is null)
            ChallengeManager.Instance.RequestWinnerCupInfo(_ => item_winnerCup.SetData());
        else
            item_winnerCup.SetData();
        // With three items in the list, the winners' cup goes to index 2, the end, when the cups
        // are open, and otherwise to index 1, between league and cup.
        item_winnerCup.Node.SiblingIndex = MatchEventItem.CupsAreOpen ? Obj_list1.Children.Count - 1 : 1;
        ButtonGroup.SetDefult(args is [int tab, ..] ? tab : DomesticTab);
    }

    protected override Node Build() =>
        Kit.Page(
            "赛事",
            OnClickClose,
            ButtonGroup = Layouts.Create(new SubPageButtonGroup(onHandleButtonGroupClick, "洲际赛事", "国内赛事")),
            Obj_list1 = Kit.Stack(item_league, item_cup, item_winnerCup),
            Obj_list2 = Kit.Stack(item_championship, item_superLeague)
        );

    static MatchEventItem Item(Proto.MatchType type) => Layouts.Create(new MatchEventItem(type));

    void onHandleButtonGroupClick(int index) =>
        (Obj_list1.Active, Obj_list2.Active) = (index == DomesticTab, index != DomesticTab);
}
