/*
 * Carries protobuf messages through System.Text.Json as base64 strings: the factory claims message
 * classes and builds by reflection a typed converter for each, which reads and writes.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Google.Protobuf;

namespace Vantor.LocalServer.Storage;

/// <summary>Stores a protobuf message inside a document as its wire bytes.</summary>
sealed class MessageConverter : JsonConverterFactory
{
    /// <summary>
    /// Leaves out interfaces, IMessage itself among them, which cannot meet the new() constraint of
    /// the converter.
    /// </summary>
    public override bool CanConvert(Type type) => type.IsClass && type.IsAssignableTo(typeof(IMessage));

    public override JsonConverter CreateConverter(Type type, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(Of<>).MakeGenericType(type))!;

    sealed class Of<T> : JsonConverter<T>
        where T : IMessage, new()
    {
        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            var message = new T();
            // An empty string merges no bytes, so the message keeps its defaults.
            message.MergeFrom(reader.GetBytesFromBase64());
            return message;
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteBase64StringValue(value.ToByteArray());
    }
}
