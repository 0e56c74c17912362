namespace Vantor.Client.Tips;

// The carousel of paid offers at the top of the board: one card in view, the next waiting beside it.
partial class PageNotive
{
    const float TurnSeconds = 1;
    const float SecondsPerCard = 5;
    const uint FirstOfferRow = 101;
    const uint OfferRowBase = 1100;
    const float Dot = 12;

    /// <summary>The width of the strip, which a card crosses in one turn.</summary>
    public const float W = 640;

    readonly List<Conf.ShopPaidListDefine> shopPaidList = [];
    int curIndex;
    int maxIndex = -1;
    shopItem3 inImg = null!;
    shopItem3 outImg = null!;
    bool isMoving;
    bool isLoopMoveActivity;
    float time;

    public IReadOnlyList<Conf.ShopPaidListDefine> PaidList => shopPaidList;

    public int CurrentOffer => curIndex;

    public bool IsTurning => isMoving;

    /// <summary>The paid products shown: every row but those of type 0, and a special offer's only while it is held.</summary>
    public static List<Conf.ShopPaidListDefine> PaidRows(
        IEnumerable<Conf.ShopPaidListDefine> rows,
        IEnumerable<Proto.SpecialOffer> offers
    )
    {
        var held = offers.Select(offer => offer.Id + OfferRowBase).ToHashSet();
        return [.. rows.Where(row => row.Type != 0 && (row.Type < FirstOfferRow || held.Contains(row.Id)))];
    }

    // Rebuilt at each opening, so that an offer that has ended since is not shown.
    void OpenCarousel()
    {
        shopPaidList.Clear();
        shopPaidList.AddRange(PaidRows(ShopTables.Instance.ShopPaidList, shopItem3.HeldOffers));
        maxIndex = shopPaidList.Count - 1;
        curIndex = 0;
        StopCarousel();
        bool any = maxIndex >= 0;
        carousel.Active = any;
        leftBtn.Active = rightBtn.Active = maxIndex > 0;
        if (!any)
            return;
        ShowDots();
        shopItem3_show.Widget.Offset = new(0, 0);
        shopItem3_other.Widget.Offset = new(W, 0);
        ChooseCards();
        Fill(inImg, curIndex);
        isLoopMoveActivity = maxIndex > 0;
    }

    void StopCarousel()
    {
        isLoopMoveActivity = isMoving = false;
        foreach (var card in new[] { shopItem3_show, shopItem3_other })
            card.Widget.StopTweens();
    }

    void StepCarousel()
    {
        if (!isLoopMoveActivity)
            return;
        time += Clock.Delta;
        if (time > SecondsPerCard)
            rightFunc();
    }

    public void leftFunc() => Turn(-1);

    public void rightFunc() => Turn(1);

    void Turn(int step)
    {
        if (isMoving || maxIndex < 0)
            return;
        time = 0;
        curIndex = (curIndex + step + maxIndex + 1) % (maxIndex + 1);
        isMoving = true;
        float side = step > 0 ? 1 : -1;
        Fill(outImg, curIndex);
        outImg.Widget.Offset = new(side * W, outImg.Widget.Offset.Y);
        var (leaving, arriving) = (inImg.Widget, outImg.Widget);
        leaving
            .SlideTo(new(-side * W / 2, leaving.Offset.Y), TurnSeconds / 2)
            .Eased(Ease.Linear)
            .OnComplete(() => leaving.SlideTo(new(-side * W, leaving.Offset.Y), TurnSeconds / 2).Eased(Ease.Linear));
        arriving
            .SlideTo(new(0, arriving.Offset.Y), TurnSeconds)
            .Eased(Ease.Linear)
            .OnComplete(() =>
            {
                isMoving = false;
                ChooseCards();
            });
        MarkDot();
    }

    // One dot for each card, the shown one lit.
    void ShowDots()
    {
        foreach (var dot in dots.Children.ToList())
            dot.Destroy();
        for (int i = 0; i <= maxIndex && maxIndex > 0; i++)
            dots.Add(new Box(Theme.Line, Dot / 2).Sized(Dot));
        MarkDot();
    }

    void MarkDot()
    {
        foreach (var (index, dot) in dots.Children.OfType<Box>().Index())
            dot.Color = index == curIndex ? Theme.Go : Theme.Line;
    }

    // The card in view is the one near the middle of the strip.
    void ChooseCards() =>
        (inImg, outImg) = shopItem3_show.Widget.Offset.X is > -W / 2 and < W / 2
            ? (shopItem3_show, shopItem3_other)
            : (shopItem3_other, shopItem3_show);

    void Fill(shopItem3 card, int index) => card.SetPaidRow(shopPaidList[index], OfferRowBase);

    void onHandleMonthCardsChange() => inImg?.OnFresh();

    // An offer that ends while it is in view leaves the carousel at once.
    void OnOfferEnded(shopItem3 card)
    {
        if (card != inImg || isMoving || curIndex > maxIndex)
            return;
        shopPaidList.RemoveAt(curIndex);
        maxIndex = shopPaidList.Count - 1;
        carousel.Active = maxIndex >= 0;
        leftBtn.Active = rightBtn.Active = isLoopMoveActivity = maxIndex > 0;
        if (maxIndex < 0)
            return;
        curIndex %= maxIndex + 1;
        Fill(inImg, curIndex);
        ShowDots();
    }
}
