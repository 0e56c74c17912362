/*
 * Sends the board's requests and hands each reply to LuckyShootManager, which holds the state;
 * nothing is kept here.
 */
namespace Vantor.Client.LiveOps;

/// <summary>The messages of the lucky-shot board.</summary>
public sealed class LuckyShootModel : BaseModel<LuckyShootModel>
{
    static LuckyShootManager Manager => LuckyShootManager.Instance;

    public void CToSLuckyShotInfo() => SendTos(Proto.Types.LuckyShotInfoReq);

    public void CToSLuckyShotOpen(int idx, uint level) =>
        SendTos(new Proto.LuckyShotOpenRequest { Idx = idx, Level = level });

    public void CToSLuckyShotReset() => SendTos(Proto.Types.LuckyShotResetReq);

    protected override void InitAddTocHandler()
    {
        OnReply<Proto.LuckyShotInfoResponse>(reply => Manager.OnHandleMessage(reply));
        // Opening also routes a refusal, so that the manager can fail the pending request and the
        // caller's refused action can run.
        OnReply<Proto.LuckyShotOpenResponse>(
            reply => Manager.OnHandleMessage(reply),
            refused: _ => Manager.OnOpenRefused()
        );
        OnReply<Proto.LuckyShotResetResponse>(reply => Manager.OnHandleMessage(reply));
    }
}
