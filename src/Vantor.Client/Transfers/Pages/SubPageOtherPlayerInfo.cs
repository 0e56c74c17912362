/*
 * Fills the overview tab and, for a footballer on offer, handles his signing. The parent sets
 * price and worth before it calls Open, which reads the mode flags and has show choose the panels,
 * price line and button. A repeat Open while isOpened is set only wakes the ability panel. Close
 * serves a change of tab, whereas ParentUIClose shuts both inner panels when the whole card goes.
 */
namespace Vantor.Client.Transfers;

/// <summary>The other footballer card's overview: his abilities, his condition or his price, and the scout's word on him.</summary>
public sealed class SubPageOtherPlayerInfo : SubPageBase
{
    const uint ScoutTalk = 2;

    readonly PlayerStatePanel playerStatePanel = Layouts.Create(new PlayerStatePanel(null));
    PlayerAbilityPanel playerAbilityPanel = null!;
    PlayerData curPlayer = new();
    bool isQianyue;
    bool _isSellType;
    bool _isTransferType;
    Label text_tuijian_info = null!;
    Widget panel_qianyue = null!;
    Label text_price = null!;
    Label text_worth = null!;
    Widget Obj_normalType = null!;
    Widget Obj_sellType = null!;
    Label Text_oldPrice = null!;
    Label Text_newPrice = null!;
    Widget Btn_QY = null!;
    Widget Btn_goToTransfer = null!;

    /// <summary>Coins that signing costs.</summary>
    public long price { get; set; }

    /// <summary>Money that signing costs.</summary>
    public long worth { get; set; }

    /// <summary>
    /// Set by the parent page and read when the button is pressed, so it may be assigned after
    /// Build; while null, the button does nothing.
    /// </summary>
    public Action? goToTransfer { get; set; }

    /// <summary>Takes the footballer, whether he is on offer, the sale variant and the auction mode.</summary>
    public override void Open(params object?[] args)
    {
        base.Open(args);
        // The arguments are ignored on this path, so a new footballer is taken only once isOpened
        // has been cleared.
        if (isOpened)
        {
            playerAbilityPanel.SubPageOpen();
            return;
        }
        curPlayer = (PlayerData)args[0]!;
        // List patterns match by position and fail quietly: a short array or a value other than
        // true leaves the flag false. The footballer in first place is required.
        isQianyue = args is [_, true, ..];
        _isSellType = args is [_, _, true, ..];
        _isTransferType = args is [_, _, _, true, ..];
        show();
        isOpened = true;
    }

    public override void Close()
    {
        playerAbilityPanel.subPageClose();
        base.Close();
    }

    public override void ParentUIClose()
    {
        base.ParentUIClose();
        playerAbilityPanel.Close();
        playerStatePanel.Close();
    }

    /// <summary>
    /// Signs the footballer after the checks pass in turn: not a sale, room in the team, enough
    /// money for worth, enough coins for price.
    /// </summary>
    public void OnClick_qianyue()
    {
        SoundController.Instance.PlaySound(EnSound.sign);
        var items = GameItemManager.Instance;
        // A board offer's price is shown, but what buying it sends is not settled: the button does nothing that
        // could pass for a purchase.
        if (_isSellType)
            return;
        if (TeamManager.Instance.teamPlayerDataSelf.allPlayer.Count >= PlayerTable.Instance.GetTeamNumLimit())
        {
            Feedback.Toast("队伍球员数量已达上限！");
            return;
        }
        if (!items.CompareMoney(worth) || !items.CompareCoin(price))
            return;
        // Loading goes up before the request, whose callback takes it down. The card closes
        // straight away, without waiting for the answer.
        PageManager.Instance.ShowLoading();
        TransferManager.Instance.RequestBallScoutSigning(curPlayer.ID, PageManager.Instance.CloseLoading);
        parentPage.Close();
    }

    /// <summary>
    /// A sale shows the old and new price with the sign button, an auction shows no price line and
    /// the button to the auction tab, and any other offer shows price and worth with the sign
    /// button. When he is not on offer, the whole card gives way to his condition.
    /// </summary>
    void show()
    {
        playerAbilityPanel.Open(curPlayer, false);
        (panel_qianyue.Active, playerStatePanel.Active) = (isQianyue, !isQianyue);
        text_price.Text = $"{price}";
        text_worth.Text = $"{worth}";
        if (!isQianyue)
            playerStatePanel.Open(curPlayer);
        text_tuijian_info.Text = BusinessTalksTable.Instance.GetContractTalk(
            ScoutTalk,
            GeneralUtils.GetPlayerAgeStage(curPlayer.age),
            (uint)GeneralUtils.GetPlayerAbilityStage(curPlayer.score)
        );
        // The sale variant wins if both flags are set.
        bool auction = _isTransferType && !_isSellType;
        (Obj_normalType.Active, Obj_sellType.Active) = (!_isSellType && !auction, _isSellType);
        (Btn_QY.Active, Btn_goToTransfer.Active) = (!auction, auction);
        // The old price is derived, not received: a price of 500 is shown as 1000 reduced to 500.
        Text_oldPrice.Text = $"{price * 2}";
        Text_newPrice.Text = $"{price}";
    }

    protected override Node Build()
    {
        panel_qianyue = Kit.Card(
            new Widget(
                Obj_normalType = Kit.Line(
                    Kit.Stat("价格", Kit.Image("img_public_65", 28), text_price = Kit.Strong().Toned(Tone.Reward))
                        .Grow(),
                    Kit.Stat("身价", Kit.Image("img_public_64", 28), text_worth = Kit.Strong().Toned(Tone.Reward))
                        .Grow()
                ),
                Obj_sellType = Kit.Line(
                        Kit.Image("img_public_65", 28),
                        Text_oldPrice = Kit.Caption().Tint(Theme.Muted),
                        Kit.Icon(Glyph.ArrowRightBold, 24),
                        Text_newPrice = Kit.Strong().Toned(Tone.Reward)
                    )
                    .Hidden()
            ),
            new Widget(
                Btn_QY = Kit.Primary("签约", OnClick_qianyue).Named("Btn_QY"),
                Btn_goToTransfer = Kit.Button(Tone.Info, "去竞标", () => goToTransfer?.Invoke())
                    .Named("Btn_goToTransfer")
                    .Hidden()
            )
        );
        // Built first because the ability panel takes it as content in its constructor; the offer,
        // the condition and the scout's word thus belong to that panel's layout.
        var beneath = new Column(
            panel_qianyue,
            playerStatePanel,
            Kit.Well(
                Kit.Line(Kit.Icon(Glyph.Binoculars, 28).Tint(Theme.Info), Kit.Strong("球探评价")).Gap(6),
                text_tuijian_info = Kit.Body().Tint(Theme.Muted)
            )
        ).Gap(Theme.Tight);
        return new Widget(playerAbilityPanel = Layouts.Create(new PlayerAbilityPanel(beneath)));
    }
}
