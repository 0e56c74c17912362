/*
 * Explains stars or scores in three rows under a matching title. Open hands its type to each row
 * with the row's index, and the row turns the two into an icon and a tip id.
 */
namespace Vantor.Client.Ui;

/// <summary>Explains star ratings (opened with 1) or scores (opened with 2).</summary>
[Layout(PageConfig.PageSpInfoTip1)]
public sealed class PageSpInfoTip1 : PageBase
{
    /// <summary>
    /// Three rows match the id ranges: stars use tips 22 to 24 and scores 25 to 27. A fourth star
    /// row would show the first score tip.
    /// </summary>
    readonly ItemSpInfoTip1[] ItemList = [.. Enumerable.Range(0, 3).Select(_ => Layouts.Create<ItemSpInfoTip1>())];
    Label Text_title = null!;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        long type = args.NumberAt(0);
        // An unknown type still gets a general title, though its rows show no icon.
        Text_title.Key = type switch
        {
            ItemSpInfoTip1.Stars => "星级说明",
            ItemSpInfoTip1.Scores => "评分说明",
            _ => "说明",
        };
        foreach (var (index, row) in ItemList.Index())
            row.SetTypeAndIndex(type, (uint)index);
    }

    protected override Node Build() =>
        Kit.Popup(Text_title = Kit.Heading(), OnClickClose, Kit.Stack(ItemList.Select(row => row.Node)));
}

/// <summary>One line of such an explanation.</summary>
public sealed class ItemSpInfoTip1 : View
{
    public const int Stars = 1;
    public const int Scores = 2;
    const uint FirstStarTip = 22;
    const uint FirstScoreTip = 25;

    Widget Obj_Star = null!;
    Widget Obj_Score = null!;
    Label Text_Info = null!;

    public void SetTypeAndIndex(long type, uint index)
    {
        (Obj_Star.Active, Obj_Score.Active) = (type == Stars, type == Scores);
        // Type 2 with index 1 reads tip 26. For any other type the row keeps the text it had.
        if (type is Stars or Scores)
            Text_Info.Text = InfoPopupTipTable.Instance.getGoodItemTipById(
                index + (type == Stars ? FirstStarTip : FirstScoreTip)
            );
    }

    protected override Node Build() =>
        Kit.ListRow(
            Obj_Star = Kit.IconTile(Tone.Reward, Glyph.Star, 56),
            Obj_Score = Kit.IconTile(Tone.Info, Glyph.ChartBar, 56),
            Text_Info = Kit.Body().Grow()
        );
}
