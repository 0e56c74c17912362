namespace Vantor.Client.Club;

/// <summary>The club's money, its income and spending by kind, and two bars that compare the totals.</summary>
[Layout(PageConfig.PageFinanceInfo)]
public sealed partial class PageFinanceInfo : PageBase<PageFinanceInfo.Args>
{
    public const float maxLength = 300;
    const float GrowSeconds = 1;

    /// <param name="Reply">the accounts as the server sent them</param>
    public sealed record Args(Proto.FinanceInfoResponse Reply) : PageArgs<PageFinanceInfo>;

    /// <summary>The bars' widths for two totals: the longer full, each at least a tenth.</summary>
    public static (float Income, float Spending) Bars(long income, long spending)
    {
        long most = Math.Max(income, spending);
        float Width(long total) => Math.Max(most <= 0 ? 0 : (float)total / most * maxLength, maxLength / 10);
        return (Width(income), Width(spending));
    }

    /// <summary>Income and spending: kinds 0 to 4 earn, 5 to 7 spend, others count for nothing.</summary>
    public static (long Income, long Spending) Totals(IReadOnlyDictionary<int, long> records) =>
        (
            records.Where(record => record.Key is >= 0 and <= 4).Sum(record => record.Value),
            records.Where(record => record.Key is >= 5 and <= 7).Sum(record => record.Value)
        );

    protected override void Open(Args args)
    {
        text_curAsset.Text = GeneralUtils.ToKMB(GameItemManager.Instance.GetMoney(), true);
        foreach (var label in kinds)
            label.Text = GeneralUtils.ToKMB(0, true);
        foreach (var (key, amount) in args.Reply.Records)
            if (key is >= 0 and < 8)
                kinds[key].Text = GeneralUtils.ToKMB(amount, true);
        var (income, spending) = Totals(args.Reply.Records);
        text_all_in_2.Text = GeneralUtils.ToKMB(income, true);
        text_all_out_2.Text = GeneralUtils.ToKMB(spending, true);
        var (inWidth, outWidth) = Bars(income, spending);
        Grow(img_pregress_in, inWidth);
        Grow(img_pregress_out, outWidth);
        Count(text_all_in_1, income);
        Count(text_all_out_1, spending);
    }

    protected override void OnClose()
    {
        foreach (var bar in new[] { img_pregress_in, img_pregress_out })
        {
            bar.StopTweens();
            bar.Width(0);
        }
    }

    static void Grow(Widget bar, float width)
    {
        bar.StopTweens();
        bar.Width(0);
        bar.WidthTo(width, GrowSeconds);
    }

    static void Count(Label label, long total)
    {
        Tween.StopAll(label);
        Tween.Roll(label, 0, total, GrowSeconds, value => label.Text = GeneralUtils.ToKMB(value, true));
    }
}
