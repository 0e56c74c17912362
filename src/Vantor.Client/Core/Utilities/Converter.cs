/*
 * Puts numbers and strings into big-endian form on a BinaryWriter and takes them back from a
 * BinaryReader. Swapping bytes twice restores a value, so GetBigEndian serves both directions, and
 * floats travel as the bits of an int. Nothing marks a field's type or place, so a reader must ask
 * for fields in the order they were written.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Vantor.Client.Core;

/// <summary>Big-endian numbers, and strings as a 16-bit byte count and UTF-8, over the little-endian reader and writer.</summary>
public static class Converter
{
    public static T swapByteOrder<T>(T value)
        where T : unmanaged, INumber<T>
    {
        // The span covers the parameter, so only this copy is reversed: a ushort 0x1234 becomes
        // 0x3412.
        MemoryMarshal.AsBytes(new Span<T>(ref value)).Reverse();
        return value;
    }

    public static T GetBigEndian<T>(T value)
        where T : unmanaged, INumber<T> => BitConverter.IsLittleEndian ? swapByteOrder(value) : value;

    public static T GetLittleEndian<T>(T value)
        where T : unmanaged, INumber<T> => BitConverter.IsLittleEndian ? value : swapByteOrder(value);

    public static byte[] JointBytes(byte[] left, byte[] right) => [.. left, .. right];

    public static byte ReadByte(BinaryReader reader) => reader.ReadByte();

    public static ushort ReadShort(BinaryReader reader) => GetBigEndian(reader.ReadUInt16());

    public static int ReadInt(BinaryReader reader) => GetBigEndian(reader.ReadInt32());

    public static long ReadLong(BinaryReader reader) => GetBigEndian(reader.ReadInt64());

    public static float ReadFloat(BinaryReader reader) => BitConverter.Int32BitsToSingle(ReadInt(reader));

    public static string ReadJavaString(BinaryReader reader)
    {
        var bytes = new byte[ReadShort(reader)];
        // Throws when the stream ends before the counted bytes, rather than returning a shortened
        // text.
        reader.ReadExactly(bytes);
        return Encoding.UTF8.GetString(bytes);
    }

    public static void WriteByte(BinaryWriter writer, byte value) => writer.Write(value);

    public static void WriteShort(BinaryWriter writer, ushort value) => writer.Write(GetBigEndian(value));

    public static void WriteInt(BinaryWriter writer, int value) => writer.Write(GetBigEndian(value));

    public static void WriteLong(BinaryWriter writer, long value) => writer.Write(GetBigEndian(value));

    public static void WriteFloat(BinaryWriter writer, float value) =>
        WriteInt(writer, BitConverter.SingleToInt32Bits(value));

    /// <summary>
    /// Written as raw bytes, because the writer's own string overload would add a length prefix of
    /// another form.
    /// </summary>
    public static void WriteJavaString(BinaryWriter writer, string text) => writer.Write(toJavaStringByte(text));

    public static byte[] toJavaStringByte(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        // The limit is on bytes, not characters: 21,845 three-byte characters just fit, one more
        // does not.
        if (bytes.Length > ushort.MaxValue)
            throw new ArgumentException($"A text of {bytes.Length} bytes does not fit a 16-bit count.", nameof(text));
        // High byte first, as ReadShort expects: 300 bytes give 1, 44.
        return [(byte)(bytes.Length >> 8), (byte)bytes.Length, .. bytes];
    }

    /// <summary>
    /// Bytes beyond the counted text are ignored.
    /// </summary>
    public static string fromJavaString(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        return ReadJavaString(reader);
    }
}
