/*
 * Fills and animates a card for one auction item, either as a signing offer or with sale prices.
 * Build creates the nodes that the other methods fill. SetData stores the item and returns the
 * card to the signing offer, so SetSellInfo, SetHot and ShowSearchEffect come after it: it would
 * undo the first two, and the last two read the stored item. OnClick opens the footballer's page,
 * and OnClick_get asks TransferManager to sign him. OnClear stops the card's tweens and drops the
 * item before the card is used again.
 */
using System.Numerics;

namespace Vantor.Client.Transfers;

/// <summary>A footballer whom a scout found or the board offers: his figure, badges and skills, and what signing costs.</summary>
public sealed class BallScoutSearchPlayerItem : ScrBaseItemScript<Proto.AuctionItem>
{
    /// <summary>
    /// Stars from 16 to 20 bring the first badge, 21 and above the second, and fewer than 16 none.
    /// </summary>
    const uint FirstHot = 16;
    const uint SecondHot = 21;
    const float OutlineSeconds = 4.5f;
    const float NameHeight = 58;

    readonly PlayerStarItem starItem = Layouts.Create(new PlayerStarItem(22));

    /// <summary>The find's stars.</summary>
    public PlayerStarItem Stars => starItem;
    readonly PlayerGoodPlaceItem goodPlaceItem = Layouts.Create(new PlayerGoodPlaceItem(3));
    readonly AuctionFigure figure = Layouts.Create(new AuctionFigure(180, 220));

    /// <summary>The find in person.</summary>
    public AuctionFigure Figure => figure;
    readonly List<PlayerSkillItem> skillItemList = [];
    Proto.AuctionItem? auctionItem;
    PlayerData? playerData;
    /// <summary>
    /// Signing costs worth in money and price in coins. Both are capped at long.MaxValue when read
    /// from the item, and an amount of 0 hides its line.
    /// </summary>
    long worth;
    long price;
    bool _isSellType;
    Tween? openSequence;
    Tween? sequence1;
    Picture img_national = null!;
    Label text_nameAndAge = null!;
    Widget panel_money = null!;
    Label text_money = null!;
    Widget panel_coin = null!;
    Label text_coin = null!;
    Widget obj_normal = null!;
    Widget obj_sell = null!;
    Label text_oldPrice = null!;
    Label text_newPrice = null!;
    Widget obj_hot1 = null!;
    Widget obj_hot2 = null!;
    Widget panel_skill = null!;
    Row skillRow = null!;
    Widget[] outlines = [];

    public Widget btn_get { get; private set; } = null!;

    public override void SetData(Proto.AuctionItem item)
    {
        (obj_hot1.Active, obj_hot2.Active) = (false, false);
        HideOutlines();
        auctionItem = item;
        // An item without a footballer gets an empty record, so the lines below still have
        // something to read.
        playerData = new PlayerData(item.Footballer ?? new());
        (price, worth) = ((long)Math.Min(item.Price, long.MaxValue), (long)Math.Min(item.Worth, long.MaxValue));
        (panel_money.Active, text_money.Text) = (worth >= 1, GeneralUtils.ToKMB(worth, true));
        (panel_coin.Active, text_coin.Text) = (price >= 1, $"{price}");
        img_national.SetSprite(playerData.GetNationalFlag());
        // The nickname is escaped so that markup characters in it appear as text.
        text_nameAndAge.Text = LanguageManager.Format(
            "{0}（{1}岁）",
            RichText.Escape(playerData.nickName),
            playerData.age
        );
        starItem.SetStarInfo(item.Footballer?.StarInfo);
        goodPlaceItem.SetData(playerData);
        setSkill(item.Footballer);
        figure.Show(playerData);
        // A reused card may still show sale prices, so it is put back to the signing offer;
        // SetSellInfo changes it afterwards.
        setItemType(1);
    }

    public void SetSellInfo(long salePrice)
    {
        setItemType(2);
        _isSellType = true;
        text_newPrice.Text = $"{salePrice}";
        // The old price is worked out from the new one: a sale price of 50 shows 100 here.
        text_oldPrice.Text = $"{salePrice * 2}";
    }

    public void SetHot(int index)
    {
        // A timer left from an earlier call would hide the outline in the middle of the new run.
        sequence1?.Stop();
        uint star = auctionItem?.Footballer?.StarInfo?.Star ?? 0;
        if (star < FirstHot)
            return;
        (obj_hot1.Active, obj_hot2.Active) = (star < SecondHot, star >= SecondHot);
        // The glowing outline is kept for the card at index 2, and only when its stars have earned
        // a badge.
        if (index != 2)
            return;
        var orange = ColorManager.Instance.GetStarColor(2);
        foreach (var outline in outlines)
        {
            outline.StopAllTweens();
            (outline.Color, outline.Alpha) = (orange, 1);
            outline.FadeTo(0, 0.5f).Loops(Tween.Forever, LoopMode.BackAndForth);
        }
        // Only the first outline becomes visible; sequence1 hides it again after 4.5 seconds.
        outlines[0].Active = true;
        sequence1 = Tween.After(this, OutlineSeconds, () => outlines[0].Active = false);
    }

    public void ShowSearchEffect(int index)
    {
        openSequence?.Stop();
        Node.LocalScale = new(0, 1, 1);
        bool slow = index == 3;
        // Cards 0, 1 and 2 start after 0, 0.3 and 0.6 seconds and open in half a second. Card 3
        // waits 1.5 seconds and takes 1.5 more, growing from no width to full size.
        float wait = slow ? 1.5f : index * 0.3f;
        openSequence = Node.ScaleTo(Vector3.One, slow ? 1.5f : 0.5f).Eased(Ease.OutBack).Delayed(wait);
        // The sound is timed to the moment the slow card starts to open, and needs more than 10
        // stars: 10 stay silent.
        if (slow && (auctionItem?.Footballer?.StarInfo?.Star ?? 0) > 10)
            After(1.5f, () => SoundController.Instance.PlaySound(EnSound.ballScoutSearch));
    }

    public void OnClick()
    {
        if (auctionItem is null)
            return;
        // While the guide runs, a tap on the card counts as a wrong step and opens no page.
        if (GuideManager.Instance.GuideIsNoOver())
        {
            GuideManager.Instance.HandleErrorClick();
            return;
        }
        Feedback.Click();
        PageManager.Instance.Show(new PageOtherPlayerInfo.Args(auctionItem, _isSellType, IsAuction: false));
    }

    public void OnClick_get()
    {
        SoundController.Instance.PlaySound(EnSound.sign);
        // The team limit is tested before the prices, so a full team gets this message whatever
        // the player can pay.
        if (TeamManager.Instance.teamPlayerDataSelf.allPlayer.Count >= PlayerTable.Instance.GetTeamNumLimit())
        {
            Feedback.Toast("队伍球员数量已达上限！");
            return;
        }
        var items = GameItemManager.Instance;
        // A sale card and an empty one sign nobody. Coins are compared before money, and the money
        // is not looked at when the coins fall short.
        if (_isSellType || playerData is null || !items.CompareCoin(price) || !items.CompareMoney(worth))
            return;
        PageManager.Instance.ShowLoading();
        TransferManager.Instance.RequestBallScoutSigning(
            playerData.ID,
            () =>
            {
                PageManager.Instance.CloseLoading();
                // The guide moves on in the callback rather than on the tap, so a request still
                // under way does not advance it.
                if (GuideManager.Instance.GuideIsNoOver())
                    GuideManager.Instance.NextStep();
            }
        );
    }

    public override void OnClear()
    {
        openSequence?.Stop();
        sequence1?.Stop();
        // An opening stopped midway would leave the card narrow for its next use.
        Node.LocalScale = Vector3.One;
        _isSellType = false;
        auctionItem = null;
    }

    void setItemType(int type)
    {
        // Type 1 is the signing offer and type 2 the sale; another number changes nothing.
        if (type is not (1 or 2))
            return;
        (obj_normal.Active, obj_sell.Active) = (type == 1, type == 2);
        btn_get.Active = true;
        _isSellType = type == 2;
    }

    void setSkill(Proto.Player? footballer)
    {
        foreach (var skill in skillItemList)
            Pool.Return(skill.Node);
        // The returned items now belong to the pool, so the list must forget them or the next call
        // would return them twice.
        skillItemList.Clear();
        // A slot with id 0 holds no skill and is skipped. Without a footballer the loop has
        // nothing to go through, and the panel is hidden.
        foreach (var slot in footballer?.SkillSlots.Where(slot => slot.Id != 0) ?? [])
        {
            var skill = Pool.Take("ScoutCardSkill", skillRow, () => Layouts.Create(new PlayerSkillItem(40)).Node)
                .Get<PlayerSkillItem>()!;
            skill.SetData(slot.Unlocked, slot.Id);
            skillItemList.Add(skill);
        }
        panel_skill.Active = skillItemList.Count > 0;
    }

    void HideOutlines()
    {
        foreach (var outline in outlines)
        {
            // The fade runs forever, so hiding the outline alone would leave it going.
            outline.StopAllTweens();
            outline.Active = false;
        }
    }

    protected override Node Build()
    {
        // The fill values are -2, -5 and -8, which sets each outline 3 beyond the one before. They
        // are made before the button, which takes them as its last children.
        outlines =
        [
            .. Enumerable
                .Range(0, 3)
                .Select(i => new Widget().Skin(Theme.Chosen).Fill(-2 - i * 3).Untouchable().Hidden()),
        ];
        return new Button(OnClick, [new Column(
                    new Widget(
                        figure,
                        obj_hot1 = Kit.Chip(Tone.Reward, "优秀").At(Anchor.TopLeft, 4, 4).Hidden(),
                        obj_hot2 = Kit.Chip(Tone.Danger, "顶级").At(Anchor.TopLeft, 4, 4).Hidden()
                    ).Height(220),
                    Kit.Line(
                            img_national = Kit.Image(28),
                            text_nameAndAge = Kit.Text("", Theme.Strong).Plain().Lines(2).Grow()
                        )
                        .Gap(4)
                        // Room for two lines whatever the name, so that the cards of a row keep one height.
                        .Height(NameHeight),
                    starItem,
                    goodPlaceItem,
                    panel_skill = skillRow = new Row().Gap(2),
                    new Widget(
                        obj_normal = new Column(
                            panel_money = Kit.Line(Kit.Image("img_public_64", 26), text_money = Kit.Strong()).Gap(4),
                            panel_coin = Kit.Line(Kit.Image("img_public_65", 26), text_coin = Kit.Strong()).Gap(4)
                        ).Gap(2),
                        obj_sell = new Column(
                            text_oldPrice = Kit.Caption().Tint(Theme.Muted),
                            Kit.Line(Kit.Image("img_public_65", 26), text_newPrice = Kit.Strong().Toned(Tone.Reward))
                                .Gap(4)
                        ).Hidden()
                    ),
                    // Room between the prices and the button for the guide's spotlight round the button.
                    new Widget().Height(6),
                    btn_get = Kit.Primary("签约", OnClick_get).Compact().Named("btn_get")
                ).Gap(6).Pad(10), .. outlines]).Skin(Theme.Card).Width(196);
    }
}
