/*
 * Confirms the permanent signing of the loan player passed in Args. Open keeps the player and
 * shows both prices, and OnClick_ok checks the balances against that same player before it sends
 * the request.
 */
namespace Vantor.Client.Challenges;

/// <summary>Signs a loan star for good, for his worth in cash and a price in coins.</summary>
[Layout(PageConfig.PageLoanPlayerSign)]
public sealed class PageLoanPlayerSign : PageBase<PageLoanPlayerSign.Args>
{
    [Inject]
    LoanPlayerManager loans = null!;

    Label Text_loanMoney = null!;
    Label Text_loanCoin = null!;
    PlayerData _curPlayer = null!;

    public sealed record Args(PlayerData Player) : PageArgs<PageLoanPlayerSign>;

    protected override void Open(Args args)
    {
        _curPlayer = args.Player;
        Text_loanMoney.Text = GeneralUtils.ToKMB(_curPlayer.worth, true);
        Text_loanCoin.Text = $"{_curPlayer.LoanSigningCost}";
    }

    void OnClick_ok()
    {
        Feedback.Click();
        var items = GameItemManager.Instance;
        // Both currencies must suffice, and coins are checked first, so money is not looked at
        // when coins fall short. The checks use the player's own numbers, not the formatted
        // labels.
        if (!items.CompareCoin(_curPlayer.LoanSigningCost) || !items.CompareMoney(_curPlayer.worth))
            return;
        // The page closes from the reply callback, so it stays up while the request is out.
        loans.RequestLoanPlayerSign(_curPlayer.ID, Feedback.Masked<Proto.LoanPlayerSignResponse>(_ => Close()));
    }

    protected override Node Build() =>
        Kit.Popup(
            "签约租借球员",
            OnClickClose,
            Kit.Body("签下这名租借球员，他将永久留在你的球队。").Centered(),
            Kit.Well(
                Kit.Stat("钞票", Kit.Image(GameImage.img_public_56, 32), Text_loanMoney = Kit.Strong()),
                Kit.Stat("金币", Kit.Image(GameImage.img_public_65, 32), Text_loanCoin = Kit.Strong())
            ),
            Kit.Buttons(Kit.Secondary("取消", OnClickClose), Kit.Primary("签约", OnClick_ok).Named("Btn_ok"))
        );
}
