using System.Buffers.Binary;

namespace Vantor.Client.Net;

/// <summary>Cuts a byte stream into frames that start with a 32-bit big-endian length and hold at least a 16-bit id.</summary>
sealed class FrameCutter(Action<byte[]> onPayload, bool lengthCountsItself = false)
{
    const int LengthSize = sizeof(int);
    const int MaxPayload = 16 << 20;

    // Between calls it holds only the start of the next frame.
    readonly MemoryStream memStream = new();

    /// <summary>Hands on every payload that the bytes complete; throws on a length that no frame can have.</summary>
    public void OnReceive(ReadOnlySpan<byte> bytes)
    {
        memStream.Write(bytes);
        var unread = memStream.GetBuffer().AsSpan(0, (int)memStream.Length);
        while (unread.Length > LengthSize)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(unread) - (lengthCountsItself ? LengthSize : 0);
            if (length is < sizeof(ushort) or > MaxPayload)
                throw new InvalidDataException($"A frame cannot be {length} bytes long.");
            if (unread.Length < LengthSize + length)
                break;
            onPayload(unread.Slice(LengthSize, length).ToArray());
            unread = unread[(LengthSize + length)..];
        }
        if (unread.Length == memStream.Length)
            return;
        unread.CopyTo(memStream.GetBuffer());
        memStream.SetLength(unread.Length);
    }
}
