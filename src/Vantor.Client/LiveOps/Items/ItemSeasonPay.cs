/*
 * Shows one recharge tier by looking up its config id in ActivityManager and comparing the
 * season's recharged total with the tier's amount. SetData fills the reward tiles first and then
 * tells each of them whether the tier is reached.
 */
namespace Vantor.Client.LiveOps;

/// <summary>One tier of the season recharge: its threshold and its rewards.</summary>
public sealed class ItemSeasonPay : View
{
    readonly ScrItemPrefabScript<ItemSeasonPaySub, Proto.RewardItem> _awardScr = new(new WrapRow().Gap(Theme.Tight));
    Label Text_PayLevel = null!;
    Label Text_name = null!;
    Picture Image_Icon = null!;
    Widget Obj_dragLeft = null!;

    public IReadOnlyList<ItemSeasonPaySub> Tiles => _awardScr.GetItemList();

    public void SetData(uint configId)
    {
        var activities = ActivityManager.Instance;
        // An unknown id leaves the row showing what it showed before.
        if (activities.GetNextById(configId) is not { } tier)
            return;
        _awardScr.SetData(tier.Items);
        // Tiers are numbered from the lowest id: with MinId 101, id 103 shows 3. This relies on
        // the ids having no gaps.
        Text_PayLevel.Text = $"{configId - activities.MinId + 1}";
        Text_name.Text = LanguageManager.Format("累充{0}金币", tier.Amount);
        bool reached = activities.SeasonRechargeNum >= tier.Amount;
        Image_Icon.SetSprite(reached ? "Img_activity_seasonPay2" : "Img_activity_seasonPay3");
        Obj_dragLeft.Active = !reached;
        // Must follow the SetData of the list, since each tile's own SetData clears its lock and
        // its claimable mark.
        foreach (var tile in _awardScr.GetItemList())
            tile.SetConfigId(configId, reached);
    }

    protected override Node Build() =>
        Kit.Card(
                Kit.Line(
                        new Widget(
                            Image_Icon = Kit.Image(72),
                            Text_PayLevel = Kit.Heading().Outlined().At(Anchor.Center)
                        ),
                        Text_name = Kit.Heading().Grow(),
                        Obj_dragLeft = Kit.Line(Kit.Icon(Glyph.Lock, 24), Kit.Caption("未达成")).Gap(4)
                    )
                    .Gap(Theme.Gap),
                _awardScr
            )
            .Gap(Theme.Tight)
            .Pad(Theme.Gap);
}
