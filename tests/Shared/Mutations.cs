/*
 * Makes faulty input for trials in two ways: Spoil damages encoded bytes, and Scramble puts odd
 * values into a message that is still well formed. Spoil leaves its input alone and returns a
 * copy, while Scramble changes the message it is given and returns that same object. Every choice
 * comes from the caller's Random, so an equal seed and equal input give the same result.
 */
using System.Collections;
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Vantor.Tests;

/// <summary>Spoils bytes and messages by chance.</summary>
static class Mutations
{
    const int MaxDepth = 3;

    static readonly long[] Extremes = [-1, 99, 1001, 1002, 65_536, int.MaxValue, int.MinValue, long.MaxValue];
    static readonly string[] Texts =
    [
        "",
        "0",
        "1",
        "2",
        "1001",
        "-1",
        "a442",
        "{0}<b>",
        "../x",
        "\0😀",
        new('x', 3000),
    ];

    /// <summary>A copy with a few bytes flipped, cut off, left out or put in.</summary>
    public static byte[] Spoil(this Random random, byte[] sound)
    {
        List<byte> bytes = [.. sound];
        // One to three edits; flips of the same bit can cancel out, so the result may equal the
        // input.
        for (int edits = random.Next(1, 4); edits > 0; edits--)
        {
            int at = random.Next(bytes.Count);
            // An empty list can only grow, as the other cases need a byte at the position.
            // Otherwise 0, 1 and 2 insert, cut and remove, and the remaining three of six flip one
            // bit.
            switch (bytes.Count == 0 ? 0 : random.Next(6))
            {
                case 0:
                    bytes.InsertRange(at, random.GetItems<byte>([0, 1, 8, 0x7f, 0x80, 0xff], random.Next(1, 9)));
                    break;
                case 1:
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
                case 2:
                    bytes.RemoveAt(at);
                    break;
                default:
                    bytes[at] ^= (byte)(1 << random.Next(8));
                    break;
            }
        }
        return [.. bytes];
    }

    /// <summary>Sets some fields to small or extreme values, which gets past the parser to the code behind it.</summary>
    public static IMessage Scramble(this Random random, IMessage message, int depth = 0)
    {
        foreach (var field in message.Descriptor.Fields.InDeclarationOrder())
        {
            // Messages at depths 0 to 3 are changed and deeper ones stay as they are, which ends
            // the recursion for types that contain themselves. A third of the other fields is
            // skipped, so that some keep their values.
            if (field.IsMap || field.Name == "code" || depth > MaxDepth || random.Next(3) == 0)
                continue;
            object? held = field.Accessor.GetValue(message);
            // The slot written and the element read are drawn separately. For messages, the
            // element is scrambled in place and may then stand in the list twice.
            if (held is IList { Count: > 0 } filled)
                filled[random.Next(filled.Count)] = Value(field, filled[random.Next(filled.Count)]);
            else if (held is IList empty)
            {
                for (int count = random.Next(4); count > 0; count--)
                    empty.Add(Value(field, null));
            }
            else
                field.Accessor.SetValue(message, Value(field, held));
        }
        return message;

        object Value(FieldDescriptor field, object? held)
        {
            // One number in four is an extreme; the others are 0 to 3 or 0 to 19, small enough to
            // hit real values often.
            long number = random.Next(4) == 0 ? random.Pick(Extremes) : random.Next(random.Pick([4, 20]));
            // Each value is boxed as the field's own CLR type, because the accessor and the list
            // cast it without converting.
            return field.FieldType switch
            {
                FieldType.Message => random.Scramble(
                    held as IMessage ?? field.MessageType.Parser.ParseFrom(ByteString.Empty),
                    depth + 1
                ),
                FieldType.String => random.Pick(Texts),
                FieldType.Bytes => ByteString.CopyFrom(random.Spoil([])),
                FieldType.Bool => number % 2 == 0,
                FieldType.Enum => Enum.ToObject(field.EnumType.ClrType, (int)number),
                FieldType.Float => number < 0 ? float.NaN : number,
                FieldType.Double => number < 0 ? double.NaN : number,
                FieldType.UInt32 or FieldType.Fixed32 => (uint)number,
                FieldType.UInt64 or FieldType.Fixed64 => (ulong)number,
                FieldType.Int64 or FieldType.SInt64 or FieldType.SFixed64 => number,
                _ => (object)(int)number,
            };
        }
    }
}
