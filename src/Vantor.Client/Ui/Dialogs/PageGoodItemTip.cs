namespace Vantor.Client.Ui;

/// <summary>A bubble at the pointer that describes an item, or says any text, until the next touch.</summary>
[Layout(PageConfig.PageGoodItemTip)]
public sealed class PageGoodItemTip : PageBase
{
    const int ItemMode = 1;
    const float BubbleWidth = 340;
    const float HighestUpwardTip = 400;
    const float DeafSeconds = 0.2f;
    const float ArrowSide = 20;

    Widget Obj_Tip = null!;
    Widget Rect_Tip = null!;
    Widget Rect_Arrow = null!;
    Label Text_tipInfo = null!;
    float _curLateTime;

    public override bool IsNotAni => true;

    public override bool IsNeedBG => false;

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
        ShowTip(args is [_, _, Vector2 point, ..] ? point : Input.Position);
    }

    protected override void OnStep()
    {
        if ((_curLateTime += Clock.Delta) > DeafSeconds && Input.TouchCount == 1)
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

    // The bubble stays on the screen while its arrow stays on the point.
    void ShowTip(Vector2 point)
    {
        float reach = (Screen.Size.X - BubbleWidth) / 2 - Theme.Tight;
        float x = Math.Clamp(point.X, -reach, reach);
        float arrowReach = BubbleWidth / 2 - Theme.Loose;
        float side = point.Y > HighestUpwardTip ? -1 : 1;
        _curLateTime = 0;
        Rect_Arrow.At(Math.Clamp(point.X - x, -arrowReach, arrowReach), side * (ArrowSide + 2));
        Rect_Tip.At(0, side * ArrowSide).Pivot(side > 0 ? Anchor.Bottom : Anchor.Top);
        Obj_Tip.StopTweens();
        Obj_Tip.At(x, point.Y).LocalScale = new(1, 0, 1);
        Obj_Tip.ScaleTo(1, 0.2f).Eased(Ease.OutElastic);
    }
}
