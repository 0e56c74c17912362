using System.Text;

namespace Vantor.Client.Net;

/// <summary>Builds or takes apart a run of bytes. Numbers are written big-endian; each read says if it is.</summary>
public sealed class ByteBuffer
{
    MemoryStream? stream;
    BinaryWriter? writer;
    BinaryReader? reader;

    /// <summary>Reads <paramref name="data"/>, or writes when there is none.</summary>
    public ByteBuffer(byte[]? data = null)
    {
        if (data == null)
            writer = new BinaryWriter(stream = new MemoryStream());
        else
            reader = new BinaryReader(stream = new MemoryStream(data));
    }

    BinaryWriter Writer => writer ?? throw new InvalidOperationException("The buffer is not open for writing.");

    BinaryReader Reader => reader ?? throw new InvalidOperationException("The buffer is not open for reading.");

    public void WriteInt(uint v) => WriteInt((int)v);

    public void WriteInt(int v) => Converter.WriteInt(Writer, v);

    public void WriteShort(ushort v) => Converter.WriteShort(Writer, v);

    public void WriteLong(long v) => Converter.WriteLong(Writer, v);

    public void WriteFloat(float v) => Converter.WriteFloat(Writer, v);

    public void WriteDouble(double v) => WriteLong(BitConverter.DoubleToInt64Bits(v));

    /// <summary>Writes two bytes: the value is widened to 16 bits.</summary>
    public void WriteByte(byte v) => WriteShort(v);

    /// <summary>A little-endian 16-bit byte count, then UTF-8.</summary>
    public void WriteString(string v)
    {
        var bytes = Encoding.UTF8.GetBytes(v);
        Writer.Write(checked((ushort)bytes.Length));
        Writer.Write(bytes);
    }

    public void WriteBytes(byte[] v) => Writer.Write(v);

    public byte ReadByte() => Reader.ReadByte();

    public int ReadInt() => Reader.ReadInt32();

    public ushort ReadShort() => Reader.ReadUInt16();

    public long ReadLong() => Reader.ReadInt64();

    public int ReadIntBigEndian() => Converter.ReadInt(Reader);

    public ushort ReadShortBigEndian() => Converter.ReadShort(Reader);

    public long ReadLongBigEndian() => Converter.ReadLong(Reader);

    /// <summary>Big-endian, as written.</summary>
    public float ReadFloat() => Converter.ReadFloat(Reader);

    /// <inheritdoc cref="ReadFloat"/>
    public double ReadDouble() => BitConverter.Int64BitsToDouble(ReadLongBigEndian());

    public string ReadString() => Encoding.UTF8.GetString(ReadBytes(ReadShort()));

    public byte[] ReadBytes() => ReadBytes(ReadInt());

    /// <summary>Fewer than <paramref name="len"/> at the end of the data.</summary>
    public byte[] ReadBytes(int len) => Reader.ReadBytes((int)Math.Min(len, Reader.BaseStream.Length));

    public byte[] ToBytes()
    {
        Flush();
        return stream!.ToArray();
    }

    public void Flush() => Writer.Flush();

    public void Close()
    {
        stream?.Dispose();
        (stream, writer, reader) = (null, null, null);
    }
}
