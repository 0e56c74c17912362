namespace Vantor.Client.Platform;

/// <summary>Buys paid items.</summary>
[GlobalManager]
public sealed class PlatformPurchaseManager : SingletonComponent<PlatformPurchaseManager>
{
    /// <summary>How long a coin pack's button rests after a tap.</summary>
    public const float CoolDownSeconds = 1;

    /// <summary>How long the offer pages' buttons rest after a tap.</summary>
    public const float OfferCoolDownSeconds = 5;

    readonly PlatformPurchaseAgentBase agent = new PlatformPurchaseAgent_store();

    /// <summary>Seconds for which purchase buttons do nothing.</summary>
    public static float payCDTime
    {
        get => coolingDown;
        set
        {
            coolingDown = value;
            if (value > 0 && Exists)
                Instance.WakeSteps();
        }
    }

    static float coolingDown;

    /// <summary>What a purchase button does: <see cref="PayBuyItem"/>, unless another purchase has only just begun.</summary>
    public void Buy(
        uint id,
        Action? success = null,
        Action? fail = null,
        Action? rechargeNotify = null,
        float coolDown = CoolDownSeconds
    )
    {
        if (payCDTime > 0)
            return;
        payCDTime = coolDown;
        PayBuyItem($"{id}", Unblocking(success), Unblocking(fail), Unblocking(rechargeNotify));

        static Action Unblocking(Action? then) => (Action)(static () => payCDTime = 0) + then;
    }

    /// <param name="rechargeNotify">Runs when the server says that the goods have been credited.</param>
    public void PayBuyItem(string id, Action? success, Action? fail, Action? rechargeNotify) =>
        agent.PayBuyItem(id, success, fail, rechargeNotify);

    /// <inheritdoc cref="PlatformPurchaseAgentBase.GetItemPriceString"/>
    public string GetItemPriceString(string id) => agent.GetItemPriceString(id);

    public void RechargeNotify(uint id) => agent.RechargeNotify(id);

    protected override void OnWake()
    {
        base.OnWake();
        payCDTime = 0;
    }

    // Once the buttons are free it has nothing to count until a purchase begins.
    protected override void OnStep()
    {
        payCDTime = MathF.Max(payCDTime - Clock.Delta, 0);
        if (payCDTime == 0)
            SleepSteps();
    }
}
