/*
 * Shows a popup with one text field and the coin cost on its save button. Open fills the field
 * with the current name. OnClick_setup trims the typed text, closes without a request when nothing
 * changed, and otherwise passes the name to GameDataManager. Closing, the toast and the spending
 * report all wait in the response callback, so the popup stays up until then.
 */
namespace Vantor.Client.Club;

/// <summary>Renames the manager, for coins.</summary>
[Layout(PageConfig.PageManagerSetup)]
public sealed class PageManagerSetup : PageBase<NoArgs>
{
    TextField input_name = null!;
    Label text_cost = null!;

    protected override void Open(NoArgs args)
    {
        text_cost.Text = $"{AvatarTable.RenameGoldCost}";
        input_name.Text = GameDataManager.Instance.userData.Name;
    }

    public void OnClick_setup()
    {
        Feedback.Click();
        string name = input_name.Text.Trim();
        // An unchanged name is not charged for again.
        if (name == GameDataManager.Instance.userData.Name)
        {
            Close();
            return;
        }
        // The name is tested first, so the coin check runs only for an allowed name. When either
        // fails, the popup stays open with the text as typed.
        if (!NameRules.Allows(name) || !GameItemManager.Instance.CompareCoin(AvatarTable.RenameGoldCost))
            return;
        GameDataManager.Instance.RequestChangeUsername(
            name,
            Feedback.Masked<Proto.ChangeUsernameResponse>(_ =>
            {
                Close();
                Feedback.Toast("设置成功");
                PlatformReportManager.Instance.ReportSpendCoins("ChangeManagerName", AvatarTable.RenameGoldCost);
            })
        );
    }

    protected override void OnClose() => input_name.Text = "";

    protected override Node Build() =>
        Kit.Popup(
            "修改经理名字",
            OnClickClose,
            (input_name = NameRules.Input()).Named("input_name"),
            Kit.Primary("保存", OnClick_setup)
                .WithCost(
                    Kit.Image(GameItemManager.GetItemIconWithId(GameItemManager.CoinItemId), 28),
                    text_cost = Kit.Strong()
                )
                .Named("btn_save")
        );
}
