using System.Globalization;
using System.Text;

namespace Vantor.Client.Core;

/// <summary>
/// A translated format of one number, "Training +{0}" or "{0:00} min", read once: the text before the number, its
/// own format and the text after it, written around the number with nothing boxed. A format of any other shape (two
/// placeholders, an alignment, braces written twice) is written as the runtime writes it.
/// </summary>
sealed class OneNumberFormat
{
    readonly string before = "";
    readonly string after = "";
    readonly string? numberFormat;
    readonly CompositeFormat? other;

    OneNumberFormat(string format)
    {
        int open = format.IndexOf('{');
        int close = open < 0 ? -1 : format.IndexOf('}', open);
        var inside = close < 0 ? default : format.AsSpan(open + 1, close - open - 1);
        bool simple =
            inside.Length > 0
            && inside[0] == '0'
            && (inside.Length == 1 || inside[1] == ':')
            && format.AsSpan(0, open).IndexOfAny('{', '}') < 0
            && format.AsSpan(close + 1).IndexOfAny('{', '}') < 0;
        if (!simple)
        {
            other = CompositeFormat.Parse(format);
            return;
        }
        (before, after) = (format[..open], format[(close + 1)..]);
        numberFormat = inside.Length > 2 ? inside[2..].ToString() : null;
    }

    static readonly Dictionary<string, OneNumberFormat> Read = [];

    /// <summary>The format read from this text, read at its first use.</summary>
    public static OneNumberFormat Of(string format)
    {
        if (!Read.TryGetValue(format, out var parsed))
            Read[format] = parsed = new(format);
        return parsed;
    }

    /// <summary>False where it does not fit.</summary>
    public bool TryWrite<T>(Span<char> room, T value, out int written)
        where T : ISpanFormattable
    {
        if (other is not null)
            return room.TryWrite(CultureInfo.InvariantCulture, other, out written, value);
        written = 0;
        if (!before.TryCopyTo(room))
            return false;
        var rest = room[before.Length..];
        if (!value.TryFormat(rest, out int digits, numberFormat, CultureInfo.InvariantCulture))
            return false;
        if (!after.TryCopyTo(rest[digits..]))
            return false;
        written = before.Length + digits + after.Length;
        return true;
    }
}
