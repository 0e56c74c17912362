using System.Text.Json;
using Google.Protobuf;

namespace Vantor.Protocol;

/// <summary>Reads the game-data document strictly, and says in which table and row a bad one breaks.</summary>
public static class GameDataDocument
{
    /// <exception cref="InvalidDataException">The text is not a well-formed document.</exception>
    public static Conf.Config Parse(string json)
    {
        try
        {
            return Conf.Config.Parser.ParseJson(json);
        }
        catch (Exception error) when (IsParseError(error))
        {
            throw new InvalidDataException($"{Locate(json)}: {error.Message}", error);
        }
    }

    // The protobuf parser does not say where it stopped, so the document is walked again, a row at a time.
    private static string Locate(string json)
    {
        var reader = new Utf8JsonReader(System.Text.Encoding.UTF8.GetBytes(json));
        var place = "Game data";
        try
        {
            reader.Read();
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var table = reader.GetString()!;
                place = table;
                reader.Read();
                if (reader.TokenType == JsonTokenType.Null)
                    continue;
                if (Conf.Config.Descriptor.FindFieldByName(table) is not { } field)
                    return place;
                if (reader.TokenType != JsonTokenType.StartArray)
                    return place;
                for (var row = 1; reader.Read() && reader.TokenType != JsonTokenType.EndArray; row++)
                {
                    place = $"{table}, row {row}";
                    field.MessageType.Parser.ParseJson(JsonElement.ParseValue(ref reader).GetRawText());
                }
            }
            return "Game data";
        }
        catch (Exception error) when (error is JsonException || IsParseError(error))
        {
            return place;
        }
    }

    private static bool IsParseError(Exception error) =>
        error is InvalidProtocolBufferException or InvalidJsonException;
}
