/*
 * Holds the status, body and content type of an HTTP answer, with factories that set them for
 * common cases.
 */
using System.Net;
using System.Text;
using System.Text.Json;

namespace Vantor.LocalServer;

/// <summary>What an HTTP route answers.</summary>
public sealed record HttpReply(HttpStatusCode Status, byte[] Body, string ContentType = "application/octet-stream")
{
    public static HttpReply Bytes(byte[] body) => new(HttpStatusCode.OK, body);

    public static HttpReply Text(string text) =>
        new(HttpStatusCode.OK, Encoding.UTF8.GetBytes(text), "text/plain; charset=utf-8");

    public const string JsonType = "application/json";

    /// <summary>
    /// Declared as object, the value is serialised by its runtime type.
    /// </summary>
    public static HttpReply Json(object value) =>
        new(HttpStatusCode.OK, JsonSerializer.SerializeToUtf8Bytes(value), JsonType);

    /// <summary>
    /// The content type stays at its octet-stream default.
    /// </summary>
    public static HttpReply Empty(HttpStatusCode status) => new(status, []);
}
