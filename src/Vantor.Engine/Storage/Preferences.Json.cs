/*
 * Turns a dictionary of typed values into indented UTF-8 JSON and back. Encode writes one inner
 * object per key, and Decode walks the same shape token by token, handing each inner object to
 * ReadValue. Decoding shares a single reader, passed by ref because it is a struct that holds its
 * own position; a copy would advance alone. Each helper leaves the reader on the last token of
 * what it consumed, so the next call to Next lands on the following name or closing brace.
 */
using System.Text.Json;

namespace Vantor.Engine.Storage;

// The file is one object of values, each an object with one typed member: { "volume": { "float": 0.5 } }. It is read
// and written by hand: the serializer's first use, early in every start, costs a tenth of a second.
partial class Preferences
{
    const string IntName = "int";
    const string FloatName = "float";
    const string TextName = "text";

    static readonly JsonWriterOptions Indented = new() { Indented = true };

    /// <summary>
    /// A null member means absent: Encode leaves it out, so a value with all three null becomes an
    /// empty object and decodes to an equal value.
    /// </summary>
    readonly record struct Value(int? Int = null, float? Float = null, string? Text = null);

    static byte[] Encode(Dictionary<string, Value> values)
    {
        using var buffer = new MemoryStream();
        // The writer's scope must close before the buffer is read, as disposing it flushes what it
        // still holds.
        using (var writer = new Utf8JsonWriter(buffer, Indented))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values)
            {
                writer.WriteStartObject(key);
                if (value.Int is { } whole)
                    writer.WriteNumber(IntName, whole);
                if (value.Float is { } number)
                    WriteFloat(writer, number);
                if (value.Text is { } text)
                    writer.WriteString(TextName, text);
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    // Infinities and NaN are written by name, as JSON has no numbers for them.
    static void WriteFloat(Utf8JsonWriter writer, float number)
    {
        if (float.IsFinite(number))
            writer.WriteNumber(FloatName, number);
        else
            writer.WriteString(
                FloatName,
                float.IsNaN(number) ? "NaN"
                    : number > 0 ? "Infinity"
                    : "-Infinity"
            );
    }

    /// <exception cref="JsonException">The bytes are not such an object.</exception>
    static Dictionary<string, Value> Decode(ReadOnlySpan<byte> json)
    {
        var reader = new Utf8JsonReader(json);
        try
        {
            Expect(ref reader, JsonTokenType.StartObject);
            var values = new Dictionary<string, Value>();
            while (Next(ref reader) == JsonTokenType.PropertyName)
            {
                string key = reader.GetString()!;
                // A repeated key replaces the whole earlier value: an "int" entry followed by a
                // "float" entry of the same key leaves only the float.
                values[key] = ReadValue(ref reader);
            }
            if (reader.Read())
                throw new JsonException("There is more after the values.");
            return values;
        }
        catch (Exception error) when (error is InvalidOperationException or FormatException)
        {
            // The reader's getters throw these for a wrong token type or a number that does not
            // fit, such as 1.5 under "int"; callers then have one exception type to catch.
            throw new JsonException(error.Message, error);
        }
    }

    static Value ReadValue(ref Utf8JsonReader reader)
    {
        Expect(ref reader, JsonTokenType.StartObject);
        var value = new Value();
        while (Next(ref reader) == JsonTokenType.PropertyName)
        {
            string name = reader.GetString()!;
            Next(ref reader);
            bool isNull = reader.TokenType == JsonTokenType.Null;
            // Members add up, and a repeated one takes the last value, where null clears it.
            value = name switch
            {
                IntName => value with { Int = isNull ? null : reader.GetInt32() },
                FloatName => value with { Float = isNull ? null : ReadFloat(ref reader) },
                TextName => value with { Text = isNull ? null : reader.GetString() },
                _ => Skipped(ref reader, value),
            };
        }
        return value;
    }

    static float ReadFloat(ref Utf8JsonReader reader) =>
        reader.TokenType == JsonTokenType.Number
            ? reader.GetSingle()
            : reader.GetString() switch
            {
                "NaN" => float.NaN,
                "Infinity" => float.PositiveInfinity,
                "-Infinity" => float.NegativeInfinity,
                var other => throw new JsonException($"\"{other}\" is not a number."),
            };

    /// <summary>
    /// Skip passes over a whole nested object or array and stays put on a plain value, so { "int":
    /// 3, "other": [1, 2] } still gives 3.
    /// </summary>
    static Value Skipped(ref Utf8JsonReader reader, Value value)
    {
        reader.Skip();
        return value;
    }

    static JsonTokenType Next(ref Utf8JsonReader reader) =>
        reader.Read() ? reader.TokenType : throw new JsonException("The file ends early.");

    static void Expect(ref Utf8JsonReader reader, JsonTokenType token)
    {
        if (Next(ref reader) != token)
            throw new JsonException($"A {token} was expected, not a {reader.TokenType}.");
    }
}
