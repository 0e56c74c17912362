/*
 * Lists the stadium designs and makes the selected one the club's home. Open rebuilds the rows
 * from the table and selects the current home; tapping a row only moves the selection through
 * Select. The home itself changes in the reply to OnClick_setHome, which updates the club's data
 * and then tells the listeners.
 */
namespace Vantor.Client.Grounds;

/// <summary>The stadium designs, and the choice of the one that the club plays in.</summary>
[Layout(PageConfig.PageBuildFieldList)]
public sealed class PageBuildFieldList : PageBase
{
    readonly List<FieldItem> items = [];
    Widget panel_item = null!;
    /// <summary>
    /// Null while no row is selected, as when the home design is not among the rows; the button
    /// then does nothing.
    /// </summary>
    FieldItem? curSelectItem;

    public override bool IsPopup => false;

    static Proto.Club Club => GameDataManager.Instance.clubData;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        // Rows of an earlier opening go back to the pool first, or they would stand above the new
        // ones.
        Pool.ReturnChildren(panel_item);
        items.Clear();
        foreach (var row in FieldTable.Instance.itemList)
        {
            bool unlocked = Club.Stadiums.Contains(row.Id);
            // An owned design is listed whatever its row says; a locked one needs both Display and
            // a price in points.
            if (!unlocked && !(row.Display && FieldItem.IsSoldForPoints(row)))
                continue;
            var item = Pool.Take<FieldItem>(panel_item);
            item.SetData(row.Id, unlocked);
            item.clickCallback = Select;
            items.Add(item);
        }
        Select(items.Find(item => item.fieldId == Club.MatchStadium));
    }

    protected override Node Build() =>
        Kit.Page(
            Kit.Header(
                Kit.Title("球场"),
                OnClickClose,
                Layouts.Create(
                    new ItemCounter(
                        GameItemManager.BuildingPointId,
                        ObserverConfig.change_buildingPoints,
                        abbreviated: false
                    )
                )
            ),
            Kit.Content(Kit.Scroll(panel_item = Kit.Stack())),
            Kit.Footer(Kit.Primary("设为主场", OnClick_setHome).Grow())
        );

    void Select(FieldItem? chosen)
    {
        curSelectItem = chosen;
        // Every row is set, so the former choice is cleared in the same pass; null clears them
        // all.
        items.ForEach(item => item.isSelect = item == chosen);
    }

    void OnClick_setHome()
    {
        Feedback.Click();
        if (TeamManager.HandleNoDoInBattling() || curSelectItem is null || curSelectItem.fieldId == Club.MatchStadium)
            return;
        ClubManager.Instance.RequestSetMatchStadium(
            curSelectItem.fieldId,
            Feedback.Masked<Proto.SetMatchStadiumResponse>(reply =>
            {
                // The reply decides which row becomes home, as the selection may have moved since
                // the request.
                if (items.Find(item => item.fieldId == reply.StadiumId) is not { } home)
                    return;
                Select(home);
                Feedback.Toast("主场设置成功");
                // Stored before the broadcast, because PageBuildField reads it in refresh to work
                // out the home advantage.
                Club.MatchStadium = reply.StadiumId;
                ObserverConfig.StadiumSetChange.Broadcast();
                FieldViewScene.Instance?.SetFieldForMyHome();
            })
        );
    }
}
