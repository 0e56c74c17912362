using Google.Protobuf;

namespace Vantor.Client.Net;

/// <summary>The ids and bodies of the legacy protocol. Its ids have nothing to do with the gate's.</summary>
public static class CMessage
{
    public static class C2S
    {
        public const ushort 登录 = 1001;
        public const ushort 心跳 = 3000;
    }

    public static class S2C
    {
        public const ushort 登录成功 = 1002;
        public const ushort 登录失败 = 1004;
        public const ushort 心跳返回 = 3001;
    }

    public static byte[] Login(string user, string pass) =>
        [.. Converter.toJavaStringByte(user), .. Converter.toJavaStringByte(pass)];

    /// <summary>A command id, a length and the message, all little-endian.</summary>
    public static byte[] Command(short commandId, IMessage message, int? requestNumber = null)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write(commandId);
        writer.Write(message.CalculateSize());
        writer.Write(message.ToByteArray());
        if (requestNumber is { } number)
            writer.Write(number);
        return bytes.ToArray();
    }

    /// <summary>Opens a little-endian result envelope. One that cannot be read gets the decode error's code.</summary>
    public static (int Code, IMessage? Message) OpenEnvelope(byte[] data, MessageParser? parser)
    {
        try
        {
            var envelope = new ByteBuffer(data);
            if ((short)envelope.ReadShort() is var code and not 0)
                return (code, null);
            envelope.ReadShort();
            int length = Math.Max(envelope.ReadInt(), 0);
            var body = envelope.ReadBytes(length);
            return body.Length == length ? (0, parser?.ParseFrom(body)) : throw new EndOfStreamException();
        }
        catch (IOException error)
        {
            Log.Warning("[Network] Decode error:\n" + error.Message);
            return (GameHttpRequestProxy.ERROR_DECODE_DATA, null);
        }
    }
}
