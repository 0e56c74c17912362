namespace Vantor.Client.Social;

/// <summary>Confirms a purchase: what it is, its price and the currency it is paid in.</summary>
[Layout(PageConfig.PageBuySomethingBox)]
public sealed partial class PageBuySomethingBox : PageBase<PageBuySomethingBox.Args>
{
    public const int Coins = 0;
    public const int FriendPoints = 1;

    Action? _onClickBuyCallBack;
    int _priceType;

    /// <param name="Entry">A friendship-shop entry for friendship points, an item for coins.</param>
    public sealed record Args(object Entry, int PriceType, long Price) : PageArgs<PageBuySomethingBox>;

    protected override void Open(Args args)
    {
        _priceType = args.PriceType;
        string name = (_priceType, args.Entry) switch
        {
            (FriendPoints, Proto.Shop.Types.Item entry) => PurchaseQuestion.NameOf(entry.ItemId, entry.Count),
            (Coins, Proto.Item item) => PurchaseQuestion.NameOf(item.ItemId, item.Count),
            _ => "",
        };
        if (_priceType == FriendPoints)
            Image_coin.SetSprite("img_friends1");
        else if (_priceType == Coins)
            Image_coin.SetSprite("menu_gold_icon");
        Text_title.Text = PurchaseQuestion.Title(name);
        Text_msg.Text = PurchaseQuestion.Ask(name);
        Text_cost.Text = $"{args.Price}";
    }

    /// <summary>What the buy button does, once.</summary>
    public void SetCallBack(Action? action) => _onClickBuyCallBack = action;

    void OnClickBuy()
    {
        Feedback.Click();
        var buy = _onClickBuyCallBack;
        _onClickBuyCallBack = null;
        buy?.Invoke();
        Close();
    }
}
