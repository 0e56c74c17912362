namespace Vantor.Client.Transfers;

/// <summary>One bid on the auction tab: the bidding manager, his coins and his money, on his own colour when it is the player's.</summary>
public sealed class TransferPlayerItem : View
{
    /// <summary>Room for a manager's whole name beside a bid's coins and money.</summary>
    public const float Width = 460;

    Widget Obj_bgNormal = null!;
    Widget Obj_bgMine = null!;
    Picture Image_headIcon = null!;
    internal Label Text_Name { get; private set; } = null!;
    Label Text_coin = null!;
    Label Text_money = null!;
    Proto.AuctionRecord? _curRecord;

    public void SetData(Proto.AuctionRecord record)
    {
        _curRecord = record;
        bool mine = record.Uid == GameDataManager.Instance.userData.ID;
        (Obj_bgMine.Active, Obj_bgNormal.Active) = (mine, !mine);
        Image_headIcon.SetSprite(GameImage.GetManagerAavtarImage(record.Avatar));
        Text_Name.Text = record.Name;
        Text_coin.Text = $"{AuctionRules.Coins(record)}";
        Text_money.Text = GeneralUtils.ToKMB(AuctionRules.Money(record), true);
    }

    /// <summary>The bidder last shown, 0 before any.</summary>
    public ulong GetId() => _curRecord?.Uid ?? 0;

    /// <summary>Forgets the bid, so that a row reused for another auction names nobody.</summary>
    public void Clear() => _curRecord = null;

    protected override Node Build() =>
        new Widget(
            Obj_bgNormal = new Widget().Skin(Theme.Card).Fill().Untouchable(),
            Obj_bgMine = new Widget().Skin(Theme.Chosen).Fill().Untouchable().Hidden(),
            Kit.Line(
                    Image_headIcon = Kit.Image(56),
                    Text_Name = Kit.Name().Grow(),
                    Kit.Line(Kit.Image("img_public_65", 28), Text_coin = Kit.Strong()).Gap(Theme.Tight),
                    Kit.Line(Kit.Image("img_public_64", 28), Text_money = Kit.Strong()).Gap(Theme.Tight)
                )
                .Pad(12, 6)
                .Fill()
        ).Sized(Width, 72);
}
