/*
 * Sends the request to collect a pack's reward, and hands the reply or the refusal to
 * FirstChargeManager, which takes one waiting entry off its queue for either.
 */
namespace Vantor.Client.Shop;

/// <summary>The messages of the first-recharge packs.</summary>
public sealed class FirstChargeModel : BaseModel<FirstChargeModel>
{
    public void CToSFirstRechargePackCollect(uint configId, int idx) =>
        SendTos(new Proto.FirstRechargePackCollectRequest { ConfigId = configId, Idx = idx });

    protected override void InitAddTocHandler() =>
        OnReply<Proto.FirstRechargePackCollectResponse>(
            reply => FirstChargeManager.Instance.OnHandleMessage(reply),
            refused: _ => FirstChargeManager.Instance.OnCollectRefused()
        );
}
