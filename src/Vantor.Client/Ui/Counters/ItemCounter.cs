/*
 * Shows an icon and the held amount of one item, and updates the amount when that item's event is
 * raised. The static factories pair an item id with its change event and pass both to Of, which
 * creates the view. Build makes the icon and label that OnEnable then fills, so it has to run
 * first.
 */
using static Vantor.Client.Shop.GameItemManager;

namespace Vantor.Client.Ui;

/// <summary>How much of one currency or pack the club holds; it stays current while it is shown.</summary>
public sealed class ItemCounter(uint itemId, EventName changed, bool abbreviated, Action? onAdd = null) : View
{
    /// <summary>
    /// The ids of the other counters come from GameItemManager through the static using.
    /// </summary>
    const uint HeartPointsItemId = 14;
    const uint TrainPointsItemId = 15;

    Label amount = null!;

    /// <summary>Where earned items fly to.</summary>
    public Picture Icon { get; private set; } = null!;

    public static ItemCounter Coins(Action? onAdd = null) => Of(CoinItemId, ObserverConfig.change_coin, false, onAdd);

    public static ItemCounter Money(Action? onAdd = null) => Of(MoneyItemId, ObserverConfig.change_money, true, onAdd);

    public static ItemCounter Fans() => Of(FansItemId, ObserverConfig.change_fans, false);

    public static ItemCounter InjuryPacks() => Of(InjuryItemId, ObserverConfig.change_injuryBox, true);

    public static ItemCounter MoralePacks() => Of(MoraleItemId, ObserverConfig.change_moraleBox, true);

    public static ItemCounter StrengthPacks() => Of(StrengthItemId, ObserverConfig.change_strengthBox, true);

    public static ItemCounter RedExp() => Of(ExpRedItemId, ObserverConfig.change_exp_red, false);

    public static ItemCounter YellowExp() => Of(ExpYellowItemId, ObserverConfig.change_exp_yellow, false);

    public static ItemCounter GreenExp() => Of(ExpGreenItemId, ObserverConfig.change_exp_green, false);

    public static ItemCounter HeartPoints() => Of(HeartPointsItemId, ObserverConfig.change_heartPoints, false);

    public static ItemCounter TrainPoints() => Of(TrainPointsItemId, ObserverConfig.change_trainPoints, false);

    /// <summary>
    /// The amount is read afresh on enabling because changes made while the counter was hidden were
    /// not heard; the listener covers those that follow.
    /// </summary>
    protected override void OnEnable()
    {
        Icon.SetSprite(GetItemIconWithId(itemId));
        Refresh();
        changed.ListenWhileShown(this, Refresh);
    }

    protected override Node Build() => Kit.Counter(Icon = Kit.Image(32), amount = Kit.Strong(), onAdd).MinWidth(104);

    /// <summary>
    /// The id and the event must belong to the same item, or the label would miss its changes. Only
    /// Coins and Money hand on an add action; the rest leave it null.
    /// </summary>
    static ItemCounter Of(uint itemId, EventName changed, bool abbreviated, Action? onAdd = null) =>
        Layouts.Create(new ItemCounter(itemId, changed, abbreviated, onAdd));

    void Refresh() => amount.Text = GeneralUtils.ToKMB(GameItemManager.Instance.GetItemNum(itemId), abbreviated);
}
