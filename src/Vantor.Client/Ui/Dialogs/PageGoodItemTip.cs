namespace Vantor.Client.Ui;

/// <summary>A bubble at the pointer that describes an item, or says any text, until the next touch.</summary>
[Layout(PageConfig.PageGoodItemTip)]
public sealed class PageGoodItemTip : PageBase
{
    const int ItemMode = 1;
    const float BubbleWidth = 290;

    // The bubble reaches further right of its point than left, which is why the point keeps within -240..110.
    const float BubbleShift = 53;
    const float LeftmostPoint = -240;
    const float RightmostPoint = 110;
    const float LeftmostArrow = -45;
    const float RightmostArrow = 110;
    const float HighestUpwardTip = 400;
    const float ArrowSide = 20;

    Widget Obj_Tip = null!;
    Widget Rect_Tip = null!;
    Widget Rect_Arrow = null!;
    Label Text_tipInfo = null!;
    float _curLateTime;

    public override bool IsNotAni => true;

    public override bool IsNeedBG => false;

    public override bool PassesTouches => true;

    public override MATCH_FORECAST_TYPE ForecastType => MATCH_FORECAST_TYPE.None;

    public static void ShowItem(uint itemId, bool isMatch = false) =>
        PageManager.Instance.ShowPage_noPool(PageConfig.PageGoodItemTip, isMatch, ItemMode, itemId);

    /// <summary>Takes 1 and an item id, or another number and a text; then, optionally, the point to stand at.</summary>
    public override void Open(params object?[] args)
    {
        base.Open(args);
        Text_tipInfo.Text =
            args.NumberAt(0) == ItemMode
                ? DescriptionOf((uint)args.NumberAt(1))
                : args.ElementAtOrDefault(1) as string ?? "";
        var (point, arrow) = args is [_, _, Vector2 given, ..] ? (given, 0) : Placement(Input.Position);
        ShowTip(point, arrow);
    }

    /// <summary>Where the bubble stands for a pointer, and how far its arrow is shifted to keep on the pointer.</summary>
    public static (Vector2 Point, float Arrow) Placement(Vector2 pointer)
    {
        float x = Math.Clamp(pointer.X, LeftmostPoint, RightmostPoint);
        float arrow = x == pointer.X ? 0 : Math.Clamp(pointer.X - x, LeftmostArrow, RightmostArrow);
        return (pointer with { X = x }, arrow);
    }

    protected override void OnStep()
    {
        // Only a new touch ends it: neither the one that opened it nor the second tap of that double tap.
        _curLateTime += Clock.RealDelta;
        if (Input.TouchCount == 1 && !Backdrop.BelongsToOpening(_curLateTime))
            Close();
    }

    protected override Node Build() =>
        new Widget(
            Obj_Tip = new Widget(
                Rect_Arrow = new Box(Theme.LightCard.Top).Sized(ArrowSide).Turned(45),
                Rect_Tip = Kit.LightCard(Text_tipInfo = Kit.Body().Tint(Theme.Ink).Centered()).Width(BubbleWidth)
            ).Sized(0)
        )
            .Fill()
            .Untouchable();

    static string DescriptionOf(uint itemId) =>
        ItemTable.Instance.GetItemData(itemId) is { } row
            ? LanguageManager.GetLanguageString(row.TipInfo)
            : GameItemManager.NameOf(itemId);

    void ShowTip(Vector2 point, float arrow)
    {
        float side = point.Y > HighestUpwardTip ? -1 : 1;
        _curLateTime = 0;
        Rect_Arrow.At(arrow, side * (ArrowSide + 2));
        Rect_Tip.At(BubbleShift, side * ArrowSide).Pivot(side > 0 ? Anchor.Bottom : Anchor.Top);
        Obj_Tip.StopTweens();
        Obj_Tip.At(point.X, point.Y).LocalScale = new(1, 0, 1);
        Obj_Tip.ScaleTo(1, 0.2f).Eased(Ease.OutElastic);
    }
}
