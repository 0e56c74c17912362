/*
 * Sends the request that clears hints and passes its reply to the waiting callback; a pushed hint
 * lights the red dot.
 */
namespace Vantor.Client.Ui;

// The server's hints that customer service has something for the player.
partial class PageManager
{
    readonly PendingReply<Proto.ClearClientHintResponse> RequestClearClientHintCallback = new();

    public void RequestClearClientHint(
        IEnumerable<Proto.ClientHintNotify.Types.Type> types,
        Action<Proto.ClearClientHintResponse>? callback
    )
    {
        // Registered before sending, so the reply finds its callback.
        RequestClearClientHintCallback.Expect(callback);
        MiscModel.Instance.CtoSClearClientHint(types);
    }

    public void OnHandleMessage(Proto.ClearClientHintResponse reply) => RequestClearClientHintCallback.Complete(reply);

    public void OnHandleMessage(Proto.ClientHintNotify push)
    {
        // Set before the broadcast, so a listener that reads it sees true.
        RedDotSystem.Instance.ClientHintRedDot = true;
        ObserverConfig.change_redDot.Broadcast("rightMenu.kefu", true, null);
    }
}
