namespace Vantor.Client.Shop;

/// <summary>Redeems a gift code typed by the player; the gift comes by mail.</summary>
[Layout(PageConfig.PageGiftCode)]
public sealed partial class PageGiftCode : PageBase<NoArgs>
{
    [Inject]
    Social.InviteManager invites = null!;

    protected override void Open(NoArgs args) => Btn_ok.Interactable = true;

    void onClickOk()
    {
        Feedback.Click();
        string code = Input_Search.Text;
        // An empty field sends nothing and keeps the button, so that the player can still type; it says what is missing.
        if (code.Trim().Length == 0)
        {
            Feedback.Toast("请先输入礼包码");
            return;
        }
        Btn_ok.Interactable = false;
        invites.RequestUseCDKey(
            code,
            Feedback.Masked<Proto.UseCDKeyResponse>(_ =>
            {
                Feedback.Toast("兑换成功，请在邮件里查看");
                Input_Search.Text = "";
                Close();
            }),
            () =>
            {
                PageManager.Instance.CloseLoading();
                Btn_ok.Interactable = true;
            }
        );
    }
}
