/*
 * Shows one scout as a list row, with his target, price and remaining time. Build creates the
 * widgets and the flag pictures, so it must have run before SetData fills them. SetData keeps the
 * scout in _curInfo, which OnUpdate reads to redraw the time and onClickBuy reads to start a draw.
 * Both buttons lead to onClickBuy, and SetData shows just one of them.
 */
namespace Vantor.Client.Transfers;

/// <summary>A special scout who stays for a while: what he looks for, his price and the time he has left.</summary>
public sealed class ItemDrawPlayer : ScrBaseItemScript<Proto.BallScout>
{
    const int Flags = 3;

    readonly PlayerGoodPlaceItem PlayerGoodPlaceItem = Layouts.Create(new PlayerGoodPlaceItem(3));
    readonly List<Picture> countryIconList = [];
    Proto.BallScout? _curInfo;
    Picture Image_icon = null!;
    Label Text_name = null!;
    Label Text_name2 = null!;
    Label Text_Info = null!;
    Widget Obj_itemParent = null!;
    Widget Btn_buy = null!;
    Widget Btn_history = null!;
    Picture Image_coin = null!;
    Label Text_buyMoney = null!;
    Label Text_time = null!;

    public override void SetData(Proto.BallScout scout)
    {
        // Hides all three detail widgets first, so that a row given another scout does not keep
        // the details of the last one. The switch then shows at most one: positions for type 3,
        // flags for 4, a fixed text for 5 or 6.
        _curInfo = scout;
        (Obj_itemParent.Active, PlayerGoodPlaceItem.Active, Text_Info.Active) = (false, false, false);
        switch (scout.Type)
        {
            case 3:
                Image_icon.SetSprite("transfer15");
                PlayerGoodPlaceItem.Active = true;
                PlayerGoodPlaceItem.SetData(scout.Positions);
                break;
            case 4:
                Image_icon.SetSprite("transfer16");
                Obj_itemParent.Active = true;
                foreach (var (index, flag) in countryIconList.Index())
                {
                    // The flag pictures are reused, so the surplus ones are hidden. With two
                    // nationalities, indexes 0 and 1 get a sprite and index 2 goes dark; testing
                    // Active first also keeps the list from being read past its end.
                    flag.Active = index < scout.Nationalities.Count;
                    if (flag.Active)
                        flag.SetSprite(GameImage.GetCountryIcon(scout.Nationalities[index]));
                }
                break;
            case 5 or 6:
                Image_icon.SetSprite("transfer_brightvale3");
                Text_Info.Active = true;
                Text_Info.Key = scout.Type == 5 ? "<color=#F0FF00>年龄22岁</color>" : "<color=#F0FF00>球星外观</color>";
                break;
        }
        Text_name2.Text = SubPageTransfer_kaocha.Describe(scout);
        Text_name.Key = scout.Name;
        // A scout without a RefreshItem is drawn with the icon of item 0 and a price of 0.
        Image_coin.SetSprite(GameImage.GetPropIcon(scout.RefreshItem?.ItemId ?? 0));
        Text_buyMoney.Text = $"{scout.RefreshItem?.Count ?? 0}";
        // A null list and an empty one both count as nothing waiting, which leaves the buy button
        // visible.
        bool waiting = TransferManager.Instance.GetAuctionListByBallScoutId(scout.ConfigId) is { Count: > 0 };
        (Btn_history.Active, Btn_buy.Active) = (waiting, !waiting);
        OnUpdate();
    }

    /// <summary>
    /// Gives an empty text until SetData has run, and holds a negative remaining time at 0.
    /// </summary>
    public override void OnUpdate() =>
        Text_time.Text = _curInfo is null ? "" : TimeUtils.TimeToDHM(Math.Max(0, _curInfo.RemainingTime));

    public void onClickBuy()
    {
        Feedback.Click();
        // While this check holds, the tap goes to the guide and no draw is started.
        if (GuideManager.Instance.GuideIsNoOver())
        {
            GuideManager.Instance.HandleErrorClick();
            return;
        }
        if (_curInfo is { } scout)
            SubPageTransfer_kaocha.Draw(scout, guided: false);
    }

    protected override Node Build()
    {
        Obj_itemParent = Kit.Line([
            .. Enumerable
                .Range(0, Flags)
                .Select(_ =>
                {
                    var flag = Kit.Image(34);
                    countryIconList.Add(flag);
                    return flag;
                }),
        ]);
        return Kit.ListRow(
                Image_icon = Kit.Image(84),
                new Column(
                    Text_name = Kit.Strong(),
                    Text_name2 = Kit.Caption().Tint(Theme.Muted),
                    Kit.Line(Obj_itemParent, PlayerGoodPlaceItem, Text_Info = Kit.Caption()),
                    Kit.Line(Kit.Icon(Glyph.TimerSand, 22).Tint(Theme.Muted), Text_time = Kit.Small().Tint(Theme.Muted))
                        .Gap(4)
                )
                    .Gap(4)
                    .Grow(),
                new Widget(
                    Btn_buy = Kit.Primary("探索", onClickBuy)
                        .Compact()
                        .WithCost(Image_coin = Kit.Image(28), Text_buyMoney = Kit.Strong()),
                    Btn_history = Kit.Button(Tone.Info, "查看", onClickBuy).Compact().Hidden()
                )
            )
            .MinHeight(132);
    }
}
