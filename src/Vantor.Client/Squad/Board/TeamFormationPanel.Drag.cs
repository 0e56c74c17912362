/*
 * Runs a drag from the long press to the release. BeginDrag records the token and hands the
 * pointer to img_touch, a floating shirt, so the token itself never moves. While the shirt moves,
 * OnDragged scrolls the board towards the pitch or the lower strips; a drop passes the recorded
 * token to the logic, and EndDrag clears everything up.
 */
namespace Vantor.Client.Squad;

// A long press lifts a token. Drops arrive before the drag ends, so they still see it.
partial class TeamFormationPanel
{
    // How far from the top and from the bottom of the screen a dragged shirt scrolls the board.
    const float PitchZone = 740;
    const float BottomZone = 100;

    /// <summary>
    /// The part last scrolled to in this drag; null before the first scroll.
    /// </summary>
    Widget? scrollingTo;

    public FormationPlayerItem? curDragFormationPlayerItem { get; private set; }

    public void BeginDrag(FormationPlayerItem token)
    {
        if (TeamManager.CurMatchIsPVE() || Logic is null)
            return;
        ClosePlayerInfoPanel();
        curDragFormationPlayerItem = token;
        img_touch.Show(Logic.ShirtOf(token.Player), token.Number);
        (img_touch.Active, img_touch.CanvasPosition) = (true, Input.Position);
        // From here on img_touch receives the drag events, which is why OnDragged and EndDrag
        // listen to it and not to the token.
        Input.Pointer.HandDragTo(img_touch);
        foreach (var slot in placeBorders)
            slot.isSelect = token.Player.goodPlace.Contains(slot.placeType);
        if (token.GetParentPlayerPartItem() is { part: not TeamPlayersData.Starter } strip)
            strip.StartTranslucent();
    }

    void OnDragged(Pointer pointer)
    {
        img_touch.CanvasPosition = pointer.Position;
        if (curDragFormationPlayerItem is not { } token || !panel_field.Active)
            return;
        // Positions count from the middle of the screen, upwards. At a height of 1600, top is 800,
        // so the pitch zone starts above 60 and the bottom zone below -700.
        float top = Screen.Size.Y / 2;
        // A token lifted from the reserves heads for the pitch wherever the pointer is, as this
        // test comes first.
        if (pointer.Position.Y > top - PitchZone || token.Node.IsUnder(reservePartItem.Node))
            ScrollTo(panel_field);
        else if (pointer.Position.Y < BottomZone - top)
            ScrollTo((reservePartItem.Active ? reservePartItem : benchPartItem).Widget);
    }

    void ScrollTo(Widget part)
    {
        // OnDragged runs repeatedly, so the same target is centred only once.
        if (scrollingTo != part)
            GeneralUtils.CenterOnItem(scrollRect, scrollingTo = part);
    }

    /// <summary>
    /// Recovery calls this without a drag too, so each step has to be harmless when nothing was
    /// lifted.
    /// </summary>
    void EndDrag()
    {
        (curDragFormationPlayerItem, scrollingTo, img_touch.Active) = (null, null, false);
        foreach (var slot in placeBorders)
            slot.isSelect = false;
        foreach (var strip in Strips)
            strip.StopTranslucent();
    }

    void ListenToDrags()
    {
        img_touch.Dragged += OnDragged;
        img_touch.DragEnded += _ => EndDrag();
        foreach (var slot in placeBorders)
            OnDrop(slot.Widget, (logic, token) => logic.onHandlePlaceBorderDrop(token, slot));
        foreach (var slot in playerBorders)
            OnDrop(slot.Widget, (logic, token) => logic.onHandlePlayerBorderDrop(token, slot));
        foreach (var area in Strips.Select(strip => strip.Widget).Append(panel_set))
            OnDrop(area, (logic, token) => logic.onHandlePartItemDrop(token));
    }

    void OnDrop(Widget target, Action<FormationLogic, FormationPlayerItem> handle) =>
        target.Dropped += _ =>
        {
            // Drops can also come while no token is lifted or the board is closed; those are
            // ignored.
            if (Logic is not null && curDragFormationPlayerItem is { } token)
                handle(Logic, token);
        };
}
