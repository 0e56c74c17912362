/*
 * Sends the battle pass requests and routes their replies to PassportManager, which holds the
 * state and the callbacks. Callers go through the manager, since it registers the callback before
 * the message leaves.
 */
namespace Vantor.Client.Shop;

/// <summary>The messages of the battle pass.</summary>
public sealed class PassportModel : BaseModel<PassportModel>
{
    public void CToSBattlePassInfo() => SendTos(Proto.Types.BattlePassInfoReq);

    public void CToSBattlePassBuyLevel() => SendTos(Proto.Types.BattlePassBuyLevelReq);

    public void CToSBattlePassCollect(uint type, uint level, string playerId) =>
        SendTos(
            new Proto.BattlePassCollectRequest
            {
                Type = type,
                Level = level,
                PlayerId = playerId,
            }
        );

    protected override void InitAddTocHandler()
    {
        OnReply<Proto.BattlePassInfoResponse>(reply => PassportManager.Instance.OnHandleMessage(reply));
        OnReply<Proto.BattlePassBuyLevelResponse>(reply => PassportManager.Instance.OnHandleMessage(reply));
        // A refusal goes to the manager as well, to clear the flag that waits for a loaned
        // footballer.
        OnReply<Proto.BattlePassCollectResponse>(
            reply => PassportManager.Instance.OnHandleMessage(reply),
            refused: _ => PassportManager.Instance.OnCollectRefused()
        );
    }
}
