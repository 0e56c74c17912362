/*
 * Asks for a confirmation and leaves the purchase itself to the caller, who sets the texts, the
 * price and the action. The setters write into labels that Build creates, so they can be used only
 * once the page is built.
 */
namespace Vantor.Client.Challenges;

/// <summary>Asks before coins are spent on tickets.</summary>
[Layout(PageConfig.PageBuyTimesTip)]
public sealed class PageBuyTimesTip : PageBase
{
    Label Text_title = null!;
    Label Text_msg = null!;
    Label Text_cost = null!;
    Action? _onClickAction;

    public void SetTitleAndDes(string title, string des) => (Text_title.Text, Text_msg.Text) = (title, des);

    public void SetPrice(int price) => Text_cost.Text = $"{price}";

    public void SetOnClickAction(Action action) => _onClickAction = action;

    protected override Node Build() =>
        Kit.Popup(
            Text_title = Kit.Heading(),
            OnClickClose,
            Kit.Image("img_ticket", 120).AlignSelf(Align.Center),
            Text_msg = Kit.Body().Centered(),
            Kit.Primary("购买", OnClickBuy)
                .WithCost(Kit.Image(GameImage.img_public_65, 32), Text_cost = Kit.Strong())
                .Named("Btn_buy")
        );

    void OnClickBuy()
    {
        // The action is passed by reference so that RunOnce can clear the field, and it runs
        // before the page closes.
        Callback.RunOnce(ref _onClickAction);
        OnClickClose();
    }
}
