/*
 * Lays out ready-made rows of item counters for pages that show what the club holds. Each panel's
 * Build passes its counters to the shared Counters method, which sets spacing and alignment.
 * Counters kept in properties exist from construction on, so a page can switch them through
 * Active; those created inside Build have no handle here. The panels hold no amounts, as each
 * ItemCounter reads and refreshes its own.
 */
namespace Vantor.Client.Ui;

/// <summary>Money, coins and the three kinds of pack in a row; a page hides those that it does not need.</summary>
public sealed class GeneralItemPanel : View
{
    public ItemCounter panel_money { get; } = ItemCounter.Money();

    public ItemCounter panel_coin { get; } = ItemCounter.Coins();

    public ItemCounter panel_injury { get; } = ItemCounter.InjuryPacks();

    public ItemCounter panel_morale { get; } = ItemCounter.MoralePacks();

    public ItemCounter panel_strength { get; } = ItemCounter.StrengthPacks();

    public void showMoney(bool isShow) => panel_money.Active = isShow;

    public void showCoin(bool isShow) => panel_coin.Active = isShow;

    public void showInjury(bool isShow) => panel_injury.Active = isShow;

    public void showMorale(bool isShow) => panel_morale.Active = isShow;

    public void shoStrength(bool isShow) => panel_strength.Active = isShow;

    /// <summary>
    /// Shared by all five panels, so a change to the gap or alignment here shows in each of them.
    /// </summary>
    internal static Row Counters(params IEnumerable<Node> counters) => new Row(counters).Gap(Theme.Tight).Middle();

    protected override Node Build() => Counters(panel_money, panel_coin, panel_injury, panel_morale, panel_strength);
}

/// <summary>Money, coins and fans.</summary>
public sealed class GeneralItemPanel1 : View
{
    protected override Node Build() =>
        GeneralItemPanel.Counters(ItemCounter.Money(), ItemCounter.Coins(), ItemCounter.Fans());
}

/// <summary>Coins and the three kinds of skill experience.</summary>
public sealed class GeneralExpItemPanel : View
{
    public ItemCounter panel_coin { get; } = ItemCounter.Coins();

    protected override Node Build() =>
        GeneralItemPanel.Counters(panel_coin, ItemCounter.RedExp(), ItemCounter.YellowExp(), ItemCounter.GreenExp());
}

public sealed class GeneralHeartPointPanel : View
{
    protected override Node Build() => GeneralItemPanel.Counters(ItemCounter.HeartPoints());
}

public sealed class GeneralTrainPointPanel : View
{
    protected override Node Build() => GeneralItemPanel.Counters(ItemCounter.TrainPoints());
}
