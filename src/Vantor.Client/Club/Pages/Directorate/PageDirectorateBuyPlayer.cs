/*
 * Lists the footballers passed in Args as scout cards, three to a row, under the coin and money
 * balances. Open keeps the offers and binds the list, whose callback fills each card from the
 * offer at its index. The balances are written on opening and again whenever one of them changes
 * while the page is shown.
 */
using Vantor.Client.Transfers;

namespace Vantor.Client.Club;

/// <summary>Footballers the board offers at half price, as scout cards in their sale form.</summary>
[Layout(PageConfig.PageDirectorateBuyPlayer)]
public sealed class PageDirectorateBuyPlayer : PageBase<PageDirectorateBuyPlayer.Args>
{
    Proto.AuctionItem[] offers = [];
    Label text_coin = null!;
    Label text_money = null!;
    VirtualList list = null!;
    Widget empty = null!;

    /// <param name="Offers">the footballers offered</param>
    public sealed record Args(Proto.AuctionItem[]? Offers = null) : PageArgs<PageDirectorateBuyPlayer>;

    public override bool IsPopup => false;

    protected override void Open(Args args)
    {
        // Null offers become an empty array, so the list binds zero cards and the empty notice
        // appears.
        offers = args.Offers ?? [];
        ShowBalances();
        list.Bind<BallScoutSearchPlayerItem>(
            offers.Length,
            (card, index) =>
            {
                card.SetData(offers[index]);
                // The price is capped at long.MaxValue before the cast, since a larger value would
                // wrap to a negative number.
                card.SetSellInfo((long)Math.Min(offers[index].Price, long.MaxValue));
            }
        );
        list.Refresh();
        empty.Active = offers.Length == 0;
    }

    protected override void OnWake()
    {
        // Either event redraws both balances, so one handler serves coin and money.
        ObserverConfig.change_coin.ListenWhileShown(this, ShowBalances);
        ObserverConfig.change_money.ListenWhileShown(this, ShowBalances);
    }

    void ShowBalances()
    {
        // Coins are written in full, money in abbreviated form.
        text_coin.Text = $"{GameItemManager.Instance.GetCoin()}";
        text_money.Text = GeneralUtils.ToKMB(GameItemManager.Instance.GetMoney(), true);
    }

    protected override Node Build() =>
        Kit.Page(
            Kit.Header(
                Kit.Title("董事会推荐球员"),
                OnClickClose,
                Kit.Line(Kit.Image("img_public_65", 28), text_coin = Kit.Strong()).Gap(4),
                Kit.Line(Kit.Image("img_public_64", 28), text_money = Kit.Strong()).Gap(4)
            ),
            Kit.Content(
                new Widget(
                    list = new VirtualList { Columns = 3 }
                        .Gap(Theme.Tight)
                        .Grow(),
                    empty = Kit.Empty(Glyph.AccountTie, "董事会暂时没有推荐的球员").Hidden()
                ).Grow()
            )
        );
}
