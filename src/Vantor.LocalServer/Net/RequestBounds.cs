using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Vantor.LocalServer.Net;

/// <summary>
/// The longest text that each field of a request may hold. What the server keeps it stores and sends again, so a
/// request with a longer one is refused as a whole, before any handler sees it.
/// </summary>
static class RequestBounds
{
    /// <summary>Ids, names, codes and tags: a name is at most 32 characters, an id far less.</summary>
    public const int Default = 64;

    // By the field's own name, or by the message's name for all of its fields.
    static readonly Dictionary<string, int> Longest = new()
    {
        ["fcm_token"] = 1024,
        ["desc"] = 512,
        ["content"] = 512,
        ["cmd"] = 256,
        ["msg"] = 256,
        [Proto.DeviceInfo.Descriptor.FullName] = 128,
    };

    /// <summary>Throws a <see cref="Refusal"/> with <see cref="Codes.TooLong"/> for a text over its field's bound.</summary>
    public static void Check(IMessage message)
    {
        var bound = Longest.GetValueOrDefault(message.Descriptor.FullName, Default);
        foreach (var field in message.Descriptor.Fields.InFieldNumberOrder())
        {
            var value = field.Accessor.GetValue(message);
            var limit = Longest.GetValueOrDefault(field.Name, bound);
            if (field.IsMap)
                foreach (System.Collections.DictionaryEntry entry in (System.Collections.IDictionary)value)
                {
                    CheckValue(field.MessageType.FindFieldByNumber(1), entry.Key, limit);
                    CheckValue(field.MessageType.FindFieldByNumber(2), entry.Value, limit);
                }
            else if (field.IsRepeated)
                foreach (var item in (System.Collections.IEnumerable)value)
                    CheckValue(field, item, limit);
            else
                CheckValue(field, value, limit);
        }
    }

    static void CheckValue(FieldDescriptor field, object? value, int limit)
    {
        if (value is string text && text.Length > limit)
            throw new Refusal(Codes.TooLong);
        if (field.FieldType == FieldType.Message && value is IMessage inner)
            Check(inner);
    }
}
