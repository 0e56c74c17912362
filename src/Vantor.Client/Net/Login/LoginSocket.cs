/*
 * Chains the opening, each send and the farewell on one task, so they run in order, while a single
 * receive at a time waits for the next message. OnReceived hands each message to a callback on the
 * main thread and then listens again. Close sets a flag that silences later results and lets the
 * queue finish within two seconds before the socket is disposed.
 */
using System.Net.WebSockets;
using System.Text;

namespace Vantor.Client.Net;

/// <summary>One WebSocket connection. Its messages arrive on the main thread, and none after it is closed or fails.</summary>
sealed class LoginSocket
{
    const int MaxMessageBytes = 64 * 1024;
    static readonly TimeSpan FarewellTimeout = TimeSpan.FromSeconds(2);

    readonly ClientWebSocket socket = new();
    readonly CancellationTokenSource abandon = new();
    readonly Action<string> onText;
    readonly Action<byte[]> onBinary;

    // A WebSocket takes one send at a time, so each waits for this one, which begins as the opening.
    Task sending;
    bool closed;

    public LoginSocket(string address, Action<string> onText, Action<byte[]> onBinary)
    {
        (this.onText, this.onBinary) = (onText, onBinary);
        // The address is parsed inside the task, so a malformed one shows up as a failed opening
        // in OnReceived instead of an exception here.
        sending = Task.Run(() => Open(new Uri(address)));
        Listen();
    }

    public void Send(byte[] data, WebSocketMessageType type) =>
        Enqueue(() => socket.SendAsync(data, type, endOfMessage: true, abandon.Token));

    public void Close()
    {
        if (closed)
            return;
        closed = true;
        // Only an open connection gets time for its queue and close frame; one still connecting is
        // cancelled at once.
        if (socket.State != WebSocketState.Open)
            abandon.Cancel();
        abandon.CancelAfter(FarewellTimeout);
        Enqueue(() => socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, abandon.Token));
        // Runs however the queue ended, so a failed farewell still frees the socket.
        sending.ContinueWith(_ => socket.Dispose());
    }

    Task Open(Uri address)
    {
        if (address.IsLoopback)
            socket.Options.Proxy = null;
        return socket.ConnectAsync(address, abandon.Token);
    }

    /// <summary>
    /// After a failure the later sends are skipped and the failed task is passed along, so the next
    /// Receive that awaits it ends the connection.
    /// </summary>
    void Enqueue(Func<Task> send) =>
        sending = sending.ContinueWith(before => before.IsCompletedSuccessfully ? send() : before).Unwrap();

    void Listen() => MainThread.Await(Receive(after: sending), OnReceived);

    async Task<(WebSocketMessageType Type, byte[] Data)> Receive(Task after)
    {
        await after.ConfigureAwait(false);
        var buffer = new byte[MaxMessageBytes];
        // Parts are gathered until the message ends. One of exactly 65,536 bytes passes if the
        // part that fills the buffer is marked as the last; otherwise the loop runs out and
        // throws.
        for (int length = 0; length < buffer.Length; )
        {
            var part = await socket.ReceiveAsync(buffer.AsMemory(length), abandon.Token).ConfigureAwait(false);
            length += part.Count;
            if (part.EndOfMessage)
                return (part.MessageType, buffer[..length]);
        }
        throw new InvalidDataException("The message is too long.");
    }

    void OnReceived(Task<(WebSocketMessageType Type, byte[] Data)> received)
    {
        if (closed)
            return;
        // The task's success is tested first, since reading the result of a failed one would
        // throw.
        if (!received.IsCompletedSuccessfully || received.Result.Type == WebSocketMessageType.Close)
        {
            Log.Info($"The login connection ended: {received.Exception?.InnerException?.Message ?? "closed"}");
            Close();
            return;
        }
        var (type, data) = received.Result;
        if (type == WebSocketMessageType.Text)
            onText(Encoding.UTF8.GetString(data));
        else
            onBinary(data);
        // The callback may have closed the connection. Listening resumes only after it returns,
        // which keeps messages in order.
        if (!closed)
            Listen();
    }
}
