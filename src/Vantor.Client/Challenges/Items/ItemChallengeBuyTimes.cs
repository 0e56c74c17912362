/*
 * Shows one ticket pack and takes it through its purchase. SetData picks the pack by index; a tap
 * checks the coins and opens a confirmation page, which is given Buy as its action. Buy sends the
 * request through ChallengeStoryManager and, on the reply, refreshes the tickets page and reports
 * the coins spent.
 */
namespace Vantor.Client.Challenges;

/// <summary>A pack of challenge tickets, by its place in the offer.</summary>
public sealed class ItemChallengeBuyTimes : ScrBaseItemScript<int>
{
    /// <summary>
    /// The order here is the order of the offer, and PackCount follows the length, so a new row is
    /// enough to add a pack.
    /// </summary>
    static readonly (int Tickets, string Icon)[] Packs =
    [
        (1, "img_challenge_story_10"),
        (5, "img_challenge_story_11"),
        (10, "img_challenge_story_12"),
    ];

    Picture Image_icon = null!;
    Label Text_number = null!;
    Label Text_price = null!;
    int _curBuyNum;

    public static int PackCount => Packs.Length;

    /// <summary>
    /// Worked out on each read from the pack's size and the configured price of one ticket: at 20
    /// coins a ticket, the pack of 5 costs 100.
    /// </summary>
    int Price => _curBuyNum * PVETable.Instance.GetIntValueByKey("challengeTimesPrice");

    public override void SetData(int index)
    {
        // The index must lie from 0 to PackCount - 1; others throw.
        _curBuyNum = Packs[index].Tickets;
        Image_icon.SetSprite(Packs[index].Icon);
        (Text_number.Text, Text_price.Text) = ($"×{_curBuyNum}", $"{Price}");
    }

    protected override Node Build() =>
        new Button(
            OnClickPack,
            Kit.Card(
                    Image_icon = Kit.Image(112).AlignSelf(Align.Center),
                    Text_number = Kit.Title().Centered(),
                    Kit.Line(Kit.Image(GameImage.img_public_65, 32), Text_price = Kit.Strong())
                        .Middle()
                        .Height(52)
                        .Skin(Theme.Face(Tone.Info))
                )
                .Untouchable()
        );

    void OnClickPack()
    {
        Feedback.Click();
        // The order matters: the confirmation page is only opened once the coin check has passed,
        // and if it does not open as a PageBuyTimesTip, nothing is bought.
        if (
            !GameItemManager.Instance.CompareCoin(Price)
            || PageManager.Instance.ShowPage(PageConfig.PageBuyTimesTip) is not PageBuyTimesTip tip
        )
            return;
        string tickets = PurchaseQuestion.Counted(LanguageManager.GetLanguageString("挑战券"), _curBuyNum);
        tip.SetTitleAndDes(PurchaseQuestion.Title(tickets), PurchaseQuestion.Ask(tickets));
        tip.SetPrice(Price);
        tip.SetOnClickAction(Buy);
    }

    void Buy() =>
        ChallengeStoryManager.Instance.RequestChallengeTimesPurchase(
            _curBuyNum,
            _ =>
            {
                Feedback.Toast("购买成功");
                // The tickets page may have been closed before the reply came, in which case there
                // is nothing to refresh.
                PageManager.Instance.GetOpenPage<PageChallengeTimes>()?.OnHandleChallengeChange();
                PlatformReportManager.Instance.ReportSpendCoins("ChallengeTimesPurchase", Price);
            }
        );
}
