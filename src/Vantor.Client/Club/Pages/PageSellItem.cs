namespace Vantor.Client.Club;

/// <summary>Asks before an emblem, a kit or a flag is sold; OK runs the sale once.</summary>
[Layout(PageConfig.PageSellItem)]
public sealed class PageSellItem : PageBase<PageSellItem.Args>
{
    Action? callBack;
    Label text_title = null!;

    /// <param name="SellType">1 an emblem, 2 a kit, 3 a flag</param>
    public sealed record Args(int SellType) : PageArgs<PageSellItem>;

    public int sellType { get; private set; }

    protected override void Open(Args args)
    {
        sellType = args.SellType;
        string? title = sellType switch
        {
            1 => "出售队徽",
            2 => "出售球衣",
            3 => "出售海报",
            _ => null,
        };
        if (title is not null)
            text_title.Key = title;
    }

    public void SetAction(Action action) => callBack = action;

    public void onClickOk()
    {
        Feedback.Click();
        Callback.RunOnce(ref callBack);
        Close();
    }

    protected override void OnClose() => callBack = null;

    protected override Node Build() =>
        Kit.Popup(
            text_title = Kit.Title(),
            OnClickClose,
            Kit.Body("确定要出售吗？出售后将获得一定的现金。").Centered(),
            Kit.Buttons(Kit.Secondary("取消", OnClickClose), Kit.Primary("出售", onClickOk).Named("btn_sell_ok"))
        );

    /// <summary>Opens the question with the sale to run.</summary>
    public static void Ask(int sellType, Action sale) => PageManager.Instance.Show(new Args(sellType))?.SetAction(sale);
}
